/*
 * Creates a control for each key in enum order and finds it again by the key's numeric value, so
 * those values must run from 0 without gaps.
 */
namespace Tamblor.Engine;

/// <summary>The keyboard: one control for each <see cref="Key"/>.</summary>
public sealed class Keyboard : InputDevice
{
    private readonly InputControl[] keys;

    internal Keyboard() => keys = [.. Enum.GetValues<Key>().Select(AddKey)];

    public InputControl this[Key key] => keys[(int)key];

    /// <summary>
    /// Digit3 is named "3", while Numpad3 is named "numpad3" and reads "Num 3", which keeps the two
    /// paths apart.
    /// </summary>
    private InputControl AddKey(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => Add($"{key - Key.Digit0}"),
        >= Key.Numpad0 and <= Key.Numpad9 => Add($"{key}", $"Num {key - Key.Numpad0}"),
        Key.Escape => Add($"{key}", "Esc"),
        _ => Add($"{key}"),
    };
}
