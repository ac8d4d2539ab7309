/*
 * Fills one card of the special offer's popup from a single content. Display resets the card, sets
 * the ground and the default texts, and hands over to Setup, which switches on the pieces that the
 * content's type needs. Pictures come either at once from sprite databases or later through
 * callbacks that hand over an addressables token. Tokens that the card keeps go into leases, which
 * the next Display and the card's destruction empty. Display stores the session before it calls
 * Setup, whose helpers read it.
 */
namespace Tamblor.Client.Shop;

/// <summary>
/// A card of the special offer's popup: one thing that the offer holds, its name and what it is good for, on the ground of
/// its rarity.
/// </summary>
public sealed class SpecialOfferElementContentUI : CanvasBehaviour
{
    public required SmartText titleText;
    public required SmartText descriptionText;
    public required SmartText energyText;
    public required SmartText quantityGroupText;
    public required SmartText regularQuantityText;
    public required Image runeIcon;
    public required Image animalRuneIcon;
    public required Image iconImage;
    public required Image animalRender;
    public required Image experienceAnimalIcon;
    public required Image xpImage;
    public required RaritySpriteSwitcher runeShape;
    public required SceneObject runeGroup;
    public required SceneObject vignette;
    public required SceneObject randomAnimalGroup;
    public required SceneObject quantityGroup;
    public required SceneObject experienceGroup;
    public required SceneObject regularQuantityParent;
    public required RandomSpriteFlipper flipper;
    public required StarQualityBar sqBar;
    public required ListLayout listLayout;
    public required List<RaritySpriteSwitcher> raritySwitchers;

    private const string DescriptionPrefix = "special-offer-popup-element-description-";

    /// <summary>
    /// Tokens of the portraits, experience icons and emoji items fetched for the card, held so that
    /// their assets stay loaded while they are shown.
    /// </summary>
    private readonly List<IDisposable> leases = [];
    private ProductContents? content;
    private IUserSessionData session = null!;
    private AnimalCatalogDomain animalCatalog = null!;

    public ProductContents? Content => content;

    /// <summary>The rarity whose ground a content is shown on; <see cref="Rarity.Hyper"/> is the highest there is.</summary>
    public static Rarity SpriteRarity(ProductContents c, AnimalCatalogDomain catalog)
    {
        // The first matching arm wins, so coins and gems are settled by type alone before any
        // class is looked at. A set that the database lacks counts as Rare, and so does a random
        // look or part whose rarity is None. A random character's rarity passes through as it is,
        // None included.
        var rarity = c switch
        {
            { type: ProductContentsType.Coins } => Rarity.Legendary,
            { type: ProductContentsType.Gems } => Rarity.Epic,
            AnimalProductContents animal => catalog.GetRarity(animal.animal),
            SkinProductContents skin => CosmeticSetDatabase.TryGet(skin.id, out var set) ? set.rarity : Rarity.Rare,
            SkinPartProductContents part => CosmeticSetDatabase.TryGet(part.id, out var set) ? set.rarity : Rarity.Rare,
            ExperienceProductContents experience => catalog.GetRarity(experience.animal),
            RandomAnimalProductContents random => random.rarity,
            RandomSkinPartProductContents random => random.rarity == Rarity.None ? Rarity.Rare : random.rarity,
            RandomSkinProductContents random => random.rarity == Rarity.None ? Rarity.Rare : random.rarity,
            { type: ProductContentsType.DadevOzoru } => Rarity.Mythic,
            _ => Rarity.Rare,
        };
        // Hyper itself passes and a higher value throws. Display asks for the rarity before it
        // changes the ground, the pieces or the texts.
        return rarity > Rarity.Hyper ? throw new ArgumentOutOfRangeException(nameof(c), rarity, "No ground shows this rarity.") : rarity;
    }

    /// <summary>What the card says a content is good for: a box by its id, a rune pack as the rune that it holds.</summary>
    public static string DescriptionKey(ProductContents c) => c switch
    {
        BoxProductContents box => $"{DescriptionPrefix}boxes-{box.id}",
        { type: ProductContentsType.RunePack } => DescriptionPrefix + "runepack-specific",
        _ => DescriptionPrefix + c.type.ToString().ToLowerInvariant(),
    };

