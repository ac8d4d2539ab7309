namespace Tamblor.Engine;

/// <summary>How a texture's pixels are laid out, in memory and on the graphics device.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel, red first.</summary>
    Rgba32,

    /// <summary>Blocks of 4 x 4 pixels in 8 bytes, two 5:6:5 colours and a 2-bit pick for each pixel; every pixel opaque.</summary>
    Bc1,

    /// <summary>Blocks of 4 x 4 pixels in 16 bytes: two alpha ends and a 3-bit pick for each pixel, then a colour block as in Bc1.</summary>
    Bc3,
}

/// <summary>
/// Packs pictures into the 4 x 4 block formats that graphics devices sample without unpacking them: an eighth of the memory for an
/// opaque picture, a quarter for one with transparency. The finer fit searches for the ends of each block's line of colours.
/// </summary>
public static class BlockCompression
{
    public const int BlockSide = 4;
    private const int PixelsInBlock = BlockSide * BlockSide;

    /// <summary>Rounds of fitting the ends to the picks and picking again; the fit rarely moves after the second.</summary>
    private const int FitRounds = 4;

    /// <summary>Rounds of nudging each end's channels by one step, kept while a nudge still lowers the error.</summary>
    private const int NudgeRounds = 3;

    /// <summary>Below this many blocks a picture is packed on the calling thread alone.</summary>
    private const int BlocksWorthSharing = 256;

    public static int BlockBytes(TextureFormat format) => format switch
    {
        TextureFormat.Bc1 => 8,
        TextureFormat.Bc3 => 16,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Not a block format."),
    };

    /// <summary>The bytes of a picture in a block format; a block at the right or bottom edge may stand partly outside the picture.</summary>
    public static int SizeOf(TextureFormat format, int width, int height) =>
        BlocksAcross(width) * BlocksAcross(height) * BlockBytes(format);

    /// <summary>The block format that keeps what the picture shows: the one with alpha when any pixel is not wholly opaque.</summary>
    public static TextureFormat FormatFor(ReadOnlySpan<byte> rgba)
    {
        for (var at = 3; at < rgba.Length; at += Texture.BytesPerPixel)
        {
            if (rgba[at] != byte.MaxValue)
            {
                return TextureFormat.Bc3;
            }
        }

        return TextureFormat.Bc1;
    }

    /// <summary>Packs RGBA bytes, top row first, into blocks of the format, left to right and top to bottom.</summary>
    /// <param name="fine">Searches for the best ends of each block, at some ten times the time of taking the ends of its spread.</param>
    public static byte[] Encode(ReadOnlyMemory<byte> rgba, int width, int height, TextureFormat format, bool fine)
    {
        var blocks = new byte[SizeOf(format, width, height)];
        var (across, down) = (BlocksAcross(width), BlocksAcross(height));
        if (across * down < BlocksWorthSharing)
        {
            for (var row = 0; row < down; row++)
            {
                EncodeRow(rgba.Span, width, height, format, fine, row, blocks);
            }

            return blocks;
        }

        Parallel.For(0, down, row => EncodeRow(rgba.Span, width, height, format, fine, row, blocks));
        return blocks;
    }

    /// <summary>Unpacks blocks into RGBA bytes, top row first, as a graphics device samples them.</summary>
    public static void Decode(ReadOnlySpan<byte> blocks, int width, int height, TextureFormat format, Span<byte> rgba)
    {
        var size = BlockBytes(format);
        Span<byte> block = stackalloc byte[PixelsInBlock * Texture.BytesPerPixel];
        var across = BlocksAcross(width);
        for (var by = 0; by < BlocksAcross(height); by++)
        {
            for (var bx = 0; bx < across; bx++)
            {
                var packed = blocks.Slice(((by * across) + bx) * size, size);
                DecodeBlock(packed, format, block);
                for (var y = 0; y < BlockSide && (by * BlockSide) + y < height; y++)
                {
                    var columns = Math.Min(BlockSide, width - (bx * BlockSide));
                    block.Slice(y * BlockSide * Texture.BytesPerPixel, columns * Texture.BytesPerPixel)
                        .CopyTo(rgba[(((((by * BlockSide) + y) * width) + (bx * BlockSide)) * Texture.BytesPerPixel)..]);
                }
            }
        }
    }

