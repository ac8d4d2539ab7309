using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class MatchLogTests
{
    [Fact]
    public Task The_history_lists_newest_first_selects_the_newest_and_picks_the_panel_by_its_sides_and_mode() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = Scene.Find<VARNELMatchLogView>(includeInactive: true)!;
        view.Setup([]);
        Assert.Equal((false, true), (view.matchlogsPanel.ActiveSelf, view.noMatchlogsPanel.ActiveSelf));
        Assert.False(view.panel.SceneObject.ActiveSelf || view.teamPanel.SceneObject.ActiveSelf);

        List<MatchLog> logs = [Log(GameMode.TeamDeathMatch, 2, 10), Log(GameMode.FreeForAll, 2, 12), Log(GameMode.TeamDeathMatch, 1, 11)];
        List<VARNELMatchLogElement> spawned = [];
        view.onElementSpawned += spawned.Add;
        view.Setup(logs);
        Assert.Equal([12, 11, 10], spawned.Select(element => element.Log!.Time.Hour));
        Assert.Equal((true, false), (view.matchlogsPanel.ActiveSelf, view.noMatchlogsPanel.ActiveSelf));
        Assert.Equal([true, false, false], spawned.Select(element => element.selectionBorder.ActiveSelf));
        Assert.True(view.panel.SceneObject.ActiveSelf);

        // The single panel for a free-for-all or one side; the team panel for two sides of another mode.
        foreach (var (element, solo) in spawned.Zip([true, true, false]))
        {
            view.Select(element);
            Assert.Equal((solo, !solo), (view.panel.SceneObject.ActiveSelf, view.teamPanel.SceneObject.ActiveSelf));
            Assert.Equal(spawned.Select(other => other == element), spawned.Select(other => other.selectionBorder.ActiveSelf));
        }

        view.Setup(logs);
        Assert.Equal(3, spawned.Count);
    });

    private static MatchLog Log(GameMode mode, int sides, int hour)
    {
        var result = new MatchResultData(mode, [], default, MatchResultCode.Win, 1, TimeSpan.FromMinutes(2), "yard", default);
        var teams = Enumerable.Range(0, sides).Select(side => new MatchLogTeam($"team {side}", MatchResultCode.Win)).ToList();
        return new MatchLog(new FinalizedMatchResult(result, null), teams, new DateTime(2026, 5, 1, hour, 0, 0, DateTimeKind.Utc));
    }
}
