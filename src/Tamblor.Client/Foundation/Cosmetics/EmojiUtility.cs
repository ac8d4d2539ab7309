namespace Tamblor.Client.Foundation;

/// <summary>Keeps a user's choice of emojis in the preferences.</summary>
public static class EmojiUtility
{
    private const int FirstStarterEmoji = 1001;
    private const int StarterEmojiCount = 8;

    /// <summary>An empty slot among the first eight holds its starter emoji.</summary>
    public static EmojiLoadout LoadEmojis(UserTag tag, int count)
    {
        var emojis = new ushort[count];
        for (var slot = 0; slot < count; slot++)
        {
            var stored = Preferences.GetInt(Key(tag, slot));
            emojis[slot] = (ushort)(stored == 0 && slot < StarterEmojiCount ? FirstStarterEmoji + slot : stored);
        }

        return new EmojiLoadout(emojis);
    }

    public static void SaveEmojis(EmojiLoadout loadout, UserTag tag, int count)
    {
        for (var slot = 0; slot < count; slot++)
        {
            Preferences.SetInt(Key(tag, slot), loadout.emojis.ElementAtOrDefault(slot));
        }
    }

    private static string Key(UserTag tag, int slot) => $"emoji-index-{tag}-{slot}";
}
