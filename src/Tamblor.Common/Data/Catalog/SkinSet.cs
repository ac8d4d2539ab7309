namespace Tamblor.Common.Data;

/// <summary>A set of matching cosmetics.</summary>
public sealed class SkinSet : ISerializableData
{
    public ushort id;
    public Rarity rarity;

    public SkinSet()
    {
    }

    public SkinSet(ushort id, Rarity rarity)
    {
        this.id = id;
        this.rarity = rarity;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put((byte)rarity);
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetUShortOrDefault();
        rarity = (Rarity)reader.GetByteOrDefault();
    }
}
