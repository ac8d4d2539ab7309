/*
 * Draws one content of a product as a card. Display stores the session, picks the ground, hides
 * the optional pieces, writes default texts and calls Setup, which chooses by the content's class
 * what to show and which texts to replace. Many pictures are read at once from databases or from
 * the box pool, but emoji, rune characters and experience portraits arrive through callbacks. The
 * two flippers cycle pictures for random characters and random looks. The emoji's token is the one
 * lease that the card holds, until another emoji replaces it or the card is destroyed.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Shop;

/// <summary>The card of one thing that a product holds: what it is, how many, and its picture on the ground of its rarity.</summary>
public sealed class ProductContentUI : CanvasBehaviour
{
    public required SmartText titleText;
    public required SmartText titleSubText;
    public required SmartText bottomText;
    public required SmartText additionalXPText;
    public required SceneObject sparkleEffect;
    public required SceneObject expGroup;
    public Image? additionalXPFill;
    public required LevelBar expBar;
    public required Image iconImage;
    public required Image animalRender;
    public required Image setImage;
    public required SceneObject vignette;
    public required Image runeIcon;
    public required Image animalRuneIcon;
    public required RaritySpriteSwitcher runeShape;
    public required SceneObject runeGroup;
    public required StarQualityBar sqBar;
    public required ListLayout listLayout;
    public required List<RaritySpriteSwitcher> raritySwitchers;
    public required RandomSpriteFlipper cosmeticFlipper;
    public required RandomSpriteFlipper animalFlipper;

    /// <summary>A character stands a little above the middle of the card, clear of its name.</summary>
    private static readonly Vector2 AnimalPlace = new(0, 60);

    /// <summary>
    /// Given alone to Vector2, so it is both the width and the height of a random part's picture.
    /// </summary>
    private const float RandomPartPicture = 250;

    private ProductContents? content;
    private IUserSessionData session = null!;
    private AnimalCatalogDomain animalCatalog = null!;
    private AddressablesToken<CosmeticItemData>? emojiToken;

    public ProductContents? Content => content;

    /// <summary>The rarity whose ground the card stands on before its kind's own setup; the session's catalogue must be read.</summary>
    public Rarity GetSpriteRarity(ProductContents content) => content switch
    {
        { type: ProductContentsType.Coins } => Rarity.Legendary,
        { type: ProductContentsType.Gems } => Rarity.Epic,
        SkinProductContents skin => CosmeticSetDatabase.TryGet(skin.id, out var set) ? set.rarity : Rarity.Rare,
        ExperienceProductContents experience => animalCatalog.GetRarity(experience.animal),
        RandomAnimalProductContents random => UpToMythic(random.rarity),
        SkinPartProductContents part => CosmeticSetDatabase.TryGet(part.id, out var set) ? set.rarity : Rarity.Rare,
        RandomSkinPartProductContents random => UpToMythic(random.rarity) == Rarity.None ? Rarity.Rare : random.rarity,
        RandomSkinProductContents random => UpToMythic(random.rarity) == Rarity.None ? Rarity.Rare : random.rarity,
        { type: ProductContentsType.DadevOzoru } => Rarity.Mythic,
        _ => Rarity.Rare,
    };

    public void Display(ProductContents c, IUserSessionData userSession)
    {
        (content, session) = (c, userSession);
        // Has to come before GetSpriteRarity, which looks up the character of an experience
        // content in this field.
        animalCatalog = session.Domain<AnimalCatalogDomain>();
        var rarity = GetSpriteRarity(c);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));

        // Setup switches on what its case needs, so the optional pieces start off; otherwise the
        // portrait of an earlier character could stay behind a box's icon.
        animalRender.SceneObject.SetActive(false);
        iconImage.SceneObject.SetActive(false);
        titleText.Color = bottomText.Color = Color.White;
        titleText.SceneObject.SetActive(true);
        foreach (var piece in (SceneObject[])[titleSubText.SceneObject, expGroup, sparkleEffect, setImage.SceneObject, sqBar.SceneObject,
                     runeGroup, vignette])
        {
            piece.SetActive(false);
        }

        // Both are stopped because the last content may have been a random one, while this one may
        // use the other flipper or none.
        cosmeticFlipper.StopFlip();
        animalFlipper.StopFlip();
        // The member calls bind before the plus, so just the key is lowered and tagged: 500 gems
        // give 500, a space and the tag of shop-product-gems. Several cases in Setup hide or
        // replace this title.
        titleText.LocalizedText = $"{c.quantity} " + $"shop-product-{c.type}".ToLowerInvariant().ToLsTag();
        bottomText.LocalizedText = c.GetDisplayName();
        Setup(c);
    }

    protected override void WhenDestroyed()
    {
        emojiToken?.Dispose();
    }

    private void Setup(ProductContents c)
    {
        // Matches on the content's class, where the special offer's card goes by its type. A
        // content of no listed class reaches the default, which shows a resource icon with the
        // bottom text instead of throwing.
        switch (c)
        {
            case AnimalProductContents animal:
                ShowAnimalAt(AnimalPlace);
                animalRender.Sprite = session.Domain<UserBoxGeneratorDomain>().GetHalfBodySprite(animal.animal);
                titleText.SceneObject.SetActive(false);
                bottomText.LocalizedText = $"<uppercase>{animal.animal}</uppercase>";
                ShowStars(animal.starQuality);
                vignette.SetActive(true);
                // GetSpriteRarity has no arm for a known character and answers Rare, so the ground
                // is set again here from the catalogue.
                raritySwitchers.ForEach(switcher => switcher.Set(animalCatalog.GetRarity(animal.animal)));
                break;
            case EmojiProductContents emoji:
                // The icon, switched off by Display, stays hidden until OnEmoji gets the item.
                CosmeticItemDatabase.GetItem(emoji.id, CosmeticType.Emoji, OnEmoji);
                break;
            case BoxProductContents box:
                sparkleEffect.SetActive(box.id == ChestItem.MEGA_CHEST);
                titleText.LocalizedText = StringExtensions.GetLocalizedBox(box.id);
                ShowIcon(ResourceSpriteDatabase.Get(c));
                break;
            case SkinProductContents skin:
                // A set that the database lacks leaves the default title and bottom text standing,
                // with no picture.
                if (CosmeticSetDatabase.TryGet(skin.id, out var set))
                {
                    setImage.SceneObject.SetActive(true);
                    setImage.Sprite = set.render;
                    bottomText.LocalizedText = $"<uppercase>{Coloured(set.rarity)}<br>{c.GetDisplayName()}</uppercase>";
                    titleSubText.SceneObject.SetActive(false);
                    titleText.SceneObject.SetActive(false);
                }

                break;
            case ExperienceProductContents experience:
                animalFlipper.StopFlip();
                expGroup.SetActive(true);
                titleText.SceneObject.SetActive(false);
                additionalXPText.Text = $"+{experience.quantity}";
                if (session.AnimalData.TryGetValue(experience.animal, out var data))
                {
                    expBar.Display(data);
                }

                animalRender.SceneObject.SetActive(true);
                // Rarez takes a fixed sprite straight from the database; for other characters the
                // half body is asked for and drawn when the callback runs.
                if (experience.animal == Animal.Rarez)
                {
                    animalRender.Sprite = SpriteDatabase.GetSprite(GenericShopProduct.SpecialExperienceSprite);
                }
                else
                {
                    HackAddressableModule.Instance?.ShowHalfBody(this, experience.animal, portrait => animalRender.Sprite = portrait);
                }

                break;
            case RandomAnimalProductContents random:
                titleText.SceneObject.SetActive(false);
                titleSubText.SceneObject.SetActive(false);
                ShowAnimalAt(AnimalPlace);
                bottomText.LocalizedText = $"<uppercase>{Coloured(random.rarity)}<br><ls>random-animal</ls></uppercase>";
                // The flipper gets the box pool's portraits of this rarity, so the card shows
                // possible results rather than one character.
                animalFlipper.Display(session.Domain<UserBoxGeneratorDomain>().GetHalfBodySpritesByRarity(random.rarity));
                ShowStars(random.starQuality);
                break;
            case SkinPartProductContents part:
                if (CosmeticSetDatabase.TryGet(part.id, out var partSet))
                {
                    // A part without a thumbnail falls back to the picture of its whole set.
                    ShowIcon(CosmeticThumbnailDatabase.Get(part.id, part.type) ?? partSet.render);
                    titleText.LocalizedText = partSet.GetName(part.type);
                    bottomText.LocalizedText = partSet.setName;
                    titleSubText.SceneObject.SetActive(false);
                    Log.Debug("SETTING UP SKINPART");
                }

                break;
            case RandomSkinPartProductContents random:
                titleSubText.SceneObject.SetActive(false);
                titleText.SceneObject.SetActive(false);
                setImage.SceneObject.SetActive(true);
                setImage.RectTransform.SizeDelta = new Vector2(RandomPartPicture);
                cosmeticFlipper.Display(RandomSkinPartSpecialOfferProductElement.Pool(random, session));
                // Both keys are the same here, so the rarity decides just whether the coloured
                // line stands above the text.
                bottomText.LocalizedText = RandomCaption(random.rarity, "random-skin-part", "random-skin-part");
                break;
            case RandomSkinProductContents random:
                setImage.SceneObject.SetActive(true);
                // For a look of no rarity the renders are asked for as Epic, while RandomCaption
                // below still gets None and so names no rarity.
                cosmeticFlipper.Display(RandomLookSprites.Renders(session, random.rarity == Rarity.None ? Rarity.Epic : random.rarity));
                titleText.SceneObject.SetActive(false);
                titleSubText.SceneObject.SetActive(false);
                bottomText.LocalizedText = RandomCaption(random.rarity, "random-skin-set", "shop-product-randomskin");
                break;
            case FeatureProductContents feature:
                ShowIcon(SpriteDatabase.GetSprite($"feature-{feature.feature}"));
                break;
            // A rune pack whose rune id is 0 fails this pattern and lands in the default, where it
            // is shown as an ordinary resource.
            case RunePackProductContents { rune.id: not 0 } pack:
                ShowRune(pack);
                break;
            default:
                // The star points are their own currency: their card stands on no rarity's ground.
                if (c.type == ProductContentsType.DadevOzoru)
                {
                    raritySwitchers.ForEach(switcher => switcher.Set(Rarity.None));
                }

                // With both titles off, the bottom text that Display took from GetDisplayName is
                // what names the content.
                titleText.SceneObject.SetActive(false);
                titleSubText.SceneObject.SetActive(false);
                ShowIcon(ResourceSpriteDatabase.Get(c));
                break;
        }
    }

    // Nothing is drawn for a random look above mythic, so such a content is refused before anything of it shows.
    private static Rarity UpToMythic(Rarity rarity) =>
        rarity is >= Rarity.None and <= Rarity.Mythic ? rarity : throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null);

    /// <summary>
    /// The hash sign is added here, so GetColorHexCode has to give the digits without one.
    /// </summary>
    private static string Coloured(Rarity rarity) => $"<color=#{rarity.GetColorHexCode()}>{rarity.GetLocalized()}</color>";

    // A random look names its rarity in the rarity's colour above what it is; one of no rarity says only what it is.
    private static string RandomCaption(Rarity rarity, string plainKey, string rarityKey) => rarity == Rarity.None
        ? $"<uppercase><ls>{plainKey}</ls></uppercase>"
        : $"<uppercase>{Coloured(rarity)}<br><ls>{rarityKey}</ls></uppercase>";

    private void ShowIcon(Sprite sprite)
    {
        iconImage.SceneObject.SetActive(true);
        iconImage.Sprite = sprite;
    }

    private void ShowAnimalAt(Vector2 place)
    {
        animalRender.RectTransform.AnchoredPosition = place;
        animalRender.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Serves known and random characters alike. The bar is measured against the maximum of the
    /// current progression table, and it is switched on and filled before the list layout is asked
    /// to update.
    /// </summary>
    private void ShowStars(byte starQuality)
    {
        sqBar.SceneObject.SetActive(true);
        sqBar.Display(starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        listLayout.UpdateDelayedWithChildren();
    }

    private void ShowRune(RunePackProductContents pack)
    {
        runeGroup.SetActive(true);
        titleText.SceneObject.SetActive(false);
        // A rune that the catalogue lacks keeps the bottom text that Display wrote; its
        // character's icon is still fetched below.
        if (session.Domain<UserRunesDomain>().Catalog.data.TryGetValue(pack.rune.id, out var rune))
        {
            runeIcon.Sprite = RuneIconDatabase.Get(rune);
            runeShape.Set(rune.rarity);
            bottomText.LocalizedText = $"<uppercase>{rune.name}</uppercase>";
        }

        runeIcon.SceneObject.SetActive(true);
        iconImage.SceneObject.SetActive(false);
        AnimalDatabase.GetIcon(pack.rune.animal, token =>
        {
            // The callback may come after the card is gone, so the image is touched just while the
            // card is alive.
            if (this.IsAlive())
            {
                animalRuneIcon.Sprite = token.item;
            }

            token.Dispose();
        });
    }

    private void OnEmoji(AddressablesToken<CosmeticItemData>? token)
    {
        // Without a token the icon stays hidden, and a token held from before is kept.
        if (token is null)
        {
            return;
        }

        // The earlier emoji's token is given back once its successor has arrived, so the field
        // holds one token at a time and WhenDestroyed has just that one to dispose.
        emojiToken?.Dispose();
        emojiToken = token;
        if (token.item is EmojiItemData emoji && this.IsAlive())
        {
            ShowIcon(emoji.sprite);
        }
    }
}
