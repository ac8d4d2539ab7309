/*
 * Shows the spin's state from two sources: the spin data handed in through UpdateData, and the ad
 * service's readiness, which is polled. Both paths run SetFlags and then UpdateVisuals, in that
 * order, since the drawing relies on the flags. Polling also keeps the countdown moving between
 * two updates of the data. A click only fires shop events; the claim itself is not made here.
 */
namespace Tamblor.Client.Shop;

/// <summary>
/// The daily spin's button in the lobby: it sparkles while a spin is due, tells how long until the next one while it is not,
/// and takes the player to the shop's daily deals, where the spin is.
/// </summary>
public sealed class RewardSpinnerLobbyButton : CanvasBehaviour
{
    public const string ActiveSprite = "button-lobby-spinner-active";
    public const string InactiveSprite = "button-lobby-spinner-inactive";

    public required SmartText freeText;
    public required SmartText timerText;
    public required SmartText unavailableText;
    public required Image backgroundImage;
    public required GlowingElement glowingElement;
    public required SmartButton button;
    public required ScalingElement scaleEffect;
    public required SceneObject sparkles;
    public required SceneObject adsGroup;
    public required SceneObject rewardIconGroup;
    public required LobbyCallToActionElement callToAction;

    private const float RefreshSeconds = 0.25f;
    private const string DailyDealsSection = "daily-deals-v2";

    private SpinRewardData data = new();
    private bool canClaim;
    private bool isAvailable;
    private bool shouldWatchAds;
    private float nextUpdate;

    /// <summary>How long until the next spin, in the two largest units that matter.</summary>
    public static string Countdown(TimeSpan left) => left.TotalHours >= 1 ? $"{(int)left.TotalHours:0}h {left.Minutes:0}m"
        : left.TotalMinutes >= 1 ? $"{left.Minutes:0}m {left.Seconds:0}s"
        : $"{Math.Max(0, left.Seconds):0}s";

    public void UpdateData(SpinRewardData spinData)
    {
        data = spinData;
        SetFlags();
        UpdateVisuals();
    }

    protected override void WhenCreated() => button.onClick += OnClick;

    protected override void EachFrame()
    {
        // While maxClaims is zero there is nothing to count, so the button is left alone.
        if (data.maxClaims == 0 || Time.Now < nextUpdate)
        {
            return;
        }

        nextUpdate = Time.Now + RefreshSeconds;
        SetFlags();
        UpdateVisuals();
    }

    /// <summary>
    /// Leaves the button unlit while it is off; after it is enabled again, the next refresh or
    /// UpdateData restores the real state.
    /// </summary>
    protected override void WhenDisabled()
    {
        backgroundImage.Sprite = SpriteDatabase.GetSprite(InactiveSprite);
        glowingElement.SetGlow(false);
    }

    private static void OnClick()
    {
        // The shop is opened first, and then told which section to go to.
        GlobalEvents.Fire(EventConstants.Shop.OPEN);
        GlobalEvents.Fire(EventConstants.Shop.SET_DAILY_DEALS_SECTION, DailyDealsSection);
    }

    private void SetFlags()
    {
        canClaim = data.CanClaim();
        shouldWatchAds = true;
        isAvailable = Ads.CanDisplayRewarded();
    }

    private void UpdateVisuals()
    {
        adsGroup.SetActive(shouldWatchAds);
        rewardIconGroup.SetActive(!shouldWatchAds);
        sparkles.SetActive(canClaim);
        scaleEffect.Set(canClaim);
        timerText.SceneObject.SetActive(!canClaim);
        if (!canClaim)
        {
            timerText.Text = Countdown(data.nextClaimTime - DateTimeUtility.UtcNow);
        }

        // Three states result. A due spin with an ad ready shows the free text and lights the
        // button; a due spin without an ad shows the unavailable text on the inactive sprite; a
        // spin not yet due shows the timer.
        freeText.SceneObject.SetActive(canClaim && isAvailable);
        freeText.LocalizedText = "free".ToLsTag() + $" ({data.remainingClaims}/{data.maxClaims})";
        unavailableText.SceneObject.SetActive(canClaim && !isAvailable);
        var lit = isAvailable && canClaim;
        backgroundImage.Sprite = SpriteDatabase.GetSprite(lit ? ActiveSprite : InactiveSprite);
        glowingElement.SetGlow(lit);
        callToAction.SetStatus(lit);
    }
}
