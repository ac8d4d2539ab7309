namespace Tamblor.Client.Collection;

/// <summary>Asks for an emoji: the picker opens, and hands the tapped one to <paramref name="onPicked"/>.</summary>
public static class EmojiPicker
{
    public const string OPEN = "loadout-emoji-picker";

    public static void Display(Action<ushort>? onPicked, Action? onClosed) => GlobalEvents.Fire(OPEN, new EmojiPickerData(onPicked, onClosed));
}

/// <summary>One request for an emoji.</summary>
public readonly record struct EmojiPickerData(Action<ushort>? OnPicked, Action? OnClosed);
