/*
 * Keeps one user's tag, group, readiness, look and trophies, and writes them in three layouts that
 * must not be mixed. Serialize puts the loadout before the animal, WriteListed puts the animal
 * first, and WriteStored reuses the Serialize layout with the loadout's slots rearranged. Each has
 * its own reader, so a new field has to be added to both field-by-field pairs in the same place.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A user who has joined a custom game.</summary>
public struct CustomGameUserState : ISerializableData
{
    public UserTag userTag;
    public int groupId;
    public Loadout loadout;
    public Animal animal;
    public uint trophies;
    public bool ready;

    public CustomGameUserState(UserTag userTag, int groupId, bool ready, Loadout loadout, Animal animal, uint trophies)
    {
        this.userTag = userTag;
        this.groupId = groupId;
        this.ready = ready;
        this.loadout = loadout;
        this.animal = animal;
        this.trophies = trophies;
    }

    /// <summary>Writes the form that servers store, which lists the loadout's slots in alphabetical order.</summary>
    public readonly void WriteStored(IDataWriter writer) =>
        writer.Put(this with { loadout = new Loadout(loadout.bomb, loadout.hat, loadout.outfit, loadout.weapon) });

    /// <summary>
    /// Undoes the rearrangement of WriteStored. Outfit 1, hat 2, weapon 3 and bomb 4 are stored as
    /// 4, 2, 1, 3; the plain read puts these into outfit, hat, weapon and bomb in turn, so the true
    /// outfit is found in weapon, the weapon in bomb and the bomb in outfit.
    /// </summary>
    public static CustomGameUserState ReadStored(IDataReader reader)
    {
        var state = reader.Get<CustomGameUserState>();
        var slots = state.loadout;
        return state with { loadout = new Loadout(outfit: slots.weapon, hat: slots.hat, weapon: slots.bomb, bomb: slots.outfit) };
    }

    /// <summary>Writes the form used inside a <see cref="CustomGameData"/>, where the animal comes before the loadout.</summary>
    internal readonly void WriteListed(IDataWriter writer)
    {
        writer.Put(userTag.userTag);
        writer.Put(groupId);
        writer.Put(ready);
        writer.Put((byte)animal);
        writer.Put(loadout);
        writer.Put(trophies);
    }

    /// <summary>
    /// Initializers run in the order they are written, so moving one of these lines changes what is
    /// read and breaks the match with WriteListed.
    /// </summary>
    internal static CustomGameUserState ReadListed(IDataReader reader) => new()
    {
        userTag = reader.GetString(),
        groupId = reader.GetInt(),
        ready = reader.GetBool(),
        animal = (Animal)reader.GetByte(),
        loadout = reader.Get<Loadout>(),
        trophies = reader.GetUInt(),
    };

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(userTag.userTag);
        writer.Put(groupId);
        writer.Put(ready);
        writer.Put(loadout);
        writer.Put((byte)animal);
        writer.Put(trophies);
    }

    public void Deserialize(IDataReader reader)
    {
        userTag = new UserTag(reader.GetString());
        groupId = reader.GetInt();
        ready = reader.GetBool();
        loadout = reader.Get<Loadout>();
        animal = (Animal)reader.GetByte();
        trophies = reader.GetUInt();
    }
}
