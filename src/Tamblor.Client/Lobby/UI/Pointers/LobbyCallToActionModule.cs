/*
 * Matches rules from the config, keyed by element id, with the elements that register themselves
 * through global events. Registration, a status change, an opened lobby view and entry to the
 * lobby all lead to UpdateStatuses, which does nothing outside the lobby and otherwise fires
 * either the show or the hide event. The last winner is not kept, so each pass decides afresh.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Decides which of the lobby's buttons, if any, gets the one pointer that guides a new player.</summary>
public sealed class LobbyCallToActionModule : Module
{
    private readonly Dictionary<string, LobbyCallToActionElement> registeredElements = [];
    private Dictionary<string, CallToActionPointerLobbyData> lobbyConfig = [];
    private IUserSessionData userSession = null!;
    private bool isInLobby;

    protected override Task OnLoaded()
    {
        userSession = UserSession.GetCurrent();
        lobbyConfig = Config.CallToActionPointerConfig.data;
        GlobalEvents.Sub<List<LobbyCallToActionElement>>(EventConstants.CallToAction.REGISTER_LOBBY_ELEMENTS, Register);
        GlobalEvents.Sub<LobbyCallToActionElement>(EventConstants.CallToAction.REGISTER_LOBBY_ELEMENT, element => Register([element]));
        GlobalEvents.Sub<string>(EventConstants.CallToAction.UPDATE_LOBBY_STATUS, OnStatusChanged);
        GlobalEvents.Sub<View>(View.OPENED, OnViewOpened);
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, OnLobbyOpen);
        GlobalEvents.Sub(EventConstants.Lobby.CLOSE, OnLobbyClose);
        return Task.CompletedTask;
    }

    private void Register(List<LobbyCallToActionElement> elements)
    {
        // An element that registers again under the same id replaces the earlier one.
        elements.ForEach(element => registeredElements[element.Id] = element);
        UpdateStatuses();
    }

    private void OnStatusChanged(string id)
    {
        if (lobbyConfig.ContainsKey(id))
        {
            UpdateStatuses();
        }
    }

    private void OnViewOpened(View opened)
    {
        if (opened is LobbyView)
        {
            UpdateStatuses();
        }
    }

    private void OnLobbyOpen()
    {
        isInLobby = true;
        UpdateStatuses();
    }

    private void OnLobbyClose()
    {
        isInLobby = false;
        // Fired directly, because UpdateStatuses returns early once the flag is false.
        GlobalEvents.Fire(EventConstants.CallToAction.HIDE_POINTER);
    }

    private void UpdateStatuses()
    {
        if (!isInLobby)
        {
            return;
        }

        if (CallToActionPointerConfig.ArePointersOn && FindWinner() is { } winner)
        {
            GlobalEvents.Fire(EventConstants.CallToAction.SHOW_POINTER,
                new CallToActionPointerData(winner.Target, winner.PreferredDirection));
        }
        else
        {
            GlobalEvents.Fire(EventConstants.CallToAction.HIDE_POINTER);
        }
    }

    /// <summary>
    /// Walks the rules in trophy range from the highest priority down and takes the first whose
    /// element can be pointed at. With priorities 5 and 3 and the element of 5 inactive, 3 wins. An
    /// id that nobody registered yields null, which the pattern rejects.
    /// </summary>
    private LobbyCallToActionElement? FindWinner() => lobbyConfig
        .Where(rule => rule.Value.IsInTrophyRange(userSession.HighestTrophies))
        .OrderByDescending(rule => rule.Value.priority)
        .Select(rule => registeredElements.GetValueOrDefault(rule.Key))
        .FirstOrDefault(element => element is { ShouldPoint: true, Target.SceneObject.ActiveInHierarchy: true });
}
