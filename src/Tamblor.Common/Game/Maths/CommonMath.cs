namespace Tamblor.Common.Utilities;

/// <summary>Arithmetic that client and server must round alike: the order of operations here is deliberate.</summary>
public static class CommonMath
{
    public const float PI = 3.141593f;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = 0.01745329f;
    public const float Rad2Deg = 57.29578f;

    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float MoveTowards(float current, float target, float maxDelta) =>
        maxDelta >= MathF.Abs(target - current) ? target : current + Sign(target - current) * maxDelta;

    /// <summary>Interpolates without clamping <paramref name="t"/>.</summary>
    public static float Lerp(float a, float b, float t) => (b - a) * t + a;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => (b - a) * t + a;

    public static float Clamp01(float f) => Math.Clamp(f, 0f, 1f);

    /// <summary>The vector with its height replaced.</summary>
    public static Vector3 ClampY(Vector3 v, float y) => new(v.X, y, v.Z);

    /// <summary>The distance over the ground, ignoring height.</summary>
    public static float LinearDistance(Vector3 a, Vector3 b) => VectorExt.Magnitude(ClampY(a - b, 0f));

    /// <summary>How far <paramref name="f"/>, which comes first, lies from start to target: 0 to 1.</summary>
    public static float InverseLerp(float f, float start, float target) => start == target ? 0f : Clamp01((f - start) / (target - start));
}
