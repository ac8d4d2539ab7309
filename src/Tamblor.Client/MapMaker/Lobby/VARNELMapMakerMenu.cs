/*
 * Rebuilds its tiles from nothing on each Display: Clear empties the holder, the local maps are
 * added to the given ones, and each map gets a tile. Lists handed to SetLocalMaps are kept by
 * reference and show from the next Display on. Highlighting and button resets act on the tiles of
 * the latest Display.
 */
namespace Tamblor.Client.MapMaker;

/// <summary>The player's maps as tiles, and a tile for a new one while a slot is free.</summary>
public sealed class VARNELMapMakerMenu : Menu
{
    public required RectTransform holder;
    public required SceneObject loadingIndicator;

    private readonly List<MapMakerMenuElement> existingMaps = [];
    private List<Map> localMaps = [];
    private List<CompressedMap> localCompressedMaps = [];

    public override string Name => "header-mapmaker".ToLsTag();

    public IReadOnlyList<MapMakerMenuElement> ExistingMaps => existingMaps;

    public void SetLocalMaps(List<Map> maps, List<CompressedMap> compressedMaps) => (localMaps, localCompressedMaps) = (maps, compressedMaps);

    public void SetLoading(bool loading) => loadingIndicator.SetActive(loading);

    public void Display(IEnumerable<MapInfo> infos, IUserSessionData userSession)
    {
        Clear();
        var maps = infos.ToList();
        // Counted before the local maps join the list, so they take up no slot. With 3 given maps,
        // 2 local ones and 4 slots, 3 < 4 holds and the holder gets 5 map tiles and the empty one.
        int shownCount = maps.Count;
        int slotCount = userSession.MapMakerSlot;
        CreateLocalMapInfo(maps);
        foreach (var info in maps)
        {
            var tile = AssetDB.GetTemplate(MapMakerMenuElement.Template).Instantiate(holder);
            var element = tile.Get<MapMakerMenuElement>() ?? throw new InvalidOperationException("Map maker map element is invalid!");
            element.Display(info, shownCount < slotCount);
            existingMaps.Add(element);
        }

        if (shownCount < slotCount)
        {
            AssetDB.GetTemplate(MapMakerEmptyMapElement.Template).Instantiate(holder);
        }
    }

    public void Clear()
    {
        // Goes from the last child down, so a child that leaves the holder at once does not shift
        // the indexes still to come. This also removes the empty tile, which existingMaps does not
        // hold.
        for (int i = holder.ChildCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i).SceneObject;
            child.SetActive(false);
            child.Destroy();
        }

        existingMaps.Clear();
    }

    public void ResetButtons() => existingMaps.ForEach(element => element.ResetButtons());

    public void SelectElement(MapMakerMenuElement selected) => existingMaps.ForEach(element => element.SetHighlighted(element == selected));

    private void CreateLocalMapInfo(List<MapInfo> maps)
    {
        // The name doubles as the id, because the component finds a local map by its name.
        maps.AddRange(localMaps.Select(map => new MapInfo { name = map.name, id = map.name, version = 1, theme = map.theme, gameMode = map.gameMode }));
        maps.AddRange(localCompressedMaps.Select(map => new MapInfo { name = map.n, id = map.n, version = 1, theme = map.mt, gameMode = map.gm }));
    }
}
