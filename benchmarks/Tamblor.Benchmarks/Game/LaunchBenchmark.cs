using System.Collections.Concurrent;
using System.Diagnostics;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>Times the program itself, from the start of its process until the lobby has loaded.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 3;
    private const double SecondsBudget = 3;

    /// <summary>How many launches to time, of each build when two are compared.</summary>
    private const string LaunchesVariable = "TAMBLOR_BENCHMARK_LAUNCHES";

    /// <summary>The <c>tamblor.dll</c> of another build, such as the main branch's, to launch by turns with this one.</summary>
    private const string AgainstVariable = "TAMBLOR_BENCHMARK_LAUNCH_AGAINST";

    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "tamblor.dll");

    /// <summary>What the ads module logs as the lobby's load ends, the first line that only a loaded lobby writes.</summary>
    private const string LobbyLoaded = "ADS OnLobbyLoaded";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    /// <summary>The most that any of this build's launches held, taken as each reaches the lobby.</summary>
    private static long peak;

    public string Name => "launch";

    public bool Run(string[] arguments)
    {
        using var data = new TemporaryFolder();
        using (var firstVisit = GameDriver.Headless(data.Path))
        {
            firstVisit.BootToLobby();
        }

        var launches = int.TryParse(Environment.GetEnvironmentVariable(LaunchesVariable), out var count) && count > 0 ? count : Launches;
        if (Environment.GetEnvironmentVariable(AgainstVariable) is { Length: > 0 } other)
        {
            return Compare(data.Path, other, launches);
        }

        var seconds = Enumerable.Range(0, launches).Select(_ => Launch(data.Path, Program)).Order().ToArray();
        var median = seconds[launches / 2];
        return Table.Row("Launch to the lobby", $"median {median:F1} s, most {seconds[^1]:F1} s", $"{SecondsBudget} s",
            median <= SecondsBudget) & PeakMemory.Report(Name, peak);
    }

    /// <summary>
    /// Launches another build and this one by turns, each on its own copy of the same player, so that both meet the same load of
    /// a shared machine, and prints the medians and the mean of the differences between neighbouring launches.
    /// </summary>
    private static bool Compare(string dataFolder, string otherProgram, int launches)
    {
        using var otherData = new TemporaryFolder();
        foreach (var file in Directory.GetFiles(dataFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(otherData.Path, Path.GetRelativePath(dataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var pairs = Enumerable.Range(0, launches)
            .Select(_ => (Other: Launch(otherData.Path, otherProgram), This: Launch(dataFolder, Program)))
            .ToArray();
        Console.WriteLine($"Other build: {string.Join(" ", pairs.Select(pair => $"{pair.Other:F2}"))}");
        Console.WriteLine($"This build:  {string.Join(" ", pairs.Select(pair => $"{pair.This:F2}"))}");
        var (other, mine) = (pairs.Select(pair => pair.Other).Order().ToArray(), pairs.Select(pair => pair.This).Order().ToArray());
        return Table.Row(
            "Launch to the lobby, against another build",
            $"median {mine[launches / 2]:F2} s against {other[launches / 2]:F2} s, by {pairs.Average(pair => pair.This - pair.Other):+0.00;-0.00} s a pair",
            $"{SecondsBudget} s",
            mine[launches / 2] <= SecondsBudget);
    }

    private static double Launch(string dataFolder, string program)
    {
        var log = Path.Combine(dataFolder, "logs", "player.log");
        File.WriteAllText(log, "");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", [program, "--data", dataFolder]) { RedirectStandardOutput = true, RedirectStandardError = true })!;

        // What the game prints is read as it comes, so that it never waits on a full pipe, and kept for a launch that fails.
        var printed = new ConcurrentQueue<string>();
        game.OutputDataReceived += (_, line) => Keep(line.Data);
        game.ErrorDataReceived += (_, line) => Keep(line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            for (var written = ""; !written.Contains(LobbyLoaded); written += reader.ReadToEnd())
            {
                if (game.WaitForExit(Poll) || watch.Elapsed > Patience)
                {
                    var ending = game.HasExited ? $"ended with code {game.ExitCode}" : $"was still running after {Patience.TotalSeconds:F0} s";
                    if (game.HasExited)
                    {
                        // Only the wait without a limit lets the reading of the game's last words finish.
                        game.WaitForExit();
                    }

                    written += reader.ReadToEnd();

                    throw new InvalidOperationException(
                        $"The game did not reach the lobby: it {ending}.\nIts log:\n{written}\nWhat it printed:\n{string.Join('\n', printed)}");
                }
            }

            var elapsed = watch.Elapsed.TotalSeconds;
            if (program == Program)
            {
                peak = Math.Max(peak, PeakMemory.Of(game));
            }

            return elapsed;
        }
        finally
        {
            Quit(game);
        }

        void Keep(string? line)
        {
            if (line is not null)
            {
                printed.Enqueue(line);
            }
        }
    }

    /// <summary>Ends the game as a player would, since a killed one saves nothing for its next launch.</summary>
    private static void Quit(Process game)
    {
        if (!game.CloseMainWindow() && !OperatingSystem.IsWindows())
        {
            using var signal = Process.Start("sh", ["-c", $"kill {game.Id}"]);
        }

        if (!game.WaitForExit(Patience))
        {
            game.Kill();
        }
    }
}
