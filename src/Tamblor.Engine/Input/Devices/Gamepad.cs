/*
 * Builds the gamepad's controls once, in enum order, and looks them up by casting the enum value
 * to an array index. Button and stick names become control paths through Add, and the direction
 * table serves both the dpad and the sticks.
 */
namespace Tamblor.Engine;

/// <summary>
/// Values index the button array, so they must run from 0 without gaps. The four dpad entries stay
/// last, in the order of Directions.
/// </summary>
public enum GamepadButton
{
    ButtonSouth,
    ButtonEast,
    ButtonWest,
    ButtonNorth,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    LeftStickPress,
    RightStickPress,
    Select,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}

public enum GamepadStick
{
    Left,
    Right,
}

/// <summary>The gamepad. Each stick is four controls, one for each direction.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>
    /// This order is also the one in which RawInput passes a stick's four values.
    /// </summary>
    private static readonly string[] Directions = ["Up", "Down", "Left", "Right"];

    private readonly InputControl[] buttons;
    private readonly InputControl[][] sticks;

    internal Gamepad()
    {
        buttons = [.. Enum.GetValues<GamepadButton>().Select(AddButton)];
        sticks = [.. Enum.GetValues<GamepadStick>().Select(AddStick)];
    }

    public InputControl this[GamepadButton button] => buttons[(int)button];

    /// <summary>The stick's up, down, left and right controls.</summary>
    internal InputControl[] this[GamepadStick stick] => sticks[(int)stick];

    private InputControl AddButton(GamepadButton button)
    {
        if (button < GamepadButton.DpadUp)
        {
            return Add($"{button}");
        }

        // DpadLeft is 2 past DpadUp, which gives "Left", the path "dpad/left" and the label "Dpad
        // Left".
        var direction = Directions[button - GamepadButton.DpadUp];
        return Add($"dpad/{direction.ToLowerInvariant()}", $"Dpad {direction}");
    }

    private InputControl[] AddStick(GamepadStick stick) =>
        [.. Directions.Select(direction => Add($"{stick}Stick/{direction.ToLowerInvariant()}", $"{stick} Stick {direction}"))];
}
