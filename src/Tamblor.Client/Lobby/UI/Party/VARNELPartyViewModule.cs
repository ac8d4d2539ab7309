namespace Tamblor.Client.Lobby;

/// <summary>Keeps the party's stage in step with the party, and sends the server what the player asks of the party.</summary>
public sealed class VARNELPartyViewModule : ViewModule<VARNELPartyView>
{
    /// <summary>Stored from the first lobby of a run until the game quits.</summary>
    public const string HAS_GREETED = "HAS_GREETED";

    private IUserSessionData userSession = null!;

    private PartySession Party => userSession.PartySession;

    public override Task OnSystemFinishedLoading()
    {
        AnswerRequests();
        FollowParty();
        GlobalEvents.Sub<Popup>(Popup.OPENED, _ => view.CloseContext());
        GlobalEvents.Sub(EventConstants.User.UPDATED, OnLocalUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ANIMAL, OnLocalUpdated);
        GlobalEvents.Sub<Loadout>(EventConstants.Loadout.UPDATED, _ => OnLocalUpdated());
        GlobalEvents.Sub<Animal>(EventConstants.Characters.SET, _ => OnLocalUpdated());
        return Task.CompletedTask;
    }

    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        userSession = UserSession.GetCurrent();
        var firstRender = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        view.slots.Local.SubOnFirstRender(firstRender.SetResult);

        // A match may have changed the trophies since the party last heard of them.
        userSession.DressLocalMember(userSession.Animal, userSession.CosmeticLoadout);
        foreach (var member in Party.GetMembers())
        {
            view.AssignMember(member, IsLocal(member.tag));
            Party.TryGetState(member.tag, out var state);
            view.SetData(member.tag, member.isReady, member.Equals(Party.Leader), state);
            GameLog.Warning($"{member.tag} is {member.isReady}");
        }

