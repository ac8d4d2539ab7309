using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamblor.Client.Shell;

/// <summary>One reading of the remote configuration. A key that is absent or unreadable has its default.</summary>
internal sealed class RemoteConfigData
{
    private const ushort DefaultLobbyPort = 52521;

    // A member that is null keeps its default, so that no reader meets a missing map.
    private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

    private readonly JObject values;

    public RemoteConfigData(JObject values, string defaultLobbyHost)
    {
        this.values = values;
        var version = Platform.Version;
        LobbyHost = Read($"lobby-host-{version}", defaultLobbyHost);
        LobbyPort = Read($"lobby-port-{version}", DefaultLobbyPort);

        // A window announced for this version replaces the general one, time and all.
        var maintenanceSuffix = string.IsNullOrWhiteSpace(Read($"maintenance-status-{version}", "")) ? "" : $"-{version}";
        MaintenanceStatus = Read("maintenance-status" + maintenanceSuffix, "");
        MaintenanceTime = ParseTime(Read("maintenance-time" + maintenanceSuffix, ""));

        SeasonId = Read("season-id", 0);
        Notifications = Read("notifications", new NotificationsConfig());
        DailyLoginNotifications = Read("daily-login-rewards", new DailyLoginRewardsNotificationsConfig());
        Tutorial = Read("tutorial", new TutorialConfig());
        StackTrace = Read("stacktrace", new StackTraceConfig());
        Flags = Read("flags", new RemoteConfigFlags());
        CallToActionPointerConfig = Read("call-to-action-config", new CallToActionPointerConfig());
        AdsMinimumTrophies = Read("adsMinimumTrophies", 0);
        SeasonAssetConfig = Read("seasonAssetConfig", new SeasonAssetConfig());
        FacebookConfig = Read("facebook", new FacebookRemoteConfig());
        RecordCriticalAnalytics = Read("recordCriticalAnalytics", false);
    }

    public string LobbyHost { get; }

    public int LobbyPort { get; }

    public string MaintenanceStatus { get; }

    public DateTime MaintenanceTime { get; }

    public int SeasonId { get; }

    public NotificationsConfig Notifications { get; }

    public DailyLoginRewardsNotificationsConfig DailyLoginNotifications { get; }

    public TutorialConfig Tutorial { get; }

    public StackTraceConfig StackTrace { get; }

    public RemoteConfigFlags Flags { get; }

    public CallToActionPointerConfig CallToActionPointerConfig { get; }

    public int AdsMinimumTrophies { get; }

    public SeasonAssetConfig SeasonAssetConfig { get; }

    public FacebookRemoteConfig FacebookConfig { get; }

    public bool RecordCriticalAnalytics { get; }

    // The server writes its times one way, so the device's language must not change which day they name.
    private static DateTime ParseTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : DateTime.UnixEpoch;

    private T Read<T>(string key, T fallback)
    {
        try
        {
            return values[key] is { Type: not JTokenType.Null } value ? value.ToObject<T>(Reader) ?? fallback : fallback;
        }
        catch (Exception error)
            when (error is JsonException or ArgumentException or FormatException or OverflowException or InvalidCastException)
        {
            // Failing the boot would only start it over, and it would read the same value again.
            GameLog.Error($"The remote configuration's \"{key}\" is unreadable: {error.Message}");
            return fallback;
        }
    }
}
