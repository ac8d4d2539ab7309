using System.Buffers;
using SkiaSharp;

namespace Tamblor.Engine;

/// <summary>A part of a texture, in texture coordinates, with its size in pixels.</summary>
internal readonly record struct TextureRegion(Texture Texture, Vector2 BottomLeft, Vector2 TopRight, Vector2 Size)
{
    /// <summary>The texture coordinate at a fraction of the region, measured from its bottom left.</summary>
    public Vector2 At(Vector2 fraction) => BottomLeft + (TopRight - BottomLeft) * fraction;

    public static TextureRegion Whole(Texture texture) =>
        new(texture, new Vector2(0, 1), new Vector2(1, 0), new Vector2(texture.Width, texture.Height));
}

/// <summary>
/// The shared pages that glyphs, sprites and corners are painted into, so that a screen is a few draws. When they outgrow
/// their budget they are all dropped, and what is still on screen is painted again.
/// </summary>
internal static class Atlas
{
    private const int PageSize = 2048;

    /// <summary>
    /// The side of every page that opens when the first is full. That mostly happens just before a switch of screens drops them all:
    /// the loading screen's few new glyphs would otherwise take a whole page's memory at the switch's peak, and so would the last
    /// glyphs of a lobby whose shop and road had filled the first two, 30 frames before the switch.
    /// </summary>
    private const int OverflowPageSize = 1024;

    /// <summary>A taller picture would open a shelf that stays mostly empty, and each further page costs a long frame.</summary>
    private const int LargestShared = 256;

    /// <summary>
    /// The rows of a large picture that one thread paints. A whole number of the rows of a dither's pattern, so that bands meet
    /// without a seam.
    /// </summary>
    private const int BandRows = 64;

    private const int Gutter = 2;
    private const int SolidSize = 4;
    private const int ShelfStep = 8;
    private const long PixelBudget = 8L * PageSize * PageSize;

    private static readonly List<Texture> Textures = [];

    /// <summary>The textures of the large pictures that have one each, which may go before the pages do.</summary>
    private static readonly HashSet<Texture> OwnTextures = [];

    /// <summary>The sprites whose images all left the screen, to let go of their large pictures before the next frame.</summary>
    private static readonly HashSet<SvgSprite> Unshown = [];
    private static readonly List<Painting> Pending = [];
    private static readonly List<Stroke> Strokes = [];
    private static readonly Dictionary<int, (int X, int Y)> OpenShelves = [];
    private static Texture? page;
    private static TextureRegion solid;
    private static int nextShelfY;
    private static int pages;
    private static long pixelsInUse;
    private static long pixelsAllowed = PixelBudget;
    private static bool justDropped;
    private static bool dropAsked;

    /// <summary>Rises whenever the pages are dropped; regions from an earlier generation must not be used.</summary>
    public static int Generation { get; private set; }

    /// <summary>Plain white, on the page that is being filled.</summary>
    public static TextureRegion Solid
    {
        get
        {
            if (page is null)
            {
                OpenPage();
            }

            return solid;
        }
    }

    /// <summary>
    /// Stores a picture, which <paramref name="paint"/> paints on a canvas whose origin is its top left. The region stays blank
    /// until <see cref="PaintPending"/>, and the painting must need nothing that the frame may change meanwhile.
    /// </summary>
    /// <param name="inBands">
    /// The painting may be called on several threads at once, each for a band of rows, as the playing of a recorded picture may be.
    /// </param>
    public static TextureRegion Add(int width, int height, Action<SKCanvas> paint, bool inBands = false)
    {
        if (Math.Max(width, height) > LargestShared)
        {
            // With a graphics device it is painted outside the managed heap and keeps no copy: a backdrop is 5 MB, which as an array
            // would stay on the heap long after the device had it, until the next full collection.
            var own = NewTexture(width, height, deviceOnly: Graphics.Device is not null);
            own.IsFinal = true;
            OwnTextures.Add(own);
            Patch? whole = own.Pixels.Length > 0 ? null : new Patch(0, 0, width, height, new NativePixels(width * height * Texture.BytesPerPixel).Memory);
            Pending.Add(new Painting(own, 0, 0, width, height, paint, whole, inBands));
            return TextureRegion.Whole(own);
        }

        var (texture, x, y) = Reserve(width + Gutter, height + Gutter);
        Pending.Add(new Painting(texture, x, y, width, height, paint, Patch(texture, x, y, width, height), inBands));
        var side = new Vector2(texture.Width, texture.Height);
        return new TextureRegion(texture, new Vector2(x, y + height) / side, new Vector2(x + width, y) / side, new Vector2(width, height));
    }

