namespace Tamblor.Client.Match;

/// <summary>The facts of a finished match: its mode, its event and its map, and what the user did in it.</summary>
public sealed class GameOverInfoPanel : CanvasBehaviour
{
    public required Image gameModeImage;
    public required SmartText gameModeText;
    public required SceneObject eventGroup;
    public required Image gameEventImage;
    public required SmartText gameEventText;
    public required Label mapNameText;
    public required Label killsText;
    public required Label trophyText;

    public void Display(MatchResultData match, GameEventData gameEvent)
    {
        gameModeText.LocalizedText =
            string.IsNullOrWhiteSpace(gameEvent.gameModeName) ? match.gameMode.LocalizedName() : gameEvent.gameModeName;

        // An icon that this version lacks must not cost the user the way back to the lobby.
        gameModeImage.Sprite = SpriteDatabase.TryGetSprite(gameEvent.gameModeIcon, out var modeIcon)
            ? modeIcon
            : GameModeDatabase.Get(match.gameMode).smallIcon;
        eventGroup.SetActive(gameEvent.IsSpecialEvent());
        if (gameEvent.IsSpecialEvent())
        {
            gameEventImage.Enabled = SpriteDatabase.TryGetSprite(gameEvent.eventIcon, out var icon);
            (gameEventImage.Sprite, gameEventText.LocalizedText) = (icon, gameEvent.eventName);
        }

        mapNameText.Text = LocalizationUtility.TryGetTranslation(match.mapName, out string? translation) ? translation : match.mapName;
        mapNameText.Color = match.mapTheme.GetColor();
        killsText.SetNumber(match.localPlayer.kills);
        trophyText.Text = FormattableString.Invariant($"{match.localPlayer.trophyGain:+0;-0;0}");
    }
}
