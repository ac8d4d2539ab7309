namespace Tamblor.Client.LocalGame;

public readonly record struct ColliderInfo(float radius, bool ignoresAirCollision, bool lockCell);

public interface IPhysicsHandle : ISystemDependency
{
    /// <summary>Tests one step, and pushes its end out of the cell that it cuts deepest into.</summary>
    bool SimulateCollision(
        ColliderInfo colliderInfo, Vector3 currentPosition, Vector3 nextPosition, out Vector3 correctedPosition, out Vector3 collidingCell);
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

    // Filled in by the core.
    internal IWorldPlaneHandle worldPlaneHandle = null!;

    public void OnSafeStart()
    {
    }

    public bool SimulateCollision(
        ColliderInfo colliderInfo, Vector3 currentPosition, Vector3 nextPosition, out Vector3 correctedPosition, out Vector3 collidingCell)
    {
        var contactDistance = Math.Clamp(colliderInfo.radius, MinRadius, MaxRadius) / 2;
        var (origin, step) = (currentPosition.Celled(), nextPosition - currentPosition);
        var underground = nextPosition.Y < 0 && !worldPlaneHandle.GetCell(origin).Water;
        (correctedPosition, collidingCell) = (nextPosition, nextPosition);

        // The circle is less than a cell across, so it can touch only the cells around its own.
        var deepest = 0f;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var centre = nextPosition.Celled() + new Vector3(dx, 0, dz);
                if (Vector3.Dot(centre - origin, step) <= 0 || !(underground || Blocks(colliderInfo, centre, nextPosition.Y)))
                {
                    continue;
                }

                var toSquare = (NearestPoint(centre, nextPosition) - nextPosition).ClampY();
                var distance = toSquare.Length();
                if (distance > 0 && contactDistance - distance > deepest)
                {
                    deepest = contactDistance - distance;
                    (correctedPosition, collidingCell) = (nextPosition - toSquare / distance * (1 + Nudge) * deepest, centre);
                }
            }
        }

        return deepest > 0;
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
