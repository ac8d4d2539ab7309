/*
 * Fills the popup from a SpecialOfferElement: Display sets the title, worth and rarity looks, then
 * builds the block of tiles from a template. The description bubble is one shared object, which
 * TriggerDescriptionPopup aims at a tile and EachFrame keeps in place. Its visibility is switched
 * apart from that, through SetDescriptionPopupActive, and both methods are handed to
 * OfferDescriptionBubble as its callbacks.
 */
namespace Tamblor.Client.Shop;

/// <summary>The popup of an advertised offer: its name, what it is worth, and the offer itself.</summary>
public sealed class AdOfferPopupView : Popup
{
    public required SmartText title;
    public required SmartText valueText;
    public required List<RaritySwitcher> valueHolder;
    public required List<RaritySwitcher> bannerHolder;
    public required RectTransform offerElementParent;
    public required Template offerElement;
    public required SceneObject descriptionElementGroup;
    public required SmartText descriptionElementText;

    private const float BubbleSeconds = 0.1f;
    private const float BubbleScale = 2;

    private SpecialOfferAdPopupElement? shown;
    /// <summary>
    /// Null until a tile is first clicked, and its tile may be destroyed by a later Display; Follow
    /// moves the bubble only while the target is alive.
    /// </summary>
    private RectTransform? descriptionElementTarget;
    private Tween descriptionElementScaleTween;

    public string placement { get; private set; } = "";

    public SpecialOfferElement? adData { get; private set; }

    public void Display(SpecialOfferElement element, string placementId, IUserSessionData session)
    {
        (adData, placement) = (element, placementId);
        var product = element.products.FirstOrDefault();
        // The first product names the offer: its name is tried as a translation key and shown as
        // it stands when no translation exists, while an offer without products gets an empty
        // title.
        title.LocalizedText = product is null ? "" : LocalizationUtility.TryGetTranslation(product.name, out var name) ? name : product.name;
        valueText.Text = $"{element.value}x";
        valueHolder.ForEach(switcher => switcher.Set(element.rarity));
        bannerHolder.ForEach(switcher => switcher.Set(element.rarity));

        // Only the latest offer stays: an earlier one under it would answer clicks of its own.
        shown?.SceneObject.Destroy();
        shown = offerElement.Instantiate(offerElementParent).Require<SpecialOfferAdPopupElement>();
        shown.Display(element.products, element, session);
    }

    /// <summary>The bubble that tells what a tile of the offer holds, popping up over it.</summary>
    public void TriggerDescriptionPopup(ISpecialOfferProductElement element)
    {
        descriptionElementTarget = element.GetRectTransform();
        descriptionElementText.LocalizedText = element.GetPopupDescriptionKey();
        // A second tile can be clicked while the bubble still grows, so the running tween is
        // stopped before another drives the same scale from zero.
        descriptionElementScaleTween.Cancel();
        descriptionElementScaleTween = Tween.Scale(descriptionElementGroup.Transform, Vector3.Zero, new Vector3(BubbleScale), BubbleSeconds)
            .SetEase(TweenEaseType.InBounce);
    }

    public void SetDescriptionPopupActive(bool on) => descriptionElementGroup.SetActive(on);

    protected override void EachFrame()
    {
        OfferDescriptionBubble.Follow(descriptionElementGroup, descriptionElementTarget);
    }

    /// <summary>
    /// Stops a tween still under way from outliving the bubble it scales.
    /// </summary>
    protected override void WhenDestroyed() => descriptionElementScaleTween.Cancel();
}
