/*
 * Builds the scene trees for the creator code, the spin popup, the purchase and recommendation
 * popups, the ad offer and its tiles, the store sheet and an ad break. The builders share one
 * path: Kit and the widget helpers create objects and hand back parts through out variables, then
 * With or Pressed attaches a view component whose fields point at those parts. That order matters,
 * because a field can only be filled once the call that creates its part has run. The tile
 * builders start from Tile, and AdOffer reaches OfferElement through a template. Nothing is
 * cached, so a second call yields a separate tree.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.Shop;
using Tamblor.Content.Characters;

namespace Tamblor.Content.Shop;

/// <summary>The screens around the shop: the creator code, the spin's popup, the store's sheet and the ad breaks.</summary>
internal static class ShopSheets
{
    /// <summary>
    /// Sets the length of both the visible row and the element list in Recommendation. At 3, the
    /// boxes take 3 × 240 = 720 units plus two gaps of 3 * Kit.Unit, inside a popup 1000 - 100 =
    /// 900 wide, so a higher count needs a wider popup or narrower boxes.
    /// </summary>
    private const int RecommendedBoxes = 3;

    /// <summary>
    /// The LayoutGroup is taken from the inner panel rather than from the menu, so linkGroup covers
    /// the icon, texts, field and button but not the spacers around them. The field's limit of 24
    /// is set here, and the view receives the input without being told that number.
    /// </summary>
    public static SceneObject CreatorCode() => Kit.Menu(
        Kit.Spacer(),
        Kit.Panel(
            Kit.Icon("icon-heart", 140),
            Kit.Text("creator-code-title", TextLook.Title),
            Kit.Text("creator-code-about", TextLook.Body).Sized(900, 0),
            Kit.TextField(out var code, "creator-code-hint", limit: 24, width: 720),
            Kit.Button(out var enter, "creator-code-enter", ButtonStyle.Yellow)).Sized(1100, 0).Aligned(Align.Center).Out(out LayoutGroup panel),
        Kit.Spacer())
        .Tune<ColumnLayout>(column => column.Alignment = Align.Center)
        .With(new EnterCreatorCodeView { codeInput = code, enterButton = enter, linkGroup = panel });

    /// <summary>
    /// Lays out the states of the spin popup together and leaves switching between them to
    /// PreAdPopup. It starts with the claimable line and the prize side showing, while the
    /// countdown and the explanation are inactive. An object that is added here but not handed to
    /// the popup keeps the look it gets in this method.
    /// </summary>
    public static SceneObject PreAd()
    {
        // The claimable line and the waiting column are alternatives in the same popup column.
        // Only the second starts inactive, so exactly one of them shows before PreAdPopup makes
        // its choice; a new state should keep to that rule.
        var claimable = Kit.Text("spin-rewards-popup-ready", TextLook.Body).Sized(760, 0);
        var waiting = Kit.Column(Kit.Text("spin-rewards-next", TextLook.Small), CurrencyWidgets.Countdown(out var timer)).Gap(Kit.Unit).Inactive();
        // The plate's Image, the caption and the button are taken out separately, which lets the
        // popup change the colour, the words and the press each on its own.
        var watch = Kit.Plate(ButtonStyle.Purple, Kit.Icon("icon-ad", 56), Kit.Text(out var caption, key: "watch-ad").FontSize(40))
            .Named("watch-ad").Sized(420, Kit.ButtonHeight).Out(out Image plate).Clickable(out var button);
        var best = Kit.Row(
            EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character).Sized(140, 140)
                .WithChildren(Kit.Icon(out var portrait, "shop-product-randomanimal", 130).Pin(Align.Bottom)),
            Kit.Text(out var only, TextLook.Heading).Sized(520, 0)).Gap(3 * Kit.Unit);
        // The rarity is fixed here because ground is not among the references given to PreAdPopup.
        // The flipper changes the portrait in front of it, not this backing.
        ground.Set(Tamblor.Common.DataTypes.Rarity.Rare);
        // One flipper instance is both attached to the prize row and passed on as animalFlipper. A
        // second instance in either place would leave the popup steering a component that is not
        // the one on the row.
        var flipper = new RandomSpriteFlipper { target = portrait, holder = portrait.RectTransform };
        best.With(flipper);

        // The best that a spin can win on one side, how the spins come on the other.
        var about = Kit.Text("spin-rewards-popup-about", TextLook.Body).Sized(640, 0).Inactive();
        var flip = Kit.IconButton(out var flipButton, "icon-info", ButtonStyle.Yellow, 72).Named("spin-info").Pin(Align.TopRight);
        // Both sides are pinned to the centre of the same box, so they overlap and only one may be
        // active at a time. The flip button is a sibling of this box, not a child, so hiding or
        // turning the box does not carry the button with it.
        var info = Kit.Box(800, 160).Named("spin-info-panel").WithChildren(best.Pin(Align.Center), about.Pin(Align.Center));
        return Kit.Popup(out var title, new PopupOptions(Width: 1000),
            Kit.Icon("icon-wheel", 160),
            Kit.Text(out var subtitle, TextLook.Heading),
            Kit.Box(860, 160).WithChildren(info.Pin(Align.Left), flip),
            Kit.Text(out var top, TextLook.Body).Sized(800, 0),
            claimable,
            waiting,
            watch)
            .With(new PreAdPopup
            {
                titleText = title,
                infoTitleText = subtitle,
                openSpinsText = top,
                claimTimer = timer,
                claimableGroup = claimable,
                nonClaimableGroup = waiting,
                watchAdButton = button,
                buttonVisuals = plate,
                buttonText = caption,
                onlyText = only,
                animalFlipper = flipper,
                infoElementContainer = info,
                primaryInfoElement = best,
                secondaryInfoElement = about,
                flipButton = flipButton,
            });
    }

    /// <summary>
    /// Pairs a 420-unit picture with a 600-unit column of details. Together they take 1020 of the
    /// popup's 1200 units, which leaves 180 for the gap of 4 * Kit.Unit and the window's own
    /// margins.
    /// </summary>
    public static SceneObject BuyAnimal()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Character).Sized(420, 420)
            .WithChildren(CharacterWidgets.Animal(out var render, "buy-animal", 420).Pin(Align.Bottom));
        // The ability icon is created with a null sprite name and the archetype icon with a
        // default one; both images go to the view to be filled. The well around the unlock text is
        // captured as its own object, so the view can hide the frame along with the words instead
        // of leaving an empty box.
        var details = Kit.Column(
            Kit.Text(out var name, TextLook.Title),
            Kit.Pill(Kit.Text(out var rarityText, TextLook.Small)),
            Kit.Text(out var description, TextLook.Body).Sized(560, 0),
            Kit.Row(Kit.Icon(out var archetype, "character-type-balanced", 56), Kit.Text(out var archetypeText, TextLook.Small),
                Kit.Icon(out var ability, null, 56), Kit.Text(out var abilityText, TextLook.Small)).Gap(Kit.Unit),
            Kit.Well(Kit.Text(out var unlock, TextLook.Small).Sized(520, 0)).As(out var unlockHolder),
            Kit.Row(Kit.IconButton(out var info, "icon-info"), CurrencyWidgets.Price(out var buy)).Gap(3 * Kit.Unit))
            .Gap(2 * Kit.Unit).Sized(600, 0);
        return Kit.Popup("buy-animal-title", new PopupOptions(Width: 1200), Kit.Row(ground, details).Gap(4 * Kit.Unit))
            .With(new BuyAnimalPopupView
            {
                render = render,
                nameText = name,
                descriptionText = description,
                unlockConditionText = unlock,
                rarityText = rarityText,
                abilityText = abilityText,
                buyButton = buy,
                infoButton = info,
                raritySwitchers = [rarity],
                archetypeImage = archetype,
                abilityIcon = ability,
                archetypeText = archetypeText,
                unlockConditionHolder = unlockHolder,
            });
    }

    /// <summary>
    /// Shows one cosmetic part on the ground of its rarity. The popup supplies the header text
    /// itself, so header is assigned by the Popup call and not by any of the widgets built before
    /// it.
    /// </summary>
    public static SceneObject BuyPart()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Sized(320, 320)
            .WithChildren(Kit.Icon(out var icon, null, 260).Pin(Align.Center), Kit.Icon(out var corner, "icon-brush", 72).Pin(Align.TopRight, 8, 8));
        // Here the button and its price text are two separate references, unlike the price widget
        // that BuyAnimal passes whole. The view therefore has to write the price into the text
        // itself.
        var buy = Kit.Plate(ButtonStyle.Green, Kit.Text(out var price).FontSize(44)).Named("buy-part").Sized(Kit.ButtonWidth, Kit.ButtonHeight)
            .Clickable(out var button);
        // The hat, outfit, weapon and bomb sprites are looked up while the popup is being built,
        // so the view holds all four and can put the matching one in the corner. The brush is what
        // the corner shows until then.
        return Kit.Popup(out var header, new PopupOptions(Width: 900),
                ground,
                Kit.Text(out var prompt, TextLook.Body).Sized(760, 0),
                buy)
            .With(new BuyCosmeticPartPopup
            {
                raritySwitchers = [rarity],
                cosmeticIcon = icon,
                cornerIcon = corner,
                buyButton = button,
                priceText = price,
                headerText = header,
                promptText = prompt,
                hat = SpriteLibrary.Get("icon-crown"),
                outfit = SpriteLibrary.Get("icon-shield"),
                weapon = SpriteLibrary.Get("icon-melee"),
                bomb = SpriteLibrary.Get("icon-bomb"),
            });
    }

    /// <summary>
    /// Places two bodies in one popup: the offer to cover a shortfall, and the boxes the player
    /// could buy instead. Each body gets its own component first, and the outer component then
    /// collects both, so the inner With calls must come before the Require calls at the end.
    /// </summary>
    public static SceneObject Recommendation()
    {
        // The card is kept in a variable because it is used twice: as a child of the column and as
        // the source of the ProductContentUI that the popup fills.
        var card = ShopPopups.ContentCard();
        var shortfall = Kit.Column(
            Kit.Text(out var header, TextLook.Heading).Sized(760, 0),
            card,
            CurrencyWidgets.Price(out var buy)).Gap(3 * Kit.Unit).Named("not-enough-currency");
        var buyWord = Kit.Text(out var buyText).FontSize(44).Fill().Inactive();
        // The word is moved under the price button so that it covers the same area as the prices
        // there. It starts inactive, and the button's virtual price, real price and this word are
        // passed on as three groups, of which the popup can show the one that fits.
        buyWord.Transform.SetParent(buy.Transform);
        shortfall.With(new NotEnoughCurrencyPopup
        {
            priceButton = buy,
            contentUi = card.Require<ProductContentUI>(),
            headerText = header,
            buyText = buyText,
            priceTextGroup = buy.virtualPriceGroup.SceneObject,
            buyTextGroup = buyWord,
            realPriceGroup = buy.realPriceGroup.SceneObject,
        });
        // ToArray is essential because Select is lazy. Without it, the row and the boxElements
        // list below would each run RecommendedBox again, giving 6 boxes instead of 3, and the
        // component would fill boxes that are not on screen.
        var boxes = Enumerable.Range(0, RecommendedBoxes).Select(_ => RecommendedBox()).ToArray();
        var within = Kit.Column(
            Kit.Text("box-recommendation-header", TextLook.Heading).Sized(760, 0),
            Kit.Row(boxes).Gap(3 * Kit.Unit),
            Kit.Button(out var visit, "box-recommendation-visit-shop", ButtonStyle.Green, "icon-shop")).Gap(3 * Kit.Unit).Named("box-recommendation");
        within.With(new BoxRecommendationPopup
        {
            visitShopButton = visit,
            boxElements = [.. boxes.Select(box => box.Require<BoxRecommendationElement>())],
        });
        // The second body is made inactive as it is handed over, so the shortfall is what shows at
        // first. The entries in popups follow the same order as the children.
        return Kit.Popup("shop-recommendation-title", new PopupOptions(Width: 900, Order: CanvasOrder.Suggestion), shortfall, within.Inactive())
            .With(new ShopProductRecommendationPopup
            {
                popups = [shortfall.Require<NotEnoughCurrencyPopup>(), within.Require<BoxRecommendationPopup>()],
            });
    }

    // A box within the player's reach: its picture on the ground of its rarity, its name and its price.
    private static SceneObject RecommendedBox()
    {
        const float Width = 240;
        const float Height = 300;
        // Pressed attaches the BoxRecommendationElement to the box itself, which is where
        // Recommendation later finds it with Require. The rays come first among the children so
        // that the title, icon and price are drawn over them.
        return Kit.Rounded(Palette.Card, 24, Palette.CardDeep).Named("recommended-box").Sized(Width, Height).Solid().Clicking()
            .WithChildren(
                Kit.Picture("shape-rays").Fill(6).Tinted(Color.White.WithAlpha(0.15f)).Turning(30),
                Kit.Text(out var title).FontSize(30).Pin(Align.Top, y: 14).Sized(Width - 24, 40),
                Kit.Icon(out var icon, null, 160).Pin(Align.Center, y: -4),
                Kit.Pill(Kit.Text(out var price).FontSize(34)).Pin(Align.Bottom, y: 14))
            .Pressed(new BoxRecommendationElement { boxIcon = icon, titleText = title, priceText = price });
    }

    /// <summary>
    /// Builds the frame of an offer: window, title banner, value badge and description bubble. The
    /// offer's content is not built here; the view gets an empty 1100 × 520 parent and a template
    /// to fill it with.
    /// </summary>
    public static SceneObject AdOffer()
    {
        var value = EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Sized(150, 150)
            .WithChildren(Kit.Text(out var valueText, TextLook.Huge).Pin(Align.Center), Kit.Text("special-offer-value", TextLook.Small).Pin(Align.Bottom, y: 8));
        var holder = Kit.Box().Named("offer").Sized(1100, 520).AsRect(out var parent);
        var popup = Kit.Popup(out var title, new PopupOptions(Width: 1240), holder);
        var bubble = Kit.Pill(Kit.Text(out var bubbleText, TextLook.Small).Sized(360, 0)).Named("description").Inactive();
        // Looks up the popup's window by name among its children. The exclamation mark only quiets
        // the compiler, so if Popup.WindowName stopped matching, the next statement would throw a
        // null reference exception.
        var window = popup.Transform.Find(Popup.WindowName)!;
        // The badge is added to the window and not to the holder, so it belongs to the frame and
        // stays when the offer inside changes. Pin offsets count inwards, as with the corner
        // buttons of AdBreak, so -3 * Kit.Unit pushes the badge out over the window's corner.
        window.SceneObject.WithChildren(value.Pin(Align.TopLeft, -3 * Kit.Unit, -3 * Kit.Unit).Rotated(0, 0, 8), bubble);

        // The title's banner takes the offer's rarity, under the title and its close button.
        var bannerGround = EffectWidgets.RarityGround(out var banner, RarityExtension.RarityType.Item).Fill(Kit.Unit);
        title.SceneObject.Transform.Parent!.SceneObject.WithChildren(bannerGround);
        // Later siblings are drawn over earlier ones, so the move to first place is what puts the
        // ground behind the title. It has to follow WithChildren, since the object has no siblings
        // to be ordered among before it has that parent.
        bannerGround.Transform.SetAsFirstSibling();
        // The template holds a function, so OfferElement runs when the template is used and not
        // while this popup is built. It asks for the grounded form because the popup, unlike the
        // shop's card, has no rarity ground behind the offer.
        return popup
            .With(new AdOfferPopupView
            {
                title = title,
                valueText = valueText,
                valueHolder = [ground],
                bannerHolder = [banner],
                offerElementParent = parent,
                offerElement = new Template("special-offer-ad-popup-element", () => OfferElement(900, grounded: true)),
                descriptionElementGroup = bubble,
                descriptionElementText = bubbleText,
            });
    }

    /// <summary>
    /// Shared by Tile and the tile builders, which derive their own sizes from these values.
    /// Captions, for example, are TileWidth - 12 = 156 wide, which leaves 6 on each side, so a
    /// narrower tile narrows its texts too.
    /// </summary>
    private const float TileWidth = 168;
    private const float TileHeight = 160;
    private const float TileIcon = 96;

    /// <summary>
    /// One tile for several kinds of resource, with the alternatives stacked on the same spots. The
    /// plain icon and the rune share the centre; the quantity, the green badge and the bonus energy
    /// text share the bottom edge. Only the icon and the quantity start active.
    /// </summary>
    public static SceneObject ResourceTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground);
        // Gives the ground a starting rarity. The other tile builders set none and leave that to
        // their components.
        ground.Set(Tamblor.Common.DataTypes.Rarity.Rare);
        // The rune's box is 96 + 16 = 112 units, with an icon of 80 inside it and a 48-unit animal
        // in the corner. The shape is listed first so that it lies under both.
        var rune = Kit.Box(TileIcon + 16, TileIcon + 16).Pin(Align.Center, y: -8).WithChildren(
            EffectWidgets.RarityGround(out var runeShape, RarityExtension.RarityType.Item).Fill(),
            Kit.Icon(out var runeIcon, null, TileIcon - 16).Pin(Align.Center),
            Kit.Icon(out var runeAnimal, null, 48).Pin(Align.BottomRight));
        tile.WithChildren(
            Kit.Icon(out var icon, null, TileIcon).Pin(Align.Center, y: -16),
            rune.As(out var runeGroup).Inactive(),
            Kit.Text(out var quantity, TextLook.Heading).FontSize(32).Sized(TileWidth - 12, 40).Pin(Align.Bottom, y: 8),
            Kit.Pill(Kit.Text(out var badge).FontSize(28).Tinted(Palette.Green)).Pin(Align.Bottom, y: 8).As(out var group).Inactive(),
            Kit.Text("shop-product-bonusenergy", TextLook.Heading).FontSize(22).Sized(TileWidth - 12, 40).Pin(Align.Bottom, y: 8)
                .Out(out SmartText energy).Inactive());
        // Mind the pairing: quantityGroup is the pill around the green badge text, not the plain
        // quantity. Hiding it leaves quantityText untouched.
        return tile.With(new ResourceSpecialOfferProductElement
        {
            icon = icon,
            quantityText = quantity,
            bonusEnergyText = energy,
            greenQuantityText = badge,
            quantityGroup = group,
            radial = ground,
            runeIcon = runeIcon,
            runeAnimalIcon = runeAnimal,
            runeShape = runeShape,
            runeGroup = runeGroup,
            clickableProductElement = clickable,
            pointerPoint = point,
        });
    }

    /// <summary>
    /// Serves both a known animal and a random one. The animal group and the question mark both
    /// start inactive, so the middle of the tile stays empty until the component turns one of them
    /// on.
    /// </summary>
    public static SceneObject AnimalTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground, RarityExtension.RarityType.Character);
        // The icon and the stars sit in one group, so a single switch shows or hides both. The
        // list layout is attached to the box around the stars, and the component receives it
        // separately from the star bar.
        var animal = Kit.Box().Fill().WithChildren(
            Kit.Icon(out var icon, null, TileIcon + 24).Pin(Align.Center, y: -6),
            Kit.Box().Pin(Align.Top, y: 8).WithChildren(ProgressWidgets.Stars(out var stars, 22))
                .With(new ListLayout { type = ListLayout.Type.Horizontal }, out var starRow)).As(out var animalGroup).Inactive();
        var mystery = Kit.Icon("icon-help", TileIcon - 16).Pin(Align.Center, y: -16).As(out var randomGroup).Inactive();
        // The plain name and the yellow one have the same size and position, so they must not be
        // active together. The plain one shows at first.
        tile.WithChildren(
            animal,
            mystery,
            Kit.Text(out var name, TextLook.Heading).FontSize(24).Sized(TileWidth - 12, 32).Pin(Align.Bottom, y: 8),
            Kit.Text(out var hyper, TextLook.Heading).FontSize(24).Tinted(Palette.Yellow).Sized(TileWidth - 12, 32).Pin(Align.Bottom, y: 8).Inactive());
        return tile.With(new AnimalSpecialOfferProductElement
        {
            sqBar = stars,
            listLayout = starRow,
            randomAnimalGroup = randomGroup,
            animalGroup = animalGroup,
            animalText = name,
            hyperAnimalText = hyper,
            icon = icon,
            radial = ground,
            clickableProductElement = clickable,
            pointerPoint = point,
        });
    }

    public static SceneObject EmojiTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground);
        // The bubble comes before the icon so that it is drawn behind it. It measures 116 against
        // the icon's 96, so 10 units show on each side when it is active.
        tile.WithChildren(
            Kit.Icon(out var bubble, null, TileIcon + 20).Pin(Align.Center, y: -8).Inactive(),
            Kit.Icon(out var icon, null, TileIcon).Pin(Align.Center, y: -8));
        return tile.With(new EmojiSpecialOfferProductElement
        {
            icon = icon,
            bubbleIcon = bubble,
            bgRadial = ground,
            clickableProductElement = clickable,
            pointerPoint = point,
        });
    }

    public static SceneObject ExperienceTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground, RarityExtension.RarityType.Character);
        // The experience symbol is fixed, and only the amount next to it is handed to the
        // component. The portrait is 96 + 24 = 120 units and sits 14 above the centre to leave
        // room for the pill.
        tile.WithChildren(
            Kit.Icon(out var portrait, null, TileIcon + 24).Pin(Align.Center, y: -14),
            Kit.Pill(Kit.Icon("icon-experience", 32), Kit.Text(out var amount).FontSize(28)).Pin(Align.Bottom, y: 8));
        return tile.With(new ExperienceSpecialOfferProductElement
        {
            animalPortrait = portrait,
            bottomText = amount,
            switcher = ground,
            clickableProductElement = clickable,
            pointerPoint = point,
        });
    }

    public static SceneObject SkinTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground);
        // The look is drawn at 96 + 40 = 136 units, which leaves 12 above and below in a tile 160
        // high. There is no caption to make room for.
        tile.WithChildren(Kit.Icon(out var icon, null, TileIcon + 40).Pin(Align.Center));
        return tile.With(new SkinSpecialOfferProductElement { icon = icon, bgRadial = ground, clickableProductElement = clickable, pointerPoint = point });
    }

    public static SceneObject SkinPartTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground);
        tile.WithChildren(Kit.Icon(out var icon, null, TileIcon).Pin(Align.Center));
        return tile.With(new SkinPartSpecialOfferProductElement
        {
            icon = icon,
            bgRadial = ground,
            clickableProductElement = clickable,
            pointerPoint = point,
        });
    }

    public static SceneObject RandomSkinTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground);
        // The mark is added after the flipper so that it stays on top of the changing pictures.
        // The flipper replaces the single icon of SkinTile at the same 136 units.
        tile.WithChildren(EffectWidgets.Flipper(out var flipper, TileIcon + 40).Pin(Align.Center), Mystery());
        return tile.With(new RandomSkinSpecialOfferProductElement
        {
            flipper = flipper,
            bgRadial = ground,
            clickableProductElement = clickable,
            pointerPoint = point,
        });
    }

    public static SceneObject RandomSkinPartTile()
    {
        var tile = Tile(out var clickable, out var point, out var ground);
        // Uses the plain 96-unit size of SkinPartTile, so a random part is as large as a known
        // one.
        tile.WithChildren(EffectWidgets.Flipper(out var flipper, TileIcon).Pin(Align.Center), Mystery());
        return tile.With(new RandomSkinPartSpecialOfferProductElement
        {
            flipper = flipper,
            bgRadial = ground,
            clickableProductElement = clickable,
            pointerPoint = point,
        });
    }

    /// <summary>
    /// An offer's tiles, timer and price, with its buttons; the popup of an offer and the shop's card both hold one. In the popup
    /// it stands on a ground of the offer's rarity; on the card the card's own ground is that.
    /// </summary>
    public static SceneObject OfferElement(float width, bool grounded = false, bool logTiles = false)
    {
        // The two rows start empty and are passed on together as listLayoutParent, first row
        // first. Tiles placed in them end up inside the clickable column, so a press on the area
        // around the tiles reaches productButton.
        var rows = Kit.Column(Kit.Row().Gap(2 * Kit.Unit).AsRect(out var first), Kit.Row().Gap(2 * Kit.Unit).AsRect(out var second))
            .Gap(2 * Kit.Unit);
        var info = Kit.IconButton(out var more, "icon-info").Named("offer-info");
        // The free label is added inside the price plate, as a sibling of the price groups, so it
        // can take their place without the footer changing. It starts inactive.
        var plate = CurrencyWidgets.Price(out var price, ButtonStyle.Yellow)
            .WithChildren(Kit.Text(out var free, key: "free").FontSize(44).Named("offer-free").Inactive());
        var footer = Kit.Row(CurrencyWidgets.Countdown(out var timer), Kit.Spacer(), info, plate).Gap(2 * Kit.Unit).Wide();
        var offer = Kit.Column(
                Kit.Text(out var subtitle, TextLook.Small).FontSize(28).Tinted(Palette.SoftText).Sized(width, 40),
                rows.Clickable(out var product).Named("offer-tiles"),
                footer)
            .Gap(2 * Kit.Unit).Fill();
        // Stays empty when the offer is not grounded, so the component then has no ground to
        // recolour and the caller's own remains as it is.
        List<RaritySwitcher> background = [];
        if (grounded)
        {
            // The variable is reassigned to the outer box, but the old column is still what goes
            // in as the last child, because the right side is evaluated before the assignment. The
            // component below is therefore attached to the outermost object in both forms. The
            // dark layer lies between ground and content to keep the text readable.
            offer = Kit.Box().Fill().WithChildren(
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Fill(),
                Kit.Flat(Palette.Ink.WithAlpha(0.35f), 24).Fill(),
                offer.Fill(new Insets(2 * Kit.Unit)));
            background.Add(ground);
        }

        return offer.With(new SpecialOfferAdPopupElement
        {
            listLayoutParent = [first, second],
            timer = timer,
            subtitle = subtitle,
            productButton = product,
            infoButton = more,
            price = price,
            priceGroup = price.virtualPriceGroup.SceneObject,
            realPriceGroup = price.realPriceGroup.SceneObject,
            freePriceGroup = free.SceneObject,
            slashPriceRect = price.slashPriceRect.SceneObject,
            priceText = price.priceText,
            slashPriceText = price.slashPriceText,
            realPriceText = price.realPriceText,
            realOriginalPriceText = price.realSlashPriceText,
            currencyImage = price.currencyImage,
            backgroundSwitcher = background,
            logTiles = logTiles,
        });
    }

    // The question mark over a look that is drawn when bought.
    private static SceneObject Mystery() => Kit.Pill(Kit.Icon("icon-help", 40)).Pin(Align.TopRight, 8, 8);

    /// <summary>What every tile of an offer is: a card on the ground of a rarity that can be clicked for its description.</summary>
    private static SceneObject Tile(
        out SpecialOfferClickableProductElement clickable,
        out RectTransform point,
        out RaritySpriteSwitcher ground,
        RarityExtension.RarityType type = RarityExtension.RarityType.Item)
    {
        // The ground fills the card with a margin of 6, so 156 × 148 of the 168 × 160 shows the
        // rarity and the rest forms a rim. Callers add their content afterwards, which places it
        // above the ground. The small box at the top edge serves only as a position, passed on as
        // pointerPoint.
        var tile = Kit.Rounded(Palette.Card, 24, Palette.CardDeep).Named("offer-tile").Sized(TileWidth, TileHeight).Solid().Clicking()
            .WithChildren(
                EffectWidgets.RarityGround(out ground, type).Fill(6),
                Kit.Box(8, 8).Pin(Align.Top).AsRect(out point))
            .Pressed(new SmartButton()).Out(out SmartButton button);
        // Wraps the button that was just attached, so the press and the description lead to the
        // same tile. The caller must also store this instance in its product component, as the
        // tile builders above do.
        clickable = new SpecialOfferClickableProductElement { button = button };
        return tile.With(clickable);
    }

    /// <summary>The store's own sheet, which rises from the bottom of the screen over everything of the game.</summary>
    public static SceneObject StoreSheet()
    {
        // The fixed row at the bottom limits the width: two buttons of 420 and a 72-unit spinner
        // make 912, plus two gaps of 3 * Kit.Unit, and must fit in 1100 less the padding of 6 *
        // Kit.Unit on both sides.
        var sheet = Kit.Rounded(Color.Hex(0xF4F6FB), 40, Color.Hex(0xE3E8F2)).Named("store-sheet").Solid().InColumn(
            Kit.Row(Kit.Icon("app-icon", 96), Kit.Column(
                    Kit.Text(out var product, TextLook.Body).FontSize(44).Tinted(Palette.Ink).Aligned(Align.Left).Wide(),
                    Kit.Text("store-sheet-seller", TextLook.Caption).Tinted(Palette.Grey).Aligned(Align.Left).Wide()).Gap(Kit.Unit).Wide())
                .Gap(3 * Kit.Unit).Wide(),
            Kit.Flat(Palette.Grey.WithAlpha(0.3f)).Sized(0, 3).Wide(),
            Kit.Row(Kit.Text("store-sheet-price", TextLook.Body).FontSize(36).Tinted(Palette.Ink).Aligned(Align.Left).Wide(),
                Kit.Text(out var price, TextLook.Body).FontSize(56).Tinted(Palette.Ink).Sized(480, 0).Aligned(Align.Right)).Wide(),
            Kit.Text("store-sheet-fine-print", TextLook.Caption).Tinted(Palette.Grey).Wide(),
            Kit.Row(
                Kit.Button(out var cancel, "store-sheet-cancel", ButtonStyle.Grey).Sized(420, Kit.ButtonHeight),
                Kit.Button(out var buy, "store-sheet-buy", ButtonStyle.Green).Sized(420, Kit.ButtonHeight),
                EffectWidgets.Loading(72, delay: 0).Inactive().As(out var waiting)).Gap(3 * Kit.Unit))
            .Pad(6 * Kit.Unit).Gap(3 * Kit.Unit).Sized(1100, 0).Pin(Align.Bottom, y: 4 * Kit.Unit);
        // The dimming layer is listed before the sheet so that it covers the game but not the
        // sheet. The spinner starts inactive and is passed as waiting, next to both buttons, so
        // the view can show that a purchase is under way.
        return Kit.Screen(CanvasOrder.Overlay, Kit.Dim(), sheet).With(new StoreSheetView
        {
            productText = product,
            priceText = price,
            buyButton = buy,
            cancelButton = cancel,
            waiting = waiting,
        });
    }

    /// <summary>An ad break of our own: the game's art, a countdown, and a cross once it may be skipped.</summary>
    public static SceneObject AdBreak() => Kit.Screen(
        CanvasOrder.Overlay,
        Kit.Backdrop(Palette.Purple),
        Kit.Painting("lobby-background").Tinted(Color.White.WithAlpha(0.55f)),
        Kit.Column(
            Kit.Icon("logo", 520).Sized(680, 200).Pulsing(1.04f, 1.2f),
            Kit.Text("ad-break-title", TextLook.Huge),
            Kit.Text("ad-break-about", TextLook.Body).Sized(900, 0)).Gap(4 * Kit.Unit).Pin(Align.Center),
        Kit.Pill(Kit.Icon(out var spinner, "icon-spinner", 56), Kit.Text(out var countdown, TextLook.Heading)).Named("ad-countdown")
            .Pin(Align.TopRight, 4 * Kit.Unit, 4 * Kit.Unit),
        Kit.IconButton(out var close, "icon-close", ButtonStyle.Red).Named("ad-close").Pin(Align.TopLeft, 4 * Kit.Unit, 4 * Kit.Unit))
        .With(new AdBreakView { countdownText = countdown, closeButton = close, spinner = spinner.RectTransform });
}
