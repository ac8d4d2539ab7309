namespace Tamblor.Client.MapMaker;

/// <summary>Loads the game's databases for the editor: the map themes and what the palette offers.</summary>
public sealed class MapMakerResourceModule() : DatabaseModule<GameAssetDatabase>(GameAssetDatabase.Key)
{
    private readonly TaskCompletionSource<bool> gameAssetDbLoaded = new();

    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        await gameAssetDbLoaded.Task;
    }

    protected override void Ready(GameAssetDatabase database)
    {
        database.mapMakerDatabase.Init();
        database.mapDatabase.Init();
        GlobalEvents.Fire(EventConstants.MapMaker.RESOURCES_LOADED);
        gameAssetDbLoaded.TrySetResult(true);
    }
}
