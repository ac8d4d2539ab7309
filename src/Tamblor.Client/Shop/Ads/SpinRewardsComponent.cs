/*
 * Holds the latest spin data, answers queries for it and runs a claim from request to wheel. Data
 * arriving from the lobby is stored and sent on as an event. A claim first asks for fresh data,
 * then claims, adds the rewards to the session, saves them in the preferences, plays the ad and
 * shows the wheel. The saved token marks rewards not yet shown, and loading the component checks
 * it, so a claim cut short is shown on the next load.
 */
using Tamblor.Client.Rewards;

namespace Tamblor.Client.Shop;

/// <summary>
/// The daily spins: it keeps the lobby's latest word on them and runs a claim. The lobby draws the rewards; the ad plays after
/// they are granted, and the wheel shows them whether the ad ran or not.
/// </summary>
public sealed class SpinRewardsComponent : BaseComponent
{
    public const string AdRewardsKey = "adRewards";
    public const string WatchRewardTokenKey = "watchRewardToken";

    private SpinRewardData latestData;
    private IUserSessionData userSession = null!;
    private UserAdDomain userAdDomain = null!;
    private Dictionary<string, DropPoolItem[]> dropPoolConfig = [];

    protected override void OnLoaded()
    {
        userSession = UserSession.GetCurrent();
        userAdDomain = userSession.Domain<UserAdDomain>();
        LobbyConnection.Sub<BoxDropPoolVisualDAO>(
            LobbyProtocol.BoxDropVisualConfig, dao => dropPoolConfig = dao.BoxPoolVisualConfigs, persistently: true);
        LobbyConnection.Sub<SpinRewardDataDAO>(LobbyProtocol.SpinRewardData, OnSpinData);
        GlobalEvents.Sub(EventConstants.Ads.CLAIM_SPIN_REWARD, () => InitiateClaim().CatchExceptions());
        // The lambda reads the field at each query, so the asker gets the value of that moment.
        GlobalEvents.RegisterPublisher(EventConstants.Ads.GET_SPIN_REWARD_DATA, () => latestData);
        LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
        HandOutUnseenRewards();
    }

    private void HandOutUnseenRewards()
    {
        // The token alone decides. Saved rewards without a token count as already shown.
        if (string.IsNullOrWhiteSpace(Preferences.GetString(WatchRewardTokenKey)))
        {
            return;
        }

        var rewards = ItemUtility.DeserializeItems(Preferences.GetString(AdRewardsKey));
        // Both keys go before the wheel is shown, so a later load does not show the same rewards
        // twice.
        Preferences.DeleteKey(WatchRewardTokenKey);
        Preferences.DeleteKey(AdRewardsKey);
        Preferences.Save();
        GameLog.Warning("Handing out the rewards of an ad that was watched in an earlier run");
        ShowSpinner([.. rewards]);
    }

    private void OnSpinData(SpinRewardDataDAO dao)
    {
        latestData = dao.Data;
        GlobalEvents.Fire(EventConstants.Ads.UPDATE_SPIN_REWARD_DATA, latestData);
    }

    private async Task InitiateClaim()
    {
        // The wait is set up before the request is sent, so that a quick answer is not missed; the
        // claim below keeps the same order.
        var fresh = LobbyConnection.Await<SpinRewardDataDAO>(LobbyProtocol.SpinRewardData);
        LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
        // With no spins left the claim ends here, before the pre-show is raised, so there is
        // nothing to undo.
        if ((await fresh).Data.remainingClaims == 0)
        {
            return;
        }

        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        var claiming = LobbyConnection.Await<SpinRewardClaimDAO>(LobbyProtocol.ClaimSpinReward);
        LobbyConnection.Send(PacketFactory.Ads.ClaimSpinReward());
        var answer = await claiming;
        latestData = answer.Data;
        GameLog.Warning($"GOT CLAIM RESPONSE: {answer.Status}");
        GlobalEvents.Fire(EventConstants.Ads.UPDATE_SPIN_REWARD_DATA, latestData);

        // The lobby's status is only told: whatever rewards its answer carries are the player's and are shown.
        userSession.AddItems(answer.Rewards);
        View.Close<ShopMenu>();

        // Should the game end during the ad, the next lobby shows what was won.
        Preferences.SetString(AdRewardsKey, ItemUtility.SerializeItems(answer.Rewards));
        // Only whether the token is blank is ever tested; the ticks merely make it non-empty.
        Preferences.SetString(WatchRewardTokenKey, DateTimeUtility.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Preferences.Save();

        // False covers a capped placement, no ready ad and a failed show; the rewards are shown in
        // all three cases.
        var watched = await Ads.DisplayRewarded(Ads.RewardedPlacement);
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        if (!watched)
        {
            GameLog.Error("ADS - Display rewarded ad failed but we're still awarding user...");
        }

        ShowSpinner(answer.Rewards);
        // Removed only after the wheel has been requested. The rewards text may stay behind, as it
        // is ignored without a token and overwritten by the next claim.
        Preferences.DeleteKey(WatchRewardTokenKey);
        Preferences.Save();
    }

    private void ShowSpinner(List<Item> rewards)
    {
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        // A missing pool gives the wheel an empty list of drops, and the rewards are still passed
        // on.
        var drops = dropPoolConfig.GetValueOrDefault(ShopMenuComponent.SpinRewardsPool) ?? [];
        GlobalEvents.Fire(EventConstants.Reward.SHOW_SPINNER, new SpinnerReward(rewards, drops, ShopMenuComponent.SpinRewardsPool));
    }
}
