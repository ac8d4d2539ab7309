using Tamblor.Client.Shell;
using Tamblor.Client.Shop;
using Tamblor.Common.Economy;

namespace Tamblor.Content.Shop;

/// <summary>The shop's screen, blocks, cards and popups, the store's sheet and the ad breaks.</summary>
public static class ShopContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<ShopMenu>(ShopScreen.Build);
        AssetCatalog.RegisterTemplate<ShopSectionUI>(ShopScreen.Section, ShopMenu.SectionAsset);
        AssetCatalog.RegisterTemplate<ShopNavigationSectionUI>(ShopScreen.NavigationEntry, ShopMenu.NavigationAsset);
        AssetCatalog.RegisterTemplate<GenericShopElement>(ShopScreen.GenericElement, ShopSectionUI.ElementAsset(ElementType.CoinPacks));

        // Elements that the stand-in does not send yet lay their products out as most elements do.
        ElementType[] laidOutAlike = [ElementType.SpecialOffer, ElementType.MegaOffer];
        foreach (var kind in laidOutAlike)
        {
            AssetCatalog.RegisterTemplate<GenericShopElement>(ShopScreen.GenericElement, ShopSectionUI.ElementAsset(kind));
        }
        AssetCatalog.RegisterTemplate<CreatorBoostShopElement>(
            ShopScreen.CreatorBoostElement, ShopSectionUI.ElementAsset(ElementType.CreatorBoost));
        AssetCatalog.RegisterTemplate<VARNELZephorPassShopElement>(ShopScreen.PassElement, ShopSectionUI.ElementAsset(ElementType.ZephorPass));
        AssetCatalog.RegisterTemplate<ConnectShopElement>(ShopScreen.ConnectElement, ShopSectionUI.ElementAsset(ElementType.ConnectQyId));
        AssetCatalog.RegisterTemplate<WelcomePackShopElement>(
            ShopScreen.WelcomePackElement, ShopSectionUI.ElementAsset(ElementType.WelcomePack));
        AssetCatalog.RegisterTemplate<WelcomePackProduct>(ShopCards.WelcomePack, WelcomePackProduct.TemplateKey);
        AssetCatalog.RegisterTemplate<SpinRewardsShopElement>(ShopScreen.SpinElement, ShopSectionUI.ElementAsset(ElementType.RewardedAds));
        AssetCatalog.RegisterTemplate<GenericShopProduct>(ShopCards.Generic, "shop-product-generic");
        AssetCatalog.RegisterTemplate<SkinShopProduct>(ShopCards.Skin, "shop-product-skin");

        // The kinds of card that the stand-in does not sell yet are drawn as the card of most products, whatever they hold.
        AssetCatalog.RegisterTemplate<TokenDoublerShopProduct>(ShopCards.TokenDoublers, "shop-product-tokendoublers");
        AssetCatalog.RegisterTemplate<SpecialOfferShopProduct>(ShopCards.SpecialOffer, "shop-product-specialoffer");
        AssetCatalog.RegisterTemplate<GenericShopProduct>(ShopCards.Generic, "shop-product-bbconversion");
        AssetCatalog.RegisterTemplate<RandomSkinShopProduct>(ShopCards.RandomSkin, "shop-product-randomskin");
        AssetCatalog.RegisterTemplate<RandomSkinPartShopProduct>(ShopCards.RandomSkinPart, "shop-product-randomskinpart");
        AssetCatalog.RegisterTemplate<SpinRewardsShopProduct>(ShopCards.SpinRewards, "shop-product-rewarded-ads");

        AssetCatalog.RegisterTemplate<SkinShopProduct>(ShopCards.Skin, "shop-product-bbskin");
        AssetCatalog.RegisterTemplate<VARNELShopPopupView>(ShopPopups.View);
        AssetCatalog.RegisterTemplate<EnterCreatorCodeView>(ShopSheets.CreatorCode);
        AssetCatalog.RegisterTemplate<PreAdPopup>(ShopSheets.PreAd);
        AssetCatalog.RegisterTemplate<BuyAnimalPopupView>(ShopSheets.BuyAnimal);
        AssetCatalog.RegisterTemplate<BuyCosmeticPartPopup>(ShopSheets.BuyPart);
        AssetCatalog.RegisterTemplate<ShopProductRecommendationPopup>(ShopSheets.Recommendation);
        AssetCatalog.RegisterTemplate<AdOfferPopupView>(ShopSheets.AdOffer);
        AssetCatalog.RegisterTemplate<ResourceSpecialOfferProductElement>(
            ShopSheets.ResourceTile, SpecialOfferAdPopupElement.TileAsset(ProductContentsType.Coins));

        // Until they have tiles of their own, the other kinds show on the resource tile, with their picture and amount.
        ProductContentsType[] others =
        [
            ProductContentsType.Animal, ProductContentsType.Emoji, ProductContentsType.Skin, ProductContentsType.Experience,
            ProductContentsType.SkinPart, ProductContentsType.RandomSkinPart, ProductContentsType.RandomSkin,
        ];
        foreach (var kind in others)
        {
            AssetCatalog.RegisterTemplate<ResourceSpecialOfferProductElement>(ShopSheets.ResourceTile, SpecialOfferAdPopupElement.TileAsset(kind));
        }
        AssetCatalog.RegisterTemplate<StoreSheetView>(ShopSheets.StoreSheet, StoreSheetView.TemplateKey);
        AssetCatalog.RegisterTemplate<AdBreakView>(ShopSheets.AdBreak, AdBreakView.TemplateKey);
    }
}
