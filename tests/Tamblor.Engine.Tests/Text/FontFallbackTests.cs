using System.Buffers.Binary;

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
            Assert.Equal(1, Font.Of(FontWeight.Black).GetGlyph(Missing, withFallback).Advance, 3);

            var width = new Label { Text = char.ConvertFromUtf32(Missing), FontSize = 100, Style = TextStyle.Plain }.PreferredWidth;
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
        var head = Table(54, span =>
        {
            U32(span, 0, 0x00010000);
            U32(span, 4, 0x00010000);
            U32(span, 12, 0x5F0F3CF5);
            U16(span, 18, unitsPerEm);
            U16(span, 46, 8);
            U16(span, 48, 2);
        });
        var hhea = Table(36, span =>
        {
            U32(span, 0, 0x00010000);
            U16(span, 4, 800);
            U16(span, 6, unchecked((ushort)-200));
            U16(span, 10, advance);
            U16(span, 18, 1);
            U16(span, 34, 2);
        });
        var maxp = Table(32, span =>
        {
            U32(span, 0, 0x00010000);
            U16(span, 4, 2);
            U16(span, 14, 2);
        });
        var hmtx = Table(8, span =>
        {
            U16(span, 0, (ushort)(unitsPerEm / 2));
            U16(span, 4, advance);
        });
        var cmap = Table(4 + 8 + 32, span =>
        {
            U16(span, 2, 1);
            U16(span, 4, 3);
            U16(span, 6, 1);
            U32(span, 8, 12);
            var map = span[12..];
            U16(map, 0, 4);
            U16(map, 2, 32);
            U16(map, 6, 4);
            U16(map, 8, 4);
            U16(map, 10, 1);
            U16(map, 14, (ushort)codepoint);
            U16(map, 16, 0xFFFF);
            U16(map, 20, (ushort)codepoint);
            U16(map, 22, 0xFFFF);
            U16(map, 24, unchecked((ushort)(1 - codepoint)));
            U16(map, 26, 1);
        });
        (string tag, byte[] data)[] tables =
            [("cmap", cmap), ("glyf", new byte[4]), ("head", head), ("hhea", hhea), ("hmtx", hmtx), ("loca", new byte[6]), ("maxp", maxp)];

        var file = new List<byte>(new byte[12 + 16 * tables.Length]);
        var directory = new byte[file.Count];
        U32(directory, 0, 0x00010000);
        U16(directory, 4, (ushort)tables.Length);
        U16(directory, 6, 64);
        U16(directory, 8, 2);
        U16(directory, 10, (ushort)(16 * tables.Length - 64));
        for (var i = 0; i < tables.Length; i++)
        {
            var record = directory.AsSpan(12 + 16 * i);
            System.Text.Encoding.ASCII.GetBytes(tables[i].tag, record);
            U32(record, 8, (uint)file.Count);
            U32(record, 12, (uint)tables[i].data.Length);
            file.AddRange(tables[i].data);
            file.AddRange(new byte[(4 - file.Count % 4) % 4]);
        }

        var bytes = file.ToArray();
        directory.CopyTo(bytes, 0);
        return bytes;

        static byte[] Table(int length, SpanAction fill)
        {
            var table = new byte[length];
            fill(table);
            return table;
        }

        static void U16(Span<byte> span, int at, ushort value) => BinaryPrimitives.WriteUInt16BigEndian(span[at..], value);

        static void U32(Span<byte> span, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(span[at..], value);
    }

    private delegate void SpanAction(Span<byte> span);
}
