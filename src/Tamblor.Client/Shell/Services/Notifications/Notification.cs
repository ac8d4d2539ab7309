/*
 * Turns a reminder's id and a delay into a device notification, with wording and channel taken
 * from the configuration. The scheduling methods differ only in how they pick the text: all pass
 * through Find, which decides whether to go on, and then Post, which registers the channel and
 * schedules. Cancelling goes by the same configured androidId.
 */
namespace Tamblor.Client.Shell;

/// <summary>Reminds the player of things that will be ready later. One that is not set up, or has no fitting variant, is skipped.</summary>
public static class Notification
{
    public const string DailyClaim = "daily-login-rewards-claim";
    public const string DailyClaimFallback = "daily-login-rewards-claim-fallback";

    private const int DaysPerWeek = 7;

    public static bool WasLaunchedViaNotification => PlatformServices.Current.Notifications.WasLaunchedViaNotification;

    public static void Schedule(string notificationId, TimeSpan delay)
    {
        // Find comes first because GetNextVariant saves the advanced index: a reminder refused
        // here does not use up a wording.
        if (Find(Config.Notifications, notificationId, delay) is { } data && data.GetNextVariant() is { } variant)
        {
            Post(data, Translate(variant.title), Translate(variant.message), delay);
        }
    }

    public static void ScheduleDailyLoginRewardsNotification(int amountOfClaims, TimeSpan delay)
    {
        // With a fallbackWeekIndex of 2, 13 claims give week 1 and variant 12, while 14 give week
        // 2 and fallback variant 0. Zero claims in the first branch give index -1, which matches
        // no variant, so nothing is posted.
        var (id, index) = MathF.Floor(amountOfClaims / (float)DaysPerWeek) < Config.DailyLoginNotifications.fallbackWeekIndex
            ? (DailyClaim, amountOfClaims - 1)
            : (DailyClaimFallback, amountOfClaims % DaysPerWeek);
        if (Find(Config.DailyLoginNotifications, id, delay) is { } data && data.GetVariantAt(index) is { } variant)
        {
            Post(data, Translate(variant.title), Translate(variant.message), delay);
        }
    }

    public static void ScheduleDailyLoginRewardsMissedClaimNotification(string notificationId, string title, string message, TimeSpan delay)
    {
        if (Find(Config.DailyLoginNotifications, notificationId, delay) is { } data)
        {
            // A text without a translation is shown as it was passed, so callers may give keys or
            // finished wording.
            Post(data, Translate(title) ?? title, Translate(message) ?? message, delay);
        }
    }

    public static void Cancel(string notificationId)
    {
        // Skips Find, so a reminder disabled since it was scheduled can still be cancelled.
        foreach (var config in (NotificationsConfig[])[Config.Notifications, Config.DailyLoginNotifications])
        {
            if (config.TryGet(notificationId) is { } data)
            {
                AndroidNotifications.Cancel(data.androidId);
            }
        }
    }

    private static NotificationData? Find(NotificationsConfig config, string id, TimeSpan delay)
    {
        if (delay <= TimeSpan.Zero)
        {
            GameLog.Error($"Trying to schedule notification {id} with invalid delay {delay}");
            return null;
        }

        // The pattern turns away both an unknown id and a disabled entry.
        return config.TryGet(id) is { enabled: true } data ? data : null;
    }

    private static string? Translate(string? key) => LocalizationUtility.TryGetTranslation(key, out var text) ? text : null;

    private static void Post(NotificationData data, string? title, string? message, TimeSpan delay)
    {
        AndroidNotifications.CreateChannel(data.channelId, data.channelName, data.channelDescription);
        AndroidNotifications.Schedule(data.androidId, title, message, data.channelId, Time.UtcNow.ToLocalTime() + delay);
    }
}
