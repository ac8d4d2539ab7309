namespace Tamblor.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Back,
    Forward,
}

/// <summary>The mouse. Positions are screen pixels from the bottom left.</summary>
public sealed class Mouse : InputDevice
{
    private readonly InputControl[] buttons;

    internal Mouse() => buttons = [.. Enum.GetValues<MouseButton>().Select(button => Add($"{button}Button", $"{button} Click"))];

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Notches turned this frame; y is positive away from the player.</summary>
    public Vector2 Wheel { get; internal set; }

    public InputControl this[MouseButton button] => buttons[(int)button];
}
