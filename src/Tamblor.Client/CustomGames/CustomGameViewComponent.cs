/*
 * Connects the events of the custom game domain to the calls that redraw the screen. OnCreatedView
 * fetches the session and domain, subscribes, and draws a game that is already running;
 * OnPreUnloaded undoes the subscriptions. New games and map changes redraw the whole view through
 * Display, while member events touch single seats. Failure events give back the controls that the
 * view or its start button took away when the request was sent.
 */
namespace Tamblor.Client.CustomGames;

/// <summary>Turns what the custom game domain hears into the custom game's screen, and takes its members to the match.</summary>
public sealed class CustomGameViewComponent : ViewComponent<CustomGameView>
{
    private IUserSessionData userSession = null!;
    private CustomGameDomain domain = null!;

    protected override void OnCreatedView(CustomGameView createdView)
    {
        // The handlers below use both fields, so these are filled before anything is subscribed.
        userSession = UserSession.GetCurrent();
        domain = userSession.Domain<CustomGameDomain>();
        base.OnCreatedView(createdView);
        domain.OnNewGame += OnNewGame;
        domain.OnMapChanged += OnMapChanged;
        domain.OnUserEntryEvent += OnUserEntry;
        domain.OnUserGroupChange += OnUserGroupChange;
        domain.OnUserUpdated += OnUserUpdated;
        domain.OnExitGame += OnExitGame;
        domain.OnGameJoinFail += OnGameJoinFail;
        domain.OnLeaveFail += OnLeaveFail;
        domain.OnGameFailedToStart += OnGameFailedToStart;
        domain.OnGameStarted += OnGameStarted;

        // Back from a match, or from another screen, the game is drawn again without opening.
        if (domain.IsInGame)
        {
            OnNewGame(domain.GetData());
        }
    }

    /// <summary>
    /// Mirrors the subscriptions in OnCreatedView one for one. A handler left out here would keep
    /// this component reachable from the domain and still be called after the unload, so add new
    /// events to both lists.
    /// </summary>
    protected override void OnPreUnloaded()
    {
        domain.OnNewGame -= OnNewGame;
        domain.OnMapChanged -= OnMapChanged;
        domain.OnUserEntryEvent -= OnUserEntry;
        domain.OnUserGroupChange -= OnUserGroupChange;
        domain.OnUserUpdated -= OnUserUpdated;
        domain.OnExitGame -= OnExitGame;
        domain.OnGameJoinFail -= OnGameJoinFail;
        domain.OnLeaveFail -= OnLeaveFail;
        domain.OnGameFailedToStart -= OnGameFailedToStart;
        domain.OnGameStarted -= OnGameStarted;
        base.OnPreUnloaded();
    }

    /// <summary>
    /// The local state and the host flag are read from the domain at the time of the call, not
    /// taken from the event's data.
    /// </summary>
    private void Display(CustomGameData data) => view.Display(userSession, data, domain.GetLocalState(), domain.IsHost);

    private void OnNewGame(CustomGameData data)
    {
        GameLog.Info("NEW CUSTOM GAME " + data.gameId);
        foreach (var member in data.userGroups.Values)
        {
            GameLog.Info($"{member.userTag} - {member.groupId}");
        }

        Display(data);
    }

    private void OnMapChanged(CustomGameData data) => Display(data);

    private void OnUserEntry(CustomGameUserState state, bool entered)
    {
        GameLog.Info($"USER ENTRY EVENT {state.userTag} - {entered}");
        if (entered)
        {
            view.AddPlayer(state);
        }
        else
        {
            view.RemovePlayer(state);
        }
    }

    private void OnUserGroupChange(UserTag tag, int group)
    {
        GameLog.Warning("USER GROUP CHANGE EVENT");
        // The seat is chosen from the stored state's groupId, and the group argument only reaches
        // the log. The domain must therefore hold the new group before it raises this event.
        if (!domain.GetData().userGroups.TryGetValue(tag, out var state))
        {
            GameLog.Error($"COULD NOT FIND {tag} ON USER GROUP CHANGE TO {group}");
            return;
        }

        view.SetPlayerGroup(state);
    }

    private void OnUserUpdated(CustomGameUserState state) => view.UpdatePlayer(state);

    private void OnExitGame() => view.Close();

    private void OnGameJoinFail()
    {
        if (view.IsOpen)
        {
            view.Close();
        }
    }

    /// <summary>
    /// The view hides its leave button once the request is sent, so a refused leave has to show it
    /// again.
    /// </summary>
    private void OnLeaveFail() => view.ResetLeaveButton();

    /// <summary>
    /// A start request disables the button, and this enables it again from the domain's current
    /// flags, whatever the stage.
    /// </summary>
    private void OnGameFailedToStart(byte stage) => view.startButton.UpdateState(domain.IsHost, domain.GetLocalState().ready);

    private void OnGameStarted(string secret, string host, int port)
    {
        (MatchData.ip, MatchData.port, MatchData.playerSessionId) = (host, port, secret);
        // Nothing is passed to the new context, so the match address and session id have to be in
        // MatchData before this call.
        ClientSession.LoadContext<MatchContext>();
    }
}
