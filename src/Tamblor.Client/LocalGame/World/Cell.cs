namespace Tamblor.Client.LocalGame;

/// <summary>A copy of one square of the grid. Cells at one position are equal, whatever their state.</summary>
public record struct Cell
{
    /// <summary>False beyond the grid.</summary>
    public bool Initialized { get; init; }

    /// <summary>The centre, at height 0.</summary>
    public Vector3 Position { get; init; }

    private int physicalFigures;

    public bool Water { get; init; }

    public bool Air { get; init; }

    public bool MapBlock { get; set; }

    public readonly bool Physical => physicalFigures > 0;

    public readonly bool Walkable => !Physical && !Air;

    public void AddPhysicalFigure() => physicalFigures++;

    public void RemovePhysicalFigure() => physicalFigures--;

    public readonly bool Equals(Cell other) => Position == other.Position;

    public override readonly int GetHashCode() => Position.GetHashCode();

    public override readonly string ToString() => $"[C]{Position}";

    public readonly record struct Filter(Func<Cell, bool>? evaluator)
    {
        public static Filter Empty => default;

        public static Filter WalkableCellsInRange(Vector3 origin, float range) =>
            new(cell => cell.Walkable && cell.Position.Distance(origin) <= range);

        /// <summary>The same as <see cref="WalkableCellsInRange"/>: the condition given is not consulted.</summary>
        public static Filter ConditionalCellsInRange(Vector3 origin, float range, Func<Cell, bool>? evaluator) =>
            WalkableCellsInRange(origin, range);

        public bool Evaluate(Cell cell) => evaluator?.Invoke(cell) ?? true;
    }
}

/// <summary>Something that a cell carries besides its state.</summary>
public interface IMappableCellData;

public sealed class CellEntityList : IMappableCellData
{
    public HashSet<Entity> entities { get; } = [];
}
