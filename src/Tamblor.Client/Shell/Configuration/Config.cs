namespace Tamblor.Client.Shell;

/// <summary>What the client learns about its deployment at boot. The records are shared: read them, never change them.</summary>
public static partial class Config
{
    private static readonly PerHost<State> Current = new(() => new State());

    public static ClientStatus Status => Current.Value.status;

    public static Environments Environment => Current.Value.environment switch
    {
        "live" => Environments.Live,
        "beta" => Environments.Beta,
        "dev" => Environments.Dev,
        _ => Environments.None,
    };

    public static string EnvironmentName => Environment != Environments.None ? Environment.KeyName() : throw InvalidEnvironment();

    public static string EnvironmentId => Deployment.EnvironmentId;

    public static string DefaultLobbyHost => Deployment.LobbyHost;

    public static string LobbyHost => Data.LobbyHost;

    public static int LobbyPort => Data.LobbyPort;

    /// <summary>What to tell the player while the servers are down; blank when they are up.</summary>
    public static string MaintenanceStatus => Data.MaintenanceStatus;

    /// <summary>When the maintenance is to end, in UTC.</summary>
    public static DateTime MaintenanceTime => Data.MaintenanceTime;

    public static NotificationsConfig Notifications => Data.Notifications;

    public static DailyLoginRewardsNotificationsConfig DailyLoginNotifications => Data.DailyLoginNotifications;

    public static TutorialConfig Tutorial => Data.Tutorial;

    public static RemoteConfigFlags Flags => Data.Flags;

    public static CallToActionPointerConfig CallToActionPointerConfig => Data.CallToActionPointerConfig;

    public static int AdsMinimumTrophies => Data.AdsMinimumTrophies;

    public static SeasonAssetConfig SeasonAssetConfig => Data.SeasonAssetConfig;

    public static FacebookRemoteConfig FacebookRemoteConfig => Data.FacebookConfig;

    public static bool RecordCriticalAnalytics => Data.RecordCriticalAnalytics;

    public static string AnalyticsUserId => PlatformServices.Current.Analytics.UserId;

    public static string AnalyticsSessionId => PlatformServices.Current.Analytics.SessionId;

    public static string AnalyticsPlatform => PlatformServices.Current.Analytics.PlatformName;

    public static string AnalyticsCountryCode
    {
        get => Current.Value.countryCode;
        set => Current.Value.countryCode = value;
    }

    public static bool UseSteam => false;

    public static bool IsSteamOverlayEnabled => false;

    private static RemoteConfigData Data => Current.Value.data;

    private static ClientSettings.Deployment Deployment => Environment switch
    {
        Environments.Live => ClientSettings.Current.Live,
        Environments.Beta => ClientSettings.Current.Beta,
        Environments.Dev => ClientSettings.Current.Dev,
        _ => throw InvalidEnvironment(),
    };

    /// <summary>The platform that the servers know this client as, whatever it runs on.</summary>
    public static Common.Platform GetPlatform() => Common.Platform.Android;

    public static Store GetStore() => Store.Google;

    public static int GetSeasonId() => Data.SeasonId;

    public static string GetSeasonAssetId(string input) =>
        SeasonAssetConfig.assetMap.GetValueOrDefault(input) ?? throw new KeyNotFoundException($"Asset ID not found for input: {input}");

    /// <summary>Takes the build's status and environment, and starts the game services once.</summary>
    public static async Task Init(ClientConfig config)
    {
        var state = Current.Value;
        (state.status, state.environment) = (config.status, config.environment);
        if (Environment == Environments.None)
        {
            // A deployment that this build has never heard of needs a newer build.
            state.status = Status == ClientStatus.Ok ? ClientStatus.Invalid : Status;
        }
        else if (!PlatformServices.Current.Game.IsInitialized)
        {
            AnalyticsCountryCode = (await AnalyticsConsentData.Get()).country ?? "";
            await StartGameServices();
        }
    }

    public static async Task Load()
    {
        if (Environment != Environments.None)
        {
            Current.Value.data = new RemoteConfigData(await PlatformServices.Current.RemoteConfig.Fetch(EnvironmentId), DefaultLobbyHost);
            GameLog.Warning($"Loaded config | Season id: {GetSeasonId()}");
        }
    }

    public static void SetupStackTrace()
    {
        foreach (var (kind, detail) in Data.StackTrace.values)
        {
            var severity = kind switch
            {
                LogKind.Log => LogSeverity.Info,
                LogKind.Warning => LogSeverity.Warning,
                LogKind.Error => LogSeverity.Error,
                LogKind.Exception => LogSeverity.Exception,
                _ => LogSeverity.MissingAsset,
            };
            GameLog.SetTraced(severity, detail != StackTraceDetail.None);
        }
    }

    private static async Task StartGameServices()
    {
        try
        {
            var services = PlatformServices.Current.Game;
            await services.Initialize(EnvironmentName);
            if (!services.IsSignedIn)
            {
                await services.SignInAnonymously();
            }

            GameLog.Warning($"Analytics User id: {AnalyticsUserId}");
            GameLog.Warning($"Analytics Session id: {AnalyticsSessionId}");
            GameLog.Warning($"Analytics Platform: {AnalyticsPlatform}");
        }
        catch (Exception error)
        {
            GameLog.Error(error.ToString());
        }
    }

    private static InvalidOperationException InvalidEnvironment() => new("Invalid environment");

    private sealed class State
    {
        public RemoteConfigData data = new([], "");
        public ClientStatus status;
        public string? environment = "";
        public string countryCode = "";
    }
}
