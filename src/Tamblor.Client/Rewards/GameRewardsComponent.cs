namespace Tamblor.Client.Rewards;

/// <summary>Gains that the session already holds, to be shown flying to their counters after a delay in seconds.</summary>
public sealed record GameRewardsData(IReadOnlyList<Item> rewards, int trophyGain, int leagueGain, float delay);

/// <summary>Keeps what the last match earned until the lobby is back to show it.</summary>
public sealed class GameRewardsComponent : BaseComponent
{
    private const float FlightDelaySeconds = 2;
    private const float OfferDelaySeconds = 1;
    private const string FirstOffer = "firstOpen";

    private GameRewardsData? lastReward;
    private bool hasShownFirstOfferAd;
    private Tween offerTimer;

    protected override void OnLoaded()
    {
        GlobalEvents.Sub(LobbyContext.LOADED, OnLobbyLoaded);
        LobbyConnection.Sub<MatchResultDAO>(LobbyProtocol.MatchResult, OnMatchResult);
    }

    protected override void OnUnloaded() => offerTimer.Cancel();

    private void OnMatchResult(MatchResultDAO dao) =>
        lastReward = new GameRewardsData(dao.Rewards, dao.TrophiesDelta, dao.LeaguePointGain, FlightDelaySeconds);

    private void OnLobbyLoaded()
    {
        // The login reward has the stage first.
        if (!hasShownFirstOfferAd && UserSession.GetCurrent().DailyLoginRewardsProgress.nextClaimTimeStamp > Time.UtcNow)
        {
            hasShownFirstOfferAd = true;
            offerTimer = Tween.Timer(OfferDelaySeconds)
                .SetOnComplete(() => GlobalEvents.Fire(EventConstants.Ads.REQUEST_OFFER, FirstOffer));
        }

        if (lastReward is not null)
        {
            GlobalEvents.Fire(EventConstants.GameRewards.DISTRIBUTE_REQUEST, lastReward);
            lastReward = null;
        }
    }
}
