namespace Tamblor.Client.Foundation;

/// <summary>The name that another player goes by while the user hides names.</summary>
public static class PlayerAlias
{
    public const string HideNamesSetting = "hide-player-names";

    private const int FirstNumber = 100_000;
    private const int NumberLimit = 999_999;

    /// <summary>Seeded by the tag, so that a player keeps one alias in the lobby and in the match, from one run to the next.</summary>
    public static string For(UserTag tag) => $"Player{new Random(StableHash.Of(tag.ToString())).Next(FirstNumber, NumberLimit)}";
}
