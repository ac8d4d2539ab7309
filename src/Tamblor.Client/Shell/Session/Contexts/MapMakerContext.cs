/*
 * Runs the map editor from loading to exit. Init shows progress while the previous context is
 * still there, and Load brings up MapMakerComponentSystem, then stays pending until the exit event
 * and asks for the lobby.
 */
namespace Tamblor.Client.Shell;

/// <summary>The map editor. Its load lasts until the player leaves it.</summary>
public sealed class MapMakerContext : ClientSessionContext
{
    private static readonly string Caption = "loading-map-maker".ToLsTag();

    public override bool DrawsWorld => true;

    public override Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state) =>
        ReportAndPause(0.5f, Caption, cancellationToken);

    public override async Task Load(ClientSession clientSession, CancellationToken cancellationToken)
    {
        GlobalEvents.Fire(EventConstants.MannequinRenderer.RESET_RENDER);
        await LoadSystem<MapMakerComponentSystem>();
        ProgressData.Report(1, Caption);
        GameLog.Warning("IN MAP MAKER");

        // A cancellation can end this wait too, which is why ReturnToLobby checks the token first.
        await GlobalEvents.Await(EventConstants.MapMaker.EXIT, cancellationToken);
        GameLog.Warning("EXIT MAP MAKER");
        ReturnToLobby(cancellationToken);
    }
}
