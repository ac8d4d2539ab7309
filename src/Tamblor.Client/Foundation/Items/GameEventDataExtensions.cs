namespace Tamblor.Client.Foundation;

/// <summary>Tells special events from the regular rotation.</summary>
public static class GameEventDataExtensions
{
    public static bool IsSpecialEvent(this GameEventData data) =>
        !string.IsNullOrEmpty(data.eventName) || !string.IsNullOrEmpty(data.eventDescription) || !string.IsNullOrEmpty(data.eventIcon);
}
