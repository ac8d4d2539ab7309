using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tamblor.Engine;

/// <summary>A drawing, rasterised on first use at a little over each size that it is shown at.</summary>
internal sealed class SvgSprite : Sprite
{
    private const float LevelsPerDoubling = 3;
    private const float LongestSide = 2560;
    private const float ShortestSide = 12;

    /// <summary>The end of a chain: drawings are read one at a time, in the order in which they were asked for.</summary>
    private static Task reading = Task.CompletedTask;

    private readonly Lazy<SKPicture?> drawing;
    private readonly AtlasCache<int, TextureRegion> levels;

    private SvgSprite(string path, Vector2 size, Insets border) : base(Path.GetFileNameWithoutExtension(path), size, border)
    {
        // Only the picture is kept: the document behind it is many times larger.
        drawing = new Lazy<SKPicture?>(() => SKSvg.CreateFromFile(path).Picture);
        levels = new AtlasCache<int, TextureRegion>(Rasterise);
    }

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
        return new SvgSprite(path, new Vector2(width, height), border)
        {
            Finest = Numbers("data-finest") is [>= ShortestSide and var side] ? side : LongestSide,
        };

        float[] Numbers(string attribute) => Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number.Replace("px", ""), CultureInfo.InvariantCulture));
    }

    /// <summary>Has another thread read the whole drawing, so that the frame which first shows it has only to paint it.</summary>
    public void ReadAhead() => reading = reading.ContinueWith(_ => drawing.Value, TaskScheduler.Default);

    internal override TextureRegion GetRegion(float scale)
    {
        const float Slack = 0.05f;
        var longest = Math.Max(Size.X, Size.Y);
        scale = Math.Clamp(scale, ShortestSide / longest, Finest / longest);
        return levels[(int)MathF.Ceiling(MathF.Log2(scale) * LevelsPerDoubling - Slack)];
    }

    private TextureRegion Rasterise(int level)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * MathF.Pow(2, level / LevelsPerDoubling)), Vector2.One);
        return Atlas.Add((int)pixels.X, (int)pixels.Y, canvas =>
        {
            canvas.Scale(new SKPoint(pixels.X / Size.X, pixels.Y / Size.Y));
            canvas.DrawPicture(drawing.Value);
        }, inBands: true);
    }
}
