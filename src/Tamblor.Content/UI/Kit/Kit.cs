namespace Tamblor.Content.UI;

/// <summary>
/// The pieces that every screen is made of; it alone knows their colours, corners, fonts and sounds. This part holds the groups
/// and the surfaces. <see cref="Placement"/> sizes and places them.
/// </summary>
public static partial class Kit
{
    /// <summary>The step of the spacing grid.</summary>
    public const float Unit = 8;

    private const float Outline = 5;
    private const float PanelRadius = 36;
    private const float CardRadius = 24;
    private const float Round = 999;

    /// <summary>An empty rectangle, whose children place themselves.</summary>
    public static SceneObject Box(float width = 0, float height = 0) => RectTransform.Create("box", width, height);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static SceneObject Spacer() => Box().Grow();

    public static SceneObject Row(params IEnumerable<SceneObject?> children) => Box().InRow(children);

    public static SceneObject Column(params IEnumerable<SceneObject?> children) => Box().InColumn(children);

    /// <summary>Equal cells, row by row; as many columns as fit unless a number is given.</summary>
    public static SceneObject Grid(float cellWidth, float cellHeight, int columns = 0, params IEnumerable<SceneObject?> children) => Box()
        .With(new GridLayout { CellSize = new Vector2(cellWidth, cellHeight), Columns = columns, Alignment = Align.Top })
        .Gap(2 * Unit).WithChildren(children);

    /// <summary>Lays children out in a row on a surface that has no layout yet.</summary>
    public static SceneObject InRow(this SceneObject surface, params IEnumerable<SceneObject?> children) =>
        surface.With(new RowLayout { Spacing = 2 * Unit }).WithChildren(children);

    public static SceneObject InColumn(this SceneObject surface, params IEnumerable<SceneObject?> children) =>
        surface.With(new ColumnLayout { Spacing = 2 * Unit }).WithChildren(children);

    /// <summary>A deep blue sheet that holds a column.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject?> children) =>
        Rounded(Palette.Panel, PanelRadius, Palette.PanelDeep).Named("panel").Solid()
            .InColumn([Rim(PanelRadius), .. children]).Pad(4 * Unit).Gap(3 * Unit);

    /// <summary>A raised strip on a panel that holds a row: a list entry, a setting.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject?> children) =>
        Tile().InRow(children).Pad(3 * Unit, 2 * Unit);

    /// <summary>The surface of a <see cref="Card"/>, without a layout.</summary>
    public static SceneObject Tile(float width = 0, float height = 0) =>
        Rounded(Palette.Card, CardRadius, Palette.CardDeep).Named("card").Sized(width, height).Solid().WithChildren(Rim(CardRadius));

    /// <summary>A dark hollow in a panel that holds a column.</summary>
    public static SceneObject Well(params IEnumerable<SceneObject?> children) => Hollow(CardRadius).InColumn(children).Pad(2 * Unit);

    /// <summary>A dark capsule that holds a row: counters and captions over a scene.</summary>
    public static SceneObject Pill(params IEnumerable<SceneObject?> children) =>
        Flat(Palette.Ink).Named("pill").InRow(children).Pad(3 * Unit, Unit).Gap(Unit);

    /// <summary>An outlined shape without a layout, graded towards a second colour if one is given.</summary>
    public static SceneObject Rounded(Color fill, float radius = CardRadius, Color? bottom = null) => Box().With(new RoundedBox
    {
        Fill = fill,
        FillBottom = bottom,
        Radius = radius,
        OutlineWidth = Outline,
        OutlineColor = Palette.Ink,
        RaycastTarget = false,
    });

    /// <summary>A shape of one colour with no outline; a capsule or disc unless a radius is given.</summary>
    public static SceneObject Flat(Color fill, float radius = Round) =>
        Box().With(new RoundedBox { Fill = fill, Radius = radius, RaycastTarget = false });

