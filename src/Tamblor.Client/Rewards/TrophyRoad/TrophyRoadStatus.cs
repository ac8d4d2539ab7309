namespace Tamblor.Client.Rewards;

/// <summary>Where a player stands on the trophy road. Progress is counted from the stop behind to the stop ahead.</summary>
public readonly record struct TrophyRoadStatus(
    TrophyRoadLeague currentLeague,
    TrophyRoadThreshold nextReward,
    TrophyRoadThreshold latestClaimable,
    uint totalProgress,
    uint currentProgress,
    int nextProgress,
    int claimableCount,
    bool hasFinishedTrophyRoad)
{
    /// <param name="advertiseUpTo">No stop beyond this becomes the <see cref="latestClaimable"/>.</param>
    public static TrophyRoadStatus Calculate(TrophyRoadData road, uint progress, IReadOnlySet<ushort> claimed, uint advertiseUpTo)
    {
        road.GetThresholds(progress, out var previous, out var next);
        List<TrophyRoadThreshold> waiting =
            [.. road.Thresholds.Values.Where(stop => stop.threshold <= progress && !claimed.Contains(stop.id))];
        return new TrophyRoadStatus(
            road.GetLeague(progress),
            next,
            waiting.LastOrDefault(stop => stop.threshold <= advertiseUpTo, previous),
            progress,
            progress - previous.threshold,
            next.threshold - previous.threshold,
            waiting.Count,
            next.id == TrophyRoadThreshold.PlaceholderId);
    }
}

/// <summary>Whether the road gives a character, and the id of the last stop that does.</summary>
public readonly record struct TrophyRoadAnimalData(bool isInTrophyRoad, uint threshold);
