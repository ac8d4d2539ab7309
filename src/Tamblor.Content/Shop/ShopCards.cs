/*
 * Builds the scene objects of the shop's cards in code and wires each to the client component for
 * its kind of product. The plain cards start from Face, which makes the shared ground, title,
 * price footer, tag and claimed cover and returns them in a Parts record. A builder then fills the
 * empty picture box and passes the face and footer on to its component. The daily spin and the two
 * large offers lay out a card of their own instead. Sibling order decides what covers what, so the
 * order of the arguments to WithChildren matters throughout.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shop;
using Tamblor.Content.Collection;

namespace Tamblor.Content.Shop;

/// <summary>The cards of the shop: a picture on the ground of its rarity, a title above it and the price below.</summary>
internal static class ShopCards
{
    /// <summary>
    /// The border of the card's own colour that stays visible around the ground and the footer.
    /// </summary>
    private const float Rim = 6;
    /// <summary>
    /// The picture box gives up this much at its foot, and the claimed band and check mark are
    /// placed by it too, so they move together when it changes.
    /// </summary>
    private const float FooterHeight = 76;

    // The offers' cards stand as tall as two rows of the plain cards beside them.
    private const float BlockHeight = 2 * 396 + 2 * Kit.Unit;
    /// <summary>
    /// Shapes set inside the rim use Radius - Rim, here 24 - 6 = 18, which keeps their corners
    /// parallel to the card's.
    /// </summary>
    private const float Radius = 24;
    /// <summary>
    /// Sizes the stars and also places their row: half of it, 15, is added to the row's offset
    /// because the row is placed by its middle.
    /// </summary>
    private const float StarSize = 30;

    /// <summary>
    /// The card for many kinds of goods. Its optional pieces start inactive and are handed to
    /// GenericShopProduct, so until something is switched on the picture box shows the main icon
    /// alone.
    /// </summary>
    public static SceneObject Generic()
    {
        var card = Face(out var parts);
        var sub = Kit.Text(out var subTitle, TextLook.Small).FontSize(24).Dock(Align.Top, 32, 56).Inactive();
        // The level bar and the pill with the amount share one column, so both appear or vanish
        // with expGroup.
        var experience = Kit.Column(
            StatWidgets.Experience(out var level, 40).Sized(240, 40),
            Kit.Pill(Kit.Icon("icon-experience", 40), Kit.Text(out var xp).FontSize(30))).Gap(Kit.Unit).Pin(Align.Bottom, y: 2 * Kit.Unit).Inactive();
        var sparkle = Kit.Picture("shape-sparkle").Sized(72, 72).Pin(Align.TopRight, 24, 56).Tinted(Palette.Yellow).Pulsing(1.2f).Inactive();
        var glow = Kit.Picture("shape-glow").Fill(Rim).Tinted(Palette.Yellow.WithAlpha(0.55f)).Pulsing(1.04f, 1).Inactive();
        var radial = Kit.Picture("shape-rays").Fill(Rim).Tinted(Color.White.WithAlpha(0.18f)).Turning(40).Inactive();
        // The row's rectangle fits its stars and is placed by its middle.
        var stars = Kit.Box().Pin(Align.Bottom, y: Kit.Unit + (StarSize / 2)).WithChildren(ProgressWidgets.Stars(out var starBar, StarSize).Inactive())
            .With(new ListLayout { type = ListLayout.Type.Horizontal }, out var starLayout).AsRect(out var starRect);
        // The rune has a rarity ground of its own, apart from the card's, so the two can show
        // different rarities. The component gets it as runeShape, while raritySwitchers holds the
        // card's.
        var rune = Kit.Box(170, 170).Pin(Align.Center, y: -4).WithChildren(
            EffectWidgets.RarityGround(out var runeShape, RarityExtension.RarityType.Item).Fill(),
            Kit.Icon(out var runeIcon, null, 130).Pin(Align.Center),
            Kit.Icon(out var runeAnimal, null, 64).Pin(Align.BottomRight)).Inactive();
        // Listed from back to front: glow, rays and vignette lie behind the icon, while the rune,
        // stars, texts and sparkle lie over it. The box is filled in place, so the result is not
        // kept.
        parts.Picture.WithChildren(
            glow,
            radial,
            Kit.Picture("shape-vignette").Fill(Rim).Tinted(Palette.Ink.WithAlpha(0.35f)).As(out var vignette).Inactive(),
            Kit.Icon(out var icon, null, 200).Pin(Align.Center, y: -4),
            Kit.Icon(out var render, null, 210).Pin(Align.Center, y: -4).Inactive(),
            rune, stars, sub, experience, sparkle);
        // One instance serves twice, as a component on the card and as the product's
        // randomFlipper. It swaps sprites on the main icon, which is also its holder.
        var flipper = new RandomSpriteFlipper { target = icon, holder = icon.RectTransform };
        return card.With(flipper).With(new GenericShopProduct
        {
            Face = parts.Face,
            titleSubText = subTitle,
            expGroup = experience,
            additionalXPText = xp,
            expBar = level,
            sparkleEffect = sparkle,
            animalRender = render,
            animalVignette = vignette,
            iconImage = icon,
            raritySwitchers = [parts.Rarity],
            randomFlipper = flipper,
            footerImage = parts.Footer,
            glow = glow,
            spinningRadialEffect = radial,
            starQualityBar = starBar,
            starQualityListLayout = starLayout,
            starQualityRect = starRect,
            runeGroup = rune,
            runeShape = runeShape,
            runeIcon = runeIcon,
            animalRuneIcon = runeAnimal,
        });
    }

    /// <summary>
    /// The card of a single skin. Unlike Generic, it adds no hidden pieces to the picture: rays,
    /// skin, rarity name and countdown are active from the start.
    /// </summary>
    public static SceneObject Skin()
    {
        var card = Face(out var parts);
        parts.Picture.WithChildren(
            Kit.Picture("shape-rays").Fill(Rim).Tinted(Color.White.WithAlpha(0.18f)).Turning(40),
            Kit.Icon(out var skin, null, 340).Pin(Align.Center, y: 10),
            Kit.Text(out var rarity, TextLook.Small).FontSize(28).Dock(Align.Top, 36, 60),
            CurrencyWidgets.Countdown(out var timer).Pin(Align.Bottom, y: FooterHeight + 16));
        return card.With(new SkinShopProduct
        {
            Face = parts.Face,
            skinImage = skin,
            raritySwitchers = [parts.Rarity],
            rarityText = rarity,
            timer = timer,
            footerImage = parts.Footer,
        });
    }

    /// <summary>A look drawn at random: the pictures of what it could be turn over one after another.</summary>
    public static SceneObject RandomSkin() => RandomLook(false);

    /// <summary>
    /// Differs from RandomSkin in three ways: a smaller picture (260 against 340), a legendary
    /// ground to begin with, and its own component type.
    /// </summary>
    public static SceneObject RandomSkinPart() => RandomLook(true);

    private static SceneObject RandomLook(bool part)
    {
        var card = Face(out var parts);
        parts.Picture.WithChildren(
            Kit.Picture("shape-rays").Fill(Rim).Tinted(Color.White.WithAlpha(0.18f)).Turning(40),
            Kit.Icon(out var picture, null, part ? 260 : 340).Pin(Align.Center, y: 10),
            Kit.Pill(Kit.Icon("icon-help", 40), Kit.Text(out var sub, TextLook.Small).FontSize(26))
                .Tinted(Palette.PanelDeep.WithAlpha(0.8f)).Pin(Align.Bottom, y: FooterHeight + 16));
        // The flipper works on the one picture built above, so the turning looks share its size
        // and place.
        var flipper = new RandomSpriteFlipper { target = picture, holder = picture.RectTransform };
        card.With(flipper);
        if (part)
        {
            // The part card turns through legendary parts, so it stands on their ground unless a catalogue says otherwise.
            parts.Rarity.Set(Rarity.Legendary);
        }

        // Just one branch runs, so the card gets one product component. The two types take the
        // same five fields, and a control added for one usually has to be passed to the other as
        // well.
        return part
            ? card.With(new RandomSkinPartShopProduct
            {
                Face = parts.Face,
                raritySwitchers = [parts.Rarity],
                titleSubText = sub,
                randomFlipper = flipper,
                footerImage = parts.Footer,
            })
            : card.With(new RandomSkinShopProduct
            {
                Face = parts.Face,
                raritySwitchers = [parts.Rarity],
                titleSubText = sub,
                randomFlipper = flipper,
                footerImage = parts.Footer,
            });
    }

    /// <summary>The daily spin among the deals: a wheel, the spins left on its button, and the wait for the next one.</summary>
    public static SceneObject SpinRewards()
    {
        // This card does without Face because it has no price, tag or claimed cover. It repeats
        // the rim, radius and footer height so that it matches its neighbours, and a change to the
        // look of Face has to be made here too.
        var glow = Kit.Picture("shape-glow").Fill(Rim).Tinted(Palette.Yellow.WithAlpha(0.55f)).Pulsing(1.04f, 1).Inactive();
        // The note about adverts sits inside the waiting column but is also handed out by itself,
        // so it can be hidden while the countdown stays. The column hangs on the card and not in a
        // picture box, so its offset of 76 + 8 = 84 has to include the footer's height.
        var waiting = Kit.Column(Kit.Text("spin-rewards-next", TextLook.Small).FontSize(24), CurrencyWidgets.Countdown(out var cooldown),
                Kit.Text("spin-rewards-ads-unavailable", TextLook.Small).FontSize(22).Sized(280, 0).As(out var noAds))
            .Gap(Kit.Unit / 2).Pin(Align.Bottom, y: FooterHeight + 8).Inactive();
        var footer = Kit.Flat(Palette.Purple, Radius - Rim).Named("footer").Dock(Align.Bottom, FooterHeight, Rim)
            .WithChildren(Kit.Text(out var label).FontSize(34).Fill());
        var pointer = Kit.Box(8, 8).Named("pointer-point").Pin(Align.Top, y: -Kit.Unit).AsRect(out var point);
        // The chain runs from left to right: Pressed attaches the button and Out fetches it before
        // the last With reads it, so these calls must keep their order.
        return Kit.Rounded(Palette.Card, Radius, Palette.CardDeep).Named("shop-product").Solid().Clicking()
            .WithChildren(
                Kit.Rounded(Palette.Purple, Radius - Rim, Palette.PanelDeep).Fill(Rim),
                glow,
                Kit.Picture("shape-rays").Fill(Rim).Tinted(Color.White.WithAlpha(0.18f)).Turning(40),
                Kit.Text("spin-rewards", TextLook.Heading).FontSize(32).Dock(Align.Top, 44, 14),
                Kit.Icon("icon-wheel", 150).Pin(Align.Center, y: -30),
                waiting, footer, pointer)
            .Pressed(new AnimatedSmartButton()).Out(out AnimatedSmartButton button)
            .With(new SpinRewardsShopProduct
            {
                pointerPoint = point,
                button = button,
                buttonText = label,
                glow = glow,
                unavailableGroup = waiting,
                cooldownTimer = cooldown,
                unavailableText = noAds,
            });
    }

    /// <summary>A plain box on a tall card: its own backdrop and shadow, god rays turning behind it, and its pity underneath.</summary>
    public static SceneObject Chest()
    {
        var card = Face(out var parts);
        const float BoxTop = 80;
        const float BoxSize = 300;
        // The rays turn about the middle of the box. That middle lies at 80 + 300 / 2 = 230 from
        // the top, and taking off half of the rays' 560 gives an offset of -50, so they start
        // above the picture's edge. If their size changes, the 280 must change with it.
        var rays = Kit.Picture("shape-rays").Sized(560, 560).Tinted(Color.White.WithAlpha(0.22f)).Pin(Align.Top, y: BoxTop + BoxSize / 2 - 280)
            .AsRect(out var rayRect);
        // Hidden on two levels: showing the group brings up bottomText alone, and hyperText has to
        // be activated separately.
        var bottom = Kit.Flat(Palette.Ink.WithAlpha(0.45f), 16).Named("chest-pity").Dock(Align.Bottom, 132, 2 * Kit.Unit).WithChildren(
                Kit.Column(
                    Kit.Text(out var bottomText, TextLook.Body).FontSize(32).Sized(340, 84),
                    Kit.Text(out var hyperText, TextLook.Small).FontSize(26).Tinted(Palette.Yellow).Sized(340, 44).Inactive())
                .Gap(0).Pin(Align.Center))
            .Inactive();
        // The shadow comes before the icon and so lies behind it. It starts at 80 + 300 - 60 = 320
        // and is 70 high, so it ends at 390, just 10 below the foot of the box at 380.
        parts.Picture.WithChildren(
            Kit.Picture(out var background, "chest-shop-element-background-blue").Fill(),
            rays,
            Kit.Picture(out var shadow, "chest-shop-element-shadow-blue").Sized(280, 70).Pin(Align.Top, y: BoxTop + BoxSize - 60),
            Kit.Icon(out var icon, "box-mega", BoxSize).Pin(Align.Top, y: BoxTop),
            bottom);
        // The other cards' rays use Turning, which hands nothing out here. ChestShopProduct takes
        // the rotation itself as godRays, so the element is made by hand: it sits on the card,
        // points at the rays' rectangle and starts without a call.
        var turning = new RotateElement { toRotate = rayRect, playOnAwake = true };
        return card.With(turning).With(new ChestShopProduct
        {
            Face = parts.Face,
            iconImage = icon,
            shadowImage = shadow,
            backgroundImage = background,
            holderRarity = [parts.Rarity],
            godRays = turning,
            bottomGroup = bottom,
            bottomText = bottomText,
            hyperText = hyperText,
            footerImage = parts.Footer,
        });
    }

    /// <summary>A resource for star points: its picture large, how much of it, and its name.</summary>
    public static SceneObject BbConversion()
    {
        var card = Face(out var parts);
        parts.Picture.WithChildren(
            Kit.Picture("shape-rays").Fill(Rim).Tinted(Color.White.WithAlpha(0.18f)).Turning(40),
            Kit.Icon(out var icon, null, 240).Pin(Align.Top, y: 72),
            Kit.Column(
                Kit.Text(out var quantity, TextLook.Huge).FontSize(64).Tinted(Palette.Yellow),
                Kit.Text(out var name, TextLook.Heading).FontSize(34))
                .Gap(0).Pin(Align.Bottom, y: 2 * Kit.Unit));
        // The component is given no rarity switcher, so the ground is chosen here, once, when the
        // card is built.
        parts.Rarity.Set(Tamblor.Common.DataTypes.Rarity.Mythic);
        return card.With(new BbConversionShopProduct
        {
            Face = parts.Face,
            productNameText = name,
            resourceImage = icon,
            quantityText = quantity,
            footerImage = parts.Footer,
        });
    }

    /// <summary>
    /// Two numbers stand on this card and are easily confused: the large one at the top is
    /// doublersLeftText, and the one in the pill above the footer is quantityText.
    /// </summary>
    public static SceneObject TokenDoublers()
    {
        var card = Face(out var parts);
        parts.Picture.WithChildren(
            Kit.Picture("shape-rays").Fill(Rim).Tinted(Color.White.WithAlpha(0.18f)).Turning(40),
            Kit.Text(out var left, TextLook.Huge).FontSize(64).Tinted(Palette.Yellow).Dock(Align.Top, 80, 56),
            Kit.Icon("icon-doubler", 220).Pin(Align.Center, y: 20),
            Kit.Pill(Kit.Icon("icon-doubler", 40), Kit.Text(out var quantity).FontSize(34)).Pin(Align.Bottom, y: FooterHeight + 16));
        return card.With(new TokenDoublerShopProduct
        {
            Face = parts.Face,
            quantityText = quantity,
            doublersLeftText = left,
            footerImage = parts.Footer,
        });
    }

    /// <summary>A special offer: the offer itself on the ground of its rarity, and its worth in a corner.</summary>
    public static SceneObject SpecialOffer()
    {
        const float Width = 620;
        // Both large offers take this height, 792 plus two units, so they stay level with each
        // other and with the rows beside them.
        const float Height = BlockHeight;
        // The negative offsets push the badge past the card's top right corner. Its ground is
        // separate from the card's and goes to valueSwitchers, while the card's goes to
        // backgroundSwitchers.
        var value = EffectWidgets.RarityGround(out var valueGround, RarityExtension.RarityType.Item).Sized(120, 96)
            .WithChildren(
                Kit.Text(out var valueText, TextLook.Heading).FontSize(40).Pin(Align.Center, y: -10),
                Kit.Text("special-offer-value", TextLook.Small).FontSize(22).Pin(Align.Bottom, y: 6))
            .Rotated(0, 0, 8).Pin(Align.TopRight, -Kit.Unit, -Kit.Unit);
        // The body of the offer comes from ShopSheets, laid out for a width of 620 - 280 = 340.
        // The object returned must carry a SpecialOfferAdPopupElement, because Require looks it up
        // below.
        var offer = ShopSheets.OfferElement(Width - 280, logTiles: true);
        return Kit.Rounded(Palette.Card, Radius, Palette.CardDeep).Named("shop-special-offer").Sized(Width, Height).WithChildren(
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Fill(Rim),
                Kit.Flat(Palette.Ink.WithAlpha(0.35f), Radius - Rim).Fill(Rim),
                Kit.Box().Fill(new Insets(2 * Kit.Unit)).WithChildren(offer),
                value)
            .With(new SpecialOfferShopProduct
            {
                offer = offer.Require<SpecialOfferAdPopupElement>(),
                valueText = valueText,
                valueSwitchers = [valueGround],
                backgroundSwitchers = [ground],
            });
    }

    /// <summary>The welcome offer: a banner of its texts over the ground of its rarity, and a button that opens the offer.</summary>
    public static SceneObject WelcomePack()
    {
        const float Width = 720;
        const float Height = BlockHeight;
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(Rim);
        var value = Kit.Pill(Kit.Text(out var valueText, TextLook.Heading).FontSize(40)).Tinted(Palette.Red).Rotated(0, 0, -10)
            .Pin(Align.TopRight, 24, 24);
        // The plate at the end is there to be seen: no button is taken from it, and the one handed
        // to the component belongs to the whole card.
        var texts = Kit.Column(
            Kit.Text(out var header, TextLook.Title).FontSize(56),
            // Outlined white, like the other offers' cards: pale plain text does not read on the bright grounds.
            Kit.Text(out var top, TextLook.Heading).Sized(Width - 200, 0),
            Kit.Text(out var middle, TextLook.Small).FontSize(32).Tune<Label>(label => label.WordWrap = true).Sized(Width - 120, 0),
            Kit.Text(out var bottom, TextLook.Small).Sized(Width - 120, 0),
            CurrencyWidgets.Countdown(out var timer),
            Kit.Plate(ButtonStyle.Yellow, Kit.Text("shop-welcome-pack-open").FontSize(40)).Named("welcome-pack-open").Sized(360, Kit.ButtonHeight))
            .Gap(2 * Kit.Unit).Pin(Align.Center);
        // Active from the start but invisible, since its alpha is 0. It goes out as a Graphic, so
        // raising its alpha dims the card. It follows the texts and the value among the children
        // to cover them, and the loading sign comes after it to stay bright.
        var darkening = Kit.Flat(Palette.Ink.WithAlpha(0), Radius).Fill().Out(out Graphic shade);
        var loading = EffectWidgets.Loading().Pin(Align.Center).Inactive();
        return Kit.Rounded(Palette.Card, Radius, Palette.CardDeep).Named("shop-welcome-pack").Sized(Width, Height).Solid().Clicking()
            .WithChildren(
                ground,
                Kit.Picture("shape-rays").Fill(Rim).Tinted(Color.White.WithAlpha(0.15f)).Turning(40),
                texts, value, darkening, loading)
            .Pressed(new AnimatedSmartButton()).Out(out AnimatedSmartButton button)
            .With(new WelcomePackProduct
            {
                headerText = header,
                topText = top,
                middleText = middle,
                bottomText = bottom,
                valueText = valueText,
                raritySwitchers = [rarity],
                timer = timer,
                darkening = shade,
                loading = loading,
                button = button,
            });
    }

    /// <summary>
    /// Builds what the plain cards have in common. The caller puts its own content into
    /// parts.Picture, then gives parts.Face and parts.Footer to its product component.
    /// </summary>
    private static SceneObject Face(out Parts parts)
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(Rim);
        // Left empty for the caller. Whatever is added later still lies above the ground and below
        // the title, footer, tag and claimed cover, because the box keeps its place among the
        // card's children.
        var picture = Kit.Box().Named("picture").Fill(new Insets(Rim, Rim, Rim, FooterHeight));
        var title = Kit.Text(out var titleText).FontSize(32).Dock(Align.Top, 44, 14);
        var footer = Kit.Flat(Color.White, Radius - Rim).Named("footer").Out(out Graphic band).Dock(Align.Bottom, FooterHeight, Rim);
        // Three prices share the footer: an in-game price, the word for free, and a real-money
        // price. Each fills the whole band, so only one may be active at a time, and a new card
        // starts with the first.
        var inGame = Kit.Row(Kit.Icon(out var currency, "icon-gem", 48), Kit.Text(out var price).FontSize(40), Slashed(out var slashed))
            .Gap(Kit.Unit).Fill();
        var free = Kit.Text("free").FontSize(40).Tinted(Palette.Yellow).Fill().Inactive();
        var real = Kit.Row(Kit.Text(out var realPrice).FontSize(36), Slashed(out var realSlashed)).Gap(Kit.Unit).Fill().Inactive();
        footer.WithChildren(Kit.Box().Fill().WithChildren(inGame).As(out var priceGroup), free, real);
        var tag = Kit.Pill(Kit.Text(out var tagText, TextLook.Small).FontSize(22)).Pin(Align.TopLeft, 12, 12).Tinted(Palette.Red).Inactive();
        // The word takes the price's place on a band of its own over the footer: on the see-through shade it lay over the price that
        // was paid, crossed out and all.
        var claimedBand = Kit.Flat(Palette.Ink, Radius - Rim).Named("claimed-band").Dock(Align.Bottom, FooterHeight)
            .WithChildren(Kit.Text("shop-claimed").FontSize(36).Fill());
        // The cover is already inset by the rim, so its band needs no margin to lie over the
        // footer, which hangs on the card and has one. The check mark is shifted by 76 / 2 = 38 to
        // centre it in the space above the band.
        var claimed = Kit.Flat(Palette.Ink.WithAlpha(0.7f), Radius).Named("claimed").Fill(Rim)
            .WithChildren(Kit.Icon("icon-check", 120).Pin(Align.Center, 0, FooterHeight / 2), claimedBand).Inactive();
        // An empty box that draws nothing: only its rectangle is used, as a point one unit above
        // the card's top edge.
        var pointer = Kit.Box(8, 8).Named("pointer-point").Pin(Align.Top, y: -Kit.Unit).AsRect(out var point);
        var card = Kit.Rounded(Palette.Card, Radius, Palette.CardDeep).Named("shop-product").Solid().Clicking()
            .WithChildren(ground, picture, title, footer, tag, claimed, pointer)
            .Pressed(new AnimatedSmartButton()).Out(out AnimatedSmartButton button);
        // Blue is the starting colour. The same graphic leaves in Parts and reaches the product
        // components as footerImage.
        band.Color = Palette.Blue;
        // The arguments go by position and several are scene objects, so two swapped by mistake
        // would still compile. The crossed-out in-game price is passed twice, as an object and as
        // a text, but the real-money one only as a text.
        var face = new ShopCardFace(titleText, tagText, button, free, slashed.SceneObject, tag, claimed, priceGroup, real, currency, price,
            slashed, realPrice, realSlashed, point);
        parts = new Parts(picture, rarity, band, face);
        return card;
    }

    /// <summary>
    /// An old price with a red bar across it. The bar is a child that fills the text, so it follows
    /// the length of the price and is hidden along with it.
    /// </summary>
    private static SceneObject Slashed(out SmartText text) => Kit.Text(out text).FontSize(30).Tinted(Palette.SoftText)
        .WithChildren(Kit.Flat(Palette.Red).Fill(new Insets(-2, 15)).Rotated(0, 0, 12));

    /// <summary>What a kind of card fills in beyond the face: its picture, the ground of its rarity and the footer under the price.</summary>
    private sealed record Parts(SceneObject Picture, RaritySpriteSwitcher Rarity, Graphic Footer, ShopCardFace Face);
}
