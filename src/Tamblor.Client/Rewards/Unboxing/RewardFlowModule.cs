using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// Presents whatever the lobby grants: a screen per item from the last to the first, a wheel for each box's contents, and a
/// summary of it all. Features reach it only through the bus:
/// <list type="number">
/// <item>"reward-preshow" with true when a request that grants items is sent: the view opens and waits.</item>
/// <item>On the answer, "reward-show-upsell" with its box offer if it has one, then "reward-show" with the items. The list is the
/// module's from then on: it is presented and then emptied. The session must already hold the items.</item>
/// <item>On a refusal, "reward-preshow" with false, which closes the waiting view.</item>
/// </list>
/// </summary>
public abstract class RewardFlowModule<TView> : ViewModule<TView> where TView : VARNELRewardScreenView
{
    private const string NoRewards = "Tried to open reward screen with no rewards.";

    private readonly Queue<SpinnerReward> rewardsToSpin = new();
    private readonly List<Item> summaryItems = [];
    private IUserSessionData userSession = null!;
    private List<Item> activeItems = [];
    private int currentIndex = -1;
    private Dictionary<string, DropPoolItem[]> dropPoolConfig = [];
    private bool isSpinning;
    private bool isSetUp;

    /// <summary>The key of a box's drop pool.</summary>
    public static string GetBoxId(ushort id) => id switch
    {
        ChestItem.BIG_CHEST => "box-big",
        ChestItem.MEGA_CHEST => "box-mega",
        ChestItem.RARE_CHEST => "box-rare",
        ChestItem.EPIC_CHEST => "box-epic",
        ChestItem.LEGENDARY_CHEST => "box-legendary",
        ChestItem.MYTHIC_CHEST => "box-mythic",
        _ => "box",
    };

    /// <summary>A single item that is not a box has nothing to skip to.</summary>
    public static bool ShouldHideSkipButton(IReadOnlyList<Item> items) => items is [not ChestItem];

