using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class NextMatchTests
{
    /// <summary>How long the next match must go on, once started, to show that nothing left from the last one ends it.</summary>
    private const double SettleSeconds = 4;

    [Fact]
    public Task A_player_who_walks_out_of_matches_midway_plays_the_next_of_another_mode_and_of_the_same() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchSeed", "3"));

        game.PickEvent("classic-royale");
        LeaveMidway(game);
        game.PickEvent("classic-clash");
        LeaveMidway(game);
        LeaveMidway(game);
    });

    /// <summary>Plays until the user is out while the others fight on, and walks out through the spectate screen's button.</summary>
    private static void LeaveMidway(GameDriver game)
    {
        // A match process starts on the wall's clock.
        game.MaxSpeed = 1;
        game.Click("play");
        game.WaitUntil(() => Mine is { IsDestroyed: false, stage: Stage.Started, CanMove: true }, Patience, "the match");
        var match = Mine!;
        game.Wait(SettleSeconds);
        Assert.Same(match, Mine);
        Assert.IsType<MatchContext>(ClientSession.GetCurrentContext());

        for (var end = Time.RealNow + Patience; match.IsAlive && Time.RealNow < end; game.Wait(0.3))
        {
            game.Flick(MouseButton.Right);
        }

        Assert.False(match.IsAlive, "The player never fell to their own bombs.");
        game.WaitFor("spectating-leave", Patience);
        Assert.True(
            Scene.FindAll<CommonPlayerEntity>().Count(player => player.IsAlive) > 1, "The match was over before the player walked out.");
        game.Click("spectating-leave");

        // With both results in, the button leads to the result screen; otherwise straight back to the lobby.
        game.WaitUntil(() => GameDriver.IsInLobby || Widgets.IsShown("game-over-continue"), Patience, "the result or the lobby");
        if (!GameDriver.IsInLobby)
        {
            game.ReturnToLobby();
        }
    }

    private static CommonPlayerEntity? Mine => LocalPlayer.ControlledAs<CommonPlayerEntity>();
}
