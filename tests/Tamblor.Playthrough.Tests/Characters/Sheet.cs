/*
 * Lays pictures out in a grid on its own canvas, filling it row by row, and saves the window as
 * one screenshot. LoadDatabases is separate from the page and prepares the data that characters
 * need. Save destroys the canvas, so it comes last.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Playthrough.Tests;

/// <summary>A page of captioned pictures that fills the window.</summary>
internal sealed class Sheet(int columns, int rows)
{
    private const float Width = 1920;
    private const float Height = 1080;
    private const float Caption = 26;

    private readonly SceneObject canvas = RectTransform.Create("Sheet").With(new Canvas());
    private int count;

    public static void LoadDatabases()
    {
        AnimalDatabase.Init();
        AssetDB.GetAsset<CosmeticItemDatabase>(CosmeticItemDatabase.Key).Init();
        AssetDB.GetAsset<CosmeticSetDatabase>(CosmeticSetDatabase.Key).Init();
        AssetDB.GetAsset<CosmeticThumbnailDatabase>(CosmeticThumbnailDatabase.Key).Init();
    }

    public void Add(string caption, Sprite picture)
    {
        var (width, height) = (Width / columns, Height / rows);
        var side = MathF.Min(width, height - Caption) - 6;
        // Finds the cell's centre from the top left, which At then shifts to the canvas centre
        // with y upwards. In a 10 by 4 sheet, count 13 is column 3, row 1: (672, 405) becomes
        // (-288, 135). Nothing stops a picture past the last cell from landing below the window.
        var (x, y) = (((count % columns) + 0.5f) * width, ((count / columns) + 0.5f) * height);
        count++;
        canvas.WithChildren(
            RectTransform.Create("Card", width - 6, height - 6).With(new RoundedBox { Radius = 18, Fill = Color.Hex(0x3B62C4) })
            .At(x - (Width / 2), (Height / 2) - y, 0).WithChildren(
                RectTransform.Create("Picture", side, side).With(new Image { Sprite = picture }).At(0, Caption / 2, 0),
                RectTransform.Create("Caption", width, Caption)
                    .With(new Label { Text = caption, FontSize = 19, Style = TextStyle.Outlined })
                    .At(0, ((Caption - height) / 2) + 6, 0)));
    }

    public void Save(GameDriver game, string name)
    {
        game.Step();
        game.Screenshot(name);
        canvas.DestroyNow();
    }
}
