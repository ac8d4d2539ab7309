/*
 * Tests custom game rooms by talking to the lobby as players do: each client sends a request and
 * reads the answer field by field in wire order. Room builds the usual host and guest, and the
 * small helpers check the status byte and unpack the rest. No real match runs: the constructor
 * sets a Starter that hands out a ScriptedMatch and also writes it to a channel, from which a test
 * takes it to inspect the request and end the match. Notices meant for other members are read as
 * they arrive, so that a later check does not meet them. The last test skips the wire and checks
 * the seating rules on a room object.
 */
using System.Threading.Channels;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.LocalServer.Tests;

public sealed class CustomGameTests : LobbyTest
{
    private const string OfficialMap = "official-clover-commons";
    /// <summary>
    /// The group of members who hold no team seat. Teams are numbered from 0 to teamCount - 1, so
    /// -1 cannot collide with one.
    /// </summary>
    private const int Spectators = -1;

    /// <summary>
    /// Carries each started match from the server's call of Starter to the test, which can await it
    /// instead of polling.
    /// </summary>
    private readonly Channel<ScriptedMatch> matches = Channel.CreateUnbounded<ScriptedMatch>();

    public CustomGameTests() => Starter = (request, _) =>
    {
        // The same object goes to the server and to the test, so finishing it in the test ends the
        // match that the room is playing. TryWrite succeeds because the channel is unbounded and
        // is not completed anywhere.
        var match = new ScriptedMatch(request);
        matches.Writer.TryWrite(match);
        return Task.FromResult<IRunningMatch>(match);
    };

    /// <summary>
    /// For requests that answer with a status byte, 0 for success, followed by the room. The status
    /// must be read first, since each read moves on through the reply.
    /// </summary>
    private static CustomGameData Entered(WireClient client, LobbyProtocol code, string argument)
    {
        var reply = client.Ask(code, argument);
        Assert.Equal(0, reply.GetByte());
        return reply.Get<CustomGameData>();
    }

    /// <summary>
    /// Accepts whatever non-zero status comes back, without telling reasons apart. It does not suit
    /// CustomGameStart, where 0 is the refusal.
    /// </summary>
    private static bool Refused(WireClient client, LobbyProtocol code, params object[] fields) => client.Ask(code, fields).GetByte() != 0;

    /// <summary>
    /// Returns the group that the server chose, which can differ from the one asked for: asking for
    /// a taken seat 0 may give 1.
    /// </summary>
    private static (string Tag, int Group) Moved(WireClient client, int group)
    {
        var reply = client.Ask(LobbyProtocol.CustomGameAlterTeams, new Group(group));
        Assert.Equal(0, reply.GetByte());
        return (reply.GetString(), reply.GetInt());
    }

    /// <summary>
    /// The news of a ready state goes to the member who sent it as well as to the others, so this
    /// works for either client.
    /// </summary>
    private static (string Tag, bool Ready) ReadyEcho(WireClient client)
    {
        var echo = client.Expect(LobbyProtocol.CustomGameUserReady);
        return (echo.GetString(), echo.GetBool());
    }

    /// <summary>
    /// The first byte of a start message: 0 when the start is refused, 1 when the room begins to
    /// start, and 3 when the match's address follows.
    /// </summary>
    private static byte Stage(WireClient client) => client.Expect(LobbyProtocol.CustomGameStart).GetByte();

    /// <summary>
    /// The first player creates the room and so is its host. The host's notice of the join is read
    /// here, which leaves both clients with nothing pending when a test begins.
    /// </summary>
    private (WireClient Host, WireClient Guest, CustomGameData Game) Room(string mapId = OfficialMap)
    {
        var ann = Connect().Register("Ann");
        var bob = Connect().Register("Bob");
        var game = Entered(ann, LobbyProtocol.CustomGameCreate, mapId);
        Entered(bob, LobbyProtocol.CustomGameJoin, game.gameId.ToLowerInvariant());
        ann.Expect(LobbyProtocol.CustomGameUserJoin);
        return (ann, bob, game);
    }

