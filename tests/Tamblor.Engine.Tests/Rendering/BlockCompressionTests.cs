/*
 * Checks block compression by packing pixels, unpacking them and measuring what was lost. Small
 * named blocks, drawn by Block, go through RoundTrip with and without the fine search, and Largest
 * and SquaredError compare the results with the source. A second test packs whole textures and
 * checks format, size and look. Pixels are four bytes each, row by row, with colour already
 * multiplied by alpha.
 */
namespace Tamblor.Engine.Tests;

public sealed class BlockCompressionTests
{
    private const int Side = BlockCompression.BlockSide;

    /// <summary>
    /// Each block by name (its pixels are drawn in <see cref="Block"/>), the format that keeps it, the most that a channel may be off
    /// once it is unpacked (four colours on a line hold a 16-step ramp only so closely), and whether the search must beat the ends of
    /// the colours' spread.
    /// </summary>
    public static TheoryData<string, TextureFormat, int, bool> Blocks => new()
    {
        { "flat colour", TextureFormat.Bc1, 2, true },
        { "two colours", TextureFormat.Bc1, 4, false },
        { "gradient along a row", TextureFormat.Bc1, 4, true },
        { "gradient across the block", TextureFormat.Bc1, 28, true },
        { "colours off the box's diagonal", TextureFormat.Bc1, 20, true },
        { "hard alpha edge", TextureFormat.Bc3, 4, false },
        { "soft alpha edge", TextureFormat.Bc3, 26, true },
        { "clear", TextureFormat.Bc3, 0, false },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_comes_back_within_its_bound_in_the_format_that_keeps_its_alpha(
        string name, TextureFormat format, int bound, bool searchWins)
    {
        var pixels = Block(name);
        Assert.Equal(format, BlockCompression.FormatFor(pixels));

        // Both ways of packing start from the same pixels, so the difference in error is down to
        // the search alone.
        var fine = RoundTrip(pixels, format, fine: true);
        var coarse = RoundTrip(pixels, format, fine: false);
        Assert.True(Largest(pixels, fine) <= bound, $"{name}: off by {Largest(pixels, fine)}");

        // Clear and solid pixels stay so, which keeps an edge clean; an opaque block gains no alpha.
        Assert.All(Enumerable.Range(0, Side * Side).Where(i => pixels[(i * 4) + 3] is 0 or 255),
            i => Assert.Equal(pixels[(i * 4) + 3], fine[(i * 4) + 3]));

        var (searched, spread) = (SquaredError(pixels, fine), SquaredError(pixels, coarse));
        // Where searchWins is false the search may tie but must not do worse; where it is true a
        // tie fails as well.
        Assert.True(searchWins ? searched < spread : searched <= spread, $"{name}: {searched} against {spread}");
    }

    [Theory]
    [InlineData(64, 32, false, TextureFormat.Bc1)]
    [InlineData(64, 32, true, TextureFormat.Bc3)]
    [InlineData(6, 5, false, TextureFormat.Bc1)]
    public void A_compressed_picture_keeps_less_than_its_pixels_and_shows_the_same_picture(int width, int height, bool translucent, TextureFormat format)
    {
        // The 6 by 5 case has sides that are no multiple of a block's 4, so it needs 2 by 2 blocks
        // with some of them partly outside the picture.
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The first translucent column is one past the middle: at width 64, column 32 is
                // opaque and 33 is not, so one column of blocks holds both.
                var alpha = translucent && x > width / 2 ? 128 : 255;
                var at = ((y * width) + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) =
                    ((byte)(x * 3 * alpha / 255), (byte)((40 + (y * 3)) * alpha / 255), (byte)(96 * alpha / 255), (byte)alpha);
            }
        }

        // The texture gets a copy, so pixels stays the reference for the comparison below,
        // whatever happens to the texture's own array.
        using var picture = new Texture(width, height, (byte[])pixels.Clone());
        Assert.True(picture.Compress(fine: true));
        // Once compressed, the texture holds blocks in place of pixels, so its pixel array is
        // empty.
        Assert.Equal((format, 0), (picture.Format, picture.Pixels.Length));
        Assert.Equal(BlockCompression.SizeOf(format, width, height), picture.Blocks.Length);
        // At 6 by 5, four Bc1 blocks of 8 bytes make 32, against 120 bytes of pixels.
        Assert.True(picture.Blocks.Length * 2 <= pixels.Length, "no smaller than half its pixels");
        Assert.False(picture.Compress(), "twice");

        var shown = new byte[pixels.Length];
        BlockCompression.Decode(picture.Blocks, width, height, format, shown);
        Assert.True(Largest(pixels, shown) <= 8, $"off by {Largest(pixels, shown)}");
    }

    /// <summary>
    /// Draws one block by its name. A name that no arm lists, as "clear" is, gives transparent
    /// pixels, so a misspelt name in Blocks would do the same.
    /// </summary>
    private static byte[] Block(string name)
    {
        var pixels = new byte[Side * Side * 4];
        // The soft edge grows with x + y: the alpha is 0 at 0, 31 at 1, 235 at 5, and 286 held to
        // 255 at 6. One block thus has clear, soft and solid pixels.
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                (int R, int G, int B, int A) pixel = name switch
                {
                    "flat colour" => (131, 77, 201, 255),
                    "two colours" => x < 2 ? (200, 40, 40, 255) : (30, 90, 220, 255),
                    "gradient along a row" => (60 + (30 * x), 100, 20 + (10 * x), 255),
                    "gradient across the block" => (16 * ((y * Side) + x), 40 + (9 * x) + (3 * y), 230 - (12 * y), 255),
                    "colours off the box's diagonal" => ((x + y) % 3) switch
                    {
                        0 => (220, 30, 30, 255),
                        1 => (30, 200, 40, 255),
                        _ => (120, 115, 35, 255),
                    },
                    "hard alpha edge" => x < 2 ? (250, 250, 250, 255) : (0, 0, 0, 0),
                    "soft alpha edge" => Premultiplied(240, 180, 40, Math.Clamp(((x + y) * 255 / 5) - 20, 0, 255)),
                    _ => (0, 0, 0, 0),
                };
                var at = ((y * Side) + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)pixel.R, (byte)pixel.G, (byte)pixel.B, (byte)pixel.A);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Division rounds down: 240 at alpha 31 becomes 29, and no channel can exceed its alpha.
    /// </summary>
    private static (int, int, int, int) Premultiplied(int r, int g, int b, int a) => (r * a / 255, g * a / 255, b * a / 255, a);

    private static byte[] RoundTrip(byte[] pixels, TextureFormat format, bool fine)
    {
        var shown = new byte[pixels.Length];
        // A picture of Side by Side encodes to a single block, which is what DecodeBlock takes.
        BlockCompression.DecodeBlock(BlockCompression.Encode(pixels, Side, Side, format, fine), format, shown);
        return shown;
    }

    /// <summary>
    /// Alpha counts like a colour channel, so a bound in Blocks holds for it too.
    /// </summary>
    private static int Largest(byte[] one, byte[] other) => one.Zip(other, (a, b) => Math.Abs(a - b)).Max();

    /// <summary>
    /// Fits an int easily: 64 bytes that are each off by 255 give 4,161,600.
    /// </summary>
    private static int SquaredError(byte[] one, byte[] other) => one.Zip(other, (a, b) => (a - b) * (a - b)).Sum();
}
