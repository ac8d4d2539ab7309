namespace Tamblor.Common.DataTypes;

/// <summary>A stop on the trophy road. The placeholders before the first and after the last stop have no reward.</summary>
public struct TrophyRoadThreshold : ISerializableData
{
    public const ushort PlaceholderId = ushort.MaxValue;

    public ushort id;
    public ushort threshold;
    public Item? reward;

    public TrophyRoadThreshold(ushort id, ushort threshold, Item? reward)
    {
        this.id = id;
        this.threshold = threshold;
        this.reward = reward;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put(threshold);
        writer.Put(reward ?? new Item());
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetUShortOrDefault();
        threshold = reader.GetUShortOrDefault();
        reward = Item.Create(reader);
    }
}
