/*
 * Builds and registers the grab mode: its player with a count overhead, the two sides' bars, the
 * clock, the countdown, the carried count and the opening banner. Register hands the screens to
 * the arena and borrows the intro from TeamModesContent, so changes there show up here too. Hud
 * calls Bar once for each side, with the red one mirrored, and gives both resulting behaviours to
 * one score counter. Parts that change are caught through out variables and must exist before the
 * behaviour that reads them is created.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>The players and HUD of the grab: each side's bar of wobbets, the clock, the server's countdown and what the user carries.</summary>
internal static class WobbetGrabContent
{
    private const string WobbetIcon = "powerup-wobbets";
    /// <summary>
    /// Sets both the number of slot images and the bar's widths, which are computed from it.
    /// </summary>
    private const int Slots = 10;
    private const float SlotSize = 6 * Unit;
    /// <summary>
    /// Ends both curves below and is also the clip's length, so the banner fades out from 7.4 to 8
    /// seconds.
    /// </summary>
    private const float BannerSeconds = 8;

    private static readonly Curve BannerScale = Curve.Smooth((0, 0.6f), (0.3f, 1.08f), (0.45f, 1), (BannerSeconds, 1));
    private static readonly Curve BannerAlpha = Curve.Linear((0, 0), (0.25f, 1), (BannerSeconds - 0.6f, 1), (BannerSeconds, 0));

    private static readonly Template Overhead = new("grab-overhead", () => OverheadWidgets.Player((parts, holder) =>
    {
        // Starts hidden, and hangs under the holder, so it also disappears whenever the holder
        // does.
        var carried = Pill(Icon(WobbetIcon, 6 * Unit), Label(out var count, 40)).Gap(Unit / 2).Pad(2 * Unit, Unit / 2)
            .Pin(Align.Top, y: -9 * Unit).Inactive();
        holder.WithChildren(carried);
        // The name for the intro is added to the frame's own holder, not to the one passed as
        // gameUI, so the behaviour has a separate object for each phase. It starts hidden as well.
        var name = Box(420, 60).WithChildren(Label(out var introName, 44, 420).Fill()).Pin(Align.Center, y: 150).Inactive();
        parts.frame.holder.SceneObject.WithChildren(name);
        return new WobbetGrabPlayerEntityUI
        {
            parts = parts,
            holder = holder,
            introUI = name,
            gameUI = holder,
            introPlayerText = introName,
            wobbetCount = count,
            wobbetHolder = carried,
        };
    }));

    public static void Register()
    {
        ArenaTemplates.RegisterEntity(EntityType.Player_WobbetGrab, () => PlayerTemplates.Player(parts =>
            new WobbetGrabPlayerEntity { attachments = parts, widgetTemplate = Overhead, markerTemplate = ModeScreens.TeamMarker }));
        // The mode's value is StarGrab although the entity type says WobbetGrab; this method is
        // where the two names meet.
        ArenaTemplates.AddToMode(
            GameMode.StarGrab,
            MatchHud.Player,
            new("grab-hud", Hud),
            new("grab-banner", Banner),
            new("team-intro", TeamModesContent.Intro),
            new("team-result", () => Screen(CanvasOrder.MatchHud + 5, ModeWidgets.TeamResult().Pin(Align.Top, y: 8 * Unit))),
            ModeScreens.Victory,
            ModeScreens.Spectate);
    }

    /// <summary>
    /// Without a width the box is 1.6 times the letter size: size 40 gives 64 by 48.
    /// </summary>
    private static SceneObject Label(out Label label, float size, float? width = null) => Box(width ?? size * 1.6f, size * 1.2f)
        .With(new Label { FontSize = size, Weight = FontWeight.Black, Style = TextStyle.Outlined, WordWrap = false }, out label);

    private static SceneObject Hud()
    {
        // Blue stands left of the clock and red right of it; mirroring red makes the two bars
        // reflect each other.
        var blue = Bar(Palette.Blue, "health-bar-blue", mirrored: false, out var blueBar);
        var red = Bar(Palette.Red, "health-bar-red", mirrored: true, out var redBar);
        var clock = Pill(Icon("icon-clock", 8 * Unit), Label(out var time, 44, 14 * Unit)).Gap(Unit).Pad(3 * Unit, Unit);
        var scores = Row(blue, clock, red).Gap(2 * Unit);
        var top = Box().Fill().WithChildren(scores.Pin(Align.Top, y: 3 * Unit));
        // Both bars' behaviours go to one counter, which sits on the full-screen box and not on
        // the bars.
        top.With(new TeamScoreCounter { holder = top.Rect(), teamBlue = blueBar, teamRed = redBar });
        clock.With(new GameTimer { holder = clock.Rect(), timerText = time });

        var countdown = Text(out var countdownText, TextLook.Huge).FontSize(220).Sized(700, 280).Pin(Align.Center, y: -12 * Unit);
        var countdownHolder = Box().Fill().WithChildren(countdown);
        // The behaviour gets the rect of the box around the text, so it can act on the whole
        // countdown and still set the text by itself.
        countdownHolder.With(new WobbetGrabCountdownUI { holder = countdownHolder.Rect(), countdownText = countdownText });

        var counter = Pill(Icon(WobbetIcon, 9 * Unit), Label(out var carried, 48, 10 * Unit)).Gap(Unit).Pad(3 * Unit, Unit / 2)
            .Pin(Align.Top, y: 18 * Unit);

        // Nobody carries anything before the first pickup, and the count says so.
        carried.Text = "0";
        // Wrapped in a full-screen box whose rect becomes the holder, which leaves the pill's own
        // pinned position alone.
        var counterHolder = Box().Fill().WithChildren(counter);
        counterHolder.With(new WobbetGrabCounterUI { holder = counterHolder.Rect(), counterText = carried });
        return Screen(CanvasOrder.MatchHud, top, countdownHolder, counterHolder);
    }

    /// <summary>A side's bar: its total, and a slot for each wobbet up to the ten that start the countdown.</summary>
    private static SceneObject Bar(Color side, string fillSprite, bool mirrored, out BarCountUI bar)
    {
        // Filled by the query below through its out argument. The query is lazy, so the images
        // exist only once the pockets have been enumerated; a second pass would build new icons
        // and overwrite these.
        var slots = new Image[Slots];
        var pockets = Enumerable.Range(0, Slots).Select(index => Box(SlotSize, SlotSize).WithChildren(
            Flat(Palette.SkyDeep.WithAlpha(0.6f)).Fill(Unit / 2),
            Icon(out slots[index], WobbetIcon, SlotSize).Fill().Tune<Image>(image => image.Enabled = false)));
        // The fill starts at 0 and grows from the side where the total stands. Reversing the
        // pockets for the mirrored bar puts slot 0 beside its total too, so both sides fill from
        // the outer edge towards the clock.
        var trough = Rounded(Palette.Well, 3 * Unit).Sized(Slots * SlotSize + 3 * Unit, SlotSize + 2 * Unit).WithChildren(
            Picture(out var fill, fillSprite, ImageType.Filled).Fill(Unit).Tune<Image>(image =>
                (image.FillMethod, image.FillAmount) = (mirrored ? FillMethod.FromRight : FillMethod.FromLeft, 0)),
            Row(mirrored ? pockets.Reverse() : pockets).Gap(0).Pin(Align.Center));
        var total = Rounded(side, 3 * Unit, side.Darker(0.3f)).Sized(14 * Unit, 11 * Unit).WithChildren(Label(out var count, 56).Fill());
        var content = Row(mirrored ? [trough, total] : [total, trough]).Gap(Unit);
        // Wide enough for its content exactly: a trough of 10 * 6 + 3 = 63 units, a gap of 1 and a
        // total of 14 make 78, which is 10 * 6 + 18.
        var shaking = Box(Slots * SlotSize + 18 * Unit, 11 * Unit).WithChildren(content.Pin(Align.Center));
        // The negative inset makes the glow reach 4 units past the bar on each side. It is
        // disabled until the behaviour turns it on.
        var glow = Picture(out var glowImage, "shape-glow").Tinted(Palette.Yellow).Fill(-4 * Unit).Tune<Image>(image => image.Enabled = false);
        // The outer box keeps its place in the row while the inner one shakes, and the glow, being
        // its sibling, stays still. The same label serves as both txtScore and wobbetText.
        return Box(Slots * SlotSize + 18 * Unit, 13 * Unit).Named(mirrored ? "grab-bar-red" : "grab-bar-blue")
            .WithChildren(glow, shaking.Pin(Align.Center))
            .With(bar = new BarCountUI
            {
                txtScore = count,
                wobbetText = count,
                glowEffect = glowImage,
                barFill = fill,
                shakeHolder = shaking.Rect(),
                slots = slots,
            });
    }

    /// <summary>The line over the intro that says what the grab is about.</summary>
    private static SceneObject Banner()
    {
        var line = Pill(Icon(WobbetIcon, 12 * Unit), Text("wobbetgrab-intro-goal", TextLook.Heading).Sized(110 * Unit, 12 * Unit),
                Icon(WobbetIcon, 12 * Unit))
            .Gap(2 * Unit).Pad(4 * Unit, 2 * Unit).Pin(Align.Bottom, y: 36 * Unit);
        // The group fades the whole box, while the clip scales only the line within it.
        var all = Box().Fill().WithChildren(line).With(new CanvasGroup(), out var group);
        var clip = new AnimationClip("banner", BannerSeconds, (_, progress) =>
        {
            // Progress 0.95 becomes 7.6 seconds, where the alpha is (8 - 7.6) / 0.6, about 0.67.
            float seconds = progress * BannerSeconds;
            line.Transform.LocalScale = new Vector3(BannerScale.Evaluate(seconds));
            group.Alpha = BannerAlpha.Evaluate(seconds);
        });
        // Sits one step above the HUD in canvas order. The behaviour gets the group as well as the
        // clip, so it can set the banner's alpha outside the animation.
        return Screen(CanvasOrder.MatchHud + 1, all).With(new ClipPlayer { UsesUnscaledTime = true }, out var player)
            .With(new WobbetGrabIntroUI { animation = player, clip = clip, group = group });
    }
}
