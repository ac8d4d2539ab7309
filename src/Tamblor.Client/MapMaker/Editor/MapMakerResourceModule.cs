namespace Tamblor.Client.MapMaker;

/// <summary>Loads the game's databases for the editor: the map themes and what the palette offers.</summary>
public sealed class MapMakerResourceModule() : DatabaseModule<GameAssetDatabase>(GameAssetDatabase.Key)
{
    protected override void Ready(GameAssetDatabase database)
    {
        database.mapMakerDatabase.Init();
        database.mapDatabase.Init();
        GlobalEvents.Fire(EventConstants.MapMaker.RESOURCES_LOADED);
    }
}