    /// <summary>A white sheet over a card that its owner flashes, clear until then.</summary>
    public static SceneObject Flare(out Graphic flare) =>
        Flat(Color.White, CardRadius).Named("flare").Tune<RoundedBox>(box => box.Color = Color.Clear).Out(out flare).Fill();

    /// <summary>The yellow frame around a chosen card.</summary>
    public static SceneObject Highlight() => Ring(Palette.Yellow, CardRadius + Unit, Unit).Named("highlight").Fill(-Unit + 1);

    /// <summary>A square picture that keeps its proportions. Without a name it shows nothing until it is given a sprite.</summary>
    public static SceneObject Icon(string? sprite, float size = 64) => Icon(out _, sprite, size);

    public static SceneObject Icon(out Image image, string? sprite = null, float size = 64) => Box(size, size).Named(sprite ?? "icon")
        .With(new Image { Sprite = SpriteLibrary.Get(sprite ?? "Empty"), PreserveAspect = true, RaycastTarget = false }, out image);

    /// <summary>A sprite over its whole rectangle: sliced if it has a border, else stretched, unless a type is given.</summary>
    public static SceneObject Picture(string sprite, ImageType? type = null) => Picture(out _, sprite, type);

    public static SceneObject Picture(out Image image, string sprite, ImageType? type = null)
    {
        var art = SpriteLibrary.Get(sprite);
        type ??= art.Border == default ? ImageType.Simple : ImageType.Sliced;
        return Box().Named(sprite).With(new Image { Sprite = art, Type = type.Value, RaycastTarget = false }, out image);
    }

    /// <summary>Shows a rendered texture, such as a portrait.</summary>
    public static SceneObject Render(out RawImage image, float width = 0, float height = 0) =>
        Box(width, height).Named("render").With(new RawImage { RaycastTarget = false }, out image);

    /// <summary>Makes a column, row or grid scroll. It takes the room that it is given, so size it or let it grow.</summary>
    public static SceneObject Scroll(out ScrollView scroll, SceneObject content, bool horizontal = false)
    {
        scroll = new ScrollView { Content = content.Rect(), Horizontal = horizontal, Vertical = !horizontal };
        return Scroll(scroll);
    }

    /// <summary>The same around a scroll view of a kind of its own, which already holds its content and its direction.</summary>
    public static SceneObject Scroll(ScrollView scroll)
    {
        var (content, horizontal) = (scroll.Content.SceneObject, scroll.Horizontal);
        content.Dock(horizontal ? Align.Left : Align.Top, 0).With(new ContentSizeFitter { FitWidth = horizontal, FitHeight = !horizontal });
        var thumb = Flat(Palette.SoftText.WithAlpha(0.45f)).Dock(horizontal ? Align.Bottom : Align.Right, Unit);
        return Box().Named("scroll").With(new HitArea()).With(new RectMask()).With(scroll)
            .With(new ScrollThumb { scroll = scroll, thumb = thumb.Rect() }).WithChildren(content, thumb);
    }

    /// <summary>A scrolling column whose entries are as wide as it is. It grows into the room that it finds.</summary>
    public static SceneObject List(out RectTransform content, params IEnumerable<SceneObject?> entries) =>
        List(out _, out content, entries);

    public static SceneObject List(out ScrollView scroll, out RectTransform content, params IEnumerable<SceneObject?> entries) => Scroll(
        out scroll,
        Column(entries).Pad(2 * Unit, Unit).Tune<ColumnLayout>(column => column.ExpandWidth = true).AsRect(out content)).Grow();

    private static SceneObject Hollow(float radius) =>
        Rounded(Palette.Well, radius).Named("well").Tune<RoundedBox>(box => box.OutlineWidth = Outline - 1);

    private static SceneObject Rim(float radius) => Ring(Color.White.WithAlpha(0.13f), radius - Outline, 3).Fill(Outline);

    private static SceneObject Ring(Color color, float radius, float width) => Box()
        .With(new RoundedBox { Fill = Color.Clear, Radius = radius, OutlineWidth = width, OutlineColor = color, RaycastTarget = false });
}
