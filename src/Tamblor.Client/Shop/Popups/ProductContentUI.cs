namespace Tamblor.Client.Shop;

/// <summary>The card of one thing that a product holds: what it is, how many, and its picture on the ground of its rarity.</summary>
public sealed class ProductContentUI : CanvasBehaviour
{
    public required SmartText titleText;
    public required SmartText bottomText;
    public required Image iconImage;
    public required Image animalRender;
    public required SceneObject vignette;
    public required List<RaritySwitcher> raritySwitchers;
    public required RandomSpriteFlipper randomFlipper;

    private AddressablesToken<Sprite>? portrait;

    public static Rarity GetSpriteRarity(ProductContents content) => content switch
    {
        { type: ProductContentsType.Coins } => Rarity.Legendary,
        { type: ProductContentsType.Gems } => Rarity.Epic,
        SkinProductContents skin => CosmeticSetDatabase.TryGet(skin.id, out var set) ? set.rarity : Rarity.Rare,
        SkinPartProductContents part => CosmeticSetDatabase.TryGet(part.id, out var set) ? set.rarity : Rarity.Rare,
        RandomAnimalProductContents random => random.rarity,
        RandomSkinPartProductContents random => random.rarity == Rarity.None ? Rarity.Rare : random.rarity,
        RandomSkinProductContents random => random.rarity == Rarity.None ? Rarity.Rare : random.rarity,
        { type: ProductContentsType.DadevOzoru } => Rarity.Mythic,
        _ => Rarity.Rare,
    };

    public void Display(ProductContents content, IUserSessionData session)
    {
        var rarity = content is ExperienceProductContents forAnimal
            ? session.Domain<AnimalCatalogDomain>().GetRarity(forAnimal.animal)
            : GetSpriteRarity(content);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        randomFlipper.StopFlip();
        animalRender.SceneObject.SetActive(false);
        iconImage.SceneObject.SetActive(true);
        vignette.SetActive(false);
        titleText.SceneObject.SetActive(true);
        titleText.LocalizedText = $"{content.quantity} " + $"shop-product-{content.type}".ToLowerInvariant().ToLsTag();
        bottomText.LocalizedText = content.GetDisplayName();
        switch (content)
        {
            case AnimalProductContents animal:
                ShowAnimal(animal.animal);
                titleText.SceneObject.SetActive(false);
                raritySwitchers.ForEach(switcher => switcher.Set(session.Domain<AnimalCatalogDomain>().GetRarity(animal.animal)));
                break;
            case BoxProductContents box:
                titleText.LocalizedText = StringExtensions.GetLocalizedBox(box.id);
                iconImage.Sprite = ResourceSpriteDatabase.Get(content);
                break;
            case SkinProductContents skin when CosmeticSetDatabase.TryGet(skin.id, out var set):
                iconImage.Sprite = set.render;
                titleText.SceneObject.SetActive(false);
                bottomText.LocalizedText = $"<uppercase>{set.rarity.GetLocalized().Tag("color", "#" + set.rarity.GetColorHexCode())}<br>{set.setName}</uppercase>";
                break;
            case SkinPartProductContents part when CosmeticSetDatabase.TryGet(part.id, out var set):
                iconImage.Sprite = CosmeticThumbnailDatabase.Get(part.id, part.type) ?? set.render;
                // The kind of part on top and its name below: a part without a name of its own goes by its set's.
                titleText.LocalizedText = $"cosmetic-part-{part.type}".ToLowerInvariant().ToLsTag();
                bottomText.LocalizedText = set.GetName(part.type);
                break;
            case RandomSkinProductContents random:
                titleText.SceneObject.SetActive(false);
                bottomText.LocalizedText = RandomCaption(random.rarity, "random-skin-set", "shop-product-randomskin");
                Flip(RandomLookSprites.Renders(session, random.rarity == Rarity.None ? Rarity.Epic : random.rarity), content);
                break;
            case RandomSkinPartProductContents random:
                titleText.SceneObject.SetActive(false);
                bottomText.LocalizedText = RandomCaption(random.rarity, "random-skin-part", "random-skin-part");
                Flip(RandomLookSprites.Thumbnails(session, random.rarity, random.type), content);
                break;
            case ExperienceProductContents experience:
                titleText.SceneObject.SetActive(false);
                bottomText.LocalizedText = $"+{experience.quantity} XP";
                if (experience.animal == Animal.Rarez)
                {
                    ShowSpecialExperience();
                }
                else
                {
                    ShowAnimal(experience.animal);
                }

                break;
            default:
                // The star points are their own currency: their card stands on no rarity's ground.
                if (content.type == ProductContentsType.DadevOzoru)
                {
                    raritySwitchers.ForEach(switcher => switcher.Set(Rarity.None));
                }

                titleText.SceneObject.SetActive(false);
                iconImage.Sprite = ResourceSpriteDatabase.Get(content);
                break;
        }
    }

    // A random look names its rarity in the rarity's colour above what it is; one of no rarity says only what it is.
    private static string RandomCaption(Rarity rarity, string plainKey, string rarityKey) => rarity == Rarity.None
        ? $"<uppercase>{plainKey.ToLsTag()}</uppercase>"
        : $"<uppercase>{rarity.GetLocalized().Tag("color", "#" + rarity.GetColor().ToHex(withAlpha: true))}<br>{rarityKey.ToLsTag()}</uppercase>";

    protected override void WhenDestroyed() => portrait?.Dispose();

    // A random look turns through what it could be; with nothing of its kind it shows what it is.
    private void Flip(Sprite[] sprites, ProductContents content)
    {
        if (sprites.Length > 0)
        {
            randomFlipper.Display(sprites);
        }
        else
        {
            iconImage.Sprite = ResourceSpriteDatabase.Get(content);
        }
    }

    // Rarez has a picture of its own for the experience it is sold, as on its shop card.
    private void ShowSpecialExperience()
    {
        animalRender.SceneObject.SetActive(true);
        vignette.SetActive(true);
        iconImage.SceneObject.SetActive(false);
        portrait?.Dispose();
        portrait = null;
        animalRender.Sprite = SpriteDatabase.GetSprite(GenericShopProduct.SpecialExperienceSprite);
    }

    private void ShowAnimal(Animal animal)
    {
        animalRender.SceneObject.SetActive(true);
        vignette.SetActive(true);
        iconImage.SceneObject.SetActive(false);
        AnimalDatabase.GetHalfBody(animal, token =>
        {
            portrait?.Dispose();
            portrait = token;
            if (this.IsAlive())
            {
                animalRender.Sprite = token.item;
            }
        });
    }
}
