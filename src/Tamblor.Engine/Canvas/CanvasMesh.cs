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

    /// <summary>Moves on with every rebuild, so that a host uploads only what changed.</summary>
    public int Version { get; private set; }

    /// <summary>Whether it begins with something opaque over the whole screen, so that nothing behind it needs drawing.</summary>
    public bool CoversScreen { get; private set; }

    public void Clear()
    {
        CoversScreen = false;
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
        Version++;
    }

    /// <summary>Drops all that is there, because what comes next hides it.</summary>
    internal void Cover()
    {
        Clear();
        CoversScreen = true;
    }
}

/// <summary>The colour is premultiplied and packed by <see cref="Color.Pack"/>.</summary>
public record struct CanvasVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of indices drawn with one texture, or with plain vertex colour if it has none.</summary>
public record struct CanvasBatch(Texture? Texture, int FirstIndex, int IndexCount);
