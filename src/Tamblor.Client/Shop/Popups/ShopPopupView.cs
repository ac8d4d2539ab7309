namespace Tamblor.Client.Shop;

/// <summary>The shop's purchase popups, of which it shows the one that fits what is to be bought.</summary>
public class ShopPopupView : Popup
{
    public required BaseShopPopup genericPopup;
    public required BaseShopPopup tokenDoublerPopup;
    public required BaseShopPopup cosmeticSetPopup;
    public required BaseShopPopup boxShopPopup;

    /// <summary>The plain boxes' popup, beside the rarity boxes' one: its odds come from the pity tables.</summary>
    public required BoxShopPopup chanceBoxPopup;
    public required BaseShopPopup specialOfferPopup;
    public required MegaOfferCosmeticShopPopup megaOfferPopup;

    private BaseShopPopup[] All =>
        [genericPopup, tokenDoublerPopup, cosmeticSetPopup, boxShopPopup, chanceBoxPopup, specialOfferPopup, megaOfferPopup];

    public BaseShopPopup? Shown => All.FirstOrDefault(popup => popup.SceneObject.ActiveSelf);

    public BaseShopPopup GetPopup(List<ProductContents> contents) => contents.Count >= 2 ? genericPopup : contents.FirstOrDefault()?.type switch
    {
        ProductContentsType.TokenDoublers => tokenDoublerPopup,
        ProductContentsType.Boxes when contents[0] is BoxProductContents box && !GenericShopElement.IsRarityBox(box.id) => chanceBoxPopup,
        ProductContentsType.Boxes => boxShopPopup,
        ProductContentsType.Skin => cosmeticSetPopup,
        _ => genericPopup,
    };

    public void Display(ShopProduct product, IUserSessionData session)
    {
        // One popup at a time: the last shown would otherwise stay under the new one, with its own buy button.
        HideAll();
        var popup = GetPopup(product.contents);
        popup.Display(product, session);
        popup.SceneObject.SetActive(true);
    }

    public void DisplayZephorBox(IUserSessionData session)
    {
        HideAll();
        chanceBoxPopup.DisplayZephorBox(session);
        chanceBoxPopup.SceneObject.SetActive(true);
    }

    public void DisplaySpecialOffer(ShopProduct product, ShopElement element, IUserSessionData session)
    {
        HideAll();
        specialOfferPopup.SceneObject.SetActive(true);
        specialOfferPopup.Display(product, session);
        specialOfferPopup.SetValue(element);
    }

    public void Display(MegaOfferElement element, int viewIndex)
    {
        HideAll();
        megaOfferPopup.DisplayMegaOffer(element, viewIndex);
        megaOfferPopup.SceneObject.SetActive(true);
    }

    protected override void OnClose()
    {
        HideAll();
        base.OnClose();
    }

    private void HideAll() => Array.ForEach(All, popup => popup.SceneObject.SetActive(false));
}
