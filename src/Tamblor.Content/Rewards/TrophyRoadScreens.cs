using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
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
    private const float TrackHeight = 28;
    private const float ClaimHeight = 84;
    private const float ReturnSize = 12 * Unit;

    private const float SeparatorHeight = 120;
    private const float BadgeSize = 72;
    private const float BannerSize = 96;

    /// <summary>How far above the card's middle its reward stands, with the name under it.</summary>
    private const float RewardRise = 3 * Unit;

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELTrophyRoadView>(Road);
        AssetCatalog.RegisterTemplate<TutorialTrophyRoadView>(TutorialRoad);
        RegisterStops();
    }

    private static SceneObject Road()
    {
        var stops = Row().Gap(0).Pad(6 * Unit, 3 * Unit).AsRect(out var content);
        var (scroll, scrolling, left, right) = Scrolling(stops);
        var head = Row(
                Banner(),
                Pill(Icon("icon-crown", 7 * Unit), Text(out var season, TextLook.Heading)).Pad(3 * Unit, Unit),
                CurrencyWidgets.Countdown(out var countdown),
                Spacer(),
                Icon("icon-varnel-xp-points", 10 * Unit),
                Box(420, 48).WithChildren(Bar(out var fill, 420, 48, Palette.Green).Fill(), Text(out var counter, TextLook.Label).Fill(4)),
                IconButton(out var info, "icon-info", size: 11 * Unit))
            .Gap(3 * Unit).Wide();
        return Menu(head, scroll).With(new VARNELTrophyRoadView
        {
            scrollRect = scrolling,
            elementContent = content,
            trophyFill = fill,
            trophyCounterText = counter,
            seasonText = season,
            endDate = countdown,
            resetScrollLeftButton = left,
            resetScrollRightButton = right,
            infoButton = info,
        });
    }

    /// <summary>
    /// The tutorial's road: the same stops with a mark under each, the league's badge where one begins, and two fills for how
    /// far the player stands and has ever stood along the whole road.
    /// </summary>
    private static SceneObject TutorialRoad()
    {
        var stops = Row().Gap(0).AsRect(out var content);
        var marks = Row().Gap(0).AsRect(out var separators);
        var road = Column(stops, marks).Gap(Unit).Pad(6 * Unit, 3 * Unit);
        var (scroll, scrolling, left, right) = Scrolling(road);
        var fills = Column(
            Box(560, 48).WithChildren(Bar(out var fill, 560, 48, Palette.Green).Fill(), Text(out var counter, TextLook.Label).Fill(4)),
            Bar(out var highest, 560, 16, Palette.Yellow)).Gap(Unit / 2);
        var head = Row(
                Pill(Icon("icon-crown", 7 * Unit), Text(out var season, TextLook.Heading)).Pad(3 * Unit, Unit),
                CurrencyWidgets.Countdown(out var countdown),
                Spacer(),
                Icon("icon-varnel-xp-points", 10 * Unit),
                fills)
            .Gap(3 * Unit).Wide();
        return Menu(head, scroll).With(new TutorialTrophyRoadView
        {
            scrollRect = scrolling,
            elementContent = content,
            separatorParent = separators,
            separatorTemplate = new Template<TrophyRoadSeparator>("trophy-road-separator", Separator),
            trophyCounterText = counter,
            seasonText = season,
            endDate = countdown,
            resetScrollLeftButton = left,
            resetScrollRightButton = right,
            trophyFill = fill,
            highestTrophyFill = highest,
        });
    }

    private static (SceneObject Scroll, ScrollView View, SmartButton Left, SmartButton Right) Scrolling(SceneObject road)
    {
        var scroll = Scroll(out var scrolling, road, horizontal: true).Grow().WithChildren(
            IconButton(out var left, "icon-arrow-left", ButtonStyle.Yellow, ReturnSize).Named("trophy-road-back-left")
                .Pin(Align.Left, 2 * Unit).Inactive(),
            IconButton(out var right, "icon-arrow-right", ButtonStyle.Yellow, ReturnSize).Named("trophy-road-back-right")
                .Pin(Align.Right, 2 * Unit).Inactive());
        return (scroll, scrolling, left, right);
    }

    private static SceneObject Separator() => Column(
            LobbyWidgets.League(out var badge, BadgeSize),
            Rounded(Palette.Blue, 36, Palette.SkyDeep).InRow(Text(out var trophies, TextLook.Label).Tinted(Palette.Yellow))
                .Pad(2 * Unit, Unit))
        .Gap(Unit).Sized(StopWidth, SeparatorHeight).Named("trophy-road-separator")
        .With(new TrophyRoadSeparator { trophyText = trophies, leagueBadge = badge, leagueTextColor = Color.White });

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
        Kind("character", () => Stop(new TrophyRoadAnimalRewardElement()));
        Kind("gamemode", () =>
        {
            var mode = new TrophyRoadGameModeElement { infoButton = null! };
            return Stop(mode, InfoButton(out mode.infoButton));
        });
        Kind("emoji", () => Stop(new TrophyRoadEmojiRewardElement()));
        Kind("chest", () =>
        {
            var box = new TrophyRoadBoxElement { infoButton = null!, sparkleEffect = null!, spinningEffect = null! };
            return Stop(box,
                EffectWidgets.Rays(out _, RewardSize * 1.6f).Pin(Align.Center, y: RewardRise).Inactive().As(out box.spinningEffect),
                (Particles.Twinkles with { Radius = 1f }).Looping(6).CanvasEmitter(out _, RewardSize / 2).Pin(Align.Center, y: RewardRise)
                    .Inactive().As(out box.sparkleEffect),
                InfoButton(out box.infoButton));
        });
        Kind("feature", () => Stop(new TrophyRoadFeatureElement()));
        Kind("experience", () =>
        {
            var experience = new TrophyRoadExperienceElement { vignetteImage = null! };
            return Stop(experience,
                Picture(out experience.vignetteImage, "vignette-bottom-blue").Sized(RewardSize, RewardSize).Pin(Align.Center, y: RewardRise));
        });
        Kind("cosmetic-set", () => Stop(new TrophyRoadCosmeticSetElement()));
        Kind("cosmetic", () => Stop(new TrophyRoadCosmeticElement()));
        Kind("resource", () => Stop(new TrophyRoadResourceElement()));
        Kind("random", () => Stop(new TrophyRoadRandomElement()));
        Kind("random-animal", () => Stop(new TrophyRoadRandomAnimalElement()));
        Kind("rune", () => Stop(new TrophyRoadRuneElement()));
        Kind("random-rarity-animal", () => Stop(new TrophyRoadRandomRarityAnimalElement()));
        Kind("", () => Stop(new TrophyRoadEventElement()));
    }

    private static void Kind(string suffix, Func<SceneObject> build) =>
        AssetCatalog.Register(new Template<TrophyRoadElement>(TrophyRoadElementKinds.Prefix + suffix, build));

    private static SceneObject InfoButton(out AnimatedSmartButton button) =>
        IconButton(out button, "icon-info", size: 8 * Unit).Named("trophy-road-info").Pin(Align.BottomRight, Unit, Unit).Inactive();

    /// <summary>The look that every stop shares, with what is particular to its kind laid over its card.</summary>
    private static SceneObject Stop(TrophyRoadElement element, params SceneObject[] extras)
    {
        var card = Tile(StopWidth - 4 * Unit, CardHeight).Named("trophy-road-card")
            .WithChildren(
                Picture(out var glowImage, "shape-glow").Tinted(Palette.Yellow).Fill(-3 * Unit),
                Picture(out var plate, "trophyroad-locked").Fill(),
                EffectWidgets.Glow(out var glow),
                Picture(out var radial, "radial-double-blue").Sized(RewardSize * 1.4f, RewardSize * 1.4f).Pin(Align.Center, y: RewardRise))
            .WithChildren(extras)
            .WithChildren(
                Column(
                        ProgressButtons.Reward(out var preview, RewardSize),
                        Text(out var name, TextLook.Label).Wide())
                    .Gap(2 * Unit).Pad(2 * Unit).Fill().With(new CanvasGroup(), out var rewardGroup),
                Icon("icon-lock", 10 * Unit).Pin(Align.TopRight, Unit, Unit).Inactive().As(out var locked),
                Icon("icon-check", 18 * Unit).Pin(Align.Center, y: -4 * Unit).Inactive().As(out var claimed),
                Box(1, 1).Pin(Align.Top).AsRect(out var pointer).With(new CommonTrophyRoadElement { callToActionRect = null! }, out var common))
            .AsRect(out var scaler);
        common.callToActionRect = pointer;
        var claim = Button(out var claimButton, "trophy-road-claim-button", ButtonStyle.Green).Sized(StopWidth - 8 * Unit, ClaimHeight)
            .Named("trophy-road-claim").Inactive();
        var mark = Rounded(Palette.Blue, 36, Palette.SkyDeep).InRow(Icon("icon-varnel-xp-points", 6 * Unit), Text(out var trophies, TextLook.Label))
            .Gap(Unit).Pad(2 * Unit, Unit).Pin(Align.Center);
        var track = Box(StopWidth, 72).WithChildren(Bar(out var trackFill, StopWidth, TrackHeight, Palette.Green).Pin(Align.Center), mark);
        var level = Pill(Text("trophy-road-level", TextLook.Small), Text(out var number, TextLook.Label)).Pad(3 * Unit, Unit / 2)
            .With(new VARNELTrophyRoadXPBanner { levelNumber = number }, out var banner);
        element.claimScaler = scaler;
        element.claimButton = claimButton;
        element.checklistObject = claimed;
        element.lockObject = locked;
        element.glowingElement = glow;
        element.glowImage = glowImage;
        element.backgroundImage = plate;
        element.radials = [radial];
        element.rewardGroup = rewardGroup;
        element.rewardPreview = preview;
        element.rewardName = name;
        element.trophyText = trophies;
        element.levelBanner = banner;
        element.trackFill = trackFill;
        element.commonElement = common;
        element.trophyMark = mark;
        return Column(level, card, Box(StopWidth, ClaimHeight).WithChildren(claim.Pin(Align.Center)), track)
            .Gap(2 * Unit).Sized(StopWidth, 0).Named("trophy-road-stop").With(element);
    }
}
