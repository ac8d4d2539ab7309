namespace Tamblor.Client.Shop;

/// <summary>The card of most products: the picture of its first content on a ground of its rarity, and the footer.</summary>
public sealed class GenericShopProduct : ShopProductUI
{
    public required SmartText titleSubText;
    public required SceneObject expGroup;
    public required SmartText additionalXPText;
    public required SceneObject sparkleEffect;
    public required Image animalRender;
    public required SceneObject animalVignette;
    public required Image iconImage;
    public required List<RaritySwitcher> raritySwitchers;
    public required RandomSpriteFlipper randomFlipper;
    public required Graphic footerImage;
    public required SceneObject glow;

    public const string SpecialExperienceSprite = "shop-experience-rarez";

    private ProductContents? content;
    private AddressablesToken<Sprite>? halfBody;

    public static Rarity CardRarity(ProductContents content, IUserSessionData session) => content switch
    {
        { type: ProductContentsType.Coins } => Rarity.Legendary,
        { type: ProductContentsType.Gems } => Rarity.Epic,
        { type: ProductContentsType.DadevOzoru } => Rarity.Mythic,
        SkinProductContents skin => SetRarity(skin.id, session),
        SkinPartProductContents part => SetRarity(part.id, session),
        ExperienceProductContents experience => session.Domain<AnimalCatalogDomain>().GetRarity(experience.animal),
        RandomAnimalProductContents random => random.rarity,
        RandomSkinPartProductContents random => random.rarity,
        RandomSkinProductContents random => random.rarity,
        BoxProductContents box => box.id switch
        {
            ChestItem.EPIC_CHEST => Rarity.Epic,
            ChestItem.LEGENDARY_CHEST => Rarity.Legendary,
            ChestItem.MYTHIC_CHEST => Rarity.Mythic,
            _ => Rarity.Rare,
        },
        _ => Rarity.Rare,
    };

    /// <summary>The shop's own rarity of a set, or else the one that the game ships with.</summary>
    public static Rarity SetRarity(ushort id, IUserSessionData session) =>
        session.Domain<SkinInfoDomain>().GetSkinSetRarity(id) is var rarity and not Rarity.None ? rarity
        : CosmeticSetDatabase.TryGet(id, out var set) ? set.rarity
        : Rarity.Rare;

    protected override string GetLogicalName(ShopProduct product)
    {
        var first = product.contents.FirstOrDefault();
        var key = $"shop-product-{first?.type.ToString().ToLowerInvariant()}".ToLsTag();
        return first?.type is ProductContentsType.RunePack or ProductContentsType.EmojiPack or null ? key : $"{first.quantity} {key}";
    }

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        footerImage.Color = FooterColor(isDadevOzoru);
        content = product.contents.FirstOrDefault();
        animalRender.SceneObject.SetActive(false);
        iconImage.SceneObject.SetActive(true);
        face.Title.Color = Color.White;
        face.Title.SceneObject.SetActive(true);
        titleSubText.SceneObject.SetActive(false);
        expGroup.SetActive(false);
        animalVignette.SetActive(false);
        sparkleEffect.SetActive(false);
        glow.SetActive(false);
        randomFlipper.StopFlip();
        if (content is null)
        {
            return;
        }

