using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>
/// Triangles that never change, clockwise seen from outside, or line segments (<see cref="Lines"/>). Share one between renderers
/// and they are drawn together.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue;

    private static int lastId;

    /// <summary>The vertices and indices, or null once the device has them and <see cref="Remake"/> can make them again.</summary>
    private Corners? corners;

    /// <summary>
    /// The triangles of <paramref name="outlineOnly"/> lie just inside other parts of the mesh: only their outline, which swells
    /// out of those parts, is drawn.
    /// </summary>
    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<int> outlineOnly = default)
        : this(vertices.ToArray(), triangles, outlineOnly, isLines: false)
    {
    }

    /// <summary>Keeps <paramref name="kept"/> itself, which nothing else may change. Lines have no outline.</summary>
    private Mesh(Vertex[] kept, ReadOnlySpan<int> triangles, ReadOnlySpan<int> outlineOnly, bool isLines)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kept.Length, MaxVertices);
        ReadOnlySpan<Vertex> vertices = kept;
        IsLines = isLines;

        // Counted first, so that the indices are written once, in their order: the triangles whose outline alone shows, the outlined
        // ones and the plain ones. A character's figure is built anew for each of its pictures, and growing lists left large arrays
        // behind at every one.
        var (unseen, outlined) = (0, 0);
        for (var i = 0; i < outlineOnly.Length; i += 3)
        {
            unseen += HasOutline(vertices, outlineOnly, i) ? Math.Min(3, outlineOnly.Length - i) : 0;
        }

        for (var i = 0; i < triangles.Length; i += 3)
        {
            outlined += HasOutline(vertices, triangles, i) ? Math.Min(3, triangles.Length - i) : 0;
        }

        var indices = new ushort[unseen + triangles.Length];
        var (nextUnseen, nextOutlined, nextPlain) = (0, unseen, unseen + outlined);
        for (var i = 0; i < outlineOnly.Length; i++)
        {
            if (HasOutline(vertices, outlineOnly, i - (i % 3)))
            {
                indices[nextUnseen++] = (ushort)outlineOnly[i];
            }
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            indices[HasOutline(vertices, triangles, i - (i % 3)) ? nextOutlined++ : nextPlain++] = (ushort)triangles[i];
        }

        corners = new(kept, indices);
        FirstSurfaceIndex = unseen;
        OutlinedIndexCount = unseen + outlined;
        IndexCount = indices.Length;
        if (vertices.Length > 0)
        {
            Min = kept.Select(v => v.Position).Aggregate(Vector3.Min);
            Max = kept.Select(v => v.Position).Aggregate(Vector3.Max);
            Radius = kept.Max(v => Vector3.Distance(v.Position, Center));
            LongestOutline = isLines ? 0 : kept.Max(v => v.Outline.Length());
        }
    }

    private bool HasOutline(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, int first) =>
        !IsLines && vertices[triangles[first]].Outline != Vector3.Zero;

    /// <summary>A mesh of line segments: each two vertices in turn are the ends of one, drawn a pixel wide.</summary>
    public static Mesh Lines(ReadOnlySpan<Vertex> vertices)
    {
        var ends = new int[vertices.Length];
        for (var i = 0; i < ends.Length; i++)
        {
            ends[i] = i;
        }

        return new Mesh(vertices.ToArray(), ends, default, isLines: true);
    }

    /// <summary>A unit square on the ground; the top of its texture lies towards +z.</summary>
    public static Mesh GroundQuad { get; } = Square(Vector3.UnitZ, Vector3.UnitY);

    /// <summary>An upright unit square that faces -z, as a camera without rotation sees it.</summary>
    public static Mesh Quad { get; } = Square(Vector3.UnitY, -Vector3.UnitZ);

    public ReadOnlySpan<Vertex> Vertices => Kept().Vertices;

    public ReadOnlySpan<ushort> Indices => Kept().Indices;

    public int IndexCount { get; }

    /// <summary>Whether the indices are the ends of line segments, two to a segment, rather than the corners of triangles.</summary>
    public bool IsLines { get; }

    /// <summary>Triangles with an outline come first, so that the outline pass can stop after this many indices.</summary>
    public int OutlinedIndexCount { get; }

    /// <summary>Where the surface's triangles start: those before have only an outline.</summary>
    public int FirstSurfaceIndex { get; }

    public int SurfaceIndexCount => IndexCount - FirstSurfaceIndex;

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) / 2;

    public float Radius { get; }

    /// <summary>
    /// For a skinned mesh: for each bone, the sphere around the corners that it moves, as the mesh lies at rest (its centre, and its
    /// radius in w), or a negative radius for a bone that moves none.
    /// </summary>
    public ReadOnlySpan<Vector4> BoneSpheres => boneSpheres ??= FindBoneSpheres(Vertices);

    private Vector4[]? boneSpheres;

    private static Vector4[] FindBoneSpheres(ReadOnlySpan<Vertex> vertices)
    {
        var count = 0;
        foreach (var vertex in vertices)
        {
            count = Math.Max(count, vertex.Bone + 1);
        }

        var (low, high) = (new Vector3[count], new Vector3[count]);
        Array.Fill(low, new Vector3(float.MaxValue));
        Array.Fill(high, new Vector3(float.MinValue));
        foreach (var vertex in vertices)
        {
            (low[vertex.Bone], high[vertex.Bone]) = (Vector3.Min(low[vertex.Bone], vertex.Position), Vector3.Max(high[vertex.Bone], vertex.Position));
        }

        var spheres = new Vector4[count];
        for (var bone = 0; bone < count; bone++)
        {
            spheres[bone] = new Vector4((low[bone] + high[bone]) / 2, -1);
        }

        foreach (var vertex in vertices)
        {
            ref var sphere = ref spheres[vertex.Bone];
            sphere.W = MathF.Max(sphere.W, Vector3.Distance(vertex.Position, new Vector3(sphere.X, sphere.Y, sphere.Z)));
        }

        return spheres;
    }

    /// <summary>The length of the longest outline direction: the outline stands at most this many times its width off the surface.</summary>
    public float LongestOutline { get; }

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

    /// <summary>
    /// Makes this mesh again, corner for corner. A mesh that has it lets go of its vertices and indices once the graphics device has
    /// them (<see cref="Uploaded"/>), and takes them from a new one if they are read again, as when the device copy is lost.
    /// </summary>
    public Func<Mesh>? Remake { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>Joins meshes that share a space, such as a body and what it wears, so that they take one draw.</summary>
    public static Mesh Combine(params IEnumerable<Mesh> meshes)
    {
        Mesh[] given = [.. meshes];
        if (given.Any(mesh => mesh.IsLines))
        {
            throw new ArgumentException("Only meshes of triangles are joined.", nameof(meshes));
        }

        Corners[] parts = [.. given.Select(mesh => mesh.Kept())];
        var vertices = new Vertex[parts.Sum(part => part.Vertices.Length)];
        var outlineOnlyCount = given.Sum(mesh => mesh.FirstSurfaceIndex);
        var (triangles, outlineOnly) = (new List<int>(parts.Sum(part => part.Indices.Length) - outlineOnlyCount), new List<int>(outlineOnlyCount));
        var firstVertex = 0;
        for (var p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            for (var i = 0; i < part.Indices.Length; i++)
            {
                (i < given[p].FirstSurfaceIndex ? outlineOnly : triangles).Add(firstVertex + part.Indices[i]);
            }

            part.Vertices.CopyTo(vertices, firstVertex);
            firstVertex += part.Vertices.Length;
        }

        return new Mesh(vertices, CollectionsMarshal.AsSpan(triangles), CollectionsMarshal.AsSpan(outlineOnly), isLines: false);
    }

    /// <summary>The device has its own copy now: a mesh that can be remade gives back its vertices and indices.</summary>
    public void Uploaded()
    {
        if (Remake is not null)
        {
            corners = null;
        }
    }

    private Corners Kept()
    {
        if (corners is { } kept)
        {
            return kept;
        }

        var made = Remake!().Kept();
        if (made.Indices.Length != IndexCount)
        {
            throw new InvalidOperationException("A remade mesh differs from the one it replaces.");
        }

        // Another thread may have remade it as well: either copy is the same.
        corners = made;
        return made;
    }

    private static Mesh Square(Vector3 up, Vector3 normal)
    {
        return new Mesh([Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(1, 1)], [0, 1, 2, 0, 2, 3]);

        Vertex Corner(float u, float v) => new((Vector3.UnitX * (u - 0.5f)) + (up * (0.5f - v)), normal, Color.White, new Vector2(u, v));
    }

    private sealed record Corners(Vertex[] Vertices, ushort[] Indices);
}
