using System.Net.Sockets;
using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>The transport of online matches: reliable UDP, received on the library's own thread.</summary>
public sealed class UDPLayer : NetworkLayer
{
    private readonly NetManager netManager;
    private NetPeer? peer;
    private volatile bool stopped;

    public UDPLayer()
    {
        var listener = new EventBasedNetListener();
        listener.PeerDisconnectedEvent += (_, info) => Lose($"Aborted ({info.Reason})");
        listener.NetworkErrorEvent += (_, error) => Lose($"Error {error}");
        listener.NetworkLatencyUpdateEvent += (_, latency) => onLatencyCallback.Invoke(latency);

        // Readers wait in queues long after the library has reused its buffer, so each gets a copy.
        listener.NetworkReceiveEvent += (_, packet, _, _) => Receive(packet.GetRemainingBytesSpan());
        netManager = new NetManager(listener) { UnsyncedEvents = true, AutoRecycle = true };
    }

    /// <summary>The key that the game server asks of every connection.</summary>
    public string ConnectionKey { get; init; } = MatchTransport.DefaultConnectionKey;

    /// <summary>The seat's secret, which the game server asks for before it lets a connection in.</summary>
    public string Secret { get; set; } = "";

    public override long PacketLoss => peer?.Statistics.PacketLossPercent ?? 0;

    public override void Connect(string host, int port) => StartRoutine(DoConnect(host, port));

    public override void Send(NetworkDataWriter data, DeliveryMethod dm) => peer?.Send(data.Written, dm);

    public override void Stop()
    {
        stopped = true;
        StopAllRoutines();
        netManager.Stop();
    }

    private IEnumerator<Wait> DoConnect(string host, int port)
    {
        GameLog.Info($"<color=orange>UDP Connecting</color> to {host}");
        if (!TryDial(host, port))
        {
            yield break;
        }

        float started = Time.Now;
        while (peer?.ConnectionState != ConnectionState.Connected)
        {
            if (Time.Now - started > CONNECTION_TIMEOUT)
            {
                GameLog.Error($"Connection to {host} timed out");
                Lose("Timed out");
                netManager.Stop();
            }

            if (stopped)
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        GameLog.Info($"<color=lime>Connected to <b>{host}</b>!</color>");
        onConnect.Invoke();
    }

    private bool TryDial(string host, int port)
    {
        try
        {
            netManager.Start();
            var request = new LiteNetLib.Utils.NetDataWriter();
            request.Put(ConnectionKey);
            request.Put(Secret);
            peer = netManager.Connect(host, port, request);
            return true;
        }
        catch (Exception error) when (error is SocketException or ArgumentException or InvalidOperationException)
        {
            Lose($"Error {error.Message}");
            return false;
        }
    }

    // A layer is never reused, so it reports its end once, and not at all when we ended it ourselves.
    private void Lose(string reason)
    {
        if (!Interlocked.Exchange(ref stopped, true))
        {
            onDisconnect.Invoke(reason);
        }
    }
}
