using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>
/// A player's line in a past match's standings. What the user could not have seen stays hidden: the trophies of those who finished
/// ahead, and the winner's place when the user was far behind.
/// </summary>
public sealed class VARNELMatchLeaderboardElement : CanvasBehaviour, IDataDisplay<MatchLeaderBoardData>, IDataDisplayWith<MatchPlayer>
{
    public required SmartText txtUsername;
    public required SmartText txtRank;
    public required SmartText txtValue;
    public required SmartText txtLevel;
    /// <summary>The badges of places 1, 2, 3 and on, as many as there are.</summary>
    public Sprite[] badges = [];
    public required Image imgRank;
    public required Image animalImage;
    public required RaritySwitcher animalBgSwitcher;
    public required SceneObject mvpBadge;
    public required SmartButton button;
    /// <summary>Each shows whether the row is the user's own.</summary>
    public required BoolSpriteSwitcher[] localBoolSwitcher;
    public required SceneObject loadingIndicator;

    public MatchPlayer playerData;
    public IUserSessionData? userSession;

    private Animal lastAnimal;
    private Sprite? plainRank;

    /// <summary>A standing means nothing without the user's own, so the row is shown only with it.</summary>
    public void Display(MatchLeaderBoardData matchLeaderBoardData)
    {
    }

    public void Display(MatchLeaderBoardData shown, MatchPlayer localPlayer)
    {
        (userSession, playerData) = (shown.session, shown.matchPlayer);
        var player = playerData;
        mvpBadge.SetActive(player.mvp);
        txtUsername.LocalizedText = player.tag.displayName;
        bool hidesRank = player.placement == 1 && shown.playerRank > 2;
        txtRank.LocalizedText = hidesRank ? "?" : player.placement.ToString(CultureInfo.InvariantCulture);
        txtValue.LocalizedText = player.placement < localPlayer.placement ? "?" : player.trophyGain.ToString(CultureInfo.InvariantCulture);
        txtLevel.LocalizedText = player.level.ToString(CultureInfo.InvariantCulture);
        bool hasBadge = player.placement != 0 && !hidesRank && badges.Length >= player.placement;
        // A row shows one match after another, so a place without a badge goes back to the plain one, not the last badge shown.
        imgRank.Sprite = hasBadge ? badges[player.placement - 1] : plainRank;

        animalBgSwitcher.Set(shown.session.Domain<AnimalCatalogDomain>().GetRarity(player.animal));
        bool isLocal = player.tag.Equals(shown.session.UserEntry.userTag);
        Array.ForEach(localBoolSwitcher, switcher => switcher.Set(isLocal));
        if (player.animal != lastAnimal)
        {
            lastAnimal = player.animal;
            loadingIndicator.SetActive(true);

            // The lobby keeps the row's portrait with those of its other lists, and lets them all go with it.
            HackAddressableModule.Instance?.ShowHalfBody(this, player.animal, portrait =>
            {
                loadingIndicator.SetActive(false);
                animalImage.Sprite = portrait;
            });
        }
    }

    protected override void WhenCreated()
    {
        plainRank = imgRank.Sprite;
        button.onClick += () =>
        {
            if (userSession is not null && RowMenus.ForPlayer(RectTransform, playerData.tag, userSession, playerData.isBot) is { } menu)
            {
                GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
            }
        };
    }

}

/// <summary>Shows a row of a match's standings against the user's own line of that match.</summary>
public interface IDataDisplayWith<in T>
{
    void Display(MatchLeaderBoardData matchLeaderBoardData, T localPlayer);
}
