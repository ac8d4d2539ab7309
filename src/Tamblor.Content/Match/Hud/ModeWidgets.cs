using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>Counters, gauges and banners that are not in every HUD. A mode picks from them and gives each its place.</summary>
public static class ModeWidgets
{
    private const float BadgeRadius = 3 * Unit;

    private static readonly string[] CountdownSteps = ["3", "2", "1"];
    private static readonly Curve StepScale = Curve.Smooth((0, 2), (0.2f, 0.92f), (0.35f, 1), (1, 1));
    private static readonly Curve StepAlpha = Curve.Linear((0, 0), (0.1f, 1), (0.75f, 1), (1, 0));
    private static readonly Curve Bump = Curve.Smooth((0, 1), (0.3f, 1.25f), (1, 1));

    private static readonly AnimationClip BumpClip =
        new("bump", 0.3f, (target, progress) => target.Transform.LocalScale = new Vector3(Bump.Evaluate(progress)));

    public static SceneObject Countdown()
    {
        var digit = Text(out var text, TextLook.Huge).FontSize(240).Fill().With(new CanvasGroup { Alpha = 0 }, out var group);
        int length = CountdownSteps.Length + 1;
        string go = "countdown-go".ToLsTag();
        var clip = new AnimationClip("countdown", length, (_, progress) =>
        {
            int step = Math.Min((int)(progress * length), length - 1);
            float within = progress * length - step;
            (text.LocalizedText, text.Color) = step < CountdownSteps.Length ? (CountdownSteps[step], Palette.Text) : (go, Palette.Yellow);
            (digit.Transform.LocalScale, group.Alpha) = (new Vector3(StepScale.Evaluate(within)), StepAlpha.Evaluate(within));
        });
        return Box(720, 320).Named("countdown").WithChildren(digit).With(new ClipPlayer(), out var player)
            .With(new CountdownUI { player = player, countdownAnimation = clip });
    }

    public static SceneObject PowerupTimers()
    {
        var megaBomb = Pill(Icon("powerup-megabomb")).Pad(Unit, Unit).Inactive();
        var (speed, shield) = (Timer("powerup-speed", out var speedText), Timer("powerup-shield", out var shieldText));
        return Row(speed, shield, megaBomb).Named("powerup-timers").With(new PowerupTimers
        {
            speedTimer = speed,
            megaBombTimer = megaBomb,
            shieldTimer = shield,
            speedTimerText = speedText,
            shieldTimerText = shieldText,
        });

        static SceneObject Timer(string icon, out SmartText seconds) => Counter(icon, out seconds, 15 * Unit).Inactive();
    }

    public static SceneObject BombCharge() =>
        Rounded(Palette.Panel, 8 * Unit, Palette.Well).Sized(16 * Unit, 16 * Unit).Named("bomb-charge")
        .WithChildren(
            HudControls.Sweep(out var fill, "shape-ring", Palette.Yellow).Fill(4),
            Icon("icon-bomb").Fill(3 * Unit),
            Picture(out var blink, "shape-circle").Tune<Image>(image => image.Enabled = false).Fill(4))
        .With(new BombChargeUI { fillImage = fill, blinkImage = blink });

    /// <summary>It pulses while its animator is on.</summary>
    public static SceneObject TopBar(string icon)
    {
        var badge = Flat(TopBarIndicator.Resting).Out(out Graphic background).InRow(Icon(icon), Text(out var value, TextLook.Heading))
            .Gap(Unit).Pad(3 * Unit, Unit).Named("top-bar-indicator").Pulsing().Out(out ScalingElement pulse);
        pulse.Enabled = false;
        return badge.With(new TopBarIndicator { animator = pulse, backgroundImage = background, text = value });
    }

    public static SceneObject EmojiItem(string emoji) => Box(28 * Unit, 28 * Unit).Named("emoji-item")
        .WithChildren(
            Flat(Palette.Well.WithAlpha(0.5f), 4 * Unit).Out(out Graphic background).Solid().Fill(),
            Icon(out var icon, emoji).Sized(150, 150).Pin(Align.Center))
        .With(new EmojiWindowItem { background = background, emojiIcon = icon });

    public static SceneObject MatchStats()
    {
        var kills = Counter("icon-skull", out var killCount).With(new ClipPlayer(), out var bump);
        return Row(Counter("icon-paw", out var alive), kills).Named("match-stats").With(
            new MatchStatsUI
            {
                killsDisplay = kills,
                killsAnimation = bump,
                killClip = BumpClip,
                aliveText = alive,
                killsText = killCount
            });
    }

    public static SceneObject TeamScores()
    {
        var scores = Row(Score(Palette.Blue, out var blue), Icon("icon-melee"), Score(Palette.Red, out var red)).Fill();
        return Box(48 * Unit, 12 * Unit).Named("team-scores").WithChildren(scores)
            .With(new TeamScoreCounter { holder = scores.Rect(), teamBlue = blue, teamRed = red });

        static SceneObject Score(Color color, out ScoreCountUI score) =>
            Rounded(color, BadgeRadius, color.Darker(0.3f)).Sized(18 * Unit, 12 * Unit)
            .WithChildren(Text(out var count, TextLook.Title).Fill(Unit)).With(new ScoreCountUI { txtScore = count }, out score);
    }

    public static SceneObject TeamResult() =>
        Panel(Text(out var header, TextLook.Title), Text(out var description).With(new FoldedWhenEmpty())).Gap(Unit).Pad(8 * Unit, 4 * Unit)
            .Named("team-result").Popping().With(new TeamMatchResultUI { headerText = header, descriptionText = description });

    private static SceneObject Counter(string icon, out SmartText count, float width = 7 * Unit) =>
        Pill(Icon(icon), Text(out count, TextLook.Heading).Sized(width)).Gap(Unit).Pad(2 * Unit, Unit);

    /// <summary>Takes no room in its column while its label is empty, so that a banner without a second line has no empty band.</summary>
    private sealed class FoldedWhenEmpty : CanvasBehaviour
    {
        protected override void EachLateFrame()
        {
            var empty = SceneObject.Get<Label>() is { Text.Length: 0 };
            var wish = SceneObject.GetOrAdd<LayoutElement>();
            if (wish.IgnoreLayout != empty)
            {
                wish.IgnoreLayout = empty;
            }
        }
    }
}
