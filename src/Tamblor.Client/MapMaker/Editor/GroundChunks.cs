using System.Runtime.InteropServices;

namespace Tamblor.Client.MapMaker;

/// <summary>
/// Draws the tops of the editor's ground a block of cells at a time. A large map has thousands of tiles, and each one drawn alone
/// costs the frame far more than its few triangles do. A block is joined again only in a frame after one of its tiles changed, and
/// a tile that was just placed stays loose while it bounces.
/// </summary>
internal sealed class GroundChunks(float looseSeconds)
{
    /// <summary>Blocks of 8 by 8 cells: each is a draw of its own, so a large map takes few, and joining one again stays cheap.</summary>
    private const int ChunkShift = 3;
    private const int ChunkEdge = 1 << ChunkShift;

    private readonly Dictionary<Vector3Int, GroundTile> tiles = [];
    private readonly Dictionary<Vector3Int, float> looseUntil = [];
    private readonly Dictionary<(int X, int Z), List<SceneObject>> drawn = [];
    private readonly HashSet<(int X, int Z)> dirty = [];
    private readonly List<Vector3Int> settled = [];
    private SceneObject? root;

    public void Attach(SceneObject parent) => root = parent;

    /// <summary>Takes a tile into its block; a placed one is left to draw itself until its bounce is over.</summary>
    public void Add(Vector3Int cell, GroundTile tile, bool placed)
    {
        tiles[cell] = tile;
        tile.top.Enabled = placed;
        if (placed)
        {
            looseUntil[cell] = Time.Now + looseSeconds;
        }
        else
        {
            looseUntil.Remove(cell);
        }

        dirty.Add(ChunkOf(cell));
    }

    public void Remove(Vector3Int cell)
    {
        if (tiles.Remove(cell))
        {
            looseUntil.Remove(cell);
            dirty.Add(ChunkOf(cell));
        }
    }

    /// <summary>A tile's top changed its look or its turn.</summary>
    public void Changed(Vector3Int cell)
    {
        if (tiles.ContainsKey(cell))
        {
            dirty.Add(ChunkOf(cell));
        }
    }

    public void Clear()
    {
        foreach (var parts in drawn.Values)
        {
            parts.ForEach(part => part.Destroy());
        }

        tiles.Clear();
        looseUntil.Clear();
        drawn.Clear();
        dirty.Clear();
    }

    /// <summary>Once a frame: settles the tiles whose bounce is over and joins every block that changed.</summary>
    public void Update()
    {
        foreach (var (cell, until) in looseUntil)
        {
            if (Time.Now >= until)
            {
                settled.Add(cell);
            }
        }

        foreach (var cell in settled)
        {
            looseUntil.Remove(cell);
            tiles[cell].top.Enabled = false;
            dirty.Add(ChunkOf(cell));
        }

        settled.Clear();
        foreach (var chunk in dirty)
        {
            Join(chunk);
        }

        dirty.Clear();
    }

    // The shift rounds down on both sides of the middle, so that every block is whole.
    private static (int X, int Z) ChunkOf(Vector3Int cell) => (cell.X >> ChunkShift, cell.Z >> ChunkShift);

    private void Join((int X, int Z) chunk)
    {
        if (drawn.Remove(chunk, out var old))
        {
            old.ForEach(part => part.Destroy());
        }

        List<(Material Material, List<Vertex> Vertices, List<int> Triangles)> builds = [];
        for (int x = chunk.X * ChunkEdge; x < (chunk.X + 1) * ChunkEdge; x++)
        {
            for (int z = chunk.Z * ChunkEdge; z < (chunk.Z + 1) * ChunkEdge; z++)
            {
                var cell = new Vector3Int(x, 0, z);
                if (!tiles.TryGetValue(cell, out var tile) || looseUntil.ContainsKey(cell) || tile.top.Mesh is not { } mesh)
                {
                    continue;
                }

                // Water moves and ground does not, so each keeps its own material; a mesh holds only so many corners.
                var material = tile.top.SharedMaterial;
                int build = builds.FindLastIndex(entry => entry.Material == material);
                if (build < 0 || builds[build].Vertices.Count + mesh.Vertices.Length > Mesh.MaxVertices)
                {
                    builds.Add((material, [], []));
                    build = builds.Count - 1;
                }

                AddPlaced(mesh, tile.top.Transform.LocalToWorld, builds[build].Vertices, builds[build].Triangles);
            }
        }

        drawn[chunk] = [.. builds.Select(build => Part(chunk, build.Material, build.Vertices, build.Triangles))];
    }

    private SceneObject Part((int X, int Z) chunk, Material material, List<Vertex> vertices, List<int> triangles)
    {
        var mesh = new Mesh(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(triangles));
        var part = new SceneObject($"ground {chunk.X} {chunk.Z}").With(new MeshRenderer(mesh, material));
        part.Transform.SetParent(root?.Transform);
        return part;
    }

    private static void AddPlaced(Mesh mesh, in Matrix4x4 toWorld, List<Vertex> into, List<int> corners)
    {
        int first = into.Count;
        foreach (var corner in mesh.Vertices)
        {
            var placed = corner;
            placed.Position = Vector3.Transform(corner.Position, toWorld);
            placed.Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, toWorld));
            placed.Outline = Vector3.TransformNormal(corner.Outline, toWorld);
            into.Add(placed);
        }

        foreach (var index in mesh.Indices)
        {
            corners.Add(first + index);
        }
    }
}
