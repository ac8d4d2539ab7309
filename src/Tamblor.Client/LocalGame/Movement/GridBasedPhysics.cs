namespace Tamblor.Client.LocalGame;

public readonly record struct ColliderInfo(float radius, bool ignoresAirCollision, bool lockCell);

public interface IPhysicsHandle : ISystemDependency
{
    /// <summary>Tests one step, and pushes its end out of the cell that it cuts deepest into.</summary>
    bool SimulateCollision(
        ColliderInfo colliderInfo, Vector3 currentPosition, Vector3 nextPosition, out Vector3 correctedPosition, out Vector3 collidingCell,
        out Vector3 collidingVelocity);

    /// <summary>Turns a step away from what it would run into, sliding along a wall where it can.</summary>
    Vector3 CollisionAvoidance(ColliderInfo colliderInfo, Vector3 input, Vector3 position);
}

/// <summary>Collides circles with the squares of blocked cells. Entities never collide with each other.</summary>
public sealed class GridBasedPhysics : IPhysicsHandle
{
    public const float BlockHeight = 1;

    private const float MinRadius = 0.01f;
    private const float MaxRadius = 0.95f;
    private const float HalfCell = 0.5f;

    // Keeps the distance above zero when the centre is inside a square.
    private const float Nudge = 0.001f;

    private const int MaxAvoidanceRounds = 63;

    // The contacts of the step being tested; shared by every physics service.
    private static readonly SimulatedCollisionNew[] _collisionBuffer = new SimulatedCollisionNew[2048];

    // Filled in by the core.
    internal IWorldPlaneHandle worldPlaneHandle = null!;

    private bool initialized;

    public void OnSafeStart() => initialized = true;

    public Vector3 CollisionAvoidance(ColliderInfo colliderInfo, Vector3 input, Vector3 position)
    {
        if (!initialized)
        {
            return Vector3.Zero;
        }

        if (input == Vector3.Zero)
        {
            return input;
        }

        var hit = SimulateCollision(colliderInfo, position, position + input, out var corrected, out var cell, out _);
        for (var round = 0; hit; round++)
        {
            if (round == MaxAvoidanceRounds)
            {
                GameLog.Exception(new InvalidOperationException("Too many iterations"));
                return input;
            }

            if (Vector3.Dot(input, corrected) <= -0.95f || corrected == Vector3.Zero)
            {
                input = Vector3.Zero;
            }
            else
            {
                input = corrected.X != 0 ? input with { X = 0 } : corrected.Z != 0 ? input with { Z = 0 } : input;
                input = input == Vector3.Zero ? input : Vector3.Normalize(input);
            }

            hit = SimulateCollision(colliderInfo, cell, cell + input, out corrected, out cell, out _);
        }

        return input;
    }

    public bool SimulateCollision(
        ColliderInfo colliderInfo, Vector3 currentPosition, Vector3 nextPosition, out Vector3 correctedPosition, out Vector3 collidingCell,
        out Vector3 collidingVelocity)
    {
        var contactDistance = Math.Clamp(colliderInfo.radius, MinRadius, MaxRadius) / 2;
        var (origin, step) = (currentPosition.Celled(), nextPosition - currentPosition);
        var underground = nextPosition.Y < 0 && !worldPlaneHandle.GetCell(origin).Water;
        (correctedPosition, collidingCell, collidingVelocity) = (nextPosition, nextPosition, step);

        // The circle is less than a cell across, so it can touch only the cells around its own.
        var count = 0;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var centre = nextPosition.Celled() + new Vector3(dx, 0, dz);
                if (Vector3.Dot(centre - origin, step) <= 0 || !(underground || Blocks(colliderInfo, centre, nextPosition.Y)))
                {
                    continue;
                }

                var toSquare = (NearestPoint(centre, nextPosition) - nextPosition).ClampY(0);
                var distance = toSquare.Length();
                var overlap = contactDistance - distance;
                if (distance > 0 && overlap > 0)
                {
                    _collisionBuffer[count++] = new SimulatedCollisionNew(centre, -toSquare / distance * (1 + Nudge), overlap);
                }
            }
        }

        if (count == 0)
        {
            return false;
        }

        var deepest = _collisionBuffer[0];
        for (var i = 1; i < count; i++)
        {
            deepest = _collisionBuffer[i].overlap > deepest.overlap ? _collisionBuffer[i] : deepest;
        }

        (correctedPosition, collidingCell) = (nextPosition + deepest.displacementNormal * deepest.overlap, deepest.cell);
        return true;
    }

    private static Vector3 NearestPoint(Vector3 centre, Vector3 position) =>
        Vector3.Clamp(position + new Vector3(Nudge), centre - new Vector3(HalfCell), centre + new Vector3(HalfCell));

    private bool Blocks(ColliderInfo collider, Vector3 centre, float height)
    {
        var cell = worldPlaneHandle.GetCell(centre);
        return collider.lockCell
            || (!collider.ignoresAirCollision && (cell.Air || !cell.Initialized))
            || (cell.Physical && height < BlockHeight);
    }
}
