namespace Tamblor.Client.Shop;

/// <summary>
/// The face of the advertising service: started once when the remote configuration allows ads, it keeps one ad of each kind
/// loaded and shows one on request, with whether it was shown to its end.
/// </summary>
public static class Ads
{
    public const string RewardedPlacement = "DefaultRewardedVideo";
    public const string AfterGamePlacement = "afterGame";
    private const float ReloadSeconds = 1;

    private static bool initialized;
    private static float nextUpdate;

    public static bool IsInitialized => initialized;

    private static IAdService Service => PlatformServices.Current.Ads;

    public static void Init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        GameLog.Warning("Ads initializing...");
        Service.Initialize(Guid.NewGuid().ToString());
        LoadBoth();
        OrvekEvents.onUpdate += KeepLoaded;
        OrvekEvents.onApplicationPause += OnApplicationPause;
        GameLog.Warning("Ads initialized!");
    }

    /// <summary>Forgets the service, as a new start of the game would.</summary>
    public static void Reset()
    {
        OrvekEvents.onUpdate -= KeepLoaded;
        OrvekEvents.onApplicationPause -= OnApplicationPause;
        (initialized, nextUpdate) = (false, 0);
    }

    public static bool CanDisplayRewarded() => initialized && Service.IsReady(AdKind.Rewarded);

    public static async Task<bool> DisplayInterstitial(string placementName)
    {
        if (!initialized)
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

        var shown = await Show(AdKind.Interstitial, placementName);
        if (shown)
        {
            GameLog.Warning($"Ads - interstitial ad complete (success: {shown})");
        }
        else
        {
            GameLog.Warning("Ads - Cannot display interstitial: show error");
        }

        return shown;
    }

    /// <summary>A rewarded ad is the player's own choice, so it is shown whatever their flag for breaks says.</summary>
    public static async Task<bool> DisplayRewarded(string placementName)
    {
        GameLog.Warning($"Ads - Attempting to display rewarded ({placementName})");
        if (!initialized || Service.IsCapped(placementName))
        {
            GameLog.Warning("Ads - Cannot display rewarded ad: capped");
            return false;
        }

        if (!Service.IsReady(AdKind.Rewarded))
        {
            GameLog.Warning("Ads - Cannot display rewarded ad: not ready");
            return false;
        }

        var shown = await Show(AdKind.Rewarded, placementName);
        GameLog.Warning($"Ads - rewarded ad complete (success: {shown})");
        if (!shown)
        {
            GameLog.Warning("Ads - Cannot display rewarded ad: show error");
        }

        return shown;
    }

    private static async Task<bool> Show(AdKind kind, string placement)
    {
        var shown = await Service.Show(kind, placement);

        // A closed ad is loaded again at once, as the next check would.
        Service.Load(kind);
        if (shown)
        {
            OrvekAnalytics.RecordUserWatchedAd(
                AdCompletionStatus.Completed, kind == AdKind.Rewarded ? AdPlacementType.REWARDED : AdPlacementType.INTERSTITIAL, placement);
        }

        return shown;
    }

    // Back from a pause, the ads are loaded again at once, as whatever was loaded may have gone stale meanwhile.
    private static void OnApplicationPause(bool paused)
    {
        GameLog.Warning("Ads - Application " + (paused ? "paused" : "unpaused"));
        if (!paused)
        {
            LoadBoth();
        }
    }

    private static void KeepLoaded()
    {
        if (Time.RealNow < nextUpdate)
        {
            return;
        }

        nextUpdate = (float)Time.RealNow + ReloadSeconds;
        LoadBoth();
    }

    private static void LoadBoth()
    {
        Service.Load(AdKind.Interstitial);
        Service.Load(AdKind.Rewarded);
    }
}
