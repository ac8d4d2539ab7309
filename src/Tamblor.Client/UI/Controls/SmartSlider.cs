namespace Tamblor.Client.UI;

/// <summary>A bar that fills from the left by moving a rectangle's right anchor.</summary>
public class SmartSlider : CanvasBehaviour
{
    /// <summary>The fill; its own rectangle unless another is given.</summary>
    public RectTransform SliderRect
    {
        get => field ?? RectTransform;
        set;
    }

    public float Value { get; private set; } = 1;

    /// <summary>How much of the bar's start lies under a badge. An empty bar reaches that far, so that the first step shows.</summary>
    public float Covered { get; set; }

    public void SetFill(float value)
    {
        // Nothing out of nothing is an empty bar.
        Value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        SliderRect.AnchorMax = new Vector2(Value, 1);
        SliderRect.OffsetMax = SliderRect.OffsetMax with { X = Covered * (1 - Value) };
    }
}
