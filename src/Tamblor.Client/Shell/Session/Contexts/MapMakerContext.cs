using Tamblor.Client.MapMaker;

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

        // The maps live on the lobby, so losing it ends the editor too, and the session tells the player why.
        using var editing = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var exited = await GlobalEvents.Await(EventConstants.MapMaker.EXIT, EventConstants.LobbyConnection.CLOSED, editing.Token);
        await editing.CancelAsync();
        GameLog.Warning("EXIT MAP MAKER");
        // Back from the editor is back among the maps, where the player went into it.
        if (exited)
        {
            ReturnToLobby(cancellationToken, then: View.Open<VARNELMapMakerMenu>);
        }
    }
}
