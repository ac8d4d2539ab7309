/*
 * Shows the modes and maps to choose from, and reports choices as global events instead of acting
 * on them. A picked mode goes out through OnGameModeSelected, and the popup's component answers by
 * calling Display with its maps; the create button likewise only fires an event.
 */
namespace Tamblor.Client.CustomGames;

/// <summary>Picks the map of a new custom game, or the next map of the one the player hosts.</summary>
public sealed class VARNELCustomGameCreatePopup : Popup
{
    public required GameModeUIList gameModeUIList;
    public required MapUIList mapList;
    public required SceneObject loadingIndicator;
    public required SmartText gameModeText;
    public required SmartButton createButton;

    protected override void WhenCreated()
    {
        createButton.onClick += () => GlobalEvents.Fire(EventConstants.CustomGame.CREATE);
    }

    public void Initialize(IUserSessionData userSession)
    {
        // Announces the starting mode before the mode list is filled, so the label has its text
        // without a pick by the user.
        OnGameModeSelected(GameMode.VarnelBR);
        gameModeUIList.Display(userSession, OnGameModeSelected);
    }

    public void Display(List<MapInfo> maps, GameMode gameMode)
    {
        mapList.Display(maps, gameMode);
        gameModeUIList.Select(gameMode);
        GameLog.Info($"[CG Create] Displaying {gameMode}, with {maps.Count} maps on all gamemodes");
    }

    public void OnGameModeSelected(GameMode mode)
    {
        GlobalEvents.Fire(EventConstants.CustomGame.SELECT_GAMEMODE, mode);
        gameModeText.LocalizedText = mode.LocalizedName();
    }

    public void SetLoading(bool show) => loadingIndicator.SetActive(show);
}
