namespace Tamblor.LocalServer.Lobby;

/// <summary>A client's message. Requests are padded with zeros, so whatever follows the last field is ignored.</summary>
internal sealed record Request(Peer Peer, LobbyProtocol Code, IDataReader Body)
{
    /// <summary>Answers under the request's own code.</summary>
    public void Reply(Action<IDataWriter> write) => Peer.Send(Code, write);

    /// <summary>Answers with a result and whatever follows it.</summary>
    public void Reply(LobbyResponseCode result, Action<IDataWriter>? write = null) => Reply(writer =>
    {
        writer.Put((byte)result);
        write?.Invoke(writer);
    });
}
