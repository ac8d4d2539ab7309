/*
 * Buffers host input and replays it once per frame into the devices, the frame's event lists and
 * the actions. The Queue methods only append to Pending; BeginFrame advances Frame, clears what
 * belonged to the last frame, and hands each entry to Apply in order. Apply records key and
 * pointer events, and sends control changes through Set to InputSystem. Press and release queries
 * compare a control's stamp with Frame, so their answers hold until the next BeginFrame.
 */
using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>
/// The devices as this frame sees them. A host queues what happens and the next frame replays it in order,
/// so a press and its release inside one slow frame both count. Main thread only.
/// </summary>
public static class RawInput
{
    private static readonly Queue<Queued> Pending = [];
    /// <summary>
    /// Exposed as a span over the list's own storage, so a caller must not keep that span past the
    /// next BeginFrame.
    /// </summary>
    private static readonly List<PointerEvent> Pointers = [];
    private static readonly List<KeyEvent> Keys = [];

    private enum Kind
    {
        Key,
        KeyRepeat,
        Text,
        MouseButton,
        MouseMove,
        Wheel,
        Touch,
        GamepadButton,
        GamepadStick,
    }

    public static Keyboard Keyboard { get; } = new() { IsConnected = true };

    public static Mouse Mouse { get; } = new() { IsConnected = true };

    public static Gamepad Gamepad { get; } = new();

    public static Touchscreen Touchscreen { get; } = new();

    /// <summary>The mouse's and the fingers' events of this frame, oldest first.</summary>
    public static ReadOnlySpan<PointerEvent> PointerEvents => CollectionsMarshal.AsSpan(Pointers);

    /// <summary>The key and text events of this frame, oldest first.</summary>
    public static ReadOnlySpan<KeyEvent> KeyEvents => CollectionsMarshal.AsSpan(Keys);

    public static Vector2 MousePosition => Mouse.Position;

