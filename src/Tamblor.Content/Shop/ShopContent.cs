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
        AssetCatalog.RegisterTemplate<GenericShopElement>(ShopScreen.GenericElement, ShopSectionUI.ElementAsset(ElementType.CoinPacks));
        AssetCatalog.RegisterTemplate<CreatorBoostShopElement>(
            ShopScreen.CreatorBoostElement, ShopSectionUI.ElementAsset(ElementType.CreatorBoost));
        AssetCatalog.RegisterTemplate<SpinRewardsShopElement>(ShopScreen.SpinElement, ShopSectionUI.ElementAsset(ElementType.RewardedAds));
        AssetCatalog.RegisterTemplate<GenericShopProduct>(ShopCards.Generic, "shop-product-generic");
        AssetCatalog.RegisterTemplate<SkinShopProduct>(ShopCards.Skin, "shop-product-skin");
        AssetCatalog.RegisterTemplate<VARNELShopPopupView>(ShopPopups.View);
        AssetCatalog.RegisterTemplate<EnterCreatorCodeView>(ShopSheets.CreatorCode);
        AssetCatalog.RegisterTemplate<PreAdPopup>(ShopSheets.PreAd);
        AssetCatalog.RegisterTemplate<BuyAnimalPopupView>(ShopSheets.BuyAnimal);
        AssetCatalog.RegisterTemplate<BuyCosmeticPartPopup>(ShopSheets.BuyPart);
        AssetCatalog.RegisterTemplate<ShopProductRecommendationPopup>(ShopSheets.Recommendation);
        AssetCatalog.RegisterTemplate<AdOfferPopupView>(ShopSheets.AdOffer);
        AssetCatalog.RegisterTemplate<ResourceSpecialOfferProductElement>(
            ShopSheets.ResourceTile, SpecialOfferAdPopupElement.TileAsset(ProductContentsType.Coins));
        AssetCatalog.RegisterTemplate<StoreSheetView>(ShopSheets.StoreSheet, StoreSheetView.TemplateKey);
        AssetCatalog.RegisterTemplate<AdBreakView>(ShopSheets.AdBreak, AdBreakView.TemplateKey);
    }
}
