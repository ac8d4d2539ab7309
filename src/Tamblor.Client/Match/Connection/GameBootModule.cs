namespace Tamblor.Client.Match;

/// <summary>The last module of any game, online or on the device: it sets the game up, and takes it down.</summary>
public abstract class GameBootModule : Module
{
    protected GameLogic? gameLogic { get; set; }

    /// <summary>The game camera as it was when the game began to load.</summary>
    protected Camera? localCamera { get; set; }

    /// <summary>The game has come far enough to have something to leave.</summary>
    protected bool started { get; set; }

    protected override async Task OnLoaded()
    {
        // The game goes on without the lobby, and the way back will find out that it is gone.
        GlobalEvents.RegisterPublisher(EventConstants.LobbyConnection.DISPLAY_CHOICE_DIALOG, static () => false);
        GlobalEvents.SubOnce<bool>(EventConstants.Game.EXIT_GAME, OnGameExit);
        GlobalEvents.Sub<FinalizedMatchResult>(EventConstants.Game.RESULT, OnFinalizedMatchResult);
        GlobalEvents.Fire("rendering-render-pause-toggle", true);
        await GlobalEvents.Await(EventConstants.Game.CAMERA_LOADED);
        await OnLoadedGame();
    }

    protected override async Task OnUnloaded()
    {
        gameLogic?.Clear();
        gameLogic?.Kill();
        DynamicAction.InvalidateAll();
        GameEvents.OnGameUnloaded.Invoke();
        await OnUnloadedGame();
    }

    protected abstract Task OnLoadedGame();

    protected abstract Task OnUnloadedGame();

    protected virtual void OnGameExiting()
    {
    }

    private void OnFinalizedMatchResult(FinalizedMatchResult result) => gameLogic?.OnFinalizedMatchResult(result);

    private void OnGameExit(bool cleanly)
    {
        Audio.Stop();
        if (started && LocalPlayer.IsPlayer)
        {
            OnGameExiting();
        }
    }
}
