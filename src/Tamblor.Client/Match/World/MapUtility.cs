using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Match;

/// <summary>Questions about the grid of the running match. None of them allocates.</summary>
public static partial class MapUtility
{
    private const float FineStep = 0.05f;
    private const int SnapReach = 100;

    private static readonly Vector3[] spanBuffer1 = new Vector3[WorldPlane.SIZE * WorldPlane.SIZE];
    private static readonly MapCell[] cellBuffer = new MapCell[WorldPlane.SIZE * WorldPlane.SIZE];
    private static readonly GameEntity[] entityBuffer = new GameEntity[WorldPlane.SIZE * WorldPlane.SIZE];

    /// <summary>Hands a map to the world.</summary>
    public static void Load(Map map) => GlobalEvents.Fire(EventConstants.Map.LOAD, map);

    public static MapCell? GetCell(Vector3 position) =>
        (GameEvents.GetCell ?? throw new InvalidOperationException($"BAD INITIALIZATION AT {position}"))(position);

    public static WorldPlane GetPlane() => GlobalEvents.QueryValue<WorldPlane>(EventConstants.Map.WORLD_PLANE)!;

    public static bool IsPlayable([NotNullWhen(true)] MapCell? cell) => cell is not null && !cell.IsAir();

    public static bool IsWalkable([NotNullWhen(true)] MapCell? cell) => IsPlayable(cell) && !cell.ContainsIndestructibleBlocker();

    public static bool IsReallyWalkable([NotNullWhen(true)] MapCell? cell) => IsPlayable(cell) && !cell.ContainsBlocker();

    public static bool HasDestructibleCrate([NotNullWhen(true)] MapCell? cell) => cell?.ContainsDestructibleObject() == true;

    public static bool CollisionEvaluator(MapCell cell) => cell.ContainsBlocker();

    public static bool IsInMapBounds(Vector3 position) => IsInMapBounds(position.ToCell());

    public static bool IsInMapBounds(Vector3Int cell) =>
        GlobalEvents.QueryValueWithParameter<bool, Vector3Int>(EventConstants.Map.IS_IN_BOUNDS, cell);

    public static Vector3 ToVector3(Vector3Int cell, float y) => new(cell.X, y, cell.Z);

    // The searches take the size of what moves for their callers' sake; a point is tested either way.
    public static Vector3 GetBestPlayableTowards(
        Vector3 start, Vector3 direction, float range, float objectRadius = 0, float resolution = FineStep) =>
        GetBestPlayableTowardsPred(start, direction, range, objectRadius, IsWalkable, resolution);

    /// <summary>The farthest point along a direction that keeps to accepted cells without squeezing between two walls.</summary>
    public static Vector3 GetBestPlayableTowardsPred(
        Vector3 start, Vector3 direction, float range, float objectRadius, Func<MapCell?, bool> predicate, float resolution = FineStep) =>
        GridReach<MapCell>.Towards(GetCell, start, direction, range, predicate, resolution);

    /// <summary>The last point along a direction before a hole or anything solid.</summary>
    public static Vector3 GetBestPlayableTowardsCollideables(
        Vector3 start, Vector3 direction, float range, float objectRadius = 0, float resolution = FineStep)
    {
        var step = direction * resolution;
        for (var walked = 0f; walked < range && IsReallyWalkable(GetCell(start + step)); walked += resolution)
        {
            start += step;
        }

        return start;
    }

    /// <summary>The point at full range, drawn back toward the start until it is over the map.</summary>
    public static Vector3 GetBestPlayableFrom(
        Vector3 start, Vector3 direction, float range, float objectRadius = 0, float resolution = FineStep) =>
        GridReach<MapCell>.From(GetCell, start, direction, range, IsPlayable, resolution);

    /// <summary>The point at full range, drawn back in fine steps toward the start until the predicate accepts its cell.</summary>
    public static Vector3 GetBestPlayableFromPred(Vector3 start, Vector3 direction, float range, Func<MapCell?, bool> predicate) =>
        GridReach<MapCell>.From(GetCell, start, direction, range, predicate, FineStep);

    /// <summary>The target if its cell is accepted, else the nearest accepted cell on the line through both, else the start.</summary>
    public static Vector3 GetBestFromPredicateSnapped(Vector3 start, Vector3 target, Func<MapCell, bool> predicate) =>
        GridReach<MapCell>.Snapped(GetCell, start, target, predicate, SnapReach);

    /// <summary>Looks for an accepted cell along a square spiral of range² steps.</summary>
    public static bool SpiralOutwards(Vector3 origin, int range, Func<MapCell?, bool> predicate, out Vector3 result)
    {
        result = origin.ClampY(0);
        if (predicate(GetCell(origin)))
        {
            return true;
        }

        var (point, heading) = (result, Vector3.UnitX);
        for (int step = 0, turns = 0, walked = 0; step < range * range; step++)
        {
            point += heading;
            if (predicate(GetCell(point)))
            {
                result = CentreOf(point);
                return true;
            }

            if (++walked > turns / 2)
            {
                (heading, walked) = (new Vector3(-heading.Z, 0, heading.X), 0);
                turns++;
            }
        }

        return false;
    }

