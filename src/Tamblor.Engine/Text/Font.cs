using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tamblor.Engine;

public enum FontWeight
{
    Bold,
    Black,
}

/// <summary>One character of one typeface. Its advance is in ems.</summary>
internal sealed record Glyph(Font Font, int Codepoint, ushort Id, float Advance);

/// <summary>
/// A typeface and its measures, in ems. Characters that it lacks come from the fallbacks of the default font of the style asked for,
/// then from the system's fonts.
/// </summary>
internal sealed class Font
{
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line to its baseline, chosen so that capitals sit in the middle of the line.</summary>
    public const float Ascent = 0.95f;

    public const float Descent = LineHeight - Ascent;

    public const float CapHeight = 0.705f;

    private const float MeasuringSize = 512;

    private static readonly Lazy<Font> Bold = new(() => Load(AssetCatalog.PathOf("fonts/Nunito-Bold.ttf")));
    private static readonly Lazy<Font> Black = new(() => Load(AssetCatalog.PathOf("fonts/Nunito-Black.ttf")));

    private readonly SKFont measurer;
    private readonly Dictionary<(int, FontStyle), Glyph> glyphs = [];
    private readonly Dictionary<(int, int), float> kerning = [];
    private SKShaper? shaper;

    public Font(SKTypeface typeface)
    {
        Typeface = typeface;
        measurer = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public SKTypeface Typeface { get; }

    public static Font Of(FontWeight weight) => weight == FontWeight.Bold ? Bold.Value : Black.Value;

    public static Font Load(string path) =>
        new(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing or damaged.", path));

    public Glyph GetGlyph(int codepoint, FontStyle style = FontStyle.Normal)
    {
        if (!glyphs.TryGetValue((codepoint, style), out var glyph))
        {
            var owner = FindOwner(codepoint, style);
            var id = owner.measurer.GetGlyph(codepoint);
            glyphs[(codepoint, style)] = glyph = new Glyph(owner, codepoint, id, owner.measurer.MeasureText([id]) / MeasuringSize);
        }

        return glyph;
    }

    /// <summary>Drops what each weight found, since the fallbacks that it searched have changed.</summary>
    public static void ForgetGlyphs()
    {
        foreach (var loaded in new[] { Bold, Black }.Where(font => font.IsValueCreated))
        {
            loaded.Value.glyphs.Clear();
        }
    }

    /// <summary>What to add to the advance of <paramref name="left"/> when <paramref name="right"/> follows it.</summary>
    public static float Kerning(Glyph left, Glyph right)
    {
        var font = left.Font;
        if (font != right.Font)
        {
            return 0;
        }

        if (!font.kerning.TryGetValue((left.Codepoint, right.Codepoint), out var amount))
        {
            font.shaper ??= new SKShaper(font.Typeface);
            var shaped = font.shaper.Shape($"{new Rune(left.Codepoint)}{new Rune(right.Codepoint)}", font.measurer);
            var isPlainPair = shaped.Codepoints is [var first, var second] && first == left.Id && second == right.Id;
            amount = isPlainPair ? (shaped.Points[1].X - shaped.Points[0].X) / MeasuringSize - left.Advance : 0;
            font.kerning[(left.Codepoint, right.Codepoint)] = amount;
        }

        return amount;
    }

    public bool Has(int codepoint) => measurer.GetGlyph(codepoint) != 0;

    private Font FindOwner(int codepoint, FontStyle style) =>
        Has(codepoint) ? this : FontAsset.FallbackFor(style, codepoint) ?? SystemFonts.Find(codepoint) ?? this;
}
