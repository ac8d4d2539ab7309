namespace Tamblor.Engine;

/// <summary>
/// Places and sizes its active children. A child keeps the size it was given; where that is 0 it gets the size of its content.
/// A <see cref="LayoutElement"/> overrides both.
/// </summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutContent
{
    private readonly List<RectTransform> items = [];

    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public Align Alignment { get; set => Set(ref field, value); } = Align.Center;

    private protected IReadOnlyList<RectTransform> Items => items;

    public LayoutSize Measure(int axis)
    {
        CollectItems();
        var size = MeasureItems(axis);
        return size with { Min = size.Min + Padding.Total[axis], Preferred = size.Preferred + Padding.Total[axis] };
    }

    internal void Arrange(int axis)
    {
        CollectItems();
        ArrangeItems(axis, RectTransform.Size[axis] - Padding.Total[axis]);
    }

    private protected abstract LayoutSize MeasureItems(int axis);

    private protected abstract void ArrangeItems(int axis, float room);

    /// <summary>How much of some spare room goes before the children: to their left, or above them.</summary>
    private protected float Lead(int axis, float spare) => spare * (axis == 0 ? Alignment.ToFraction().X : 1 - Alignment.ToFraction().Y);

    /// <summary>Puts a child at a distance from the padded left or top edge.</summary>
    private protected void Place(RectTransform item, int axis, float offset, float size) =>
        item.DriveFromTopLeft(axis, offset + (axis == 0 ? Padding.Left : Padding.Top), size);

    private void CollectItems()
    {
        items.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform { SceneObject.ActiveSelf: true } item
                && item.GetEnabled<LayoutElement>() is not { IgnoreLayout: true })
            {
                items.Add(item);
            }
        }
    }
}
