using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Content.Characters;
using Tamblor.Content.Effects;
using Tamblor.Content.Lobby;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The trophy road: its stops side by side along a track, the player's place on it and the way back to that place.</summary>
internal static class TrophyRoadScreens
{
    private const float StopWidth = 300;
    private const float CardHeight = 330;
    private const float RewardSize = 180;
    private const float StarSize = 28;
    private const float TrackHeight = 28;
    private const float ClaimHeight = 84;
    private const float ReturnSize = 12 * Unit;

    private const float BadgeSize = 64;
    private const float BannerSize = 96;

    /// <summary>The rows of a stop from the top: its level or league, its card, its claim button and its mark on the track.</summary>
    private const float HeadHeight = 64;
    private const float RowGap = 2 * Unit;
    private const float TrackRow = 72;
    private const float StopHeight = HeadHeight + CardHeight + ClaimHeight + TrackRow + (3 * RowGap);

    /// <summary>Where the track runs, and the card's middle, from the middle of the road.</summary>
    private const float TrackY = -(StopHeight - TrackRow) / 2;
    private const float CardY = (StopHeight / 2) - HeadHeight - RowGap - (CardHeight / 2);

    /// <summary>Room before the road's start, so that what stands on it is seen whole.</summary>
    private const float RoadMargin = 10 * Unit;

    /// <summary>Room under the road for the marker that hangs below its track.</summary>
    private const float MarkerRoom = 10 * Unit;
    private const float RightPaddingExtra = 400;

    /// <summary>How far above the card's middle its reward stands, with the name under it.</summary>
    private const float RewardRise = 3 * Unit;

    /// <summary>The picture of a stop that also describes its reward, and the room for the description under the name.</summary>
    private const float DescribedSize = 120;
    private const float DescriptionHeight = 100;

