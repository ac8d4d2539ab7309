namespace Tamblor.Client.Lobby;

/// <summary>
/// Builds the lobby's requests, grouped by feature; hand the result to <see cref="LobbyConnection.Send"/>. A request travels padded
/// with zeros to its writer's capacity, so the sizes chosen here show on the wire.
/// </summary>
public static partial class PacketFactory
{
    private const int LongRequestSize = 64;

    /// <summary>
    /// Asks for a new account. Unlike the other builders, it sends its request itself: on the desktop store only once the store
    /// has handed over its session ticket.
    /// </summary>
    public static void Register(string displayName, string countryCode)
    {
        if (Config.UseSteam)
        {
            GlobalEvents.Fire<Action<string>>(EventConstants.Steam.TICKET, ticket => LobbyConnection.Send(
                Growing(LobbyProtocol.Register).With(displayName).With(countryCode).With((byte)PlatformType.Steam).With(ticket)));
            return;
        }

        LobbyConnection.Send(Growing(LobbyProtocol.Register).With(displayName).With(countryCode).With((byte)PlatformType.Android));
    }

    /// <summary>Begins a request whose capacity doubles until its fields fit.</summary>
    internal static NetworkDataWriter Growing(LobbyProtocol code, int initialSize = 1) =>
        new NetworkDataWriter(autoResize: true, initialSize).With((byte)code);

    /// <summary>Begins a request of a known size, the code included.</summary>
    internal static NetworkDataWriter Fixed(LobbyProtocol code, int size = 1) =>
        new NetworkDataWriter(autoResize: false, size).With((byte)code);
}
