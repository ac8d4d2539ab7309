namespace Tamblor.Client.Shop;

/// <summary>The popup of an advertised offer: its name, what it is worth, and the offer itself.</summary>
public sealed class AdOfferPopupView : Popup
{
    public required SmartText title;
    public required SmartText valueText;
    public required List<RaritySwitcher> valueHolder;
    public required RectTransform offerElementParent;
    public required Template offerElement;

    private SpecialOfferAdPopupElement? shown;

    public string Placement { get; private set; } = "";

    public void Display(SpecialOfferElement element, string placementId, IUserSessionData session)
    {
        Placement = placementId;
        var product = element.products.FirstOrDefault();
        title.LocalizedText = product is null ? "" : LocalizationUtility.TryGetTranslation(product.name, out var name) ? name : product.name;
        valueText.Text = $"{element.value}x";
        valueHolder.ForEach(switcher => switcher.Set(element.rarity));

        // Only the latest offer stays: an earlier one under it would answer clicks of its own.
        shown?.SceneObject.Destroy();
        shown = offerElement.Instantiate(offerElementParent).Require<SpecialOfferAdPopupElement>();
        shown.Display(element.products, element, session);
    }
}
