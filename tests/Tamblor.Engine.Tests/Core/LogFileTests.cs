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

        using (new HeadlessHost(folder.FullName))
        {
            GameLog.Warning("second run");
        }

        var logs = Path.Combine(folder.FullName, "logs");
        Assert.Contains("first run", File.ReadAllText(Path.Combine(logs, LogFile.PreviousName)));
        Assert.DoesNotContain("first run", File.ReadAllText(Path.Combine(logs, "player.log")));
    }
}
