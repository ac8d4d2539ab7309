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
        GameLog.Warning("Ads initialized!");
    }

    /// <summary>Forgets the service, as a new start of the game would.</summary>
    public static void Reset()
    {
        OrvekEvents.onUpdate -= KeepLoaded;
        (initialized, nextUpdate) = (false, 0);
    }

    public static bool CanDisplayRewarded() => initialized && Service.IsReady(AdKind.Rewarded);

    public static Task<bool> DisplayInterstitial(string placementName) => Display(AdKind.Interstitial, placementName);

    public static Task<bool> DisplayRewarded(string placementName) => Display(AdKind.Rewarded, placementName);

    private static async Task<bool> Display(AdKind kind, string placement)
    {
        if (!initialized || !Service.IsReady(kind) || Service.IsCapped(placement))
        {
            GameLog.Warning($"Ads - {kind} {placement} refused");
            return false;
        }

        var shown = await Service.Show(kind, placement);
        Service.Load(kind);
        if (shown)
        {
            OrvekAnalytics.PerformedAction(kind == AdKind.Rewarded ? "rewardedAdImpression" : "interstitialAdImpression", placement);
        }

        return shown;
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
