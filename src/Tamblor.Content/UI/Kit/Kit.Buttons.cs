namespace Tamblor.Content.UI;

/// <summary>Yellow is a screen's one main action, green agrees or buys, red refuses or destroys, and blue is everything else.</summary>
public enum ButtonStyle
{
    Blue,
    Yellow,
    Green,
    Red,
    Purple,
    Grey,
}

// A button's object is named for its text key or else its icon, which is how a test finds it.
public static partial class Kit
{
    public const float ButtonWidth = 320;
    public const float ButtonHeight = 104;
    public const float IconButtonSize = 96;

    /// <summary>The plates' darker lower edge, above which a caption is centred.</summary>
    private const float Lip = 10;

    public static SceneObject Button(
        out AnimatedSmartButton button, string key, ButtonStyle style = ButtonStyle.Blue, string? icon = null) =>
        Button(button = new AnimatedSmartButton(), key, style, icon);

    /// <summary>Dresses a button of any class.</summary>
    public static SceneObject Button(Control button, string key, ButtonStyle style = ButtonStyle.Blue, string? icon = null) =>
        Plate(style, icon is null ? null : Icon(icon, 7 * Unit), Text(key).FontSize(40))
            .Named(key.Length > 0 ? key : "button").Sized(ButtonWidth, ButtonHeight).Pressed(button);

    public static SceneObject IconButton(
        out AnimatedSmartButton button, string icon, ButtonStyle style = ButtonStyle.Blue, float size = IconButtonSize) =>
        IconButton(button = new AnimatedSmartButton(), icon, style, size);

    public static SceneObject IconButton(Control button, string icon, ButtonStyle style = ButtonStyle.Blue, float size = IconButtonSize) =>
        IconButtonFace(icon, style, size).Pressed(button);

    /// <summary>The plate and picture of an icon button, for a button that needs them before it is made.</summary>
    public static SceneObject IconButtonFace(string icon, ButtonStyle style = ButtonStyle.Blue, float size = IconButtonSize)
    {
        var scale = Math.Min(size / IconButtonSize, 1);
        return Plate(style, Icon(icon, size * 0.6f)).Named(icon).Sized(size, size).Pad(new Insets(0, 0, 0, Lip * scale))
            .Tune<Image>(plate => plate.SpriteScale = scale);
    }

    /// <summary>A button that publishes an event.</summary>
    public static SceneObject EventButton(string clickEvent, string key, ButtonStyle style = ButtonStyle.Blue, string? icon = null) =>
        Button(new AnimatedEventButton { clickEvent = clickEvent }, key, style, icon);

    /// <summary>The red cross that closes the view that it is on.</summary>
    public static SceneObject CloseButton() => IconButton(new CloseViewButton(), "icon-close", ButtonStyle.Red, 11 * Unit).Named("close");

    /// <summary>The face of a button, holding a row. Make it one with <see cref="Pressed"/>.</summary>
    public static SceneObject Plate(ButtonStyle style, params IEnumerable<SceneObject?> children) => Plate(PlateOf(style), children);

    public static SceneObject Plate(string sprite, params IEnumerable<SceneObject?> children) =>
        Picture(sprite).InRow(children).Gap(12).Pad(new Insets(3 * Unit, Unit, 3 * Unit, Unit + Lip));

    /// <summary>The name of a style's plate, for a button that changes colour.</summary>
    public static string PlateOf(ButtonStyle style) => $"button-slanted-{style.ToString().ToLowerInvariant()}";

    /// <summary>Makes any piece a control: pointers hit all of it, and it fades while it is not interactable.</summary>
    public static SceneObject Pressed(this SceneObject piece, Control control)
    {
        (piece.Get<Graphic>() ?? piece.Add<HitArea>()).RaycastTarget = true;
        var group = piece.GetOrAdd<CanvasGroup>();
        var wasInteractable = true;
        control.StateChanged += Fade;
        Fade();
        return piece.With(control);

        // Hovering is a change of state too, and must not undo a fade that a screen is playing.
        void Fade()
        {
            if (control.Interactable != wasInteractable)
            {
                wasInteractable = control.Interactable;
                group.Alpha = wasInteractable ? 1 : 0.5f;
            }
        }
    }

    public static SceneObject Clickable(this SceneObject piece, out AnimatedSmartButton button) =>
        piece.Pressed(button = new AnimatedSmartButton());

    /// <summary>The strip that holds some <see cref="Tab(out TabElement, string)"/>s.</summary>
    public static SceneObject Tabs(params IEnumerable<SceneObject?> tabs) => Hollow(CardRadius + Unit).InRow(tabs).Pad(Unit + 2).Gap(Unit);

    public static SceneObject Tab(out TabElement tab, string key = "") => Tab(tab = new TabElement(), key);

    /// <summary>Dresses a tab of any class, and hands it its caption, highlight and badge.</summary>
    public static SceneObject Tab(TabElement tab, string key = "")
    {
        var piece = TabPlate(key.Length > 0 ? key : "tab", out var highlight)
            .WithChildren(
                Text(out var title, key: key).Fill(new Insets(2 * Unit, Unit, 2 * Unit, Unit + Lip / 2)),
                Badge(out var count).Out(out RoundedBox badge).Inactive());
        highlight.Enabled = false;
        (tab.titleText, tab.highLight, tab.notificationText, tab.notificationImage) = (title, highlight, count, badge);
        return piece.With(tab).With(new ClickSound());
    }

    /// <summary>A tab that shows a picture in place of a caption; its highlight is an object to switch on.</summary>
    public static SceneObject IconTab(out Image icon, out SceneObject highlight, out SceneObject badge, out SmartText count)
    {
        var piece = TabPlate("tab", out var plate).WithChildren(
            Icon(out icon, size: 8 * Unit).Pin(Align.Center, y: -Lip / 4),
            Badge(out count).As(out badge).Inactive());
        highlight = plate.SceneObject.Inactive();
        return piece.With(new ClickSound());
    }

    private static SceneObject TabPlate(string name, out Image highlight) =>
        Flat(Palette.Panel.WithAlpha(0.6f), CardRadius).Named(name).Sized(280, 11 * Unit).Solid()
            .WithChildren(Picture(out highlight, PlateOf(ButtonStyle.Blue)).Fill());

    /// <summary>Gives a piece that is no button the sound of one.</summary>
    public static SceneObject Clicking(this SceneObject piece) => piece.With(new ClickSound());
}
