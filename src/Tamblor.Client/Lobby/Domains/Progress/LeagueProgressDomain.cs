/*
 * Holds the trophy road with the user's trophies, reset threshold and claimed tiers on it. The
 * login snapshot fills all four, or SetOffline supplies a road without a server. Afterwards
 * AddProgress moves the trophies locally, and a config push can swap the road.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The trophy road, and how far along it the user is.</summary>
public sealed class LeagueProgressDomain : IUserInterface
{
    private TrophyRoadData data = new();
    private uint trophyProgress;
    private uint trophyResetThreshold;
    private HashSet<ushort> claimedTiers = [];

    public TrophyRoadData Data => data;

    public uint TrophyProgress => trophyProgress;

    public uint TrophyResetThreshold => trophyResetThreshold;

    public HashSet<ushort> ClaimedTiers => claimedTiers;

    public void OnUserInit(IUserSessionData session)
    {
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth, subOnce: true, persistently: true);
        ConfigUpdateDAO.Sub(ConfigUpdateType.TrophyRoad, OnConfigUpdate, persistently: true);
    }

    /// <summary>Takes a road that no server sent, as the tutorial's offline lobby has, with nothing claimed on it.</summary>
    public void SetOffline(TrophyRoadData data, uint progress) => (this.data, trophyProgress, claimedTiers) = (data, progress, []);

    /// <summary>
    /// The sum of uint and int is a long, so a loss cannot wrap around: 30 trophies with -50 gives
    /// -20, which is stored as 0.
    /// </summary>
    public void AddProgress(int progressAmount) => trophyProgress = uint.CreateSaturating(trophyProgress + progressAmount);

    private void OnAuth(AuthDAO dao)
    {
        data = dao.Snapshot.TrophyRoadData;
        trophyProgress = dao.Snapshot.LeagueProgressTrophies;
        trophyResetThreshold = dao.Snapshot.LeagueProgressResetThreshold;
        claimedTiers = dao.Snapshot.ClaimedTrophyRoad;
    }

    /// <summary>
    /// Replaces the road alone; trophies, threshold and claimed tiers stay as they were.
    /// </summary>
    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update)
    {
        if (update is TrophyRoadConfig push)
        {
            data = push.Data;
            GlobalEvents.Fire(EventConstants.TrophyRoad.DATA_UPDATED);
        }
    }
}
