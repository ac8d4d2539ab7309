/*
 * Shows the salvaged part's thumbnail and the coins paid for it, all within Display; the salvage
 * tag is switched separately by ShowSalvageTag.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A piece of a look that the player had already, turned into coins.</summary>
public sealed class VARNELSalvagedCosmeticPartSummaryElement : SummaryElement
{
    public required SmartText valueText;
    public required Image icon;
    public required Image coinIcon;
    public required RectTransform salvageTag;

    public Image GetIcon() => coinIcon;

    public void ShowSalvageTag(bool visible) => salvageTag.SceneObject.SetActive(visible);

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not SalvagedCosmeticPartItem salvaged)
        {
            GameLog.Error("DISPLAYING SALVAGED COSMETIC PART ITEM BUT ITEM IS NOT SALVAGED COSMETIC PART ITEM");
            return;
        }

        // The text is a finished amount, such as "+50" for 50, not a key to look up.
        valueText.localize = false;
        valueText.LocalizedText = "+" + salvaged.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A missing thumbnail leaves the current sprite in place.
        icon.Sprite = CosmeticThumbnailDatabase.Get(salvaged.CosmeticId, salvaged.CosmeticType) ?? icon.Sprite;
    }
}
