using System.Net.NetworkInformation;

namespace Tamblor.Client.Foundation;

/// <summary>Measures how far away a server is.</summary>
public static class NetworkUtility
{
    /// <summary>The echo time in milliseconds, or the time-out itself when no echo comes. A device that cannot send echoes fails.</summary>
    public static async Task<long> PingAsync(string? ipAddress, int pingTimeoutMs)
    {
        if (string.IsNullOrEmpty(ipAddress))
        {
            throw new ArgumentException("IP address cannot be null or empty.");
        }

        using var ping = new Ping();
        return await Measure(async () =>
        {
            var reply = await ping.SendPingAsync(ipAddress, pingTimeoutMs);
            return (reply.Status, reply.RoundtripTime);
        }, pingTimeoutMs);
    }

    internal static async Task<long> Measure(Func<Task<(IPStatus status, long roundTripMs)>> echo, int pingTimeoutMs)
    {
        var started = Time.Provider.GetTimestamp();
        try
        {
            var (status, roundTripMs) = await echo().WaitAsync(TimeSpan.FromMilliseconds(pingTimeoutMs), Time.Provider);
            if (status == IPStatus.Success)
            {
                return roundTripMs;
            }
        }
        catch (TimeoutException)
        {
            return pingTimeoutMs;
        }

        // A reply that is no echo, an unreachable host for one, is as good as silence: it counts as the time-out once the time-out
        // has passed, as silence would, rather than at once.
        var left = TimeSpan.FromMilliseconds(pingTimeoutMs + 1) - Time.Provider.GetElapsedTime(started);
        if (left > TimeSpan.Zero)
        {
            await Time.Delay(left);
        }

        return pingTimeoutMs;
    }
}
