namespace Tamblor.Client.LocalGame;

/// <summary>Holds the databases that a level is built from.</summary>
public sealed class LocalGameResourcesModule() : DatabaseModule<GameAssetDatabase>(GameAssetDatabase.Key)
{
    protected override void Ready(GameAssetDatabase database)
    {
        database.mapDatabase.Init();
        database.objectsDatabase.Init();
        database.abilityIconDatabase.Init();
        GlobalEvents.Fire(GameplayResourcesModule.LOADED);
    }
}
