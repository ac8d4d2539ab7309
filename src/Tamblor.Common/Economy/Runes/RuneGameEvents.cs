namespace Tamblor.Common.Runes;

/// <summary>What the game server reports of a rune during a match.</summary>
public enum RuneGameEvents
{
    ShieldHit = 1,
    ShieldBreak = 2,
}
