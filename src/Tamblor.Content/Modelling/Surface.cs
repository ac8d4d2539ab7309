using System.Runtime.InteropServices;

namespace Tamblor.Content.Modelling;

/// <summary>Triangles under construction. They wind themselves to agree with their normals, so shapes need not care.</summary>
internal sealed class Surface
{
    private const float WeldsPerUnit = 10000;
    private const float UndersideSlope = -0.9f;

    /// <summary>How deep inside another piece a corner must lie to count as hidden, clear of any rounding in the comparison.</summary>
    private const float BuriedDepth = 0.002f;

    /// <summary>
    /// The farthest that an outline swells, in a model's units, for an outline direction of length one: the widest outline
    /// of a model at its smallest scale. A corner must lie deeper than its swelling, or its outline would show.
    /// </summary>
    private const float OutlineReach = 0.05f;

    /// <summary>How many times a triangle that lies across several solids is quartered to find whether they hide all of it.</summary>
    private const int Splits = 2;

    private readonly List<Vertex> vertices = [];
    private readonly List<(int A, int B, int C)> triangles = [];

    /// <summary>The triangles of each appended piece, in order.</summary>
    private readonly List<(int First, int End)> parts = [];

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int Count => vertices.Count;

    public static byte ToByte(float fraction) => (byte)MathF.Round(Math.Clamp(fraction, 0, 1) * byte.MaxValue);

    public void Add(Vector3 position, Vector3 normal, Vector2 uv = default) =>
        vertices.Add(new Vertex(position, Vector3.Normalize(normal), Color.White, uv));

    public void Triangle(int a, int b, int c) => triangles.Add((a, b, c));

    /// <summary>Joins all vertices, taken as closed rings of <paramref name="ringSize"/>, each ring to the next.</summary>
    public Surface JoinRings(int ringSize)
    {
        for (var ring = 0; ring + ringSize < Count; ring += ringSize)
        {
            for (var i = 0; i < ringSize; i++)
            {
                var here = ring + i;
                var next = ring + ((i + 1) % ringSize);
                Triangle(here, next, next + ringSize);
                Triangle(here, next + ringSize, here + ringSize);
            }
        }

        return this;
    }

    /// <summary>Gives vertices that share a place one outline direction, so that the outline does not tear at a crease.</summary>
    public Surface CloseOutline()
    {
        var sums = new Dictionary<Vector3, Vector3>(Count);
        var counted = new HashSet<(Vector3, Vector3)>(Count);
        foreach (ref var vertex in Vertices)
        {
            var place = Snap(vertex.Position);
            if (counted.Add((place, Snap(vertex.Normal))))
            {
                CollectionsMarshal.GetValueRefOrAddDefault(sums, place, out _) += vertex.Normal;
            }
        }

        foreach (ref var vertex in Vertices)
        {
            vertex.Outline = WithLength(sums[Snap(vertex.Position)], 1);
        }

        return this;
    }

    public Surface Transform(Matrix4x4 matrix)
    {
        Transform(Vertices, matrix);
        return this;
    }

    public void Append(Surface other, Matrix4x4 matrix, byte? bone = null)
    {
        var first = Count;
        vertices.AddRange(other.vertices);
        Transform(Vertices[first..], matrix);
        foreach (ref var vertex in Vertices[first..])
        {
            vertex.Bone = bone ?? vertex.Bone;
        }

        // A group keeps its pieces apart, so that each can still hide what lies inside it.
        var firstTriangle = triangles.Count;
        triangles.AddRange(other.triangles.Select(t => (t.A + first, t.B + first, t.C + first)));
        if (other.parts.Count == 0)
        {
            parts.Add((firstTriangle, triangles.Count));
        }
        else
        {
            parts.AddRange(other.parts.Select(part => (part.First + firstTriangle, part.End + firstTriangle)));
        }
    }

    public (float Low, float High) HeightRange() => (vertices.Min(v => v.Position.Y), vertices.Max(v => v.Position.Y));

    public void RemoveUnderside()
    {
        var kept = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            var first = kept;
            for (var t = parts[p].First; t < parts[p].End; t++)
            {
                kept += SumOfNormals(triangles[t]).Y / 3 < UndersideSlope ? 0 : 1;
            }

            parts[p] = (first, kept);
        }

