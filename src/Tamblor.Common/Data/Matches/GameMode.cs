namespace Tamblor.Common.DataTypes;

/// <summary>The rule sets that a match can be played under.</summary>
public enum GameMode
{
    BattleRoyale = 0,
    StarGrab = 1,
    TeamDeathMatch = 2,
    Paint = 3,
    Crown = 4,
    Quillory = 5,
    CaptureTheFlag = 6,
    KingOfTheHill = 7,
    FreeForAll = 8,
    Showdown = 9,
    Varnel = 10,
    VarnelBR = 11,
}
