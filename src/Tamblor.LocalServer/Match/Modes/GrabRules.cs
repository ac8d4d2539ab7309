namespace Tamblor.LocalServer.Match;

/// <summary>The grab's own numbers, from <c>grab.json</c>; its intro and length are with the round modes'.</summary>
/// <param name="CountdownFrom">The wobbets that a side must hold, and more than the other, for the countdown to start.</param>
/// <param name="CountdownSeconds">Whole seconds, as the clients count them down.</param>
/// <param name="MostOnGround">The cannon holds its fire while this many lie about.</param>
/// <param name="DropReach">How many cells away a fallen player's wobbets may land.</param>
public sealed record GrabRules(
    int CountdownFrom,
    int CountdownSeconds,
    float RespawnSeconds,
    int MostOnGround,
    float FirstShotSeconds,
    int DropReach,
    int ShortCountdownSeconds)
{
    private static readonly Lazy<GrabRules> table = new(() => Tables.Read<GrabRules>("grab"));

    public static GrabRules Of(bool isShort) =>
        isShort ? table.Value with { CountdownSeconds = table.Value.ShortCountdownSeconds } : table.Value;
}
