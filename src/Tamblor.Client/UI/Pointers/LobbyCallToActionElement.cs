namespace Tamblor.Client.UI;

/// <summary>A lobby button that may ask for the new player's pointer.</summary>
public sealed class LobbyCallToActionElement : Behaviour
{
    public required string id;
    public required RectTransform target;
    public Direction preferredDirection;

    /// <summary>Whether the button wants the pointer now; its owner keeps it up to date through <see cref="SetStatus"/>.</summary>
    public bool shouldPoint;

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
