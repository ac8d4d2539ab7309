/*
 * Ties the lobby's matchmaking messages to one MatchmakingSession at a time. A join starts the
 * session, a confirm request is answered and marks it confirmed, and a leave, the match data or
 * unloading ends it. The session only times the trip and keeps its status; the address of the
 * match goes to MatchData before the match context loads.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Follows the user through the queue, confirms the match that is found, and leaves the lobby for it.</summary>
public sealed class MatchmakingModule : Module
{
    private IUserSessionData userSession = null!;
    private MatchmakingSession? matchmakingSession;

    protected override Task OnLoaded()
    {
        userSession = UserSession.GetCurrent();
        LobbyConnection.Sub<MatchmakingJoinDAO>(LobbyProtocol.MatchmakingJoin, OnMatchmakingJoin);
        LobbyConnection.Sub<MatchmakingLeaveDAO>(LobbyProtocol.MatchmakingLeave, OnMatchmakingLeave);
        LobbyConnection.Sub<MatchmakingConfirmDAO>(LobbyProtocol.MatchmakingConfirm, OnMatchmakingConfirm);
        LobbyConnection.Sub<MatchDao>(LobbyProtocol.MatchData, OnMatchData);
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        EndMatchmakingSession();
        return Task.CompletedTask;
    }

    private void OnMatchmakingJoin(MatchmakingJoinDAO dao)
    {
        if (matchmakingSession is not null)
        {
            GameLog.Error("Joined matchmaking while a matchmaking session was running");
            EndMatchmakingSession();
        }

        // The session calls OnDetectedLimbo once if it has not ended within 60000 ms; being
        // confirmed does not stop that watch.
        matchmakingSession = new MatchmakingSession(OnDetectedLimbo);
        matchmakingSession.Start();
        var mode = userSession.Domain<GameEventDomain>().GetSelected().gameMode.LocalizedName().ToLocalized();
        DiscordUtility.SetActivity("Matchmaking", $"Party: {userSession.PartySession.MemberCount}/3 - {mode}");
    }

    private void OnMatchmakingLeave(MatchmakingLeaveDAO dao) => EndMatchmakingSession();

    private void OnMatchmakingConfirm(MatchmakingConfirmDAO dao)
    {
        // The answer goes out before the session is checked, so the lobby gets its confirmation
        // even when no session runs here.
        LobbyConnection.Send(PacketFactory.MatchMaking.Confirm(dao.ConfirmationKey));
        if (matchmakingSession is null)
        {
            GameLog.Error("Trying to confirm match without a matchmaking session");
        }

        matchmakingSession?.Confirm();
    }

    private void OnMatchData(MatchDao dao)
    {
        EndMatchmakingSession();
        (MatchData.ip, MatchData.port, MatchData.playerSessionId) = dao;
        ClientSession.LoadContext<MatchContext>();
    }

    private void OnDetectedLimbo()
    {
        // This only reports: the session keeps running and the user stays in the queue.
        GameLog.Error($"Detected client in matchmaking for too long (status {matchmakingSession?.Status})");
        OrvekAnalytics.RecordClientError("Matchmaking limbo");
    }

    private void EndMatchmakingSession()
    {
        // Ending twice is harmless: a leave followed by unloading finds null here and does
        // nothing.
        matchmakingSession?.End();
        matchmakingSession = null;
    }
}
