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
    /// <summary>Two to the power of the mode, worked out in floating point, so that a mode below 0 has no flag.</summary>
    public static GameModeFlags AsFlag(this GameMode gameMode) => (GameModeFlags)(int)Math.Pow(2, (int)gameMode);
}
