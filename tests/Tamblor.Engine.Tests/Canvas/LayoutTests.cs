/*
 * Checks canvas layout by building small box trees, letting a frame step or a forced update lay
 * them out, and comparing the resulting rectangles. Expected numbers are in canvas units with y
 * pointing up, on a 1920 by 1080 area unless a test resizes the screen. Several tests then change
 * the tree and lay it out again, to show that sizes follow in both directions.
 */
namespace Tamblor.Engine.Tests;

public sealed class LayoutTests : CanvasFixture
{
    /// <summary>
    /// The smaller of width/1920 and height/1080 sets the scale: 1024x768 gives 0.533, so the
    /// height becomes 768/0.533 = 1440 units.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    public void The_reference_area_always_fits_and_world_positions_are_pixels(int width, int height, float unitsWide, float unitsHigh)
    {
        var corner = RectOf(Show(Box(100, 100)));
        corner.Anchor(Align.TopRight);

        Screen.Resize(width, height);
        Host.Step();

        Assert.Equal(new Vector2(unitsWide, unitsHigh), Vector2.Round(RectOf(Root).Size));
        Assert.Equal(new Vector2(width, height), Vector2.Round(corner.Position.AsVector2()));
    }

    [Fact]
    public void Anchors_offsets_and_position_stay_in_step()
    {
        var rect = RectOf(Show(Box()));

        rect.Stretch(new Insets(10, 20, 30, 40));
        // Insets run left, top, right, bottom: the width is 1920 - 10 - 30 and the height 1080 -
        // 20 - 40.
        Assert.Equal(new Rect(10, 40, 1880, 1020), rect.WorldRect);

        rect.Position += new Vector3(5, 0, 0);
        Assert.Equal((new Vector2(15, 40), new Vector2(-25, -20)), (rect.OffsetMin, rect.OffsetMax));
    }

    [Fact]
    public void A_row_shares_spare_room_and_closes_up_behind_hidden_children()
    {
        Show(Box(500, 100).With(new RowLayout { Spacing = 10, Padding = 20 }).WithChildren(
            Box(100, 40).As(out var first),
            Box(0, 40).With(new LayoutElement { FlexibleWidth = 1 }).As(out var filler),
            Box(7, 7).With(new LayoutElement { IgnoreLayout = true }),
            Box(50, 40)));
        // The centred row starts at 710, and padding leaves 460 units; minus 100, 50 and two gaps,
        // the filler gets 290. The ignored box takes neither room nor a gap.
        Assert.Equal(new Rect(840, 520, 290, 40), RectOf(filler).WorldRect);

        first.SetActive(false);
        Host.Step();
        // Hiding the first box also frees its gap: 460 - 50 - 10 = 400.
        Assert.Equal(new Rect(730, 520, 400, 40), RectOf(filler).WorldRect);
    }

    [Fact]
    public void Nested_layouts_follow_wrapped_text_both_ways()
    {
        var column = RectOf(Show(Box(400).With(new ColumnLayout { ExpandWidth = true }).With(new ContentSizeFitter { FitHeight = true })
            .WithChildren(Box().With(new RowLayout()).WithChildren(
                Box(200, 10),
                Box().With(new Label { Text = "one", FontSize = 40, WordWrap = true }, out var label)))));

        label.Text = "several words, wrapped";
        Host.Step();
        Assert.Equal((3, 200), (label.LineCount, MathF.Round(label.RectTransform.Width)));
        // The label gets the 200 units left beside the fixed box, wraps to three lines of 48, and
        // that height passes up through the row to the column.
        Assert.Equal(144, column.Height, tolerance: 1);

        label.Text = "one";
        Host.Step();
        Assert.Equal(48, column.Height, tolerance: 1);
    }

    /// <summary>
    /// With neither count set, 320 units fit three columns of 100. Fixed rows fill downwards first,
    /// so the fifth cell tops the third column.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 210, 110, 110)]
    [InlineData(2, 0, 320, 0, 220)]
    [InlineData(0, 2, 210, 220, 0)]
    public void A_grid_places_its_fifth_cell(int columns, int rows, float height, float x, float y)
    {
        var layout = new GridLayout { Columns = columns, Rows = rows, Spacing = new Vector2(10), Alignment = Align.TopLeft };
        var grid = RectOf(Show(Box(320).With(layout).With(new ContentSizeFitter { FitHeight = true })
            .WithChildren(Box(), Box(), Box(), Box(), Box().As(out var last))));

        var cell = RectOf(last).BoundsIn(grid);
        Assert.Equal((height, x, y), (grid.Height, cell.X - grid.Rect.X, grid.Rect.Max.Y - cell.Max.Y));
    }

    [Fact]
    public void A_template_changed_while_hidden_is_laid_out_when_shown()
    {
        var row = new Template("row", () => Box().With(new RowLayout()).With(new ContentSizeFitter { FitWidth = true }).Inactive())
            .Instantiate(Root.Transform);

        // Children are added while the row is still inactive, so its width must come from the
        // layout after activation: 30 + 40.
        row.WithChildren(Box(30), Box(40)).SetActive(true);
        Canvases.ForceUpdate();

        Assert.Equal(70, RectOf(row).Width);
    }
}
