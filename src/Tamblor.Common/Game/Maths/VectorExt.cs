namespace Tamblor.Common.Extensions;

/// <summary>
/// Directions and direction arithmetic, with y up. Sums are written out because the built-in dot product may add in another order on
/// another processor.
/// </summary>
public static class VectorExt
{
    private const float ShortestDirection = 0.00001f;
    private const float ZeroSqrMagnitude = 1e-10f;

    // The server turns radians into degrees in double precision, with this double constant, not the single-precision one.
    private const double RadiansToDegrees = 57.29578;

    /// <summary>Lies outside every map, and stands for "no position".</summary>
    public static Vector3 OutOfBounds => new(-1000f, 1000f, -1000f);

    public static Vector3 zero => Vector3.Zero;

    public static Vector3 one => Vector3.One;

    public static Vector3 up => Vector3.UnitY;

    public static Vector3 down => new(0f, -1f, 0f);

    public static Vector3 left => new(-1f, 0f, 0f);

    public static Vector3 right => Vector3.UnitX;

    public static Vector3 forward => Vector3.UnitZ;

    public static Vector3 back => new(0f, 0f, -1f);

    public static Vector3 southWest => new(-1f, -1f, 0f);

    public static Vector3 positiveInfinity => new(float.PositiveInfinity);

    public static Vector3 negativeInfinity => new(float.NegativeInfinity);

    public static float Sign(float f) => CommonMath.Sign(f);

    public static float SqrMagnitude(Vector3 v) => Dot(v, v);

    public static float Magnitude(Vector3 v) => MathF.Sqrt(SqrMagnitude(v));

    public static bool IsZero(Vector3 v) => SqrMagnitude(v) < ZeroSqrMagnitude;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        float length = Magnitude(v);
        return length > ShortestDirection ? v / length : Vector3.Zero;
    }

    /// <summary>The unsigned angle in degrees; not a number when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float cosine = Dot(from, to) / MathF.Sqrt(SqrMagnitude(from) * SqrMagnitude(to));
        return (float)(Math.Acos(Math.Clamp(cosine, -1f, 1f)) * RadiansToDegrees);
    }

    /// <summary>The angle over the ground in degrees, positive from +x towards +z.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to)
    {
        float side = (float)((double)from.X * to.Z - (double)from.Z * to.X);
        return Angle(CommonMath.ClampY(from, 0f), CommonMath.ClampY(to, 0f)) * Sign(side);
    }

    /// <summary>The ground components of the normalised vector, rounded to two decimals.</summary>
    public static Vector3 ClampDirection(Vector3 v)
    {
        Vector3 direction = Normalize(v);
        return new Vector3(Round(direction.X), 0f, Round(direction.Z));

        static float Round(double value) => (float)Math.Round(value, 2, MidpointRounding.AwayFromZero);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 d = target - current;
        float sqrLength = (float)((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        bool arrives = sqrLength == 0f || (maxDistanceDelta >= 0f && (double)maxDistanceDelta * maxDistanceDelta >= sqrLength);
        return arrives ? target : current + d / MathF.Sqrt(sqrLength) * maxDistanceDelta;
    }

    public static Vector3 MoveTowards2D(Vector3 current, Vector3 target, float maxDistanceDelta) =>
        MoveTowards(CommonMath.ClampY(current, 0f), CommonMath.ClampY(target, 0f), maxDistanceDelta);

    /// <summary>Turns about the vertical axis by at most <paramref name="maxDegrees"/>. The result is flat and no longer than 1.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees)
    {
        float angle = SignedAngle(current, target);
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(float.IsNaN(angle) ? 0f : Math.Clamp(angle, -maxDegrees, maxDegrees)));
        var turned = new Vector3(current.X * cos - current.Z * sin, 0f, current.X * sin + current.Z * cos);
        return SqrMagnitude(turned) > 1f ? Normalize(turned) : turned;
    }

    internal static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
}
