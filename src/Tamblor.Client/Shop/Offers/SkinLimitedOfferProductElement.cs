/*
 * Shows a skin set's render over its rarity's background. Content of another kind, or a set id
 * that the database does not know, leaves the icon and background as they were.
 */
namespace Tamblor.Client.Shop;

/// <summary>The tile of a whole skin set in an offer.</summary>
public sealed class SkinSpecialOfferProductElement : SpecialOfferProductElement
{
    public required Image icon;
    public required RaritySwitcher bgRadial;

    public override string GetPopupDescriptionKey() => "special-offer-element-description-skin".ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        if (productContent is SkinProductContents skin && CosmeticSetDatabase.TryGet(skin.id, out var set))
        {
            icon.Sprite = set.render;
            bgRadial.Set(set.rarity);
        }
    }
}
