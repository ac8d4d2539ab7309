/*
 * Ties each shop type in the client to the function that builds its scene object, through
 * AssetCatalog. Register hands over the builders themselves, not finished objects, with a key
 * where a type needs one to be found by. The keys come from the client's own constants and helpers
 * where it has them, and are written out as text for most product cards. NamedPictures is a
 * separate path that pairs picture names with sprites from SpriteLibrary instead of registering
 * builders.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.Shop;

namespace Tamblor.Content.Shop;

/// <summary>The shop's screen, blocks, cards and popups, the store's sheet and the ad breaks.</summary>
public static class ShopContent
{
    /// <summary>
    /// Has to run before the shop asks the catalogue for any of these types. A new kind of card,
    /// popup or tile needs a line here as well as its builder.
    /// </summary>
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<ShopMenu>(ShopScreen.Build);
        // The key is taken from the class that uses the template, so that a renamed asset cannot
        // drift apart from its registration.
        AssetCatalog.RegisterTemplate<ShopSectionUI>(ShopScreen.Section, ShopMenu.SectionAsset);
        AssetCatalog.RegisterTemplate<ShopNavigationSectionUI>(ShopScreen.NavigationEntry, ShopMenu.NavigationAsset);
        AssetCatalog.RegisterTemplate<GenericShopElement>(ShopScreen.GenericElement, ShopSectionUI.ElementAsset(ElementType.CoinPacks));

        // Section elements take their key from the element type through the same helper, so each
        // line must pair the element class with the ElementType it serves; a mismatch still
        // compiles.
        AssetCatalog.RegisterTemplate<SpecialOfferElementUI>(ShopScreen.SpecialOfferElement, ShopSectionUI.ElementAsset(ElementType.SpecialOffer));
        AssetCatalog.RegisterTemplate<MegaOfferShopElement>(ShopScreen.MegaOfferElement, ShopSectionUI.ElementAsset(ElementType.MegaOffer));
        AssetCatalog.RegisterTemplate<CreatorBoostShopElement>(
            ShopScreen.CreatorBoostElement, ShopSectionUI.ElementAsset(ElementType.CreatorBoost));
        AssetCatalog.RegisterTemplate<VARNELZephorPassShopElement>(ShopScreen.PassElement, ShopSectionUI.ElementAsset(ElementType.ZephorPass));
        AssetCatalog.RegisterTemplate<ConnectShopElement>(ShopScreen.ConnectElement, ShopSectionUI.ElementAsset(ElementType.ConnectQyId));
        AssetCatalog.RegisterTemplate<WelcomePackShopElement>(
            ShopScreen.WelcomePackElement, ShopSectionUI.ElementAsset(ElementType.WelcomePack));
        AssetCatalog.RegisterTemplate<WelcomePackProduct>(ShopCards.WelcomePack, WelcomePackProduct.TemplateKey);
        AssetCatalog.RegisterTemplate<SpinRewardsShopElement>(ShopScreen.SpinElement, ShopSectionUI.ElementAsset(ElementType.RewardedAds));
        // Product cards are keyed by literal text, which the compiler cannot check against the
        // name the client looks up.
        AssetCatalog.RegisterTemplate<GenericShopProduct>(ShopCards.Generic, "shop-product-generic");
        AssetCatalog.RegisterTemplate<SkinShopProduct>(ShopCards.Skin, "shop-product-skin");

        // The kinds of card that the stand-in does not sell yet are drawn as the card of most products, whatever they hold.
        AssetCatalog.RegisterTemplate<TokenDoublerShopProduct>(ShopCards.TokenDoublers, "shop-product-tokendoublers");
        AssetCatalog.RegisterTemplate<SpecialOfferShopProduct>(ShopCards.SpecialOffer, "shop-product-specialoffer");
        AssetCatalog.RegisterTemplate<BbConversionShopProduct>(ShopCards.BbConversion, "shop-product-bbconversion");
        AssetCatalog.RegisterTemplate<ChestShopProduct>(ShopCards.Chest, GenericShopElement.ChestCardAsset);
        AssetCatalog.RegisterTemplate<RandomSkinShopProduct>(ShopCards.RandomSkin, "shop-product-randomskin");
        AssetCatalog.RegisterTemplate<RandomSkinPartShopProduct>(ShopCards.RandomSkinPart, "shop-product-randomskinpart");
        AssetCatalog.RegisterTemplate<SpinRewardsShopProduct>(ShopCards.SpinRewards, "shop-product-rewarded-ads");

        // The same type and builder as "shop-product-skin" under a second key, so a change to
        // ShopCards.Skin alters the cards of both.
        AssetCatalog.RegisterTemplate<SkinShopProduct>(ShopCards.Skin, "shop-product-bbskin");
        AssetCatalog.RegisterTemplate<VARNELShopPopupView>(ShopPopups.View);
        AssetCatalog.RegisterTemplate<BoxShopPopupAnimalElement>(ShopPopups.AnimalCard, VARNELBoxShopPopup.AnimalCardAsset);
        AssetCatalog.RegisterTemplate<BoxShopPopupCosmeticElement>(ShopPopups.CosmeticCard, VARNELBoxShopPopup.CosmeticCardAsset);
        AssetCatalog.RegisterTemplate<EnterCreatorCodeView>(ShopSheets.CreatorCode);
        AssetCatalog.RegisterTemplate<PreAdPopup>(ShopSheets.PreAd);
        AssetCatalog.RegisterTemplate<BuyAnimalPopupView>(ShopSheets.BuyAnimal);
        AssetCatalog.RegisterTemplate<BuyCosmeticPartPopup>(ShopSheets.BuyPart);
        AssetCatalog.RegisterTemplate<ShopProductRecommendationPopup>(ShopSheets.Recommendation);
        AssetCatalog.RegisterTemplate<AdOfferPopupView>(ShopSheets.AdOffer);
        (ProductContentsType Kind, Func<SceneObject> Tile)[] tiles =
        [
            (ProductContentsType.Coins, ShopSheets.ResourceTile),
            (ProductContentsType.Animal, ShopSheets.AnimalTile),
            (ProductContentsType.Emoji, ShopSheets.EmojiTile),
            (ProductContentsType.Skin, ShopSheets.SkinTile),
            (ProductContentsType.Experience, ShopSheets.ExperienceTile),
            (ProductContentsType.SkinPart, ShopSheets.SkinPartTile),
            (ProductContentsType.RandomSkinPart, ShopSheets.RandomSkinPartTile),
            (ProductContentsType.RandomSkin, ShopSheets.RandomSkinTile),
        ];
        // The tiles share one component type, so only the key tells them apart: Coins, for
        // example, registers ResourceTile under TileAsset(Coins). Two kinds that gave the same key
        // would compete for one entry.
        foreach (var (kind, tile) in tiles)
        {
            AssetCatalog.RegisterTemplate<SpecialOfferProductElement>(tile, OfferElements.TileAsset(kind));
        }

        // These two are keyed by constants on their own views, unlike the popups above, which are
        // registered by type alone.
        AssetCatalog.RegisterTemplate<StoreSheetView>(ShopSheets.StoreSheet, StoreSheetView.TemplateKey);
        AssetCatalog.RegisterTemplate<AdBreakView>(ShopSheets.AdBreak, AdBreakView.TemplateKey);
    }

    // Offers, packs and the welcome pack are all gifts, and wear one picture in their corner.
    internal static IEnumerable<SpriteAsset> NamedPictures() =>
        from kind in (ElementType[])[ElementType.SpecialOffer, ElementType.Packs, ElementType.WelcomePack]
        select new SpriteAsset(GenericShopElement.CornerIcon(kind), SpriteLibrary.Get(GiftCorner));

    /// <summary>
    /// The single sprite name behind the three entries of NamedPictures: they differ in the name
    /// from CornerIcon, while the picture is the same. The query runs when it is enumerated, so the
    /// sprite library must be able to answer by then.
    /// </summary>
    private const string GiftCorner = "shop-corner-gift";
}
