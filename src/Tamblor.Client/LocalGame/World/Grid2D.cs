using System.Runtime.InteropServices;

namespace Tamblor.Client.LocalGame;

/// <summary>A square of cells around the origin, with the map in its middle and air around that.</summary>
public sealed class Grid2D : IWorldPlaneHandle
{
    public const int SIZE = 64;
    public const int HALF_SIZE = SIZE / 2;

    private readonly Cell[] bitMap = new Cell[SIZE * SIZE];
    private readonly List<IMappableCellData>?[] cellDataMatrix = new List<IMappableCellData>?[SIZE * SIZE];
    private readonly List<Cell> foundCells = [];
    private readonly List<Entity> foundEntities = [];

    public Vector2 Dimensions { get; private set; }

    public void OnSafeStart()
    {
    }

    public void SetMap(Map map)
    {
        Dimensions = new Vector2(map.width, map.depth);
        Array.Clear(cellDataMatrix);
        for (var i = 0; i < bitMap.Length; i++)
        {
            var (x, z) = (i % SIZE - HALF_SIZE, i / SIZE - HALF_SIZE);
            var slot = map.InBounds(x, z) ? map.objects.ElementAtOrDefault(map.GetIndex(x, 0, z)) : null;
            var ground = (MapObject.Type?)slot?.id ?? MapObject.Type.Air;
            var cell = new Cell(new Vector3(x, 0, z), Water: ground == MapObject.Type.Water, Air: ground == MapObject.Type.Air);
            SetCell(cell);
            MapCellData(cell, new CellEntityList());
        }
    }

    public ReadOnlySpan<Cell> GetCells(Cell.Filter filter)
    {
        foundCells.Clear();
        foundCells.AddRange(bitMap.Where(filter.Evaluate));
        return CollectionsMarshal.AsSpan(foundCells);
    }

    public Cell GetCell(Vector3 position) => IndexOf(position) switch
    {
        < 0 => default,
        var index when bitMap[index].Initialized => bitMap[index],
        _ => throw new InvalidOperationException($"Cell at {position} is out of bounds!"),
    };

    public void SetCell(Cell cell) => bitMap[RequireIndex(cell)] = cell with { Initialized = true };

    public int MapCellData<T>(Cell cell, T data) where T : class, IMappableCellData
    {
        var slots = cellDataMatrix[RequireIndex(cell)] ??= [];
        slots.Add(data);
        return slots.Count - 1;
    }

    public int GetCellData<T>(Cell cell, out T? data) where T : class, IMappableCellData
    {
        var slots = cellDataMatrix[RequireIndex(cell)];
        var slot = slots?.FindIndex(static candidate => candidate is T) ?? -1;
        data = slot < 0 ? null : (T)slots![slot];
        return slot;
    }

    public T GetCellData<T>(Cell cell, int slot) where T : class, IMappableCellData =>
        (T)(cellDataMatrix[RequireIndex(cell)] ?? throw new InvalidOperationException("CELL DATA NOT FOUND!"))[slot];

    public ReadOnlySpan<Entity> GetEntitiesWithinCircle(Vector3 position, float radius)
    {
        var reach = new Vector3(MathF.Ceiling(radius));
        var (low, high) = ((position - reach).ToCell(), (position + reach).ToCell());
        foundEntities.Clear();
        for (var z = Math.Max(low.Z, -HALF_SIZE); z <= Math.Min(high.Z, HALF_SIZE - 1); z++)
        {
            for (var x = Math.Max(low.X, -HALF_SIZE); x <= Math.Min(high.X, HALF_SIZE - 1); x++)
            {
                foundEntities.AddRange(GetEntitiesInCell(new Vector3(x, 0, z)));
            }
        }

        return CollectionsMarshal.AsSpan(foundEntities);
    }

    public ReadOnlySpan<Entity> GetEntitiesInCell(Vector3 position) =>
        GetCell(position) is { Initialized: true } cell && GetCellData<CellEntityList>(cell, out var list) >= 0
            ? CollectionsMarshal.AsSpan(list!.entities)
            : [];

    public Cell GetNearestCell(Vector3 origin, Func<Cell, bool>? predicate)
    {
        var own = GetCell(origin);
        var neighbours =
            from dx in Enumerable.Range(-1, 3)
            from dz in Enumerable.Range(-1, 3)
            let cell = GetCell(origin.Celled() + new Vector3(dx, 0, dz))
            where cell.Initialized && cell != own && (predicate?.Invoke(cell) ?? true)
            select cell;
        return neighbours.DefaultIfEmpty(own).MinBy(cell => cell.Position.Distance(origin));
    }

    private static int IndexOf(Vector3 position)
    {
        var cell = position.ToCell();
        var (column, row) = (cell.X + HALF_SIZE, cell.Z + HALF_SIZE);
        return (uint)column < SIZE && (uint)row < SIZE ? column + row * SIZE : -1;
    }

    private static int RequireIndex(Cell cell) =>
        IndexOf(cell.Position) is >= 0 and var index ? index : throw new ArgumentException("CELL POS OUT OF RANGE!");
}
