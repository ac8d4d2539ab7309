using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>Carries each received message, in a reader.</summary>
public sealed class NetDataEvent : Signal<NetworkDataReader>;

/// <summary>A transport to the game server. It may raise its events on any thread.</summary>
public abstract class NetworkLayer : Behaviour
{
    public const float CONNECTION_TIMEOUT = 20;

    private readonly ConcurrentQueue<NetworkDataReader> spareReaders = [];

    /// <summary>The last failure that the transport reported.</summary>
    public SocketError lastError;

    /// <summary>The target, when it was given as an address.</summary>
    public IPEndPoint? targetHost;
    public string targetIp = "";
    public int targetPort;

    /// <summary>
    /// The reader is the listener's to keep, but for a code that <see cref="IsReadThrough"/>: that one goes back through
    /// <see cref="Reuse"/>.
    /// </summary>
    public NetDataEvent onReceivedPacket { get; } = new();

    public Signal onConnect { get; } = new();

    /// <summary>The connection was lost or never made, with a short reason.</summary>
    public Signal<string> onDisconnect { get; } = new();

    /// <summary>Called with each one-way latency report, in milliseconds.</summary>
    public Action<int>? onLatencyCallback;

    /// <summary>Written from the transport's thread as well; nothing waits on it.</summary>
    public bool connected;

    /// <summary>The object underneath, such as the socket's manager; none when it is no <typeparamref name="T"/>.</summary>
    public abstract T? GetConnection<T>()
        where T : class;

    /// <summary>In percent.</summary>
    public abstract long PacketLoss { get; }

    public abstract long PacketsSent { get; }

    public abstract long PacketsReceived { get; }

    public virtual void Connect(string host, int port)
    {
    }

    public virtual void Connect(IPAddress addr, int port)
    {
    }

    public virtual void Disconnect()
    {
    }

    public virtual void Send(byte[] data)
    {
    }

    public virtual void Send(NetworkDataWriter data, DeliveryMethod dm)
    {
    }

    /// <summary>
    /// Whether every handler of a code reads its message through at once and keeps neither the reader nor anything it holds. These
    /// are the messages that come many times a second, and their readers are used again.
    /// </summary>
    public static bool IsReadThrough(GameProtocol code) =>
        code is GameProtocol.PLAYER_STATES or GameProtocol.LOCAL_STATE or GameProtocol.HEALTH_UPDATES;

    /// <summary>Takes back the reader of a message whose code <see cref="IsReadThrough"/>, once its handler has returned.</summary>
    public void Reuse(NetworkDataReader reader) => spareReaders.Enqueue(reader);

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnConnect()
    {
    }

    protected virtual void OnDisconnect(SocketError error)
    {
    }

    protected virtual void OnReceive(NetworkDataReader reader)
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void Init(object? state)
    {
    }

    protected override void WhenCreated() => OnAwake();

    protected override void WhenStarted() => OnStart();

    protected override void EachFrame() => OnUpdate();

    protected override void WhenDestroyed() => Stop();

    /// <summary>Hands a message on to the listener in a reader of its own, on whatever thread it came in.</summary>
    protected void Receive(ReadOnlySpan<byte> message)
    {
        NetworkDataReader reader;
        if (message.IsEmpty || !IsReadThrough((GameProtocol)message[0]))
        {
            reader = new NetworkDataReader(message.ToArray());
        }
        else
        {
            reader = spareReaders.TryDequeue(out var spare) ? spare : new NetworkDataReader();
            reader.CopyFrom(message);
        }

        onReceivedPacket.Invoke(reader);
    }
}
