/*
 * Follows the ad service's events for a single kind of ad and asks for a load when none of that
 * kind is ready. The constructor subscribes before it makes its first request, and a closed ad
 * leads to the next one. The events carry the kind they concern, so the handlers compare it with
 * their own before they act. The daemon owns one manager of each kind, calls Load on both about
 * once a second and disposes them when it is destroyed.
 */
namespace Tamblor.Client.Shop;

public static partial class Ads
{
    /// <summary>Keeps an interstitial loaded.</summary>
    public sealed class InterstitialAdManager() : AdManager(AdKind.Interstitial, "interstitial ad");

    /// <summary>Keeps a rewarded ad loaded.</summary>
    public sealed class RewardedAdManager() : AdManager(AdKind.Rewarded, "rewarded ad");

    /// <summary>Follows what the service reports of one kind of ad, and loads another as soon as one has closed.</summary>
    public abstract class AdManager : IDisposable
    {
        private readonly AdKind kind;
        private readonly string name;

        protected AdManager(AdKind kind, string name)
        {
            (this.kind, this.name) = (kind, name);
            Service.Ready += OnReady;
            Service.LoadFailed += OnLoadFailed;
            Service.Opened += OnOpened;
            Service.Closed += OnClosed;
            Load();
        }

        public void Load()
        {
            // A ready ad is kept, so the daemon can call this repeatedly without replacing it.
            if (!Service.IsReady(kind))
            {
                Service.Load(kind);
            }
        }

        public void Dispose()
        {
            // Without this the service's events would keep the manager reachable and its handlers
            // running.
            Service.Ready -= OnReady;
            Service.LoadFailed -= OnLoadFailed;
            Service.Opened -= OnOpened;
            Service.Closed -= OnClosed;
            GC.SuppressFinalize(this);
        }

        private void OnReady(AdKind of, AdInfo info) => Report(of, "ready", info);

        private void OnLoadFailed(AdKind of, AdError error)
        {
            // A failure is only logged here; the next attempt comes from the daemon's regular call
            // to Load.
            if (of == kind)
            {
                GameLog.Warning($"Ads - {name} error: ({error})");
            }
        }

        private void OnOpened(AdKind of, AdInfo info) => Report(of, "opened", info);

        private void OnClosed(AdKind of, AdInfo info)
        {
            Report(of, "closed", info);
            if (of == kind)
            {
                Load();
            }
        }

        private void Report(AdKind of, string what, AdInfo info)
        {
            if (of == kind)
            {
                GameLog.Warning($"Ads - {name} {what}:\n{info.ToJson()}");
            }
        }
    }
}
