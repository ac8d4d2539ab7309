namespace Tamblor.Client.Match;

/// <summary>
/// Keeps the widgets of figures that stand close together from covering each other's names and bars. The widgets of a frame are
/// arranged together once all of them stand over their figures: from the lowest on the screen up, each that would overlap one
/// placed before it moves the least way clear, a little aside or up. A widget whose figure is out of the picture is not shown,
/// so that rivals below the screen leave no tags along its edge, where the controls are.
/// </summary>
internal static class OverheadStacking
{
    /// <summary>Pixels between two plates that make way for each other.</summary>
    private const float Gap = 4;

    private static readonly List<Entry> queued = [];
    private static readonly List<Entry> placed = [];
    private static readonly Comparison<Entry> LowestFirst =
        (a, b) => a.Height != b.Height ? a.Height.CompareTo(b.Height) : a.X.CompareTo(b.X);
    private static readonly Vector3[] corners = new Vector3[4];

    static OverheadStacking() => FrameLoop.PostLateUpdate += Arrange;

    /// <summary>
    /// Has a widget that has just been put over its figure and scaled keep clear of the others, once they all have been.
    /// </summary>
    /// <param name="widget">The widget's own canvas, which is switched off while its figure is out of the picture.</param>
    /// <param name="plate">The name and bars, which must stay readable.</param>
    /// <param name="badge">The portrait beside the bars, when there is one.</param>
    public static void Place(Canvas widget, RectTransform plate, RectTransform? badge, Camera camera) =>
        queued.Add(new(widget, plate, badge, camera));

    private static void Arrange()
    {
        if (queued.Count == 0)
        {
            return;
        }

        placed.Clear();
        for (int i = queued.Count - 1; i >= 0; i--)
        {
            if (!Measure(queued[i], out var measured))
            {
                queued.RemoveAt(i);
                continue;
            }

            queued[i] = measured;
        }

        queued.Sort(LowestFirst);
        foreach (var entry in queued)
        {
            var offset = Clearing(entry);
            placed.Add(entry with { X = entry.X + offset.X, Height = entry.Height + offset.Y });
            if (offset != Vector2.Zero)
            {
                var camera = entry.Camera.Transform;
                entry.Widget.Transform.Position += ((camera.Right * offset.X) + (camera.Up * offset.Y)) / entry.PixelsPerUnit;
            }
        }

        queued.Clear();
        placed.Clear();
    }

    /// <summary>Where the widget's plate lies on the screen, or false when it is not to be shown or placed.</summary>
    private static bool Measure(Entry entry, out Entry measured)
    {
        measured = entry;
        var (widget, camera) = (entry.Widget, entry.Camera);
        if (widget.IsDestroyed || !camera.IsAlive())
        {
            return false;
        }

        var anchor = widget.Transform.Position;
        var (screen, up, right) = (camera.WorldToScreenPoint(anchor), camera.Transform.Up, camera.Transform.Right);
        var (above, aside) = (camera.WorldToScreenPoint(anchor + up), camera.WorldToScreenPoint(anchor + right));
        var (rise, across) = (above.AsVector2() - screen.AsVector2(), aside.AsVector2() - screen.AsVector2());
        if (screen.Z <= 0 || rise.Length() < Maths.Epsilon || across.Length() < Maths.Epsilon)
        {
            return false;
        }

        widget.Enabled = Rect.FromCorners(Vector2.Zero, camera.PixelSize).Contains(screen.AsVector2());
        if (!widget.Enabled)
        {
            return false;
        }

        // The canvas is drawn facing the camera, so its own right and up are the screen's; the column of the name and the bars is as
        // tall as its parent, so its pieces are what is measured.
        var (facing, pixelsPerUnit) = (Quaternion.Inverse(widget.Transform.Rotation), new Vector2(across.Length(), rise.Length()));
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var piece in entry.Plate.Children)
        {
            if (piece is RectTransform rect && rect.SceneObject.ActiveSelf)
            {
                Extend(rect, anchor, facing, pixelsPerUnit, ref min, ref max);
            }
        }

