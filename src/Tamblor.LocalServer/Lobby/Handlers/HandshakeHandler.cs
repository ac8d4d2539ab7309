using Tamblor.LocalServer.Hosting;

namespace Tamblor.LocalServer.Lobby;

/// <summary>What a client says before it logs in.</summary>
internal sealed class HandshakeHandler : IHandler
{
    /// <summary>Never above a client's own, so that it keeps the texts that it came with.</summary>
    private const ushort TextVersion = 0;

    /// <summary>A language's code, such as "pt-BR", is short; anything longer is answered in English.</summary>
    private const int MaxLanguageLength = 16;

    private const string FallbackLanguage = "en";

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
        string language = request.Body.GetString();
        bool isCode = language.Length is > 0 and <= MaxLanguageLength && language.All(sign => char.IsAsciiLetter(sign) || sign == '-');
        var texts = new LocalizationData(isCode ? language : FallbackLanguage, TextVersion, []);
        request.Reply(writer => writer.Put(texts));
    }
}
