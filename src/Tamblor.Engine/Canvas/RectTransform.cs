namespace Tamblor.Engine;

/// <summary>
/// A rectangle placed by anchors within its parent's, with y up. It starts centred and without a size, which a row or column
/// reads as "as large as the content".
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private Vector2 givenSize;

    /// <summary>The bottom left anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point that it is placed, scaled and turned by, in fractions of its own rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger it is than the space between its anchors: its size, when they are one point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            // An axis that is only written back keeps following its content.
            givenSize = new Vector2(value.X == sizeDelta.X ? givenSize.X : value.X, value.Y == sizeDelta.Y ? givenSize.Y : value.Y);
            Change(ref sizeDelta, value);
        }
    }

    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Rect.Width; set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Rect.Height; set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>From the bottom left anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the top right anchor to the top right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The box around it in world space, which on a screen canvas is screen pixels.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld.Flatten());

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.AsVector2() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    /// <summary>The size that it was given, as opposed to one that a layout gave it.</summary>
    internal Vector2 GivenSize => givenSize;

    internal bool IsQueuedForLayout { get; set; }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => (anchorMax - anchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.Min + anchorMin * ParentRect.Size + AnchorSpan * pivot;

    /// <summary>Makes a scene object for a canvas.</summary>
    public static SceneObject Create(string name, float width = 0, float height = 0) =>
        new(name, new RectTransform { SizeDelta = new Vector2(width, height) });

    /// <summary>Fills the parent, less a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(margin.BottomLeft, -margin.TopRight);
    }

    /// <summary>Puts the anchors and the pivot at one place, and moves it from there by an offset.</summary>
    public void Anchor(Align place, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = place.ToFraction();
        AnchoredPosition = offset;
    }

    /// <summary>The box around it in another transform's space.</summary>
    public Rect BoundsIn(Transform target)
    {
        // Where the target lies above, the corners go up through the transforms in between rather than out to the world and back:
        // an ancestor scaled to nearly nothing, as a panel is while it pops in, rounded them to wherever, and a scroll view that
        // measured its content so glided off to one end.
        var upToTarget = Matrix4x4.Identity;
        Transform? node = this;
        for (; node is not null && node != target; node = node.Parent)
        {
            var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            local.Translation = node.LocalPosition;
            upToTarget *= local;
        }

        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3(LocalCorner(i), 0);
            var point = (node is null ? target.InverseTransformPoint(TransformPoint(corner)) : Vector3.Transform(corner, upToTarget)).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>In the order of <see cref="GetWorldCorners"/>.</summary>
    private Vector2 LocalCorner(int index) => index switch
    {
        0 => Rect.Min,
        1 => new Vector2(Rect.Min.X, Rect.Max.Y),
        2 => Rect.Max,
        _ => new Vector2(Rect.Max.X, Rect.Min.Y),
    };

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(Rect.Min, 0));
        corners[1] = TransformPoint(new Vector3(Rect.Min.X, Rect.Max.Y, 0));
        corners[2] = TransformPoint(new Vector3(Rect.Max, 0));
        corners[3] = TransformPoint(new Vector3(Rect.Max.X, Rect.Min.Y, 0));
    }

    /// <summary>A screen point in its own space; not a number while it is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        Matrix3x2.Invert(LocalToWorld.Flatten(), out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>Has the layout that it is part of done again before the next draw.</summary>
    public void MarkLayoutDirty() => CanvasLayout.Queue(this);

    internal T? GetEnabled<T>() where T : class
    {
        var behaviours = SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T match && behaviours[i].Enabled)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Sets a size that a layout worked out.</summary>
    internal void Drive(int axis, float size)
    {
        sizeDelta[axis] = size - AnchorSpan[axis];
        Place();
    }

    internal void DriveFromTopLeft(int axis, float offset, float size)
    {
        anchorMin[axis] = anchorMax[axis] = axis;
        anchoredPosition[axis] = axis == 0 ? offset + size * pivot.X : -offset - size * (1 - pivot.Y);
        Drive(axis, size);
    }

    internal override void ParentChanged() => Place();

    internal override void ChildrenChanged()
    {
        MarkLayoutDirty();
        Repaint();
    }

    internal override void ActivityChanged() => (Parent as RectTransform)?.MarkLayoutDirty();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Place();
    }

    private void Place()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, base.LocalPosition.Z);
        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        Repaint();
        MarkLayoutDirty();
        foreach (var child in Children)
        {
            (child as RectTransform)?.Place();
        }
    }
}
