namespace Tamblor.Client.Shell;

/// <summary>The reminders that operators have set up, by id.</summary>
public class NotificationsConfig
{
    public Dictionary<string, NotificationData?> notifications = [];

    public NotificationData? TryGet(string id) => notifications.GetValueOrDefault(id);
}

public sealed class DailyLoginRewardsNotificationsConfig : NotificationsConfig
{
    /// <summary>From this week of claims on, the reminder repeats weekly instead of having a text for each claim.</summary>
    public int fallbackWeekIndex;
}

/// <summary>One wording of a reminder, as text keys.</summary>
public sealed record NotificationVariant(string? title, string? subtitle, string? message);

public sealed class NotificationData
{
    public int androidId;
    public string iosId = "";
    public string channelId = "";
    public string channelName = "";
    public string channelDescription = "";
    public NotificationVariant[] variants = [];
    public bool enabled;

    /// <summary>The preference that holds the index of the variant used last.</summary>
    public string Key => $"notification-variant-index-{androidId}";

    public NotificationVariant? GetNextVariant()
    {
        var next = (Preferences.GetInt(Key) + 1) % Math.Max(variants.Length, 1);
        Preferences.SetInt(Key, next);
        return GetVariantAt(next);
    }

    public NotificationVariant? GetVariantAt(int index) => variants.ElementAtOrDefault(index);
}
