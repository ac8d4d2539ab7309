/*
 * Builds the login calendar screen and the day tiles that go into its row. Register hands the
 * builders to the asset catalog: the screen under its view type, the tiles under string keys, one
 * for each kind of reward. A tile builder makes the widgets special to its reward, puts them into
 * the matching element component and passes both to Day, which adds the common parts and fills the
 * component's shared fields. The builders only lay out and wire widgets; dates, rewards and claims
 * do not appear in them.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Content.Characters;
using Tamblor.Content.Effects;
using Tamblor.Content.Lobby;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The login calendar: a week of day tiles in a row, the day to claim glowing, and a clock until the next.</summary>
internal static class CalendarScreens
{
    /// <summary>
    /// Tile sizes are shared by the row, the holder and the outer box of a tile, so a change here
    /// keeps them in step. The 340-unit rays are wider than the 224-unit tile on purpose of their
    /// layout: they reach 58 units past either side.
    /// </summary>
    private const float DayWidth = 224;
    private const float DayHeight = 320;
    private const float DayGap = 3 * Unit;
    private const float PictureSize = 150;
    /// <summary>
    /// Counts a gap after each day and takes the last one off again, so seven days would give 7 *
    /// 224 plus six gaps.
    /// </summary>
    private const float WeekWidth = (DayWidth + DayGap) * DailyLoginRewardsView.DaysPerWeek - DayGap;
    private const float RaysSize = 340;
    private static readonly Color RaysTint = Palette.Yellow.WithAlpha(0.55f);

    /// <summary>
    /// Must run before a calendar or a tile is asked for. The keys are plain strings, so the
    /// compiler will not notice if one stops matching the code that requests it.
    /// </summary>
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<DailyLoginRewardsView>(LoginCalendar);
        AssetCatalog.RegisterTemplate("daily-login-reward-element-resource", Resource);
        AssetCatalog.RegisterTemplate("daily-login-reward-element-animal", Animal);
        AssetCatalog.RegisterTemplate("daily-login-reward-element-random-animal", RandomAnimal);
        AssetCatalog.RegisterTemplate("daily-login-reward-element-cosmetic-part", CosmeticPart);
        // Shares its builder with the fixed part, since that tile carries a single image as well
        // as a flipper and a text for the random case.
        AssetCatalog.RegisterTemplate("daily-login-reward-element-random-cosmetic-part", CosmeticPart);
        AssetCatalog.RegisterTemplate("daily-login-reward-element-cosmetic-set", CosmeticSet);
        AssetCatalog.RegisterTemplate("daily-login-reward-element-emoji", Emoji);
        AssetCatalog.RegisterTemplate("daily-login-reward-element-rune", Rune);
    }

    /// <summary>
    /// Widgets are made first and caught in out variables, then wired into the view at the end. A
    /// new field of the view needs both halves: a widget in the tree and an assignment in the
    /// initializer.
    /// </summary>
    private static SceneObject LoginCalendar()
    {
        // The row is left empty here; its transform becomes rewardsParent, and its layout goes to
        // the view too.
        var days = Box(WeekWidth, DayHeight).Named("daily-login-days").Pin(Align.Center, 0, -2 * Unit)
            .With(new ListLayout { spacing = DayGap, type = ListLayout.Type.Horizontal }, out var layout);
        // The pointer is a child of the screen and not of a tile, so it can be placed at whichever
        // day is wanted without being tied to one.
        var pointer = Icon("icon-arrow-up", 12 * Unit).Named("daily-login-pointer").Pulsing(1.15f, 0.5f).AsRect(out var elementPointer);
        var clock = Pill(Text("daily-login-rewards-next", TextLook.Label), Text(out var remaining, TextLook.Heading))
            .Named("daily-login-clock").Pad(4 * Unit, 2 * Unit).With(new RemainingTimeElement { timerText = remaining }, out var timer);
        var exit = Button(out var exitButton, "daily-login-rewards-exit", ButtonStyle.Blue).Named("close");
        var next = Button(out var nextButton, "daily-login-rewards-done", ButtonStyle.Yellow).Named("daily-login-next");
        // This second pointer is a child of the exit button and therefore follows it when the
        // footer is laid out; its offset puts it above the button.
        var exitHint = Icon("icon-arrow-down", 10 * Unit).Pin(Align.Top, 0, -12 * Unit).Pulsing(1.15f, 0.5f).AsRect(out var exitPointer);
        var seasonal = Button(out var seasonalButton, "seasonal-daily-open", ButtonStyle.Purple, "icon-calendar")
            .Named("daily-login-seasonal").OnlyWith(Destinations.SeasonalCalendar);
        // The spacer takes up the free width, which keeps the clock at one end and the buttons at
        // the other.
        var footer = Row(clock, Spacer(), seasonal, exit.WithChildren(exitHint), next).Gap(3 * Unit).Wide().Dock(Align.Bottom, ButtonHeight + 2 * Unit,
            5 * Unit);
        var title = Column(
                Row(Icon("icon-calendar", 14 * Unit), Text("daily-login-rewards-title", TextLook.Title)).Gap(3 * Unit),
                Text(out var header, TextLook.Heading))
            .Gap(Unit).Dock(Align.Top, 30 * Unit, 5 * Unit);
        var flights = RewardView.FlyStrip(out var flyResource, starPoints: true);
        // The screen is built inactive and has to be shown by its user. The timer group is the
        // whole clock pill, while timer is the component that writes into the text inside it.
        return Screen(CanvasOrder.Menu, Backdrop(Palette.Purple.Darker(0.25f)), title, days, footer, pointer, flights).Inactive()
            .With(new DailyLoginRewardsView
            {
                rewardsParent = days.Transform,
                timer = timer,
                elementPointer = elementPointer,
                exitPointer = exitPointer,
                timerGroup = clock,
                nextButton = nextButton,
                exitButton = exitButton,
                horizontalListLayout = layout,
                headerText = header,
                flyResource = flyResource,
                seasonalButton = seasonalButton,
            });
    }

    /// <summary>What every day tile has: its day, its ground and glows, a picture in the middle and a caption below.</summary>
    private static SceneObject Day(DailyLoginRewardElement tile, SceneObject picture, params IEnumerable<SceneObject?> extras)
    {
        // The with expression makes a changed copy, so the shared Twinkles preset keeps its own
        // radius, lifetime and gravity.
        var sparkles = (Particles.Twinkles with { Radius = 1.2f, Lifetime = (0.7f, 1.2f), Gravity = -0.4f })
            .Looping(8).CanvasEmitter(out _, RaysSize / 4);
        // Child order is the stacking order: glows and grounds come first, then the picture, the
        // texts and the check mark, and the extras of the reward last. Outer glow, rays, yellow
        // glow, sparkles, star and check mark start inactive, so a fresh tile looks plain until
        // its component switches them on. The negative inset lets the outer glow spill past the
        // tile's edge.
        var holder = Box(DayWidth, DayHeight).Named("daily-login-holder").Pin(Align.Center).WithChildren(
            Picture(out var outer, "shape-glow").Tinted(Palette.Yellow).Fill(-6 * Unit).Inactive(),
            Picture(out var ground, "dailyloginrewards-notclaimed").Fill(),
            EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Item).Fill(2 * Unit),
            EffectWidgets.RarityGround(out var glow, RarityExtension.RarityType.Item, "vignette").Fill(2 * Unit),
            Picture(out var rays, "shape-rays").Tinted(RaysTint).Sized(RaysSize, RaysSize).Pin(Align.Center).Turning(12).Inactive(),
            Picture(out var yellow, "shape-glow").Tinted(Palette.Yellow.WithAlpha(0.8f)).Sized(RaysSize * 0.7f, RaysSize * 0.7f)
                .Pin(Align.Center).Inactive(),
            sparkles.Pin(Align.Center).Inactive(),
            Picture("shape-rays").Tinted(Palette.Purple.WithAlpha(0.6f)).Sized(RaysSize, RaysSize).Pin(Align.Center).Turning(20)
                .Inactive().As(out var star),
            picture.Pin(Align.Center, 0, -Unit),
            Text(out var dayText, TextLook.Heading).Dock(Align.Top, 7 * Unit, 2 * Unit),
            Text(out var caption, TextLook.Small).Dock(Align.Bottom, 10 * Unit, 2 * Unit),
            Icon(out var check, "icon-check", 18 * Unit).Pin(Align.Center).Inactive())
            .WithChildren(extras)
            .AsRect(out var holderRect);
        // The tuples pair fields and widgets by position. Some neighbours share a type, such as
        // rarity and glow, so swapping two of them would still compile and light the wrong layer.
        var button = new AnimatedSmartButton();
        (tile.button, tile.dayText, tile.rewardText, tile.claimYellowGlow, tile.checkMark) = (button, dayText, caption, yellow, check);
        (tile.godRaysGlow, tile.sparkleEffectParticle, tile.rarityRadial, tile.glowRadial) = (rays.RectTransform, sparkles, rarity, glow);
        (tile.holder, tile.starEffect, tile.outerGlow, tile.holderImage) = (holderRect, star, outer, ground);
        // The row lays out this outer box, while the visible content sits in the inner holder. As
        // the component has the holder's rect, it can move or scale the content without upsetting
        // the row.
        return Box(DayWidth, DayHeight).Named("daily-login-day").WithChildren(holder).Pressed(button).With(tile);
    }

    private static SceneObject Resource()
    {
        // The coin is the picture a tile starts with; the component receives the image and can put
        // another sprite in it.
        var picture = Icon(out var image, "icon-coin", PictureSize);
        return Day(new DailyLoginRewardElementResources { rewardImage = image }, picture);
    }

    private static SceneObject Animal()
    {
        // The character is a little larger than a plain picture, and its renderer, star bar and
        // rarity frame are handed to the component to be filled in for the reward.
        var character = CharacterWidgets.Animal(out var renderer, "daily-login-reward-animal", PictureSize + 4 * Unit);
        var stars = Stars(out var bar, out var layout);
        var border = Border(out var switcher, RarityExtension.RarityType.Character);
        // Border and stars go in as extras, which places them after the common layers and so over
        // the picture.
        return Day(new DailyLoginRewardElementAnimal
        {
            characterRenderer = renderer,
            sqBar = bar,
            listLayout = layout,
            borderSwitcher = switcher,
        }, character, border, stars);
    }

    private static SceneObject RandomAnimal()
    {
        // Differs from the Animal tile only in its middle: a flipper through several faces
        // replaces the rendered character, while stars and frame are wired alike.
        var faces = EffectWidgets.Flipper(out var flipper, PictureSize + 4 * Unit);
        var stars = Stars(out var bar, out var layout);
        var border = Border(out var switcher, RarityExtension.RarityType.Character);
        return Day(new DailyLoginRewardElementRandomAnimal
        {
            spriteFlipper = flipper,
            sqBar = bar,
            listLayout = layout,
            borderSwitcher = switcher,
        }, faces, border, stars);
    }

    private static SceneObject CosmeticPart()
    {
        // Look gives an image and a hidden flipper in the same spot. A fixed reward can use the
        // image as it is; a random one needs the flipper activated.
        var picture = Look(out var image, out var flipper);
        var border = Border(out var switcher, RarityExtension.RarityType.Item);
        // Docked to the very strip that Day uses for its caption, so the two texts would overlap
        // if both were filled.
        var random = Text(out var randomText, TextLook.Small).Dock(Align.Bottom, 10 * Unit, 2 * Unit);
        return Day(new DailyLoginRewardElementCosmeticPart
        {
            spriteFlipper = flipper,
            rewardImage = image,
            borderSwitcher = switcher,
            randomRewardText = randomText,
        }, picture, border, random);
    }

    private static SceneObject CosmeticSet()
    {
        // Made like the cosmetic part but without the extra text; note that the component's field
        // is named flipper here, not spriteFlipper.
        var picture = Look(out var image, out var flipper);
        var border = Border(out var switcher, RarityExtension.RarityType.Item);
        return Day(new DailyLoginRewardElementCosmeticSet { rewardImage = image, flipper = flipper, borderSwitcher = switcher }, picture,
            border);
    }

    private static SceneObject Emoji()
    {
        // The bubble fills the box at a quarter of full opacity, and the emoji lies over it at 0.8
        // of the size, 120 units. Both start on the "Empty" sprite until the component sets them.
        var picture = Box(PictureSize, PictureSize).WithChildren(
            Icon(out var bubble, "Empty", PictureSize).Fill().Tune<Image>(image => image.Alpha = 0.25f),
            Icon(out var emoji, "Empty", PictureSize * 0.8f).Pin(Align.Center));
        return Day(new DailyLoginRewardElementEmoji { emoji = emoji, emojiBubble = bubble }, picture);
    }

    private static SceneObject Rune()
    {
        // Three layers from back to front: the shape in its rarity, the sign at 105 units, and the
        // owner at 67.5 units in the corner, where the negative offset moves it slightly outwards.
        var picture = Box(PictureSize, PictureSize).WithChildren(
            EffectWidgets.RarityGround(out var shape, RarityExtension.RarityType.Item).Fill(),
            Icon(out var sign, "Empty", PictureSize * 0.7f).Pin(Align.Center),
            Icon(out var owner, "Empty", PictureSize * 0.45f).Pin(Align.BottomRight, -Unit, -Unit));
        return Day(new DailyLoginRewardElementRune { runeIcon = sign, runeAnimalIcon = owner, runeShape = shape }, picture);
    }

    /// <summary>A look's picture, or the pictures of those that it may be, in turn.</summary>
    private static SceneObject Look(out Image image, out RandomSpriteFlipper flipper) => Box(PictureSize, PictureSize).WithChildren(
        Icon(out image, "Empty", PictureSize).Fill(),
        EffectWidgets.Flipper(out flipper, PictureSize).Fill().Inactive());

    /// <summary>The frame in the colour of the reward's rarity.</summary>
    private static SceneObject Border(out RaritySpriteSwitcher switcher, RarityExtension.RarityType type) =>
        EffectWidgets.RarityGround(out switcher, type, "vignette").Fill(2 * Unit);

    /// <summary>The stars of a character, in a row that the tile lays out again whenever it shows.</summary>
    private static SceneObject Stars(out StarQualityBar bar, out ListLayout layout) =>
        Box().Named("daily-login-stars").Pin(Align.Bottom, 0, 13 * Unit)
            .WithChildren(ProgressWidgets.Stars(out bar, 32))
            .With(new ListLayout { type = ListLayout.Type.Horizontal }, out layout);
}
