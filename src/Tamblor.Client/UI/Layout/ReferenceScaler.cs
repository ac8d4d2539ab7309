namespace Tamblor.Client.UI;

[Flags]
public enum Axis
{
    None = 0,
    X = 1,
    Y = 2,
}

/// <summary>Keeps a rectangle as large as some others together.</summary>
public sealed class ReferenceScaler : CanvasBehaviour
{
    private const float SameSizeSquared = 9.9999994e-11f;

    public List<Reference> references = [];
    public Vector2 sizeOffset;
    public Vector2 minimumSize;

    /// <summary>What is sized; its own rectangle unless another is given.</summary>
    public RectTransform? rectTransform;

    /// <summary>The size that it last applied.</summary>
    public Vector2 sizeDelta;

    public Vector2 CalculateSizeDelta()
    {
        var sum = Vector2.Zero;
        foreach (var (measured, axis, scale) in references)
        {
            if (measured.IsAlive() && measured.SceneObject.ActiveSelf)
            {
                var counted = new Vector2((axis & Axis.X) != 0 ? 1 : 0, (axis & Axis.Y) != 0 ? 1 : 0);
                sum += measured.SizeDelta * counted * scale;
            }
        }

        return Vector2.Max(sum + sizeOffset, minimumSize);
    }

    public void Resize()
    {
        rectTransform ??= RectTransform;
        var wanted = CalculateSizeDelta();
        if (Vector2.DistanceSquared(wanted, rectTransform.SizeDelta) >= SameSizeSquared)
        {
            rectTransform.SizeDelta = sizeDelta = wanted;
            Canvases.ForceUpdate();
        }
    }

    protected override void WhenEnabled() => Resize();

    protected override void EachFrame() => Resize();

    /// <summary>A rectangle whose size counts on some axes, each scaled.</summary>
    public sealed record Reference(RectTransform rectTransform, Axis axis, Vector2 scale)
    {
        public Reference(RectTransform rectTransform, Axis axis = Axis.None)
            : this(rectTransform, axis, Vector2.One)
        {
        }
    }
}
