/*
 * Lets two clients play each other on one local server and compares what each was told of the
 * result. Play runs a whole client in a scenario and hands its standings back as a line of console
 * output, which the test picks out and compares as text. The server seats two per match, so both
 * clients have to run at the same time.
 */
using Tamblor.Common.Game;
using Tamblor.Desktop;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class DuelTests
{
    [Fact]
    public async Task Two_clients_meet_in_one_match_and_agree_on_its_result()
    {
        using var folder = new TemporaryFolder();
        using var server = new LocalServerLauncher(
            folder.Path, [.. GameDriver.NoTutorial, GameDriver.LaterLoginDay, ("MatchSeats", "2"), ("QueueSeconds", "120"), ("MatchMap", "coconut-cove")]);
        var address = (await server.Locate())!;

        string[] standings = await Task.WhenAll(Play(address, wins: true), Play(address, wins: false));
        Assert.Contains("place 2", standings[0]);
        Assert.Equal(standings[0], standings[1]);
    }

    private static async Task<string> Play(Uri server, bool wins)
    {
        const string Heading = "Standings: ";
        string output = await Scenario.Run(() =>
        {
            using var game = wins ? GameDriver.InWindow() : GameDriver.Headless();
            GameDriver.AcceptTermsBeforehand();
            game.Boot(server);
            game.WaitForLobby();
            game.MaxSpeed = 1;
            game.PlayAndLand();
            // The loser ends the match with its own bombs, so the winner need only stay alive and
            // wait.
            if (wins)
            {
                game.WaitFor("WINNER!", Patience);
                game.Wait(2);
                game.Screenshot("royale-victory");
            }
            else
            {
                game.SitOnOwnBombs();
            }

            var result = game.OpenResult().gameResult;
            Assert.Equal(wins ? (MatchResultCode.Win, 1) : (MatchResultCode.Lose, 2), (result.result, (int)result.placement));
            // Sorting by placement gives both clients the same order, without which equal results
            // could differ as text.
            var players = result.teams.Values.SelectMany(team => team).OrderBy(player => player.placement);
            Console.WriteLine(
                Heading + string.Join(", ", players.Select(one => $"{one.tag} place {one.placement} gains {one.trophyGain}")));
            game.WaitFor("game-over-continue");
            game.Wait(0.5);
            game.Screenshot("royale-victory-result");
        });
        // The output holds other lines too. Single fails if the standings are missing or were
        // printed twice.
        return output.Split('\n').Single(line => line.StartsWith(Heading, StringComparison.Ordinal));
    }
}
