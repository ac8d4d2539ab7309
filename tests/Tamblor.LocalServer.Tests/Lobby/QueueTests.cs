/*
 * Follows players from the queue into a match and back: joining, confirming, parties, failures,
 * and the booking of results. The constructor installs a Starter that makes ScriptedMatch objects
 * in place of processes, and the lobby receives it on the first Connect, so a test that wants
 * another Starter must set it before that. Join, AwaitKey and ExpectMatch cover the steps of
 * entering a match in the order of the messages, and Enter chains them. ExpectMatch finds the
 * match by its port, which here is just a running number. A test then ends the match with Finish,
 * which returns once the lobby has disposed it, and reads the result from the connection or from a
 * new login.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Channels;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Common.Utility;
using Tamblor.LocalServer.Lobby;
using Tamblor.LocalServer.Match;
using ItemType = Tamblor.Common.Items.ItemType;
using Platform = Tamblor.Common.Platform;

namespace Tamblor.LocalServer.Tests;

public sealed class QueueTests : LobbyTest
{
    /// <summary>
    /// Shared between the Starter, which the lobby calls, and the test's own thread, hence a
    /// concurrent collection.
    /// </summary>
    private readonly ConcurrentQueue<ScriptedMatch> matches = [];

    public QueueTests() => Starter = (request, _) =>
    {
        // The first match gets port 1, the next 2; nothing listens there, the number merely leads
        // from MatchData back to this object.
        var match = new ScriptedMatch(request, matches.Count + 1);
        matches.Enqueue(match);
        return Task.FromResult<IRunningMatch>(match);
    };

    [Fact]
    public void Players_who_queue_together_meet_and_a_leaver_is_left_out()
    {
        // Long enough for all three to join, and for one to leave, before the queue closes.
        Settings.QueueSeconds = 2;
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea"), cy = Connect().Register("Cy");
        Array.ForEach([cy, ann, bea], Join);
        // Joining a second time must not give ann a second seat, which the list of tags below
        // would show.
        ann.Send(LobbyProtocol.MatchmakingJoin);
        cy.Send(LobbyProtocol.MatchmakingLeave);
        ExpectRelease(cy);

        Array.ForEach([ann, bea], client => client.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(client)));
        string[] secrets = [ExpectMatch(ann).Secret, ExpectMatch(bea).Secret];

        var request = Assert.Single(matches).Request;
        Assert.Equal(GameMode.BattleRoyale, request.Mode);
        Assert.Equal([ann.Me.UserEntry.userTag, bea.Me.UserEntry.userTag], request.Players.Select(seat => seat.Tag));
        // Distinct makes this fail if both players were given the same secret, because one value
        // would then face two seats.
        Assert.Equal(secrets.Distinct(), request.Players.Select(seat => seat.Secret));
        cy.ExpectSilence();
    }

    [Fact]
    public void A_party_queues_once_all_are_ready_and_meets_in_one_match()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        TeamUp(ann, bea);

        ann.Send(LobbyProtocol.MatchmakingJoin);
        Assert.Equal((ann.Me.UserEntry.userTag, true), Ready(bea));
        // One ready member does not start the queue: ann hears nothing until bea is ready too.
        ann.ExpectSilence();
        bea.Send(LobbyProtocol.MatchmakingJoin);
        Assert.Equal((bea.Me.UserEntry.userTag, true), Ready(ann));
        Array.ForEach([ann, bea], client => Assert.Equal(12, client.Expect(LobbyProtocol.MatchmakingJoin).GetByte()));
        Assert.Equal(UserState.Matchmaking, bea.Expect(LobbyProtocol.UserState).Get<LobbyUserEntry>().state);
        Assert.Equal(UserState.Matchmaking, ann.Expect(LobbyProtocol.UserState).Get<LobbyUserEntry>().state);

        Array.ForEach([ann, bea], client => client.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(client)));
        Assert.Same(ExpectMatch(ann).Match, ExpectMatch(bea).Match);
        Assert.Equal([ann.Me.UserEntry.userTag, bea.Me.UserEntry.userTag], Assert.Single(matches).Request.Players.Select(seat => seat.Tag));

        static (string, bool) Ready(WireClient client)
        {
            var ready = client.Expect(LobbyProtocol.PartyMemberReadyState);
            return (ready.GetString(), ready.GetBool());
        }
    }

    [Fact]
    public void A_party_plays_on_one_side_of_a_mode_of_two()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        TeamUp(ann, bea);
        ann.Ask(LobbyProtocol.SelectGameEvent, "team-fight");
        bea.Expect(LobbyProtocol.SelectGameEvent);
        ann.Send(LobbyProtocol.MatchmakingJoin);
        bea.Expect(LobbyProtocol.PartyMemberReadyState);
        bea.Send(LobbyProtocol.MatchmakingJoin);
        ann.Expect(LobbyProtocol.PartyMemberReadyState);
        var seats = Array.ConvertAll([ann, bea], client => client.Expect(LobbyProtocol.MatchmakingJoin).GetByte());
        Array.ForEach([bea, ann], client => client.Expect(LobbyProtocol.UserState));
        // The number of seats comes from the reply to the join, because this mode need not have
        // the standard count that AwaitKey assumes.
        Array.ForEach([ann, bea], client => client.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(client, seats[0])));
        var request = ExpectMatch(ann).Match.Request;
        Assert.Equal(GameMode.TeamDeathMatch, request.Mode);
        Assert.Equal([(byte)0, (byte)0], request.Players.Select(seat => seat.Side));

        // The match counts its sides by the parity of the places, which the bots fill around the party.
        var places = BotRoster.Fill(request, ["Bot"], new Random(1));
        Assert.Equal(request.PlayerCount, places.Count);
        // Even places belong to side 0, so places 0 and 2 would pass for the pair, while 0 and 1
        // would split it.
        Assert.All(request.Players, seat => Assert.Equal(0, places.IndexOf(seat) % 2));
    }

    [Fact]
    public void A_party_larger_than_its_modes_seats_is_refused_with_the_reason()
    {
        // A single seat makes a party of two already too large.
        Settings.MatchSeats = 1;
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        TeamUp(ann, bea);

        ann.Send(LobbyProtocol.MatchmakingJoin);
        bea.Expect(LobbyProtocol.PartyMemberReadyState);
        bea.Send(LobbyProtocol.MatchmakingJoin);
        ann.Expect(LobbyProtocol.PartyMemberReadyState);
        // The refusal comes once the last member is ready, and it reaches both members, the
        // release first and then the reason.
        foreach (WireClient client in (WireClient[])[ann, bea])
        {
            ExpectRelease(client);
            Assert.Equal(MatchQueue.PartyTooLarge, client.ExpectNotice());
        }

        Assert.Empty(matches);
    }

    [Fact]
    public void A_match_starts_without_those_who_vanish_or_do_not_confirm()
    {
        (Settings.QueueSeconds, Settings.ConfirmSeconds) = (1, 1);
        WireClient ann = Connect().Register(), wrong = Connect().Register("Bea"), gone = Connect().Register("Cy");
        Array.ForEach([ann, wrong, gone], Join);
        // Leaves by dropping the connection after joining, without a MatchmakingLeave.
        gone.Dispose();
        ann.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(ann));
        // A wrong key counts as no confirmation, so this player is released and the match starts
        // with ann alone.
        wrong.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(wrong) + 1);

        ExpectRelease(wrong);
        Assert.Single(ExpectMatch(ann).Match.Request.Players);
    }

    [Fact]
    public void A_mode_of_four_spreads_the_trophies_over_four_places_so_its_last_loses()
    {
        var ann = Connect().Register();
        ann.Ask(LobbyProtocol.SelectGameEvent, "classic-clash");
        Assert.Equal(4, ann.Ask(LobbyProtocol.MatchmakingJoin).GetByte());
        // Reads on until the queue shows four places filled; the key arrives after that.
        while (ann.Expect(LobbyProtocol.MatchmakingUpdate).GetByte() < 4)
        {
        }

        ann.Send(LobbyProtocol.MatchmakingConfirm, ann.Expect(LobbyProtocol.MatchmakingConfirm).GetULong());
        var gains = ExpectMatch(ann).Match.Request.Players[0].TrophyGains;

        // The list holds one gain for each place, the first place at index 0.
        Assert.Equal(4, gains.Count);
        Assert.True(gains[0] > 0 && gains[1] > 0, "The upper half wins");
        Assert.True(gains[3] <= 0, "The last place loses");
    }

    [Fact]
    public async Task A_result_is_booked_once_and_adds_up_to_the_next_snapshot()
    {
        var ann = Connect().Register();
        var before = ann.Me;
        var match = Enter(ann);

        // Reports the same seat twice; the silence after the first result and the single victory
        // in the profile show that one was booked.
        await match.Finish(1, 1);
        var result = ann.Expect(LobbyProtocol.MatchResult);
        ann.ExpectSilence();

        var (animal, trophies, doublers) = ((Animal)result.GetByte(), result.GetSByte(), result.GetUShort());
        var rewards = result.GetArray(CountWidth.Byte, Item.Create);
        // The discarded value still has to be read, since tuple elements are evaluated from left
        // to right and the energy comes after it on the wire.
        var (league, _, energy) = (result.GetShort(), result.GetBool(), UserEnergy.FromNetDataReader(result));
        var me = ann.LogIn(ann.Token);
        Assert.Equal(match.Request.Players[0].TrophyGains[0], trophies);
        // The account is new, so the animal's trophies equal this one gain.
        Assert.Equal((uint)trophies, me.AnimalData.Single(owned => owned.animal == animal).trophies);
        Assert.Equal((uint)league, me.LeagueProgressTrophies);
        Assert.Equal(before.KeyDoublers - doublers, me.KeyDoublers);
        // The result screen shows trophies, league points and tokens, and a match pays nothing else.
        Assert.All(rewards, item => Assert.Equal(ItemType.Tokens, item.type));
        Assert.Equal((before.Coins, before.Gems), (me.Coins, me.Gems));
        Assert.Equal(Sum(ItemType.Tokens), me.Keys);
        // Tokens beyond the price of tier 1 carry over: with 150 tokens and a price of 100, the
        // pass would stand at tier 1 with 50.
        Assert.Equal((1, me.Keys - me.CurrentZephorPassData.tiers[1].keys), (me.CurrentProgress.currentTier, me.CurrentProgress.keys));
        Assert.Equal((before.UserEnergy.max - 1, energy), (energy.Current, me.UserEnergy));

        var profile = ann.Ask(LobbyProtocol.UserProfile, me.UserEntry.userTag);
        Assert.Equal((1, me.UserEntry.userTag), (profile.GetByte(), profile.GetString()));
        Assert.Equal(1, profile.GetMap(CountWidth.Byte, Codec.String.Read, Codec.Int.Read)["total-victories"]);

        uint Sum(ItemType type) => (uint)rewards.Where(item => item.type == type).Sum(item => item.quantity);
    }

    [Fact]
    public async Task Tokens_fill_free_chests_until_the_energy_runs_out()
    {
        Settings.QueueSeconds = 0;
        var ann = Connect().Register();
        // Each match costs one energy, so this plays until none is left.
        for (int played = 0; played < ann.Me.UserEnergy.max; played++)
        {
            await Enter(ann).Finish(3);
            ann.Expect(LobbyProtocol.MatchResult);
        }

        // Must be read before the login below, which replaces Me with the new snapshot.
        var starting = ann.Me.FreeChests;
        var spent = ann.LogIn(ann.Token);
        // A free chest costs 200 tokens: 450 would give two chests and leave 50 towards the next.
        Assert.Equal(Math.DivRem(spent.Keys, 200), ((uint)(spent.FreeChests - starting), (uint)spent.FreeChestKeys));
        var opened = ann.Ask(LobbyProtocol.ClaimFreeChest);
        Assert.True(opened.GetBool());
        ushort coins = ((ChestItem)Item.Create(opened)).contents.Single(item => item.type == ItemType.Coins).quantity;
        // The login runs first and refreshes Me, so both values come from the same snapshot.
        Assert.Equal((spent.Coins + coins, spent.FreeChests - 1), (ann.LogIn(ann.Token).Coins, ann.Me.FreeChests));

        // With the energy spent, one more match leaves the tokens as they were.
        await Enter(ann).Finish(3);
        ann.Expect(LobbyProtocol.MatchResult);
        Assert.Equal(spent.Keys, ann.LogIn(ann.Token).Keys);
        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.True(ann.LogIn(ann.Token).UserEnergy.IsFull);
    }

    [Fact]
    public async Task A_player_who_is_offline_at_the_end_finds_the_result_in_the_snapshot()
    {
        var ann = Connect().Register();
        var match = Enter(ann);
        ann.Dispose();
        await match.Finish(2);

        var back = Connect();
        // The trophies were booked while the player was away, so the login already contains them
        // and no MatchResult follows.
        Assert.True(back.LogIn(ann.Token).HighestTrophies > 0);
        back.Send(LobbyProtocol.UserState);
        back.ExpectSilence();
    }

    [Fact]
    public async Task An_account_that_has_played_never_makes_room_for_newcomers()
    {
        (Settings.NewAccountsPerHour, Settings.SpareAccounts) = (0, 1);
        var ann = Connect().Register();
        var match = Enter(ann);
        ann.Dispose();
        await match.Finish(2);

        // Three newcomers from different addresses exceed the one spare account, which puts
        // pressure on older accounts; ann's must survive it.
        for (int made = 0; made < 3; made++)
        {
            var script = Connect($"127.0.5.{made + 1}");
            script.Send(LobbyProtocol.Register, "Bot", "se", Platform.Android);
            script.Expect(LobbyProtocol.AuthToken);
            Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)script.Expect(LobbyProtocol.Register).GetByte());
        }

        Assert.Equal(ann.Me.UserEntry, Connect().LogIn(ann.Token).UserEntry);
    }

    [Fact]
    public async Task The_result_of_an_abandoned_match_waits_until_the_next_is_over()
    {
        var ann = Connect().Register();
        var abandoned = Enter(ann);
        // Enters a second match while the first still runs, which is what makes the first
        // abandoned.
        Enter(ann);
        await abandoned.Finish(12);
        ann.ExpectSilence();

        // The held result is released by the player's own UserState message, and a second such
        // message brings nothing more, so it is delivered once.
        ann.Send(LobbyProtocol.UserState);
        ann.Expect(LobbyProtocol.MatchResult);
        ann.Send(LobbyProtocol.UserState);
        ann.ExpectSilence();
    }

    [Fact]
    public async Task After_a_match_dies_or_fails_to_start_its_players_queue_again()
    {
        // Taken before the assignment below, because a lambda that read Starter itself would end
        // up calling itself.
        var working = Starter!;
        int starts = 0;
        Starter = (request, cancellation) => starts++ == 0 ? throw new IOException("No process.") : working(request, cancellation);
        var ann = Connect().Register();
        Join(ann);
        ann.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(ann));
        ExpectRelease(ann);
        ann.Expect(LobbyProtocol.ServerMessage);

        // No placements at all: the match ends without a report, so nobody gains trophies and ann
        // can enter again.
        await Enter(ann).Finish();
        Enter(ann);

        Assert.Equal(0u, ann.LogIn(ann.Token).HighestTrophies);
        Assert.Single(Logged, entry => entry.type == LogType.Error);
        // The failed start logs one expected error; it is removed because DisposeAsync fails a
        // test whose log still holds any.
        Logged.Clear();
    }

    [Fact]
    public async Task Killing_a_real_match_process_leaves_the_lobby_able_to_start_another_and_nothing_of_the_last()
    {
        // Held here, so that no finalizer closes what the lobby leaves open.
        var matches = new ConcurrentQueue<MatchProcess>();
        Starter = async (request, cancellation) =>
        {
            // The match is queued before the lobby gets it, so by the time MatchData reaches the
            // player, Last is the process of that round.
            var match = await MatchProcess.StartAsync(request, cancellation);
            matches.Enqueue(match);
            return match;
        };
        var ann = Connect().Register();

        // The runtime's first child opens pipes of its own that it keeps for good.
        using (var first = Process.Start(new ProcessStartInfo("true") { RedirectStandardInput = true, RedirectStandardOutput = true })!)
        {
            await first.WaitForExitAsync();
            first.StandardInput.Dispose();
            first.StandardOutput.Dispose();
        }

        // The baseline is taken after the warm-up child has gone, so that growth beyond it comes
        // from the matches.
        int pipes = Pipes();
        for (int round = 0; round < 4; round++)
        {
            Join(ann);
            ann.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(ann));
            // ExpectMatch is no help here, as it searches the scripted matches, so the two
            // messages are read directly.
            Assert.True(ann.Expect(LobbyProtocol.MatchmakingLeave).GetBool());
            ann.Expect(LobbyProtocol.MatchData);

            using var process = Process.GetProcessById(matches.Last().ProcessId);
            process.Kill();
            await process.WaitForExitAsync();
        }

        Assert.Equal(0u, ann.LogIn(ann.Token).HighestTrophies);

        // The lobby lets a match go once its report has ended, which is soon after the process.
        for (int wait = 0; Pipes() > pipes; wait++)
        {
            Assert.True(wait < 100, $"{Pipes() - pipes} pipes to ended matches are still open.");
            await Task.Delay(100);
        }

        // Counts this process's open descriptors that link to a pipe, which relies on the /proc
        // folder of Linux.
        static int Pipes() => new DirectoryInfo("/proc/self/fd").GetFileSystemInfos()
            .Count(entry => entry.LinkTarget?.StartsWith("pipe:", StringComparison.Ordinal) == true);
    }

    private static void Join(WireClient client) => Assert.Equal(12, client.Ask(LobbyProtocol.MatchmakingJoin).GetByte());

    /// <summary>
    /// Follows the counts of filled seats until they reach the target, then returns the key to
    /// confirm with. Counts may skip, as in 3, 7, 12, but one that repeats or falls fails the test.
    /// </summary>
    private static ulong AwaitKey(WireClient client, int seats = MatchRequest.StandardPlayerCount)
    {
        for (int count = 0; count < seats;)
        {
            int next = client.Expect(LobbyProtocol.MatchmakingUpdate).GetByte();
            Assert.True(next > count);
            count = next;
        }

        return client.Expect(LobbyProtocol.MatchmakingConfirm).GetULong();
    }

    /// <summary>The host invites the guest, who joins the host's party.</summary>
    private static void TeamUp(WireClient host, WireClient guest)
    {
        host.Send(LobbyProtocol.PartyInvite, guest.Me.UserEntry.userTag);
        guest.Expect(LobbyProtocol.PartyInvite);
        host.Expect(LobbyProtocol.PartyResponse);
        guest.Send(LobbyProtocol.PartyJoin, host.Me.UserEntry.userTag, true);
        guest.Expect(LobbyProtocol.PartyAcceptJoin);
        host.Expect(LobbyProtocol.PartyJoin);
    }

    /// <summary>
    /// Checks that the player is out of the queue without a match: no longer ready, then
    /// MatchmakingLeave with false. Updates sent before the release may still be waiting, so they
    /// are skipped first.
    /// </summary>
    private static void ExpectRelease(WireClient client)
    {
        byte[] message;
        do
        {
            message = client.Receive()!;
        }
        while (message[0] == (byte)LobbyProtocol.MatchmakingUpdate);

        var ready = new NetworkDataReader(message);
        Assert.Equal(
            (LobbyProtocol.PartyMemberReadyState, client.Me.UserEntry.userTag, false),
            ((LobbyProtocol)ready.GetByte(), ready.GetString(), ready.GetBool()));
        Assert.False(client.Expect(LobbyProtocol.MatchmakingLeave).GetBool());
    }

    /// <summary>
    /// The counterpart of ExpectRelease: MatchmakingLeave with true means that a match was found,
    /// and MatchData follows with address, port and secret in that order.
    /// </summary>
    private (ScriptedMatch Match, string Secret) ExpectMatch(WireClient client)
    {
        Assert.True(client.Expect(LobbyProtocol.MatchmakingLeave).GetBool());
        var data = client.Expect(LobbyProtocol.MatchData);
        Assert.Equal("127.0.0.1", data.GetString());
        int port = data.GetInt();
        return (matches.Single(match => match.Port == port), data.GetString());
    }

    private ScriptedMatch Enter(WireClient client)
    {
        Join(client);
        client.Send(LobbyProtocol.MatchmakingConfirm, AwaitKey(client));
        return ExpectMatch(client).Match;
    }

    /// <summary>
    /// Stands in for a running match: the lobby reads standings from a channel that the test fills,
    /// and its Dispose call tells the test that it has finished with the match.
    /// </summary>
    private sealed record ScriptedMatch(MatchRequest Request, int Port) : IRunningMatch
    {
        private readonly Channel<MatchStanding> standings = Channel.CreateUnbounded<MatchStanding>();
        /// <summary>
        /// Continuations run asynchronously so that the test does not resume inside the lobby's
        /// call to Dispose.
        /// </summary>
        private readonly TaskCompletionSource disposed = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Reports these placements for the first seat, ends, and waits until the lobby has let go of the match.</summary>
        public Task Finish(params int[] placements)
        {
            var seat = Request.Players[0];
            foreach (int placement in placements)
            {
                standings.Writer.TryWrite(new MatchStanding(seat.UserId, seat.Animal, placement, 12, placement == 1, 2, 9, 80, true));
            }

            // Ends the lobby's reading loop once the standings are consumed. Completing a channel
            // twice throws, so Finish can be called once for a match.
            standings.Writer.Complete();
            // If the lobby does not dispose the match within 20 seconds, this throws a
            // TimeoutException instead of hanging the test.
            return disposed.Task.WaitAsync(TimeSpan.FromSeconds(20));
        }

        public IAsyncEnumerable<MatchStanding> ReadStandingsAsync(CancellationToken cancellation) =>
            standings.Reader.ReadAllAsync(cancellation);

        /// <summary>
        /// TrySetResult makes a repeated Dispose harmless, where SetResult would throw.
        /// </summary>
        public void Dispose() => disposed.TrySetResult();
    }
}
