namespace Tamblor.Progression;

/// <summary>The pictures of one game mode.</summary>
public sealed class GameModeData
{
    public required GameMode gameMode;
    public required Sprite icon;
    public required Sprite smallIcon;
    public required Sprite eventImage;
    public required Sprite titleImage;
    public required Sprite gameScreenshot;

    /// <summary>The id of the sound that announces the mode.</summary>
    public string? introSound;

    /// <summary>The object shown as the mode's intro, if it has one.</summary>
    public Template? introPrefab;
}
