/*
 * Stores the level as a flat array of 64 by 64 cells and answers lookups by position, filter and
 * neighbourhood. SetMap has to run first: it rebuilds the cells from the map's ground layer, then
 * attaches an entity list and a neighbour list to each. IndexOf turns a position into the array
 * index that reads, writes and attached data share. Cells are values, so a changed copy takes
 * effect only through SetCell, while attached lists are shared objects that callers edit in place.
 * Query results are views of reused buffers.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A square of cells around the origin, with the map in its middle and air around that.</summary>
public sealed class Grid2D : IWorldPlaneHandle
{
    public const int SIZE = 64;
    public const int HALF_SIZE = SIZE / 2;

    // One buffer for every grid: what an entity query returns holds until the next one.
    private static readonly Entity[] _entitySearchBuffer1 = new Entity[SIZE * SIZE];

    /// <summary>
    /// Backs the span that GetCells returns, so the next GetCells on this grid overwrites it.
    /// </summary>
    private readonly Cell[] _getBuffer = new Cell[SIZE * SIZE];
    /// <summary>
    /// Indexed like bitMap. Its lists only grow between two calls of SetMap, so a slot number stays
    /// valid until the next map.
    /// </summary>
    private readonly List<IMappableCellData>?[] cellDataMatrix = new List<IMappableCellData>?[SIZE * SIZE];
    private Cell[] bitMap = new Cell[SIZE * SIZE];
    private (int Width, int Height, int Depth) dimensions;

    public Vector2 Dimensions => new(dimensions.Width, dimensions.Depth);

    public void OnSafeStart()
    {
    }

    public void SetMap(Map map)
    {
        bitMap = new Cell[SIZE * SIZE];
        dimensions = (map.width, map.height, map.depth);
        Array.Clear(cellDataMatrix);
        for (var i = 0; i < bitMap.Length; i++)
        {
            // SetCell turns this centre back into the same index: 2080 gives x = 2080 % 64 - 32 =
            // 0 and z = 2080 / 64 - 32 = 0, and index 0 gives (-32, -32).
            var (x, z) = (i % SIZE - HALF_SIZE, i / SIZE - HALF_SIZE);

            // Unchecked, the index of a column past the map's edge would run on into the next row.
            var slot = map.InBounds(x, z) ? map.objects.ElementAtOrDefault(map.GetIndex(x, 0, z)) : null;
            // A missing slot counts as air, which makes the cell unwalkable.
            var ground = (MapObject.Type?)slot?.id ?? MapObject.Type.Air;
            SetCell(new Cell { Position = new Vector3(x, 0, z), Water = ground == MapObject.Type.Water, Air = ground == MapObject.Type.Air });
        }

        // This needs a pass of its own: NeighboursOf reads through GetCell, which throws on a cell
        // inside the grid that is not set yet.
        foreach (var cell in bitMap)
        {
            MapCellData(cell, new CellEntityList());
            MapCellData(cell, new NeighborList(NeighboursOf(cell.Position)));
        }
    }

    public ReadOnlySpan<Cell> GetCells(Cell.Filter filter)
    {
        var count = 0;
        foreach (var cell in bitMap)
        {
            if (filter.Evaluate(cell))
            {
                _getBuffer[count++] = cell;
            }
        }

        return _getBuffer.AsSpan(0, count);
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

    /// <summary>
    /// Takes the first match in the order of adding; without one, data is null and the result is
    /// -1.
    /// </summary>
    public int GetCellData<T>(Cell cell, out T? data) where T : class, IMappableCellData
    {
        var slots = cellDataMatrix[RequireIndex(cell)];
        var slot = slots?.FindIndex(static candidate => candidate is T) ?? -1;
        data = slot < 0 ? null : (T)slots![slot];
        return slot;
    }

    public T GetCellData<T>(Cell cell, int slot) where T : class, IMappableCellData =>
        (T)(cellDataMatrix[RequireIndex(cell)] ?? throw new InvalidOperationException("CELL DATA NOT FOUND!"))[slot];

    public ReadOnlySpan<Entity> GetEntitiesWithinCircle(ICoreContext context, Vector3 position, float radius)
    {
        // Rounding the radius up keeps partly covered cells in: around the origin, 1.2 becomes 2
        // and the loops visit -2 to 2 on both axes, 25 cells. The loop bounds then cut off what
        // lies beyond the grid.
        var reach = new Vector3(MathF.Ceiling(radius));
        var (low, high) = ((position - reach).ToCell(), (position + reach).ToCell());
        var count = 0;
        for (var z = Math.Max(low.Z, -HALF_SIZE); z <= Math.Min(high.Z, HALF_SIZE - 1); z++)
        {
            for (var x = Math.Max(low.X, -HALF_SIZE); x <= Math.Min(high.X, HALF_SIZE - 1); x++)
            {
                count = Collect(new Vector3(x, 0, z), count);
            }
        }

        return _entitySearchBuffer1.AsSpan(0, count);
    }

    public ReadOnlySpan<Entity> GetEntitiesInCell(Vector3 position) => _entitySearchBuffer1.AsSpan(0, Collect(position, 0));

    public Cell GetNearestCell(Vector3 origin, Func<Cell, bool>? predicate)
    {
        var own = GetCell(origin);
        if (GetCellData<NeighborList>(own, out var around) < 0)
        {
            throw new InvalidOperationException("?");
        }

        // The origin's own cell is the fallback and is not put to the predicate. Neighbours are
        // stored as copies from SetMap, so each is read anew for its present state; on a tie the
        // earlier one stays.
        var (best, bestDistance) = (own, float.MaxValue);
        foreach (var neighbour in around!.Neighbors)
        {
            var cell = GetCell(neighbour.Position);
            var distance = cell.Position.Distance(origin);
            if ((predicate?.Invoke(cell) ?? true) && distance < bestDistance)
            {
                (best, bestDistance) = (cell, distance);
            }
        }

        return best;
    }

    private Cell[] NeighboursOf(Vector3 position)
    {
        List<Cell> around = [];
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                var (x, z) = (position.X + dx, position.Z + dz);
                // Beyond the grid GetCell would return an empty cell at position zero, which would
                // pass for the one at the origin.
                if ((dx, dz) != (0, 0) && x >= -HALF_SIZE && x < HALF_SIZE && z >= -HALF_SIZE && z < HALF_SIZE)
                {
                    around.Add(GetCell(new Vector3(x, 0, z)));
                }
            }
        }

        return [.. around];
    }

    /// <summary>Appends the entities of the cell at a position to the shared buffer from a count on; returns the new count.</summary>
    private int Collect(Vector3 position, int count)
    {
        if (GetCell(position) is { Initialized: true } cell && GetCellData<CellEntityList>(cell, out var list) >= 0)
        {
            foreach (var entity in list!.entities)
            {
                _entitySearchBuffer1[count++] = entity;
            }
        }

        return count;
    }

    private static int IndexOf(Vector3 position)
    {
        var cell = position.ToCell();
        // The casts turn a negative number into a huge one, so one comparison checks both ends: x
        // = -33 gives column -1 and the result -1. Checking the column by itself keeps x = 32 from
        // landing in the next row.
        var (column, row) = (cell.X + HALF_SIZE, cell.Z + HALF_SIZE);
        return (uint)column < SIZE && (uint)row < SIZE ? column + row * SIZE : -1;
    }

    private static int RequireIndex(Cell cell) =>
        IndexOf(cell.Position) is >= 0 and var index ? index : throw new ArgumentException("CELL POS OUT OF RANGE!");

    /// <summary>The cells around one, inside the grid: three in a corner, five on an edge, eight elsewhere.</summary>
    public sealed class NeighborList(Cell[] neighbors) : IMappableCellData
    {
        public Cell[] Neighbors { get; } = neighbors;
    }
}
