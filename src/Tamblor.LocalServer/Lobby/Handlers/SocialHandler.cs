namespace Tamblor.LocalServer.Lobby;

/// <summary>Every player is alone in their party, and the chat rooms are empty.</summary>
internal sealed class SocialHandler : IHandler
{
    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.ChatHistory, (request, _) => request.Reply(writer =>
        {
            writer.Put(request.Body.GetByte());
            writer.PutList<ChatMessage>(CountWidth.UShort, []);
        }));
        router.ForPlayer(LobbyProtocol.PartyFinder, (request, _) => request.Reply(writer =>
        {
            const bool IsInPool = false;
            writer.Put(IsInPool);
            writer.Put((byte)LobbyResponseCode.Expired);
        }));
        router.ForPlayer(LobbyProtocol.PartyLeave, (request, account) => request.Reply(writer =>
        {
            const bool WasKicked = false;
            writer.Put(account.Tag);
            writer.Put(WasKicked);
        }));
    }
}
