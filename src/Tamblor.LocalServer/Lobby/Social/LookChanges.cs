namespace Tamblor.LocalServer.Lobby;

/// <summary>Tells whoever shows a player to others that the player now plays as another character or wears something else.</summary>
internal sealed class LookChanges
{
    public event Action<Account>? Changed;

    public void Tell(Account account) => Changed?.Invoke(account);
}
