namespace Tamblor.Client.Foundation;

public readonly record struct RuneIcon(string key, Sprite sprite);

/// <summary>The icons that the rune catalogue names.</summary>
public sealed class RuneIconDatabase
{
    public const string EmptyKey = "empty";

    public required RuneIcon[] icons;

    private static readonly Dictionary<string, RuneIcon> _dictionary = [];

    public static Sprite Get(string key)
    {
        if (_dictionary.TryGetValue(key, out var icon))
        {
            return icon.sprite;
        }

        GameLog.Warning($"Rune icon {key} not found!");
        return _dictionary[EmptyKey].sprite;
    }

    /// <summary>A rune without an icon of its own shows the blank one, which is no miss.</summary>
    public static Sprite Get(RuneData runeData) =>
        string.IsNullOrWhiteSpace(runeData.icon) ? _dictionary[EmptyKey].sprite : Get(runeData.icon);

    public void Init() => _dictionary.Refill(icons, icon => icon.key);
}
