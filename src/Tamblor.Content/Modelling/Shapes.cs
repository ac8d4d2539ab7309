namespace Tamblor.Content.Modelling;

/// <summary>Tessellates the primitives, with as few segments as their size allows.</summary>
internal static class Shapes
{
    private const float SegmentsAtUnitRadius = 23;
    private const int FewestSegments = 6;
    private const int MostSegments = 64;
    private const float CreaseCosine = 0.6f;
    private const float QuarterTurn = MathF.PI / 2;
    private const float SquareBevelsBelow = 0.3f;
    private const float NarrowBevel = 0.03f;

    /// <summary>
    /// Below this radius at its detail, a round of a model that is drawn only a few pixels across takes one step from its pole to its
    /// equator: the steps between would fall within a pixel.
    /// </summary>
    private const float PebbleSize = 0.07f;

    /// <summary>The even number of segments that makes a circle of this radius look round.</summary>
    public static int Segments(float radius, float detail) =>
        Math.Clamp(2 * (int)MathF.Round(SegmentsAtUnitRadius * MathF.Sqrt(radius) * detail / 2), FewestSegments, MostSegments);

    /// <summary>The steps of a quarter circle of this radius: with <paramref name="pebbles"/>, one for a small round.</summary>
    public static int StepsPerQuarter(float radius, float detail, bool pebbles = false) =>
        pebbles && radius * detail < PebbleSize ? 1 : Math.Max(2, (Segments(radius, detail) + 1) / 4);

    public static Surface Capsule(float radius, float shaft, float detail, bool pebbles = false)
    {
        var steps = StepsPerQuarter(radius, detail, pebbles);
        return Revolve(
            [.. Arc(new(0, -shaft / 2), radius, -QuarterTurn, 0, steps), .. Arc(new(0, shaft / 2), radius, 0, QuarterTurn, steps)],
            detail);
    }

    public static Surface Dome(float radius, float detail, bool pebbles = false) => Revolve(
        [
            new(Vector2.Zero, -Vector2.UnitY),
            new(new(radius, 0), -Vector2.UnitY),
            .. Arc(Vector2.Zero, radius, 0, QuarterTurn, StepsPerQuarter(radius, detail, pebbles)),
        ],
        detail);

    public static Surface Torus(float radius, float thickness, float detail) =>
        Revolve([.. Arc(new(radius, 0), thickness, 0, MathF.Tau, Segments(thickness, detail))], detail);

    public static Surface Cone(float radius, float topRadius, float height, float rounding, float detail)
    {
        (rounding, var steps) = Bevel(MathF.Min(rounding, MathF.Min(MathF.Max(radius, topRadius), height / 2)), detail);
        var bottom = new Vector2(MathF.Max(0, radius - rounding), rounding - (height / 2));
        var top = new Vector2(MathF.Max(0, topRadius - rounding), (height / 2) - rounding);
        var slant = MathF.Atan2(bottom.X - top.X, top.Y - bottom.Y);
        return Revolve(
            [
                new(new(0, -height / 2), -Vector2.UnitY),
                .. Arc(bottom, rounding, -QuarterTurn, slant, steps),
                .. Arc(top, rounding, slant, QuarterTurn, steps),
                new(new(0, height / 2), Vector2.UnitY),
            ],
            detail);
    }

    public static Surface Lathe(Vector2[] points, float detail)
    {
        var profile = new List<ProfilePoint>();
        for (var i = 0; i < points.Length; i++)
        {
            var before = EdgeNormal(Math.Max(i - 1, 0));
            var after = EdgeNormal(Math.Min(i, points.Length - 2));
            if (Vector2.Dot(before, after) < CreaseCosine)
            {
                profile.Add(new(points[i], before));
                profile.Add(new(points[i], after));
            }
            else
            {
                profile.Add(new(points[i], before + after));
            }
        }

        return Revolve(profile, detail);

        Vector2 EdgeNormal(int edge) =>
            Vector2.Normalize(new Vector2(points[edge + 1].Y - points[edge].Y, points[edge].X - points[edge + 1].X));
    }

    /// <summary>A sphere whose eight octants are pushed apart to the corners.</summary>
    public static Surface Box(Vector3 size, float rounding, float detail)
    {
        (rounding, var steps) = Bevel(MathF.Min(rounding, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2), detail);
        var core = (size / 2) - new Vector3(rounding);
        var surface = new Surface();
        ProfilePoint[] profile =
            [.. Arc(new(0, -core.Y), rounding, -QuarterTurn, 0, steps), .. Arc(new(0, core.Y), rounding, 0, QuarterTurn, steps)];
        foreach (var (point, normal) in profile)
        {
            for (var quarter = 0; quarter < 4; quarter++)
            {
                var corner = new Vector3(quarter is 0 or 3 ? core.X : -core.X, point.Y, quarter < 2 ? core.Z : -core.Z);
                for (var i = 0; i <= steps; i++)
                {
                    var (sin, cos) = MathF.SinCos(QuarterTurn * (quarter + ((float)i / steps)));
                    surface.Add(corner + (new Vector3(cos, 0, sin) * point.X), new Vector3(cos * normal.X, normal.Y, sin * normal.X));
                }
            }
        }

        var side = steps + 1;
        foreach (int cap in (int[])[0, surface.Count - (4 * side)])
        {
            surface.Triangle(cap, cap + side, cap + (2 * side));
            surface.Triangle(cap, cap + (2 * side), cap + (3 * side));
        }

        return surface.JoinRings(4 * side).CloseOutline();
    }

    public static Surface Plane(float width, float depth)
    {
        var surface = new Surface();
        foreach (var vertex in Mesh.GroundQuad.Vertices)
        {
            surface.Add(vertex.Position * new Vector3(width, 0, depth), vertex.Normal, vertex.Uv);
        }

        surface.Triangle(0, 1, 2);
        surface.Triangle(0, 2, 3);
        return surface;
    }

    /// <summary>
    /// The rounding and its steps. Below <see cref="SquareBevelsBelow"/>, a narrow bevel too small for a single step is left
    /// square: it would be a fraction of a pixel, and its corners would still cost their triangles. A wider one stays, since its
    /// light is what shows one block's edge against the next.
    /// </summary>
    private static (float Rounding, int Steps) Bevel(float rounding, float detail)
    {
        var steps = (int)MathF.Round(MathF.Sqrt(rounding) * detail * 4.5f);
        return steps == 0 && detail < SquareBevelsBelow && rounding < NarrowBevel ? (0, 1) : (rounding, Math.Clamp(steps, 1, 8));
    }

    private static IEnumerable<ProfilePoint> Arc(Vector2 centre, float radius, float from, float to, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(float.Lerp(from, to, (float)i / steps));
            yield return new(centre + (new Vector2(cos, sin) * radius), new Vector2(cos, sin));
        }
    }

    private static Surface Revolve(List<ProfilePoint> profile, float detail)
    {
        var segments = Segments(profile.Max(p => p.Point.X), detail);
        var surface = new Surface();
        foreach (var (point, normal) in profile)
        {
            for (var i = 0; i < segments; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
                surface.Add(new Vector3(cos * point.X, point.Y, sin * point.X), new Vector3(cos * normal.X, normal.Y, sin * normal.X));
            }
        }

        return surface.JoinRings(segments).CloseOutline();
    }

    private readonly record struct ProfilePoint(Vector2 Point, Vector2 Normal);
}
