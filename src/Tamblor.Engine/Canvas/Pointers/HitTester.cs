namespace Tamblor.Engine;

/// <summary>
/// Finds what lies under a screen point. As a behaviour it is a switch: while disabled, nothing on or below its object is hit.
/// </summary>
public class HitTester : CanvasBehaviour
{
    /// <summary>The topmost graphic that a pointer would hit.</summary>
    internal static Graphic? Test(Vector2 point)
    {
        var layers = Canvases.OnScreen;
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            if (IsOpenAbove(layers[i].Transform) && Test(layers[i].Transform, layers[i], point, masked: false) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static bool IsOpenAbove(Transform node) => node.Parent is not { } parent || (IsOpen(parent) && IsOpenAbove(parent));

    private static bool IsOpen(Transform node) =>
        node.SceneObject.Get<HitTester>() is not { Enabled: false }
        && node.SceneObject.Get<CanvasGroup>() is not { Enabled: true, BlocksRaycasts: false };

    private static Graphic? Test(Transform node, Canvas layer, Vector2 point, bool masked)
    {
        var owner = node.SceneObject;
        var isApart = owner.Get<Canvas>() is { } canvas && canvas != layer && (canvas.OverrideSorting || !canvas.Enabled);
        if (!owner.ActiveSelf || isApart || !IsOpen(node))
        {
            return null;
        }

        var mask = owner.Get<RectMask>() is { Enabled: true } found ? found : null;
        if (mask is null || mask.Window.Contains(mask.RectTransform.ScreenToLocal(point)))
        {
            masked |= mask is not null;
            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                // The rows of a long list that lie far from the pointer are not searched at all.
                var child = node.GetChild(i);
                if ((!masked || child is not RectTransform part || !part.LiesFarFrom(point)) && Test(child, layer, point, masked) is { } hit)
                {
                    return hit;
                }
            }
        }

        for (var i = owner.Behaviours.Count - 1; i >= 0; i--)
        {
            if (owner.Behaviours[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && Covers(graphic, point))
            {
                return graphic;
            }
        }

        return null;
    }

    private static bool Covers(Graphic graphic, Vector2 point) =>
        graphic.RaycastPadding.Shrink(graphic.RectTransform.Rect).Contains(graphic.RectTransform.ScreenToLocal(point));
}
