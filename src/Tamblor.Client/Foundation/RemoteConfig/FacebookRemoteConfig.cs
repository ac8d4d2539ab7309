namespace Tamblor.Client.Foundation;

/// <summary>The set of servers that a build talks to.</summary>
public enum Environments : byte
{
    None = 0,
    Live = 1,
    Beta = 2,
    Dev = 4,
}

/// <summary>Where real-money purchases are reported to the social network.</summary>
public sealed class FacebookRemoteConfig
{
    public HashSet<Environments> logPurchaseEnvironments = [];
    public HashSet<Common.Platform> logPurchasePlatforms = [];

    public bool ShouldLogPurchase(Environments environment, Common.Platform platform) =>
        logPurchaseEnvironments.Contains(environment) && logPurchasePlatforms.Contains(platform);
}
