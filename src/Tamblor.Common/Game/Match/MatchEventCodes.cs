namespace Tamblor.Common.Game;

/// <summary>What a loot message tells of a player.</summary>
public enum LootEvent : byte
{
    PickedUp = 0,
    Expired = 1,

    /// <summary>The rest of the message belongs to the powerup. Any higher value means the same.</summary>
    Special = 2,
}

/// <summary>The logic events of the battle royale modes.</summary>
public enum BattleRoyaleEvent : byte
{
    MaxHealthChange = 20,
    DataUpdate = 21,
    TotalKillUpdate = 22,
    StartDiving = 23,
    EndGame = 24,
}
