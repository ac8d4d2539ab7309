namespace Tamblor.Client.LocalGame;

/// <summary>Starts the practice level with the character that the context was asked for.</summary>
public sealed class LocalGameBootModule() : LevelBootModule(MapAsset, AbilityConfigAsset)
{
    public const string MapAsset = "sp";
    public const string AbilityConfigAsset = "ability-config";

    protected override GameStartParameters StartParameters =>
        GlobalEvents.QueryValue<GameStartParameters>(EventConstants.Game.CONTEXT_PARAMETERS);

    protected override TamblorCore CreateLevel(VFXPooler pooler, GameAssetProvider assets, SceneObjectManager sceneObjects) =>
        new TryCharacterLevel(pooler, pooler, assets, sceneObjects);
}
