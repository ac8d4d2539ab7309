using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tamblor.Engine;

/// <summary>A drawing, rasterised on first use at a little over each size that it is shown at.</summary>
internal sealed class SvgSprite : Sprite
{
    private const float LevelsPerDoubling = 3;

    /// <summary>The steps between two levels that a picture larger than <see cref="LargestCoarse"/> on its longest side takes.</summary>
    private const int FineLevelsPerLevel = 8;

    /// <summary>The longest side that is painted at the coarse levels, which let a picture that is resized be painted less often.</summary>
    private const float LargestCoarse = 512;
    private const float LongestSide = 2560;
    private const float ShortestSide = 12;

    /// <summary>The end of a chain: drawings are read one at a time, in the order in which they were asked for.</summary>
    private static Task reading = Task.CompletedTask;

    /// <summary>The side of the mask that the painted areas are read from, and the cells a side that they are made of.</summary>
    private const int MaskSide = 64;
    private const int AreaCells = 16;

    private readonly Lazy<SKPicture?> drawing;
    private readonly Lazy<Rect[]> paintedAreas;
    private readonly AtlasCache<int, TextureRegion> levels;
    private Texture? whole;
    private int showingsOnScreen;
    private bool readAhead;

    private SvgSprite(string path, Vector2 size, Insets border) : base(Path.GetFileNameWithoutExtension(path), size, border)
    {
        // Only the picture is kept: the document behind it is many times larger.
        drawing = new Lazy<SKPicture?>(() => SKSvg.CreateFromFile(path).Picture);
        levels = new AtlasCache<int, TextureRegion>(Rasterise);
        paintedAreas = new Lazy<Rect[]>(() => FindPaintedAreas(drawing.Value, size));
    }

    /// <summary>
    /// Only a repeated pattern asks: it is mostly clear, and the device fills every pixel of what is drawn, clear or not, at the
    /// cost of a whole layer over a screen.
    /// </summary>
    internal override IReadOnlyList<Rect> PaintedAreas => paintedAreas.Value;

    internal override ReadOnlyMemory<Vector2> Cover => Covering;

    /// <summary>From the drawing's <c>data-cover</c>, which lists the corners from its top left, in its units, three a triangle.</summary>
    private Vector2[] Covering { get; init; } = [];

    /// <summary>
    /// The longest side that is worth painting. A blur looks the same stretched, and is slow to paint at a screen's size.
    /// </summary>
    private float Finest { get; init; }

