namespace Tamblor.Client.Match;

/// <summary>Gives marked cells that touch side to side one id, which is how bushes know their patch. Changes wait for a bake.</summary>
public sealed class CardinalGroupSystem
{
    // Scratch for the side neighbours of one slot while the lists are built.
    private static readonly int[] cardinalCache = new int[4];

    private readonly Cell[] cells;
    private readonly int[][] cardinals;
    private readonly int[] groups;

    // The fill's work queue; it grows as far as a densely marked grid needs.
    private readonly Queue<int> propagationsBuffer = [];
    private readonly (int x, int y) size;
    private readonly HashSet<NodeUpdate> pendingIndices = [];
    private int nextGroupId = 1;

    /// <summary>The id of a slot in no group.</summary>
    public readonly int defaultGroup;

    public CardinalGroupSystem(Vector2 size)
    {
        this.size = ((int)size.X, (int)size.Y);
        ActualSize = 2 * Math.Max(this.size.x, this.size.y);
        cells = new Cell[TotalSize];
        cardinals = new int[TotalSize][];
        groups = new int[TotalSize];
        for (var index = 0; index < TotalSize; index++)
        {
            cells[index] = new Cell(new Vector3((index % ActualSize) - HalfActualSize, 0, (index / ActualSize) - HalfActualSize));
            cardinals[index] = cardinalCache[..SideNeighbours(index)];
        }
    }

    public int ActualSize { get; }

    public int HalfActualSize => ActualSize / 2;

    public int TotalSize => ActualSize * ActualSize;

    public int AddNode(Vector3 cellPosition)
    {
        pendingIndices.Add(new NodeUpdate(RequireIndex(cellPosition), nextGroupId));
        return nextGroupId++;
    }

    /// <returns>The group that the cell is in until the next bake.</returns>
    public int RemoveNode(Vector3 cellPosition)
    {
        var index = RequireIndex(cellPosition);
        pendingIndices.Add(new NodeUpdate(index, defaultGroup));
        return groups[index];
    }

    public void Bake()
    {
        foreach (var (index, id) in pendingIndices)
        {
            groups[index] = id;
            if (id != defaultGroup)
            {
                PropagateGroup(index, id);
                continue;
            }

            // Each side takes a fresh id. Only a marked side has a patch to rename: from an empty one the fill would join the patches
            // around it, and a side left alone would keep the id that it shared with the other side of the gap.
            foreach (var side in cardinals[index])
            {
                if (groups[side] != defaultGroup)
                {
                    groups[side] = nextGroupId;
                    PropagateGroup(side, nextGroupId);
                }

                nextGroupId++;
            }
        }

        pendingIndices.Clear();
    }

    public int GetGroupID(float x, float z) => GetGroupID(new Vector3(x, 0, z));

    public int GetGroupID(Vector3 position) => GetCellIndex(position) is >= 0 and var index ? groups[index] : defaultGroup;

    /// <returns>-1 outside the grid. A position beyond a side is outside, not in the next row.</returns>
    public int GetCellIndex(Vector3 position)
    {
        var cell = position.ToCell();
        var (column, row) = (cell.X + HalfActualSize, cell.Z + HalfActualSize);
        return (uint)column < ActualSize && (uint)row < ActualSize ? column + (row * ActualSize) : -1;
    }

    /// <returns>The slots beside the slot, in the order -x, +x, +z, -z.</returns>
    public int[] GetCardinalNeighbours(int index) => [.. cardinals[index]];

    public void PropagateGroup(int originIndex, int groupId)
    {
        foreach (var side in cardinals[originIndex])
        {
            propagationsBuffer.Enqueue(side);
        }

        while (propagationsBuffer.TryDequeue(out var index))
        {
            if (groups[index] != groupId && groups[index] != defaultGroup)
            {
                groups[index] = groupId;
                foreach (var side in cardinals[index])
                {
                    propagationsBuffer.Enqueue(side);
                }
            }
        }
    }

    private int RequireIndex(Vector3 position) =>
        GetCellIndex(position) is >= 0 and var index ? index : throw new ArgumentException($"Invalid cell index for node: {position}");

    // A slot at a side of the grid has no neighbour beyond it.
    private int SideNeighbours(int index)
    {
        var (row, column) = Math.DivRem(index, ActualSize);
        var count = 0;
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(column - 1, row), (column + 1, row), (column, row + 1), (column, row - 1)])
        {
            if ((uint)x < ActualSize && (uint)z < ActualSize)
            {
                cardinalCache[count++] = x + (z * ActualSize);
            }
        }

        return count;
    }

    /// <summary>The centre of a slot.</summary>
    public readonly record struct Cell(Vector3 Position);

    /// <summary>A change of one slot waiting for the bake. Two changes of a slot to different ids are both kept.</summary>
    public readonly record struct NodeUpdate(int CellIndex, int GroupId)
    {
        public override int GetHashCode() => CellIndex;
    }
}
