namespace Tamblor.Client.Match;

/// <summary>The databases that a game is played with.</summary>
public sealed class GameAssetDatabase
{
    public const string Key = "game-asset-db";

    public required GameEntityDB gameEntityDatabase;
    public required MapDatabase mapDatabase;
    public required ObjectsDB objectsDatabase;
    public required AbilityIconDatabase abilityIconDatabase;
    public required MapMaker.MapMakerDatabase mapMakerDatabase;

    /// <summary>What every game has in its scene, whatever its mode.</summary>
    public required Template[] commonGameModeResources;
}
