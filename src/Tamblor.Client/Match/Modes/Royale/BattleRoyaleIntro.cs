namespace Tamblor.Client.Match;

/// <summary>The mode's title, which shows during the dive.</summary>
public sealed class BattleRoyaleIntro : Behaviour
{
    private const string TitleSprite = "battleroyale-intro-text";

    // Who joins after the clip would have ended sees it flash past, rather than run backwards.
    private const float ShortestSeconds = 0.1f;

    public required ClipPlayer uiAnimation;
    public required AnimationClip uiAnimClip;
    public required GameEventIntro eventIntro;
    public required Image gamemodeNameImage;
    public required SmartText gameModeDescription;

    protected override void WhenStarted()
    {
        SceneObject.SetActive(false);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        gamemodeNameImage.Sprite = SpriteDatabase.GetSprite(TitleSprite);
        gameModeDescription.LocalizedText = GameMode.BattleRoyale.LocalizedDescription();
    }

    private void OnStageChanged(StageData stage)
    {
        bool diving = stage.currentStage == BattleRoyale.Falling;
        SceneObject.SetActive(diving);
        if (diving)
        {
            eventIntro.Display();
            float left = uiAnimClip.Length - stage.timeElapsed;
            uiAnimation.Play(uiAnimClip, uiAnimClip.Length / (left > 0 ? left : ShortestSeconds));
        }
    }
}
