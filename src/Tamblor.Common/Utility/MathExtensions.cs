namespace Tamblor.Common.Utility;

/// <summary>Angles between directions, computed alike on the client and the servers.</summary>
/// <remarks>
/// <see cref="AngleTo"/> is not <see cref="VectorExt.Angle"/>: it turns the arc cosine into a float before it scales it, where the
/// other scales in double, and the packed heading of a match message can change a step on that last bit.
/// </remarks>
public static class MathExtensions
{
    private const double RadiansPerDegree = 0.017453292519943295;

    /// <summary>The angle in degrees, from 0 to 180; not a number if either vector is zero.</summary>
    public static float AngleTo(this Vector3 from, Vector3 target)
    {
        float cos = VectorExt.Dot(from, target) / MathF.Sqrt(VectorExt.Dot(from, from) * VectorExt.Dot(target, target));
        return (float)Math.Acos(Clamp(cos, -1f, 1f)) * CommonMath.Rad2Deg;
    }

    public static float SignedAngleTo(this Vector3 from, Vector3 target) =>
        from.AngleTo(target) * Sign(from.X * target.Z - from.Z * target.X);

    /// <summary>1 for zero and above, otherwise -1.</summary>
    public static float Sign(float f) => CommonMath.Sign(f);

    public static float D2R(float degrees) => (float)(degrees * RadiansPerDegree);

    private static float Clamp(float f1, float f2, float f3) => f1 < f2 ? f2 : f1 > f3 ? f3 : f1;
}
