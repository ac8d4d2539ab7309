/*
 * Checks the two halves of a photograph without an X server. One test has ScreenDump encode the
 * small picture in Rgb as a screen file, then asks ScreenFile.ReadRgb for the whole of it, for one
 * pixel and for a region that is too large. The other sends the same pixels through PngFile.Write
 * and reads them back with SkiaSharp, so that the writer is judged by a decoder that is not its
 * own.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Tamblor.Playthrough.Tests;

/// <summary>What a photograph of the real program goes through: the X server's screen file in, a PNG file out.</summary>
public sealed class ScreenPictureTests
{
    private const int Width = 3, Height = 2;

    // Six distinct colours, so that a swapped channel, a mirrored row or a shifted column shows.
    private static readonly byte[] Rgb = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30, 200, 100, 50, 1, 2, 3];

    [Theory]
    [InlineData(32, 0)]
    [InlineData(32, 1)]
    [InlineData(24, 0)]
    public void A_region_of_a_screen_file_reads_as_its_colours_whatever_the_byte_order(int bitsPerPixel, int byteOrder)
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "screen");
        File.WriteAllBytes(path, ScreenDump(bitsPerPixel, byteOrder, "screen0"));

        Assert.Equal(Rgb, ScreenFile.ReadRgb(path, 0, 0, Width, Height));
        // Column 1 of row 1 is pixel 1 * 3 + 1 = 4, whose bytes are 12 to 14: 200, 100, 50.
        Assert.Equal(Rgb[12..15], ScreenFile.ReadRgb(path, 1, 1, 1, 1));
        // Starting at 1, 1, the full size would reach column 4 and row 3 of a 3 by 2 screen.
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenFile.ReadRgb(path, 1, 1, Width, Height));
    }

    [Fact]
    public void A_written_picture_decodes_to_the_same_pixels()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "picture.png");
        PngFile.Write(path, Width, Height, Rgb);

        using var picture = SKBitmap.Decode(path);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        byte[] decoded = [.. Enumerable.Range(0, Width * Height)
            .Select(pixel => picture.GetPixel(pixel % Width, pixel / Width))
            .SelectMany(colour => new[] { colour.Red, colour.Green, colour.Blue })];
        Assert.Equal(Rgb, decoded);
    }

    /// <summary>A true-colour dump as the X server writes it: the header's words, the screen's name, no colour map, the rows.</summary>
    private static byte[] ScreenDump(int bitsPerPixel, int byteOrder, string name)
    {
        // The padding makes a row longer than its pixels, 3 * 4 + 5 = 17 bytes at 32 bits, so a
        // reader that works out the row length from the width goes wrong on the second row.
        const int HeaderWords = 25, RowPadding = 5;
        var bytesPerPixel = bitsPerPixel / 8;
        var rowLength = (Width * bytesPerPixel) + RowPadding;
        // For "screen0" this is 100 + 7 + 1 = 108; the last byte stays zero and ends the name.
        var headerLength = (HeaderWords * 4) + name.Length + 1;
        var dump = new byte[headerLength + (rowLength * Height)];
        // Words not set here stay zero, among them word 19, the number of colour entries, so the
        // pixels follow the name directly.
        uint[] header = new uint[HeaderWords];
        (header[0], header[1], header[2], header[3], header[4], header[5]) = ((uint)headerLength, 7, 2, 24, Width, Height);
        (header[7], header[11], header[12]) = ((uint)byteOrder, (uint)bitsPerPixel, (uint)rowLength);
        (header[14], header[15], header[16]) = (0xFF0000, 0x00FF00, 0x0000FF);
        for (var word = 0; word < HeaderWords; word++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(dump.AsSpan(word * 4), header[word]);
        }

        System.Text.Encoding.ASCII.GetBytes(name).CopyTo(dump, HeaderWords * 4);
        for (var pixel = 0; pixel < Width * Height; pixel++)
        {
            var value = ((uint)Rgb[pixel * 3] << 16) | ((uint)Rgb[(pixel * 3) + 1] << 8) | Rgb[(pixel * 3) + 2];
            var at = headerLength + ((pixel / Width) * rowLength) + ((pixel % Width) * bytesPerPixel);
            for (var b = 0; b < bytesPerPixel; b++)
            {
                // The colour 200, 100, 50 is 0xC86432: order 0 stores it as 32 64 C8, then 00 at
                // 32 bits, and order 1 as 00 C8 64 32. The header stays big-endian in both cases.
                var shift = byteOrder == 0 ? 8 * b : 8 * (bytesPerPixel - 1 - b);
                dump[at + b] = (byte)(value >> shift);
            }
        }

        return dump;
    }
}
