namespace Tamblor.Client.Lobby;

/// <summary>
/// Keeps the tutorial lobby's one slot in step with the party, as the lobby's party module does, and asks nothing of a server:
/// invitations, kicks, leaders and leaving are not offered there.
/// </summary>
public sealed class TutorialPartyViewModule : ViewModule<TutorialPartyView>
{
    /// <summary>The same mark as the lobby's, which the tutorial lobby never sets.</summary>
    public const string HAS_GREETED = VARNELPartyViewModule.HAS_GREETED;

    private readonly TaskCompletionSource source = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private IUserSessionData userSession = null!;

    private PartySession Party => userSession.PartySession;

    public override Task OnSystemFinishedLoading()
    {
        LobbyConnection.Sub<PartyResponseDAO>(LobbyProtocol.PartyResponse, OnPartyResponse);
        GlobalEvents.SubPersistent<PartyAcceptDAO>(EventConstants.Party.NET_NEW_PARTY, OnNewParty);
        GlobalEvents.Sub<PartyJoinDAO>(EventConstants.Party.NET_JOIN, OnPartyJoin);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.NET_LEADER, OnPartyLeaderChanged);
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_UPDATE, OnPartyMemberUpdate);
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_READY, OnPartyMemberReadyState);
        GlobalEvents.Sub(EventConstants.User.UPDATED, OnLocalUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ANIMAL, OnLocalUpdated);
        GlobalEvents.Sub<Loadout>(EventConstants.Loadout.UPDATED, _ => OnLocalUpdated());
        GlobalEvents.Sub<Animal>(EventConstants.Characters.SET, _ => OnLocalUpdated());
        LobbyConnection.Sub<UserStateDAO>(LobbyProtocol.UserState, OnUserStateChange);
        return base.OnSystemFinishedLoading();
    }

    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        userSession = UserSession.GetCurrent();
        view.SubLocalSlotOnFirstRender(source.SetResult);
        foreach (var member in Party.GetMembers())
        {
            view.AssignMember(member, IsLocal(member.tag));
            var state = Party.TryGetState(member.tag, out var known) ? known : UserState.Offline;
            view.SetData(member.tag, member.isReady, member.Equals(Party.Leader), state);
            GameLog.Warning($"{member.tag} is {member.isReady}");
        }

        view.SetLeader(Party.Leader);
        view.UpdateMember(userSession.DressLocalMember(userSession.Animal, userSession.CosmeticLoadout), true);
        await source.Task;
        OpenView();
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, OpenView);
        GlobalEvents.Sub(EventConstants.Lobby.CLOSE, CloseView);
        GlobalEvents.Sub($"{ComponentSystem.LOADED}-lobby", CheckForGreetAnim);
        GlobalEvents.Sub(EventConstants.App.QUIT, RemoveGreetingKey);
    }

    private void OnPartyResponse(PartyResponseDAO dao) => Notice.Show(dao.ResponseCode.GetDescription(dao.TargetUserTag.displayName));

    private void OnNewParty(PartyAcceptDAO dao)
    {
        foreach (var member in Party.GetMembers())
        {
            view.AssignMember(member, IsLocal(member.tag));
        }

        foreach (var (tag, state) in dao.States)
        {
            view.SetUserState(tag, state);
        }

        if (dao.Members.Length > 1)
        {
            view.SetLeader(Party.Leader);
        }
        else
        {
            view.HideLeader();
        }
    }

    private void OnPartyJoin(PartyJoinDAO dao)
    {
        view.AssignMember(dao.Joiner, IsLocal(dao.Joiner.tag));
        view.SetUserState(dao.Joiner.tag, UserState.Idle);
        view.SetData(userSession.UserEntry, Party.LocalMember.isReady, userSession.IsPartyLeader, UserState.Idle);
    }

    private void OnPartyLeaderChanged(UserTag leader)
    {
        foreach (var member in Party.GetMembers())
        {
            view.UpdateMember(PartyMember.Copy(member, member.isReady), IsLocal(member.tag));
        }

        view.SetLeader(leader);
    }

    private void OnPartyMemberUpdate(PartyMember member)
    {
        view.UpdateMember(member, IsLocal(member.tag));
        view.SetMemberReady(member);
    }

    private void OnPartyMemberReadyState(PartyMember member) => view.SetMemberReady(member);

    private void OnUserStateChange(UserStateDAO dao) => view.SetUserState(dao.UserEntry.userTag, dao.UserEntry.state);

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
