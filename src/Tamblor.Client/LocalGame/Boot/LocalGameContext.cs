/*
 * Carries the start parameters from the caller to the level and spans the whole game. Init
 * publishes them before Load brings in the component system, whose boot code can then query them;
 * Load next waits for the exit event and returns to the lobby.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>The practice level. Its load lasts until the player leaves it.</summary>
public sealed class LocalGameContext : ClientSessionContext
{
    private static readonly string Caption = "loading-match".ToLsTag();

    private GameStartParameters localGameParameters;

    public override bool DrawsWorld => true;

    public override Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state)
    {
        // The state must be a GameStartParameters, as TryCharacterComponent passes; another type
        // fails the cast.
        localGameParameters = (GameStartParameters)state!;
        GlobalEvents.RegisterPublisher(EventConstants.Game.CONTEXT_PARAMETERS, () => localGameParameters);
        ProgressData.Report(0.5f, "loading".ToLsTag());
        return Time.Delay(PauseMilliseconds, cancellationToken);
    }

    public override async Task Load(ClientSession clientSession, CancellationToken cancellationToken)
    {
        ProgressData.Report(0.6f, Caption);
        ProgressData.Report(0.7f, Caption);
        await LoadSystem<LocalGameComponentSystem>();
        ProgressData.Report(1, Caption);
        GameLog.Warning("STARTED GAME");
        // Cancelling the token also ends this wait.
        await GlobalEvents.Await<bool>(EventConstants.Game.EXIT_GAME, cancellationToken);
        GameLog.Warning("EXIT GAME");

        // Left marked, it would end the next game as soon as that had loaded.
        GlobalEvents.ConsumePersistentValue(EventConstants.Game.EXIT_GAME);
        ReturnToLobby(cancellationToken);
    }
}
