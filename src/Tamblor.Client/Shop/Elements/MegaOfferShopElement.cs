/*
 * Fills a fixed row of tiles from the offer's products, position by position, so a tile's index is
 * also its product's index. OnDisplay checks the element, keeps it in shown and counts the owned
 * sets as it goes. A later click reads shown and the tile's index to tell the popup which set to
 * open on. Click handlers are attached only while the block is enabled.
 */
namespace Tamblor.Client.Shop;

/// <summary>
/// The mega offer: an event's sets side by side, each in its state, how many of them are the player's, and the price of each.
/// A click on a set opens the offer's popup on it.
/// </summary>
public sealed class MegaOfferShopElement : ShopElementUI
{
    public required RemainingTimeElement timer;
    public required MegaOfferProductElement[] elements;
    public required SmartText ownedText;
    public required SmartText eventName;
    public required SmartText priceText;

    /// <summary>
    /// Null until the first OnDisplay, and clicks do nothing until then.
    /// </summary>
    private MegaOfferElement? shown;

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        if (shopElement is not MegaOfferElement element)
        {
            throw new InvalidOperationException("Trying to display Mega Offer but element is NOT MegaOfferElement");
        }

        shown = element;
        timer.SetTime(element.endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag(), preFix: "shop-offer-ends-in".ToLsTag() + " <color=#F8BB21>");
        var owned = 0;
        for (var index = 0; index < element.products.Count; index++)
        {
            if (index >= elements.Length)
            {
                GameLog.Warning($"Trying to display element index {index} but there's only {elements.Length} elements!");
                break;
            }

            var product = element.products[index];
            if (product.contents.FirstOrDefault() is not SkinProductContents skin)
            {
                GameLog.Error("Trying to display Mega Offer but content is NOT SkinProductContents");
                break;
            }

            // States are keyed by the id of the skin inside the product, not by the product's own
            // id.
            if (!element.sets.TryGetValue(skin.id, out var state))
            {
                GameLog.Error($"Trying to get set id {skin.id} but state doesn't exist!");
                break;
            }

            elements[index].SceneObject.Name = product.id;
            elements[index].Display(skin.id, product.endTime, state);
            owned += state == MegaOfferElement.State.Owned ? 1 : 0;
        }

        // The total is the number of products, not of tiles: two owned sets among three products
        // read "2/3".
        ownedText.Text = $"{owned}/{element.products.Count}";
        eventName.LocalizedText = element.eventName;
        // Any other kind of price leaves the text untouched.
        if (element.price is VirtualPrice price)
        {
            priceText.Text = $"{price.amount} Each";
        }
    }

    /// <summary>
    /// Assigned rather than added, so enabling the block again still leaves one handler on each
    /// tile.
    /// </summary>
    protected override void WhenEnabled() => Array.ForEach(elements, tile => tile.onClicked = OnProductClicked);

    protected override void WhenDisabled() => Array.ForEach(elements, tile => tile.onClicked = null);

    private void OnProductClicked(MegaOfferProductElement tile)
    {
        if (shown is not null)
        {
            // A click on the third tile passes index 2, which is the third product of the offer.
            GlobalEvents.Fire(EventConstants.Shop.POPUP_MEGA_OFFER, new MegaOfferPopupData(shown, Array.IndexOf(elements, tile)));
        }
    }
}
