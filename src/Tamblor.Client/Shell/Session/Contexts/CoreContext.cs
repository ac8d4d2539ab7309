/*
 * Boots the client in a fixed order that, on a full run, ends with the core, resource and master
 * systems loaded and the lobby connection open. Load goes through configuration, loading screen,
 * location, maintenance hold, resources, master system, terms of service and connection. Later
 * steps lean on earlier ones: the loading screen component comes with the core system, the terms
 * popup and the connection module with the master system. A missing server or a status other than
 * Ok cuts the sequence short. The token is checked between steps, so a cancelled session stops at
 * the next check.
 */
namespace Tamblor.Client.Shell;

/// <summary>The boot: from an empty bus to an open lobby connection. Its systems stay loaded beneath every other context.</summary>
public sealed class CoreContext : ClientSessionContext
{
    public const string UpdateScreenKey = "PleaseUpdateScreen";
    public const string Music = "LoadingFirstTime";

    private const string TermsResponded = "terms-of-service-responded";

    /// <summary>
    /// Multiplies the two settings as shares of full volume, so music at half and master at half
    /// play at a quarter, and either one at zero mutes the music.
    /// </summary>
    public static float GetCorrectVolume() => Share(Audio.MusicVolumeSetting) * Share(Audio.MasterVolume);

    public override async Task Load(ClientSession clientSession, CancellationToken cancellationToken)
    {
        await LoadSystem<CoreComponentSystem>();
        cancellationToken.ThrowIfCancellationRequested();
        await LoadConfiguration(cancellationToken);
        // LoadConfiguration leaves early on this same flag, before it has initialized Config, so
        // the normal boot below must not run.
        if (ClientSettings.Current.IsApiMissing)
        {
            await ReportMissingServer(clientSession, cancellationToken);
            return;
        }

        if (Config.Status != ClientStatus.Ok)
        {
            var screen = AssetCatalog.Require<Template>(UpdateScreenKey).Instantiate();
            // The screen is instantiated outside any component system, so Unload does not reach
            // it. The token's callback is what takes it down, at once if the token is already
            // cancelled.
            cancellationToken.Register(() => screen.Destroy());
            return;
        }

        Config.SetupStackTrace();
        await ShowLoadingScreen(cancellationToken);
        await Locate(cancellationToken);
        await HoldForMaintenance(cancellationToken);
        if (Config.Flags.enableAds)
        {
            Shop.Ads.Init();
        }

        await Beacon("post-ads");

        // A session cancelled since the maintenance hold notices it only here.
        await LoadSystem<ResourceComponentSystem>();
        await Beacon("post-resources");
        cancellationToken.ThrowIfCancellationRequested();

        await TaskUtility.Delay(PauseMilliseconds, cancellationToken);
        await LoadSystem<MasterComponentSystem>();
        await Beacon("post-master");
        cancellationToken.ThrowIfCancellationRequested();

        // The terms need the popup module from the master system, and they come before Connect so
        // that the connection is opened only after this step has passed.
        await AskForTerms(clientSession, cancellationToken);
        await Connect(clientSession, cancellationToken);
    }

    /// <summary>
    /// The cast keeps this from being an integer division, which would turn each volume below full
    /// into 0.
    /// </summary>
    private static float Share(string volumeSetting) => Settings.LoadInt(volumeSetting, Audio.FullVolume) / (float)Audio.FullVolume;

    /// <summary>Marks the end of a stage, where the remote configuration asks for that.</summary>
    private static async Task Beacon(string dataPoint)
    {
        if (Config.RecordCriticalAnalytics)
        {
            await QyApi.RecordCriticalAnalytics(dataPoint);
        }
    }

    /// <summary>
    /// Without the game's own server there is nobody to ask for anything, and a server on the usual ports would be a stranger's: the
    /// player is told, and the next session starts the server again.
    /// </summary>
    private async Task ReportMissingServer(ClientSession session, CancellationToken cancellationToken)
    {
        // Takes the short way to a dialog: loading screen, resources, then the master system that
        // holds the dialog modules. Location, terms and connection are left out.
        await ShowLoadingScreen(cancellationToken);
        await LoadSystem<ResourceComponentSystem>();
        await LoadSystem<MasterComponentSystem>();
        await session.ShowDisconnectionDialog("disconnect-no-local-server".ToLsTag());
    }

