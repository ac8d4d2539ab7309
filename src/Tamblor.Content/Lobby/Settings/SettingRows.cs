/*
 * Builds the rows of the settings menu. A row comes from SettingWidgets.Row with an icon, a
 * caption and a control, and the component that runs the setting is attached either to the control
 * or to the row. Components that need a button get the same instance that was built into the
 * control, so the button is created first. Button gives the controls their common size and
 * lettering, and the bindings use it too with a narrower width.
 */
using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>A row for each kind of setting. One that is given only its setting's key is captioned "setting-" and that key.</summary>
internal static class SettingRows
{
    public const float ControlHeight = 72;

    private const float ControlWidth = 400;

    public static SceneObject Slider(string icon, string key) =>
        SettingWidgets.Row(icon, CaptionOf(key), SettingWidgets.Volume(key).Sized(0, ControlHeight));

    /// <summary>
    /// The setting sits on the button and not on the row. The label starts empty and is made wide,
    /// which leaves the arrow at the end.
    /// </summary>
    public static SceneObject Option(string icon, string caption, Behaviour setting) => SettingWidgets.Row(
        icon,
        caption,
        Button(new AnimatedSmartButton(), "").Named(caption).Tune<SmartText>(text => text.SceneObject.Wide())
            .WithChildren(Kit.Icon("icon-arrow-down", 32)).With(setting));

    public static SceneObject Action(string icon, string caption, Control button, string key, ButtonStyle style = ButtonStyle.Blue) =>
        SettingWidgets.Row(icon, caption, Button(button, key, style));

    /// <summary>
    /// The setting must know its button before it is attached, so the button is made here and
    /// assigned first. Callers that already have a control use the other overload.
    /// </summary>
    public static SceneObject Action(string icon, string caption, ButtonSettingInterface setting, string key, ButtonStyle style = ButtonStyle.Blue)
    {
        var button = new AnimatedSmartButton();
        setting.button = button;
        return SettingWidgets.Row(icon, caption, Button(button, key, style).With(setting));
    }

    /// <summary>
    /// Builds both sides at once and hands over the plate and the text of each, so the component
    /// can change between them. The key is used unchanged for the setting and in lower case for the
    /// caption.
    /// </summary>
    public static SceneObject Toggle(string icon, string key, bool defaultValue = false)
    {
        var control = Kit.Well().Named(key).Sized(ControlWidth, ControlHeight).Clickable(out var button).WithChildren(
            Kit.Row(
                Side("setting-off", Palette.Grey, out var off, out var offText),
                Side("setting-on", Palette.Green, out var on, out var onText)).Gap(0).Fill(Kit.Unit / 2));
        return SettingWidgets.Row(icon, CaptionOf(key), control).With(new ToggleSettingInterface
        {
            offVisuals = off,
            onVisuals = on,
            offText = offText,
            onText = onText,
            button = button,
            key = key,
            defaultValue = defaultValue,
        });
    }

    /// <summary>Yellow until an account is linked, then green and ticked.</summary>
    public static SceneObject LinkedAccount()
    {
        // The sprites are looked up once because both the button and the setting need them. Normal
        // and pressed are the same sprite in each pair, so a press does not change the picture,
        // while linking changes yellow for green.
        var (plain, linked) = (SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Yellow)), SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Green)));
        const string key = "setting-manage-account";
        var control = Kit.Plate(plain.Name, Kit.Text(key).FontSize(40)).Named(key).Sized(ControlWidth, ControlHeight).FontSize(32)
            .Out(out Image image);
        // Needs the plate's image, so the control has to be built before its button.
        var button = new SpriteAnimatedSmartButton { Image = image, NormalSprite = plain, PressedSprite = plain };
        control.Pressed(button).WithChildren(Kit.Icon("icon-check", 40).As(out var check));
        return SettingWidgets.Row("icon-account", "setting-account", control).With(new QyIdSettingInterface
        {
            button = button,
            buttonImage = image,
            checklist = check,
            normalSprite = plain,
            pressedSprite = plain,
            normalEnabledSprite = linked,
            pressedEnabledSprite = linked,
        });
    }

    public static SceneObject Analytics()
    {
        var button = new AnimatedSmartButton();
        var control = Button(button, "setting-analytics").Out(out SmartText text);
        // The state's icon is built without a sprite. The component gets the image and both
        // sprites, a tick for on and a cross for off.
        return SettingWidgets.Row("icon-leaderboard", "setting-share-analytics", Kit.Icon(out var state, size: 56), control)
            .With(new AnalyticsOptOutSettingInterface
            {
                button = button,
                text = text,
                foreground = state,
                onSprite = SpriteLibrary.Get("icon-check"),
                offSprite = SpriteLibrary.Get("icon-close"),
            });
    }

    public static SceneObject Button(Control button, string key, ButtonStyle style = ButtonStyle.Blue, float width = ControlWidth) =>
        Kit.Button(button, key, style).Sized(width, ControlHeight).FontSize(32);

    /// <summary>Lets a button change between two colours.</summary>
    public static BoolSpriteSwitcher Switcher(SceneObject button, ButtonStyle onTrue, ButtonStyle onFalse)
    {
        var (lit, plain) = (SpriteLibrary.Get(Kit.PlateOf(onTrue)), SpriteLibrary.Get(Kit.PlateOf(onFalse)));
        // The button must carry an Image, since Require asks for it. The component stays on the
        // button, and the caller gets it only to pass it on.
        button.With(new BoolSpriteSwitcher { image = button.Require<Image>(), onTrue = lit, onFalse = plain }, out var switcher);
        return switcher;
    }

    /// <summary>
    /// The key "Some-Key" would become "setting-some-key"; captions must therefore be written in
    /// lower case.
    /// </summary>
    private static string CaptionOf(string key) => "setting-" + key.ToLowerInvariant();

    /// <summary>
    /// The plate's negative inset undoes the half unit that Toggle leaves around the row, so it
    /// reaches the edge of the well. The caption is a separate child, so hiding the plate leaves
    /// the text in sight.
    /// </summary>
    private static SceneObject Side(string key, Color color, out SceneObject plate, out SmartText caption) => Kit.Box().Grow().WithChildren(
        Kit.Rounded(color.Lighter(0.1f), 20, color.Darker(0.15f)).Fill(-Kit.Unit / 2).As(out plate),
        Kit.Text(out caption, key: key).FontSize(32).Fill());
}