    /// <summary>Unpacks one block into its sixteen pixels, row by row.</summary>
    public static void DecodeBlock(ReadOnlySpan<byte> packed, TextureFormat format, Span<byte> pixels)
    {
        var colour = format == TextureFormat.Bc3 ? packed[8..] : packed;
        Span<int> palette = stackalloc int[4 * 3];
        var (first, second) = (colour[0] | (colour[1] << 8), colour[2] | (colour[3] << 8));
        Palette(first, second, palette);

        // Alone, a block whose first end is not above its second has three colours and a clear pixel; beside alpha it has four.
        var threeColours = format == TextureFormat.Bc1 && first <= second;
        if (threeColours)
        {
            for (var c = 0; c < 3; c++)
            {
                (palette[6 + c], palette[9 + c]) = ((palette[c] + palette[3 + c]) / 2, 0);
            }
        }

        var picks = (uint)(colour[4] | (colour[5] << 8) | (colour[6] << 16) | (colour[7] << 24));
        Span<int> alphas = stackalloc int[8];
        var alphaPicks = 0UL;
        if (format == TextureFormat.Bc3)
        {
            AlphaPalette(packed[0], packed[1], alphas);
            for (var i = 0; i < 6; i++)
            {
                alphaPicks |= (ulong)packed[2 + i] << (8 * i);
            }
        }

        for (var i = 0; i < PixelsInBlock; i++)
        {
            var pick = (int)((picks >> (2 * i)) & 3);
            var pixel = pixels.Slice(i * Texture.BytesPerPixel, Texture.BytesPerPixel);
            (pixel[0], pixel[1], pixel[2]) = ((byte)palette[pick * 3], (byte)palette[(pick * 3) + 1], (byte)palette[(pick * 3) + 2]);
            pixel[3] = format == TextureFormat.Bc3 ? (byte)alphas[(int)((alphaPicks >> (3 * i)) & 7)]
                : threeColours && pick == 3 ? (byte)0 : byte.MaxValue;
        }
    }

    private static int BlocksAcross(int pixels) => (pixels + BlockSide - 1) / BlockSide;

    private static void EncodeRow(ReadOnlySpan<byte> rgba, int width, int height, TextureFormat format, bool fine, int row, byte[] blocks)
    {
        var size = BlockBytes(format);
        var across = BlocksAcross(width);
        Span<byte> block = stackalloc byte[PixelsInBlock * Texture.BytesPerPixel];
        for (var bx = 0; bx < across; bx++)
        {
            // A block that stands past the edge repeats the edge's pixels, which the device never shows.
            for (var y = 0; y < BlockSide; y++)
            {
                var source = Math.Min((row * BlockSide) + y, height - 1);
                for (var x = 0; x < BlockSide; x++)
                {
                    var column = Math.Min((bx * BlockSide) + x, width - 1);
                    rgba.Slice(((source * width) + column) * Texture.BytesPerPixel, Texture.BytesPerPixel)
                        .CopyTo(block[(((y * BlockSide) + x) * Texture.BytesPerPixel)..]);
                }
            }

            var packed = blocks.AsSpan(((row * across) + bx) * size, size);
            if (format == TextureFormat.Bc3)
            {
                EncodeAlpha(block, packed, fine);
                EncodeColour(block, packed[8..], fine);
            }
            else
            {
                EncodeColour(block, packed, fine);
            }
        }
    }

    /// <summary>The four colours of a colour block, three channels each, from its two 5:6:5 ends.</summary>
    private static void Palette(int first, int second, Span<int> palette)
    {
        Expand(first, palette[..3]);
        Expand(second, palette.Slice(3, 3));
        for (var c = 0; c < 3; c++)
        {
            palette[6 + c] = ((2 * palette[c]) + palette[3 + c]) / 3;
            palette[9 + c] = (palette[c] + (2 * palette[3 + c])) / 3;
        }
    }

    private static void Expand(int packed, Span<int> rgb)
    {
        var (r, g, b) = ((packed >> 11) & 31, (packed >> 5) & 63, packed & 31);
        (rgb[0], rgb[1], rgb[2]) = ((r << 3) | (r >> 2), (g << 2) | (g >> 4), (b << 3) | (b >> 2));
    }

