namespace Tamblor.Client.Foundation;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

public enum StackTraceDetail
{
    None,
    ScriptOnly,
    Full,
}

/// <summary>How much stack trace each kind of log entry carries; kinds that are not listed keep their setting.</summary>
public sealed class StackTraceConfig
{
    public Dictionary<LogKind, StackTraceDetail> values = [];
}
