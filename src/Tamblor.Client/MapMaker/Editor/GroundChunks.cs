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

    /// <summary>
    /// The builds of the last join, kept with the room they grew, for the next: every stroke joins a block or two in each of its
    /// frames, and lists grown anew for each made most of a stroke's garbage, and so its collections.
    /// </summary>
    private readonly List<Build> builds = [];
    private SceneObject? root;

    public void Attach(SceneObject parent) => root = parent;

    /// <summary>The blocks' meshes, for a look at what they hold.</summary>
    internal IEnumerable<Mesh> Meshes => drawn.Values.SelectMany(parts => parts).Select(part => part.Require<MeshRenderer>().Mesh!);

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
        if (drawn.Remove(chunk, out var parts))
        {
            parts.ForEach(part => part.Destroy());
            parts.Clear();
        }

        var used = 0;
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
                var build = LastBuildOf(material, used);
                if (build < 0 || !builds[build].Fits(mesh))
                {
                    if (used == builds.Count)
                    {
                        builds.Add(new Build());
                    }

                    builds[used].Begin(material);
                    build = used++;
                }

                builds[build].Add(mesh, tile.top.Transform.LocalToWorld);
            }
        }

        parts ??= new List<SceneObject>(used);
        for (var build = 0; build < used; build++)
        {
            parts.Add(builds[build].Make(chunk, root));
        }

        drawn[chunk] = parts;
    }

    private int LastBuildOf(Material material, int used)
    {
        for (var build = used - 1; build >= 0; build--)
        {
            if (builds[build].Material == material)
            {
                return build;
            }
        }

        return -1;
    }

    /// <summary>One mesh of a block and its far mesh, made of the tiles' meshes placed where they stand.</summary>
    private sealed class Build
    {
        /// <summary>
        /// The zoom of the widest lens that looks at the ground, a quarter turn across. Through it or any narrower one, a block turns
        /// to its far mesh only where every one of its tiles would have turned to theirs.
        /// </summary>
        private const float WidestZoom = 1;

        private readonly Layout near = new();
        private readonly Layout far = new();
        private readonly List<(float Radius, float FarBelowShare, Vector3 Center)> pieces = [];
        private bool anyFar;

        public Material? Material { get; private set; }

        /// <summary>Starts a mesh of <paramref name="material"/>, empty, keeping the room of the one before.</summary>
        public void Begin(Material material)
        {
            Material = material;
            near.Clear();
            far.Clear();
            pieces.Clear();
            anyFar = false;
        }

        public bool Fits(Mesh mesh) =>
            near.Vertices.Count + mesh.Vertices.Length <= Mesh.MaxVertices
            && far.Vertices.Count + (mesh.Far ?? mesh).Vertices.Length <= Mesh.MaxVertices;

        public void Add(Mesh mesh, in Matrix4x4 toWorld)
        {
            near.Add(mesh, toWorld);
            far.Add(mesh.Far ?? mesh, toWorld);
            anyFar |= mesh.Far is not null;
            pieces.Add((mesh.Radius, mesh.FarBelowShare, Vector3.Transform(mesh.Center, toWorld)));
        }

        public SceneObject Make((int X, int Z) chunk, SceneObject? root)
        {
            var mesh = near.Make();
            if (anyFar)
            {
                mesh.Far = far.Make();
                mesh.FarBelowShare = FarBelowShare(mesh);
            }

            var part = new SceneObject($"ground {chunk.X} {chunk.Z}").With(new MeshRenderer(mesh, Material!));
            part.Transform.SetParent(root?.Transform);
            return part;
        }

        /// <summary>
        /// A tile of radius r turns far at the depth r * zoom / (2 * share). The block's centre must be that far and its own
        /// distance from the tile beyond it, whatever the zoom; the block turns at R * zoom / (2 * its share).
        /// </summary>
        private float FarBelowShare(Mesh block)
        {
            var share = float.MaxValue;
            foreach (var (radius, pieceShare, center) in pieces)
            {
                var depth = (radius * WidestZoom / (2 * pieceShare)) + Vector3.Distance(center, block.Center) + radius;
                share = MathF.Min(share, block.Radius * WidestZoom / (2 * depth));
            }

            return share;
        }
    }

    /// <summary>Corners and triangles gathered from several meshes, with the triangles that show only their outline kept apart.</summary>
    private sealed class Layout
    {
        private readonly List<int> triangles = [];
        private readonly List<int> outlineOnly = [];

        public List<Vertex> Vertices { get; } = [];

        public void Clear()
        {
            Vertices.Clear();
            triangles.Clear();
            outlineOnly.Clear();
        }

        public void Add(Mesh mesh, in Matrix4x4 toWorld)
        {
            int first = Vertices.Count;
            foreach (var corner in mesh.Vertices)
            {
                var placed = corner;
                placed.Position = Vector3.Transform(corner.Position, toWorld);
                placed.Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, toWorld));
                placed.Outline = Vector3.TransformNormal(corner.Outline, toWorld);
                Vertices.Add(placed);
            }

            var indices = mesh.Indices;
            for (var i = 0; i < indices.Length; i++)
            {
                (i < mesh.FirstSurfaceIndex ? outlineOnly : triangles).Add(first + indices[i]);
            }
        }

        public Mesh Make() => new(
            CollectionsMarshal.AsSpan(Vertices), CollectionsMarshal.AsSpan(triangles), CollectionsMarshal.AsSpan(outlineOnly));
    }
}
