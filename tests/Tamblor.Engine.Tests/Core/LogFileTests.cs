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
        using var follower = new FileStream(
            Path.Combine(logs, "player.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        using (new HeadlessHost(folder.FullName))
        {
            GameLog.Warning("second run");
        }

        Assert.Contains("first run", File.ReadAllText(Path.Combine(logs, LogFile.PreviousName)));
        Assert.DoesNotContain("first run", File.ReadAllText(Path.Combine(logs, "player.log")));
        Assert.Contains("second run", new StreamReader(follower).ReadToEnd());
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

        Assert.EndsWith(written, File.ReadAllLines(Path.Combine(folder.FullName, "logs", "player.log")).Last());
    }
}
