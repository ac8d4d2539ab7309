/*
 * Packs rows of three-byte pixels into a PNG without an imaging library. Write compresses the rows
 * in memory first, because a chunk's length precedes its data, and then has WriteChunk frame the
 * header, the image and the end mark in that order.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tamblor.Playthrough.Tests;

/// <summary>Writes 8-bit red, green and blue pixels as a PNG file: one image chunk, every row unfiltered.</summary>
internal static class PngFile
{
    private const byte TrueColour = 2;
    private const byte BitDepth = 8;
    private const byte NoFilter = 0;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgb)
    {
        var rowLength = width * 3;
        if (rgb.Length != rowLength * height)
        {
            throw new ArgumentException($"{rgb.Length} bytes are no {width}x{height} picture.", nameof(rgb));
        }

        // Width and height take four bytes each, then come depth and colour type. The last three
        // bytes stay 0: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        (header[8], header[9]) = (BitDepth, TrueColour);

        using var packed = new MemoryStream();
        // Disposing the stream writes the end of the compressed data, so packed is complete only
        // after this block, and leaveOpen keeps it usable there.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // Each row begins with its filter byte, so a 2 x 2 picture is 2 * (1 + 6) = 14
                // bytes before compression.
                deflate.WriteByte(NoFilter);
                deflate.Write(rgb.Slice(y * rowLength, rowLength));
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write(Signature);
        WriteChunk(file, "IHDR", header);
        // The buffer can be longer than what was written, hence the cut at Length.
        WriteChunk(file, "IDAT", packed.GetBuffer().AsSpan(0, (int)packed.Length));
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        file.Write(word);
        var name = Encoding.ASCII.GetBytes(type);
        file.Write(name);
        file.Write(data);
        // The checksum runs on from the name into the data and leaves out the length. It starts
        // with all bits set and is inverted at the end.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(Crc(uint.MaxValue, name), data) ^ uint.MaxValue);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
        {
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        const uint Polynomial = 0xEDB88320;
        var table = new uint[256];
        for (uint n = 0; n < table.Length; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // For n = 128, seven shifts leave 1 and the eighth yields the polynomial itself.
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
