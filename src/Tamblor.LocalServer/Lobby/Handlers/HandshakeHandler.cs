using Tamblor.LocalServer.Hosting;

namespace Tamblor.LocalServer.Lobby;

/// <summary>What a client says before it logs in.</summary>
internal sealed class HandshakeHandler : IHandler
{
    /// <summary>Never above a client's own, so that it keeps the texts that it came with.</summary>
    private const ushort TextVersion = 0;

    public void Register(Router router)
    {
        router.Ignore(LobbyProtocol.Ping);
        router.Ignore(LobbyProtocol.Regions);
        router.Ignore(LobbyProtocol.NotificationToken);
        router.ForAnyone(LobbyProtocol.Version, CheckVersion);
        router.ForAnyone(LobbyProtocol.LocalizationRequest, SendTexts);
    }

    private static void CheckVersion(Request request) => request.Reply(
        request.Body.GetString() == Server.Version ? LobbyResponseCode.OK : LobbyResponseCode.VersionOutdated,
        writer =>
        {
            // Matches run on this machine: there are no regions, and so no pings and no time-out for them.
            writer.PutCount(CountWidth.Byte, 0);
            writer.Put((byte)0);
            writer.Put(0);

            writer.PutCount(CountWidth.Byte, 1);
            writer.Put("en");
            writer.Put("English");
            writer.Put(TextVersion);
        });

    private static void SendTexts(Request request)
    {
        var texts = new LocalizationData(request.Body.GetString(), TextVersion, []);
        request.Reply(writer => writer.Put(texts));
    }
}
