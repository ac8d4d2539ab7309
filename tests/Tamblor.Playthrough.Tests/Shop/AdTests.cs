using Tamblor.Client.Lobby;
using Tamblor.Client.Shop;

namespace Tamblor.Playthrough.Tests;

public sealed class AdTests
{
    [Fact]
    public Task A_player_who_is_spared_breaks_gets_no_interstitial_but_still_the_rewarded_ad_that_they_ask_for() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        UserSession.GetCurrent().Domain<UserAdDomain>().NoAds = true;
        var interstitial = Ads.DisplayInterstitial(Ads.AfterGamePlacement);
        game.WaitUntil(() => interstitial.IsCompleted, 5);
        Assert.False(interstitial.Result);
        Assert.Contains(game.Log.Entries, entry => entry.Message == "Ads - Cannot display interstitial: user has no ads flag");

        var rewarded = Ads.DisplayRewarded(Ads.RewardedPlacement);
        game.WaitUntil(() => rewarded.IsCompleted, 20);
        Assert.True(rewarded.Result);
    });
}
