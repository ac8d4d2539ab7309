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

    /// <summary>The stars are laid out once the frame after has sized them.</summary>
    public const float StarsLayoutDelay = 0.01f;

    private AddressablesToken<Sprite>? portrait;
    private Tween starsLayout;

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
                starsLayout.Cancel();
                starsLayout = Tween.Timer(StarsLayoutDelay).SetOnComplete(() => sqBar.RectTransform.MarkLayoutDirty());
                animalText.SceneObject.SetActive(rarity != Rarity.Hyper);
                hyperAnimalText.SceneObject.SetActive(rarity == Rarity.Hyper);
                radial.Set(rarity);
                animalText.LocalizedText = $"<color=#{rarity.GetColorHexCode()}>{animal.animal}</color>";
                hyperAnimalText.LocalizedText = animal.animal.LocalizedName();
                ShowPortrait(animal.animal, session);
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

    protected override void WhenDestroyed()
    {
        starsLayout.Cancel();
        portrait?.Dispose();
    }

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
