namespace Tamblor.Client.Shop;

/// <summary>The button of an offer's tile, which asks whoever shows the tile for the bubble that explains it.</summary>
public sealed class SpecialOfferClickableProductElement : CanvasBehaviour
{
    public required SmartButton button;

    private ISpecialOfferProductElement? element;

    public void Display(ISpecialOfferProductElement tile) => element = tile;

    public void OnClicked()
    {
        if (element is not null)
        {
            GlobalEvents.Fire(EventConstants.Shop.DESCRIPTION_REQUEST, element);
        }
    }

    protected override void WhenCreated() => button.onClick += OnClicked;
}
