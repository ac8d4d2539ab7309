namespace Tamblor.Engine;

/// <summary>A value over time, through keys in rising order. It holds its end values outside their range.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Constant(float value) => Linear((0, value));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>A smooth line through the points that is level at its ends and at every peak.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) =>
        {
            var (before, after) = (Slope(points, i - 1, i), Slope(points, i, i + 1));
            var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
            return new CurveKey(point.Time, point.Value, slope, slope);
        })]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }

        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[next == 0 ? 0 : ^1].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return float.Lerp(from.Value, to.Value, Maths.SmoothStep(t)) + (span * t * rest * ((rest * from.OutSlope) - (t * to.InSlope)));
    }

    private static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length ? 0 : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}

public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);
