namespace Tamblor.LocalServer.Lobby;

/// <summary>Who is online and doing what, told to their friends and their party as it changes.</summary>
internal sealed class Friendships
{
    private readonly AccountStore accounts;
    private readonly Sessions sessions;
    private readonly PartyBook parties;
    private readonly Dictionary<long, UserState> states = [];

    public Friendships(AccountStore accounts, Sessions sessions, PartyBook parties)
    {
        (this.accounts, this.sessions, this.parties) = (accounts, sessions, parties);
        sessions.Welcomed += (_, account) => Announce(account);
        sessions.Ended += accountId =>
        {
            states.Remove(accountId);
            if (accounts.Find(accountId) is { } account)
            {
                Announce(account);
            }
        };
    }

    public UserState StateOf(long accountId) =>
        sessions.IsOnline(accountId) ? states.GetValueOrDefault(accountId, UserState.Idle) : UserState.Offline;

    public LobbyUserEntry Entry(Account account) => new(account.Tag, StateOf(account.Id), account.Loadout, account.Selected, false);

    public void SetState(long accountId, UserState state)
    {
        if (StateOf(accountId) != state && sessions.IsOnline(accountId) && accounts.Find(accountId) is { } account)
        {
            states[accountId] = state;
            Announce(account);
        }
    }

    /// <summary>Fills in the friends of a login, so that the friend list is whole before the first push.</summary>
    public void Describe(Account account, LoginSnapshot snapshot)
    {
        snapshot.Friends = [.. account.Friends.Select(accounts.Find).OfType<Account>().Select(Entry)];
        snapshot.FriendRequests = [.. account.FriendAsks.Select(ask => (ask, from: accounts.Find(ask.From)))
            .Where(pair => pair.from is not null)
            .Select(pair => Ask(pair.from!, pair.ask.At))];
    }

    public static FriendRequestEntry Ask(Account from, DateTime at) =>
        new(from.Tag, at, from.TotalTrophies, from.Selected, from.Loadout);

    /// <summary>Tells the player's friends and party members how the player is, and what they wear.</summary>
    public void Announce(Account account)
    {
        var entry = Entry(account);
        var members = parties.Of(account.Id)?.Members ?? [];
        foreach (long other in account.Friends.Union(members).Where(id => id != account.Id))
        {
            sessions.Find(other)?.Send(LobbyProtocol.UserState, entry.Serialize);
        }
    }
}
