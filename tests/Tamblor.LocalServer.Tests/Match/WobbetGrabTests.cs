/*
 * Plays matches of the wobbet mode in process and compares the server's own counts with what its
 * posted messages say. The first test lets bots play to the end and replays the messages in order,
 * as a client would. The other two keep the bots idle and drop wobbets on one of them, so that the
 * number carried is known exactly. GameTime.time is the clock for them all, and it moves on by
 * ticking the match.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class WobbetGrabTests
{
    /// <summary>
    /// Payloads start at byte 2. TeamScore has the team there and a ushort score at byte 3;
    /// NewWobbet has the pickup's ushort id there and at byte 4 a flag, 1 for a wobbet from the
    /// cannon and 0 for one spilled in a fall.
    /// </summary>
    private const byte TeamScore = 10;
    private const byte CountdownStart = 21;
    private const byte CountdownReset = 22;
    private const byte NewWobbet = 23;

    [Theory]
    [InlineData("wobbet-orbit", 3, false)]
    [InlineData("candy-scramble", 8, false)]
    [InlineData("wobbet-orbit", 2, true)]
    public void Bots_grab_wobbets_and_the_counts_that_the_clients_keep_pick_the_servers_winner(string map, int seed, bool isShort)
    {
        var match = new MatchSimulation(new MatchRequest("grab", GameMode.StarGrab, seed, []) { PlayerCount = 6, Map = map, Short = isShort });
        var sent = new List<byte[]>();
        match.Outbox.Posted += (bytes, _, _) => sent.Add(bytes.ToArray());
        var grab = (WobbetGrab)match.Mode;
        // This has to come before the first tick, while the players still stand where they were
        // placed.
        Assert.All(match.Players, player => Assert.Equal(player.Team == 0 ? EntityType.Spawnpoint_A : EntityType.Spawnpoint_B,
            match.SpawnPoints.MinBy(point => Vector3.Distance(point.Position, player.Position))!.Type));

        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
            Assert.True(GameTime.time < match.Mode.LongestSeconds + 1);
        }

        // Rebuild what a client knows: a wobbet pickup adds one to its taker, a fall empties the pockets.
        var wobbets = new HashSet<ushort>();
        var carried = match.Players.ToDictionary(player => player.id, _ => 0);
        int pickups = 0;
        // Without a GAME_OVER this is -1, so nothing would be replayed and the check below that
        // the results precede it could not pass.
        int gameOver = sent.FindIndex(message => message[0] == (byte)GameProtocol.GAME_OVER);
        foreach (byte[] message in sent.Take(gameOver))
        {
            if (IsLogicEvent(message, NewWobbet))
            {
                // Add returns false for an id it already holds, so announcing the same wobbet
                // twice fails the test.
                Assert.True(wobbets.Add(BitConverter.ToUInt16(message, 2)));
            }
            else if (message[0] == (byte)GameProtocol.LOOT_ITEM && message[3] == (byte)LootEvent.PickedUp
                && wobbets.Contains(BitConverter.ToUInt16(message, 4)))
            {
                // The taker's id is at byte 1 and the item's at byte 4. Only ids announced earlier
                // count, which leaves out other loot and requires the announcement to come before
                // the pickup.
                carried[BitConverter.ToUInt16(message, 1)]++;
                pickups++;
            }
            else if (message[0] == (byte)GameProtocol.ENTITY_DEATH)
            {
                carried[BitConverter.ToUInt16(message, 2)] = 0;
            }
        }

        int[] seen = [.. Enumerable.Range(0, 2).Select(team => match.Players.Where(player => player.Team == team).Sum(player => carried[player.id]))];
        Assert.Equal(grab.Totals, seen);
        Assert.All(match.Players, player => Assert.Equal(grab.CarriedBy(player), carried[player.id]));
        // Equal totals give no winning team: 7 to 7 is null, while 12 to 9 is team 0.
        Assert.Equal(seen[0] == seen[1] ? null : seen[0] > seen[1] ? (byte)0 : (byte)1, grab.WinningTeam);
        Assert.InRange(grab.WobbetsShot, 5, 60);
        Assert.True(sent.Count(message => IsLogicEvent(message, NewWobbet) && message[4] == 1) == grab.WobbetsShot);

        // The bots go for the wobbets: most of what the cannon shoots is picked up.
        Assert.True(pickups * 2 >= grab.WobbetsShot, $"{pickups} of {grab.WobbetsShot} picked up");

        // Scores are totals rather than steps, so the last one per team stands; a team without any
        // message counts as 0 below.
        var scores = sent.Take(gameOver).Where(message => IsLogicEvent(message, TeamScore))
            .GroupBy(message => message[2]).ToDictionary(team => team.Key, team => (int)BitConverter.ToUInt16(team.Last(), 3));
        Assert.Equal(grab.Totals[0], scores.GetValueOrDefault((byte)0));
        Assert.Equal(grab.Totals[1], scores.GetValueOrDefault((byte)1));
        Assert.Equal(6, sent.FindAll(message => message[0] == (byte)GameProtocol.MATCH_RESULT).Count);
        Assert.True(sent.FindLastIndex(message => message[0] == (byte)GameProtocol.MATCH_RESULT) < gameOver);
        Assert.All(match.Players, player => Assert.Equal(player.Team == grab.WinningTeam, match.Mode.IsWinner(player)));
    }

    [Fact]
    public void Ten_held_wobbets_start_the_countdown_a_fall_spills_them_and_calls_it_off()
    {
        var match = new MatchSimulation(new MatchRequest("grab", GameMode.StarGrab, Seed: 1, []) { PlayerCount = 6, IdleBots = true });
        var sent = new List<byte[]>();
        match.Outbox.Posted += (bytes, _, _) => sent.Add(bytes.ToArray());
        var grab = (WobbetGrab)match.Mode;
        match.Mode.Open();
        TickFor(match, 8.5f);
        Player carrier = match.Players[0];
        // Read before the first wobbet is picked up, as the baseline for the slowdown and for the
        // recovery after the fall.
        float speed = carrier.MovementSpeed;

        for (int i = 0; i < 10; i++)
        {
            match.Spawn(new Pickup(match, ItemType.Wobbets, carrier.Position));
            TickFor(match, 0.8f);
        }

        Assert.Equal(10, grab.CarriedBy(carrier));
        Assert.Equal(speed - 1, carrier.MovementSpeed, 3);
        Assert.Single(sent, message => IsLogicEvent(message, CountdownStart) && message[2] == 10);

        // No tick follows until the checks on the spill are done, so Kill itself has to restore
        // the speed, empty the totals, reset the countdown and drop the wobbets.
        carrier.Kill(DeathReason.Exploded, carrier.Position);
        Assert.Equal(speed, carrier.MovementSpeed, 3);
        Assert.Equal([0, 0], grab.Totals);
        Assert.Single(sent, message => IsLogicEvent(message, CountdownReset));
        ushort[] dropped = [.. sent.Where(message => IsLogicEvent(message, NewWobbet) && message[4] == 0).Select(message => BitConverter.ToUInt16(message, 2))];
        Assert.Equal(10, dropped.Distinct().Count());
        // Single throws unless exactly one pickup on the map has the announced id.
        Assert.All(dropped, id => Assert.InRange(Vector3.Distance(match.Pickups.Single(pickup => pickup.id == id).Position, carrier.Position), 0, 3.2f));

        TickFor(match, 3.2f);
        Assert.True(carrier.IsAlive);
        Assert.True(match.IsRunning);
    }

    [Fact]
    public void A_late_joiner_hears_what_each_player_carries_as_one_pickup_a_wobbet()
    {
        var match = new MatchSimulation(new MatchRequest("grab", GameMode.StarGrab, Seed: 1, []) { PlayerCount = 2, IdleBots = true });
        match.Mode.Open();
        TickFor(match, 8.5f);
        Player carrier = match.Players[1];
        for (int i = 0; i < 3; i++)
        {
            match.Spawn(new Pickup(match, ItemType.Wobbets, carrier.Position));
            TickFor(match, 0.8f);
        }

        var record = new NetworkDataWriter();
        match.Mode.WritePowerups(carrier, record);
        byte[] bytes = record.ToArray();
        Assert.Equal(3, bytes[0]);
        // One count byte is followed by 7 bytes for each wobbet, 22 in all for three, with the
        // item types at bytes 1, 8 and 15.
        Assert.Equal(1 + 3 * 7, bytes.Length);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal((byte)ItemType.Wobbets, bytes[1 + i * 7]));
    }

    private static void TickFor(MatchSimulation match, float seconds)
    {
        // Stops early if the match ends, so a caller that needs the full time must check IsRunning
        // afterwards.
        for (float end = GameTime.time + seconds; GameTime.time < end && match.IsRunning;)
        {
            match.Tick();
        }
    }

    private static bool IsLogicEvent(byte[] message, byte id) =>
        message[0] == (byte)GameProtocol.GAME_LOGIC_EVENT && message[1] == id;
}
