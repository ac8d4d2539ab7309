using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>Gathers the kept meshes of a canvas's graphics into triangles: placed, faded, and cut to their masks.</summary>
internal readonly struct CanvasPainter(CanvasMesh output, bool onScreen, float pixelsPerUnit, PaintedParts? parts = null)
{
    private const float Invisible = 0.002f;
    private const float SmallestScale = 0.001f;

    /// <summary>From this share of the screen on, a plain quad is cheaper in a draw of its own than read from the atlas.</summary>
    private const float LargeShare = 0.1f;

    /// <summary>
    /// A world canvas's graphics are painted for sizes this many to a doubling. They grow and shrink with whatever carries them,
    /// and painted for every size they settle at, a match fills the atlas with glyphs of a hundred sizes, each a painting.
    /// </summary>
    private const float WorldSizesPerDoubling = 4;

    /// <summary>Keeps a size that is already on a step from being rounded up to the next.</summary>
    private const float StepSlack = 0.05f;

    /// <summary>A quad gains at most one corner from each edge that cuts it.</summary>
    private const int MostCorners = 8;

    private static readonly Rect Everywhere = new(-1e5f, -1e5f, 2e5f, 2e5f);

    /// <param name="parts">What the canvas's last painting is made of, to copy the parts that have not changed from.</param>
    public static void Paint(Canvas canvas, CanvasMesh output, PaintedParts? parts = null)
    {
        var rect = canvas.RectTransform;
        if (canvas.RootCanvas.Mode == CanvasMode.Screen)
        {
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            var painter = new CanvasPainter(output, onScreen: true, 1, parts);
            painter.Visit(rect, rect.LocalToWorld.Flatten(), CanvasGroup.AlphaAbove(rect), screen, canvas, masked: false);
        }
        else
        {
            var painter = new CanvasPainter(output, onScreen: false, canvas.WorldDetail * Canvas.ScaleFactor, parts);
            painter.Visit(rect, Matrix3x2.Identity, 1, Everywhere, canvas, masked: false);
        }

        Atlas.PaintPending();
    }

    /// <param name="masked">Whether a mask above cuts this node, so that what is scrolled far away can be left unvisited.</param>
    private void Visit(Transform node, in Matrix3x2 matrix, float alpha, Rect clip, Canvas layer, bool masked)
    {
        if (parts is null)
        {
            VisitAfresh(node, matrix, alpha, clip, layer, masked);
            return;
        }

        var placing = new PaintedParts.Placing(matrix, alpha, clip, masked);
        if (parts.TryCopy(node, placing, output))
        {
            return;
        }

        var (firstVertex, firstIndex) = (output.Vertices.Count, output.Indices.Count);
        var (unsettledBefore, covers) = (output.Unsettled, output.Covers);
        output.Unsettled = false;
        VisitAfresh(node, matrix, alpha, clip, layer, masked);
        if (output.Covers != covers)
        {
            // What was painted before the cover has gone, and with it every part noted so far.
            parts.ForgetNoted();
            return;
        }

        parts.Note(node, placing, firstVertex, firstIndex, output, output.Unsettled);
        output.Unsettled |= unsettledBefore;
    }

    private void VisitAfresh(Transform node, in Matrix3x2 matrix, float alpha, Rect clip, Canvas layer, bool masked)
    {
        var behaviours = node.SceneObject.Behaviours;
        var clipBelow = clip;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case Canvas canvas when canvas != layer && (!canvas.Enabled || (onScreen && canvas.OverrideSorting)):
                    return;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectMask { Enabled: true } mask:
                    clipBelow = clip.Intersect(mask.Window.Transformed(matrix));
                    masked = true;
                    break;
            }
        }

        if (alpha < Invisible)
        {
            return;
        }

        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Graphic { Enabled: true } graphic)
            {
                Add(graphic, matrix, alpha, clip);
            }
        }

        foreach (var child in clipBelow.IsEmpty ? [] : node.Children)
        {
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            // A long list costs what its visible rows cost: a row scrolled away is skipped with all that it holds.
            var placed = onScreen ? child.LocalToWorld.Flatten() : InPlane(child) * matrix;
            if (!masked || child is not RectTransform part || !part.LiesFarOutside(placed, clipBelow))
            {
                Visit(child, placed, alpha, clipBelow, layer, masked);
            }
        }
    }

    /// <summary>A world canvas faces the camera as a whole, so a turn of one of its parts out of the plane is left out.</summary>
    private static Matrix3x2 InPlane(Transform node)
    {
        var rotation = node.LocalRotation;
        var roll = Math.Abs(rotation.X) + Math.Abs(rotation.Y) < Maths.Epsilon ? 2 * MathF.Atan2(rotation.Z, rotation.W) : 0;
        var matrix = Matrix3x2.CreateScale(node.LocalScale.AsVector2()) * Matrix3x2.CreateRotation(roll);
        matrix.Translation = node.LocalPosition.AsVector2();
        return matrix;
    }

    private void Add(Graphic graphic, Matrix3x2 matrix, float alpha, Rect clip)
    {
        var scale = Math.Max(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22)) * pixelsPerUnit;
        if (!(scale > SmallestScale) || (graphic.Reach is { } reach && !reach.Transformed(matrix).Overlaps(clip)))
        {
            return;
        }

        var step = onScreen ? scale : WorldStep(scale);
        var mesh = graphic.GetMesh(step, onScreen ? Canvas.ScaleFactor : pixelsPerUnit);
        output.Unsettled |= !graphic.IsPaintedFor(step);
        if (onScreen && graphic.SnapsToPixels && graphic.IsPaintedFor(matrix.M11) && graphic.IsPaintedFor(matrix.M22))
        {
            matrix = new Matrix3x2(graphic.PixelScale, 0, 0, graphic.PixelScale, MathF.Round(matrix.M31), MathF.Round(matrix.M32));
        }

        var bounds = graphic.MeshBounds.Transformed(matrix);
        if (!bounds.Overlaps(clip))
        {
            return;
        }

        var isCut = Vector2.LessThanAny(bounds.Min, clip.Min) || Vector2.GreaterThanAny(bounds.Max, clip.Max);
        var isLarge = onScreen && mesh.QuadCount == 1 && bounds.Width * bounds.Height > LargeShare * Screen.Width * Screen.Height;
        Span<GraphicVertex> corners = stackalloc GraphicVertex[MostCorners];
        for (var quad = 0; quad < mesh.QuadCount; quad++)
        {
            mesh.Vertices.Slice(quad * 4, 4).CopyTo(corners);
            var texture = mesh.TextureOf(quad);
            if (texture is { IsUndeveloped: true })
            {
                FirstSight.Want(texture);
                output.Unsettled = true;
                continue;
            }

            var opacity = 0f;
            foreach (ref var corner in corners[..4])
            {
                corner.Position = Vector2.Transform(corner.Position, matrix);
                corner.Uv = texture is null ? Atlas.Solid.BottomLeft : corner.Uv;
                opacity += corner.Color.A;
            }

            if (opacity > Invisible && texture is not { IsDisposed: true })
            {
                var polygon = corners[..(isCut ? Cut(corners, clip) : 4)];
                if (isLarge && texture is null && alpha >= 1 && !graphic.Additive && HidesScreen(polygon))
                {
                    output.Cover();
                }

                AddPolygon(polygon, texture ?? (isLarge ? null : Atlas.Solid.Texture), alpha, graphic.Additive);
            }
        }
    }

    /// <summary>The size at or just above <paramref name="scale"/> that a world canvas's graphics are painted for.</summary>
    internal static float WorldStep(float scale) =>
        MathF.Pow(2, MathF.Ceiling((MathF.Log2(scale) * WorldSizesPerDoubling) - StepSlack) / WorldSizesPerDoubling);

    /// <summary>Whether a polygon that has been cut to the screen is opaque and still has the screen's whole area.</summary>
    private static bool HidesScreen(ReadOnlySpan<GraphicVertex> polygon)
    {
        const float SlackPixels = 2;
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            if (polygon[i].Color.A < 1)
            {
                return false;
            }

            area += Vector2.Cross(polygon[i].Position, polygon[(i + 1) % polygon.Length].Position) / 2;
        }

        return Math.Abs(area) >= (Screen.Width * Screen.Height) - SlackPixels;
    }

    /// <summary>Cuts the quad in the first four corners to a rectangle, and tells how many corners it then has.</summary>
    private static int Cut(Span<GraphicVertex> corners, Rect clip)
    {
        Span<GraphicVertex> spare = stackalloc GraphicVertex[MostCorners];
        var count = 4;
        for (var axis = 0; axis < 2; axis++)
        {
            count = CutAt(corners[..count], spare, axis, clip.Min[axis], 1);
            count = CutAt(spare[..count], corners, axis, clip.Max[axis], -1);
        }

        return count;
    }

    private static int CutAt(ReadOnlySpan<GraphicVertex> polygon, Span<GraphicVertex> kept, int axis, float edge, float side)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = ((from.Position[axis] - edge) * side, (to.Position[axis] - edge) * side);
            if (fromDepth >= 0 && count < MostCorners)
            {
                kept[count++] = from;
            }

            if (fromDepth * toDepth < 0 && count < MostCorners)
            {
                var t = fromDepth / (fromDepth - toDepth);
                kept[count++] = new GraphicVertex(
                    Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t));
            }
        }

        return count;
    }

    private void AddPolygon(ReadOnlySpan<GraphicVertex> corners, Texture? texture, float alpha, bool additive)
    {
        if (corners.Length < 3)
        {
            return;
        }

        if (output.Batches.Count == 0 || output.Batches[^1].Texture != texture)
        {
            output.Batches.Add(new CanvasBatch(texture, output.Indices.Count, 0));
        }

        var first = output.Vertices.Count;
        foreach (ref readonly var corner in corners)
        {
            // With premultiplied alpha, a colour that covers nothing adds its light.
            var color = corner.Color.WithAlpha(corner.Color.A * alpha).Premultiplied();
            output.Vertices.Add(new CanvasVertex(corner.Position, corner.Uv, (additive ? color.WithAlpha(0) : color).Pack()));
        }

        for (var i = 2; i < corners.Length; i++)
        {
            output.Indices.AddRange(first, first + i - 1, first + i);
        }

        CollectionsMarshal.AsSpan(output.Batches)[^1].IndexCount += 3 * (corners.Length - 2);
    }
}
