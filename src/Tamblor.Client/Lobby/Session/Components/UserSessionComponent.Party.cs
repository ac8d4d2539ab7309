/*
 * Applies the lobby's party and matchmaking pushes to the session's PartySession and tells the
 * screens through GlobalEvents. SubscribeToParty ties each message to its handler. Events that
 * report a change to a member follow that change, so a listener reads the new entry, whereas
 * PRE_LEAVE comes before the party is emptied. Stats, animal and cosmetics go through
 * ChangeMember, and the user's own departure through LeaveParty. Invitations and join requests
 * change nothing here and are only passed on.
 */
using PartyEvents = Tamblor.Events.EventConstants.Party;

namespace Tamblor.Client.Lobby;

// The party: each push changes the model and is then passed on to the screens.
public sealed partial class UserSessionComponent
{
    /// <summary>
    /// Read from the session at each use, so the handlers work on whichever party it holds at that
    /// moment.
    /// </summary>
    private PartySession Party => userSession.PartySession;

    /// <summary>
    /// The compiler checks a handler against the type argument, but not that type against the
    /// protocol code, so a wrong pair would show only at run time.
    /// </summary>
    private void SubscribeToParty()
    {
        LobbyConnection.Sub<PartyAcceptDAO>(LobbyProtocol.PartyAcceptJoin, OnPartyAccept);
        LobbyConnection.Sub<PartyJoinDAO>(LobbyProtocol.PartyJoin, OnPartyJoin);
        LobbyConnection.Sub<PartyLeaveDAO>(LobbyProtocol.PartyLeave, OnPartyLeave);
        LobbyConnection.Sub<PartyInviteDAO>(LobbyProtocol.PartyInvite, OnPartyInvite);
        LobbyConnection.Sub<PartyRequestJoinDAO>(LobbyProtocol.PartyRequestJoin, OnPartyRequestJoin);
        LobbyConnection.Sub<PartyLeaderDAO>(LobbyProtocol.PartyLeader, OnPartyLeader);
        LobbyConnection.Sub<PartyMemberReadyStateDAO>(LobbyProtocol.PartyMemberReadyState, OnMemberReady);
        LobbyConnection.Sub<PartyStatsUpdateDAO>(LobbyProtocol.PartyUpdateStats, OnMemberStats);
        LobbyConnection.Sub<AnimalChangeDao>(LobbyProtocol.UserAnimalChange, OnAnimalChange);
        LobbyConnection.Sub<CosmeticChangeDAO>(LobbyProtocol.UserCosmeticsChange, OnCosmeticChange);
        LobbyConnection.Sub<MatchmakingConfirmDAO>(LobbyProtocol.MatchmakingConfirm, OnMatchmakingConfirm);
        LobbyConnection.Sub<MatchmakingLeaveDAO>(LobbyProtocol.MatchmakingLeave, OnMatchmakingLeave);
        LobbyConnection.Sub<PartyFinderDao>(LobbyProtocol.PartyFinder, OnPartyFinder);
    }

    private void OnPartyInvite(PartyInviteDAO dao) => GlobalEvents.Fire(PartyEvents.NET_INVITE, dao);

    private void OnPartyRequestJoin(PartyRequestJoinDAO dao) => GlobalEvents.Fire(PartyEvents.NET_REQUEST_JOIN, dao.Sender);

    private void OnPartyAccept(PartyAcceptDAO dao)
    {
        Party.UpdateLeader(dao.Leader);
        userSession.Domain<GameEventDomain>().SetEvent(dao.GameEvent);
        userSession.IsInPartyFinder = false;
        GameLog.Info($"OnPartyAccept - New Party with leader {dao.Leader}");
        foreach (var member in dao.Members)
        {
            Party.UpdatePartyMember(PartyMember.Copy(member));
            GlobalEvents.Fire(PartyEvents.UPDATE, member.tag);
        }

        foreach (var (tag, state) in dao.States)
        {
            Party.UpdateState(tag, state);
        }

        GlobalEvents.Fire(PartyEvents.NET_NEW_PARTY, dao);
        ShowPartyPresence();
    }

    private void OnPartyJoin(PartyJoinDAO dao)
    {
        Notice.Show("party-member-joined".ToLsTag().LocalizeVariable(dao.Joiner.DisplayName));
        GameLog.Info($"Party Join DAO, {dao.Joiner.tag} joins, current leader is {Party.Leader}");
        Party.UpdatePartyMember(dao.Joiner);
        // OnUserState ignores a tag without a state, so this first entry is what lets the joiner's
        // later changes of state be kept.
        Party.UpdateState(dao.Joiner.tag, UserState.Idle);
        GlobalEvents.Fire(PartyEvents.NET_JOIN, dao);
        GlobalEvents.Fire(PartyEvents.UPDATE, dao.Joiner.tag);
        ShowPartyPresence();
    }

