/*
 * Checks how NetworkUtility reports a ping: failure to send is an exception, while an unanswered
 * echo counts as the full time-out.
 */
using System.Net.NetworkInformation;
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests;

public sealed class NetworkUtilityTests
{
    [Fact]
    public async Task A_ping_that_cannot_be_sent_fails_rather_than_passing_for_a_slow_server()
    {
        // Called outside ThrowsAsync, so the error must arrive through the task and not from the
        // call itself.
        var empty = NetworkUtility.PingAsync("", 500);
        Assert.Equal("IP address cannot be null or empty.", (await Assert.ThrowsAsync<ArgumentException>(() => empty)).Message);
        await Assert.ThrowsAsync<PingException>(() => NetworkUtility.PingAsync("no..such..host", 500));
    }

    [Theory]
    [InlineData(IPStatus.Success, 0.1, 42)]
    [InlineData(IPStatus.DestinationHostUnreachable, 0.52, 500)]
    [InlineData(IPStatus.TimedOut, 0.52, 500)]
    public async Task An_echo_gives_its_time_and_anything_else_the_time_out_once_it_has_passed(IPStatus status, double answeredBy, long expected)
    {
        using var host = new HeadlessHost();
        var measured = NetworkUtility.Measure(() => Task.FromResult((status, 42L)), 500);

        // A success must be complete with no time passed. The other answers are still pending
        // after 0.42 s and give 500 only at 0.52 s, past the time-out.
        host.Advance(answeredBy - 0.1);
        Assert.Equal(status == IPStatus.Success, measured.IsCompleted);
        host.Advance(0.1);
        Assert.True(measured.IsCompleted);
        Assert.Equal(expected, await measured);
    }
}
