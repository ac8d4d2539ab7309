namespace Tamblor.Content.UI;

/// <summary>How a popup differs from the usual. A height of 0 fits the content.</summary>
public sealed record PopupOptions(float Width = 920, float Height = 0, bool Closable = true, CanvasOrder Order = CanvasOrder.Popup);

// The roots of view templates. Popups, menus and pages start hidden; a bare screen does not.
public static partial class Kit
{
    /// <summary>The strip at the top of a menu that belongs to the header.</summary>
    public const float HeaderHeight = 128;

    private const float PopupTitleHeight = 112;

    /// <summary>A canvas over the whole window, on which children place themselves.</summary>
    public static SceneObject Screen(CanvasOrder order, params IEnumerable<SceneObject?> children) =>
        Box().Named("screen").With(new Canvas { SortingOrder = (int)order }).With(new HitTester()).WithChildren(children);

    /// <summary>The lit, patterned ground of a full screen; blue unless a colour is given. It stops pointers.</summary>
    public static SceneObject Backdrop(Color? color = null) => Box().Named("backdrop").Fill().With(new Image())
        .With(new GradientEffect { Vertex1 = color ?? Palette.Sky, Vertex2 = color?.Darker(0.45f) ?? Palette.SkyDeep })
        .WithChildren(Picture("shape-pattern", ImageType.Tiled).Tinted(Color.White.WithAlpha(0.07f)).Fill());

    /// <summary>A full-screen picture, cropped to any shape of window.</summary>
    public static SceneObject Painting(string sprite) => Picture(sprite).With(new CoverParent());

    /// <summary>Darkens what lies behind, and stops pointers.</summary>
    public static SceneObject Dim() => Box().Named("dim").Fill().With(new Image { Color = Palette.Shade });

    /// <summary>A titled window over a dimmed screen, which holds a column.</summary>
    public static SceneObject Popup(string titleKey, params IEnumerable<SceneObject?> children) =>
        Popup(Text(titleKey, TextLook.Title), new PopupOptions(), children);

    public static SceneObject Popup(string titleKey, PopupOptions options, params IEnumerable<SceneObject?> children) =>
        Popup(Text(titleKey, TextLook.Title), options, children);

    public static SceneObject Popup(out SmartText title, PopupOptions options, params IEnumerable<SceneObject?> children) =>
        Popup(Text(out title, TextLook.Title), options, children);

    /// <summary>A full screen that holds a column, below the lobby's header with its title and back button.</summary>
    public static SceneObject Menu(params IEnumerable<SceneObject?> children) =>
        Screen(CanvasOrder.Menu, Backdrop(), Body(children)).Inactive();

    /// <summary>A menu for where there is no header: it has a title bar of its own, whose back button closes it.</summary>
    public static SceneObject Page(string titleKey, CanvasOrder order, params IEnumerable<SceneObject?> children) => Screen(
        order,
        Backdrop(),
        Body(children),
        TitleBar(BackButton(new CloseViewButton()), Text(titleKey, TextLook.Title))).Inactive();

    /// <summary>The dark strip along the top of a screen, holding a row from the left.</summary>
    public static SceneObject TitleBar(params IEnumerable<SceneObject?> children) =>
        Box().Named("title-bar").With(new Image { Color = Palette.Well }).Dock(Align.Top, HeaderHeight)
            .InRow([Flat(Palette.Ink, 0).Dock(Align.Bottom, Outline), .. children])
            .Aligned(Align.Left).Pad(3 * Unit, Unit).Gap(3 * Unit);

    public static SceneObject BackButton(SmartButton button)
    {
        button.soundId = "click_back";
        return IconButton(button, "icon-back").Named("back").Sized(IconButtonSize + 4 * Unit, IconButtonSize);
    }

    private static SceneObject Body(IEnumerable<SceneObject?> children) =>
        Column(children).Gap(3 * Unit).Fill(new Insets(6 * Unit, HeaderHeight + 4 * Unit, 6 * Unit, 4 * Unit));

    private static SceneObject Popup(SceneObject title, PopupOptions options, IEnumerable<SceneObject?> children)
    {
        const float Margin = 2 * Unit;
        var banner = Flat(Palette.Card, CardRadius).Dock(Align.Top, PopupTitleHeight, Margin)
            .Tune<RoundedBox>(box => (box.Fill, box.FillBottom) = (Palette.Sky, Palette.CardDeep))
            .WithChildren(
                Flat(Color.White.WithAlpha(0.3f)).Dock(Align.Top, Unit, Unit + 2),
                title.FontSize(54).Fill(new Insets(options.Closable ? PopupTitleHeight : 4 * Unit, Unit)),
                options.Closable ? CloseButton().Pin(Align.Right, 12, -3) : null);
        var window = Panel([banner, .. children]).Named(Client.UI.Popup.WindowName).Gap(4 * Unit)
            .Pad(new Insets(6 * Unit, Margin + PopupTitleHeight + 5 * Unit, 6 * Unit, 6 * Unit))
            .Sized(options.Width, options.Height).Pin(Align.Center);
        return Screen(options.Order, Dim(), window).Inactive();
    }

    /// <summary>Keeps a picture of the reference shape just large enough to fill its parent.</summary>
    private sealed class CoverParent : CanvasBehaviour
    {
        protected override void EachLateFrame()
        {
            var needed = Engine.Screen.Size / Canvas.ScaleFactor / Canvas.ReferenceSize;
            RectTransform.Size = Canvas.ReferenceSize * Math.Max(needed.X, needed.Y);
        }
    }
}
