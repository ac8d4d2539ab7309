/*
 * Answers queries from the current user's league progress domain, and fires a fresh STATUS once on
 * load and again whenever the trophies or the road's data change.
 */
namespace Tamblor.Client.Rewards;

/// <summary>Answers what the lobby's screens ask about the trophy road, and announces the player's place on it.</summary>
public sealed class TrophyRoadStatusComponent : BaseComponent
{
    private LeagueProgressDomain road = null!;

    protected override void OnLoaded()
    {
        road = UserSession.GetInterface<LeagueProgressDomain>();
        GlobalEvents.RegisterPublisher<TrophyRoadAnimalData, Animal>(
            EventConstants.TrophyRoad.IS_ANIMAL_IN_TROPHY_ROAD, IsAnimalInTrophyRoad);
        GlobalEvents.RegisterPublisher<TrophyRoadStatus, uint>(EventConstants.TrophyRoad.CALCULATE_STATUS, CalculateStatus);
        GlobalEvents.RegisterPublisher(EventConstants.TrophyRoad.GET_LEAGUE, () => road.Data.GetLeague(road.TrophyProgress));
        GlobalEvents.RegisterPublisher<TrophyRoadLeague, uint>(EventConstants.TrophyRoad.GET_LEAGUE_AT_PROGRESS, at =>
            road.Data.GetLeague(at));
        GlobalEvents.Sub(EventConstants.User.UPDATED_TROPHIES, UpdateData);
        GlobalEvents.Sub(EventConstants.TrophyRoad.DATA_UPDATED, UpdateData);
        UpdateData();
    }

    private void UpdateData() => GlobalEvents.Fire(EventConstants.TrophyRoad.STATUS, CalculateStatus(road.TrophyProgress));

    /// <summary>
    /// The argument only caps which waiting stop becomes latestClaimable; progress itself comes
    /// from the road. With progress 500 and an argument of 300, a waiting stop at 400 still counts
    /// in claimableCount but is not the one advertised.
    /// </summary>
    private TrophyRoadStatus CalculateStatus(uint trophies) =>
        TrophyRoadStatus.Calculate(road.Data, road.TrophyProgress, road.ClaimedTiers, trophies);

    /// <summary>
    /// With no matching stop, LastOrDefault gives the default struct, so isInTrophyRoad is false
    /// and threshold is 0.
    /// </summary>
    private TrophyRoadAnimalData IsAnimalInTrophyRoad(Animal animal) => road.Data.Thresholds.Values
        .Where(stop => stop.reward is AnimalItem item && item.animal == animal)
        .Select(stop => new TrophyRoadAnimalData(true, stop.id))
        .LastOrDefault();
}
