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

    public MatchmakingSessionStatus Status { get; private set; }

    public void Start()
    {
        GameLog.Error("STARTING MATCHMAKING SESSION");
        if (Status == MatchmakingSessionStatus.Unknown)
        {
            Status = MatchmakingSessionStatus.Started;
            WatchForLimbo().CatchExceptions();
        }
    }

    public void Confirm()
    {
        GameLog.Error("CONFIRMING MATCHMAKING SESSION");
        if (Status == MatchmakingSessionStatus.Started)
        {
            Status = MatchmakingSessionStatus.Confirmed;
        }
    }

    public void End()
    {
        GameLog.Error("ENDING MATCHMAKING SESSION");
        Status = MatchmakingSessionStatus.Ended;
    }

    private async Task WatchForLimbo()
    {
        await Time.Delay(TIMEOUT_MS);
        if (Status != MatchmakingSessionStatus.Ended)
        {
            onTimeout();
        }
    }
}
