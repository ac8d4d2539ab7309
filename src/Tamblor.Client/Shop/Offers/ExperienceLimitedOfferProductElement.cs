/*
 * Shows the quantity and rarity at once and the character's portrait when its fetch calls back.
 * The tile owns the portrait's token until a newer one replaces it or the tile is destroyed.
 */
namespace Tamblor.Client.Shop;

/// <summary>The tile of experience in an offer: the character that it goes to, and how much.</summary>
public sealed class ExperienceSpecialOfferProductElement : SpecialOfferProductElement
{
    public required Image animalPortrait;
    public required SmartText bottomText;
    public required RaritySwitcher switcher;

    private AddressablesToken<Sprite>? portrait;

    public override string GetPopupDescriptionKey() => "special-offer-element-description-experience".ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        // Content of another class leaves the tile as it was, with no fetch started.
        if (productContent is not ExperienceProductContents experience)
        {
            return;
        }

        bottomText.Text = $"{experience.quantity}";
        switcher.Set(session.Domain<AnimalCatalogDomain>().GetRarity(experience.animal));
        AnimalDatabase.GetHalfBody(experience.animal, token =>
        {
            portrait?.Dispose();
            portrait = token;
            // The tile can be destroyed before the portrait arrives, so the image is written only
            // while it lives.
            if (this.IsAlive())
            {
                animalPortrait.Sprite = token.item;
            }
        });
    }

    protected override void WhenDestroyed() => portrait?.Dispose();
}
