namespace Tamblor.Client.Match;

/// <summary>How a player went out, in the icon of the kill feed and the words that the one who went out is told.</summary>
public static class DeathCause
{
    public const string UnknownIcon = "icon-skull";

    public static string IconOf(DeathReason reason) => reason switch
    {
        DeathReason.Exploded => "icon-bomb",
        DeathReason.Attacked => "icon-melee",
        DeathReason.Fell => "icon-fall",
        DeathReason.Drowned => "icon-water",
        _ => UnknownIcon,
    };

    /// <summary>
    /// Names whoever had a hand in it, for a player's own death: one's own bomb and a blast of nobody's are told apart from a rival's
    /// bomb, and a rival's special from their bat.
    /// </summary>
    public static string Describe(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        var rival = killers.OfType<PlayerEntity>().FirstOrDefault(player => player != victim);
        if (rival is null && reason == DeathReason.Exploded && killers.Contains(victim))
        {
            return "death-own-bomb".ToLsTag().ToLocalized();
        }

        if (rival is not null && reason == DeathReason.Attacked && rival.SpecialAbility is { State: AbilityState.Active })
        {
            return "death-special-of".ToLsTag().LocalizeVariable(rival.displayName);
        }

        return Describe(reason, rival?.displayName);
    }

    public static string Describe(DeathReason reason, string? killerName) => (reason, killerName) switch
    {
        (DeathReason.Exploded, { } killer) => "death-bomb-of".ToLsTag().LocalizeVariable(killer),
        (DeathReason.Exploded, null) => "death-blast".ToLsTag().ToLocalized(),
        (DeathReason.Attacked, { } killer) => "death-bat-of".ToLsTag().LocalizeVariable(killer),
        (DeathReason.Fell, { } killer) => "death-knocked-off-by".ToLsTag().LocalizeVariable(killer),
        (DeathReason.Fell, null) => "death-fell".ToLsTag().ToLocalized(),
        (DeathReason.Drowned, _) => "death-drowned".ToLsTag().ToLocalized(),
        _ => "death-out".ToLsTag().ToLocalized(),
    };
}
