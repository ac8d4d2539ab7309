using System.Text.RegularExpressions;

namespace Tamblor.Engine;

/// <summary>Writes the game's log to a file, which each run starts afresh, keeping the last run's beside it.</summary>
/// <remarks>Lines are written as plain text: the colours and weights that some lines carry for the console mean nothing in a file.</remarks>
internal sealed partial class LogFile : IDisposable
{
    public const string RelativePath = "logs/player.log";
    public const string PreviousName = "player-prev.log";

    private readonly Lock gate = new();
    private StreamWriter? writer;

    public LogFile(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        DataFolder.CreatePrivateDirectory(folder);
        KeepPrevious(path, Path.Combine(folder, PreviousName));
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

    // A player who restarts after something went wrong would otherwise lose the very log that shows it. A copy, not a move,
    // so that whoever already follows the file goes on reading the new run in it.
    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Copy(path, previous, overwrite: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Another run still writing it, or a folder we may not change: the new log simply replaces the old one.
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
            try
            {
                writer?.WriteLine($"{Time.UtcNow:HH:mm:ss.fff} {entry.Severity,-7} {Plain(entry.Message)}");
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                writer = null;
            }
        }
    }
}
