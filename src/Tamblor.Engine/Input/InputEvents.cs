namespace Tamblor.Engine;

public enum PointerPhase
{
    Down,
    Move,
    Up,
    Wheel,
}

/// <summary>Something the mouse or a finger did, at a position in screen pixels from the bottom left.</summary>
public readonly record struct PointerEvent(
    PointerPhase Phase,
    int PointerId,
    Vector2 Position,
    MouseButton Button = MouseButton.Left,
    Vector2 Wheel = default)
{
    /// <summary>The mouse's pointer id. Fingers count up from 0.</summary>
    public const int MouseId = -1;
}

public enum KeyPhase
{
    Down,

    /// <summary>The system's auto-repeat of a held key.</summary>
    Repeat,
    Up,

    /// <summary>Typed text, after the layout and dead keys have had their say.</summary>
    Text,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Ctrl, or the command key.</summary>
    Control = 2,
    Alt = 4,
}

/// <summary>Something the keyboard did, with the modifiers held at that moment.</summary>
public readonly record struct KeyEvent(KeyPhase Phase, Key Key, KeyModifiers Modifiers, string Text = "");
