using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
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

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELTrophyRoadView>(Road);
        AssetCatalog.RegisterTemplate<TutorialTrophyRoadView>(TutorialRoad);
    }

    private static SceneObject Road()
    {
        var stops = Row().Gap(0).Pad(6 * Unit, 3 * Unit).AsRect(out var content);
        var (scroll, scrolling, left, right) = Scrolling(stops);
        var head = Row(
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
            elementTemplate = new Template<TrophyRoadElement>("trophy-road-stop", () => Stop()),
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
            elementTemplate = new Template<TrophyRoadElement>("trophy-road-stop", () => Stop(markTrophies: false)),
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

    private static SceneObject Stop(bool markTrophies = true)
    {
        var card = Tile(StopWidth - 4 * Unit, CardHeight).Named("trophy-road-card")
            .WithChildren(
                Picture(out var plate, "button-trophyroad-normal").Fill(),
                EffectWidgets.Glow(out var glow),
                Column(
                        ProgressButtons.Reward(out var preview, RewardSize),
                        Text(out var name, TextLook.Label).Wide())
                    .Gap(2 * Unit).Pad(2 * Unit).Fill().With(new CanvasGroup(), out var rewardGroup),
                Icon("icon-lock", 10 * Unit).Pin(Align.TopRight, Unit, Unit).Inactive().As(out var locked),
                Icon("icon-check", 18 * Unit).Pin(Align.Center, y: -4 * Unit).Inactive().As(out var claimed),
                Box(1, 1).Pin(Align.Top).AsRect(out var pointer))
            .AsRect(out var scaler);
        var claim = Button(out var claimButton, "trophy-road-claim-button", ButtonStyle.Green).Sized(StopWidth - 8 * Unit, ClaimHeight)
            .Named("trophy-road-claim").Inactive();
        var mark = Rounded(Palette.Blue, 36, Palette.SkyDeep).InRow(Icon("icon-varnel-xp-points", 6 * Unit), Text(out var trophies, TextLook.Label))
            .Gap(Unit).Pad(2 * Unit, Unit).Pin(Align.Center);
        var track = Box(StopWidth, 72).WithChildren(
            Bar(out var trackFill, StopWidth, TrackHeight, Palette.Green).Pin(Align.Center),
            markTrophies ? mark : mark.Inactive());
        var level = Pill(Text("trophy-road-level", TextLook.Small), Text(out var number, TextLook.Label)).Pad(3 * Unit, Unit / 2);
        return Column(level, card, Box(StopWidth, ClaimHeight).WithChildren(claim.Pin(Align.Center)), track)
            .Gap(2 * Unit).Sized(StopWidth, 0).Named("trophy-road-stop")
            .With(new TrophyRoadElement
            {
                claimScaler = scaler,
                claimButton = claimButton,
                checklistObject = claimed,
                lockObject = locked,
                glowingElement = glow,
                backgroundImage = plate,
                rewardGroup = rewardGroup,
                rewardPreview = preview,
                rewardName = name,
                trophyText = trophies,
                levelText = number,
                trackFill = trackFill,
                callToActionRect = pointer,
            });
    }
}
