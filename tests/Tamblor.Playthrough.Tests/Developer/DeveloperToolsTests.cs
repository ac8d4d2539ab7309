using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class DeveloperToolsTests
{
    [Fact]
    public Task In_development_the_console_and_the_trophy_tool_change_the_account() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby(("Environment", "dev"));
        var me = UserSession.GetCurrent();
        var gems = me.Gems;

        game.OpenSettings("account");
        game.Screenshot("developer-settings");
        game.Follow("setting-debug-menu-open");
        game.Click("debug-amount-gems");
        game.Type("40");
        game.Click(DebugViewComponent.AddGems);
        game.WaitFor("Added x40 Item Type Gems");
        game.WaitUntil(() => me.Gems == gems + 40);
        game.Click("debug-add-all-skin");
        game.WaitUntil(() => Scene.FindAll<Label>().Any(label => label.PlainText.Contains(" owns all skins (", StringComparison.Ordinal)));
        game.Click("debug-add-all-runes");
        game.WaitUntil(() => Scene.FindAll<Label>().Any(label => label.PlainText.Contains(" owns all runes (", StringComparison.Ordinal)));
        game.Click("debug-complete-trophyroad");
        game.WaitUntil(() => Scene.FindAll<Label>().Any(label => label.PlainText.StartsWith("The trophy road is complete", StringComparison.Ordinal)));
        game.Screenshot("developer-console");
        game.Click("close");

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
        Assert.Equal((12, "Build Version: "), (info.Length, info[0][.."Build Version: ".Length]));
        game.Screenshot("developer-build-info");

        game.Click("home");
        game.Log.Expect("P Greeting - Trigger ");
        game.Press(Key.F2);
        game.Click("Greeting");
        game.Wait(0.6);
        game.Screenshot("developer-animation");
        Assert.Contains(game.Log.Entries, entry => entry.Message.StartsWith("P Greeting - Trigger ", StringComparison.Ordinal));
    });

    [Fact]
    public Task In_the_live_environment_the_tools_are_hidden_and_the_console_stays_shut() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.OpenSettings("account");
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
        game.WaitUntil(() => !GameDriver.IsInLobby);
        game.WaitForLobby();
        Assert.Equal(trophies, UserSession.GetCurrent().AnimalData[me.Animal].trophies);
    });
}
