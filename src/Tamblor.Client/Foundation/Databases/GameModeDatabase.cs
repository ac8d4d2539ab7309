using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>How each game mode is presented, and the backgrounds of the event tiles.</summary>
public sealed class GameModeDatabase
{
    public const string Key = "gamemode-db";

    /// <summary>A tile background's template is registered under this and its id.</summary>
    public const string BackgroundFolder = "game-event-backgrounds/";

    public required GameModeData[] gameModeData;

    private static readonly Dictionary<GameMode, GameModeData> GameModes = [];

    public static void Init() => GameModes.Refill(AssetDB.GetAsset<GameModeDatabase>(Key).gameModeData, data => data.gameMode);

    public static bool TryGet(GameMode gameMode, [NotNullWhen(true)] out GameModeData? data) => GameModes.TryGetValue(gameMode, out data);

    public static GameModeData Get(GameMode gameMode) => GameModes[gameMode];

    public static Template GetBackground(string id) => AssetDB.GetAsset<Template>(BackgroundFolder + id);
}
