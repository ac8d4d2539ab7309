/*
 * Shows a match between sides. Display finds the user's side by user tag, fills one list with it
 * and the other from the remaining sides, then builds the result line from the outcome, its colour
 * and, for two modes, a score read from the log by name.
 */
namespace Tamblor.Client.Collection;

/// <summary>The result of a team match: the user's team, the other team, and the score where the mode keeps one.</summary>
public sealed class MatchLogTeamPanel : CanvasBehaviour
{
    public required SmartText gameResultText;
    public required SmartText matchDurationText;
    public required SmartText trophyText;
    public required UIList teamList;
    public required UIList enemyList;
    public required SceneObject wobbetLogo;

    public MatchLog? matchLogData;

    public void Display(MatchLog matchLog, IUserSessionData session)
    {
        matchLogData = matchLog;
        trophyText.LocalizedText = VARNELMatchLogElement.TrophyText(matchLog.Trophies);
        matchDurationText.LocalizedText = VARNELMatchLogPanel.DurationText(matchLog.MatchDuration);

        // The user's own team goes on the user's side, whichever the match stored first.
        var teams = matchLog.Teams;
        string me = session.UserEntry.userTag;
        // If no side holds the user's tag, the first one stands in. This needs at least one team,
        // which VARNELMatchLogView ensures by sending matches with fewer than two to the other
        // panel.
        var own = teams.Find(team => team.Players.Exists(player => player.tag.userTag == me)) ?? teams[0];
        Fill(teamList, own, session);
        // Sides are compared by reference, which works because own was taken from this same list.
        foreach (var other in teams.Where(team => team != own))
        {
            Fill(enemyList, other, session);
        }

        var (word, color) = matchLog.LocalResult switch
        {
            MatchResultCode.Win => ("victory", "#85FE64"),
            MatchResultCode.Lose => ("defeat", "#FF6E6E"),
            _ => ("draw", "#FFFFFF"),
        };
        // The panel is used for one match after another, so the logo is hidden first; modes
        // without a score never reach the line that sets it again.
        wobbetLogo.SetActive(false);
        string result = word.ToLsTag();
        (string First, string Second)? score = matchLog.GameMode switch
        {
            GameMode.StarGrab => ("t1Wobbets", "t2Wobbets"),
            GameMode.Showdown => ("duelRounds0", "duelRounds1"),
            _ => null,
        };
        // The pair pattern does not match null, so other modes keep the bare result word. In
        // StarGrab, stored values of 5 and 3 add "5 - 3" after it.
        if (score is var (first, second))
        {
            wobbetLogo.SetActive(matchLog.GameMode == GameMode.StarGrab);
            result = $"{result}  {matchLog.GetSpecialValue<long>(first)} - {matchLog.GetSpecialValue<long>(second)}";
        }

        // The colour is applied last so that it covers the score as well as the word.
        gameResultText.LocalizedText = result.Tag("color", color);
    }

    private static void Fill(UIList list, MatchLogTeam team, IUserSessionData session) =>
        list.Display<MatchAnimalElementData, MatchAnimalElement>(MatchAnimalElement.Template,
            team.Players.Select(player => new MatchAnimalElementData(session, player)));
}
