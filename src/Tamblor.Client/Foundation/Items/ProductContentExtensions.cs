/*
 * Names what a shop product contains, once for the product card and once for the banner of a
 * special offer. The two differ in how they treat countable contents: the card writes "+", the
 * amount and an icon or a word, while the banner gives the word alone. Whatever neither handles
 * itself falls through to NameWithoutAmount, which both share.
 */
namespace Tamblor.Client.Foundation;

/// <summary>How the contents of a shop product are named.</summary>
public static class ProductContentExtensions
{
    /// <summary>
    /// Shown when no arm matches or a cosmetic set is not found, so that the gap is visible on
    /// screen.
    /// </summary>
    private const string Unnamed = "ERR";

    /// <summary>The name on a product card, with the amount where there is one.</summary>
    public static string GetDisplayName(this ProductContents contents) => contents.type switch
    {
        ProductContentsType.Coins or ProductContentsType.Gems or ProductContentsType.DadevOzoru =>
            $"+{contents.quantity}{contents.type.GetTextSprite()}",
        ProductContentsType.TokenDoublers => $"+{contents.quantity} {"resource-key-doublers".ToLsTag()}",
        ProductContentsType.Experience => $"+{contents.quantity} XP",
        _ => NameWithoutAmount(contents),
    };

    /// <summary>The name on a special offer's banner, which shows the amount apart.</summary>
    public static string GetSpecialOfferDisplayName(this ProductContents contents) => contents switch
    {
        { type: ProductContentsType.Coins or ProductContentsType.Gems or ProductContentsType.DadevOzoru } =>
            $"resource-{contents.type.KeyName()}".ToLsTag(),
        { type: ProductContentsType.TokenDoublers } => "resource-key-doublers".ToLsTag(),
        { type: ProductContentsType.Experience } => "XP",
        { type: ProductContentsType.RandomAnimal or ProductContentsType.RandomRarityAnimal } => "random-animal".ToLsTag(),
        RandomSkinPartProductContents part => $"{part.rarity.GetLocalized()} {"random-skin-part".ToLsTag()}",
        RandomSkinProductContents skin => $"{skin.rarity.GetLocalized()} {"random-skin".ToLsTag()}",
        _ => NameWithoutAmount(contents),
    };

    /// <summary>
    /// Only these three have an icon here, so 50 gems on a card read "+50" and the gem tag. Token
    /// doublers would get an empty text, and the card writes their name out instead.
    /// </summary>
    public static string GetTextSprite(this ProductContentsType type) => type switch
    {
        ProductContentsType.Coins => InlineSprites.Coin,
        ProductContentsType.Gems => InlineSprites.Gem,
        ProductContentsType.DadevOzoru => InlineSprites.StarPoint,
        _ => "",
    };

    /// <summary>
    /// Contents with an id or a value of their own are matched by class, the others by type code
    /// alone. A single skin part bears the name of the set that is found under its id.
    /// </summary>
    private static string NameWithoutAmount(ProductContents contents) => contents switch
    {
        AnimalProductContents character => character.animal.LocalizedName(),
        BoxProductContents box => StringExtensions.GetLocalizedBox(box.id),
        SkinProductContents skin => CosmeticSetDatabase.Find(skin.id)?.setName ?? Unnamed,
        SkinPartProductContents part => CosmeticSetDatabase.Find(part.id)?.setName ?? Unnamed,
        FeatureProductContents feature => feature.feature.Key().ToLsTag(),
        { type: ProductContentsType.Emoji } => "shop-product-emoji".ToLsTag(),
        { type: ProductContentsType.EmojiPack } => "emoji-picker".ToLsTag(),
        { type: ProductContentsType.NoAds } => "shop-product-noads".ToLsTag(),
        { type: ProductContentsType.BonusEnergy } => "shop-product-bonusenergy".ToLsTag(),
        { type: ProductContentsType.RunePack } => "shop-product-runepack".ToLsTag(),
        _ => Unnamed,
    };
}
