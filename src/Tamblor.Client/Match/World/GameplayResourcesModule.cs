namespace Tamblor.Client.Match;

/// <summary>Loads the <see cref="GameAssetDatabase"/> and readies what it holds.</summary>
public sealed class GameplayResourcesModule() : DatabaseModule<GameAssetDatabase>(GameAssetDatabase.Key)
{
    public const string LOADED = "gameplay-resources-loaded";

    protected override void Ready(GameAssetDatabase database)
    {
        database.gameEntityDatabase.Init();
        database.mapDatabase.Init();
        database.objectsDatabase.Init();
        database.abilityIconDatabase.Init();

        var root = GlobalEvents.QueryValue<Transform>(EventConstants.Game.GET_ROOT_TRANSFORM);
        foreach (var template in database.commonGameModeResources)
        {
            template.Instantiate(root);
        }

        GlobalEvents.Fire(LOADED);
    }
}
