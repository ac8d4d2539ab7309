/*
 * Draws either a known character or a mystery, chosen by the class of the content. For a known one
 * the rarity from the catalogue decides the colours and which of two name labels shows. The
 * portrait comes at once from the box generator's domain when it has one, and otherwise through a
 * callback from AnimalDatabase. Only that second path yields a token, which this tile owns and
 * must dispose.
 */
namespace Tamblor.Client.Shop;

/// <summary>The tile of a character in an offer: the character with its stars and its name in its rarity's colour, or a mystery.</summary>
public sealed class AnimalSpecialOfferProductElement : SpecialOfferProductElement
{
    public required StarQualityBar sqBar;
    public required ListLayout listLayout;
    public required SceneObject randomAnimalGroup;
    public required SceneObject animalGroup;
    public required SmartText animalText;
    public required SmartText hyperAnimalText;
    public required Image icon;
    public required RaritySwitcher radial;

    private AddressablesToken<Sprite>? portrait;

    /// <summary>
    /// Goes by the content's type and not its class; RandomAnimal and RandomRarityAnimal, which
    /// TileAsset also gives this tile, therefore share the second text.
    /// </summary>
    public override string GetPopupDescriptionKey() => (content.type == ProductContentsType.Animal
        ? "special-offer-element-description-animal"
        : "special-offer-element-description-randomanimal").ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        switch (productContent)
        {
            case AnimalProductContents animal:
                animalGroup.SetActive(true);
                var rarity = session.Domain<AnimalCatalogDomain>().GetRarity(animal.animal);
                sqBar.Display(animal.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
                listLayout.UpdateDelayedWithChildren();
                // Hyper has a label of its own, without the colour tag. Both labels get their text
                // below, but these two opposite conditions leave just one of them active.
                animalText.SceneObject.SetActive(rarity != Rarity.Hyper);
                hyperAnimalText.SceneObject.SetActive(rarity == Rarity.Hyper);
                radial.Set(rarity);
                animalText.LocalizedText = $"<color=#{rarity.GetColorHexCode()}>{animal.animal}</color>";
                hyperAnimalText.LocalizedText = animal.animal.LocalizedName();
                ShowPortrait(animal.animal, session);
                break;
            default:
                animalText.LocalizedText = "random-animal".ToLsTag();
                randomAnimalGroup.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Releases a fetched portrait; a sprite from the box generator's domain is not stored in this
    /// field and so is not touched.
    /// </summary>
    protected override void WhenDestroyed() => portrait?.Dispose();

    // The box pool draws the characters that it can drop; one outside it is fetched on its own.
    private void ShowPortrait(Animal animal, IUserSessionData session)
    {
        if (session.Domain<UserBoxGeneratorDomain>().GetHalfBodySprite(animal) is { } sprite)
        {
            icon.Sprite = sprite;
            return;
        }

        AnimalDatabase.GetHalfBody(animal, OnPortrait);
    }

    /// <summary>
    /// The earlier token is released before the new one takes its place, so the tile holds one at a
    /// time. The callback can come after the tile is gone, hence the check before the icon is
    /// written.
    /// </summary>
    private void OnPortrait(AddressablesToken<Sprite> token)
    {
        portrait?.Dispose();
        portrait = token;
        if (this.IsAlive())
        {
            icon.Sprite = token.item;
        }
    }
}
