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

    public void SetFill(float value)
    {
        // Nothing out of nothing is an empty bar.
        Value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        SliderRect.AnchorMax = new Vector2(Value, 1);
    }
}
