/*
 * Queues pointer moves, button changes and wheel turns for the engine. Button events from X11 are
 * applied first, each at its own position, and then the pointer's current position. Without such
 * events, buttons and wheel are read from the window library's state instead.
 */
using Raylib_cs;
using MouseButton = Tamblor.Engine.MouseButton;
using WindowButton = Raylib_cs.MouseButton;

namespace Tamblor.Desktop.Devices;

/// <summary>Feeds the engine the pointer, its buttons and the wheel.</summary>
internal sealed class MouseReader
{
    private static readonly (WindowButton Source, MouseButton Button)[] Buttons =
    [
        (WindowButton.Left, MouseButton.Left),
        (WindowButton.Right, MouseButton.Right),
        (WindowButton.Middle, MouseButton.Middle),
        (WindowButton.Side, MouseButton.Back),
        (WindowButton.Extra, MouseButton.Forward),
    ];

    private readonly bool hasButtonEvents = X11Buttons.TryListen();
    /// <summary>
    /// Indexed by the engine button's number, which must therefore stay below the table's length.
    /// </summary>
    private readonly bool[] held = new bool[Buttons.Length];
    private Vector2 position;

    public void Poll()
    {
        while (X11Buttons.TryTake(out var press))
        {
            Apply(press);
        }

        // Scales window units to pixels: 2560 pixels across 1280 units give 2. The floor of 1
        // avoids dividing by zero.
        var pixelsPerUnit = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        MoveTo(Raylib.GetMousePosition() * pixelsPerUnit);
        // The events have already delivered buttons and wheel, and reading them again would count
        // a wheel turn twice.
        if (hasButtonEvents)
        {
            return;
        }

        foreach (var (source, button) in Buttons)
        {
            SetButton(button, Raylib.IsMouseButtonDown(source));
        }

        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
        {
            RawInput.QueueWheel(wheel);
        }
    }

    private void Apply(X11Buttons.Event press)
    {
        // A locked pointer reports positions of its own, unrelated to those of the window.
        if (!Platform.CursorConfined)
        {
            MoveTo(press.Position);
        }

        // An event without a button is a wheel turn, counted on its press and not on its release.
        if (press.Button is { } button)
        {
            SetButton(button, press.Down);
        }
        else if (press.Down)
        {
            RawInput.QueueWheel(press.Wheel);
        }
    }

    private void SetButton(MouseButton button, bool down)
    {
        if (held[(int)button] != down)
        {
            held[(int)button] = down;
            RawInput.QueueMouseButton(button, down);
        }
    }

    private void MoveTo(Vector2 fromTopLeft)
    {
        if (fromTopLeft != position)
        {
            position = fromTopLeft;
            // The engine measures height from the bottom: 100 from the top of a 1080 screen
            // becomes 980.
            RawInput.QueueMouseMove(new Vector2(position.X, Screen.Height - position.Y));
        }
    }
}
