namespace Tamblor.Engine;

internal static class CanvasGeometry
{
    /// <summary>What a transform does to the plane, seen from straight ahead.</summary>
    public static Matrix3x2 Flatten(in this Matrix4x4 matrix) =>
        new(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);

    /// <summary>The box around the transformed rectangle.</summary>
    public static Rect Transformed(this Rect rect, in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(rect.Center, matrix);
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width);
        var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        var reach = (across + up) / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }

    /// <summary>
    /// Whether a part of a masked list, placed by <paramref name="matrix"/>, lies so far outside <paramref name="window"/> that
    /// nothing of it shows. Its box grown by its own size each way must miss the window, which leaves room for a badge or a
    /// shadow that sticks out of a row; a part without a size of its own is never ruled out.
    /// </summary>
    public static bool LiesFarOutside(this RectTransform part, in Matrix3x2 matrix, Rect window) =>
        !part.Rect.IsEmpty && !Reach(part.Rect).Transformed(matrix).Overlaps(window);

    /// <summary>The same, for a point on the screen.</summary>
    public static bool LiesFarFrom(this RectTransform part, Vector2 point) =>
        !part.Rect.IsEmpty && !Reach(part.Rect).Contains(part.ScreenToLocal(point));

    private static Rect Reach(Rect rect) => Rect.FromCorners(rect.Min - rect.Size, rect.Max + rect.Size);
}
