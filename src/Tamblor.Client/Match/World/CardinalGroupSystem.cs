namespace Tamblor.Client.Match;

/// <summary>Gives marked cells that touch side to side one id, which is how bushes know their patch. Changes wait for a bake.</summary>
public sealed class CardinalGroupSystem
{
    public const int defaultGroup = 0;

    private readonly int[] groups;
    private readonly List<(int CellIndex, int GroupId)> pendingIndices = [];
    private readonly Queue<int> frontier = [];
    private int nextGroupId = 1;

    public CardinalGroupSystem(Vector2 size)
    {
        ActualSize = 2 * (int)MathF.Max(size.X, size.Y);
        groups = new int[ActualSize * ActualSize];
    }

    public int ActualSize { get; }

    public int TotalSize => groups.Length;

    public int AddNode(Vector3 cellPosition)
    {
        pendingIndices.Add((RequireIndex(cellPosition), nextGroupId));
        return nextGroupId++;
    }

    /// <returns>The group that the cell is in until the next bake.</returns>
    public int RemoveNode(Vector3 cellPosition)
    {
        var index = RequireIndex(cellPosition);
        pendingIndices.Add((index, defaultGroup));
        return groups[index];
    }

    public void Bake()
    {
        Span<int> sides = stackalloc int[4];
        foreach (var (index, id) in pendingIndices)
        {
            groups[index] = id;
            if (id != defaultGroup)
            {
                PropagateGroup(index, id);
                continue;
            }

            // Only a marked side has a patch to rename; from an empty one the fill would join the patches around it.
            foreach (var side in sides[..GetCardinalNeighbours(index, sides)])
            {
                if (groups[side] != defaultGroup)
                {
                    groups[side] = nextGroupId;
                    PropagateGroup(side, nextGroupId++);
                }
            }
        }

        pendingIndices.Clear();
    }

    public int GetGroupID(float x, float z) => GetGroupID(new Vector3(x, 0, z));

    public int GetGroupID(Vector3 position) => GetCellIndex(position) is >= 0 and var index ? groups[index] : defaultGroup;

    /// <returns>-1 outside the grid.</returns>
    public int GetCellIndex(Vector3 position)
    {
        var cell = position.ToCell();
        var (column, row) = (cell.X + ActualSize / 2, cell.Z + ActualSize / 2);
        return (uint)column < ActualSize && (uint)row < ActualSize ? column + row * ActualSize : -1;
    }

    /// <returns>The slots beside the slot, in the order -x, +x, +z, -z.</returns>
    public int[] GetCardinalNeighbours(int index)
    {
        Span<int> sides = stackalloc int[4];
        return sides[..GetCardinalNeighbours(index, sides)].ToArray();
    }

    private int RequireIndex(Vector3 position) =>
        GetCellIndex(position) is >= 0 and var index ? index : throw new ArgumentException($"Invalid cell index for node: {position}");

    private int GetCardinalNeighbours(int index, Span<int> sides)
    {
        var (row, column) = Math.DivRem(index, ActualSize);
        var count = 0;
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(column - 1, row), (column + 1, row), (column, row + 1), (column, row - 1)])
        {
            if ((uint)x < ActualSize && (uint)z < ActualSize)
            {
                sides[count++] = x + z * ActualSize;
            }
        }

        return count;
    }

    private void PropagateGroup(int originIndex, int groupId)
    {
        Span<int> sides = stackalloc int[4];
        frontier.Enqueue(originIndex);
        while (frontier.TryDequeue(out var index))
        {
            foreach (var side in sides[..GetCardinalNeighbours(index, sides)])
            {
                if (groups[side] != groupId && groups[side] != defaultGroup)
                {
                    groups[side] = groupId;
                    frontier.Enqueue(side);
                }
            }
        }
    }
}
