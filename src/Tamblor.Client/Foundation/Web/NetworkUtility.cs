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
        try
        {
            var reply = await ping.SendPingAsync(ipAddress, pingTimeoutMs).WaitAsync(TimeSpan.FromMilliseconds(pingTimeoutMs), Time.Provider);
            return reply.Status == IPStatus.Success ? reply.RoundtripTime : pingTimeoutMs;
        }
        catch (TimeoutException)
        {
            return pingTimeoutMs;
        }
    }
}
