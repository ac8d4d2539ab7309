namespace Tamblor.Client.Rewards;

/// <summary>
/// The full screen on which granted items are unboxed. It holds one of every reward screen, keeps one of them active and hands
/// it the player's taps.
/// </summary>
public class VARNELRewardScreenView : Menu
{
    /// <summary>How long taps are ignored while an answer is awaited; after it a tap lets the player out.</summary>
    public const float PreShowSeconds = 50;

    private const string UnboxingTrack = "unboxing";
    private const string LobbySoundtrack = "lobby-bg-varnel";
    private const float SoundtrackFadeSeconds = 0.5f;

    public required ItemCountRemainingScreen remaining;
    public required SummaryScreen summary;
    public required SpinRewardFlyResource spinRewardFlyResource;
    public required SpinRewardScreen spinRewardScreen;
    public required List<RewardScreen> screens;
    public required SmartButton skipButton;
    public required SceneObject loadingIndicator;
    public required RaritySwitcher background;

    private RewardScreen? activeScreen;
    private bool inPreShow;
    private float preShowTime;
    private bool firstOpen = true;

    public event Action? OnNext;

    public event Action? OnSummaryDone;

    public override bool CanEscape => false;

    public override bool ShowBackButton => false;

    public override bool ShowHomeButton => false;

    public override bool ShowChatButtons => false;

    public override bool ShowCurrency => false;

    public ItemCountRemainingScreen Remaining => remaining;

    public SpinRewardScreen SpinRewardScreen => spinRewardScreen;

    public SpinRewardFlyResource FlyResource => spinRewardFlyResource;

    public SummaryScreen Summary => summary;

    public bool InPreShow => inPreShow;

    public RewardScreen? GetActive() => activeScreen;

    /// <summary>Makes the screen of that class the only one shown, and the one that hears taps.</summary>
    public T Activate<T>() where T : RewardScreen
    {
        summary.Show(false);
        T? result = null;
        foreach (var screen in screens)
        {
            if (screen is T match)
            {
                result = match;
            }
            else
            {
                screen.Show(false);
            }
        }

        if (result is null)
        {
            throw new InvalidOperationException($"Make sure screen of {typeof(T).FullName} exists.");
        }

        if (firstOpen)
        {
            // The first screen after opening shows a frame late, behind the loading indicator, so that it is laid out by then.
            firstOpen = false;
            StartRoutine(ShowNextFrame(result));
        }
        else
        {
            result.Show(true);
            loadingIndicator.SetActive(false);
        }

        activeScreen?.ClearDone();
        activeScreen = result;
        result.OnDone += OnDone;
        return result;
    }

    /// <summary>The player's tap to go on.</summary>
    public void Next()
    {
        if (inPreShow && Time.Now - preShowTime < PreShowSeconds)
        {
            return;
        }

        if (activeScreen is not null)
        {
            activeScreen.Done();
        }
        else if (inPreShow)
        {
            // An answer that never came must not keep the player here.
            Close();
        }
    }

    public void Skip()
    {
        GlobalEvents.Fire(EventConstants.Reward.SKIP);
        foreach (var screen in screens)
        {
            if (screen != summary)
            {
                screen.OnSkip();
            }
        }

        ShowSkipButton(false);
        remaining.Show(false);
    }

    public void HideScreens()
    {
        foreach (var screen in screens)
        {
            screen.Show(false);
        }
    }

    public void SetPreshow(bool flag)
    {
        inPreShow = flag;
        preShowTime = flag ? Time.Now : 0;
    }

    public void ShowSkipButton(bool visible) => skipButton.SceneObject.SetActive(visible);

    public void DisplayUpsell(PromptUpsellBoxData offer) => summary.UpsellElement.Display(offer);

    public void PrewarmSummaryPools()
    {
        summary.PrewarmPools();
        SpinRewardScreen.PrewarmCards();
    }

    protected override void WhenCreated()
    {
        summary.OnSummaryDone += () => OnSummaryDone?.Invoke();
        skipButton.onClick += Skip;
    }

    protected override void WhenEnabled()
    {
        loadingIndicator.SetActive(true);
        firstOpen = true;
    }

    protected override void WhenDisabled() => background.Set(Rarity.Rare);

    protected override void OnOpen()
    {
        HideScreens();
        summary.Show(false);
        base.OnOpen();
        Soundtrack.Play(UnboxingTrack);
    }

    protected override void OnClose()
    {
        StopAllRoutines();
        Soundtrack.PlayFade(LobbySoundtrack, SoundtrackFadeSeconds);
        inPreShow = false;
        preShowTime = 0;
        activeScreen?.ClearDone();
        activeScreen = null;
        base.OnClose();
    }

    private void OnDone(RewardScreen screen)
    {
        activeScreen?.ClearDone();
        activeScreen = null;
        OnNext?.Invoke();
    }

    private IEnumerator<Wait> ShowNextFrame(RewardScreen screen)
    {
        yield return Wait.Frame;
        if (activeScreen == screen)
        {
            screen.Show(true);
        }

        loadingIndicator.SetActive(false);
    }
}
