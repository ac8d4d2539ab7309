/*
 * Holds one character's status, rarity, role, ability and speed text, and writes them in a fixed
 * order without names or tags, so Serialize and Deserialize must change together.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>What the catalog says of one character.</summary>
public struct AnimalCatalogEntry : ISerializableData
{
    public AnimalStatus status;
    public Rarity rarity;
    public AnimalArchetypes archetype;
    public AbilityType abilityType;
    /// <summary>
    /// default(AnimalCatalogEntry) skips this initialiser and leaves null; calling a constructor
    /// runs it.
    /// </summary>
    public string speedText = "";

    public AnimalCatalogEntry()
    {
    }

    public AnimalCatalogEntry(AnimalStatus status, Rarity rarity, AnimalArchetypes archetype, AbilityType abilityType, string speedText)
    {
        this.status = status;
        this.rarity = rarity;
        this.archetype = archetype;
        this.abilityType = abilityType;
        this.speedText = speedText;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put((byte)status);
        writer.Put((byte)rarity);
        writer.Put((byte)archetype);
        // Takes two bytes, unlike the enums above; reading it as one would shift the speed text
        // that follows.
        writer.Put((ushort)abilityType);
        writer.Put(speedText);
    }

    public void Deserialize(IDataReader reader)
    {
        status = (AnimalStatus)reader.GetByte();
        rarity = (Rarity)reader.GetByte();
        archetype = (AnimalArchetypes)reader.GetByte();
        abilityType = (AbilityType)reader.GetUShort();
        speedText = reader.GetString();
    }
}
