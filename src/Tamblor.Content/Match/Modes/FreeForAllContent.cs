/*
 * Builds the free-for-all pieces in code and registers them with the arena. Register is the entry
 * point: it ties the player entity to its type, adds the spawner's effect and hands over the
 * mode's screens as templates, each a name with a builder. A builder lays out its widgets first,
 * catches the changeable parts through out variables and then attaches a behaviour whose fields
 * point at them. The round-end panel and the intro also carry clips that turn progress into
 * seconds and sample curves. The curves of the round-end panel are static and shared, while
 * widgets and clips are made anew on each build.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>The players, HUD and cannon shot of free-for-all.</summary>
internal static class FreeForAllContent
{
    // The round-end panel's three motions: in and out again, in to stay, and a swell that fades.
    private static readonly Curve InOutScale = Curve.Smooth((0, 2.4f), (0.22f, 0.94f), (0.32f, 1), (1.3f, 1), (1.6f, 0.6f));
    /// <summary>
    /// Opacity must end at the same 1.6 seconds as InOutScale, because the last scale key alone
    /// sets the clip's length and a later key here would never be reached.
    /// </summary>
    private static readonly Curve InOutAlpha = Curve.Linear((0, 0), (0.12f, 1), (1.3f, 1), (1.6f, 0));
    /// <summary>
    /// Its last keys are scale 1 and alpha 1 at 0.32 seconds, so the clip ends on readable text at
    /// full size.
    /// </summary>
    private static readonly Curve InStayScale = Curve.Smooth((0, 2.4f), (0.22f, 0.94f), (0.32f, 1));
    private static readonly Curve InStayAlpha = Curve.Linear((0, 0), (0.12f, 1), (0.32f, 1));
    /// <summary>
    /// The text keeps growing past full size while its alpha falls from 1 at 0.7 seconds to 0 at
    /// 1.1, so it is gone just as the growth stops.
    /// </summary>
    private static readonly Curve SwellScale = Curve.Smooth((0, 0.6f), (0.25f, 1.1f), (1.1f, 1.6f));
    private static readonly Curve SwellAlpha = Curve.Linear((0, 0), (0.15f, 1), (0.7f, 1), (1.1f, 0));

    private static readonly Template Overhead = new("ffa-overhead", () => OverheadWidgets.Player((parts, holder) =>
    {
        // The negative offset lifts the pill past the top edge of the holder that it is added to.
        var kills = Pill(Icon("icon-skull", 6 * Unit), Label(out var count)).Gap(Unit).Pad(2 * Unit, Unit / 2).Pin(Align.Top, y: -9 * Unit);
        holder.WithChildren(kills);
        return new FreeForAllPlayerEntityUI { parts = parts, killCount = count };
    }));

    public static void Register()
    {
        // What is registered is a function, and the entity takes its overhead and marker as
        // templates, not as built objects.
        ArenaTemplates.RegisterEntity(EntityType.Player_FreeForAll, () => PlayerTemplates.Player(attachments =>
            new FreeForAllPlayerEntity { attachments = attachments, widgetTemplate = Overhead, markerTemplate = ModeScreens.TeamMarker }));
        // Each "with" copies a shared particle preset and changes the copy, so the presets stay as
        // they are for other effects.
        EffectCatalog.Add("ffa-spawner-fire", 0, [Particles.Flash with { Size = 1.6f }, Particles.Smoke with { Burst = 10, Speed = (2, 4) },
            Particles.Stars with { Burst = 6, Speed = (4, 6) }]);
        ArenaTemplates.AddToMode(
            GameMode.FreeForAll,
            MatchHud.Player,
            new("ffa-hud", Hud),
            new("ffa-intro", Intro),
            ModeScreens.Victory,
            ModeScreens.Spectate);
    }

    /// <summary>
    /// Returns the box to lay out and gives its text component through the out parameter, so the
    /// caller can place one and fill the other.
    /// </summary>
    private static SceneObject Label(out Label label) => Box(14 * Unit, 7 * Unit)
        .With(new Label { FontSize = 40, Weight = FontWeight.Black, Style = TextStyle.Outlined, WordWrap = false }, out label);

    private static SceneObject Hud()
    {
        var star = Icon(out var yourStar, "icon-star-full", 7 * Unit);
        // The out variables inside the pills are assigned before With builds the leaderboard
        // behaviour, so the whole board can be one expression.
        var board = Column(
                Pill(Icon("icon-crown", 7 * Unit), Text(out var leaderName, TextLook.Label).Sized(44 * Unit, 7 * Unit),
                    Text(out var leaderCount, TextLook.Heading).Sized(8 * Unit, 7 * Unit)).Gap(Unit).Pad(2 * Unit, Unit),
                Pill(star, Text(out var yourName, TextLook.Label).Sized(44 * Unit, 7 * Unit),
                    Text(out var yourCount, TextLook.Heading).Sized(8 * Unit, 7 * Unit)).Gap(Unit).Pad(2 * Unit, Unit))
            .Gap(Unit).Pin(Align.TopLeft, 4 * Unit, 4 * Unit)
            .With(new FreeForAllLeaderboardUI
            {
                leaderName = leaderName,
                leaderCount = leaderCount,
                yourName = yourName,
                yourCount = yourCount,
                yourStar = yourStar,
            });
        var countdown = Text(out var countdownText, TextLook.Huge).FontSize(200).Sized(600, 260).Pin(Align.Center, y: -10 * Unit);
        var countdownHolder = Box().Fill().WithChildren(countdown);
        // Attached in a statement of its own because the behaviour needs the rect of the finished
        // holder.
        countdownHolder.With(new FreeForAllCountdownUI { holder = countdownHolder.Rect(), countdownText = countdownText });
        var respawn = Text(out var respawnText, TextLook.Huge).FontSize(110).Sized(1200, 160).Pin(Align.Center, y: 12 * Unit)
            .With(new FreeForAllRespawnIndicator { timeText = respawnText });
        var clock = Pill(Icon("icon-clock", 9 * Unit), Label(out var time)).Gap(Unit).Pad(3 * Unit, Unit).Pin(Align.Top, y: 3 * Unit);
        // The initializer refers to the pill itself, which has no value until its own declaration
        // is complete.
        clock.With(new GameTimer { holder = clock.Rect(), timerText = time });
        return Screen(CanvasOrder.MatchHud, board, clock, countdownHolder, respawn, RoundEndPanel());
    }

    private static SceneObject RoundEndPanel()
    {
        var timer = Text(out var timerText, TextLook.Huge).FontSize(110).Sized(1200, 160).Pin(Align.Center, y: -8 * Unit)
            .With(new CanvasGroup(), out var group);
        // The clip lasts until the scale curve's last key. For the swell that is 1.1 seconds:
        // progress 0.9 gives 0.99 seconds, where alpha is (1.1 - 0.99) / 0.4, about 0.28. The
        // callback ignores its target and moves the captured text and group, so such a clip fits
        // this panel only.
        AnimationClip Clip(string name, Curve scale, Curve alpha) => new(name, scale.Keys[^1].Time, (_, progress) =>
        {
            float seconds = progress * scale.Keys[^1].Time;
            timer.Transform.LocalScale = new Vector3(scale.Evaluate(seconds));
            group.Alpha = alpha.Evaluate(seconds);
        });
        // No clip is set to start here: the behaviour receives all three with the player and picks
        // among them.
        return Box().Fill().WithChildren(timer).With(new ClipPlayer { UsesUnscaledTime = true }, out var player)
            .With(new FreeForAllScreenAnimationUI
            {
                inOutClip = Clip("in-out", InOutScale, InOutAlpha),
                inStayClip = Clip("in-stay", InStayScale, InStayAlpha),
                scaleFadeClip = Clip("scale-fade", SwellScale, SwellAlpha),
                roundEndAnimator = player,
                timerText = timerText,
            });
    }

    private static SceneObject Intro()
    {
        var title = Icon(out var titleImage, "gamemode-freeforall", 300);
        var objective = Pill(Icon(out var icon, size: 8 * Unit), Text(out var goal)).Gap(2 * Unit).Pad(4 * Unit, 1.5f * Unit);
        var all = Box().Fill().WithChildren(
                Column(title, objective).Gap(2 * Unit).Pin(Align.Top, y: 10 * Unit),
                ModeScreens.EventBanner(out var eventIntro).Pin(Align.Bottom, y: 22 * Unit))
            .With(new CanvasGroup(), out var group);
        // The keys stay in rising order only while IntroSeconds is at least 1, since the fade in
        // ends at 0.4 seconds and the fade out starts 0.6 before the end.
        var fade = Curve.Linear((0, 0), (0.4f, 1), (FreeForAllIntro.IntroSeconds - 0.6f, 1), (FreeForAllIntro.IntroSeconds, 0));
        var clip = new AnimationClip("uiAnimClip", FreeForAllIntro.IntroSeconds, (_, progress) =>
            group.Alpha = fade.Evaluate(progress * FreeForAllIntro.IntroSeconds));
        // The ClipPlayer has to be attached first, because its out variable is read when the intro
        // behaviour is created.
        return Screen(CanvasOrder.MatchHud, all).With(new ClipPlayer(), out var player).With(new FreeForAllIntro
        {
            uiAnimClip = clip,
            uiAnimation = player,
            gameModeObjectiveText = goal,
            gameModeIcon = icon,
            gameModeTitle = titleImage,
            eventIntro = eventIntro,
        });
    }
}
