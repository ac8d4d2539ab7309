using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>Triangles that never change, clockwise seen from outside. Share one between renderers and they are drawn together.</summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue;

    private static int lastId;

    private readonly Vertex[] vertices;
    private readonly ushort[] indices;

    /// <summary>
    /// The triangles of <paramref name="outlineOnly"/> lie just inside other parts of the mesh: only their outline, which swells
    /// out of those parts, is drawn.
    /// </summary>
    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<int> outlineOnly = default)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(vertices.Length, MaxVertices);
        this.vertices = vertices.ToArray();
        List<ushort> unseen = [], outlined = [], plain = [];
        for (var i = 0; i < outlineOnly.Length; i++)
        {
            if (vertices[outlineOnly[i - (i % 3)]].Outline != Vector3.Zero)
            {
                unseen.Add((ushort)outlineOnly[i]);
            }
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            (vertices[triangles[i - (i % 3)]].Outline != Vector3.Zero ? outlined : plain).Add((ushort)triangles[i]);
        }

        indices = [.. unseen, .. outlined, .. plain];
        FirstSurfaceIndex = unseen.Count;
        OutlinedIndexCount = unseen.Count + outlined.Count;
        if (vertices.Length > 0)
        {
            Min = this.vertices.Select(v => v.Position).Aggregate(Vector3.Min);
            Max = this.vertices.Select(v => v.Position).Aggregate(Vector3.Max);
            Radius = this.vertices.Max(v => Vector3.Distance(v.Position, Center));
        }
    }

    /// <summary>A unit square on the ground; the top of its texture lies towards +z.</summary>
    public static Mesh GroundQuad { get; } = Square(Vector3.UnitZ, Vector3.UnitY);

    /// <summary>An upright unit square that faces -z, as a camera without rotation sees it.</summary>
    public static Mesh Quad { get; } = Square(Vector3.UnitY, -Vector3.UnitZ);

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<ushort> Indices => indices;

    /// <summary>Triangles with an outline come first, so that the outline pass can stop after this many indices.</summary>
    public int OutlinedIndexCount { get; }

    /// <summary>Where the surface's triangles start: those before have only an outline.</summary>
    public int FirstSurfaceIndex { get; }

    public int SurfaceIndexCount => indices.Length - FirstSurfaceIndex;

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) / 2;

    public float Radius { get; }

    /// <summary>A lighter mesh that looks the same while this one is small on the screen, drawn in its place then.</summary>
    public Mesh? Far { get; set; }

    /// <summary>
    /// The far mesh is drawn while this mesh's bounds reach less than this share of the picture's height from their centre. Most
    /// far meshes lose their small pieces and must wait until those would be a pixel or two; some lose only roundings that no
    /// camera of the match comes close enough to see.
    /// </summary>
    public float FarBelowShare { get; set; } = 0.03f;

    /// <summary>
    /// If set, the far mesh is drawn instead while those bounds reach fewer pixels than this from their centre, whatever the
    /// picture's size: for a far mesh that looks the same only while its details are under a pixel.
    /// </summary>
    public float? FarBelowPixels { get; set; }

    /// <summary>The host's copy on the graphics device.</summary>
    public IDisposable? DeviceCopy { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>Joins meshes that share a space, such as a body and what it wears, so that they take one draw.</summary>
    public static Mesh Combine(params IEnumerable<Mesh> meshes)
    {
        Mesh[] parts = [.. meshes];
        var vertices = new Vertex[parts.Sum(part => part.vertices.Length)];
        var (triangles, outlineOnly) = (new List<int>(), new List<int>());
        var firstVertex = 0;
        foreach (var part in parts)
        {
            for (var i = 0; i < part.indices.Length; i++)
            {
                (i < part.FirstSurfaceIndex ? outlineOnly : triangles).Add(firstVertex + part.indices[i]);
            }

            part.vertices.CopyTo(vertices, firstVertex);
            firstVertex += part.vertices.Length;
        }

        return new Mesh(vertices, CollectionsMarshal.AsSpan(triangles), CollectionsMarshal.AsSpan(outlineOnly));
    }

    private static Mesh Square(Vector3 up, Vector3 normal)
    {
        return new Mesh([Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(1, 1)], [0, 1, 2, 0, 2, 3]);

        Vertex Corner(float u, float v) => new((Vector3.UnitX * (u - 0.5f)) + (up * (0.5f - v)), normal, Color.White, new Vector2(u, v));
    }
}
