/*
 * Carries the texts and sprite names of one event from a static call to the popup's widgets. Both
 * Show overloads end in the SHOW event with a GameEventDescriptionData, so a caller needs no popup
 * instance. Display then writes the data into the widgets and decides from empty strings which
 * parts are hidden.
 */
namespace Tamblor.Client.Lobby;

/// <summary>What an event asks of its players, line by line. The mode comes first to the constructor and last in the record.</summary>
public readonly record struct GameEventDescriptionData
{
    public readonly string mainObjectiveDescription;
    public readonly string numberOfPlayersDescription;
    public readonly string roundTimeDescription;
    public readonly string numberOfRoundsDescription;
    public readonly string numberOfTeamsDescription;
    public readonly string additionalDescription;
    public readonly string gameEventSprite;
    public readonly string buffedGameEventSprite;
    /// <summary>
    /// Read twice by Display: for the header's text and for the entry that supplies the corner
    /// icon.
    /// </summary>
    public readonly GameMode gameMode;

    /// <summary>
    /// Eight strings follow the mode, so swapped arguments still compile and show only as text in
    /// the wrong place. Keep the order in step with both Show overloads.
    /// </summary>
    public GameEventDescriptionData(
        GameMode gameMode,
        string mainObjectiveDescription,
        string numberOfPlayersDescription,
        string roundTimeDescription,
        string numberOfRoundsDescription,
        string numberOfTeamsDescription,
        string additionalDescription,
        string gameEventSprite,
        string buffedGameEventSprite)
    {
        this.mainObjectiveDescription = mainObjectiveDescription;
        this.numberOfPlayersDescription = numberOfPlayersDescription;
        this.roundTimeDescription = roundTimeDescription;
        this.numberOfRoundsDescription = numberOfRoundsDescription;
        this.numberOfTeamsDescription = numberOfTeamsDescription;
        this.additionalDescription = additionalDescription;
        this.gameEventSprite = gameEventSprite;
        this.buffedGameEventSprite = buffedGameEventSprite;
        this.gameMode = gameMode;
    }
}

/// <summary>Explains a game event: its goal, its players, rounds, teams and time, and what makes it special.</summary>
public sealed class GameEventDescriptionPopup : Popup, IRequestedPopup<GameEventDescriptionData>
{
    /// <summary>
    /// The payload belongs to the name: Show fires it with a GameEventDescriptionData, so a
    /// subscriber has to take that type.
    /// </summary>
    public const string SHOW = "game-event-description-popup-show";

    public required SmartText mainObjectiveDescription;
    public required SmartText numberOfPlayersDescription;
    public required SmartText roundTimeDescription;
    public required SmartText numberOfRoundsDescription;
    public required SmartText numberOfTeamsDescription;
    public required SmartText additionalDescription;
    public required SmartText headerText;
    public required Image cornerIcon;
    public required Image buffedEventCornerIcon;
    public required Image buffedEventIconBox;
    public required SceneObject additionalDescriptionBox;

    public static void Show(
        GameMode gameMode,
        string mainObjectiveDescription,
        string numberOfPlayerDescription,
        string roundTimeDescription,
        string numberOfRoundsDescription,
        string numberOfTeamsDescription,
        string additionalDescription,
        string gameEventSprite,
        string buffedGameEventSprite) => GlobalEvents.Fire(SHOW, new GameEventDescriptionData(
            gameMode,
            mainObjectiveDescription,
            numberOfPlayerDescription,
            roundTimeDescription,
            numberOfRoundsDescription,
            numberOfTeamsDescription,
            additionalDescription,
            gameEventSprite,
            buffedGameEventSprite));

    /// <summary>Explains the event with the lines that it carries.</summary>
    public static void Show(GameEventData data) => Show(
        data.gameMode,
        data.mainObjectiveDescription,
        data.numberOfPlayersDescription,
        data.roundTimeDescription,
        data.numberOfRoundsDescription,
        data.numberOfTeamsDescription,
        data.additionalDescription,
        data.gameModeIcon,
        data.eventIcon);

    /// <summary>
    /// The same instance may have shown another event before, so visibility is set both ways on
    /// each call and not just switched on. With an empty additional line and a buffed sprite name,
    /// the description box is hidden while the buffed corner icon is enabled.
    /// </summary>
    public void Display(GameEventDescriptionData data)
    {
        mainObjectiveDescription.LocalizedText = data.mainObjectiveDescription;
        numberOfPlayersDescription.LocalizedText = data.numberOfPlayersDescription;
        roundTimeDescription.LocalizedText = data.roundTimeDescription;
        numberOfRoundsDescription.LocalizedText = data.numberOfRoundsDescription;
        numberOfTeamsDescription.LocalizedText = data.numberOfTeamsDescription;
        additionalDescription.LocalizedText = data.additionalDescription;
        headerText.LocalizedText = data.gameMode.LocalizedName();
        // The corner icon comes from the mode's database entry, not from a sprite name in the
        // data.
        var mode = GameModeDatabase.Get(data.gameMode);

        // An event without a buff must pass an empty string, not null: null differs from "" and
        // would go on to the sprite lookup.
        bool buffed = data.buffedGameEventSprite != "";
        if (buffed)
        {
            // One lookup serves both images, and it is made only when there is a name to look up.
            buffedEventCornerIcon.Sprite = buffedEventIconBox.Sprite = SpriteDatabase.GetSprite(data.buffedGameEventSprite);
        }

        buffedEventCornerIcon.Enabled = buffed;
        // Here too only the empty string hides the box; a text of spaces would still show it.
        additionalDescriptionBox.SetActive(data.additionalDescription != "");
        cornerIcon.Sprite = mode.icon;
    }
}
