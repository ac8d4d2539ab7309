/*
 * Exercises input from queued raw keys to what the game hears: default and stored bindings, button
 * phases, movement, key captions and rebinding. The constructor resets the global events, builds
 * the button inputs from the stored choices and the default actions, and records each bomb value
 * in a list. Most tests then queue keys, step the host so that they are processed, and compare the
 * recorded values. Rebinding tests instead look at the override paths on the actions, which is
 * where a new choice ends up.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.UI;
using Tamblor.Content.Foundation;
using Tamblor.Content.UI;

namespace Tamblor.Client.Tests.Foundation;

public sealed class BindingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<float> bomb = [];
    private readonly ButtonInput buttons;

    public BindingTests()
    {
        GlobalEvents.Reset();
        buttons = new ButtonInput(BindingData.Load(), InputContent.CreateActions());
        buttons.GetInput(InputActions.BOMB).onHandled += bomb.Add;
        buttons.SubAll();
    }

    public void Dispose()
    {
        // The inputs stop listening while the host they were started under still exists.
        buttons.UnSubAll();
        host.Dispose();
    }

    [Fact]
    public void A_press_and_release_within_one_frame_are_both_reported()
    {
        Tap(Key.J);

        // One value for the press and one for the release, in that order. Reading only the key's
        // state at the end of the frame would miss the tap.
        Assert.Equal([1, 0], bomb);
    }

    [Fact]
    public void A_stored_choice_replaces_the_default()
    {
        var choices = new BindingData();
        // The choice goes into the secondary slot, the one that J fills by default, so J must fall
        // silent while B takes over. The handler added in the constructor has to survive the
        // reload.
        choices.Set(InputActions.BOMB, Bindings.SECONDARY, "<Keyboard>/b");
        BindingData.Save(choices);
        buttons.ReloadAllActions(BindingData.Load());

        Tap(Key.J);
        Assert.Empty(bomb);

        Tap(Key.B);
        Assert.Equal([1, 0], bomb);
    }

    /// <summary>
    /// The cases damage the stored text at three depths: text that does not parse, no table at all,
    /// and a table whose row for one action is null. Each must fall back to the default key J.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "data": null }""")]
    [InlineData("""{ "data": { "bomb": null } }""")]
    public void Damaged_choices_leave_the_game_playable(string stored)
    {
        Preferences.SetString(BindingData.BINDING_DATA, stored);
        buttons.ReloadAllActions(BindingData.Load());

        Tap(Key.J);

        Assert.Equal([1, 0], bomb);
    }

    /// <summary>
    /// An empty path means the row has that cell but leaves it unbound; null means the row has no
    /// such cell. Aiming left, for example, has a gamepad cell but no keyboard primary.
    /// </summary>
    [Theory]
    [InlineData("melee", Bindings.SECONDARY, "/Keyboard/k")]
    [InlineData("move-Up", Bindings.GAMEPAD_SECONDARY, "<Gamepad>/dpad/up")]
    [InlineData("escape", Bindings.SECONDARY, "")]
    [InlineData("freecammove-Up", Bindings.SECONDARY, null)]
    [InlineData("directionalaim-Left", Bindings.PRIMARY, null)]
    [InlineData("directionalaim-Left", Bindings.GAMEPAD_PRIMARY, "<Gamepad>/rightStick/left")]
    public void The_default_table_holds_the_empty_cells_but_not_the_keys_a_row_lacks(string action, string binding, string? path)
    {
        Assert.Equal(path, Bindings.defaults[action].GetValueOrDefault(binding));
        // GetDefault hides that difference: both an empty and an absent cell come back as an empty
        // string, so only the table itself can tell them apart.
        Assert.Equal(path ?? "", Bindings.GetDefault(action, binding));
    }

    /// <summary>
    /// The three flags are start, perform and cancel. Escape reports only its press, melee both
    /// press and release, and the eighth emoji only its release.
    /// </summary>
    [Theory]
    [InlineData(InputActions.ESCAPE, true, false, false)]
    [InlineData(InputActions.DEBUG, true, false, true)]
    [InlineData(InputActions.MELEE, true, false, true)]
    [InlineData(InputConstants.LOBBY_CHAT, true, false, true)]
    [InlineData(InputConstants.LOBBY_ANIM, true, false, false)]
    [InlineData(InputActions.EMOJI8, false, false, true)]
    [InlineData(InputActions.OPEN_EMOJI, true, false, false)]
    public void Each_button_input_tells_which_phases_it_reports(string input, bool start, bool perform, bool cancel)
    {
        var setup = buttons.GetInput(input);

        Assert.Equal((start, perform, cancel), (setup.onStart, setup.onPerform, setup.onCancel));
    }

    [Fact]
    public void An_emoji_key_reports_only_when_released()
    {
        var heard = new List<float>();
        buttons.GetInput(InputActions.EMOJI3).onHandled += heard.Add;

        RawInput.QueueKey(Key.Digit3, down: true);
        // Frames run while the key is still down, so a report on press would already be in the
        // list and fail the check.
        host.Step(2);
        Assert.Empty(heard);

        RawInput.QueueKey(Key.Digit3, down: false);
        host.Step(2);
        Assert.Single(heard);
    }

    [Fact]
    public void A_movement_reports_each_change_once_and_its_release_also_when_it_stops_listening()
    {
        var axes = new AxisInput(BindingData.Load());
        var heard = new List<Vector2>();
        axes.GetInput(InputActions.MOVE).onHandled += heard.Add;
        axes.SubAll();

        RawInput.QueueKey(Key.W, down: true);
        host.Step(2);
        RawInput.QueueKey(Key.D, down: true);
        host.Step(2);
        RawInput.QueueKey(Key.W, down: false);
        host.Step(2);
        RawInput.QueueKey(Key.D, down: false);
        host.Step(2);
        RawInput.QueueKey(Key.S, down: true);
        host.Step(2);
        // S is still held here, so unsubscribing itself has to report zero; otherwise a listener
        // would keep the last direction and go on moving.
        axes.UnSubAll();

        // W gives (0, 1); adding D gives the diagonal scaled to length 1, so each part is 1/√2,
        // about 0.707; letting go of W leaves (1, 0), and of D zero. S then gives (0, -1), and the
        // last zero comes from unsubscribing. Rounding to three places makes the diagonal
        // comparable.
        Assert.Equal(
            [Vector2.UnitY, new(0.707f, 0.707f), Vector2.UnitX, Vector2.Zero, -Vector2.UnitY, Vector2.Zero],
            heard.Select(value => new Vector2(MathF.Round(value.X, 3), MathF.Round(value.Y, 3))));
    }

    /// <summary>
    /// With no choice the default shows. Camel case is split into words, so leftArrow becomes LEFT
    /// ARROW, and numpad4 is shortened to NUM 4. The sideButton path keeps its device name, and its
    /// leading slash shows as a leading space.
    /// </summary>
    [Theory]
    [InlineData(InputActions.ABILITY, null, "SPACE")]
    [InlineData(InputActions.MELEE, "/Keyboard/leftArrow", "LEFT ARROW")]
    [InlineData(InputActions.BOMB, "/Keyboard/numpad4", "NUM 4")]
    [InlineData(InputActions.BOMB, "/Keyboard/sideButton", " KEYBOARD SIDE BUTTON")]
    public void A_key_cap_shows_the_first_binding_in_capitals(string input, string? chosen, string expected)
    {
        var choices = new BindingData();
        if (chosen is not null)
        {
            choices.Set(input, Bindings.PRIMARY, chosen);
        }

        buttons.ReloadAllActions(choices);

        Assert.Equal(expected, buttons.GetKeybinding(input));
    }

    [Theory]
    [InlineData(Key.B, "<Keyboard>/b")]
    [InlineData(Key.Escape, "/Keyboard/k")]
    public void A_keybind_button_takes_the_next_key_pressed_and_escape_keeps_the_old_one(Key pressed, string expected)
    {
        var melee = buttons.GetInput(InputActions.MELEE).action!;
        var button = Kit.Box(100, 100).Add(new SmartButton { sound = false });
        // The element gets the same action object that the button inputs use, so the rebinding can
        // be read from that action afterwards.
        new SceneObject("keybind").With(new KeybindElement { startRebinding = button, asset = melee });
        host.Step();

        button.OnPointerDown(new PointerEventData());
        button.OnPointerUp(new PointerEventData());
        Tap(pressed);
        // The result is read only after some time has passed, not straight after the key. Index 1
        // is the secondary binding, whose default K stays when escape is pressed.
        host.Advance(0.2);

        Assert.Equal(expected, melee.Bindings[1].EffectivePath);
    }

    [Fact]
    public void Overrides_are_stored_when_their_holder_is_disabled_and_replace_those_of_the_next_one_enabled()
    {
        var first = InputContent.CreateActions();
        first.FindAction("Chat")!.ApplyBindingOverride(1, "<Keyboard>/m");
        var holder = new SceneObject("rebinds").With(new RebindSaveLoad { actions = first });
        host.Step();
        // Disabling the holder is what writes the overrides, so the second holder must not be
        // created before this.
        holder.SetActive(false);

        var next = InputContent.CreateActions();
        next.FindAction("Anim")!.ApplyBindingOverride(0, "<Keyboard>/n");
        new SceneObject("rebinds").With(new RebindSaveLoad { actions = next });
        host.Step();

        // Loading replaces and does not merge: the stored Chat override appears on the new
        // actions, and the Anim override set on them beforehand is gone.
        Assert.Equal(
            ("<Keyboard>/m", null),
            (next.FindAction("Chat")!.Bindings[1].OverridePath, next.FindAction("Anim")!.Bindings[0].OverridePath));
    }

    private void Tap(Key key)
    {
        // Both events are queued before any frame runs, so press and release fall within the same
        // one.
        RawInput.QueueKey(key, down: true);
        RawInput.QueueKey(key, down: false);
        host.Step(2);
    }
}
