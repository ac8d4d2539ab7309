namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Invitations, joining, leaving, kicking and leadership. Each change is told to every member, the one it concerns among them; only the
/// leader kicks or hands over the lead, and only the invited can take up an invitation.
/// </summary>
internal sealed class PartyHandler(
    AccountStore accounts, Sessions sessions, PartyBook parties, Friendships friendships, GameRules rules, BackgroundWork work) : IHandler
{
    private const byte InvitationSeconds = 20;

    // Enough for a player who fills a party and asks again those who let one run out, and too few to bury anyone in invitations.
    private const int InvitationBurst = 10;

    private static readonly TimeSpan invitationInterval = TimeSpan.FromSeconds(3);

    /// <summary>How long the finder looks before it says that nobody could be found.</summary>
    private static readonly TimeSpan FinderPatience = TimeSpan.FromSeconds(60);

    /// <summary>Players who look for a party, in the order they began to, with when they did.</summary>
    private readonly List<(long AccountId, DateTime Since)> finders = [];

    private readonly SenderLimit invitationsSent = new(InvitationBurst, invitationInterval);
    private readonly SenderLimit invitationsFromEach = new(InvitationBurst, invitationInterval);
    private readonly SenderLimit invitationsFromStrangers = new(InvitationBurst, invitationInterval);

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.PartyInvite, Invite);
        router.ForPlayer(LobbyProtocol.PartyJoin, Answer);
        router.ForPlayer(LobbyProtocol.PartyLeave, (request, account) => Leave(account, wasKicked: false, request.Peer));
        router.ForPlayer(LobbyProtocol.PartyKick, Kick);
        router.ForPlayer(LobbyProtocol.PartyLeader, Promote);
        router.ForPlayer(LobbyProtocol.PartyFinder, Find);
        sessions.Ended += accountId =>
        {
            finders.RemoveAll(finder => finder.AccountId == accountId);
            if (parties.Of(accountId) is not null && accounts.Find(accountId) is { } account)
            {
                Leave(account, wasKicked: false, own: null);
            }
        };
    }

    public static PartyMember Member(Account account, bool isReady)
    {
        var animal = account.Animals[account.Selected];
        return new PartyMember(account.Tag, account.Selected, account.Loadout, animal.Level, animal.Trophies, account.TotalTrophies,
            isReady, account.LeaguePoints);
    }

    private static void Respond(Peer peer, string tag, LobbyResponseCode result) => peer.Send(LobbyProtocol.PartyResponse, writer =>
    {
        writer.Put(tag);
        writer.Put((byte)result);
    });

    private void Invite(Request request, Account account)
    {
        string tag = request.Body.GetString();
        var target = accounts.FindByTag(tag);
        var party = parties.Of(account.Id);
        if (target is null || target.Id == account.Id || sessions.Find(target.Id) is not { } guest
            || party?.Members.Contains(target.Id) == true)
        {
            Respond(request.Peer, tag, LobbyResponseCode.PartyInviteUserUnavailable);
            return;
        }

        if (party?.IsFull == true)
        {
            Respond(request.Peer, target.Tag, LobbyResponseCode.PartyIsFull);
            return;
        }

        // An invitation that still runs is not sent again, and past that, each player sends only so many, and receives only so many
        // from each sender and from strangers together, so that strangers cannot spend what a friend's invitation needs.
        if (party?.Invitations.GetValueOrDefault(target.Id) > DateTimeUtility.UtcNow)
        {
            Respond(request.Peer, target.Tag, LobbyResponseCode.PartyInviteSuccess);
            return;
        }

        bool friend = account.Friends.Contains(target.Id);
        if (!invitationsSent.Allows(request.Peer) || !invitationsFromEach.Allows((account.Id, target.Id))
            || (!friend && !invitationsFromStrangers.TryTake(target.Id)))
        {
            Respond(request.Peer, target.Tag, LobbyResponseCode.PartyInviteUserUnavailable);
            return;
        }

        invitationsSent.TryTake(request.Peer);
        invitationsFromEach.TryTake((account.Id, target.Id));

        parties.Gather(account.Id).Invitations[target.Id] = DateTimeUtility.UtcNow.AddSeconds(InvitationSeconds);
        guest.Send(LobbyProtocol.PartyInvite, writer =>
        {
            writer.Put(account.Tag);
            writer.Put(InvitationSeconds);
        });
        Respond(request.Peer, target.Tag, LobbyResponseCode.PartyInviteSuccess);
    }

    private void Answer(Request request, Account account)
    {
        string tag = request.Body.GetString();
        bool accept = request.Body.GetBool();
        var host = accounts.FindByTag(tag);
        var party = host is null ? null : parties.Of(host.Id);
        if (party is null || !party.Invitations.Remove(account.Id, out var until) || until <= DateTimeUtility.UtcNow)
        {
            if (accept)
            {
                Respond(request.Peer, host?.Tag ?? tag, LobbyResponseCode.PartyInviteExpired);
            }

            return;
        }

        if (!accept)
        {
            return;
        }

        if (party.Members.Count >= Party.MaxMembers)
        {
            Respond(request.Peer, host!.Tag, LobbyResponseCode.PartyIsFull);
            return;
        }

        if (parties.Of(account.Id) is not null)
        {
            Leave(account, wasKicked: false, request.Peer);
        }

        Join(party, account, request.Peer);
    }

    private void Join(Party party, Account account, Peer own)
    {
        var others = parties.PeersOf(party).ToArray();
        parties.Add(party, account.Id);
        party.Ready.Clear();
        var members = party.Members.Select(accounts.Find).OfType<Account>().ToArray();
        var leader = Array.Find(members, member => member.Id == party.Leader) ?? account;
        var joiner = Member(account, isReady: false);
        foreach (var peer in others)
        {
            peer.Send(LobbyProtocol.PartyJoin, joiner.Serialize);
        }

        own.Send(LobbyProtocol.PartyAcceptJoin, writer =>
        {
            writer.Put(leader.Tag);
            writer.PutList<PartyMember>(CountWidth.Byte, [.. members.Select(member => Member(member, isReady: false))]);
            writer.Put(rules.SelectedEvent(leader).eventId);
            writer.PutMap(CountWidth.Byte, members.ToDictionary(member => member.Tag, member => friendships.StateOf(member.Id)),
                (w, key) => w.Put(key), (w, state) => w.Put((byte)state));
        });
    }

    /// <summary>The leaver hears of it too, which is how their client learns that it is alone again.</summary>
    private void Leave(Account account, bool wasKicked, Peer? own)
    {
        if (parties.Of(account.Id) is not { } party)
        {
            own?.Send(LobbyProtocol.PartyLeave, writer =>
            {
                writer.Put(account.Tag);
                writer.Put(wasKicked);
            });
            return;
        }

        var told = parties.PeersOf(party).ToArray();
        long leader = party.Leader;
        parties.Remove(party, account.Id);
        foreach (var peer in told)
        {
            peer.Send(LobbyProtocol.PartyLeave, writer =>
            {
                writer.Put(account.Tag);
                writer.Put(wasKicked);
            });
        }

        if (party.Members.Count > 1 && party.Leader != leader && accounts.Find(party.Leader) is { } heir)
        {
            Tell(party, LobbyProtocol.PartyLeader, writer => writer.Put(heir.Tag));
        }
    }

    /// <summary>
    /// The finder brings together whoever looks with the first who looked before them and fits: a player alone joins a party that
    /// has room, or meets another player alone, the earlier of whom leads; a party takes in a player alone. Only a party's leader
    /// looks for it, and a search that finds nobody in time ends with <see cref="LobbyResponseCode.Expired"/>.
    /// </summary>
    private void Find(Request request, Account account)
    {
        bool search = request.Body.GetBool();
        finders.RemoveAll(finder => finder.AccountId == account.Id);
        if (!search)
        {
            Answer(request.Peer, inPool: false, LobbyResponseCode.OK, default);
            return;
        }

        if (parties.Of(account.Id) is { } own && (own.Leader != account.Id || own.IsFull))
        {
            Answer(request.Peer, inPool: false, LobbyResponseCode.NotFound, default);
            return;
        }

        var (other, found) = finders.Select(finder => (finder, account: accounts.Find(finder.AccountId)))
            .FirstOrDefault(entry => entry.account is not null && sessions.IsOnline(entry.finder.AccountId)
                && Leads(entry.finder.AccountId) && Fit(account.Id, entry.finder.AccountId));
        if (found is null)
        {
            var since = DateTimeUtility.UtcNow;
            finders.Add((account.Id, since));
            Answer(request.Peer, inPool: true, LobbyResponseCode.OK, since);
            work.Start(GiveUp(account.Id, since));
            return;
        }

        finders.Remove(other);
        var foundPeer = sessions.Find(found.Id)!;
        Answer(request.Peer, inPool: false, LobbyResponseCode.OK, default);
        Answer(foundPeer, inPool: false, LobbyResponseCode.OK, default);

        // The one who brings a party leads; between two alone, the one who has waited.
        var (host, guest, guestPeer) = Size(account.Id) > 1 ? (account, found, foundPeer) : (found, account, request.Peer);
        if (parties.Of(guest.Id) is not null)
        {
            Leave(guest, wasKicked: false, guestPeer);
        }

        Join(parties.Gather(host.Id), guest, guestPeer);
    }

    /// <summary>Alone, or at the head of a party: one who has joined another's party since they began to look no longer looks.</summary>
    private bool Leads(long accountId) => (parties.Of(accountId)?.Leader ?? accountId) == accountId;

    private int Size(long accountId) => parties.Of(accountId)?.Members.Count ?? 1;

    /// <summary>One of the two must be alone, and the other's party must have room for them.</summary>
    private bool Fit(long one, long other) => Math.Min(Size(one), Size(other)) == 1 && parties.Of(Size(one) > 1 ? one : other) is not { IsFull: true };

    private async Task GiveUp(long accountId, DateTime since)
    {
        await Task.Delay(FinderPatience, DateTimeUtility.Provider, work.Stopping);
        if (finders.Remove((accountId, since)) && sessions.Find(accountId) is { } peer)
        {
            Answer(peer, inPool: false, LobbyResponseCode.Expired, default);
        }
    }

    private static void Answer(Peer peer, bool inPool, LobbyResponseCode result, DateTime since) => peer.Send(LobbyProtocol.PartyFinder, writer =>
    {
        writer.Put(inPool);
        writer.Put((byte)result);
        if (inPool)
        {
            writer.PutDateTime(since);
        }
    });

    private void Kick(Request request, Account account)
    {
        var party = parties.Of(account.Id);
        var target = accounts.FindByTag(request.Body.GetString());
        if (party?.Leader == account.Id && target is not null && target.Id != account.Id && party.Members.Contains(target.Id))
        {
            Leave(target, wasKicked: true, own: null);
        }
    }

    private void Promote(Request request, Account account)
    {
        var party = parties.Of(account.Id);
        var target = accounts.FindByTag(request.Body.GetString());
        if (party?.Leader == account.Id && target is not null && party.Members.Contains(target.Id))
        {
            party.Leader = target.Id;
            Tell(party, LobbyProtocol.PartyLeader, writer => writer.Put(target.Tag));
        }
    }

    private void Tell(Party party, LobbyProtocol code, Action<IDataWriter> write)
    {
        foreach (var peer in parties.PeersOf(party))
        {
            peer.Send(code, write);
        }
    }
}