    private static int Pack(int r, int g, int b) => (r << 11) | (g << 5) | b;

    private static int Quantize(float value, int levels) => Math.Clamp((int)MathF.Round(value * levels / 255f), 0, levels);

    private static void EncodeColour(ReadOnlySpan<byte> pixels, Span<byte> packed, bool fine)
    {
        Span<int> rgb = stackalloc int[PixelsInBlock * 3];
        for (var i = 0; i < PixelsInBlock; i++)
        {
            for (var c = 0; c < 3; c++)
            {
                rgb[(i * 3) + c] = pixels[(i * Texture.BytesPerPixel) + c];
            }
        }

        var (start, end) = SpreadEnds(rgb);
        var first = Pack(Quantize(start.X, 31), Quantize(start.Y, 63), Quantize(start.Z, 31));
        var second = Pack(Quantize(end.X, 31), Quantize(end.Y, 63), Quantize(end.Z, 31));
        Span<byte> picks = stackalloc byte[PixelsInBlock];
        Span<byte> trial = stackalloc byte[PixelsInBlock];
        var error = PickColours(rgb, first, second, picks);
        if (fine)
        {
            (first, second, error) = FitColours(rgb, first, second, error, picks, trial);
        }

        // The first end above the second says "four colours"; equal ends would say "three and transparent black".
        if (first < second)
        {
            (first, second) = (second, first);
            for (var i = 0; i < PixelsInBlock; i++)
            {
                picks[i] = (byte)(picks[i] ^ 1);
            }
        }
        else if (first == second)
        {
            picks.Clear();
        }

        var bits = 0u;
        for (var i = 0; i < PixelsInBlock; i++)
        {
            bits |= (uint)picks[i] << (2 * i);
        }

        (packed[0], packed[1], packed[2], packed[3]) = ((byte)first, (byte)(first >> 8), (byte)second, (byte)(second >> 8));
        for (var i = 0; i < 4; i++)
        {
            packed[4 + i] = (byte)(bits >> (8 * i));
        }
    }

    /// <summary>
    /// The ends of the block's colours along the line through them on which they spread most: the corners of their box would miss a
    /// block whose colours run from dark red to light green.
    /// </summary>
    private static (Vector3 Start, Vector3 End) SpreadEnds(ReadOnlySpan<int> rgb)
    {
        var mean = Vector3.Zero;
        for (var i = 0; i < PixelsInBlock; i++)
        {
            mean += Colour(rgb, i);
        }

        mean /= PixelsInBlock;
        float xx = 0, xy = 0, xz = 0, yy = 0, yz = 0, zz = 0;
        for (var i = 0; i < PixelsInBlock; i++)
        {
            var d = Colour(rgb, i) - mean;
            (xx, xy, xz, yy, yz, zz) = (xx + (d.X * d.X), xy + (d.X * d.Y), xz + (d.X * d.Z), yy + (d.Y * d.Y), yz + (d.Y * d.Z), zz + (d.Z * d.Z));
        }

        // Powers of the spread's matrix turn any start towards its main axis; the longest of the box's sides is a good start.
        var axis = new Vector3(xx, yy, zz);
        for (var round = 0; round < 8 && axis.LengthSquared() > 0; round++)
        {
            axis = Vector3.Normalize(new Vector3(
                (xx * axis.X) + (xy * axis.Y) + (xz * axis.Z),
                (xy * axis.X) + (yy * axis.Y) + (yz * axis.Z),
                (xz * axis.X) + (yz * axis.Y) + (zz * axis.Z)));
        }

        if (!float.IsFinite(axis.X) || axis.LengthSquared() == 0)
        {
            return (mean, mean);
        }

        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < PixelsInBlock; i++)
        {
            var along = Vector3.Dot(Colour(rgb, i) - mean, axis);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
        }

