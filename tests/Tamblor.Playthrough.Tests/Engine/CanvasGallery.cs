/*
 * Builds a single scene of labels, images and controls for a test to operate and photograph. Build
 * maps the inline sprites, then sets three panels side by side on the backdrop: texts, pictures
 * and widgets. The panels are put together from the small factories at the end, where Panel, Plate
 * and Well all go through Rounded and so share its outline. The names "field", "slider", "toggle"
 * and "list" are how the test finds the controls, so they must change together with it.
 */
namespace Tamblor.Playthrough.Tests;

/// <summary>One of everything that the canvas can draw, made without the interface kit.</summary>
internal static class CanvasGallery
{
    /// <summary>
    /// Also read by the test, which expects this colour near the window's corner; the gallery's
    /// padding of 40 keeps the panels away from there.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex(0x2B5FC7);

    /// <summary>
    /// Puts colour, size, strike, alpha, link and sprite tags into one string with accented Latin,
    /// Cyrillic, Greek and symbols, so that a single label has to wrap them all.
    /// </summary>
    private const string Prose = "Win <color=lime>three matches</color> for <sprite=0>250, or pay <s>80</s> <size=160%>40</size><sprite=1>."
        + "<br><alpha=#88>Read the <link=terms>terms</link>.</alpha> <b>Déjà vu</b>, Привет, Ελλάδα ★ ♥";

    private static readonly Color Ink = Color.Hex(0x14213D);

    public static SceneObject Build()
    {
        // These numbers are the ones that the sprite tags in Prose refer to.
        SpriteLibrary.MapInline(0, "icon-coin");
        SpriteLibrary.MapInline(1, "icon-gem");
        return RectTransform.Create("gallery").With(new Canvas()).With(new Image { Color = Backdrop })
            .With(new RowLayout { Spacing = 32, Padding = 40, ExpandHeight = true })
            .WithChildren(Texts(), Pictures(), Widgets());
    }

    /// <summary>
    /// Sizes above 50, here 120 and 72, take the short word and the other five the longer line, as
    /// the panel leaves 700 - 2 * 24 = 652 for text.
    /// </summary>
    private static SceneObject Texts() => Panel(700).WithChildren(
        [
            .. new[] { 120, 72, 48, 36, 28, 22, 18 }.Select(size => Text(size > 50 ? "Victory!" : "Waverly jumps 1,250 crates", size)),
            Box().With(new Label { Text = "Shadowed and graded", FontSize = 48, Style = TextStyle.Shadowed })
                .With(new GradientEffect { Vertex2 = Color.Hex(0xFFC21A) }),
            Box().With(new Label { Text = Prose, WordWrap = true, FontSize = 32, Alignment = Align.TopLeft }),
            Box().With(new Label { Text = Prose, WordWrap = true, FontSize = 26, Weight = FontWeight.Bold, Style = TextStyle.Plain }),
        ]);

    /// <summary>
    /// Each row varies one thing: the size, the fill method, the image type, the corner radius, or
    /// a fade and a tilt. A radius of 60 turns the plate of 120 by 120 into a circle, while 99 on a
    /// plate 60 high asks for more than the 30 that fit.
    /// </summary>
    private static SceneObject Pictures() => Panel(580).WithChildren(
        Row([.. new[] { 24, 40, 64, 128, 200 }.Select(size => Picture("icon-trophy", size, size))]),
        Row([.. Enum.GetValues<FillMethod>().Select(method => Picture("icon-coin", 72, 72, ImageType.Filled, method))]),
        Row(Picture("xp-bar-normal", 300, 48, ImageType.Sliced), Picture("icon-keycap", 180, 80, ImageType.Sliced)),
        Row(Picture("shape-pattern", 300, 200, ImageType.Tiled), Picture("lobby-background", 200, 200, ImageType.Cover)),
        Row(Plate(120, 120, 60), Plate(140, 60, 99), Plate(100, 100, 0), Plate(90, 90, 20).Rotated(0, 0, 20)),
        Row(Plate(200, 80, 24).With(new CanvasGroup { Alpha = 0.5f }).WithChildren(Text("Faded", 40)),
            Text("Tilted", 56).Rotated(0, 0, 8)));

    private static SceneObject Widgets()
    {
        // The parts are made before the tree, because each is needed twice: as a child, and as the
        // reference through which its control works it.
        var typed = Box().With(new Label { Alignment = Align.Left }, out var label);
        var fill = Plate(0, 0, 12);
        var handle = Plate(48, 48, 24);
        var tick = Picture("icon-check", 64, 64);
        // Three columns take 3 * 128 + 2 * 16 = 416 of the 432; a fourth would not fit. The 24
        // cells make eight rows, 8 * 128 + 7 * 16 = 1136 high, so the list's window of 700 has 436
        // left to scroll.
        var cells = Box(432).With(new GridLayout { CellSize = new Vector2(128), Spacing = new Vector2(16) })
            .With(new ContentSizeFitter { FitHeight = true })
            .WithChildren(Enumerable.Range(1, 24).Select(number => Plate(0, 0, 24).WithChildren(Text($"{number}", 56))));
        // The label and the fill were made with no size of their own and take it from their
        // parents; the cells hang from the top of the list.
        label.RectTransform.Stretch();
        ((RectTransform)fill.Transform).Stretch();
        ((RectTransform)cells.Transform).Anchor(Align.Top);
        return Panel(496).WithChildren(
            Well(432, 80).Named("field").With(new TextField { Label = label })
                .WithChildren(Box(392, 80).With(new RectMask()).WithChildren(typed)),
            Row(
                Well(300, 24).Named("slider")
                    .With(new Slider { Fill = (RectTransform)fill.Transform, Handle = (RectTransform)handle.Transform })
                    .WithChildren(fill, handle),
                Well(72, 72).Named("toggle").With(new ToggleControl { OnVisual = tick }).WithChildren(tick)),
            Box(432, 700).Named("list").With(new HitArea()).With(new RectMask())
                .With(new ScrollView { Content = (RectTransform)cells.Transform }).WithChildren(cells));
    }

    private static SceneObject Box(float width = 0, float height = 0) => RectTransform.Create("box", width, height);

    private static SceneObject Row(params SceneObject[] items) => Box().With(new RowLayout { Spacing = 16 }).WithChildren(items);

    private static SceneObject Text(string text, float size) => Box().With(new Label { Text = text, FontSize = size });

    /// <summary>
    /// The fill of 0.65 is set on every picture, so that the Filled row shows each method partway.
    /// </summary>
    private static SceneObject Picture(string sprite, float width, float height, ImageType type = default, FillMethod method = default) =>
        Box(width, height).With(new Image { Sprite = SpriteLibrary.Get(sprite), Type = type, FillMethod = method, FillAmount = 0.65f });

    private static SceneObject Panel(float width) =>
        Rounded(width, 0, 32, Color.Hex(0x1F4494), Color.Hex(0x183270)).With(new ColumnLayout { Spacing = 24, Padding = 24 });

    private static SceneObject Plate(float width, float height, float radius) =>
        Rounded(width, height, radius, Color.Hex(0xFFDF4D), Color.Hex(0xFFA61A));

    private static SceneObject Well(float width, float height) => Rounded(width, height, 16, Color.Hex(0x10224F), Color.Hex(0x16306B));

    private static SceneObject Rounded(float width, float height, float radius, Color top, Color bottom) =>
        Box(width, height).With(new RoundedBox { Radius = radius, Fill = top, FillBottom = bottom, OutlineWidth = 4, OutlineColor = Ink });
}
