/*
 * Draws the lobby's backdrop from a painting, drifting clouds and pulsing sparkles, and builds two
 * screens that start inactive: one whose own rect is handed to its view as the parent, and a
 * vignette ordered one above the party.
 */
using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>The lit arena floor on which the party stands.</summary>
internal static class Scenery
{
    public static SceneObject Background() =>
        Kit.Screen(CanvasOrder.LobbyBackground).AsRect(out var parent).Inactive().With(new LobbyBackgroundView { parent = parent });

    public static SceneObject Backdrop() => Kit.Box().Named("scenery").Fill().With(new LobbyBackground()).WithChildren(
        Kit.Painting("lobby-background"),
        Cloud(-400, 30, 150, seconds: 13),
        Cloud(390, 270, 130, seconds: 9),
        Sparkle(-330, 120, 44, seconds: 1.3f),
        Sparkle(350, 30, 56, seconds: 1.7f),
        Sparkle(-410, -70, 32, seconds: 2.1f),
        Sparkle(290, 240, 32, seconds: 1.1f));

    public static SceneObject Vignette() =>
        Kit.Screen(CanvasOrder.Party + 1, Kit.Picture("shape-vignette").Tinted(Palette.Shade).Fill()).Inactive()
            .With(new LobbyVignetteOverlayView());

    /// <summary>
    /// The tween moves the icon's local position, so the 1 by 1 box around it keeps the cloud's
    /// place: a cloud at -400 drifts between -448 and -352.
    /// </summary>
    private static SceneObject Cloud(float x, float y, float size, float seconds) => Kit.Box(1, 1).Pin(Align.Center, x, y).WithChildren(
        Kit.Icon("shape-cloud", size).Tinted(Color.White.WithAlpha(0.22f))
            .With(new MoveLocalTween
            {
                from = new Vector2(-48, 0),
                to = new Vector2(48, 0),
                keepY = true,
                duration = seconds,
                pingPong = true,
            }));

    /// <summary>
    /// Shrinks to a fifth and grows back, from 44 to 8.8 for instance. Scaling leaves the position
    /// alone, so this needs no box around it.
    /// </summary>
    private static SceneObject Sparkle(float x, float y, float size, float seconds) =>
        Kit.Icon("shape-sparkle", size).Pin(Align.Center, x, y)
        .Tinted(Color.White.WithAlpha(0.85f))
        .With(new ScaleLocalUniformTween { initialScale = 1, targetScale = 0.2f, duration = seconds, isPingPong = true });
}
