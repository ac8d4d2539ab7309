namespace Tamblor.LocalServer.Lobby;

/// <summary>The party finder, which finds nobody: the lobby has no pool of strangers looking for a party.</summary>
internal sealed class SocialHandler : IHandler
{
    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.PartyFinder, (request, _) => request.Reply(writer =>
        {
            const bool IsInPool = false;
            writer.Put(IsInPool);
            writer.Put((byte)LobbyResponseCode.Expired);
        }));
    }
}
