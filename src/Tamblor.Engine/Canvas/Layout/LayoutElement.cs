namespace Tamblor.Engine;

/// <summary>
/// What a rectangle asks of a row or column on one axis: the least it can do with, what it would like, and its share of spare room.
/// </summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0);

/// <summary>
/// Something that knows how much room it needs, such as a text or a row. Widths are settled before heights are asked for.
/// </summary>
public interface ILayoutContent
{
    /// <summary>The room needed on axis 0 (width) or 1 (height).</summary>
    LayoutSize Measure(int axis);
}

/// <summary>A behaviour whose settings change the layout.</summary>
public abstract class LayoutBehaviour : CanvasBehaviour
{
    protected override void WhenEnabled() => RectTransform.MarkLayoutDirty();

    protected override void WhenDisabled() => WhenSettingChanged();

    protected override void WhenSettingChanged() => AttachedRect?.MarkLayoutDirty();
}

/// <summary>Overrides the size that a rectangle asks of its row or column. What is left unset comes from its own size or content.</summary>
public class LayoutElement : LayoutBehaviour
{
    /// <summary>Leaves the rectangle where its anchors put it.</summary>
    public bool IgnoreLayout { get; set => Set(ref field, value); }

    public float? MinWidth { get; set => Set(ref field, value); }

    public float? MinHeight { get; set => Set(ref field, value); }

    public float? MaxWidth { get; set => Set(ref field, value); }

    public float? MaxHeight { get; set => Set(ref field, value); }

    public float? PreferredWidth { get; set => Set(ref field, value); }

    public float? PreferredHeight { get; set => Set(ref field, value); }

    public float? FlexibleWidth { get; set => Set(ref field, value); }

    public float? FlexibleHeight { get; set => Set(ref field, value); }

    internal LayoutSize Override(LayoutSize size, int axis)
    {
        var (min, max, preferred, flexible) = axis == 0
            ? (MinWidth, MaxWidth, PreferredWidth, FlexibleWidth)
            : (MinHeight, MaxHeight, PreferredHeight, FlexibleHeight);
        var wanted = Math.Max(Math.Min(preferred ?? size.Preferred, max ?? float.MaxValue), min ?? 0);
        var least = flexible > 0 ? 0 : Math.Min(preferred ?? size.Min, wanted);
        return new LayoutSize(min ?? least, wanted, flexible ?? size.Flexible);
    }
}
