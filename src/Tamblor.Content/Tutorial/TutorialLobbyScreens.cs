using Tamblor.Client.Collection;
using Tamblor.Client.Rewards;
using Tamblor.Client.Tutorial;
using Tamblor.Content.Lobby;

namespace Tamblor.Content.Tutorial;

/// <summary>The offline lobby's main screen: the trophy road at the top left, and the characters beneath it, for the tutorial to point at.</summary>
internal static class TutorialLobbyScreens
{
    private const float RoadHeight = 128;

    public static SceneObject Lobby()
    {
        var road = Focusable(
            ProgressButtons.TrophyRoad(out var roadButton, View.KeyOf<TutorialTrophyRoadView>()).WithChildren(Point(out var roadPoint)),
            out var roadFocus);
        var characters = MainScreen.SideButton(Destinations.Opener(View.KeyOf<AnimalSelectorView>()), "header-characters", "icon-characters")
            .WithChildren(Point(out var animalsPoint));
        return Kit.Screen(
                CanvasOrder.Lobby,
                road.Pin(Align.TopLeft, MainScreen.Margin, 2 * Kit.Unit),
                Focusable(characters, out var animalsFocus).Pin(Align.TopLeft, MainScreen.Margin, RoadHeight + 6 * Kit.Unit))
            .Inactive().With(new TutorialLobbyView
            {
                trophyRoadPointerTransform = roadPoint.Transform,
                animalsPointerTransform = animalsPoint.Transform,
                animalsFocus = animalsFocus,
                trophyRoadFocus = roadFocus,
                trophyRoadButton = roadButton,
            });
    }

    /// <summary>Where the tutorial's hand points: just inside the right edge, clear of the caption.</summary>
    private static SceneObject Point(out SceneObject point) => Kit.Box(1, 1).Pin(Align.Right, 8 * Kit.Unit).As(out point);

    /// <summary>The focus lifts an element's first child above the dark, so the button goes inside a holder of its size.</summary>
    private static SceneObject Focusable(SceneObject button, out FocusableElement focus)
    {
        var size = button.Rect().Size;
        return Kit.Box(size.X, size.Y).WithChildren(button.Pin(Align.Center)).With(new FocusableElement(), out focus);
    }
}
