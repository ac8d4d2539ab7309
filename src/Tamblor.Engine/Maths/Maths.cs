namespace Tamblor.Engine;

/// <summary>
/// The interpolation and angle arithmetic of presentation code. Angles are in degrees. Rules that the servers also play use the common
/// library's <c>CommonMath</c> and <c>VectorExt</c> instead, which round as the servers do; these may use the vector instructions.
/// </summary>
public static class Maths
{
    public const float Epsilon = 1e-5f;
    public const float SmallestNormal = 1.17549435E-38f;
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => value > 0 ? Math.Min(value, 1) : 0;

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1, unlike the standard library's.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t) => Clamp01(t) * Clamp01(t) * (3 - (2 * Clamp01(t)));

    public static bool Approximately(float a, float b) => Math.Abs(a - b) <= Epsilon * Math.Max(1, Math.Max(Math.Abs(a), Math.Abs(b)));

    /// <summary>Wraps into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - (MathF.Floor(value / length) * length);
        return wrapped >= 0 && wrapped < length ? wrapped : 0;
    }

    public static float PingPong(float value, float length) => length - Math.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, in [-180, 180).</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static float MoveTowards(float from, float to, float maxStep) =>
        Math.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + ((to - from).Normalized() * maxStep);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() > Epsilon ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>The unit vector, or zero only when its square length is no larger than the smallest normal float, 2^-126.</summary>
    public static Vector3 Direction(this Vector3 vector) =>
        vector.LengthSquared() > SmallestNormal ? vector / vector.Length() : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 vector) => vector.Length() > Epsilon ? Vector2.Normalize(vector) : Vector2.Zero;

    public static Vector3 ClampLength(Vector3 vector, float max) => vector.Length() > max ? vector.Normalized() * max : vector;

    public static Vector2 ClampLength(Vector2 vector, float max) => vector.Length() > max ? vector.Normalized() * max : vector;

    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * RadiansToDegrees;

    /// <summary>One exact step of a critically damped spring that closes most of the gap in <paramref name="smoothTime"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var stiffness = 2 / Math.Max(smoothTime, Epsilon);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var gap = current - target;
        var pull = (velocity + (stiffness * gap)) * deltaTime;
        velocity = (velocity - (stiffness * pull)) * decay;
        return target + ((gap + pull) * decay);
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var speed = new Vector3(velocity);
        var next = SmoothDamp(new Vector3(current), new Vector3(target), ref speed, smoothTime, deltaTime);
        velocity = speed.X;
        return next.X;
    }
}
