namespace Tamblor.Common.Data;

/// <summary>What is wrong with a name that a player asks for.</summary>
public enum NameProblem
{
    None,
    Empty,
    TooLong,

    /// <summary>A sign that names may not hold: names are shown in rich text and end at the tag's #.</summary>
    Sign,
}

/// <summary>What a player may be called. The lobby decides, and the client checks the same rule as the player types.</summary>
public static class PlayerNameRule
{
    public const int MaxLength = 16;

    public static bool IsAllowed(char sign) => char.IsLetterOrDigit(sign) || sign is ' ' or '_' or '-' or '.' or '\'';

    /// <summary>Spaces around the name do not count: the lobby takes them off.</summary>
    public static NameProblem Check(string name) => name.Trim() switch
    {
        { Length: 0 } => NameProblem.Empty,
        { Length: > MaxLength } => NameProblem.TooLong,
        var trimmed when !trimmed.All(IsAllowed) => NameProblem.Sign,
        _ => NameProblem.None,
    };
}
