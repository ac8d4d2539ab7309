/*
 * Fills one player's card from a player record and the session it is read against. Display stores
 * both, starts the portrait request, then sets the texts, rarity and badge without waiting for the
 * picture. The click handler added in WhenCreated reads the stored fields at the moment of the
 * click, so it acts on the player displayed last. The portrait is held through halfBodyTracker
 * until WhenDestroyed releases it.
 */
using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>A player's card in a past match: their character, name, level and trophies. A click opens their menu.</summary>
public sealed class MatchAnimalElement : CanvasBehaviour, IDataDisplay<MatchAnimalElementData>
{
    public const string Template = "match-player-element";

    public required Image animalPortrait;
    public required SmartText playerNameText;
    public required SmartText playerLevelText;
    public required SmartText playerTrophyText;
    public required SceneObject mvpBadge;
    public required SceneObject focus;
    public required RaritySwitcher[] raritySwitchers;
    public required SmartButton button;

    public MatchPlayer playerData;
    public IUserSessionData? userSession;

    private readonly HeldLease<Sprite> halfBodyTracker = new();

    public void Display(MatchAnimalElementData shown)
    {
        (playerData, userSession) = (shown.matchPlayer, shown.userSession);
        var player = playerData;
        AnimalDatabase.GetHalfBody(player.animal, lease =>
        {
            // The picture may arrive after the card is gone, so the tracker is told whether the
            // card still exists, and the sprite is set only if Keep accepts the lease.
            if (halfBodyTracker.Keep(lease, !IsDestroyed))
            {
                animalPortrait.Sprite = lease.item;
            }
        });
        var rarity = shown.userSession.Domain<AnimalCatalogDomain>().GetRarity(player.animal);
        Array.ForEach(raritySwitchers, switcher => switcher.Set(rarity));
        mvpBadge.SetActive(player.mvp);
        playerNameText.LocalizedText = player.tag.displayName;
        playerLevelText.LocalizedText = player.level.ToString(CultureInfo.InvariantCulture);
        playerTrophyText.LocalizedText = player.trophies.ToString(CultureInfo.InvariantCulture);
        if (player.tag.displayName + player.tag.userTag == shown.userSession.DisplayName + shown.userSession.UserEntry.userTag)
        {
            focus.SetActive(true);
        }
    }

    protected override void WhenCreated() => button.onClick += () =>
    {
        // Until the first Display there is no session, and ForPlayer may give no menu; in both
        // cases the click does nothing.
        if (userSession is not null && RowMenus.ForPlayer(RectTransform, playerData.tag, userSession, playerData.isBot) is { } menu)
        {
            GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
        }
    };

    protected override void WhenDestroyed() => halfBodyTracker.Release();
}

/// <summary>A player of a past match, and the session that it is read against.</summary>
public readonly record struct MatchAnimalElementData(IUserSessionData userSession, MatchPlayer matchPlayer);
