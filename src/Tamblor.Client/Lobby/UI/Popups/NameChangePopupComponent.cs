/*
 * Fills the popup from the session and the authentication answer, and handles the reply to the
 * request that the popup sends.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Tells the name change popup its price, and acts on the server's answer.</summary>
public sealed class NameChangePopupComponent : ViewComponent<NameChangePopup>
{
    private VirtualPrice changePrice;

    protected override void OnCreatedView(NameChangePopup createdView)
    {
        base.OnCreatedView(createdView);
        // Called once by hand, because the subscription below reports only later updates.
        OnItemsUpdated();
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth, subOnce: true, persistently: true);
        LobbyConnection.Sub<NameChangeDAO>(LobbyProtocol.NameChange, OnNameChangeResponse);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ITEMS, OnItemsUpdated);
    }

    private void OnItemsUpdated() => view.SetSession(UserSession.GetCurrent());

    private void OnAuth(AuthDAO dao)
    {
        // Anything but a VirtualPrice, null included, is logged and leaves the earlier price in
        // place.
        if (dao.Snapshot.NameChangePrice is VirtualPrice price)
        {
            changePrice = price;
            view.SetPrice(changePrice);
        }
        else
        {
            GameLog.Exception(new InvalidCastException("Name Change Price is NOT a Virtual Price"));
        }
    }

    private void OnNameChangeResponse(NameChangeDAO dao)
    {
        if (dao.Code == LobbyResponseCode.OK)
        {
            Notice.Show("name-change-success".ToLsTag());
            // The popup is left waiting, so Next stays shut while the reload is under way.
            ClientSession.TriggerReload();
        }
        else
        {
            Notice.Show(dao.Code.GetDescription());
            // Ends the waiting state, without which Next would refuse another try.
            view.ResetState();
        }
    }
}
