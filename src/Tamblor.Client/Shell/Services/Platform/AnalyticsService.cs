using Newtonsoft.Json;

namespace Tamblor.Client.Shell;

public enum AdCompletionStatus
{
    Completed,
    Partial,
    Incomplete,
}

public enum AdPlacementType
{
    BANNER,
    REWARDED,
    INTERSTITIAL,
    OTHER,
}

/// <summary>One shown ad. The ads service reports no earnings, lengths or clicks, so those go out as zero, empty and false.</summary>
public sealed record AdImpression(
    AdCompletionStatus CompletionStatus, int Provider, string PlacementId, string PlacementName, AdPlacementType PlacementType)
{
    public double EcpmUsd { get; init; }

    public string SdkVersion { get; init; } = "";

    public string ImpressionId { get; init; } = "";

    public string StoreDestinationId { get; init; } = "";

    public string MediaType { get; init; } = "";

    public string Source { get; init; } = "";

    public string StatusCallback { get; init; } = "";

    public long TimeWatchedMs { get; init; }

    public long TimeUntilCloseButtonMs { get; init; }

    public long AdLengthMs { get; init; }

    public bool HasClicked { get; init; }
}

/// <summary>Keeps what players do, between a start and a stop of collection, and drops it at any other time.</summary>
public interface IAnalyticsService
{
    string UserId { get; }

    string SessionId { get; }

    string PlatformName { get; }

    void StartDataCollection();

    void StopDataCollection();

    void Record(string eventName, IReadOnlyDictionary<string, object?> parameters);

    void Record(AdImpression impression);
}

/// <summary>Writes a line for each event to a file beside the log, which each run starts afresh.</summary>
internal sealed class LocalAnalytics : IAnalyticsService
{
    public const string RelativePath = "logs/analytics.jsonl";

    private bool isCollecting;
    private bool hasWritten;

    public string UserId => LocalGameServices.InstallationId;

    public string SessionId { get; } = Guid.NewGuid().ToString();

    public string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac" : "Linux";

    public void StartDataCollection() => isCollecting = true;

    public void StopDataCollection() => isCollecting = false;

    public void Record(string eventName, IReadOnlyDictionary<string, object?> parameters) => Write(eventName, parameters);

    public void Record(AdImpression impression) => Write("adImpression", impression);

    private void Write(string name, object parameters)
    {
        if (isCollecting)
        {
            using var file = new StreamWriter(DataFolder.PathOf(RelativePath), append: hasWritten);
            file.WriteLine(JsonConvert.SerializeObject(new { time = Time.UtcNow, name, parameters }));
            hasWritten = true;
        }
    }
}
