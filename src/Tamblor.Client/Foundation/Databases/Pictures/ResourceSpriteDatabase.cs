/*
 * Chooses the picture of a reward from its kind and amount. The overloads first reduce item,
 * product and currency types to ResourceSprite.Type, then look that up in a static table which
 * Init fills from the instance. Get picks a picture by amount and GetIcon the small icon, and both
 * end at the shared fallback sprite when the kind is None or not listed.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Foundation;

/// <summary>The pictures of currencies, boxes and other rewards.</summary>
public sealed class ResourceSpriteDatabase : ScriptableDatabase
{
    public const string Key = "resource-sprite-database";

    public required ResourceSprite[] resources;
    public required Sprite fallbackSprite;

    private static readonly Dictionary<ResourceSprite.Type, ResourceSprite> resourceDictionary = [];
    /// <summary>
    /// Static like the table, so lookups need no instance; the latest Init decides which sprite it
    /// is.
    /// </summary>
    private static Sprite? fallback;

    // Before the first Init there is no fallback, and a lookup shows nothing.
    private static Sprite Fallback => fallback!;

    /// <summary>
    /// With pictures listed from 10, 50 and 200, an amount of 120 gives the one for 50, since the
    /// last minimum not above the amount wins. An amount of 0, or one below 10, gives the kind's
    /// default sprite. The shared fallback is for kinds that are not listed.
    /// </summary>
    public static Sprite Get(ResourceSprite.Type type, float amount = 0) => Listed(type)?.For(amount) ?? Fallback;

    public static Sprite Get(ItemType type, float amount = 0) => Get(ToType(type), amount);

    /// <summary>A box is pictured by its id, anything else by its quantity.</summary>
    public static Sprite Get(Item item) => Get(item.type, item is ChestItem chest ? chest.id : item.quantity);

    /// <summary>
    /// The box id travels in the amount parameter, so for boxes the minimum amounts in the resource
    /// act as ids: id 3 selects the last picture whose minimum is at most 3.
    /// </summary>
    public static Sprite Get(ProductContents content) =>
        Get(ToType(content.type), content is BoxProductContents box ? box.id : content.quantity);

    public static Sprite GetIcon(ResourceSprite.Type type) => Listed(type)?.iconSprite ?? Fallback;

    public static Sprite GetIcon(ItemType type) => GetIcon(ToType(type));

    public static Sprite GetIcon(ProductContentsType type) => GetIcon(ToType(type));

    /// <summary>
    /// An unmatched currency becomes None and so shows the fallback sprite instead of throwing.
    /// </summary>
    public static Sprite GetIcon(CurrencyType type) => GetIcon(type switch
    {
        CurrencyType.Coins => ResourceSprite.Type.Coin,
        CurrencyType.Gems => ResourceSprite.Type.Gem,
        CurrencyType.StarPoints => ResourceSprite.Type.StarPoint,
        _ => ResourceSprite.Type.None,
    });

    /// <summary>
    /// Several content types may share one picture, as single emoji and emoji packs do. A type
    /// without a case becomes None and shows the fallback, so a new content type needs a line here
    /// to get its own picture. Of the two ToType overloads, only this one yields RandomAnimal, and
    /// only the one for ItemType yields Token.
    /// </summary>
    public static ResourceSprite.Type ToType(ProductContentsType type) => type switch
    {
        ProductContentsType.Coins => ResourceSprite.Type.Coin,
        ProductContentsType.Gems => ResourceSprite.Type.Gem,
        ProductContentsType.TokenDoublers => ResourceSprite.Type.TokenDoubler,
        ProductContentsType.Emoji or ProductContentsType.EmojiPack => ResourceSprite.Type.RandomEmoji,
        ProductContentsType.Boxes => ResourceSprite.Type.Box,
        ProductContentsType.Experience => ResourceSprite.Type.Experience,
        ProductContentsType.RandomAnimal => ResourceSprite.Type.RandomAnimal,
        ProductContentsType.RandomSkinPart => ResourceSprite.Type.RandomSkinPart,
        ProductContentsType.RandomSkin => ResourceSprite.Type.RandomSkin,
        ProductContentsType.DadevOzoru => ResourceSprite.Type.StarPoint,
        ProductContentsType.NoAds => ResourceSprite.Type.NoAds,
        ProductContentsType.BonusEnergy => ResourceSprite.Type.BonusEnergy,
        ProductContentsType.RunePack => ResourceSprite.Type.RunePack,
        _ => ResourceSprite.Type.None,
    };

    /// <summary>
    /// Kept apart from the product mapping because the two enums name their members differently:
    /// Chest here and Boxes there both become Box. A new kind that exists in both needs a case in
    /// each.
    /// </summary>
    public static ResourceSprite.Type ToType(ItemType type) => type switch
    {
        ItemType.Emoji or ItemType.EmojiPack => ResourceSprite.Type.RandomEmoji,
        ItemType.Chest => ResourceSprite.Type.Box,
        ItemType.Experience => ResourceSprite.Type.Experience,
        ItemType.Coins => ResourceSprite.Type.Coin,
        ItemType.Gems => ResourceSprite.Type.Gem,
        ItemType.Tokens => ResourceSprite.Type.Token,
        ItemType.TokenDoublers => ResourceSprite.Type.TokenDoubler,
        ItemType.StarPoints => ResourceSprite.Type.StarPoint,
        ItemType.RandomCosmetic => ResourceSprite.Type.RandomSkin,
        ItemType.RandomCosmeticPart or ItemType.CosmeticPartPack => ResourceSprite.Type.RandomSkinPart,
        ItemType.NoAds => ResourceSprite.Type.NoAds,
        ItemType.BonusEnergy => ResourceSprite.Type.BonusEnergy,
        ItemType.RunePack => ResourceSprite.Type.RunePack,
        _ => ResourceSprite.Type.None,
    };

    // Nothing is pictured as None, even if the content lists it.
    private static ResourceSprite? Listed(ResourceSprite.Type type) =>
        type == ResourceSprite.Type.None ? null : resourceDictionary.GetValueOrDefault(type);

    /// <summary>Adds the resources over those of an earlier Init.</summary>
    public override void Init()
    {
        resourceDictionary.Fill(resources, resource => resource.type);
        fallback = fallbackSprite;
    }
}
