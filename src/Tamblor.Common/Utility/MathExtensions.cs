namespace Tamblor.Common.Utility;

/// <summary>Angles between directions, computed alike on the client and the servers.</summary>
public static class MathExtensions
{
    private const float DegreesPerRadian = 57.29578f;
    private const double RadiansPerDegree = 0.017453292519943295;

    /// <summary>The angle in degrees, from 0 to 180; not a number if either vector is zero.</summary>
    public static float AngleTo(this Vector3 from, Vector3 target)
    {
        float cos = Dot(from, target) / MathF.Sqrt(Dot(from, from) * Dot(target, target));
        return (float)Math.Acos(Math.Clamp(cos, -1f, 1f)) * DegreesPerRadian;
    }

    public static float SignedAngleTo(this Vector3 from, Vector3 target) =>
        from.AngleTo(target) * Sign(from.X * target.Z - from.Z * target.X);

    /// <summary>1 for zero and above, otherwise -1.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float D2R(float degrees) => (float)(degrees * RadiansPerDegree);

    // Spelled out, because the vectorised product may add in another order on another processor.
    private static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
}
