/*
 * Pairs an item with its claimed flag and sends them in that order.
 */
namespace Tamblor.Common.Progression.DailyLoginRewards;

/// <summary>One day's login reward and whether it has been taken.</summary>
public sealed class DailyLoginReward : ISerializableData
{
    public Item item = new();
    public bool isClaimed;

    public DailyLoginReward()
    {
    }

    public DailyLoginReward(Item item, bool isClaimed)
    {
        this.item = item;
        this.isClaimed = isClaimed;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(item);
        writer.Put(isClaimed);
    }

    public void Deserialize(IDataReader reader)
    {
        // Create returns the item to use, so the present one is replaced, not filled in.
        item = Item.Create(reader);
        isClaimed = reader.GetBool();
    }
}
