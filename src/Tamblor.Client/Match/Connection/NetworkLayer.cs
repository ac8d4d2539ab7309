using LiteNetLib;

namespace Tamblor.Client.Match;

/// <summary>A transport to the game server. It may raise its events on any thread.</summary>
public abstract class NetworkLayer : Behaviour
{
    public const float CONNECTION_TIMEOUT = 20;

    /// <summary>The reader is the listener's to keep.</summary>
    public Signal<NetworkDataReader> onReceivedPacket { get; } = new();

    public Signal onConnect { get; } = new();

    /// <summary>The connection was lost or never made, with a short reason.</summary>
    public Signal<string> onDisconnect { get; } = new();

    /// <summary>The one-way latency in milliseconds.</summary>
    public Signal<int> onLatencyCallback { get; } = new();

    /// <summary>In percent.</summary>
    public abstract long PacketLoss { get; }

    public abstract void Connect(string host, int port);

    public abstract void Send(NetworkDataWriter data, DeliveryMethod dm);

    public abstract void Stop();

    protected override void WhenDestroyed() => Stop();
}
