/*
 * Holds the boot's findings in one State, which the static members read on every call. Init must
 * come first: it stores the build's status and environment name, and the environment selects the
 * deployment. Load then fetches that deployment's remote values and replaces the data whole. Until
 * then the getters answer from defaults, and SetupStackTrace likewise applies whatever data is
 * current.
 */
namespace Tamblor.Client.Shell;

/// <summary>What the client learns about its deployment at boot. The records are shared: read them, never change them.</summary>
public static partial class Config
{
    private static readonly PerHost<State> Current = new(() => new State());

    public static ClientStatus Status => Current.Value._status;

    /// <summary>
    /// The match is exact and case-sensitive: "live" gives Live, while "Live", null or an unknown
    /// name gives None. Members that need a deployment throw on None.
    /// </summary>
    public static Environments Environment => Current.Value._environment switch
    {
        "live" => Environments.Live,
        "beta" => Environments.Beta,
        "dev" => Environments.Dev,
        _ => Environments.None,
    };

    public static string EnvironmentName => Environment != Environments.None ? Environment.KeyName() : throw InvalidEnvironment();

    /// <summary>
    /// Throws while the environment is None, as DefaultLobbyHost does, so neither can be read
    /// before Init has stored a known name.
    /// </summary>
    public static string EnvironmentId => Deployment.EnvironmentId;

    public static string DefaultLobbyHost => Deployment.LobbyHost;

    public static string LobbyHost => Data.lobbyHost;

    public static int LobbyPort => Data.lobbyPort;

    /// <summary>What to tell the player while the servers are down; blank when they are up.</summary>
    public static string MaintenanceStatus => Data.MaintenanceStatus;

    /// <summary>When the maintenance is to end, in UTC.</summary>
    public static DateTime MaintenanceTime => Data.MaintenanceTime;

    public static NotificationsConfig Notifications => Data.notifications;

    public static DailyLoginRewardsNotificationsConfig DailyLoginNotifications => Data.dailyLoginRewardsNotifications;

    public static TutorialConfig Tutorial => Data.tutorial;

    public static RemoteConfigFlags Flags => Data.flags;

    public static CallToActionPointerConfig CallToActionPointerConfig => Data.callToActionPointerConfig;

    public static int AdsMinimumTrophies => Data.adsMinimumTrophies;

    public static SeasonAssetConfig SeasonAssetConfig => Data.seasonAssetConfig;

    public static FacebookRemoteConfig FacebookRemoteConfig => Data.facebookConfig;

    public static bool RecordCriticalAnalytics => Data.recordCriticalAnalytics;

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

    /// <summary>
    /// Looked up on each read because Load swaps the object; a record that a caller keeps from
    /// before Load stays the old one.
    /// </summary>
    private static RemoteConfigData Data => Current.Value._data;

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

    public static int GetSeasonId() => Data.seasonId;

    /// <summary>
    /// An id that is mapped to null throws just like one that is absent.
    /// </summary>
    public static string GetSeasonAssetId(string input) =>
        SeasonAssetConfig.assetMap.GetValueOrDefault(input) ?? throw new KeyNotFoundException($"Asset ID not found for input: {input}");

    /// <summary>Takes the build's status and environment, and starts the game services once.</summary>
    public static async Task Init(ClientConfig config)
    {
        // The state is filled before anything else because Environment, tested next, is computed
        // from it.
        var state = Current.Value;
        (state._status, state._environment) = (config.status, config.environment);
        if (Environment == Environments.None)
        {
            // A deployment that this build has never heard of needs a newer build.
            state._status = Status == ClientStatus.Ok ? ClientStatus.Invalid : Status;
        }
        else if (!PlatformServices.Current.Game.IsInitialized)
        {
            // Reached only while the game services are uninitialized, so a later Init renews
            // status and environment without asking for the country again.
            AnalyticsCountryCode = (await AnalyticsConsentData.Get()).country ?? "";
            await StartGameServices();
        }
    }

    public static async Task Load()
    {
        // Without a known environment there is no id to fetch by, and reading EnvironmentId would
        // throw; the data then stays as it is.
        if (Environment != Environments.None)
        {
            // The new data is assigned only once it is complete, so a fetch that throws leaves the
            // earlier data in place and passes the error to the caller. The deployment's lobby
            // host serves when the remote values name none for this version.
            Current.Value._data = new RemoteConfigData(await PlatformServices.Current.RemoteConfig.Fetch(EnvironmentId), DefaultLobbyHost);
            GameLog.Warning($"Loaded config | Season id: {GetSeasonId()}");
        }
    }

    public static void SetupStackTrace()
    {
        // Severities whose kind is not listed in the configuration keep their present setting.
        foreach (var (kind, detail) in Data.stackTrace.values)
        {
            var severity = kind switch
            {
                LogKind.Log => LogSeverity.Info,
                LogKind.Warning => LogSeverity.Warning,
                LogKind.Error => LogSeverity.Error,
                LogKind.Exception => LogSeverity.Exception,
                _ => LogSeverity.MissingAsset,
            };
            // Tracing is only on or off here: every detail other than None turns it on.
            GameLog.SetTraced(severity, detail != StackTraceDetail.None);
        }
    }

    /// <summary>
    /// Errors are logged and not passed on, so Init completes and the boot can continue even when
    /// the services cannot start or sign in.
    /// </summary>
    private static async Task StartGameServices()
    {
        try
        {
            var services = PlatformServices.Current.Game;
            await services.Initialize(EnvironmentName);
            // A session that is already signed in is kept; only a player without one gets an
            // anonymous sign-in.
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

    /// <summary>
    /// Returns the exception instead of throwing it, so that the conditional and switch expressions
    /// above can use it in a throw expression.
    /// </summary>
    private static InvalidOperationException InvalidEnvironment() => new("Invalid environment");

    private sealed class State
    {
        /// <summary>
        /// Built from no values, so that getters work before Load with each key at its default:
        /// season 0 and lobby port 52521, for instance.
        /// </summary>
        public RemoteConfigData _data = new([], "");
        public ClientStatus _status;
        /// <summary>
        /// May become null, since the config's environment is nullable; Environment then gives
        /// None.
        /// </summary>
        public string? _environment = "";
        public string countryCode = "";
    }
}
