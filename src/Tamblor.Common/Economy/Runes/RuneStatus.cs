namespace Tamblor.Common.Runes;

/// <summary>The lobby's answer to equipping runes.</summary>
public enum RuneStatus : byte
{
    Unknown = 0,
    Ok = 1,
    RuneDoesNotExist = 2,
    UserDoesNotOwnRune = 3,
}
