/*
 * Checks when the client shows ads and what it writes to the log about them. Each test boots to
 * the lobby, drives the ads through direct calls or events, and mostly judges the result by the
 * exact text of log messages, so rewording one of those breaks the tests. Three of the tests call
 * Ads.Init themselves before they go on.
 */
using Tamblor.Client.Events;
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
        // The display call returns a task that is polled while frames pass; reading Result before
        // it has completed would block the thread that steps the game.
        game.WaitUntil(() => interstitial.IsCompleted, 5);
        Assert.False(interstitial.Result);
        Assert.Contains(game.Log.Entries, entry => entry.Message == "Ads - Cannot display interstitial: user has no ads flag");

        var rewarded = Ads.DisplayRewarded(Ads.RewardedPlacement);
        game.WaitUntil(() => rewarded.IsCompleted, 20);
        Assert.True(rewarded.Result);
    });

    [Fact]
    public Task The_ads_say_when_the_game_pauses_and_resumes() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        Ads.Init();
        OrvekEvents.onApplicationPause.Invoke(true);
        OrvekEvents.onApplicationPause.Invoke(false);
        // The whole filtered sequence is compared, so each message has to appear once and the
        // pause has to come before the resume.
        Assert.Equal(
            ["Ads - Application paused", "Ads - Application unpaused"],
            game.Log.Entries.Select(entry => entry.Message).Where(message => message.StartsWith("Ads - Application", StringComparison.Ordinal)));
        Assert.True(Ads.CanDisplayRewarded(), "no rewarded ad is loaded after the pause");
    });

    [Fact]
    public Task Each_kind_of_ad_says_in_the_log_when_it_is_ready() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        Ads.Init();
        game.Step(2);
        var messages = game.Log.Entries.Select(entry => entry.Message).ToList();
        Assert.Contains(messages, message => message.StartsWith("Ads - interstitial ad ready:\n", StringComparison.Ordinal));
        Assert.Contains(messages, message => message.StartsWith("Ads - rewarded ad ready:\n", StringComparison.Ordinal));
    });

    [Fact]
    public Task Breaks_queued_before_the_lobby_are_shown_one_on_each_return_to_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        Ads.Init();
        GlobalEvents.Fire(InterstitialAdsModule.Enqueue, Ads.AfterGamePlacement);
        GlobalEvents.Fire(InterstitialAdsModule.Enqueue, Ads.AfterGamePlacement);
        int Attempts() => game.Log.Entries.Count(entry => entry.Message == "Ads - Attempting to display (afterGame)");

        // Two breaks are queued, so the first return makes one attempt, the second makes another,
        // and the third finds the queue empty and leaves the total at 2.
        foreach (var expected in (int[])[1, 2, 2])
        {
            GlobalEvents.Fire("context-loaded-LobbyContext");
            game.Step(2);
            Assert.Equal(expected, Attempts());
        }
    });
}
