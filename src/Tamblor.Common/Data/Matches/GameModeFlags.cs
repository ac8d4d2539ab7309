namespace Tamblor.Common.DataTypes;

/// <summary>A set of game modes, one bit each.</summary>
[Flags]
public enum GameModeFlags
{
    None = 0,
    BattleRoyale = 1,
    StarGrab = 2,
    TeamDeathMatch = 4,
    Paint = 8,
    Crown = 16,
    Quillory = 32,
    CaptureTheFlag = 64,
    KingOfTheHill = 128,
    FreeForAll = 256,
    Showdown = 512,
    Varnel = 1024,
    VarnelBR = 2048,
}

public static class GameModeFlagsExtension
{
    public static GameModeFlags AsFlag(this GameMode gameMode) => (GameModeFlags)(1 << (int)gameMode);
}
