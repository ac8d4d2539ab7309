/*
 * Keeps the mode menu's entries in one table keyed by id, beside the static and dynamic lists they
 * came from, and tracks which entry is selected. The login snapshot and later descriptions both go
 * through UpdateEvents, which replaces all entries and announces it. A player's choice or claim
 * arrives as a global event, goes to the lobby as a packet, and changes state here only when the
 * lobby's answer comes back. Opening the lobby rechecks the selection against the user's trophies.
 * OnUserInit has to run first, because those trophies are read from the session it stores.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The entries of the mode menu, and the one that matchmaking will use.</summary>
public sealed class GameEventDomain : IUserInterface
{
    /// <summary>
    /// Order matters: statics are added before dynamics, so a search for the first offered event
    /// prefers a static one.
    /// </summary>
    private readonly OrderedDictionary<string, GameEventData> events = [];
    private IUserSessionData session = null!;

    public IReadOnlyList<GameEventData> staticEvents { get; private set; } = [];

    /// <summary>The events that end.</summary>
    public IReadOnlyList<GameEventData> dynamicEvents { get; private set; } = [];

    public string SelectedEventId { get; set; } = "";

    public bool HaveEvents => events.Count > 0;

    /// <summary>
    /// Both ends count: with limits of 100 and 500, the event shows at 100 and at 500 trophies, but
    /// not at 99 or 501.
    /// </summary>
    public static bool ShouldBeVisible(uint trophy, GameEventData data) =>
        data.hideBeforeTrophies <= trophy && trophy <= data.hideAfterTrophies;

    public void OnUserInit(IUserSessionData userSession)
    {
        session = userSession;
        GlobalEvents.Sub<string>(EventConstants.GameEvent.SELECT, OnSelect);
        GlobalEvents.Sub<string>(EventConstants.GameEvent.CLAIM, OnClaimEvent);
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, OnLobbyOpen);
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth, subOnce: true, persistently: true);
        LobbyConnection.Sub<DescribeGameEventDAO>(LobbyProtocol.DescribeGameEvent, OnDescribed, persistently: true);
        LobbyConnection.Sub<SelectGameEventDAO>(LobbyProtocol.SelectGameEvent, OnGameEventsSelected);
        LobbyConnection.Sub<ClaimGameEventDAO>(LobbyProtocol.ClaimGameEvent, OnGameEventsClaimed);
    }

    /// <summary>The selected event, or the best stand-in when it is gone or not offered at the user's trophies.</summary>
    public GameEventData GetSelected() => FindOffered() ?? staticEvents.FirstOrDefault() ?? new GameEventData();

    /// <summary>
    /// Counts events that the user's trophies currently hide as well.
    /// </summary>
    public bool HasClaimable() => events.Values.Any(data => data.claimStatus == GameEventClaimStatus.Claimable);

    /// <summary>
    /// Changes only the local selection and sends nothing. An unknown id leaves the selection as it
    /// was and announces nothing.
    /// </summary>
    public void SetEvent(string id)
    {
        if (!events.TryGetValue(id, out var data))
        {
            GameLog.Error($"COULD NOT FIND EVENT WITH ID {id}");
            return;
        }

        SelectedEventId = id;
        GlobalEvents.Fire(EventConstants.GameEvent.SELECTED, data);
    }

    /// <summary>
    /// Leaves SelectedEventId alone, so it may name an event that the new lists lack. GetSelected
    /// then falls back to a static event, and the next lobby opening picks a replacement.
    /// </summary>
    public void UpdateEvents(IReadOnlyList<GameEventData> statics, IReadOnlyList<GameEventData> dynamics)
    {
        (staticEvents, dynamicEvents) = (statics, dynamics);
        events.Clear();
        foreach (var data in statics.Concat(dynamics))
        {
            // When an id occurs twice, the later data wins but keeps the earlier one's place in
            // the order.
            events[data.eventId] = data;
        }

        GlobalEvents.Fire(EventConstants.GameEvent.UPDATED);
        GameLog.Info($"[GED] UPDATED WITH A TOTAL OF {events.Count} EVENTS");
    }

    private bool IsOffered(GameEventData data) => ShouldBeVisible(session.TotalTrophies, data);

    // Null also when the selection is unknown: only a known one that has been outgrown may give way to a dynamic event.
    private GameEventData? FindOffered() =>
        !events.TryGetValue(SelectedEventId, out var selected) ? null
        : IsOffered(selected) ? selected
        : events.Values.FirstOrDefault(IsOffered);

    private void OnAuth(AuthDAO dao)
    {
        // Set before UpdateEvents, whose UPDATED event may lead listeners to ask for the selected
        // entry.
        SelectedEventId = dao.Snapshot.GameEvent;
        UpdateEvents(dao.Snapshot.StaticEvents, dao.Snapshot.DynamicEvents);
    }

    private void OnDescribed(DescribeGameEventDAO dao) => UpdateEvents(dao.StaticEvents, dao.DynamicEvents);

    private void OnLobbyOpen()
    {
        ValidateSelectedEvent();
        GameLog.Info("LOBBY - OPEN [Listening for event]");
        GlobalEvents.Fire(EventConstants.GameEvent.UPDATED);
    }

    // A selection that is not kept is replaced, and announced, even when its stand-in is the same event.
    private void ValidateSelectedEvent()
    {
        bool known = events.TryGetValue(SelectedEventId, out var selected);
        if (!known || !IsOffered(selected!))
        {
            // A known event limited to 500 trophies gives way, at 600, to the first offered event
            // of either kind. An unknown id skips that search and takes an offered static event,
            // or failing that the first static one.
            var valid = (known ? events.Values.FirstOrDefault(IsOffered) : null)
                ?? staticEvents.FirstOrDefault(IsOffered) ?? staticEvents.FirstOrDefault();
            if (valid is not null)
            {
                SetEvent(valid.eventId);
            }
        }
    }

    /// <summary>
    /// Only asks the lobby; the selection moves in OnGameEventsSelected once the answer is OK.
    /// </summary>
    private void OnSelect(string id) => LobbyConnection.Send(PacketFactory.GameModeEvent.SelectEvent(events.ContainsKey(id) ? id : ""));

    private void OnClaimEvent(string id) => LobbyConnection.Send(PacketFactory.GameModeEvent.ClaimFreeKeys(id));

    private void OnGameEventsSelected(SelectGameEventDAO dao)
    {
        if (dao.ResponseCode != LobbyResponseCode.OK)
        {
            bool notLeader = dao.ResponseCode == LobbyResponseCode.NotAuthorized;
            Notice.Show(notLeader ? "gamemode-leader-only".ToLsTag() : dao.ResponseCode.GetDescription());
            return;
        }

        session.PartySession.UnreadyMembers();
        SetEvent(dao.EventId);
    }

    private void OnGameEventsClaimed(ClaimGameEventDAO dao)
    {
        if (dao.ResponseCode == LobbyResponseCode.OK)
        {
            // Entries are shared with the static and dynamic lists, so the new status shows there
            // too. If the id is gone, this does nothing, yet the reward is still added and
            // announced.
            events.GetValueOrDefault(dao.EventId)?.claimStatus = GameEventClaimStatus.Claimed;
            session.AddItems(dao.Reward);
            GlobalEvents.Fire(EventConstants.GameEvent.CLAIMED, (dao.EventId, dao.Reward));
            return;
        }

        // An earlier claim is not announced as a failure; the player just sees the notice.
        if (dao.ResponseCode != LobbyResponseCode.AlreadyClaimed)
        {
            GlobalEvents.Fire(EventConstants.GameEvent.CLAIM_FAIL, dao.EventId);
        }

        Notice.Show(dao.ResponseCode.GetDescription());
    }
}
