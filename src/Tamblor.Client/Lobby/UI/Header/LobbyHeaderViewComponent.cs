/*
 * Drives a header view from global events. Opening the lobby or a menu goes through Show, which
 * has the view take the menu's wishes and then opens it if needed. Balances follow only once the
 * session is initialised: OnSessionInitialized keeps it, fills the counters, and listens for
 * resource and interface changes from then on. Name, colour, chat and flying item events are
 * handed straight to the view.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>Has a header follow the open menu and the user's resources.</summary>
public abstract class LobbyHeaderViewComponent<TView> : ViewComponent<TView> where TView : LobbyHeaderView
{
    private const int DebugTokenDoublers = 20;

    private IUserSessionData? userSession;

    /// <summary>For a developer's control: token doublers for this client alone, to watch them fly.</summary>
    public void DebugFlyItem()
    {
        UserSession.GetCurrent().AddResource(ItemType.TokenDoublers, DebugTokenDoublers);
        Notice.Show("added-token-doubler".ToLsTag());
    }

    protected override void OnCreatedView(TView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, () => Show(null));
        GlobalEvents.Sub<View>(View.OPENED, OnViewOpened);
        GlobalEvents.Sub<ComponentSystem>(ComponentSystem.UNLOADED, _ => CloseView());
        GlobalEvents.Sub<string>(EventConstants.Header.SET_NAME, name => view.SetDisplayName(name));
        // A method group takes its target when this line runs, not when the event comes, so view
        // must be set by now; hence the base call goes first.
        GlobalEvents.Sub<Color>(EventConstants.Header.SET_BAR_COLOR, view.SetBarColor);
        GlobalEvents.Sub<Color>(EventConstants.Header.SET_CURRENCY_COLOR, view.SetCurrencyColor);
        GlobalEvents.Sub<float>(EventConstants.Header.SET_CURRENCY_ALPHA, view.SetCurrencyAlpha);
        GlobalEvents.Sub<(CurrencyType Type, bool Show)>(
            EventConstants.Header.SET_CURRENCY_SHOW, wish => view.SetShowCurrency(wish.Type, wish.Show));
        GlobalEvents.Sub<HeaderFlyItemData>(EventConstants.FlyingResource.FLY_HEADER, OnFlyItem);
        // The badge is one sum over the channels: 2 unread in one and 3 in another show as 5.
        GlobalEvents.SubPersistent<Dictionary<ChatChannel, int>>(
            EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS, unread => view.UpdateChatNotifications(unread.Values.Sum()));
        GlobalEvents.Sub<(ChatChannel Channel, ChatMessage Message)>(
            EventConstants.ChatConstants.ADDED_MESSAGE, added => view.chatButtonObject.OnAddedChatMessage(added.Channel));
        GlobalEvents.SubPersistentOnce<IUserSessionData>(EventConstants.User.SESSION_INITIALIZED, OnSessionInitialized);
    }

    protected override void OnPreUnloaded()
    {
        // The session is null if the header unloads before one was initialised, and then there is
        // nothing to unsubscribe. The view is still needed here to name the same handler that was
        // subscribed.
        userSession?.Domain<UserUiConfigDomain>().onUiUpdate.Unsubscribe(view.SetUiConfigDomain);
        base.OnPreUnloaded();
    }

    private void OnFlyItem(HeaderFlyItemData flight)
    {
        GameLog.Info("<color=lime>FLYING ITEM ON HEADER</color>");
        view.FlyItem(flight);
    }

    private void OnSessionInitialized(IUserSessionData session)
    {
        userSession = session;
        // Subscribed only here because the handler needs a session; the call below fills the
        // counters at once instead of waiting for the first change.
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_RESOURCES, () => UpdateContent(session));
        UpdateContent(session);
        session.Domain<UserUiConfigDomain>().onUiUpdate.Subscribe(view.SetUiConfigDomain);
    }

    private void OnViewOpened(View opened)
    {
        // Views of another type leave the header as it is. The main screen is one of them, since
        // its Type is None; it reaches the header through Lobby.OPEN, with no menu.
        if (opened.Type == ViewType.Menu)
        {
            Show(opened);
        }
    }

    /// <summary>Has the view show what the menu asks for; none is the main screen, which shows the currencies alone.</summary>
    protected virtual void Set(View? menu) => view.Set(
        menu?.Name ?? "", menu is { ShowBackButton: true }, menu is { ShowHomeButton: true }, menu is { ShowChatButtons: true },
        menu?.ShowCurrency ?? true, menu?.ShowCoins ?? true, menu?.ShowGems ?? true);

    private void UpdateContent(IUserSessionData session) => view.UpdateContent(session.Coins, session.Gems, session.DadevOzoru);

    private void Show(View? menu)
    {
        // Set first, so that a closed header opens with the right title and buttons; one that is
        // already open just changes in place.
        Set(menu);
        if (!view.IsOpen)
        {
            OpenView();
        }
    }
}
