/*
 * Supplies the level's map and ability config, and builds a TutorialLevel around an arrow
 * controller that is instantiated first.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Starts the tutorial level. Its sequences bring their own player.</summary>
public sealed class TutorialGameBootModule() : LevelBootModule(MapAsset, AbilityConfigAsset)
{
    public const string MapAsset = "tutorial";
    public const string AbilityConfigAsset = "ability-config-tutorial";

    private PlayerNavigationController? navigation;
    private SceneObjectManager? sceneObjectManager;
    private TutorialLevel? core;

    protected override void OnStarting() =>
        navigation = AssetDB.Instantiate<PlayerNavigationController>(PlayerNavigationController.TemplateKey);

    /// <summary>
    /// Needs OnStarting to have run, since the level takes the controller as non-null. The one
    /// pooler serves as both spawn handle and pool handle.
    /// </summary>
    protected override TamblorCore CreateLevel(VFXPooler pooler, GameAssetProvider assets, SceneObjectManager sceneObjects)
    {
        sceneObjectManager = sceneObjects;
        return core = new TutorialLevel(pooler, pooler, assets, sceneObjects, navigation!);
    }
}
