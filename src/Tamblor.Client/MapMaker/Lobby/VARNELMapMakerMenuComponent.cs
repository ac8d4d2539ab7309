/*
 * Connects the map menu to the lobby server and, in the Dev environment, to map files on disk.
 * Opening the view requests the map infos, and Display draws them when they come or are updated.
 * Choosing a map to load sends a request and remembers its id; the answer leads to the editor
 * through Enter, or to a notice. In Dev, a map that the server does not deliver is looked for
 * among the local files, which are read once when the view is created.
 */
using Newtonsoft.Json;
using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>Lists the player's maps and opens the editor on the one chosen.</summary>
public sealed class VARNELMapMakerMenuComponent : ViewComponent<VARNELMapMakerMenu>
{
    private IUserSessionData userSession = null!;
    private readonly List<Map> localMaps = [];
    private readonly List<CompressedMap> localCompressedMaps = [];
    private readonly string localMapPath = DataFolder.PathOf(Path.Combine("Maps", "Imported"));
    /// <summary>
    /// Kept from the request until the answer, since the local lookup compares names with this and
    /// not with the id in the response.
    /// </summary>
    private string currentSelectedMapId = "";

    protected override void OnCreatedView(VARNELMapMakerMenu createdView)
    {
        base.OnCreatedView(createdView);
        // Set before the subscriptions, because Display hands it to the view for the slot count.
        userSession = UserSession.GetCurrent();
        GlobalEvents.Sub<MapMakerMenuElement>(Keys.SELECT_MAP, OnMapSelected);
        GlobalEvents.Sub<IReadOnlyList<MapInfo>>(Keys.INFO_UPDATED, Display);
        GlobalEvents.Sub<string>(Keys.LOAD_LOCAL_MAP, OnLoadLocalMap);
        LobbyConnection.Sub<DuplicateMapResponseDAO>(LobbyProtocol.DuplicateMap, OnDuplicateMapResponse);
        LobbyConnection.Sub<DeleteMapResponseDAO>(LobbyProtocol.DeleteMap, OnDeleteMapResponse);
        LobbyConnection.Sub<LoadMapResponseDAO>(LobbyProtocol.LoadMap, OnLoadMapResponse);
        if (Config.Environment == Environments.Dev && Directory.Exists(localMapPath))
        {
            localMaps.AddRange(LoadMapFromFile());
            localCompressedMaps.AddRange(LoadCompressedMapFromFile());
            view.SetLocalMaps(localMaps, localCompressedMaps);
        }
    }

    protected override void OpenView()
    {
        base.OpenView();
        // Must come before the request: if Display is called back at once, it turns the indicator
        // off, and the reverse order would leave it on.
        view.SetLoading(true);
        GlobalEvents.Fire<Action<IReadOnlyList<MapInfo>>>(MapDataComponent.REQUEST_INFO, Display);
    }

    private void Display(IReadOnlyList<MapInfo> infos)
    {
        view.SetLoading(false);
        view.Display(infos.Where(info => !info.isOfficial), userSession);
    }

    private void OnMapSelected(MapMakerMenuElement element) => view.SelectElement(element);

    private void OnLoadLocalMap(string mapId)
    {
        currentSelectedMapId = mapId;
        LobbyConnection.Send(PacketFactory.Maps.Load(mapId));
    }

    private void OnLoadMapResponse(LoadMapResponseDAO dao)
    {
        GameLog.Info($"GOT LOAD MAP RESPONSE WITH CODE {dao.ResponseCode}");
        // An OK code without a map counts as a failure and goes on to the local lookup and the
        // notice.
        if (dao.ResponseCode == LobbyResponseCode.OK && dao.Map is { } map)
        {
            Enter(new MapMakerData(dao.MapId ?? "", map.ToUncompressed()));
            return;
        }

        if (Config.Environment == Environments.Dev)
        {
            // Plain maps are searched before compressed ones, so a plain map wins when both have
            // the same name.
            if (localMaps.Find(local => local.name == currentSelectedMapId) is { } local)
            {
                Enter(new MapMakerData(local.name, local));
                return;
            }

            if (localCompressedMaps.Find(local => local.n == currentSelectedMapId) is { } compressed)
            {
                Enter(new MapMakerData(compressed.n, compressed.ToUncompressed()));
                return;
            }

            ProgressData.Report(1, "");
        }

        Notice.Show(dao.ResponseCode.GetDescription());
        ProgressData.Report(1, "");
    }

    private static void Enter(MapMakerData data)
    {
        GlobalEvents.Fire(Keys.LOAD, data);
        ClientSession.LoadContext<MapMakerContext>();
    }

    private void OnDeleteMapResponse(DeleteMapResponseDAO dao) => OnRefusal(dao.ResponseCode);

    private void OnDuplicateMapResponse(DuplicateMapResponseDAO dao) => OnRefusal(dao.ResponseCode);

    /// <summary>
    /// Duplicate and delete answers both end here. OK changes nothing in the menu, which is redrawn
    /// only through Display; a refusal keeps the tiles, so their buttons have to be reset.
    /// </summary>
    private void OnRefusal(LobbyResponseCode code)
    {
        if (code != LobbyResponseCode.OK)
        {
            Notice.Show(code.GetDescription());
            view.ResetButtons();
        }
    }

    private IEnumerable<string> ImportedFiles() => Directory.EnumerateFiles(localMapPath);

    /// <summary>
    /// OfType drops the nulls that Read returns, so one malformed file does not keep the others
    /// from loading.
    /// </summary>
    private List<Map> LoadMapFromFile() => [.. ImportedFiles().Where(path => Path.GetExtension(path) != ".cmap").Select(Read<Map>).OfType<Map>()];

    private List<CompressedMap> LoadCompressedMapFromFile() =>
        [.. ImportedFiles().Where(path => Path.GetExtension(path) != ".map").Select(Read<CompressedMap>).OfType<CompressedMap>()];

    /// <summary>
    /// Only JSON errors become null. A file that cannot be opened still throws, out through
    /// OnCreatedView.
    /// </summary>
    private static T? Read<T>(string path) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path));
        }
        catch (JsonException error)
        {
            GameLog.Warning($"The map file {Path.GetFileName(path)} cannot be read: {error.Message}");
            return null;
        }
    }
}
