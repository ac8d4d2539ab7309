/*
 * Sorts a player into a side relative to whoever is watching, and gives each side its colour. The
 * followed player is tried first, then the local player's own entity, then its team; with no team
 * to compare, the answer is enemy.
 */
using Grouping = Tamblor.Client.Match.TeamPlayerEntity.Grouping;

namespace Tamblor.Client.Match;

public static class GroupingExtensions
{
    /// <summary>A spectator takes the side of the player whom they follow.</summary>
    public static Grouping GetGroup(this PlayerEntity player) =>
        LocalPlayer.IsObserving && LocalPlayer.ObservedEntity is PlayerEntity { HasTeam: true } observed ? player.SideTowards(observed)
        : player.IsControlledByLocalPlayer() ? Grouping.Self
        : LocalPlayer.ControlledEntity is PlayerEntity { HasTeam: true } own ? player.SideTowards(own)
        : Grouping.Enemy;

    public static Color GetTeamColor(this Grouping group) => group switch
    {
        Grouping.Ally => ColorDatabase.TeamAlly,
        Grouping.Enemy => ColorDatabase.TeamEnemy,
        Grouping.Self => ColorDatabase.TeamSelf,
        Grouping.None => Color.White,
        _ => throw new ArgumentOutOfRangeException(nameof(group)),
    };

    /// <summary>
    /// Compares team ids alone, so a viewer measured against themselves is an ally. That is why
    /// self is tested before this for one's own player, and why a followed player shows as an ally.
    /// </summary>
    private static Grouping SideTowards(this PlayerEntity player, PlayerEntity viewer) =>
        player.GetTeamId() == viewer.GetTeamId() ? Grouping.Ally : Grouping.Enemy;
}
