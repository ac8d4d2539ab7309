using System.Diagnostics;
using Tamblor.Client.Shell;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>Times the program itself, from the start of its process until the loading screen has left the lobby.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 3;
    private const double SecondsBudget = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    public string Name => "launch";

    public bool Run(string[] arguments)
    {
        using var data = new TemporaryFolder();
        using (var firstVisit = GameDriver.Headless(data.Path))
        {
            firstVisit.BootToLobby();
        }

        var seconds = Enumerable.Range(0, Launches).Select(_ => Launch(data.Path)).Order().ToArray();
        var median = seconds[Launches / 2];
        return Table.Row("Launch to the lobby", $"median {median:F1} s, most {seconds[^1]:F1} s", $"{SecondsBudget} s",
            median <= SecondsBudget);
    }

    private static double Launch(string dataFolder)
    {
        var log = Path.Combine(dataFolder, "logs", "player.log");
        File.WriteAllText(log, "");
        var watch = Stopwatch.StartNew();
        var program = Path.Combine(AppContext.BaseDirectory, "tamblor.dll");
        using var game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data", dataFolder]) { RedirectStandardOutput = true })!;
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            for (var written = ""; !written.Contains(LoadingScreen.FinishedMessage); written += reader.ReadToEnd())
            {
                if (game.WaitForExit(Poll) || watch.Elapsed > Patience)
                {
                    throw new InvalidOperationException($"The game did not reach the lobby:\n{written}");
                }
            }

            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            Quit(game);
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
