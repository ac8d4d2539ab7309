namespace Tamblor.Client.Lobby;

/// <summary>Serves the progression table of the login, and then that of each configuration push.</summary>
public sealed class ProgressionTableComponent : BaseComponent
{
    private ProgressionTable progressionTable = new();

    protected override void OnLoaded()
    {
        GlobalEvents.RegisterPublisher(EventConstants.Progression.GET_TABLE, () => progressionTable);
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth, persistently: true);
        ConfigUpdateDAO.Sub(ConfigUpdateType.ProgressionTable, OnConfigUpdate);
    }

    private void OnAuth(AuthDAO dao)
    {
        if (dao.Response == LobbyResponseCode.OK)
        {
            progressionTable = dao.Snapshot.ProgressionTable;
        }
    }

    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update) =>
        progressionTable = (update as ProgressionTableConfig)?.ProgressionTable ?? progressionTable;
}
