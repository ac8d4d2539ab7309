namespace Tamblor.Client.Foundation;

/// <summary>Tells special events from the regular rotation, and names and pictures an event's mode.</summary>
public static class GameEventDataExtensions
{
    public static bool IsSpecialEvent(this GameEventData data) =>
        !string.IsNullOrEmpty(data.eventName) || !string.IsNullOrEmpty(data.eventDescription) || !string.IsNullOrEmpty(data.eventIcon);

    /// <summary>The event's own name for its mode, or else the mode's.</summary>
    public static string ModeName(this GameEventData data) =>
        string.IsNullOrWhiteSpace(data.gameModeName) ? data.gameMode.LocalizedName() : data.gameModeName;

    /// <summary>The event's own picture of its mode, or else the one of the mode's that <paramref name="ofMode"/> picks.</summary>
    public static Sprite ModeSprite(this GameEventData data, Func<GameModeData, Sprite> ofMode) =>
        string.IsNullOrWhiteSpace(data.gameModeIcon) ? ofMode(GameModeDatabase.Get(data.gameMode)) : SpriteDatabase.GetSprite(data.gameModeIcon);

    /// <summary>Shows the event's icon on <paramref name="image"/>, or switches the image off when the event names none.</summary>
    public static void ShowEventIcon(this GameEventData data, Image image)
    {
        image.Enabled = !string.IsNullOrWhiteSpace(data.eventIcon);
        if (image.Enabled)
        {
            image.Sprite = SpriteDatabase.GetSprite(data.eventIcon);
        }
    }
}
