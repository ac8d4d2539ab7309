/*
 * Carries the rewards of a week and a list of day indexes, each sent as an int count followed by
 * its entries. A new week has two empty lists.
 */
namespace Tamblor.Common.Progression.DailyLoginRewards;

/// <summary>A week of login rewards, and the days that are worth a notification.</summary>
public sealed class DailyLoginRewardWeek : ISerializableData
{
    public Item[] rewards = [];
    public int[] notificationIndexes = [];

    public DailyLoginRewardWeek()
    {
    }

    public DailyLoginRewardWeek(Item[] rewards, int[] notificationIndexes)
    {
        this.rewards = rewards;
        this.notificationIndexes = notificationIndexes;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.PutList(CountWidth.Int, rewards);
        writer.PutList(CountWidth.Int, notificationIndexes, (w, entry) => w.Put(entry));
    }

    public void Deserialize(IDataReader reader)
    {
        // Both arrays are replaced. The rewards go through Item.Create, which makes each entry
        // from the reader.
        rewards = reader.GetArray(CountWidth.Int, Item.Create);
        notificationIndexes = reader.GetArray(CountWidth.Int, r => r.GetInt());
    }
}