    /// <summary>The nearest free, dry cell within a square; the position itself when there is none.</summary>
    public static Vector3 GetNearestWalkable(Vector3 position, float maxRange)
    {
        var reach = new Vector3(maxRange, 0, maxRange);
        var (low, high) = ((position - reach).ToCell(), (position + reach).ToCell());
        var (best, bestDistance) = (position.ClampY(0), float.MaxValue);
        for (var z = low.Z; z <= high.Z; z++)
        {
            for (var x = low.X; x <= high.X; x++)
            {
                var centre = new Vector3(x, 0, z);
                if (GetCell(centre)?.IsWalkableGround() == true && position.LinearDistance(centre) < bestDistance)
                {
                    (best, bestDistance) = (centre, position.LinearDistance(centre));
                }
            }
        }

        return best;
    }

    /// <summary>Where a body of the given size first meets something solid on its way; the target when it meets nothing.</summary>
    public static Vector3 GetCollisionPointTowardsPosition(Vector3 origin, Vector3 target, float size, out bool collided)
    {
        var direction = origin.DirectionTo(target);
        var distance = origin.LinearDistance(target);
        var step = distance * GameTime.GameTick;
        collided = false;
        for (var walked = 0f; walked < distance; walked += step, origin += direction * step)
        {
            (var contact, collided) =
                PhysicsWorld.SimulatePhysics(PlayerState.None, CollisionEvaluator, size, direction, origin, origin + direction * step);
            if (collided)
            {
                return contact;
            }
        }

        return target;
    }

    /// <summary>The points of a square that is <paramref name="radius"/> across. The view holds until the next call.</summary>
    public static ReadOnlySpan<Vector3> GetArea(Vector3 position, int radius)
    {
        var half = AreaHalf(radius);
        var count = 0;
        for (var x = -half; x <= half; x++)
        {
            for (var z = -half; z <= half; z++)
            {
                spanBuffer1[count++] = position + new Vector3(x, 0, z);
            }
        }

        return spanBuffer1.AsSpan(0, count);
    }

    /// <summary>The cells of a square that is <paramref name="radius"/> across. The view holds until the next call.</summary>
    public static ReadOnlySpan<MapCell> GetAreaCells(Vector3 position, int radius)
    {
        var half = AreaHalf(radius);
        var count = 0;
        for (var x = -half; x <= half; x++)
        {
            for (var z = -half; z <= half; z++)
            {
                if (GetCell(position + new Vector3(x, 0, z)) is { } cell)
                {
                    cellBuffer[count++] = cell;
                }
            }
        }

        return cellBuffer.AsSpan(0, count);
    }

    /// <summary>A neighbour of the target's cell from which a step away from the entity lands on free, dry ground.</summary>
    public static bool TryGetBestNeighbor(Vector3 entityOrigin, Vector3 target, out Vector3 position)
    {
        if (GetCell(target) is { } cell)
        {
            var away = target.DirectionTo(CentreOf(entityOrigin));
            var neighbours = cell.Neighbours;
            for (var i = 0; i < neighbours.Count; i++)
            {
                if (GetCell(neighbours[i].Center + away)?.IsWalkableGround() == true)
                {
                    position = neighbours[i].Center;
                    return true;
                }
            }
        }

        position = entityOrigin;
        return false;
    }

    /// <summary>
    /// The entities of the cells within half the range each way whose next position is within the range and that the predicate
    /// accepts. The view holds until the next call.
    /// </summary>
    public static ReadOnlySpan<GameEntity> GetEntitiesInRange<T>(Vector3 position, float range, Func<GameEntity, T, bool> predicate, T state)
    {
        var half = float.IsFinite(range) ? (int)range / 2 : -1;
        if (half < 0)
        {
            return [];
        }

        var count = 0;
        for (var x = -half; x <= half; x++)
        {
            for (var z = -half; z <= half; z++)
            {
                if (GetCell(position + new Vector3(x, 0, z)) is not { } cell)
                {
                    continue;
                }

                var entities = cell.GetEntities();
                for (var i = 0; i < entities.Count; i++)
                {
                    var entity = entities[i];
                    if (count < entityBuffer.Length && position.LinearDistance(entity.NextPosition) <= range && predicate(entity, state))
                    {
                        entityBuffer[count++] = entity;
                    }
                }
            }
        }

        return entityBuffer.AsSpan(0, count);
    }

    /// <summary>The nearest entity in range, an entity of kind <typeparamref name="T"/> coming before any other.</summary>
    public static GameEntity? GetClosestEntityPrioritize<T, S>(Vector3 position, float range, Func<GameEntity, S, bool> predicate, S state)
        where T : GameEntity
    {
        var (best, bestPreferred, bestDistance) = ((GameEntity?)null, false, float.MaxValue);
        foreach (var entity in GetEntitiesInRange(position, range, predicate, state))
        {
            var (preferred, distance) = (entity is T, position.LinearDistance(entity.NextPosition));
            if ((preferred && !bestPreferred) || (preferred == bestPreferred && distance <= bestDistance))
            {
                (best, bestPreferred, bestDistance) = (entity, preferred, distance);
            }
        }

        return best;
    }

    // The buffers hold a square of 63 cells a side.
    private static int AreaHalf(int radius) => Math.Min(radius, WorldPlane.SIZE - 1) / 2;

    private static Vector3 CentreOf(Vector3 position) => position.ClampY(0).ToCell();
}
