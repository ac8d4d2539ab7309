/*
 * Fades the tutorial's veil between two alpha values. TutorialFadeUISystem passes each fade event
 * to StartFade, which sets the starting alpha, the target and a constant rate, and EachFrame then
 * moves the image towards the target.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

public interface ITutorialFadeUIHandle : IGameUIHandle
{
    void StartFade(float from, float to, float time);
}

/// <summary>The veil that the tutorial opens from. It keeps real time, so a paused game does not hold it.</summary>
public sealed class TutorialFadeUI : Behaviour, ITutorialFadeUIHandle
{
    public required Image fadeImage;

    private float target;
    private float alphaPerSecond;

    public SceneObject VisibilityHolder => SceneObject;

    /// <summary>
    /// With a time of 2, a fade from 1 to 0 runs at 0.5 a second; a time of zero or less jumps to
    /// the end value, where the rate of 0 leaves it.
    /// </summary>
    public void StartFade(float from, float to, float time)
    {
        (target, alphaPerSecond) = (to, time > 0 ? MathF.Abs(to - from) / time : 0);
        fadeImage.Alpha = time > 0 ? from : to;
    }

    protected override void EachFrame() =>
        fadeImage.Alpha = Maths.MoveTowards(fadeImage.Alpha, target, alphaPerSecond * Time.UnscaledDeltaTime);
}

public sealed class TutorialFadeUISystem() : GameUISystem<ITutorialFadeUIHandle>, ISystemEventListener<FadeUIEventData>
{
    public const string Key = "tutorial-fade";

    protected override string UIName => Key;

    public void OnSystemEvent(FadeUIEventData data) => handle.StartFade(data.From, data.To, data.Duration);
}
