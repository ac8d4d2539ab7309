/*
 * Shows a week of login rewards as a row of tiles, built from the progress held in the user
 * session. SetUserSession must come before Display and before CanEscape is read, since both use
 * the session. Display throws the old tiles away, spawns one per reward through TemplateFor, and
 * lets UpdateAllElements mark each as claimed, current or locked. The view sends no claim itself:
 * its controller finds tiles by index and calls Display again after a grant.
 */
using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The login calendar: this week's days in a row, the one that may be claimed now glowing, and the time until the next one. While
/// a day waits to be claimed there is no leaving it by the back key.
/// </summary>
public sealed class DailyLoginRewardsView : Menu
{
    public const int DaysPerWeek = 7;
    private const string ChatLock = "dailyLoginRewards";
    // Below the tile that it points at, clear of its caption.
    private static readonly Vector2 PointerOffset = new(0, -380);

    private IUserSessionData userSession = null!;

    public required Transform rewardsParent;
    public required RemainingTimeElement timer;
    public required RectTransform elementPointer;
    public required RectTransform exitPointer;
    public required SceneObject timerGroup;
    public required SmartButton nextButton;
    public required SmartButton exitButton;
    public required ListLayout horizontalListLayout;
    public required SmartText headerText;

    /// <summary>
    /// Runs parallel to items: the tile at index 2 shows the reward at index 2, captioned as day 3.
    /// </summary>
    private DailyLoginRewardElement[] rewardElements = [];
    private Item[] items = [];

    public required SpinRewardFlyResource flyResource;

    /// <summary>Leads on to the seasonal calendar, over the lobby, whose header its coins and gems fly to.</summary>
    public SmartButton? seasonalButton;

    /// <summary>
    /// The exact opposite of canClaim in Display, but worked out at each read, so leaving becomes
    /// barred the moment the claim time arrives even if the tiles were built earlier.
    /// </summary>
    public override bool CanEscape => Time.UtcNow < userSession.DailyLoginRewardsProgress.nextClaimTimeStamp;

    public override bool ShowBackButton => false;

    public override bool ShowHomeButton => false;

    public override bool ShowChatButtons => false;

    public override bool ShowCurrency => false;

    public override bool ShowCoins => false;

    public override bool ShowGems => false;

    public override bool ShowDadevOzoru => false;

    public IReadOnlyList<DailyLoginRewardElement> Elements => rewardElements;

    public SpinRewardFlyResource FlyResource => flyResource;

    public void SetUserSession(IUserSessionData session) => userSession = session;

    /// <summary>Has no effect: both buttons always close the calendar.</summary>
    public void SetButtonState(bool showLeave, bool showNext)
    {
    }

    /// <summary>Builds the whole week again from the session's progress.</summary>
    public void Display(UserLoginRewardDataDomain domain)
    {
        // The pointer rides on a tile, and must not go with it.
        elementPointer.SetParent(Transform);
        // Tiles are not reused, so a reference to one taken before this call points at a destroyed
        // tile afterwards.
        foreach (var tile in rewardElements)
        {
            tile.Dispose();
            tile.SceneObject.Destroy();
        }

        var progress = userSession.DailyLoginRewardsProgress;
        items = progress.currentWeek.rewards;
        rewardElements = new DailyLoginRewardElement[items.Length];
        for (var day = 0; day < items.Length; day++)
        {
            rewardElements[day] = SpawnElement(items[day]);
            rewardElements[day].Display(items[day], (day + 1).ToString(CultureInfo.InvariantCulture));
        }

        // The claim time itself already counts as claimable. This one value drives the tiles, the
        // timer group, the exit pointer and the header, so they agree within one build.
        var canClaim = Time.UtcNow >= progress.nextClaimTimeStamp;
        // The day index is reduced to a place in the week: a dayIndex of 9 gives 9 % 7 = 2, the
        // third tile.
        UpdateAllElements(progress.dayIndex % DaysPerWeek, canClaim);
        SetRemainingTime(progress.nextClaimTimeStamp);
        horizontalListLayout.UpdateDelayedWithChildren();
        timerGroup.SetActive(!canClaim);
        exitPointer.SceneObject.SetActive(!canClaim);
        headerText.LocalizedText = (canClaim ? "daily-login-rewards-claim-available" : "daily-login-rewards-header").ToLsTag();
    }

    public void ClaimElement(int index) => GetElement(index)?.SetClaimed(true);

    /// <summary>
    /// An index outside the row gives null rather than an exception, which also covers the time
    /// before the first Display, when the row is empty.
    /// </summary>
    public DailyLoginRewardElement? GetElement(int index) => index >= 0 && index < rewardElements.Length ? rewardElements[index] : null;

