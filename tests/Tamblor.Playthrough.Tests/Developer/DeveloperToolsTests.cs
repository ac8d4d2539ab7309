/*
 * Plays the account settings twice, once on a server booted with Environment "dev" and once with
 * the default settings, to see which developer tools can be reached. The development run takes the
 * trophy tool through to a changed account and then reads the build info. The other run finds the
 * tools' rows hidden, then sends the trophy request itself to show that the server refuses it too.
 * Each run boots and disposes its own driver.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class DeveloperToolsTests
{
    [Fact]
    public Task In_development_the_trophy_tool_changes_the_account_and_the_console_stays_unreached() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby(("Environment", "dev"));
        var me = UserSession.GetCurrent();

        game.OpenSettings("account");
        game.Screenshot("developer-settings");

        // The console and the animation test are built but belong to no component system: their row and keys open nothing.
        game.Click("setting-debug-menu-open");
        game.Press(Key.F1);
        game.Press(Key.F2);
        // Gives a view time to open, since a check that something stays shut would otherwise pass
        // too early.
        game.Wait(0.5);
        // A view that is absent from the scene counts as closed.
        Assert.False(Scene.Find<DebugView>()?.IsOpen ?? false);
        Assert.False(Scene.Find<AnimationView>()?.IsOpen ?? false);

        game.Follow("setting-debug-trophy-open");
        var fox = Scene.FindAll<LeaderboardAnimalElement>().First(element => element.Animal == me.Animal);
        game.Click(fox.SceneObject);
        game.Click("debug-trophy-hint");
        game.Type("250");
        game.Click("debug-set");
        game.WaitFor($"{me.Animal} trophies are set to 250");
        game.Wait(0.5);
        game.Screenshot("developer-trophies");
        Assert.Equal(250u, me.AnimalData[me.Animal].trophies);

        game.Click("home");
        game.OpenSettings("account");
        game.Follow("setting-build-info-open");
        game.WaitUntil(() => Widgets.ShowsText("Environment: Dev"));
        var info = BuildInfoMenu.Describe().Split('\n');
        // Cuts the first line to the 15 characters of its label, so the version itself is not
        // compared, while the count of twelve lines is.
        Assert.Equal((12, "Build Version: "), (info.Length, info[0][.."Build Version: ".Length]));
        game.Screenshot("developer-build-info");
    });

    [Fact]
    public Task In_the_live_environment_the_tools_are_hidden_and_the_console_stays_shut() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.OpenSettings("account");
        // Shows that the account page is up; before that, the three rows would count as hidden on
        // any screen.
        game.WaitFor("setting-delete-account");
        Assert.False(Widgets.IsShown("setting-debug-trophy-open"));
        Assert.False(Widgets.IsShown("setting-debug-menu-open"));
        Assert.False(Widgets.IsShown("setting-build-info-open"));

        game.Press(Key.F1);
        game.Wait(0.5);
        Assert.False(Scene.Find<DebugView>()?.IsOpen ?? false);

        // A client that sends the trophy tool's request all the same is refused by the server, and keeps its trophies.
        var me = UserSession.GetCurrent();
        LobbyConnection.Send(PacketFactory.DebugPackets.SetTrophy(me.Animal, 250));
        game.WaitFor("Developer tools are switched off on this server.");
        var trophies = me.AnimalData[me.Animal].trophies;
        ClientSession.TriggerReload();
        // The old lobby must be seen to go first, or the next wait could end on it and the
        // comparison would read the old session.
        game.WaitUntil(() => !GameDriver.IsInLobby);
        game.WaitForLobby();
        Assert.Equal(trophies, UserSession.GetCurrent().AnimalData[me.Animal].trophies);
    });
}
