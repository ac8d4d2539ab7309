/*
 * Puts the settings menu together from rows, pages and tabs. Build first makes the rows that are
 * needed in two places, then the tabs with their pages, and then a menu that shows the tab buttons
 * above a panel of pages. SettingsMenu receives the same tabs and rows, so it can change pages and
 * hide groups of rows. The pages start inactive, which matters when a component is looked up
 * inside them.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using static Tamblor.Content.Lobby.SettingRows;

namespace Tamblor.Content.Lobby;

/// <summary>The settings menu: which rows there are, and on which page.</summary>
internal static class SettingsScreen
{
    private const float PageWidth = 1400;
    private const int DefaultDeadzone = 10;

    public static SceneObject Build()
    {
        // Made ahead of its page because the same row is also listed in disableOnLive; a second
        // call would build another row that is not on the page.
        var statistics = Toggle("icon-info", GameStatsUI.DebugSetting);
        var mouseAim = Toggle("icon-mouse", "ability-aim-mouse-use", true);
        // These rows go both onto the controls page and into touchSupportOnly. The row for aiming
        // with the mouse is left out, so it does not depend on touch support. The deadzone starts
        // at 10.
        SceneObject[] touchRows =
        [
            Action("icon-hand", "setting-edit-hud", new EditHudSettingInterface(), "setting-edit"),
            Toggle("icon-gamepad", VirtualJoystick.FixedSetting),
            Slider("icon-range", AbilityInputButton.DeadzoneSetting)
                .Tune<VolumeSettingInterface>(row => row.defaultValue = DefaultDeadzone),
        ];
        SceneObject[] developerRows =
        [
            Action("icon-info", "setting-build-info", new BuildInfoSettingInterface(), "setting-build-info-open"),
            Action("icon-settings", "setting-debug-menu", new DebugMenuSettingInterface(), "setting-debug-menu-open"),
            Action("icon-trophy", "setting-debug-trophy", new DebugTrophySettingInterface(), "setting-debug-trophy-open"),
        ];
        // Has to be an array: it is gone through for the buttons and again for the pages, and
        // SettingsMenu keeps it. A lazy query would build new tabs each time.
        SettingsMenu.Tab[] tabs =
        [
            Tab("general", "icon-settings", Page(General())),
            Tab("graphics", "icon-display", Page([.. Display(), statistics])),
            Tab("controls", "icon-keyboard", Page([.. touchRows, mouseAim, BindingPages.Build()])),
            Tab("account", "icon-account", Page([.. Account(), .. developerRows])),
        ];
        var menu = Kit.Menu(
            Kit.Tabs(tabs.Select(tab => tab.navigationButton.SceneObject)).Sized(PageWidth).AsRect(out var holder),
            Kit.Panel(tabs.Select(tab => tab.rectTransform.SceneObject)).Pad(12, 2 * Kit.Unit).Sized(PageWidth).Tall());
        // Relies on Kit.Menu giving the menu a child named "backdrop". Without one, Find returns
        // null and this line throws.
        menu.Transform.Find("backdrop")!.SceneObject.WithChildren(Kit.Box().Fill().With(new ScrollingBackground(), out var background));
        // The language setting sits in the general page, which is still inactive here, so the
        // search has to include inactive objects.
        return menu.With(new SettingsMenu
        {
            tabs = tabs,
            touchSupportOnly = [.. touchRows],
            disableOnLive = [statistics, .. developerRows],
            tabsHolder = holder,
            scrollingBackground = background,
            languageSettingInterface = menu.GetInChildren<LanguageSettingInterface>(includeInactive: true),
        });
    }

    private static SceneObject[] General() =>
    [
        Slider("icon-sound", Audio.MasterVolume),
        Slider("icon-music", Audio.MusicVolumeSetting),
        Slider("icon-bomb", Audio.SfxVolume),
        Option("icon-globe", "setting-language", new LanguageSettingInterface()),
        Toggle("icon-hand", "tutorial-pointer", true),
        Toggle("icon-watch", PlayerAlias.HideNamesSetting),
        Toggle("icon-friends", "squelch-party-invite"),
    ];

    private static SceneObject[] Display() =>
    [
        Option("icon-display", "setting-display-mode", new DisplayModeSettingInterface()),
        Option("icon-range", "setting-resolution", new ResolutionSettingInterface()),
        Option("icon-brush", "setting-graphics-quality", new GraphicsQualitySettingInterface()),
        Option("icon-speed", "setting-frame-rate", new FrameRateSettingInterface()),
        Toggle("icon-damage", "screenshake", true),
        Toggle("icon-timer", OverlayView.ShowFpsSetting),
        Toggle("icon-signal", OverlayView.ShowLatencySetting),
    ];

    /// <summary>
    /// The website row is null when the store page is null or empty, so the array and Page allow
    /// null rows. The name row takes a ready control from Destinations, while the others build
    /// their button around a setting.
    /// </summary>
    private static SceneObject?[] Account() =>
    [
        LinkedAccount(),
        Action("icon-edit", "setting-name", Destinations.Opener(View.KeyOf<NameChangePopup>()), "name-change-header"),
        SettingWidgets.Row("icon-flag", "setting-location", Kit.Text(out var country).Tinted(Palette.SoftText).Sized(0, ControlHeight))
            .With(new LocationSettingInterface { text = country }),
        Analytics(),
        ClientSettings.Current.StorePage is { Length: > 0 } page
            ? Action("icon-link", "setting-website", new LinkSettingInterface { link = page }, "setting-open")
            : null,
        Action("icon-trash", "setting-start-over", new DeleteAccountSettingInterface(), "setting-delete-account", ButtonStyle.Red),
    ];

    /// <summary>
    /// Hidden from the start, so that the menu can show one page at a time.
    /// </summary>
    private static SceneObject Page(IEnumerable<SceneObject?> rows) =>
        Kit.List(out _, rows).Tune<ColumnLayout>(column => column.Spacing = Kit.Unit).Inactive();

    /// <summary>
    /// The key, "setting-tab-general" for instance, is both the object's name and the caption's
    /// text key.
    /// </summary>
    private static SettingsMenu.Tab Tab(string name, string icon, SceneObject page)
    {
        var key = "setting-tab-" + name;
        // The piece itself is not kept, because Build reaches it again through the button's
        // SceneObject. Clickable therefore has to be called on this outer piece and not on a
        // child.
        Kit.Flat(Palette.Panel.WithAlpha(0.6f), 3 * Kit.Unit).Named(key).Sized(0, 11 * Kit.Unit).Wide()
            .WithChildren(
                Kit.Picture(out var highlight, Kit.PlateOf(ButtonStyle.Blue)).Fill(),
                Kit.Row(Kit.Icon(icon, 52), Kit.Text(out var caption, key: key)).Gap(12).Fill(new Insets(0, 0, 0, Kit.Unit)))
            .Clickable(out var button);
        return new SettingsMenu.Tab(page.Rect(), caption, highlight, button);
    }
}
