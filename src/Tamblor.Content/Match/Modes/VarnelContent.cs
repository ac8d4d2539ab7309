/*
 * Builds and registers the classic clash: its player with a separate animator, a puff of smoke, a
 * HUD, captions and an intro. Register hands the arena a name and a builder for each screen. Each
 * builder creates its widgets, catches the changeable parts through out variables and gives them
 * to a behaviour. Captions and Intro share one scheme, in which a clip turns progress into seconds
 * and samples static curves to set scale and alpha.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>The players, HUD, captions and intro of the classic clash, and the puff of a block that the sky drops.</summary>
internal static class VarnelContent
{
    private const float IntroSeconds = VarnelIntro.IntroSeconds;

    /// <summary>
    /// The fade in ends at 0.5 seconds and the fade out starts 0.8 before the end, so the keys stay
    /// in order only while the intro lasts at least 1.3 seconds.
    /// </summary>
    private static readonly Curve IntroAlpha = Curve.Linear((0, 0), (0.5f, 1), (IntroSeconds - 0.8f, 1), (IntroSeconds, 0));
    /// <summary>
    /// The title settles by 0.9 seconds, after the screen has become opaque at 0.5, so the end of
    /// its bounce is seen in full.
    /// </summary>
    private static readonly Curve TitleScale = Curve.Smooth((0.2f, 2.4f), (0.6f, 0.92f), (0.75f, 1.05f), (0.9f, 1));
    private static readonly Curve CaptionScale = Curve.Smooth((0, 2.4f), (0.22f, 0.94f), (0.32f, 1), (1.6f, 1), (1.9f, 0.6f));
    /// <summary>
    /// Ends at 1.9 seconds like CaptionScale, whose last key sets the clip's length.
    /// </summary>
    private static readonly Curve CaptionAlpha = Curve.Linear((0, 0), (0.12f, 1), (1.6f, 1), (1.9f, 0));
    private static readonly Curve InStayScale = Curve.Smooth((0, 2.4f), (0.22f, 0.94f), (0.32f, 1));
    private static readonly Curve InStayAlpha = Curve.Linear((0, 0), (0.12f, 1), (0.32f, 1));
    private static readonly Curve PopScale = Curve.Smooth((0, 0.6f), (0.25f, 1.1f), (1.4f, 1.5f));
    /// <summary>
    /// Holds full opacity for a second and reaches 0 at 1.4, together with the last key of
    /// PopScale.
    /// </summary>
    private static readonly Curve PopAlpha = Curve.Linear((0, 0), (0.15f, 1), (1, 1), (1.4f, 0));

    public static void Register()
    {
        // Takes a second function that makes the animator for the finished player. This entity
        // uses the plain overhead and is given no marker template.
        ArenaTemplates.RegisterEntity(EntityType.Player_Varnel, () => PlayerTemplates.Player(
            parts => new VarnelPlayerEntity { attachments = parts, widgetTemplate = OverheadWidgets.Plain },
            player => new VarnelPlayerAnimator { player = player }));
        // The "with" expression changes a copy, so the shared smoke preset stays as it is.
        EffectCatalog.Add("smoke-puff", 0.2f, [Particles.Smoke with { Burst = 8, Speed = (1, 2), Size = (0.4f, 0.7f) }]);
        ArenaTemplates.AddToMode(
            GameMode.Varnel,
            MatchHud.Player,
            new("varnel-hud", Hud),
            new("varnel-captions", Captions),
            new("varnel-intro", Intro),
            ModeScreens.Victory,
            ModeScreens.Spectate);
    }

    private static SceneObject Hud()
    {
        var counters = Row(
            BattleRoyaleContent.Counter("icon-paw", "royale-players-left", out var alive),
            BattleRoyaleContent.Counter("icon-skull", "match-eliminations", out var kills));
        // Starts hidden. It is the badge, and not the whole board, that the counter behaviour gets
        // as its holder, so the counters stay visible whatever happens to it.
        var outBadge = Tag("death-out", Palette.Red).Inactive();
        var board = Column(counters, outBadge).Gap(Unit).Pin(Align.TopLeft, 4 * Unit, 4 * Unit)
            .With(new VarnelCounterUI { holder = outBadge, lastAlive = alive, localKillCount = kills });
        var clock = Pill(Icon("icon-clock", 9 * Unit), Text(out var time, TextLook.Heading).Sized(14 * Unit, 7 * Unit))
            .Gap(Unit).Pad(3 * Unit, Unit).Pin(Align.Top, y: 3 * Unit);
        // Attached separately because the timer needs the rect of the finished pill.
        clock.With(new GameTimer { holder = clock.Rect(), timerText = time });
        return Screen(CanvasOrder.MatchHud, board, clock).With(new VarnelUI()).With(new VarnelMatchEvent());
    }

    private static SceneObject Captions()
    {
        var caption = Text(out var text, TextLook.Huge).FontSize(120).Sized(1500, 180).Pin(Align.Center, y: -16 * Unit)
            .With(new CanvasGroup(), out var group);
        // The length is the scale curve's last key. For the clip that stays, progress 0.25 is 0.08
        // of 0.32 seconds, where alpha is 0.08 / 0.12, about 0.67.
        AnimationClip Clip(string name, Curve scale, Curve alpha) => new(name, scale.Keys[^1].Time, (_, progress) =>
        {
            float seconds = progress * scale.Keys[^1].Time;
            caption.Transform.LocalScale = new Vector3(scale.Evaluate(seconds));
            group.Alpha = alpha.Evaluate(seconds);
        });
        // One player serves the three clips, on unscaled time so that a slowed game doesn't slow
        // the captions. It can sit on the outer box because the clips move the captured caption
        // and not their target.
        var animator = Box().Fill().WithChildren(caption).With(new ClipPlayer { UsesUnscaledTime = true }, out var player);
        return Screen(CanvasOrder.MatchHud + 5, animator).With(new VarnelScreenAnimationUI
        {
            roundText = text,
            roundEndAnimator = player,
            inOutClip = Clip("in-out", CaptionScale, CaptionAlpha),
            inStayClip = Clip("in-stay", InStayScale, InStayAlpha),
            scaleFadeClip = Clip("scale-fade", PopScale, PopAlpha),
        });
    }

    private static SceneObject Intro()
    {
        // The title and description belong to a fixed mode and are set while building, so the
        // intro's behaviour needs only the player and the clip.
        var title = Icon("gamemode-varnel", 280);
        var objective = Pill(Text(GameMode.Varnel.LocalizedDescription())).Pad(4 * Unit, 1.5f * Unit);
        // Starts at alpha 0, so nothing shows before the clip's first update.
        var all = Box().Fill().WithChildren(Column(title, objective).Gap(2 * Unit).Pin(Align.Top, y: 10 * Unit))
            .With(new CanvasGroup { Alpha = 0 }, out var group);
        // One clip drives two things: the fade covers the whole screen, while the scale touches
        // the title alone.
        var clip = new AnimationClip("uiAnimClip", IntroSeconds, (_, progress) =>
        {
            float seconds = progress * IntroSeconds;
            group.Alpha = IntroAlpha.Evaluate(seconds);
            title.Transform.LocalScale = new Vector3(TitleScale.Evaluate(seconds));
        });
        return Screen(CanvasOrder.MatchHud, all).With(new ClipPlayer(), out var player)
            .With(new VarnelIntro { uiAnimation = player, uiAnimClip = clip });
    }
}
