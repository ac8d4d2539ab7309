/*
 * Turns an item into the text, colour and sprite that the screens show. Names and sprites are
 * chosen in two stages, first by the item's class, which carries ids and rarities, and then by its
 * type code for items that need nothing more. GetDisplayName answers the cases peculiar to reward
 * cards and leaves the rest to GetName with the amount included. Names of resources and products
 * come back as tags from ToLsTag, while names of cosmetic sets and runes are read straight from
 * their data. MergeItemsQuantity stands apart and sums up a list of items before it is shown.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Foundation;

/// <summary>How an item is named, coloured and pictured.</summary>
public static class ItemExtensions
{
    /// <summary>
    /// Built once and shared, because GetResourceColor takes its other colours from ready-made
    /// ones.
    /// </summary>
    private static readonly Color CoinColor = Color.FromBytes(255, 235, 4);

    /// <summary>The name of the item's kind, mostly as a tag; empty for kinds that have none.</summary>
    public static string GetName(this Item item, bool includeAmount = false) => item switch
    {
        AnimalItem character => character.animal.LocalizedName(),
        GameModeItem mode => mode.gameMode.LocalizedName(),
        ChestItem chest => StringExtensions.GetLocalizedBox(chest.id),
        FeatureItem feature => feature.feature.Key().ToLsTag(),
        CosmeticSetItem set => CosmeticSetDatabase.Find(set.id)?.setName ?? "",
        CosmeticItem part => CosmeticSetDatabase.Find(part.id)?.setName ?? "",
        RandomCosmeticPartItem part => RandomPartName(part.rarity, part.cosmeticType),
        _ => item.type switch
        {
            ItemType.Experience or (>= ItemType.Coins and <= ItemType.StarPoints) =>
                includeAmount ? $"{item.quantity} {item.GetResourceName()}" : item.GetResourceName(),
            ItemType.EmojiPack => "emoji-picker".ToLsTag(),
            ItemType.RandomCosmetic => "shop-product-randomskin".ToLsTag(),
            ItemType.NoAds => "shop-product-noads".ToLsTag(),
            ItemType.RandomAnimal => "shop-product-randomanimal".ToLsTag(),
            ItemType.BonusEnergy => "shop-product-bonusenergy".ToLsTag(),
            ItemType.RunePack => "shop-product-runepack".ToLsTag(),
            _ => "",
        },
    };

    /// <summary>The name on a reward card. A rune takes its name from <paramref name="runes"/>, or else the user's rune catalogue.</summary>
    public static string GetDisplayName(this Item item, RuneCatalog? runes = null) => item switch
    {
        { type: ItemType.Emoji } => "shop-product-emoji".ToLsTag(),
        { type: ItemType.Experience } => $"+{item.quantity} XP",
        { type: >= ItemType.Coins and <= ItemType.StarPoints } => $"+{item.quantity}{item.type.GetTextSprite()}",
        { type: ItemType.CosmeticPartPack } => "cosmetic-pack".ToLsTag(),
        RandomCosmeticPartItem => "random-skin-part".ToLsTag(),
        RandomAnimalItem { rarity: Rarity.None } => "random-animal".ToLsTag(),
        RandomAnimalItem random => "random-animal-offer".ToLsTag().LocalizeVariable(random.rarity),
        RuneItem rune => (runes ?? CurrentUser.Domain<UserRunesDomain>()?.Catalog)?.data.GetValueOrDefault(rune.rune.id)?.name ?? "",
        _ => item.GetName(includeAmount: true),
    };

    /// <summary>The rich-text tag that shows a resource's icon within a line; empty for other types.</summary>
    public static string GetTextSprite(this ItemType type) => type switch
    {
        ItemType.Coins => InlineSprites.Coin,
        ItemType.Gems => InlineSprites.Gem,
        ItemType.Tokens => InlineSprites.Token,
        ItemType.TokenDoublers => InlineSprites.Doubler,
        ItemType.StarPoints => InlineSprites.StarPoint,
        _ => "",
    };

    /// <summary>
    /// GetName reaches this for Experience and for the range from Coins to StarPoints, so a new
    /// type whose number falls within that range needs a key here, or its name becomes the "N/A"
    /// text. That text goes through ToLsTag like the keys do. With the amount included, 50 coins
    /// are named "50 ", followed by the tag of "resource-coins".
    /// </summary>
    public static string GetResourceName(this Item item) => StringExtensions.ToLsTag(item.type switch
    {
        ItemType.Experience => "resource-experience",
        ItemType.Coins => "resource-coins",
        ItemType.Gems => "resource-gems",
        ItemType.Tokens => "resource-keys",
        ItemType.TokenDoublers => "resource-key-doublers",
        ItemType.StarPoints => "resource-starpoints",
        _ => $"N/A: {item.type}",
    });

    /// <summary>
    /// Coins, gems and star points have colours of their own. Every other type gets green,
    /// including tokens, token doublers and experience, so the result never tells whether the item
    /// is a resource at all.
    /// </summary>
    public static Color GetResourceColor(this Item item) => item.type switch
    {
        ItemType.Coins => CoinColor,
        ItemType.Gems => Color.Cyan,
        ItemType.StarPoints => Color.Magenta,
        _ => Color.Green,
    };

    /// <summary>The item's picture. Characters have none here: theirs are leased from the <see cref="AnimalDatabase"/>.</summary>
    public static Sprite? GetSprite(this Item item) => item switch
    {
        GameModeItem mode => GameModeDatabase.TryGet(mode.gameMode, out var data) ? data.icon : null,
        FeatureItem feature => SpriteDatabase.GetSprite(feature.feature.Key()),
        CosmeticSetItem set => CosmeticSetDatabase.Find(set.id)?.render,
        CosmeticItem part => CosmeticThumbnailDatabase.Get(part.id, part.cosmeticType),
        RandomCosmeticItem random => ResourceSpriteDatabase.Get(ResourceSprite.Type.RandomSkin, (int)random.rarity),
        RandomCosmeticPartItem random => ResourceSpriteDatabase.Get(ResourceSprite.Type.RandomSkinPart, (int)random.rarity),
        _ => item.type switch
        {
            ItemType.Chest or (>= ItemType.Coins and <= ItemType.StarPoints) => ResourceSpriteDatabase.Get(item),
            ItemType.Experience or ItemType.NoAds or ItemType.RunePack => ResourceSpriteDatabase.Get(item.type),
            ItemType.RandomAnimal => ResourceSpriteDatabase.Get(ResourceSprite.Type.RandomAnimal),
            ItemType.EmojiPack => SpriteDatabase.GetSprite("emoji-picker"),
            ItemType.RandomRarityAnimal => SpriteDatabase.GetSprite("random-animal"),

            // These have a picture only as their own kind of item; any other holds nothing to find it by.
            ItemType.GameMode or ItemType.Feature or ItemType.CosmeticSet or ItemType.Cosmetic => null,
            _ => NoSprite(item.type),
        },
    };

    /// <summary>One new item for each type, a copy of the first of that type with the total quantity of them all.</summary>
    public static List<Item> MergeItemsQuantity(this IEnumerable<Item> items) =>
    [
        .. items.GroupBy(item => item.type).Select(group =>
        {
            // The quantity is set on a copy, since writing it to the first item itself would
            // change the caller's list. A group holds at least one item, so First finds one even
            // when a type occurs once.
            var merged = group.First().Copy();
            // The sum is taken as long and then capped at what a ushort holds: 40000 and 30000
            // make 70000, which is stored as 65535. A plain cast would wrap round to 4464.
            merged.quantity = ushort.CreateSaturating(group.Sum(item => (long)item.quantity));
            return merged;
        }),
    ];

    /// <summary>The key of both a feature's name and its sprite.</summary>
    internal static string Key(this Feature feature) => $"feature-{feature.KeyName()}";

    /// <summary>
    /// Last resort of GetSprite, as a method so that a switch arm can both log and give null. Types
    /// that are expected to lack a picture have an arm of their own before it and so stay out of
    /// the error log.
    /// </summary>
    private static Sprite? NoSprite(ItemType type)
    {
        GameLog.Error($"CANNOT FIND SPRITE FOR ITEM TYPE {type}");
        return null;
    }

    /// <summary>
    /// Picks one of four texts by which of rarity and type are known. Neither gives the bare key,
    /// rarity alone adds "-rarity", type alone adds "-type", and both add "-type-rarity". Wherever
    /// the rarity is shown, its colour code is passed just before it, and the part's name comes
    /// last.
    /// </summary>
    private static string RandomPartName(Rarity rarity, CosmeticType type)
    {
        // Stem of all four localization keys, so a change here must be matched by the keys of the
        // texts.
        const string Name = "shop-product-randomskinpart";
        // None has to be dealt with first, because the switch below has no part for it and would
        // end in an empty name.
        if (type == CosmeticType.None)
        {
            return rarity == Rarity.None
                ? Name.ToLsTag()
                : $"{Name}-rarity".ToLsTag().LocalizeVariables(rarity.GetColorHexCode(), rarity.GetLocalized());
        }

        // A type without a part name here gives null, which makes the whole name empty instead of
        // leaving a gap in the text.
        var part = type switch
        {
            CosmeticType.Outfit => "cosmetic-popup-skin-body",
            CosmeticType.Hat => "cosmetic-popup-skin-head",
            CosmeticType.Weapon => "cosmetic-popup-skin-weapon",
            CosmeticType.Bomb => "cosmetic-popup-skin-bomb",
            _ => null,
        };
        // The part's name is localized at once, since it is put into another text as a variable. A
        // hat of no rarity, for example, resolves "cosmetic-popup-skin-head" and passes the result
        // to "shop-product-randomskinpart-type".
        return part?.ToLsTag().ToLocalized() switch
        {
            null => "",
            var partName when rarity == Rarity.None => $"{Name}-type".ToLsTag().LocalizeVariable(partName),
            var partName => $"{Name}-type-rarity".ToLsTag().LocalizeVariables(rarity.GetColorHexCode(), rarity.GetLocalized(), partName),
        };
    }
}
