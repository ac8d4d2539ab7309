using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>The transport of online matches: reliable UDP, received on the library's own thread.</summary>
public sealed class UDPLayer : NetworkLayer
{
    private readonly NetManager _netManager;
    private NetPeer? _peer;
    private const SocketError Aborted = SocketError.ConnectionAborted;

    private volatile bool stopped;

    /// <summary>The manager's own stop, once it has been asked for.</summary>
    private Task? stopping;

    public UDPLayer()
    {
        var listener = new EventBasedNetListener();
        listener.PeerDisconnectedEvent += (_, _) => Fail(Aborted, "Aborted");
        listener.NetworkErrorEvent += (_, error) => Fail(error, $"Error {error}");
        listener.DeliveryEvent += (_, userData) => GameLog.Warning($"[UDP] Message delivered {userData}");
        listener.NetworkLatencyUpdateEvent += (_, latency) => onLatencyCallback?.Invoke(latency);

        // Readers wait in queues long after the library has reused its buffer, so each gets a copy.
        listener.NetworkReceiveEvent += (_, packet, _, _) => Receive(packet.GetRemainingBytesSpan());
        _netManager = new NetManager(listener) { UnsyncedEvents = true, AutoRecycle = true };
    }

    /// <summary>The key that the game server asks of every connection.</summary>
    public string ConnectionKey { get; set; } = MatchTransport.DefaultConnectionKey;

    /// <summary>The seat's secret, which the game server asks for before it lets a connection in.</summary>
    public string Secret { get; set; } = "";

    public override long PacketLoss => _peer?.Statistics.PacketLossPercent ?? 0;

    public override long PacketsSent => _netManager.Statistics.PacketsSent;

    public override long PacketsReceived => _netManager.Statistics.PacketsReceived;

    public override T? GetConnection<T>()
        where T : class => _netManager as T;

    public override void Connect(string host, int port)
    {
        (targetIp, targetPort) = (host, port);
        StartRoutine(DoConnect());
    }

    public override void Connect(IPAddress addr, int port)
    {
        targetHost = new IPEndPoint(addr, port);
        (targetIp, targetPort) = (addr.ToString(), port);
        StartRoutine(DoConnect());
    }

    public override void Send(NetworkDataWriter data, DeliveryMethod dm) => _peer?.Send(data.Written, dm);

    /// <summary>
    /// Ends the layer at once. The manager's stop, which says goodbye to the server and waits for the manager's threads to end, runs
    /// on a worker: on a busy machine that wait takes a frame's time, in the frame that opens the result screen.
    /// </summary>
    public override void Stop()
    {
        stopped = true;
        StopAllRoutines();
        stopping ??= Task.Run(_netManager.Stop);
    }

    // With unsynchronised events the manager calls us from its own thread, and this finds nothing waiting; nor once it stops.
    protected override void OnUpdate()
    {
        if (!stopped)
        {
            _netManager.PollEvents();
        }
    }

    private IEnumerator<Wait> DoConnect()
    {
        GameLog.Info($"<color=orange>UDP Connecting</color> to {targetIp}");
        connected = false;
        if (!TryDial())
        {
            yield break;
        }

        float started = Time.Now;
        while (_peer?.ConnectionState != ConnectionState.Connected)
        {
            if (Time.Now - started > CONNECTION_TIMEOUT)
            {
                GameLog.Error($"Connection to {targetIp} timed out");
                Lose("Timed out");
                _netManager.Stop();
            }

            if (stopped)
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        GameLog.Info($"<color=lime>Connected to <b>{targetIp}</b>!</color>");
        connected = true;
        onConnect.Invoke();
    }

    private bool TryDial()
    {
        try
        {
            _netManager.Start();
            var request = new LiteNetLib.Utils.NetDataWriter();
            request.Put(ConnectionKey);
            request.Put(Secret);
            _peer = targetHost is null ? _netManager.Connect(targetIp, targetPort, request) : _netManager.Connect(targetHost, request);
            return true;
        }
        catch (Exception error) when (error is SocketException or ArgumentException or InvalidOperationException)
        {
            Lose($"Error {error.Message}");
            return false;
        }
    }

    private void Fail(SocketError error, string reason)
    {
        connected = false;
        lastError = error;
        Lose(reason);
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
