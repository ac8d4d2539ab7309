namespace Tamblor.Client.Foundation;

/// <summary>Positions and directions on the ground plane, where y is up and play happens in x and z.</summary>
public static class Vector3Extensions
{
    // From +x towards +z in steps of 45 degrees. The diagonals are cell steps, not unit vectors.
    private static readonly Vector3[] Directions =
        [new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), new(-1, 0, 1), new(-1, 0, 0), new(-1, 0, -1), new(0, 0, -1), new(1, 0, -1)];

    public static float Length(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);

    /// <summary>Replaces the component; nothing is clamped.</summary>
    public static Vector3 ClampX(this Vector3 v, float x) => v with { X = x };

    /// <inheritdoc cref="ClampX"/>
    public static Vector3 ClampY(this Vector3 v, float y) => CommonMath.ClampY(v, y);

    /// <inheritdoc cref="ClampX"/>
    public static Vector3 ClampZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 AddY(this Vector3 v, float add) => v with { Y = v.Y + add };

    public static bool IsDiagonal(this Vector3 v) => v.X != 0 && v.Z != 0;

    public static float LinearDistance(this Vector3 a, Vector3 b) => CommonMath.LinearDistance(a, b);

    public static float Distance(this Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>The unit vector over the ground, or zero when one point lies above the other.</summary>
    public static Vector3 DirectionTo(this Vector3 a, Vector3 b) => VectorExt.Normalize((b - a).ClampY(0));

    public static Vector3 ClampedDirection(this Vector3 d) => new(CommonMath.Sign(d.X), d.Y, CommonMath.Sign(d.Z));

    /// <summary>1 for zero and above, -1 below.</summary>
    public static float Sign(float f) => CommonMath.Sign(f);

    public static Vector3 ToV3(this Vector2 v) => new(v.X, 0, v.Y);

    public static Vector2 ToV2(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 VectorFromIndex(int index) => (uint)index < Directions.Length ? Directions[index] : Vector3.UnitZ;

    /// <summary>The nearest of the eight directions.</summary>
    public static Vector3 Clamp8Dir(this Vector3 vector) =>
        VectorFromIndex(((int)Math.Round(Math.Atan2(vector.Z, vector.X) / (Math.PI / 4)) + Directions.Length) % Directions.Length);

    /// <summary>The nearest of the four directions; a tie goes to the z axis.</summary>
    public static Vector3 ToCardinal(this Vector3 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Z) ? new(CommonMath.Sign(v.X), 0, 0) : new(0, 0, CommonMath.Sign(v.Z));

    public static Vector3Int ToCell(this Vector3 v) => new((int)MathF.Round(v.X), 0, (int)MathF.Round(v.Z));

    /// <summary>The unsigned angle in degrees.</summary>
    public static float Angle(this Vector3 from, Vector3 to) => VectorExt.Angle(from, to);

    /// <summary>The angle over the ground in degrees, positive from +x towards +z.</summary>
    public static float SignedAngle(this Vector3 from, Vector3 to) => VectorExt.SignedAngle(from, to);

    public static Vector3 RotateRadians(this Vector3 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(v.X * cos - v.Z * sin, 0, v.X * sin + v.Z * cos);
    }

    /// <summary>Turns by at most <paramref name="delta"/> degrees; the result is no longer than 1.</summary>
    public static Vector3 RotateTowards(this Vector3 current, Vector3 target, float delta) =>
        VectorExt.RotateTowards(current, target, delta);

    /// <summary>A stick direction as the camera sees it: both axes flip when the camera looks from the far side.</summary>
    public static Vector2 TranslateDirection(this Vector2 inputDirection, Camera cam) =>
        inputDirection * new Vector2(cam.Transform.Right.ClampZ(0).Normalized().X, cam.Transform.Forward.ClampY(0).Normalized().Z);
}
