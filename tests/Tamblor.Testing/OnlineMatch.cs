using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Game;

namespace Tamblor.Testing;

/// <summary>The steps of a match on a real game server, as a player takes them.</summary>
public static class OnlineMatch
{
    /// <summary>A match for one, in which nothing happens that the test does not do. It ends in a draw when the player falls.</summary>
    public static readonly (string, string)[] Alone =
        [("MatchSeats", "1"), ("QueueSeconds", "0"), ("MatchMap", "clover-commons"), ("MatchSeed", "1")];

    /// <summary>Long enough for the last stage of a short match.</summary>
    public const double Patience = 90;

    public static BattleRoyalePlayerEntity Me => (BattleRoyalePlayerEntity)LocalPlayer.ControlledEntity!;

    /// <summary>From here on the match keeps the server's pace.</summary>
    public static void WaitForDive(this GameDriver game)
    {
        game.WaitUntil(() => IsDiving, Patience, "the dive");
        game.MaxSpeed = 1;
    }

    public static void WaitForLanding(this GameDriver game) =>
        game.WaitUntil(() => Me is { stage: Stage.Started, diving: false, CanMove: true });

    /// <summary>Opens a window, boots to the lobby and lands in a match of four seats on one map, with the given settings besides.</summary>
    public static GameDriver LandInFourSeatMatch(params (string, string)[] settings)
    {
        var game = GameDriver.InWindow();
        game.BootToLobby([("MatchSeats", "4"), ("QueueSeconds", "0"), ("MatchMap", "clover-commons"), ("MatchSeed", "1"), .. settings]);
        game.PlayAndLand();
        return game;
    }

    public static void PlayAndLand(this GameDriver game)
    {
        game.Click("play");
        game.WaitForDive();
        game.WaitForLanding();
    }

    /// <summary>Presses and releases within one frame.</summary>
    public static void Flick(this GameDriver game, MouseButton button)
    {
        RawInput.QueueMouseButton(button, down: true);
        RawInput.QueueMouseButton(button, down: false);
        game.Step();
    }

    public static void SitOnOwnBombs(this GameDriver game)
    {
        for (var end = Time.RealNow + Patience; Me.IsAlive && Time.RealNow < end; game.Wait(0.3))
        {
            game.Flick(MouseButton.Right);
        }
    }

    /// <summary>Leaves the match for the result screen, and returns what that is given.</summary>
    public static FinalizedMatchResult OpenResult(this GameDriver game)
    {
        FinalizedMatchResult? result = null;
        int killed = Killed(game);
        bool killedFirst = false;
        GlobalEvents.Sub<FinalizedMatchResult>(EventConstants.Game.RESULT, given => (result, killedFirst) = (given, Killed(game) > killed));
        game.Click("spectating-leave", Patience);
        game.WaitUntil(() => result is not null);

        // The final result ends the match's logic there and then.
        if (!killedFirst)
        {
            throw new PlaythroughException("The match's logic outlived its final result.");
        }

        return result!;

        static int Killed(GameDriver game) => game.Log.Entries.Count(entry => entry.Message == "LOGIC KILLED");
    }

    public static void ReturnToLobby(this GameDriver game)
    {
        game.Click("game-over-continue");
        game.WaitForLobby();
    }

    /// <summary>The shortest way from the lobby through a match and back: the player walks out as soon as the dive begins.</summary>
    public static void VisitMatch(this GameDriver game)
    {
        game.Click("play");
        game.WaitUntil(() => IsDiving, Patience, "the dive");
        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
        game.WaitForLobby();
    }

    public static IEnumerable<BaseBombEntity> LitBombs() => Scene.FindAll<BaseBombEntity>().Where(bomb => bomb.IsAlive);

    private static bool IsDiving => LocalPlayer.ControlledEntity is BattleRoyalePlayerEntity { IsDestroyed: false, diving: true };
}
