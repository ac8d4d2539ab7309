namespace Tamblor.Client.Shop;

/// <summary>The tile of a character in an offer: the character with its stars and its name in its rarity's colour, or a mystery.</summary>
public sealed class AnimalSpecialOfferProductElement : SpecialOfferProductElement
{
    public required StarQualityBar sqBar;
    public required SceneObject randomAnimalGroup;
    public required SceneObject animalGroup;
    public required SmartText animalText;
    public required SmartText hyperAnimalText;
    public required Image icon;
    public required RaritySwitcher radial;

    private AddressablesToken<Sprite>? portrait;

    public override string GetPopupDescriptionKey() => (content.type == ProductContentsType.Animal
        ? "special-offer-element-description-animal"
        : "special-offer-element-description-randomanimal").ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        animalGroup.SetActive(productContent is AnimalProductContents);
        randomAnimalGroup.SetActive(productContent is not AnimalProductContents);
        switch (productContent)
        {
            case AnimalProductContents animal:
                var rarity = session.Domain<AnimalCatalogDomain>().GetRarity(animal.animal);
                sqBar.Display(animal.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
                animalText.SceneObject.SetActive(rarity != Rarity.Hyper);
                hyperAnimalText.SceneObject.SetActive(rarity == Rarity.Hyper);
                radial.Set(rarity);
                animalText.LocalizedText = $"<color=#{rarity.GetColorHexCode()}>{animal.animal}</color>";
                hyperAnimalText.LocalizedText = animal.animal.LocalizedName();
                AnimalDatabase.GetHalfBody(animal.animal, OnPortrait);
                break;
            case RandomAnimalProductContents random:
                radial.Set(random.rarity);
                animalText.SceneObject.SetActive(true);
                hyperAnimalText.SceneObject.SetActive(false);
                animalText.LocalizedText = "random-animal".ToLsTag();
                break;
            default:
                animalText.SceneObject.SetActive(true);
                hyperAnimalText.SceneObject.SetActive(false);
                animalText.LocalizedText = "random-animal".ToLsTag();
                break;
        }
    }

    protected override void WhenDestroyed() => portrait?.Dispose();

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
