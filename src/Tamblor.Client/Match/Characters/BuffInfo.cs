/*
 * Describes entries of the local player's buff list as small values, built through the constructor
 * or the factory methods, which set the display flags to match.
 */
namespace Tamblor.Client.Match;

public enum BuffType : byte
{
    Undefined = 0,
    Speed = 1,
    Slow = 2,
    HealthRegain = 7,
    Damage = 8,
    MegaBomb = 9,
    Shield = 10,
    Ability = 99,
    GiroStack = 100,
    PinjaSpeed = 101,
    RainbowZen = 102,
    HeadCharge = 103,
    NappyAbility = 104,
    GliderZephor = 105,
    Whirlwind = 106,
    MegaShield = 107,
    Enrage = 108,
}

/// <summary>One line of the local player's buff list. With <paramref name="Expire"/> it takes the line of its type away.</summary>
public readonly record struct BuffInfo(
    BuffType Type,
    int Rarity,
    float RemainingTime,
    int StackCount,
    int Level,
    bool ShowStacks,
    bool ShowLevel,
    bool ShowDuration,
    bool Expire,
    bool ShowTimerIcon)
{
    /// <summary>
    /// Stacks and level start at zero and hidden; the duration shows only if time remains, so 3
    /// seconds shows it and 0 does not.
    /// </summary>
    public BuffInfo(BuffType type, int rarity, float remainingTime, bool showTimerIcon)
        : this(type, rarity, remainingTime, 0, 0, false, false, remainingTime > 0, false, showTimerIcon)
    {
    }

    /// <summary>
    /// Everything but the type and the flag keeps its default.
    /// </summary>
    public static BuffInfo Expired(BuffType type) => new() { Type = type, Expire = true };

    public static BuffInfo Ability(BuffType type, int rarity, float duration, bool timerIcon) => new(type, rarity, duration, timerIcon);

    /// <summary>
    /// A byte as last argument selects this overload, which shows the stacks, even zero, and no
    /// timer icon.
    /// </summary>
    public static BuffInfo Ability(BuffType type, int rarity, float duration, byte stacksCount) =>
        new(type, rarity, duration, false) { StackCount = stacksCount, ShowStacks = true };
}
