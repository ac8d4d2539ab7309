namespace Tamblor.Common.Game.Trajectories.Utility;

/// <summary>The quadratic Bézier curve. It is drawn towards <c>mid</c> but does not pass through it.</summary>
public static class QuadraticCurve
{
    public static float Sample(float alpha, float origin, float mid, float target)
    {
        float rest = 1f - alpha;
        return origin * (rest * rest) + mid * (rest * 2f * alpha) + target * (alpha * alpha);
    }

    public static Vector3 Sample(float alpha, Vector3 origin, Vector3 mid, Vector3 target) => new(
        Sample(alpha, origin.X, mid.X, target.X),
        Sample(alpha, origin.Y, mid.Y, target.Y),
        Sample(alpha, origin.Z, mid.Z, target.Z));
}

/// <summary>The cubic Bézier curve over four control points.</summary>
public static class CubicCurve
{
    public static Vector3 Sample(float t, ReadOnlySpan<Vector3> cp)
    {
        float d = 1f - t;
        return cp[0] * (d * (d * d)) + cp[1] * (d * d * 3f * t) + cp[2] * (t * t * (d * 3f)) + cp[3] * (t * t * t);
    }
}

/// <summary>A walk along straight segments between two or more points.</summary>
public static class MultiControlPointCurve
{
    public static Vector3 SampleSplineLocation(float t, IReadOnlyList<Vector3> controlPoints)
    {
        float along = (controlPoints.Count - 1) * t;
        int segment = Math.Min((int)MathF.Floor(along), controlPoints.Count - 2);
        float fraction = along - segment;
        return controlPoints[segment] * (1f - fraction) + controlPoints[segment + 1] * fraction;
    }
}
