namespace Tamblor.Client.Rewards;

/// <summary>The picture behind an event's tile: a top and a bottom plate, a glow and a glimpse of the mode.</summary>
public sealed class GameEventElementBackground : CanvasBehaviour
{
    public required Sprite topLocked;
    public required Sprite bottomLocked;
    public required Image top;
    public required Image bottom;
    public required Image glow;
    public Image? gameModeImage;

    public void Display(GameMode gameMode)
    {
        if (gameModeImage is not null)
        {
            gameModeImage.Sprite = GameModeDatabase.Get(gameMode).gameScreenshot;
        }
    }

    public void SetLocked()
    {
        top.Sprite = topLocked;
        bottom.Sprite = bottomLocked;
        glow.Enabled = false;
    }
}
