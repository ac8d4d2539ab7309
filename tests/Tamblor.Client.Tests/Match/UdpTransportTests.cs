/*
 * Connects a UDPLayer to a loopback socket that never replies and follows the timeout through the
 * layer's onDisconnect event and the game log. Time is driven by the headless host, so twenty
 * seconds pass without real waiting.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

/// <summary>The online transport against a server that hears the request and never answers it.</summary>
public sealed class UdpTransportTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Port 0 lets the system choose a free port, which the test reads back from LocalEndPoint.
    /// </summary>
    private readonly UdpClient silent = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UDPLayer layer = new SceneObject("Transport").Add<UDPLayer>();

    public void Dispose()
    {
        // The transport goes first, while the socket it talks to and the host that steps it still
        // exist.
        layer.SceneObject.DestroyNow();
        silent.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_once_after_twenty_seconds_of_game_time()
    {
        var reasons = new List<string>();
        var logged = new List<LogEntry>();
        layer.onDisconnect.AddListener(reasons.Add);
        // GameLog.Written is static, so the finally block must unsubscribe or this list would go
        // on collecting entries from later tests.
        GameLog.Written += logged.Add;
        try
        {
            layer.Connect(IPAddress.Loopback, ((IPEndPoint)silent.Client.LocalEndPoint!).Port);
            host.Advance(19.5);
            Assert.Empty(reasons);

            host.Advance(1);
            // The clock has passed 20.5 seconds by now; ten more show that the disconnect is not
            // reported again.
            host.Advance(10);
        }
        finally
        {
            GameLog.Written -= logged.Add;
        }

        Assert.Equal(["Timed out"], reasons);
        Assert.False(layer.connected);
        Assert.Contains(logged, entry => entry.Severity == LogSeverity.Error && entry.Message == "Connection to 127.0.0.1 timed out");
    }

    [Fact]
    public void The_transport_underneath_is_the_reliable_udp_manager_and_nothing_else()
    {
        Assert.IsType<NetManager>(layer.GetConnection<NetManager>());
        // Asking for a type that is not the underlying connection yields null, not an exception.
        Assert.Null(layer.GetConnection<string>());
    }
}