        var rarity = CardRarity(content, session);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        SetUp(content, session);
        glow.SetActive(product.price.IsFree() && !isClaimed);
    }

    protected override void OnSetClaimed(bool claimed)
    {
        if (content is ExperienceProductContents)
        {
            expGroup.SetActive(!claimed);
            face.Title.SceneObject.SetActive(claimed);
        }

        animalRender.Transform.LocalScale = new Vector3(claimed ? 0.72f : 1);
        sparkleEffect.SetActive(false);
        glow.SetActive(currentProduct.price.IsFree() && !claimed);
    }

    protected override void WhenDestroyed() => halfBody?.Dispose();

    private void SetUp(ProductContents contents, IUserSessionData session)
    {
        switch (contents)
        {
            case AnimalProductContents animal:
                ShowAnimal(animal.animal);
                face.Title.LocalizedText = "shop-product-animal".ToLsTag();
                break;
            case BoxProductContents box:
                iconImage.Sprite = ResourceSpriteDatabase.Get(contents);
                face.Title.LocalizedText = StringExtensions.GetLocalizedBox(box.id);
                sparkleEffect.SetActive(box.id == ChestItem.MYTHIC_CHEST);
                break;
            case SkinProductContents skin when CosmeticSetDatabase.TryGet(skin.id, out var set):
                iconImage.Sprite = set.render;
                face.Title.LocalizedText = set.setName;
                titleSubText.SceneObject.SetActive(true);
                titleSubText.LocalizedText = SetRarity(skin.id, session).GetLocalized();
                break;
            case SkinPartProductContents part when CosmeticSetDatabase.TryGet(part.id, out var set):
                iconImage.Sprite = CosmeticThumbnailDatabase.Get(part.id, part.type) ?? set.render;
                face.Title.LocalizedText = set.GetName(part.type);
                titleSubText.SceneObject.SetActive(true);
                titleSubText.LocalizedText = $"cosmetic-part-{part.type.ToString().ToLowerInvariant()}".ToLsTag();
                break;
            case ExperienceProductContents experience:
                expGroup.SetActive(true);
                face.Title.SceneObject.SetActive(false);
                additionalXPText.Text = $"+{experience.quantity}";
                ShowExperienceAnimal(experience.animal);
                break;
            case RandomAnimalProductContents random:
                face.Title.LocalizedText = random.rarity.GetLocalized().Tag("color", "#" + random.rarity.GetColorHexCode());
                titleSubText.SceneObject.SetActive(true);
                titleSubText.LocalizedText = "shop-product-randomanimal".ToLsTag();
                iconImage.Sprite = SpriteDatabase.GetSprite("shop-product-randomanimal");
                break;
            case RandomSkinPartProductContents random:
                var kind = RandomLookSprites.PartName(random.type);
                titleSubText.SceneObject.SetActive(random.rarity != Rarity.None);
                titleSubText.LocalizedText = random.rarity.GetLocalized().Tag("color", "#" + random.rarity.GetColorHexCode());
                face.Title.LocalizedText = kind.Length > 0
                    ? "shop-product-randomskinpart-type".ToLsTag().LocalizeVariables(kind.ToLsTag())
                    : "shop-product-randomskinpart".ToLsTag();
                Flip(RandomLookSprites.Thumbnails(session, random.rarity, random.type == CosmeticType.None ? CosmeticType.Hat : random.type));
                break;
            case RandomSkinProductContents random:
                face.Title.LocalizedText = random.rarity.GetLocalized().Tag("color", "#" + random.rarity.GetColorHexCode());
                titleSubText.SceneObject.SetActive(true);
                titleSubText.LocalizedText = "shop-product-randomskin".ToLsTag();
                Flip(RandomLookSprites.Renders(session, random.rarity));
                break;
            default:
                iconImage.Sprite = ResourceSpriteDatabase.Get(contents);
                break;
        }
    }

    // A random look turns through what it could be; with nothing of its rarity it shows what it is.
    private void Flip(Sprite[] sprites)
    {
        if (sprites.Length > 0)
        {
            randomFlipper.Display(sprites);
        }
        else
        {
            iconImage.Sprite = ResourceSpriteDatabase.Get(content!);
        }
    }

    // Rarez has a picture of its own for the experience it is sold.
    private void ShowExperienceAnimal(Animal animal)
    {
        if (animal != Animal.Rarez)
        {
            ShowAnimal(animal);
            return;
        }

        animalVignette.SetActive(true);
        animalRender.SceneObject.SetActive(true);
        iconImage.SceneObject.SetActive(false);
        halfBody?.Dispose();
        halfBody = null;
        animalRender.Sprite = SpriteDatabase.GetSprite(SpecialExperienceSprite);
    }

    private void ShowAnimal(Animal animal)
    {
        animalVignette.SetActive(true);
        animalRender.SceneObject.SetActive(true);
        iconImage.SceneObject.SetActive(false);
        halfBody?.Dispose();
        AnimalDatabase.GetHalfBody(animal, token =>
        {
            halfBody = token;
            if (this.IsAlive())
            {
                animalRender.Sprite = token.item;
            }
        });
    }
}
