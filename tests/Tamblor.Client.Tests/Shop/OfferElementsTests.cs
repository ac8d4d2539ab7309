/*
 * Covers the small decisions that lay out and word special offers: the row of a tile, the asset
 * and description key of a content, the width of a popup, the toggling of a description bubble and
 * the text of a set bonus. Most cases feed plain values to static methods. The bubble is watched
 * through the callback it is given, and only the set bonus needs a host, because its words come
 * from the localization tables.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shop;
using Tamblor.Common.Data;
using Tamblor.Content.Foundation;

namespace Tamblor.Client.Tests.Shop;

public sealed class OfferElementsTests
{
    /// <summary>
    /// Up to three tiles share one row. Beyond that the first row takes half, rounded up: 4 splits
    /// into 2 and 2, 5 into 3 and 2, 6 into 3 and 3.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 0, 0 })]
    [InlineData(4, new[] { 0, 0, 1, 1 })]
    [InlineData(5, new[] { 0, 0, 0, 1, 1 })]
    [InlineData(6, new[] { 0, 0, 0, 1, 1, 1 })]
    public void An_offers_tiles_fill_the_first_row_with_up_to_three(int count, int[] rows) =>
        Assert.Equal(rows, Enumerable.Range(0, count).Select(index => OfferElements.RowOf(index, count)));

    [Theory]
    [InlineData(ProductContentsType.Feature)]
    [InlineData(ProductContentsType.RewardedAds)]
    [InlineData(ProductContentsType.None)]
    public void A_kind_that_no_tile_shows_is_refused(ProductContentsType type) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => OfferElements.TileAsset(type));

    /// <summary>
    /// Each row holds a content, the key for its tile and the key for its popup card. The two
    /// differ for a pack with a default rune: the tile uses the general text while the card still
    /// uses the specific one. The rare chest's key ends in its id, 5.
    /// </summary>
    public static TheoryData<ProductContents, string, string> Descriptions => new()
    {
        { ProductContents.Boxes(ChestItem.RARE_CHEST, 2), "special-offer-element-description-boxes-5", "special-offer-popup-element-description-boxes-5" },
        { ProductContents.RunePack(new Rune(Animal.Kong, 3), 1), "special-offer-element-description-runepack-specific", "special-offer-popup-element-description-runepack-specific" },
        { ProductContents.RunePack(default, 2), "special-offer-element-description-runepack", "special-offer-popup-element-description-runepack-specific" },
        { ProductContents.Gems(50), "special-offer-element-description-gems", "special-offer-popup-element-description-gems" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void A_resource_explains_itself_by_its_kind_a_box_by_its_id_and_a_pack_by_its_rune(ProductContents content, string tile, string card)
    {
        Assert.Equal(tile, ResourceSpecialOfferProductElement.DescriptionKey(content, "special-offer-element-description-"));
        Assert.Equal(card, SpecialOfferElementContentUI.DescriptionKey(content));
    }

    /// <summary>
    /// The base width of 1360 holds for up to three cards and each further card adds 350, so five
    /// cards give 1360 + 2 * 350 = 2060.
    /// </summary>
    [Theory]
    [InlineData(1, 1360)]
    [InlineData(3, 1360)]
    [InlineData(4, 1710)]
    [InlineData(5, 2060)]
    public void A_popup_widens_for_each_card_after_the_third(int cards, float width) => Assert.Equal(width, GenericShopPopup.Width(cards));

    [Fact]
    public void A_second_tap_on_a_tile_puts_its_bubble_away_until_a_tile_is_tapped_again()
    {
        var shown = new List<bool>();
        // The second callback receives true when the bubble is shown and false when it is put
        // away, so the list records each change in order.
        var bubble = new OfferDescriptionBubble(_ => { }, shown.Add);
        var tile = new Tile();
        bubble.OnClicked(tile);
        bubble.OnClicked(tile);
        // Two updates run, yet a single false is expected: once hidden, the bubble must not report
        // it again.
        bubble.OnUpdate();
        bubble.OnUpdate();
        Assert.Equal([true, false], shown);
        // The same tile is tapped again, so the bubble must have forgotten it when it was put
        // away.
        bubble.OnClicked(tile);
        Assert.Equal([true, false, true], shown);
    }

    private sealed class Tile : ISpecialOfferProductElement
    {
        public void Display(ProductContents content, IUserSessionData session) { }

        public string GetPopupDescriptionKey() => "";

        /// <summary>
        /// Throws so that the test fails if the bubble asks the tile for its transform.
        /// </summary>
        public RectTransform GetRectTransform() => throw new NotSupportedException();
    }

    [Theory]
    [InlineData(false, false, false, false, "None")]
    [InlineData(true, false, true, false, "Hat + Bomb")]
    [InlineData(true, true, true, true, "Hat + Weapon + Bomb + Outfit")]
    [InlineData(false, false, false, true, "Outfit")]
    public void A_sets_bonus_names_each_part_it_animates_in_order_or_says_there_is_none(
        bool hat, bool weapon, bool bomb, bool outfit, string expected)
    {
        using var host = new HeadlessHost();
        GlobalEvents.Reset();
        LocaleContent.Register();
        LocalizationUtility.Init();
        // The test supplies its own words, so the expected text does not hang on the wording of
        // the registered locale. This has to follow Register and Init, and precede GetTranslation.
        LocalizationUtility.SetLocale(new LocalizationData(Locale.English, LocaleContent.Version + 1, new()
        {
            ["set-bonus-hat"] = "Hat",
            ["set-bonus-weapon"] = "Weapon",
            ["set-bonus-bomb"] = "Bomb",
            ["set-bonus-outfit"] = "Outfit",
            ["set-bonus-none"] = "None",
        }));
        var set = new CosmeticSetData
        {
            id = 1,
            setName = "",
            makeRender = () => null!,
            hasHatAnimation = hat,
            hasWeaponAnimation = weapon,
            hasBombAnimation = bomb,
            hasOutfitAnimation = outfit,
        };

        Assert.Equal(expected, CosmeticSetShopPopup.GetTranslation(set));
    }
}
