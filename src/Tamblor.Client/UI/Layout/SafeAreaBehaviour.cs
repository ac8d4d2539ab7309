namespace Tamblor.Client.UI;

[Flags]
public enum Alignment
{
    None = 0,
    Left = 1,
    Top = 2,
    Right = 4,
    Bottom = 8,
    Everything = -1,
}

/// <summary>Reacts to the part of the screen that no notch or bar covers: soon after it is enabled, and at every change.</summary>
public class SafeAreaBehaviour : CanvasBehaviour
{
    protected RectTransform rectTransform = null!;

    public virtual void OnSafeAreaChange()
    {
    }

    /// <summary>The screen's insets in pixels, of the given sides only.</summary>
    protected static Insets InsetsOf(Alignment sides)
    {
        var all = Platform.SafeAreaInsets;
        return new Insets(Of(Alignment.Left, all.X), Of(Alignment.Top, all.W), Of(Alignment.Right, all.Z), Of(Alignment.Bottom, all.Y));

        float Of(Alignment side, float inset) => sides.HasFlag(side) ? inset : 0;
    }

    protected override void WhenCreated() => rectTransform = RectTransform;

    protected override void WhenEnabled()
    {
        SafeArea.onChanged += OnSafeAreaChange;
        CallAfter(0, OnSafeAreaChange);
    }

    protected override void WhenDisabled() => SafeArea.onChanged -= OnSafeAreaChange;
}

/// <summary>Moves its anchors to the safe area.</summary>
public class SafeAreaFitter : SafeAreaBehaviour
{
    public Alignment alignment = Alignment.Everything;

    /// <summary>Gives two opposite sides the larger of their insets.</summary>
    public bool center;

    public override void OnSafeAreaChange()
    {
        var insets = InsetsOf(alignment);
        var (low, high) = (insets.BottomLeft, insets.TopRight);
        if (center && alignment.HasFlag(Alignment.Left | Alignment.Right))
        {
            low.X = high.X = Math.Max(low.X, high.X);
        }

        if (center && alignment.HasFlag(Alignment.Top | Alignment.Bottom))
        {
            low.Y = high.Y = Math.Max(low.Y, high.Y);
        }

        rectTransform.AnchorMin = low / Screen.Size;
        rectTransform.AnchorMax = Vector2.One - high / Screen.Size;
    }
}

public sealed class LegacySafeAreaScaler : SafeAreaFitter;

/// <summary>Grows by the insets of some sides, from <see cref="size"/> or, where that is 0, from the size that it has.</summary>
public sealed class SafeAreaScaler : SafeAreaBehaviour
{
    public Alignment anchor;
    public Vector2 size;

    private Vector2 added;

    public override void OnSafeAreaChange()
    {
        var (insets, own) = (InsetsOf(anchor), rectTransform.SizeDelta - added);
        added = Vector2.Max(insets.BottomLeft, insets.TopRight);
        rectTransform.SizeDelta = new Vector2(size.X > 0 ? size.X : own.X, size.Y > 0 ? size.Y : own.Y) + added;
    }
}
