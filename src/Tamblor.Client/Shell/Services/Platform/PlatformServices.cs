namespace Tamblor.Client.Shell;

/// <summary>
/// The services that a store or a phone would provide. Ours keep everything on this machine; a port or a test swaps them.
/// </summary>
public sealed class PlatformServices
{
    private static readonly PerHost<PlatformServices> Services = new(() => new PlatformServices());

    public static PlatformServices Current => Services.Value;

    public IGameServices Game { get; set; } = new LocalGameServices();

    public IRemoteConfigService RemoteConfig { get; set; } = new WebRemoteConfig();

    public IAnalyticsService Analytics { get; set; } = new LocalAnalytics();

    public IPushService Push { get; set; } = new LocalPushService();

    public ISocialNetwork Social { get; set; } = new LocalSocialNetwork();

    public IReviewService Reviews { get; set; } = new LocalReviewService();

    public INotificationCenter Notifications { get; set; } = new LocalNotificationCenter();

    public IAdService Ads { get; set; } = new LocalAdService();

    public IStoreService Store { get; set; } = new LocalStoreService();
}
