using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>A row of a board: rank, player, league and total trophies, with a picture of the player's character.</summary>
public sealed class VARNELLeaderboardElement : UIElement, IDataDisplay<LeaderboardElementData>
{
    public const string Template = "varnel-leaderboard-element";

    /// <summary>The row's own rectangle: the list lays it out and culls it, and a menu opens at its point.</summary>
    public required RectTransform rectTransform;
    public required SmartText txtUsername;
    public required SmartText txtRank;
    public required SmartText txtValue;
    public Sprite[] badges = [];
    public required Sprite defaultBadge;
    public required Image imgRank;
    public required RaritySpriteSwitcher animalBgSwitcher;
    public required RawImage imgIcon;
    public required SceneObject loadingIndicator;
    public required LeagueTierElement leagueTierElement;

    public LeaderboardItem leaderboardItem;

    private IUserSessionData? session;

    /// <summary>Whether this row has asked for the picture of what it now shows, since it was last shown.</summary>
    public bool HasAskedForPicture { get; private set; }

    private Animal PicturedAnimal => leaderboardItem.animal == Animal.None ? Animal.Dovuv : leaderboardItem.animal;

    public void Display(LeaderboardElementData data)
    {
        loadingIndicator.SetActive(true);
        imgIcon.Enabled = false;
        HasAskedForPicture = false;
        (leaderboardItem, session) = (data.item, data.userSession);
        var item = data.item;
        txtUsername.LocalizedText = item.userTag.displayName;
        txtRank.LocalizedText = item.rank < 1 ? "-" : item.rank.ToString(CultureInfo.InvariantCulture);

        // The server's value is what the board is sorted by; the row shows everyone's total.
        txtValue.LocalizedText = item.totalTrophies.ToString(CultureInfo.InvariantCulture);
        GameLog.Info($"TOTALTROPGHIES IS {item.totalTrophies} league is {item.leagueProgress} and {item.value} = value");
        imgRank.Sprite = item.rank < 1 || badges.Length < item.rank ? defaultBadge : badges[item.rank - 1];
        leagueTierElement.Display(session.Domain<LeagueProgressDomain>().Data.GetLeague(item.leagueProgress));
        animalBgSwitcher.Set(session.Domain<AnimalCatalogDomain>().GetRarity(PicturedAnimal));
    }

    /// <summary>Asked for when the row comes into view, so that a long board renders only what is seen.</summary>
    public void RequestPicture()
    {
        if (leaderboardItem.userTag.userTag is not { Length: > 0 })
        {
            return;
        }

        HasAskedForPicture = true;
        GlobalEvents.Fire(EventConstants.Leaderboard.REQUEST_RENDER, new LeaderboardRenderRequest(
            leaderboardItem.userTag, PicturedAnimal, leaderboardItem.loadout, texture =>
            {
                if (!IsDestroyed)
                {
                    loadingIndicator.SetActive(false);
                    imgIcon.Texture = texture;
                    imgIcon.Enabled = true;
                }
            }));
    }

    protected override void WhenCreated() => OnClick = () => GlobalEvents.Fire(EventConstants.Leaderboard.SELECT_ELEMENT, this);

    protected override void WhenEnabled() => RequestPicture();

    protected override void WhenDisabled() => HasAskedForPicture = false;
}

/// <summary>A row and the session that it is read against.</summary>
public readonly record struct LeaderboardElementData(LeaderboardItem item, IUserSessionData userSession);
