namespace Tamblor.Client.Lobby;

/// <summary>
/// Keeps a party's stage in step with the party: who stands where, who leads, who is ready, and the player's own look. The stage opens
/// once the player's character has been drawn, and greets the whole party at the first lobby of a run.
/// </summary>
public abstract class PartyStageModule<TView> : ViewModule<TView> where TView : View, IPartyStage
{
    /// <summary>Stored from the first lobby of a run until the game quits.</summary>
    public const string HAS_GREETED = "HAS_GREETED";

    protected IUserSessionData userSession = null!;

    /// <summary>Done once the player's own character has been drawn for the first time.</summary>
    protected readonly TaskCompletionSource<bool> source = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected PartySession Party => userSession.PartySession;

    /// <summary>Whether the party's comings and goings are written to the log.</summary>
    protected abstract bool TracesParty { get; }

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
        OnStageCreating();
        view.SubLocalSlotOnFirstRender(OnFirstDoneRendering);

        // A match may have changed the trophies since the party last heard of them.
        var local = userSession.DressLocalMember(userSession.Animal, userSession.CosmeticLoadout);
        foreach (var member in Party.GetMembers())
        {
            view.AssignMember(member, IsLocal(member.tag));
            var state = Party.TryGetState(member.tag, out var known) ? known : UserState.Offline;
            view.SetData(member.tag, member.isReady, member.Equals(Party.Leader), state);
            GameLog.Warning($"{member.tag} is {member.isReady}");
        }

        view.SetLeader(Party.Leader);
        view.UpdateMember(local, true);
        OnStageBuilt();
        await source.Task;
        OpenView();
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, OpenView);
        GlobalEvents.Sub(EventConstants.Lobby.CLOSE, CloseView);
        GlobalEvents.Sub($"{ComponentSystem.LOADED}-lobby", CheckForGreetAnim);
        GlobalEvents.Sub(EventConstants.App.QUIT, RemoveGreetingKey);
        OnStageShown();
    }

    /// <summary>Once the session is known, before anyone takes a place on the stage.</summary>
    protected virtual void OnStageCreating()
    {
    }

    /// <summary>After the members have taken their places, before the stage waits for its first picture.</summary>
    protected virtual void OnStageBuilt()
    {
    }

    /// <summary>Once the stage is open and follows the lobby.</summary>
    protected virtual void OnStageShown()
    {
    }

    /// <summary>After a change of who is in the party or who leads it.</summary>
    protected virtual void OnPartyReshaped()
    {
    }

    protected bool IsLocal(UserTag tag) => Party.LocalMember.Equals(tag);

    private void OnFirstDoneRendering() => source.TrySetResult(true);

    private void OnPartyResponse(PartyResponseDAO dao) => Notice.Show(dao.ResponseCode.GetDescription(dao.TargetUserTag.displayName));

    private void OnNewParty(PartyAcceptDAO dao)
    {
        Trace($"NEW PARTY WITH LENGTH {dao.Members.Length} AND {dao.States.Count} STATES");
        foreach (var member in Party.GetMembers())
        {
            view.AssignMember(member, IsLocal(member.tag));
        }

        foreach (var (tag, state) in dao.States)
        {
            Trace($"SETTING {tag} TO {state}");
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

        OnPartyReshaped();
    }

    private void OnPartyJoin(PartyJoinDAO dao)
    {
        view.AssignMember(dao.Joiner, IsLocal(dao.Joiner.tag));
        view.SetUserState(dao.Joiner.tag, UserState.Idle);
        view.SetData(userSession.UserEntry, Party.LocalMember.isReady, userSession.IsPartyLeader, UserState.Idle);
        OnPartyReshaped();
    }

    private void OnPartyLeaderChanged(UserTag leader)
    {
        foreach (var member in Party.GetMembers())
        {
            if (TracesParty)
            {
                GameLog.Error($"Updating member {member.tag}");
            }

            view.UpdateMember(PartyMember.Copy(member), IsLocal(member.tag));
        }

        view.SetLeader(leader);
        OnPartyReshaped();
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

    private void Trace(string line)
    {
        if (TracesParty)
        {
            GameLog.Info(line);
        }
    }
}
