/*
 * Carries one tier with its key count and its free and paid reward; all four values are sent
 * without names, so both methods keep the same order.
 */
namespace Tamblor.Common.Progression;

/// <summary>One tier of the season pass: the tokens that unlock it and its two rewards.</summary>
public sealed class ZephorPassTier : ISerializableData
{
    public ushort id;
    public ushort keys;
    public Item freeReward = new();
    public Item paidReward = new();

    public ZephorPassTier()
    {
    }

    public ZephorPassTier(ushort id, ushort keys, Item freeReward, Item paidReward)
    {
        this.id = id;
        this.keys = keys;
        this.freeReward = freeReward;
        this.paidReward = paidReward;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put(keys);
        writer.Put(freeReward);
        writer.Put(paidReward);
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetUShort();
        keys = reader.GetUShort();
        // Free before paid: both are items, so a swapped order would read without error and
        // exchange the rewards.
        freeReward = Item.Create(reader);
        paidReward = Item.Create(reader);
    }
}
