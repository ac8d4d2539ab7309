/*
 * Plays whole Varnel matches in process, ticking the simulation by hand, and checks the outcome
 * against both its state and the bytes it posts. A test that reads messages subscribes to the
 * Outbox before it opens the mode, so that nothing sent from the opening on is missed, and then
 * ticks until the match stops running. The helpers at the end pick out the mode's events and
 * decode the cells in them.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Tests;

public sealed class VarnelMatchTests
{
    /// <summary>
    /// These ids are the second byte of a GAME_LOGIC_EVENT message, whose payload starts at byte 2.
    /// They depend on the mode: WobbetGrabTests reads 21 to 23 as other events.
    /// </summary>
    private const byte StageChange = 0;
    private const byte DataUpdate = 21;
    private const byte TotalKillUpdate = 22;
    private const byte BlockSpawned = 23;
    private const byte SuddenDeath = 24;
    private const byte BlockAboutToSpawn = 25;

    public static TheoryData<string, int, bool> Matches => new()
    {
        { "kitchen-corners", 4, false },
        { "candy-crossing", 4, true },
        { "kitchen-corners", 2, true },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void Bots_start_in_the_corners_and_the_last_one_standing_wins_before_the_clock_runs_out(string map, int seats, bool isShort)
    {
        var match = new MatchSimulation(new MatchRequest("clash", GameMode.Varnel, Seed: 3, []) { PlayerCount = seats, Map = map, Short = isShort });
        var sent = new List<byte[]>();
        match.Outbox.Posted += (bytes, _, _) => sent.Add(bytes.ToArray());

        // Each starts in a corner of its own, and the first two face each other across the arena.
        byte[] corners = [.. match.Players.Select(player => VarnelMatch.CornerOf(player.Position))];
        Assert.Equal(seats, corners.Distinct().Count());
        // Opposite corners have numbers two apart, such as 0 and 2 or 1 and 3.
        Assert.Equal(2, Math.Abs(corners[0] - corners[1]));

        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
            // Besides checking the clock, this keeps the loop from spinning forever when a match
            // fails to finish.
            Assert.True(GameTime.time <= match.Mode.LongestSeconds + 1, "The match outlasts its clock.");
        }

        var mode = (VarnelMatch)match.Mode;
        // Without a winner the comparison with null is false for each player, so IsWinner has to
        // be false for all of them.
        Assert.All(match.Players, player => Assert.Equal(player == mode.Winner, mode.IsWinner(player)));
        Assert.Equal(seats, sent.Count(message => message[0] == (byte)GameProtocol.MATCH_RESULT));
        if (mode.Winner is { } winner)
        {
            Assert.True(winner.IsAlive);
            Assert.Equal(1, winner.Placement);
        }

        // The intro comes first, then the start as an event; the counter ends with who is left.
        var stages = sent.Where(message => IsLogicEvent(message, StageChange)).Select(message => (Stage)message[2]).ToList();
        Assert.Equal([Stage.Intro, Stage.Started, Stage.Finished], stages);
        Assert.Equal(mode.Winner is null ? 0 : 1, sent.Last(message => IsLogicEvent(message, DataUpdate))[2]);
        // Each update holds a key at byte 2 and a running total at byte 4, so only the last one
        // per key counts: totals of 1 and then 2 for one key and 1 for another make 3, not 4.
        Assert.Equal(match.Players.Sum(player => player.Kills), sent.Where(message => IsLogicEvent(message, TotalKillUpdate))
            .GroupBy(message => BitConverter.ToUInt16(message, 2)).Sum(kills => BitConverter.ToUInt16(kills.Last(), 4)));

        // A block is only ever dropped on a cell that was darkened first.
        int warned = sent.Count(message => IsLogicEvent(message, BlockAboutToSpawn));
        Assert.True(sent.Count(message => IsLogicEvent(message, BlockSpawned)) <= warned);
        Assert.Equal(warned > 0, sent.Exists(message => IsLogicEvent(message, SuddenDeath)));
    }

    [Fact]
    public void Each_player_comes_as_its_character_with_its_special_and_walks_into_water_as_anywhere_else()
    {
        // Ann starts in the south-west corner with water to her east.
        string[] rows = ["S...S", ".....", ".....", ".....", "S~..S"];
        // The seats from Request are replaced to give each player a different character;
        // PlayerCount stays at 2.
        var request = Sandbox.Request("ann", "bob") with
        {
            Mode = GameMode.Varnel,
            Players = [new("ann", "ann", Animal.Pon), new("bob", "bob", Animal.Dovuv)],
        };
        var match = new MatchSimulation(request, new MapDrawing("Corners", MapTheme.Default, rows));
        Assert.All(match.Players, player =>
        {
            Assert.Equal(3, player.Abilities.Count);
            Assert.NotNull(player.Special);
            Assert.Equal(AnimalStatTable.GetSpeed(player.Seat.Animal), player.BaseSpeed);
        });
        Assert.NotEqual(match.Players[0].MaxHealth, match.Players[1].MaxHealth);

        match.Mode.Open();
        while (GameTime.time < VarnelMatch.IntroSeconds + 0.1f)
        {
            match.Tick();
        }

        Player ann = match.Players[0];
        for (int i = 0; i < GameTime.TickRate; i++)
        {
            ann.Move(Vector3.UnitX);
            match.Tick();
        }

        // Lost health is the proof that she got into the water, since a wall would have stopped
        // her unhurt.
        Assert.True(ann.Health < ann.MaxHealth, $"Ann stopped at {ann.Position}, as at a wall.");
    }

    [Fact]
    public void Falling_blocks_fill_the_arena_from_the_edge_inwards_and_crush_whoever_stands_beneath()
    {
        var match = new MatchSimulation(new MatchRequest("clash", GameMode.Varnel, Seed: 3, [])
        {
            PlayerCount = 4,
            Map = "kitchen-corners",
            Short = true,
            IdleBots = true,
        });
        var sent = new List<byte[]>();
        match.Outbox.Posted += (bytes, _, _) => sent.Add(bytes.ToArray());
        match.Mode.Open();
        while (match.IsRunning)
        {
            match.Tick();
        }

        // Nobody moves, so the blocks decide: they run clockwise round the edge from the north-west corner, and whoever waits in
        // the corner that they reach last is the last one standing.
        var winner = ((VarnelMatch)match.Mode).Winner!;
        // From (-6, 6) the blocks go east, so the 13th cell is the corner (6, 6), the 25th is (6,
        // -6) and the 37th is (-6, -6), where the winner waits.
        Assert.Equal(new Vector3(-6, 0, -6), winner.Position);
        Assert.Equal(1, match.Players.Count(player => player.IsAlive));
        Vector3[] darkened = [.. sent.Where(message => IsLogicEvent(message, BlockAboutToSpawn)).Select(message => Cell(message, 2))];
        Assert.Equal([new Vector3(-6, 0, 6), new Vector3(-5, 0, 6)], darkened[..2]);
        Assert.All(darkened, cell => Assert.Equal(0, Ring(cell)));
        Assert.All(match.Players.Where(player => player != winner), player => Assert.True(player.Cell!.IsObstructed));
    }

    /// <summary>
    /// Counts rings inwards from the edge of an arena that reaches 6 cells from its centre: (-6, 6)
    /// is in ring 0, (5, 3) in ring 1 and the centre in ring 6.
    /// </summary>
    private static int Ring(Vector3 cell) => 6 - (int)MathF.Max(MathF.Abs(cell.X), MathF.Abs(cell.Z));

    private static Vector3 Cell(byte[] message, int at) =>
        new(BitConverter.ToSingle(message, at), BitConverter.ToSingle(message, at + 4), BitConverter.ToSingle(message, at + 8));

    /// <summary>
    /// The type is compared first, so a one-byte message of another type is never read past its
    /// end.
    /// </summary>
    private static bool IsLogicEvent(byte[] message, byte id) =>
        message[0] == (byte)GameProtocol.GAME_LOGIC_EVENT && message[1] == id;
}