        triangles.RemoveAll(t => SumOfNormals(t).Y / 3 < UndersideSlope);
    }

    /// <summary>
    /// Welds equal vertices and drops the triangles that have no area. A mesh that is never drawn see-through may be
    /// <paramref name="opaque"/>, and lose what its own pieces hide, each alone or, <paramref name="acrossPieces"/>, several together.
    /// </summary>
    public Mesh ToMesh(bool opaque = false, bool acrossPieces = false)
    {
        var welded = new List<Vertex>();
        var known = new Dictionary<(Vector3, Vector3, Vector3, Vector2, uint, int), int>();
        var indices = new List<int>(triangles.Count * 3);
        var outlineOnly = new List<int>();
        var weldedAs = new int?[Count];
        var places = vertices.ConvertAll(vertex => Snap(vertex.Position));
        var buried = opaque ? Buried(acrossPieces ? Splits : 0) : new Burial[triangles.Count];
        for (var t = 0; t < triangles.Count; t++)
        {
            var triangle = triangles[t];
            if (buried[t] == Burial.Deep)
            {
                continue;
            }

            var (a, b, c) = (vertices[triangle.A], vertices[triangle.B], vertices[triangle.C]);
            var (snappedA, snappedB, snappedC) = (places[triangle.A], places[triangle.B], places[triangle.C]);
            if (snappedA == snappedB || snappedB == snappedC || snappedA == snappedC)
            {
                continue;
            }

            var facesOut = Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), SumOfNormals(triangle)) >= 0;
            var into = buried[t] == Burial.Shallow ? outlineOnly : indices;
            Emit(into, triangle.A);
            Emit(into, facesOut ? triangle.B : triangle.C);
            Emit(into, facesOut ? triangle.C : triangle.B);
        }

        return new Mesh(CollectionsMarshal.AsSpan(welded), CollectionsMarshal.AsSpan(indices), CollectionsMarshal.AsSpan(outlineOnly));

        void Emit(List<int> into, int corner) => into.Add(weldedAs[corner] ??= Weld(vertices[corner]));

        int Weld(Vertex v)
        {
            var key = (Snap(v.Position), Snap(v.Normal), Snap(v.Outline), v.Uv, v.Color, (v.Bone << 16) | (v.Gloss << 8) | v.Glow);
            if (known.TryAdd(key, welded.Count))
            {
                welded.Add(v);
            }

            return known[key];
        }
    }

    /// <summary>
    /// Marks the triangles that lie inside another solid piece on the same bone, where no camera reaches them: a post's end in
    /// its crate, a limb's root in its body. Those within an outline's reach of the other's surface keep their outline, which
    /// swells out of it as a crease. A piece whose faces that point down were left out still hides what lies above its lowest
    /// point, since no camera looks up from beneath a model.
    /// </summary>
    private Burial[] Buried(int splits)
    {
        var buried = new Burial[triangles.Count];
        var solids = parts.Select(part => Solid.Of(this, part)).ToArray();
        var near = new List<Solid>();
        for (var p = 0; p < parts.Count; p++)
        {
            for (var t = parts[p].First; t < parts[p].End; t++)
            {
                var (a, b, c) = (vertices[triangles[t].A], vertices[triangles[t].B], vertices[triangles[t].C]);
                if (a.Bone != b.Bone || b.Bone != c.Bone)
                {
                    continue;
                }

                var reach = OutlineReach * MathF.Max(a.Outline.Length(), MathF.Max(b.Outline.Length(), c.Outline.Length()));
                var (low, high) = (Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)),
                    Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)));
                near.Clear();
                for (var q = 0; q < solids.Length; q++)
                {
                    if (q != p && solids[q] is { } solid && solid.Bone == a.Bone && solid.Overlaps(low, high))
                    {
                        near.Add(solid);
                    }
                }

                buried[t] = near.Count == 0 ? Burial.None : Under(near, a.Position, b.Position, c.Position, reach, splits);
            }
        }

        return buried;
    }

    /// <summary>
    /// How deep the triangle lies in the solids. One that no single solid holds may still lie wholly inside several that meet, as a
    /// post's top under the two rails that cross over it: it is cut into quarters until each quarter lies in one of them, which,
    /// being convex, then holds all of that quarter.
    /// </summary>
    private static Burial Under(List<Solid> solids, Vector3 a, Vector3 b, Vector3 c, float reach, int splits)
    {
        var (best, aIn, bIn, cIn) = (Burial.None, false, false, false);
        foreach (var solid in solids)
        {
            var (atA, atB, atC) = (solid.Depth(a), solid.Depth(b), solid.Depth(c));
            (aIn, bIn, cIn) = (aIn || atA >= BuriedDepth, bIn || atB >= BuriedDepth, cIn || atC >= BuriedDepth);
            var depth = MathF.Min(atA, MathF.Min(atB, atC));
            var burial = depth >= BuriedDepth + reach ? Burial.Deep : depth >= BuriedDepth ? Burial.Shallow : Burial.None;
            best = (Burial)Math.Max((int)best, (int)burial);
            if (best == Burial.Deep)
            {
                return best;
            }
        }

        if (splits == 0 || !(aIn && bIn && cIn))
        {
            return best;
        }

        var (ab, bc, ca) = ((a + b) / 2, (b + c) / 2, (c + a) / 2);
        var quarters = Burial.Deep;
        foreach (var (x, y, z) in (ReadOnlySpan<(Vector3, Vector3, Vector3)>)[(a, ab, ca), (ab, b, bc), (ca, bc, c), (ab, bc, ca)])
        {
            quarters = (Burial)Math.Min((int)quarters, (int)Under(solids, x, y, z, reach, splits - 1));
            if (quarters == Burial.None)
            {
                break;
            }
        }

        return (Burial)Math.Max((int)best, (int)quarters);
    }

    private static void Transform(Span<Vertex> range, Matrix4x4 matrix)
    {
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        foreach (ref var vertex in range)
        {
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
            vertex.Normal = WithLength(Vector3.TransformNormal(vertex.Normal, normalMatrix), 1);
            vertex.Outline = WithLength(Vector3.TransformNormal(vertex.Outline, normalMatrix), vertex.Outline.Length());
        }
    }

    private static Vector3 WithLength(Vector3 vector, float length) =>
        vector.LengthSquared() > 0 ? Vector3.Normalize(vector) * length : Vector3.Zero;

    private static Vector3 Snap(Vector3 vector) => Vector3.Round(vector * WeldsPerUnit);

    private Vector3 SumOfNormals((int A, int B, int C) t) => vertices[t.A].Normal + vertices[t.B].Normal + vertices[t.C].Normal;

    private enum Burial
    {
        None,
        Shallow,
        Deep,
    }

    /// <summary>A convex piece as the planes of its faces, each kept as its outward normal and its distance from the origin.</summary>
    private sealed class Solid(Vector4[] planes, byte bone, Vector3 min, Vector3 max)
    {
        private const float Flat = 1e-4f;
        private const float Closed = 1e-3f;

        public byte Bone => bone;

        /// <summary>The piece's solid, or nothing if it is not convex, spans bones, or is open anywhere but at its bottom.</summary>
        public static Solid? Of(Surface surface, (int First, int End) part)
        {
            var (vertices, triangles) = (surface.vertices, surface.triangles);
            if (part.End - part.First < 4)
            {
                return null;
            }

            var bone = vertices[triangles[part.First].A].Bone;
            var planes = new List<Vector4>();
            var (openness, area, lowest) = (Vector3.Zero, 0f, float.MaxValue);
            for (var t = part.First; t < part.End; t++)
            {
                var (a, b, c) = (vertices[triangles[t].A], vertices[triangles[t].B], vertices[triangles[t].C]);
                if (a.Bone != bone || b.Bone != bone || c.Bone != bone)
                {
                    return null;
                }

                var cross = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
                if (Vector3.Dot(cross, a.Normal + b.Normal + c.Normal) < 0)
                {
                    cross = -cross;
                }

                (openness, area) = (openness + cross, area + cross.Length());
                lowest = MathF.Min(lowest, MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y)));
                if (cross.LengthSquared() > Flat * Flat)
                {
                    var normal = Vector3.Normalize(cross);
                    planes.Add(new Vector4(normal, Vector3.Dot(normal, a.Position)));
                }
            }

            // What faces are missing shows in the sum of the faces' areas, which is zero for a closed piece; one open only at
            // its bottom keeps a sum that points up.
            if (MathF.Abs(openness.X) > Closed * area || MathF.Abs(openness.Z) > Closed * area || openness.Y < -Closed * area)
            {
                return null;
            }

            if (openness.Y > Closed * area)
            {
                planes.Add(new Vector4(-Vector3.UnitY, -lowest));
            }

            for (var t = part.First; t < part.End; t++)
            {
                foreach (var corner in (ReadOnlySpan<int>)[triangles[t].A, triangles[t].B, triangles[t].C])
                {
                    var position = vertices[corner].Position;
                    foreach (var plane in planes)
                    {
                        if (Vector3.Dot(plane.AsVector3(), position) - plane.W > Flat)
                        {
                            return null;
                        }
                    }
                }
            }

            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var t = part.First; t < part.End; t++)
            {
                foreach (var corner in (ReadOnlySpan<int>)[triangles[t].A, triangles[t].B, triangles[t].C])
                {
                    (min, max) = (Vector3.Min(min, vertices[corner].Position), Vector3.Max(max, vertices[corner].Position));
                }
            }

            return new Solid([.. planes], bone, min, max);
        }

        public bool Overlaps(Vector3 low, Vector3 high) =>
            low.X <= max.X && low.Y <= max.Y && low.Z <= max.Z && high.X >= min.X && high.Y >= min.Y && high.Z >= min.Z;

        /// <summary>How far inside the point lies; negative outside.</summary>
        public float Depth(Vector3 point)
        {
            var room = Vector3.Min(point - min, max - point);
            var depth = MathF.Min(room.X, MathF.Min(room.Y, room.Z));
            if (depth <= 0)
            {
                return depth;
            }

            foreach (var plane in planes)
            {
                depth = MathF.Min(depth, plane.W - Vector3.Dot(plane.AsVector3(), point));
                if (depth <= 0)
                {
                    break;
                }
            }

            return depth;
        }
    }
}
