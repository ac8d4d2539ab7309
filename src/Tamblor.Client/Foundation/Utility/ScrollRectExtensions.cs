namespace Tamblor.Client.Foundation;

/// <summary>Brings the entries of a scroll view into sight.</summary>
public static class ScrollRectExtensions
{
    public static Rect TransformBoundsTo(this RectTransform? source, Transform target) => source?.BoundsIn(target) ?? default;

    /// <summary>
    /// A distance on axis 0 (x) or 1 (y) as a share of how far the view can scroll; 0 when everything fits, as always on the flat
    /// axis 2.
    /// </summary>
    public static float NormalizeScrollDistance(this ScrollView scrollRect, int axis, float distance)
    {
        var hidden = axis switch
        {
            0 or 1 => scrollRect.HiddenSize[axis],
            2 => 0,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index!"),
        };
        return hidden > 0 ? distance / hidden : 0;
    }

    public static void ScrollToCenter(this ScrollView scrollRect, RectTransform target, bool isVertical)
    {
        var axis = isVertical ? 1 : 0;
        var offset = scrollRect.Viewport.Rect.Center - target.BoundsIn(scrollRect.Viewport).Center;
        var position = scrollRect.NormalizedPosition;
        position[axis] = Maths.Clamp01(position[axis] - scrollRect.NormalizeScrollDistance(axis, offset[axis]));
        scrollRect.NormalizedPosition = position;
    }

    /// <summary>Where the content must stand for this child of it to lie at the view's origin.</summary>
    public static Vector2 GetSnapPosition(this ScrollView instance, RectTransform child)
    {
        Canvases.ForceUpdate();
        return -(instance.Viewport.LocalPosition + child.LocalPosition).AsVector2();
    }
}
