namespace Tamblor.LocalServer.Match;

/// <summary>The numbers of a mode that is played in rounds, from <c>round-modes.json</c>.</summary>
/// <param name="RoundSeconds">Whole seconds, as the clients count them down.</param>
/// <param name="SuddenDeathSeconds">How long bombs rain once the round's time is up, before it is called a draw.</param>
/// <param name="MostRounds">After this many rounds the match ends, with the higher score winning.</param>
/// <param name="DrawPlacement">The placement that a draw pays out as; a win pays first place.</param>
public sealed record RoundRules(
    int Seats,
    float IntroSeconds,
    float RoundSeconds,
    float SuddenDeathSeconds,
    float SkyBombSeconds,
    float BreakSeconds,
    int WinsNeeded,
    int MostRounds,
    int DrawPlacement,
    int LosePlacement)
{
    private static readonly Lazy<RoundTable> table = new(() => Tables.Read<RoundTable>("round-modes"));

    /// <param name="isShort">Takes the short timings, which end a match within a minute or so.</param>
    public static RoundRules Of(GameMode mode, bool isShort)
    {
        RoundRules rules = table.Value.Modes[mode];
        return isShort && table.Value.Short is var quick
            ? rules with
            {
                IntroSeconds = quick.IntroSeconds,
                RoundSeconds = quick.RoundSeconds,
                SuddenDeathSeconds = quick.SuddenDeathSeconds,
                BreakSeconds = quick.BreakSeconds,
            }
            : rules;
    }

    /// <summary>The seats of a mode that has its own count; the others take what the server is set to.</summary>
    public static int? SeatsOf(GameMode mode) => table.Value.Modes.TryGetValue(mode, out var rules) ? rules.Seats : null;

    private sealed record RoundTable(Dictionary<GameMode, RoundRules> Modes, ShortTimings Short);

    private sealed record ShortTimings(float IntroSeconds, float RoundSeconds, float SuddenDeathSeconds, float BreakSeconds);
}
