namespace Tamblor.LocalServer.Lobby;

/// <summary>What a player may be called. Names are shown in rich text and end at the tag's #, so few signs are allowed.</summary>
internal static class PlayerNames
{
    private const int Numbers = 9999;

    /// <summary>
    /// How many numbers are tried for a name, in one look-up. So a name that thousands share costs what a new one does; only when
    /// nearly all of its numbers are taken is it refused, though one may be free.
    /// </summary>
    private const int Tries = 12;

    private static readonly string[] moods = ["Brave", "Fuzzy", "Jolly", "Lucky", "Mighty", "Nimble", "Sneaky", "Sunny", "Zippy"];
    private static readonly string[] things = ["Acorn", "Boomer", "Comet", "Fuse", "Noodle", "Pebble", "Rocket", "Spark", "Waffle"];

    public static bool IsValid(string name) => PlayerNameRule.Check(name) == NameProblem.None;

    /// <summary>What is left of a wish once it is valid, or an invented name if nothing is.</summary>
    public static string CleanOrInvent(string wish) => Clean(wish) is { Length: > 0 } name ? name : Invent();

    /// <summary>The name with a number that nobody has; null when none of the numbers tried is free.</summary>
    public static string? FreeTag(string name, AccountStore accounts)
    {
        string[] candidates = [.. Enumerable.Range(0, Tries).Select(_ => $"{name}#{Random.Shared.Next(Numbers) + 1:0000}").Distinct()];
        var taken = accounts.TakenTags(candidates);
        return candidates.FirstOrDefault(tag => !taken.Contains(tag.ToLowerInvariant()));
    }

    /// <summary>A name made up of two words, for a wish that leaves nothing valid or a name that is full.</summary>
    public static string Invent() => moods[Random.Shared.Next(moods.Length)] + things[Random.Shared.Next(things.Length)];

    /// <summary>Every name that <see cref="Invent"/> can make, always in the same order.</summary>
    public static IEnumerable<string> AllInvented() => from mood in moods from thing in things select mood + thing;

    private static string Clean(string wish) =>
        string.Concat(wish.Trim().Where(PlayerNameRule.IsAllowed).Take(PlayerNameRule.MaxLength)).Trim();
}
