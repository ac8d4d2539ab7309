using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The season pass: its tiers side by side from the first on the left, each with a free reward and the pass's own, a bar along
/// them to the tier reached, the keys towards the next tier, the season's clock and the end reward that every round of keys past
/// the last tier pays.
/// </summary>
public sealed class VARNELZephorPassView : Menu
{
    public const string CurrentSticker = "zephorpass-current";
    public const string PreviousSticker = "zephorpass-previous";

    private const float SettleSeconds = 0.05f;

    /// <summary>Pictures that show whether the pass shown is the player's.</summary>
    public required List<BoolSpriteSwitcher> zephorpassSpriteSwitchers;
    public required RectTransform content;

    /// <summary>The width of one tier.</summary>
    public float elementSpacing = 700;

    /// <summary>Half the tiers around the scroll position that count as in sight.</summary>
    public int tierPadding = 3;

    /// <summary>The bar along the ladder, its fill to the tier reached, the keys counter at the fill's tip and the section marks ahead of it.</summary>
    public required RectTransform progressBar;
    public required RectTransform backgroundBar;
    public required RectTransform counterRect;
    public required RectTransform sectionsRect;
    public required RectTransform elementParent;
    public required Template<ZephorPassElement> elementTemplate;
    public required SmartText switchSeasonText;
    public required SmartText buyText;
    public required SmartText endRewardHeader;
    public required SmartText endRewardText;
    public required SmartText collectText;
    public required SmartText progressText;
    public required SmartText nextTierText;
    public required SmartSlider keysProgressFill;
    public required Image leftResetImage;
    public required Image rightResetImage;
    public required RemainingTimeElement seasonTimer;
    public required ScrollView scrollRect;

    /// <summary>The jump buttons that bring the first reward waiting back into sight: the earlier tiers lie left, the later right.</summary>
    public required SmartButton leftResetButton;
    public required SmartButton rightResetButton;
    public required SmartButton buyButton;

    /// <summary>The season's badge in the header, which opens the purchase as the buy button does.</summary>
    public required SmartButton zephorPassButton;
    public required SmartButton switchSeasonButton;
    public required ZephorPassTierButton endRewardButton;
    public required ScrollingBackground scrollingBackground;
    public required ScalingElement buttonAnimation;
    public required RewardRayEffect rayEffect;
    public required GlowingElement glareEffect;
    public required NotificationElement endRewardCounter;
    public required CulledHorizontalListLayout elementListLayout;
    public required VARNELZephorPassInfoText infoText;
    public required SceneObject buyPriceButton;
    public required ZephorPassUpgradeButton upgradePriceButton;
    public required RawImage stickerImage;

    private readonly Dictionary<ushort, ZephorPassElement> spawnedElement = [];
    private ZephorPassData currentData = new();
    private ZephorPassProgressData currentProgressData = new();
    private readonly Dictionary<(ItemType Type, int Id), Sprite> preloadedSprites = [];
    private readonly List<IAddressablesToken> tokens = [];

    /// <summary>Who wears a look of either track, by the tier's place on the ladder.</summary>
    private Dictionary<ushort, Animal> freeAnimalRenders = [];
    private Dictionary<ushort, Animal> paidAnimalRenders = [];
    private bool hasZephorPass;
    private float leftResetPos;
    private float rightResetPos;
    private float savedScrollPos;
    private bool hasJustClaimed;
    private bool triggerPreventResetScroll;
    private bool isViewingCurrent = true;

    /// <summary>Tiers' worth of room in the content beside the tiers themselves: one before the first, the rest after the last.</summary>
    public int elementPadding = 3;
    private IUserSessionData userSession = null!;

    public IReadOnlyDictionary<ushort, ZephorPassElement> Elements => spawnedElement;

