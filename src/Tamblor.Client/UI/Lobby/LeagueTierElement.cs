/*
 * Draws a league's sprite and, for a tier other than 0, its numeral.
 */
namespace Tamblor.Client.UI;

/// <summary>A league's badge, with the tier in roman numerals.</summary>
public sealed class LeagueTierElement : CanvasBehaviour
{
    /// <summary>
    /// Indexed by the tier itself, so the empty first entry keeps tier 1 at "i" and tier 20 at
    /// "xx".
    /// </summary>
    private static readonly string[] Numerals =
    [
        "", "i", "ii", "iii", "iv", "v", "vi", "vii", "viii", "ix", "x",
        "xi", "xii", "xiii", "xiv", "xv", "xvi", "xvii", "xviii", "xix", "xx",
    ];

    public required Image league;
    public required SceneObject tierRect;
    public required Label tierText;

    public void Display(TrophyRoadLeague league)
    {
        this.league.Sprite = SpriteDatabase.GetLeagueSprite(league);
        tierRect.SetActive(league.tier != 0);
        // A tier beyond the table gives an empty text instead of an exception.
        tierText.Text = Numerals.ElementAtOrDefault(league.tier) ?? "";
    }
}