    private void OnPartyLeave(PartyLeaveDAO dao)
    {
        GameLog.Warning($"received party leave - {dao.Leaver}");
        // Looked up before the removal below, as the chat message needs the leaver's league
        // progress from the entry.
        if (Party.TryGetPlayer(dao.Leaver, out var leaver))
        {
            GlobalEvents.Fire(EventConstants.ChatConstants.PARTY_LEAVE, new ChatPartyLeave(dao.Leaver, leaver.leagueProgress));
        }

        if (IsUser(dao.Leaver))
        {
            LeaveParty();
        }
        else
        {
            Party.RemovePartyMember(dao.Leaver);
            Party.RemoveState(dao.Leaver);
        }

        // A party of two that loses one counts 1, as does one just disbanded, so the user leads
        // it; of three, two remain and the leader stays as it was.
        if (Party.IsAlone)
        {
            Party.UpdateLeader(userSession.UserEntry);
        }

        // Runs after the leader is set, since UpdateLeader can swap in a copied entry; this way
        // the events carry the entry now stored.
        Party.UnreadyMembers();
        GlobalEvents.Fire(PartyEvents.UPDATE, dao.Leaver);
        GlobalEvents.Fire(PartyEvents.NET_LEAVE, dao);
        ShowPartyPresence();
    }

    private void ShowPartyPresence() => DiscordUtility.SetActivity("In Lobby", $"Party: {Party.MemberCount}/3");

    private void LeaveParty()
    {
        userSession.IsInPartyFinder = false;
        // Fired while the old members are still there, so a listener can read them; Disband clears
        // them next.
        GlobalEvents.Fire(PartyEvents.PRE_LEAVE);
        Party.Disband(
            userSession.CreateLocalMember(userSession.CosmeticLoadout, userSession.Domain<LeagueProgressDomain>().TrophyProgress));
        // Disband leaves the states and the leader alone. The states are reset here, and the
        // leader by OnPartyLeave, which then finds a party of one.
        Party.ClearStates();
        Party.UpdateState(userSession.UserEntry, UserState.Idle);
    }

    private void OnPartyLeader(PartyLeaderDAO dao)
    {
        GameLog.Info($"Party leader changed to {dao.NewLeader}");
        Party.UpdateLeader(dao.NewLeader);
        GlobalEvents.Fire(PartyEvents.UPDATE, dao.NewLeader);
        GlobalEvents.Fire(PartyEvents.NET_LEADER, dao.NewLeader);
    }

    private void OnMemberReady(PartyMemberReadyStateDAO dao)
    {
        GameLog.Info($"Party member updated {dao.memberTag} - Ready: {dao.ready}");
        if (!Party.TryGetPlayer(dao.memberTag, out var member))
        {
            GameLog.Info("Member NOT a party member");
            return;
        }

        member.isReady = dao.ready;
        GlobalEvents.Fire(PartyEvents.UPDATE, member.tag);
        GlobalEvents.Fire(PartyEvents.NET_MEMBER_READY, member);
    }

    private void OnMemberStats(PartyStatsUpdateDAO dao)
    {
        foreach (var (tag, totalTrophies, leaguePoints) in dao.MemberUpdates)
        {
            ChangeMember(tag, member => (member.totalTrophies, member.leagueProgress) = (totalTrophies, leaguePoints));
        }
    }

    private void OnAnimalChange(AnimalChangeDao dao) => ChangeMember(dao.UserTag, member =>
    {
        (member.animal, member.animalTrophies, member.animalLevel) = (dao.Animal, dao.Trophies, dao.Level);
        GameLog.Info($"{member.tag} updates animal to {dao.Animal}");
    });

    private void OnCosmeticChange(CosmeticChangeDAO dao) => ChangeMember(dao.UserTag, member =>
    {
        member.loadout = dao.Loadout;
        if (IsUser(dao.UserTag))
        {
            // The user's loadout is held both in the party entry and in the session, so both are
            // set. This runs only if the tag is found in the party.
            userSession.CosmeticLoadout = dao.Loadout;
            GlobalEvents.Fire(EventConstants.Loadout.UPDATED, dao.Loadout);
        }
    });

    private void OnMatchmakingConfirm(MatchmakingConfirmDAO dao)
    {
        foreach (var member in Party.GetMembers())
        {
            // Clears the flags without an event, unlike UnreadyMembers. The entries are altered
            // but none is added or replaced, so the collection can be walked directly.
            member.isReady = false;
        }
    }

    private void OnMatchmakingLeave(MatchmakingLeaveDAO dao)
    {
        if (dao.EnteringMatch)
        {
            Party.UnreadyMembers();
        }
    }

    private void OnPartyFinder(PartyFinderDao dao)
    {
        if (dao.IsInPool)
        {
            // A push that ends the search leaves the last timestamp in place, so it means
            // something only while IsInPartyFinder is true.
            userSession.PartyFinderTimestamp = dao.Timestamp;
        }

        userSession.IsInPartyFinder = dao.IsInPool;
        if (dao.Code != LobbyResponseCode.OK)
        {
            Notice.Show((dao.Code == LobbyResponseCode.Expired ? "party-finder-failed-to-find" : "party-finder-error").ToLsTag());
        }
    }

    /// <summary>
    /// Does nothing for a tag outside the party. The change is made on the stored entry,
    /// UpdatePartyMember then points LocalMember at it if it is the user's own, and the event goes
    /// out last with the same object.
    /// </summary>
    private void ChangeMember(UserTag tag, Action<PartyMember> change)
    {
        if (Party.TryGetPlayer(tag, out var member))
        {
            change(member);
            Party.UpdatePartyMember(member);
            GlobalEvents.Fire(PartyEvents.NET_MEMBER_UPDATE, member);
        }
    }

    private bool IsUser(UserTag tag) => tag.Equals(userSession.UserEntry.userTag);
}
