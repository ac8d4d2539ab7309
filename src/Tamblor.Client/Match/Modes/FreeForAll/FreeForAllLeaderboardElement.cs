using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>
/// A row of a fuller free-for-all leaderboard: a player's place, name and knockouts beside its rank picture, animal icon and
/// rarity, which its template draws. The match's own strip is <see cref="FreeForAllLeaderboardUI"/>.
/// </summary>
public sealed class FreeForAllLeaderboardElement : Behaviour
{
    public required Label nameText;
    public required Label killsText;
    public required Label rankText;
    public required Image rankImage;
    public required Image animalIcon;
    public required Image rarityImage;

    public void Set(FreeForAllPlayerEntity player, int rank)
    {
        nameText.Text = player.displayName;
        killsText.Text = player.kills.ToString(CultureInfo.InvariantCulture);
        rankText.Text = rank.ToString(CultureInfo.InvariantCulture);
    }
}
