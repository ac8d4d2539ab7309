using Tamblor.Client.Rewards;

namespace Tamblor.Client.Tutorial;

/// <summary>The offline lobby's main screen: the way to the characters and the trophy road, which the tutorial points at.</summary>
public sealed class TutorialLobbyView : View
{
    public required Transform trophyRoadPointerTransform;
    public required Transform animalsPointerTransform;
    public required FocusableElement animalsFocus;
    public required FocusableElement trophyRoadFocus;
    public required TrophyRoadButton trophyRoadButton;
}
