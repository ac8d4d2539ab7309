using System.Runtime.InteropServices;

namespace Tamblor.Content.Modelling;

/// <summary>Triangles under construction. They wind themselves to agree with their normals, so shapes need not care.</summary>
internal sealed class Surface
{
    private const float WeldsPerUnit = 10000;
    private const float UndersideSlope = -0.9f;

    private readonly List<Vertex> vertices = [];
    private readonly List<(int A, int B, int C)> triangles = [];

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

        triangles.AddRange(other.triangles.Select(t => (t.A + first, t.B + first, t.C + first)));
    }

    public (float Low, float High) HeightRange() => (vertices.Min(v => v.Position.Y), vertices.Max(v => v.Position.Y));

    public void RemoveUnderside() => triangles.RemoveAll(t => SumOfNormals(t).Y / 3 < UndersideSlope);

    /// <summary>Welds equal vertices and drops the triangles that have no area.</summary>
    public Mesh ToMesh()
    {
        var welded = new List<Vertex>();
        var known = new Dictionary<(Vector3, Vector3, Vector3, Vector2, uint, int), int>();
        var indices = new List<int>(triangles.Count * 3);
        var weldedAs = new int?[Count];
        var places = vertices.ConvertAll(vertex => Snap(vertex.Position));
        foreach (var triangle in triangles)
        {
            var (a, b, c) = (vertices[triangle.A], vertices[triangle.B], vertices[triangle.C]);
            var (snappedA, snappedB, snappedC) = (places[triangle.A], places[triangle.B], places[triangle.C]);
            if (snappedA == snappedB || snappedB == snappedC || snappedA == snappedC)
            {
                continue;
            }

            var facesOut = Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), SumOfNormals(triangle)) >= 0;
            Emit(triangle.A);
            Emit(facesOut ? triangle.B : triangle.C);
            Emit(facesOut ? triangle.C : triangle.B);
        }

        return new Mesh(CollectionsMarshal.AsSpan(welded), CollectionsMarshal.AsSpan(indices));

        void Emit(int corner) => indices.Add(weldedAs[corner] ??= Weld(vertices[corner]));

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
}
