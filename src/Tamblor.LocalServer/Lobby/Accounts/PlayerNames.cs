namespace Tamblor.LocalServer.Lobby;

/// <summary>What a player may be called. Names are shown in rich text and end at the tag's #, so few signs are allowed.</summary>
internal static class PlayerNames
{
    private const int MaxLength = 16;
    private const int Numbers = 9999;

    private static readonly string[] moods = ["Brave", "Fuzzy", "Jolly", "Lucky", "Mighty", "Nimble", "Sneaky", "Sunny", "Zippy"];
    private static readonly string[] things = ["Acorn", "Boomer", "Comet", "Fuse", "Noodle", "Pebble", "Rocket", "Spark", "Waffle"];

    public static bool IsValid(string name) => name.Length > 0 && name == Clean(name);

    /// <summary>What is left of a wish once it is valid, or an invented name if nothing is.</summary>
    public static string CleanOrInvent(string wish) => Clean(wish) is { Length: > 0 } name
        ? name
        : moods[Random.Shared.Next(moods.Length)] + things[Random.Shared.Next(things.Length)];

    /// <summary>The name with a number that nobody has; null when all are taken.</summary>
    public static string? FreeTag(string name, AccountStore accounts)
    {
        int first = Random.Shared.Next(Numbers);
        return Enumerable.Range(first, Numbers)
            .Select(number => $"{name}#{number % Numbers + 1:0000}")
            .FirstOrDefault(tag => accounts.FindByTag(tag) is null);
    }

    private static string Clean(string wish) => string.Concat(wish.Trim().Where(IsAllowed).Take(MaxLength)).Trim();

    private static bool IsAllowed(char sign) => char.IsLetterOrDigit(sign) || sign is ' ' or '_' or '-' or '.' or '\'';
}
