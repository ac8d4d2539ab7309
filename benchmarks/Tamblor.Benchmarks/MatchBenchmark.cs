using System.Diagnostics;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.LocalServer.Match;

namespace Tamblor.Benchmarks;

/// <summary>
/// Plays seeded battle royales of twelve bots, who use their specials, and times the server's tick. An argument gives the number of
/// matches.
/// </summary>
internal sealed class MatchBenchmark : IBenchmark
{
    private const int DefaultMatches = 12;
    private const double MillisecondBudget = 0.5;
    private const double Percentile = 0.99;

    public string Name => "match";

    public bool Run(string[] arguments)
    {
        var matches = arguments is [var text] && int.TryParse(text, out var count) && count > 0 ? count : DefaultMatches;
        return Measure(matches, Console.Out);
    }

    /// <summary>Prints the tick's row of the table, and each match's course to <paramref name="courses"/>.</summary>
    public static bool Measure(int matches, TextWriter courses)
    {
        List<double> milliseconds = [];
        Play(seed: 0, [], TextWriter.Null);
        for (var seed = 1; seed <= matches; seed++)
        {
            Play(seed, milliseconds, courses);
        }

        milliseconds.Sort();
        var (mean, slow) = (milliseconds.Average(), milliseconds[(int)(milliseconds.Count * Percentile)]);
        return Table.Row(
            "Stand-in's tick, 12 players casting", $"mean {mean:F3} ms, 99% {slow:F3} ms",
            $"{MillisecondBudget} ms", slow <= MillisecondBudget);
    }

    // The times of the eliminations show the pace of the match, for whoever tunes the bots or the maps.
    private static void Play(int seed, List<double> milliseconds, TextWriter courses)
    {
        var match = new MatchSimulation(new MatchRequest("benchmark", GameMode.BattleRoyale, seed, []));
        List<int> eliminations = [];
        match.Players.ForEach(player => player.OnDied += _ => eliminations.Add((int)GameTime.time));
        match.Mode.Open();
        while (match.IsRunning)
        {
            var start = Stopwatch.GetTimestamp();
            match.Tick();
            if (eliminations.Count == 0 && match.Stage == Stage.Started)
            {
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        var (kills, stars) = (match.Players.Sum(player => player.Kills), match.Players.Max(player => player.Powerups.Stars));
        courses.WriteLine($"  {match.Arena.Map.name,-16}{kills,3} kills, {stars,3} top stars, out at {string.Join(' ', eliminations)} s");
    }
}
