using Tamblor.Client.Events;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// Each mode, picked in the selector and played to its result. A match keeps the wall's pace, so the cases are dealt out to the
/// shares below, which run side by side.
/// </summary>
public abstract class ModePlayTests
{
    private const int Shares = 4;

    // Some seconds into the match, when there is something on the ground to see.
    private const int PlayShotTurn = 10;

    // Seeds whose bots play characters that both sides give the same special.
    public static TheoryData<string, GameMode, int, int, int> Modes => new()
    {
        { "team-fight", GameMode.TeamDeathMatch, 1920, 1080, 45 },
        { "team-fight", GameMode.TeamDeathMatch, 1280, 720, 45 },
        { "showdown", GameMode.Showdown, 1280, 720, 2 },
        { "free-for-all", GameMode.FreeForAll, 1920, 1080, 45 },
        { "wobbet-grab", GameMode.StarGrab, 1280, 720, 45 },
        { "wobbet-grab", GameMode.StarGrab, 1920, 1080, 45 },
        { "classic-clash", GameMode.Varnel, 1280, 720, 3 },
        { "classic-clash", GameMode.Varnel, 1920, 1080, 4 },
        { "showdown", GameMode.Showdown, 1920, 1080, 2 },
    };

    [Theory]
    [Dealt(nameof(Modes), Shares)]
    public Task A_mode_picked_in_the_selector_is_played_against_bots_to_its_result(
        string eventId, GameMode mode, int width, int height, int seed) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchSeed", $"{seed}"));
            game.PickEvent(eventId);
            game.Click("play");

            // The pointer stays off the corner where the way to the result appears, so that a swing cannot take it early.
            game.MoveMouse(new Vector2(width / 2f, height / 2f));

            game.WaitUntil(() => LocalPlayer.ControlledEntity is CommonPlayerEntity { IsDestroyed: false }, Patience, "the match");
            game.MaxSpeed = 1;
            game.WaitUntil(() => Me.stage == Stage.Intro, Patience, "the intro");
            game.Wait(1.2);
            game.Screenshot($"modes-{eventId}-intro-{width}");
            bool over = false;
            GameEvents.OnPostGameOver.AddListener(_ => over = true);
            game.WaitUntil(() => Me.stage == Stage.Started, Patience);
            var (rounds, roundsEnded) = (new HashSet<byte>(), 0);
            GameEvents.onRoundStart.Subscribe(round => rounds.Add(round));
            GameEvents.onRoundEnd.Subscribe((_, _) => roundsEnded++);
            game.Wait(1.5);
            game.Screenshot($"modes-{eventId}-hud-{width}");

            Key[] round = [Key.W, Key.D, Key.S, Key.A];
            for (int turn = 0; !over && turn < 400; turn++)
            {
                if (Me.IsAlive)
                {
                    game.Flick(turn % 3 == 0 ? MouseButton.Right : MouseButton.Left);
                }

                game.Hold(round[turn % round.Length], 0.5);
                if (turn == PlayShotTurn)
                {
                    game.Screenshot($"modes-{eventId}-play-{width}");
                }
            }

            game.Wait(1.5);
            game.Screenshot($"modes-{eventId}-ending-{width}");

            // Every round that started ends, the one that decides the match too, so the round's clock stops at the win and stays so
            // through the celebration. The duel counts its deciding round from the result.
            if (mode == GameMode.TeamDeathMatch)
            {
                var clock = Scene.Find<TeamFightGameTimer>(includeInactive: true)!.timerText;
                Assert.Equal(rounds.Count, roundsEnded);
                var stopped = clock.Text;
                game.Wait(2.5);
                Assert.Equal(stopped, clock.Text);
            }

            bool blueWon = Widgets.ShowsText("Blue team wins"), redWon = Widgets.ShowsText("Red team wins");
            var result = game.OpenResult();

            // The user's side is the blue one, also for a user who fell and watched somebody of the other side win.
            if (mode is GameMode.TeamDeathMatch or GameMode.StarGrab && result.gameResult.result != MatchResultCode.Draw)
            {
                Assert.Equal((result.gameResult.result == MatchResultCode.Win, result.gameResult.result == MatchResultCode.Lose), (blueWon, redWon));
            }

            Assert.Equal(mode, result.gameResult.gameMode);
            Assert.Equal(MatchSeats(mode), result.gameResult.teams.Values.Sum(team => team.Count));

            // The two sides face each other for a while before the rewards come in; the photograph is of the screen at rest.
            game.WaitFor("game-over-continue", Patience);
            game.Wait(1.5);
            game.Screenshot($"modes-{eventId}-result-{width}");
        });

    private static CommonPlayerEntity Me => (CommonPlayerEntity)LocalPlayer.ControlledEntity!;

    private static int MatchSeats(GameMode mode) => mode switch
    {
        GameMode.Showdown => 2,
        GameMode.Varnel => 4,
        _ => 6,
    };

    [Share(0)]
    public sealed class First : ModePlayTests;

    [Share(1)]
    public sealed class Second : ModePlayTests;

    [Share(2)]
    public sealed class Third : ModePlayTests;

    [Share(3)]
    public sealed class Fourth : ModePlayTests;
}