    /// <summary>The template of a day's tile, by the kind of its reward.</summary>
    public static string TemplateFor(Item item)
    {
        // The first matching case wins, so the range test on the type comes before the tests on
        // the class: an item typed from Coins to StarPoints gets the resource tile whatever its
        // class. A kind that no case knows is logged and still gets the resource tile, so the week
        // keeps one tile per reward.
        switch (item)
        {
            case { type: >= ItemType.Coins and <= ItemType.StarPoints }:
                return "daily-login-reward-element-resource";
            case RandomAnimalItem:
                return "daily-login-reward-element-random-animal";
            case IAnimalItem:
                return "daily-login-reward-element-animal";
            case CosmeticItem or ICosmeticPartItem:
                return "daily-login-reward-element-cosmetic-part";
            case RandomCosmeticItem or CosmeticSetItem:
                return "daily-login-reward-element-cosmetic-set";
            case RandomCosmeticPartItem:
                return "daily-login-reward-element-random-cosmetic-part";
            case EmojiItem:
                return "daily-login-reward-element-emoji";
            case ChestItem or ExperienceItem or RunePackItem or EmojiPackItem:
                return "daily-login-reward-element-resource";
            case RuneItem:
                return "daily-login-reward-element-rune";
            default:
                GameLog.Error($"ITEM NOT SUPPORT FOR LOGIN REWARDS VIEW {item.type}");
                return "daily-login-reward-element-resource";
        }
    }

    protected override void WhenCreated()
    {
        nextButton.onClick += Close;
        exitButton.onClick += Close;
        seasonalButton?.onClick += OpenSeasonal;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // OnClose removes the lock under the same key; a change to one must be made to the other,
        // or the chat lock outlives the calendar.
        GlobalEvents.Fire(EventConstants.ChatConstants.ADD_LOCK, ChatLock);
        OrvekAnalytics.PerformedAction("openedDailyLoginRewards");
    }

    protected override void OnClose()
    {
        base.OnClose();
        GlobalEvents.Fire(EventConstants.ChatConstants.REMOVE_LOCK, ChatLock);
        OrvekAnalytics.PerformedAction("closedDailyLoginRewards");
    }

    private void OpenSeasonal()
    {
        // The calendar closes first, so that its OnClose takes the chat lock off before the
        // seasonal one opens.
        Close();
        Open<DailyRewardView>();
    }

    private DailyLoginRewardElement SpawnElement(Item item)
    {
        var tile = AssetDB.Instantiate<DailyLoginRewardElement>(TemplateFor(item), rewardsParent);
        // The session is handed over before the caller runs Display, because several tiles read
        // their domains from it there.
        tile.SetSession(userSession);
        return tile;
    }

    /// <summary>
    /// Gives each tile its state from its place relative to the current index. With seven tiles and
    /// index 2, tiles 0 and 1 are claimed, 3 to 6 are locked, and 2 is claimable or marked as next,
    /// depending on canClaim.
    /// </summary>
    private void UpdateAllElements(int index, bool canClaim)
    {
        // Hidden first and shown again just for a claimable tile, so a week with nothing to claim
        // has no pointer.
        elementPointer.SceneObject.SetActive(false);
        for (var day = 0; day < rewardElements.Length; day++)
        {
            var tile = rewardElements[day];
            if (day < index)
            {
                tile.SetClaimed(true);
            }
            else if (day > index)
            {
                tile.SetLocked();
            }
            else if (canClaim)
            {
                tile.SetClaimable(true);
                SetClaimableRadial(tile);
                SetPointerPosition(tile);
                elementPointer.SceneObject.SetActive(true);
            }
            else
            {
                tile.SetNextReward(true);
            }

            // Separate from the chain above, since the last day takes this mark on top of its
            // state.
            if (day == rewardElements.Length - 1)
            {
                tile.SetAsLastDay();
            }
        }
    }

    private void SetRemainingTime(DateTime next) =>
        timer.SetTime(next, "expired".ToLsTag(), becomesRedAtSeconds: false, preFix: "<color=#F8BA20>", suFix: "</color>");

    /// <summary>
    /// Runs after the tile's own Display and replaces the radial set there: a resource tile goes
    /// from Rare to Legendary while it can be claimed. Other kinds keep the radial of their
    /// reward's rarity.
    /// </summary>
    private static void SetClaimableRadial(DailyLoginRewardElement tile)
    {
        if (tile is DailyLoginRewardElementResources or DailyLoginRewardElementChest or DailyLoginRewardElementEmoji)
        {
            tile.SetRadial(Rarity.Legendary);
        }
    }

    private void SetPointerPosition(DailyLoginRewardElement tile)
    {
        // The parent is set before the position, as the offset is measured from the tile and not
        // from the view.
        elementPointer.SetParent(tile.Transform);
        elementPointer.AnchoredPosition = PointerOffset;
    }
}