        // The portrait, and the level and stars that hang below it.
        if (entry.Badge is { } badge && badge.SceneObject.ActiveInHierarchy)
        {
            Extend(badge, anchor, facing, pixelsPerUnit, ref min, ref max);
            foreach (var piece in badge.Children)
            {
                if (piece is RectTransform rect && rect.SceneObject.ActiveSelf)
                {
                    Extend(rect, anchor, facing, pixelsPerUnit, ref min, ref max);
                }
            }
        }

        if (min.X > max.X)
        {
            return false;
        }

        var (x, height) = (screen.X * MathF.Sign(across.X), screen.Y * MathF.Sign(rise.Y));
        measured = entry with
        {
            X = x + ((min.X + max.X) / 2),
            Height = height + ((min.Y + max.Y) / 2),
            Half = (max - min) / 2,
            PixelsPerUnit = rise.Length(),
        };
        return true;
    }

    private static void Extend(
        RectTransform piece, Vector3 anchor, Quaternion facing, Vector2 pixelsPerUnit, ref Vector2 min, ref Vector2 max)
    {
        // A name's box is made for the longest name, and only its letters count.
        piece.GetWorldCorners(corners);
        float narrowed = piece.SceneObject.Get<Label>() is { } name ? MathF.Max(0, 1 - (name.PreferredWidth / piece.Width)) / 2 : 0;
        var (bottomLeft, topLeft) = (Vector3.Lerp(corners[0], corners[3], narrowed), Vector3.Lerp(corners[1], corners[2], narrowed));
        (corners[0], corners[1], corners[2], corners[3]) =
            (bottomLeft, topLeft, Vector3.Lerp(corners[2], corners[1], narrowed), Vector3.Lerp(corners[3], corners[0], narrowed));
        foreach (var corner in corners)
        {
            var point = Vector3.Transform(corner - anchor, facing).AsVector2() * pixelsPerUnit;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
    }

    /// <summary>
    /// The shortest move that clears the plates placed before: aside by up to half a plate, so that it stays over its figure, or else up.
    /// </summary>
    private static Vector2 Clearing(Entry entry)
    {
        var best = new Vector2(0, Lift(entry));
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
        {
            if (Shift(entry, side) is { } shift && MathF.Abs(shift) < best.Length())
            {
                best = new Vector2(shift, 0);
            }
        }

        return best;
    }

    // Only ever one way, so that rounding cannot send a plate back and forth.
    private static float Lift(Entry entry)
    {
        var lifted = entry.Height;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in placed)
            {
                var clear = other.Height + other.Half.Y + entry.Half.Y + Gap;
                if (Overlaps(other, entry.X, lifted, entry.Half) && clear > lifted)
                {
                    (lifted, moved) = (clear, true);
                }
            }
        }

        return lifted - entry.Height;
    }

    private static float? Shift(Entry entry, int side)
    {
        var x = entry.X;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in placed)
            {
                var clear = other.X + (side * (other.Half.X + entry.Half.X + Gap));
                if (Overlaps(other, x, entry.Height, entry.Half) && (clear - x) * side > 0)
                {
                    (x, moved) = (clear, true);
                }
            }

            if (MathF.Abs(x - entry.X) > entry.Half.X)
            {
                return null;
            }
        }

        return x - entry.X;
    }

    private static bool Overlaps(Entry other, float x, float height, Vector2 half) =>
        MathF.Abs(other.X - x) < other.Half.X + half.X + (Gap / 2) && MathF.Abs(other.Height - height) < other.Half.Y + half.Y + (Gap / 2);

    /// <summary>A widget of this frame, and once measured, the centre and half size of its plate in pixels.</summary>
    private readonly record struct Entry(Canvas Widget, RectTransform Plate, RectTransform? Badge, Camera Camera)
    {
        public float X { get; init; }

        public float Height { get; init; }

        public Vector2 Half { get; init; }

        public float PixelsPerUnit { get; init; }
    }
}
