/*
 * Runs the movement and collision code on small maps drawn as text, where the row is z, the
 * character is x and cells are centred on whole coordinates. Load turns the rows into a plane of
 * Cell and hands it to Physics, whose world is static, so it has to come before any step and
 * replaces the map loaded earlier. Walk then repeats single steps, and the tests look at where the
 * body ends and how fast it moves. In the maps '#' is a block, '~' water, 'b' a bomb and a space a
 * cell that cannot be walked on.
 */
using Physics = Tamblor.Common.Game.PhysicsWorld<Tamblor.Common.Tests.MovementTests.Cell>;
using Steps = Tamblor.Common.Game.MovementSteps<Tamblor.Common.Tests.MovementTests.Cell>;

namespace Tamblor.Common.Tests;

public sealed class MovementTests : SimulationTest
{
    private static readonly EntitySnapshot walker = new(Vector3.UnitX, 4f, 4f, PlayerGrowth.BaseScale, PlayerState.None);
    private static readonly Vector3 diagonal = VectorExt.Normalize(new Vector3(1f, 0f, 1f));

    /// <summary>
    /// The last row runs downward: (8 - 10) / (0 - 10) = 0.2. Where start and target coincide the
    /// result is 0, not the NaN of 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 5f, 0f)]
    [InlineData(15f, 10f, 20f, 0.5f)]
    [InlineData(25f, 10f, 20f, 1f)]
    [InlineData(5f, 10f, 20f, 0f)]
    [InlineData(8f, 10f, 0f, 0.2f)]
    public void Inverse_lerp_clamps_and_runs_either_way(float f, float start, float target, float expected) =>
        Assert.Equal(expected, CommonMath.InverseLerp(f, start, target));

    [Fact]
    public void Direction_helpers_round_as_the_server_does()
    {
        // The third call would overshoot, so it stops at the target, 2.
        Assert.Equal((3f, 7f, 2f), (CommonMath.MoveTowards(0f, 10f, 3f), CommonMath.MoveTowards(10f, 0f, 3f), CommonMath.MoveTowards(0f, 2f, 3f)));
        // Height is ignored: the points differ by 3 and 4 on the ground, which gives 5, although
        // they are 7 apart in Y.
        Assert.Equal(5f, CommonMath.LinearDistance(new Vector3(0f, 5f, 0f), new Vector3(3f, -2f, 4f)));
        // A vector this short becomes zero instead of being blown up to length one.
        Assert.Equal(Vector3.Zero, VectorExt.Normalize(new Vector3(0.000001f, 0f, 0f)));
        // Angles are in degrees, and the signed one is positive when turning from X toward Z.
        Assert.Equal((90f, 90f, -90f),
            (VectorExt.Angle(Vector3.UnitX, Vector3.UnitZ), VectorExt.SignedAngle(Vector3.UnitX, Vector3.UnitZ),
                VectorExt.SignedAngle(Vector3.UnitZ, Vector3.UnitX)));
        // A zero vector has no direction and yields NaN without throwing, so a caller that may
        // pass one has to check first.
        Assert.True(float.IsNaN(VectorExt.Angle(Vector3.Zero, Vector3.UnitX)));

        // Degrees come from the double constant: the single-precision one gives 150.46596 here.
        Assert.Equal(150.46594f, VectorExt.Angle(Vector3.UnitX, new Vector3(-9f, 1f, -5f)));

        // The height takes part in the normalisation before it is dropped.
        Assert.Equal(
            [new Vector3(0.6f, 0f, 0.8f), new Vector3(0.45f, 0f, 0.89f), new Vector3(0.35f, 0f, 0.46f)],
            new[] { new Vector3(3f, 0f, 4f), new Vector3(1f, 0f, 2f), new Vector3(3f, 7f, 4f) }.Select(VectorExt.ClampDirection));
    }

