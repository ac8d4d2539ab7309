using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>One stop of the trophy road: its reward, the trophies that reach it, and whether it waits, can be claimed or is claimed.</summary>
public sealed class TrophyRoadElement : CanvasBehaviour, ICallToAction
{
    private const float ClaimedScale = 0.85f;
    private const float LockedAlpha = 0.55f;

    public required RectTransform claimScaler;
    public required SmartButton claimButton;
    public required SceneObject checklistObject;
    public required SceneObject lockObject;
    public required GlowingElement glowingElement;
    public required Image backgroundImage;
    public required CanvasGroup rewardGroup;
    public required RewardPreview rewardPreview;
    public required SmartText rewardName;
    public required SmartText trophyText;
    public required SmartText levelText;
    public required SmartSlider trackFill;
    public required RectTransform callToActionRect;
    public Direction callToActionDirection = Direction.Top;

    private TrophyRoadThreshold currentThreshold;
    private bool isClaimed;
    private bool canClaim;

    public bool CanClaim => canClaim;

    public bool IsClaimed => isClaimed;

    public ushort ThresholdID => currentThreshold.id;

    public TrophyRoadThreshold Threshold => currentThreshold;

    public RectTransform TargetRect => callToActionRect;

    public Direction Direction => callToActionDirection;

    public bool IsThresholdId(ushort id) => currentThreshold.id == id;

    public void Display(TrophyRoadThreshold threshold, IUserSessionData session, int level, bool isClaimed, bool isReached)
    {
        currentThreshold = threshold;
        rewardPreview.SetNextReward(threshold.reward, session);
        rewardName.LocalizedText = threshold.reward?.GetName() ?? "";
        trophyText.Text = threshold.threshold.ToString(CultureInfo.InvariantCulture);
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        SetState(isClaimed, canClaim: isReached && !isClaimed && threshold.reward is not null);
        lockObject.SetActive(!isReached);
        rewardGroup.Alpha = isReached && !isClaimed ? 1 : LockedAlpha;
    }

    public void SetTrack(float fill) => trackFill.SetFill(fill);

    public void OnClaimed()
    {
        SetState(isClaimed: true, canClaim: false);
        Audio.Play(Audio.GENERIC_REWARD);
    }

    protected override void WhenCreated() => claimButton.onClick += OnClicked;

    private void OnClicked()
    {
        if (canClaim)
        {
            GlobalEvents.Fire(EventConstants.TrophyRoad.CLAIM, currentThreshold);
        }
    }

    private void SetState(bool isClaimed, bool canClaim)
    {
        (this.isClaimed, this.canClaim) = (isClaimed, canClaim);
        checklistObject.SetActive(isClaimed);
        claimButton.SceneObject.SetActive(canClaim);
        glowingElement.SetGlow(canClaim);
        claimScaler.LocalScale = new Vector3(isClaimed ? ClaimedScale : 1);
        rewardGroup.Alpha = isClaimed ? LockedAlpha : 1;
        backgroundImage.Sprite = SpriteDatabase.GetSprite(canClaim ? "button-trophyroad-active" : "button-trophyroad-normal");
    }
}
