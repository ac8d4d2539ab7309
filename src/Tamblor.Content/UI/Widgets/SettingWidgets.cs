namespace Tamblor.Content.UI;

/// <summary>The rows and choices that settings are made of.</summary>
public static class SettingWidgets
{
    /// <summary>A card with an icon and a name on the left, and its controls on the right.</summary>
    public static SceneObject Row(string icon, string key, params IEnumerable<SceneObject?> controls) =>
        Kit.Card([Kit.Icon(icon), Kit.Text(key).Aligned(Align.Left).Wide(), .. controls]).Pad(3 * Kit.Unit, 10).Wide();

    /// <summary>The slider and figure of the volume that is stored under a key.</summary>
    public static SceneObject Volume(string settingKey) =>
        Kit.Row(Kit.Slider(out var slider, max: 100, width: 400).Named(settingKey), Kit.Text(out var figure).Aligned(Align.Right).Sized(72))
            .With(new VolumeSettingInterface { slider = slider, valueText = figure, key = settingKey });

    /// <summary>The button that shows and changes a binding, and the one that resets it. It prompts within its own row.</summary>
    public static SceneObject Rebind(out RebindView view)
    {
        var row = Kit.Row(
            Kit.Button(out var change, "").Named("rebind").Sized(Kit.ButtonWidth, 80).FontSize(34).Verbatim().Out(out SmartText binding),
            Kit.IconButton(out var reset, "icon-undo", ButtonStyle.Grey, 80),
            Kit.Rounded(Palette.Well).Solid().Fill().Inactive().As(out var overlay)
                .WithChildren(Kit.Text(out var prompt, TextLook.Caption).FontSize(24).Tinted(Palette.Yellow).Fill(Kit.Unit)));
        view = new RebindView { bindingText = binding, rebindPrompt = prompt, rebindOverlay = overlay };
        change.onClick += view.StartInteractiveRebind;
        reset.onClick += view.ResetToDefault;
        return row.With(view);
    }

    /// <summary>One of a group of captions that need no keys; give it a title.</summary>
    public static SceneObject Option(out TextSelectableElement option, SelectableElementGroup group) =>
        Kit.Box(240, 80).Named("option").With(new EmptyGraphic()).Clicking()
            .WithChildren(
                Kit.Text(out var plain).Tinted(Palette.MutedText).Fill(Kit.Unit),
                Kit.Plate(ButtonStyle.Blue, Kit.Text(out var chosen)).Fill().Inactive().As(out var highlighter))
            .With(new TextSelectableElement { parent = group, highlighter = highlighter, text = plain, highlightText = chosen },
                out option);

    internal static SceneObject Choice()
    {
        var (plain, chosen) = (SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)), SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Green)));
        var plate = Kit.Plate(plain.Name, Kit.Text(out var caption)).Named("choice").Sized(Kit.ButtonWidth, 96).Out(out Image image);
        var button = new SpriteAnimatedSmartButton { Image = image, NormalSprite = plain, PressedSprite = chosen };
        return plate.Pressed(button)
            .With(new SettingsSelectionPopupElement { text = caption, button = button, unselectedSprite = plain, selectedSprite = chosen });
    }
}
