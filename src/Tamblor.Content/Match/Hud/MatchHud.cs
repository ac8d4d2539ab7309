using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>The HUD that every online mode has. A mode lists it among its resources; the top left and middle are left free.</summary>
public static class MatchHud
{
    private const float Margin = 4 * Kit.Unit;

    /// <summary>Below the band that the team modes keep along the top, scores and players' portraits together.</summary>
    private const float KillFeedTop = 20 * Kit.Unit;

    private const int MarkSides = 20;
    private const float MarkRadius = 0.14f;

    // Round, since it only stands where the thumb steers and is never turned.
    private static readonly Lazy<Mesh> Mark = new(() => MeshBuilder.Make(m =>
        m.Extrude([.. Enumerable.Range(0, MarkSides).Select(MarkCorner)], 0.03f, 0.01f).Rotated(90, 0, 0).At(0, 0.04f, 0).Painted(Color.White)));

    public static Template Player { get; } = new("match-hud", () => new SceneObject("Match HUD").WithChildren(Screen(), DirectionArrow()));

    private static SceneObject Screen()
    {
        var emojis = HudControls.EmojiPicker();
        return Kit.Screen(
            CanvasOrder.MatchHud,
            HudWidgets.HidingShade(),
            HudWidgets.DamageFlash(),
            HudControls.Panel(forFingers: InputHelper.DevicePresent<Touchscreen>()),
            HudWidgets.Buffs().Pin(Align.Left, Margin),
            HudWidgets.Stars().Pin(Align.Bottom, y: Margin),
            HudWidgets.KillFeed().Pin(Align.TopRight, Margin, KillFeedTop),
            HudWidgets.MultiKill().Pin(Align.Bottom, y: 24 * Kit.Unit),
            Kit.Box().Fill().WithChildren(emojis).With(new PlayerControlsUI { holder = emojis.Rect() }),
            HudWidgets.Diagnostics());
    }

    private static Vector2 MarkCorner(int corner)
    {
        float angle = corner * MathF.Tau / MarkSides;
        return MarkRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static SceneObject DirectionArrow() => new SceneObject("Direction arrow")
        .With(new MeshRenderer(Mark.Value, Materials.Prop), out var mark).With(new PlayerDirectionIndicator { meshRenderer = mark });
}
