using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>
/// What a canvas hands to the renderer: triangles in drawing order, already clipped to their masks. Positions are screen pixels
/// (origin bottom left) for screen canvases, and the canvas's local units for one in the world.
/// </summary>
public sealed class CanvasMesh
{
    public List<CanvasVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<CanvasBatch> Batches { get; } = [];

    private static int lastVersion;

    /// <summary>Room for <see cref="GatherBatches"/>, kept so that a mesh rebuilt in every frame makes no garbage.</summary>
    private readonly List<(Texture? Texture, Rect Bounds)> gathered = [];
    private readonly List<(int Group, int Batch)> joined = [];
    private readonly List<CanvasBatch> unjoined = [];
    private readonly List<int> reordered = [];

    /// <summary>Moves on with every rebuild, so that a host uploads only what changed. No two meshes ever share one.</summary>
    public int Version { get; private set; } = ++lastVersion;

    /// <summary>Whether it begins with something opaque over the whole screen, so that nothing behind it needs drawing.</summary>
    public bool CoversScreen { get; private set; }

    /// <summary>How often what was there has been dropped for a cover since the mesh was made.</summary>
    internal int Covers { get; private set; }

    /// <summary>
    /// Whether a part of it will look different in a later frame by itself: a picture that is still to be made, or a graphic that
    /// waits for its scale to settle before it is painted for it.
    /// </summary>
    internal bool Unsettled { get; set; }

    /// <summary>Whether it draws from a texture that has been let go since, and so must be built again before it is drawn.</summary>
    internal bool HasLostTexture
    {
        get
        {
            foreach (var batch in Batches)
            {
                if (batch.Texture is { IsDisposed: true } or { IsUndeveloped: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Clear()
    {
        (CoversScreen, Unsettled) = (false, false);
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
        Version = ++lastVersion;
    }

    /// <summary>Adds another mesh's triangles after its own, as if they had been painted into it.</summary>
    internal void Append(CanvasMesh other)
    {
        if (other.CoversScreen)
        {
            Cover();
        }

        Unsettled |= other.Unsettled;
        var (firstVertex, firstIndex) = (Vertices.Count, Indices.Count);
        Vertices.AddRange(CollectionsMarshal.AsSpan(other.Vertices));
        CollectionsMarshal.SetCount(Indices, firstIndex + other.Indices.Count);
        var indices = CollectionsMarshal.AsSpan(Indices)[firstIndex..];
        var source = CollectionsMarshal.AsSpan(other.Indices);
        for (var i = 0; i < source.Length; i++)
        {
            indices[i] = source[i] + firstVertex;
        }

        foreach (var batch in other.Batches)
        {
            if (Batches.Count > 0 && Batches[^1].Texture == batch.Texture)
            {
                CollectionsMarshal.AsSpan(Batches)[^1].IndexCount += batch.IndexCount;
            }
            else
            {
                Batches.Add(batch with { FirstIndex = batch.FirstIndex + firstIndex });
            }
        }
    }

    /// <summary>
    /// Draws each run of a texture with the last earlier run of the same texture, where nothing that comes between them overlaps it,
    /// so that pieces which take turns between two textures without covering one another, as a list's rows do, cost a draw for each
    /// texture and not one for each piece. What overlaps keeps its order, and so the picture stays the same to the pixel. A run is
    /// placed by the bounds of its triangles, which are already cut to their masks.
    /// </summary>
    internal void GatherBatches()
    {
        if (Batches.Count < 3)
        {
            return;
        }

        var vertices = CollectionsMarshal.AsSpan(Vertices);
        var indices = CollectionsMarshal.AsSpan(Indices);
        gathered.Clear();
        joined.Clear();
        for (var index = 0; index < Batches.Count; index++)
        {
            var batch = Batches[index];
            var bounds = BoundsOf(vertices, indices.Slice(batch.FirstIndex, batch.IndexCount));
            OverlapGathering.Add(gathered, joined, batch.Texture, bounds);
        }

        if (gathered.Count == Batches.Count)
        {
            return;
        }

        // Each group's runs in their own order, one group after another.
        joined.Sort();
        CollectionsMarshal.SetCount(reordered, Indices.Count);
        var order = CollectionsMarshal.AsSpan(reordered);
        var written = 0;
        unjoined.Clear();
        unjoined.AddRange(Batches);
        Batches.Clear();
        foreach (var (_, index) in joined)
        {
            var batch = unjoined[index];
            if (Batches.Count == 0 || Batches[^1].Texture != batch.Texture)
            {
                Batches.Add(new CanvasBatch(batch.Texture, written, 0));
            }

            indices.Slice(batch.FirstIndex, batch.IndexCount).CopyTo(order[written..]);
            written += batch.IndexCount;
            CollectionsMarshal.AsSpan(Batches)[^1].IndexCount += batch.IndexCount;
        }

        order.CopyTo(indices);
    }

    private static Rect BoundsOf(ReadOnlySpan<CanvasVertex> vertices, ReadOnlySpan<int> indices)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var index in indices)
        {
            var position = vertices[index].Position;
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>Drops all that is there, because what comes next hides it.</summary>
    internal void Cover()
    {
        Clear();
        (CoversScreen, Covers) = (true, Covers + 1);
    }
}

/// <summary>The colour is premultiplied and packed by <see cref="Color.Pack"/>.</summary>
public record struct CanvasVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of indices drawn with one texture, or with plain vertex colour if it has none.</summary>
public record struct CanvasBatch(Texture? Texture, int FirstIndex, int IndexCount);