    /// <summary>The summary of a whole list: each box's contents, then the box.</summary>
    public static List<Item> GetAllSummaryItems(IEnumerable<Item> items) =>
        [.. items.SelectMany(item => item is ChestItem box ? [.. box.contents, box] : new[] { item })];

    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        userSession = UserSession.GetCurrent();
        userSession.Domain<UserBoxGeneratorDomain>().CallDetermined(_ => SetupView());
    }

    protected override Task OnUnloaded()
    {
        GlobalEvents.UnSubAllFrom(this);
        if (view is not null)
        {
            view.SpinRewardScreen.OnStartSpinning -= OnStartSpinner;
            view.SpinRewardScreen.OnHandleExternally -= ShowItemScreen;
        }

        return base.OnUnloaded();
    }

    private void SetupView()
    {
        // The configuration may come again; the screens are wired once.
        if (isSetUp)
        {
            return;
        }

        isSetUp = true;
        view.OnNext += OnNextScreen;
        view.OnSummaryDone += OnSummaryDone;
        GlobalEvents.Sub<List<Item>>(EventConstants.Reward.SHOW, OnNewItems);
        GlobalEvents.Sub<SpinnerReward>(EventConstants.Reward.SHOW_SPINNER, OnShowSpinner);
        GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, OnPreShow);
        GlobalEvents.Sub<PromptUpsellBoxData>(EventConstants.Reward.SHOW_UPSELL, OnShowUpsell);
        GlobalEvents.Sub(EventConstants.Reward.SKIP, Skip);
        GlobalEvents.Sub(EventConstants.User.UPDATED, OnUserUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ITEMS, OnUserUpdated);
        LobbyConnection.Sub<BoxDropPoolVisualDAO>(LobbyProtocol.BoxDropVisualConfig, OnNewBoxDropVisualConfig, persistently: true);
        OnUserUpdated();
        view.SpinRewardScreen.OnStartSpinning += OnStartSpinner;
        view.SpinRewardScreen.OnHandleExternally += ShowItemScreen;
        view.PrewarmSummaryPools();
    }

    private IEnumerable<T> ScreensOf<T>() => view.screens.OfType<T>();

    private void Clear()
    {
        isSpinning = false;
        rewardsToSpin.Clear();
        activeItems.Clear();
        summaryItems.Clear();
        view.SpinRewardScreen.ResetSpinner();
        currentIndex = 0;
    }

    private void OnNewItems(List<Item>? items)
    {
        Clear();
        if (items is null or [])
        {
            GameLog.Warning(NoRewards);

            // Nothing will come to end the wait, so it ends here.
            if (view.IsOpen && view.GetActive() is null)
            {
                view.Close();
            }

            return;
        }

        Present(items);
        ShowItems(items);
    }

    private void Present(IReadOnlyList<Item> items)
    {
        view.ShowSkipButton(!ShouldHideSkipButton(items));
        view.SetPreshow(false);
        if (!view.IsOpen)
        {
            OpenView();
        }

        foreach (var screen in ScreensOf<IPreProcessItems>())
        {
            screen.PreProcess(items);
        }
    }

    private void ShowItems(List<Item> items)
    {
        summaryItems.Clear();
        activeItems = items;
        currentIndex = items.Count - 1;
        OnNextScreen();
    }

    private void OnShowSpinner(SpinnerReward? reward)
    {
        if (reward?.items is null or [])
        {
            GameLog.Warning(NoRewards);
            return;
        }

        Clear();
        rewardsToSpin.Enqueue(reward);
        activeItems = reward.items;
        summaryItems.Clear();
        currentIndex = -1;
        Present(reward.items);
        summaryItems.AddRange(reward.items);
        view.Remaining.Set(reward.items.Count);
        view.Activate<ChestRewardScreen>().DisplaySpinRewards();
    }

    private void OnNextScreen()
    {
        if (isSpinning && !view.SpinRewardScreen.HasSpinQueue())
        {
            isSpinning = false;
            rewardsToSpin.Dequeue();
        }

        if (rewardsToSpin.Count > 0)
        {
            view.Remaining.Display();
            var spin = view.Activate<SpinRewardScreen>();
            if (!spin.HasSpinQueue())
            {
                spin.SetupReward(rewardsToSpin.Peek());
                spin.SpinNext();
                isSpinning = true;
            }

            return;
        }

        if (currentIndex >= 0 && activeItems.Count > 0)
        {
            var item = activeItems[currentIndex--];
            summaryItems.Add(item);
            ShowItemScreen(item);
            return;
        }

        view.HideScreens();
        activeItems.Clear();
        if (summaryItems.Count < 2)
        {
            OnSummaryDone();
            return;
        }

        view.Activate<SummaryScreen>().Display(summaryItems, userSession);
        view.Remaining.Show(false);
        view.ShowSkipButton(false);
        summaryItems.Clear();
    }

    /// <summary>
    /// Shows one item on the screen of its kind. With the skip button shown, an item that no screen can show leaves the
    /// presentation where it stands, the skip leading on to the summary; with it hidden nothing else would, so the item is
    /// passed over on the next frame.
    /// </summary>
    private void ShowItemScreen(Item item)
    {
        bool shown;
        try
        {
            shown = Display(item);
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
            shown = false;
        }

        if (!shown && !view.skipButton.SceneObject.ActiveSelf)
        {
            view.CallAfter(0, OnNextScreen);
        }
    }

    /// <summary>False where the item is not of the kind its type names, or the session cannot give its screen what it needs.</summary>
    private bool Display(Item item)
    {
        switch (item.type)
        {
            case ItemType.None:
                throw new InvalidOperationException("CANNOT HANDLE ITEM OF TYPE NONE");
            case ItemType.Animal or ItemType.AnimalPack or ItemType.SalvagedAnimal:
                var animal = item as IAnimalItem
                    ?? throw new InvalidOperationException("Trying to reward player but item is NOT Animal Item or Animal Pack Item");
                view.Activate<AnimalRewardScreen>().Display(animal, userSession);
                return true;
            case ItemType.Emoji:
                if (item is not EmojiItem emoji)
                {
                    return false;
                }

                view.Activate<EmojiRewardScreen>().Display(emoji);
                return true;
            case ItemType.Chest:
                return item is ChestItem box && ShowBox(box);
            case ItemType.Experience:
                var screen = view.Activate<ExperienceRewardScreen>();
                if (item is not ExperienceItem experience || !userSession.AnimalData.TryGetValue(experience.animal, out var data))
                {
                    return false;
                }

                screen.Display(experience.animal, experience.quantity, data.experience, (int)Math.Min(data.nextExpToUpgrade,
                    int.MaxValue), userSession);
                return true;
            case ItemType.CosmeticSet:
                var setScreen = view.Activate<CosmeticScreen>();
                if (item is not CosmeticSetItem set)
                {
                    return false;
                }

                setScreen.Display(userSession.Animal, set);
                return true;
            case ItemType.Cosmetic or ItemType.CosmeticPartPack:
                var partScreen = view.Activate<CosmeticPartScreen>();
                var part = item as ICosmeticPartItem
                    ?? throw new InvalidOperationException("TRYING TO SHOW REWARD BUT ITEM IS NOT COSMETIC ITEM");
                partScreen.Display(userSession.Animal, part);
                return true;
            case ItemType.Coins or ItemType.Gems or ItemType.Tokens or ItemType.TokenDoublers or ItemType.StarPoints:
                view.Activate<ResourceRewardScreen>().Display(item, userSession);
                return true;
            case ItemType.EmojiPack:
                if (item is not EmojiPackItem pack)
                {
                    return false;
                }

                view.Activate<EmojiPackRewardScreen>().Display(pack);
                return true;
            case ItemType.Rune or ItemType.SalvagedRune or ItemType.RunePack:
                var rune = item as IRuneItem ?? throw new InvalidOperationException("Trying to reward player but item is NOT IRune Item");
                view.Activate<RuneRewardScreen>().Display(rune, userSession);
                return true;
            default:
                view.Activate<GenericRewardScreen>().Display(item, userSession);
                return true;
        }
    }

    private bool ShowBox(ChestItem box)
    {
        var key = GetBoxId(box.id);
        if (!dropPoolConfig.TryGetValue(key, out var pool))
        {
            throw new KeyNotFoundException("COULD NOT FIND DROP POOL WITH CONFIG " + key);
        }

        // A box with nothing in it, as the tutorial lobby's, opens onto what follows: a wheel would have nothing to land on.
        if (box.contents.Length > 0)
        {
            rewardsToSpin.Enqueue(new SpinnerReward([.. box.contents], pool, key));
        }

        summaryItems.AddRange(box.contents);
        view.Remaining.Set(box.contents.Length);
        view.Activate<ChestRewardScreen>().Display(box.id);
        return true;
    }

    private void OnStartSpinner() => view.Remaining.Decrement();

    private void Skip()
    {
        view.Activate<SummaryScreen>().Display(GetAllSummaryItems(activeItems), userSession);
        Clear();
    }

    private void OnSummaryDone() => CloseView();

    private void OnPreShow(bool flag)
    {
        if (flag)
        {
            OpenView();
        }
        else if (activeItems.Count == 0 && rewardsToSpin.Count == 0)
        {
            CloseView();
        }

        view.SetPreshow(flag);
    }

    private void OnShowUpsell(PromptUpsellBoxData offer) => view.DisplayUpsell(offer);

    private void OnNewBoxDropVisualConfig(BoxDropPoolVisualDAO message) => dropPoolConfig = message.BoxPoolVisualConfigs;

    private void OnUserUpdated()
    {
        foreach (var screen in ScreensOf<IUserSessionUpdateListener>())
        {
            screen.UpdateData(userSession);
        }
    }
}
