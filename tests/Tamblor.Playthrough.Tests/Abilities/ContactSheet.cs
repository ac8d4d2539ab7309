using SkiaSharp;

namespace Tamblor.Playthrough.Tests;

/// <summary>Lays the middles of several screenshots out on one page, each with its caption, in the order given.</summary>
internal static class ContactSheet
{
    private const int Columns = 6;
    private const int CellWidth = 420;
    private const int CellHeight = 300;
    private const int Caption = 34;
    private const int Gap = 8;

    // The camera keeps the player a little below the middle of the window, and a cast reaches a few cells around.
    private static readonly SKRectI Middle = SKRectI.Create(290, 130, 700, 450);

    /// <summary>Pictures that have not been taken yet are left out.</summary>
    public static void Compose(string name, IEnumerable<(string Caption, string Screenshot)> cells)
    {
        var present = cells.Select(cell => (cell.Caption, Path: Path.Combine(GameDriver.ScreensFolder, cell.Screenshot + ".png")))
            .Where(cell => File.Exists(cell.Path))
            .ToList();
        int rows = Math.Max(1, (present.Count + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo(Columns * (CellWidth + Gap) + Gap, rows * (CellHeight + Gap) + Gap));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1E, 0x2F, 0x6B));
        using var typeface = SKTypeface.FromFile(Path.Combine(GameDriver.RepositoryRoot, "assets", "fonts", "Nunito-Black.ttf"));
        using var font = new SKFont(typeface, 24);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var card = new SKPaint { Color = new SKColor(0x3B, 0x62, 0xC4), IsAntialias = true };
        foreach ((int index, (string caption, string path)) in present.Index())
        {
            float x = Gap + index % Columns * (CellWidth + Gap);
            float y = Gap + index / Columns * (CellHeight + Gap);
            canvas.DrawRoundRect(SKRect.Create(x, y, CellWidth, CellHeight), 14, 14, card);
            // A cast beside this one may be writing its picture just now; it is in the next sheet.
            using var picture = SKImage.FromEncodedData(path);
            if (picture is null)
            {
                continue;
            }

            canvas.DrawImage(
                picture, Middle, SKRect.Create(x + 6, y + 6, CellWidth - 12, CellHeight - Caption - 12), new SKSamplingOptions(SKCubicResampler.Mitchell));
            canvas.DrawText(caption, x + CellWidth / 2f, y + CellHeight - 12, SKTextAlign.Center, font, ink);
        }

        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Casts side by side compose the same sheet, so each lays its own down whole and then puts it in place.
        var sheet = Path.Combine(GameDriver.ScreensFolder, name + ".png");
        var draft = $"{sheet}.{Environment.ProcessId}";
        File.WriteAllBytes(draft, png.ToArray());
        File.Move(draft, sheet, overwrite: true);
    }
}
