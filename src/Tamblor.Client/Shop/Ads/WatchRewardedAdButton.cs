namespace Tamblor.Client.Shop;

/// <summary>A bare button that claims the daily spin; whoever hosts it reads its flags.</summary>
public sealed class WatchRewardedAdButton : Behaviour
{
    public required SmartButton button;

    // Read by whoever hosts the button.
    public bool canClaim;
    public bool isAvailable;
    public bool shouldWatchAds;

    private SpinRewardData data;

    public void Initialize()
    {
        button.onClick = null;
        button.onClick += OnClick;
        data = GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA);
        UpdateFlags();
    }

    public void UpdateFlags()
    {
        canClaim = data.CanClaim();
        shouldWatchAds = true;
        isAvailable = Ads.CanDisplayRewarded();
    }

    protected override void WhenDestroyed() => button.onClick -= OnClick;

    private static void OnClick() => GlobalEvents.Fire(EventConstants.Ads.CLAIM_SPIN_REWARD);
}