    [Fact]
    public void A_game_is_made_on_a_playable_map_and_joined_by_its_code_in_any_case()
    {
        var ann = Connect().Register("Ann");
        var bob = Connect().Register("Bob");
        Assert.True(Refused(ann, LobbyProtocol.CustomGameCreate, "official-nowhere"));
        // This code has the right length and letters, so it is turned down for naming no room
        // rather than for its form.
        Assert.True(Refused(bob, LobbyProtocol.CustomGameJoin, "NOCODE"));

        var game = Entered(ann, LobbyProtocol.CustomGameCreate, OfficialMap);
        // Six characters, with the digits 0 and 1 left out.
        Assert.Matches("^[A-Z2-9]{6}$", game.gameId);
        Assert.Equal((ann.Tag, GameMode.VarnelBR, (byte)1), (game.owner.userTag, game.map.gm, game.teamSize));
        Assert.InRange(game.teamCount, 2, 12);
        // The room describes an official map without sending its objects.
        Assert.Empty(game.map.objs);
        Assert.Equal(0, Assert.Single(game.userGroups.Values).groupId);
        // The host already sits in a room, and nobody may be in two.
        Assert.True(Refused(ann, LobbyProtocol.CustomGameCreate, OfficialMap));

        // Lower case and the spaces around the code are both forgiven.
        var joined = Entered(bob, LobbyProtocol.CustomGameJoin, $" {game.gameId.ToLowerInvariant()} ");
        Assert.Equal(game.gameId, joined.gameId);
        Assert.Equal([ann.Tag, bob.Tag], joined.userGroups.Keys.Select(tag => tag.userTag));
        var told = ann.Expect(LobbyProtocol.CustomGameUserJoin).Get<CustomGameUserState>();
        // With teams of one and the host in group 0, the next free group is 1.
        Assert.Equal((bob.Tag, 1, false), (told.userTag.userTag, told.groupId, told.ready));
        Assert.True(Refused(bob, LobbyProtocol.CustomGameJoin, game.gameId));
        // The joiner learns of the join from the reply alone; the notice goes to those who were
        // there before.
        bob.ExpectSilence();
    }

    [Fact]
    public void Only_members_move_and_get_ready_and_only_the_host_kicks_changes_the_map_and_starts()
    {
        var (ann, bob, game) = Room();
        var carl = Connect().Register("Carl");

        Assert.True(Refused(bob, LobbyProtocol.CustomGameKick, ann.Tag));
        Assert.True(Refused(bob, LobbyProtocol.CustomGameChangeMap, OfficialMap));
        Assert.Equal(0, bob.Ask(LobbyProtocol.CustomGameStart).GetByte());
        Assert.True(Refused(carl, LobbyProtocol.CustomGameKick, bob.Tag));
        Assert.True(Refused(carl, LobbyProtocol.CustomGameAlterTeams, new Group(Spectators)));
        Assert.True(Refused(carl, LobbyProtocol.CustomGameLeave));
        // A ready message from an outsider gets no refusal to read, so the test looks for silence
        // instead.
        carl.Send(LobbyProtocol.CustomGameUserReady, true);
        carl.ExpectSilence();
        Assert.True(Refused(ann, LobbyProtocol.CustomGameKick, ann.Tag));
        // Groups count from 0, so teamCount is the first number past the last team.
        Assert.True(Refused(ann, LobbyProtocol.CustomGameAlterTeams, new Group(game.teamCount)));

        // A guest who is not ready holds the start back.
        Assert.Equal(0, ann.Ask(LobbyProtocol.CustomGameStart).GetByte());
        // Silence on both sides shows that the refused start was not announced as stage 1 either.
        ann.ExpectSilence();
        bob.ExpectSilence();

        var kick = ann.Ask(LobbyProtocol.CustomGameKick, bob.Tag);
        Assert.Equal((0, bob.Tag), (kick.GetByte(), kick.GetString()));
        var kicked = bob.Expect(LobbyProtocol.CustomGameKick);
        Assert.Equal((0, bob.Tag), (kicked.GetByte(), kicked.GetString()));
        // A member may ask for this move, so the refusal proves that the kick ended the
        // membership.
        Assert.True(Refused(bob, LobbyProtocol.CustomGameAlterTeams, new Group(Spectators)));
    }

