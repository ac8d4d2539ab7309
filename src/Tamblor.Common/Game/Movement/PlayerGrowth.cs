namespace Tamblor.Common.Game;

/// <summary>How the stars that a player carries make it larger and faster.</summary>
public static class PlayerGrowth
{
    public const int StarsPerLevel = 10;
    public const int MaxStarLevel = 3;
    public const float BaseScale = 0.45f;

    private const float ScalePerLevel = 0.15f;
    private const float SpeedPerLevel = 0.05f;

    public static int StarLevel(int stars) => Math.Min(stars / StarsPerLevel, MaxStarLevel);

    /// <summary>The diameter of the player's collider.</summary>
    public static float LogicalScale(int starLevel, float extraScale = 0f) => extraScale + starLevel * ScalePerLevel + BaseScale;

    public static float AdditionalSpeed(int starLevel) => starLevel * SpeedPerLevel;

    /// <summary>Cells a second, for a player that is free to move.</summary>
    public static float MaxSpeed(float baseSpeed, float speedModifiers, int starLevel, float speedMultiplier) =>
        (baseSpeed + speedModifiers + AdditionalSpeed(starLevel)) * speedMultiplier;
}
