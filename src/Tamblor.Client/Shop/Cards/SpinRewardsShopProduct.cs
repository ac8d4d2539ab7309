namespace Tamblor.Client.Shop;

/// <summary>
/// The daily spin's card among the daily deals: it glows while a spin is due, counts down to the next one while it is not, and
/// opens the popup that explains the spin before its break.
/// </summary>
public sealed class SpinRewardsShopProduct : CanvasBehaviour, IShopProductUI, IFreeShopProduct
{
    private const float RefreshSeconds = 1;

    public required RectTransform pointerPoint;
    public required SmartButton button;
    public required SmartText buttonText;
    public required SceneObject glow;
    public required SceneObject unavailableGroup;
    public required RemainingTimeElement cooldownTimer;
    public required SceneObject unavailableText;

    private SpinRewardData data;
    private bool dataReceived;
    private float lastRefresh;

    public new RectTransform RectTransform => pointerPoint;

    public void Display(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        data = GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA);
        SetCooldown();
        Refresh();
    }

    public void UpdateData(SpinRewardData spinData)
    {
        (data, dataReceived) = (spinData, true);
        SetCooldown();
        Refresh();
    }

    // Whether a spin is there is the spin's own business: the card never shows it as taken.
    public void SetClaimed(bool claimed)
    {
    }

    public bool IsClaimable() => Ads.CanDisplayRewarded() && GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA).CanClaim();

    protected override void WhenCreated()
    {
        SceneObject.SetActive(Ads.IsInitialized);
        button.onClick += View.Open<PreAdPopup>;
    }

    protected override void EachFrame()
    {
        if (Time.Now - lastRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }

    protected override void WhenDestroyed() => cooldownTimer.OnExpired = null;

    // The lobby is asked again once the cooldown runs out, or at once when none are left.
    private static bool CanSpin(SpinRewardData spin) => spin.remainingClaims > 0 && spin.CanClaim();

    private void SetCooldown()
    {
        cooldownTimer.OnExpired = CanSpin(data) ? null : Refetch;
        cooldownTimer.SetTime(data.nextClaimTime, "");
    }

    private void Refetch()
    {
        cooldownTimer.OnExpired = null;
        LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
    }

    private void Refresh()
    {
        lastRefresh = Time.Now;
        if (!dataReceived)
        {
            LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
            return;
        }

        var canSpin = data.CanClaim();
        var ads = Ads.CanDisplayRewarded();
        glow.SetActive(canSpin);
        buttonText.LocalizedText = "<sprite=27> " + "spin-rewards-claim-button".ToLsTag().LocalizeVariables(data.remainingClaims, data.maxClaims);
        unavailableGroup.SetActive(!canSpin);
        cooldownTimer.SceneObject.SetActive(ads);
        unavailableText.SetActive(!ads);
    }
}
