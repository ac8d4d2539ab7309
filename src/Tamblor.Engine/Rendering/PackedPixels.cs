using System.Buffers;
using System.IO.Compression;

namespace Tamblor.Engine;

/// <summary>
/// A picture's pixels packed without loss, in bands of whole rows that are each packed on their own, so that a large picture packs
/// and unpacks on all cores at once: a still scrolled back into sight is unpacked within the frame that shows it.
/// </summary>
internal sealed class PackedPixels
{
    private const int Bands = 8;
    private const int Quality = 1;
    private const int Window = 22;

    /// <summary>Each band's bytes, and whether they are its pixels as they are, which packing would not have made smaller.</summary>
    private readonly (byte[] Bytes, bool AsTheyAre)[] bands;

    private readonly int bandLength;

    private PackedPixels((byte[], bool)[] bands, int bandLength) => (this.bands, this.bandLength) = (bands, bandLength);

    /// <summary>Packs <paramref name="pixels"/>, rows of <paramref name="rowBytes"/> each.</summary>
    public static PackedPixels Pack(ReadOnlyMemory<byte> pixels, int rowBytes)
    {
        var rows = pixels.Length / rowBytes;
        var bandLength = (rows + Bands - 1) / Bands * rowBytes;
        var count = (pixels.Length + bandLength - 1) / bandLength;
        var bands = new (byte[], bool)[count];
        Parallel.For(0, count, band =>
        {
            var source = pixels.Span.Slice(band * bandLength, Math.Min(bandLength, pixels.Length - (band * bandLength)));
            var room = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength(source.Length));
            var asTheyAre = !BrotliEncoder.TryCompress(source, room, out var length, Quality, Window) || length >= source.Length;
            bands[band] = (asTheyAre ? source.ToArray() : room.AsSpan(0, length).ToArray(), asTheyAre);
            ArrayPool<byte>.Shared.Return(room);
        });
        return new PackedPixels(bands, bandLength);
    }

    /// <summary>Writes the pixels into <paramref name="into"/>, which has the length that they were packed from.</summary>
    public void Unpack(Memory<byte> into) => Parallel.For(0, bands.Length, band =>
    {
        var (bytes, asTheyAre) = bands[band];
        var target = into.Span.Slice(band * bandLength, Math.Min(bandLength, into.Length - (band * bandLength)));
        if (asTheyAre)
        {
            bytes.CopyTo(target);
        }
        else
        {
            _ = BrotliDecoder.TryDecompress(bytes, target, out _);
        }
    });
}
