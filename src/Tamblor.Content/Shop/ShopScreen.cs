/*
 * Builds the scene objects of the shop: the whole menu, one section row, one navigation tab, and
 * the framed blocks that fill sections. Each public method puts its tree together from Kit pieces,
 * catches the parts that change later through out variables, and hands them to a component such as
 * ShopMenu or GenericShopElement. Build leaves its section row and tab bar empty and gives
 * ShopMenu their rects. The blocks share Frame for their border and ground, and several share
 * Heading for their title row. No state is kept between calls, so every call yields a fresh tree.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shop;
using Tamblor.Content.Rewards;

namespace Tamblor.Content.Shop;

/// <summary>The shop's screen: the bar of sections above a sideways row of them, and the blocks that sections are made of.</summary>
internal static class ShopScreen
{
    private const float NavigationHeight = 11 * Kit.Unit;
    /// <summary>
    /// The headings that GenericElement, SpecialOfferElement and MegaOfferElement lay out
    /// themselves use this height as well as Heading does, so titles stay level from block to
    /// block.
    /// </summary>
    private const float ElementTitleHeight = 9 * Kit.Unit;
    private const float ElementPadding = 2 * Kit.Unit;
    private const float FrameRadius = 36;
    /// <summary>
    /// Also taken off FrameRadius for whatever lies inside the border: 36 - 6 = 30, which keeps the
    /// inner corner parallel to the outer one.
    /// </summary>
    private const float FrameWidth = 6;

    // The single-purpose blocks stand as tall as two rows of the plain cards.
    private const float BlockWidth = 560;
    /// <summary>
    /// Two cards of 396 and the one gap between them, 792 plus two units. The gap repeats the
    /// spacing set in GenericElement, so a change to either must be made to both or the blocks stop
    /// matching in height.
    /// </summary>
    private const float BlockHeight = 2 * 396 + 2 * Kit.Unit;

    // The spin's reel shows its cards at half their size, the height of one whole card.
    private const float ReelScale = 0.5f;
    /// <summary>
    /// The two units are spare room around the shrunk card. Seen before shrinking, the reel is
    /// SummaryTiles.Height plus four units tall.
    /// </summary>
    private const float ReelHeight = SummaryTiles.Height * ReelScale + 2 * Kit.Unit;
    private const float WelcomeWidth = 720;
    private const float MegaWidth = 1060;
    /// <summary>
    /// The tile width is worked out from this count, so a higher number makes narrower tiles within
    /// the same MegaWidth, not a wider block.
    /// </summary>
    private const int MegaTiles = 4;
    /// <summary>
    /// Three tiles and the two one-unit gaps between them come to BlockWidth less four units, so a
    /// row of the pass grid fits in its block with a little to spare.
    /// </summary>
    private const float PassTileWidth = BlockWidth / 3 - 2 * Kit.Unit;
    private const float PassTileHeight = 124;

    public static SceneObject Build()
    {
        // The row starts empty; its rect goes to ShopMenu as sectionHolder, while the row itself
        // becomes the content of the scroll below.
        var sections = Kit.Row().Named("sections").Gap(6 * Kit.Unit).Pad(2 * Kit.Unit, 0).Aligned(Align.TopLeft).AsRect(out var holder);
        var scroll = Kit.Scroll(out var view, sections, horizontal: true).Grow();
        var background = Kit.Box().Fill().With(new ScrollingBackground(), out var seasonal);
        var navigation = Kit.Tabs().Named("navigation").AsRect(out var bar);
        var pointer = PointerWidgets.BobbingHand(Direction.Bottom).Named("shop-free-pointer").Inactive();
        // The arrows become children of the scroll, not of the sections row, so they hold to its
        // left and right edges while the sections move. Both start hidden and are handed to
        // ShopCallToAction.
        var left = Kit.Icon("icon-arrow-left", 72).Pin(Align.Left, Kit.Unit).Pulsing().Inactive();
        var right = Kit.Icon("icon-arrow-right", 72).Pin(Align.Right, Kit.Unit).Pulsing().Inactive();
        var bubble = Kit.Pill(Kit.Text(out var bubbleText, TextLook.Small).Sized(360, 0)).Named("description").Inactive();
        var menu = Kit.Menu(navigation, scroll.WithChildren(left, right), pointer, bubble);
        // Depends on Kit.Menu having made a child named "backdrop". If that name changes, Find
        // gives null and this line throws when the shop is built, as the ! only quiets the
        // compiler.
        menu.Transform.Find("backdrop")!.SceneObject.WithChildren(background);
        // This component and ShopMenu refer to each other, so one has to be created before the
        // other exists. This one goes first, with its menu still null.
        var callToAction = new ShopCallToAction
        {
            shopMenu = null!,
            scrollRect = view,
            leftPointer = left,
            rightPointer = right,
            elementPointer = pointer,
        };
        var shop = new ShopMenu
        {
            sectionHolder = holder,
            navigationSectionHolder = bar,
            switchToBbButton = (RectTransform)Kit.Box().Inactive().Transform,
            scrollRect = view,
            scrollingBackground = seasonal,
            // The blocks grow into place without overshooting it: taller than their size, all their texts would be painted anew.
            shopElementsAnimCurve = Curve.Smooth((0, 0), (0.6f, 0.96f), (1, 1)),
            shopCallToAction = callToAction,
            descriptionElementGroup = (RectTransform)bubble.Transform,
            descriptionElementText = bubbleText,
        };
        // Closes the circle between the two components. It stands before either is attached to the
        // menu, so neither is attached with a missing reference.
        callToAction.shopMenu = shop;
        return menu.With(callToAction).With(shop);
    }

    /// <summary>
    /// AsRect runs before the argument of With is evaluated, so row is already set when
    /// ShopSectionUI takes it. The component thus holds the rect of the very object it sits on.
    /// </summary>
    public static SceneObject Section() =>
        Kit.Row().Named("section").Gap(3 * Kit.Unit).Aligned(Align.TopLeft).AsRect(out var row).With(new ShopSectionUI { rectTransform = row });

    public static SceneObject NavigationEntry()
    {
        // The blue plate kept as selectedImage starts active while the badge starts hidden, so a
        // new tab looks selected until its plate is turned off.
        var tab = Kit.Flat(Palette.Panel.WithAlpha(0.6f), FrameRadius - FrameWidth).Named("shop-tab").Sized(300, NavigationHeight).Solid().WithChildren(
            Kit.Picture(Kit.PlateOf(ButtonStyle.Blue)).Fill().As(out var selected),
            Kit.Text(out var title).Fill(new Insets(2 * Kit.Unit, Kit.Unit, 2 * Kit.Unit, 2 * Kit.Unit)),
            Kit.Badge(out var notice).Pin(Align.TopRight, -Kit.Unit, -Kit.Unit).As(out var badge).Inactive());
        return tab.Clicking().Pressed(new SmartButton()).Out(out SmartButton button).With(new ShopNavigationSectionUI
        {
            text = title,
            noticeText = notice,
            noticeImage = badge,
            selectedImage = selected,
            button = button,
        });
    }

    /// <summary>A framed block with a title and corner icon over a grid of cards.</summary>
    public static SceneObject GenericElement()
    {
        // Starts without cards; the component receives this rect as productParent and the layout
        // as gridLayout. Two rows here are what BlockHeight counts on.
        var grid = Kit.Box().Named("products").With(new GridLayout { Rows = 2, Alignment = Align.TopLeft }, out var layout).AsRect(out var cards);
        layout.Spacing = new Vector2(2 * Kit.Unit);
        var countdown = CurrencyWidgets.Countdown(out var timer);
        var heading = Kit.Row(
            Kit.Icon(out var corner, "icon-shop", 64),
            Kit.Text(out var title, TextLook.Heading).Aligned(Align.Left).Wide(),
            countdown).Gap(Kit.Unit).Sized(0, ElementTitleHeight).Wide();
        // Hidden at first, and reached through freeBanner. The text has no key, so it is blank
        // until displayText is filled.
        var banner = Kit.Pill(Kit.Text(out var bannerText, TextLook.Heading).FontSize(30)).Tinted(Palette.Red).Named("shop-element-banner")
            .Rotated(0, 0, -6).Pin(Align.TopRight, 3 * Kit.Unit, -2 * Kit.Unit).Inactive();
        var element = Frame(out var band, heading, grid).Named("shop-element");
        // The banner is added to the finished frame and not passed to Frame, so it is no row of
        // the column and can sit on the corner by its pin. WithChildren changes element in place,
        // which is why its result is dropped.
        element.WithChildren(banner.With(new GenericShopElementBanner { displayText = bannerText }, out var freeBanner));
        return element.With(new GenericShopElement
        {
            productParent = cards,
            freeBanner = freeBanner,
            timer = timer,
            gridLayout = layout,
            titleText = title,
            cornerIcon = corner,
            image = band,
        });
    }

    /// <summary>The creator whom the player supports, with a way to name one.</summary>
    public static SceneObject CreatorBoostElement()
    {
        // Front asks for a creator, back shows the code in use. Both fill the same body, so just
        // one of them should be active at a time; a new block begins with front.
        var front = Kit.Column(
            Kit.Icon("icon-heart", 120),
            Kit.Text("shop-creator-boost-prompt", TextLook.Body).Sized(380, 0),
            Kit.Button(out var connect, "shop-creator-boost-enter", ButtonStyle.Green)).Gap(2 * Kit.Unit);
        var back = Kit.Column(
            Kit.Text("shop-creator-boost-supporting", TextLook.Small),
            Kit.Text(out var code, TextLook.Title).Tinted(Palette.Yellow),
            Kit.Row(
                Kit.Button(out var change, "shop-creator-boost-change").Sized(200, 88),
                Kit.Button(out var stop, "shop-creator-boost-stop", ButtonStyle.Red).Sized(200, 88)).Gap(Kit.Unit)).Gap(2 * Kit.Unit);
        var body = Kit.Box(BlockWidth, BlockHeight).WithChildren(front.Fill(), back.Fill().Inactive());
        // The whole frame is clickable as well as the buttons inside it, and the component gets
        // each of them separately.
        return Frame(out _, Heading("icon-heart", "shop-element-creatorboost"), body).Named("shop-element-creatorboost").Clickable(out var element).With(new CreatorBoostShopElement
        {
            front = front,
            back = back,
            creatorCodeText = code,
            connectButton = connect,
            changeButton = change,
            stopButton = stop,
            elementButton = element,
        });
    }

    /// <summary>The season pass while it is not the player's: what its paid track gives, and the way to it.</summary>
    public static SceneObject PassElement()
    {
        // Filled by position while the tiles are made: the tile at index 0 shows box-rare and its
        // text lands in counts[0], read below as rareBoxCount. Reordering the icons means
        // reordering those reads too.
        var counts = new SmartText[6];
        string[] icons = ["box-rare", "box-epic", "box-legendary", "box-mythic", "icon-coin", "icon-gem"];
        // Select is lazy, so ToArray is what runs the lambda and fills counts before they are
        // read. It also fixes one set of tiles; going through the query again would make new ones
        // and overwrite the texts.
        var tiles = icons.Select((icon, index) => Kit.Tile(PassTileWidth, PassTileHeight).WithChildren(
            Kit.Icon(icon, 72).Pin(Align.Top, y: Kit.Unit),
            Kit.Text(out counts[index], TextLook.Heading).FontSize(34).Pin(Align.Bottom, y: Kit.Unit).Sized(PassTileWidth - 2 * Kit.Unit, 40)))
            .ToArray();
        var body = Kit.Column(
            Kit.Text(out var season, TextLook.Title).Tinted(Palette.Yellow),
            CurrencyWidgets.Countdown(out var timer),
            Kit.Grid(PassTileWidth, PassTileHeight, 3, tiles).Gap(Kit.Unit),
            Kit.Button(out var activate, "shop-pass-open", ButtonStyle.Green)).Gap(2 * Kit.Unit).Sized(BlockWidth, BlockHeight);
        body.WithChildren(Kit.Box(1, 1).Pin(Align.TopRight, 24, -56).WithChildren(Kit.Render(out var sticker)));
        return Frame(out _, Heading("icon-pass", "shop-element-zephorpass"), body).Named("shop-element-zephorpass").Clickable(out var holder)
            .With(new VARNELZephorPassShopElement
            {
                seasonText = season,
                timer = timer,
                rareBoxCount = counts[0],
                epicBoxCount = counts[1],
                legendaryBoxCount = counts[2],
                mythicBoxCount = counts[3],
                coinsCount = counts[4],
                xpCount = counts[5],
                activateButton = activate,
                holderButton = holder,
                stickerImage = sticker,
            });
    }

    /// <summary>The offer to keep one's progress safe with an account, and what linking one brings.</summary>
    public static SceneObject ConnectElement()
    {
        // The reward icon is made without a sprite and the prompt without a key, so both stay
        // empty until set through rewardImage and prompText.
        var body = Kit.Column(
            Kit.Rounded(Palette.PanelDeep, 32, Palette.Well).Sized(240, 240).WithChildren(
                Kit.Picture("shape-rays").Fill().Tinted(Color.White.WithAlpha(0.2f)).Turning(30),
                Kit.Icon(out var reward, null, 200).Pin(Align.Center)),
            Kit.Text(out var prompt, TextLook.Body).Sized(BlockWidth, 120),
            Kit.Button(out var connect, "shop-qyconnect-button", ButtonStyle.Green, "icon-link")).Gap(3 * Kit.Unit).Sized(BlockWidth, BlockHeight);
        return Frame(out _, Heading("icon-account", "shop-element-connectqyid"), body).Named("shop-element-connect")
            .With(new ConnectShopElement { rewardImage = reward, prompText = prompt, connectButton = connect });
    }

    /// <summary>The welcome offer's block, which holds the card that the catalogue names.</summary>
    public static SceneObject WelcomePackElement()
    {
        // The fixed size lets the block keep its room while no card is in it yet. The card's
        // parent is the rect passed on as spawnHolder.
        var holder = Kit.Box(WelcomeWidth, BlockHeight).Named("welcome-pack-holder").AsRect(out var spawn);
        return Frame(out _, Heading("icon-gift", "shop-element-welcomepack"), holder).Named("shop-element-welcome-pack")
            .With(new WelcomePackShopElement { spawnHolder = spawn });
    }

    /// <summary>A special offer's block, named after the offer, around its card.</summary>
    public static SceneObject SpecialOfferElement()
    {
        // The card must carry a SpecialOfferShopProduct, since Require looks for one on it below.
        // The block is framed around the card itself and so takes no size from BlockWidth or
        // BlockHeight.
        var card = ShopCards.SpecialOffer();
        // Heading is no use here because it takes a fixed key and keeps its text to itself, while
        // this title has to be handed to the component.
        var heading = Kit.Row(Kit.Icon("icon-gift", 64), Kit.Text(out var title, TextLook.Heading).Aligned(Align.Left).Wide())
            .Gap(Kit.Unit).Sized(0, ElementTitleHeight).Wide();
        return Frame(out _, heading, card).Named("shop-element-special-offer").With(new SpecialOfferElementUI
        {
            shopProduct = card.Require<SpecialOfferShopProduct>(),
            title = title,
        });
    }

    /// <summary>The mega offer: the event's sets side by side, how many are the player's, and what each costs.</summary>
    public static SceneObject MegaOfferElement()
    {
        // The tiles are gone through twice, once for the row and once for their components.
        // Without ToArray the second pass would build another four, and the block would drive
        // tiles that are not on screen.
        var tiles = Enumerable.Range(0, MegaTiles).Select(_ => MegaOfferTile()).ToArray();
        var heading = Kit.Row(
            Kit.Icon("icon-brush", 64),
            Kit.Text(out var name, TextLook.Heading).Aligned(Align.Left).Wide(),
            CurrencyWidgets.Countdown(out var timer)).Gap(Kit.Unit).Sized(0, ElementTitleHeight).Wide();
        var footer = Kit.Row(
            Kit.Pill(Kit.Icon("icon-check", 40), Kit.Text(out var owned, TextLook.Heading).FontSize(34)).Named("mega-owned"),
            Kit.Spacer(),
            Kit.Pill(Kit.Text(out var price, TextLook.Heading).FontSize(34)).Named("mega-price"))
            .Wide();
        var body = Kit.Column(Kit.Row(tiles).Gap(2 * Kit.Unit), footer).Gap(2 * Kit.Unit).Sized(MegaWidth, BlockHeight);
        return Frame(out _, heading, body).Named("shop-element-megaoffer").With(new MegaOfferShopElement
        {
            timer = timer,
            elements = [.. tiles.Select(tile => tile.Require<MegaOfferProductElement>())],
            ownedText = owned,
            eventName = name,
            priceText = price,
        });
    }

    private static SceneObject MegaOfferTile()
    {
        // Four tiles have three gaps of two units between them, so six units come off MegaWidth
        // before it is split in four. The row then fills the width exactly.
        const float Width = (MegaWidth - 2 * (MegaTiles - 1) * Kit.Unit) / MegaTiles;
        // Of the fourteen units held back, two are the gap above the footer in MegaOfferElement
        // and twelve are left for the footer.
        const float Height = BlockHeight - 14 * Kit.Unit;
        // The countdown and the status column below are pinned to the same spot at the bottom, so
        // they would overlap if both were active. The countdown is the one that shows at first.
        var available = Kit.Pill(CurrencyWidgets.Countdown(out var timer)).Named("mega-on-sale").Pin(Align.Bottom, y: 2 * Kit.Unit);
        var status = Kit.Column(
                Kit.Icon(out var icon, "icon-lock", 72),
                Kit.Icon(out var pass, "icon-pass", 72).Inactive(),
                Kit.Text(out var statusText, TextLook.Heading).FontSize(30).Sized(Width - 2 * Kit.Unit, 40))
            .Gap(Kit.Unit).Pin(Align.Bottom, y: 2 * Kit.Unit);
        var shade = Kit.Flat(Palette.Ink.WithAlpha(0.45f), 24).Fill(6);
        // Comes last among the tile's children so that its shade covers the set's picture. Shade
        // and status share this one parent, so a single switch dims the tile and shows why.
        var unavailable = Kit.Box().Fill().WithChildren(shade, status).Inactive();
        return Kit.Rounded(Palette.Card, 24, Palette.CardDeep).Named("mega-set").Sized(Width, Height).Solid().Clicking().WithChildren(
                Kit.Flat(Palette.PanelDeep, 20).Fill(6),
                Kit.Picture("shape-rays").Fill(6).Tinted(Color.White.WithAlpha(0.15f)).Turning(40),
                Kit.Icon(out var render, null, Width).Pin(Align.Center, y: -4 * Kit.Unit),
                available,
                unavailable)
            .Pressed(new AnimatedSmartButton()).Out(out AnimatedSmartButton button)
            .With(new MegaOfferProductElement
            {
                skinRender = render,
                availableGroup = available,
                defaultGroup = unavailable,
                timer = timer,
                statusText = statusText,
                iconImage = icon,
                zephorPassImage = pass,
                lockedSprite = SpriteLibrary.Get("icon-lock"),
                ownedSprite = SpriteLibrary.Get("icon-check"),
                button = button,
            });
    }

    // The title row of a single-purpose block: its icon and its name, as every generic block has them.
    private static SceneObject Heading(string icon, string key) => Heading(icon, key, out _);

    /// <summary>
    /// Gives out the icon's image for a caller that swaps its sprite later, as SpinElement does.
    /// The size sets a height only; the width is left to Wide.
    /// </summary>
    private static SceneObject Heading(string icon, string key, out Image image) =>
        Kit.Row(Kit.Icon(out image, icon, 64), Kit.Text(key, TextLook.Heading).Aligned(Align.Left).Wide()).Gap(Kit.Unit)
            .Sized(0, ElementTitleHeight).Wide();

    /// <summary>The daily spin: how many are left, when the next comes, and a reel of what it can win.</summary>
    public static SceneObject SpinElement()
    {
        var reel = SpinReel(out var spinner);
        var available = Kit.Column(
            Kit.Text(out var bottom, TextLook.Body).Sized(380, 0),
            Kit.Plate(ButtonStyle.Purple, Kit.Icon("icon-ad", 56), Kit.Text(out var button).FontSize(36)).Named("spin-watch")
                .Sized(360, Kit.ButtonHeight).Clickable(out var trigger)).Gap(2 * Kit.Unit);
        var unavailable = Kit.Column(Kit.Text("spin-rewards-next", TextLook.Small), CurrencyWidgets.Countdown(out var cooldown)).Gap(Kit.Unit);
        // Of these rows, the notice about missing ads and the cooldown start hidden, so a new
        // block shows the top text, the reel and the watch button.
        var body = Kit.Column(
            Kit.Text(out var top, TextLook.Label).FontSize(34),
            Kit.Well(reel).Sized(BlockWidth, ReelHeight + 4 * Kit.Unit),
            Kit.Text("spin-rewards-ads-unavailable", TextLook.Small).As(out var noAds).Inactive(),
            available,
            unavailable.Inactive()).Gap(2 * Kit.Unit).Sized(BlockWidth, BlockHeight);
        // The block's icon is a gift while a spin can be taken and a clock while the next one is awaited.
        var heading = Heading("icon-gift", "shop-element-rewardedads", out var icon);
        // Takes the sprite that Heading has just put on the icon as the one for true, so the gift
        // is named only once. This must run before anything else changes the icon.
        var waiting = new BoolSpriteSwitcher { image = icon, onTrue = icon.Sprite!, onFalse = SpriteLibrary.Get("icon-clock") };
        return Frame(out _, heading.With(waiting), body).Named("shop-element-rewarded-ads").Clickable(out var element).With(new SpinRewardsShopElement
        {
            availableSwitchers = [waiting],
            elementButton = element,
            triggerButton = trigger,
            cooldownTime = cooldown,
            topText = top,
            bottomText = bottom,
            buttonText = button,
            availableGroup = available,
            unavailableGroup = unavailable,
            unavailableText = noAds,
            spinner = spinner,
        });
    }

    // The prizes ride on the reward screens' own cards, shrunk as a whole so that three of them show in the well; the window
    // that cuts them stays unshrunk, so it cuts where the well ends.
    private static SceneObject SpinReel(out Spinner spinner)
    {
        // Four units narrower than the well, which is also four units taller than the reel, so the
        // window leaves the same margin in both directions.
        var width = BlockWidth - 4 * Kit.Unit;
        // The box is divided by ReelScale so that, once shrunk, it covers the window exactly: at
        // 0.5 it is laid out twice as wide and twice as tall. The spinner's measures are unshrunk
        // too, so its padding of three units shows as one and a half.
        var cards = Kit.Box(width / ReelScale, ReelHeight / ReelScale).Named("reel-cards").Pin(Align.Center).With(spinner = new Spinner
        {
            elementWidth = SummaryTiles.Width,
            padding = 3 * Kit.Unit,
            elementHeightRange = (SummaryTiles.Height * 0.8f, SummaryTiles.Height),
            scaleCurve = Curve.Smooth((0.5f, 0), (1, 1)),
            spinCurve = Curve.Linear((0, 0), (1, 1)),
        });
        cards.Transform.LocalScale = new Vector3(ReelScale);
        // The mask belongs on this outer box. On the cards' box it would be scaled along with
        // them.
        return Kit.Box(width, ReelHeight).Named("reel").With(new RectMask()).WithChildren(cards);
    }

    // The frame takes the catalogue's colour; the dark ground inside it carries the cards, in its middle when its heading is the wider.
    private static SceneObject Frame(out Graphic band, params IEnumerable<SceneObject?> children)
    {
        // The white given here is replaced at once by blue, the colour a block begins with.
        // GenericElement alone passes the band on to its component, as image; the other blocks
        // discard it.
        var frame = Kit.Flat(Color.White, FrameRadius).Out(out band).Solid();
        band.Color = Palette.Blue;
        // The ground and the light strip come before the children so that they lie behind them.
        // The padding adds FrameWidth because the ground is inset by that much, which leaves the
        // content ElementPadding away from the ground's edge.
        return frame.InColumn([
                Kit.Rounded(Palette.PanelDeep, FrameRadius - FrameWidth, Palette.Well).Fill(FrameWidth),
                Kit.Flat(Color.White.WithAlpha(0.12f)).Dock(Align.Top, Kit.Unit / 2, FrameRadius),
                .. children])
            .Pad(ElementPadding + FrameWidth).Gap(ElementPadding).Aligned(Align.Top);
    }
}
