using System.Buffers.Binary;
using System.Numerics;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// The picture that an X server keeps of its screen in a file, in the X window dump layout: a header of big-endian words, the
/// screen's name, a colour map, and then the pixels, row by row.
/// </summary>
internal static class ScreenFile
{
    private const int Version = 7;
    private const int ZPixmap = 2;
    private const int LeastSignificantFirst = 0;
    private const int HeaderWords = 25;
    private const int ColourEntryLength = 12;

    /// <summary>Reads a region of the screen as 8-bit red, green and blue, row after row from the top.</summary>
    public static byte[] ReadRgb(string path, int left, int top, int width, int height)
    {
        // The server writes into this file as it draws, so one read is a picture of one moment, give or take a frame.
        var file = File.ReadAllBytes(path);
        var header = new uint[HeaderWords];
        for (var word = 0; word < HeaderWords; word++)
        {
            header[word] = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(word * sizeof(uint)));
        }

        var (headerLength, version, format, screenWidth, screenHeight) = ((int)header[0], header[1], header[2], (int)header[4], (int)header[5]);
        var (byteOrder, bitsPerPixel, rowLength) = (header[7], (int)header[11], (int)header[12]);
        var (redMask, greenMask, blueMask, colours) = (header[14], header[15], header[16], (int)header[19]);
        if (version != Version || format != ZPixmap || bitsPerPixel is not (24 or 32))
        {
            throw new InvalidDataException($"{path} is no true-colour screen dump (version {version}, format {format}, {bitsPerPixel} bits).");
        }

        if (left < 0 || top < 0 || width <= 0 || height <= 0 || left + width > screenWidth || top + height > screenHeight)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height}+{left}+{top} lies outside the {screenWidth}x{screenHeight} screen.");
        }

        var pixels = headerLength + (colours * ColourEntryLength);
        var bytesPerPixel = bitsPerPixel / 8;
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = file.AsSpan(pixels + ((top + y) * rowLength) + ((left + x) * bytesPerPixel), bytesPerPixel);
                var value = 0u;
                for (var b = 0; b < bytesPerPixel; b++)
                {
                    var shift = byteOrder == LeastSignificantFirst ? 8 * b : 8 * (bytesPerPixel - 1 - b);
                    value |= (uint)at[b] << shift;
                }

                var to = ((y * width) + x) * 3;
                (rgb[to], rgb[to + 1], rgb[to + 2]) = (Channel(value, redMask), Channel(value, greenMask), Channel(value, blueMask));
            }
        }

        return rgb;
    }

    // Each mask is eight bits wide on a 24-bit screen; a narrower one is stretched to the full range.
    private static byte Channel(uint value, uint mask)
    {
        if (mask == 0)
        {
            return 0;
        }

        var shift = BitOperations.TrailingZeroCount(mask);
        var top = mask >> shift;
        return (byte)(((value & mask) >> shift) * byte.MaxValue / top);
    }
}
