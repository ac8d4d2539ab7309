namespace Tamblor.Client.Lobby;

/// <summary>Serves the built-in progression table, for the development scenes that run without a lobby.</summary>
public sealed class MockupProgressionTableComponent : BaseComponent
{
    public const string TableKey = "mockupProgression";

    private ProgressionTable progressionTable = new();

    protected override void OnLoaded()
    {
        progressionTable = AssetCatalog.Require<ProgressionTable>(TableKey);
        GlobalEvents.RegisterPublisher(EventConstants.Progression.GET_TABLE, () => progressionTable);
    }
}
