using Newtonsoft.Json;

namespace Tamblor.Client.Lobby;

/// <summary>The regions from the nearest to the farthest, as last measured on this device.</summary>
public sealed class MatchRegionPreferences
{
    public const string KEY = "match-region-preferences";

    private const int MillisecondsPerSecond = 1000;

    public MatchRegion[] regions = [];

    public static MatchRegionPreferences Get()
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<MatchRegionPreferences>(Preferences.GetString(KEY));
            return stored?.regions is null ? new MatchRegionPreferences() : stored;
        }
        catch (JsonException error)
        {
            GameLog.Exception(error);
            return new MatchRegionPreferences();
        }
    }

    public static void Set(MatchRegionPreferences preferences) =>
        Preferences.SetString(KEY, JsonConvert.SerializeObject(preferences));

    /// <summary>Measures all regions side by side and stores their order. Equally near ones keep the order given.</summary>
    public static async Task<MatchRegionPreferences> Update(MatchRegion[] regions, int pingAttemptCount, long pingTimeoutMs)
    {
        GameLog.Warning("Pinging all regions");
        double started = Time.RealNow;
        long[] latencies = await Task.WhenAll(regions.Select(region => region.GetAverageLatency(pingAttemptCount, pingTimeoutMs)));
        var nearestFirst = regions.Zip(latencies).OrderBy(pair => pair.Second).ToArray();
        if (nearestFirst.Length > 0)
        {
            var (best, latency) = nearestFirst[0];
            long took = (long)((Time.RealNow - started) * MillisecondsPerSecond);
            GameLog.Warning($"{best.id} is best region with {latency}ms | took total of {took}ms");
        }

        var measured = new MatchRegionPreferences { regions = [.. nearestFirst.Select(pair => pair.First)] };
        Set(measured);
        return measured;
    }

    /// <summary>Sends the stored order at once, so that the lobby has one before the new measurement follows.</summary>
    public static async Task SendRegionPreferencesToServer(VersionDao version)
    {
        Get().Send();
        if (version.regionAddresses.Length > 0)
        {
            (await Update(version.regionAddresses, version.pingAttemptCount, version.pingTimeoutMs)).Send();
        }
    }

    private void Send()
    {
        if (regions.Length > 0)
        {
            var request = PacketFactory.Growing(LobbyProtocol.Regions);
            request.PutList(CountWidth.Byte, regions, (writer, region) => writer.Put(region.id));
            LobbyConnection.Send(request);
        }
    }
}
