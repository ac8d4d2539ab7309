/*
 * Builds the overlay of a local game as separate screens: kill feed, multi-kill notice, stars,
 * buffs, and the exit button with frame statistics. Register files the builders with
 * LocalGameContent under the key of the system that uses them, along with the controls, and adds
 * the overhead player display as a template by type. A builder puts widgets on a Kit.Screen,
 * catches their components through out variables and attaches the UI component that refers to
 * them.
 */
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Client.Tweening;
using Tamblor.Content.Match;

namespace Tamblor.Content.LocalGame;

/// <summary>The HUD of the practice level and the tutorial, put together from the online HUD's widgets.</summary>
internal static class LocalHud
{
    private const float Margin = 4 * Kit.Unit;
    private const float PopSeconds = 0.5f;
    private const int PopSamples = 50;

    public static void Register()
    {
        LocalGameContent.AddTemplate<PlayerEntityUI>(() => OverheadWidgets.Player((parts, _) => new PlayerEntityUI { parts = parts }));
        LocalGameContent.AddManaged(KillFeedUISystem.Key, KillFeed);
        LocalGameContent.AddManaged(MultiKillUISystem.Key, Notice);
        LocalGameContent.AddManaged(StarIndicatorUISystem.Key, Stars);
        LocalGameContent.AddManaged(BuffIndicatorUISystem.Key, Buffs);
        LocalGameContent.AddManaged(LocalGameViewUISystem.Key, PracticeView);
        // The touch and keyboard variants get separate keys and differ only in whether the stick
        // is active.
        LocalGameContent.AddManaged(LocalGameInputUISystem.TouchKey, () => LocalControls.Build(withStick: true));
        LocalGameContent.AddManaged(LocalGameInputUISystem.KeyboardKey, () => LocalControls.Build(withStick: false));
    }

    private static SceneObject KillFeed() =>
        Kit.Screen(CanvasOrder.MatchHud, HudWidgets.KillFeed().Pin(Align.TopRight, Margin, 9 * Kit.Unit).Out(out KillFeed feed))
            .With(new KillFeedUI { feed = feed });

    // The bottom of the screen belongs to the tutorial's prompts.
    private static SceneObject Notice()
    {
        var screen = Kit.Screen(CanvasOrder.MatchHud, HudWidgets.MultiKill().Pin(Align.Top, y: 14 * Kit.Unit).Out(out MultiKill banner));
        (banner.fadeSeconds, banner.pop, banner.endsWhenDue) = (0.3f, Punch(from: 1, to: 2, PopSeconds), true);
        return screen.With(new MultiKillUI { banner = banner });
    }

    // The tween library's punch, sampled finely enough that its wobbles keep their shape.
    private static Curve Punch(float from, float to, float seconds)
    {
        var punch = TweenEasing.GetFloat(TweenEaseType.Punch);
        // PopSamples + 1 points include both ends: over 0.5 seconds they lie 0.01 apart, and i =
        // 25 gives time 0.25 with the easing taken at 0.5. The cast to float matters, since
        // integer division would give 0 for every i below 50.
        return Curve.Linear([.. Enumerable.Range(0, PopSamples + 1)
            .Select(i => (seconds * i / PopSamples, punch(from, to, (float)i / PopSamples)))]);
    }

    /// <summary>
    /// The 1 by 1 box at the meter's right edge draws nothing and only gives the component a
    /// position to point to.
    /// </summary>
    private static SceneObject Stars() =>
        Kit.Screen(
            CanvasOrder.MatchHud,
            HudWidgets.Stars().Pin(Align.TopLeft, Margin, Margin).Out(out StarsIndicator meter).With(new FocusableElement(), out var focus)
                .WithChildren(Kit.Box(1, 1).Named("star-point").Pin(Align.Right).AsRect(out var point)))
        .With(new StarIndicatorUI { meter = meter, FocusableIndicator = focus, PointToIndicator = point });

    private static SceneObject Buffs() =>
        Kit.Screen(CanvasOrder.MatchHud, Kit.Column().Gap(3 * Kit.Unit).Sized(128, 480).Pin(Align.Left, Margin).AsRect(out var list))
            .With(new BuffIndicatorUI { buffs = new(new UIInspectorData(list, BuffElement.TemplateKey)) });

    /// <summary>
    /// One order above the other HUD screens, so the exit button is drawn over them. Its offset of
    /// 20 units keeps it away from the star meter, which is pinned to the same corner at 4 units.
    /// </summary>
    private static SceneObject PracticeView() =>
        Kit.Screen(
            CanvasOrder.MatchHud + 1,
            Kit.Button(out var exit, "party-leave-button", ButtonStyle.Red, "icon-quit").Named("practice-exit").Sized(264, 96)
                .Pin(Align.TopLeft, Margin, 20 * Kit.Unit),
            Kit.Text(out var statistics, TextLook.Small).FontSize(22).Tinted(Palette.SoftText)
                .Sized(900, 32).Pin(Align.Bottom, y: Kit.Unit))
        .With(new LocalGameViewUI { exitGameBtn = exit, frameStatisticsTxt = statistics });
}
