/*
 * Describes a reward calendar and carries it as a positional record, so Serialize and Deserialize
 * must name the properties in the same order.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A run of daily rewards, one for each day.</summary>
public sealed class RewardCalendar : ISerializableData
{
    public ushort Id { get; set; }
    public string Name { get; set; } = "";
    public bool ResetsCycle { get; set; }
    public DateTime EndDate { get; set; }
    public List<Item> RewardList { get; set; } = [];

    public RewardCalendar()
    {
    }

    /// <summary>
    /// A null reward list becomes an empty one; a given list is kept as it is, not copied.
    /// </summary>
    public RewardCalendar(ushort id, string name, bool resetsCycle, DateTime endDate, List<Item>? rewardList)
    {
        Id = id;
        Name = name;
        ResetsCycle = resetsCycle;
        EndDate = endDate;
        RewardList = rewardList ?? [];
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(Id);
        writer.Put(Name);
        writer.Put(ResetsCycle);
        // Written with the kind it has, without a conversion to UTC.
        writer.PutDateTime(EndDate);
        writer.PutList(CountWidth.Int, RewardList);
    }

    public void Deserialize(IDataReader reader)
    {
        Id = reader.GetUShortOrDefault();
        Name = reader.GetStringOrEmpty();
        ResetsCycle = reader.GetBoolOrDefault();
        EndDate = reader.GetDateTimeOrDefault();
        // Item.Create builds each reward from the reader. The list comes last and is marked
        // optional, and the reads before it have defaults too.
        RewardList = reader.GetList(CountWidth.Int, Item.Create, optional: true);
    }
}
