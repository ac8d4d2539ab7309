using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Foundation;

/// <summary>The objects that a match of one mode adds to the scene.</summary>
public record GameModeResources(GameMode gameMode, params Template[] plugAndPlayComponents)
{
    /// <summary>Makes every object of the list, in its order, under <paramref name="parent"/>.</summary>
    public void Init(Transform? parent)
    {
        foreach (Template template in plugAndPlayComponents)
        {
            template.Instantiate(parent);
        }
    }
}

/// <summary>The objects of a battle royale match.</summary>
public sealed record BattleRoyaleResources(GameMode gameMode, params Template[] plugAndPlayComponents)
    : GameModeResources(gameMode, plugAndPlayComponents);

/// <summary>The templates that game modes bring along, and what the local game is built from.</summary>
public sealed class ObjectsDB : ScriptableDatabase
{
    public required List<GameModeResources> gameModeResources;
    public List<Template> localGamePrefabs = [];
    public List<GameAssetProvider.LocalGameAsset> localGameAssets = [];
    public List<SceneObjectManager.TemplateData> managedLocalGamePrefabs = [];

    private static readonly Dictionary<GameMode, GameModeResources> _gameModeResourcesDict = [];
    private static GameAssetProvider _localGameAssetProvider = new([], []);
    private static List<SceneObjectManager.TemplateData> _managedLocalGamePrefabs = [];

    public static GameAssetProvider GetGameAssetProvider() => _localGameAssetProvider;

    public static IReadOnlyList<SceneObjectManager.TemplateData> GetCommonLocalGameResources() => _managedLocalGamePrefabs;

    public static GameModeResources? GetGameModeResources(GameMode identifier) => _gameModeResourcesDict.GetValueOrDefault(identifier);

    public override void Init()
    {
        _managedLocalGamePrefabs = managedLocalGamePrefabs;
        _gameModeResourcesDict.Clear();
        foreach (var resources in gameModeResources)
        {
            if (!_gameModeResourcesDict.TryAdd(resources.gameMode, resources))
            {
                throw new InvalidOperationException($"There is a resource data entry with an existing key {resources.gameMode}");
            }
        }

        _localGameAssetProvider = new GameAssetProvider(localGamePrefabs, localGameAssets);
    }
}
