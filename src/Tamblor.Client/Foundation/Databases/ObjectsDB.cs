namespace Tamblor.Client.Foundation;

/// <summary>The objects that a match of one mode adds to the scene.</summary>
public sealed record GameModeResources(GameMode gameMode, params Template[] plugAndPlayComponents);

/// <summary>The templates that game modes bring along.</summary>
public sealed class ObjectsDB : ScriptableDatabase
{
    public required GameModeResources[] gameModeResources;

    private static readonly Dictionary<GameMode, GameModeResources> ResourcesByMode = [];

    public static GameModeResources? GetGameModeResources(GameMode identifier) => ResourcesByMode.GetValueOrDefault(identifier);

    public override void Init()
    {
        ResourcesByMode.Clear();
        foreach (var resources in gameModeResources)
        {
            if (!ResourcesByMode.TryAdd(resources.gameMode, resources))
            {
                throw new InvalidOperationException($"There is a resource data entry with an existing key {resources.gameMode}");
            }
        }
    }
}
