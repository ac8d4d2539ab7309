using System.Net.NetworkInformation;
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests;

public sealed class NetworkUtilityTests
{
    [Fact]
    public async Task A_ping_that_cannot_be_sent_fails_rather_than_passing_for_a_slow_server()
    {
        await Assert.ThrowsAsync<ArgumentException>(() => NetworkUtility.PingAsync("", 500));
        await Assert.ThrowsAsync<PingException>(() => NetworkUtility.PingAsync("no..such..host", 500));
    }
}
