namespace Tamblor.Client.Match;

/// <summary>The mode's title, which shows during the dive.</summary>
public sealed class BattleRoyaleIntro : Behaviour
{
    // Who joins at the very end of the dive sees the clip flash past, rather than run backwards.
    private const float ShortestSeconds = 0.1f;

    public required ClipPlayer uiAnimation;
    public required AnimationClip uiAnimClip;
    public required GameEventIntro eventIntro;

    /// <summary>The drawn title, which spells the battle royale's name; another mode that dives names itself in text.</summary>
    public required SceneObject titlePicture;
    public required SmartText titleText;
    public required SmartText gameModeDescription;

    protected override void WhenStarted()
    {
        SceneObject.SetActive(false);
        GameEvents.OnGameInfo.Subscribe(OnGameInfo);
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
    }

    // The classic royale dives too, and a banner that called it a battle royale would name a game with other rules.
    private void OnGameInfo(GameInfo info)
    {
        bool pictured = info.gameMode == GameMode.BattleRoyale;
        titlePicture.SetActive(pictured);
        titleText.SceneObject.SetActive(!pictured);
        titleText.LocalizedText = info.gameMode.LocalizedName();
        gameModeDescription.LocalizedText = info.gameMode.LocalizedDescription();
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
