namespace Tamblor.Common.Game;

/// <summary>
/// Collision of discs with the grid of the current match. Client and server run this very code, which is what makes prediction exact.
/// Each names it once for its own cell: <c>abstract class PhysicsWorld : PhysicsWorld&lt;MapCell&gt;</c>.
/// </summary>
public abstract class PhysicsWorld<TCell>
    where TCell : GridCell
{
    public const float MIN_COLLISION_OVERLAP = 0.001f;

    private const float MinColliderSize = 0.01f;
    private const float MaxColliderSize = 0.95f;
    private const float HalfCell = 0.5f;
    private const float BlockHeight = 1f;
    private const float SmallestNormalFloat = 1.1754944e-38f;
    private const int MaxOverlaps = 8;
    private const int MaxSlidePasses = 32;

    // Records of one pass, made once. A pass looks at no more than 5 x 5 cells.
    private static readonly SimulatedCollision[] _collisionBuffer = new SimulatedCollision[64];

    private static WorldPlane<TCell>? plane;
    private static Func<TCell, bool> collisionEvaluator = DefaultCollisionEvaluator;

    /// <summary>The size of the map that the grid was built for. Nothing measures against it.</summary>
    public static Vector3 bounds { get; private set; } = new(40, 40, 40);

    public static WorldPlane<TCell> groundPlane => plane ?? throw new InvalidOperationException("No map has been loaded");

    public static void Init(Vector3 size, WorldPlane<TCell> plane)
    {
        bounds = size;
        PhysicsWorld<TCell>.plane = plane;
        collisionEvaluator = DefaultCollisionEvaluator;
    }

    /// <summary>Replaces the test of whether a cell blocks a walker, until the next <see cref="Init"/>.</summary>
    public static void SetCollisionEvaluator(Func<TCell, bool> evaluator) => collisionEvaluator = evaluator;

    public static bool DefaultCollisionEvaluator(TCell cell) => !cell.IsTraversable();

    /// <summary>The cell under a position. Where the grid has none yet it gains a hole; null outside the grid.</summary>
    public static TCell? GetCell(Vector3 pos) => groundPlane.GetCell(pos) ?? groundPlane.AddCell(pos, traversable: false);

    /// <summary>Moves a body for one step, sliding along what blocks it, and returns the velocity that it moved with.</summary>
    public static Vector3 OutputVelocity(
        float dt, PlayerState thisState, Vector3 input, float speed, float logicalScale, ref Vector3 playerPosition)
    {
        Vector3 velocity = Slide(dt, thisState, logicalScale, input, playerPosition, input * speed);
        playerPosition += velocity * dt;
        return velocity;
    }

    /// <summary>The velocity that slides along what is in the way, at full speed; with nothing in the way, the input itself.</summary>
    public static Vector3 SimulatePhysicsInput(
        PlayerState thisState,
        float colliderSize,
        Vector3 input,
        Vector3 currentPos,
        Vector3 potentialPosition,
        Vector3 inputVelocity,
        ref bool altered,
        out bool collided)
    {
        collided = Collides(input, out Vector3 normal);
        if (!collided)
        {
            return input;
        }

        altered = true;
        float speed = VectorExt.Magnitude(inputVelocity);
        Vector3 velocity = input;
        int passes = 0;
        do
        {
            velocity = normal == Vector3.Zero
                ? Vector3.Zero
                : Normalize(normal.X != 0f ? velocity with { X = 0f } : velocity with { Z = 0f }) * speed;
        }
        while (Collides(velocity, out normal) && ++passes < MaxSlidePasses);

        return velocity;

        bool Collides(Vector3 heading, out Vector3 faceNormal) =>
            SimulateCollision(collisionEvaluator, thisState, colliderSize, currentPos, ref potentialPosition, out faceNormal, heading) > 0;
    }

    /// <summary>Moves a body for one tick without sliding. On a hit it stays put, and the place of contact is returned.</summary>
    public static (Vector3 position, bool collided) SimulateCollision(
        PlayerState playerState, Func<TCell, bool> evaluator, Vector3 input, float speed, float logicalScale, ref Vector3 playerPosition)
    {
        Vector3 potential = playerPosition + input * speed * GameTime.GameTick;
        var result = SimulatePhysics(playerState, evaluator, logicalScale, input, playerPosition, potential);
        if (!result.collided)
        {
            playerPosition = potential;
        }

        return result;
    }

    /// <summary>The potential position after being pushed out of what it overlaps, and whether it overlapped anything.</summary>
    public static (Vector3 position, bool collided) SimulatePhysics(
        PlayerState playerState,
        Func<TCell, bool> evaluator,
        float colliderSize,
        Vector3 input,
        Vector3 currentPos,
        Vector3 potentialPosition)
    {
        int overlaps = SimulateCollision(evaluator, playerState, colliderSize, currentPos, ref potentialPosition, out _, input);
        return (potentialPosition, overlaps > 0);
    }

    /// <summary>
    /// One pass: counts the blocking cells ahead that a disc of diameter <paramref name="colliderSize"/> would overlap, and pushes the
    /// potential position out of the deepest. A body over a hole collides with nothing.
    /// </summary>
    public static int SimulateCollision(
        Func<TCell, bool> evaluator,
        PlayerState thisState,
        float colliderSize,
        Vector3 currentPosition,
        ref Vector3 vPotentialPosition,
        out Vector3 normal,
        Vector3 input)
    {
        normal = Vector3.Zero;
        Vector3 body = vPotentialPosition;
        if (groundPlane.GetCell(currentPosition) is not { } own || own.IsAir() || !IsNearGrid(body))
        {
            return 0;
        }

        float size = Math.Clamp(colliderSize, MinColliderSize, MaxColliderSize);
        float reach = size + 1f;
        Vector3 heading = Normalize(input);
        int count = 0;
        for (float z = MathF.Round(body.Z - reach); z <= MathF.Round(body.Z + reach); z++)
        {
            for (float x = MathF.Round(body.X - reach); x <= MathF.Round(body.X + reach); x++)
            {
                var center = new Vector3(x, 0f, z);
                if (heading.X * (x - own.X) + heading.Z * (z - own.Z) <= 0f || !Blocks(center, evaluator, thisState, body.Y))
                {
                    continue;
                }

                var closest = new Vector3(
                    Math.Clamp(body.X, x - HalfCell, x + HalfCell), 0f, Math.Clamp(body.Z, z - HalfCell, z + HalfCell));
                Vector3 toCell = closest - CommonMath.ClampY(body, 0f);
                float overlap = size * 0.5f - VectorExt.Magnitude(toCell);
                if (overlap > MIN_COLLISION_OVERLAP)
                {
                    _collisionBuffer[count] = new SimulatedCollision(center, -Normalize(toCell), overlap);
                    if (++count >= MaxOverlaps)
                    {
                        break;
                    }
                }
            }
        }

        if (count == 0)
        {
            return 0;
        }

        // The first of equal depths decides.
        SimulatedCollision deepest = _collisionBuffer[0];
        for (int i = 1; i < count; i++)
        {
            if (_collisionBuffer[i].overlap > deepest.overlap)
            {
                deepest = _collisionBuffer[i];
            }
        }

        vPotentialPosition += deepest.displacementNormal * deepest.overlap;
        normal = Normalize(CollisionNormal(vPotentialPosition, deepest.cell));
        return count;
    }

    /// <summary>The point of the cell centred on <paramref name="p2"/> that is closest to <paramref name="p1"/>.</summary>
    public static Vector3 GetCollisionContactPoint(Vector3 p1, Vector3 p2) =>
        new(p2.X + Math.Clamp(p1.X - p2.X, -HalfCell, HalfCell), p2.Y, p2.Z + Math.Clamp(p1.Z - p2.Z, -HalfCell, HalfCell));

    /// <summary>The way from that cell to <paramref name="p1"/>, with x and z each rounded to -1, 0 or 1.</summary>
    public static Vector3 CollisionNormal(Vector3 p1, Vector3 p2)
    {
        Vector3 away = Normalize(p1 - GetCollisionContactPoint(p1, p2));
        return new Vector3(MathF.Round(away.X), 0f, MathF.Round(away.Z));
    }

    /// <summary>Whether a diagonal step would squeeze between two indestructible blocks.</summary>
    public static bool RayCastDiagonalIndestructibleBlocking(Vector3 origin, Vector3 target)
    {
        Vector3 start = Vector3.Truncate(origin);
        Vector3 step = Vector3.Truncate(target) - start;
        return IsWall(start with { Z = start.Z + MathF.Sign(step.Z) }) && IsWall(start with { X = start.X + MathF.Sign(step.X) });

        static bool IsWall(Vector3 at) => groundPlane.GetCell(at)?.ContainsIndestructibleBlocker() == true;
    }

    /// <summary>The velocity that a body at the position is left with for this step.</summary>
    internal static Vector3 Slide(float dt, PlayerState state, float size, Vector3 heading, Vector3 position, Vector3 velocity)
    {
        bool altered = false;
        Vector3 slid = SimulatePhysicsInput(state, size, heading, position, position + velocity * dt, velocity, ref altered, out _);
        return altered ? slid : velocity;
    }

    private static bool Blocks(Vector3 center, Func<TCell, bool> evaluator, PlayerState state, float height)
    {
        TCell? cell = groundPlane.GetCell(center);
        if ((state & PlayerState.Transiting) != 0 && cell?.HasUnphasedBomb() == true)
        {
            return false;
        }

        // Below the surface the banks of a pond are walls.
        return cell is null || cell.IsAir() || (height <= BlockHeight && (evaluator(cell) || (height < 0f && !cell.IsWater())));
    }

    // An absurd input would otherwise have the pass count in floats too large to step by one.
    private static bool IsNearGrid(Vector3 position) => CommonMath.LinearDistance(position, Vector3.Zero) < short.MaxValue;

    // Unlike VectorExt.Normalize this keeps the direction of even the tiniest gap, which still decides the way out of a wall.
    private static Vector3 Normalize(Vector3 v) =>
        VectorExt.SqrMagnitude(v) > SmallestNormalFloat ? v / VectorExt.Magnitude(v) : Vector3.Zero;
}

/// <summary>One overlapped cell of a collision pass: its centre, the way out towards the body, and how deep the body is in it.</summary>
public readonly record struct SimulatedCollision(Vector3 cell, Vector3 displacementNormal, float overlap);

/// <summary>The same record, as the grid physics of a game on the device builds it.</summary>
public readonly record struct SimulatedCollisionNew(Vector3 cell, Vector3 displacementNormal, float overlap);
