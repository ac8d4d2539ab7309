namespace Tamblor.Client.Rewards;

/// <summary>A stop that unlocks a mode; once claimed, a tap on it goes to the mode selector.</summary>
public sealed class TrophyRoadGameModeElement : TrophyRoadElement
{
    public required AnimatedSmartButton infoButton;
    public required SmartText description;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is GameModeItem mode)
        {
            description.LocalizedText = mode.gameMode.LocalizedDescription();
        }

        ShowInfo();
    }

    protected override void OnClaimed()
    {
        base.OnClaimed();
        ShowInfo();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        infoButton.onClick += Click;
    }

    private void ShowInfo() => infoButton.SceneObject.SetActive(!IsClaimed && !CanClaim);
}
