namespace Tamblor.Client.Foundation;

public readonly record struct RuneIcon(string key, Sprite sprite);

/// <summary>The icons that the rune catalogue names.</summary>
public sealed class RuneIconDatabase : ScriptableDatabase
{
    public const string EmptyKey = "empty";

    public required RuneIcon[] icons;

    private static readonly Dictionary<string, RuneIcon> Icons = [];

    public static Sprite Get(string key)
    {
        if (Icons.TryGetValue(key, out var icon))
        {
            return icon.sprite;
        }

        GameLog.Warning($"Rune icon {key} not found!");
        return Icons[EmptyKey].sprite;
    }

    public static Sprite Get(RuneData runeData) => Get(string.IsNullOrWhiteSpace(runeData.icon) ? EmptyKey : runeData.icon);

    public override void Init() => Icons.Refill(icons, icon => icon.key);
}
