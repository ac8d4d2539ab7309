/*
 * Builds the reward cards and registers each under the string key it is looked up by. Every
 * builder takes the same path: Frame makes the shared card around the pieces particular to the
 * kind, the builder puts those pieces into that kind's summary element, and TileParts.Dress gives
 * the element the card's shared parts before it is attached. Frame leaves the rarity ground at
 * None, so a builder that wants a fixed rarity sets it after Frame returns. No state is kept
 * between cards.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;

namespace Tamblor.Content.Rewards;

/// <summary>The reward cards of the summary and of the wheel, one template for each kind of card.</summary>
public static class SummaryTiles
{
    /// <summary>
    /// The root box of a card has this size, and text widths derive from it, such as 260 - 24 = 236
    /// for a caption. The vertical offsets in the builders are plain numbers that suit the height
    /// of 320, so they need checking by hand if it changes.
    /// </summary>
    public const float Width = 260;
    public const float Height = 320;

    // A half body is cut flat at the waist: it stands on the card's lower edge, so that the cut is the card's own.
    private const float Portrait = 220;
    /// <summary>
    /// The base that builders add to or take from, from 170 - 30 = 140 on a salvaged rune to 170 +
    /// 30 = 200 on a cosmetic set.
    /// </summary>
    private const float IconSize = 170;
    private const float TileRadius = 24;
    /// <summary>
    /// Besides sizing the stars, half of this goes into the height at which they are pinned.
    /// </summary>
    private const float SalvagedStars = 30;
    private static readonly Color GlowColor = Color.Hex(0xFFE27A);

    /// <summary>
    /// The keys do not always mirror the method names: the animal pack key with the suffix leads to
    /// AnimalPack, which has a portrait to fill, and the one without it to RandomAnimal, which has
    /// a flipper. Builders are passed as delegates, and SalvagedAnimal needs lambdas because it
    /// takes an argument.
    /// </summary>
    public static void Register()
    {
        AssetCatalog.RegisterTemplate("summary-element-resource", Resource);
        AssetCatalog.RegisterTemplate("summary-element-animal", Character);
        AssetCatalog.RegisterTemplate("summary-element-animal-pack-varnel", AnimalPack);
        AssetCatalog.RegisterTemplate("summary-element-animal-pack", RandomAnimal);
        AssetCatalog.RegisterTemplate("summary-element-experience", Experience);
        AssetCatalog.RegisterTemplate("summary-element-emoji", Emoji);
        AssetCatalog.RegisterTemplate("summary-element-cosmetic", Cosmetic);
        AssetCatalog.RegisterTemplate("summary-element-cosmetic-set", CosmeticSet);
        AssetCatalog.RegisterTemplate("summary-element-cosmetic-part-varnel", CosmeticPart);
        AssetCatalog.RegisterTemplate("summary-element-feature", Feature);
        AssetCatalog.RegisterTemplate("summary-element-rune", Rune);
        AssetCatalog.RegisterTemplate("summary-element-rune-pack", RunePack);
        AssetCatalog.RegisterTemplate("summary-element-salvaged-animal-varnel", () => SalvagedAnimal(stars: false));
        AssetCatalog.RegisterTemplate("summary-element-salvaged-animal", () => SalvagedAnimal(stars: true));
        AssetCatalog.RegisterTemplate("summary-element-salvaged-rune", SalvagedRune);
        AssetCatalog.RegisterTemplate("summary-element-salvaged-cosmetic-part", SalvagedCosmeticPart);
    }

    /// <summary>
    /// The flag chooses only the type of element. The layout is the same either way, and the star
    /// bar is built and handed over even when the flag is false.
    /// </summary>
    public static SceneObject SalvagedAnimal(bool stars)
    {
        // The portrait hangs 16 below the top and is 220 high, so its foot is 320 - 16 - 220 = 84
        // above the card's lower edge. The stars are pinned from that line, at 84 + 30 / 2 = 99.
        var frame = Frame(out var parts, out _, Kit.Picture(out var character, "Empty").Sized(Portrait, Portrait).Pin(Align.Top, 0, 16),
            Kit.Box().Pin(Align.Bottom, 0, 84 + (SalvagedStars / 2)).WithChildren(ProgressWidgets.Stars(out var bar, SalvagedStars))
                .With(new ListLayout { type = ListLayout.Type.Horizontal }, out var starLayout),
            Kit.Row(Kit.Icon(out var icon, "icon-starpoint", 56), Kit.Text(out var value, TextLook.Heading)).Gap(Kit.Unit)
                .Pin(Align.Bottom, 0, 18));
        // Declared as the base type so that both branches fit one variable. A field added to one
        // initializer has to be added to the other as well.
        VARNELSalvagedAnimalSummaryElement tile = stars
            ? new SalvagedAnimalSummaryElement
            {
                valueText = value,
                character = character,
                starQualityBar = bar,
                listLayout = starLayout,
                bbIcon = icon,
            }
            : new VARNELSalvagedAnimalSummaryElement
            {
                valueText = value,
                character = character,
                starQualityBar = bar,
                listLayout = starLayout,
                bbIcon = icon,
            };
        return frame.With(parts.Dress(tile));
    }

    private static SceneObject Resource()
    {
        // The icon's middle is 24 above the card's, at 184 from the lower edge, so its foot is at
        // 184 - 85 = 99. That clears the caption, whose top is at 70.
        var frame = Frame(out var parts, out var ground, Kit.Icon(out var icon, "Empty", IconSize).Pin(Align.Center, 0, 24),
            Caption(out var amount));
        return frame.With(parts.Dress(new ResourceSummaryElement
        {
            raritySwitchers = [ground],
            amount = amount,
            icon = icon,
        }));
    }

    private static SceneObject Character()
    {
        var frame = Frame(out var parts, out var ground, RarityExtension.RarityType.Character,
            Kit.Picture(out var character, "Empty").Sized(Portrait + 30, Portrait + 30).Pin(Align.Bottom),
            ProgressWidgets.Stars(out var bar, 30).Pin(Align.Bottom, 0, 70), Caption(out var name),
            Kit.Picture("shape-glow").Tinted(Palette.Purple.WithAlpha(0.6f)).Fill(-20).As(out var glow),
            Kit.Picture("shape-rays").Tinted(Color.White.WithAlpha(0.25f)).Fill(-10).As(out var rainbow),
            Kit.Picture("shape-sparkle").Sized(60, 60).Pin(Align.TopRight, 16, 16).As(out var shine));
        // Frame puts the given pieces after the rarity ground, which would lay this glow over the
        // portrait and the name. Moving it to the front of the sibling order draws it behind the
        // ground, and has to wait until Frame has given it its parent. The rays and the sparkle
        // stay on top.
        glow.Transform.SetAsFirstSibling();
        return frame.With(parts.Dress(new CharacterSummaryElement
        {
            raritySprites = [ground],
            name = name,
            character = character,
            starQualityBar = bar,
            glowEffect = glow,
            rainbowEffect = rainbow,
            shineEffect = shine,
        }));
    }

    private static SceneObject AnimalPack()
    {
        var frame = Frame(out var parts, out var ground, RarityExtension.RarityType.Character,
            Kit.Picture(out var portrait, "Empty").Sized(Portrait + 30, Portrait + 30).Pin(Align.Bottom), Caption(out var name),
            Kit.Picture("shape-sparkle").Sized(64, 64).Pin(Align.TopRight, 14, 14).As(out var glow));
        return frame.With(parts.Dress(new VARNELAnimalPackSummaryElement
        {
            raritySprites = [ground],
            portrait = portrait,
            glow = glow,
            animalName = name,
        }));
    }

    private static SceneObject RandomAnimal()
    {
        var frame = Frame(out var parts, out var ground, RarityExtension.RarityType.Character,
            EffectWidgets.Flipper(out var flipper, Portrait + 20).Pin(Align.Bottom), Caption(out var name),
            Kit.Picture("shape-sparkle").Sized(64, 64).Pin(Align.TopRight, 14, 14).As(out var glow));
        // The element is given neither the caption nor the ground, so both get their content here.
        name.smartText = "random-animal".ToLsTag();
        ground.Set(Rarity.Epic);
        return frame.With(parts.Dress(new AnimalPackSummaryElement
        {
            spriteFlipper = flipper,
            glow = glow,
        }));
    }

    private static SceneObject Experience()
    {
        var frame = Frame(out var parts, out var ground, Kit.Picture(out var character, "Empty").Sized(Portrait, Portrait).Pin(Align.Top,
            0, 16),
            Caption(out var amount));
        // Replaces the None that Frame set. The element does not receive the ground, so this
        // builder settles the rarity.
        ground.Set(Rarity.Rare);
        return frame.With(parts.Dress(new ExperienceSummaryElement
        {
            amount = amount,
            character = character,
        }));
    }

    private static SceneObject Emoji()
    {
        // This card has no caption, which leaves room for a larger icon. The parent and the image
        // handed to the element are the rect and the icon of one and the same object.
        var frame = Frame(out var parts, out var ground,
            Kit.Icon(out var emoji, "Empty", IconSize + 20).Pin(Align.Center, 0, 10).AsRect(out var emojiParent));
        return frame.With(parts.Dress(new EmojiSummaryElement
        {
            raritySwitchers = [ground],
            emojiParent = emojiParent,
            emojiImage = emoji,
        }));
    }

    private static SceneObject Cosmetic()
    {
        var frame = Frame(out var parts, out var ground, Kit.Icon(out var icon, "Empty", IconSize).Pin(Align.Center, 0, 24),
            Caption(out var name));
        return frame.With(parts.Dress(new CosmeticSummaryElement
        {
            raritySwitchers = [ground],
            name = name,
            icon = icon,
        }));
    }

    private static SceneObject CosmeticSet()
    {
        // At 200 this icon reaches down to 184 - 100 = 84, only 14 above the top of the caption,
        // so there is little room to enlarge it.
        var frame = Frame(out var parts, out var ground, Kit.Icon(out var icon, "Empty", IconSize + 30).Pin(Align.Center, 0, 24),
            Caption(out var name));
        return frame.With(parts.Dress(new CosmeticSetSummaryElement
        {
            raritySwitchers = [ground],
            name = name,
            icon = icon,
        }));
    }

    private static SceneObject CosmeticPart()
    {
        var frame = Frame(out var parts, out var ground, Kit.Icon(out var icon, "Empty", IconSize).Pin(Align.Center, 0, 24),
            Caption(out var name));
        // The part's name text goes into the element's valueText, and the ground into
        // raritySprites rather than the raritySwitchers used by the other two cosmetic cards.
        return frame.With(parts.Dress(new VARNELCosmeticPartSummaryElement
        {
            raritySprites = [ground],
            valueText = name,
            icon = icon,
        }));
    }

    private static SceneObject Feature()
    {
        var frame = Frame(out var parts, out var ground, Kit.Icon(out var icon, "Empty", IconSize).Pin(Align.Center, 0, 24),
            Caption(out var name));
        ground.Set(Rarity.Epic);
        return frame.With(parts.Dress(new FeatureSummaryElement
        {
            icon = icon,
            nameText = name,
        }));
    }

    private static SceneObject Rune()
    {
        // Two small lines share a column 72 high that ends 84 above the lower edge, taller than a
        // caption. The icon is therefore smaller and raised by 40, which puts its foot at 200 - 75
        // = 125.
        var frame = Frame(out var parts, out var ground, Kit.Icon(out var icon, "Empty", IconSize - 20).Pin(Align.Center, 0, 40),
            Kit.Icon(out var animalIcon, "Empty", 80).Pin(Align.TopRight, 10, 10),
            Kit.Column(Kit.Text(out var runeName, TextLook.Small), Kit.Text(out var animalName, TextLook.Small)).Gap(0)
                .Sized(Width - 24, 72).Pin(Align.Bottom, 0, 12));
        return frame.With(parts.Dress(new RuneSummaryElement
        {
            raritySwitchers = [ground],
            icon = icon,
            animalIcon = animalIcon,
            runeName = runeName,
            animalName = animalName,
        }));
    }

    private static SceneObject RunePack()
    {
        // The picture is fixed, so no reference to the icon is kept. The element gets no pieces of
        // its own, and the rarity and the caption are set here.
        var frame = Frame(out var parts, out var ground, Kit.Icon("box-epic", IconSize).Pin(Align.Center, 0, 24), Caption(out var name));
        ground.Set(Rarity.Mythic);
        name.smartText = "rune-pack".ToLsTag();
        return frame.With(parts.Dress(new RunePackSummaryElement
        {
        }));
    }

    private static SceneObject SalvagedRune()
    {
        // Stacked from the bottom: the value at 16, the title from 72 to 108, then the icon, whose
        // foot is at 204 - 70 = 134.
        var frame = Frame(out var parts, out var ground, Kit.Icon(out var reward, "Empty", IconSize - 30).Pin(Align.Center, 0, 44),
            Kit.Icon(out var animalIcon, "Empty", 80).Pin(Align.TopRight, 10, 10),
            Kit.Text(out var title, TextLook.Small).Sized(Width - 24, 36).Pin(Align.Bottom, 0, 72),
            Kit.Text(out var value, TextLook.Heading).Pin(Align.Bottom, 0, 16));
        return frame.With(parts.Dress(new SalvagedRuneSummaryElement
        {
            frameRaritySwitcher = ground,
            valueText = value,
            reward = reward,
            runeAnimalIcon = animalIcon,
            title = title,
        }));
    }

    private static SceneObject SalvagedCosmeticPart()
    {
        // The ground is discarded, so this card keeps the None rarity that Frame gives it. The
        // tag's rect goes to the element along with the coin and the value.
        var frame = Frame(out var parts, out _, Kit.Icon(out var icon, "Empty", IconSize - 20).Pin(Align.Center, 0, 30),
            Kit.Row(Kit.Icon(out var coin, "icon-coin", 48), Kit.Text(out var value, TextLook.Heading)).Gap(Kit.Unit).Pin(Align.Bottom, 0,
                16),
            Kit.Tag("reward-duplicate-tag", Palette.Orange).Pin(Align.TopLeft, 10, 10).AsRect(out var tag));
        return frame.With(parts.Dress(new VARNELSalvagedCosmeticPartSummaryElement
        {
            valueText = value,
            icon = icon,
            coinIcon = coin,
            salvageTag = tag,
        }));
    }

    /// <summary>
    /// Takes up the strip from 14 to 70 above the card's lower edge. Builders that place a picture
    /// over a caption count on that top.
    /// </summary>
    private static SceneObject Caption(out SmartText text) =>
        Kit.Text(out text, TextLook.Heading).Sized(Width - 24, 56).Pin(Align.Bottom, 0, 14);

    /// <summary>
    /// Chosen when the first argument after the out parameters is a piece rather than a rarity
    /// type. It settles on the Item ground, so cards for characters have to name their type.
    /// </summary>
    private static SceneObject Frame(out TileParts parts, out RaritySpriteSwitcher ground, params SceneObject[] children) =>
        Frame(out parts, out ground, RarityExtension.RarityType.Item, children);

    /// <summary>
    /// A card: a glow behind it, a rarity ground and the given pieces in a content box that the wheel swells, and a flash over
    /// them. The whole fades as one group.
    /// </summary>
    private static SceneObject Frame(out TileParts parts, out RaritySpriteSwitcher ground, RarityExtension.RarityType type,
        params SceneObject[] children)
    {
        // Negative insets push the glow 70 past each side, so on a card of 260 by 320 it covers
        // 400 by 460.
        var glow = Kit.Picture(out var glowImage, "shape-glow").Tinted(GlowColor).Fill(new Insets(-70, -70, -70, -70));
        var flash = Kit.Rounded(Color.White, TileRadius).Named("flash").Fill().Out(out RoundedBox flashImage);
        // The order is the drawing order: glow at the back, then the ground, the given pieces in
        // the order they were passed, and the flash over them all.
        var content = Kit.Box().Named("content").Fill().WithChildren(
            [glow, EffectWidgets.RarityGround(out ground, type).Fill(), .. children, flash]);
        // Runs before the builder gets the ground back, so a rarity set by the builder afterwards
        // stands.
        ground.Set(Rarity.None);
        // The same group object goes on the root and into the parts, so an element that changes
        // its alpha fades the glow, the content and the flash together.
        var group = new CanvasGroup();
        parts = new TileParts(content.Rect(), glowImage, flashImage, group);
        // The root keeps the card's fixed size, and only the content box inside it is handed over
        // for scaling.
        return Kit.Box(Width, Height).Named("reward-tile").With(group).WithChildren(content);
    }

    /// <summary>
    /// Carries the shared parts of one card from Frame to Dress, so that builders need not pass
    /// them one by one.
    /// </summary>
    private readonly record struct TileParts(RectTransform Content, Graphic Glow, Graphic Flash, CanvasGroup Group)
    {
        /// <summary>
        /// The cast gives the builder its own element type back for attaching. It relies on the
        /// element's Frame returning an object of type T, and throws if it gets another kind.
        /// </summary>
        public T Dress<T>(T tile) where T : SummaryElement => (T)tile.Frame(Content, Glow, Flash, Group);
    }
}