    /// <summary>How far above the card's middle the picture of such a stop stands: half of what goes under it, gaps included.</summary>
    private const float NameHeight = 40;
    private const float DescribedRise = ((4 * Unit) + NameHeight + DescriptionHeight) / 2;

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELTrophyRoadView>(Road);
        AssetCatalog.RegisterTemplate<TutorialTrophyRoadView>(TutorialRoad);
        AssetCatalog.Register(new Template<TrophyRoadSeparator>("trophy-road-separator", Separator));
        RegisterStops();
    }

    private static SceneObject Road()
    {
        var layout = new CulledListLayout
        {
            viewport = null!,
            type = ListLayout.Type.Horizontal,
            firstPadding = StopWidth / 2,
            lastPadding = RightPaddingExtra - (StopWidth / 2),
        };
        var start = Box((StopWidth / 2) + RoadMargin, StopHeight).Named("trophy-road-start")
            .WithChildren(Banner().Pin(Align.Center, y: CardY));
        var first = Mark(atStart: true).Out<TrophyRoadSeparator>(out var firstSeparator);
        var road = Box().Tall().Named("trophy-road").AsRect(out var content).WithChildren(
            Box().Fill().With(new ScrollingBackground(), out var background),
            OnRoad(start, x: (StopWidth / 4) - (RoadMargin / 2)),
            OnRoad(Bar(out var fill, 0, TrackHeight, Palette.Green), x: 0, y: TrackY, pivotX: 0),
            Box().Fill().AsRect(out var stops).With(layout),
            OnRoad(first, x: 0).Sized(StopWidth, StopHeight).Inactive(),
            Marker(out var marker, out var holder, out var counter));
        layout.rect = content;
        var (scroll, scrolling, left, right) = Scrolling(road, RoadMargin);
        layout.viewport = scroll.Rect();
        var head = Row(
                CurrencyWidgets.Countdown(out var countdown).Clickable(out var timer).Named("trophy-road-timer"),
                Spacer(),
                IconButton(out var info, "icon-info", size: 11 * Unit).Named("trophy-road-info-button"))
            .Gap(3 * Unit).Wide();
        return Menu(head, scroll).With(new VARNELTrophyRoadView
        {
            scrollRect = scrolling,
            elementContent = stops,
            scrollingBackground = background,
            content = content,
            trophyCounter = marker,
            trophyCounterHolder = holder,
            trophyCounterText = counter,
            endDate = countdown,
            resetScrollLeftButton = left,
            resetScrollRightButton = right,
            trophyFill = fill,
            listLayout = layout,
            firstSeparator = firstSeparator,
            firstElement = start,
            infoButton = info,
            timerButton = timer,
            elementWidth = StopWidth,
            rightPaddingExtra = RightPaddingExtra,
        });
    }

    /// <summary>
    /// The tutorial's road: the same stops, their marks on a layer of their own with the league's badge where one begins, and two
    /// fills along the track for how far the player stands and has ever stood.
    /// </summary>
    private static SceneObject TutorialRoad()
    {
        var road = Box().Tall().Named("trophy-road").AsRect(out var content).WithChildren(
            Box().Fill().With(new ScrollingBackground(), out var background),
            OnRoad(Bar(out var fill, 0, TrackHeight, Palette.Green), x: 0, y: TrackY, pivotX: 0),
            OnRoad(Bar(out var highest, 0, Unit + 2, Palette.Yellow), x: 0, y: TrackY - TrackHeight, pivotX: 0),
            Box().Fill().AsRect(out var stops),
            Box().Fill().AsRect(out var separators),
            Marker(out var marker, out var holder, out var counter));

        // The last stop stands at the road's very end, so the scroll leaves room for its far half.
        var (scroll, scrolling, left, right) = Scrolling(road, RoadMargin, RoadMargin + (StopWidth / 2));
        var head = Row(
                CurrencyWidgets.Countdown(out var countdown),
                Spacer())
            .Gap(3 * Unit).Wide();
        return Menu(head, scroll).With(new TutorialTrophyRoadView
        {
            scrollRect = scrolling,
            elementContent = stops,
            scrollingBackground = background,
            content = content,
            separatorParent = separators,
            trophyCounter = marker,
            trophyCounterHolder = holder,
            trophyCounterText = counter,
            endDate = countdown,
            resetScrollLeftButton = left,
            resetScrollRightButton = right,
            trophyFill = fill,
            highestTrophyFill = highest,
            elementWidth = StopWidth,
        });
    }

    private static (SceneObject Scroll, ScrollView View, SmartButton Left, SmartButton Right) Scrolling(
        SceneObject road, float before, float after = 0)
    {
        var scroll = Scroll(out var scrolling, Row(road).Pad(new Insets(before, 0, after, MarkerRoom)), horizontal: true).Grow().WithChildren(
            IconButton(out var left, "icon-arrow-left", ButtonStyle.Yellow, ReturnSize).Named("trophy-road-back-left")
                .Pin(Align.Left, 2 * Unit).Inactive(),
            IconButton(out var right, "icon-arrow-right", ButtonStyle.Yellow, ReturnSize).Named("trophy-road-back-right")
                .Pin(Align.Right, 2 * Unit).Inactive());
        return (scroll, scrolling, left, right);
    }

    /// <summary>Puts a piece at a distance along the road, and up or down from its middle, where the road's code moves it.</summary>
    private static SceneObject OnRoad(SceneObject piece, float x, float y = 0, float pivotX = 0.5f)
    {
        var rect = piece.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(pivotX, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        return piece;
    }

    /// <summary>The player's trophies, hanging under the tip of the track's fill.</summary>
    private static SceneObject Marker(out RectTransform marker, out RectTransform holder, out SmartText counter)
    {
        var tag = Rounded(Palette.Yellow, 36, Palette.Orange).InRow(Icon("icon-varnel-xp-points", 6 * Unit), Text(out counter, TextLook.Heading))
            .Gap(Unit).Pad(3 * Unit, Unit).AsRect(out holder);
        var piece = Column(Icon("icon-arrow-up", 5 * Unit).Tinted(Palette.Yellow), tag).Gap(-Unit).Named("trophy-road-marker")
            .With(new ContentSizeFitter { FitWidth = true, FitHeight = true }).AsRect(out marker);
        OnRoad(piece, x: 0, y: TrackY - (TrackHeight / 2));
        marker.Pivot = new Vector2(0.5f, 1);
        return piece;
    }

    /// <summary>
    /// The mark of a stop, as large as the stop: its trophies on the track, and over the stop its level or the league that begins
    /// there.
    /// </summary>
    private static SceneObject Separator() => Mark(atStart: false);

    /// <param name="atStart">For the mark where the road begins, whose league stands in the place of a card.</param>
    private static SceneObject Mark(bool atStart)
    {
        // The league that the road begins with stands where a stop's card would, as large as its reward.
        var size = atStart ? RewardSize : BadgeSize;
        var league = LobbyWidgets.League(out var badge, size)
            .Pin(Align.Top, y: atStart ? HeadHeight + RowGap + ((CardHeight - size) / 2) : 0);
        var level = Pill(Text("trophy-road-level", TextLook.Small), Text(out var number, TextLook.Label)).Pad(3 * Unit, Unit / 2)
            .With(new VARNELTrophyRoadXPBanner { levelNumber = number }, out var banner).Pin(Align.Top, y: (HeadHeight - 40) / 2).Inactive();
        var trophies = Rounded(Palette.Blue, 36, Palette.SkyDeep).InRow(Icon("icon-varnel-xp-points", 6 * Unit), Text(out var count, TextLook.Label))
            .Gap(Unit).Pad(2 * Unit, Unit).AsRect(out var holder).Pin(Align.Bottom, y: (TrackRow - 56) / 2);
        return Box().Fill().Named("trophy-road-separator").WithChildren(
                level,
                league.Inactive(),
                trophies)
            .With(new TrophyRoadSeparator
            {
                holder = holder,
                trophy = count,
                leagueTierElement = badge,
                levelElement = banner,
                levelText = number,
            });
    }

    /// <summary>Dovuv and a trophy rising under a ray of light at the head of the road.</summary>
    private static SceneObject Banner()
    {
        var rise = new Curve(new CurveKey(0, 0, 0, 3), new CurveKey(1, 1));
        var fade = new Curve(new CurveKey(0, 0), new CurveKey(1, 1));
        var bob = new Curve(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 0, 0));
        return Box(BannerSize * 1.6f, BannerSize).Named("trophy-road-banner").WithChildren(
                Picture(out var ray, "shape-glow").Tinted(Palette.Yellow).Fill(-Unit),
                Icon(out var dovuv, "Empty", BannerSize).Pin(Align.Left),
                Icon(out var trophy, "icon-trophy", BannerSize * 0.6f).Pin(Align.Right))
            .With(new TrophyRoadBanner
            {
                dovuv = dovuv,
                trophy = trophy,
                godRay = ray,
                dovuvUpCurve = rise,
                dovuvFadeCurve = fade,
                trophyUpCurve = rise,
                trophyFadeCurve = fade,
                trophyBobCurve = bob,
                godRayFadeCurve = fade,
                dovuvUpFromTo = new Vector2(-3 * Unit, 0),
                trophyUpFromTo = new Vector2(-5 * Unit, 0),
                trophyBobFromTo = new Vector2(0, -Unit),
                dovuvUpDur = 0.45f,
                dovuvFadeDur = 0.3f,
                trophyUpDur = 0.6f,
                trophyBobDur = 1.2f,
                trophyFadeDur = 0.4f,
                godRayFadeDur = 0.8f,
            });
    }

    /// <summary>Every kind of stop, each under the key the road looks it up by.</summary>
    private static void RegisterStops()
    {
        Kind("character", () =>
        {
            var character = new TrophyRoadAnimalRewardElement { mannequinRenderer = null!, starQualityBar = null!, starQualityListLayout = null! };

            // The character stands in the picture's well, over it.
            var stage = CharacterWidgets.Animal(out character.mannequinRenderer, "trophyroad", RewardSize).Fill();
            return Stop(character, Face.Plain with { Slot = well => Box(RewardSize, RewardSize).WithChildren(well.Fill(), stage) },
                Stars(out character.starQualityBar, out character.starQualityListLayout));
        });
        Kind("gamemode", () =>
        {
            var mode = new TrophyRoadGameModeElement { infoButton = null!, description = null! };
            return Stop(mode, Face.Described(Description(out mode.description)), InfoButton(out mode.infoButton));
        });
        Kind("emoji", () =>
        {
            var emoji = new TrophyRoadEmojiRewardElement { emojiParent = null! };
            var stop = Stop(emoji, Face.Plain);
            emoji.emojiParent = emoji.rewardPreview.rewardImage.Transform;
            return stop;
        });
        Kind("chest", () =>
        {
            var box = new TrophyRoadBoxElement { infoButton = null!, sparkleEffect = null!, spinningEffect = null!, description = null! };
            return Stop(box, Face.Described(Description(out box.description)),
                EffectWidgets.Rays(out _, DescribedSize * 1.6f).Pin(Align.Center, y: DescribedRise).Inactive().As(out box.spinningEffect),
                (Particles.Twinkles with { Radius = 1f }).Looping(6).CanvasEmitter(out _, DescribedSize / 2).Pin(Align.Center, y: DescribedRise)
                    .Inactive().As(out box.sparkleEffect),
                InfoButton(out box.infoButton));
        });
        Kind("feature", () => Stop(new TrophyRoadFeatureElement(), Face.Plain));
        Kind("experience", () =>
        {
            var experience = new TrophyRoadExperienceElement
            {
                vignetteImage = null!,
                animalImage = null!,
                animalGroup = null!,
                normalXpGroup = null!,
            };

            // The points alone, or the character that they go to standing over a vignette.
            var animal = Box().Fill().Named("trophy-road-experience-character").WithChildren(
                    Picture(out experience.vignetteImage, "vignette-bottom-blue").Fill(),
                    Icon(out experience.animalImage, "Empty").Fill())
                .Inactive().As(out experience.animalGroup);
            return Stop(experience, Face.Plain with
            {
                Slot = well => Box(RewardSize, RewardSize).WithChildren(well.Fill().As(out experience.normalXpGroup), animal),
            });
        });
        Kind("cosmetic-set", () => Stop(new TrophyRoadCosmeticSetElement(), Face.Plain));
        Kind("cosmetic", () =>
        {
            var part = new TrophyRoadCosmeticElement { switchers = null! };
            RaritySpriteSwitcher ground = null!;
            var stop = Stop(part, Face.Plain with { Slot = well => OnRarity(well, out ground, RarityExtension.RarityType.Item) });
            part.switchers = [ground];
            return stop;
        });
        Kind("resource", () => Stop(new TrophyRoadResourceElement(), Face.Plain));
        Kind("random", () =>
        {
            var random = new TrophyRoadRandomElement { randomFlipper = null!, raritySwitchers = null! };
            RaritySpriteSwitcher ground = null!;
            var stop = Stop(random, Face.Plain with
            {
                Slot = well => OnRarity(well, out ground, RarityExtension.RarityType.Item,
                    EffectWidgets.Flipper(out random.randomFlipper, RewardSize * 0.8f).Pin(Align.Center).Inactive()),
            });
            random.raritySwitchers = [ground];
            return stop;
        });
        Kind("random-animal", () =>
        {
            var random = new TrophyRoadRandomAnimalElement { flipper = null!, starQualityBar = null!, starQualityBarList = null!, switcher = null! };
            RaritySpriteSwitcher ground = null!;
            var stop = Stop(random, Face.Plain with
            {
                Slot = well => OnRarity(well, out ground, RarityExtension.RarityType.Character,
                    EffectWidgets.Flipper(out random.flipper, RewardSize * 0.8f).Pin(Align.Center, y: 2 * Unit)),
            },
                Stars(out random.starQualityBar, out random.starQualityBarList, lift: 4 * Unit));
            random.switcher = ground;
            return stop;
        });
        Kind("rune", () => Stop(new TrophyRoadRuneElement(), Face.Plain));
        Kind("random-rarity-animal", () => Stop(new TrophyRoadRandomRarityAnimalElement(), Face.Plain));
        Kind("", () => Stop(new TrophyRoadEventElement(), Face.Plain));
    }

    /// <summary>A stop's picture on the ground of a rarity, in place of the plain hollow, with what else stands on it.</summary>
    private static SceneObject OnRarity(SceneObject well, out RaritySpriteSwitcher ground, RarityExtension.RarityType type,
        params SceneObject[] over) =>
        Box(RewardSize, RewardSize).WithChildren(
                EffectWidgets.RarityGround(out ground, type).Fill(),
                well.Fill().Tune<RoundedBox>(hollow => hollow.Enabled = false))
            .WithChildren(over);

    /// <summary>A line or two about the reward, under its name.</summary>
    private static SceneObject Description(out SmartText text) =>
        Text(out text, TextLook.Caption).Tune<SmartText>(label =>
        {
            label.Color = Palette.Text;
            label.Alignment = Align.Top;
            label.FontSize = 24;
            label.MinFontSize = 16;
            label.AutoSize = true;
        }).Sized(StopWidth - (6 * Unit), DescriptionHeight);

    /// <summary>A character's stars, at the foot of its picture.</summary>
    private static SceneObject Stars(out StarQualityBar bar, out ListLayout layout, float lift = 0) =>
        Box().Named("trophy-road-stars").Pin(Align.Center, y: RewardRise - (RewardSize / 2) + lift)
            .WithChildren(ProgressWidgets.Stars(out bar, StarSize))
            .With(new ListLayout { type = ListLayout.Type.Horizontal }, out layout);

    private static void Kind(string suffix, Func<SceneObject> build) =>
        AssetCatalog.Register(new Template<TrophyRoadElement>(TrophyRoadElementKinds.Prefix + suffix, build));

    /// <summary>The button that tells about a stop's reward, in the card's top left corner, clear of the name and what follows it.</summary>
    private static SceneObject InfoButton(out AnimatedSmartButton button) =>
        IconButton(out button, "icon-info", size: 8 * Unit).Named("trophy-road-info").Pin(Align.TopLeft, Unit, Unit).Inactive();

    /// <summary>How a kind lays out its reward on the card: the picture's size and what holds it, and a line under the name.</summary>
    private sealed record Face(float PictureSize, Func<SceneObject, SceneObject>? Slot = null, SceneObject? Detail = null)
    {
        public static Face Plain => new(RewardSize);

        /// <summary>A smaller picture, which leaves room under the name for a description.</summary>
        public static Face Described(SceneObject detail) => new(DescribedSize, Detail: detail);
    }

    /// <summary>The look that every stop shares, with what is particular to its kind laid over its card.</summary>
    private static SceneObject Stop(TrophyRoadElement element, Face face, params SceneObject[] extras)
    {
        var rise = face.Detail is null ? RewardRise : DescribedRise;
        var well = ProgressButtons.Reward(out var preview, face.PictureSize);
        var card = Tile(StopWidth - 4 * Unit, CardHeight).Named("trophy-road-card")
            .WithChildren(
                Picture(out var glowImage, "shape-glow").Tinted(Palette.Yellow).Fill(-3 * Unit),
                Picture(out var plate, "trophyroad-locked").Fill(),
                EffectWidgets.Glow(out var glow),
                Picture(out var radial, "radial-double-blue").Sized(face.PictureSize * 1.4f, face.PictureSize * 1.4f).Pin(Align.Center, y: rise),
                Box().Fill().Named("trophy-road-card-tap").Pressed(new SmartButton()).Out<SmartButton>(out var tap))
            .WithChildren(extras)
            .WithChildren(
                Column(
                        face.Slot?.Invoke(well) ?? well,
                        Text(out var name, TextLook.Label).Wide(),
                        face.Detail)
                    .Gap(2 * Unit).Pad(2 * Unit).Fill(),
                Icon("icon-check", 18 * Unit).Pin(Align.Center, y: -4 * Unit).Inactive().As(out var claimed),
                Box(1, 1).Pin(Align.Top).AsRect(out var pointer).With(new CommonTrophyRoadElement { callToActionRect = null! }, out var common))
            .AsRect(out var scaler);
        common.callToActionRect = pointer;
        var claim = Button(out var claimButton, "trophy-road-claim-button", ButtonStyle.Green).Sized(StopWidth - 8 * Unit, ClaimHeight)
            .Named("trophy-road-claim").Inactive();
        element.claimScaler = scaler;
        element.claimButton = claimButton;
        element.cardButton = tap;
        element.checklistObject = claimed;
        element.glowingElement = glow;
        element.glowImage = glowImage;
        element.backgroundImage = plate;
        element.radials = [radial];
        element.rewardPreview = preview;
        element.rewardName = name;
        element.commonElement = common;
        return Column(Box(StopWidth, HeadHeight), card, Box(StopWidth, ClaimHeight).WithChildren(claim.Pin(Align.Center)), Box(StopWidth, TrackRow))
            .Gap(RowGap).Sized(StopWidth, StopHeight).Named("trophy-road-stop").With(element);
    }
}
