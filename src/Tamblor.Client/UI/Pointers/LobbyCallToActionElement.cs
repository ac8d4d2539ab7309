namespace Tamblor.Client.UI;

/// <summary>A lobby button that may ask for the new player's pointer.</summary>
public sealed class LobbyCallToActionElement : Behaviour
{
    public required string id;
    public required RectTransform target;
    public Direction preferredDirection;
    private bool shouldPoint;

    public string Id => id;

    public RectTransform Target => target;

    public Direction PreferredDirection => preferredDirection;

    public bool ShouldPoint => shouldPoint;

    public void SetStatus(bool shouldPointToElement)
    {
        shouldPoint = shouldPointToElement;
        GlobalEvents.Fire(EventConstants.CallToAction.UPDATE_LOBBY_STATUS, Id);
    }
}
