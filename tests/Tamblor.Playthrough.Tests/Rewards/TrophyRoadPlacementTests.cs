/*
 * Checks how the trophy road lays itself out and answers the player, using roads built by the Road
 * helper. Each test opens the view through the lobby and then calls Display, which replaces the
 * content with a known road, claimed set and trophy count. The first test follows the marker, the
 * start of the road and the hiding of stops out of view. The others cover the explanation dialog,
 * the requests sent by a claimed mode, and the silent change of a stop to claimed.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class TrophyRoadPlacementTests
{
    /// <summary>
    /// Trophies between stops. Together with the count below, the road runs from a stop at 10 to
    /// the last at 140.
    /// </summary>
    private const uint Step = 10;
    private const int StopCount = 14;

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_marker_rides_the_track_the_road_starts_on_its_first_league_and_only_what_is_in_view_is_kept(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby();
            var view = LobbyScene.Find<VARNELTrophyRoadView>();
            game.Click("trophy-road");
            game.WaitUntil(() => view.IsOpen, 5, "the road");
            game.Wait(0.3);

            // A road whose first league begins further on opens on its start decoration.
            var data = Road(firstLeague: 30, claimedMode: false);
            view.Display(data, new HashSet<ushort> { 0 }, trophies: 25);
            Assert.True(view.firstElement.ActiveSelf && !view.firstSeparator.SceneObject.ActiveSelf);
            // The marker moves one element width per 10 trophies, counted from 0, so 25 trophies
            // put it at 2.5 widths.
            Assert.Equal(view.elementWidth * 2.5f, view.trophyCounter.AnchoredPosition.X, 1);
            Assert.Equal("25", view.trophyCounterText.Text);
            // The fill is the same distance as a share of the whole track: 2.5 of 14 stops, about
            // 0.179.
            Assert.Equal(2.5f / StopCount, view.trophyFill.Value, 3);
            ScrollTo(game, view, 0);
            // Scrolled to the start, the road keeps its first stop active and switches off the
            // last.
            Assert.True(view.Elements[0].SceneObject.ActiveSelf && !view.Elements[^1].SceneObject.ActiveSelf, "The far stops are drawn");
            game.Screenshot($"trophy-road-first-league-{width}");

            // One whose first league starts with nothing opens on a mark of its own at no trophies and level 0.
            view.Display(Road(firstLeague: 0, claimedMode: false), new HashSet<ushort>(), trophies: 0);
            Assert.True(!view.firstElement.ActiveSelf && view.firstSeparator.SceneObject.ActiveSelf);
            // The separator shows the trophies at which the league starts and the level, both 0
            // here, with the level element in place of the league tier.
            Assert.Equal(("0", "0"), (view.firstSeparator.trophy.Text, view.firstSeparator.levelElement.levelNumber.Text));
            Assert.True(view.firstSeparator.levelElement.SceneObject.ActiveSelf);
            Assert.False(view.firstSeparator.leagueTierElement.SceneObject.ActiveSelf);
            Assert.Equal(0, view.trophyCounter.AnchoredPosition.X);
            ScrollTo(game, view, 0);
            game.Screenshot($"trophy-road-league-start-{width}");

            // Past the last stop the marker waits at the end and nothing calls the player back.
            view.Display(data, new HashSet<ushort>(), trophies: (StopCount * Step) + 150);
            // The player has 290 trophies and the last stop needs 140, so the marker is held at 14
            // widths instead of running to 29.
            Assert.True(view.HasCompleted);
            Assert.Equal(view.elementWidth * StopCount, view.trophyCounter.AnchoredPosition.X, 1);
            ScrollTo(game, view, 0.5f);
            // The road is scrolled to its middle, away from the marker, so it is the completed
            // road that keeps both buttons hidden.
            Assert.False(view.resetScrollLeftButton.SceneObject.ActiveSelf || view.resetScrollRightButton.SceneObject.ActiveSelf);
            Assert.False(view.Elements[0].SceneObject.ActiveSelf, "A stop out of view is drawn");
            game.Screenshot($"trophy-road-scrolled-{width}");
        });

    [Fact]
    public Task The_info_and_the_timer_explain_the_road_and_a_claimed_mode_asks_for_the_modes() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELTrophyRoadView>();
        var dialog = LobbyScene.Find<ChoiceDialogView>();
        // Read from the session, so that the expected sentence follows the configured threshold.
        var reset = UserSession.GetInterface<LeagueProgressDomain>().TrophyResetThreshold;

        // The road was drawn unseen with the lobby, and put away again.
        game.Wait(0.5);
        Assert.False(view.IsOpen || view.SceneObject.ActiveSelf);
        game.Click("trophy-road");
        game.WaitUntil(() => view.IsOpen, 5, "the road");
        game.Wait(0.3);
        // Claims stops 0 to 2 on a road whose stop 2 is the game mode, which makes that mode one
        // already won.
        view.Display(Road(firstLeague: 0, claimedMode: true), new HashSet<ushort> { 0, 1, 2 }, trophies: 25);

        // Both controls must open the same dialog, so it is closed at the end of each pass;
        // otherwise the second wait would be met by the first dialog.
        foreach (var button in new[] { "trophy-road-info-button", "trophy-road-timer" })
        {
            game.Click(button);
            game.WaitUntil(() => dialog.IsOpen, 5, "the explanation");
            // With a threshold of 0 the sentence below would still match, but it would tell the
            // player nothing.
            Assert.True(reset > 0);
            Assert.Equal("Trophy Road", dialog.header.Text);
            Assert.EndsWith($"points above {reset} go back to {reset}.", dialog.txtQuestion.Text);
            game.Screenshot("trophy-road-info");
            game.Click("OK");
            game.WaitUntil(() => !dialog.IsOpen, 5, "the explanation to close");
        }

        // A tap on the stop of a mode already won asks for the road to close and for the modes, in that order; no screen of
        // the lobby goes by those names, so the road stays.
        var asked = new List<string>();
        GlobalEvents.Sub("trophyroadview-close", () => asked.Add("close"));
        GlobalEvents.Sub("gamemodeselectorview-open", () => asked.Add("modes"));
        var mode = Assert.IsType<TrophyRoadGameModeElement>(view.Elements[2]);
        Assert.True(mode.IsClaimed);
        game.Click(mode.cardButton.SceneObject);
        // Waits for both requests first, and then the list comparison checks their order.
        game.WaitUntil(() => asked.Count == 2, 5, "the road's requests");
        Assert.Equal(["close", "modes"], asked);
        Assert.True(view.IsOpen);
    });

    [Fact]
    public Task A_claimed_stop_turns_claimed_and_leaves_the_sound_to_the_reward_that_follows() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELTrophyRoadView>();
        game.Click("trophy-road");
        game.WaitUntil(() => view.IsOpen, 5, "the road");
        view.Display(Road(firstLeague: 0, claimedMode: false), new HashSet<ushort>(), trophies: 25);
        var heard = new List<string>();
        // Registered only after the road has opened, so the sounds of getting there are not
        // recorded. The handler notes the sound's id and returns no effect.
        GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, settings =>
        {
            heard.Add(settings.audioId);
            return null;
        });

        // Stop 1 needs 20 trophies and the player has 25, so it is due.
        var stop = view.Elements[1];
        Assert.True(stop.CanClaim);
        // Called on the view directly, with no click whose own sound could end up in the list.
        view.Claim(stop.Threshold);
        game.Wait(0.2);
        Assert.Equal((true, false), (stop.IsClaimed, stop.CanClaim));
        Assert.Empty(heard);
        game.Screenshot("trophy-road-claimed");
    });

    /// <summary>Moves the road as a finger would, and gives it the frames to settle.</summary>
    private static void ScrollTo(GameDriver game, VARNELTrophyRoadView view, float position)
    {
        view.scrollRect.HorizontalNormalizedPosition = position;
        game.Wait(0.7);
    }

    /// <summary>
    /// Builds a road of 14 stops whose first league starts at the given number of trophies. Stops
    /// alternate between coins at even and gems at odd indices, except that index 2 becomes a game
    /// mode when asked for.
    /// </summary>
    private static TrophyRoadData Road(uint firstLeague, bool claimedMode)
    {
        var data = new TrophyRoadData { Season = 1, EndDate = DateTime.UtcNow.AddDays(9) };
        for (var index = 0; index < StopCount; index++)
        {
            // Starts one step in, so index 0 stands at 10 trophies and a stretch of track lies
            // before the first stop.
            var key = (uint)(index + 1) * Step;
            Item reward = index == 2 && claimedMode ? new GameModeItem(GameMode.BattleRoyale) : index % 2 == 0 ? Item.Coins(50) : Item.Gems(5);
            data.Thresholds[key] = new TrophyRoadThreshold((ushort)index, (ushort)key, reward);
        }

        // Leagues are keyed by the trophies at which they begin, and the second follows 60 later:
        // a first league at 30 puts it at 90.
        data.Leagues[firstLeague] = new TrophyRoadLeague(1, 1);
        data.Leagues[firstLeague + 60] = new TrophyRoadLeague(2, 1);
        return data;
    }
}