    public void Display(ProductContents c, IUserSessionData userSession)
    {
        (content, session) = (c, userSession);

        // The card is shown again for every offer; what the last one leased is no longer on it.
        ReleaseLeases();
        animalCatalog = session.Domain<AnimalCatalogDomain>();
        var rarity = SpriteRarity(c, animalCatalog);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        // Setup mostly switches pieces on, so the optional ones are all switched off first.
        // Without this, a card that showed a rune pack and now shows gems would keep the rune
        // group beside the gem icon.
        foreach (var piece in (SceneObject[])[iconImage.SceneObject, animalRender.SceneObject, experienceGroup, regularQuantityParent,
                     quantityGroup, sqBar.SceneObject, runeGroup, vignette, randomAnimalGroup, xpImage.SceneObject, energyText.SceneObject])
        {
            piece.SetActive(false);
        }

        // Stopped as well as hidden, so that a flip begun for an earlier random look does not run
        // on under the new content.
        flipper.StopFlip();
        flipper.SceneObject.SetActive(false);
        titleText.SceneObject.SetActive(true);
        // A default that Setup may replace: a known character writes its own name, and a rune
        // found in the catalogue writes the rune's.
        titleText.LocalizedText = c.GetSpecialOfferDisplayName();
        descriptionText.LocalizedText = DescriptionKey(c).ToLsTag();
        Setup(c);
    }

    protected override void WhenDestroyed() => ReleaseLeases();

