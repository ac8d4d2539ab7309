using System.Collections.Concurrent;
using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>What the statistics overlay shows of a connection.</summary>
public interface INetworkDiagnosticsHandle
{
    /// <summary>The round-trip time in milliseconds.</summary>
    int LatencyNow { get; }

    float PacketLossPercent { get; }
}

/// <summary>
/// The match's one link to the game server. Messages cross to the main thread in a queue and go, by their first byte, to a handler or an
/// awaiter; one that has neither waits as an orphan. The static members act on the current connection, and do nothing without one.
/// </summary>
public sealed class ConnectionBase : Behaviour, INetworkDiagnosticsHandle
{
    private const int AssumedRoundTrip = 100;

    private static ConnectionBase? current;

    private readonly ConcurrentQueue<NetworkDataReader> unprocessedData = [];
    private readonly ConcurrentQueue<int> unprocessedLatencyUpdates = [];
    private readonly Dictionary<GameProtocol, Action<NetworkDataReader>> packetDelegates = [];
    private readonly Dictionary<GameProtocol, TaskCompletionSource<NetworkDataReader>> asyncPacketDelegates = [];
    private readonly Queue<OrphanedPacket> orphanedPackets = [];
    private readonly Signal onConnectionCallback = new();
    private readonly Signal onDisconnectCallback = new();
    private NetworkLayer? networkLayer;
    private bool isDispatching;
    private bool isAdopting;
    private bool receiveUpdates = true;

    public int LatencyNow { get; private set; } = AssumedRoundTrip;

    public float PacketLossPercent => networkLayer?.PacketLoss ?? 0;

    public static INetworkDiagnosticsHandle? GetHandle() => current;

    public static void Send(NetworkDataWriter msg, DeliveryMethod dm) => current?.networkLayer?.Send(msg, dm);

    /// <summary>
    /// Sets the handler of a code, in place of any earlier one. It gets the reader behind the code byte, and for a code that
    /// <see cref="NetworkLayer.IsReadThrough"/> it must not keep it.
    /// </summary>
    public static void SetProtocolHandler(GameProtocol msg, Action<NetworkDataReader> callback) => current?.packetDelegates[msg] = callback;

    /// <summary>Completes with the next message of a code that has no handler.</summary>
    public static Task<NetworkDataReader> AwaitAsync(GameProtocol packType)
    {
        var reply = new TaskCompletionSource<NetworkDataReader>(TaskCreationOptions.RunContinuationsAsynchronously);
        current?.asyncPacketDelegates[packType] = reply;
        return reply.Task;
    }

    public static void SubscribeOnConnect(Action callback) => current?.onConnectionCallback.AddListener(callback);

    public static void SubscribeOnDisconnect(Action callback) => current?.onDisconnectCallback.AddListener(callback);

    /// <summary>Starts dispatching received messages, once every physics step.</summary>
    public static void SimulateUpdate() => current?.isDispatching = true;

    /// <summary>Delivers the orphans, in order of arrival, up to the first that still has no handler.</summary>
    public static void GameTickSynchronization() => current?.AdoptOrphans();

    public static void StopReceivingEvents() => current?.receiveUpdates = false;

    public static void Stop() => current?.TearDown();

    public void Init(NetworkLayer layer)
    {
        networkLayer = SceneObject.Add(layer);
        layer.onLatencyCallback.AddListener(unprocessedLatencyUpdates.Enqueue);
        layer.onReceivedPacket.AddListener(unprocessedData.Enqueue);
        layer.onConnect.AddListener(() => OrvekContext.Dispatch(onConnectionCallback.Invoke));
        layer.onDisconnect.AddListener(reason => MainThread.Post(() => OnLayerDisconnected(reason)));
    }

    public void Connect(string ip, int port)
    {
        GameLog.Error($"<color=red><b>==================================></b></color> Connecting to {ip} - {port}");
        networkLayer?.Connect(ip, port);
    }

    protected override void WhenCreated() => current = this;

    protected override void EachPhysicsStep()
    {
        // The handlers of this step's messages already see this step's round trip.
        if (isDispatching && receiveUpdates && unprocessedLatencyUpdates.TryDequeue(out int latency))
        {
            LatencyNow = 2 * latency;
            GameEvents.OnLatencyUpdate.Invoke(LatencyNow);
        }

        DispatchReceived();
    }

    protected override void WhenDestroyed()
    {
        TearDown();
        onConnectionCallback.RemoveAllListeners();
        onDisconnectCallback.RemoveAllListeners();
        if (current == this)
        {
            current = null;
        }
    }

    private static void Deliver(GameProtocol code, Action<NetworkDataReader> handler, NetworkDataReader reader)
    {
        try
        {
            handler(reader);
        }
        catch (Exception error)
        {
            GameLog.Error($"Exception thrown while invoking protocol {code} delegate".LogColor("orange"));
            GameLog.Exception(error);
            GameEvents.OnError.Invoke(error.Message);
        }
    }

    private void DispatchReceived()
    {
        while (isDispatching && receiveUpdates && unprocessedData.TryDequeue(out NetworkDataReader? message))
        {
            if (message.TryGetByte(out byte code))
            {
                OnData((GameProtocol)code, message);
            }
        }
    }

    private void OnData(GameProtocol code, NetworkDataReader reader)
    {
        if (packetDelegates.TryGetValue(code, out Action<NetworkDataReader>? handler))
        {
            Deliver(code, handler, reader);
            if (NetworkLayer.IsReadThrough(code))
            {
                networkLayer?.Reuse(reader);
            }
        }
        else if (asyncPacketDelegates.TryGetValue(code, out TaskCompletionSource<NetworkDataReader>? awaiter))
        {
            awaiter.TrySetResult(reader);
        }
        else if (!Enum.IsDefined(code))
        {
            // No handler will ever come for it, and as an orphan it would hold up all that follow.
            GameLog.Error($"Unknown net message: {code}");
        }
        else
        {
            orphanedPackets.Enqueue(new OrphanedPacket(code, reader));
            GameLog.Error($"Orphaned net message: {code} (Orphaned net messages will be adopted later)");
        }
    }

    private void AdoptOrphans()
    {
        // An orphan may start the simulation, whose first ticks must not deliver the next one before this one is through.
        if (isAdopting)
        {
            return;
        }

        isAdopting = true;
        while (orphanedPackets.TryPeek(out OrphanedPacket orphan) && packetDelegates.TryGetValue(orphan.header, out var handler))
        {
            orphanedPackets.Dequeue();
            Deliver(orphan.header, handler, orphan.reader);
        }

        isAdopting = false;
    }

    private void OnLayerDisconnected(string reason)
    {
        // A server says its last words, such as the match result, just before it hangs up.
        DispatchReceived();
        GameLog.Error($"<color=red>Lost Connection</color> : {reason}");
        onDisconnectCallback.Invoke();
    }

    private void TearDown()
    {
        receiveUpdates = false;
        orphanedPackets.Clear();
        packetDelegates.Clear();
        try
        {
            networkLayer?.Stop();
        }
        catch (Exception error)
        {
            GameLog.Error(error.ToString());
        }
    }

    private readonly record struct OrphanedPacket(GameProtocol header, NetworkDataReader reader);
}
