namespace Tamblor.Client.Shop;

public static partial class Ads
{
    /// <summary>Lives from the service's start to the game's end, and keeps an ad of each kind loaded.</summary>
    public sealed class Daemon : Behaviour
    {
        private const float ReloadSeconds = 1;

        private readonly InterstitialAdManager interstitialAdManager = new();
        private readonly RewardedAdManager rewardedAdManager = new();
        private double nextUpdate;

        protected override void EachFrame()
        {
            if (Time.RealNow < nextUpdate)
            {
                return;
            }

            nextUpdate = Time.RealNow + ReloadSeconds;
            LoadBoth();
        }

        protected override void WhenEnabled() => OrvekEvents.onApplicationPause += OnApplicationPause;

        protected override void WhenDisabled() => OrvekEvents.onApplicationPause -= OnApplicationPause;

        protected override void WhenDestroyed()
        {
            interstitialAdManager.Dispose();
            rewardedAdManager.Dispose();
        }

        // Back from a pause, the ads are loaded again at once, as whatever was loaded may have gone stale meanwhile.
        private void OnApplicationPause(bool paused)
        {
            GameLog.Warning("Ads - Application " + (paused ? "paused" : "unpaused"));
            Service.SetPaused(paused);
            if (!paused)
            {
                LoadBoth();
            }
        }

        private void LoadBoth()
        {
            interstitialAdManager.Load();
            rewardedAdManager.Load();
        }
    }
}
