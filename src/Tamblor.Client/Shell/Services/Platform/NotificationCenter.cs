namespace Tamblor.Client.Shell;

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A reminder that is ready to be posted. A text is null when its key has no translation.</summary>
public sealed record ScheduledNotification(int Id, string? Title, string? Text, NotificationChannel Channel, DateTime FireTime);

/// <summary>The device's reminders.</summary>
public interface INotificationCenter
{
    bool WasLaunchedViaNotification { get; }

    Task<bool> RequestAuthorization();

    /// <summary>Replaces a pending reminder of the same id.</summary>
    void Schedule(ScheduledNotification notification);

    void Cancel(int id);
}

/// <summary>A closed game cannot post on a desktop, so reminders are kept and never shown.</summary>
internal sealed class LocalNotificationCenter : INotificationCenter
{
    public Dictionary<int, ScheduledNotification> Pending { get; } = [];

    public bool WasLaunchedViaNotification => false;

    public Task<bool> RequestAuthorization() => Task.FromResult(false);

    public void Schedule(ScheduledNotification notification) => Pending[notification.Id] = notification;

    public void Cancel(int id) => Pending.Remove(id);
}
