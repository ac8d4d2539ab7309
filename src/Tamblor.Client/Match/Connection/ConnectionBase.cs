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
public class ConnectionBase : Behaviour, INetworkDiagnosticsHandle
{
    private const int AssumedRoundTrip = 100;

    /// <summary>The current connection.</summary>
    private static ConnectionBase? i;

    private readonly ConcurrentQueue<NetworkDataReader> unprocessedData = [];
    private readonly ConcurrentQueue<int> unprocessedLatencyUpdates = [];
    private readonly ConcurrentQueue<(Func<NetworkDataReader, Task> awaiter, NetworkDataReader reader)> asyncUnprocessedData = [];
    private readonly Queue<(GameProtocol code, NetworkDataReader reader)> pendingDelegates = [];
    private readonly Dictionary<GameProtocol, Action<NetworkDataReader>> packetDelegates = [];
    private readonly Dictionary<GameProtocol, Func<NetworkDataReader, Task>> asyncPacketDelegates = [];
    private readonly Queue<OrphanedPacket> orphanedPackets = [];
    private readonly Signal onConnectionCallback = new();
    private readonly Signal onDisconnectCallback = new();
    private NetworkLayer? _networkLayer;
    private bool isDispatching;
    private bool isAdopting;
    private bool receiveUpdates = true;

    /// <summary>The round trip in milliseconds: twice the last latency that the transport reported.</summary>
    public static int RTT { get; private set; } = AssumedRoundTrip;

    /// <summary>In percent.</summary>
    public static long PacketLoss => i?._networkLayer?.PacketLoss ?? 0;

    public int LatencyNow => RTT;

    public float PacketLossPercent => _networkLayer?.PacketLoss ?? 0;

    public static INetworkDiagnosticsHandle? GetHandle() => i;

    public static void Send(NetworkDataWriter msg, DeliveryMethod dm)
    {
        if (i is not null)
        {
            i.OnSentData(msg.Length);
            i._networkLayer?.Send(msg, dm);
        }
    }

    /// <summary>
    /// Sets the handler of a code, in place of any earlier one. It gets the reader behind the code byte, and for a code that
    /// <see cref="NetworkLayer.IsReadThrough"/> it must not keep it.
    /// </summary>
    public static void SetProtocolHandler(GameProtocol msg, Action<NetworkDataReader> callback) => i?.packetDelegates[msg] = callback;

    /// <summary>Sets the awaiter of a code that has no handler, in place of any earlier one.</summary>
    public static void SubscribeToAsync(GameProtocol msg, Func<NetworkDataReader, Task> asyncCallback) =>
        i?.asyncPacketDelegates[msg] = asyncCallback;

    /// <summary>Completes with the next message of a code that has no handler. The awaiter stays, and a later message of the code is lost.</summary>
    public static Task<NetworkDataReader> AwaitAsync(GameProtocol packType)
    {
        var reply = new TaskCompletionSource<NetworkDataReader>(TaskCreationOptions.RunContinuationsAsynchronously);
        SubscribeToAsync(packType, reader =>
        {
            reply.SetResult(reader);
            return Task.CompletedTask;
        });
        return reply.Task;
    }

    public static void SubscribeOnConnect(Action callback) => i?.onConnectionCallback.AddListener(callback);

    public static void SubscribeOnDisconnect(Action callback) => i?.onDisconnectCallback.AddListener(callback);

    /// <summary>Starts dispatching received messages, once every physics step.</summary>
    public static void SimulateUpdate() => i?.isDispatching = true;

    /// <summary>Delivers the orphans, in order of arrival, up to the first that still has no handler.</summary>
    public static void GameTickSynchronization() => i?.AdoptOrphans();

    public static void StopReceivingEvents() => i?.receiveUpdates = false;

    public static void Stop() => i?.TearDown();

    public static void Put(NetworkDataWriter writer, Vector3 vector) => writer.PutVector3(vector);

    public static void SetProtocol(NetworkDataWriter writer, GameProtocol protocol) => writer.Put((byte)protocol);

    public static GameProtocol GetGameProtocol(NetworkDataReader reader) => (GameProtocol)reader.GetByte();

    /// <summary>Gives the connection its transport, a component of its own object.</summary>
    public void Init<T>(object? state = null)
        where T : NetworkLayer, new()
    {
        T layer = SceneObject.Add<T>();
        _networkLayer = layer;
        layer.Init(state);
        layer.onLatencyCallback = OnUnprocessedLatencyUpdate;
        layer.onReceivedPacket.AddListener(OnUnprocessedDataEvent);
        layer.onConnect.AddListener(OnLayerConnected);
        layer.onDisconnect.AddListener(OnLayerDisconnected);
    }

