using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamblor.Client.Shell;

/// <summary>One reading of the remote configuration. A key that is absent or unreadable has its default.</summary>
internal sealed class RemoteConfigData
{
    // Read as a port, so that a number no socket takes falls back to the default rather than failing the connection.
    private const ushort DefaultLobbyPort = 52521;

    // A member that is null keeps its default, so that no reader meets a missing map.
    private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

    public readonly string lobbyHost;
    public readonly int lobbyPort;
    public readonly string maintenanceStatus;
    public readonly DateTime maintenanceTimeUTC;
    public readonly string versionedMaintenanceStatus;
    public readonly DateTime versionedMaintenanceTimeUTC;
    public readonly NotificationsConfig notifications;
    public readonly DailyLoginRewardsNotificationsConfig dailyLoginRewardsNotifications;
    public readonly int seasonId;
    public readonly TutorialConfig tutorial;
    public readonly StackTraceConfig stackTrace;
    public readonly RemoteConfigFlags flags;
    public readonly CallToActionPointerConfig callToActionPointerConfig;
    public readonly int adsMinimumTrophies;
    public readonly SeasonAssetConfig seasonAssetConfig;
    public readonly FacebookRemoteConfig facebookConfig;
    public readonly bool recordCriticalAnalytics;

    private readonly JObject values;

    public RemoteConfigData(JObject values, string defaultLobbyHost)
    {
        this.values = values;
        var version = Platform.Version;
        maintenanceTimeUTC = ParseTime(Read("maintenance-time", ""));
        versionedMaintenanceTimeUTC = ParseTime(Read($"maintenance-time-{version}", ""));
        lobbyHost = Read($"lobby-host-{version}", defaultLobbyHost);
        lobbyPort = Read($"lobby-port-{version}", DefaultLobbyPort);
        maintenanceStatus = Read("maintenance-status", "");
        versionedMaintenanceStatus = Read($"maintenance-status-{version}", "");
        seasonId = Read("season-id", 0);
        notifications = Record<NotificationsConfig>("notifications");
        dailyLoginRewardsNotifications = Record<DailyLoginRewardsNotificationsConfig>("daily-login-rewards");
        tutorial = Record<TutorialConfig>("tutorial");
        stackTrace = Record<StackTraceConfig>("stacktrace");
        flags = Record<RemoteConfigFlags>("flags");
        callToActionPointerConfig = Record<CallToActionPointerConfig>("call-to-action-config");
        adsMinimumTrophies = Read("adsMinimumTrophies", 0);
        seasonAssetConfig = Record<SeasonAssetConfig>("seasonAssetConfig");
        facebookConfig = Record<FacebookRemoteConfig>("facebook");
        recordCriticalAnalytics = Read("recordCriticalAnalytics", false);
    }

    // A window announced for this version replaces the general one, time and all.
    private bool HasVersionedMaintenance => !string.IsNullOrWhiteSpace(versionedMaintenanceStatus);

    public string MaintenanceStatus => HasVersionedMaintenance ? versionedMaintenanceStatus : maintenanceStatus;

    public DateTime MaintenanceTime => HasVersionedMaintenance ? versionedMaintenanceTimeUTC : maintenanceTimeUTC;

    // The server writes its times one way, so the device's language must not change which day they name.
    private static DateTime ParseTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : DateTime.UnixEpoch;

    private T Record<T>(string key)
        where T : new() => Read(key, new T());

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
