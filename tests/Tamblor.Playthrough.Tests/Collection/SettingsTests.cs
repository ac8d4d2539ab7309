/*
 * Exercises the settings menu from the lobby: choices that are stored and applied, lists of
 * choices, key and gamepad bindings, and the layout of touch controls. The tests click through the
 * real menu and then read the session, the scene or the stored values, while some fire global
 * events to reach a state directly. Rebind and Marked serve the binding tests, and AssertChanged
 * holds the expectations that must be met both before and after a restart. Devices are reported as
 * connected before the controls page opens.
 */
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Content.Match;

namespace Tamblor.Playthrough.Tests;

public sealed class SettingsTests
{
    [Fact]
    public async Task Settings_take_effect_at_once_and_survive_a_restart()
    {
        // The folder outlives both games, so the second one starts from what the first one wrote
        // and nothing else.
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            game.OpenSettings("general");
            // Following the music slider leaves it near 50, the value that AssertChanged looks
            // for.
            game.Follow(Audio.MusicVolumeSetting, "setting-tab-graphics", OverlayView.ShowFpsSetting);
            game.Follow("setting-frame-rate", "144", "setting-graphics-quality", "Low", "setting-display-mode", "Borderless");
            game.Follow("setting-resolution", "1920 x 1080", "setting-tab-controls");
            Rebind(game, "bomb-primary", Key.B);
            game.Click("home");
            AssertChanged(game);
        });
        // Nothing is set in this run; whatever AssertChanged finds was loaded from the folder.
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            AssertChanged(game);
        });
    }

    [Fact]
    public Task The_menu_opens_on_its_first_tab_and_a_list_of_choices_is_replaced_in_place() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.OpenSettings("graphics");
        var menu = LobbyScene.Find<SettingsMenu>();
        // Single also fails when two tabs are active or none is, so this checks that one page
        // replaces another.
        Assert.Equal(menu.tabs[1], menu.tabs.Single(tab => tab.rectTransform.SceneObject.ActiveSelf));
        game.Click("home");
        game.Follow("icon-menu", "setting-view");
        // The menu was last left on graphics, yet opening it afresh must show the first tab.
        Assert.Equal(menu.tabs[0], menu.tabs.Single(tab => tab.rectTransform.SceneObject.ActiveSelf));
        game.Click("setting-tab-general");
        Assert.Equal(menu.tabs[0], menu.tabs.Single(tab => tab.rectTransform.SceneObject.ActiveSelf));

        // A second list while the first is open takes its place; a choice without an action only closes the list.
        var popup = LobbyScene.Find<SettingsSelectionPopup>();
        int picked = 0;
        GlobalEvents.Fire(EventConstants.Settings.SELECTION_POPUP, new SettingsSelectionData("SELECT ONE", [new("One", () => picked++, true)]));
        game.WaitUntil(() => popup.IsOpen);
        // Fired while the first list is still open; only "Two" and "Three" may remain, hence the
        // count of 2 and not 3.
        GlobalEvents.Fire(EventConstants.Settings.SELECTION_POPUP,
            new SettingsSelectionData("SELECT TWO", [new("Two", null, false), new("Three", () => picked++, true)]));
        Assert.Equal(("SELECT TWO", true), (popup.Name, popup.IsOpen));
        Assert.Equal(2, popup.holder.SceneObject.GetAllInChildren<SettingsSelectionPopupElement>().Count);
        Assert.False(Widgets.IsShown("One"));
        game.Click("Two");
        game.WaitUntil(() => !popup.IsOpen);
        // Neither counting callback has run: "One" was replaced unpicked, and "Two" carries a null
        // callback.
        Assert.Equal(0, picked);
    });

    [Fact]
    public Task Rows_offer_their_choices_marking_only_the_stored_one_and_the_account_row_turns_green_when_linked() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        SettingsSelectionData? offered = null;
        // The subscription keeps the latest list offered, so each click on a row below overwrites
        // the one before.
        GlobalEvents.Sub<SettingsSelectionData>(EventConstants.Settings.SELECTION_POPUP, data => offered = data);
        // Each case gives the row, its key, the stored value, the label expected on the row and
        // the option expected to be marked. A stored 30 is none of the frame rates on offer: the
        // row falls back to the uncapped label, but no option is marked. Display mode 3 behaves
        // alike and reads as windowed. With nothing stored, the uncapped option is both shown and
        // marked.
        foreach (var (row, key, stored, label, marked) in new (string, string, int?, string, string?)[]
        {
            ("setting-frame-rate", "frame-rate", null, "setting-fps-uncapped".ToLsTag(), "setting-fps-uncapped".ToLsTag()),
            ("setting-frame-rate", "frame-rate", 30, "setting-fps-uncapped".ToLsTag(), null),
            ("setting-frame-rate", "frame-rate", 144, "144", "144"),
            ("setting-display-mode", "display-mode", 3, "setting-display-mode-windowed".ToLsTag(), null),
            ("setting-graphics-quality", "graphics-quality", 0, "setting-graphic-low".ToLsTag(), "setting-graphic-low".ToLsTag()),
        })
        {
            // The previous case may have stored a value under the same key. The prefix is written
            // out here because Preferences takes the full key, while SaveInt is given the short
            // one.
            Preferences.DeleteKey("settings-" + key);
            if (stored is { } value)
            {
                Settings.SaveInt(key, value);
            }

            game.OpenSettings("graphics");
            Assert.Equal(label, Widgets.FindAll(row).First().GetInChildren<SmartText>()!.LocalizedText);
            game.Click(row);
            // SingleOrDefault gives null when nothing is marked and throws when two options are.
            Assert.Equal(marked, offered!.options.SingleOrDefault(option => option.selected)?.text);
            game.Press(Key.Escape);
            game.WaitUntil(() => !LobbyScene.Find<SettingsSelectionPopup>().IsOpen);
            game.Click("home");
        }

        game.OpenSettings("general");
        game.Click("setting-language");
        // Picking the language already in use has nothing to do, so that option has no callback
        // while the others must have one.
        Assert.Null(offered!.options.Single(option => option.selected).callback);
        Assert.All(offered.options.Where(option => !option.selected), option => Assert.NotNull(option.callback));
        game.Press(Key.Escape);
        game.WaitUntil(() => !LobbyScene.Find<SettingsSelectionPopup>().IsOpen);

        var account = LobbyScene.Find<QyIdSettingInterface>();
        // Linked comes first, so the second pass proves that the row also goes back to its plain
        // sprites and hides the tick.
        foreach (var linked in new[] { true, false })
        {
            account.SetEnabled(linked);
            var (normal, pressed) = linked ? (account.normalEnabledSprite, account.pressedEnabledSprite) : (account.normalSprite, account.pressedSprite);
            Assert.Equal((normal, normal, pressed, linked), (account.buttonImage.Sprite, account.button.NormalSprite, account.button.PressedSprite, account.checklist.ActiveSelf));
        }
    });

    [Fact]
    public Task Bindings_that_collide_are_marked_until_they_are_reset() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        RawInput.SetConnected(RawInput.Gamepad, true);
        game.OpenSettings("controls");
        game.Follow("setting-gamepad", "melee-gamepad-primary");
        // A keyboard key pressed while a gamepad row is listening must not be taken as its
        // binding.
        game.Press(Key.B);
        Assert.Empty(Marked());
        RawInput.QueueGamepadButton(GamepadButton.ButtonSouth, 1);
        game.Step(2);
        // The button is down but the popup is still open: the binding is complete only after the
        // release that follows. The bomb already uses this button, so both rows are then marked.
        Assert.True(Scene.Find<InputBindingPopup>()!.IsOpen);
        RawInput.QueueGamepadButton(GamepadButton.ButtonSouth, 0);
        game.Step(2);
        Assert.Equal(["bomb-gamepad-primary", "melee-gamepad-primary"], Marked());
        game.Follow("setting-reset");
        Assert.Empty(Marked());

        game.Follow("setting-keyboard");
        // Escape leaves a binding as it was. Were it taken as a key, both rows would now hold
        // Escape and be marked as colliding.
        Rebind(game, "melee-primary", Key.Escape);
        Rebind(game, "bomb-primary", Key.Escape);
        Assert.Empty(Marked());
        game.Follow("bomb-primary");
        // The click is itself taken as the bomb's new binding, and melee already has that button.
        // Giving melee the M key below ends the collision without a reset.
        game.ClickAt(Screen.Size * 0.1f);
        Assert.Equal(["bomb-primary", "melee-primary"], Marked());
        Rebind(game, "melee-primary", Key.M);
        Assert.Empty(Marked());
    });

    [Fact]
    public Task A_binding_row_reads_its_binding_once_and_then_only_after_a_reset() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        RawInput.SetConnected(RawInput.Gamepad, true);
        var loaded = new List<string>();
        // Subscribed before the page opens, or the first readings would be missed.
        GlobalEvents.Sub<InputBindingSettingInterface>(EventConstants.Input.LOADED_BINDING, row => loaded.Add(row.SceneObject.Name));
        game.OpenSettings("controls");
        game.Follow("setting-gamepad");

        // Going back and forth between the pages reads nothing again; a reset has every row read and report itself.
        game.Follow("setting-keyboard");
        game.Follow("setting-gamepad");
        game.Follow("setting-keyboard");
        // Sorted, so that the comparison after the reset doesn't depend on the order in which rows
        // report.
        var rows = loaded.Order().ToList();
        // Equal to its own distinct list means that no row has reported twice, although both pages
        // were shown more than once.
        Assert.Equal(rows.Distinct(), rows);
        Assert.Contains("bomb-primary", rows);
        Assert.Contains("bomb-gamepad-primary", rows);
        loaded.Clear();
        GlobalEvents.Fire(EventConstants.Input.RESET_BINDINGS, InputDevices.Keyboard);
        // The reset names the keyboard, yet the gamepad rows are expected to report as well.
        Assert.Equal(rows, loaded.Order());
    });

    [Fact]
    public Task A_touch_control_keeps_the_place_and_size_that_were_saved() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        RawInput.SetConnected(RawInput.Touchscreen, true);
        game.OpenSettings("controls");
        game.Click("setting-edit");
        var bomb = game.WaitFor("layout-Bomb");
        Assert.False(Widgets.IsShown("layout-Ability"));
        // The drag aims at the very edge of the screen, but the control must stop while it is
        // still wholly inside. Its centre therefore rests half its size from the edge, scaled from
        // canvas units to pixels.
        game.Drag(Widgets.CentreOf(bomb), new Vector2(Screen.Width / 2f, 1));
        Assert.Equal(HudControls.BombPlace.Size / 2 * Canvas.ScaleFactor, Widgets.CentreOf(bomb).Y, tolerance: 1);
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so the pattern below fails if the scale is formatted with
        // the current culture. The old culture is put back in the finally block, since it would
        // otherwise leak into code that runs later on this thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            game.Follow("slider");
            Assert.Matches(@"^\d\.\d\d$", LobbyScene.Find<UIBindingView>().scaleText.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        game.Follow("setting-layout-save");
        // Read after saving and before the reset, which moves the control on the editing page but
        // must leave the saved layout alone.
        var saved = ((RectTransform)bomb.Transform).AnchoredPosition;
        game.Click("setting-reset");
        Assert.Equal(1, bomb.Require<EditableUIElement>().scale);

        // A fresh set of match controls is built without a match, so its place and size can come
        // only from the saved layout: the position noted above and the 1.25 left by the slider.
        var hud = new Template("controls", () => HudControls.Panel(forFingers: true)).Instantiate();
        var control = hud.GetInChildren<BombAbilityButton>()!.SceneObject.Require<RescaleUIFromSavedData>().target;
        Assert.Equal(saved, control.AnchoredPosition);
        Assert.Equal(1.25f, control.LocalScale.X, tolerance: 0.02f);
    });

    /// <summary>
    /// Opens the row's popup and presses the key for it to take. Escape is a valid argument and
    /// leaves the binding unchanged.
    /// </summary>
    private static void Rebind(GameDriver game, string slot, Key key)
    {
        game.Follow(slot);
        game.Press(key);
    }

    /// <summary>
    /// A row counts as marked when its switcher shows the sprite for true. The names are sorted, so
    /// expected lists must be in alphabetical order.
    /// </summary>
    private static IEnumerable<string> Marked() => Scene.FindAll<InputBindingSettingInterface>()
        .Where(row => row.duplicateSpriteSwitcher.image.Sprite == row.duplicateSpriteSwitcher.onTrue)
        .Select(row => row.SceneObject.Name).Order();

    private static void AssertChanged(GameDriver game)
    {
        var bombs = 0;
        // Only values above zero are counted, so a release adds nothing. Two inputs are pressed
        // below, and a total of 1 means that the new key did not simply join an old binding.
        GlobalEvents.Sub<float>("input-bomb", value => bombs += value > 0 ? 1 : 0);
        game.Press(Key.B);
        game.Press(MouseButton.Right);
        game.Wait(1.5);

        // The window's choices are only kept and shown: the window stays as it opened and the frame rate follows the display.
        Assert.Equal((1, 60, WindowMode.Windowed), (bombs, Platform.TargetFrameRate, Platform.WindowMode));
        // A render scale below 1 is the visible effect of the low quality, and the "fps" text that
        // of the counter switched on in the general tab.
        Assert.True(Engine.Graphics.RenderScale < 1 && Widgets.ShowsText("fps"));
        // The mixer is read as well as the slider, since the slider could show 50 without the
        // sound having changed.
        var music = AssetDB.GetAsset<AudioMixer>(Audio.MixerId).FindGroup("BGM")!.Decibels;
        Assert.Equal(Audio.ToDecibels(50), music, tolerance: 0.5f);
        game.OpenSettings("general");
        Assert.Equal(50, game.WaitFor(Audio.MusicVolumeSetting).Require<Slider>().Value, tolerance: 1);
        game.Click("setting-tab-graphics");
        Assert.All(["144", "Low", "Borderless", "1920 x 1080"], value => game.WaitFor(value));
    }
}
