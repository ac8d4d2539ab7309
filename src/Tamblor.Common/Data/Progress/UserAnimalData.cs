/*
 * Keeps one character's state for a user and moves it through a fixed binary layout. A new record
 * starts at level 1 and star quality 1; Deserialize overwrites everything but isOwned, which keeps
 * its value. No names go on the wire, so Serialize and Deserialize must list the fields in the
 * same order.
 */
namespace Tamblor.Common.Data;

/// <summary>One user's progress with one character, and what its next level costs. Ownership is not on the wire.</summary>
public sealed class UserAnimalData : ISerializableData
{
    private const uint FirstUpgradeCost = 20;

    public Animal animal;
    public byte level;
    public byte starQuality;
    public ushort experience;
    public uint trophies;
    public bool isOwned;
    public uint nextExpToUpgrade;
    public uint nextCoinsToUpgrade;

    public UserAnimalData()
    {
    }

    public UserAnimalData(Animal animal)
    {
        this.animal = animal;
        level = 1;
        starQuality = 1;
        nextExpToUpgrade = FirstUpgradeCost;
        nextCoinsToUpgrade = FirstUpgradeCost;
    }

    /// <summary>
    /// Follows a mutable field, so changing animal while the record sits in a hash set makes it
    /// unfindable there.
    /// </summary>
    public override int GetHashCode() => (int)animal;

    /// <summary>A record is equal to itself alone.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public void Serialize(IDataWriter writer)
    {
        writer.Put((byte)animal);
        writer.Put(level);
        writer.Put(experience);
        writer.Put(trophies);
        writer.Put(starQuality);
        // The costs are held as uint but sent as ushort; one above 65535 throws OverflowException
        // instead of wrapping.
        writer.Put(checked((ushort)nextCoinsToUpgrade));
        writer.Put(checked((ushort)nextExpToUpgrade));
    }

    public void Deserialize(IDataReader reader)
    {
        animal = (Animal)reader.GetByte();
        level = reader.GetByte();
        experience = reader.GetUShort();
        trophies = reader.GetUInt();
        starQuality = reader.GetByte();
        nextCoinsToUpgrade = reader.GetUShort();
        nextExpToUpgrade = reader.GetUShort();
    }
}
