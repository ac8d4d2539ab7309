/*
 * Waits for the lobby's authentication message before tying the token corner to the user's
 * session. Until then the view is just shown as in the lobby, with its call to action registered.
 * OnAuthDAO then takes the current session, subscribes to purchases, chest claims and global
 * events, and fills the view for the first time. From there on those messages and events drive the
 * view.
 */
using Tamblor.Client.Rewards;

namespace Tamblor.Client.Lobby;

/// <summary>Feeds the season pass button and the free chest, and hands on what a claimed chest holds.</summary>
public sealed class VARNELTokenButtonViewComponent : ViewComponent<VARNELTokenButtonView>
{
    private IUserSessionData? userSession;

    protected override void OnCreatedView(VARNELTokenButtonView createdView)
    {
        base.OnCreatedView(createdView);
        view.SetIsInLobby(true);
        view.RegisterCallToAction();
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuthDAO, subOnce: true, persistently: true);
    }

    protected override void OnPostUnloaded()
    {
        // The session is still null if the view unloads before authentication, and then no handler
        // was added to it.
        userSession?.Domain<UserUiConfigDomain>().onUiUpdate.Unsubscribe(view.UpdateFromConfig);
        base.OnPostUnloaded();
    }

    private void OnAuthDAO(AuthDAO dao)
    {
        userSession = UserSession.GetCurrent();
        LobbyConnection.Sub<ZephorPassBuyResponseDAO>(LobbyProtocol.ZephorPassBuy, OnPassBought);
        if (!dao.Snapshot.FreeChestDisabled)
        {
            LobbyConnection.Sub<FreeChestDAO>(LobbyProtocol.ClaimFreeChest, OnClaimFreeChest);
        }

        // Comes before UpdateButtonPosition below, which leaves a disabled chest where it is.
        view.SetFreeChestDisabled(dao.Snapshot.FreeChestDisabled);
        GlobalEvents.Sub<ZephorPassStatus>(EventConstants.ZephorPass.STATUS, status => view.SetZephorPassStatus(status));
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, () =>
        {
            view.SetIsInLobby(true);
            view.UpdateButtonPosition();
        });
        GlobalEvents.Sub(EventConstants.Lobby.CLOSE, () => view.SetIsInLobby(false));
        GlobalEvents.Sub<FlyTokensData>(EventConstants.FlyingResource.FLY_TOKENS, flight => view.StartFlying(flight));
        // The view ignores this while tokens fly, and reads the session again once the last of
        // them has landed.
        GlobalEvents.Sub(EventConstants.User.UPDATED_INVENTORY_TOKENS, () => view.UpdateContent(userSession));
        view.UpdateContent(userSession);
        view.UpdateButtonPosition();
        userSession.Domain<UserUiConfigDomain>().onUiUpdate.Subscribe(view.UpdateFromConfig);
    }

    private void OnPassBought(ZephorPassBuyResponseDAO dao)
    {
        if (dao.ResponseCode == LobbyResponseCode.OK)
        {
            view.zephorPass.SetPassHighlight(true);
        }
    }

    private void OnClaimFreeChest(FreeChestDAO dao)
    {
        // A missing chest means the claim failed, so no reward is shown and the button's content
        // stays as it was.
        if (dao.Chest is null)
        {
            Notice.Show("unable-to-claim-free-chest".ToLsTag());
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
            return;
        }

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [dao.Chest]);
        view.UpdateContent(userSession!);
    }
}
