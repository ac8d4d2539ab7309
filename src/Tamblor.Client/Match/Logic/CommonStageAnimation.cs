using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>Plays a match's intro: camera clips in a row, each with its overlay clip. Who joins late sees the rest sped up.</summary>
public sealed class CommonStageAnimation : Behaviour
{
    private const string CurrentClip = "current";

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

    public void OnStageChanged(CommonLogic.StageData stage)
    {
        if (stage.currentStage == Stage.Intro)
        {
            GameLog.Info("<color=lime>Is INTRO, Play Anim!</color>");
            StartRoutine(PlayAnimation(stage.timeElapsed));
        }
    }

    /// <summary>The clip that the intro is in after <paramref name="timeElapsed"/>, and the speed that ends it on time.</summary>
    public bool TryGetCurrentAnimationIndex(float timeElapsed, out int index, out float speed)
    {
        for (index = 0; index < cameraAnimations.Length; index++)
        {
            float length = cameraAnimations[index].Length;
            if (timeElapsed < length)
            {
                speed = length / (length - timeElapsed);
                return true;
            }

            timeElapsed -= length;
        }

        (index, speed) = (-1, 1);
        return false;
    }

    public IEnumerator<Wait> PlayAnimation(float timeElapsed)
    {
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"<color=lime>Time Elapsed: {timeElapsed}</color>"));
        if (!TryGetCurrentAnimationIndex(timeElapsed, out int first, out float speed))
        {
            yield return Wait.Frame;
            yield break;
        }

        for (int index = first; index < cameraAnimations.Length; index++)
        {
            AnimationClip clip = cameraAnimations[index];
            float clipSpeed = index == first ? speed : 1;
            GameCamera.PlayAnimation(new AnimationClipData(clip, clipSpeed));
            PlayUIAnimation(index, clipSpeed);
            yield return Wait.RealSeconds(clip.Length / clipSpeed);
        }
    }

    public void PlayUIAnimation(int index, float speed)
    {
        if (uiAnimations.ElementAtOrDefault(index) is not { } clip)
        {
            return;
        }

        if (!uiHolder.ActiveSelf)
        {
            uiHolder.SetActive(true);
        }

        uiAnimComponent.Stop();
        uiAnimComponent.RemoveClip(CurrentClip);
        uiAnimComponent.AddClip(clip, CurrentClip);
        uiAnimComponent.Play(CurrentClip, speed);
    }
}
