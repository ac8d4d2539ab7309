/*
 * Supplies what the base boot sequence needs for practice: two asset names, the start parameters
 * and a TryCharacterLevel. The parameters come from the publisher that LocalGameContext registers
 * in Init, so that has to run first.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Starts the practice level with the character that the context was asked for.</summary>
public sealed class LocalGameBootModule() : LevelBootModule(MapAsset, AbilityConfigAsset)
{
    public const string MapAsset = "sp";
    public const string AbilityConfigAsset = "ability-config";

    private IUserSessionData? userSession;
    private IVfxPoolHandle? vfxPoolHandle;
    private IVfxSpawnHandle? vfxSpawnHandle;
    private TryCharacterLevel? core;
    private SceneObjectManager? sceneObjectManager;

    protected override GameStartParameters StartParameters =>
        GlobalEvents.QueryValue<GameStartParameters>(EventConstants.Game.CONTEXT_PARAMETERS);

    protected override void OnStarting() => userSession = UserSession.GetCurrent();

    /// <summary>
    /// The one pooler serves as both handles. The base keeps its own references and takes the level
    /// down through those.
    /// </summary>
    protected override TamblorCore CreateLevel(VFXPooler pooler, GameAssetProvider assets, SceneObjectManager sceneObjects)
    {
        (vfxPoolHandle, vfxSpawnHandle, sceneObjectManager) = (pooler, pooler, sceneObjects);
        return core = new TryCharacterLevel(vfxSpawnHandle, vfxPoolHandle, assets, sceneObjectManager);
    }
}
