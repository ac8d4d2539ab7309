/*
 * Turns a few control points into a closed tube mesh. Along smooths the path, adds one ring of
 * vertices per point plus extra rings for the two caps, and has the surface join them. Rings must
 * share one segment count and be added from start to end, since JoinRings is told only their size.
 */
namespace Tamblor.Content.Modelling;

/// <summary>Sweeps a circle along a spline and rounds both ends.</summary>
internal static class Tubes
{
    private const float StepsPerSpan = 2.5f;

    /// <summary>An end thinner than this is too small to look round.</summary>
    private const float PointedEnd = 0.04f;

    public static Surface Along(Vector3[] path, float startRadius, float endRadius, float detail, bool pebbles = false)
    {
        // A three-point path at detail 1 gets Round(2.5) = 2 steps a span, as halves round to
        // even, and so 2 * 2 + 1 = 5 points. Two points make a straight tube, which needs no
        // points between.
        var points = Smooth(path, path.Length == 2 ? 1 : Math.Max(1, (int)MathF.Round(StepsPerSpan * detail)));
        var widest = MathF.Max(startRadius, endRadius);
        var segments = Shapes.Segments(widest, detail);
        var last = points.Count - 1;
        var surface = new Surface();
        // A side parallel to the first tangent would leave a zero vector to normalise in the loop.
        var side = MathF.Abs(Tangent(0).Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        for (var i = 0; i <= last; i++)
        {
            // Carrying the last ring's side along keeps the tube from twisting.
            var tangent = Tangent(i);
            side = Vector3.Normalize(side - (tangent * Vector3.Dot(side, tangent)));
            var up = Vector3.Cross(tangent, side);
            var radius = float.Lerp(startRadius, endRadius, (float)i / last);
            var capSteps = radius * detail < PointedEnd ? 1 : Shapes.StepsPerQuarter(radius, detail, pebbles);
            // The first point runs from pole to equator and the last from equator to pole, so the
            // caps reach one radius past the path; points between add step 0 alone.
            for (var step = i == 0 ? -capSteps : 0; step <= (i == last ? capSteps : 0); step++)
            {
                var (along, across) = MathF.SinCos(MathF.PI / 2 * step / capSteps);
                for (var j = 0; j < segments; j++)
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
                    var normal = (((side * cos) + (up * sin)) * across) + (tangent * along);
                    surface.Add(points[i] + (normal * radius), normal);
                }
            }
        }

        return surface.JoinRings(segments).CloseOutline();

        Vector3 Tangent(int i) => Vector3.Normalize(points[Math.Min(i + 1, last)] - points[Math.Max(i - 1, 0)]);
    }

    public static List<Vector3> Smooth(Vector3[] path, int steps)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < path.Length - 1; i++)
        {
            var (a, b, c, d) = (path[Math.Max(i - 1, 0)], path[i], path[i + 1], path[Math.Min(i + 2, path.Length - 1)]);
            for (var step = 0; step < steps; step++)
            {
                var t = (float)step / steps;
                // A Catmull-Rom curve, which passes through b at t = 0 and nears c as t nears 1; c
                // itself is added by the next span or after the loop.
                points.Add(b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a)))))));
            }
        }

        points.Add(path[^1]);
        return points;
    }
}
