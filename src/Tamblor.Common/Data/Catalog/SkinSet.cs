namespace Tamblor.Common.DataTypes;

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

    /// <summary>A rarity that the message lacks keeps the value it had.</summary>
    public void Deserialize(IDataReader reader)
    {
        id = reader.GetUShortOrDefault();
        if (reader.TryGetByte(out byte sentRarity))
        {
            rarity = (Rarity)sentRarity;
        }
    }
}
