using Tamblor.Client.Shell;

namespace Tamblor.Testing;

/// <summary>Analytics that keep every event in memory, by name and with its values in order, for a test to read back.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, object?> Parameters)> Events { get; } = [];

    /// <summary>Each event as one line: its name, then its values, each as text.</summary>
    public IEnumerable<string> Lines => Events.Select(entry =>
        string.Join(' ', [entry.Name, .. entry.Parameters.Values.Select(value => value?.ToString())]));

    public string UserId => "user";

    public string SessionId => "session";

    public string PlatformName => "Linux";

    public void StartDataCollection()
    {
    }

    public void StopDataCollection()
    {
    }

    public void Record(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        Events.Add((eventName, new Dictionary<string, object?>(parameters)));

    public void Record(AdImpression impression)
    {
    }
}
