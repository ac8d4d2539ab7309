namespace Tamblor.Engine;

/// <summary>Children in equal cells, row by row; with a fixed number of rows, column by column.</summary>
public class GridLayout : LayoutGroup
{
    public GridLayout() => Alignment = Align.Top;

    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>A fixed number of columns. With neither this nor <see cref="Rows"/>, there are as many as fit.</summary>
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>A fixed number of rows, for a grid that grows sideways.</summary>
    public int Rows { get; set => Set(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    private (int Columns, int Rows) Shape
    {
        get
        {
            var count = Math.Max(Items.Count, 1);
            if (Rows > 0)
            {
                return ((count + Rows - 1) / Rows, Math.Min(Rows, count));
            }

            const float Rounding = 0.01f;
            var fitting = (int)((RectTransform.Size.X - Padding.Total.X + Spacing.X + Rounding) / Pitch.X);
            var columns = Columns > 0 ? Columns : Math.Max(fitting, 1);
            return (columns, (count + columns - 1) / columns);
        }
    }

    private protected override LayoutSize MeasureItems(int axis)
    {
        if (axis == 0 && Rows <= 0 && Columns <= 0)
        {
            return new LayoutSize(CellSize.X, Span(0, Items.Count), Flexible: 1);
        }

        var size = Items.Count == 0 ? 0 : Span(axis, axis == 0 ? Shape.Columns : Shape.Rows);
        return new LayoutSize(size, size);
    }

    private protected override void ArrangeItems(int axis, float room)
    {
        var (columns, rows) = Shape;
        var start = Lead(axis, room - Span(axis, axis == 0 ? columns : rows));
        for (var i = 0; i < Items.Count; i++)
        {
            var (column, row) = Rows > 0 ? (i / Rows, i % Rows) : (i % columns, i / columns);
            Place(Items[i], axis, start + Pitch[axis] * (axis == 0 ? column : row), CellSize[axis]);
        }
    }

    private float Span(int axis, int cells) => Math.Max(cells * Pitch[axis] - Spacing[axis], 0);
}
