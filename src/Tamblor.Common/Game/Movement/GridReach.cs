namespace Tamblor.Common.Game;

/// <summary>
/// How far along a line a leap, a lunge or a blink may go on the grid. The client aims with these and the server lands the player
/// with them, so both reach the very same point.
/// </summary>
public static class GridReach<TCell>
    where TCell : GridCell
{
    /// <summary>The farthest point along a direction that keeps to accepted cells without squeezing between two walls.</summary>
    public static Vector3 Towards(
        Func<Vector3, TCell?> cellAt, Vector3 start, Vector3 direction, float range, Func<TCell?, bool> accepts, float resolution)
    {
        Vector3 step = VectorExt.Normalize(direction) * resolution;
        (Vector3 last, Vector3 current) = (start, start);
        for (float walked = 0f; walked < range; walked += resolution, current += step)
        {
            if (!accepts(cellAt(current)))
            {
                return last;
            }

            (Vector3 from, Vector3 to) = (CentreOf(last), CentreOf(current));
            if (from != to)
            {
                if (PhysicsWorld<TCell>.RayCastDiagonalIndestructibleBlocking(from, to))
                {
                    return from;
                }

                last = to;
            }
        }

        return current;
    }

    /// <summary>The point at full range, drawn back toward the start until its cell is accepted.</summary>
    public static Vector3 From(
        Func<Vector3, TCell?> cellAt, Vector3 start, Vector3 direction, float range, Func<TCell?, bool> accepts, float resolution)
    {
        Vector3 point = start + direction * range;
        for (float stepped = 0f; stepped < range && !accepts(cellAt(point)); stepped += resolution)
        {
            point -= direction * resolution;
        }

        return point;
    }

    /// <summary>The target if its cell is accepted, else the nearest accepted cell on the line through both, else the start.</summary>
    public static Vector3 Snapped(Func<Vector3, TCell?> cellAt, Vector3 start, Vector3 target, Func<TCell, bool> accepts, int reach)
    {
        if (cellAt(target) is { } own && accepts(own))
        {
            return target;
        }

        Vector3 direction = VectorExt.Normalize(target - start);
        (Vector3 best, float bestDistance) = (start, float.MaxValue);
        for (int k = 1; k <= reach; k++)
        {
            if (MathF.Min(Consider(target - direction * k), Consider(target + direction * k)) > bestDistance)
            {
                break;
            }
        }

        return best;

        float Consider(Vector3 point)
        {
            if (cellAt(point) is not { } cell)
            {
                return float.MaxValue;
            }

            float distance = Vector3.Distance(cell.Center, target);
            if (accepts(cell) && distance < bestDistance)
            {
                (best, bestDistance) = (cell.Center, distance);
            }

            return distance;
        }
    }

    private static Vector3 CentreOf(Vector3 position) => new(MathF.Round(position.X), 0f, MathF.Round(position.Z));
}
