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
    private static readonly bool[] Traced = [.. Enum.GetValues<LogSeverity>().Select(severity => severity == LogSeverity.Exception)];

    public static event Action<LogEntry>? Written;

    /// <summary>Sets whether entries of a severity carry a stack trace. At first only exceptions do.</summary>
    public static void SetTraced(LogSeverity severity, bool traced) => Traced[(int)severity] = traced;

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    public static void Exception(Exception error) => Written?.Invoke(new LogEntry(
        LogSeverity.Exception, Traced[(int)LogSeverity.Exception] ? error.ToString() : $"{error.GetType()}: {error.Message}", error));

    /// <summary>Reports content that the game gets by without. Tests fail on it.</summary>
    public static void MissingAsset(string message) => Write(LogSeverity.MissingAsset, message);

    private static void Write(LogSeverity severity, string message) =>
        Written?.Invoke(new LogEntry(severity, Traced[(int)severity] ? $"{message}\n{Environment.StackTrace}" : message));
}
