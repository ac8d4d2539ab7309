namespace Tamblor.Content.Modelling;

/// <summary>An ellipsoid that markings can be painted on and pieces stuck to.</summary>
public readonly record struct Ovoid(Vector3 Center, Vector3 Radii)
{
    /// <summary>The place so many degrees from the front (+z) towards +x, and so many up. A higher layer is painted over a lower.</summary>
    public Spot Spot(float yaw, float pitch, int layer = 1, float roll = 0) => new(this, Rotations.Euler(-pitch, yaw, roll), layer);

    /// <summary>The point in that direction; a <paramref name="reach"/> of 1 lies on the surface.</summary>
    public Vector3 Point(float yaw, float pitch, float reach = 1) =>
        Center + (Rotations.Euler(-pitch, yaw, 0).Rotate(Vector3.UnitZ) * Radii * reach);
}

public readonly record struct Spot(Ovoid Ovoid, Quaternion Turn, int Layer);

/// <summary>Lays flat shapes on an ovoid. They share its normals, so light and shade run across them unbroken.</summary>
internal static class Markings
{
    private const float LayerThickness = 0.0028f;
    private const float DegreesPerRing = 15;
    private const int SmoothOutline = 32;
    private const float SmallPatch = 24;
    private const float FineDetail = 2;

    /// <summary>With <paramref name="pebbles"/>, for a model drawn only small, a patch twice as wide keeps to the fewest corners.</summary>
    public static Surface Patch(Spot spot, Vector2[] outline, float detail, bool pebbles = false)
    {
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        var reach = outline.Max(point => Vector2.Distance(point, middle));
        var stride = detail >= FineDetail || outline.Length < SmoothOutline ? 1 : reach < SmallPatch * (pebbles ? 2 : 1) ? 4 : 2;
        var rings = (int)MathF.Ceiling(reach / DegreesPerRing * MathF.Sqrt(detail));
        Vector2[] edge = [.. outline.Where((_, i) => i % stride == 0)];
        var surface = new Surface();
        for (var ring = 0; ring <= rings; ring++)
        {
            foreach (var point in edge)
            {
                Add(surface, spot, Vector2.Lerp(middle, point, (float)ring / rings));
            }
        }

        return surface.JoinRings(edge.Length);
    }

    public static Surface Stroke(Spot spot, Vector2[] path, float width, bool tapered, float detail)
    {
        var points = Tubes.Smooth([.. path.Select(point => new Vector3(point, 0))], (int)MathF.Ceiling(2 * detail));
        var last = points.Count - 1;
        var capSteps = tapered || detail < FineDetail ? 0 : 3;
        var surface = new Surface();
        for (var i = 0; i <= last; i++)
        {
            var along = Vector2.Normalize((points[Math.Min(i + 1, last)] - points[Math.Max(i - 1, 0)]).AsVector2());
            var half = width / 2 * (tapered ? MathF.Sin(MathF.PI * i / last) : 1);
            for (var step = i == 0 ? -capSteps : 0; step <= (i == last ? capSteps : 0); step++)
            {
                var (ahead, aside) = MathF.SinCos(MathF.PI / 2 * step / Math.Max(1, capSteps));
                var centre = points[i].AsVector2() + (along * half * ahead);
                var side = new Vector2(-along.Y, along.X) * half * aside;
                Add(surface, spot, centre - side);
                Add(surface, spot, centre + side);
            }
        }

        for (var i = 0; i + 2 < surface.Count; i++)
        {
            surface.Triangle(i, i + 1, i + 2);
        }

        return surface;
    }

    private static void Add(Surface surface, Spot spot, Vector2 degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees.Length()));
        var direction = spot.Turn.Rotate(new Vector3(degrees.Normalized() * sin, cos));
        var (center, radii) = spot.Ovoid;
        var normal = Vector3.Normalize(direction / radii);
        surface.Add(center + (direction * radii) + (normal * LayerThickness * (spot.Layer + 0.5f)), normal);
    }
}
