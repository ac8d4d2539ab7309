namespace Tamblor.Client.Lobby;

/// <summary>A place where the lobby hosts matches, and the address at which its latency is measured.</summary>
public readonly record struct MatchRegion(byte id, string ip)
{
    /// <summary>One round trip in milliseconds. A failure counts as the time-out.</summary>
    public async Task<long> Ping(long pingTimeoutMs)
    {
        GameLog.Warning($"pinging {id} {ip}");
        try
        {
            return await NetworkUtility.PingAsync(ip, (int)Math.Min(pingTimeoutMs, int.MaxValue));
        }
        catch (Exception error)
        {
            GameLog.Warning($"Could not ping region {id} at {ip}: {error.Message}");
            return pingTimeoutMs;
        }
    }

    public async Task<long> GetAverageLatency(int pingAttemptCount, long pingTimeoutMs)
    {
        long total = 0;
        for (int attempt = 0; attempt < pingAttemptCount; attempt++)
        {
            total += await Ping(pingTimeoutMs);
        }

        return total / Math.Max(pingAttemptCount, 1);
    }
}
