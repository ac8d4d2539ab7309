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

    public MatchmakingSessionStatus Status { get; set; }

    public DateTime StartTime { get; private set; }

    public DateTime ConfirmTime { get; private set; }

    public DateTime EndTime { get; private set; }

    private static DateTime LocalNow => Time.Provider.GetLocalNow().DateTime;

    public void Start()
    {
        GameLog.Error("STARTING MATCHMAKING SESSION");
        if (Status == MatchmakingSessionStatus.Unknown)
        {
            Status = MatchmakingSessionStatus.Started;
            StartTime = LocalNow;
            WatchForLimbo().CatchExceptions();
        }
    }

    public void Confirm()
    {
        GameLog.Error("CONFIRMING MATCHMAKING SESSION");
        if (Status == MatchmakingSessionStatus.Started)
        {
            Status = MatchmakingSessionStatus.Confirmed;
            ConfirmTime = LocalNow;
        }
    }

    public void End()
    {
        GameLog.Error("ENDING MATCHMAKING SESSION");
        if (Status != MatchmakingSessionStatus.Ended)
        {
            Status = MatchmakingSessionStatus.Ended;
            EndTime = LocalNow;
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