    public void Display(ZephorPassData pass, ZephorPassProgressData progress, ZephorPassStatus status, IUserSessionData session,
        bool viewingCurrent)
    {
        userSession = session;
        if (!ReferenceEquals(pass, currentData))
        {
            OnNewZephorPassData(pass);
        }

        infoText.Display(session, pass, viewingCurrent);
        scrollingBackground.SetBackground(pass.id);
        SetButtonEffect(!status.hasZephorPass);
        upgradePriceButton.SetPrice(pass.upgradeTierPrice);
        isViewingCurrent = viewingCurrent;
        seasonTimer.SetTime(pass.endDate, "expired".ToLsTag(), becomesRedAtSeconds: true);
        content.Width = (elementSpacing * pass.tiers.Length) + (elementSpacing * elementPadding);
        backgroundBar.Width = elementSpacing * pass.tiers.Length;

        // The rows come back with the next update of the elements.
        ClearElements();
        hasZephorPass = session.ZephorPasses.Contains(pass.id);
        buyText.LocalizedText = (hasZephorPass ? "zephorpass-active" : "zephorpass-activate").ToLsTag();
        buyButton.SceneObject.SetActive(viewingCurrent);
        buyButton.fire = zephorPassButton.fire = !hasZephorPass && viewingCurrent;
        zephorpassSpriteSwitchers.ForEach(switcher => switcher.Set(hasZephorPass));
        collectText.SceneObject.SetActive(viewingCurrent);
        DisplayProgress(progress, status);
        UpdateEndRewardButton(pass, progress);
        switchSeasonText.LocalizedText =
            (viewingCurrent ? "zephor-pass-previous-season" : "zephor-pass-current-season").ToLsTag();
        SetShowUpgrade(viewingCurrent && progress.currentTier < pass.tiers.Length - 1);
        ShowSticker(SeasonalStickerComponent.Get(viewingCurrent ? CurrentSticker : PreviousSticker));
    }

