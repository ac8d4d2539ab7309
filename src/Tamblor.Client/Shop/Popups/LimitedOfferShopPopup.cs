/*
 * Lays out a special offer: OnDisplay hides all the card places, fills one for each content as far
 * as the places go, and sizes the popup to the number filled. SetValue is a separate step that
 * takes the worth and the rarity from the shop element, as the product does not supply them here.
 */
namespace Tamblor.Client.Shop;

/// <summary>The popup of a special offer: a card for each thing that it holds, its worth, and how long it lasts.</summary>
public sealed class SpecialOfferShopPopup : BaseShopPopup
{
    public required RemainingTimeElement timer;
    public required SceneObject timerElement;
    public required RaritySpriteSwitcher switcher;
    public required SmartText valueText;
    public required SpecialOfferPopupElement[] elements;
    public required RectTransform popupTransform;

    public override void SetValue(ShopElement element)
    {
        if (element is SpecialOfferElement offer)
        {
            valueText.Text = $"{offer.value}x";
            switcher.Set(offer.rarity);
        }
    }

    protected override void OnDisplay(ShopProduct product)
    {
        Array.ForEach(elements, element => element.SceneObject.SetActive(false));
        timerElement.SetActive(product.endTime != TimeStamp.None);
        timer.SetTime(product.endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag());
        var shown = 0;
        // Zip pairs by position and stops at the shorter side, so spare places stay hidden.
        foreach (var (content, element) in product.contents.Zip(elements))
        {
            element.Display(content, userSession);
            element.SceneObject.SetActive(true);
            shown++;
        }

        // Up to three cards keep the width of 1360; five give 1360 + 2 * 350 = 2060.
        popupTransform.SizeDelta = popupTransform.SizeDelta with { X = GenericShopPopup.Width(shown) };
        popupTitle.LocalizedText = GenericShopPopup.Title(product, userSession);
    }
}
