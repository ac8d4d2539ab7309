namespace Tamblor.Engine;

/// <summary>
/// The styles of the default fonts. A text's letters ask for the normal font; the edge drawn behind them asks for the outline font, or
/// the shadow font when the text has a shadow and no outline.
/// </summary>
public enum FontStyle
{
    Normal,
    Outline,
    Underlay,
    Shadow,
}

/// <summary>A font file, and the fonts searched in order for the characters that it lacks, ahead of the system's fonts.</summary>
public sealed class FontAsset
{
    // The game's letters come in two weights, and its one typeface stands behind every style.
    private static readonly FontAsset[] defaults =
        [.. Enum.GetValues<FontStyle>().Select(_ => new FontAsset(() => Font.Of(FontWeight.Black)))];

    private readonly Lazy<Font> font;
    private readonly List<FontAsset> fallbacks = [];

    public FontAsset(string path)
        : this(() => Font.Load(path))
    {
    }

    private FontAsset(Func<Font> load) => font = new(load);

    public IReadOnlyList<FontAsset> Fallbacks => fallbacks;

    internal Font Font => font.Value;

    /// <summary>The font of a style that every text widget draws with.</summary>
    public static FontAsset Default(FontStyle style) => defaults[(int)style];

    public void AddFallback(FontAsset fallback)
    {
        fallbacks.Add(fallback);
        Font.ForgetGlyphs();
    }

    public void ClearFallbacks()
    {
        fallbacks.Clear();
        Font.ForgetGlyphs();
    }

    /// <summary>The first fallback of a style's default font that has the character.</summary>
    internal static Font? FallbackFor(FontStyle style, int codepoint) =>
        Default(style).fallbacks.Find(fallback => fallback.Font.Has(codepoint))?.Font;
}
