using System.Globalization;
using System.Security.Cryptography;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The queue. The first player to ask for a mode opens a group; whoever asks while it gathers joins it, bots take the other seats, and
/// those who confirm are sent to the match. A party queues as one once all of its members are ready, in the leader's mode, and takes
/// seats side by side in one group; when one of them leaves the queue, they all do.
/// </summary>
internal sealed class MatchQueue(
    ServerSettings settings,
    AccountStore accounts,
    Sessions sessions,
    GameRules rules,
    MatchReferee referee,
    MatchStarter startMatch,
    BackgroundWork work,
    PartyBook parties,
    Friendships friendships) : IHandler
{
    private const int SecretLength = 32;

    /// <summary>What a party reads when it outnumbers its mode's seats; no result code says it.</summary>
    public const string PartyTooLarge = "Your party is too big for this event. Pick one with more players, or play with fewer friends.";

    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(30);

    private readonly List<QueueGroup> groups = [];

    /// <summary>Whether a player waits in a room of their own making, such as a custom game, and so may not queue as well.</summary>
    public Func<long, bool> IsInRoom { get; set; } = _ => false;

    private byte Seats => Math.Clamp(settings.MatchSeats, (byte)1, (byte)MatchRequest.StandardPlayerCount);

    /// <summary>A mode with a set number of players never takes more; the server's setting may make it fewer.</summary>
    private byte SeatsFor(GameMode mode) => RoundRules.SeatsOf(mode) is { } fixedSeats ? (byte)Math.Clamp(Seats, 2, fixedSeats) : Seats;

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.MatchmakingJoin, Join);
        router.ForPlayer(LobbyProtocol.MatchmakingLeave, Leave);
        router.ForPlayer(LobbyProtocol.MatchmakingConfirm, Confirm);
        router.ForPlayer(LobbyProtocol.UserState, (_, account) =>
        {
            referee.ReturnToLobby(account.Id);
            friendships.SetState(account.Id, UserState.Idle);
            if (MasteryRule.LobbyShown(account))
            {
                accounts.Save(account);
            }
        });
        sessions.Ended += Remove;
    }

    /// <summary>Puts the play button back; without the first message it would stay on "cancel".</summary>
    private static void Release(Peer peer, string tag)
    {
        peer.Send(LobbyProtocol.PartyMemberReadyState, writer =>
        {
            writer.Put(tag);
            writer.Put(false);
        });
        peer.Send(LobbyProtocol.MatchmakingLeave, writer => writer.Put(false));
    }

    private static void Fail(QueueGroup group, Predicate<Ticket> which, LobbyResponseCode reason)
    {
        foreach (var ticket in group.Tickets.FindAll(which))
        {
            group.Remove(ticket.AccountId);
            Refuse(ticket, reason);
        }
    }

    /// <summary>Puts the play button back and says why.</summary>
    private static void Refuse(Ticket ticket, LobbyResponseCode reason)
    {
        Release(ticket.Peer, ticket.Tag);
        ServerNotice.Tell(ticket.Peer, reason);
    }

    /// <summary>Puts the play button back and says why, in words where no result code fits.</summary>
    private static void Refuse(Ticket ticket, string reason)
    {
        Release(ticket.Peer, ticket.Tag);
        ServerNotice.Tell(ticket.Peer, reason);
    }

    private static void TellReady(Party party, IEnumerable<Peer> peers, string tag, bool isReady)
    {
        foreach (var peer in peers)
        {
            peer.Send(LobbyProtocol.PartyMemberReadyState, writer =>
            {
                writer.Put(tag);
                writer.Put(isReady);
            });
        }
    }

    public bool IsQueued(long accountId) => groups.Exists(group => group.Find(accountId) is not null);

    private void Join(Request request, Account account)
    {
        if (IsQueued(account.Id))
        {
            return;
        }

        if (IsInRoom(account.Id))
        {
            // The match would take them out of a room whose host may start it at any moment.
            Refuse(new Ticket(request.Peer, account.Id, account.Tag), LobbyResponseCode.NotAuthorized);
            return;
        }

        if (parties.Of(account.Id) is not { Members.Count: > 1 } party)
        {
            Enqueue(rules.SelectedEvent(account).gameMode, [new Ticket(request.Peer, account.Id, account.Tag)]);
            return;
        }

        if (party.Ready.Add(account.Id))
        {
            TellReady(party, parties.PeersOf(party).Where(peer => peer != request.Peer), account.Tag, isReady: true);
        }

        if (party.IsEveryoneReady && accounts.Find(party.Leader) is { } leader)
        {
            party.Ready.Clear();
            Ticket[] tickets = [.. party.Members.Select(id => (id, peer: sessions.Find(id), member: accounts.Find(id)))
                .Where(entry => entry.peer is not null && entry.member is not null)
                .Select(entry => new Ticket(entry.peer!, entry.id, entry.member!.Tag))];
            GameMode mode = rules.SelectedEvent(leader).gameMode;
            if (tickets.Length > SeatsFor(mode))
            {
                // A party sits in one match, so one larger than the mode's seats would wait for ever: it picks another event.
                Array.ForEach(tickets, ticket => Refuse(ticket, PartyTooLarge));
                foreach (Ticket ticket in tickets)
                {
                    TellReady(party, parties.PeersOf(party).Where(peer => peer != ticket.Peer), ticket.Tag, isReady: false);
                }

                return;
            }

            Enqueue(mode, tickets);
        }
    }

    private void Enqueue(GameMode mode, Ticket[] tickets)
    {
        byte seats = SeatsFor(mode);
        var open = groups.Find(group => group.IsGathering && group.Mode == mode && group.Tickets.Count + tickets.Length <= seats);
        var joined = open ?? new QueueGroup(mode);
        joined.Tickets.AddRange(tickets);
        Array.ForEach(tickets, ticket => ticket.Peer.Send(LobbyProtocol.MatchmakingJoin, writer => writer.Put(seats)));
        Array.ForEach(tickets, ticket => friendships.SetState(ticket.AccountId, UserState.Matchmaking));

        if (joined.Tickets.Count >= seats)
        {
            joined.Filled.TrySetResult();
        }

        if (open is null)
        {
            groups.Add(joined);
            work.Start(Run(joined));
        }
    }

    /// <summary>Whoever leaves the queue takes their party out with them, and nobody in it stays ready.</summary>
    private void Leave(Request request, Account account)
    {
        if (parties.Of(account.Id) is not { Members.Count: > 1 } party)
        {
            Remove(account.Id);
            Release(request.Peer, account.Tag);
            friendships.SetState(account.Id, UserState.Idle);
            return;
        }

        var peers = parties.PeersOf(party).ToArray();
        bool wasReady = party.Ready.Remove(account.Id);
        foreach (long member in party.Members.Where(IsQueued).ToArray())
        {
            Remove(member);
            if (sessions.Find(member) is { } peer && accounts.Find(member) is { } queued)
            {
                Release(peer, queued.Tag);
                TellReady(party, peers.Where(other => other != peer), queued.Tag, isReady: false);
                friendships.SetState(member, UserState.Idle);
            }
        }

        if (wasReady)
        {
            TellReady(party, peers.Where(peer => peer != request.Peer), account.Tag, isReady: false);
        }

        Release(request.Peer, account.Tag);
    }

    private void Confirm(Request request, Account account)
    {
        ulong key = request.Body.GetULong();
        groups.ForEach(group => group.Confirm(account.Id, key));
    }

    private void Remove(long accountId) => groups.ForEach(group => group.Remove(accountId));

    private async Task Run(QueueGroup group)
    {
        try
        {
            await Gather(group);
            await group.AskToConfirm(TimeSpan.FromSeconds(settings.ConfirmSeconds), work.Stopping);
            Fail(group, ticket => !ticket.IsConfirmed, LobbyResponseCode.Expired);
            if (group.Tickets.Count > 0)
            {
                await Play(group);
            }
        }
        finally
        {
            // Whoever is still here was promised a match that did not start.
            Fail(group, _ => true, LobbyResponseCode.Unknown);
            groups.Remove(group);
        }
    }

    /// <summary>Bots sit down one by one, so that the count rises while there is still time for people to come.</summary>
    private async Task Gather(QueueGroup group)
    {
        byte seats = SeatsFor(group.Mode);
        var pause = TimeSpan.FromSeconds(settings.QueueSeconds) / Math.Max(seats - 1, 1);
        for (int filled = 1; group.Tickets.Count > 0; filled++)
        {
            filled = Math.Max(filled, group.Tickets.Count);
            group.Broadcast(LobbyProtocol.MatchmakingUpdate, writer =>
            {
                writer.Put((byte)filled);
                writer.Put(seats);
            });
            if (filled == seats)
            {
                return;
            }

            await await Task.WhenAny(Task.Delay(pause, work.Stopping), group.Filled.Task);
        }
    }

    private async Task Play(QueueGroup group)
    {
        var sides = MatchMode.IsTwoSided(group.Mode) ? Sides(group) : new Dictionary<long, byte?>();
        var seats = group.Tickets.ToDictionary(
            ticket => ticket.AccountId,
            ticket => Seat(accounts.Find(ticket.AccountId)!, SeatsFor(group.Mode)) with { Side = sides.GetValueOrDefault(ticket.AccountId) });
        using var starting = CancellationTokenSource.CreateLinkedTokenSource(work.Stopping);
        starting.CancelAfter(startLimit);
        using var match = await startMatch(Describe(group.Mode, [.. seats.Values]), starting.Token);

        // Some may have left while the match was starting.
        var players = group.Tickets.ToDictionary(ticket => ticket.AccountId, ticket => seats[ticket.AccountId]);
        foreach (var (peer, accountId, _) in group.Tickets)
        {
            peer.Send(LobbyProtocol.MatchmakingLeave, writer => writer.Put(true));
            peer.Send(LobbyProtocol.MatchData, writer =>
            {
                writer.Put(peer.LocalAddress);
                writer.Put(match.Port);
                writer.Put(seats[accountId].Secret);
            });
        }

        group.Tickets.ForEach(ticket => friendships.SetState(ticket.AccountId, UserState.InGame));
        group.Tickets.Clear();
        if (players.Count > 0)
        {
            await referee.Follow(match, group.Mode, players, work.Stopping);
        }
    }

    /// <summary>
    /// Who plays on which side: each party whole, and those who came alone one by one, on the side with fewer players so far, so
    /// that a party is never split while its side has room.
    /// </summary>
    private Dictionary<long, byte?> Sides(QueueGroup group)
    {
        int[] taken = [0, 0];
        var sides = new Dictionary<long, byte?>();
        foreach (var company in group.Tickets.GroupBy(ticket => parties.Of(ticket.AccountId)?.Leader ?? ticket.AccountId))
        {
            byte side = taken[0] <= taken[1] ? (byte)0 : (byte)1;
            foreach (var ticket in company)
            {
                sides[ticket.AccountId] = side;
                taken[side]++;
            }
        }

        return sides;
    }

    /// <summary>A match as the server's settings have it; <paramref name="playerCount"/> replaces the mode's number of seats.</summary>
    public MatchRequest Describe(GameMode mode, MatchSeat[] seats, byte? playerCount = null) =>
        new(Guid.NewGuid().ToString("N"), mode, settings.MatchSeed ?? Random.Shared.Next(), seats)
        {
            PlayerCount = playerCount ?? SeatsFor(mode),
            Map = settings.MatchMap,
            Short = settings.ShortMatches,
            IdleBots = settings.IdleBots,
            BindAddress = settings.Bind,
            ConnectionKey = settings.ConnectionKey,
        };

    /// <summary>A seat in a match of <paramref name="seats"/>, whose trophies are spread over that many places.</summary>
    public MatchSeat Seat(Account account, int seats)
    {
        var animal = account.Animals[account.Selected];
        return new MatchSeat(account.Id.ToString(CultureInfo.InvariantCulture), account.Tag, settings.MatchAnimal ?? account.Selected)
        {
            Secret = RandomNumberGenerator.GetHexString(SecretLength, lowercase: true),
            Level = animal.Level,
            StarQuality = animal.StarQuality,
            Trophies = animal.Trophies,
            TrophyGains = rules.MatchRewards.TrophyGains(animal.Trophies, seats),
            Loadout = account.Loadout,
            Emojis = account.Emojis,
            Runes = [.. account.RunesOn(account.Selected)],
            RuneEffects = rules.Runes.EffectsOf(account.RunesOn(account.Selected)),
        };
    }
}
