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

    // The parts of the title that a royale leaves out; a template without them has nothing to hide.
    public Image? gamemodeIcon;
    public SmartText? introDescription;
    public SceneObject? eventGroup;

    protected override void WhenStarted()
    {
        SceneObject.SetActive(false);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        gamemodeNameImage.Sprite = SpriteDatabase.GetSprite(TitleSprite);
        gamemodeIcon?.SceneObject.SetActive(false);
        introDescription?.SceneObject.SetActive(false);
        eventGroup?.SetActive(false);
        gameModeDescription.LocalizedText = GameMode.BattleRoyale.LocalizedDescription();
    }

    private void OnStageChanged(CommonLogic.StageData stage)
    {
        bool diving = stage.currentStage == BattleRoyale.Falling;
        SceneObject.SetActive(diving);
        if (diving)
        {
            eventIntro.Display();
            float left = uiAnimClip.Length - stage.timeElapsed;
            uiAnimation.AddClip(uiAnimClip, nameof(uiAnimClip));
            uiAnimation.Play(nameof(uiAnimClip), uiAnimClip.Length / (left > 0 ? left : ShortestSeconds));
        }
    }
}
