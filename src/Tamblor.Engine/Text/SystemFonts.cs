using SkiaSharp;

namespace Tamblor.Engine;

/// <summary>Finds a font of the machine for a character that the game's own lacks.</summary>
internal static class SystemFonts
{
    private static readonly List<Font> InUse = [];

    // On Linux the font library comes without a font manager, so there the font folder is searched by hand.
    private static readonly Lazy<Lazy<Font?>[]> Files = new(() => ListFiles("/usr/share/fonts"));

    public static Font? Find(int codepoint)
    {
        var font = InUse.Find(candidate => candidate.Has(codepoint));
        if (font is null && (font = Search(codepoint)) is not null)
        {
            InUse.Add(font);
        }

        return font;
    }

    private static Font? Search(int codepoint) =>
        Wrap(SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codepoint))
        ?? Files.Value.Select(file => file.Value).FirstOrDefault(font => font?.Has(codepoint) == true);

    private static Font? Wrap(SKTypeface? typeface) => typeface is null ? null : new Font(typeface);

    /// <summary>Bold sans-serif faces come first, as the nearest in look; of those the plainest, which have the shortest names.</summary>
    private static Lazy<Font?>[] ListFiles(string folder) =>
    [
        .. (Directory.Exists(folder) ? Directory.GetFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }) : [])
            .Where(path => Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc")
            .OrderBy(path => (!path.Contains("Sans"), !path.Contains("Bold"), Path.GetFileName(path).Length))
            .Select(path => new Lazy<Font?>(() => Wrap(SKTypeface.FromFile(path)))),
    ];
}
