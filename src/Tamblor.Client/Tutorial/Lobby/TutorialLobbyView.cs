using Tamblor.Client.Rewards;

namespace Tamblor.Client.Tutorial;

/// <summary>The offline lobby's main screen: the way to the characters and the trophy road, which the tutorial points at.</summary>
public sealed class TutorialLobbyView : View
{
    public required Transform trophyRoadPointerTransform;

    /// <summary>The start button, where a layout has one; the offline lobby points at the characters and the road only.</summary>
    public Transform? startPointerTransform;
    public required Transform animalsPointerTransform;
    public required FocusableElement animalsFocus;
    public FocusableElement? startFocus;
    public required FocusableElement trophyRoadFocus;
    public required TrophyRoadButton trophyRoadButton;
}
