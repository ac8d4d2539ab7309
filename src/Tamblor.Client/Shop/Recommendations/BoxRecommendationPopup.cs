/*
 * Spreads the suggested products over a fixed set of box elements, each of which handles its own
 * tap, and leads to the shop's boxes through a separate button.
 */
namespace Tamblor.Client.Shop;

/// <summary>The boxes that the lobby suggests in place of one that could not be afforded, and the way to the shop's boxes.</summary>
public sealed class BoxRecommendationPopup : BasePopup
{
    public const string BoxSection = "resources";

    public required SmartButton visitShopButton;
    public required BoxRecommendationElement[] boxElements;

    public override ShopRecommendationType Type => ShopRecommendationType.Boxes;

    public override void Display(IUserSessionData session, ShopRecommendationDAO dao)
    {
        // A missing list counts as empty and hides all elements. With 3 elements and 2 products
        // the third is hidden; products beyond the number of elements are not shown.
        var products = dao.Products ?? [];
        for (var i = 0; i < boxElements.Length; i++)
        {
            var shown = i < products.Length;
            boxElements[i].SceneObject.SetActive(shown);
            if (shown)
            {
                boxElements[i].Display(products[i]);
            }
        }
    }

    protected override void WhenCreated() => visitShopButton.onClick += OnVisitShop;

    private void OnVisitShop()
    {
        // The first element stands for the whole popup: without a product in it, the button does
        // nothing.
        if (boxElements.FirstOrDefault()?.Product is null)
        {
            return;
        }

        View.Close<ShopProductRecommendationPopup>();
        View.Open<ShopMenu>();
        GlobalEvents.Fire(EventConstants.Shop.SET_CHEST_SECTION, BoxSection);
        OrvekAnalytics.PerformedAction("shopRecommendationResponded", "boxVisitShop");
    }
}