    [Fact]
    public void Directions_divide_each_component_by_the_length()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var v = new Vector3(random.NextSingle() * 20f - 10f, random.NextSingle() * 4f - 2f, random.NextSingle() * 20f - 10f);
            float length = MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);
            // The comparison is exact: multiplying by 1 / length, though equal on paper, can
            // differ in the last bit and would fail here.
            Assert.Equal(new Vector3(v.X / length, v.Y / length, v.Z / length), VectorExt.Normalize(v));

            var target = new Vector3(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f);
            Vector3 d = target - v;
            // Here the squares are summed in double and rounded to float only before the root,
            // unlike the length above, which is float throughout.
            float span = MathF.Sqrt((float)((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z));
            Assert.Equal(new Vector3(v.X + d.X / span * 0.5f, v.Y + d.Y / span * 0.5f, v.Z + d.Z / span * 0.5f),
                VectorExt.MoveTowards(v, target, 0.5f));
        }
    }

    /// <summary>
    /// A block stops a walker on the ground but not one at height 1.5, while a missing cell stops
    /// both. A bomb blocks unless the walker is Transiting or starts on top of it. Below ground
    /// level, at -0.4, the walker stays within the water cells.
    /// </summary>
    [Theory]
    [InlineData(".#..", 0f, PlayerState.None, 0)]
    [InlineData(".#..", 1.5f, PlayerState.None, 3)]
    [InlineData(". ..", 1.5f, PlayerState.None, 0)]
    [InlineData(".b..", 0f, PlayerState.None, 0)]
    [InlineData(".b..", 0f, PlayerState.Transiting, 3)]
    [InlineData("b...", 0f, PlayerState.None, 3)]
    [InlineData("~~..", -0.4f, PlayerState.None, 1)]
    public void A_walker_stops_short_of_what_blocks_it(string row, float height, PlayerState state, int lastCell)
    {
        Load(row);
        EntityMovementStep end = Walk(walker with { state = state }, Vector3.UnitX, new Vector3(0f, height, 0f), 100);
        // The walker rests a little past the centre of the last cell it may enter and short of
        // that cell's edge at 0.5.
        Assert.InRange(end.outputPosition.X, lastCell + 0.19f, lastCell + 0.277f);
        Assert.Equal(Vector3.Zero, end.outputVelocity);
    }

    [Theory]
    [InlineData(0.95f, 3)]
    [InlineData(2f, 3)]
    [InlineData(0f, 0)]
    public void Of_equally_deep_walls_the_first_found_pushes_the_body_out(float colliderSize, int overlaps)
    {
        // Only cell (0, 0) is open. The body stands at 0.4 on both axes, so the walls beyond X and
        // beyond Z are equally deep and the order of the search decides.
        Load(".#", "##");
        Assert.Equal(new Vector3(2, 1, 2), Physics.bounds);
        var body = new Vector3(0.4f, 0f, 0.4f);
        int count = Physics.SimulateCollision(
            Physics.DefaultCollisionEvaluator, PlayerState.None, colliderSize, Vector3.Zero, ref body, out Vector3 normal, new Vector3(1, 0, 1));

        Assert.Equal(overlaps, count);
        // Sizes 0.95 and 2 both end at 0.025, so the size decides whether walls are touched, not
        // how far the body is pushed.
        Assert.Equal(overlaps > 0 ? 0.025f : 0.4f, body.X, 0.0001f);
        // Adding zero turns a negative zero in the normal into a plain one.
        Assert.Equal(overlaps > 0 ? new Vector3(-1, 0, 0) : Vector3.Zero, normal + Vector3.Zero);
    }

    [Fact]
    public void A_walker_slides_along_a_wall_at_full_speed_and_stops_in_the_corner()
    {
        Load("....#", "#####");
        // In the open a diagonal walk at speed 4 has about 2.83 along X. Pressed against the lower
        // wall, the whole 4 goes along it.
        Assert.Equal(4f, Walk(walker, diagonal, default, 15).outputVelocity.X, 0.0001f);
        EntityMovementStep end = Walk(walker, diagonal, default, 100);
        Assert.Equal(Vector3.Zero, end.outputVelocity);
        Assert.Equal(3, Physics.GetCell(end.outputPosition)!.X);
    }

    [Fact]
    public void No_walk_enters_a_wall_or_allocates()
    {
        Load(".....", ".#.#.", ".....", ".# #.", ".....");
        var random = new Random(1);
        // This first walk also gets one-time work, such as compiling the methods, done before the
        // allocation count starts.
        Vector3 position = Walk(walker, diagonal, default, 20).outputPosition;
        bool strayed = false;
        // The counter covers this thread alone, so tests on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int turn = 0; turn < 2000; turn++)
        {
            (float sin, float cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            position = Walk(walker, new Vector3(cos, 0f, sin), position, 12).outputPosition;
            // The result is gathered in a flag and asserted after the count, which keeps the
            // assertion's own allocations out of it. A position without a cell counts as strayed
            // too.
            strayed |= Physics.groundPlane.GetCell(position)?.IsTraversable() != true;
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(strayed);
    }

    /// <summary>
    /// The sideways speed does not grow steadily on the way down: it is 0.32 at height 20, 1.66 at
    /// 7.5 and 0.8 at 2.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.32f)]
    [InlineData(7.5f, 1.66f)]
    [InlineData(2f, 0.8f)]
    public void A_dive_steers_more_directly_near_the_ground(float height, float speed)
    {
        Load("...");
        var falling = new Vector3(0f, Steps.DIVE_GRAVITY, 0f);
        EntityMovementStep step = Steps.Dive(PlayerState.None, Vector3.UnitX, new Vector3(0f, height, 0f), falling);
        Assert.Equal(speed, step.outputVelocity.X, 0.0001f);
        // Although the diver is falling, the step leaves the height as it was.
        Assert.Equal(height, step.outputPosition.Y);
    }

    // Nothing draws a diver off a block or water: the landing bounces off them, as it does anyone who walks there.
    [Theory]
    [InlineData('#', 2f)]
    [InlineData('~', 2f)]
    [InlineData('~', 0f)]
    public void A_low_dive_over_a_block_or_water_moves_by_its_velocity_alone(char middle, float height)
    {
        Load("...", $".{middle}.", "...");
        var over = new Vector3(1f, height, 1f);
        // With no input and no velocity the diver must stay exactly in place, so any pull toward a
        // neighbouring cell would show.
        Assert.Equal(over, Steps.Dive(PlayerState.None, Vector3.Zero, over, default).outputPosition);
        EntityMovementStep step = Steps.Dive(PlayerState.None, Vector3.UnitX, over, default);
        Assert.Equal(over + (CommonMath.ClampY(step.outputVelocity, 0f) * GameTime.GameTick), step.outputPosition);
    }

    [Fact]
    public void A_charge_turns_at_its_rate_and_a_lunge_stops_at_a_wall()
    {
        Load(".#", "..");
        Vector3 facing = Steps.HeadCharge(walker, Vector3.UnitZ, default, Vector3.UnitX, 180f, 2f).outputDirection;
        // One tick turns the charge by the rate times the tick length: 180 * 0.02 = 3.6 degrees,
        // from X toward Z.
        Assert.Equal(3.6f, VectorExt.SignedAngle(Vector3.UnitX, facing), 0.01f);

        var start = new Vector3(0.2f, 0f, 0f);
        // At speed 10 a tick covers 0.2 and would reach 0.4, past the contact at 0.275. The lunge
        // then stays at its start, and the contact point is reported separately.
        Assert.Equal(start, Steps.Linear(walker, Vector3.UnitX, 10f, start, out Vector3? contact).outputPosition);
        Assert.Equal(0.275f, contact!.Value.X, 0.0001f);
        Assert.Equal("Player direction can't be zero", Assert.ThrowsAny<Exception>(() => Steps.Linear(walker, Vector3.Zero, 10f, start, out _)).Message);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 0.5 gives 0 and 1.5 gives 2. Infinity and NaN have no
    /// cell and yield null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(float.PositiveInfinity, null)]
    [InlineData(float.NaN, null)]
    public void Positions_round_to_the_even_cell(float x, int? cell)
    {
        Load("...");
        Assert.Equal(cell, Physics.GetCell(new Vector3(x, 0f, 0f))?.X);
    }

    // Both ends are cut toward zero to their cells; the step squeezes only when both cells beside the diagonal hold a wall.
    [Theory]
    [InlineData(".#|#.", 0f, 0f, 1f, 1f, true)]
    [InlineData(".#|#.", 0.9f, 0.9f, 1.2f, 1.2f, true)]
    [InlineData(".#|#.", -0.5f, -0.5f, 1f, 1f, true)]
    [InlineData(".#|..", 0f, 0f, 1f, 1f, false)]
    [InlineData(".#|#.", 0f, 0f, 1f, 0f, false)]
    public void A_diagonal_step_is_blocked_only_between_two_walls(string rows, float x, float z, float toX, float toZ, bool blocked)
    {
        // In the second row 0.9 is cut to 0 and 1.2 to 1, so the step crosses the corner between
        // the two walls. Rounding as GetCell does would put both ends into cell 1.
        Load(rows.Split('|'));
        Assert.Equal(blocked, Physics.RayCastDiagonalIndestructibleBlocking(new Vector3(x, 0f, z), new Vector3(toX, 0f, toZ)));
    }

    // In the edition's battle royale water stops a walker as a wall does, where everywhere else it is walked into.
    [Theory]
    [InlineData('.', false)]
    [InlineData('~', true)]
    [InlineData('#', true)]
    public void In_the_edition_a_cell_blocks_unless_it_is_dry_open_ground(char symbol, bool blocks)
    {
        Load($"{symbol}");
        Assert.Equal(blocks, VarnelMovement.Blocks(Physics.GetCell(Vector3.Zero)!));
    }

    private static EntityMovementStep Walk(EntitySnapshot player, Vector3 input, Vector3 from, int ticks)
    {
        var step = new EntityMovementStep(from, default, default);
        for (int i = 0; i < ticks; i++)
        {
            // Only the position is carried from tick to tick; each step starts from the same
            // player snapshot. With zero ticks the result is the starting point at rest.
            step = Steps.Walk(player, input, step.outputPosition);
        }

        return step;
    }

    private static void Load(params string[] rows)
    {
        // A missing row gives a space, but a position past the end of an existing row gives the
        // zero character, because ElementAtOrDefault on a string returns a char and not null.
        // Neither matches a symbol with a meaning.
        var plane = new WorldPlane<Cell>(64, (x, z) => new Cell(x, z, rows.ElementAtOrDefault(z)?.ElementAtOrDefault(x) ?? ' '));
        // Cells are listed row by row, so rows may differ in length.
        var cells = Enumerable.Range(0, rows.Length).SelectMany(z => Enumerable.Range(0, rows[z].Length).Select(x => (x, z)));
        foreach ((int x, int z) in cells)
        {
            // A space is still added as a cell, but as one that cannot be walked on. Bombs get no
            // flag; they are known only through HasUnphasedBomb.
            plane.AddCell(new Vector3(x, 0f, z), traversable: rows[z][x] != ' ')!.AddFlag(rows[z][x] switch
            {
                '#' => MapObject.Flags.Collideable,
                '~' => MapObject.Flags.Liquid,
                _ => MapObject.Flags.None,
            });
        }

        // The bounds are the widest row, one layer and the number of rows.
        Physics.Init(new Vector3(rows.Max(row => row.Length), 1, rows.Length), plane);
    }

    public sealed class Cell(int x, int z, char symbol) : GridCell(x, z)
    {
        public override bool HasUnphasedBomb() => symbol == 'b';

        /// <summary>
        /// A block is thus described twice, by this answer and by the Collideable flag set in Load,
        /// and the two have to agree.
        /// </summary>
        public override bool ContainsIndestructibleBlocker() => symbol == '#';
    }
}
