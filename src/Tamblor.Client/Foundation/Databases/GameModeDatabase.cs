using System.Diagnostics.CodeAnalysis;
using Tamblor.Client.Rewards;

namespace Tamblor.Client.Foundation;

/// <summary>The background of the event tiles that name it by <paramref name="id"/>.</summary>
public sealed record GameEventBgPair(string id, Template<GameEventElementBackground> prefab);

/// <summary>How each game mode is presented, and the backgrounds of the event tiles.</summary>
public sealed class GameModeDatabase
{
    public const string Key = "gamemode-db";

    public required GameModeData[] gameModeData;
    public GameEventBgPair[] backgroundPrefabs = [];

    private static readonly Dictionary<GameMode, GameModeData> gamemodes = [];
    private static readonly Dictionary<string, Template<GameEventElementBackground>> _bgPrefabs = [];

    /// <summary>Adds this database's entries to those of an earlier one; an entry of the same key is replaced.</summary>
    public static void Init()
    {
        var database = AssetDB.GetAsset<GameModeDatabase>(Key);
        gamemodes.Merge(database.gameModeData, data => data.gameMode);
        _bgPrefabs.Merge(database.backgroundPrefabs, pair => pair.id, pair => pair.prefab);
    }

    public static bool TryGet(GameMode gameMode, [NotNullWhen(true)] out GameModeData? data) => gamemodes.TryGetValue(gameMode, out data);

    public static GameModeData Get(GameMode gameMode) => gamemodes[gameMode];

    public static Template<GameEventElementBackground> GetBackground(string id) => _bgPrefabs[id];
}
