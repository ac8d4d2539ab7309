using System.Globalization;

namespace Tamblor.Common.DataTypes;

/// <summary>A season's trophy road: its rewards and its leagues, each keyed by the trophy count at which it is reached.</summary>
public sealed class TrophyRoadData : ISerializableData
{
    private const int StepBeyondLastThreshold = 100;

    public SortedList<uint, TrophyRoadThreshold> Thresholds { get; set; } = [];

    public ushort Season { get; set; }

    public DateTime EndDate { get; set; }

    public SortedList<uint, TrophyRoadLeague> Leagues { get; set; } = [];

    /// <summary>The league of a trophy count; league 0, tier 0 below the first.</summary>
    public TrophyRoadLeague GetLeague(uint trophy)
    {
        int reached = CountReached(Leagues.Keys, trophy);
        return reached == 0 ? default : Leagues.GetValueAtIndex(reached - 1);
    }

    /// <summary>The stops on either side of a trophy count, with a placeholder where the road has none.</summary>
    public void GetThresholds(uint trophy, out TrophyRoadThreshold previous, out TrophyRoadThreshold next)
    {
        int reached = CountReached(Thresholds.Keys, trophy);
        previous = reached > 0 ? Thresholds.GetValueAtIndex(reached - 1) : Placeholder(0);
        next = reached < Thresholds.Count ? Thresholds.GetValueAtIndex(reached) : Placeholder(previous.threshold + StepBeyondLastThreshold);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Trophy Road Data:\n- Season ID: {Season}\n- End Date: {EndDate}\n- Thresholds: \n")
        + string.Concat(Thresholds.Select(stop =>
            $"    [{stop.Key}] ID: {stop.Value.id} | Reward: {stop.Value.reward?.type} x{stop.Value.reward?.quantity}\n"));

    public void Serialize(IDataWriter writer)
    {
        writer.PutMap(CountWidth.UShort, Thresholds, (w, trophies) => w.Put(trophies), (w, threshold) => w.Put(threshold));
        writer.Put(Season);
        writer.PutDateTime(EndDate);
        writer.PutMap(CountWidth.Byte, Leagues, (w, trophies) => w.Put(trophies), (w, league) => w.Put(league));
    }

    public void Deserialize(IDataReader reader)
    {
        Thresholds = ReadByTrophies<TrophyRoadThreshold>(reader, reader.GetUShortOrDefault());
        Season = reader.GetUShortOrDefault();
        EndDate = reader.GetDateTimeOrDefault();
        Leagues = ReadByTrophies<TrophyRoadLeague>(reader, reader.GetByteOrDefault());
    }

    /// <summary>Reads as many entries as the count says, even past the end of the message: what is missing reads as zero.</summary>
    private static SortedList<uint, T> ReadByTrophies<T>(IDataReader reader, int count) where T : ISerializableData, new()
    {
        var byTrophies = new SortedList<uint, T>();
        for (; count > 0; count--)
        {
            uint trophies = reader.GetUIntOrDefault();
            byTrophies[trophies] = reader.Get<T>();
        }

        return byTrophies;
    }

    private static int CountReached(IList<uint> sortedKeys, uint trophy)
    {
        int count = 0;
        while (count < sortedKeys.Count && sortedKeys[count] <= trophy)
        {
            count++;
        }

        return count;
    }

    private static TrophyRoadThreshold Placeholder(int threshold) =>
        new(TrophyRoadThreshold.PlaceholderId, ushort.CreateSaturating(threshold), null);
}
