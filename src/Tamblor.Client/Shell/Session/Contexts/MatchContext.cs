/*
 * Carries an online match from loading to the return to the lobby. Load brings up
 * GameComponentSystem and waits for its start state. Success leads into Play, which waits for the
 * match to load and to end, while any other outcome is recorded and shown in a dialog.
 */
namespace Tamblor.Client.Shell;

/// <summary>An online match. Its load lasts until the player leaves the match.</summary>
public sealed class MatchContext : ClientSessionContext
{
    private static readonly string Caption = "loading-match".ToLsTag();

    public override bool DrawsWorld => true;

    public override Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state) =>
        ReportAndPause(0.5f, Caption, cancellationToken);

    public override async Task Load(ClientSession clientSession, CancellationToken cancellationToken)
    {
        ProgressData.Report(0.6f, Caption);
        ProgressData.Report(0.7f, Caption);
        await LoadSystem<GameComponentSystem>();
        ProgressData.Report(0.8f, Caption);

        var (answered, startState) = await GlobalEvents.Await<GameRoot.StartState>(EventConstants.Game.START_STATE, cancellationToken);
        // An unanswered wait counts as a failure as well, whatever startState then holds.
        if (!answered || startState != GameRoot.StartState.Success)
        {
            ProgressData.Report(1, Caption);
            GameLog.Warning("Entering match...");
            OrvekAnalytics.RecordClientError($"Failed to connect to match server: {startState}");
            GameLog.Error($"GAME FAILED TO LOAD - {startState}");
            await clientSession.ShowDisconnectionDialog($"{"disconnect-game-choice".ToLsTag()}: {startState}");
            return;
        }

        await Play(cancellationToken);
        ReturnToLobby(cancellationToken);
    }

    private static async Task Play(CancellationToken cancellationToken)
    {
        // A match whose connection drops while it loads ends without ever having loaded.
        var exit = GlobalEvents.Await<bool>(EventConstants.Game.EXIT_GAME, cancellationToken);
        // WhenAny yields the task that finished first, so the loading screen is completed only if
        // the match loaded before it ended.
        if (await Task.WhenAny(GlobalEvents.Await(EventConstants.Game.LOADED, cancellationToken), exit) != exit)
        {
            ProgressData.Report(1, Caption);
            GameLog.Warning("Entering match...");
            GameLog.Warning("Entered match!");
        }

        // Awaited on both paths. Only an exit event carrying false is recorded as a lost
        // connection; true or an uncompleted wait is not.
        if (await exit is (Completed: true, Value: false))
        {
            OrvekAnalytics.RecordClientError("Lost connection to match server");
        }

        GameLog.Warning("Exited match!");
    }
}
