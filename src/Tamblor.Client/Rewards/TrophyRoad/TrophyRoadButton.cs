using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>The main screen's summary of the trophy road: league, level, the way to the next reward, and that reward.</summary>
public sealed class TrophyRoadButton : TweeningElement, IFlyingResourceReceiver
{
    private const float PopScale = 1.2f;
    private const float PopSeconds = 0.2f;

    /// <summary>Where points land; it pops at each.</summary>
    public required RectTransform trophyIcon;
    public required SceneObject completedObject;
    public required RewardPreview rewardObject;
    public required SmartSlider progressBar;
    public required Image buttonImage;
    public required Label trophyText;
    public required GlowingElement glowingElement;
    public required LobbyCallToActionElement callToAction;
    public required LeagueTierElement leagueTier;
    public required Label xpLevelText;

    /// <summary>The count of stops that wait to be claimed.</summary>
    public required NotificationElement notification;

    /// <summary>Whether a click leads to where rewards are claimed. If not, it never calls for one.</summary>
    public required bool leadsToClaims;

    private IUserSessionData userSession = null!;
    private TrophyRoadStatus lastStatus;

    /// <summary>The sum of what flights have added: below 0 while points are in the air, which the status already counts.</summary>
    private int flightBalance;

    public Sprite Sprite => SpriteDatabase.GetSprite("icon-varnel-xp-points");

    public RectTransform Destination => trophyIcon;

    public void SetSession(IUserSessionData session) => userSession = session;

    public void SetTrophyCount(int count) => trophyText.Text = $"{count}";

    public void SetAmount(uint trophies) =>
        SetStatus(GlobalEvents.QueryValueWithParameter<TrophyRoadStatus, uint>(EventConstants.TrophyRoad.CALCULATE_STATUS, trophies));

    public void AddAmount(int amount)
    {
        flightBalance += amount;
        SetAmount((uint)Math.Max(0, lastStatus.totalProgress + flightBalance));
        Play(Tween.Scale(trophyIcon, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.InQuad));
    }

    private void SetStatus(TrophyRoadStatus status)
    {
        lastStatus = status;
        var canClaim = leadsToClaims && status.claimableCount > 0;
        var isCompleted = status.hasFinishedTrophyRoad && !canClaim;
        buttonImage.Enabled = !isCompleted;
        completedObject.SetActive(isCompleted);
        rewardObject.SceneObject.SetActive(!isCompleted);
        var reward = canClaim ? status.latestClaimable.reward : status.nextReward.reward;
        if (reward is null && !isCompleted)
        {
            GameLog.Error(string.Format(CultureInfo.InvariantCulture,
                "[TROPHY ROAD BUTTON] Reward is null??? Claimable: {0}, Next Reward ID {1}, Latest Claimable at {2}",
                status.claimableCount, status.nextReward.id, status.latestClaimable.threshold));
        }

        rewardObject.SetNextReward(reward, userSession);
        leagueTier.Display(status.currentLeague);

        // Two stops at one count leave no way between them to fill, and the bar stays as it was.
        var ratio = (float)(status.currentProgress + flightBalance) / status.nextProgress;
        if (!float.IsNaN(ratio))
        {
            progressBar.SetFill(isCompleted ? 1 : ratio);
        }

        notification.Display(status.claimableCount);
        buttonImage.Sprite = SpriteDatabase.GetSprite(canClaim ? "button-trophyroad-active" : "button-trophyroad-normal");
        glowingElement.SetGlow(canClaim);
        callToAction.SetStatus(canClaim);
        xpLevelText.Text = $"{Level(status)}";
    }

    private int Level(TrophyRoadStatus status) => status.hasFinishedTrophyRoad
        ? userSession.Domain<LeagueProgressDomain>().Data.Thresholds.Values.Select(stop => stop.id + 1).LastOrDefault()
        : status.nextReward.id;
}
