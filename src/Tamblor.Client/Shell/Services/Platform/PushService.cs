namespace Tamblor.Client.Shell;

public sealed record PushMessage(string Id, string From, IReadOnlyDictionary<string, string> Data)
{
    public string Type { get; init; } = "";

    public string To { get; init; } = "";

    public int TimeToLive { get; init; }

    public string Priority { get; init; } = "";

    public string OriginalPriority { get; init; } = "";

    public string Error { get; init; } = "";

    public string ErrorDescription { get; init; } = "";

    public Uri? Link { get; init; }

    public bool NotificationOpened { get; init; }
}

/// <summary>Push messages, with crash reports and a second channel of analytics. It may call back on any thread.</summary>
public interface IPushService
{
    /// <summary>Null when the service can run here, else what it lacks.</summary>
    Task<string?> CheckDependencies();

    /// <summary>
    /// Starts collecting events and crashes, and delivering tokens and messages to these handlers in place of earlier ones.
    /// </summary>
    void Start(Action<string> onToken, Action<PushMessage> onMessage);

    void LogEvent(string eventName);
}

/// <summary>Nothing can push to a desktop, so the token only names the installation. A crash goes to the player's log.</summary>
internal sealed class LocalPushService : IPushService
{
    public Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

    public void Start(Action<string> onToken, Action<PushMessage> onMessage)
    {
        AppDomain.CurrentDomain.UnhandledException -= ReportCrash;
        AppDomain.CurrentDomain.UnhandledException += ReportCrash;
        onToken($"local-{LocalGameServices.InstallationId}");
    }

    public void LogEvent(string eventName) => OrvekAnalytics.Record(eventName);

    private static void ReportCrash(object sender, UnhandledExceptionEventArgs crash) => GameLog.Error($"CRASH: {crash.ExceptionObject}");
}
