/*
 * Feeds made-up match results into the game over view and checks the stages it runs through, the
 * amounts it shows and the buttons it offers. ShowTeamWin does the groundwork for each test: it
 * boots to the lobby, builds six players and a won team match, opens the view and preloads the
 * players. The test then calls DisplayResult with that match, or with a copy that has another mode
 * or outcome, and with the rewards to show. From there the view runs on game time, so the length
 * of a wait decides which stage the assertions see.
 */
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class GameOverTests
{
    [Fact]
    public Task Two_teams_face_each_other_before_the_winners_are_rewarded() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        var (view, match, players) = ShowTeamWin(game);
        var granted = new MatchResultDAO(Animal.Dovuv, 8, 0, [new Item(ItemType.Tokens, 20)], 0, false);
        view.DisplayResult(new FinalizedMatchResult(match, granted));

        game.Wait(3.2);
        game.Screenshot("game-over-teams");
        Assert.Equal((VARNELGameOverView.State.Victory, false), (view.state, Widgets.IsShown("game-over-continue")));
        // The user goes from 25 to 33 trophies with the 8 won. The enemy's 25 less 40 would be
        // -15, and the nameplate stops at 0.
        Assert.Equal(["33", "0"], ((GameOverPlayerRenderer[])[view.localRenderer, view.enemyRenderers[0]])
            .Select(renderer => renderer.nameplate.trophyText.Text));
        // The user has a renderer of their own, so the first ally is Player 1. The button on a
        // nameplate sends that player a request, while a click on the plate itself, as on the
        // enemy below, asks for the profile.
        game.Click(view.allyRenderers[0].nameplate.button.SceneObject);
        game.WaitUntil(() => Widgets.ShowsText("sent to Player 1"));
        List<UserTag> profiles = [];
        GlobalEvents.Sub<UserTag>(EventConstants.User.PROFILE, profiles.Add);
        game.Click(view.enemyRenderers[0].nameplate.SceneObject);
        // The enemy team starts at index 3 of the players, which makes players[3] its first
        // renderer.
        Assert.Equal([players[3].tag], profiles);

        game.WaitFor("game-over-continue");
        game.Wait(1.5);
        game.Screenshot("game-over-team-win");
        Assert.Equal(["8", "20", "20"], [view.trophyRewardAmount.Text, view.tokenRewardAmount.Text, view.totalAmount.Text]);
        // Nothing was doubled in this result, so the panel for the doublers left stays away.
        Assert.False(view.doublesLeftPanel.SceneObject.ActiveSelf);
    });

    [Fact]
    public Task Doubled_tokens_and_the_doublers_beside_them_count_up_before_the_way_back_shows_however_slow_the_frames() =>
        Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1024, 768);
        var (view, match, _) = ShowTeamWin(game);
        var doublersLeft = view.userSession.TokenDoublers;
        // Four frames a second make each step of the counting large, so an amount that is only
        // right with short frames would show here.
        game.Clock.FrameLength = TimeSpan.FromSeconds(0.25);
        // The tokens come as two items of 10. The view is to show 10 as the reward and the sum of
        // both, 20, as the total.
        view.DisplayResult(new FinalizedMatchResult(match, new MatchResultDAO(
            Animal.Dovuv, 8, 10, [new Item(ItemType.Tokens, 10), new Item(ItemType.Tokens, 10)], 0, false)));

        game.WaitUntil(() => view.state == VARNELGameOverView.State.Total);
        int Doublers() => int.Parse(view.keyDoublerLeft.Text, CultureInfo.InvariantCulture);
        game.Wait(0.25);
        int early = Doublers();
        game.Wait(0.5);
        Assert.InRange(early, doublersLeft, Doublers() - 1);
        game.WaitFor("game-over-continue");
        Assert.Equal(
            ["10", "20", doublersLeft.ToString(CultureInfo.InvariantCulture)],
            [view.tokenRewardAmount.Text, view.totalAmount.Text, view.keyDoublerLeft.Text]);
        // The amounts are checked by now; the picture is taken at sixty frames a second again.
        game.Clock.FrameLength = TimeSpan.FromSeconds(1.0 / 60);
        game.Wait(0.5);
        game.Screenshot("game-over-doubled");
    });

    [Theory]
    [InlineData(GameMode.TeamDeathMatch)]
    [InlineData(GameMode.FreeForAll)]
    public Task Without_doublers_the_way_back_shows_with_the_total_as_soon_as_the_rewards_are_counted(GameMode mode) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        var (view, match, _) = ShowTeamWin(game);
        view.DisplayResult(new FinalizedMatchResult(
            match with { gameMode = mode }, new MatchResultDAO(Animal.Dovuv, 8, 0, [new Item(ItemType.Tokens, 20)], 0, false)));

        game.WaitUntil(() => view.state == VARNELGameOverView.State.Total);
        // A tenth of a second is all the view gets to pass from Total to End, so a pause for
        // doublers that are not there would fail the test.
        game.Wait(0.1);
        Assert.Equal(
            (VARNELGameOverView.State.End, true, "20"), (view.state, Widgets.IsShown("game-over-continue"), view.totalAmount.Text));
        game.Wait(1);
        // A second later the total must be unchanged, which shows that no count was still running
        // when the way back appeared.
        Assert.Equal("20", view.totalAmount.Text);
        game.Screenshot($"game-over-ends-{mode}");
    });

    [Fact]
    public Task A_draw_lights_both_sides_and_leaves_them_at_their_size() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        var (view, match, _) = ShowTeamWin(game);
        view.DisplayResult(new FinalizedMatchResult(
            match with { result = MatchResultCode.Draw }, new MatchResultDAO(Animal.Dovuv, 8, 0, [], 0, false)));

        game.Wait(4);
        game.Screenshot("game-over-team-draw");
        // Each pair holds a side's group and its glow. A scale of exactly one means that the side
        // was neither enlarged nor shrunk, and an alpha above 0.2 counts as lit.
        Assert.All([(view.allyGroup, view.allyGlow), (view.enemyGroup, view.enemyGlow)], side =>
        {
            Assert.Equal(Vector3.One, side.Item1.LocalScale);
            Assert.True(side.Item2.Color.A > 0.2f);
        });
    });

    [Fact]
    public Task A_user_alone_on_the_screen_keeps_their_size_and_any_player_may_be_asked_for_friendship() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        var (view, match, _) = ShowTeamWin(game);
        view.DisplayResult(new FinalizedMatchResult(
            match with { gameMode = GameMode.FreeForAll }, new MatchResultDAO(Animal.Dovuv, 8, 0, [], 0, false)));

        game.Wait(1.5);
        game.Screenshot("game-over-solo");
        Assert.Equal(Vector3.One, view.localRenderer.Transform.LocalScale);
        Assert.True(view.localRenderer.nameplate.button.SceneObject.ActiveSelf);
    });

    /// <summary>
    /// Leaves the view with its players loaded and no result displayed, so each test picks the
    /// result. The view gets its session before PreLoadPlayers is called. The match is a record
    /// that the tests vary using with, which leaves the preloaded players as they are.
    /// </summary>
    private static (VARNELGameOverView View, MatchResultData Match, MatchPlayer[] Players) ShowTeamWin(GameDriver game)
    {
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        // Player 0 carries the session's own user entry, and the rest get names like Player
        // 1#0001. Indexes 0 to 2 win 8 trophies and 3 to 5 lose 40, each starting from 25.
        MatchPlayer[] players = [.. ((Animal[])[Animal.Dovuv, Animal.Bjorn, Animal.Rarez, Animal.Rarez, Animal.Dovuv, Animal.Bjorn]).Select(
            (animal, i) => new MatchPlayer(
                animal, Loadout.Default, i == 0 ? session.UserEntry : $"Player {i}#0001", i == 1, (ushort)i,
                (short)(i < 3 ? 8 : -40), 25, 3, i < 3, 1, 4, 0, i > 3))];
        // The same split at index 3 fills the two teams, so team 0 is the user's and holds the
        // winners.
        var match = new MatchResultData(
            GameMode.TeamDeathMatch, new() { [0] = [.. players[..3]], [1] = [.. players[3..]] }, players[0], MatchResultCode.Win, 1,
            TimeSpan.FromMinutes(2), "Coconut Cove", MapTheme.Beach);
        var view = game.Show("varnelgameoverview").Require<VARNELGameOverView>();
        // The view is opened while the lobby is up, so its canvas is given the sorting order of
        // the rewards.
        view.SceneObject.Require<Canvas>().SortingOrder = (int)Content.UI.CanvasOrder.Rewards;
        view.userSession = session;
        view.PreLoadPlayers(match);
        return (view, match, players);
    }
}
