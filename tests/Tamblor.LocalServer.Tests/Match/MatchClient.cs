/*
 * Connects to a match server over a real LiteNetLib socket for the server tests. The constructor
 * starts the connection with the key and the secret, and everything after that happens inside
 * Poll: committing once connected, storing received messages and noticing a disconnect. A client
 * that nobody polls therefore stays connected but silent.
 */
using LiteNetLib;
using Tamblor.Common.Network;

namespace Tamblor.LocalServer.Tests;

/// <summary>A bare client on a real socket. It commits as soon as it is connected, and keeps what it is sent.</summary>
internal sealed class MatchClient : IDisposable
{
    private readonly NetManager net;
    private readonly NetPeer peer;

    public MatchClient(int port, string secret, string key = MatchTransport.DefaultConnectionKey)
    {
        var listener = new EventBasedNetListener();
        listener.PeerConnectedEvent += _ => Commit(secret);
        // Set by any disconnect, whether the server refused the client or the connection ended
        // later.
        listener.PeerDisconnectedEvent += (_, _) => WasTurnedAway = true;
        // Copies the bytes out, because AutoRecycle takes the reader back once the handler
        // returns.
        listener.NetworkReceiveEvent += (_, data, _, _) => Received.Add(data.GetRemainingBytes());
        net = new NetManager(listener) { AutoRecycle = true };
        net.Start();
        var request = new LiteNetLib.Utils.NetDataWriter();
        // The key goes first and the secret second.
        request.Put(key);
        request.Put(secret);
        peer = net.Connect("127.0.0.1", port, request);
    }

    public List<byte[]> Received { get; } = [];

    public bool WasTurnedAway { get; private set; }

    /// <summary>
    /// The handlers run on the calling thread, so the list and the flag need no lock as long as
    /// polling and reading share a thread.
    /// </summary>
    public void Poll() => net.PollEvents();

    public bool Has(GameProtocol code) => Received.Exists(message => message[0] == (byte)code);

    public void Send(GameProtocol code, params byte[] body) => peer.Send([(byte)code, .. body], DeliveryMethod.ReliableOrdered);

    /// <summary>Goes silent without a goodbye, as a crashed game does.</summary>
    public void Vanish() => net.Stop(sendDisconnectMessages: false);

    public void Dispose() => net.Stop();

    /// <summary>
    /// Runs from Poll and thus after the constructor has set peer, which Send needs.
    /// </summary>
    private void Commit(string secret)
    {
        var writer = new NetworkDataWriter();
        writer.Put(secret);
        Send(GameProtocol.COMMIT, writer.ToArray());
    }
}
