using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>A game mode as offered for choosing, with its icon.</summary>
public sealed record GameModeIconData(GameMode gameMode, Sprite icon);

/// <summary>A game mode that can be picked by its icon; it marks itself picked. Nothing offers these yet.</summary>
public sealed class MapMakerGameModeIcon : CanvasBehaviour
{
    public required SmartButton button;
    public required Image icon;
    public required SceneObject selected;
    public GameMode gameMode;

    protected override void WhenCreated()
    {
        icon.Sprite = GameModeDatabase.Get(gameMode).icon;
        button.onClick += () =>
        {
            GlobalEvents.Fire(Keys.SELECT_MAP, new GameModeIconData(gameMode, GameModeDatabase.Get(gameMode).icon));
            selected.SetActive(true);
        };
    }
}

/// <summary>The place of a stored map's tile in the menu's layout; it does nothing of its own.</summary>
public sealed class MapMakerExistingMapElement : Behaviour;
