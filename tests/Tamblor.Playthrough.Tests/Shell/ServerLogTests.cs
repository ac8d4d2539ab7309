/*
 * Runs the local server three times in one temporary folder and checks that its current log holds
 * only the latest run, with the two earlier ones kept as numbered previous logs.
 */
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

public sealed class ServerLogTests
{
    [Fact]
    public async Task The_game_s_own_server_starts_its_log_afresh_and_keeps_the_last_runs_beside_it()
    {
        using var folder = new TemporaryFolder();
        var log = Path.Combine(folder.Path, "logs", "server.log");
        List<string> runs = [];
        for (var run = 1; run <= 3; run++)
        {
            // The server is disposed before the log is marked and read, so each run is over by
            // then.
            using (var server = new LocalServerLauncher(folder.Path))
            {
                Assert.NotNull(await server.Locate());
            }

            // The server may have had nothing to say; a line of each run's own tells the runs apart.
            File.AppendAllText(log, $"run {run}\n");
            runs.Add(File.ReadAllText(log));
        }

        Assert.DoesNotContain("run 2", File.ReadAllText(log));
        // Previous logs count backwards from the newest: number 1 is run 2, at index 1, and number
        // 2 is run 1, at index 0.
        Assert.Equal(runs[1], File.ReadAllText(LogHistory.PreviousPath(log, 1)));
        Assert.Equal(runs[0], File.ReadAllText(LogHistory.PreviousPath(log, 2)));
    }
}
