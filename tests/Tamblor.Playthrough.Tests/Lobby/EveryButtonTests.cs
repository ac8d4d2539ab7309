/*
 * Presses the buttons at the end of named routes through a headless game and fails when a press
 * changes nothing on screen or leaves no way home. Each test hands its routes to ClickThrough,
 * which boots one game for them; Arrive follows a route and lists the buttons worth pressing,
 * Appearance is compared before and after the press, and GoBack returns to the lobby's main
 * screen. A route must therefore start from that main screen, and GoBack has to succeed before the
 * next walk begins.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class EveryButtonTests
{
    private const int LongestWayBack = 5;

    /// <summary>They leave the lobby, and have playthroughs of their own.</summary>
    private static readonly string[] Exits = ["sidebar-quit", "character-try", "character-popup-try"];

    /// <summary>They rightly do nothing where the route leaves them: a name change's confirm with no name typed.</summary>
    private static readonly string[] Idle = ["name-change-confirm"];

    private static readonly string[] Settings = ["icon-menu", "setting-view"];
    private static readonly string[] Character = ["header-characters", "Rarez"];

    [Fact]
    public Task In_the_queue_and_the_account_screen() => Scenario.Run(() => ClickThrough(["play"], ["icon-menu", "qy-auth-header-accounts"]));

    [Fact]
    public Task On_the_character_screens() => Scenario.Run(() => ClickThrough(["header-characters"], Character));

    [Fact]
    public Task In_the_settings() => Scenario.Run(() => ClickThrough(
        [.. Settings, "setting-tab-general"],
        [.. Settings, "setting-tab-graphics"],
        [.. Settings, "setting-tab-graphics", "setting-graphics-quality"],
        [.. Settings, "setting-tab-account"],
        [.. Settings, "setting-tab-account", "name-change-header"],
        [.. Settings, "setting-tab-account", "setting-delete-account"]));

    [Fact]
    public Task Among_the_controls() => Scenario.Run(() => ClickThrough([[.. Settings, "setting-tab-controls"]]));

    /// <summary>Each button of the screen at the end of each route must change what is shown, and leave a way back.</summary>
    private static void ClickThrough(params string[][] routes)
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("QueueSeconds", "600"));
        game.MaxSpeed = 10;
        foreach (var route in routes)
        {
            // The press before has left the screen, so the route is walked again for each index
            // and the list rebuilt; index finds the next button as long as Arrive keeps its order.
            // With three buttons Arrive runs four times, and the fourth, finding nothing at index
            // 3, ends the loop.
            for (var index = 0; Arrive(game, route).ElementAtOrDefault(index) is { } button; index++)
            {
                var (before, what) = (Appearance(), $"\"{button.Name}\" after [{string.Join(", ", route)}]");
                game.Reach(button);
                game.WaitUntil(() => Appearance() != before, what: "anything to come of " + what);
                GoBack(game, what);
            }

            // The Arrive that ended the loop has walked the route once more, so the game stands at
            // its end and must come home before the next route.
            GoBack(game, string.Join(", ", route));
        }
    }

    private static List<SceneObject> Arrive(GameDriver game, string[] route)
    {
        game.Follow(route);
        game.Wait(0.5);
        var buttons = Scene.FindAll<SmartButton>().Where(button => button.IsUsable).Cast<Behaviour>()
            .Concat(Scene.FindAll<AnimalElementBase>()).Select(button => button.SceneObject).ToList();
        // A list with at least one clickable button counts as on show, so its other buttons, out
        // of sight for now, are kept for game.Reach to bring in. An unclickable button outside
        // such a list is dropped.
        var lists = buttons.Where(Widgets.IsClickable).Select(button => button.GetInParents<ScrollView>()).OfType<ScrollView>().ToHashSet();
        buttons.RemoveAll(button => !Widgets.IsClickable(button) && !lists.Contains(button.GetInParents<ScrollView>()!));
        // The tab shown, and on the controls' tab the keyboard's page that it opens on, have nothing new to show.
        buttons.RemoveAll(button => Exits.Contains(button.Name) || Idle.Contains(button.Name) || (button.Name.StartsWith("setting-tab-") && button.Name == route[^1])
            || (button.Name == "setting-keyboard" && route[^1] == "setting-tab-controls"));
        Assert.NotEmpty(buttons);
        return buttons;
    }

    private static void GoBack(GameDriver game, string after)
    {
        // At most five steps are made, numbered 0 to 4; if the sixth look still does not find
        // home, the assertion names the button or route that led there.
        for (var steps = 0; !IsHome(game); steps++)
        {
            Assert.True(steps < LongestWayBack, "There is no way back from " + after);
            if (Widgets.FindAll("cancel").FirstOrDefault(Widgets.IsClickable) is { } cancel)
            {
                game.Click(cancel);
            }
            else
            {
                game.Press(Key.Escape);
            }
        }
    }

    private static bool IsHome(GameDriver game)
    {
        game.Wait(0.4);
        return Widgets.FindAll("header-characters").Any(Widgets.IsClickable) && !Widgets.IsShown("cancel");
    }

    // Scrolling and hovering leave this as it is.
    private static string Appearance() => string.Join(
        '|', Scene.FindAll<Graphic>().Select(graphic => $"{graphic.InstanceId}{(graphic is Label label ? label.Text : "")}"));
}
