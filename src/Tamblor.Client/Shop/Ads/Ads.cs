namespace Tamblor.Client.Shop;

/// <summary>
/// The face of the advertising service: started once when the remote configuration allows ads, it keeps one ad of each kind
/// loaded and shows one on request, with whether it was shown to its end.
/// </summary>
public static partial class Ads
{
    public const string RewardedPlacement = "DefaultRewardedVideo";
    public const string AfterGamePlacement = "afterGame";

    private static bool _initialized;
    private static Daemon? _daemon;

    /// <summary>The advertising service's key for this game, from the deployment's settings.</summary>
    public static string APP_KEY => ClientSettings.Current.AdsAppKey;

    public static bool IsInitialized => _initialized;

    private static IAdService Service => PlatformServices.Current.Ads;

    public static void Init()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        GameLog.Warning("Ads initializing...");
        Service.InitializationCompleted += OnInitializationCompleted;
        Service.SetUserId(Guid.NewGuid().ToString());
        Service.SetManualRewardedLoading();
        Service.Initialize(APP_KEY);
        Service.SetAdaptersDebugging(true);
    }

    public static bool CanDisplayRewarded() => _initialized && Service.IsReady(AdKind.Rewarded);

    public static async Task<bool> DisplayInterstitial(string placementName)
    {
        if (!_initialized)
        {
            return false;
        }

        GameLog.Warning($"Ads - Attempting to display ({placementName})");

        // A player who has bought their way out of breaks, or holds this season's pass, sees none between matches.
        if (UserSession.GetCurrent().As<UserAdDomain>() is { NoAds: true })
        {
            GameLog.Warning("Ads - Cannot display interstitial: user has no ads flag");
            return false;
        }

        if (Service.IsCapped(placementName))
        {
            GameLog.Warning("Ads - Cannot display interstitial: capped");
            return false;
        }

        if (!Service.IsReady(AdKind.Interstitial))
        {
            GameLog.Warning("Ads - Cannot display interstitial: not ready");
            return false;
        }

        var (info, shown) = await Show(
            AdKind.Interstitial,
            placementName,
            info => GameLog.Warning("Ads - interstitial ad succeeded:\n" + info.ToJson()),
            (error, info) => GameLog.Warning($"Ads - interstitial ad show failed ({error.Code}) {error.Description}\n{info.ToJson()}"));
        if (!shown)
        {
            GameLog.Warning("Ads - Cannot display interstitial: show error");
            return false;
        }

        GameLog.Warning($"Ads - interstitial ad complete (success: {shown})\n{info.ToJson()}");
        RecordImpression(AdPlacementType.INTERSTITIAL, placementName);
        return true;
    }

    /// <summary>A rewarded ad is the player's own choice, so it is shown whatever their flag for breaks says.</summary>
    public static async Task<bool> DisplayRewarded(string placementName)
    {
        GameLog.Warning($"Ads - Attempting to display rewarded ({placementName})");
        if (Service.IsCapped(placementName))
        {
            GameLog.Warning("Ads - Cannot display rewarded ad: capped");
            return false;
        }

        if (!Service.IsReady(AdKind.Rewarded))
        {
            GameLog.Warning("Ads - Cannot display rewarded ad: not ready");
            return false;
        }

        var (info, shown) = await Show(
            AdKind.Rewarded,
            placementName,
            info => GameLog.Warning("Ads - rewarded ad succeeded:\n" + info.ToJson()),
            (error, info) => GameLog.Warning($"Ads - rewarded ad failed ({error})\n{info.ToJson()}"));
        GameLog.Warning($"Ads - rewarded ad complete (success: {shown})\n{info.ToJson()}");
        if (!shown)
        {
            GameLog.Warning("Ads - Cannot display rewarded ad: show error");
            return false;
        }

        RecordImpression(AdPlacementType.REWARDED, placementName);
        return true;
    }

    // The service may report from any thread; the daemon is a scene object, so it is made on the main one.
    private static void OnInitializationCompleted() => OrvekContext.Dispatch(() =>
    {
        Service.InitializationCompleted -= OnInitializationCompleted;
        Service.ValidateIntegration();
        _daemon = new SceneObject("Ads") { SurvivesSceneLoad = true }.Add<Daemon>();
        GameLog.Warning("Ads initialized!");
    });

    /// <summary>Shows an ad of the kind and waits for the service's report of how it went, which ends the wait either way.</summary>
    private static async Task<(AdInfo Info, bool Shown)> Show(
        AdKind kind, string placement, Action<AdInfo> onSucceeded, Action<AdError, AdInfo> onFailed)
    {
        var outcome = new TaskCompletionSource<(AdInfo, bool)>();
        void Succeeded(AdKind of, AdInfo info)
        {
            if (of == kind)
            {
                onSucceeded(info);
                outcome.TrySetResult((info, true));
            }
        }

        void Failed(AdKind of, AdError error, AdInfo info)
        {
            if (of == kind)
            {
                onFailed(error, info);
                outcome.TrySetResult((info, false));
            }
        }

        Service.Succeeded += Succeeded;
        Service.ShowFailed += Failed;
        try
        {
            Service.Show(kind, placement);
            return await outcome.Task;
        }
        finally
        {
            Service.Succeeded -= Succeeded;
            Service.ShowFailed -= Failed;
        }
    }

    // A watched ad is already granted, so a fault in the bookkeeping must not take it back.
    private static void RecordImpression(AdPlacementType type, string placement)
    {
        try
        {
            OrvekAnalytics.RecordUserWatchedAd(AdCompletionStatus.Completed, type, placement);
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }
    }
}
