namespace Tamblor.Client.Foundation;

/// <summary>An outfit, hat, weapon and bomb of one theme, which share the set's id.</summary>
public sealed class CosmeticSetData
{
    public required ushort id;
    public required string setName;

    /// <summary>Makes the set's picture, the first time that it is shown.</summary>
    public required Func<Sprite> makeRender;
    public Rarity rarity;
    public string description = "";
    public string? bombName;
    public string? weaponName;
    public string? outfitName;
    public string? hatName;

    /// <summary>The effect for wearing all four parts.</summary>
    public Template? setEffectPrefab;
    public bool hasHatAnimation;
    public bool hasBombAnimation;
    public bool hasWeaponAnimation;
    public bool hasOutfitAnimation;

    public Sprite render => field ??= makeRender();

    /// <summary>The part's own name, or else the set's.</summary>
    public string GetName(CosmeticType type)
    {
        var name = type switch
        {
            CosmeticType.Outfit => outfitName,
            CosmeticType.Hat => hatName,
            CosmeticType.Weapon => weaponName,
            CosmeticType.Bomb => bombName,
            _ => null,
        };
        return string.IsNullOrEmpty(name) ? setName : name;
    }
}
