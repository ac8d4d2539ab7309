using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>Plays a match's intro: camera clips in a row, each with its overlay clip. Who joins late sees the rest sped up.</summary>
public sealed class CommonStageAnimation : Behaviour
{
    public required AnimationClip[] cameraAnimations;

    /// <summary>By the index of the camera clip; there may be fewer, and gaps.</summary>
    public required AnimationClip?[] uiAnimations;

    public required ClipPlayer uiAnimComponent;
    public required SceneObject uiHolder;

    protected override void WhenStarted()
    {
        uiHolder.SetActive(false);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    private void OnStageChanged(StageData stage)
    {
        if (stage.currentStage == Stage.Intro)
        {
            GameLog.Info("<color=lime>Is INTRO, Play Anim!</color>");
            StartRoutine(PlayAnimation(stage.timeElapsed));
        }
    }

    private IEnumerator<Wait> PlayAnimation(float timeElapsed)
    {
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"<color=lime>Time Elapsed: {timeElapsed}</color>"));
        foreach ((int index, AnimationClip clip) in cameraAnimations.Index())
        {
            float remaining = clip.Length - timeElapsed;
            timeElapsed = MathF.Max(-remaining, 0);
            if (remaining > 0)
            {
                GameCamera.PlayAnimation(new AnimationClipData(clip, clip.Length / remaining));
                PlayUIAnimation(index, clip.Length / remaining);
                yield return Wait.RealSeconds(remaining);
            }
        }
    }

    private void PlayUIAnimation(int index, float speed)
    {
        if (uiAnimations.ElementAtOrDefault(index) is { } clip)
        {
            uiHolder.SetActive(true);
            uiAnimComponent.Play(clip, speed);
        }
    }
}
