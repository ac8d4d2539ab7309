/*
 * Shows a skin part's thumbnail over the rarity of the set it belongs to. The two lookups are
 * independent, so a missing thumbnail still lets the background be set, and the reverse.
 */
namespace Tamblor.Client.Shop;

/// <summary>The tile of a single part in an offer.</summary>
public sealed class SkinPartSpecialOfferProductElement : SpecialOfferProductElement
{
    public required Image icon;
    public required RaritySwitcher bgRadial;

    public override string GetPopupDescriptionKey() => "special-offer-element-description-skinpart".ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        if (productContent is not SkinPartProductContents part)
        {
            return;
        }

        if (CosmeticThumbnailDatabase.Get(part.id, part.type) is { } thumbnail)
        {
            icon.Sprite = thumbnail;
        }

        if (CosmeticSetDatabase.TryGet(part.id, out var set))
        {
            bgRadial.Set(set.rarity);
        }
    }
}
