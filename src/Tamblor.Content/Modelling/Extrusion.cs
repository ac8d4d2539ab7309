/*
 * Makes a slab from a closed outline as four rings of points along z, the outer two pulled inwards
 * to form the bevel. Of first puts the points in counter-clockwise order, because the edge normals
 * and the ear test both depend on it. It then adds the rings, fills the two faces with the
 * triangles that ClipEars yields, and joins the rings into an edge if asked.
 */
namespace Tamblor.Content.Modelling;

/// <summary>Turns a flat outline, convex or not, into a bevelled slab.</summary>
internal static class Extrusion
{
    private const float LongestMitre = 2;

    /// <summary>Without <paramref name="edge"/>, only the two faces: for a leaf so thin that its edge never shows.</summary>
    public static Surface Of(Vector2[] outline, float depth, float bevel, bool edge = true)
    {
        var count = outline.Length;
        var clockwise = Enumerable.Range(0, count).Sum(i => Cross(outline[i], outline[(i + 1) % count])) < 0;
        Vector2[] points = clockwise ? [.. Enumerable.Reverse(outline)] : outline;
        var face = depth / 2;
        // Keeps the middle rings from crossing. With depth 0.05 and bevel 0.02 the rings lie at
        // -0.025, -0.005, 0.005 and 0.025; with depth 0.03 the bevel is cut to 0.015 and the
        // middle two meet at 0.
        bevel = MathF.Min(bevel, face);

        var surface = new Surface();
        foreach (var (z, isFace) in ((float, bool)[])[(-face, true), (bevel - face, false), (face - bevel, false), (face, true)])
        {
            for (var i = 0; i < count; i++)
            {
                var before = EdgeNormal(points[(i + count - 1) % count], points[i]);
                var normal = Vector2.Normalize(before + EdgeNormal(points[i], points[(i + 1) % count]));
                // Dividing by the cosine of half the turn moves both edges in by the full bevel:
                // at a right angle the corner moves 1.41 times as far. The cap of 2 takes hold at
                // corners sharper than 60 degrees, which would otherwise shoot far inwards.
                var inset = isFace ? bevel * MathF.Min(LongestMitre, 1 / Vector2.Dot(normal, before)) : 0;
                surface.Add(new Vector3(points[i] - (normal * inset), z), isFace ? new Vector3(0, 0, z) : new Vector3(normal, 0));
            }
        }

        foreach (var (a, b, c) in ClipEars(points))
        {
            surface.Triangle(a, b, c);
            // The last ring starts at 3 * count, so the same corners fill the other face.
            surface.Triangle(a + (3 * count), b + (3 * count), c + (3 * count));
        }

        return (edge ? surface.JoinRings(count) : surface).CloseOutline();
    }

    private static IEnumerable<(int, int, int)> ClipEars(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            // If no corner passes the test this gives 0, and that corner is clipped anyway, so the
            // loop ends after two triangles fewer than there are points.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) CornerAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) corner)
        {
            var (a, b, c) = (points[corner.A], points[corner.B], points[corner.C]);
            // An ear must turn left and hold no other point, not even on its sides. Points equal
            // to its corners are skipped, or the corners themselves would rule it out.
            return Cross(b - a, c - b) > 0 && !left.Select(i => points[i]).Any(p =>
                p != a && p != b && p != c && Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0);
        }
    }

    /// <summary>
    /// Points outwards only on a counter-clockwise outline: an edge along +x gives -y. Neighbouring
    /// points must differ, since an edge without length has no direction.
    /// </summary>
    private static Vector2 EdgeNormal(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
