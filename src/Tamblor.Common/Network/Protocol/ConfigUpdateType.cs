namespace Tamblor.Common.DataTypes;

/// <summary>Which record follows in a configuration update; one byte on the wire.</summary>
public enum ConfigUpdateType
{
    None = 0,
    AnimalData = 1,
    AnimalAbilities = 2,
    ProgressionTable = 3,
    GameMode = 4,
    TrophyRoad = 5,
    ZephorPass = 6,
    Shop = 7,
    DailyReward = 8,
    Chat = 9,
    AnimalPrice = 10,
    BoxPopup = 11,
    DroppableAnimals = 12,
    Runes = 13,
    DailyLoginReward = 14,
    DadevOzoruMastery = 15,
    AnimalCatalog = 16,
    ClientUi = 17,
    MapThemeCatalog = 18,
}
