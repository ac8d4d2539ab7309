/*
 * Checks the match history: the order and selection of its entries, the panel chosen for a match,
 * and the texts that the solo and team panels make of it. Each test boots a headless lobby, finds
 * the view even while it is inactive, and hands hand-built logs straight to Setup or Display, with
 * no clicks. The lobby has to be booted first, since the view and the current session are taken
 * from it. Log builds bare entries for the list, and SeenRarity records the rarities that the solo
 * panel sets.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.UI;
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
        // An empty history shows the panel for no logs and neither of the two detail panels.
        view.Setup([]);
        Assert.Equal((false, true), (view.matchlogsPanel.ActiveSelf, view.noMatchlogsPanel.ActiveSelf));
        Assert.False(view.panel.SceneObject.ActiveSelf || view.teamPanel.SceneObject.ActiveSelf);

        // The hours 10, 12 and 11 are out of order, so the listing has to sort them. Newest first,
        // they are a free-for-all, a team match with one side and a team match with two.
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
            // The expected flags follow the sorted order: 12 and 11 o'clock use the single panel,
            // 10 o'clock the team panel. Selecting an entry must also clear the border of the one
            // selected before.
            view.Select(element);
            Assert.Equal((solo, !solo), (view.panel.SceneObject.ActiveSelf, view.teamPanel.SceneObject.ActiveSelf));
            Assert.Equal(spawned.Select(other => other == element), spawned.Select(other => other.selectionBorder.ActiveSelf));
        }

        // The listener is still attached, so a count that stays at 3 shows that the same logs
        // spawn no further elements.
        view.Setup(logs);
        Assert.Equal(3, spawned.Count);
    });

    [Fact]
    public Task The_solo_standings_hide_what_the_user_could_not_see_and_ground_each_character_in_its_listed_rarity() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var session = UserSession.GetCurrent();

        // A character that the lobby lists but keeps hidden still has its rarity.
        session.Domain<AnimalCatalogDomain>().SetCatalog(new AnimalCatalog(new Dictionary<Animal, AnimalCatalogEntry>
        {
            [Animal.Dovuv] = new(AnimalStatus.Hidden, Rarity.Epic, AnimalArchetypes.Balanced, AbilityType.Whirlwind, ""),
        }));
        // Ten players with the user in place 4, reversed so that the panel has to order them by
        // placement. The gain is 6 less the place, from 5 for the first down to -4 for the tenth.
        var players = Enumerable.Range(1, 10).Select(place => new MatchPlayer
        {
            animal = Animal.Dovuv,
            tag = place == 4 ? session.UserEntry.userTag : new UserTag($"rival{place}#0001"),
            placement = (byte)place,
            trophyGain = (short)(6 - place),
        }).Reverse().ToList();
        var result = new MatchResultData(GameMode.FreeForAll, [], default, MatchResultCode.Lose, 1, TimeSpan.FromSeconds(125), "yard", default);
        var log = new MatchLog(new FinalizedMatchResult(result, null), [new MatchLogTeam("all", MatchResultCode.Lose, players)], DateTime.UtcNow);

        var panel = Scene.Find<VARNELMatchLogView>(includeInactive: true)!.panel;
        List<Rarity> grounds = [];
        // The switchers are replaced before Display, as rarities set earlier than that would go
        // unrecorded.
        foreach (var row in panel.elements)
        {
            row.animalBgSwitcher = new SeenRarity(grounds);
        }

        panel.playerElement.raritySwitchers = [new SeenRarity(grounds)];
        panel.Display(log, session);

        var rows = panel.elements.Where(row => row.SceneObject.ActiveSelf).ToArray();
        // The first place hides its rank, and the three places ahead of the user hide their gains.
        // The user's own gain, 6 - 4 = 2, is the first one shown.
        Assert.Equal(["?", "2", "3", "4", "5", "6", "7", "8", "9", "10"], rows.Select(row => row.txtRank.LocalizedText));
        Assert.Equal(["?", "?", "?", "2", "1", "0", "-1", "-2", "-3", "-4"], rows.Select(row => row.txtValue.LocalizedText));
        Assert.Equal(("2m 5s", "#4"), (panel.matchDurationText.LocalizedText, panel.placementText.LocalizedText));
        // Ten rows and the player's own element make eleven.
        Assert.Equal(Enumerable.Repeat(Rarity.Epic, 11), grounds);
    });

    [Theory]
    [InlineData(GameMode.StarGrab, MatchResultCode.Win, "<color=#85FE64><ls>victory</ls>  3 - 1</color>", true)]
    [InlineData(GameMode.Showdown, MatchResultCode.Lose, "<color=#FF6E6E><ls>defeat</ls>  2 - 0</color>", false)]
    [InlineData(GameMode.TeamDeathMatch, MatchResultCode.Draw, "<color=#FFFFFF><ls>draw</ls></color>", false)]
    public Task A_team_record_shows_its_sides_and_the_score_that_its_mode_keeps(GameMode mode, MatchResultCode outcome, string text, bool logo) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            game.BootToLobby();
            var session = UserSession.GetCurrent();
            var result = new MatchResultData(mode, [], default, outcome, 1, TimeSpan.FromSeconds(45), "yard", default);
            // The sides differ in size, one player against two, so the counts below show that the
            // user's side went to the team list and the other to the enemy list.
            List<MatchLogTeam> teams =
            [
                new("blue", outcome, [new MatchPlayer { animal = Animal.Dovuv, tag = session.UserEntry.userTag, placement = 1 }]),
                new("red", outcome, [new MatchPlayer { animal = Animal.Dovuv, tag = "rival1#0001", placement = 2 },
                    new MatchPlayer { animal = Animal.Dovuv, tag = "rival2#0001", placement = 3 }]),
            ];
            var log = new MatchLog(new FinalizedMatchResult(result, null), teams, DateTime.UtcNow.AddDays(-1).AddHours(-3).AddMinutes(-20));
            // All three values are set whatever the mode, so the mode alone picks the score. Star
            // Grab reads the first two as 3 - 1, Showdown reads the rounds as 2 - 0 with the side
            // that has no value counted as 0, and Team Death Match shows none.
            log.SetSpecialValue("t1Wobbets", 3L);
            log.SetSpecialValue("t2Wobbets", 1L);
            log.SetSpecialValue("duelRounds0", 2L);

            var panel = Scene.Find<VARNELMatchLogView>(includeInactive: true)!.teamPanel;
            panel.Display(log, session);
            game.Step();

            Assert.Equal((text, logo, "0m 45s"), (panel.gameResultText.LocalizedText, panel.wobbetLogo.ActiveSelf, panel.matchDurationText.LocalizedText));
            Assert.Equal([1, 2], new[] { panel.teamList, panel.enemyList }.Select(list => list.contentParent.SceneObject.GetAllInChildren<MatchAnimalElement>().Count));
            // An age keeps at most two units, so 1 day, 3 hours and 20 minutes drops its minutes,
            // while an even 2 hours still shows 0m. A trophy change of zero takes a plus sign.
            Assert.Equal(
                ["1d 3h ago", "59s ago", "2h 0m ago", "+8", "-5", "+0"],
                [
                    VARNELMatchLogElement.AgeText(new TimeSpan(1, 3, 20, 0)), VARNELMatchLogElement.AgeText(TimeSpan.FromSeconds(59)),
                    VARNELMatchLogElement.AgeText(TimeSpan.FromHours(2)), VARNELMatchLogElement.TrophyText(8),
                    VARNELMatchLogElement.TrophyText(-5), VARNELMatchLogElement.TrophyText(0),
                ]);
        });

    /// <summary>
    /// Notes the rarity in the list it is given instead of changing any graphics. The rows and the
    /// player's element share one list, so it counts them together.
    /// </summary>
    private sealed class SeenRarity(List<Rarity> seen) : RaritySwitcher
    {
        public override void Set(Rarity rarity) => seen.Add(rarity);
    }

    /// <summary>
    /// The sides have no players and all count as winners, as the list test looks just at the mode,
    /// the number of sides and the hour. The hour must lie from 0 to 23, or DateTime throws.
    /// </summary>
    private static MatchLog Log(GameMode mode, int sides, int hour)
    {
        var result = new MatchResultData(mode, [], default, MatchResultCode.Win, 1, TimeSpan.FromMinutes(2), "yard", default);
        var teams = Enumerable.Range(0, sides).Select(side => new MatchLogTeam($"team {side}", MatchResultCode.Win)).ToList();
        return new MatchLog(new FinalizedMatchResult(result, null), teams, new DateTime(2026, 5, 1, hour, 0, 0, DateTimeKind.Utc));
    }
}
