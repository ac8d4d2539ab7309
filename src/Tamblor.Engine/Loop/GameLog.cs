namespace Tamblor.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,

    /// <summary>A sprite, sound, effect or text that was asked for and does not exist.</summary>
    MissingAsset,
}

public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null);

/// <summary>The game's log. Any thread may write; the host decides where the entries go.</summary>
public static class GameLog
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogSeverity.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogSeverity.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogSeverity.Error, message));

    public static void Exception(Exception error) => Written?.Invoke(new LogEntry(LogSeverity.Exception, error.ToString(), error));

    /// <summary>Reports content that the game gets by without. Tests fail on it.</summary>
    public static void MissingAsset(string message) => Written?.Invoke(new LogEntry(LogSeverity.MissingAsset, message));
}
