/*
 * Copies the state of one gamepad into the engine's raw input at each call of Poll. It searches
 * the ports from 0 up, reports a gamepad that came or went, then queues changed buttons and both
 * sticks. It remembers nothing between calls: the engine's own gamepad is what each reading is
 * compared with.
 */
using Raylib_cs;
using GamepadButton = Tamblor.Engine.GamepadButton;
using WindowButton = Raylib_cs.GamepadButton;

namespace Tamblor.Desktop.Devices;

/// <summary>Feeds the engine the first gamepad that is plugged in.</summary>
internal static class GamepadReader
{
    private const int Ports = 4;

    private static readonly (WindowButton Source, GamepadButton Button)[] Buttons =
    [
        (WindowButton.RightFaceDown, GamepadButton.ButtonSouth),
        (WindowButton.RightFaceRight, GamepadButton.ButtonEast),
        (WindowButton.RightFaceLeft, GamepadButton.ButtonWest),
        (WindowButton.RightFaceUp, GamepadButton.ButtonNorth),
        (WindowButton.LeftTrigger1, GamepadButton.LeftShoulder),
        (WindowButton.RightTrigger1, GamepadButton.RightShoulder),
        (WindowButton.LeftTrigger2, GamepadButton.LeftTrigger),
        (WindowButton.RightTrigger2, GamepadButton.RightTrigger),
        (WindowButton.LeftThumb, GamepadButton.LeftStickPress),
        (WindowButton.RightThumb, GamepadButton.RightStickPress),
        (WindowButton.MiddleLeft, GamepadButton.Select),
        (WindowButton.MiddleRight, GamepadButton.Start),
        (WindowButton.LeftFaceUp, GamepadButton.DpadUp),
        (WindowButton.LeftFaceDown, GamepadButton.DpadDown),
        (WindowButton.LeftFaceLeft, GamepadButton.DpadLeft),
        (WindowButton.LeftFaceRight, GamepadButton.DpadRight),
    ];

    public static void Poll()
    {
        var port = 0;
        while (port < Ports && !Raylib.IsGamepadAvailable(port))
        {
            port++;
        }

        // The search stops at the first port in use, or at 4 when none is: a gamepad in port 2
        // alone gives 2, and true.
        var connected = port < Ports;
        if (connected != RawInput.Gamepad.IsConnected)
        {
            RawInput.SetConnected(RawInput.Gamepad, connected);
        }

        if (!connected)
        {
            return;
        }

        foreach (var (source, button) in Buttons)
        {
            bool down = Raylib.IsGamepadButtonDown(port, source);
            // A button that the engine already holds in this state is passed over, so holding one
            // down does not queue it at every poll.
            if (down != RawInput.Gamepad[button].IsPressed)
            {
                RawInput.QueueGamepadButton(button, down ? 1 : 0);
            }
        }

        RawInput.QueueGamepadStick(GamepadStick.Left, ReadStick(port, GamepadAxis.LeftX, GamepadAxis.LeftY));
        RawInput.QueueGamepadStick(GamepadStick.Right, ReadStick(port, GamepadAxis.RightX, GamepadAxis.RightY));
    }

    /// <summary>
    /// The window library's vertical axis grows downwards, so it is negated: a stick pushed fully
    /// up reads -1 and is queued as 1.
    /// </summary>
    private static Vector2 ReadStick(int port, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(port, x), -Raylib.GetGamepadAxisMovement(port, y));
}
