namespace Tamblor.Client.Rewards;

/// <summary>Asks the server for fresh events as soon as the first of the timed ones ends.</summary>
public sealed class GameEventExpiryComponent : BaseComponent
{
    /// <summary>An answer that still lists an ended event is asked again only after this long, so that the two cannot loop.</summary>
    public const float RetrySeconds = 5;

    private Tween? timerTween;
    private DateTime lastRequest = DateTime.MinValue;

    protected override void OnLoaded()
    {
        OnUpdated(UserSession.GetInterface<GameEventDomain>().dynamicEvents);
        LobbyConnection.Sub<DescribeGameEventDAO>(LobbyProtocol.DescribeGameEvent, OnDescribe);
    }

    protected override void OnUnloaded()
    {
        timerTween?.Cancel();
        base.OnUnloaded();
    }

    private void OnDescribe(DescribeGameEventDAO message) => OnUpdated(message.DynamicEvents);

    private void OnUpdated(IReadOnlyList<GameEventData> events)
    {
        timerTween?.Cancel();
        timerTween = null;
        var ending = events.Where(data => data.endTimeStamp != TimeStamp.None).MinBy(data => data.endTimeStamp.ToDateTime());
        if (ending is null)
        {
            return;
        }

        DateTime now = Time.UtcNow;
        double seconds = (ending.endTimeStamp.ToDateTime() - now).TotalSeconds;
        if (seconds <= 0)
        {
            seconds = RetrySeconds - (now - lastRequest).TotalSeconds;
        }

        if (seconds <= 0)
        {
            RequestCatalog();
        }
        else
        {
            timerTween = Tween.Timer((float)seconds).SetOnComplete(RequestCatalog);
        }
    }

    private void RequestCatalog()
    {
        timerTween = null;
        lastRequest = Time.UtcNow;
        LobbyConnection.Send(PacketFactory.GameModeEvent.DescribeEvents());
    }
}
