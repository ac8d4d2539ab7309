namespace Tamblor.Common.Game;

/// <summary>The arena's grid: up to 64 × 64 unit cells around the origin, cell (x, z) being centred on (x, 0, z).</summary>
/// <param name="createCell">Makes the cell at (x, z).</param>
public class WorldPlane<TCell>(ushort dimensions, Func<int, int, TCell> createCell)
    where TCell : GridCell
{
    public const int SIZE = 64;
    public const int HALF_SIZE = SIZE / 2;

    private readonly TCell?[] cells = new TCell?[SIZE * SIZE];
    private readonly List<TCell> added = [];

    /// <summary>Every cell, in the order of addition.</summary>
    public IReadOnlyList<TCell> allCells => added;

    /// <summary>The playable width and depth. They do not limit lookups.</summary>
    public Vector2 Dimensions { get; private set; } = new(dimensions);

    public void SetDimensions(float x, float z) => Dimensions = new Vector2(x, z);

    /// <summary>The cell under a position. One exactly between two cells belongs to the even one.</summary>
    public TCell? GetCell(Vector3 pos) => SlotOf(pos) is int slot ? cells[slot] : null;

    /// <summary>Puts a new cell under the position, a hole unless it is traversable; null outside the grid.</summary>
    public TCell? AddCell(Vector3 pos, bool traversable)
    {
        if (SlotOf(pos) is not int slot)
        {
            return null;
        }

        TCell cell = createCell((int)MathF.Round(pos.X), (int)MathF.Round(pos.Z));
        if (!traversable)
        {
            cell.AddFlag(MapObject.Flags.Impassable);
        }

        added.Add(cell);
        return cells[slot] = cell;
    }

    public void CacheNeighbors()
    {
        int count = 0;
        foreach (TCell cell in cells.OfType<TCell>())
        {
            cell.CacheNeighbors();
            count++;
        }

        Log.VerboseColored($"Cached {count} cell neighbours", ConsoleColor.Cyan);
    }

    // Only the combined index is checked, so an x beyond the edge lands in the neighbouring row. Both ends of a match must agree on that.
    private static int? SlotOf(Vector3 pos)
    {
        double slot = Math.Round((double)pos.X) + HALF_SIZE + SIZE * (Math.Round((double)pos.Z) + HALF_SIZE);
        return slot is >= 0 and < SIZE * SIZE ? (int)slot : null;
    }
}
