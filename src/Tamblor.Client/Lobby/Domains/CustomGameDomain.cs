/*
 * Mirrors the lobby's view of one private match and passes each change on as an event. OnUserInit
 * must run first, since it stores the session that tells the user's own tag from the others' and
 * subscribes the handlers. Entering a game or changing its map replaces the data whole, while
 * joins, departures and member updates edit its userGroups, keyed by user tag. Handlers store a
 * change before they raise its event, so listeners can read the new state from here. A refused
 * request leaves the data alone and shows a notice.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The private match that the user is in, if any. It only listens: the screens send the requests.</summary>
public sealed class CustomGameDomain : IUserInterface
{
    public bool IsInGame { get; set; }

    /// <summary>
    /// Never null, but without a real game until OnEntered succeeds. Leaving empties its members
    /// and keeps the rest, so IsInGame tells whether it still counts.
    /// </summary>
    private CustomGameData data = new();

    /// <summary>The last step of a start that the lobby told.</summary>
    internal CustomGameMatchState matchState;

    private IUserSessionData userSession = null!;

    public event Action<CustomGameData>? OnNewGame;

    public event Action? OnExitGame;

    public event Action? OnGameJoinFail;

    public event Action? OnLeaveFail;

    /// <summary>Another member has joined (true) or gone (false).</summary>
    public event Action<CustomGameUserState, bool>? OnUserEntryEvent;

    public event Action<UserTag, int>? OnUserGroupChange;

    public event Action<CustomGameUserState>? OnUserUpdated;

    /// <summary>Raised with a <see cref="CustomGameStage"/>.</summary>
    public event Action<byte>? OnGameFailedToStart;

    /// <inheritdoc cref="OnGameFailedToStart"/>
    public event Action<byte>? OnGameStarting;

    /// <summary>Raised with the game server's secret, host and port.</summary>
    public event Action<string, string, int>? OnGameStarted;

    public event Action<CustomGameData>? OnMapChanged;

    /// <summary>
    /// Compares with the owner in the data held, which stays there after an exit; the answer has
    /// meaning only while IsInGame is true.
    /// </summary>
    public bool IsHost => userSession.UserEntry.Equals(data.owner.userTag);

    public void OnUserInit(IUserSessionData session)
    {
        userSession = session;
        IsInGame = false;
        LobbyConnection.Sub<CustomGameCreateDAO>(LobbyProtocol.CustomGameCreate,
            dao => OnEntered(dao.Success, dao.GameData, "cant-create"));
        LobbyConnection.Sub<CustomGameJoinDAO>(LobbyProtocol.CustomGameJoin, OnJoin);
        LobbyConnection.Sub<CustomGameLeaveDAO>(LobbyProtocol.CustomGameLeave, OnLeave);
        LobbyConnection.Sub<CustomGameKickDAO>(LobbyProtocol.CustomGameKick, OnKick);
        LobbyConnection.Sub<CustomGameStartDAO>(LobbyProtocol.CustomGameStart, OnStart);
        LobbyConnection.Sub<CustomGameAlterTeamDAO>(LobbyProtocol.CustomGameAlterTeams, OnAlterTeam);
        LobbyConnection.Sub<CustomGameUserReadyDAO>(LobbyProtocol.CustomGameUserReady, OnUserReady);
        LobbyConnection.Sub<CustomGameMapLayoutChangeDAO>(LobbyProtocol.CustomGameChangeMap, OnChangeMap);
        LobbyConnection.Sub<CustomGameUserJoinDAO>(LobbyProtocol.CustomGameUserJoin, OnUserJoin);
        LobbyConnection.Sub<CustomGameUserUpdateDAO>(LobbyProtocol.CustomGameUserUpdate, OnUserUpdate);
        GameLog.Warning("CUSTOM GAME DOMAIN LOADED");
    }

    /// <summary>The copy shares its members with the domain, and so follows their changes.</summary>
    public CustomGameData GetData() => data;

    /// <summary>
    /// Throws if the user is not among the members, as after an exit, when Remove has cleared them.
    /// </summary>
    public CustomGameUserState GetLocalState() =>
        Member(userSession.UserEntry, $"TRYING TO GET LOCAL USER STATE BUT {userSession.UserEntry} DOES NOT EXIST?");

    /// <summary>
    /// The name completes a text key: "cant-join" becomes "custom-game-cant-join" before ToLsTag
    /// turns it into a tag.
    /// </summary>
    private static void ShowNotice(string name) => Notice.Show($"custom-game-{name}".ToLsTag());

    private CustomGameUserState Member(UserTag tag, string missing) =>
        data.userGroups.TryGetValue(tag, out var state) ? state : throw new KeyNotFoundException(missing);

    private void OnJoin(CustomGameJoinDAO dao)
    {
        GameLog.Info("GOT CUSTOM GAME JOIN");
        OnEntered(dao.Success, dao.GameData, "cant-join");
    }

    /// <summary>
    /// Shared by the answers to creating and to joining, which differ only in the notice for a
    /// refusal. A refusal leaves IsInGame and any game already held as they were.
    /// </summary>
    private void OnEntered(bool success, CustomGameData game, string refusal)
    {
        if (!success)
        {
            ShowNotice(refusal);
            OnGameJoinFail?.Invoke();
            return;
        }

        (IsInGame, data) = (true, game);
        // A game without its owner among its members, or without members, is kept as it came.
        if (!data.userGroups.ContainsKey(data.owner))
        {
            GameLog.Error("wtf?");
        }

        if (data.userGroups.Count == 0)
        {
            GameLog.Error("wtf?");
        }

        OnNewGame?.Invoke(data);
    }

    private void OnLeave(CustomGameLeaveDAO dao)
    {
        if (dao.Success)
        {
            Remove(dao.UserTag, "left-lobby");
        }
        else
        {
            ShowNotice("cant-leave");
            OnLeaveFail?.Invoke();
        }
    }

    private void OnKick(CustomGameKickDAO dao)
    {
        if (dao.Success)
        {
            Remove(dao.UserTag, "kicked-out");
        }
        else
        {
            ShowNotice("cant-kick");
        }
    }

    /// <summary>
    /// Shared by leaving and kicking. The notice and OnExitGame are for the user's own removal; for
    /// another member only OnUserEntryEvent is raised, and not even that if the tag is unknown, so
    /// a repeated message does nothing.
    /// </summary>
    private void Remove(UserTag tag, string ownNotice)
    {
        if (tag == userSession.UserEntry)
        {
            ShowNotice(ownNotice);
            // Clears the dictionary in place, so whoever holds a result of GetData sees the
            // members go as well.
            data.userGroups.Clear();
            IsInGame = false;
            OnExitGame?.Invoke();
        }
        else if (data.userGroups.Remove(tag, out var state))
        {
            OnUserEntryEvent?.Invoke(state, false);
        }
    }

    private void OnStart(CustomGameStartDAO dao)
    {
        // A stage that no case names changes nothing and raises nothing.
        switch (dao.Stage)
        {
            case CustomGameStage.Failed:
                // Forgets the earlier step, so that a failed start does not look as if it were
                // still under way.
                matchState = default;
                OnGameFailedToStart?.Invoke(dao.Stage);
                break;
            case CustomGameStage.Starting or CustomGameStage.Preparing:
                matchState = new CustomGameMatchState(dao.Stage);
                OnGameStarting?.Invoke(dao.Stage);
                break;
            case CustomGameStage.Started:
                // A missing secret or host name becomes an empty string, so listeners to
                // OnGameStarted get no nulls.
                matchState = CustomGameMatchState.Started(dao.Secret ?? "", dao.HostName ?? "", dao.Port);
                OnGameStarted?.Invoke(matchState.Secret, matchState.HostName, dao.Port);
                break;
        }
    }

    private void OnAlterTeam(CustomGameAlterTeamDAO dao)
    {
        if (!dao.Success)
        {
            ShowNotice("cant-change-teams");
            return;
        }

        // An unknown tag throws here, before anything is stored or raised.
        var member = data.userGroups[dao.UserTag];
        GameLog.Info($"GOT GROUP CHANGE EVENT FOR {dao.UserTag} FROM {member.groupId} TO {dao.NewGroupId}");
        data.userGroups[dao.UserTag] = member with { groupId = dao.NewGroupId };
        OnUserGroupChange?.Invoke(dao.UserTag, dao.NewGroupId);
    }

    private void OnChangeMap(CustomGameMapLayoutChangeDAO dao)
    {
        if (!dao.Success)
        {
            ShowNotice("cant-change-map");
            return;
        }

        // Takes the whole game from the answer, owner and members included, and not just the map.
        data = dao.CustomGameData;
        OnMapChanged?.Invoke(data);
    }

    private void OnUserJoin(CustomGameUserJoinDAO dao)
    {
        // Adds the member or, if the tag is already there, overwrites its state; the event says
        // "joined" in both cases.
        data.userGroups[dao.UserState.userTag] = dao.UserState;
        OnUserEntryEvent?.Invoke(dao.UserState, true);
    }

    private void OnUserReady(CustomGameUserReadyDAO dao)
    {
        var member = Member(dao.UserTag, $"USER READY BUT COULD NOT FIND {dao.UserTag} IN USER GROUPS");
        GameLog.Info($"CUSTOM GAME USER READY FOR {dao.UserTag} WITH VALUE {dao.Ready}");
        // Changes the ready flag alone; group, character and loadout carry over from the stored
        // state.
        Update(member with { ready = dao.Ready });
    }

    private void OnUserUpdate(CustomGameUserUpdateDAO dao)
    {
        var member = Member(dao.UserTag, $"USER UPDATE BUT COULD NOT FIND {dao.UserTag} IN USER GROUPS");
        GameLog.Info($"CUSTOM GAME USER UPDATE FOR {dao.UserTag}");
        // The group and the ready flag are not part of this message and keep their values.
        Update(member with { animal = dao.Animal, loadout = dao.Loadout, trophies = dao.AnimalTrophy });
    }

    /// <summary>
    /// The state passed in is a changed copy, so it must be written back under its tag before
    /// listeners are told.
    /// </summary>
    private void Update(CustomGameUserState state)
    {
        data.userGroups[state.userTag] = state;
        OnUserUpdated?.Invoke(state);
    }
}