        view.SetLeader(Party.Leader);
        userSession.Domain<UserUiConfigDomain>().onUiUpdate.Subscribe(view.UpdateButtons);
        await firstRender.Task;
        OpenView();
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, OpenView);
        GlobalEvents.Sub(EventConstants.Lobby.CLOSE, CloseView);
        GlobalEvents.Sub($"{ComponentSystem.LOADED}-lobby", CheckForGreetAnim);
        GlobalEvents.Sub(EventConstants.App.QUIT, RemoveGreetingKey);
        GlobalEvents.RegisterPublisher(EventConstants.Party.GET_LOCAL_NAMEPLATE, () => view.slots.Local.Nameplate);
    }

    protected override Task OnUnloaded()
    {
        userSession.Domain<UserUiConfigDomain>().onUiUpdate.Unsubscribe(view.UpdateButtons);
        GlobalEvents.ClearPublisher(EventConstants.Party.GET_LOCAL_NAMEPLATE);
        return base.OnUnloaded();
    }

    protected override void OpenView()
    {
        if (!view.IsOpen)
        {
            base.OpenView();
        }
    }

    private void AnswerRequests()
    {
        GlobalEvents.Sub<PartyInviteDAO>(EventConstants.Party.PARTY_INVITE_ACCEPT_RESPONSE, OnUserAcceptInvitation);
        GlobalEvents.Sub<PartyInviteDAO>(EventConstants.Party.PARTY_INVITE_DECLINE_RESPONSE, OnUserDeclineInvitation);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.INVITE, OnUserInvite);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.SET_LEADER, OnUserSetLeader);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.KICK, OnUserKick);
        GlobalEvents.Sub(EventConstants.Party.LEAVE, OnUserLeaveParty);
        LobbyConnection.Sub<PartyResponseDAO>(LobbyProtocol.PartyResponse, OnPartyResponse);
    }

    private void FollowParty()
    {
        GlobalEvents.SubPersistent<PartyAcceptDAO>(EventConstants.Party.NET_NEW_PARTY, OnNewParty);
        GlobalEvents.Sub<PartyJoinDAO>(EventConstants.Party.NET_JOIN, OnPartyJoin);
        GlobalEvents.Sub<PartyLeaveDAO>(EventConstants.Party.NET_LEAVE, OnUserLeftYourParty);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.NET_LEADER, OnPartyLeaderChanged);
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_UPDATE, OnPartyMemberUpdate);
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_READY, member => view.SetMemberReady(member));
        GlobalEvents.Sub(EventConstants.Party.FINDER_STATE_UPDATE, () => view.UpdatePartyFinderButton());
        LobbyConnection.Sub<UserStateDAO>(LobbyProtocol.UserState, dao => view.SetUserState(dao.UserEntry.userTag, dao.UserEntry.state));
    }

    private void OnUserAcceptInvitation(PartyInviteDAO dao) =>
        LobbyConnection.Send(PacketFactory.Party.RespondToPartyInvite(dao.Sender, true));

    private void OnUserDeclineInvitation(PartyInviteDAO dao) =>
        LobbyConnection.Send(PacketFactory.Party.RespondToPartyInvite(dao.Sender, false));

    private void OnUserKick(UserTag tag)
    {
        GameLog.Info($"Sending kick user {tag}");
        LobbyConnection.Send(PacketFactory.Party.Kick(tag));
    }

    private void OnPartyResponse(PartyResponseDAO dao) => Notice.Show(dao.ResponseCode.GetDescription(dao.TargetUserTag.displayName));

    private void OnUserInvite(UserTag tag)
    {
        LobbyConnection.Send(PacketFactory.Party.PartyInvite(tag));
        GlobalEvents.Fire(EventConstants.Party.INVITED, tag);
    }

    private void OnUserSetLeader(UserTag tag)
    {
        GameLog.Info($"Sending transfer leader to {tag}");
        if (IsLocal(Party.Leader))
        {
            LobbyConnection.Send(PacketFactory.Party.SetLeader(tag));
        }
        else
        {
            Notice.Show("not-leader".ToLsTag());
        }
    }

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

    private void OnNewParty(PartyAcceptDAO dao)
    {
        GameLog.Info($"NEW PARTY WITH LENGTH {dao.Members.Length} AND {dao.States.Count} STATES");
        foreach (var member in Party.GetMembers())
        {
            view.AssignMember(member, IsLocal(member.tag));
        }

        foreach (var (tag, state) in dao.States)
        {
            GameLog.Info($"SETTING {tag} TO {state}");
            view.SetUserState(tag, state);
        }

        view.SetLeader(dao.Members.Length > 1 ? Party.Leader : default(UserTag?));
        view.UpdatePartyFinderButton();
    }

    private void OnPartyLeaderChanged(UserTag leader)
    {
        foreach (var member in Party.GetMembers())
        {
            GameLog.Error($"Updating member {member.tag}");
            view.UpdateMember(PartyMember.Copy(member), IsLocal(member.tag));
        }

        view.SetLeader(leader);
        view.UpdatePartyFinderButton();
    }

    private void OnPartyJoin(PartyJoinDAO dao)
    {
        view.AssignMember(dao.Joiner, IsLocal(dao.Joiner.tag));
        view.SetUserState(dao.Joiner.tag, UserState.Idle);
        view.SetData(userSession.UserEntry, Party.LocalMember.isReady, userSession.IsPartyLeader, UserState.Idle);
        view.UpdatePartyFinderButton();
    }

    private void OnUserLeftYourParty(PartyLeaveDAO dao)
    {
        if (IsLocal(dao.Leaver))
        {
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
            view.SetLeader(default);
        }

        view.UpdatePartyFinderButton();
    }

    private void OnPartyMemberUpdate(PartyMember member)
    {
        view.UpdateMember(member, IsLocal(member.tag));
        view.SetMemberReady(member);
    }

    private void OnLocalUpdated() => view.UpdateMember(userSession.DressLocalMember(userSession.Animal, userSession.CosmeticLoadout), true);

    private void CheckForGreetAnim()
    {
        if (!Preferences.HasKey(HAS_GREETED))
        {
            view.GreetAll();
            Preferences.SetInt(HAS_GREETED, 1);
        }
    }

    private void RemoveGreetingKey() => Preferences.DeleteKey(HAS_GREETED);

    private bool IsLocal(UserTag tag) => Party.LocalMember.Equals(tag);
}
