namespace Tamblor.Client.Shop;

/// <summary>The popup of a mega offer: a set's popup that pages through the offer's sets, and sells only those on sale.</summary>
public sealed class MegaOfferCosmeticShopPopup : CosmeticSetShopPopup
{
    public required SmartButton leftButton;
    public required SmartButton rightButton;

    private MegaOfferPopupData? currentData;

    public MegaOfferPopupData? Current => currentData;

    public void DisplayMegaOffer(MegaOfferElement element, int viewIndex)
    {
        currentData = new MegaOfferPopupData(element, viewIndex);
        var product = element.products[viewIndex];
        Display(product, UserSession.GetCurrent());
        var set = product.contents.FirstOrDefault() is SkinProductContents skin ? skin.id : (ushort)0;

        // A set that the offer gives no state is shown, but not sold.
        var onSale = element.sets.TryGetValue(set, out var state) && state == MegaOfferElement.State.Available;
        priceButton.SceneObject.SetActive(onSale);
    }

    /// <summary>Shows the set <paramref name="offset"/> places on, going round at either end.</summary>
    public void Cycle(int offset)
    {
        if (currentData is not { } data || data.element.products.Count == 0)
        {
            return;
        }

        var count = data.element.products.Count;
        DisplayMegaOffer(data.element, (((data.viewIndex + offset) % count) + count) % count);
    }

    protected override void OnAwake()
    {
        leftButton.onClick += () => Cycle(-1);
        rightButton.onClick += () => Cycle(1);
    }
}
