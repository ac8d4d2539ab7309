/*
 * Checks the building blocks of the local game without running a match. LevelUtilityTests covers
 * map loading, the grid and its geometry, flight paths, a small neural network, event sequences,
 * actor state flags and two display rules. CollisionAvoidanceTests puts a small map into a Grid2D,
 * hands that grid to GridBasedPhysics and checks how far a step may go. GlobalEvents and GameLog
 * are static, so the tests that touch them reset them first or unsubscribe afterwards.
 */
using System.Numerics;
using Newtonsoft.Json;
using Tamblor.Client.Events;
using Tamblor.Client.LocalGame;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.LocalGame;

public sealed class LevelUtilityTests
{
    [Fact]
    public void Both_forms_of_a_map_file_load_and_no_file_fails()
    {
        var map = new Map("pond", "", "", 1, 2, 1, MapTheme.Beach, default, [new(MapObject.Type.Water), new(MapObject.Type.Crate)], false);
        // Parse gets no hint which form it is given, so it has to tell the full map from the
        // compressed one by the JSON alone.
        foreach (var form in (object[])[map, map.ToCompressed()])
        {
            Assert.Equal(map.objects, GridBasedMapSystem.Parse(new TextAsset(JsonConvert.SerializeObject(form))).objects);
        }

        Assert.Throws<InvalidDataException>(() => GridBasedMapSystem.Parse(null));
    }

    [Fact]
    public void The_grid_rounds_halves_to_even_cells_keeps_air_beyond_the_map_and_has_nothing_beyond_itself()
    {
        // Height is dropped to 0. On the other axes 0.5 and -0.5 go to 0, 1.5 and 2.5 both go to
        // 2, and -2.5 goes to -2.
        Assert.Equal(
            [Vector3.Zero, new(2, 0, 2), new(-2, 0, -2)],
            new Vector3[] { new(0.5f, 3, -0.5f), new(1.5f, 3, 2.5f), new(-2.5f, 1, -2.5f) }.Select(v => v.Celled()));

        var grid = new Grid2D();
        // The sizes are width 1, height 2, depth 1, so the two objects are the water on the ground
        // layer and the crate above it, both in the cell at the origin.
        grid.SetMap(new Map("pond", "", "", 1, 2, 1, MapTheme.Beach, default, [new(MapObject.Type.Water), new(MapObject.Type.Crate)], false));
        Assert.Equal((true, false), (grid.GetCell(Vector3.Zero).Water, grid.GetCell(Vector3.Zero).Air));
        // One column to the right lies outside the map but inside the grid, so the cell exists and
        // counts as air.
        Assert.Equal((true, true), (grid.GetCell(Vector3.UnitX).Initialized, grid.GetCell(Vector3.UnitX).Air));

        // The grid's right edge is not the left edge of the next row.
        Assert.False(grid.GetCell(new Vector3(Grid2D.HALF_SIZE, 0, 0)).Initialized);
        // Asking outside the grid gives an empty result rather than an exception.
        Assert.Equal(0, grid.GetEntitiesInCell(new Vector3(Grid2D.HALF_SIZE, 0, 0)).Length);
        // A filter that refuses every cell ends at the zero position, which here is also the cell
        // the point lies in.
        Assert.Equal(Vector3.Zero, grid.GetNearestCell(new Vector3(0.2f, 0, 0.1f), _ => false).Position);
        // Without a filter the answer is cell 1, although the point at x = 0.4 lies in cell 0 and
        // is nearer to its centre.
        Assert.Equal(new Vector3(1, 0, 0), grid.GetNearestCell(new Vector3(0.4f, 0, 0.1f), null).Position);

        // Every cell knows its neighbours inside the grid.
        foreach (var (x, z, count) in new[] { (-32, -32, 3), (31, 31, 3), (-32, 0, 5), (0, 31, 5), (0, 0, 8) })
        {
            // Cells run from -32 to 31 on both axes. Diagonals count as neighbours, which gives 3
            // at a corner, 5 along an edge and 8 inside.
            var cell = grid.GetCell(new Vector3(x, 0, z));
            // A result of zero or more means the data was found, which is why around can be used
            // without a null check below.
            Assert.True(grid.GetCellData<Grid2D.NeighborList>(cell, out var around) >= 0);
            Assert.Equal(count, around!.Neighbors.Length);
        }

        // The local game's directions keep their height; only a difference of almost nothing has none.
        Assert.Equal(Vector3.UnitY, GeometricExtensions.DirectionTo(new Vector3(1, 0, 1), new Vector3(1, 2, 1)));
        Assert.Equal(Vector3.Zero, GeometricExtensions.DirectionTo(Vector3.One, Vector3.One));
        Assert.Equal(new Vector3(1, 7, 3), GeometricExtensions.ClampY(new Vector3(1, -2, 3), 7));
        // Height is left out of the distance: 0.9 squared plus 1.2 squared is 2.25, whose root is
        // 1.5, whatever the 5 in Y.
        Assert.Equal(1.5f, GeometricExtensions.LinearDistanceTo(new Vector3(0, 5, 0), new Vector3(0.9f, 0, 1.2f)), 4);

        // The angle is random, so only the fixed properties can be checked: the point lies on the
        // rim at distance 2, not somewhere inside, and its height becomes 0 instead of the
        // centre's 2.
        var point = new Vector3(3, 2, -1).RandomPointInCircle(2);
        Assert.Equal((0f, 2f), (point.Y, MathF.Round(Vector3.Distance(point, new Vector3(3, 0, -1)), 4)));
    }

