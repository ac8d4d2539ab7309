using System.Diagnostics;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.LocalServer.Match;

namespace Tamblor.Benchmarks;

/// <summary>Plays seeded matches of twelve bots and times the server's tick. An argument gives the number of matches.</summary>
internal sealed class MatchBenchmark : IBenchmark
{
    private const int DefaultMatches = 12;
    private const double MillisecondBudget = 0.5;
    private const double Percentile = 0.99;

    public string Name => "match";

    public bool Run(string[] arguments)
    {
        var matches = arguments is [var text] && int.TryParse(text, out var count) && count > 0 ? count : DefaultMatches;
        List<double> milliseconds = [];
        Console.WriteLine("Warming up:");
        Play(seed: 0, []);
        Console.WriteLine("Measuring:");
        for (var seed = 1; seed <= matches; seed++)
        {
            Play(seed, milliseconds);
        }

        milliseconds.Sort();
        var slow = milliseconds[(int)(milliseconds.Count * Percentile)];
        Console.WriteLine($"A tick with everybody alive: {milliseconds.Average():0.000} ms on average, {slow:0.000} ms at {Percentile:P0}");
        Console.WriteLine($"Budget: {MillisecondBudget} ms");
        return slow <= MillisecondBudget;
    }

    // The times of the eliminations show the pace of the match, for whoever tunes the bots or the maps.
    private static void Play(int seed, List<double> milliseconds)
    {
        var match = new MatchSimulation(new MatchRequest("benchmark", GameMode.VarnelBR, seed, []));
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
        Console.WriteLine($"  {match.Arena.Map.name,-16}{kills,3} kills, {stars,3} top stars, out at {string.Join(' ', eliminations)} s");
    }
}
