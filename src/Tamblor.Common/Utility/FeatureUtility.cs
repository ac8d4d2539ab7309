namespace Tamblor.Common.Utility;

/// <summary>Game modes are unlocked like features, under feature ids from 300 up.</summary>
public static class FeatureUtility
{
    private const int FirstGameModeId = 300;

    public static ushort ToFeatureId(this GameMode gameMode) => (ushort)((int)gameMode + FirstGameModeId);

    public static GameMode ToGameMode(ushort id) => (GameMode)(id - FirstGameModeId);

    public static bool IsGameMode(ushort id, GameMode gameMode) => ToGameMode(id) == gameMode;

    public static bool IsGameMode(ushort id) => id >= FirstGameModeId;
}
