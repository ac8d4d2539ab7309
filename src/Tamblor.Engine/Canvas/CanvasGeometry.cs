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
}
