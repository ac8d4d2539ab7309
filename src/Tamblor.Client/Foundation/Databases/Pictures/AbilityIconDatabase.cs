namespace Tamblor.Client.Foundation;

public readonly record struct SpriteReference(string id, Sprite sprite);

/// <summary>The icons of abilities and buffs. An unknown one shows as the first of its list.</summary>
public sealed class AbilityIconDatabase
{
    public const string Key = "ability-icon-db";

    public required SpriteReference[] sprites;

    /// <summary>Their ids are buff numbers, with "-gold" for the legendary form.</summary>
    public required SpriteReference[] buffSprites;

    private static readonly Dictionary<string, SpriteReference> _spriteDictionary = [];
    private static readonly Dictionary<string, SpriteReference> _buffDictionary = [];

    public static Sprite GetIcon(string id) => Find(_spriteDictionary, id);

    public static Sprite GetBuffIcon(ushort buffId, bool isGold = false) => Find(_buffDictionary, isGold ? $"{buffId}-gold" : $"{buffId}");

    public void Init()
    {
        _spriteDictionary.Refill(sprites, icon => icon.id.ToLowerInvariant());
        _buffDictionary.Refill(buffSprites, icon => icon.id.ToLowerInvariant());
    }

    private static Sprite Find(Dictionary<string, SpriteReference> icons, string id) =>
        icons.TryGetValue(id, out var icon) ? icon.sprite : icons.Values.First().sprite;
}
