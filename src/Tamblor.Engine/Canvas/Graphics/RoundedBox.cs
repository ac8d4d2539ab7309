using SkiaSharp;

namespace Tamblor.Engine;

/// <summary>
/// A rounded rectangle with a vertical gradient and an outline, which needs no sprite. <see cref="Graphic.Color"/> tints all of it.
/// </summary>
public class RoundedBox : Graphic
{
    /// <summary>Corners larger than this are magnified, and those of nearly one size share a picture.</summary>
    private const int LargestRadius = 256;
    private const int LargestExactRadius = 48;
    private const int RadiusStep = 8;

    /// <summary>Transparent pixels around the shape, which give its straight edges their anti-aliasing.</summary>
    private const int Margin = 1;

    private static readonly AtlasCache<(int Radius, float Thickness), TextureRegion> Discs = new(PaintDisc);

    /// <summary>Anything over half the shorter side makes a pill or a circle.</summary>
    public float Radius { get; set => Set(ref field, value); } = 16;

    /// <summary>The colour of the inside; at the top, if there is a <see cref="FillBottom"/>.</summary>
    public Color Fill { get; set => Set(ref field, value); } = Color.White;

    public Color? FillBottom { get; set => Set(ref field, value); }

    /// <summary>The outline lies within the rectangle.</summary>
    public float OutlineWidth { get; set => Set(ref field, value); }

    public Color OutlineColor { get; set => Set(ref field, value); } = Color.Black;

    /// <summary>
    /// Draws the parent's shape, cut to its own rectangle: a bar's fill keeps the track's round start however short it is,
    /// where a box of its own would shrink to a ball.
    /// </summary>
    public bool ShapedByParent { get; set => Set(ref field, value); }

    internal override Rect? Reach => RectTransform.Rect;

    protected override void BuildMesh(GraphicMesh mesh)
    {
        var cut = RectTransform.Rect;
        if (cut.Width <= 0 || cut.Height <= 0)
        {
            return;
        }

        var rect = ShapedByParent && RectTransform.Parent is RectTransform parent
            ? parent.Rect with { X = parent.Rect.X - RectTransform.LocalPosition.X, Y = parent.Rect.Y - RectTransform.LocalPosition.Y }
            : cut;
        var half = Math.Min(rect.Width, rect.Height) / 2;
        if (half <= 0)
        {
            return;
        }

        var outline = OutlineColor.A > 0 ? Math.Min(OutlineWidth, half) : 0;
        var radius = Math.Min(Math.Max(Radius, outline), half);
        var bottom = FillBottom ?? Fill;
        if (Fill.A > 0 || bottom.A > 0)
        {
            // The inside reaches a pixel under the outline, so that nothing shows through between the two.
            var inset = Math.Max(outline - 1 / PixelScale, outline / 2);
            AddShape(mesh, new Insets(inset).Shrink(rect), radius - inset, 0, Color.White);
            foreach (ref var vertex in mesh.Vertices)
            {
                vertex.Color = Color.Lerp(bottom, Fill, (vertex.Position.Y - rect.Min.Y) / rect.Height) * Color;
            }
        }

        if (outline > 0)
        {
            AddShape(mesh, rect, radius, outline, OutlineColor * Color);
        }

        if (rect != cut)
        {
            mesh.CutTo(cut);
        }
    }

    private void AddShape(GraphicMesh mesh, Rect rect, float radius, float thickness, Color color)
    {
        if (radius * PixelScale < 0.5f && thickness == 0)
        {
            mesh.AddRect(rect, color);
            return;
        }

        var pixels = Math.Clamp((int)MathF.Round(radius * PixelScale), 1, LargestRadius);
        pixels = pixels > LargestExactRadius ? (pixels + RadiusStep - 1) / RadiusStep * RadiusStep : pixels;
        var pixel = radius / pixels;
        var region = Discs[(pixels, thickness > 0 ? Math.Max(MathF.Round(thickness / pixel * 2) / 2, 0.5f) : 0)];
        var corner = new Vector2(Margin + pixels) / region.Size;
        var middle = Rect.FromCorners(corner, Vector2.One - corner);
        mesh.AddSliced(new Insets(-Margin * pixel).Shrink(rect), new Insets(radius).Shrink(rect), color, region, middle, thickness == 0);
    }

    /// <summary>Paints a disc or ring with a short straight piece between its quarters, which the edges are stretched from.</summary>
    private static TextureRegion PaintDisc((int Radius, float Thickness) disc)
    {
        const int Straight = 2;
        var side = 2 * (disc.Radius + Margin) + Straight;
        return Atlas.Add(side, side, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            (paint.IsStroke, paint.StrokeWidth) = (disc.Thickness > 0, disc.Thickness);
            var (inset, radius) = (Margin + disc.Thickness / 2, disc.Radius - disc.Thickness / 2);
            canvas.DrawRoundRect(new SKRect(inset, inset, side - inset, side - inset), radius, radius, paint);
        });
    }
}
