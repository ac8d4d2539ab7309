using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>
/// Finds what lies under a screen point. As a behaviour it is a switch: while disabled, nothing on or below its object is hit.
/// </summary>
public class HitTester : CanvasBehaviour
{
    /// <summary>The screen canvases as the last test found them, with the versions of what each paints and of where it lies.</summary>
    private static readonly List<(Canvas Canvas, int Version, int Placement)> Tested = [];
    private static (Vector2 Point, int Settings, Graphic? Hit) last;

    /// <summary>Moves on with every change to what is hit that changes nothing that is painted.</summary>
    private static int settings;

    /// <summary>
    /// The topmost graphic that a pointer would hit. The hover asks in every frame, and a walk through the whole interface cost more
    /// than any other input: the last answer stands while the point and every screen canvas are as they were.
    /// </summary>
    internal static Graphic? Test(Vector2 point)
    {
        if (IsAsBefore(point))
        {
            return last.Hit;
        }

        last = (point, settings, Search(point));
        return last.Hit;
    }

    /// <summary>
    /// The topmost graphic of this tester's own canvas that a pointer at a screen point would hit, whatever other canvases lie over it.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Canvases.ForceUpdate();
        return IsActiveAndEnabled && SceneObject.Get<Canvas>() is { } layer && IsOpenAbove(Transform)
            ? Test(Transform, layer, screenPoint, masked: false)
            : null;
    }

    /// <summary>Stores a setting that pointers depend on, and lets the next test search again if that changed it.</summary>
    internal static void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Changed();
        }
    }

    internal static void Changed() => settings++;

    internal static void Reset()
    {
        Tested.Clear();
        last = default;
    }

    protected override void WhenEnabled() => Changed();

    protected override void WhenDisabled() => Changed();

    private static bool IsAsBefore(Vector2 point)
    {
        var layers = Canvases.OnScreen;
        var same = last.Point == point && last.Settings == settings && layers.Length == Tested.Count;
        CollectionsMarshal.SetCount(Tested, layers.Length);
        var tested = CollectionsMarshal.AsSpan(Tested);
        for (var i = 0; i < layers.Length; i++)
        {
            var rect = layers[i].RectTransform;
            var now = (layers[i], rect.PaintVersion, rect.Version);
            same &= tested[i] == now;
            tested[i] = now;
        }

        return same;
    }

    private static Graphic? Search(Vector2 point)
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
