/*
 * Keeps the private rooms in memory in two indexes, by code and by member, which Seat and Unseat
 * change together. A request handler finds the sender's room, checks that the step is allowed,
 * changes the room and then tells its members, or refuses the sender alone. Start marks the room
 * as playing and hands Play to the background work; Play starts the match, gives the players their
 * way in, follows it to the end and reopens the room. Leaving stays possible during a match, so
 * Play looks again at who is present after waiting. Nothing here takes a lock, so handlers and
 * Play's continuations must not run at the same time.
 */
using System.Security.Cryptography;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Private matches. A player opens a room on a map that they may play, friends come in by its code, sit as players or spectators and
/// get ready, and the host starts the match, with bots in the empty seats, on the same game servers as the queue's. Every request is
/// checked against the room of its sender, so nobody moves, kicks or starts in a room that is not theirs. The room outlives its
/// matches: when one is over, its players find it again, nobody ready. When the host leaves, the room closes for everyone.
/// </summary>
internal sealed class CustomGameHandler(
    ServerSettings settings,
    AccountStore accounts,
    Sessions sessions,
    MapHandler maps,
    MatchQueue queue,
    MatchReferee referee,
    MatchStarter startMatch,
    BackgroundWork work,
    Friendships friendships,
    LookChanges looks) : IHandler
{
    /// <summary>
    /// First byte of the answers that use it: Success is followed by the details, Refused stands
    /// alone. Start reports with a Stage instead.
    /// </summary>
    private const byte Success = 0;
    private const byte Refused = 1;
    /// <summary>
    /// Applies to what a player typed. The table holds codes to 12 letters at most, so this bound
    /// turns away no code that exists.
    /// </summary>
    private const int MaxCodeLength = 32;

    /// <summary>
    /// Bounds only the start of a match; following it afterwards has no time limit.
    /// </summary>
    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Read once, when the handler is built, so later edits to the table reach no room. Fewer than
    /// two different code letters make Read throw, and with it the construction.
    /// </summary>
    private readonly CustomGameTable table = CustomGameTable.Read();
    /// <summary>
    /// Compared letter by letter, case included, which works because both the table's letters and a
    /// typed code are put in upper case.
    /// </summary>
    private readonly Dictionary<string, CustomGameRoom> rooms = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds one room per account: Create and Join refuse anyone who is already in here.
    /// </summary>
    private readonly Dictionary<long, CustomGameRoom> byMember = [];

    /// <summary>
    /// First byte of a CustomGameStart message. Only Started carries more after it: the seat's
    /// secret, the address and the port.
    /// </summary>
    private enum Stage : byte
    {
        Failed = 0,
        Starting = 1,
        Started = 3,
    }

    public bool IsMember(long accountId) => byMember.ContainsKey(accountId);

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.CustomGameCreate, Create);
        router.ForPlayer(LobbyProtocol.CustomGameJoin, Join);
        router.ForPlayer(LobbyProtocol.CustomGameLeave, (request, account) => Leave(request, account.Id));
        router.ForPlayer(LobbyProtocol.CustomGameKick, Kick);
        router.ForPlayer(LobbyProtocol.CustomGameStart, Start);
        router.ForPlayer(LobbyProtocol.CustomGameAlterTeams, Move);
        router.ForPlayer(LobbyProtocol.CustomGameUserReady, Ready);
        router.ForPlayer(LobbyProtocol.CustomGameChangeMap, ChangeMap);
        // A lost session counts as leaving. There is no request to answer then, hence the null,
        // and an account without a room passes through silently.
        sessions.Ended += accountId => Leave(null, accountId);
        looks.Changed += Changed;
    }

    /// <summary>Tells the room that a member plays as someone else now, or wears something else.</summary>
    private void Changed(Account account)
    {
        if (byMember.GetValueOrDefault(account.Id) is not { } room)
        {
            return;
        }

        // Find cannot come back empty here, because Seat and Unseat keep byMember and the room's
        // member list in step.
        var state = StateOf(room.Find(account.Id)!);
        Tell(room, LobbyProtocol.CustomGameUserUpdate, writer =>
        {
            writer.Put(account.Tag);
            writer.Put((byte)state.animal);
            writer.Put((byte)friendships.StateOf(account.Id));
            writer.Put(state.loadout);
            writer.Put(state.trophies);
        });
    }

    private static void Refuse(Request request) => request.Reply(writer => writer.Put(Refused));

    /// <summary>
    /// The receivers are copied into a list before the first send. With except left null, nobody is
    /// passed over.
    /// </summary>
    private static void Tell(CustomGameRoom room, LobbyProtocol code, Action<IDataWriter> write, Peer? except = null) =>
        room.Members.Where(member => member.Peer != except).ToList().ForEach(member => member.Peer.Send(code, write));

    /// <summary>
    /// Takes members rather than a room, so that a stage can go to the players without the
    /// spectators, or to one person alone.
    /// </summary>
    private static void TellStage(IEnumerable<CustomGameMember> members, Stage stage, Action<IDataWriter>? write = null) =>
        members.ToList().ForEach(member => member.Peer.Send(LobbyProtocol.CustomGameStart, writer =>
        {
            writer.Put((byte)stage);
            write?.Invoke(writer);
        }));

    private void Create(Request request, Account account)
    {
        string mapId = request.Body.GetStringOrEmpty();
        // A person is in one place at a time, so membership of a room or a place in the queue
        // rules out a new room, as does a map that this account may not play.
        if (byMember.ContainsKey(account.Id) || queue.IsQueued(account.Id) || maps.Playable(account, mapId) is not { } map)
        {
            Refuse(request);
            return;
        }

        var room = new CustomGameRoom(NewCode(), account.Id, mapId, map, table.TeamSize, TeamsFor(mapId, map), table.Spectators);
        rooms[room.Code] = room;
        // The host sits in the first team and must be seated before the reply is written, since
        // DataOf lists the members.
        Seat(room, new CustomGameMember(request.Peer, account.Id, account.Tag, group: 0));
        request.Reply(writer =>
        {
            writer.Put(Success);
            writer.Put(DataOf(room));
        });
    }

    private void Join(Request request, Account account)
    {
        string code = request.Body.GetStringOrEmpty().Trim().ToUpperInvariant();
        // The pattern fails for an unknown code as well as for a room in play. FreeGroup picks the
        // lowest team with room, then the spectators: in a solo room with groups 0 and 1 taken the
        // newcomer gets 2. It gives null when both are full.
        if (byMember.ContainsKey(account.Id) || queue.IsQueued(account.Id) || code.Length > MaxCodeLength
            || rooms.GetValueOrDefault(code) is not { IsPlaying: false } room || room.FreeGroup() is not { } group)
        {
            Refuse(request);
            return;
        }

        var member = new CustomGameMember(request.Peer, account.Id, account.Tag, group);
        Seat(room, member);
        request.Reply(writer =>
        {
            writer.Put(Success);
            writer.Put(DataOf(room));
        });
        // The newcomer has just received the whole room in the reply, so only the others need this
        // one member's state.
        Tell(room, LobbyProtocol.CustomGameUserJoin, writer => writer.Put(StateOf(member)), except: request.Peer);
    }

    /// <summary>The host's leaving closes the room: each of the others is told that they are out, as if they had left.</summary>
    private void Leave(Request? request, long accountId)
    {
        if (byMember.GetValueOrDefault(accountId) is not { } room || room.Find(accountId) is not { } member)
        {
            if (request is not null)
            {
                Refuse(request);
            }

            return;
        }

        // There is no check for a running match here. If the host goes while one is starting, Play
        // finds nobody present afterwards.
        if (accountId == room.Host)
        {
            // Walks a copy, because Unseat removes from Members during the loop. Each person gets
            // their own tag, not the host's.
            foreach (var other in room.Members.ToArray())
            {
                other.Peer.Send(LobbyProtocol.CustomGameLeave, writer =>
                {
                    writer.Put(Success);
                    writer.Put(other.Tag);
                });
                Unseat(room, other);
            }

            rooms.Remove(room.Code);
            return;
        }

        // Sent before Unseat so that the one who leaves is still among the receivers; this is also
        // the answer to their request.
        Tell(room, LobbyProtocol.CustomGameLeave, writer =>
        {
            writer.Put(Success);
            writer.Put(member.Tag);
        });
        Unseat(room, member);
    }

    private void Kick(Request request, Account account)
    {
        string tag = request.Body.GetStringOrEmpty();
        // HostedBy gives null to anyone but the host, and the last test keeps hosts from kicking
        // themselves, since their going must close the room through Leave.
        if (HostedBy(account) is not { IsPlaying: false } room || room.Find(tag) is not { } kicked || kicked.AccountId == account.Id)
        {
            Refuse(request);
            return;
        }

        Tell(room, LobbyProtocol.CustomGameKick, writer =>
        {
            writer.Put(Success);
            writer.Put(kicked.Tag);
        });
        // Only after the message, or the kicked player would not hear of it.
        Unseat(room, kicked);
    }

    private void Move(Request request, Account account)
    {
        int wish = request.Body.GetIntOrDefault();
        // MoveTarget may settle on another seat than the wish. In a solo room, a spectator who
        // asks for taken seat 0 while 1 is the first free one ends up in 1.
        if (byMember.GetValueOrDefault(account.Id) is not { IsPlaying: false } room || room.Find(account.Id) is not { } member
            || room.MoveTarget(member, wish) is not { } group)
        {
            Refuse(request);
            return;
        }

        member.Group = group;
        Tell(room, LobbyProtocol.CustomGameAlterTeams, writer =>
        {
            writer.Put(Success);
            writer.Put(member.Tag);
            // The group actually taken, which can differ from the one asked for.
            writer.Put(group);
        });
    }

    /// <summary>Readiness has no refusal on the wire, so a request from outside a room, or during its match, is not answered.</summary>
    private void Ready(Request request, Account account)
    {
        bool ready = request.Body.GetBoolOrDefault();
        if (byMember.GetValueOrDefault(account.Id) is not { IsPlaying: false } room || room.Find(account.Id) is not { } member)
        {
            return;
        }

        member.Ready = ready;
        TellReady(room, member);
    }

    private void ChangeMap(Request request, Account account)
    {
        string mapId = request.Body.GetStringOrEmpty();
        // The new map must have a team for everyone who plays: a player in group 5 blocks a map
        // for 4 teams, as 5 < 4 fails. Spectators do not count.
        if (HostedBy(account) is not { IsPlaying: false } room || maps.Playable(account, mapId) is not { } map
            || !room.Seats(TeamsFor(mapId, map)))
        {
            Refuse(request);
            return;
        }

        // Those who were ready agreed to another map.
        room.ChangeMap(mapId, map, TeamsFor(mapId, map));
        Tell(room, LobbyProtocol.CustomGameChangeMap, writer =>
        {
            writer.Put(Success);
            writer.Put(DataOf(room));
        });
    }

    /// <summary>Everyone who plays, besides the host, must be ready; spectators wait in the room while the match runs.</summary>
    private void Start(Request request, Account account)
    {
        if (HostedBy(account) is not { IsPlaying: false } room)
        {
            // The sender may be in no room at all, so a member that is never seated carries their
            // peer to TellStage.
            TellStage([new CustomGameMember(request.Peer, account.Id, account.Tag, 0)], Stage.Failed);
            return;
        }

        var players = room.Players.ToList();
        // The room keeps only a summary, so the full map is fetched again, which also checks that
        // the host may still play it.
        var map = maps.Playable(account, room.MapId);
        // The host needs no ready mark and may even be a spectator, as long as somebody plays.
        if (players.Count == 0 || players.Exists(member => member.AccountId != room.Host && !member.Ready) || map is null)
        {
            TellStage([room.Find(account.Id)!], Stage.Failed);
            return;
        }

        // Must come before Play is called: Play runs at once up to its first real wait, and its
        // finally block clears the flag. Starting is likewise sent first so that it precedes
        // Started or Failed.
        room.IsPlaying = true;
        TellStage(players, Stage.Starting);
        work.Start(Play(room, players, map));
    }

    /// <summary>
    /// Works on the players as they were at the start. Inside the try, failures other than I/O
    /// errors and cancellation still reset the room, then reach BackgroundWork, which logs them.
    /// </summary>
    private async Task Play(CustomGameRoom room, List<CustomGameMember> players, CompressedMap map)
    {
        // A custom game books nothing, so its result screen has no trophies to show either.
        var seats = players.Where(member => accounts.Find(member.AccountId) is not null)
            .ToDictionary(
                member => member.AccountId,
                member => queue.Seat(accounts.Find(member.AccountId)!, room.PlayerSeats) with { TrophyGains = [] });
        try
        {
            var request = queue.Describe(map.gm, [.. seats.Values], (byte)room.PlayerSeats) with
            {
                Map = null,
                CustomMap = map,
                StartsOnMarks = !maps.IsOfficial(room.MapId),
            };
            // Cancels on whichever comes first, the server's stop or the time limit.
            using var starting = CancellationTokenSource.CreateLinkedTokenSource(work.Stopping);
            starting.CancelAfter(startLimit);
            using var match = await startMatch(request, starting.Token);

            // Some may have left while the match was starting.
            var present = players.Where(member => room.Find(member.AccountId) == member && seats.ContainsKey(member.AccountId)).ToList();
            // Those present are matched by object, not by account: someone who left and came back
            // is a new member without a place in this match. Each gets the secret of their own
            // seat, so the message differs per player.
            foreach (var member in present)
            {
                TellStage([member], Stage.Started, writer =>
                {
                    writer.Put(seats[member.AccountId].Secret!);
                    writer.Put(member.Peer.LocalAddress);
                    writer.Put(match.Port);
                });
                friendships.SetState(member.AccountId, UserState.InGame);
            }

            // Waits for the match to end, and keeps the room closed meanwhile. It gets the
            // server's stop token rather than the limited one, so a long match is not cut off.
            await referee.Follow(match, map.gm, present.ToDictionary(member => member.AccountId, member => seats[member.AccountId]),
                work.Stopping, friendly: true);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            Log.Warning($"The custom game {room.Code} did not start: {error.Message}");
            TellStage(players.Where(member => room.Find(member.AccountId) == member), Stage.Failed);
        }
        finally
        {
            // Runs after success and failure alike. Without it the room would refuse joins, moves
            // and starts for good.
            room.IsPlaying = false;
            foreach (var member in room.Members.Where(member => member.Ready))
            {
                member.Ready = false;
                TellReady(room, member);
            }
        }
    }

    /// <summary>The seats of a room on the map: what the server is set to, within what a drawn map has places for.</summary>
    private byte TeamsFor(string mapId, CompressedMap map)
    {
        // Counts teams, not people. With MatchSeats 10, TeamSize 2 and TeamCount 6 this gives 6. A
        // drawn map with 7 places then allows 7 / 2 = 3 teams, and one with 2 places is raised to
        // 2. An official map has null places, and null divided stays null, so it takes all 6.
        int seats = Math.Clamp(settings.MatchSeats, 2, (int)table.TeamCount);
        int? places = maps.IsOfficial(mapId) ? null : MapRules.Places(map);
        return (byte)Math.Clamp(places / table.TeamSize ?? seats, 2, seats);
    }

    private CustomGameRoom? HostedBy(Account account) => byMember.GetValueOrDefault(account.Id) is { } room && room.Host == account.Id ? room : null;

    /// <summary>
    /// Goes to the member concerned too, who gets no other answer.
    /// </summary>
    private void TellReady(CustomGameRoom room, CustomGameMember member) => Tell(room, LobbyProtocol.CustomGameUserReady, writer =>
    {
        writer.Put(member.Tag);
        writer.Put(member.Ready);
    });

    private void Seat(CustomGameRoom room, CustomGameMember member)
    {
        room.Members.Add(member);
        byMember[member.AccountId] = room;
    }

    /// <summary>
    /// The last one out takes the room's code with them, so no empty room can be joined.
    /// </summary>
    private void Unseat(CustomGameRoom room, CustomGameMember member)
    {
        room.Members.Remove(member);
        byMember.Remove(member.AccountId);
        if (room.Members.Count == 0)
        {
            rooms.Remove(room.Code);
        }
    }

    /// <summary>
    /// Draws again while the code belongs to an open room; a closed room's code may come up again.
    /// The default table allows 32 letters in 6 places, about 1.07 billion codes.
    /// </summary>
    private string NewCode()
    {
        string code;
        do
        {
            code = RandomNumberGenerator.GetString(table.CodeLetters, table.CodeLength);
        }
        while (rooms.ContainsKey(code));

        return code;
    }

    private CustomGameData DataOf(CustomGameRoom room) =>
        new(room.Code, accounts.Find(room.Host)?.Tag ?? "", room.Summary, room.TeamSize, room.TeamCount, room.Members.Select(StateOf));

    /// <summary>
    /// Seat and readiness come from the member, the rest from the account as it is now. A missing
    /// account shows as Animal.None with a default loadout and 0 trophies.
    /// </summary>
    private CustomGameUserState StateOf(CustomGameMember member)
    {
        var account = accounts.Find(member.AccountId);
        var animal = account?.Selected ?? Animal.None;
        uint trophies = account is not null && account.Animals.TryGetValue(animal, out var owned) ? owned.Trophies : 0;
        return new CustomGameUserState(member.Tag, member.Group, member.Ready, account?.Loadout ?? default, animal, trophies);
    }
}
