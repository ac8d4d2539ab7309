namespace Tamblor.Client.Lobby;

/// <summary>Has the header follow the open menu and the user's coins and gems.</summary>
public sealed class VARNELHeaderViewComponent : ViewComponent<VARNELHeaderView>
{
    protected override void OnCreatedView(VARNELHeaderView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, () => Show(null));
        GlobalEvents.Sub<View>(View.OPENED, OnViewOpened);
        GlobalEvents.Sub<ComponentSystem>(ComponentSystem.UNLOADED, _ => CloseView());
        GlobalEvents.Sub<string>(EventConstants.Header.SET_NAME, name => view.SetDisplayName(name));
        GlobalEvents.Sub<float>(EventConstants.Header.SET_CURRENCY_ALPHA, KeepOpaque);
        GlobalEvents.Sub<(CurrencyType Type, bool Show)>(
            EventConstants.Header.SET_CURRENCY_SHOW, wish => view.SetShowCurrency(wish.Type, wish.Show));
        GlobalEvents.Sub<HeaderFlyItemData>(EventConstants.FlyingResource.FLY_HEADER, OnFlyItem);
        GlobalEvents.SubPersistentOnce<IUserSessionData>(EventConstants.User.SESSION_INITIALIZED, OnSessionInitialized);
    }

    // The counters never fade, but the event shares its name with another, and the bus wants a taker for each type of payload.
    private void KeepOpaque(float alpha)
    {
    }

    private void OnFlyItem(HeaderFlyItemData flight)
    {
        GameLog.Info("<color=lime>FLYING ITEM ON HEADER</color>");
        view.FlyItem(flight);
    }

    private void OnSessionInitialized(IUserSessionData session)
    {
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_RESOURCES, () => view.UpdateContent(UserSession.GetCurrent()));
        view.UpdateContent(session);
    }

    private void OnViewOpened(View opened)
    {
        if (opened.Type == ViewType.Menu)
        {
            Show(opened);
        }
    }

    private void Show(View? menu)
    {
        view.Set(menu);
        if (!view.IsOpen)
        {
            OpenView();
        }
    }
}
