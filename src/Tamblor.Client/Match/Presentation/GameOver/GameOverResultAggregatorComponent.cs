/*
 * Waits for two messages about the same match, which may come in either order, and raises
 * OnMatchResult once the deferred state stops waiting. OnGameInit takes in that state and
 * subscribes to both messages, whose handlers store their result and call CountStep. When the user
 * quits, the two stored results go out together as one, and if either is missing the match is
 * simply left. The quit and disconnect paths share hasLeft.
 */
namespace Tamblor.Client.Match;

/// <summary>Joins a match's two results, the game server's and the lobby's, and decides where leaving the match leads.</summary>
public sealed class GameOverResultAggregatorComponent : BaseComponent
{
    private const float NoticeRepeatSeconds = 3;

    private MatchResultData? gameResult;
    private MatchResultDAO? lobbyResult;
    private Routine? timeOut;
    private GameLogic.DeferredGameOverState deferredGameOverState = null!;
    private bool gameOver;

    // A second exit would stay on the bus, and end the next match as soon as it began.
    private bool hasLeft;

    protected override void OnLoaded()
    {
        GameEvents.OnGameInit.Subscribe(OnGameInit);
        GlobalEvents.Sub(EventConstants.Game.DISCONNECTED, OnDisconnected);
        GameEvents.OnUserQuit.AddListener(OnUserQuit);
    }

    /// <summary>
    /// Stops the wait, so that OnMatchResult isn't raised after the component is unloaded.
    /// </summary>
    protected override void OnUnloaded() => timeOut?.Stop();

    private void OnGameInit(GameLogic.DeferredGameOverState state, IReadOnlyCollection<GameEntity> entities, WorldPlane plane)
    {
        (deferredGameOverState, timeOut) = (state, null);
        GlobalEvents.Sub<MatchResultData>(EventConstants.Game.MATCH_RESULT, OnGameResult);
        LobbyConnection.Sub<MatchResultDAO>(LobbyProtocol.MatchResult, OnLobbyResult);
    }

    private void OnGameResult(MatchResultData result)
    {
        GameLog.Info("GAME MATCH RESULT");
        (gameOver, gameResult) = (true, result);
        GlobalEvents.Fire(EventConstants.Game.PRELOAD_GAME_OVER_PLAYER, result);
        CountStep();
    }

    private void OnLobbyResult(MatchResultDAO result)
    {
        GameLog.Info("LOBBY MATCH RESULT");
        lobbyResult = result;
        CountStep();
    }

    private void CountStep()
    {
        deferredGameOverState.Increment();
        // The first result to arrive starts the wait and the second finds it running, so one match
        // raises OnMatchResult once.
        timeOut ??= CoroutineUtility.Start(WaitForBoth());
    }

    private IEnumerator<Wait> WaitForBoth()
    {
        yield return Wait.Until(() => !deferredGameOverState.keepWaiting);
        GameEvents.OnMatchResult.Invoke();
    }

    private void OnUserQuit()
    {
        // Set before the events go out, so that a disconnect brought on by leaving fires no second
        // exit.
        hasLeft = true;
        if (gameResult is not null && lobbyResult is not null)
        {
            GlobalEvents.Fire(EventConstants.Game.RESULT, new FinalizedMatchResult(gameResult, lobbyResult));
            return;
        }

        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
        LobbyConnection.Send(PacketFactory.MatchMaking.Leave());
        Notice.Show("game-result-timed-out-exiting-game".ToLsTag(), sound: true, NoticeRepeatSeconds);
    }

    private void OnDisconnected()
    {
        // After the game's result a disconnect changes nothing here, as the match is already over.
        if (!gameOver && !hasLeft)
        {
            hasLeft = true;
            GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, false);
        }
    }
}