    /// <summary>
    /// Reflects the keys as replayed so far, so an event recorded in mid-replay carries the
    /// modifiers of its own place in the queue. Either Windows key counts as Control.
    /// </summary>
    public static KeyModifiers Modifiers =>
        (IsHeld(Key.LeftShift) || IsHeld(Key.RightShift) ? KeyModifiers.Shift : 0)
        | (IsHeld(Key.LeftCtrl) || IsHeld(Key.RightCtrl) || IsHeld(Key.LeftWindows) || IsHeld(Key.RightWindows) ? KeyModifiers.Control : 0)
        | (IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt) ? KeyModifiers.Alt : 0);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the four device
    /// properties or it would hold nulls.
    /// </summary>
    internal static InputDevice[] AllDevices { get; } = [Keyboard, Mouse, Gamepad, Touchscreen];

    /// <summary>
    /// Controls stamp their presses and releases with this number.
    /// </summary>
    internal static long Frame { get; private set; }

    /// <summary>The connected device of a kind, if there is one.</summary>
    public static T? FindDevice<T>()
        where T : InputDevice
    {
        // The first match in AllDevices order wins; a disconnected device is passed over, so the
        // result can be null.
        foreach (var device in AllDevices)
        {
            if (device is T { IsConnected: true } match)
            {
                return match;
            }
        }

        return null;
    }

    public static bool IsHeld(Key key) => Keyboard[key].IsPressed;

    public static bool WasPressed(Key key) => Keyboard[key].WasPressedThisFrame;

    public static bool WasReleased(Key key) => Keyboard[key].WasReleasedThisFrame;

    public static bool IsHeld(MouseButton button) => Mouse[button].IsPressed;

    public static bool WasPressed(MouseButton button) => Mouse[button].WasPressedThisFrame;

    public static bool WasReleased(MouseButton button) => Mouse[button].WasReleasedThisFrame;

    /// <summary>
    /// Down and up travel as the values 1 and 0, which Apply reads back as above zero or not.
    /// </summary>
    public static void QueueKey(Key key, bool down) => Pending.Enqueue(new(Kind.Key, (int)key, down ? 1 : 0));

    public static void QueueKeyRepeat(Key key) => Pending.Enqueue(new(Kind.KeyRepeat, (int)key));

    public static void QueueText(string text) => Pending.Enqueue(new(Kind.Text, Text: text));

    public static void QueueMouseMove(Vector2 position) => Pending.Enqueue(new(Kind.MouseMove, Vector: position));

    public static void QueueMouseButton(MouseButton button, bool down) => Pending.Enqueue(new(Kind.MouseButton, (int)button, down ? 1 : 0));

    public static void QueueWheel(Vector2 notches) => Pending.Enqueue(new(Kind.Wheel, Vector: notches));

    public static void QueueTouch(int pointerId, PointerPhase phase, Vector2 position) =>
        Pending.Enqueue(new(Kind.Touch, pointerId, Vector: position, Phase: phase));

    public static void QueueGamepadButton(GamepadButton button, float value) =>
        Pending.Enqueue(new(Kind.GamepadButton, (int)button, value));

    /// <summary>Queues a stick's deflection: x to the right and y up, each from -1 to 1.</summary>
    public static void QueueGamepadStick(GamepadStick stick, Vector2 value) =>
        Pending.Enqueue(new(Kind.GamepadStick, (int)stick, Vector: value));

    /// <summary>Plugs a device in or out. Whatever was held on an unplugged gamepad is let go.</summary>
    public static void SetConnected(InputDevice device, bool connected)
    {
        device.IsConnected = connected;
        if (!connected && device is Gamepad)
        {
            // The flag changes at once, but these zeros wait for the next BeginFrame. Going
            // through the queue lets actions hear the releases, after any presses queued earlier.
            Array.ForEach(Enum.GetValues<GamepadButton>(), button => QueueGamepadButton(button, 0));
            Array.ForEach(Enum.GetValues<GamepadStick>(), stick => QueueGamepadStick(stick, Vector2.Zero));
        }
    }

    /// <summary>Replays the queued events. Actions report from here.</summary>
    internal static void BeginFrame()
    {
        // Advanced before the replay, so that presses and releases applied below are stamped with
        // the new frame.
        Frame++;
        Pointers.Clear();
        Keys.Clear();
        Mouse.Delta = Vector2.Zero;
        Mouse.Wheel = Vector2.Zero;
        // Must come before the replay: it drops fingers lifted last frame and marks the rest
        // stationary, which would otherwise overwrite this frame's touches.
        Touchscreen.BeginFrame();
        // Runs until the queue is empty, so input queued by a callback during the replay still
        // lands in this frame.
        while (Pending.TryDequeue(out var queued))
        {
            Apply(queued);
        }

        // Comes after the whole queue, so a pending rebind and the AfterUpdate subscribers see the
        // frame's final state.
        InputSystem.FinishUpdate();
    }

    internal static void Reset()
    {
        // Subscribers and actions are detached first, so none of them hears the changes below.
        InputSystem.Reset();
        Pending.Clear();
        Touchscreen.Reset();
        foreach (var device in AllDevices)
        {
            device.IsConnected = device == Keyboard || device == Mouse;
            foreach (var control in device.Controls)
            {
                // Sets the control directly, without notifying InputSystem. A held control is
                // stamped as released in the current frame.
                control.Set(0);
            }
        }

        Mouse.Position = Vector2.Zero;
        // Moves on to a new frame, so the release stamps above no longer count, and empties the
        // event lists, the mouse deltas and the wheel.
        BeginFrame();
    }

    private static void Apply(in Queued queued)
    {
        var down = queued.Value > 0;
        switch (queued.Kind)
        {
            case Kind.Key:
                // The control changes before the event is recorded, so pressing LeftShift reports
                // Shift as held and releasing it does not, unless RightShift is down.
                Set(Keyboard[(Key)queued.Code], queued.Value);
                Keys.Add(new(down ? KeyPhase.Down : KeyPhase.Up, (Key)queued.Code, Modifiers));
                break;
            case Kind.KeyRepeat:
                Keys.Add(new(KeyPhase.Repeat, (Key)queued.Code, Modifiers));
                break;
            case Kind.Text:
                Keys.Add(new(KeyPhase.Text, Key.None, Modifiers, queued.Text));
                break;
            case Kind.MouseButton:
                Set(Mouse[(MouseButton)queued.Code], queued.Value);
                Pointers.Add(
                    new(down ? PointerPhase.Down : PointerPhase.Up, PointerEvent.MouseId, MousePosition, (MouseButton)queued.Code));
                break;
            case Kind.MouseMove:
                // Added up before Position is overwritten: moves from x 10 to 14 and then to 20
                // give 4 + 6 = 10.
                Mouse.Delta += queued.Vector - Mouse.Position;
                Mouse.Position = queued.Vector;
                Pointers.Add(new(PointerPhase.Move, PointerEvent.MouseId, MousePosition));
                break;
            case Kind.Wheel:
                // The device keeps the frame's total, while each event keeps its own notches.
                Mouse.Wheel += queued.Vector;
                Pointers.Add(new(PointerPhase.Wheel, PointerEvent.MouseId, MousePosition, Wheel: queued.Vector));
                break;
            case Kind.Touch:
                // Touches change no controls, so actions and rebinding do not hear them.
                Pointers.Add(new(queued.Phase, queued.Code, queued.Vector));
                Touchscreen.Apply(queued.Code, queued.Phase, queued.Vector);
                break;
            case Kind.GamepadButton:
                Set(Gamepad[(GamepadButton)queued.Code], queued.Value);
                break;
            case Kind.GamepadStick:
                // In the order up, down, left, right. A deflection of (-0.5, 0.8) gives 0.8, -0.8,
                // 0.5 and -0.5, and Set clamps the negatives to 0.
                Set(Gamepad[(GamepadStick)queued.Code], [queued.Vector.Y, -queued.Vector.Y, -queued.Vector.X, queued.Vector.X]);
                break;
        }
    }

    private static void Set(InputControl control, float value) => Set([control], [value]);

    // A stick's directions change together, so that actions never see a half-applied position.
    private static void Set(ReadOnlySpan<InputControl> controls, ReadOnlySpan<float> values)
    {
        InputControl? pressed = null;
        for (var i = 0; i < controls.Length; i++)
        {
            var wasPressed = controls[i].IsPressed;
            controls[i].Set(Math.Clamp(values[i], 0, 1));
            // Keeps the last control that crossed its press point in this change, or null. A stick
            // flicked up and right at once reports right, and a rebind is offered only that one.
            pressed = controls[i].IsPressed && !wasPressed ? controls[i] : pressed;
        }

        InputSystem.OnControlsChanged(controls, pressed);
    }

    /// <summary>
    /// Kind decides which fields count. Code holds the key, button or stick number, or the finger's
    /// id.
    /// </summary>
    private readonly record struct Queued(
        Kind Kind,
        int Code = 0,
        float Value = 0,
        Vector2 Vector = default,
        PointerPhase Phase = default,
        string Text = "");
}
