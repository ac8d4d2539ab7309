using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Client.Rewards;
using Tamblor.Common.Game;
using Tamblor.Desktop;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class RivalSidesTests
{
    private const string Heading = "Seen: ";

    [Fact]
    public async Task Two_clients_on_opposite_sides_of_a_team_fight_see_the_same_winner_and_scores()
    {
        using var folder = new TemporaryFolder();
        using var server = new LocalServerLauncher(
            folder.Path,
            [
                .. GameDriver.NoTutorial, GameDriver.LaterLoginDay,
                ("MatchSeats", "2"), ("QueueSeconds", "120"), ("ShortMatches", "true"), ("MatchSeed", "45"),
            ]);
        var address = (await server.Locate())!;

        string[] seen = await Task.WhenAll(Play(address, watched: true), Play(address, watched: false));
        var (first, second) = (Parse(seen[0]), Parse(seen[1]));
        Assert.NotEqual(first.Team, second.Team);
        Assert.Equal(first.Winner, second.Winner);
        Assert.Equal(first.Scores, second.Scores);

        // A side's result is the other's turned round, and the winner is the side that scored more.
        Assert.Equal(first.Result == MatchResultCode.Draw, second.Result == MatchResultCode.Draw);
        Assert.Equal(first.Result == MatchResultCode.Win, second.Result == MatchResultCode.Lose);
        int[] scores = [.. first.Scores.Split('-').Select(int.Parse)];
        Assert.True(
            (scores[0] == scores[1] ? "draw" : scores[0] > scores[1] ? "0" : "1") == first.Winner, $"{seen[0]} and {seen[1]}");
    }

    /// <summary>Picks team fight by clicks, plays it to its result, and says what this client saw.</summary>
    private static async Task<string> Play(Uri server, bool watched)
    {
        string output = await Scenario.Run(() =>
        {
            using var game = watched ? GameDriver.InWindow(1280, 720) : GameDriver.Headless();
            GameDriver.AcceptTermsBeforehand();
            game.Boot(server);
            game.WaitForLobby();
            game.PickEvent("team-fight");
            game.Click("play");

            // The pointer stays off the corner where the way to the result appears, so that a swing cannot take it early.
            game.MoveMouse(Screen.Size / 2);
            game.WaitUntil(() => LocalPlayer.ControlledEntity is TeamFightPlayerEntity { IsDestroyed: false }, Patience, "the match");
            game.MaxSpeed = 1;
            var me = (TeamFightPlayerEntity)LocalPlayer.ControlledEntity!;

            // The match's events are its own, so they are heard once it is there.
            byte[] scores = new byte[2];
            TeamGameLogic.onTeamScoreUpdate!.Subscribe((team, score) => scores[team] = (byte)score);
            bool over = false;
            GameEvents.OnPostGameOver.AddListener(_ => over = true);
            game.WaitUntil(() => me.stage == Stage.Started, Patience, "the first round");

            // Each side walks its own round and throws bombs, until the match is over.
            Key[] round = watched ? [Key.W, Key.D, Key.S, Key.A] : [Key.S, Key.A, Key.W, Key.D];
            for (int turn = 0; !over && turn < 600; turn++)
            {
                if (me.IsAlive)
                {
                    game.Flick(turn % 3 == 0 ? MouseButton.Right : MouseButton.Left);
                }

                game.Hold(round[turn % round.Length], 0.5);
            }

            if (watched)
            {
                game.Wait(1.5);
                game.Screenshot("modes-rival-sides-ending");
            }

            var result = game.OpenResult().gameResult;
            string winner = result.result switch
            {
                MatchResultCode.Draw => "draw",
                MatchResultCode.Win => $"{me.TeamID}",
                _ => $"{1 - me.TeamID}",
            };
            Console.WriteLine($"{Heading}{me.TeamID} {result.result} {winner} {scores[0]}-{scores[1]}");
        });
        return output.Split('\n').Single(line => line.StartsWith(Heading, StringComparison.Ordinal));
    }

    private static (string Team, MatchResultCode Result, string Winner, string Scores) Parse(string line)
    {
        string[] parts = line[Heading.Length..].Trim().Split(' ');
        return (parts[0], Enum.Parse<MatchResultCode>(parts[1]), parts[2], parts[3]);
    }
}
