namespace Tamblor.Client.Shop;

/// <summary>The shop's block of the daily spin: how many are left, when the next is due, and the wheel of what it can win.</summary>
public sealed class SpinRewardsShopElement : ShopElementUI
{
    private const float RefreshSeconds = 1;
    private const string RandomCharacterSprite = "shop-product-randomanimal";

    public required SmartButton elementButton;
    public required SmartButton triggerButton;
    public required RemainingTimeElement cooldownTime;
    public required SmartText topText;
    public required SmartText bottomText;
    public required SmartText buttonText;
    public required SceneObject availableGroup;
    public required SceneObject unavailableGroup;
    public required SceneObject unavailableText;
    public required RectTransform spinner;
    public required Template rewardCard;

    private SpinRewardData data;
    private bool dataReceived;
    private float lastUpdate;

    public void UpdateData(SpinRewardData spinData)
    {
        data = spinData;
        dataReceived = true;
        DataStep();
        UpdateVisuals();
    }

    /// <summary>Lays what the spin can win along its reel, in a shuffled order.</summary>
    public void UpdateDropPool(DropPoolItem[] drops)
    {
        foreach (var child in spinner.Children.ToArray())
        {
            child.SceneObject.Destroy();
        }

        foreach (var drop in drops.OrderBy(_ => Random.Shared.Next(0, 99999)))
        {
            var card = rewardCard.Instantiate(spinner);
            if (card.GetInChildren<Image>() is { } icon)
            {
                icon.Sprite = drop.item is RandomAnimalItem ? SpriteDatabase.GetSprite(RandomCharacterSprite) : ResourceSpriteDatabase.Get(drop.item);
            }

            if (card.GetInChildren<SmartText>() is { } amount)
            {
                // A character is told by its rarity; an amount that cannot vary by itself.
                amount.LocalizedText = drop.item is RandomAnimalItem character ? character.rarity.GetLocalized()
                    : drop.min == drop.max ? $"{drop.min}"
                    : $"{drop.min}-{drop.max}";
            }
        }
    }

    protected override void WhenCreated()
    {
        elementButton.onClick += View.Open<PreAdPopup>;
        triggerButton.onClick += View.Open<PreAdPopup>;
        SceneObject.SetActive(Ads.IsInitialized);
    }

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        data = GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA);
        DataStep();
        UpdateVisuals();
    }

    protected override void EachFrame()
    {
        if (Time.Now - lastUpdate >= RefreshSeconds)
        {
            UpdateVisuals();
        }
    }

    private void DataStep()
    {
        cooldownTime.OnExpired = data.remainingClaims == 0 || !data.CanClaim() ? Refetch : null;
        cooldownTime.SetTime(data.nextClaimTime, "");
    }

    private void Refetch()
    {
        cooldownTime.OnExpired = null;
        LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
    }

    private void UpdateVisuals()
    {
        lastUpdate = Time.Now;
        if (!dataReceived)
        {
            LobbyConnection.Send(PacketFactory.Ads.FetchSpinRewardData());
            return;
        }

        var ok = data.CanClaim() && data.remainingClaims > 0;
        var ads = Ads.CanDisplayRewarded();
        topText.LocalizedText = "spin-rewards-top-ads".ToLsTag();
        bottomText.LocalizedText = (ok && ads ? "spin-rewards-bottom-unclaimed" : ok ? "spin-rewards-ads-unavailable"
            : "spin-rewards-bottom-claimed").ToLsTag();
        availableGroup.SetActive(ok && ads);
        unavailableText.SetActive(ok && !ads);
        unavailableGroup.SetActive(!ok);
        buttonText.LocalizedText = "spin-rewards-claim-button".ToLsTag().LocalizeVariables(data.remainingClaims, data.maxClaims);
    }
}
