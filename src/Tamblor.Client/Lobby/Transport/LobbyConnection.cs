namespace Tamblor.Client.Lobby;

/// <summary>How the rest of the client talks to the lobby: everything goes over the event bus, so tests can stand on either side.</summary>
public static class LobbyConnection
{
    public static void Open() => GlobalEvents.Fire(EventConstants.LobbyConnection.OPEN);

    /// <summary>Sends a request. One sent before the connection is open is lost.</summary>
    public static void Send(NetworkDataWriter writer) => GlobalEvents.Fire(EventConstants.LobbyConnection.SEND, writer);

    /// <param name="netProtocol">The code of the message.</param>
    /// <param name="handler">Called with each message.</param>
    /// <param name="subOnce">Whether the handler is called only once.</param>
    /// <param name="persistently">Whether the last message already received is delivered at once.</param>
    public static void Sub<T>(LobbyProtocol netProtocol, GlobalEventSystem.GenericDelegate<T> handler, bool subOnce = false,
        bool persistently = false) where T : DataAccessObject
    {
        Action<string, GlobalEventSystem.GenericDelegate<T>> subscribe = (subOnce, persistently) switch
        {
            (false, false) => GlobalEvents.Sub,
            (true, false) => GlobalEvents.SubOnce,
            (false, true) => GlobalEvents.SubPersistent,
            (true, true) => GlobalEvents.SubPersistentOnce,
        };
        subscribe(DataAccessObject.GetEventKey(netProtocol), handler);
    }

    public static void UnSub<T>(LobbyProtocol netProtocol, GlobalEventSystem.GenericDelegate<T> handler) where T : DataAccessObject =>
        GlobalEvents.Unsub(DataAccessObject.GetEventKey(netProtocol), handler);

    /// <summary>The next message of a code, or the last one if no wait has consumed it yet.</summary>
    public static Task<T> Await<T>(LobbyProtocol netProtocol) where T : DataAccessObject =>
        GlobalEvents.Await<T>(DataAccessObject.GetEventKey(netProtocol));

    /// <summary>Publishes a message as if the lobby had sent it.</summary>
    public static void Mock<T>(LobbyProtocol netProtocol, T dao) where T : DataAccessObject =>
        GlobalEvents.Fire(DataAccessObject.GetEventKey(netProtocol), dao);
}
