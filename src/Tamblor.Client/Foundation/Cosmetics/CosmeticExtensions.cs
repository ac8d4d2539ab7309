namespace Tamblor.Client.Foundation;

/// <summary>Questions about a cosmetic by its id.</summary>
public static class CosmeticExtensions
{
    /// <summary>The rarity that the current user's skin information gives the set or, where it gives none, the set's own.</summary>
    public static Rarity GetCosmeticRarity(ushort id) =>
        GetCosmeticRarity(id, CurrentUser.Domain<SkinInfoDomain>());

    public static Rarity GetCosmeticRarity(ushort id, SkinInfoDomain? skinInfoDomain) =>
        skinInfoDomain?.GetSkinSetRarity(id) is { } served and not Rarity.None
            ? served
            : CosmeticSetDatabase.Find(id)?.rarity ?? Rarity.None;

    public static bool IsCosmeticDefault(ushort id, CosmeticType type) =>
        CosmeticItemDatabase.GetDefaultItem<CosmeticItemData>(type)?.id == id;
}
