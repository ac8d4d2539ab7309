namespace Tamblor.Client.UI;

/// <summary>A lobby button that may ask for the new player's pointer.</summary>
public sealed class LobbyCallToActionElement : Behaviour
{
    public required string Id { get; init; }

    public required RectTransform Target { get; init; }

    public Direction PreferredDirection { get; init; }

    public bool ShouldPoint { get; private set; }

    public void SetStatus(bool shouldPointToElement)
    {
        ShouldPoint = shouldPointToElement;
        GlobalEvents.Fire(EventConstants.CallToAction.UPDATE_LOBBY_STATUS, Id);
    }
}
