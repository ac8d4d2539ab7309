/*
 * Describes one party member as a mutable object that is copied, compared and sent over the wire.
 * Identity rests on the tag alone: the Equals overloads and the hash code all go through it, so
 * two members with different loadouts or ready flags can still be equal. Serialize and Deserialize
 * must keep the same field order.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A member of the player's party. Members are equal when their tags are, whatever the case.</summary>
public sealed class PartyMember : ISerializableData, IEquatable<PartyMember>, IEquatable<UserTag>
{
    public UserTag tag = new("");
    public Loadout loadout;
    public Animal animal;
    public byte animalLevel = 1;
    public uint animalTrophies;
    public uint totalTrophies;
    public uint leagueProgress;
    public bool isReady;

    public PartyMember()
    {
    }

    public PartyMember(string tag, Animal animal, Loadout loadout, byte animalLevel, uint animalTrophies, uint totalTrophies,
        bool isReady, uint leagueProgress)
    {
        this.tag = tag;
        this.animal = animal;
        this.loadout = loadout;
        this.animalLevel = animalLevel;
        this.animalTrophies = animalTrophies;
        this.totalTrophies = totalTrophies;
        this.isReady = isReady;
        this.leagueProgress = leagueProgress;
    }

    public string DisplayName => tag.displayName;

    /// <summary>
    /// The clone is made field by field, so a field of a reference type is shared with the source.
    /// </summary>
    public static PartyMember Copy(PartyMember member) => (PartyMember)member.MemberwiseClone();

    public static PartyMember Copy(PartyMember member, bool isReady)
    {
        var copy = Copy(member);
        copy.isReady = isReady;
        return copy;
    }

    public bool Equals(PartyMember? other) => other is not null && Equals(other.tag);

    public bool Equals(UserTag other) => tag.Equals(other.userTag);

    public override bool Equals(object? obj) => Equals(obj as PartyMember);

    /// <summary>
    /// Ignores case so that members whose tags differ only in case hash alike. The tag can be
    /// reassigned, and doing so while the member sits in a hash set or dictionary makes it
    /// impossible to find there.
    /// </summary>
    public override int GetHashCode() => StringComparer.OrdinalIgnoreCase.GetHashCode(tag.ToString());

    public override string ToString() => tag.ToString();

    public void Serialize(IDataWriter writer)
    {
        // Only the userTag string is sent; Deserialize builds the whole tag again from it.
        writer.Put(tag.userTag);
        writer.Put(loadout);
        writer.Put((byte)animal);
        writer.Put(animalLevel);
        writer.Put(animalTrophies);
        writer.Put(totalTrophies);
        writer.Put(isReady);
        writer.Put(leagueProgress);
    }

    public void Deserialize(IDataReader reader)
    {
        tag = new UserTag(reader.GetString());
        loadout = reader.Get<Loadout>();
        animal = (Animal)reader.GetByte();
        animalLevel = reader.GetByte();
        animalTrophies = reader.GetUInt();
        totalTrophies = reader.GetUInt();
        isReady = reader.GetBool();
        leagueProgress = reader.GetUInt();
    }
}
