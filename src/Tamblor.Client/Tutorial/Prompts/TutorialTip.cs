using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>A word of advice along the top of the screen, about what the player walks into rather than what to press.</summary>
public sealed class TutorialTip : TweeningElement, IGameUIHandle
{
    private const float FadeSeconds = 0.25f;

    public required SmartText text;
    public required CanvasGroup group;

    public SceneObject VisibilityHolder => SceneObject;

    public void Show(string key)
    {
        text.LocalizedText = key.ToLsTag();
        Play(Tween.Alpha(group, group.Alpha, 1, FadeSeconds));
    }

    public void Hide() => Play(Tween.Alpha(group, group.Alpha, 0, FadeSeconds));
}
