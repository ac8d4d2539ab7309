/*
 * Builds the season pass screen and the popup that sells the pass. Register files both under their
 * view types, while the tiers of the ladder come from PassRows.Row through a template the view
 * itself holds. Pass assembles the scrolling ladder with its bar, the header, the info panel and
 * the column with end reward and purchase buttons, then hands the moving and changing parts to
 * VARNELZephorPassView. Jump, OnBar and Info make pieces for that screen only. Widths along the
 * ladder all derive from PassRows.TierWidth, so that bar, marks and tiers stay in step.
 */
using Tamblor.Client.Rewards;
using Tamblor.Content.Characters;
using Tamblor.Content.Lobby;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The season pass: a header with its clock, the ladder of tiers along its bar, and the end reward beside them.</summary>
internal static class PassScreens
{
    private const float SideWidth = 360;
    private const float BadgeButtonSize = 11 * Unit;
    private const float InfoWidth = 320;
    private const float RaysSize = 360;
    private const float JumpSize = 80;

    /// <summary>The bar along the ladder, the keys counter hanging under the tier reached, and marks for up to a hundred tiers.</summary>
    private const float TrackHeight = 28;
    /// <summary>
    /// The counter is wider than a tier's 272 wide reward button, so it has to fit in height into
    /// the gap between the two rewards, under the badge.
    /// </summary>
    private const float CounterWidth = 300;
    private const float CounterHeight = 40;
    private const float SectionMark = 6;
    private const int MostTiers = 100;
    /// <summary>
    /// Passed to the view as its element padding, and also used below for the room after the last
    /// tier.
    /// </summary>
    private const int ElementPadding = 3;

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELZephorPassView>(Pass);
        AssetCatalog.RegisterTemplate<VARNELBuyZephorPassView>(Buy);
    }

    /// <summary>
    /// Builds the whole screen in one pass. Several parts refer to each other, so the layout is
    /// made first and gets its rect and viewport later, once those objects exist.
    /// </summary>
    private static SceneObject Pass()
    {
        const float TierWidth = PassRows.TierWidth;
        // The viewport is only a placeholder until the ladder is built below, and must be set
        // before the layout runs. One tier's width is kept free on the left and (3 - 1) = 2 on the
        // right.
        var layout = new CulledHorizontalListLayout
        {
            viewport = null!,
            leftPadding = TierWidth,
            rightPadding = (ElementPadding - 1) * TierWidth,
        };

        // The marks between tiers, ahead of the fill; the bar hides those that run past its end.
        var sections = Box(MostTiers * TierWidth, TrackHeight).Named("sections").WithChildren(
            Enumerable.Range(0, MostTiers).Select(tier =>
                OnBar(Flat(Palette.SoftText.WithAlpha(0.5f), SectionMark / 2).Sized(SectionMark, TrackHeight - 10), (tier + 0.5f) * TierWidth)));
        // Children are drawn in order, so the token lies over the fill and the count over both.
        var keys = Box(CounterWidth, CounterHeight).Named("zephorpass-counter").WithChildren(
            Bar(out var fill, CounterWidth, CounterHeight, Palette.Purple).Fill(),
            Icon("icon-token", 64).Pin(Align.Left, -Unit),
            Text(out var progress, TextLook.Label).Fill(4));
        // Only the marks sit inside the mask. The counter hangs below the bar and would be cut
        // away if it were masked too. The green fill starts with no width, and its pivot at the
        // left edge makes it grow to the right when the view widens it.
        var bar = Flat(Palette.Well, TrackHeight / 2).Named("zephorpass-bar").Sized(0, TrackHeight).WithChildren(
            Box().Fill().With(new RectMask()).WithChildren(OnBar(sections, 0, pivotX: 0)),
            OnBar(Flat(Palette.Green, TrackHeight / 2).Sized(0, TrackHeight), 0, pivotX: 0).AsRect(out var fillToReached),
            OnBar(keys, 0, -(PassRows.BadgeSize / 2) - (Unit / 2), pivotY: 1));
        // The tiers' parent comes after the bar, so badges are drawn over it. The bar begins one
        // tier's width in, the same amount as the layout's left padding.
        var road = Box().Tall().Named("zephorpass-ladder").AsRect(out var content).WithChildren(
            OnBar(bar, TierWidth, pivotX: 0),
            Box().Fill().AsRect(out var parent).With(layout));
        // The layout works on the road, the object that scrolls, and not on the inner box it is
        // attached to.
        layout.rect = content;
        // The jump buttons are children of the scroll area and not of the road, so they stay at
        // the edges while the tiers move.
        var ladder = Scroll(out var scrolling, Row(road), horizontal: true).Grow().WithChildren(
            Jump(out var earlier, out var earlierImage, "zephorpass-jump-left", "icon-arrow-left", arrowFirst: true).Pin(Align.Left, Unit),
            Jump(out var later, out var laterImage, "zephorpass-jump-right", "icon-arrow-right", arrowFirst: false).Pin(Align.Right, Unit));
        // Completes the layout: the visible window is now known, which culling needs to tell which
        // tiers are in sight.
        layout.viewport = ladder.Rect();
        // The button component is made on its own so that it can be attached to the plate here and
        // given to the view below. The plate starts hidden.
        var switchButton = new AnimatedSmartButton();
        var switchSeason = Plate(ButtonStyle.Blue, Text(out var switchText).FontSize(36)).Named("switch-season")
            .Sized(ButtonWidth, ButtonHeight).Pressed(switchButton).Inactive();
        // The season's badge: it shows whether the pass is the player's, and offers it when it is not.
        var badgeButton = new AnimatedSmartButton();
        var badge = Plate(ButtonStyle.Blue, Icon(out var badgeIcon, "icon-pass", 8 * Unit)).Named("zephorpass-badge")
            .Sized(BadgeButtonSize, BadgeButtonSize).Pressed(badgeButton);
        var head = Row(
                Box(8 * Unit, 8 * Unit).WithChildren(Render(out var sticker)),
                badge,
                CurrencyWidgets.Countdown(out var countdown),
                Spacer(),
                Text(out var collect, TextLook.Small),
                Row(Text("zephor-pass-next-tier", TextLook.Label), Text(out var nextTier, TextLook.Label)).Gap(Unit),
                switchSeason)
            .Gap(3 * Unit).Wide();
        var buyButton = new AnimatedSmartButton();
        // The rays come before the plate and are wider than it would leave visible otherwise, so
        // they show from behind. The pulse sits on the plate alone, and the rays do not scale with
        // it.
        var buy = Box(ButtonWidth, ButtonHeight).WithChildren(
            EffectWidgets.Rays(out var rays, RaysSize).Pin(Align.Center),
            Plate(ButtonStyle.Yellow, Icon(out var buyIcon, "icon-pass", 7 * Unit), Text(out var buyText, TextLook.Label, "zephorpass-activate").FontSize(40))
                .Named("zephorpass-buy").Sized(ButtonWidth, ButtonHeight).Pressed(buyButton)
                .WithChildren(EffectWidgets.Glow(out var glare)).Pulsing().Out(out ScalingElement pulse));
        // The upgrade offer starts inactive as a whole, header and price together. The factory
        // passed to Price makes it build a ZephorPassUpgradeButton from its parts.
        var upgrade = Column(
                Text("zephor-pass-upgrade-header", TextLook.Small),
                CurrencyWidgets.Price(out var upgradePrice, ButtonStyle.Green, parts => new ZephorPassUpgradeButton(parts))
                    .Named("zephorpass-upgrade").WithChildren(
                    EffectWidgets.Loading(56, delay: 0).Pin(Align.Center).Inactive().As(out var upgradeLoading)))
            .Gap(Unit).Inactive().As(out var upgradeGroup);
        // The loading sign is added as a child of the finished price, so it does not exist when
        // the button is constructed and has to be assigned afterwards.
        upgradePrice.loadingGroup = upgradeLoading;
        // The end reward uses the same button as the ladder, with a counter on its corner.
        // Arguments are evaluated after the calls before them in the chain, so counterGroup is
        // already set when NotificationElement is created from it.
        var end = Panel(
                Text(out var endHeader, TextLook.Heading).Wide(),
                PassRows.RewardButton(out var endButton).Named("zephorpass-end-reward").WithChildren(
                    Badge(out var counterText).As(out var counterGroup).Inactive().Pin(Align.TopRight, -Unit, -Unit)
                        .With(new NotificationElement { notificationObject = counterGroup, notificationText = counterText }, out var counter)),
                Text(out var endText, TextLook.Caption).Wide())
            .Sized(SideWidth, 0);
        var info = Info(out var infoText);
        // The backdrop is the first child and lies behind the rest. Below it, the info panel and
        // the right column have fixed widths, and the ladder grows into what is between them.
        return Menu(
                Box().Fill().With(new ScrollingBackground(), out var backdrop),
                head,
                Row(info, ladder, Column(end, Spacer(), upgrade, buy).Gap(3 * Unit).Sized(SideWidth, 0)).Gap(3 * Unit).Grow().Wide())
            .With(new VARNELZephorPassView
            {
                scrollRect = scrolling,
                content = content,
                elementParent = parent,
                elementListLayout = layout,
                backgroundBar = bar.Rect(),
                progressBar = fillToReached,
                counterRect = keys.Rect(),
                sectionsRect = sections.Rect(),
                elementSpacing = TierWidth,
                elementPadding = ElementPadding,
                elementTemplate = new Template<ZephorPassElement>(ZephorPassElement.Template, PassRows.Row),
                keysProgressFill = fill,
                progressText = progress,
                nextTierText = nextTier,
                seasonTimer = countdown,
                endRewardButton = endButton,
                endRewardHeader = endHeader,
                collectText = collect,
                buttonAnimation = pulse,
                rayEffect = rays,
                glareEffect = glare,
                scrollingBackground = backdrop,
                stickerImage = sticker,
                leftResetButton = earlier,
                rightResetButton = later,
                leftResetImage = earlierImage,
                rightResetImage = laterImage,
                endRewardText = endText,
                endRewardCounter = counter,
                switchSeasonButton = switchButton,
                switchSeasonText = switchText,
                buyButton = buyButton,
                zephorPassButton = badgeButton,
                zephorpassSpriteSwitchers = [PassRows.Switcher(badgeIcon), PassRows.Switcher(buyIcon)],
                buyText = buyText,
                buyPriceButton = upgradeGroup,
                infoText = infoText,
                upgradePriceButton = upgradePrice,
            });
    }

    /// <summary>A round button with a reward's picture and the way to it, hidden until a reward waits out of sight.</summary>
    private static SceneObject Jump(out AnimatedSmartButton button, out Image reward, string name, string arrow, bool arrowFirst) =>
        Plate(ButtonStyle.Yellow, arrowFirst ? Icon(arrow, 6 * Unit) : null, Icon(out reward, "Empty", JumpSize),
                arrowFirst ? null : Icon(arrow, 6 * Unit))
            .Named(name).Sized(JumpSize + 14 * Unit, JumpSize + 2 * Unit).Pressed(button = new AnimatedSmartButton()).Inactive();

    /// <summary>Puts a piece at a distance along the ladder's bar, and up or down from its middle, where the screen's code moves it.</summary>
    private static SceneObject OnBar(SceneObject piece, float x, float y = 0, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        // Both anchors sit on the parent's left edge at half height, so x counts from the start of
        // the bar and the piece keeps its own size when the bar is stretched. The pivot says which
        // point of the piece lands there: 0 puts its left edge at x, 0.5 its centre.
        var rect = piece.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(x, y);
        return piece;
    }

    /// <summary>The season's name and worth, the best of its rewards, live, and the boxes, coins and gems of the paid track.</summary>
    private static SceneObject Info(out VARNELZephorPassInfoText panel)
    {
        // One line of the summary: an icon and its count, with the text given back so that the
        // panel can fill it.
        static SceneObject Holding(out SmartText count, string icon) =>
            Row(Icon(icon, 8 * Unit), Text(out count, TextLook.Label).Aligned(Align.Left).Wide()).Gap(Unit).Wide();

        // The character itself is the button, and the panel receives the click component as
        // button.
        var best = CharacterWidgets.Animal(out var renderer, "zephorpass-info", InfoWidth - 4 * Unit).Clickable(out var toBest);
        var sets = Row(Icon(out var first, "Empty", 9 * Unit), Icon(out var second, "Empty", 9 * Unit), Icon(out var third, "Empty", 9 * Unit))
            .Gap(Unit);
        // The rarity type is written out through Client.Foundation because this file does not
        // import that namespace; the name resolves from the enclosing Tamblor.
        var value = Box(12 * Unit, 12 * Unit).WithChildren(
            EffectWidgets.RarityGround(out var valueRarity, Client.Foundation.RarityExtension.RarityType.Item).Fill(),
            Text(out var valueText, TextLook.Heading).Fill());
        var column = Panel(
                Text(out var number, TextLook.Heading),
                Text(out var name, TextLook.Small).Inactive(),
                best,
                sets,
                Row(value, Column(
                    Holding(out var rare, "box-rare"), Holding(out var epic, "box-epic"), Holding(out var legendary, "box-legendary"),
                    Holding(out var mythic, "box-mythic"), Holding(out var coins, "icon-coin"), Holding(out var gems, "icon-gem"))
                    .Gap(0).Grow()).Gap(2 * Unit).Wide())
            .Gap(Unit).Sized(InfoWidth, 0).Named("zephorpass-info");
        // The component is both attached to the column and returned through the out parameter, so
        // the view can fill it without searching. The order of skins is the order of the three
        // icons from left to right.
        panel = new VARNELZephorPassInfoText
        {
            seasonNumberText = number,
            seasonNameText = name,
            infoAnimalRenderer = renderer,
            epicBoxesCount = epic,
            legendaryBoxesCount = legendary,
            rareBoxesCount = rare,
            mythicBoxesCount = mythic,
            coinsCount = coins,
            gemsCount = gems,
            skins = [first, second, third],
            valueRarity = valueRarity,
            valueText = valueText,
            button = toBest,
        };
        return column.With(panel);
    }

    /// <summary>The pass alone, or with tiers, beside what its paid track holds.</summary>
    private static SceneObject Buy()
    {
        // Unlike the one in Info, this version sets the count under its icon, because the six
        // stand side by side here.
        static SceneObject Holding(out SmartText count, string icon) =>
            Column(Icon(icon, 12 * Unit), Text(out count, TextLook.Heading)).Gap(0);

        // The icons must match the fields they end up in at the bottom: each out variable is the
        // only link between a picture and its number.
        var contents = Row(
                Holding(out var rare, "box-rare"),
                Holding(out var epic, "box-epic"),
                Holding(out var legendary, "box-legendary"),
                Holding(out var mythic, "box-mythic"),
                Holding(out var coins, "icon-coin"),
                Holding(out var gems, "icon-gem"))
            .Gap(3 * Unit);
        var value = Box(140, 140).WithChildren(
            EffectWidgets.RarityGround(out var valueRarity, Client.Foundation.RarityExtension.RarityType.Item).Fill(),
            Text(out var valueText, TextLook.Title).Fill());
        // Card for the pass alone. Its heading is fixed text, so only the price goes to the view.
        var alone = Card(Column(Text("zephor-pass-buy-alone", TextLook.Heading).Wide(),
                CurrencyWidgets.Price(out var passPrice).Named("zephorpass-buy-pass")).Gap(2 * Unit).Wide())
            .Pad(3 * Unit).Grow();
        // Card for the pass with tiers. Its description is filled by the view, and the CanvasGroup
        // lets the view fade the card as one piece while the other card stays as it is.
        var bundle = Card(Column(Text(out var bundleText, TextLook.Heading).Wide(),
                CurrencyWidgets.Price(out var bundlePrice, ButtonStyle.Yellow).Named("zephorpass-buy-bundle")).Gap(2 * Unit).Wide())
            .Pad(3 * Unit).Grow().With(new CanvasGroup(), out var bundleGroup);
        // The title is taken out as a text, not given as a key, because the view writes the header
        // itself.
        return Popup(out var title, new PopupOptions(Width: 1240),
                Row(value, Column(Text("zephor-pass-buy-holds", TextLook.Label), contents).Gap(2 * Unit)).Gap(4 * Unit),
                Row(alone, bundle).Gap(3 * Unit).Wide())
            .With(new VARNELBuyZephorPassView
            {
                bundleCanvas = bundleGroup,
                header = title,
                bundleDescription = bundleText,
                buyButton = passPrice,
                buyBundleButton = bundlePrice,
                valueSprite = valueRarity,
                valueText = valueText,
                rareBoxCount = rare,
                epicBoxCount = epic,
                legendaryBoxCount = legendary,
                mythicBoxCount = mythic,
                gemsCount = gems,
                coinsCount = coins,
            });
    }
}