    private static async Task LoadConfiguration(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var config = await ClientConfig.Fetch();
        QyApi.SetEnvironment(config.environment);
        GameLog.Warning($"Fetched client config | {config.status} ({config.environment})");
        cancellationToken.ThrowIfCancellationRequested();
        // Read again because the flag may have changed during the fetch. The fetched configuration
        // is then not handed to Config, and Load tests the flag next.
        if (ClientSettings.Current.IsApiMissing)
        {
            return;
        }

        await Config.Init(config);
        cancellationToken.ThrowIfCancellationRequested();
        await Config.Load();
        GameLog.Warning("Initialized and loaded config");
        cancellationToken.ThrowIfCancellationRequested();
        await Beacon("post-config");
    }

    private static async Task ShowLoadingScreen(CancellationToken cancellationToken)
    {
        // Both components belong to the core system, which has to be loaded by now to answer. The
        // sticker is waited for before the loading screen is asked for.
        GlobalEvents.Fire(SeasonalStickerComponent.INITIALIZE);
        await GlobalEvents.Await(SeasonalStickerComponent.INITIALIZED);
        GlobalEvents.Fire(LoadingScreenComponent.INITIALIZE);
        await GlobalEvents.Await(LoadingScreenComponent.INITIALIZED, cancellationToken);
        await Beacon("post-initialization");

        // A blank line; an empty one would show the percentage.
        ProgressData.Report(0, " ");
        cancellationToken.ThrowIfCancellationRequested();
        GameLog.Warning("Loading audio...");
        var music = AssetCatalog.Require<AudioAsset>(AudioAsset.KeyOf(Music));
        Soundtrack.Play(music.Clip, GetCorrectVolume());
    }

    private static async Task Locate(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        ProgressData.Report(0.1f, "Detecting location");
        var geoData = ClientData.geoData = await Geolocation.QueryGeoData();
        await Beacon("post-geolocation");
        var (latitude, longitude) = (geoData.Coordinates.latitude, geoData.Coordinates.longitude);
        GameLog.Warning(FormattableString.Invariant(
            $"User GeoData - Valid: {geoData.IsValid} | Coords: ({latitude}, {longitude}) | Country Code: {geoData.CountryCode}"));
        cancellationToken.ThrowIfCancellationRequested();
        ProgressData.Report(0.15f);
        await TaskUtility.Delay(PauseMilliseconds, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
    }

    private static async Task HoldForMaintenance(CancellationToken cancellationToken)
    {
        GameLog.Info(Config.MaintenanceStatus.LogColor("red"));
        if (!string.IsNullOrWhiteSpace(Config.MaintenanceStatus))
        {
            GlobalEvents.Fire(MaintenanceComponent.SHOW, Config.MaintenanceStatus);
            // The longest delay an int can hold, nearly 25 days in milliseconds, so the boot stays
            // here until the session is cancelled. A blank status skips the hold.
            await TaskUtility.Delay(int.MaxValue, cancellationToken);
        }
    }

    private static async Task AskForTerms(ClientSession session, CancellationToken cancellationToken)
    {
        // Only the presence of the key counts, not its value. It is written on acceptance alone.
        if (!Preferences.HasKey(TermsOfServicePopup.HAS_ACCEPTED))
        {
            GlobalEvents.Fire<Action<bool>>(TermsOfServicePopupModule.SHOW, Respond);
            await GlobalEvents.Await(TermsResponded, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }

        // Declined, the session ends and the next one asks again.
        void Respond(bool accepted)
        {
            // Fired for either answer, because the load is waiting for this event and not for the
            // stored preference.
            GlobalEvents.Fire(TermsResponded);
            if (accepted)
            {
                Preferences.SetInt(TermsOfServicePopup.HAS_ACCEPTED, 1);
                Preferences.Save();
            }
            else
            {
                session.TriggerDestroy();
            }
        }
    }

    private static async Task Connect(ClientSession session, CancellationToken cancellationToken)
    {
        // Location ended at 0.15 and LobbyContext starts at 0.75, so this value keeps the bar
        // moving forward between them.
        ProgressData.Report(0.5f, "loading-connecting-to-server".ToLsTag());
        await TaskUtility.Delay(PauseMilliseconds, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        LobbyConnection.Open();
        // False covers a connection that closes before it has opened. The boot then ends with the
        // dialog.
        if (!await GlobalEvents.Await(EventConstants.LobbyConnection.OPENED, EventConstants.LobbyConnection.CLOSED, cancellationToken))
        {
            await session.ShowDisconnectionDialog("disconnect-loading-choice".ToLsTag());
        }
    }
}
