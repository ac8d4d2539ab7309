using System.Text.RegularExpressions;

namespace Tamblor.Engine;

/// <summary>
/// Writes the game's log to a file, which each run starts afresh, keeping the logs of the last few runs beside it. Each run's log
/// stops at a size, so that the folder stays small however long or noisy the runs were.
/// </summary>
/// <remarks>Lines are written as plain text: the colours and weights that some lines carry for the console mean nothing in a file.</remarks>
internal sealed partial class LogFile : IDisposable
{
    public const string RelativePath = "logs/player.log";
    public const string PreviousName = "player-prev.log";

    /// <summary>The earlier runs kept, the last one in <see cref="PreviousName"/> and the older ones numbered from 2.</summary>
    public const int KeptRuns = LogHistory.KeptRuns;

    /// <summary>
    /// The most that one run writes. An hour of play writes a small part of it; a fault that repeats itself every frame fills it in
    /// minutes, and its first lines are the ones that tell.
    /// </summary>
    public const long MaxBytes = 8 * 1024 * 1024;

    private readonly Lock gate = new();
    private StreamWriter? writer;
    private long written;

    public LogFile(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        DataFolder.CreatePrivateDirectory(folder);
        LogHistory.KeepPrevious(path);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        GameLog.Written += Write;
    }

    /// <summary>The file that keeps the log of the run <paramref name="age"/> runs back: 1 is the last run's.</summary>
    public static string PreviousPath(string folder, int age) => LogHistory.PreviousPath(Path.Combine(folder, Path.GetFileName(RelativePath)), age);

    public void Dispose()
    {
        GameLog.Written -= Write;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    /// <summary>The text without its rich-text tags.</summary>
    internal static string Plain(string message) => message.Contains('<') ? Markup().Replace(message, "") : message;

    [GeneratedRegex("</?(?:color|b|i|u|s|size|mark|sup|sub|ls|noparse|alpha|font)(?:=[^<>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Markup();

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            var line = $"{Time.UtcNow:HH:mm:ss.fff} {entry.Severity,-7} {Plain(entry.Message)}";
            try
            {
                written += writer.Encoding.GetByteCount(line) + writer.NewLine.Length;
                if (written <= MaxBytes)
                {
                    writer.WriteLine(line);
                    return;
                }

                writer.WriteLine($"{Time.UtcNow:HH:mm:ss.fff} {LogSeverity.Warning,-7} The log stops here: this run has written {MaxBytes / (1024 * 1024)} MB of it.");
                writer.Dispose();
                writer = null;
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                writer = null;
            }
        }
    }
}