    public void Connect(string ip, int port)
    {
        GameLog.Error($"<color=red><b>==================================></b></color> Connecting to {ip} - {port}");
        _networkLayer?.Connect(ip, port);
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnLatencyUpdated(int val)
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnSentData(int bytes)
    {
    }

    protected virtual void OnReceivedData()
    {
    }

    protected override void WhenCreated()
    {
        i = this;
        OnAwake();
    }

    protected override void WhenStarted() => OnStart();

    protected override void EachFrame() => OnUpdate();

    protected override void EachPhysicsStep()
    {
        if (isDispatching)
        {
            OnEarlyUpdate();
        }
    }

    protected override void WhenDestroyed()
    {
        TearDown();
        asyncPacketDelegates.Clear();
        onConnectionCallback.RemoveAllListeners();
        onDisconnectCallback.RemoveAllListeners();
        if (i == this)
        {
            i = null;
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

    private static async Task AsyncExecute(Func<NetworkDataReader, Task> awaiter, NetworkDataReader reader)
    {
        try
        {
            await awaiter(reader);
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }
    }

    private void OnUnprocessedDataEvent(NetworkDataReader data) => unprocessedData.Enqueue(data);

    private void OnUnprocessedLatencyUpdate(int latency) => unprocessedLatencyUpdates.Enqueue(latency);

    private void OnLayerConnected() => OrvekContext.Dispatch(onConnectionCallback.Invoke);

    private void OnLayerDisconnected(string err) => MainThread.Post(() => OnDisconnected(err));

    private void OnEarlyUpdate()
    {
        if (!receiveUpdates)
        {
            return;
        }

        // Replies classified in an earlier step: those of this step reach their awaiters in the next.
        while (asyncUnprocessedData.TryDequeue(out var reply))
        {
            MainThread.Post(() => _ = AsyncExecute(reply.awaiter, reply.reader));
        }

        ClassifyReceived();
        if (unprocessedLatencyUpdates.TryDequeue(out int latency))
        {
            RTT = 2 * latency;
            GameEvents.OnLatencyUpdate.Invoke(RTT);
            OnLatencyUpdated(latency);
        }

        ConnectionTick();
    }

    private void ClassifyReceived()
    {
        while (unprocessedData.TryDequeue(out NetworkDataReader? message))
        {
            if (message.TryGetByte(out byte code))
            {
                OnData((GameProtocol)code, message);
            }
        }
    }

    private void OnData(GameProtocol code, NetworkDataReader reader)
    {
        if (packetDelegates.ContainsKey(code))
        {
            pendingDelegates.Enqueue((code, reader));
        }
        else if (asyncPacketDelegates.TryGetValue(code, out Func<NetworkDataReader, Task>? awaiter))
        {
            asyncUnprocessedData.Enqueue((awaiter, reader));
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

        OnReceivedData();
    }

    private void ConnectionTick()
    {
        while (pendingDelegates.TryDequeue(out var pending))
        {
            // Only a handler of this pass that stopped the connection takes the handlers away under the messages still waiting.
            if (!packetDelegates.TryGetValue(pending.code, out var handler))
            {
                throw new InvalidOperationException("BAD");
            }

            Deliver(pending.code, handler, pending.reader);
            if (NetworkLayer.IsReadThrough(pending.code))
            {
                _networkLayer?.Reuse(pending.reader);
            }
        }
    }

    private void AdoptOrphans()
    {
        // An orphan may start the simulation, whose first ticks must not deliver the next one before this one is through.
        if (isAdopting)
        {
            return;
        }

        // A handler's failure is the tick's to hear of: the orphans behind it wait for the next tick.
        isAdopting = true;
        try
        {
            while (orphanedPackets.TryPeek(out OrphanedPacket orphan) && packetDelegates.TryGetValue(orphan.header, out var handler))
            {
                orphanedPackets.Dequeue();
                handler(orphan.reader);
            }
        }
        finally
        {
            isAdopting = false;
        }
    }

    private void OnDisconnected(string err)
    {
        // A server says its last words, such as the match result, just before it hangs up.
        if (isDispatching && receiveUpdates)
        {
            ClassifyReceived();
            try
            {
                ConnectionTick();
            }
            catch (InvalidOperationException stopped)
            {
                // A last message that stopped the connection must not keep the loss from being told.
                GameLog.Exception(stopped);
            }
        }

        GameLog.Error($"<color=red>Lost Connection</color> : {err}");
        onDisconnectCallback.Invoke();
    }

    private void TearDown()
    {
        isDispatching = false;
        receiveUpdates = false;
        orphanedPackets.Clear();
        packetDelegates.Clear();
        try
        {
            _networkLayer?.Stop();
        }
        catch (Exception error)
        {
            GameLog.Error(error.ToString());
        }
    }

    private readonly record struct OrphanedPacket(GameProtocol header, NetworkDataReader reader);
}
