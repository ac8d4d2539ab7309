namespace Tamblor.Client.Shell;

/// <summary>Reminders as an Android device posts them, by number and on channels.</summary>
public static class AndroidNotifications
{
    public const string PostPermission = "android.permission.POST_NOTIFICATIONS";

    private static INotificationCenter Center => PlatformServices.Current.Notifications;

    /// <summary>A reminder that arrives while the game runs is taken down at once.</summary>
    public static void Init()
    {
        Center.OnReceived(Cancel);
        if (!Center.HasPermission(PostPermission))
        {
            Center.RequestPermission(PostPermission);
        }
    }

    public static void CreateChannel(string id, string name, string description) =>
        Center.CreateChannel(new NotificationChannel(id, name, description));

    public static void Schedule(int id, string? title, string? text, string channelId, DateTime fireTime) =>
        Center.Schedule(new ScheduledNotification(id, title, text, channelId, fireTime));

    public static void Cancel(int id) => Center.Cancel(id);
}

/// <summary>Reminders on an iPhone, which the game does not post.</summary>
public static class IosNotifications
{
    public static void Schedule(string id, string? title, string? subtitle, string? body, TimeSpan delay)
    {
    }

    public static void Cancel(string id)
    {
    }

    public static Task<bool> RequestAuthorization() => PlatformServices.Current.Notifications.RequestAuthorization();
}
