using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>The main screen's summary of the trophy road: league, level, the way to the next reward, and that reward.</summary>
public sealed class TrophyRoadButton : CanvasBehaviour, IFlyingResourceReceiver
{
    private const float PopScale = 1.2f;
    private const float PopSeconds = 0.2f;

    /// <summary>The icon that pops as points land.</summary>
    public required RectTransform trophyIcon;
    public required SceneObject completedObject;
    public required RewardPreview rewardObject;
    public required SmartSlider progressBar;
    public required Image buttonImage;
    public required Label trophyText;

    /// <summary>The count of stops that wait to be claimed.</summary>
    public required NotificationElement notification;
    public required GlowingElement glowingElement;
    public required LobbyCallToActionElement callToAction;
    public required LeagueTierElement leagueTier;

    /// <summary>Where flying points land.</summary>
    public required RectTransform xpFlyTarget;
    public required Label xpLevelText;

    private TrophyRoadStatus lastStatus;
    private Tween scaleTween;
    private IUserSessionData userSession = null!;

    /// <summary>The sum of what flights have added: below 0 while points are in the air, which the status already counts.</summary>
    private int flightBalance;

    public Sprite Sprite => SpriteDatabase.GetSprite("icon-varnel-xp-points");

    public RectTransform Destination => xpFlyTarget;

    public void SetSession(IUserSessionData session) => userSession = session;

    public void SetTrophyCount(int count) => trophyText.Text = $"{count}";

    public void SetAmount(uint trophies) => SetStatus(GetStatus(trophies));

    public void AddAmount(int amount)
    {
        flightBalance += amount;
        SetAmount((uint)Math.Max(0, lastStatus.totalProgress + flightBalance));
        scaleTween.Cancel();
        trophyIcon.LocalScale = new Vector3(PopScale);
        scaleTween = Tween.Scale(trophyIcon, new Vector3(PopScale), Vector3.One, PopSeconds).SetEase(TweenEaseType.InQuad);
    }

    protected override void WhenDestroyed() => scaleTween.Cancel();

    private static TrophyRoadStatus GetStatus(uint trophies) =>
        GlobalEvents.QueryValueWithParameter<TrophyRoadStatus, uint>(EventConstants.TrophyRoad.CALCULATE_STATUS, trophies);

    private void SetStatus(TrophyRoadStatus status)
    {
        lastStatus = status;
        var canClaim = status.claimableCount > 0;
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
        SetLeague(status.currentLeague);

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

    private void SetLeague(TrophyRoadLeague league) => leagueTier.Display(league);

    private int Level(TrophyRoadStatus status) => status.hasFinishedTrophyRoad
        ? userSession.Domain<LeagueProgressDomain>().Data.Thresholds.Values.Select(stop => stop.id + 1).LastOrDefault()
        : status.nextReward.id;
}
