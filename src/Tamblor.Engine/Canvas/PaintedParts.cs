using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>
/// What each part of a canvas gave to its last painting, so that a painting after a change within one part copies the triangles
/// of the others instead of painting them again. A player's widget repaints whenever a number rises in it or a bar fills, while its
/// name, its portrait and its other bars stay as they were; the match's interface, whenever its clock or a counter changes.
/// </summary>
internal sealed class PaintedParts
{
    private Dictionary<Transform, Part> before = [];
    private Dictionary<Transform, Part> now = [];

    /// <summary>The last painting, which the parts are read from while the next one is painted.</summary>
    public CanvasMesh Previous { get; private set; } = new();

    /// <summary>
    /// Starts a painting: the one just finished becomes the one that its parts are copied from, unless <paramref name="copies"/> is
    /// false, as after a change that touches every part.
    /// </summary>
    public void Begin(CanvasMesh finished, bool copies)
    {
        Previous = finished;
        (before, now) = (now, before);
        now.Clear();
        if (!copies)
        {
            before.Clear();
        }
    }

    /// <summary>Ends a painting, letting go of the last one's parts, some of which may be gone from the scene.</summary>
    public void End() => before.Clear();

    /// <summary>Forgets the parts noted so far in this painting, whose triangles a cover has just dropped.</summary>
    public void ForgetNoted() => now.Clear();

    /// <summary>Copies a part as it was painted last time, if nothing within it or about how it is placed has changed since.</summary>
    public bool TryCopy(Transform node, in Placing placing, CanvasMesh output)
    {
        if (!before.TryGetValue(node, out var part) || part.Version != node.PaintVersion || part.Unsettled || part.Placing != placing)
        {
            return false;
        }

        var batches = CollectionsMarshal.AsSpan(Previous.Batches);
        foreach (ref readonly var batch in batches)
        {
            if (Overlaps(batch, part) && batch.Texture is { IsDisposed: true } or { IsUndeveloped: true })
            {
                return false;
            }
        }

        var (firstVertex, firstIndex) = (output.Vertices.Count, output.Indices.Count);
        output.Vertices.AddRange(CollectionsMarshal.AsSpan(Previous.Vertices).Slice(part.FirstVertex, part.VertexCount));
        CollectionsMarshal.SetCount(output.Indices, firstIndex + part.IndexCount);
        var indices = CollectionsMarshal.AsSpan(output.Indices)[firstIndex..];
        var source = CollectionsMarshal.AsSpan(Previous.Indices).Slice(part.FirstIndex, part.IndexCount);
        var shift = firstVertex - part.FirstVertex;
        for (var i = 0; i < source.Length; i++)
        {
            indices[i] = source[i] + shift;
        }

        // The same runs of one texture as painting them afresh would give.
        foreach (ref readonly var batch in batches)
        {
            var start = Math.Max(batch.FirstIndex, part.FirstIndex);
            var count = Math.Min(batch.FirstIndex + batch.IndexCount, part.FirstIndex + part.IndexCount) - start;
            if (count <= 0)
            {
                continue;
            }

            if (output.Batches.Count > 0 && output.Batches[^1].Texture == batch.Texture)
            {
                CollectionsMarshal.AsSpan(output.Batches)[^1].IndexCount += count;
            }
            else
            {
                output.Batches.Add(new CanvasBatch(batch.Texture, start - part.FirstIndex + firstIndex, count));
            }
        }

        now[node] = part with { FirstVertex = firstVertex, FirstIndex = firstIndex };
        return true;
    }

    /// <summary>Notes what a part that has just been painted gave, from where the output stood before it.</summary>
    public void Note(Transform node, in Placing placing, int firstVertex, int firstIndex, CanvasMesh output, bool unsettled) =>
        now[node] = new Part(
            node.PaintVersion,
            placing,
            firstVertex,
            output.Vertices.Count - firstVertex,
            firstIndex,
            output.Indices.Count - firstIndex,
            unsettled);

    private static bool Overlaps(in CanvasBatch batch, in Part part) =>
        batch.FirstIndex < part.FirstIndex + part.IndexCount && part.FirstIndex < batch.FirstIndex + batch.IndexCount;

    /// <summary>Where and how a part was painted: only the very same gives the very same triangles.</summary>
    internal readonly record struct Placing(Matrix3x2 Matrix, float Alpha, Rect Clip, bool Masked);

    private readonly record struct Part(
        int Version, Placing Placing, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, bool Unsettled);
}
