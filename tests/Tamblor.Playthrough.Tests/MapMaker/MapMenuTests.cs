/*
 * Creates, copies and deletes a map by clicks alone, then reopens the lobby's list to see that the
 * deletions lasted. The road tests' helpers move between lobby and editor, and Titles reads the
 * names on show.
 */
using Tamblor.Client.MapMaker;

namespace Tamblor.Playthrough.Tests;

public sealed class MapMenuTests
{
    [Fact]
    public Task A_map_is_copied_and_both_are_deleted_by_clicks() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby();
        MapMakerRoadTests.OpenMapList(game);
        game.Click("mapmaker-new-map");
        game.Click("map-maker-name-hint");
        game.Type("Alpha");
        game.Click("map-maker-create");
        MapMakerRoadTests.WaitForEditor(game);
        MapMakerRoadTests.LeaveEditor(game);
        MapMakerRoadTests.OpenMapList(game);
        game.WaitFor("Alpha");
        game.Click("mapmaker-map");
        game.Click("icon-copy");
        game.WaitFor("Alpha (copy)");
        game.Wait(0.5);
        game.Screenshot("mapmaker-list-copied");

        // Either tile may be hit first, since both go; waiting for the count to drop keeps the
        // deletions apart.
        game.Click("mapmaker-map");
        game.Click("icon-trash");
        game.Click("Yes");
        game.WaitUntil(() => Titles().Length == 1);
        game.Click("mapmaker-map");
        game.Click("icon-trash");
        game.Click("Yes");
        game.WaitUntil(() => Titles().Length == 0);

        // The lobby has forgotten them too.
        game.Click("icon-back");
        game.WaitForLobby();
        MapMakerRoadTests.OpenMapList(game);
        game.WaitFor("mapmaker-new-map");
        // Without this pause the list could look empty only because its tiles had not arrived yet.
        game.Wait(1);
        Assert.Empty(Titles());
    });

    /// <summary>
    /// Inactive tiles are left out, so hidden ones do not count as maps.
    /// </summary>
    private static string[] Titles() =>
        [.. Scene.FindAll<MapMakerMenuElement>().Where(tile => tile.SceneObject.ActiveInHierarchy).Select(tile => tile.Info.name)];
}
