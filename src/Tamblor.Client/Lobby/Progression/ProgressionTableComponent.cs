namespace Tamblor.Client.Lobby;

/// <summary>Serves the progression table of the login, and then that of each configuration push.</summary>
public sealed class ProgressionTableComponent : BaseComponent
{
    private ProgressionTable progressionTable = new();

    protected override void OnLoaded()
    {
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth);
        ConfigUpdateDAO.Sub(ConfigUpdateType.ProgressionTable, OnConfigUpdated);
    }

    /// <summary>Until the first login there is no table to serve.</summary>
    private void OnAuth(AuthDAO dao)
    {
        // A refused login carries no snapshot.
        if (dao.Response == LobbyResponseCode.OK)
        {
            progressionTable = dao.Snapshot.ProgressionTable;
            GlobalEvents.RegisterPublisher(EventConstants.Progression.GET_TABLE, () => progressionTable);
        }
    }

    private void OnConfigUpdated(ConfigUpdateDAO.ConfigUpdate update) =>
        progressionTable = (update as ProgressionTableConfig)?.ProgressionTable ?? progressionTable;
}
