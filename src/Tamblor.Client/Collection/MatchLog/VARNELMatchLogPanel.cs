/*
 * Shows a match as a single standing. Display flattens the teams into one list ordered by
 * placement and looks for the user in it by tag. The user's line and rank then go to each visible
 * row, which needs them to decide what to hide. The rows are a fixed array that is switched on and
 * off, not created for each match.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>The result of a match played alone: how it ended, the user's card, and everyone's standing.</summary>
public sealed class VARNELMatchLogPanel : CanvasBehaviour
{
    public required SmartText gameResultText;
    public required SmartText matchDurationText;
    public required SmartText trophyText;
    public required SmartText placementText;
    public required SmartText killsText;
    public required MatchAnimalElement playerElement;
    public required VARNELMatchLeaderboardElement[] elements;

    public static string DurationText(TimeSpan duration) => $"{duration.Minutes}m {duration.Seconds}s";

    public void Display(MatchLog matchLog, IUserSessionData session)
    {
        string result = matchLog.LocalResult switch
        {
            MatchResultCode.Win => "matchlog-victory",
            MatchResultCode.Lose => "matchlog-defeat",
            _ => "draw",
        };
        gameResultText.LocalizedText = result.ToLsTag();
        trophyText.LocalizedText = VARNELMatchLogElement.TrophyText(matchLog.Trophies);
        matchDurationText.LocalizedText = DurationText(matchLog.MatchDuration);
        // The sort is stable, so players with equal placement keep their stored order.
        var players = matchLog.Teams.SelectMany(team => team.Players).OrderBy(player => player.placement).ToList();
        string me = session.UserEntry.userTag;
        int found = players.FindIndex(player => player.tag.userTag == me);
        // The rank is the position in the sorted list counted from 1, so index 3 gives 4. A user
        // who is not in the list counts as last: with 10 players the rank is 10, and the rows hide
        // the winner's place as they do for any rank above 2.
        int rank = found < 0 ? players.Count : found + 1;
        // A blank player stands in for a missing user, so the rows still have a line to compare
        // with.
        var local = found < 0 ? new MatchPlayer() : players[found];
        if (found >= 0)
        {
            playerElement.Display(new MatchAnimalElementData(session, local));
            placementText.LocalizedText = "#" + local.placement.ToString(CultureInfo.InvariantCulture);
            killsText.LocalizedText = "matchlog-kills".ToLsTag().LocalizeVariable(local.kills.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var (index, row) in elements.Index())
        {
            // With 6 players and 10 rows, the last 4 rows are switched off. Players beyond the
            // number of rows are not shown.
            row.SceneObject.SetActive(index < players.Count);
            if (index < players.Count)
            {
                row.Display(new MatchLeaderBoardData(players[index], rank, session), local);
            }
        }
    }
}
