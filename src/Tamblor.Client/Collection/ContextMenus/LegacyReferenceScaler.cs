namespace Tamblor.Client.Collection;

/// <summary>Sizes its rect every frame from the sizes of other rects, each counted along the axes it names.</summary>
public sealed class LegacyReferenceScaler : Behaviour
{
    public List<Reference> references = [];
    public Vector2 sizeOffset;
    public Vector2 minSize;

    /// <summary>Laid out again at once after each resize.</summary>
    public RectTransform? layoutRect;

    /// <summary>Its own rect when not set.</summary>
    public RectTransform? rect;

    /// <summary>The size from the active references, the current size on an axis that none counts, raised to the least size.</summary>
    public Vector2 ComputeSize()
    {
        var own = rect ??= (RectTransform)Transform;
        var (size, counted) = (Vector2.Zero, (X: 0, Y: 0));
        foreach (var reference in references)
        {
            if (reference.rect is not { } other || !other.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (reference.axis is Reference.Axis.X or Reference.Axis.XAndY)
            {
                (size.X, counted.X) = (size.X + (other.Width * reference.scale.X), counted.X + 1);
            }

            if (reference.axis is Reference.Axis.Y or Reference.Axis.XAndY)
            {
                (size.Y, counted.Y) = (size.Y + (other.Height * reference.scale.Y), counted.Y + 1);
            }
        }

        size.X = counted.X > 0 ? size.X + sizeOffset.X : own.Width;
        size.Y = counted.Y > 0 ? size.Y + sizeOffset.Y : own.Height;
        return Vector2.Max(size, minSize);
    }

    protected override void WhenEnabled() => Resize();

    protected override void EachFrame() => Resize();

    private void Resize()
    {
        var own = rect ??= (RectTransform)Transform;
        own.Size = ComputeSize();
        // Marked, the layout is done at once by the update that follows.
        layoutRect?.MarkLayoutDirty();
        Canvases.ForceUpdate();
    }

    /// <summary>A rect whose size counts along the given axes, scaled.</summary>
    public sealed class Reference
    {
        public enum Axis
        {
            None,
            X,
            Y,
            XAndY,
        }

        public RectTransform? rect;
        public Axis axis;
        public Vector2 scale = Vector2.One;
    }
}
