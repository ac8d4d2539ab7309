namespace Tamblor.Client.Match;

/// <summary>The grab's banner over the intro, which says what to do; it plays once and then goes for the rest of the match.</summary>
public sealed class WobbetGrabIntroUI : Behaviour
{
    private const float ShownSeconds = 16;

    public required ClipPlayer animation;
    public required AnimationClip clip;
    public required CanvasGroup group;

    protected override void WhenCreated()
    {
        group.Alpha = 0;
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        GameLog.Error("WOBBET GRAB INTRO UI START");
    }

    private void OnStageChanged(CommonLogic.StageData data)
    {
        if (data.currentStage == Stage.Intro)
        {
            StartRoutine(PlayAnimation());
        }
        else
        {
            // The intro may end before the banner's clip does; the clip must not bring it back.
            animation.Stop();
            group.Alpha = 0;
        }
    }

    private IEnumerator<Wait> PlayAnimation()
    {
        GameLog.Error("INTRO UI STARTED".LogColor("cyan"));
        group.Alpha = 1;
        animation.Play(clip);
        yield return Wait.RealSeconds(ShownSeconds);
        SceneObject.SetActive(false);
    }
}
