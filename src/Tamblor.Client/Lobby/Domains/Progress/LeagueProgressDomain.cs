namespace Tamblor.Client.Lobby;

/// <summary>The trophy road, and how far along it the user is.</summary>
public sealed class LeagueProgressDomain : IUserInterface
{
    public TrophyRoadData Data { get; private set; } = new();

    public uint TrophyProgress { get; private set; }

    public uint TrophyResetThreshold { get; private set; }

    public HashSet<ushort> ClaimedTiers { get; private set; } = [];

    public void OnUserInit(IUserSessionData session)
    {
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth, subOnce: true, persistently: true);
        ConfigUpdateDAO.Sub(ConfigUpdateType.TrophyRoad, OnConfigUpdate, persistently: true);
    }

    /// <summary>Takes a road that no server sent, as the tutorial's offline lobby has, with nothing claimed on it.</summary>
    public void SetOffline(TrophyRoadData data, uint progress) => (Data, TrophyProgress, ClaimedTiers) = (data, progress, []);

    public void AddProgress(int progressAmount) => TrophyProgress = uint.CreateSaturating(TrophyProgress + progressAmount);

    private void OnAuth(AuthDAO dao)
    {
        Data = dao.Snapshot.TrophyRoadData;
        TrophyProgress = dao.Snapshot.LeagueProgressTrophies;
        TrophyResetThreshold = dao.Snapshot.LeagueProgressResetThreshold;
        ClaimedTiers = dao.Snapshot.ClaimedTrophyRoad;
    }

    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update)
    {
        if (update is TrophyRoadConfig push)
        {
            Data = push.Data;
            GlobalEvents.Fire(EventConstants.TrophyRoad.DATA_UPDATED);
        }
    }
}
