/*
 * Checks the player's log on disk: a fresh file per run, a limited number of kept runs, a size
 * limit and plain text. Each test starts a HeadlessHost on a temporary folder, writes through
 * GameLog, and reads the files once the host is disposed. A new host on the same folder stands for
 * a restart.
 */
namespace Tamblor.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamblor-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_run_starts_its_own_log_and_keeps_the_last_runs_beside_it()
    {
        using (new HeadlessHost(folder.FullName))
        {
            GameLog.Warning("first run");
        }

        // Whoever follows the log, as a terminal or a test does, holds it open across the restart.
        var logs = Path.Combine(folder.FullName, "logs");
        // Sharing for write and delete lets the next run replace or clear the file while this
        // handle is open. Without a buffer, the reader sees what is in the file at the time it
        // reads.
        using var follower = new FileStream(
            Path.Combine(logs, "player.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        using (new HeadlessHost(folder.FullName))
        {
            GameLog.Warning("second run");
        }

        Assert.Contains("first run", File.ReadAllText(Path.Combine(logs, LogFile.PreviousName)));
        Assert.DoesNotContain("first run", File.ReadAllText(Path.Combine(logs, "player.log")));
        // The handle was opened on the first run's file, so finding the second run through it
        // shows that the same file is written again, not a new one under the same name.
        Assert.Contains("second run", new StreamReader(follower).ReadToEnd());
    }

    [Fact]
    public void The_last_few_runs_are_kept_newest_first_and_the_older_ones_go()
    {
        // One run for the live log, KeptRuns for the kept files, and one more that must be gone.
        const int Runs = LogFile.KeptRuns + 2;
        for (var run = 1; run <= Runs; run++)
        {
            using (new HeadlessHost(folder.FullName))
            {
                // The full stop ends the number, so that a search for "run 1." does not also match
                // "run 10.".
                GameLog.Warning($"run {run}.");
            }
        }

        // The runs that each file holds, newest first: the live log, then the kept ones by age.
        var logs = Path.Combine(folder.FullName, "logs");
        var files = Enumerable.Range(1, LogFile.KeptRuns).Select(age => LogFile.PreviousPath(logs, age)).Prepend(Path.Combine(logs, "player.log"));
        var held = files.Select(file => Enumerable.Range(1, Runs).Where(run => File.ReadAllText(file).Contains($"run {run}.")).ToArray());
        // The file of age 0 holds just the last run, age 1 the one before it, and so on; a file
        // with two runs or none fails.
        Assert.Equal(Enumerable.Range(0, LogFile.KeptRuns + 1).Select(age => new[] { Runs - age }), held);
        // Counting by pattern also catches a leftover file that the paths above do not name.
        Assert.Equal(LogFile.KeptRuns + 1, Directory.GetFiles(logs, "player*.log").Length);
    }

    [Fact]
    public void A_run_that_writes_without_end_stops_its_log_at_its_size_and_says_so()
    {
        var line = new string('x', 1000);
        using (new HeadlessHost(folder.FullName))
        {
            GameLog.Warning("the first line");
            // Counts the message text alone, so whatever is added to each line only brings the
            // limit sooner.
            for (var written = 0L; written < LogFile.MaxBytes + 100_000; written += line.Length)
            {
                GameLog.Error(line);
            }
        }

        var log = Path.Combine(folder.FullName, "logs", "player.log");
        // The log may stop up to two lines of 1000 short of the limit, and the closing note may go
        // a little over it.
        Assert.InRange(new FileInfo(log).Length, LogFile.MaxBytes - 2000, LogFile.MaxBytes + 200);
        // The start of the run is kept, so the limit cuts off the end and does not push out old
        // lines.
        Assert.Contains(File.ReadLines(log), line => line.EndsWith("the first line", StringComparison.Ordinal));
        Assert.Contains("The log stops here", File.ReadLines(log).Last());
    }

    [Theory]
    [InlineData("<color=orange>UDP Connecting</color> to <b>host</b>", "UDP Connecting to host")]
    [InlineData("Spectating <color=#23F0F2>Ann</color>", "Spectating Ann")]
    [InlineData("<ls>death-blast</ls>", "death-blast")]
    [InlineData("3 < 4 and <Tamblor.Common.Data.Item> stay", "3 < 4 and <Tamblor.Common.Data.Item> stay")]
    public void The_file_holds_plain_text(string message, string written)
    {
        using (new HeadlessHost(folder.FullName))
        {
            GameLog.Warning(message);
        }

        // The line may carry something before the message, so just its end is compared.
        Assert.EndsWith(written, File.ReadAllLines(Path.Combine(folder.FullName, "logs", "player.log")).Last());
    }
}
