namespace Tamblor.Client.Shell;

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A reminder that is ready to be posted. A text is null when its key has no translation.</summary>
public sealed record ScheduledNotification(int Id, string? Title, string? Text, string ChannelId, DateTime FireTime);

/// <summary>The device's reminders.</summary>
public interface INotificationCenter
{
    bool WasLaunchedViaNotification { get; }

    /// <summary>The handler is called with the id of each reminder that arrives while the game runs.</summary>
    void OnReceived(Action<int> handler);

    bool HasPermission(string permission);

    void RequestPermission(string permission);

    Task<bool> RequestAuthorization();

    /// <summary>Registers the channel, or registers it again with these texts.</summary>
    void CreateChannel(NotificationChannel channel);

    /// <summary>Replaces a pending reminder of the same id.</summary>
    void Schedule(ScheduledNotification notification);

    void Cancel(int id);
}

/// <summary>A closed game cannot post on a desktop, so reminders are kept and never shown, and none ever arrives.</summary>
internal sealed class LocalNotificationCenter : INotificationCenter
{
    public Dictionary<int, ScheduledNotification> Pending { get; } = [];

    public Dictionary<string, NotificationChannel> Channels { get; } = [];

    public bool WasLaunchedViaNotification => false;

    public void OnReceived(Action<int> handler)
    {
    }

    /// <summary>A desktop asks no leave to post.</summary>
    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission)
    {
    }

    public Task<bool> RequestAuthorization() => Task.FromResult(false);

    public void CreateChannel(NotificationChannel channel) => Channels[channel.Id] = channel;

    public void Schedule(ScheduledNotification notification) => Pending[notification.Id] = notification;

    public void Cancel(int id) => Pending.Remove(id);
}