    /// <summary>Has the pages dropped before the next frame is drawn, if they are crowded; see <see cref="Canvases.PaintAfresh"/>.</summary>
    public static void DropBeforeNextFrame() => dropAsked = true;

    // A single page with most of its room left costs the next screens nothing, and dropping it would only paint the same again:
    // the boot leaves a fifth of one, and with it the loading screen's backdrop, which is slow to paint.
    private static bool IsCrowded => pages > 1 || nextShelfY > PageSize / 4;

    /// <summary>
    /// Has the large pictures of a sprite that no image on screen shows any more let go of before the next frame, unless one shows
    /// it again meanwhile: the loading screen's backdrop is 5 MB, and would otherwise stay on the device all the while a lobby is open.
    /// </summary>
    internal static void LetGoWhenUnshown(SvgSprite sprite) => Unshown.Add(sprite);

    /// <summary>
    /// Lets go of a texture that a large picture had to itself; a page, or what was dropped with them, is kept.
    /// </summary>
    /// <returns>Whether it was let go of.</returns>
    internal static bool LetGo(Texture texture)
    {
        if (!OwnTextures.Remove(texture))
        {
            return false;
        }

        var pending = Pending.FindIndex(painting => painting.Texture == texture);
        if (pending >= 0)
        {
            Pending[pending].Patch?.GiveBack();
            Pending.RemoveAt(pending);
        }

        Textures.Remove(texture);
        pixelsInUse -= texture.Width * texture.Height;
        texture.Dispose();
        return true;
    }

    /// <summary>Called between frames, while nothing holds on to a region.</summary>
    public static void DropIfOverBudget()
    {
        foreach (var sprite in Unshown)
        {
            sprite.LetGoIfUnshown();
        }

        Unshown.Clear();
        if (justDropped)
        {
            // One screen may need more than the budget by itself; it must not be repainted every frame.
            (pixelsAllowed, justDropped) = (Math.Max(PixelBudget, 2 * pixelsInUse), false);
        }

        if (pixelsInUse > pixelsAllowed || (dropAsked && IsCrowded))
        {
            Drop();
        }

        dropAsked = false;
    }

    /// <summary>
    /// Paints what was added since the last call. A screen's first frame adds hundreds of glyphs and sprites; their blocks of
    /// the pages never overlap, so they are painted side by side on every core.
    /// </summary>
    public static void PaintPending()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        // A large drawing alone would keep one core busy while the others wait for it.
        foreach (var painting in Pending)
        {
            var bands = painting.InBands ? (painting.Height + BandRows - 1) / BandRows : 1;
            for (var band = 0; band < bands; band++)
            {
                var top = band * BandRows;
                Strokes.Add(new Stroke(painting, top, bands == 1 ? painting.Height : Math.Min(BandRows, painting.Height - top)));
            }
        }

        try
        {
            if (Strokes.Count == 1)
            {
                Paint(Strokes[0]);
            }
            else
            {
                Graphics.Device?.BeforeAllCores();
                Parallel.ForEach(Strokes, Paint);
            }
        }
        finally
        {
            Strokes.Clear();
        }

        foreach (var (texture, x, y, width, height, _, patch, _) in Pending)
        {
            if (patch is { } block)
            {
                texture.AddPatch(x, y, block.Width, block.Height, block.Pixels);
            }
            else
            {
                texture.MarkChanged(new Rect(x, y, width, height));
            }
        }

        // Once drawn with in the frame, a page that takes new pixels would first wait for all that was drawn so far to be filled.
        foreach (var painting in Pending)
        {
            if (painting.Texture.Patches.Count > 0)
            {
                Graphics.Device?.SendPatches(painting.Texture);
            }
        }

