namespace Tamblor.Client.Shop;

/// <summary>The pictures that a card of a random look turns through: every look of the rarity that the shop may hand out.</summary>
public static class RandomLookSprites
{
    /// <summary>The part names by slot, as the cosmetic popup calls them.</summary>
    public static string PartName(CosmeticType type) => type switch
    {
        CosmeticType.Outfit => "cosmetic-popup-skin-body",
        CosmeticType.Hat => "cosmetic-popup-skin-head",
        CosmeticType.Weapon => "cosmetic-popup-skin-weapon",
        CosmeticType.Bomb => "cosmetic-popup-skin-bomb",
        _ => "",
    };

    public static Sprite[] Renders(IUserSessionData session, Rarity rarity) =>
        CosmeticSetDatabase.GetAllSprites(session.Domain<SkinInfoDomain>().GetSkinIds(rarity, includeExcludedInShop: false));

    public static Sprite[] Thumbnails(IUserSessionData session, Rarity rarity, CosmeticType type) =>
    [
        .. session.Domain<SkinInfoDomain>().GetSkinIds(rarity, includeExcludedInShop: false)
            .Select(id => CosmeticThumbnailDatabase.Get(id, type))
            .OfType<Sprite>(),
    ];
}
