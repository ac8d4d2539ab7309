/*
 * Tables the choices by which the shop picks its art and words: card asset, box name, corner icon,
 * reward card, countdown text and conversion label. Each test passes an enum value, id or time
 * span to a static method and compares the returned string, so no scene or host is built. A new
 * kind of product or box usually calls for a row in the matching table.
 */
using Tamblor.Client.Shop;
using Tamblor.Common.Data;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Tests.Shop;

public sealed class ShopCardTests
{
    /// <summary>
    /// The element type is weighed along with the content: a mega chest takes the chest card under
    /// Boxes but the special offer card under SpecialOffer. Within Boxes, the chest's id decides
    /// between the chest card and the generic one.
    /// </summary>
    public static TheoryData<ElementType, ProductContents, string> Cards => new()
    {
        { ElementType.Boxes, ProductContents.Boxes(ChestItem.MEGA_CHEST, 1), GenericShopElement.ChestCardAsset },
        { ElementType.Boxes, ProductContents.Boxes(ChestItem.ZEPHOR_CHEST, 1), GenericShopElement.ChestCardAsset },
        { ElementType.Boxes, ProductContents.Boxes(ChestItem.RARE_CHEST, 1), "shop-product-generic" },
        { ElementType.Boxes, ProductContents.Boxes(ChestItem.MYTHIC_CHEST, 1), "shop-product-generic" },
        { ElementType.SpecialOffer, ProductContents.Boxes(ChestItem.MEGA_CHEST, 1), "shop-product-specialoffer" },
        { ElementType.DadevOzoruConversion, ProductContents.Coins(300), "shop-product-bbconversion" },
        { ElementType.DailyDeals, new ProductContents(ProductContentsType.RewardedAds, 1), "shop-product-rewarded-ads" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_plain_box_for_sale_is_drawn_on_the_chest_card_and_a_rarity_box_on_the_generic_one(
        ElementType type, ProductContents content, string asset) =>
        Assert.Equal(asset, GenericShopElement.CardAsset(new ShopElement(type), new ShopProduct("p", VirtualPrice.None, content)));

    /// <summary>
    /// Names are shared: the mythic chest reads as a mega box, while ultra and zephor both get the
    /// plain "box".
    /// </summary>
    [Theory]
    [InlineData(ChestItem.BIG_CHEST, "box-big")]
    [InlineData(ChestItem.MEGA_CHEST, "box-mega")]
    [InlineData(ChestItem.MYTHIC_CHEST, "box-mega")]
    [InlineData(ChestItem.ULTRA_CHEST, "box")]
    [InlineData(ChestItem.ZEPHOR_CHEST, "box")]
    public void A_chest_card_names_its_box(ushort id, string name) => Assert.Equal(name, ChestShopProduct.BoxName(id));

    /// <summary>
    /// GetBoxId works from the id alone and SpriteName from the element's first product, and both
    /// must agree. The id 9 has to pass without an exception.
    /// </summary>
    [Theory]
    [InlineData(ChestItem.ZEPHOR_CHEST, "shop-element-boxes")]
    [InlineData(ChestItem.ULTRA_CHEST, "shop-element-boxes-mega")]
    [InlineData(ChestItem.LEGENDARY_CHEST, "shop-element-boxes-legendary")]
    [InlineData(9, "")]
    public void A_box_element_takes_its_corner_icon_and_title_from_its_first_box(ushort id, string key)
    {
        var element = new ShopElement(ElementType.Boxes, new ShopProduct("p", VirtualPrice.None, ProductContents.Boxes(id, 1)));

        Assert.Equal((key, key), (GenericShopElement.GetBoxId(id), GenericShopElement.SpriteName(element)));
        // An element without products has no first box to read, so it must fall back to the plain
        // boxes key.
        Assert.Equal("shop-element-boxes", GenericShopElement.SpriteName(new ShopElement(ElementType.Boxes)));
    }

    /// <summary>
    /// Several kinds share a card, so this is not one asset per type: coins, star points, emoji
    /// packs and chests all use the resource card, and random and salvaged animals the animal pack.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Coins, "summary-element-resource")]
    [InlineData(ItemType.StarPoints, "summary-element-resource")]
    [InlineData(ItemType.EmojiPack, "summary-element-resource")]
    [InlineData(ItemType.Chest, "summary-element-resource")]
    [InlineData(ItemType.Experience, "summary-element-experience")]
    [InlineData(ItemType.Animal, "summary-element-animal")]
    [InlineData(ItemType.RandomAnimal, "summary-element-animal-pack")]
    [InlineData(ItemType.SalvagedAnimal, "summary-element-animal-pack")]
    [InlineData(ItemType.CosmeticSet, "summary-element-cosmetic-set")]
    [InlineData(ItemType.Cosmetic, "summary-element-cosmetic")]
    [InlineData(ItemType.SalvagedRune, "summary-element-rune-pack")]
    [InlineData(ItemType.Rune, "summary-element-rune")]
    public void A_prize_of_the_spin_rides_on_the_reward_card_of_its_kind(ItemType type, string card) =>
        Assert.Equal(card, SpinRewardsShopElement.GetCardId(new Item(type, 1)));

    /// <summary>
    /// Hours do not roll over into days: 26 hours stay "26h 0m", although a TimeSpan splits them
    /// into one day and two hours. A zero second unit is still written, as in "1m 0s", and below a
    /// minute seconds stand alone.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, "1h 5m")]
    [InlineData(26, 0, 0, "26h 0m")]
    [InlineData(0, 1, 0, "1m 0s")]
    [InlineData(0, 0, 59, "59s")]
    public void The_lobby_spin_button_counts_down_in_its_two_largest_units(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, RewardSpinnerLobbyButton.Countdown(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void A_star_point_conversion_without_words_for_its_kind_is_named_as_the_kind_and_offered_under_its_lower_case_name()
    {
        var kind = ProductContentsType.RewardedAds;

        // The first string is the enum's own name; the second puts that name, lower-cased, into a
        // sentence.
        Assert.Equal(("RewardedAds", "Get rewardedads with Dadev Ozoru!"), (BbConversionShopProduct.NameOf(kind), BbConversionShopProduct.LogicalName(kind)));
    }
}
