/*
 * Redraws the two rows of the strip from the full player list whenever the mode raises its
 * leaderboard event. Rank sorts a copy, the first row takes its head, and a loop over the ranking
 * finds the player for the second row. Nothing is remembered between events, so the texts depend
 * on the kills and kill times as they stand at that moment.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>The leader's knockouts, and the user's place beside them; a leading user sees the runner-up instead.</summary>
public sealed class FreeForAllLeaderboardUI : GameUI
{
    public required SmartText leaderName;
    public required SmartText leaderCount;
    public required SmartText yourName;
    public required SmartText yourCount;
    public required Image yourStar;

    public static string GetName(string displayName, int position) => $"{position}. {displayName}";

    /// <summary>Most knockouts first; of two alike, the earlier last knockout.</summary>
    public static List<FreeForAllPlayerEntity> Rank(IEnumerable<FreeForAllPlayerEntity> players) =>
        [.. players.OrderByDescending(player => player.kills).ThenBy(player => player.lastKillTime)];

    public void OnLeaderboardEvent(IEnumerable<FreeForAllPlayerEntity> players)
    {
        var ranked = Rank(players);
        // An empty list has no leader to read, so the rows keep what they showed.
        if (ranked.Count == 0)
        {
            return;
        }

        FreeForAllPlayerEntity leader = ranked[0];
        leaderName.Text = GetName(leader.displayName, 1);
        leaderCount.Text = leader.kills.ToString(CultureInfo.InvariantCulture);
        bool leading = leader.IsControlledByLocalPlayer();
        foreach ((int index, FreeForAllPlayerEntity player) in ranked.Index())
        {
            // The order of the loop matters for a leading user: index 0 writes the user with the
            // star on, then index 1 overwrites that with the runner-up and turns the star off. A
            // leader who is alone therefore stays in both rows. If the user is not in the list,
            // the second row is left untouched.
            if (player.IsControlledByLocalPlayer() || (index == 1 && leading))
            {
                yourName.Text = GetName(player.displayName, index + 1);
                yourCount.Text = player.kills.ToString(CultureInfo.InvariantCulture);
                yourStar.Enabled = index == 0;
            }
        }
    }

    protected override void OnCommit(Dictionary<ushort, GameEntity> entities)
    {
        base.OnCommit(entities);
        FreeForAllLogic.leaderboardEvent.Subscribe(OnLeaderboardEvent);
    }
}