    [Fact]
    public void Flights_arc_over_their_middle_and_end_on_their_target()
    {
        // A 3-4-5 triangle, so the flight is exactly 5 long.
        var (start, target) = (Vector3.Zero, new Vector3(3, 0, 4));

        // With no height of its own, an arc's control point is as high as the flight is long.
        Assert.Equal(new Vector3(1.5f, 2.5f, 2), new TrajectoryParabola(start, target, 0).Sample(Vector3.One, start, 0.5f));
        // The middle of a quadratic curve takes half of its control point, and both ends lie at
        // height 0. A height of 1 therefore peaks at 0.5, and the control height of 5 above peaks
        // at 2.5.
        Assert.Equal(new Vector3(1.5f, 0.5f, 2), new TrajectoryParabola(start, target, 1).Sample(Vector3.One, start, 0.5f));
        Assert.Equal(new Vector3(1.5f, 0, 2), new TrajectoryTowardsTarget(start, target).Sample(Vector3.One, start, 0.5f));

        var push = new TrajectoryBombPushMelee(start, target);
        // The ends must be met exactly, or a pushed bomb would rest beside its cell.
        Assert.Equal((start, target), (push.Sample(start, start, 0), push.Sample(start, start, 1)));
        Assert.True(push.Sample(start, start, 0.5f).Y > 0);

        // A push that snaps to no direction settles on its own cell.
        var still = new TrajectoryBombPushMelee(start, start);
        Assert.Equal((Vector3.Zero, start, start), (still.dir, still.Sample(start, start, 0), still.Sample(start, start, 0.5f)));

        // X and Z are taken from the position passed in, while its height of 9 is replaced: the
        // jump begins at the given 1 and lands at 0.
        var jump = new TrajectoryJumpY(1, 3.5f);
        Assert.Equal((new Vector3(2, 1, 5), new Vector3(2, 0, 5)), (jump.Sample(new Vector3(2, 9, 5), start, 0), jump.Sample(new Vector3(2, 9, 5), start, 1)));
    }

    [Fact]
    public void A_network_picks_the_first_of_its_largest_outputs()
    {
        // Two inputs, four hidden nodes and three outputs. Before a weight is set the outputs tie
        // at 0.5.
        var network = new NeuralNetwork(2, 4, 3);
        Assert.Equal([0.5, 0.5, 0.5], network.CalculateOutputs([1, 2]));

        // Weights are indexed by source node, then target node. The hidden nodes still have equal
        // values, so outputs 1 and 2 rise by the same amount and tie above output 0; the lower
        // index wins.
        network.layers[1].weights[0, 1] = network.layers[1].weights[3, 2] = 1;
        Assert.Equal(1, network.Classify([1, 2]));
        // The cost is the plain squared difference, without halving: (0.25 - 1) squared is 0.5625.
        Assert.Equal(0.5625, Layer.NodeCost(0.25, 1));
    }

