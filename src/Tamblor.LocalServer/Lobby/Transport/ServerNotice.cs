namespace Tamblor.LocalServer.Lobby;

/// <summary>A line that the player's client shows as a notice: the text of a result code, or the lobby's own words.</summary>
internal static class ServerNotice
{
    public static void Tell(Peer peer, LobbyResponseCode code) => peer.Send(LobbyProtocol.ServerMessage, writer =>
    {
        writer.Put((byte)ServerMessageChannel.Notice);
        writer.Put((byte)ServerMessageType.LobbyResponseCode);
        writer.Put((byte)code);
    });

    public static void Tell(Peer peer, string text) => peer.Send(LobbyProtocol.ServerMessage, writer =>
    {
        writer.Put((byte)ServerMessageChannel.Notice);
        writer.Put((byte)ServerMessageType.String);
        writer.Put(text);
    });
}
