/*
 * Initialises the four sub-databases of the loaded asset database, then the shared game mode
 * resources with the root transform queried at that moment, and fires LOADED last, after every
 * Init call has returned.
 */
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

        database.commonGameModeResources.Init(GlobalEvents.QueryValue<Transform>(EventConstants.Game.GET_ROOT_TRANSFORM));

        GlobalEvents.Fire(LOADED);
    }
}
