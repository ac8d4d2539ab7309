namespace Tamblor.Client.UI;

/// <summary>A bar that fills from the left by moving a rectangle's right anchor.</summary>
public class SmartSlider : CanvasBehaviour
{
    private RectTransform? sliderRect;

    /// <summary>The right anchor that the fill moves; its first component is the fill.</summary>
    private Vector2 rectMaxAnchor = Vector2.One;

    /// <summary>The fill; its own rectangle unless another is given.</summary>
    public RectTransform SliderRect
    {
        get => sliderRect ??= RectTransform;
        set => sliderRect = value;
    }

    public float Value => rectMaxAnchor.X;

    public void SetFill(float value)
    {
        // Nothing out of nothing is an empty bar.
        rectMaxAnchor.X = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        SliderRect.AnchorMax = rectMaxAnchor;
    }
}
