using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The season pass: its tiers from the first down, each with a free reward and the pass's own, the keys towards the next tier,
/// the season's clock and the end reward that every round of keys past the last tier pays.
/// </summary>
public sealed class VARNELZephorPassView : Menu
{
    private const float SettleSeconds = 0.05f;

    public required ScrollView scrollRect;
    public required RectTransform elementParent;
    public required Template<ZephorPassElement> elementTemplate;
    public required SmartSlider keysProgressFill;
    public required SmartText progressText;
    public required SmartText nextTierText;
    public required SmartText seasonNameText;
    public required RemainingTimeElement seasonTimer;
    public required SmartButton endRewardButton;
    public required RewardPreview endRewardPreview;
    public required SmartText endRewardText;
    public required SmartText endRewardCounter;
    public required SceneObject endRewardCounterGroup;
    public required GlowingElement endRewardGlow;
    public required SmartButton switchSeasonButton;
    public required SmartText switchSeasonText;
    public required SmartButton buyButton;
    public required SmartText buyText;
    public required SceneObject buyPriceButton;
    public required ZephorPassUpgradeButton upgradePriceButton;
    public required VARNELZephorPassInfoText infoText;

    private readonly Dictionary<ushort, ZephorPassElement> spawnedElement = [];
    private ZephorPassData currentData = new();
    private ZephorPassProgressData currentProgressData = new();
    private IUserSessionData userSession = null!;
    private bool isViewingCurrent = true;
    private bool hasJustClaimed;
    private bool triggerPreventResetScroll;
    private float savedScrollPos;

    public override string Name => "Battle Pass".ToLsTag();

    public IReadOnlyDictionary<ushort, ZephorPassElement> Elements => spawnedElement;

    public void Display(ZephorPassData pass, ZephorPassProgressData progress, ZephorPassStatus status, IUserSessionData session,
        bool viewingCurrent)
    {
        (userSession, currentData, currentProgressData, isViewingCurrent) = (session, pass, progress, viewingCurrent);
        seasonNameText.LocalizedText = pass.name;
        infoText.Display(session, pass);
        seasonTimer.SetTime(pass.endDate, "expired".ToLsTag(), becomesRedAtSeconds: true);
        switchSeasonText.LocalizedText =
            (viewingCurrent ? "zephor-pass-previous-season" : "zephor-pass-current-season").ToLsTag();
        upgradePriceButton.SetPrice(pass.upgradeTierPrice);
        var hasPass = session.ZephorPasses.Contains(pass.id);
        buyText.LocalizedText = (hasPass ? "zephorpass-active" : "zephorpass-activate").ToLsTag();
        buyButton.SceneObject.SetActive(viewingCurrent);
        buyButton.fire = !hasPass && viewingCurrent;
        SetShowUpgrade(viewingCurrent && progress.currentTier < pass.tiers.Length - 1);
        ClearElements();
        DisplayProgress(progress, status);
        UpdateEndRewardButton(pass, progress);
        UpdateElements();
    }

