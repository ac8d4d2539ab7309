namespace Tamblor.Client.Foundation;

/// <summary>Questions about a cosmetic by its id.</summary>
public static class CosmeticExtensions
{
    /// <summary>The rarity that the server gives the set or, where it gives none, the set's own.</summary>
    public static Rarity GetCosmeticRarity(ushort id, Rarity serverRarity = Rarity.None) =>
        serverRarity != Rarity.None ? serverRarity : CosmeticSetDatabase.Find(id)?.rarity ?? Rarity.None;

    public static bool IsCosmeticDefault(ushort id, CosmeticType type) =>
        CosmeticItemDatabase.GetDefaultItem<CosmeticItemData>(type)?.id == id;
}
