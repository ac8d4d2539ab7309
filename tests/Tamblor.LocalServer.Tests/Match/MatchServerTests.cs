/*
 * Runs a MatchServer against real clients on the loopback address and checks who is let in, when
 * the match starts and how each person is booked. Nothing moves by itself: Until steps the server
 * and polls every client in the list until a condition holds. The server's patience runs on a fake
 * clock that moves only when a test advances it, while the sockets need real time. Tests that need
 * another match build their own host and pass it to Until, and the last one talks to a separate
 * process.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

public sealed class MatchServerTests : IDisposable
{
    private readonly MatchSimulation match = new(Sandbox.Request("ann", "bob"));
    private readonly FakeTimeProvider clock = new();
    private readonly List<MatchStanding> standings = [];
    private readonly List<MatchClient> clients = [];
    private readonly MatchServer server;

    public MatchServerTests() => server = new MatchServer(match, standings.Add, clock);

    /// <summary>
    /// The clients stop before the server does.
    /// </summary>
    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        server.Dispose();
    }

    [Fact]
    public void A_wrong_key_a_wrong_secret_and_a_used_secret_are_turned_away()
    {
        MatchClient ann = Join("ann");
        // Connect and not Join, since Join waits for a commit reply that these never get. Ann is
        // already in, so the last of them offers a used secret.
        MatchClient[] intruders = [Connect("bob", key: "NOPE"), Connect("eve"), Connect(""), Connect("ann")];
        Until(() => intruders.All(intruder => intruder.WasTurnedAway));

        Assert.All(intruders, intruder => Assert.Empty(intruder.Received));
        Assert.False(ann.WasTurnedAway);
        // Bob's secret was offered before with a wrong key. That attempt must not have used it up.
        Assert.Equal(match.Players[1].id, new Onlooker(Join("bob").Received[0]).Info.localPlayerId);
    }

    [Fact]
    public void Silent_strangers_with_the_public_key_are_refused_and_leave_every_seat_to_its_holder()
    {
        // Eighty strangers in two kinds, with an empty secret and with a wrong one, against a
        // match of two seats. They connect before Ann and Bob do.
        MatchClient[] silent = [.. Enumerable.Range(0, 40).Select(_ => Connect(secret: "", key: MatchTransport.DefaultConnectionKey))];
        MatchClient[] guessing = [.. Enumerable.Range(0, 40).Select(i => Connect(secret: $"guess{i}"))];
        (MatchClient ann, MatchClient bob) = (Join("ann"), Join("bob"));
        Until(() => silent.Concat(guessing).All(stranger => stranger.WasTurnedAway));

        Assert.False(ann.WasTurnedAway || bob.WasTurnedAway);
        Assert.All(silent.Concat(guessing), stranger => Assert.Empty(stranger.Received));
        clients.ForEach(client => client.Send(GameProtocol.COMMIT_ACK));
        Until(() => ann.Has(GameProtocol.PLAYER_STATES) && bob.Has(GameProtocol.PLAYER_STATES));
    }

    [Fact]
    public void Nothing_follows_the_commit_until_everybody_is_ready()
    {
        (MatchClient ann, MatchClient bob) = (Join("ann"), Join("bob"));
        ann.Send(GameProtocol.COMMIT_ACK);
        // The condition is tested before each step, so this gives the server exactly 20 steps in
        // which it could wrongly send something.
        int steps = 0;
        Until(() => ++steps > 20);
        Assert.Single(ann.Received);
        Assert.Single(bob.Received);

        bob.Send(GameProtocol.COMMIT_ACK);
        Until(() => ann.Has(GameProtocol.PLAYER_STATES) && bob.Has(GameProtocol.PLAYER_STATES));
    }

    [Fact]
    public void Garbage_disturbs_nobody()
    {
        (MatchClient ann, MatchClient bob) = Start();
        // A fixed seed, so a failure comes back with the same bytes.
        var random = new Random(5);
        using var socket = new UdpClient();
        for (int i = 0; i < 300; i++)
        {
            byte[] garbage = new byte[random.Next(1, 60)];
            random.NextBytes(garbage);
            socket.Send(garbage, new IPEndPoint(IPAddress.Loopback, server.Port));
            // Runs through the codes 0 to 29, each with random bytes behind it.
            bob.Send((GameProtocol)(i % 30), garbage);
            // The event byte lies between 10 and 19, as the upper bound is exclusive, and the rest
            // is noise.
            bob.Send(GameProtocol.ENTITY_EVENT, [(byte)random.Next(10, 20), .. garbage]);
            // A proper input message cut off after 0 to 20 bytes, so that it can break off in the
            // middle of a field.
            bob.Send(GameProtocol.ENTITY_EVENT, ClientMessages.Inputs(0, Vector3.UnitX)[..(i % 21)]);
        }

        // Both players, even the one who sent the garbage, must still be served after it.
        ann.Send(GameProtocol.ENTITY_EVENT, ClientMessages.Inputs(0, Vector3.UnitX));
        bob.Send(GameProtocol.ENTITY_EVENT, ClientMessages.Inputs(0, Vector3.UnitX));
        Until(() => ann.Has(GameProtocol.LOCAL_STATE) && bob.Has(GameProtocol.LOCAL_STATE));
        Assert.Empty(standings);
    }

    [Fact]
    public void A_client_that_vanishes_forfeits_and_the_other_wins()
    {
        (MatchClient ann, MatchClient bob) = Start();
        bob.Vanish();
        Until(() => ann.Has(GameProtocol.MATCH_RESULT));

        // In the order of booking: the one who vanished comes first, and that leaves the other as
        // the winner.
        Assert.Equal([("bob", 2, false, true), ("ann", 1, true, true)], standings.Select(s => (s.UserId, s.Placement, s.Won, s.Joined)));
        // Ann is still connected, so the server goes on until she leaves as well.
        Assert.False(server.IsDone);
        ann.Dispose();
        Until(() => server.IsDone);
        // Her leaving after the result must not book her a second time.
        Assert.Equal(2, standings.Count);
    }

    [Fact]
    public void One_who_leaves_while_in_the_match_is_booked_last()
    {
        var three = new MatchSimulation(Sandbox.Request("ann", "bob", "cat"));
        var booked = new List<MatchStanding>();
        using var host = new MatchServer(three, booked.Add, clock);
        MatchClient[] people = [.. new[] { "ann", "bob", "cat" }.Select(name => new MatchClient(host.Port, name))];
        // Until polls only the clients in this list, and Dispose stops them from it too.
        clients.AddRange(people);
        Until(host, () => people.All(person => person.Has(GameProtocol.COMMIT)));
        Array.ForEach(people, person => person.Send(GameProtocol.COMMIT_ACK));
        Until(host, () => three.Stage != Stage.Waiting);

        // Cat is out first and takes place 3 of 3. Bob then leaves while still alive and is booked
        // with 3 as well, not with the 2 he would have earned by falling second.
        three.Players[2].Kill(DeathReason.Exploded, three.Players[2].Position);
        people[1].Vanish();
        Until(host, () => booked.Count == 3);

        Assert.Equal([("ann", 1), ("bob", 3), ("cat", 3)], booked.Select(standing => (standing.UserId, standing.Placement)).Order());
    }

    [Fact]
    public void One_who_leaves_a_team_fight_is_booked_at_once_not_when_the_sides_are_done()
    {
        // Two people and four bots, so the fight goes on when one person leaves.
        var fight = new MatchSimulation(Sandbox.Request("ann", "bob") with { Mode = GameMode.TeamDeathMatch, PlayerCount = 6 });
        var booked = new List<MatchStanding>();
        using var host = new MatchServer(fight, booked.Add, clock);
        MatchClient[] people = [.. new[] { "ann", "bob" }.Select(name => new MatchClient(host.Port, name))];
        clients.AddRange(people);
        Until(host, () => people.All(person => person.Has(GameProtocol.COMMIT)));
        Array.ForEach(people, person => person.Send(GameProtocol.COMMIT_ACK));
        Until(host, () => fight.Stage != Stage.Waiting);

        people[1].Vanish();
        Until(host, () => booked.Count == 1);
        Assert.True(fight.IsRunning);
        // Last of six, although the fight is still undecided.
        Assert.Equal(("bob", 6, false), (booked[0].UserId, booked[0].Placement, booked[0].Won));
    }

    /// <summary>
    /// Somebody who never joins is given up after 31 s at the latest, and somebody who joined but
    /// never reported ready after 61 s.
    /// </summary>
    [Theory]
    [InlineData(false, 31)]
    [InlineData(true, 61)]
    public void The_match_starts_without_one_who_never_joins_or_never_loads(bool joins, int seconds)
    {
        Join("ann").Send(GameProtocol.COMMIT_ACK);
        _ = joins ? Join("bob") : null;
        int steps = 0;
        // Lets the server take in Ann's acknowledgement before the clock jumps, or she could be
        // counted as not ready too.
        Until(() => ++steps > 20);
        clock.Advance(TimeSpan.FromSeconds(seconds));
        Until(() => standings.Count == 2);

        Assert.Equal([("ann", true, true), ("bob", false, joins)], standings.Select(s => (s.UserId, s.Won, s.Joined)).Order());
    }

    [Fact]
    public void One_who_has_connected_when_the_others_patience_ends_is_waited_for()
    {
        Join("ann").Send(GameProtocol.COMMIT_ACK);
        clock.Advance(TimeSpan.FromSeconds(15));

        // Nobody polls this client yet, so it is connected but slow to commit, as a game still loading is.
        using var bob = new MatchClient(server.Port, "bob");
        int steps = 0;
        Until(() => ++steps > 20);
        // 15 and 16 make 31 s, enough to give up on a person who never joined. Bob connected at 15
        // s, so he must still be waited for.
        clock.Advance(TimeSpan.FromSeconds(16));
        steps = 0;
        Until(() => ++steps > 10);
        Assert.Equal(Stage.Waiting, match.Stage);

        // Bob is not in the list that Until polls, so the condition polls him itself.
        Until(() =>
        {
            bob.Poll();
            return bob.Has(GameProtocol.COMMIT);
        });
        bob.Send(GameProtocol.COMMIT_ACK);
        Until(() => match.Stage != Stage.Waiting);
        Assert.False(bob.WasTurnedAway);
    }

    [Fact]
    public async Task A_match_process_reports_each_standing_once_and_ends_when_everybody_has_left()
    {
        // Cancels the start and the reading after 60 s, so a process that hangs cannot block the
        // run.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        using MatchProcess process = await MatchProcess.StartAsync(Sandbox.Request("ann") with { PlayerCount = 12 }, patience.Token);

        // A datagram that the transport cannot read makes it complain, and that must not reach the lobby as a report.
        using (var stray = new UdpClient())
        {
            stray.Send("hello"u8.ToArray(), new IPEndPoint(IPAddress.Loopback, process.Port));
        }

        var ann = new MatchClient(process.Port, "ann");
        clients.Add(ann);
        Until(() => ann.Has(GameProtocol.COMMIT));
        ann.Send(GameProtocol.COMMIT_ACK);
        Until(() => ann.Has(GameProtocol.PLAYER_STATES));
        ann.Dispose();

        // The list is complete only when the stream of standings ends, so this line also waits for
        // the process to finish after Ann has left.
        MatchStanding standing = Assert.Single(await process.ReadStandingsAsync(patience.Token).ToListAsync());
        Assert.Equal(("ann", 12, 12), (standing.UserId, standing.Placement, standing.PlayerCount));
    }

    /// <summary>
    /// Returns at once, before the server has answered. The client is added to the list, so later
    /// calls of Until poll it.
    /// </summary>
    private MatchClient Connect(string secret, string key = MatchTransport.DefaultConnectionKey)
    {
        clients.Add(new MatchClient(server.Port, secret, key));
        return clients[^1];
    }

    /// <summary>
    /// Waits for the commit reply, so on return the secret is accepted and the reply is in
    /// Received. A refused client runs into the time limit of Until.
    /// </summary>
    private MatchClient Join(string secret)
    {
        MatchClient client = Connect(secret);
        Until(() => client.Has(GameProtocol.COMMIT));
        return client;
    }

    /// <summary>
    /// Seats both players, reports every client as ready and returns once the match has left the
    /// waiting stage.
    /// </summary>
    private (MatchClient Ann, MatchClient Bob) Start()
    {
        (MatchClient ann, MatchClient bob) = (Join("ann"), Join("bob"));
        clients.ForEach(client => client.Send(GameProtocol.COMMIT_ACK));
        Until(() => match.Stage != Stage.Waiting);
        return (ann, bob);
    }

    private void Until(Func<bool> condition) => Until(server, condition);

    /// <summary>
    /// Tests the condition first, then steps the host and polls the clients. The limit of 30 s is
    /// real time, so advancing the fake clock does not use it up.
    /// </summary>
    private void Until(MatchServer host, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "It never happened.");
            host.Step();
            clients.ForEach(client => client.Poll());
            // Gives the sockets time to deliver before the next round.
            Thread.Sleep(20);
        }
    }
}
