namespace Tamblor.Engine;

/// <summary>Distances inward from the four edges of a rectangle. Negative ones reach outward.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Insets(float all) : this(all, all)
    {
    }

    public Vector2 BottomLeft => new(Left, Bottom);

    public Vector2 TopRight => new(Right, Top);

    /// <summary>The width and height that they take away.</summary>
    public Vector2 Total => BottomLeft + TopRight;

    public static implicit operator Insets(float all) => new(all);

    public Rect Shrink(Rect rect) => Rect.FromCorners(rect.Min + BottomLeft, rect.Max - TopRight);
}
