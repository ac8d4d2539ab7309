/*
 * Covers the start of the game for a new player and for one who has been in the lobby before. The
 * first test follows the terms prompt through a refusal, which starts another session, and an
 * acceptance, which lets the boot go on. The second reloads the session from the lobby and
 * compares the scene's root objects before and after.
 */
using Tamblor.Client.Shell;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class FirstLaunchTests
{
    [Fact]
    public Task A_stranger_sees_the_loading_screen_and_is_asked_for_the_terms_until_accepting_them() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.Boot(("RecordCriticalAnalytics", "true"));
        game.WaitFor("terms-accept");
        game.Wait(1);
        game.Screenshot("boot-terms");
        Assert.Contains(Scene.FindAll<AudioSource>(), source => source is { IsPlaying: true, Clip.Name: CoreContext.Music }
            && source.Volume == CoreContext.GetCorrectVolume());
        // Keeps only records answered with 200 and cuts the step's name out of each message: "…
        // 200 | post-config<…" gives "post-config". A missing, repeated or reordered step fails
        // the comparison.
        Assert.Equal(
            ["post-config", "post-initialization", "post-geolocation", "post-ads", "post-resources", "post-master"],
            from entry in game.Log.Entries
            where entry.Message.Contains("SUCCESSFULLY RECORDED CRITICAL ANALYTICS 200 |")
            select entry.Message.Split("| ")[1].Split('<')[0]);

        // Declining starts a new session at once, which asks again.
        game.Click("terms-decline");
        game.WaitUntil(() => game.Log.Contains("Starting client session #2"));
        game.WaitFor("terms-accept");
        Assert.False(Preferences.HasKey(TermsOfServicePopup.HAS_ACCEPTED));

        game.Click("terms-accept");
        game.WaitFor("Connecting…");
        game.Screenshot("boot-loading");
        game.WaitUntil(() => ClientSession.GetCurrentContext() is not (null or EmptyContext));
        Assert.True(Preferences.HasKey(TermsOfServicePopup.HAS_ACCEPTED));
    });

    [Fact]
    public Task A_returning_player_reaches_the_lobby_and_a_new_session_leaves_nothing_of_the_old() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.Wait(1);
        // The list is filled now; a lazy query would be read after the reload and compare the new
        // scene with itself.
        var before = Scene.Roots.Select(root => root.Name).Order().ToList();

        ClientSession.TriggerReload();
        // The old lobby has to be gone first, or the next wait could be satisfied by it.
        game.WaitUntil(() => !GameDriver.IsInLobby);
        game.WaitForLobby();
        game.Wait(1);

        Assert.Equal(before, Scene.Roots.Select(root => root.Name).Order());
    });
}
