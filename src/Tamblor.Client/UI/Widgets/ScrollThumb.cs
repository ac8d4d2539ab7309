namespace Tamblor.Client.UI;

/// <summary>The slim mark at the edge of a scroll view that shows which part is in sight. It is gone while everything fits.</summary>
public sealed class ScrollThumb : CanvasBehaviour
{
    private const float ShortestShare = 0.08f;

    public required ScrollView scroll;
    public required RectTransform thumb;

    protected override void EachLateFrame()
    {
        var axis = scroll.Horizontal ? 0 : 1;
        var (hidden, visible) = (scroll.HiddenSize[axis], scroll.Viewport.Size[axis]);
        thumb.SceneObject.SetActive(hidden > 1);
        if (hidden > 1)
        {
            var share = Math.Max(visible / (visible + hidden), ShortestShare);
            var start = Maths.Clamp01(scroll.NormalizedPosition[axis]) * (1 - share);
            thumb.AnchorMin = thumb.AnchorMin.WithElement(axis, start);
            thumb.AnchorMax = thumb.AnchorMax.WithElement(axis, start + share);
        }
    }
}
