namespace Tamblor.Client.Foundation;

public readonly record struct SpriteReference(string id, Sprite sprite);

/// <summary>The icons of abilities and buffs. An unknown one shows as the first of its list.</summary>
public sealed class AbilityIconDatabase : ScriptableDatabase
{
    public const string Key = "ability-icon-db";

    public required SpriteReference[] sprites;

    /// <summary>Their ids are buff numbers, with "-gold" for the legendary form.</summary>
    public required SpriteReference[] buffSprites;

    private static readonly Dictionary<string, SpriteReference> Abilities = [];
    private static readonly Dictionary<string, SpriteReference> Buffs = [];

    public static Sprite GetIcon(string id) => Find(Abilities, id);

    public static Sprite GetBuffIcon(ushort buffId, bool isGold = false) => Find(Buffs, isGold ? $"{buffId}-gold" : $"{buffId}");

    public override void Init()
    {
        Abilities.Refill(sprites, icon => icon.id.ToLowerInvariant());
        Buffs.Refill(buffSprites, icon => icon.id.ToLowerInvariant());
    }

    private static Sprite Find(Dictionary<string, SpriteReference> icons, string id) =>
        icons.TryGetValue(id, out var icon) ? icon.sprite : icons.Values.First().sprite;
}
