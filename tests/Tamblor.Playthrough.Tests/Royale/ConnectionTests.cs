/*
 * Checks how the client bears a bad line and a lost game server. The first test lets the lobby
 * hand out the match's port, then puts a LossyRelay in between and plays until a result shows. The
 * second kills the match process and expects the player back in the lobby, able to queue again.
 */
using System.Diagnostics;
using Tamblor.Client.Match;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class ConnectionTests
{
    [Fact]
    public Task A_match_over_a_slow_and_lossy_line_plays_to_its_end() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"));
        // The port changes once a match is assigned, so the old value serves as the mark for "not
        // yet".
        int unset = MatchData.port;
        game.Click("play");
        game.WaitUntil(() => MatchData.port != unset, Patience);
        using var relay = new LossyRelay(MatchData.port, TimeSpan.FromMilliseconds(150), loss: 0.05);
        MatchData.port = relay.Port;

        game.WaitForDive();
        game.WaitForLanding();
        // The relay holds datagrams 75 ms each way, so a latency near 150 shows that the traffic
        // really passes through it.
        Assert.InRange(ConnectionBase.GetHandle()!.LatencyNow, 140, 1000);
        Key[] round = [Key.W, Key.D, Key.S, Key.A];
        for (int turn = 0; Me is { IsAlive: true, isGameOver: false }; turn++)
        {
            game.Flick(turn % 3 == 0 ? MouseButton.Right : MouseButton.Left);
            game.Hold(round[turn % round.Length], 0.6);
        }

        game.WaitUntil(() => Widgets.IsShown("WINNER!") || Widgets.IsShown("DRAW"), Patience);
        Assert.Equal(12, game.OpenResult().gameResult.teams.Values.Sum(team => team.Count));
        Assert.True(relay.Dropped > 0);
    });

    [Fact]
    public Task When_the_game_server_dies_the_player_is_back_in_the_lobby_and_can_play_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(Alone);
        game.PlayAndLand();

        // The match runs as the only process below the server's own, so killing it leaves the
        // lobby server alive.
        using var match = Process.GetProcessById(ProcessTree.Below(game.Server!.ProcessId!.Value).Single());
        match.Kill();
        game.WaitForLobby();
        game.Wait(0.5);
        game.Screenshot("royale-server-lost");
        Assert.False(Widgets.ShowsText("lost the connection"));
        game.Click("play");
        game.WaitForDive();
    });
}