    public void DisplayProgress(ZephorPassProgressData progress, ZephorPassStatus status)
    {
        currentProgressData = progress;
        keysProgressFill.SetFill((float)status.currentKeys / Math.Max(1, status.nextKeys));
        progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", status.currentKeys, status.nextKeys);
        nextTierText.LocalizedText = status.hasCompletedPass
            ? "zephor-pass-next-end-reward".ToLsTag()
            : "zephor-pass-next-tier".ToLsTag().LocalizeVariable((status.currentTier + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows how many end rewards the keys past the last tier pay for.</summary>
    public void UpdateEndRewardButton(ZephorPassData pass, ZephorPassProgressData progress)
    {
        var isComplete = pass.tiers.Length > 0 && progress.currentTier >= pass.tiers.Length - 1;
        var count = isComplete && pass.endRequiredTokens > 0 ? progress.keys / pass.endRequiredTokens : 0;
        endRewardPreview.SetNextReward(pass.endReward, userSession);
        endRewardText.LocalizedText = "zephor-pass-end-reward".ToLsTag()
            .LocalizeVariable(pass.endRequiredTokens.ToString(CultureInfo.InvariantCulture));
        endRewardCounterGroup.SetActive(count > 0);
        endRewardCounter.Text = count.ToString(CultureInfo.InvariantCulture);
        endRewardGlow.SetGlow(count > 0);
        endRewardButton.SceneObject.SetActive(count > 0);
    }

    /// <summary>Rows are made on the first update after the pass is shown, and redrawn on every one after.</summary>
    public void UpdateElements()
    {
        var hasPass = userSession.ZephorPasses.Contains(currentData.id);
        var reached = currentProgressData.currentTier;
        var firstFree = FirstClaimable(free: true);
        var firstPaid = hasPass ? FirstClaimable(free: false) : -1;
        for (var position = 0; position < currentData.tiers.Length; position++)
        {
            var tier = currentData.tiers[position];
            if (!spawnedElement.TryGetValue(tier.id, out var row))
            {
                row = spawnedElement[tier.id] = elementTemplate.Create(elementParent);
            }

            row.Display(new ZephorPassElementData(
                canClaim: position <= reached,
                hasClaimedPaid: currentProgressData.claimedPaidTiers.Contains(tier.id),
                hasClaimedFree: currentProgressData.claimedFreeTiers.Contains(tier.id),
                hasZephorPass: hasPass,
                firstClaimableFree: position == firstFree,
                firstClaimablePaid: position == firstPaid,
                isCurrentSeason: isViewingCurrent,
                tier: (byte)position,
                season: currentData.id,
                tierData: tier,
                freeAnimalOnRenders: currentData.animalOnRendersFreeTier.GetValueOrDefault(tier.id),
                paidAnimalOnRenders: currentData.animalOnRendersPaidTier.GetValueOrDefault(tier.id),
                userSession: userSession));
        }
    }

    public void SetShowSwitchSeason(bool show) => switchSeasonButton.SceneObject.SetActive(show);

    public void SetShowUpgrade(bool show) => buyPriceButton.SetActive(show);

    public void SetUpgradeStatus(bool isProcessing)
    {
        GameLog.Info($"SETTING UPGRADE STATUS TO {isProcessing}");
        upgradePriceButton.SetIsProcessing(isProcessing);
    }

    public void SetClaimed(byte tier, bool isPaid)
    {
        if (spawnedElement.TryGetValue(tier, out var row))
        {
            SaveScrollPos();
            row.SetHasClaimed(isPaid);
        }
    }

    public void SaveScrollPos()
    {
        savedScrollPos = scrollRect.VerticalNormalizedPosition;
        hasJustClaimed = true;
    }

    public void TriggerPreventResetScroll() => triggerPreventResetScroll = true;

    protected override void OnOpen()
    {
        base.OnOpen();
        if (hasJustClaimed)
        {
            ScrollTo(savedScrollPos);
        }
        else if (!triggerPreventResetScroll)
        {
            ScrollToTier(Math.Max(0, FirstClaimable(free: true) is var first and >= 0 ? first : currentProgressData.currentTier));
        }

        (hasJustClaimed, triggerPreventResetScroll) = (false, false);
    }

    protected override void WhenCreated()
    {
        endRewardButton.onClick += () => GlobalEvents.Fire(EventConstants.ZephorPass.CLAIM_END_REWARD);
        switchSeasonButton.onClick += () => GlobalEvents.Fire(EventConstants.ZephorPass.SWITCH_SEASON);
        buyButton.onClick += () => GlobalEvents.Fire(EventConstants.ZephorPass.BUY_VIEW, currentData);
    }

    private int FirstClaimable(bool free)
    {
        var reached = Math.Min(currentProgressData.currentTier, currentData.tiers.Length - 1);
        for (var position = 0; position <= reached; position++)
        {
            var tier = currentData.tiers[position];
            var (reward, claimed) = free
                ? (tier.freeReward, currentProgressData.claimedFreeTiers)
                : (tier.paidReward, currentProgressData.claimedPaidTiers);
            if (reward.type != ItemType.None && !claimed.Contains(tier.id))
            {
                return position;
            }
        }

        return -1;
    }

    private void ClearElements()
    {
        foreach (var row in spawnedElement.Values)
        {
            row.SceneObject.Destroy();
        }

        spawnedElement.Clear();
    }

    /// <summary>The list runs from the top, where a normalized position of 1 stands.</summary>
    public void ScrollToTier(int position)
    {
        var count = Math.Max(1, currentData.tiers.Length - 1);
        ScrollTo(1 - Math.Clamp((float)position / count, 0, 1));
    }

    private void ScrollTo(float position)
    {
        scrollRect.StopMovement();
        scrollRect.VerticalNormalizedPosition = position;
        Tween.Timer(SettleSeconds).SetOnComplete(() => scrollRect.VerticalNormalizedPosition = position);
    }
}
