using Tamblor.Client.MapMaker;

namespace Tamblor.Client.CustomGames;

/// <summary>
/// Lists the maps that a custom game can be played on and asks the lobby for one on the chosen map; while the player is in a custom
/// game, the same choice changes its map. Only the battle royale has custom games, whichever mode the list shows picked.
/// </summary>
public sealed class VARNELCustomGameCreatePopupComponent : ViewComponent<VARNELCustomGameCreatePopup>
{
    private IUserSessionData userSession = null!;
    private CustomGameDomain customGameDomain = null!;
    private readonly Dictionary<string, MapInfo> maps = [];
    private MapListElement? selectedMap;
    private GameMode selectedGameMode = GameMode.VarnelBR;

    protected override void OnCreatedView(VARNELCustomGameCreatePopup createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        customGameDomain = userSession.Domain<CustomGameDomain>();
        selectedGameMode = GameMode.VarnelBR;

        // The first mode that the popup announces is before the list has any maps to show.
        view.Initialize(userSession);
        GlobalEvents.Sub(EventConstants.CustomGame.CREATE, OnCreateCustomGame);
        GlobalEvents.Sub<MapListElement>(EventConstants.CustomGame.SELECT_MAP, OnMapSelected);
        GlobalEvents.Sub<GameMode>(EventConstants.CustomGame.SELECT_GAMEMODE, OnGameModeSelected);
    }

    protected override void OpenView()
    {
        view.Initialize(userSession);
        view.SetLoading(true);
        maps.Clear();
        GlobalEvents.Fire<Action<IReadOnlyList<MapInfo>>>(MapDataComponent.REQUEST_INFO, OnMapRequested);
        base.OpenView();
    }

    private void OnMapRequested(IReadOnlyList<MapInfo> mapInfos)
    {
        foreach (var info in mapInfos)
        {
            maps[info.id] = info;
        }

        view.Display([.. maps.Values], selectedGameMode);
        view.SetLoading(false);
    }

    private void OnGameModeSelected(GameMode mode)
    {
        selectedMap = null;
        selectedGameMode = GameMode.VarnelBR;
        view.Display([.. maps.Values], selectedGameMode);
    }

    private void OnMapSelected(MapListElement element)
    {
        selectedMap = element;
        GameLog.Info("Selected " + element.Data.name);
        view.mapList.Highlight(element);
    }

    private void OnCreateCustomGame()
    {
        if (selectedMap is null)
        {
            Notice.Show("custom-game-select-map-notice".ToLsTag());
            return;
        }

        string mapId = selectedMap.Data.id;
        if (customGameDomain.IsInGame)
        {
            LobbyConnection.Send(PacketFactory.CustomGame.ChangeMap(mapId));
        }
        else
        {
            LobbyConnection.Send(PacketFactory.CustomGame.Create(mapId));
            View.Open<CustomGameView>();
        }

        view.Close();
    }
}