    private void Setup(ProductContents c)
    {
        // The case is chosen by type, and a case with a when clause also checks the class. A
        // content of type Skin that is not a SkinProductContents therefore matches no case and
        // ends in the default, which throws.
        switch (c.type)
        {
            case ProductContentsType.Coins or ProductContentsType.Gems or ProductContentsType.TokenDoublers or ProductContentsType.Boxes
                or ProductContentsType.EmojiPack or ProductContentsType.DadevOzoru or ProductContentsType.NoAds
                or ProductContentsType.BonusEnergy:
                ShowResource(c);
                break;
            case ProductContentsType.Animal or ProductContentsType.RandomAnimal:
                // A random character shows just this group with the default title; a known one
                // leaves it off and gets a portrait, a name and stars below.
                randomAnimalGroup.SetActive(c.type == ProductContentsType.RandomAnimal);
                if (c is AnimalProductContents animal)
                {
                    ShowDroppableAnimal(animal.animal);
                    titleText.LocalizedText = $"{animal.animal}";
                    sqBar.SceneObject.SetActive(true);
                    sqBar.Display(animal.starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
                    listLayout.UpdateDelayedWithChildren();
                }

                break;
            case ProductContentsType.Emoji when c is EmojiProductContents emoji:
                CosmeticItemDatabase.GetItem(emoji.id, CosmeticType.Emoji, OnEmoji);
                break;
            case ProductContentsType.Skin when c is SkinProductContents skin:
                // A set that the database lacks shows no picture; the title and description from
                // Display still stand.
                if (CosmeticSetDatabase.TryGet(skin.id, out var set))
                {
                    ShowIcon(set.render);
                }

                break;
            case ProductContentsType.RandomSkin when c is RandomSkinProductContents random:
                Flip(RandomLookSprites.Renders(session, RandomSkinSpecialOfferProductElement.PoolRarity(random.rarity)));
                break;
            case ProductContentsType.Experience when c is ExperienceProductContents experience:
                regularQuantityParent.SetActive(true);
                regularQuantityText.Text = $"{experience.quantity}";
                ShowAnimal(experience.animal);
                xpImage.SceneObject.SetActive(true);
                // No small icon is asked for when the character is None; the quantity and the XP
                // image still show.
                if (experience.animal != Animal.None)
                {
                    AnimalDatabase.GetIcon(experience.animal, token => Keep(token, experienceAnimalIcon));
                }

                break;
            case ProductContentsType.SkinPart when c is SkinPartProductContents part:
                if (CosmeticThumbnailDatabase.Get(part.id, part.type) is { } thumbnail)
                {
                    ShowIcon(thumbnail);
                }

                break;
            case ProductContentsType.RandomSkinPart when c is RandomSkinPartProductContents random:
                Flip(RandomSkinPartSpecialOfferProductElement.Pool(random, session));
                break;
            case ProductContentsType.RunePack when c is RunePackProductContents pack:
                ShowRunePack(pack);
                break;
            case ProductContentsType.RandomRarityAnimal:
                randomAnimalGroup.SetActive(true);
                break;
            default:
                throw new ArgumentOutOfRangeException("cType", c.type, "The offer's popup cannot show this kind of content.");
        }
    }

    private void ShowResource(ProductContents c)
    {
        // The two quantity styles exclude each other: a plain type with 500 shows 500 in the
        // regular text, another with 3 shows 3x in the group. NoAds counts as plain but gets an
        // empty text, so no number appears.
        var plain = ResourceSpecialOfferProductElement.IsPlainQuantity(c.type) || c.type == ProductContentsType.NoAds;
        regularQuantityParent.SetActive(plain);
        quantityGroup.SetActive(!plain);
        regularQuantityText.Text = c.type == ProductContentsType.NoAds ? "" : $"{c.quantity}";
        quantityGroupText.Text = $"{c.quantity}x";
        ShowIcon(ResourceSpecialOfferProductElement.ResourceIcon(c));
        // Overrides both styles chosen above: bonus energy shows its icon and the energy text
        // instead of a quantity.
        if (c.type == ProductContentsType.BonusEnergy)
        {
            regularQuantityParent.SetActive(false);
            quantityGroup.SetActive(false);
            energyText.SceneObject.SetActive(true);
        }
    }

    private void ShowRunePack(RunePackProductContents pack)
    {
        // A specific rune needs a non-zero id that the catalogue knows. Id 0 and an id missing
        // there both go on to the generic pack below, with a quantity such as 5x and a resource
        // icon.
        if (pack.rune.id != 0 && session.Domain<UserRunesDomain>().Catalog.data.TryGetValue(pack.rune.id, out var rune))
        {
            runeGroup.SetActive(true);
            runeIcon.Sprite = RuneIconDatabase.Get(rune);
            runeShape.Set(rune.rarity);
            titleText.LocalizedText = rune.name ?? "";
            AnimalDatabase.GetIcon(pack.rune.animal, token =>
            {
                if (this.IsAlive())
                {
                    animalRuneIcon.Sprite = token.item;
                }

                token.Dispose();
            });
            return;
        }

        quantityGroup.SetActive(true);
        quantityGroupText.Text = $"{pack.quantity}x";
        ShowIcon(ResourceSpriteDatabase.Get(pack));
        // Replaces the key for a specific rune that Display wrote from DescriptionKey, as no
        // single rune is named here.
        descriptionText.LocalizedText = "special-offer-popup-element-description-rune".ToLsTag();
    }

    private void ShowIcon(Sprite sprite)
    {
        iconImage.SceneObject.SetActive(true);
        iconImage.Sprite = sprite;
    }

    private void Flip(IReadOnlyList<Sprite> sprites)
    {
        flipper.SceneObject.SetActive(true);
        flipper.Display(sprites);
    }

    // The box pool draws the characters that it can drop; one outside it is fetched on its own.
    private void ShowDroppableAnimal(Animal animal)
    {
        // A sprite from the box pool comes without a token, so nothing is added to the leases for
        // it.
        if (session.Domain<UserBoxGeneratorDomain>().GetHalfBodySprite(animal) is { } sprite)
        {
            animalRender.SceneObject.SetActive(true);
            animalRender.Sprite = sprite;
            return;
        }

        ShowAnimal(animal);
    }

    private void ShowAnimal(Animal animal)
    {
        animalRender.SceneObject.SetActive(true);
        AnimalDatabase.GetHalfBody(animal, token => Keep(token, animalRender));
    }

    private void OnEmoji(AddressablesToken<CosmeticItemData>? token)
    {
        if (token is null)
        {
            return;
        }

        // Leased before the item's class is checked, so that ReleaseLeases also gives back a token
        // whose item is no EmojiItemData.
        leases.Add(token);
        if (token.item is EmojiItemData emoji && this.IsAlive())
        {
            ShowIcon(emoji.sprite);
        }
    }

    /// <summary>
    /// Ends the fetch of a portrait or an experience icon. The callback may run after the card is
    /// destroyed, so the image is touched just while the card is alive.
    /// </summary>
    private void Keep(AddressablesToken<Sprite> token, Image target)
    {
        leases.Add(token);
        if (this.IsAlive())
        {
            target.Sprite = token.item;
        }
    }

    private void ReleaseLeases()
    {
        leases.ForEach(lease => lease.Dispose());
        // Cleared so that a second call, from the next Display or from destruction, does not
        // dispose the same tokens again.
        leases.Clear();
    }
}