    [Fact]
    public async Task Players_move_to_the_spectators_and_back_get_ready_and_play_the_map_as_it_was_saved()
    {
        var ann = Connect().Register("Ann");
        var drawn = MapTests.Plain("Meadow", spawns: 2);
        var made = ann.Ask(LobbyProtocol.CreateMap, drawn);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)made.GetByte());
        string mapId = made.GetString();
        // Entries of objs are indexes into bp. The new crate is appended to bp and the last cell
        // is pointed at it, which gives the saved map a mark that can be recognised in the match
        // request.
        drawn.bp.Add(new MapObject(Kind.Crate));
        drawn.objs[^1] = drawn.bp.Count - 1;
        Assert.Equal(LobbyResponseCode.OK, ann.Result(LobbyProtocol.SaveMap, mapId, drawn));

        var game = Entered(ann, LobbyProtocol.CustomGameCreate, mapId);
        Assert.Equal("Meadow", game.map.n);
        // Two spawns make two seats, however they are split into teams.
        Assert.Equal(2, game.teamSize * game.teamCount);
        var bob = Connect().Register("Bob");
        // Another player's own map cannot be used to open a room.
        Assert.True(Refused(bob, LobbyProtocol.CustomGameCreate, mapId));
        Entered(bob, LobbyProtocol.CustomGameJoin, game.gameId);
        ann.Expect(LobbyProtocol.CustomGameUserJoin);

        Assert.Equal((bob.Tag, Spectators), Moved(bob, Spectators));
        var seen = ann.Expect(LobbyProtocol.CustomGameAlterTeams);
        Assert.Equal((0, bob.Tag, Spectators), (seen.GetByte(), seen.GetString(), seen.GetInt()));

        // Everyone plays alone, so a seat that is taken gives way to a free one.
        Assert.Equal((bob.Tag, 1), Moved(bob, 0));
        ann.Expect(LobbyProtocol.CustomGameAlterTeams);

        bob.Send(LobbyProtocol.CustomGameUserReady, true);
        Assert.Equal((bob.Tag, true), ReadyEcho(bob));
        Assert.Equal((bob.Tag, true), ReadyEcho(ann));

        // The host has not declared herself ready; only the guest's readiness is needed.
        ann.Send(LobbyProtocol.CustomGameStart);
        Assert.Equal((1, 1), (Stage(ann), Stage(bob)));
        // The match is started while the test runs on, so it is awaited, with a limit that turns a
        // start that never comes into a failure instead of a hang.
        var match = await matches.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(drawn.objs, match.Request.CustomMap!.objs);
        Assert.True(match.Request.StartsOnMarks);
        Assert.Equal(game.teamSize * game.teamCount, match.Request.PlayerCount);
        Assert.Equal(2, match.Request.Players.Count);
        // Players are listed in the order of their seats, host first, and each client must be
        // given the secret of its own seat.
        foreach (var (client, seat) in new[] { (ann, match.Request.Players[0]), (bob, match.Request.Players[1]) })
        {
            var started = client.Expect(LobbyProtocol.CustomGameStart);
            Assert.Equal(3, started.GetByte());
            Assert.Equal((seat.Secret, "127.0.0.1", match.Port), (started.GetString(), started.GetString(), started.GetInt()));
        }

        var carl = Connect().Register("Carl");
        // The same request succeeds at the end of this test, so it is the running match that shuts
        // the door.
        Assert.True(Refused(carl, LobbyProtocol.CustomGameJoin, game.gameId));

        // Afterwards the room is there again, with nobody ready, and the match has paid nothing.
        await match.Finish();
        // Finish reports a standing for the first seat only, which is the host's, so the result is
        // looked for there.
        var result = ann.Expect(LobbyProtocol.MatchResult);
        result.GetByte();
        Assert.Equal((0, 0, 0), (result.GetByte(), result.GetUShort(), result.GetByte()));
        Assert.Equal((bob.Tag, false), ReadyEcho(ann));
        Assert.Equal((bob.Tag, false), ReadyEcho(bob));
        Entered(carl, LobbyProtocol.CustomGameJoin, game.gameId);
    }

    [Fact]
    public void The_host_leaving_closes_the_room_for_everyone_and_its_code_with_it()
    {
        var (ann, bob, game) = Room();
        var left = ann.Ask(LobbyProtocol.CustomGameLeave);
        Assert.Equal((0, ann.Tag), (left.GetByte(), left.GetString()));
        // When the room closes, each guest is told of their own removal, so the tag is the guest's
        // and not the host's.
        var closed = bob.Expect(LobbyProtocol.CustomGameLeave);
        Assert.Equal((0, bob.Tag), (closed.GetByte(), closed.GetString()));

        var carl = Connect().Register("Carl");
        Assert.True(Refused(carl, LobbyProtocol.CustomGameJoin, game.gameId));
        // A new room can be opened at once, which shows that the closed one no longer holds the
        // guest.
        Entered(bob, LobbyProtocol.CustomGameCreate, OfficialMap);
    }

    [Fact]
    public void A_member_of_a_room_is_kept_out_of_the_queue_until_they_leave_it()
    {
        var (ann, bob, _) = Room();
        bob.Send(LobbyProtocol.MatchmakingJoin);
        bob.Expect(LobbyProtocol.PartyMemberReadyState);
        // The join is answered with a leave message carrying false, and the reason follows as a
        // separate notice.
        Assert.False(bob.Expect(LobbyProtocol.MatchmakingLeave).GetBool());
        var notice = bob.Expect(LobbyProtocol.ServerMessage);
        Assert.Equal(
            (ServerMessageChannel.Notice, ServerMessageType.LobbyResponseCode, LobbyResponseCode.NotAuthorized),
            ((ServerMessageChannel)notice.GetByte(), (ServerMessageType)notice.GetByte(), (LobbyResponseCode)notice.GetByte()));

        bob.Ask(LobbyProtocol.CustomGameLeave);
        ann.Expect(LobbyProtocol.CustomGameLeave);
        bob.Send(LobbyProtocol.MatchmakingJoin);
        Assert.Equal(12, bob.Expect(LobbyProtocol.MatchmakingJoin).GetByte());
    }

    [Fact]
    public void A_guest_who_leaves_or_disconnects_is_gone_for_the_others()
    {
        var (ann, bob, game) = Room();
        var carl = Connect().Register("Carl");
        Entered(carl, LobbyProtocol.CustomGameJoin, game.gameId);
        ann.Expect(LobbyProtocol.CustomGameUserJoin);
        bob.Expect(LobbyProtocol.CustomGameUserJoin);

        var left = bob.Ask(LobbyProtocol.CustomGameLeave);
        Assert.Equal((0, bob.Tag), (left.GetByte(), left.GetString()));
        var told = ann.Expect(LobbyProtocol.CustomGameLeave);
        Assert.Equal((0, bob.Tag), (told.GetByte(), told.GetString()));

        // A dropped connection must look to the room just like a leave request: same message, same
        // fields.
        carl.Dispose();
        var gone = ann.Expect(LobbyProtocol.CustomGameLeave);
        Assert.Equal((0, carl.Tag), (gone.GetByte(), gone.GetString()));
    }

    [Fact]
    public void A_member_who_dresses_up_is_shown_so_to_the_room()
    {
        var (ann, bob, _) = Room();
        bob.Send(LobbyProtocol.UserCosmeticsChange, Loadout.Default);
        foreach (var client in new[] { ann, bob })
        {
            var update = client.Expect(LobbyProtocol.CustomGameUserUpdate);
            Assert.Equal((bob.Tag, (byte)bob.Me.Animal), (update.GetString(), update.GetByte()));
        }

        bob.Expect(LobbyProtocol.UserCosmeticsChange);
    }

    [Fact]
    public void A_room_seats_its_teams_then_twelve_spectators_and_no_more()
    {
        // Eight teams of one and twelve spectators make 20 places, so the 21st request must find
        // none.
        var room = new Lobby.CustomGameRoom("ABCDEF", 1, OfficialMap, new CompressedMap(), teamSize: 1, teamCount: 8, spectators: 12);
        // The query is lazy, so each FreeGroup call runs after the previous member was added.
        // Collecting the groups first would ask an empty room 21 times. int.MinValue stands for
        // null, as -1 is already the spectators' group.
        int[] groups = [.. Enumerable.Range(0, 21).Select(_ => room.FreeGroup() ?? int.MinValue).Select((group, index) =>
        {
            if (group != int.MinValue)
            {
                room.Members.Add(new Lobby.CustomGameMember(null!, index, $"P{index}", group));
            }

            return group;
        })];
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, .. Enumerable.Repeat(Spectators, 12), int.MinValue], groups);
        // The last member is a spectator, and with all eight seats taken there is none to give.
        Assert.Null(room.MoveTarget(room.Members[^1], 3));
        room.Members.RemoveAt(2);
        // Group 5 is taken, so the spectator gets the seat just freed in group 2.
        Assert.Equal(2, room.MoveTarget(room.Members[^1], 5));
        Assert.Null(room.MoveTarget(room.Members[0], 1));

        // A player already has a seat like the free one.
        Assert.Null(room.MoveTarget(room.Members[0], 2));
    }

    /// <summary>
    /// The body of a team change, a single int. Tests only send it, so reading it back is not
    /// supported.
    /// </summary>
    private sealed record Group(int Id) : ISerializableData
    {
        public void Serialize(IDataWriter writer) => writer.Put(Id);

        public void Deserialize(IDataReader reader) => throw new NotSupportedException();
    }

    /// <summary>
    /// A match that plays nothing and lasts until the test calls Finish.
    /// </summary>
    private sealed record ScriptedMatch(MatchRequest Request) : IRunningMatch
    {
        private readonly Channel<MatchStanding> standings = Channel.CreateUnbounded<MatchStanding>();

        public int Port => 40000;

        /// <summary>
        /// Writes one standing and completes the channel, which lets the server's loop over the
        /// standings end. Call it once: completing a channel a second time throws.
        /// </summary>
        public Task Finish()
        {
            var seat = Request.Players[0];
            standings.Writer.TryWrite(new MatchStanding(seat.UserId, seat.Animal, 1, 2, true, 1, 3, 60, true));
            standings.Writer.Complete();
            return Task.CompletedTask;
        }

        public IAsyncEnumerable<MatchStanding> ReadStandingsAsync(CancellationToken cancellation) => standings.Reader.ReadAllAsync(cancellation);

        public void Dispose()
        {
        }
    }
}
