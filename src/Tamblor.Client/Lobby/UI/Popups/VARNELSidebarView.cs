using Tamblor.Client.Collection;
using Tamblor.Client.CustomGames;

namespace Tamblor.Client.Lobby;

public sealed class VARNELSidebarComponent : ViewComponent<VARNELSidebarView>
{
    protected override void OnCreatedView(VARNELSidebarView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.SubPersistent<int>(EventConstants.Mail.NEW_COUNT, OnNewMailCount);
        GlobalEvents.Sub<View>(View.OPENED, OnViewOpened);
        GlobalEvents.Sub<(ChatChannel Channel, ChatMessage Message)>(EventConstants.ChatConstants.ADDED_MESSAGE, OnAddedChatMessage);
        view.SetCustomGameDomain(UserSession.GetInterface<CustomGameDomain>());
    }

    // The sidebar gives way to the chat, however the chat was opened.
    private void OnViewOpened(View opened)
    {
        if (opened is ChatView && view.IsOpen)
        {
            GameLog.Info("CHAT VIEW IS OPENNNN");
            CloseView();
        }
    }

    private void OnNewMailCount(int count) => view.SetMailBinding(count);

    private void OnAddedChatMessage((ChatChannel Channel, ChatMessage Message) added) => view.chatButton.OnAddedChatMessage(added.Channel);
}

/// <summary>The lobby's menu, which slides in from the right.</summary>
public sealed class VARNELSidebarView : Popup
{
    private const float SlideSeconds = 0.2f;

    public required RectTransform sidePanel;

    /// <summary>The entries that open a screen, before which the sidebar is gone at once.</summary>
    public required List<SmartButton> closeNoAnimationOnClickButtons;
    public required SmartButton backgroundButton;
    public required SmartButton closeButton;
    public required HitTester input;

    /// <summary>The count of unread mail on the mailbox's entry; there is none without a mailbox.</summary>
    public NotificationElement? mailNewItemsNotification;

    // What these entries open is set on the entries themselves.
    public SmartButton? mapMakerButton;
    public SmartButton? mailButton;

    /// <summary>Opens the daily rewards, where the lobby has them.</summary>
    public SmartButton? giftButton;

    /// <summary>Leads to the custom game that the player is in, or asks whether to join one or create one.</summary>
    public SmartButton? customGameButton;
    public SmartButton? leaderboardsButton;
    public SmartButton? matchLogButton;
    public required ChatButton chatButton;

    private bool shouldAnimate;
    private CustomGameDomain? customGameDomain;
    private Tween tween;

    public void SetMailBinding(int count)
    {
        mailNewItemsNotification?.Display(count);
    }

    public void SetCustomGameDomain(CustomGameDomain domain) => customGameDomain = domain;

    public void Hide() => SceneObject.SetActive(false);

    protected override void WhenCreated()
    {
        sidePanel.AnchoredPosition = sidePanel.AnchoredPosition with { X = sidePanel.Width };
        giftButton?.onClick += OpenDailyLoginRewards;
        customGameButton?.onClick += OnCustomGame;
        backgroundButton.onClick += FireCloseAnimated;
        closeButton.onClick += FireCloseAnimated;

        // First, or going back would close a popup that the entry has just opened.
        closeNoAnimationOnClickButtons.ForEach(entry => entry.onClick = FireClose + entry.onClick);
    }

    protected override void OnOpen()
    {
        backgroundButton.SceneObject.SetActive(true);
        input.Enabled = true;
        closeButton.SceneObject.SetActive(true);
        base.OnOpen();
        SlideTo(0);
        shouldAnimate = true;
    }

    protected override void OnClose()
    {
        backgroundButton.SceneObject.SetActive(false);
        if (shouldAnimate)
        {
            input.Enabled = false;
            closeButton.SceneObject.SetActive(false);
            SlideTo(sidePanel.Width).SetOnComplete(Hide);
            return;
        }

        tween.Cancel();
        base.OnClose();
    }

    protected override void WhenDestroyed() => tween.Cancel();

    private Tween SlideTo(float x)
    {
        tween.Cancel();
        return tween = Tween.MoveX(sidePanel, sidePanel.AnchoredPosition.X, x, SlideSeconds);
    }

    private void OnCustomGame()
    {
        if (customGameDomain?.IsInGame == true)
        {
            Close();
            View.Open<CustomGameView>();
            return;
        }

        var menu = new ContextMenuData(customGameButton!.RectTransform.Position.AsVector2(), faceLeft: true);
        menu.AddAction("join".ToLsTag(), new Invokable(() =>
        {
            GlobalEvents.Fire(EventConstants.CustomGame.JOIN);
            Close();
        }), ContextButtonColor.Blue);
        menu.AddAction("create".ToLsTag(), new Invokable(() =>
        {
            View.Open<VARNELCustomGameCreatePopup>();
            Close();
        }), ContextButtonColor.Green);
        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
    }

    private static void OpenDailyLoginRewards() => GlobalEvents.Fire(EventConstants.Lobby.DAILY_LOGIN_LOBBY);

    private void FireClose() => GoBack(animated: false);

    private void FireCloseAnimated() => GoBack(animated: true);

    private void GoBack(bool animated)
    {
        shouldAnimate = animated;
        GlobalEvents.Fire(EventConstants.Lobby.BACK);
    }
}
