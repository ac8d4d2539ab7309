namespace Tamblor.Client.Match;

/// <summary>The databases that a game is played with.</summary>
public sealed class GameAssetDatabase
{
    public const string Key = "game-asset-db";

    public required MapDatabase mapDatabase;
    public required MapMaker.MapMakerDatabase mapMakerDatabase;
    public required GameEntityDB gameEntityDatabase;
    public required AbilityIconDatabase abilityIconDatabase;
    public required ObjectsDB objectsDatabase;

    /// <summary>What every game has in its scene, whatever its mode.</summary>
    public required GameModeResources commonGameModeResources;
}

/// <summary>Points at the game's databases by their guid, without loading them.</summary>
public sealed record AssetReferenceGameAssetDatabase(string AssetGUID)
{
    public static implicit operator AssetReference(AssetReferenceGameAssetDatabase reference) => reference.AssetGUID;
}
