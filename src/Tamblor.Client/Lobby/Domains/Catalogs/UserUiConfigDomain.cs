namespace Tamblor.Client.Lobby;

/// <summary>The trophy counts at which the lobby would have parts of the interface appear.</summary>
public sealed class UserUiConfigDomain : IUserInterface
{
    /// <summary>Raised when the thresholds or the user's trophies change.</summary>
    public readonly PersistentEventTemplate<UserUiConfigDomain> onUiUpdate = new();

    private IUserSessionData? sessionData;

    public IReadOnlyDictionary<string, uint> hideBeforeTrophies { get; private set; } = new Dictionary<string, uint>();

    public void OnUserInit(IUserSessionData session)
    {
        sessionData = session;
        GlobalEvents.Sub(EventConstants.User.UPDATED_TROPHIES, () => onUiUpdate.Invoke(this, clear: false));
        ConfigUpdateDAO.Sub(ConfigUpdateType.ClientUi, OnConfigUpdate, persistently: true);
    }

    /// <summary>Every element shows from the first day, whatever its threshold.</summary>
    public bool ShouldShow(string key) => true;

    public void SetData(IReadOnlyDictionary<string, uint> hideBeforeTrophies)
    {
        this.hideBeforeTrophies = hideBeforeTrophies;
        onUiUpdate.Invoke(this, clear: false);
    }

    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update)
    {
        if (update is ClientUiConfigUpdate push)
        {
            SetData(push.hideBeforeTrophies);
        }
    }
}