    /// <summary>Reads only the root element: layout needs the size long before anything is drawn.</summary>
    public static SvgSprite Open(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if (Numbers("width") is not [> 0 and var width] || Numbers("height") is not [> 0 and var height])
        {
            throw new InvalidDataException($"The sprite {path} needs a width and a height.");
        }

        var border = Numbers("data-slice") is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : default;
        var cover = Numbers("data-cover");
        if (cover.Length % 6 != 0)
        {
            throw new InvalidDataException($"The sprite {path} covers its paint with triangles of three corners, two numbers each.");
        }

        return new SvgSprite(path, new Vector2(width, height), border)
        {
            Finest = Numbers("data-finest") is [>= ShortestSide and var side] ? side : LongestSide,
            Covering = Enumerable.Range(0, cover.Length / 2).Select(at => new Vector2(cover[2 * at] / width, 1 - (cover[(2 * at) + 1] / height)))
                .ToArray(),
        };

        float[] Numbers(string attribute) => Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number.Replace("px", ""), CultureInfo.InvariantCulture));
    }

    /// <summary>Has another thread read the whole drawing, once, so that the frame which first shows it has only to paint it.</summary>
    public override void ReadAhead()
    {
        if (Graphics.Device is not null && !readAhead)
        {
            readAhead = true;
            reading = reading.ContinueWith(_ => drawing.Value, TaskScheduler.Default);
        }
    }

    internal override void ShowingsOnScreen(int change)
    {
        showingsOnScreen += change;
        if (showingsOnScreen == 0)
        {
            Atlas.LetGoWhenUnshown(this);
        }
    }

    /// <summary>Lets go of the pictures large enough to have a texture each, if no image on screen shows it.</summary>
    internal void LetGoIfUnshown()
    {
        if (showingsOnScreen == 0)
        {
            levels.Forget(region => Atlas.LetGo(region.Texture));
        }
    }

    internal override TextureRegion GetRegion(float scale)
    {
        const float Slack = 0.05f;
        var longest = Math.Max(Size.X, Size.Y);
        scale = Math.Clamp(scale, ShortestSide / longest, Finest / longest);
        var coarse = (int)MathF.Ceiling(MathF.Log2(scale) * LevelsPerDoubling - Slack);
        if (longest * MathF.Pow(2, coarse / LevelsPerDoubling) <= LargestCoarse)
        {
            return levels[coarse * FineLevelsPerLevel];
        }

        // A finer step costs a large picture only the few pixels that it is painted over the size shown, where the next of the coarse
        // levels would take a backdrop across a 1280 x 720 window at 1524 x 857, a third more pixels than it shows.
        var fine = (int)MathF.Ceiling(MathF.Log2(scale) * LevelsPerDoubling * FineLevelsPerLevel - Slack);
        return levels[Math.Min(fine, coarse * FineLevelsPerLevel)];
    }

    /// <summary>
    /// The cells of a grid over the drawing that its paint comes near, joined into rectangles. A cell counts when a pixel of a small
    /// mask within one pixel of it holds any paint, which is farther than a sampled pixel reaches at the sizes that a pattern is
    /// shown at, so that what is left out is clear wherever it is sampled.
    /// </summary>
    private static Rect[] FindPaintedAreas(SKPicture? picture, Vector2 size)
    {
        const int MaskPerCell = MaskSide / AreaCells;
        if (picture is null)
        {
            return [new Rect(0, 0, 1, 1)];
        }

        using var mask = new SKBitmap(new SKImageInfo(MaskSide, MaskSide, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(MaskSide / size.X, MaskSide / size.Y);
            canvas.DrawPicture(picture);
        }

        // Rows from the top, as the mask has them.
        var painted = new bool[AreaCells, AreaCells];
        var alpha = mask.GetPixelSpan();
        for (var y = 0; y < MaskSide; y++)
        {
            for (var x = 0; x < MaskSide; x++)
            {
                if (alpha[(y * mask.RowBytes) + x] == 0)
                {
                    continue;
                }

                for (var near = 0; near < 9; near++)
                {
                    var (column, row) = (Math.Clamp(x + (near % 3) - 1, 0, MaskSide - 1), Math.Clamp(y + (near / 3) - 1, 0, MaskSide - 1));
                    painted[row / MaskPerCell, column / MaskPerCell] = true;
                }
            }
        }

        // Each row's runs of painted cells, a run that repeats the one above it making that one taller.
        List<(int From, int To, int Top, int Bottom)> areas = [];
        for (var row = 0; row < AreaCells; row++)
        {
            for (var from = 0; from < AreaCells; from++)
            {
                if (!painted[row, from])
                {
                    continue;
                }

                var to = from;
                while (to + 1 < AreaCells && painted[row, to + 1])
                {
                    to++;
                }

                var above = areas.FindIndex(area => area.Bottom == row - 1 && area.From == from && area.To == to);
                if (above >= 0)
                {
                    areas[above] = areas[above] with { Bottom = row };
                }
                else
                {
                    areas.Add((from, to, row, row));
                }

                from = to;
            }
        }

        const float Cell = 1f / AreaCells;
        return [.. areas.Select(area => new Rect(
            area.From * Cell, 1 - ((area.Bottom + 1) * Cell), (area.To - area.From + 1) * Cell, (area.Bottom - area.Top + 1) * Cell))];
    }

    public override unsafe Texture AsTexture()
    {
        if (whole is not null)
        {
            return whole;
        }

        var (width, height) = ((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y));
        whole = new Texture(width, height);
        fixed (byte* pixels = whole.Pixels)
        {
            using var surface = SKSurface.Create(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)pixels, width * Texture.BytesPerPixel);
            surface.Canvas.DrawPicture(drawing.Value);
        }

        whole.MarkChanged();
        return whole;
    }

    /// <summary>Paints the drawing at a level counted in fine steps.</summary>
    private TextureRegion Rasterise(int level)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * MathF.Pow(2, level / (LevelsPerDoubling * FineLevelsPerLevel))), Vector2.One);
        return Atlas.Add((int)pixels.X, (int)pixels.Y, canvas =>
        {
            canvas.Scale(new SKPoint(pixels.X / Size.X, pixels.Y / Size.Y));
            canvas.DrawPicture(drawing.Value);
        }, inBands: true);
    }
}
