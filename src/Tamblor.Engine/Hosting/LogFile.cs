namespace Tamblor.Engine;

/// <summary>Writes the game's log to a file, which each run starts afresh.</summary>
internal sealed class LogFile : IDisposable
{
    public const string RelativePath = "logs/player.log";

    private readonly Lock gate = new();
    private StreamWriter? writer;

    public LogFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        GameLog.Written += Write;
    }

    public void Dispose()
    {
        GameLog.Written -= Write;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine($"{Time.UtcNow:HH:mm:ss.fff} {entry.Severity,-7} {entry.Message}");
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                writer = null;
            }
        }
    }
}
