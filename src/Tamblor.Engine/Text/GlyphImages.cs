using SkiaSharp;

namespace Tamblor.Engine;

/// <summary>A painted glyph. The offset leads from the pen to its bottom left, in pixels with y up.</summary>
internal readonly record struct GlyphImage(TextureRegion Region, Vector2 Offset);

/// <summary>
/// A glyph at a size in pixels, shifted right by a part of a pixel, grown by an outline and drawn out downwards by a shadow.
/// </summary>
internal readonly record struct GlyphKey(Font Font, ushort Id, float Size, float Shift, float Outline = 0, float Shadow = 0)
{
    public bool Italic { get; init; }
}

/// <summary>Paints glyphs, in white, at the size that they have on screen, which is what keeps text crisp.</summary>
internal static class GlyphImages
{
    /// <summary>About as many glyphs as a busy screen shows, at all their sizes and shifts.</summary>
    private const int ExpectedGlyphs = 4096;

    /// <summary>How far an italic letter leans: a fifth of its height, to the right.</summary>
    private const float ItalicSkew = -0.2f;

    private static readonly AtlasCache<GlyphKey, GlyphImage?> Cache = new(Paint, ExpectedGlyphs);

    /// <summary>
    /// One font per face reads the outlines at every size; a font made for each glyph cost more than the outline. Glyphs are
    /// asked for on the frame's thread only.
    /// </summary>
    private static readonly Dictionary<Font, SKFont> Outliners = [];

    /// <summary>The paints of the thread that paints a glyph; the atlas paints glyphs on several threads at once.</summary>
    [ThreadStatic]
    private static Paints? paints;

    /// <summary>Null for a glyph with nothing to draw, such as a space.</summary>
    public static GlyphImage? Get(GlyphKey key) => Cache[key];

    private static GlyphImage? Paint(GlyphKey key)
    {
        if (!Outliners.TryGetValue(key.Font, out var font))
        {
            Outliners[key.Font] = font = new SKFont(key.Font.Typeface) { Hinting = SKFontHinting.None };
        }

        font.Size = key.Size;
        font.SkewX = key.Italic ? ItalicSkew : 0;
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
            var (fill, stroke) = (paints ??= new Paints()).For(key.Outline);
            canvas.Translate(key.Shift - box.Left, -box.Top);
            var steps = (int)MathF.Ceiling(key.Shadow / Math.Max(2 * key.Outline, 2));
            for (var step = 0; step <= steps; step++)
            {
                var saved = canvas.Save();
                canvas.Translate(0, key.Shadow * step / Math.Max(steps, 1));
                canvas.DrawPath(path, fill);
                if (key.Outline > 0)
                {
                    canvas.DrawPath(path, stroke);
                }

                canvas.RestoreToCount(saved);
            }

            if (key.Outline > 0 || key.Shadow > 0)
            {
                paints.Hollow(canvas, path);
            }

            path.Dispose();
        });
        return new GlyphImage(region, new Vector2(box.Left, -box.Bottom));
    }

    private sealed class Paints
    {
        private const float Lip = 0.75f;

        private readonly SKPaint fill = new() { Color = SKColors.White, IsAntialias = true };
        private readonly SKPaint stroke = new() { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };

        private readonly SKPaint eraser = new() { BlendMode = SKBlendMode.DstOut };
        private readonly SKPaint inside = new() { IsAntialias = true };
        private readonly SKPaint lip = new() { IsAntialias = true, IsStroke = true, StrokeWidth = 2 * Lip, BlendMode = SKBlendMode.DstOut };

        public (SKPaint Fill, SKPaint Stroke) For(float outline)
        {
            stroke.StrokeWidth = 2 * outline;
            return (fill, stroke);
        }

        /// <summary>Clears an outline from under its letter, all but a thin lip, so that it does not darken text that is fading.</summary>
        public void Hollow(SKCanvas canvas, SKPath letter)
        {
            canvas.SaveLayer(eraser);
            canvas.DrawPath(letter, inside);
            canvas.DrawPath(letter, lip);
            canvas.Restore();
        }
    }
}
