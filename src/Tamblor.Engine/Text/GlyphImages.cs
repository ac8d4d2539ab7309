using SkiaSharp;

namespace Tamblor.Engine;

/// <summary>A painted glyph. The offset leads from the pen to its bottom left, in pixels with y up.</summary>
internal readonly record struct GlyphImage(TextureRegion Region, Vector2 Offset);

/// <summary>
/// A glyph at a size in pixels, shifted right by a part of a pixel, grown by an outline and drawn out downwards by a shadow.
/// </summary>
internal readonly record struct GlyphKey(Font Font, ushort Id, float Size, float Shift, float Outline = 0, float Shadow = 0);

/// <summary>Paints glyphs, in white, at the size that they have on screen, which is what keeps text crisp.</summary>
internal static class GlyphImages
{
    /// <summary>About as many glyphs as a busy screen shows, at all their sizes and shifts.</summary>
    private const int ExpectedGlyphs = 4096;

    private static readonly AtlasCache<GlyphKey, GlyphImage?> Cache = new(Paint, ExpectedGlyphs);

    /// <summary>Null for a glyph with nothing to draw, such as a space.</summary>
    public static GlyphImage? Get(GlyphKey key) => Cache[key];

    private static GlyphImage? Paint(GlyphKey key)
    {
        using var font = new SKFont(key.Font.Typeface, key.Size) { Hinting = SKFontHinting.None };
        var path = font.GetGlyphPath(key.Id);
        if (path is null || path.IsEmpty)
        {
            path?.Dispose();
            return null;
        }

        var bounds = SKRect.Inflate(path.TightBounds, key.Outline, key.Outline);
        bounds.Offset(key.Shift, 0);
        bounds.Bottom += key.Shadow;
        var box = SKRectI.Inflate(SKRectI.Ceiling(bounds, outwards: true), 1, 1);
        var region = Atlas.Add(box.Width, box.Height, canvas =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var stroke = fill.Clone();
            (stroke.IsStroke, stroke.StrokeWidth, stroke.StrokeJoin) = (true, 2 * key.Outline, SKStrokeJoin.Round);
            canvas.Translate(key.Shift - box.Left, -box.Top);
            var steps = (int)MathF.Ceiling(key.Shadow / Math.Max(2 * key.Outline, 2));
            for (var step = 0; step <= steps; step++)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(0, key.Shadow * step / Math.Max(steps, 1));
                canvas.DrawPath(path, fill);
                if (key.Outline > 0)
                {
                    canvas.DrawPath(path, stroke);
                }
            }

            if (key.Outline > 0 || key.Shadow > 0)
            {
                Hollow(canvas, path);
            }

            path.Dispose();
        });
        return new GlyphImage(region, new Vector2(box.Left, -box.Bottom));
    }

    /// <summary>Clears an outline from under its letter, all but a thin lip, so that it does not darken text that is fading.</summary>
    private static void Hollow(SKCanvas canvas, SKPath letter)
    {
        const float Lip = 0.75f;
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut };
        using var inside = new SKPaint { IsAntialias = true };
        using var lip = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2 * Lip, BlendMode = SKBlendMode.DstOut };
        canvas.SaveLayer(eraser);
        canvas.DrawPath(letter, inside);
        canvas.DrawPath(letter, lip);
        canvas.Restore();
    }
}