    public void DisplayProgress(ZephorPassProgressData progress, ZephorPassStatus status)
    {
        currentProgressData = progress;
        counterRect.SceneObject.SetActive(!status.hasCompletedPass);
        if (status.hasCompletedPass)
        {
            // The whole bar is filled, and its marks leave it.
            progressBar.Width = backgroundBar.Width;
            sectionsRect.AnchoredPosition = sectionsRect.AnchoredPosition with { X = content.Width + 2000 };
        }
        else
        {
            // The fill ends in the middle of the tier reached, where the counter stands and the marks of the tiers ahead begin.
            var reach = elementSpacing * (progress.currentTier + 0.5f);
            progressBar.Width = reach;
            counterRect.AnchoredPosition = counterRect.AnchoredPosition with { X = reach };
            sectionsRect.AnchoredPosition = sectionsRect.AnchoredPosition with { X = reach };
        }

        keysProgressFill.SetFill((float)status.currentKeys / Math.Max(1, status.nextKeys));
        progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", status.currentKeys, status.nextKeys);
        collectText.LocalizedText = "zephor-pass-collect-bomb".ToLsTag()
            .LocalizeVariable(Math.Max(0, status.nextKeys - status.currentKeys).ToString(CultureInfo.InvariantCulture));
        nextTierText.Text = status.hasCompletedPass ? "-" : (progress.currentTier + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the end reward, claimable once the last tier is reached and the keys past it pay for one.</summary>
    public void UpdateEndRewardButton(ZephorPassData pass, ZephorPassProgressData progress)
    {
        var reward = pass.endReward;
        endRewardButton.ResetButton();
        var canClaim = progress.keys >= pass.endRequiredTokens && progress.currentTier >= pass.tiers.Length - 1;
        endRewardButton.SetReward(userSession, reward);
        endRewardButton.SetStatus(canClaim, false);
        endRewardButton.SetLocked(false);
        endRewardButton.SetInfoVisible(!canClaim && reward.type == ItemType.Chest, reward);

        // A pass that names no price for its end reward pays none, rather than dividing by nothing. One end reward waiting needs no
        // count: the badge is handed it from two on.
        var count = pass.endRequiredTokens == 0 ? 0 : progress.keys / pass.endRequiredTokens;
        endRewardCounter.Display(count < 2 ? 0 : count);
        var name = reward.GetDisplayName();
        endRewardHeader.LocalizedText = "zephor-pass-end-reward-header".ToLsTag().LocalizeVariable(name);
        endRewardText.LocalizedText = "zephor-pass-end-reward-text".ToLsTag()
            .LocalizeVariables(name, pass.endRequiredTokens.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Rows are made on the first update after the pass is shown, and redrawn on every one after.</summary>
    public void UpdateElements()
    {
        var reached = Reached;
        var firstFree = FirstClaimable(free: true);
        var firstPaid = hasZephorPass ? FirstClaimable(free: false) : -1;
        var rects = new List<RectTransform>(currentData.tiers.Length);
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
                hasZephorPass: hasZephorPass,
                firstClaimableFree: position == firstFree,
                firstClaimablePaid: position == firstPaid,
                isCurrentSeason: isViewingCurrent,
                tier: (byte)position,
                season: currentData.id,
                tierData: tier,
                freeAnimalOnRenders: freeAnimalRenders.GetValueOrDefault((ushort)position),
                paidAnimalOnRenders: paidAnimalRenders.GetValueOrDefault((ushort)position),
                userSession: userSession));
            rects.Add(row.RectTransform);
        }

        elementListLayout.UpdateElements(rects);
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
        savedScrollPos = scrollRect.HorizontalNormalizedPosition;
        hasJustClaimed = true;
    }

    public void TriggerPreventResetScroll()
    {
        if (triggerPreventResetScroll)
        {
            GameLog.Info("TRYING TO TRIGGER PREVENT BUT ALREADY TRIGGERED???".LogColor("red"));
        }

        triggerPreventResetScroll = true;
    }

    /// <summary>Back to where the list stood when a claim was booked, once.</summary>
    public void ReturnToClaimedElement()
    {
        ScrollTo(savedScrollPos);
        hasJustClaimed = false;
    }

    /// <summary>The reached tier in sight, as each opening shows it unless a claim has just been made.</summary>
    public void ResetScroll() =>
        ScrollTo(currentData.tiers.Length == 0 ? 0 : (float)currentProgressData.currentTier / currentData.tiers.Length);

    protected override void OnUnload()
    {
        ReleaseTokens();
        base.OnUnload();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        if (triggerPreventResetScroll)
        {
            triggerPreventResetScroll = false;
            return;
        }

        if (hasJustClaimed)
        {
            ReturnToClaimedElement();
        }
        else
        {
            ResetScroll();
        }

        UpdateElements();
        UpdateEndRewardButton(currentData, currentProgressData);
    }

    public override string Name => "Battle Pass";

    protected override void WhenCreated()
    {
        scrollRect.Scrolled += OnScrolled;
        leftResetButton.onClick += () => ScrollTo(leftResetPos);
        rightResetButton.onClick += () => ScrollTo(rightResetPos);
        endRewardButton.onClick += () => GlobalEvents.Fire(EventConstants.ZephorPass.CLAIM_END_REWARD);
        switchSeasonButton.onClick += () => GlobalEvents.Fire(EventConstants.ZephorPass.SWITCH_SEASON);
        buyButton.onClick += () => GlobalEvents.Fire(EventConstants.ZephorPass.BUY_VIEW, currentData);
        zephorPassButton.onClick += () => GlobalEvents.Fire(EventConstants.ZephorPass.BUY_VIEW, currentData);
    }

    /// <summary>The last tier reached in the shown season; the start of a season that is over was never reached in it.</summary>
    private int Reached => currentProgressData.currentTier > 0 || isViewingCurrent
        ? Math.Min(currentProgressData.currentTier, currentData.tiers.Length - 1)
        : -1;

    private int FirstClaimable(bool free)
    {
        for (var position = 0; position <= Reached; position++)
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
        // At once: the ladder of the season shown before must not stand beside the new one until the frame ends.
        foreach (var row in spawnedElement.Values)
        {
            row.SceneObject.DestroyNow();
        }

        spawnedElement.Clear();
    }

    /// <summary>Where a tier's middle stands along the whole content, the room before the first tier included.</summary>
    public float GetScrollPosition(int position) =>
        (position + 1.5f) * elementSpacing / ((elementSpacing * elementPadding) + (elementSpacing * currentData.tiers.Length));

    public void ScrollTo(int tierIndex) => ScrollTo(GetScrollPosition(tierIndex));

    /// <summary>Takes up a pass: the pictures of its rewards for the jump buttons, characters' icons leased until the next.</summary>
    private void OnNewZephorPassData(ZephorPassData pass)
    {
        currentData = pass;
        ReleaseTokens();
        preloadedSprites.Clear();
        foreach (var reward in pass.tiers.SelectMany(tier => new[] { tier.freeReward, tier.paidReward }))
        {
            var type = reward.type;
            switch (reward)
            {
                case IAnimalItem animal:
                    AnimalDatabase.GetIcon(animal.Animal, icon =>
                    {
                        tokens.Add(icon);
                        preloadedSprites[(type, (int)animal.Animal)] = icon.item;
                    });
                    break;
                case IEmojiItem emoji:
                    CosmeticItemDatabase.GetItem(emoji.Id, CosmeticType.Emoji, lease =>
                    {
                        if (lease is null)
                        {
                            return;
                        }

                        tokens.Add(lease);
                        if (lease.item is EmojiItemData data)
                        {
                            preloadedSprites[(type, emoji.Id)] = data.sprite;
                        }
                    });
                    break;
                case CosmeticSetItem set:
                    if (CosmeticSetDatabase.TryGet(set.id, out var known))
                    {
                        preloadedSprites[(type, set.id)] = known.render;
                    }

                    break;
                default:
                    // Each box has a picture of its own, so boxes are told apart by their id.
                    if (reward.GetSprite() is { } sprite)
                    {
                        preloadedSprites[(type, reward is ChestItem chest ? chest.id : 0)] = sprite;
                    }

                    break;
            }
        }

        (freeAnimalRenders, paidAnimalRenders) = (pass.animalOnRendersFreeTier, pass.animalOnRendersPaidTier);
    }

    private void ReleaseTokens()
    {
        tokens.ForEach(token => token.Dispose());
        tokens.Clear();
    }

    /// <summary>The picture of a reward on a jump button.</summary>
    public Sprite GetItemSprite(Item item) => item switch
    {
        RandomCosmeticItem random => ResourceSpriteDatabase.Get(ResourceSprite.Type.RandomSkin, (int)random.rarity),
        RandomCosmeticPartItem random => ResourceSpriteDatabase.Get(ResourceSprite.Type.RandomSkinPart, (int)random.rarity),
        CosmeticSetItem set when preloadedSprites.TryGetValue((item.type, set.id), out var render) => render,
        IAnimalItem animal when preloadedSprites.TryGetValue((item.type, (int)animal.Animal), out var icon) => icon,
        IEmojiItem emoji when preloadedSprites.TryGetValue((item.type, emoji.Id), out var picture) => picture,

        // A character's icon or an emoji's picture still on its way: the kind's own picture until it comes.
        IAnimalItem or IEmojiItem => ResourceSpriteDatabase.Get(item),
        RandomRarityAnimalItem => SpriteDatabase.GetSprite("random-animal"),
        _ => preloadedSprites.GetValueOrDefault((item.type, item is ChestItem chest ? chest.id : 0)) ?? item.GetSprite()
            ?? ResourceSpriteDatabase.Get(item),
    };

    /// <summary>
    /// Shows the jump button on the side where the first reward waiting lies out of sight, with its picture, and hides both while it
    /// is in sight or there is none.
    /// </summary>
    private void OnScrolled(Vector2 position)
    {
        var count = currentData.tiers.Length;
        if (count == 0)
        {
            return;
        }

        // The scroll position counted in tiers, and the tiers around it that are in sight.
        var inTiers = position.X * count;
        var (before, after) = (inTiers - tierPadding, inTiers + tierPadding);
        int? left = null, right = null, target = null;
        var targetIsPaid = false;
        for (var tier = 0; tier < count; tier++)
        {
            if (!spawnedElement.TryGetValue(currentData.tiers[tier].id, out var row) || !row.IsDisplayed)
            {
                return;
            }

            var data = row.Data;
            if (data.hasClaimedFree && data.hasClaimedPaid)
            {
                continue;
            }

            left = tier < before ? tier : left;
            right ??= tier > after ? tier : null;
            if (target is null && data.canClaim && (tier < before || tier > after) && (data.firstClaimableFree || data.firstClaimablePaid))
            {
                (target, targetIsPaid) = (tier, data.firstClaimablePaid);
            }
        }

        leftResetButton.SceneObject.SetActive(target < before);
        rightResetButton.SceneObject.SetActive(target > after);
        if (target is { } found)
        {
            var reward = targetIsPaid ? currentData.tiers[found].paidReward : currentData.tiers[found].freeReward;
            var (side, image) = found < before ? (left, leftResetImage) : (right, rightResetImage);
            var nearest = Math.Min(found, side ?? found);
            image.Sprite = GetItemSprite(found <= nearest ? reward : currentData.tiers[nearest].paidReward);
            if (found < before)
            {
                leftResetPos = (float)nearest / count;
            }
            else
            {
                rightResetPos = (float)nearest / count;
            }
        }

        elementListLayout.UpdateCulling();
    }

    /// <summary>The attention that the buy button draws while the pass is not the player's.</summary>
    private void SetButtonEffect(bool isOn)
    {
        buttonAnimation.Set(isOn);
        rayEffect.SceneObject.SetActive(isOn);
        glareEffect.SetGlow(isOn);
    }

    private void ShowSticker((SeasonalStickerData Data, Texture Texture) sticker)
    {
        stickerImage.Texture = sticker.Texture;
        stickerImage.RectTransform.AnchoredPosition = sticker.Data.PositionOffset;
        stickerImage.RectTransform.Size = sticker.Data.Size;
    }

    private void ScrollTo(float position)
    {
        scrollRect.StopMovement();
        scrollRect.HorizontalNormalizedPosition = position;
        Tween.Timer(SettleSeconds).SetOnComplete(() => scrollRect.HorizontalNormalizedPosition = position);
    }
}
