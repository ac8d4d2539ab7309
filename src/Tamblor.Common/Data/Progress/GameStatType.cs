namespace Tamblor.Common.DataTypes;

/// <summary>The lifetime counters on a user's profile.</summary>
public enum GameStatType : byte
{
    Kills = 0,
    Wins = 1,
    Losses = 2,
    Plays = 3,
    BombsDropped = 4,
    TimePlayed = 5,
}
