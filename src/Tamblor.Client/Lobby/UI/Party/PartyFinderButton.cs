/*
 * Turns a click into a party search: the button takes its searching look, the session records the
 * start time and the search flag, and then the server is told. Whoever owns the button sets the
 * look back through SetToDefault, and both looks go through Show.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Stands in an empty party slot, and asks the server to find someone for it.</summary>
public sealed class PartyFinderButton : Behaviour
{
    private const float DimmedAlpha = 0.5f;

    public required Image backgroundImage;
    public required Image defaultIconImage;
    public required Image loadingIconImage;
    public required AnimatedSmartButton button;

    public static void AttemptJoin()
    {
        var session = UserSession.GetCurrent();
        session.PartyFinderTimestamp = Time.UtcNow;
        session.IsInPartyFinder = true;
        LobbyConnection.Send(PacketFactory.Party.Finder(true));
    }

    public void SetToDefault(bool isLeader) => Show(isClickable: isLeader, isSearching: false);

    public void SetToSearching() => Show(isClickable: false, isSearching: true);

    protected override void WhenCreated() => button.onClick += () =>
    {
        SetToSearching();
        AttemptJoin();
    };

    private void Show(bool isClickable, bool isSearching)
    {
        backgroundImage.Alpha = defaultIconImage.Alpha = isClickable ? 1 : DimmedAlpha;
        defaultIconImage.SceneObject.SetActive(!isSearching);
        loadingIconImage.SceneObject.SetActive(isSearching);
        // One flag sets all three: false for a member who does not lead and during a search.
        button.fire = button.animate = button.sound = isClickable;
    }
}
