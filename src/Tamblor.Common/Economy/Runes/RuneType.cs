namespace Tamblor.Common.Runes;

/// <summary>The slot that a rune fits; one byte on the wire.</summary>
public enum RuneType
{
    None = 0,
    Offense = 1,
    Defense = 2,
    Utility = 4,
}
