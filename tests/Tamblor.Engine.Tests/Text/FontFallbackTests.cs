/*
 * Checks that a fallback font added to one style's default font asset serves that style and no
 * other. The test writes a tiny font file made by OneLetterFont, attaches it to the style under
 * test, and then looks the letter up in each style and measures it in a label. The default assets
 * are shared with the rest of the program, so the fallback has to be cleared again at the end.
 */
namespace Tamblor.Engine.Tests;

public sealed class FontFallbackTests : CanvasFixture
{
    // A private-use character: the game's typeface has no letter for it.
    private const int Missing = 0xE000;

    [Theory]
    [InlineData(FontStyle.Normal)]
    [InlineData(FontStyle.Outline)]
    [InlineData(FontStyle.Underlay)]
    [InlineData(FontStyle.Shadow)]
    public void A_missing_letter_comes_from_the_fallback_of_the_style_asked_for_alone(FontStyle withFallback)
    {
        var path = Path.Combine(Path.GetTempPath(), $"one-letter-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, OneLetterFont(Missing, advance: 1000, unitsPerEm: 1000));
        var fallback = new FontAsset(path);
        var shown = FontAsset.Default(withFallback);
        shown.AddFallback(fallback);
        try
        {
            var owners = Enum.GetValues<FontStyle>().Where(style => Font.Of(FontWeight.Black).GetGlyph(Missing, style).Font == fallback.Font);
            Assert.Equal([withFallback], owners);
            // The letter is 1000 units wide in a font of 1000 units per em, so its advance is 1
            // em.
            Assert.Equal(1, Font.Of(FontWeight.Black).GetGlyph(Missing, withFallback).Advance, 3);

            var width = new Label { Text = char.ConvertFromUtf32(Missing), FontSize = 100, Style = TextStyle.Plain }.PreferredWidth;
            // The plain label measures with the Normal style: at size 100 the letter is 100 wide
            // when the fallback is there, and some other width when it is not.
            Assert.Equal(withFallback == FontStyle.Normal, Math.Abs(width - 100) < 1);
        }
        finally
        {
            shown.ClearFallbacks();
            File.Delete(path);
        }
    }

    /// <summary>The smallest font file that the font library reads: a blank first glyph and one blank letter of the given width.</summary>
    private static byte[] OneLetterFont(int codepoint, ushort advance, ushort unitsPerEm)
    {
        // The character map holds 16-bit codes, so the letter must lie below 0xFFFF. Its delta of
        // 1 - letter wraps round to lead to glyph 1: 0xE000 + 0x2001 is 1 in 16 bits.
        var letter = (ushort)codepoint;
        (string tag, ushort[] words)[] tables =
        [
            ("cmap", [0, 1, 3, 1, 0, 12, 4, 32, 0, 4, 4, 1, 0, letter, 0xFFFF, 0, letter, 0xFFFF, (ushort)(1 - letter), 1, 0, 0]),
            ("glyf", [0, 0]),
            ("head", [1, 0, 1, 0, 0, 0, 0x5F0F, 0x3CF5, 0, unitsPerEm, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 8, 2, 0, 0]),
            ("hhea", [1, 0, 800, unchecked((ushort)-200), 0, advance, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 2]),
            ("hmtx", [(ushort)(unitsPerEm / 2), 0, advance, 0]),
            ("loca", [0, 0, 0]),
            ("maxp", [1, 0, 2, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0]),
        ];

        var file = new List<byte>();
        // Table data begins after the 12-byte header and a 16-byte record for each table: 12 + 16
        // * 7 = 124.
        var offset = 12 + 16 * tables.Length;
        // The search fields follow from seven tables: the largest power of two within it is 4, so
        // 16 * 4 = 64, its logarithm 2, and the remainder 112 - 64 = 48.
        Add(1, 0, (ushort)tables.Length, 64, 2, (ushort)(16 * tables.Length - 64));
        foreach (var (tag, words) in tables)
        {
            var length = 2 * words.Length;
            file.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            Add(0, 0, (ushort)(offset >> 16), (ushort)offset, 0, (ushort)length);
            // Offsets step in multiples of four, as the padding below does: the 6 bytes of loca
            // take up 8.
            offset += (length + 3) / 4 * 4;
        }

        foreach (var (_, words) in tables)
        {
            Add(words);
            file.AddRange(new byte[(4 - file.Count % 4) % 4]);
        }

        return [.. file];

        void Add(params ushort[] words)
        {
            foreach (var word in words)
            {
                // Font files store the high byte first.
                file.Add((byte)(word >> 8));
                file.Add((byte)word);
            }
        }
    }
}
