using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>The mark under a stop of the tutorial's road: the trophies that reach it, and the league that begins there, if one does.</summary>
public sealed class TrophyRoadSeparator : CanvasBehaviour
{
    public required SmartText trophyText;
    public required LeagueTierElement leagueBadge;
    public required Color leagueTextColor;

    public void SetTrophy(uint trophies)
    {
        trophyText.Text = trophies.ToString(CultureInfo.InvariantCulture);
        leagueBadge.SceneObject.SetActive(false);
    }

    public void SetLeague(TrophyRoadLeague league)
    {
        trophyText.Color = leagueTextColor;
        leagueBadge.SceneObject.SetActive(true);
        leagueBadge.Display(league);
    }
}
