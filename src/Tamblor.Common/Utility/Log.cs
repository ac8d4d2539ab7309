namespace Tamblor.Common.Logging;

/// <summary>The shared library's log. It writes nowhere itself: each entry goes to the subscribers of <see cref="onLog"/>.</summary>
public sealed class Log(string message, LogType type)
{
    private static readonly Lock _lock = new();

    public readonly string message = message;
    public readonly LogType type = type;

    /// <summary>Raised on the thread that logs, for one entry at a time.</summary>
    public static event Action<Log>? onLog;

    /// <summary>Hands an entry to the subscribers, with the console's text in <paramref name="color"/> meanwhile.</summary>
    public static Log Write(object message, LogType type, ConsoleColor color = ConsoleColor.White)
    {
        var entry = new Log(message.ToString() ?? "", type);
        lock (_lock)
        {
            var previous = Console.ForegroundColor;
            Console.ForegroundColor = color;
            try
            {
                onLog?.Invoke(entry);
            }
            finally
            {
                Console.ForegroundColor = previous;
            }
        }

        return entry;
    }

    public static Log Debug(object message, ConsoleColor color = ConsoleColor.White) => Write(message, LogType.Debug, color);

    public static Log VerboseColored(object message, ConsoleColor color = ConsoleColor.White) => Write(message, LogType.Message, color);

    public static Log Warning(object message) => Write(message, LogType.Warning);

    public static Log Error(object message) => Write(message, LogType.Error);

    public static Log Fatal(object message) => Write(message, LogType.Fatal);

    public override string ToString() => type == LogType.Message ? message : $"[{type}] {message}";
}

/// <summary>How serious a log entry is.</summary>
public enum LogType
{
    Debug,
    Message,
    Warning,
    Error,
    Fatal,
}
