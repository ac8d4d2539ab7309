/*
 * Display remembers a product whose first content is a box and draws it; a tap then sends that
 * same product with the event that ShopPopupViewModule answers by opening the purchase popup.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Shop;

/// <summary>A box that the lobby suggests: its picture, its name and its price. A tap opens its purchase popup.</summary>
public sealed class BoxRecommendationElement : AnimatedSmartButton
{
    public required Image boxIcon;
    public required SmartText titleText;
    public required SmartText priceText;

    private ShopProduct? product;

    public ShopProduct? Product => product;

    public void Display(ShopProduct shown)
    {
        // Only the first content is looked at; a product without contents, or with something else
        // first, changes nothing here.
        if (shown.contents.FirstOrDefault() is not BoxProductContents box)
        {
            return;
        }

        product = shown;
        boxIcon.Sprite = ResourceSpriteDatabase.Get(ItemType.Chest, box.id);
        titleText.LocalizedText = StringExtensions.GetBoxName(box.id).ToLsTag();
        priceText.LocalizedText = shown.price.GetDisplayText();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        onClick += OnReleasedBox;
    }

    private void OnReleasedBox()
    {
        // Until a box has been displayed there is no product to send, so the tap is dropped,
        // analytics included.
        if (product is null)
        {
            return;
        }

        GlobalEvents.Fire(EventConstants.Shop.POPUP, product);
        OrvekAnalytics.PerformedAction("shopRecommendationResponded", "boxOpenPopup");
    }
}
