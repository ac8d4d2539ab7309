/*
 * Turns the window library's queues of key presses and characters into the engine's key, repeat
 * and text events. Poll first empties the press queue through Press, which also takes the
 * character that belongs to a printing key. It then queues releases, repeats and the characters
 * that are left, in that order. The list of held keys carries over from one poll to the next,
 * since releases are found by asking about each key in it.
 */
using Raylib_cs;

namespace Tamblor.Desktop.Devices;

/// <summary>Feeds the engine the window's keys and typed text.</summary>
internal sealed class KeyboardReader
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    /// <summary>
    /// Keys queued as down and not yet as up, each at most once, the latest press last. Only keys
    /// found in the map get in, so looking one up there cannot fail.
    /// </summary>
    private readonly List<KeyboardKey> held = [];

    // Presses come from the window's queue and not from its key states, which would miss a tap shorter than a frame.
    public void Poll()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (Keys.TryGetValue(pressed, out var key))
            {
                Press(pressed, key);
            }
        }

        // This catches keys let go without a later press. It comes before the repeats, so a lifted
        // key does not repeat.
        ReleaseLifted();
        foreach (var source in held)
        {
            if (Raylib.IsKeyPressedRepeat(source))
            {
                RawInput.QueueKeyRepeat(Keys[source]);
            }
        }

        // Characters that no press claimed are left here, such as those of a key that repeats.
        while (TypeNextCharacter())
        {
        }
    }

    /// <summary>
    /// The library numbers the eight modifiers in a row, from left Shift to right Super.
    /// </summary>
    private static bool IsModifier(KeyboardKey key) => key is >= KeyboardKey.LeftShift and <= KeyboardKey.RightSuper;

    private static bool TypeNextCharacter()
    {
        var character = Raylib.GetCharPressed();
        if (character != 0)
        {
            RawInput.QueueText(char.ConvertFromUtf32(character));
        }

        return character != 0;
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        Dictionary<KeyboardKey, Key> keys = new()
        {
            [KeyboardKey.Left] = Key.LeftArrow,
            [KeyboardKey.Right] = Key.RightArrow,
            [KeyboardKey.Up] = Key.UpArrow,
            [KeyboardKey.Down] = Key.DownArrow,
            [KeyboardKey.Grave] = Key.Backquote,
            [KeyboardKey.Apostrophe] = Key.Quote,
            [KeyboardKey.Equal] = Key.Equals,
            [KeyboardKey.LeftControl] = Key.LeftCtrl,
            [KeyboardKey.RightControl] = Key.RightCtrl,
            [KeyboardKey.LeftSuper] = Key.LeftWindows,
            [KeyboardKey.RightSuper] = Key.RightWindows,
            [KeyboardKey.KeyboardMenu] = Key.Application,
            [KeyboardKey.Pause] = Key.Break,
            [KeyboardKey.KpEnter] = Key.NumpadEnter,
            [KeyboardKey.KpDivide] = Key.NumpadDivide,
            [KeyboardKey.KpMultiply] = Key.NumpadMultiply,
            [KeyboardKey.KpAdd] = Key.NumpadPlus,
            [KeyboardKey.KpSubtract] = Key.NumpadMinus,
            [KeyboardKey.KpDecimal] = Key.NumpadPeriod,
            [KeyboardKey.KpEqual] = Key.NumpadEquals,
        };
        for (var digit = 0; digit <= 9; digit++)
        {
            keys[KeyboardKey.Zero + digit] = Key.Digit0 + digit;
            keys[KeyboardKey.Kp0 + digit] = Key.Numpad0 + digit;
        }

        // Keys with the same name in both enums are paired here; the entries above cover names
        // that differ, such as Apostrophe and Quote.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
            {
                keys[namesake] = key;
            }
        }

        return keys;
    }

    private void Press(KeyboardKey source, Key key)
    {
        // A key still held that is pressed again was let go in between, so its release is queued
        // before the new press.
        if (held.Remove(source))
        {
            RawInput.QueueKey(key, down: false);
        }

        held.Add(source);
        RawInput.QueueKey(key, down: true);

        // Characters have a queue of their own. Taking one for each printing key keeps text in order with Tab and Backspace.
        if (source <= KeyboardKey.Grave && !held.Contains(KeyboardKey.LeftControl) && !held.Contains(KeyboardKey.RightControl))
        {
            // Printing keys are numbered up to Grave, while Tab and Backspace lie above it. Ctrl
            // with a key types nothing, and taking a character then could steal a later key's.
            TypeNextCharacter();
        }

        // A modifier that is already up again still belongs to the key that follows it.
        if (!IsModifier(source))
        {
            ReleaseLifted();
        }
    }

    private void ReleaseLifted()
    {
        // Going backwards keeps RemoveAt from skipping an entry, and lifts the later press first:
        // Shift and A tapped within a frame give A up, then Shift up.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(held[i]))
            {
                RawInput.QueueKey(Keys[held[i]], down: false);
                held.RemoveAt(i);
            }
        }
    }
}
