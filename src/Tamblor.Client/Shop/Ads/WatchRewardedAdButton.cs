namespace Tamblor.Client.Shop;

/// <summary>A bare button that claims the daily spin; whoever hosts it reads its flags.</summary>
public sealed class WatchRewardedAdButton : Behaviour
{
    public required SmartButton button;

    private SpinRewardData data;

    public bool CanClaim { get; private set; }

    public bool IsAvailable { get; private set; }

    public bool ShouldWatchAds { get; private set; }

    public void Initialize()
    {
        button.onClick = null;
        button.onClick += OnClick;
        data = GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA);
        UpdateFlags();
    }

    public void UpdateFlags()
    {
        CanClaim = data.CanClaim();
        ShouldWatchAds = true;
        IsAvailable = Ads.CanDisplayRewarded();
    }

    protected override void WhenDestroyed() => button.onClick -= OnClick;

    private static void OnClick() => GlobalEvents.Fire(EventConstants.Ads.CLAIM_SPIN_REWARD);
}
