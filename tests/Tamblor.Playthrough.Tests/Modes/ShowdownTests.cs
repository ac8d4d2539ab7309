/*
 * Plays a one-on-one duel against a scripted server and checks what the client shows and counts.
 * The tests set up a match through Play, then alternate between sending a mode event or stage and
 * waiting until the caption, the player's state or the log has caught up. Rounds are tallied by
 * the client from the round ends it hears, so the order and number of those messages decide the
 * ending that GAME_OVER brings. The first test walks through a drawn duel, the second lets the
 * match result supply the round that was never announced.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class ShowdownTests
{
    /// <summary>
    /// These numbers are the first byte after GAME_LOGIC_EVENT and pick the event that the client
    /// reads, so each send must be followed by the fields of its own kind.
    /// </summary>
    private const byte RoundStart = 30;
    private const byte RoundEnd = 31;
    private const byte SuddenDeath = 32;
    private const byte RoundPrepare = 33;
    private const byte RoundStarting = 35;
    /// <summary>
    /// Takes the place of the winner's number in a round end; 0 and 1 are the sides that PlayerTail
    /// gives to the user and the rival.
    /// </summary>
    private const byte Drawn = 255;

    [Fact]
    public Task A_duel_captions_its_rounds_holds_its_duelers_between_them_and_counts_a_drawn_round_for_both() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game)
        {
            Mode = GameMode.Showdown,
            PlayerType = EntityType.Player_Showdown,
            PlayerTail = id => [id == Me ? (byte)0 : (byte)1, 0f, 1f, 0f, 0f],
            CommitTail = [60f],
        });
        var caption = Scene.Find<ShowdownScreenAnimationUI>(includeInactive: true)!;
        // The text outlives its display, so the active flag is asked first; otherwise an old
        // caption would pass for one on screen.
        string Caption() => caption.roundEndAnimator.SceneObject.ActiveSelf ? caption.roundText.Text : "(hidden)";
        var winners = new List<ShowdownPlayerEntity?>();
        ShowdownLogic.onRoundWinner.Subscribe(winners.Add);

        // The first round's start comes before any round end, and shows nothing.
        server.Send(GAME_LOGIC_EVENT, RoundStart, (byte)1);
        // Nothing is expected to change here, so there is no condition to wait for; the pause
        // gives the message time to arrive before the caption is checked.
        game.Wait(0.2);
        Assert.Equal("(hidden)", Caption());

        server.Send(GAME_LOGIC_EVENT, RoundEnd, Drawn, (byte)2);
        game.WaitUntil(() => Caption() == "DRAW");
        // A drawn round is still published, with null as its winner.
        Assert.Equal([null], winners);

        server.Send(GAME_LOGIC_EVENT, RoundPrepare, (byte)0);
        game.WaitUntil(() => Caption() == "PREPARE FOR NEXT ROUND");

        // Between rounds the duelers wait, and the round's start lets them go.
        server.SendStage((Stage)ShowdownLogic.Stage.BetweenRounds);
        game.WaitUntil(() => !Player(Me).CanProcessInputs);
        server.Send(GAME_LOGIC_EVENT, RoundStarting, (byte)2);
        game.WaitUntil(() => Player(Me).IsImmobile);
        Assert.True(game.Log.Contains("ROUND 2 STARTING"));
        server.SendStage(Stage.Started);
        server.Send(GAME_LOGIC_EVENT, RoundStart, (byte)2);
        game.WaitUntil(() => Caption() == "FIGHT!" && Player(Me).CanProcessInputs);
        Assert.False(Player(Me).IsImmobile);

        server.Send(GAME_LOGIC_EVENT, SuddenDeath, (byte)1);
        game.WaitUntil(() => Caption() == "SUDDEN DEATH!");
        Assert.True(game.Log.Contains("SUDDEN DEATH 1"));

        server.Send(GAME_LOGIC_EVENT, RoundEnd, (byte)0, (byte)3);
        game.WaitUntil(() => Caption() == "ROUND WON");
        // The winners list has grown to null and then the user, so the last entry is the one this
        // round end added.
        Assert.Same(Player(Me), winners[^1]);
        server.Send(GAME_LOGIC_EVENT, RoundEnd, (byte)1, (byte)4);
        game.WaitUntil(() => Caption() == "ROUND LOST");
        game.Screenshot("modes-showdown-round-lost");

        // A drawn round counts for both, so two rounds each end the duel drawn.
        var (victory, draw) = (false, false);
        GameEvents.OnShowVictory.AddListener(() => victory = true);
        GameEvents.OnShowDraw.AddListener(() => draw = true);
        // The tally is 1-1 after the drawn round, 2-1 after the user's win and 2-2 after the loss,
        // so the draw event must fire and the victory event must not.
        server.Send(GAME_OVER);
        game.WaitUntil(() => draw, what: "the draw banner");
        Assert.False(victory);
        game.Wait(1);
        game.Screenshot("modes-showdown-ending");
        game.WaitUntil(() => Scene.Find<SpectateScreen>() is { holder.ActiveSelf: true }, what: "the way to the result");
    });

    [Fact]
    public Task The_result_counts_the_deciding_round_and_the_side_with_more_rounds_is_shown_winning() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game, () => new ScriptedMatch(game)
        {
            Mode = GameMode.Showdown,
            PlayerType = EntityType.Player_Showdown,
            PlayerTail = id => [id == Me ? (byte)0 : (byte)1, 0f, 1f, 0f, 0f],
            CommitTail = [60f],
        });
        MatchResultData? result = null;
        PlayerEntity? shown = null;
        var (victory, draw) = (false, false);
        GlobalEvents.Sub<MatchResultData>(EventConstants.Game.MATCH_RESULT, data => result = data);
        GameEvents.OnPostGameOver.AddListener(winner => shown = winner);
        GameEvents.OnShowVictory.AddListener(() => victory = true);
        GameEvents.OnShowDraw.AddListener(() => draw = true);

        // The rival takes the first round; the deciding one is told by the result alone.
        server.Send(GAME_LOGIC_EVENT, RoundEnd, (byte)1, (byte)2);
        // Only one round end was sent, which makes 0-1. The Lose code gives the unannounced round
        // to the rival, and the result comes out as 0-2.
        server.Send(MATCH_RESULT, GameMode.Showdown, MatchResultCode.Lose, (byte)2,
            Me, 0u, (short)-4, false, false, (byte)2, (ushort)0, (ushort)0, false,
            Rival, 0u, (short)4, false, true, (byte)1, (ushort)0, (ushort)0, false);
        server.Send(GAME_OVER);
        game.WaitUntil(() => shown is not null, what: "the winner's close-up");
        Assert.Equal((0L, 2L), (result!.memory.GetProperty<long>("duelRounds0"), result.memory.GetProperty<long>("duelRounds1")));
        // The victory event fires although the user lost: it tells that the duel has a winner, and
        // the close-up tells who.
        Assert.Equal((Player(Rival), true, false), (shown, victory, draw));
    });
}
