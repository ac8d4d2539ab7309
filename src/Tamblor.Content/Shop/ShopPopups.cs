/*
 * Builds the scene objects of the shop's purchase popups and wires their widgets into the client's
 * popup components. View is the entry for the popups: it calls one builder for each, then gives
 * the components to a single view. A builder collects widget references through out variables,
 * lays the widgets out in Window, hides the result and attaches the component that will fill it.
 * The two box popups share their face, quantity and info panel builders, and the two set popups
 * share SetWindow. The card builders stand apart from View, so that cards can also be made one at
 * a time.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shop;
using Tamblor.Content.Characters;
using Tamblor.Content.Collection;

namespace Tamblor.Content.Shop;

/// <summary>The purchase popups of the shop, in one view that shows the one that fits.</summary>
internal static class ShopPopups
{
    /// <summary>
    /// Window uses this for the banner's height, for the title's side insets and for the space kept
    /// above the content, so the three move together.
    /// </summary>
    private const float TitleHeight = 112;
    /// <summary>
    /// Shared by both box popups, which set the same face and info panel side by side.
    /// </summary>
    private const float BoxWidth = 1560;
    /// <summary>
    /// The size of a grid cell in Box and also of the cards from AnimalCard and CosmeticCard, so a
    /// card fills its cell exactly.
    /// </summary>
    private const float CardWidth = 150;
    private const float CardHeight = 170;
    private const int CardColumns = 5;
    /// <summary>
    /// Five cards of 150 with two units for each, which comes to 750 plus ten units. Lines inside
    /// the info panel take their widths from this by subtraction, so a change to the columns or
    /// card width resizes them too.
    /// </summary>
    private const float InfoWidth = CardColumns * (CardWidth + 2 * Kit.Unit);
    /// <summary>
    /// Both the height of the panel's headings and the side of the info button, which sits in the
    /// same strip at the top right.
    /// </summary>
    private const float InfoHeadingHeight = 9 * Kit.Unit;

    /// <summary>
    /// Each builder returns its window already hidden and with its component attached, which is
    /// what lets Require find it below. The whole view starts hidden too, so both the view and one
    /// popup have to be switched on before anything shows.
    /// </summary>
    public static SceneObject View()
    {
        var generic = Generic();
        var box = Box();
        var chanceBox = ChanceBox();
        var set = CosmeticSet();
        var mega = MegaOffer();
        var special = SpecialOffer();
        var doublers = TokenDoublers();
        // The similar names are easy to cross: boxShopPopup takes the window from Box, with its
        // grid of cards, while chanceBoxPopup takes the one from ChanceBox, with its lines of
        // odds.
        return Kit.Screen(CanvasOrder.Popup, Kit.Dim(), generic, box, chanceBox, set, mega, special, doublers).Inactive().With(new VARNELShopPopupView
        {
            genericPopup = generic.Require<GenericShopPopup>(),
            tokenDoublerPopup = doublers.Require<TokenDoublerShopPopup>(),
            cosmeticSetPopup = set.Require<CosmeticSetShopPopup>(),
            boxShopPopup = box.Require<VARNELBoxShopPopup>(),
            chanceBoxPopup = chanceBox.Require<BoxShopPopup>(),
            specialOfferPopup = special.Require<SpecialOfferShopPopup>(),
            megaOfferPopup = mega.Require<MegaOfferCosmeticShopPopup>(),
        });
    }

    /// <summary>
    /// One card that can show any kind of product content. The plain icon, the set picture, the
    /// character render and the rune group all lie around the centre, and only the plain icon
    /// starts visible; the others wait for ProductContentUI to show the one that fits.
    /// </summary>
    public static SceneObject ContentCard()
    {
        // The inset of 6 leaves a rim of the card's own colour around the rarity ground.
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(6);
        // The rune has a ground of its own, handed over as runeShape and kept out of
        // raritySwitchers, so it can be set apart from the card's ground.
        var rune = Kit.Box(200, 200).Pin(Align.Center, y: -10).WithChildren(
            EffectWidgets.RarityGround(out var runeShape, RarityExtension.RarityType.Item).Fill(),
            Kit.Icon(out var runeIcon, null, 150).Pin(Align.Center),
            Kit.Icon(out var runeAnimal, null, 72).Pin(Align.BottomRight)).Inactive();
        // The level bar and the pill of extra experience are one group, so they are shown and
        // hidden together.
        var experience = Kit.Column(
            StatWidgets.Experience(out var level, 48).Sized(260, 48),
            Kit.Pill(Kit.Icon("icon-experience", 36), Kit.Text(out var xp).FontSize(28))).Gap(Kit.Unit).Pin(Align.Bottom, y: 72).Inactive();
        // Most layers start hidden and have no picture or text yet. A layer added here also needs
        // a field in the component below, or nothing can reach it to show it.
        var card = Kit.Rounded(Palette.Card, 24, Palette.CardDeep).Named("content").Sized(300, 380).WithChildren(
            ground,
            Kit.Picture("shape-vignette").Fill(6).Tinted(Palette.Ink.WithAlpha(0.35f)).As(out var vignette).Inactive(),
            Kit.Icon(out var icon, null, 190).Pin(Align.Center, y: -10),
            Kit.Icon(out var set, null, 230).Pin(Align.Center, y: -10).Inactive(),
            Kit.Icon(out var render, null, 240).Pin(Align.Center).Inactive(),
            rune,
            Kit.Box().Pin(Align.Top, y: 24).WithChildren(ProgressWidgets.Stars(out var stars, 30).Inactive())
                .With(new ListLayout { type = ListLayout.Type.Horizontal }, out var starRow),
            Kit.Picture("shape-sparkle").Sized(72, 72).Pin(Align.TopRight, 24, 56).Tinted(Palette.Yellow).Pulsing(1.2f).As(out var sparkle).Inactive(),
            experience,
            Kit.Text(out var title).FontSize(32).Pin(Align.Top, y: 16).Sized(270, 44),
            Kit.Text(out var sub, TextLook.Small).FontSize(24).Pin(Align.Top, y: 60).Sized(270, 32).Inactive(),
            Kit.Text(out var bottom).FontSize(30).Pin(Align.Bottom, y: 12).Sized(270, 76));
        // Each flipper changes one image and uses that same image's rectangle as its holder. Both
        // are of one type on one object, so a search by type could not tell them apart; the view
        // gets each through its own field instead.
        var cosmetics = new RandomSpriteFlipper { target = set, holder = set.RectTransform };
        var animals = new RandomSpriteFlipper { target = render, holder = render.RectTransform };
        return card.With(cosmetics).With(animals).With(new ProductContentUI
        {
            titleText = title,
            titleSubText = sub,
            bottomText = bottom,
            additionalXPText = xp,
            sparkleEffect = sparkle,
            expGroup = experience,
            expBar = level,
            iconImage = icon,
            animalRender = render,
            setImage = set,
            vignette = vignette,
            runeIcon = runeIcon,
            animalRuneIcon = runeAnimal,
            runeShape = runeShape,
            runeGroup = rune,
            sqBar = stars,
            listLayout = starRow,
            raritySwitchers = [rarity],
            cosmeticFlipper = cosmetics,
            animalFlipper = animals,
        });
    }

    /// <summary>
    /// The popup for ordinary products: a row of up to five content cards above the price.
    /// </summary>
    private static SceneObject Generic()
    {
        // Five cards are built up front, though the window below starts at the width for three;
        // the popup also receives the window's rectangle.
        var cards = Enumerable.Range(0, 5).Select(_ => ContentCard()).ToArray();
        // Each card sits in a holder of its own size, 300 by 380, which carries the popup's
        // element. ToArray matters here: the holders are read twice, once for the row and once for
        // the elements, and a lazy query would build a second set that is not on the screen.
        var places = cards.Select(card => Kit.Box(300, 380).WithChildren(card).With(new GenericShopPopupElement
        {
            shopProduct = card.Require<ProductContentUI>(),
        })).ToArray();
        // The builder returns the object to lay out and gives the button component separately; the
        // first goes in the window and the second in the popup.
        var price = CurrencyWidgets.Price(out var button);
        var window = Window(out var title, GenericShopPopup.Width(3),
            Kit.Row(places).Gap(3 * Kit.Unit),
            price).Named("shop-popup-generic");
        // Added to the finished window instead of passed to it as content, because it is pinned to
        // the corner and takes no place in the column.
        window.WithChildren(Kit.Icon(out var icon, "icon-coin", 96).Pin(Align.TopLeft, 24, 8));
        // The popup gets its sprites by field, looked up once as it is built, so it needs no
        // sprite names of its own. The icon in the corner is one of the things it can then change.
        return window.Inactive().With(new GenericShopPopup
        {
            popupTitle = title,
            priceButton = button,
            elements = [.. places.Select(place => place.Require<GenericShopPopupElement>())],
            popupTransform = window.Rect(),
            popupIcon = icon,
            box = SpriteLibrary.Get("box"),
            coin = SpriteLibrary.Get("icon-coin"),
            exp = SpriteLibrary.Get("icon-experience"),
            gems = SpriteLibrary.Get("icon-gem"),
            randAnimal = SpriteLibrary.Get("icon-characters"),
            emoji = SpriteLibrary.Get("resource-randomemoji"),
            tokenDoubler = SpriteLibrary.Get("icon-doubler"),
            runePack = SpriteLibrary.Get("resource-runepack"),
            skin = SpriteLibrary.Get("icon-brush"),
        });
    }

    /// <summary>A card of what a special offer holds, with the name and use of each thing.</summary>
    public static SceneObject SpecialOfferCard()
    {
        // This ground follows the rarity of the content through raritySwitchers; the rune's ground
        // on the next line has its own field, as in ContentCard.
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(6);
        var runeGround = EffectWidgets.RarityGround(out var runeShape, RarityExtension.RarityType.Item).Sized(200, 200);
        var rune = Kit.Box(200, 200).Pin(Align.Center, y: -10).WithChildren(
            runeGround, Kit.Icon(out var runeIcon, null, 150).Pin(Align.Center), Kit.Icon(out var runeAnimal, null, 72).Pin(Align.BottomRight));
        // An empty, hidden box that only fills the experienceGroup field. The experience icons
        // themselves are in the pill with the amount, further down.
        var experience = Kit.Box().Fill().Inactive();
        // Several layers share a place. The icon, render, flipper, question mark and rune lie
        // around the centre, and the amount pill, the green quantity pill and the energy text are
        // all pinned 100 above the bottom edge. Only the icon starts visible; two shown at once in
        // one place would overlap. The card is 420 high, 40 more than ContentCard, and keeps its
        // lowest part for the description.
        return Kit.Rounded(Palette.Card, 24, Palette.CardDeep).Named("special-offer-card").Sized(300, 420).WithChildren(
                ground,
                Kit.Picture("shape-vignette").Fill(6).Tinted(Palette.Ink.WithAlpha(0.35f)).As(out var vignette).Inactive(),
                Kit.Icon(out var icon, null, 180).Pin(Align.Center, y: -10),
                Kit.Icon(out var render, null, 230).Pin(Align.Center, y: -4).Inactive(),
                EffectWidgets.Flipper(out var flipper, 200).Pin(Align.Center, y: -10).Inactive(),
                Kit.Icon("icon-help", 160).Pin(Align.Center, y: -10).As(out var randomAnimal).Inactive(),
                rune.As(out var runeGroup).Inactive(),
                experience,
                Kit.Text(out var title, TextLook.Heading).FontSize(32).Sized(270, 44).Pin(Align.Top, y: 16),
                Kit.Box().Pin(Align.Top, y: 64).WithChildren(ProgressWidgets.Stars(out var stars, 30).Inactive())
                    .With(new ListLayout { type = ListLayout.Type.Horizontal }, out var starRow),
                Kit.Pill(Kit.Icon(out var xp, "icon-experience", 40), Kit.Icon(out var xpAnimal, null, 40), Kit.Text(out var amount, TextLook.Heading).FontSize(34))
                    .Pin(Align.Bottom, y: 100).As(out var regular).Inactive(),
                Kit.Pill(Kit.Text(out var badge).FontSize(34).Tinted(Palette.Green)).Pin(Align.Bottom, y: 100).As(out var quantity).Inactive(),
                Kit.Text("shop-product-bonusenergy", TextLook.Heading).FontSize(30).Pin(Align.Bottom, y: 100).Out(out SmartText energy).Inactive(),
                Kit.Text(out var description, TextLook.Body).FontSize(24).Sized(264, 64).Pin(Align.Bottom, y: 12))
            .With(new SpecialOfferElementContentUI
            {
                titleText = title,
                descriptionText = description,
                energyText = energy,
                quantityGroupText = badge,
                regularQuantityText = amount,
                runeIcon = runeIcon,
                animalRuneIcon = runeAnimal,
                iconImage = icon,
                animalRender = render,
                experienceAnimalIcon = xpAnimal,
                xpImage = xp,
                runeShape = runeShape,
                runeGroup = runeGroup,
                vignette = vignette,
                randomAnimalGroup = randomAnimal,
                quantityGroup = quantity,
                experienceGroup = experience,
                regularQuantityParent = regular,
                flipper = flipper,
                sqBar = stars,
                listLayout = starRow,
                raritySwitchers = [rarity],
            });
    }

    /// <summary>The popup of a special offer: a card for each thing that it holds, its worth and its timer above the price.</summary>
    private static SceneObject SpecialOffer()
    {
        // Six is the most things that an offer can show here, since the cards are built once with
        // the popup.
        var cards = Enumerable.Range(0, 6).Select(_ => SpecialOfferCard()).ToArray();
        // The badge has its own rarity ground, handed over as switcher, so its colour is set apart
        // from the cards'.
        var value = EffectWidgets.RarityGround(out var valueGround, RarityExtension.RarityType.Item).Sized(150, 120).WithChildren(
                Kit.Text(out var valueText, TextLook.Huge).FontSize(56).Pin(Align.Center, y: -12),
                Kit.Text("special-offer-value", TextLook.Small).Pin(Align.Bottom, y: 8))
            .Rotated(0, 0, 8);
        var price = CurrencyWidgets.Price(out var button);
        // Both the object and its countdown component are kept: timerElement is the whole widget,
        // and timer is the part that counts.
        var timer = CurrencyWidgets.Countdown(out var countdown);
        // The holders are made inside the row and kept in no variable, so the popup's elements are
        // gathered from the window once it exists. Generic keeps its holders in an array instead.
        var window = Window(out var title, GenericShopPopup.Width(3),
            Kit.Row(cards.Select(card => Kit.Box(300, 420).WithChildren(card).With(new SpecialOfferPopupElement
            {
                specialOfferProduct = card.Require<SpecialOfferElementContentUI>(),
            }))).Gap(3 * Kit.Unit),
            Kit.Row(timer, Kit.Spacer(), price).Gap(3 * Kit.Unit).Wide()).Named("shop-popup-special-offer");
        // Negative offsets push the badge three units out past the window's top left corner. It is
        // added last, outside the column, so it takes no room from the cards.
        window.WithChildren(value.Pin(Align.TopLeft, -3 * Kit.Unit, -3 * Kit.Unit));
        return window.Inactive().With(new SpecialOfferShopPopup
        {
            popupTitle = title,
            priceButton = button,
            timer = countdown,
            timerElement = timer,
            switcher = valueGround,
            valueText = valueText,
            elements = [.. window.GetAllInChildren<SpecialOfferPopupElement>()],
            popupTransform = window.Rect(),
        });
    }

    /// <summary>
    /// A box whose possible contents are shown as a scrolling grid of small cards. The grid is left
    /// empty here: the popup receives it as spawnParent and can fill it with the cards that
    /// ShopContent registers under VARNELBoxShopPopup's keys.
    /// </summary>
    private static SceneObject Box()
    {
        var cards = Kit.Grid(CardWidth, CardHeight, CardColumns).AsRect(out var spawn);
        // The same object is handed over twice, as the rectangle to put cards under and as the
        // layout that places them.
        var grid = cards.Require<GridLayout>();
        var price = CurrencyWidgets.Price(out var button);
        // The slider object holds the whole quantity block, with the bonus and prompt inside it,
        // so hiding it hides all of them.
        var slider = Quantity(out var quantity, out var count, out var bonus, out var bonusText, out var promptGroup, out var promptText);
        var left = BoxFace("box-rare", out var ground, out var boxImage, out var boxTitle, out var spins);
        // The front page of the info panel. Its scroll area is 560 high, a figure that InfoPanel
        // repeats in its own height.
        var contents = Kit.Column(
            Kit.Text("box-popup-contents", TextLook.Heading).Sized(0, InfoHeadingHeight),
            Kit.Scroll(out _, cards).Sized(InfoWidth, 560)).Gap(2 * Kit.Unit).Aligned(Align.Top).Fill();

        // The popup sizes the grid to its rows of cards itself.
        cards.Require<ContentSizeFitter>().FitHeight = false;
        // The back page, hidden at first. Its heading is narrowed by a button's width on both
        // sides, not only on the right, so that it clears the info button and still stays centred.
        var odds = Kit.Column(
            Kit.Text(out var infoTitle, TextLook.Heading).Sized(InfoWidth - 2 * InfoHeadingHeight, InfoHeadingHeight),
            MoreInfo(out var moreInfo)).Gap(2 * Kit.Unit).Aligned(Align.Top).Fill().Inactive();
        // MoreInfo sets no text, so this popup gives it a fixed key.
        moreInfo.LocalizedText = "box-popup-more-info".ToLsTag();
        var right = InfoPanel(contents, odds, out var flipButton);
        // A hidden grey button that lies beside the price in the same row, ready to be shown in
        // its place.
        var unavailable = Unavailable();
        var window = Window(out var title, BoxWidth,
            Kit.Row(left, right).Gap(6 * Kit.Unit),
            Kit.Row(slider, Kit.Spacer(), unavailable, price).Gap(3 * Kit.Unit).Wide()).Named("shop-popup-box");
        // The corner picture and the large picture on the left are separate images that start with
        // the same sprite; the popup gets both and has to change both for another box.
        window.WithChildren(Kit.Icon(out var corner, "box-rare", 96).Pin(Align.TopLeft, 24, 8));
        // One button fills both priceButton and purchaseButton, with buyOnClick turned off.
        // Whoever replaces the button must change both fields, or the popup would drive two
        // different ones.
        return window.Inactive().With(new VARNELBoxShopPopup
        {
            popupTitle = title,
            priceButton = button,
            buyOnClick = false,
            boxImage = boxImage,
            cornerIcon = corner,
            titleText = boxTitle,
            openSpinsText = spins,
            unavailablePurchaseButton = unavailable,
            sliderParent = slider,
            slider = quantity,
            sliderValue = count,
            raritySwitchers = [ground],
            bonusGroup = bonus,
            bonusPromptGroup = promptGroup,
            bonusText = bonusText,
            bonusPromptText = promptText,
            spawnParent = spawn,
            gridLayout = grid,
            purchaseButton = button,
            infoTitleText = infoTitle,
            infoElementContainer = right,
            primaryInfoElement = contents,
            secondaryInfoElement = odds,
            flipInfoButton = flipButton,
            moreInfoText = moreInfo,
        });
    }

    /// <summary>How many boxes to buy at once, with the free boxes that the batch earns or what it takes to earn one.</summary>
    private static SceneObject Quantity(
        out Slider quantity, out SmartText count, out SceneObject bonus, out SmartText bonusText, out SceneObject promptGroup, out SmartText promptText)
    {
        // The earned bonus starts hidden and the prompt starts visible. They share one place, so
        // one should be hidden when the other is shown.
        bonus = Kit.Pill(Kit.Icon("icon-gift", 48), Kit.Text(out bonusText).FontSize(34).Tinted(Palette.Yellow)).Inactive();
        // Two handles are kept for the prompt: the text to write in, and further down the object
        // to show or hide.
        var prompt = Kit.Text(out promptText, TextLook.Small).FontSize(26).Sized(560, 40);
        var track = Kit.Slider(out quantity, 1, 1, 420);
        // Boxes are bought whole, so the slider must not stop between two numbers.
        quantity.WholeNumbers = true;
        // The bonus and the prompt lie in a strip of fixed height, 56, so swapping one for the
        // other does not move the slider or the rows around it.
        return Kit.Column(
            Kit.Row(track, Kit.Text(out count, TextLook.Heading).Sized(110, 0)).Gap(2 * Kit.Unit),
            Kit.Box(0, 56).Wide().WithChildren(bonus.Pin(Align.Center), prompt.Pin(Align.Center).As(out promptGroup)))
            .Gap(Kit.Unit).Named("box-quantity");
    }

    /// <summary>The box on its rarity's ground with its name and spins, as both box popups show it on their left.</summary>
    private static SceneObject BoxFace(string box, out RaritySpriteSwitcher ground, out Image boxImage, out SmartText title, out SmartText spins) =>
        Kit.Column(
            EffectWidgets.RarityGround(out ground, RarityExtension.RarityType.Item).Sized(380, 380).WithChildren(
                Kit.Picture("shape-rays").Fill().Tinted(Color.White.WithAlpha(0.25f)).Turning(30),
                Kit.Icon(out boxImage, box, 300).Pin(Align.Center)),
            Kit.Text(out title, TextLook.Title),
            Kit.Text(out spins, TextLook.Body).Sized(460, 0)).Gap(2 * Kit.Unit).Sized(480, 0);

    /// <summary>The right panel of a box popup: what it holds, turned over by the info button to its odds.</summary>
    private static SceneObject InfoPanel(SceneObject contents, SceneObject odds, out AnimatedSmartButton flipButton)
    {
        // Square, with the heading's height as its side, so it fits the heading strip of either
        // page.
        var flip = Kit.IconButton(out flipButton, "icon-info", ButtonStyle.Yellow, InfoHeadingHeight).Named("box-info").Pin(Align.TopRight);
        // The height is the heading, a gap of two units and the 560 of the scroll area in Box,
        // which makes 560 plus eleven units. Both pages fill this one box, so turning the panel
        // over never changes the window's size. A new scroll height must be changed here as well.
        return Kit.Box(InfoWidth, InfoHeadingHeight + 2 * Kit.Unit + 560).Named("box-info-panel").WithChildren(contents, odds, flip);
    }

    /// <summary>
    /// Only the shape of the line: the caller gets the text component and decides what it says. The
    /// width leaves four units of the panel free.
    /// </summary>
    private static SceneObject MoreInfo(out SmartText text) =>
        Kit.Text(out text, TextLook.Body).FontSize(30).Sized(InfoWidth - 4 * Kit.Unit, 96);

    /// <summary>
    /// The button component is dropped, so callers can only show or hide the object; nothing here
    /// listens for a click on it.
    /// </summary>
    private static SceneObject Unavailable() => Kit.Button(out _, "box-popup-unavailable", ButtonStyle.Grey).Inactive();

    /// <summary>
    /// A plain box: the box and its spins on the left; on the right the characters it can hold with how soon its pity pays, and
    /// turned over, what else it gives.
    /// </summary>
    private static SceneObject ChanceBox()
    {
        // The same button later fills both priceButton and purchaseButton, as in Box.
        var price = CurrencyWidgets.Price(out var button);
        var left = BoxFace("box-mega", out var ground, out var boxImage, out var boxTitle, out var spins);
        // Kept as an array because the lines are used three times: to colour the last one, to lay
        // them out and to hand over their text objects. A lazy query would make new lines each
        // time, and the popup would write to ones that are not shown.
        var lines = Enumerable.Range(0, 3).Select(_ => ChanceLine()).ToArray();

        // The disclaimer speaks of the hyper characters that the player cannot draw yet.
        lines[^1].Require<BoxShopPopupTextObject>().backgroundSpriteSwitcher.Set(Tamblor.Common.DataTypes.Rarity.Hyper);
        // At 300 across, centred in a box 240 high, the glow reaches 30 past the top and bottom
        // edges. It starts hidden and is handed over by itself, so it can be shown apart from the
        // portraits.
        var hyperGlow = Kit.Picture("shape-glow").Sized(300, 300).Tinted(Palette.Purple.WithAlpha(0.6f)).Pulsing(1.08f, 1.2f).Pin(Align.Center)
            .Inactive();
        // The box fixes the room that the portraits take to 240, whatever the size of what is
        // pinned in it.
        var portraits = Kit.Box(InfoWidth, 240).WithChildren(
            hyperGlow,
            EffectWidgets.Flipper(out var flipper, 260).Pin(Align.Center));
        // The portraits come first and the lines follow in array order, so the recoloured line is
        // at the bottom. The column is handed over as one element, which lets the popup hide
        // portraits and odds together.
        var animals = Kit.Column([portraits, .. lines]).Gap(Kit.Unit).Named("box-animal-chances");
        // The front page. Unlike the one in Box it has no scroll area, so the portraits and three
        // lines have to fit the panel's fixed height.
        var contents = Kit.Column(
            Kit.Text("box-popup-contents", TextLook.Heading).Sized(InfoWidth - 2 * InfoHeadingHeight, InfoHeadingHeight),
            animals).Gap(2 * Kit.Unit).Aligned(Align.Top).Fill();
        // Each line gives back its amount and its whole row, so that a box without gems, for
        // instance, can have the gem row hidden instead of showing an empty amount.
        var drops = Kit.Column(
            DropLine("icon-coin", "box-chance-coins", out var coins, out var coinGroup),
            DropLine("icon-experience", "box-chance-xp", out var xp, out var xpGroup),
            DropLine("icon-gem", "box-chance-gems", out var gems, out var gemGroup),
            DropLine("icon-doubler", "box-chance-doublers", out var doublers, out var doublerGroup)).Gap(Kit.Unit).Named("box-drops");
        // The back page, hidden until the panel is turned over. The rune chance is a text of its
        // own below the drops and so stays when the drops are hidden.
        var odds = Kit.Column(
            Kit.Text(out var infoTitle, TextLook.Heading).Sized(InfoWidth - 2 * InfoHeadingHeight, InfoHeadingHeight),
            drops,
            Kit.Text(out var rune, TextLook.Body).FontSize(30).Tinted(Palette.Yellow).Sized(InfoWidth - 4 * Kit.Unit, 48),
            MoreInfo(out var moreInfo)).Gap(2 * Kit.Unit).Aligned(Align.Top).Fill()
            .Inactive();
        var right = InfoPanel(contents, odds, out var flipButton);
        var unavailable = Unavailable();
        // This popup fills the same quantity fields as Box, so the block is built for it too, but
        // it goes into the row hidden.
        var slider = Quantity(out var quantity, out var count, out var bonus, out var bonusText, out var promptGroup, out var promptText);
        // The spacer keeps the buttons at the right end of the row whether or not the quantity
        // block is shown.
        var window = Window(out var title, BoxWidth,
            Kit.Row(left, right).Gap(6 * Kit.Unit),
            Kit.Row(slider.Inactive(), Kit.Spacer(), unavailable, price).Gap(3 * Kit.Unit).Wide()).Named("shop-popup-chance-box");
        window.WithChildren(Kit.Icon(out var corner, "box-mega", 96).Pin(Align.TopLeft, 24, 8));
        // The lines reach the popup as textObjects in the order they are laid out, so the last
        // entry is the one at the bottom with the hyper ground.
        return window.Inactive().With(new BoxShopPopup
        {
            popupTitle = title,
            priceButton = button,
            buyOnClick = false,
            purchaseButton = button,
            boxImage = boxImage,
            cornerIcon = corner,
            titleText = boxTitle,
            infoTitleText = infoTitle,
            openSpinsText = spins,
            unavailablePurchaseButton = unavailable,
            sliderParent = slider,
            slider = quantity,
            sliderValue = count,
            raritySwitchers = [ground],
            bonusGroup = bonus,
            bonusPromptGroup = promptGroup,
            bonusText = bonusText,
            bonusPromptText = promptText,
            infoElementContainer = right,
            primaryInfoElement = contents,
            secondaryInfoElement = odds,
            flipInfoButton = flipButton,
            moreInfoText = moreInfo,
            animalChancesElement = animals,
            dropsElement = drops,
            coinDropsElement = coinGroup,
            gemDropsElement = gemGroup,
            doublerDropsElement = doublerGroup,
            xpDropsElement = xpGroup,
            coinsText = coins,
            gemsText = gems,
            bombDoublersText = doublers,
            xpText = xp,
            runeDropChanceText = rune,
            animalFlipper = flipper,
            hyperAnimalEffectGroup = hyperGlow,
            textObjects = [.. lines.Select(line => line.Require<BoxShopPopupTextObject>())],
        });
    }

    /// <summary>A line of a plain box's character odds on the ground of its rarity, with a second line for the hyper pity.</summary>
    private static SceneObject ChanceLine()
    {
        // The switcher goes into the text object, which is how ChanceBox reaches it to recolour
        // the last line.
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill();
        // The dark sheet is inset by 4, so the rarity shows as a rim around it while the text
        // stays readable. The two texts are 64 and 32 high with no gap, 96 in all, which leaves 8
        // above and below in a line of 112.
        return Kit.Box(InfoWidth - 4 * Kit.Unit, 112).Named("box-chance-line").WithChildren(
                ground,
                Kit.Flat(Palette.Ink.WithAlpha(0.35f), 16).Fill(4),
                Kit.Column(
                    Kit.Text(out var regular, TextLook.Body).FontSize(28).Sized(InfoWidth - 8 * Kit.Unit, 64),
                    Kit.Text(out var hyper, TextLook.Small).FontSize(24).Tinted(Palette.Yellow).Sized(InfoWidth - 8 * Kit.Unit, 32))
                    .Gap(0).Pin(Align.Center))
            .With(new BoxShopPopupTextObject { regularText = regular, hyperText = hyper, backgroundSpriteSwitcher = rarity });
    }

    /// <summary>
    /// The object returned and the one given as group are the same: the caller lays out the first
    /// and passes the second to the popup to show or hide. The label takes the spare width, which
    /// keeps the amounts in line at the right edge.
    /// </summary>
    private static SceneObject DropLine(string sprite, string key, out SmartText amount, out SceneObject group) =>
        group = Kit.Flat(Palette.PanelDeep, 20).Named("box-drop").InRow(
                Kit.Icon(sprite, 64),
                Kit.Text(key, TextLook.Body).Aligned(Align.Left).Wide(),
                Kit.Text(out amount, TextLook.Heading).Tinted(Palette.Yellow))
            .Gap(2 * Kit.Unit).Pad(new Insets(2 * Kit.Unit, Kit.Unit)).Sized(InfoWidth - 4 * Kit.Unit, 80);

    /// <summary>
    /// A template for one cell of the grid in Box. Its ground uses the character set of rarity
    /// pictures, where the cosmetic card uses the item set. The portrait stands on the bottom edge
    /// instead of in the centre.
    /// </summary>
    public static SceneObject AnimalCard()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Character).Fill(4);
        return Kit.Rounded(Palette.Card, 20, Palette.CardDeep).Named("box-animal").Sized(CardWidth, CardHeight)
            .WithChildren(ground, Kit.Icon(out var portrait, null, 140).Pin(Align.Bottom, y: 4))
            .With(new BoxShopPopupAnimalElement { animalIcon = portrait, raritySwitchers = [rarity] });
    }

    /// <summary>
    /// The counterpart of AnimalCard for the same grid, so the two must keep one size to be mixed
    /// in it.
    /// </summary>
    public static SceneObject CosmeticCard()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(4);
        return Kit.Rounded(Palette.Card, 20, Palette.CardDeep).Named("box-cosmetic").Sized(CardWidth, CardHeight)
            .WithChildren(ground, Kit.Icon(out var icon, null, 120).Pin(Align.Center))
            .With(new BoxShopPopupCosmeticElement { icon = icon, raritySwitchers = [rarity] });
    }

    /// <summary>
    /// A single set has no paging, so the picture that SetWindow gives back is not needed. The
    /// render name and the title key are what sets this window apart from the mega offer's.
    /// </summary>
    private static SceneObject CosmeticSet()
    {
        var window = SetWindow(out var parts, out _, "shop-cosmetic-set", "shop-product-skin").Named("shop-popup-set");
        // The shared parts are copied into the component field by field; MegaOffer repeats the
        // same list, so a new part has to be added in SetParts and in both.
        return window.Inactive().With(new CosmeticSetShopPopup
        {
            popupTitle = parts.Title,
            priceButton = parts.Price,
            head = parts.Head,
            outfit = parts.Outfit,
            bomb = parts.Bomb,
            weapon = parts.Weapon,
            raritySpriteSwitchers = [parts.Ground],
            timer = parts.Timer,
            setName = parts.Name,
            setNameCentered = parts.CentredName,
            bonusText = parts.Bonus,
            loadoutRenderer = parts.Renderer,
            rightPanel = parts.Details,
            glow = parts.Glow,
        });
    }

    /// <summary>A set's popup with arrows either side of the set, which page through the sets of a mega offer.</summary>
    private static SceneObject MegaOffer()
    {
        // It needs the picture as well as the parts, because the arrows are hung on it after the
        // window is built.
        var window = SetWindow(out var parts, out var picture, "shop-mega-offer", "shop-element-megaoffer").Named("shop-popup-megaoffer");
        // The arrows are children of the picture, so they stay at its sides wherever the row
        // places it.
        picture.WithChildren(
            Kit.IconButton(out var left, "icon-arrow-left", ButtonStyle.Yellow).Named("mega-previous").Pin(Align.Left, -Kit.Unit),
            Kit.IconButton(out var right, "icon-arrow-right", ButtonStyle.Yellow).Named("mega-next").Pin(Align.Right, -Kit.Unit));
        return window.Inactive().With(new MegaOfferCosmeticShopPopup
        {
            popupTitle = parts.Title,
            priceButton = parts.Price,
            head = parts.Head,
            outfit = parts.Outfit,
            bomb = parts.Bomb,
            weapon = parts.Weapon,
            raritySpriteSwitchers = [parts.Ground],
            timer = parts.Timer,
            setName = parts.Name,
            setNameCentered = parts.CentredName,
            bonusText = parts.Bonus,
            loadoutRenderer = parts.Renderer,
            rightPanel = parts.Details,
            glow = parts.Glow,
            leftButton = left,
            rightButton = right,
        });
    }

    /// <summary>
    /// Builds the window and leaves the component to the caller, since the two set popups use
    /// different ones. The renderId names the loadout render, and each caller passes its own.
    /// </summary>
    private static SceneObject SetWindow(out SetParts set, out SceneObject picture, string renderId, string titleKey)
    {
        // The order here is a contract: the cards are later read by index as head, outfit, bomb
        // and weapon. Moving a name would put a part's picture under another part's label.
        var cards = ((string[])["hat", "outfit", "bomb", "weapon"]).Select(part => SetPartCard("cosmetic-part-" + part)).ToArray();
        var price = CurrencyWidgets.Price(out var button);
        // The turning rays are kept as glow, so the popup can hide them without touching the
        // ground or the character.
        picture = EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Sized(460, 520).WithChildren(
            Kit.Picture("shape-rays").Fill().Tinted(Color.White.WithAlpha(0.2f)).Turning(40).As(out var glow),
            CharacterWidgets.Loadout(out var renderer, renderId, 440).Pin(Align.Bottom, y: 2 * Kit.Unit));
        // The set's name is built twice, once alone on its line and once beside the countdown. The
        // popup gets both, to choose by whether there is a timer to show; neither is hidden here.
        var right = Kit.Column(
            Kit.Text(out var centred, TextLook.Title),
            Kit.Row(Kit.Text(out var name, TextLook.Title), CurrencyWidgets.Countdown(out var timer)).Gap(2 * Kit.Unit),
            Kit.Grid(SetPartSize, SetPartSize, 2, cards).Gap(2 * Kit.Unit),
            Kit.Text(out var bonus, TextLook.Body).Sized(520, 0),
            price).Gap(3 * Kit.Unit).Sized(560, 0);
        // The row holds a picture of 460 and a column of 560; with the gap and the window's
        // padding that has to fit in 1260.
        var window = Window(out var title, 1260, Kit.Row(picture, right).Gap(6 * Kit.Unit));
        title.LocalizedText = titleKey.ToLsTag();
        var parts = cards.Select(card => card.Require<CosmeticSetElement>()).ToArray();
        // The arguments go by position and several neighbours share a type, such as name, centred
        // and bonus, or glow and right. Swapping two of them would compile and only be noticed on
        // the screen.
        set = new SetParts(title, button, parts[0], parts[1], parts[2], parts[3], ground, timer, name, centred, bonus, renderer, glow, right);
        return window;
    }

    /// <summary>
    /// The cell size of the grid in SetWindow and the side of each part card, so that the cards
    /// fill their cells.
    /// </summary>
    private const float SetPartSize = 176;

    /// <summary>
    /// The label starts with the part's own key, such as "cosmetic-part-hat" for the first card,
    /// and is handed over as nameText so the popup can replace it. At 164 wide it keeps 6 clear on
    /// either side of the card.
    /// </summary>
    private static SceneObject SetPartCard(string partKey)
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(4);
        return Kit.Rounded(Palette.Card, 20, Palette.CardDeep).Named("set-part").Sized(SetPartSize, SetPartSize).WithChildren(
                ground,
                Kit.Icon(out var icon, null, 120).Pin(Align.Center, y: -12),
                Kit.Text(out var name, TextLook.Small, partKey).FontSize(22).Sized(SetPartSize - 12, 30).Pin(Align.Bottom, y: 8))
            .With(new CosmeticSetElement { cosmeticRender = icon, nameText = name, raritySpriteSwitchers = [rarity] });
    }

    /// <summary>What the popups of a set share.</summary>
    private sealed record SetParts(
        SmartText Title,
        PriceButton Price,
        CosmeticSetElement Head,
        CosmeticSetElement Outfit,
        CosmeticSetElement Bomb,
        CosmeticSetElement Weapon,
        RaritySpriteSwitcher Ground,
        RemainingTimeElement Timer,
        SmartText Name,
        SmartText CentredName,
        SmartText Bonus,
        LoadoutRenderer Renderer,
        SceneObject Glow,
        SceneObject Details);

    /// <summary>
    /// Shows the sum of the purchase in one row: the doublers left on one side, the picture in the
    /// middle and the amount added on the other.
    /// </summary>
    private static SceneObject TokenDoublers()
    {
        var price = CurrencyWidgets.Price(out var button);
        var window = Window(out var title, 900,
            Kit.Row(
                Kit.Column(Kit.Text("shop-tokendoubler-doublers-left", TextLook.Small), Kit.Text(out var left, TextLook.Huge).Tinted(Palette.Yellow)).Gap(Kit.Unit),
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Item).Sized(300, 300).WithChildren(
                    Kit.Picture("shape-rays").Fill().Tinted(Color.White.WithAlpha(0.2f)).Turning(40),
                    Kit.Icon("icon-doubler", 220).Pin(Align.Center)),
                Kit.Column(Kit.Text("shop-doublers-adds", TextLook.Small), Kit.Text(out var amount, TextLook.Huge).Tinted(Palette.Green)).Gap(Kit.Unit))
                .Gap(6 * Kit.Unit),
            price).Named("shop-popup-doublers");
        // The title is fixed by key here, as in SetWindow, because the window is only ever used
        // for this product.
        title.LocalizedText = "shop-product-tokendoublers".ToLsTag();
        // The component has no switcher among its fields, so the ground is coloured once here and
        // keeps that rarity.
        ground.Set(Tamblor.Common.DataTypes.Rarity.Legendary);
        return window.Inactive().With(new TokenDoublerShopPopup
        {
            popupTitle = title,
            priceButton = button,
            doublersLeftText = left,
            doublersAmountText = amount,
        });
    }

    /// <summary>A titled window with the red cross, like every popup's, that lives in a view of several.</summary>
    private static SceneObject Window(out SmartText title, float width, params IEnumerable<SceneObject?> children)
    {
        // The banner's distance from the panel's edge, used again in the top padding so that the
        // content starts below the banner.
        const float Margin = 2 * Kit.Unit;
        // The title is inset by 144 on both sides, the banner's height plus 32. That keeps long
        // titles off the cross on the right, and being equal on both sides it keeps them centred.
        var banner = Kit.Flat(Palette.Sky, 24).Dock(Align.Top, TitleHeight, Margin).WithChildren(
            Kit.Flat(Color.White.WithAlpha(0.3f)).Dock(Align.Top, Kit.Unit, Kit.Unit + 2),
            Kit.Text(out title, TextLook.Title).FontSize(54).Fill(new Insets(TitleHeight + 32, Kit.Unit)),
            Kit.CloseButton().Pin(Align.Right, 12, -3));
        // The top padding is the margin, the 112 of the banner and five more units, which makes
        // 112 plus seven units. The banner is docked, so without this padding the first row would
        // lie under it. The children may include nulls, which are passed on to Kit.Panel as they
        // are.
        return Kit.Panel([banner, .. children]).Gap(4 * Kit.Unit)
            .Pad(new Insets(6 * Kit.Unit, Margin + TitleHeight + 5 * Kit.Unit, 6 * Kit.Unit, 6 * Kit.Unit))
            .Sized(width).Pin(Align.Center);
    }
}
