/*
 * Collects one graphic's quads in two parallel lists, four vertices and one texture entry each, so
 * quad n owns vertices 4n to 4n + 3. Graphic clears the mesh and has it filled again through the
 * adding methods, which all end in AddQuad. CutTo can then trim it, and mesh effects recolour its
 * vertices in place. Adding, cutting and clearing keep both lists in step, which QuadCount and
 * TextureOf depend on.
 */
using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>A corner of a graphic, in its own space, with a colour that is not premultiplied.</summary>
public record struct GraphicVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>What one graphic draws: quads of four vertices each, in drawing order.</summary>
public sealed class GraphicMesh
{
    private readonly List<GraphicVertex> vertices = [];
    private readonly List<Texture?> textures = [];

    /// <summary>
    /// A view straight into the list, so writes change the mesh. Take it again after adding or
    /// cutting, as the list may have moved or changed length.
    /// </summary>
    public Span<GraphicVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int QuadCount => textures.Count;

    /// <summary>The box around the vertices.</summary>
    public Rect Bounds
    {
        get
        {
            // Starts inside out, so that the first vertex replaces both ends; without quads these
            // extremes would remain, hence the default box below.
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref var vertex in Vertices)
            {
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            }

            return QuadCount == 0 ? default : Rect.FromCorners(min, max);
        }
    }

    /// <summary>Adds a convex quad, in plain colour if it has no texture. For a triangle, repeat the last corner.</summary>
    public void AddQuad(in GraphicVertex a, in GraphicVertex b, in GraphicVertex c, in GraphicVertex d, Texture? texture = null)
    {
        vertices.AddRange(a, b, c, d);
        textures.Add(texture);
    }

    public void AddRect(Rect rect, Color color) => AddRect(rect, color, null, default, default);

    public void AddRect(Rect rect, Color color, Texture? texture, Vector2 bottomLeftUv, Vector2 topRightUv)
    {
        var (min, max) = (rect.Min, rect.Max);
        // A rectangle without width or height adds no quad, so AddSliced can pass the patches of a
        // missing border.
        if (max.X > min.X && max.Y > min.Y)
        {
            // Corners run bottom left, top left, top right, bottom right; CutTo reads them in this
            // order, and GradientEffect takes 0 and 2 as opposites.
            AddQuad(
                new GraphicVertex(min, bottomLeftUv, color),
                new GraphicVertex(new Vector2(min.X, max.Y), new Vector2(bottomLeftUv.X, topRightUv.Y), color),
                new GraphicVertex(max, topRightUv, color),
                new GraphicVertex(new Vector2(max.X, min.Y), new Vector2(topRightUv.X, bottomLeftUv.Y), color),
                texture);
        }
    }

    internal void AddRect(Rect rect, Color color, in TextureRegion region) =>
        AddRect(rect, color, region.Texture, region.BottomLeft, region.TopRight);

    /// <summary>
    /// Adds the nine patches between an outer and an inner rectangle. <paramref name="middle"/> is the inner one's part of the region.
    /// </summary>
    internal void AddSliced(Rect outer, Rect inner, Color color, in TextureRegion region, Rect middle, bool fillCenter)
    {
        // Four grid lines each way bound three columns and three rows: column x lies between
        // points x and x + 1. Without fillCenter, a ring gets at most eight quads.
        ReadOnlySpan<Vector2> points = [outer.Min, inner.Min, inner.Max, outer.Max];
        ReadOnlySpan<Vector2> uvs = [region.BottomLeft, region.At(middle.Min), region.At(middle.Max), region.TopRight];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (fillCenter || x != 1 || y != 1)
                {
                    var patch = Rect.FromCorners(new Vector2(points[x].X, points[y].Y), new Vector2(points[x + 1].X, points[y + 1].Y));
                    AddRect(patch, color, region.Texture, new Vector2(uvs[x].X, uvs[y].Y), new Vector2(uvs[x + 1].X, uvs[y + 1].Y));
                }
            }
        }
    }

    /// <summary>Cuts quads that are upright rectangles, as those of <see cref="AddRect(Rect, Color)"/> are, to a rectangle.</summary>
    internal void CutTo(Rect window)
    {
        var kept = 0;
        for (var quad = 0; quad < QuadCount; quad++)
        {
            // These are copies, so At still reads the uncut corners while the writes below replace
            // them in the list.
            var (bottomLeft, topLeft, topRight, bottomRight) = (vertices[quad * 4], vertices[(quad * 4) + 1], vertices[(quad * 4) + 2],
                vertices[(quad * 4) + 3]);
            var part = Rect.FromCorners(bottomLeft.Position, topRight.Position).Intersect(window);
            if (part.IsEmpty)
            {
                continue;
            }

            var size = topRight.Position - bottomLeft.Position;
            // Kept quads close up over dropped ones: if the second of three is outside, the third
            // moves from vertices 8-11 to 4-7.
            vertices[kept * 4] = At(part.Min);
            vertices[(kept * 4) + 1] = At(new Vector2(part.Min.X, part.Max.Y));
            vertices[(kept * 4) + 2] = At(part.Max);
            vertices[(kept * 4) + 3] = At(new Vector2(part.Max.X, part.Min.Y));
            textures[kept++] = textures[quad];

            GraphicVertex At(Vector2 point)
            {
                // On a quad from 0 to 10, a cut at 4 gives 0.4, so picture and colour are cropped
                // there, not squeezed. The position is the point itself, free of the blend's
                // rounding.
                var t = (point - bottomLeft.Position) / size;
                return Lerp(Lerp(bottomLeft, bottomRight, t.X), Lerp(topLeft, topRight, t.X), t.Y) with { Position = point };
            }
        }

        vertices.RemoveRange(kept * 4, vertices.Count - (kept * 4));
        textures.RemoveRange(kept, textures.Count - kept);

        static GraphicVertex Lerp(in GraphicVertex from, in GraphicVertex to, float t) =>
            new(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t));
    }

    internal Texture? TextureOf(int quad) => textures[quad];

    internal void Clear()
    {
        vertices.Clear();
        textures.Clear();
    }
}
