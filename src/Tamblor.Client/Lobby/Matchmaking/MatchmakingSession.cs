namespace Tamblor.Client.Lobby;

public enum MatchmakingSessionStatus
{
    Unknown,
    Started,
    Confirmed,
    Ended,
}

/// <summary>One trip through the queue, which raises an alarm once if it lasts too long.</summary>
public sealed class MatchmakingSession(Action onTimeout)
{
    public const int TIMEOUT_MS = 60000;

    // Ending the trip completes this, which stops the limbo watch without firing it.
    private readonly TaskCompletionSource<bool> timeoutCancellation = new();

    private readonly Action onTimeout = onTimeout;

    public MatchmakingSessionStatus Status { get; set; }

    // When the trip went through each of its steps, kept for whoever inspects a session.
    public DateTime startTime;
    public DateTime confirmTime;
    public DateTime endTime;

    // A session dropped without being ended never fires its watch.
    ~MatchmakingSession() => timeoutCancellation.TrySetResult(true);

    private static DateTime LocalNow => Time.Provider.GetLocalNow().DateTime;

    public void Start()
    {
        GameLog.Error("STARTING MATCHMAKING SESSION");
        if (Status == MatchmakingSessionStatus.Unknown)
        {
            Status = MatchmakingSessionStatus.Started;
            startTime = LocalNow;
            WatchForLimbo().CatchExceptions();
        }
    }

    public void Confirm()
    {
        GameLog.Error("CONFIRMING MATCHMAKING SESSION");
        if (Status == MatchmakingSessionStatus.Started)
        {
            Status = MatchmakingSessionStatus.Confirmed;
            confirmTime = LocalNow;
        }
    }

    public void End()
    {
        GameLog.Error("ENDING MATCHMAKING SESSION");
        if (Status != MatchmakingSessionStatus.Ended)
        {
            Status = MatchmakingSessionStatus.Ended;
            endTime = LocalNow;
            timeoutCancellation.TrySetResult(true);
        }
    }

    private async Task WatchForLimbo()
    {
        var timeout = Time.Delay(TIMEOUT_MS);
        if (await Task.WhenAny(timeoutCancellation.Task, timeout) == timeout)
        {
            onTimeout();
        }
    }
}