    [Fact]
    public void A_sequence_completes_once_whichever_event_comes_last()
    {
        // Subscribers are static and would otherwise carry over from tests that ran earlier.
        GlobalEvents.Reset();
        var completions = 0;
        // The sequence waits for both named events and the added condition, and it begins
        // listening with Start. The condition holds from the outset, so the events alone decide
        // when it completes.
        SomethingSequence.Create(() => completions++, "first", "second").Add(() => true).Start();

        GlobalEvents.Fire("second");
        Assert.Equal(0, completions);
        GlobalEvents.Fire("first");
        // A repeat of an event after completion must not run the callback a second time.
        GlobalEvents.Fire("first");
        Assert.Equal(1, completions);
        // A node whose event has not been fired evaluates to false.
        Assert.False(new EventNode().Evaluate());
    }

    [Fact]
    public void Clearing_a_state_keeps_its_flags_until_the_next_change_and_one_removal_drops_a_modifier_listed_twice()
    {
        var state = new ActorStateData(ActorState.None);
        var (stun, freeze) = (new ActorStateModifier(ActorState.MovementImpaired | ActorState.ActionsImpaired), new ActorStateModifier(ActorState.MovementImpaired));
        state.AddStateModifier(stun);
        state.AddStateModifier(stun);
        state.AddStateModifier(freeze);

        // One call has to drop both entries of stun. Were one left, ActionsImpaired would still be
        // set; MovementImpaired stays because freeze also carries it.
        state.RemoveStateModifier(stun);
        Assert.Equal(ActorState.MovementImpaired, state.State);

        state.Clear();
        // Clear empties the modifiers but leaves State as last computed. The next added modifier
        // recomputes it from the emptied list, so only Phasing is left.
        Assert.Equal(ActorState.MovementImpaired, state.State);
        state.AddStateModifier(new ActorStateModifier(ActorState.Phasing));
        Assert.Equal(ActorState.Phasing, state.State);
    }

    [Fact]
    public void A_modifier_that_runs_out_by_itself_drops_from_the_flags_at_the_next_refresh()
    {
        var state = new ActorStateData(ActorState.None);
        var spent = new Spent(ActorState.UsingAction);
        state.AddStateModifier(spent);
        state.AddStateModifier(new ActorStateModifier(ActorState.Phasing));
        Assert.Equal(ActorState.UsingAction | ActorState.Phasing, state.State);

        spent.over = true;
        // State is a stored value, so a modifier that has run out still shows until something
        // triggers a refresh.
        Assert.Equal(ActorState.UsingAction | ActorState.Phasing, state.State);
        // A modifier of None brings no flag of its own; it is added only to cause that refresh.
        state.AddStateModifier(new ActorStateModifier(ActorState.None));
        Assert.Equal(ActorState.Phasing, state.State);
    }

    /// <summary>
    /// The stars are divided by ten with the remainder dropped, then capped: 29 gives 2, and 75
    /// would give 7 but stops at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    [InlineData(75, 3)]
    public void The_star_level_is_a_level_each_ten_stars_up_to_three(int stars, int level) =>
        Assert.Equal(level, new StarLevelData(0, stars).StarLevel);

    /// <summary>
    /// The value is divided by 1024 until it is below 1024. 1,000,000 bytes is still under 1 MB and
    /// becomes 976.5625 KB, while 3,672,064 bytes is 3.501953125 MB, shown with the digits a float
    /// prints.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1024, "1 KB")]
    [InlineData(1_000_000, "976.5625 KB")]
    [InlineData(1024 * 1024, "1 MB")]
    [InlineData(3_670_016, "3.5 MB")]
    [InlineData(3_672_064, "3.5019531 MB")]
    public void The_practice_statistics_give_memory_in_the_largest_unit_it_fills_without_rounding(long bytes, string shown) =>
        Assert.Equal(shown, LocalGameViewUISystem.FormatMemory(bytes));