        return (Clamp(mean + (axis * high)), Clamp(mean + (axis * low)));
    }

    private static Vector3 Colour(ReadOnlySpan<int> rgb, int i) => new(rgb[i * 3], rgb[(i * 3) + 1], rgb[(i * 3) + 2]);

    private static Vector3 Clamp(Vector3 colour) => Vector3.Clamp(colour, Vector3.Zero, new Vector3(byte.MaxValue));

    /// <summary>Picks the nearest of the four colours for each pixel, and gives the sum of the squared errors.</summary>
    private static int PickColours(ReadOnlySpan<int> rgb, int first, int second, Span<byte> picks)
    {
        Span<int> palette = stackalloc int[4 * 3];
        Palette(first, second, palette);
        var total = 0;
        for (var i = 0; i < PixelsInBlock; i++)
        {
            var (best, bestError) = (0, int.MaxValue);
            for (var pick = 0; pick < 4; pick++)
            {
                var (dr, dg, db) = (rgb[i * 3] - palette[pick * 3], rgb[(i * 3) + 1] - palette[(pick * 3) + 1], rgb[(i * 3) + 2] - palette[(pick * 3) + 2]);
                var error = (dr * dr) + (dg * dg) + (db * db);
                if (error < bestError)
                {
                    (best, bestError) = (pick, error);
                }
            }

            picks[i] = (byte)best;
            total += bestError;
        }

        return total;
    }

    /// <summary>
    /// Moves the ends to those that fit the picks best by least squares, picks again, and then nudges each channel of each end by one
    /// step while that lowers the error: the ends that fit best in full colour are seldom the best once rounded to 5:6:5.
    /// </summary>
    private static (int First, int Second, int Error) FitColours(
        ReadOnlySpan<int> rgb, int first, int second, int error, Span<byte> picks, Span<byte> trial)
    {
        for (var round = 0; round < FitRounds && error > 0; round++)
        {
            if (LeastSquares(rgb, picks) is not var (start, end))
            {
                break;
            }

            var (a, b) = (Pack(Quantize(start.X, 31), Quantize(start.Y, 63), Quantize(start.Z, 31)), Pack(Quantize(end.X, 31), Quantize(end.Y, 63), Quantize(end.Z, 31)));
            var fitted = PickColours(rgb, a, b, trial);
            if (fitted >= error)
            {
                break;
            }

            (first, second, error) = (a, b, fitted);
            trial.CopyTo(picks);
        }

        ReadOnlySpan<(int Shift, int Max)> channels = [(11, 31), (5, 63), (0, 31)];
        for (var round = 0; round < NudgeRounds && error > 0; round++)
        {
            var improved = false;
            for (var end = 0; end < 2; end++)
            {
                foreach (var (shift, max) in channels)
                {
                    foreach (var step in (ReadOnlySpan<int>)[-1, 1])
                    {
                        var moved = end == 0 ? first : second;
                        var level = ((moved >> shift) & max) + step;
                        if (level < 0 || level > max)
                        {
                            continue;
                        }

                        moved = (moved & ~(max << shift)) | (level << shift);
                        var (a, b) = end == 0 ? (moved, second) : (first, moved);
                        var nudged = PickColours(rgb, a, b, trial);
                        if (nudged < error)
                        {
                            (first, second, error, improved) = (a, b, nudged, true);
                            trial.CopyTo(picks);
                        }
                    }
                }
            }

            if (!improved)
            {
                break;
            }
        }

        return (first, second, error);
    }

    /// <summary>The ends whose palette comes nearest the pixels under the picks; null when the picks do not tell the ends apart.</summary>
    private static (Vector3 Start, Vector3 End)? LeastSquares(ReadOnlySpan<int> rgb, ReadOnlySpan<byte> picks)
    {
        ReadOnlySpan<float> weightOfStart = [1, 0, 2 / 3f, 1 / 3f];
        float aa = 0, ab = 0, bb = 0;
        Vector3 ax = default, bx = default;
        for (var i = 0; i < PixelsInBlock; i++)
        {
            var (a, colour) = (weightOfStart[picks[i]], Colour(rgb, i));
            var b = 1 - a;
            (aa, ab, bb) = (aa + (a * a), ab + (a * b), bb + (b * b));
            (ax, bx) = (ax + (a * colour), bx + (b * colour));
        }

        var determinant = (aa * bb) - (ab * ab);
        if (MathF.Abs(determinant) < 1e-6f)
        {
            return null;
        }

        return (Clamp(((bb * ax) - (ab * bx)) / determinant), Clamp(((aa * bx) - (ab * ax)) / determinant));
    }

    /// <summary>The eight alphas of an alpha block: six between the ends and 0 and 255 when the first end is not above the second.</summary>
    private static void AlphaPalette(int first, int second, Span<int> alphas)
    {
        (alphas[0], alphas[1]) = (first, second);
        if (first > second)
        {
            for (var k = 1; k < 7; k++)
            {
                alphas[1 + k] = (((7 - k) * first) + (k * second)) / 7;
            }
        }
        else
        {
            for (var k = 1; k < 5; k++)
            {
                alphas[1 + k] = (((5 - k) * first) + (k * second)) / 5;
            }

            (alphas[6], alphas[7]) = (0, byte.MaxValue);
        }
    }

    private static void EncodeAlpha(ReadOnlySpan<byte> pixels, Span<byte> packed, bool fine)
    {
        Span<int> alpha = stackalloc int[PixelsInBlock];
        var (low, high, innerLow, innerHigh) = (255, 0, 255, 0);
        for (var i = 0; i < PixelsInBlock; i++)
        {
            var value = alpha[i] = pixels[(i * Texture.BytesPerPixel) + 3];
            (low, high) = (Math.Min(low, value), Math.Max(high, value));
            if (value is > 0 and < 255)
            {
                (innerLow, innerHigh) = (Math.Min(innerLow, value), Math.Max(innerHigh, value));
            }
        }

        Span<byte> picks = stackalloc byte[PixelsInBlock];
        Span<byte> trial = stackalloc byte[PixelsInBlock];

        // Eight steps across the whole range, or six across what lies strictly between clear and solid, which both stay exact.
        var (first, second) = (high, low);
        var error = PickAlphas(alpha, first, second, picks);
        var (inFirst, inSecond) = innerLow > innerHigh ? (low, high) : (innerLow, innerHigh);
        var inner = PickAlphas(alpha, inFirst, inSecond, trial);
        if (inner < error)
        {
            (first, second, error) = (inFirst, inSecond, inner);
            trial.CopyTo(picks);
        }

        if (fine)
        {
            // One channel: every end within a few steps of the chosen ones is worth a look, in the same mode.
            const int Reach = 3;
            var (bestFirst, bestSecond) = (first, second);
            for (var df = -Reach; df <= Reach && error > 0; df++)
            {
                for (var ds = -Reach; ds <= Reach; ds++)
                {
                    var (a, b) = (Math.Clamp(bestFirst + df, 0, 255), Math.Clamp(bestSecond + ds, 0, 255));
                    if ((a > b) != (bestFirst > bestSecond))
                    {
                        continue;
                    }

                    var tried = PickAlphas(alpha, a, b, trial);
                    if (tried < error)
                    {
                        (first, second, error) = (a, b, tried);
                        trial.CopyTo(picks);
                    }
                }
            }
        }

        (packed[0], packed[1]) = ((byte)first, (byte)second);
        var bits = 0UL;
        for (var i = 0; i < PixelsInBlock; i++)
        {
            bits |= (ulong)picks[i] << (3 * i);
        }

        for (var i = 0; i < 6; i++)
        {
            packed[2 + i] = (byte)(bits >> (8 * i));
        }
    }

    private static int PickAlphas(ReadOnlySpan<int> alpha, int first, int second, Span<byte> picks)
    {
        Span<int> alphas = stackalloc int[8];
        AlphaPalette(first, second, alphas);
        var total = 0;
        for (var i = 0; i < PixelsInBlock; i++)
        {
            var (best, bestError) = (0, int.MaxValue);
            for (var pick = 0; pick < 8; pick++)
            {
                var d = alpha[i] - alphas[pick];
                if (d * d < bestError)
                {
                    (best, bestError) = (pick, d * d);
                }
            }

            // A clear or solid pixel that comes back otherwise leaves a fringe round an edge: ends that do that are no fit.
            if (bestError > 0 && alpha[i] is 0 or byte.MaxValue)
            {
                return int.MaxValue;
            }

            picks[i] = (byte)best;
            total += bestError;
        }

        return total;
    }
}
