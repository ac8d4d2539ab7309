namespace Tamblor.Common.DataTypes;

/// <summary>A part of the game that is unlocked by playing.</summary>
public enum Feature
{
    None = 0,
    DailyRewards = 1,
}
