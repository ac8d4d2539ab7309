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
    private const float SameSizeSquared = 1e-10f;

    public List<Reference> references = [];
    public Vector2 sizeOffset;
    public Vector2 minimumSize;

    /// <summary>What is sized; its own rectangle unless another is given.</summary>
    public RectTransform? rectTransform;

    /// <summary>The size that it last applied.</summary>
    public Vector2 sizeDelta;

    public Vector2 CalculateSizeDelta()
    {
        var sum = sizeOffset;
        foreach (var (measured, axis, scale) in references)
        {
            if (measured.IsAlive() && measured.SceneObject.ActiveSelf)
            {
                var counted = new Vector2((axis & Axis.X) != 0 ? 1 : 0, (axis & Axis.Y) != 0 ? 1 : 0);
                sum += measured.SizeDelta * counted * (scale ?? Vector2.One);
            }
        }

        return Vector2.Max(sum, minimumSize);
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

    public sealed record Reference(RectTransform rectTransform, Axis axis, Vector2? scale = null);
}
