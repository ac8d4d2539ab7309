using System.Runtime.CompilerServices;

namespace Tamblor.LocalServer.Lobby;

/// <summary>How many of something each connection may ask for, however long it stays. A connection's count goes with it.</summary>
internal sealed class PeerAllowance(int perPeer)
{
    private readonly ConditionalWeakTable<Peer, StrongBox<int>> used = [];

    /// <summary>Counts one, unless the connection has had its share.</summary>
    public bool TryTake(Peer peer)
    {
        var count = used.GetOrCreateValue(peer);
        if (count.Value >= perPeer)
        {
            return false;
        }

        count.Value++;
        return true;
    }
}
