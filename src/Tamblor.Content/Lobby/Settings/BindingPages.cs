/*
 * Builds the settings' part for bindings, with one page for keyboard and mouse and one for the
 * gamepad, and the popup that waits for a control. Build joins the static tables of actions into a
 * list for each page; Page makes a row of each action, and Slot makes a button for each of its two
 * binding keys. A slot's component carries the action's name, direction, binding key and devices,
 * which together say what it binds.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>The bindings of the keyboard and of the gamepad, two slots to an action.</summary>
internal static class BindingPages
{
    private const float SlotWidth = 320;
    private const int EmojiCount = 8;

    private static readonly string[] KeyboardSlots = [Bindings.PRIMARY, Bindings.SECONDARY];
    private static readonly string[] GamepadSlots = [Bindings.GAMEPAD_PRIMARY, Bindings.GAMEPAD_SECONDARY];
    /// <summary>
    /// Must stand above Moves and Aims. Static fields are initialized in the order of the text, so
    /// further down this would still be null when they are filled, and Select would throw. The
    /// words keep their capitals because they are also passed on as compositeName.
    /// </summary>
    private static readonly string[] Directions = ["Up", "Down", "Left", "Right"];

    private static readonly Bindable[] Moves = [.. Directions.Select(way => new Bindable(ArrowOf(way), "move", way))];
    private static readonly Bindable[] Aims = [.. Directions.Select(way => new Bindable(ArrowOf(way), "directionalaim", way))];
    private static readonly Bindable[] Attacks = [new("icon-melee", "melee"), new("icon-bomb", "bomb"), new("icon-ability", "ability")];

    /// <summary>
    /// One entry opens the emojis and emoji1 to emoji8 follow, which makes nine rows.
    /// </summary>
    private static readonly Bindable[] Emojis =
        [new("icon-emoji", "open-emoji"), .. Enumerable.Range(1, EmojiCount).Select(number => new Bindable("icon-chat", $"emoji{number}"))];

    public static SceneObject Build()
    {
        // Created ahead of the rows because the row of choices and the tab component need the same
        // two buttons.
        var (toKeyboard, toGamepad) = (new AnimatedSmartButton(), new AnimatedSmartButton());
        // This page has 4 + 3 + 9 = 16 rows. The gamepad's has the four aims as well, so 20.
        var keyboard = Page("keyboard", InputDevices.Keyboard | InputDevices.Mouse, KeyboardSlots, [.. Moves, .. Attacks, .. Emojis]);
        var gamepad = Page("gamepad", InputDevices.Gamepad, GamepadSlots, [.. Moves, .. Aims, .. Attacks, .. Emojis]);
        var choice = Kit.Row(SettingRows.Button(toKeyboard, "setting-keyboard"), SettingRows.Button(toGamepad, "setting-gamepad"));
        return Kit.Column(choice, keyboard, gamepad)
            .Gap(Kit.Unit).With(new InputBindingsTab
            {
                keyboardBindingsRect = keyboard.Rect(),
                gamepadBindingsRect = gamepad.Rect(),
                keyboardButton = toKeyboard,
                gamepadButton = toGamepad,
            });
    }

    /// <summary>Waits for a control; Escape leaves it with nothing bound.</summary>
    public static SceneObject Popup() => Kit.Popup(
            "setting-binding-title",
            new PopupOptions(Closable: false),
            Kit.Row(Kit.Icon("icon-keyboard", 128), Kit.Icon("icon-mouse", 128), Kit.Icon("icon-gamepad", 128)).Gap(4 * Kit.Unit).Pulsing(),
            Kit.Text("setting-binding-prompt", TextLook.Body).Wide())
        .With(new InputBindingPopup());

    private static string ArrowOf(string direction) => "icon-arrow-" + direction.ToLowerInvariant();

    private static SceneObject Page(string device, InputDevices devices, string[] slots, Bindable[] actions) => Kit.Column(
        [
            Kit.Row(
                Kit.Icon("icon-" + device),
                Kit.Text("setting-" + device, TextLook.Heading).Aligned(Align.Left).Wide(),
                ResetButton(devices))
                .Pad(3 * Kit.Unit, Kit.Unit).Wide(),
            .. actions.Select(action => SettingWidgets.Row(
                action.Icon, "setting-input-" + action.Key, slots.Select(slot => Slot(action, slot, devices)))),
        ]).Gap(Kit.Unit).Wide();

    /// <summary>
    /// Takes the page's whole set of devices, so the reset on the keyboard's page is for the mouse
    /// too.
    /// </summary>
    private static SceneObject ResetButton(InputDevices devices)
    {
        var button = new AnimatedSmartButton();
        return SettingRows.Button(button, "setting-reset", ButtonStyle.Grey, SlotWidth)
            .With(new ResetBindingsButton { button = button, inputInterfaces = devices });
    }

    private static SceneObject Slot(Bindable action, string slot, InputDevices devices)
    {
        var button = new AnimatedSmartButton();
        // The key and the slot together make the name, so the two buttons of one action differ.
        // The label is caught here for the component to write the binding into.
        var piece = SettingRows.Button(button, "", width: SlotWidth).Named($"{action.Key}-{slot}").Out(out SmartText text);
        // Switcher attaches its component to the finished piece and returns it: red when the value
        // is true, which here means a duplicate, and blue otherwise.
        return piece.With(new InputBindingSettingInterface
        {
            duplicateSpriteSwitcher = SettingRows.Switcher(piece, ButtonStyle.Red, ButtonStyle.Blue),
            bindingText = text,
            button = button,
            actionName = action.Name,
            compositeName = action.Direction,
            bindingKey = slot,
            devices = devices,
        });
    }

    private sealed record Bindable(string Icon, string Name, string Direction = "")
    {
        /// <summary>
        /// "move" with "Up" gives "move-up", which Page captions "setting-input-move-up"; "melee"
        /// has no direction and stays as it is. The lower case is invariant, so the player's
        /// culture cannot change a key.
        /// </summary>
        public string Key => Direction.Length == 0 ? Name : $"{Name}-{Direction.ToLowerInvariant()}";
    }
}
