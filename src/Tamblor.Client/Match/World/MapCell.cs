using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Match;

/// <summary>The client's grid of cells.</summary>
public sealed class WorldPlane(ushort dimensions) : WorldPlane<MapCell>(dimensions, (x, z) => new MapCell(new Vector3Int(x, 0, z)));

/// <summary>Collision with the client's grid.</summary>
public abstract class PhysicsWorld : PhysicsWorld<MapCell>;

/// <summary>A cell of the arena, and the entities that stand in it.</summary>
public sealed class MapCell(Vector3Int position) : GridCell(position.X, position.Z)
{
    /// <summary>Counts the neighbour lists built.</summary>
    public static int s_id;

    private readonly List<MapCell> neighbours = [];
    private readonly List<GameEntity> entities = [];
    private bool uphbResult;
    private float uphbTime;

    /// <summary>The cell's coordinate, y 0. The plane files the cell by the coordinate it was made with.</summary>
    public Vector3Int position { get; set; } = position;

    public IReadOnlyList<MapCell> Neighbours => neighbours;

    public EventTypes.GameEntityEvent OnEntityEnteredEvent { get; } = new();

    public EventTypes.GameEntityEvent OnEntityExitedEvent { get; } = new();

    public void OnEntityEntered(GameEntity entity)
    {
        if (!HasThis(entity))
        {
            entities.Add(entity);
            OnEntityEnteredEvent.Invoke(entity);
        }
    }

    public void OnEntityExited(GameEntity entity)
    {
        if (entities.Remove(entity))
        {
            OnEntityExitedEvent.Invoke(entity);
        }
    }

    public IReadOnlyList<GameEntity> GetEntities() => entities;

    public bool HasThis(GameEntity entity) => entities.Contains(entity);

    public bool IsWalkableGround() => !IsAir() && !IsWater() && !ContainsBlocker();

    public bool ContainsBlocker() => Find<MapEntity>(entity => entity.IsCollideable) is not null;

    public bool ContainsDestructibleObject() => Find<MapEntity>(entity => entity.IsCollideable && entity.IsDestructible) is not null;

    public override bool ContainsIndestructibleBlocker() =>
        Find<MapEntity>(entity => entity.IsCollideable && !entity.IsDestructible) is not null;

    public bool TryGetDestructible([NotNullWhen(true)] out MapEntity? entity) =>
        (entity = Find<MapEntity>(candidate => candidate.IsDestructible)) is not null;

    public bool HasBomb() => HasEntityOfType<BaseBombEntity>();

    public bool HasBush() => HasEntityOfType<BushEntity>();

    /// <summary>The answer holds for one tick, because collision asks for it at every step.</summary>
    public override bool HasUnphasedBomb()
    {
        if (MathF.Abs(Time.Now - uphbTime) >= GameTime.GameTick)
        {
            uphbResult = Find<BaseBombEntity>(bomb => !bomb.Phasing) is not null;
            uphbTime = Time.Now;
        }

        return uphbResult;
    }

    public bool HasEntityOfType<T>() where T : class => TryGetEntity<T>(out _);

    public bool TryGetEntity<T>([NotNullWhen(true)] out T? entity) where T : class => (entity = Find<T>(_ => true)) is not null;

    public HashSet<T> GetNeighbourEntities<T>(Func<T, bool>? selector = null, bool cardinalOnly = false) where T : GameEntity =>
    [
        .. neighbours.SelectMany(cell => cell.entities).OfType<T>()
            .Where(entity => (selector?.Invoke(entity) ?? true) && !(cardinalOnly && ((Vector3)position).DirectionTo(entity.NextPosition).IsDiagonal())),
    ];

    public override void CacheNeighbors()
    {
        s_id++;
        neighbours.Clear();
        for (var z = position.Z - 1; z <= position.Z + 1; z++)
        {
            for (var x = position.X - 1; x <= position.X + 1; x++)
            {
                // Beyond the grid's side a lookup wraps into another row.
                if (MapUtility.GetCell(new Vector3(x, 0, z)) is { } cell && cell != this && cell.X == x)
                {
                    neighbours.Add(cell);
                }
            }
        }
    }

    private T? Find<T>(Func<T, bool> accepts) where T : class
    {
        foreach (var entity in entities)
        {
            if (entity is T candidate && accepts(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}

/// <summary>Another way to name what a cell holds, beside <see cref="MapObject.Flags"/>.</summary>
[Flags]
public enum MapCellFlags
{
    None = 0,
    Collideable = 1,
    Liquid = 2,
    Destructible = 4,
    Dropped = 8,
    Bush = 16,
}

public static class MapCellFlagExtensions
{
    /// <summary>True when the two share a flag.</summary>
    public static bool IsFlagged(this MapCellFlags flags, MapCellFlags check) => (flags & check) != 0;
}