    /// <summary>
    /// A modifier whose end the test decides: OnEvaluate returning true reports that it has run
    /// out.
    /// </summary>
    private sealed class Spent(ActorState state) : ActorStateModifier(state)
    {
        public bool over;

        public override bool OnEvaluate() => over;
    }
}

/// <summary>
/// Collision along one row of cells, first for a single sweep and then for the whole avoidance step
/// built around it.
/// </summary>
public sealed class CollisionAvoidanceTests
{
    [Theory]
    [InlineData(0.2f, 0.3f, true, 0.275f)]
    [InlineData(-0.3f, -0.2f, false, -0.2f)]
    [InlineData(0.1f, 0.1f, false, 0.1f)]
    public void A_step_into_a_blocked_cell_stops_short_of_its_face_and_one_behind_never_pushes(
        float from, float to, bool hits, float endsAt)
    {
        // Ground from x = -2 to 2, with the cells at x = 1 and x = -1 blocked.
        var grid = new Grid2D();
        // A row five cells wide is centred on the origin, so its cells have x from -2 to 2.
        grid.SetMap(new Map("row", "", "", 5, 1, 1, MapTheme.Beach, default, [.. Enumerable.Repeat(new MapObject(MapObject.Type.Crate), 5)], false));
        foreach (var x in new[] { 1, -1 })
        {
            var cell = grid.GetCell(new Vector3(x, 0, 0));
            cell.AddPhysicalFigure();
            grid.SetCell(cell);
        }

        var physics = new GridBasedPhysics { worldPlaneHandle = grid };
        var hit = physics.SimulateCollision(Player, new Vector3(from, 0, 0), new Vector3(to, 0, 0), out var corrected, out var cell2, out _);

        // The collider of 0.45 reaches 0.225 to either side, and the blocked cell's face is at
        // 0.5, so the centre stops at 0.275. In the second case the player starts at -0.3, already
        // past the limit of -0.275 on the left, but moves away from that cell and is neither
        // stopped nor shifted.
        Assert.Equal(hits, hit);
        Assert.Equal(endsAt, corrected.X, 3);
        // With a hit the second result is the blocked cell; without one it is the wanted end
        // point, not rounded to a cell.
        Assert.Equal(hits ? Vector3.UnitX : new Vector3(to, 0, 0), cell2);
    }

    private static readonly ColliderInfo Player = new(0.45f, false, false);

    /// <summary>
    /// Before OnSafeStart even a full step is answered with zero. The last case leaves the one-row
    /// map at z = 1: avoidance finds no solution, logs that and returns the step as it was asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, 0, 0, 0, null)]
    [InlineData(true, 0, 0, 0, 0, 0, null)]
    [InlineData(true, 0.25f, 0, 0.25f, 0, 0, null)]
    [InlineData(true, 0, 1, 0, 0, 1, "Too many iterations")]
    public void Avoidance_waits_for_the_start_keeps_a_clear_step_and_gives_up_on_a_step_into_the_void(
        bool started, float x, float z, float expectedX, float expectedY, float expectedZ, string? logged)
    {
        var grid = new Grid2D();
        grid.SetMap(new Map("row", "", "", 3, 1, 1, MapTheme.Beach, default,
            [new(MapObject.Type.Crate), new(MapObject.Type.Crate), new(MapObject.Type.Crate)], false));
        var physics = new GridBasedPhysics { worldPlaneHandle = grid };
        if (started)
        {
            physics.OnSafeStart();
        }

        var log = new List<LogEntry>();
        // A named function, so that the same handler can be removed again in the finally block; a
        // handler left on the static event would collect entries of later tests.
        void Keep(LogEntry entry) => log.Add(entry);
        GameLog.Written += Keep;
        try
        {
            var step = physics.CollisionAvoidance(Player, new Vector3(x, 0, z), new Vector3(1, 0, 0));
            Assert.Equal(new Vector3(expectedX, expectedY, expectedZ), step);
            // SingleOrDefault gives null when nothing was logged and throws on a second entry, so
            // giving up must be logged once and not per iteration.
            Assert.Equal(logged, log.Select(entry => entry.Exception?.Message).SingleOrDefault());
        }
        finally
        {
            GameLog.Written -= Keep;
        }
    }
}
