/*
 * Carries the player's party requests to the server and shows departures on the stage. A request
 * arrives as a global event and leaves as a packet; the stage follows when the server's news comes
 * back through the NET events, here for a departure and in the base class for the rest. The base
 * class also calls OnStageCreating, OnStageBuilt and OnStageShown in that order while loading, and
 * OnPartyReshaped after later changes; these prepare the view and refresh the finder's buttons.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Keeps the lobby's stage in step with the party, and sends the server what the player asks of the party.</summary>
public sealed class VARNELPartyViewModule : PartyStageModule<VARNELPartyView>
{
    protected override bool TracesParty => true;

    public override Task OnSystemFinishedLoading()
    {
        GlobalEvents.Sub<PartyInviteDAO>(EventConstants.Party.PARTY_INVITE_ACCEPT_RESPONSE, OnUserAcceptInvitation);
        GlobalEvents.Sub<PartyInviteDAO>(EventConstants.Party.PARTY_INVITE_DECLINE_RESPONSE, OnUserDeclineInvitation);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.INVITE, OnUserInvite);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.SET_LEADER, OnUserSetLeader);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.KICK, OnUserKick);
        GlobalEvents.Sub(EventConstants.Party.LEAVE, OnUserLeaveParty);
        GlobalEvents.Sub<PartyLeaveDAO>(EventConstants.Party.NET_LEAVE, OnUserLeftYourParty);
        GlobalEvents.Sub<Popup>(Popup.OPENED, OnPopupOpened);
        GlobalEvents.Sub(EventConstants.Party.FINDER_STATE_UPDATE, OnPartyFinderStateUpdate);
        return base.OnSystemFinishedLoading();
    }

    protected override Task OnUnloaded()
    {
        // Takes back the subscription made in OnStageBuilt, as the next line does for the
        // nameplate publisher; both lead to this view.
        userSession.Domain<UserUiConfigDomain>().onUiUpdate.Unsubscribe(view.UpdateButtons);
        GlobalEvents.ClearPublisher(EventConstants.Party.GET_LOCAL_NAMEPLATE);
        return base.OnUnloaded();
    }

    /// <summary>
    /// Create empties the companions' places, so it has to come before the base class assigns the
    /// members.
    /// </summary>
    protected override void OnStageCreating() => view.Create();

    protected override void OnStageBuilt() => userSession.Domain<UserUiConfigDomain>().onUiUpdate.Subscribe(view.UpdateButtons);

    protected override void OnStageShown() => GlobalEvents.RegisterPublisher(EventConstants.Party.GET_LOCAL_NAMEPLATE, GetLocalNameplate);

    protected override void OnPartyReshaped() => view.UpdatePartyFinderButton();

    private LobbyNameplate GetLocalNameplate() => view.GetLocalNameplate();

    private void OnPopupOpened(Popup popup) => view.CloseContext();

    private void OnPartyFinderStateUpdate() => view.UpdatePartyFinderButton();

    private void OnUserAcceptInvitation(PartyInviteDAO dao) =>
        LobbyConnection.Send(PacketFactory.Party.RespondToPartyInvite(dao.Sender, true));

    private void OnUserDeclineInvitation(PartyInviteDAO dao) =>
        LobbyConnection.Send(PacketFactory.Party.RespondToPartyInvite(dao.Sender, false));

    private void OnUserKick(UserTag tag)
    {
        GameLog.Info($"Sending kick user {tag}");
        LobbyConnection.Send(PacketFactory.Party.Kick(tag));
    }

    private void OnUserInvite(UserTag tag)
    {
        LobbyConnection.Send(PacketFactory.Party.PartyInvite(tag));
        // Fires as soon as the packet is handed over, without waiting for an answer.
        GlobalEvents.Fire(EventConstants.Party.INVITED, tag);
    }

    private void OnUserSetLeader(UserTag tag)
    {
        GameLog.Info($"Sending transfer leader to {tag}");
        // Checked here so that a member who does not lead gets a notice and no packet goes out.
        if (IsLocal(Party.Leader))
        {
            LobbyConnection.Send(PacketFactory.Party.SetLeader(tag));
        }
        else
        {
            Notice.Show("not-leader".ToLsTag());
        }
    }

    /// <summary>
    /// Nothing is sent unless the player picks yes; the other option has no action attached.
    /// </summary>
    private void OnUserLeaveParty() => ChoiceDialog.Show(new ChoiceDialogData(
        "WARNING",
        "popup-leave-party-prompt".ToLsTag(),
        [
            new ChoiceOption(null, "no".ToLsTag(), ChoiceOption.ButtonColor.Red),
            new ChoiceOption(LeaveParty, "yes".ToLsTag()),
        ]));

    private void LeaveParty()
    {
        GameLog.Info("Sending leave party");
        LobbyConnection.Send(PacketFactory.Party.RequestPartyLeave());
    }

    private void OnUserLeftYourParty(PartyLeaveDAO dao)
    {
        if (IsLocal(dao.Leaver))
        {
            // When the player is the one who left, both companions go; otherwise one companion's
            // place is emptied.
            view.DisbandParty();
        }
        else
        {
            view.RemoveMember(dao.Leaver);
        }

        // The party has cleared everyone's ready mark.
        foreach (var member in Party.GetMembers())
        {
            view.SetMemberReady(member);
        }

        if (Party.IsAlone)
        {
            view.HideLeader();
        }

        // Runs after the places have changed, because the finder's buttons depend on which are
        // empty.
        OnPartyReshaped();
    }
}