        Pending.Clear();
    }

    public static void Drop()
    {
        foreach (var painting in Pending)
        {
            painting.Patch?.GiveBack();
        }

        Pending.Clear();
        Textures.ForEach(texture => texture.Dispose());
        Textures.Clear();
        OwnTextures.Clear();
        (page, pixelsInUse, pages, justDropped) = (null, 0, 0, true);
        Generation++;
    }

    /// <summary>Paints straight into a block of the texture, which is still blank, or into the patch that will go up in its place.</summary>
    private static unsafe void Paint(Stroke stroke)
    {
        var ((texture, x, y, width, _, paint, patch, _), top, rows) = stroke;
        var layout = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        var (pixels, offset, stride) = patch is { } block
            ? (block.Pixels, top * block.Width * Texture.BytesPerPixel, block.Width)
            : (texture.Pixels, (((y + top) * texture.Width) + x) * Texture.BytesPerPixel, texture.Width);
        fixed (byte* corner = &pixels.Span[offset])
        {
            using var surface = SKSurface.Create(layout, (nint)corner, stride * Texture.BytesPerPixel);
            surface.Canvas.Translate(0, -top);
            paint(surface.Canvas);
        }
    }

    /// <summary>
    /// A blank block for a page that keeps no pixels, with the gutter to its right and below, so that the device's copy is clear
    /// around every picture wherever the block lands.
    /// </summary>
    private static Patch? Patch(Texture texture, int x, int y, int width, int height)
    {
        if (texture.Pixels.Length > 0)
        {
            return null;
        }

        var (blockWidth, blockHeight) = (Math.Min(width + Gutter, texture.Width - x), Math.Min(height + Gutter, texture.Height - y));
        return new Patch(x, y, blockWidth, blockHeight, new NativePixels(blockWidth * blockHeight * Texture.BytesPerPixel).Memory);
    }

    private static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (page is null || !OpenShelves.TryGetValue(shelfHeight, out var spot) || spot.X + width > page.Width)
        {
            if (page is null || nextShelfY + shelfHeight > page.Height)
            {
                OpenPage();
            }

            spot = (Gutter, nextShelfY);
            nextShelfY += shelfHeight;
        }

        OpenShelves[shelfHeight] = (spot.X + width, spot.Y);
        return (page!, spot.X, spot.Y);
    }

    private static void OpenPage()
    {
        page?.IsFinal = true;
        // With a graphics device the page is painted in patches that go up to it, and keeps no copy of its own.
        var side = pages >= 1 ? OverflowPageSize : PageSize;
        page = NewTexture(side, side, deviceOnly: Graphics.Device is not null);
        pages++;
        OpenShelves.Clear();
        nextShelfY = SolidSize + Gutter;
        var white = ArrayPool<byte>.Shared.Rent(SolidSize * SolidSize * Texture.BytesPerPixel);
        white.AsSpan(0, SolidSize * SolidSize * Texture.BytesPerPixel).Fill(byte.MaxValue);
        if (page.Pixels.Length == 0)
        {
            page.AddPatch(0, 0, SolidSize, SolidSize, white);
        }
        else
        {
            page.Write(0, 0, SolidSize, SolidSize, white.AsSpan(0, SolidSize * SolidSize * Texture.BytesPerPixel));
            ArrayPool<byte>.Shared.Return(white);
        }

        var centre = new Vector2(SolidSize / 2f / side);
        solid = new TextureRegion(page, centre, centre, Vector2.One);
    }

    private static Texture NewTexture(int width, int height, bool deviceOnly = false)
    {
        var texture = deviceOnly ? Texture.DeviceOnly(width, height) : new Texture(width, height);
        Textures.Add(texture);
        pixelsInUse += width * height;
        return texture;
    }

    private readonly record struct Painting(
        Texture Texture, int X, int Y, int Width, int Height, Action<SKCanvas> Paint, Patch? Patch = null, bool InBands = false);

    /// <summary>The rows of a painting that one thread paints.</summary>
    private readonly record struct Stroke(Painting Painting, int Top, int Rows);
}

/// <summary>Remembers what has been painted into the atlas, and forgets it when the atlas does.</summary>
internal sealed class AtlasCache<TKey, TValue>(Func<TKey, TValue> paint, int expected = 0) where TKey : notnull
{
    // Clearing keeps the room, so a cache sized for a screen's worth of entries never grows again in play.
    private readonly Dictionary<TKey, TValue> entries = new(expected);
    private int generation;

    public TValue this[TKey key]
    {
        get
        {
            if (generation != Atlas.Generation)
            {
                entries.Clear();
                generation = Atlas.Generation;
            }

            return entries.TryGetValue(key, out var value) ? value : entries[key] = paint(key);
        }
    }

    /// <summary>Forgets the entries that <paramref name="letGo"/> lets go of, so that they are painted again when asked for.</summary>
    public void Forget(Func<TValue, bool> letGo)
    {
        if (generation != Atlas.Generation)
        {
            return;
        }

        foreach (var (key, value) in entries)
        {
            if (letGo(value))
            {
                entries.Remove(key);
            }
        }
    }
}
