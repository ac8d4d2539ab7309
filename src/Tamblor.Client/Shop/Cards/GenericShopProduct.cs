/*
 * Draws a product card from the first content of the product. OnDisplay puts the card back to a
 * plain state, colours it by CardRarity and hands the content to SetUp, which picks the title,
 * picture and extra groups for that kind, with the Show methods doing the larger cases. The
 * content is kept in a field because OnSetClaimed, which restyles the card for its claimed state,
 * is given only a flag. SetUp relies on the reset before it, since its cases mostly switch on what
 * they need and leave the rest alone.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Shop;

/// <summary>The card of most products: the picture of its first content on a ground of its rarity, and the footer.</summary>
public sealed class GenericShopProduct : ShopProductUI
{
    public required SmartText titleSubText;
    public required SceneObject expGroup;
    public required SmartText additionalXPText;
    public required LevelBar expBar;
    public required SceneObject sparkleEffect;
    public required Image animalRender;
    public required SceneObject animalVignette;
    public required Image iconImage;
    public required List<RaritySwitcher> raritySwitchers;
    public required RandomSpriteFlipper randomFlipper;
    public required Graphic footerImage;
    public required SceneObject glow;
    public required SceneObject spinningRadialEffect;
    public required StarQualityBar starQualityBar;
    public required ListLayout starQualityListLayout;
    public required RectTransform starQualityRect;
    public required SceneObject runeGroup;
    public required RaritySwitcher runeShape;
    public required Image runeIcon;
    public required Image animalRuneIcon;

    public const string SpecialExperienceSprite = "shop-special-hoppy";

    /// <summary>
    /// The smallest title size is 18 for resources and packs alike; the size asked for is 45 for
    /// coins and gems and 42 for packs, both outside the daily deals.
    /// </summary>
    private const float ResourceTitleMin = 18;
    private const float ResourceTitleMax = 45;
    private const float PackTitleMax = 42;

    /// <summary>
    /// Holds what OnDisplay last showed, or null for a product without contents, so that
    /// OnSetClaimed can tell an experience card from the others.
    /// </summary>
    private ProductContents? content;
    private IUserSessionData? session;
    private AnimalCatalogDomain? animalCatalog;

    /// <summary>
    /// The first three arms go by the type value and the later ones by the class of the content.
    /// Coins, for example, give Legendary whatever their amount, a skin takes the rarity of its
    /// set, and experience that of its character. A kind without an arm, such as a box, gets Rare.
    /// </summary>
    public static Rarity CardRarity(ProductContents content, IUserSessionData session) => content switch
    {
        { type: ProductContentsType.Coins } => Rarity.Legendary,
        { type: ProductContentsType.Gems } => Rarity.Epic,
        { type: ProductContentsType.DadevOzoru } => Rarity.Mythic,
        SkinProductContents skin => SetRarity(skin.id),
        SkinPartProductContents part => SetRarity(part.id),
        ExperienceProductContents experience => session.Domain<AnimalCatalogDomain>().GetRarity(experience.animal),
        RandomAnimalProductContents random => random.rarity,
        RandomSkinPartProductContents random => random.rarity,
        RandomSkinProductContents random => random.rarity,
        _ => Rarity.Rare,
    };

    /// <summary>The rarity of a set as the game ships it, or rare for a set it does not know.</summary>
    public static Rarity SetRarity(ushort id) => CosmeticSetDatabase.TryGet(id, out var set) ? set.rarity : Rarity.Rare;

    protected override string GetLogicalName(ShopProduct product)
    {
        var first = product.contents.FirstOrDefault();
        var key = $"shop-product-{first?.type.ToString().ToLowerInvariant()}".ToLsTag();
        // The quantity goes before the name, so 50 gems read as 50 followed by the text of
        // shop-product-gems. Rune and emoji packs go without a number. The null in the pattern
        // covers a product without contents, and is what makes reading first.quantity on the other
        // branch possible.
        return first?.type is ProductContentsType.RunePack or ProductContentsType.EmojiPack or null ? key : $"{first.quantity} {key}";
    }

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        footerImage.Color = FooterColor(isDadevOzoru);
        (this.session, animalCatalog) = (session, session.Domain<AnimalCatalogDomain>());
        content = product.contents.FirstOrDefault();
        // The optional pieces go back to their base state before the content is looked at, so a
        // card shown again with another product keeps nothing from the last one. A new optional
        // piece needs its reset here too. The block stands ahead of the null check, so a product
        // without contents also ends up with the groups hidden.
        animalRender.SceneObject.SetActive(false);
        iconImage.SceneObject.SetActive(true);
        titleText.Color = Color.White;
        titleText.SceneObject.SetActive(true);
        titleSubText.SceneObject.SetActive(false);
        expGroup.SetActive(false);
        animalVignette.SetActive(false);
        sparkleEffect.SetActive(false);
        spinningRadialEffect.SetActive(false);
        starQualityBar.SceneObject.SetActive(false);
        runeGroup.SetActive(false);
        glow.SetActive(false);
        // Only the random look cases start the flipper, so a flip left from an earlier product is
        // stopped here before another kind of content sets its own picture.
        randomFlipper.StopFlip();
        if (content is null)
        {
            return;
        }

        var rarity = CardRarity(content, session);
        // The ground is coloured before SetUp runs because ShowPack and ShowRune set the switchers
        // again to Rare; the other way round, their choice would be overwritten.
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        SetUp(content, element, session, animalCatalog);
        // The glow marks a free product that is still to be claimed; OnSetClaimed applies the same
        // rule when the claimed state changes, so the two need to stay in step.
        glow.SetActive(product.price.IsFree() && !isClaimed);
    }

    protected override void OnSetClaimed(bool claimed)
    {
        // An experience card shows its bar in place of the title, and once claimed the two swap:
        // the bar goes and the title comes back. Other contents keep their title in both states.
        if (content is ExperienceProductContents)
        {
            expGroup.SetActive(!claimed);
            titleText.SceneObject.SetActive(claimed);
        }

        // A claimed card draws its character at 0.72 of full size, and an unclaimed one sets the
        // scale back to 1, so the change can be undone.
        animalRender.Transform.LocalScale = new Vector3(claimed ? 0.72f : 1);
        sparkleEffect.SetActive(false);
        spinningRadialEffect.SetActive(false);
        glow.SetActive(currentProduct.price.IsFree() && !claimed);
    }

    private void SetUp(ProductContents contents, ShopElement element, IUserSessionData session, AnimalCatalogDomain catalog)
    {
        // The order of the cases matters. Guarded cases stand before the broader ones that catch
        // what their guards refuse: known sets before unknown ones, and a named rune before packs
        // in general. A kind without a case of its own ends in the default, which gives it a
        // resource picture and leaves the title text alone.
        switch (contents)
        {
            case { type: ProductContentsType.Coins or ProductContentsType.Gems }:
                iconImage.Sprite = ResourceSpriteDatabase.Get(contents);
                // In the daily deals the title keeps the size settings it already has; elsewhere
                // it may grow to 45.
                if (element.type != ElementType.DailyDeals)
                {
                    SizeTitle(ResourceTitleMax);
                }

                break;
            case AnimalProductContents animal:
                ShowAnimal(animal.animal);
                animalRender.RectTransform.AnchoredPosition = Vector2.Zero;
                var animalRarity = catalog.GetRarity(animal.animal);
                titleText.LocalizedText = "shop-product-animal".ToLsTag().LocalizeVariables(animalRarity.GetLocalized());
                ShowStars(animal.starQuality);
                break;
            case BoxProductContents box:
                iconImage.Sprite = SpriteDatabase.GetSprite(BoxSprite(box.id));
                titleText.LocalizedText = StringExtensions.GetLocalizedBox(box.id);
                sparkleEffect.SetActive(false);
                spinningRadialEffect.SetActive(false);
                break;
            case SkinProductContents skin when CosmeticSetDatabase.TryGet(skin.id, out var set):
                iconImage.Sprite = set.render;
                titleText.LocalizedText = set.setName;
                titleSubText.SceneObject.SetActive(true);
                titleSubText.LocalizedText = set.rarity.GetLocalized();
                break;
            case SkinPartProductContents part when CosmeticSetDatabase.TryGet(part.id, out var set):
                iconImage.Sprite = CosmeticThumbnailDatabase.Get(part.id, part.type);
                titleText.LocalizedText = set.GetName(part.type);
                titleSubText.SceneObject.SetActive(false);
                break;
            // Without this case, a skin or part whose set is unknown would fall to the default and
            // ask for a resource picture.
            case SkinProductContents or SkinPartProductContents:
                // A set that the game does not know has neither picture nor name to show.
                break;
            case ExperienceProductContents experience:
                expGroup.SetActive(true);
                titleText.SceneObject.SetActive(false);
                // The bar is filled only when the session holds data for the character; the added
                // amount and the portrait do not depend on it.
                if (session.AnimalData.TryGetValue(experience.animal, out var data))
                {
                    expBar.Display(data);
                }

                additionalXPText.Text = $"+{experience.quantity}";
                ShowExperienceAnimal(experience.animal);
                break;
            case RandomAnimalProductContents random:
                titleText.LocalizedText = random.rarity.GetLocalized().Tag("color", "#" + random.rarity.GetColorHexCode());
                titleSubText.SceneObject.SetActive(true);
                titleSubText.LocalizedText = "shop-product-randomanimal".ToLsTag();
                iconImage.Sprite = SpriteDatabase.GetSprite("shop-product-randomanimal");
                ShowStars(random.starQuality);
                break;
            // Both tests must pass for a rune to be drawn as itself: its id is not 0 and the
            // catalog holds it. A pack with id 0, or with an id the catalog lacks, goes on to the
            // next case and is shown by ShowPack.
            case RunePackProductContents pack when pack.rune.id != 0 &&
                session.Domain<UserRunesDomain>().Catalog.data.TryGetValue(pack.rune.id, out var rune):
                ShowRune(pack, rune);
                break;
            case { type: ProductContentsType.EmojiPack or ProductContentsType.RunePack }:
                ShowPack(contents, element);
                break;
            case RandomSkinPartProductContents random:
                var kind = RandomLookSprites.PartName(random.type);
                // A draw without a set rarity has no rarity line, so the subtitle is hidden for
                // Rarity.None.
                titleSubText.SceneObject.SetActive(random.rarity != Rarity.None);
                titleSubText.LocalizedText = random.rarity.GetLocalized().Tag("color", "#" + random.rarity.GetColorHexCode());
                // PartName gives an empty text for a type that is not one of the four slots, and
                // the title then speaks of a part in general. For a hat it gives
                // cosmetic-popup-skin-head, which is put into the title as the name of the slot.
                titleText.LocalizedText = kind.Length > 0
                    ? "shop-product-randomskinpart-type".ToLsTag().LocalizeVariables(kind.ToLsTag())
                    : "shop-product-randomskinpart".ToLsTag();
                randomFlipper.Display(RandomLookSprites.Thumbnails(session, random.rarity, random.type));
                break;
            case RandomSkinProductContents random:
                titleText.LocalizedText = random.rarity.GetLocalized().Tag("color", "#" + random.rarity.GetColorHexCode());
                titleSubText.SceneObject.SetActive(true);
                titleSubText.LocalizedText = "shop-product-randomskin".ToLsTag();
                randomFlipper.Display(RandomLookSprites.Renders(session, random.rarity));
                break;
            default:
                iconImage.Sprite = ResourceSpriteDatabase.Get(contents);
                break;
        }
    }

    /// <summary>
    /// The generic card draws only the four boxes of a rarity; the plain boxes have a card of their own, and any other box a card
    /// would not know shows as the rare box rather than as a missing picture.
    /// </summary>
    public static string BoxSprite(ushort id) => id switch
    {
        ChestItem.RARE_CHEST => "box-rare",
        ChestItem.EPIC_CHEST => "box-epic",
        ChestItem.LEGENDARY_CHEST => "box-legendary",
        ChestItem.MYTHIC_CHEST => "box-mythic",
        _ => "box-rare",
    };

    // The title of a resource or a pack grows to what its card can hold, and shrinks as far as it must.
    private void SizeTitle(float max)
    {
        titleText.AutoSize = true;
        titleText.MinFontSize = ResourceTitleMin;
        titleText.FontSize = max;
    }

    private void ShowStars(byte starQuality)
    {
        // The stars are filled in before the rect is marked and the list updated, so that the
        // layout works from the new content. A quality of 0 is shown as a mystery rather than as
        // an empty bar.
        starQualityBar.SceneObject.SetActive(true);
        starQualityBar.Display(starQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        starQualityRect.MarkLayoutDirty();
        starQualityListLayout.UpdateDelayedWithChildren();
    }

    // Emojis, and runes that name no rune, show as a resource under the name of their kind.
    private void ShowPack(ProductContents contents, ShopElement element)
    {
        iconImage.Sprite = ResourceSpriteDatabase.Get(contents);
        raritySwitchers.ForEach(switcher => switcher.Set(Rarity.Rare));
        var name = $"<ls>shop-product-{contents.type.ToString().ToLowerInvariant()}</ls>";
        // The daily deals show the name as written and at the title's present size; other places
        // show it in capitals and let it grow to 42.
        if (element.type == ElementType.DailyDeals)
        {
            titleText.LocalizedText = name;
        }
        else
        {
            titleText.LocalizedText = $"<uppercase>{name}</uppercase>";
            SizeTitle(PackTitleMax);
        }
    }

    private void ShowRune(RunePackProductContents pack, RuneData rune)
    {
        runeGroup.SetActive(true);
        titleText.LocalizedText = $"<uppercase>{rune.name}</uppercase>";
        runeIcon.Sprite = RuneIconDatabase.Get(rune);
        runeShape.Set(rune.rarity);
        // The ground stays Rare for a rune of whatever rarity; the rune's own rarity is carried by
        // runeShape alone.
        raritySwitchers.ForEach(switcher => switcher.Set(Rarity.Rare));
        AnimalDatabase.GetIcon(pack.rune.animal, token =>
        {
            // The icon comes through a callback, and the card may be gone by then, so the image is
            // touched only while the card is alive. Dispose stands outside the check so that the
            // token is released in both cases; an early return here would skip it.
            if (this.IsAlive())
            {
                animalRuneIcon.Sprite = token.item;
            }

            token.Dispose();
        });
    }

    // Rarez has a picture of its own for the experience it is sold.
    private void ShowExperienceAnimal(Animal animal)
    {
        if (animal != Animal.Rarez)
        {
            ShowAnimal(animal);
            return;
        }

        // These switches repeat those in ShowAnimal, because this path takes a named sprite
        // instead of asking for a portrait. A change to how a character replaces the icon belongs
        // in both places.
        animalVignette.SetActive(true);
        animalRender.SceneObject.SetActive(true);
        iconImage.SceneObject.SetActive(false);
        animalRender.Sprite = SpriteDatabase.GetSprite(SpecialExperienceSprite);
    }

    // The lobby's keeper of portraits holds the card's one lease, lets the last go when a new one comes, and all with the lobby.
    private void ShowAnimal(Animal animal)
    {
        animalVignette.SetActive(true);
        animalRender.SceneObject.SetActive(true);
        iconImage.SceneObject.SetActive(false);
        // The portrait is set from the callback, not by this call's return. When there is no
        // module instance nothing is asked for, and the render keeps the sprite it had.
        HackAddressableModule.Instance?.ShowHalfBody(this, animal, portrait => animalRender.Sprite = portrait);
    }
}
