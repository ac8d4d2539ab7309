namespace Tamblor.Client.Match;

/// <summary>The mode's title, which shows during the dive.</summary>
public sealed class BattleRoyaleIntro : Behaviour
{
    // Who joins at the very end of the dive sees the clip flash past, rather than run backwards.
    private const float ShortestSeconds = 0.1f;

    public required ClipPlayer uiAnimation;
    public required AnimationClip uiAnimClip;
    public required GameEventIntro eventIntro;

    protected override void WhenStarted()
    {
        SceneObject.SetActive(false);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    private void OnStageChanged(StageData stage)
    {
        bool diving = stage.currentStage == BattleRoyale.Falling;
        SceneObject.SetActive(diving);
        if (diving)
        {
            eventIntro.Display();
            uiAnimation.Play(uiAnimClip, uiAnimClip.Length / MathF.Max(uiAnimClip.Length - stage.timeElapsed, ShortestSeconds));
        }
    }
}
