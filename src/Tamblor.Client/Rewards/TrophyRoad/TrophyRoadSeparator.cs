using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The mark of a stop on the road's track: the trophies that reach it, and over the stop either its level or, on the tutorial's
/// road, the league that begins there.
/// </summary>
public sealed class TrophyRoadSeparator : CanvasBehaviour
{
    public required RectTransform holder;
    public required SmartText trophy;
    public required LeagueTierElement leagueTierElement;
    public required VARNELTrophyRoadXPBanner levelElement;

    /// <summary>The level's number, which the banner writes.</summary>
    public required SmartText levelText;

    public void SetTrophy(uint count)
    {
        trophy.Text = count.ToString(CultureInfo.InvariantCulture);
        leagueTierElement.SceneObject.SetActive(false);
    }

    public void SetXPBanner(int level)
    {
        levelElement.SceneObject.SetActive(true);
        levelElement.SetLevelNumber(level);
    }

    public void SetLeague(TrophyRoadLeague league)
    {
        trophy.Color = Color.White;
        leagueTierElement.SceneObject.SetActive(true);
        leagueTierElement.Display(league);
    }
}
