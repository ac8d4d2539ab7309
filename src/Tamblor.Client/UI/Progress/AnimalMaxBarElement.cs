namespace Tamblor.Client.UI;

/// <summary>Marks on a stat's bar how far it can still be raised.</summary>
public sealed class AnimalMaxBarElement : Behaviour
{
    /// <summary>The bar that the mark spans, from its left edge.</summary>
    public required RectTransform bar;

    /// <summary>Stretched over the bar, whose width may not be settled when the value comes.</summary>
    public required RectTransform maxBar;

    public void Set(float normalizedMaxValue) => maxBar.AnchorMax = maxBar.AnchorMax with { X = Maths.Clamp01(normalizedMaxValue) };
}
