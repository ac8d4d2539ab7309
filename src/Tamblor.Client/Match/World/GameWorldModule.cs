/*
 * Turns a loaded map into a grid of cells with a pooled ground visual for each cell that is not
 * air, then keeps both in step as ground falls. The LOAD event drives LoadGround, which has to run
 * before objects are added, since it sets the pool handle and the theme. Drop and darken events
 * either remove ground at once or put its visuals on one of two fading lists, which the update
 * handlers work through each frame. Ground is looked up by cell key at height 0, and a key in the
 * dictionary means that the ground still stands.
 */
namespace Tamblor.Client.Match;

/// <summary>Builds the grid and its ground from the map, answers cell lookups, and shows the warnings and drops of cells.</summary>
public sealed class GameWorldModule : Module
{
    /// <summary>
    /// How long the fade to red lasts; DarkenSeconds is the same for the fade to black.
    /// </summary>
    private const int WarningSeconds = 2;
    private const int DarkenSeconds = 3;

    private const float GroundLayerHeight = -1;

    /// <summary>
    /// One instance for the module's whole life, since WORLD_PLANE hands it out; a load only sets
    /// its dimensions.
    /// </summary>
    private readonly WorldPlane plane = new(WorldPlane.SIZE);
    private readonly Dictionary<Vector3Int, MapCellProperties> mapCellsProperties = [];
    private readonly List<MapCellProperties> fadingCells = [];
    private readonly List<MapCellProperties> darkenCells = [];
    /// <summary>
    /// Every visual spawned, including those whose ground has dropped, so that unloading can return
    /// them all to the pool.
    /// </summary>
    private readonly List<VfxObject> objects = [];
    private IVfxSpawnHandle vfxSpawnHandle = null!;
    private Map current = new();
    /// <summary>
    /// The next ground's id: the first block gets 20000, the second 20001. A new load goes on
    /// counting.
    /// </summary>
    private ushort cellStartId = 20000;
    /// <summary>
    /// Once set, no new red warnings start and running ones turn white. Drops with dropNow still
    /// happen.
    /// </summary>
    private bool finished;

    protected override Task OnLoaded()
    {
        finished = false;
        if (VfxObject.vfxPoolInstance is null)
        {
            GameLog.Exception(new InvalidOperationException("VFX HANDLE IS NULL"));
        }

        GlobalEvents.Sub<Vector3>(EventConstants.Map.REMOVE_OBJECT, RemoveObject);
        GlobalEvents.RegisterPublisher<bool, Vector3Int>(EventConstants.Map.IS_IN_BOUNDS, IsInBounds);
        // Reads the field at each call, so the answer follows the latest load; before the first it
        // comes from the empty map.
        GlobalEvents.RegisterPublisher(EventConstants.Map.GET_THEME, () => current.theme);
        GlobalEvents.Sub<AddObjectData>(EventConstants.Map.ADD_OBJECT, data => AddObject(data.mapObject, data.position));
        GameEvents.OnStageChanged.Subscribe(OnStageChanged);
        GameEvents.OnDropCell.Subscribe(DropCell);
        GameEvents.OnCellDarken.Subscribe(OnCellDarken);
        GameEvents.OnBlockDrop.Subscribe(SetToWhite);
        OrvekEvents.onUpdate += OnOrvekUpdate;
        OrvekEvents.onUpdate += OnCellDarkenUpdate;
        GameLog.Error("<color=lime>MAP UTILITY => Loaded</color>");
        GameEvents.GetCell = DoGetCell;
        GlobalEvents.RegisterPublisher(EventConstants.Map.WORLD_PLANE, () => plane);
        GlobalEvents.Sub<Map>(EventConstants.Map.LOAD, LoadGround);
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        // The handlers go first, so that no fade touches a visual already returned to the pool.
        OrvekEvents.onUpdate -= OnOrvekUpdate;
        OrvekEvents.onUpdate -= OnCellDarkenUpdate;
        foreach (var ground in mapCellsProperties.Values)
        {
            ground.CancelDrop();
        }

        objects.ForEach(visual => visual.Return(vfxSpawnHandle));
        objects.Clear();
        Sky.Current = null;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Drops the height: ground placed at (3, -1, 4) has the key (3, 0, 4), the same as its cell.
    /// </summary>
    private static Vector3Int KeyOf(Vector3 position) => position.ClampY(0).ToCell();

    // Nothing is taken off the ground: a cell that goes is dropped. An instance method, so that the bus lets the
    // subscription go with the module.
    private void RemoveObject(Vector3 position)
    {
    }

    private MapCell? DoGetCell(Vector3 position) =>
        (plane ?? throw new InvalidOperationException("BAD INIT!")).GetCell(position);

    /// <summary>
    /// Looks at x and z only; the height does not matter.
    /// </summary>
    private bool IsInBounds(Vector3Int cell) => current.InBounds(cell.X, cell.Z);

    /// <summary>
    /// Entities of other kinds, and those without cell properties, are left out.
    /// </summary>
    private static IEnumerable<MapCellProperties> VisualsOf(IEnumerable<GameEntity> entities) =>
        entities.OfType<MapEntity>().Select(entity => entity.RenderProperties).OfType<MapCellProperties>();

    private void LoadGround(Map map)
    {
        // Checked before anything changes, so a map that is too large leaves the present one in
        // place.
        if (map.width > WorldPlane.SIZE || map.depth > WorldPlane.SIZE)
        {
            throw new ArgumentException($"The map '{map.name}' is {map.width} x {map.depth} cells, which is more than the grid holds.");
        }

        GameLog.Info("LOADING GROUNDDDD");

        // A game on the device puts its own pool in place once the world is up, and the ground comes from that.
        vfxSpawnHandle = VfxObject.vfxPoolInstance;
        // Has to be set before the loop, because AddObject picks each block's visual by the
        // current theme.
        current = map;
        plane.SetDimensions(map.width, map.depth);
        var theme = MapDatabase.GetThemeData(map.theme);
        Sky.Current = theme.sky;
        GameEvents.OnSkyboxLoaded.Invoke(theme.skyboxes.Value);

        // Centres the map on 0 for odd and even sizes: a width of 5 runs from -2 to 2, a width of
        // 4 from -2 to 1.
        for (var x = -(map.width / 2); x < map.width - map.width / 2; x++)
        {
            for (var z = -(map.depth / 2); z < map.depth - map.depth / 2; z++)
            {
                var ground = map.objects[map.GetIndex(x, 0, z)];
                var isGround = ground.id != (ushort)MapObject.Type.Air;
                // Air gets a cell too, one that cannot be crossed, so the grid has no holes; only
                // the visual is left out.
                var cell = plane.AddCell(new Vector3(x, 0, z), traversable: isGround)!;
                if (isGround)
                {
                    AddObject(ground, new Vector3(x, GroundLayerHeight, z));
                    cell.AddFlag(MapMetadata.TryGetMetadata(ground.id, out var metadata) ? metadata.flags : MapObject.Flags.None);
                }
            }
        }

        // Needs every cell in place, so it follows the loop. The tiles are fitted after it, once
        // each cell knows its neighbours.
        plane.CacheNeighbors();
        PhysicsWorld.Init(new Vector3(current.width, current.height, current.depth), plane);
        foreach (var cell in plane.allCells)
        {
            FitTile(cell);
        }

        GameEvents.OnMapLoad.Invoke(new Vector2(map.width, map.height), clear: false);
    }

    private void AddObject(MapObject mapObject, Vector3 position)
    {
        var key = KeyOf(position);
        if (mapCellsProperties.ContainsKey(key))
        {
            GameLog.Exception(new InvalidOperationException("Duplicate map cell entry"));
        }

        var visual = VfxObject.Spawn(vfxSpawnHandle, ObjectPoolDatabase.MapObjectKey(mapObject.id, current.theme), position);
        objects.Add(visual);
        mapCellsProperties[key] = new(visual.gameObject, visual.gameObject.GetAllInChildren<Renderer>(), cellStartId++);
    }

    /// <summary>
    /// Does nothing for a cell whose ground is air or has dropped, or whose object has no
    /// GroundTile.
    /// </summary>
    private void FitTile(MapCell cell)
    {
        if (mapCellsProperties.TryGetValue(cell.position, out var ground))
        {
            ground.gameObject.Get<GroundTile>()?.Fit(cell);
        }
    }

    /// <summary>The ground of a cell and the map entities on it; nothing where there is no ground.</summary>
    private IEnumerable<MapCellProperties> VisualsAt(Vector3Int key) => mapCellsProperties.TryGetValue(key, out var ground)
        ? [ground, .. VisualsOf(plane.GetCell(key)?.GetEntities() ?? [])]
        : [];

    /// <summary>
    /// The warning does not lead to the drop by itself; within this class the ground goes only on a
    /// call with dropNow true.
    /// </summary>
    private void DropCell(Vector3Int cellPosition, bool dropNow)
    {
        if (dropNow)
        {
            Drop(cellPosition);
        }
        else if (!finished)
        {
            StartFading(cellPosition, fadingCells);
        }
    }

    private void Drop(Vector3Int key)
    {
        // Comes before the removal, because VisualsAt finds nothing once the key is gone.
        foreach (var visual in VisualsAt(key))
        {
            visual.DropNow();
        }

        // A second drop of the same cell ends here, without sound or refitting.
        if (!mapCellsProperties.Remove(key, out var ground))
        {
            return;
        }

        Audio.Play3D("block-drop", key)?.Pitch = GameRandom.Range(0.75f, 1.25f);
        ground.gameObject.Get<GroundTile>()?.Expose();
        if (plane.GetCell(key) is { } cell)
        {
            cell.SetImpassable();
            // The ground beside the gap is fitted again, now that this cell is impassable.
            foreach (var neighbour in cell.Neighbours)
            {
                FitTile(neighbour);
            }
        }
    }

    private void OnCellDarken(Vector3 position) => StartFading(KeyOf(position), darkenCells);

    /// <summary>
    /// Start comes before the visual joins the list, as the update handlers ask from the next pass
    /// on how far it has faded.
    /// </summary>
    private void StartFading(Vector3Int key, List<MapCellProperties> fading)
    {
        foreach (var visual in VisualsAt(key))
        {
            visual.Start();
            fading.Add(visual);
        }
    }

    // A block lands on the cell whose key it rounds to in full, so one that comes to rest a layer up whitens nothing.
    private void SetToWhite(Vector3 position) => mapCellsProperties
        .GetValueOrDefault(new Vector3Int((int)MathF.Round(position.X), (int)MathF.Round(position.Y), (int)MathF.Round(position.Z)))
        ?.SetToWhite();

    private void OnStageChanged(CommonLogic.StageData data)
    {
        finished = data.currentStage == Stage.Finished;
        if (finished)
        {
            // Visuals whose warning has run its full time have left the fading list but are still
            // red, so the update handler would miss them. Those still fading are whitened there.
            foreach (var visual in mapCellsProperties.Keys.SelectMany(VisualsAt).Where(visual => visual.HasFaded(WarningSeconds)))
            {
                visual.SetToWhite();
            }
        }
    }

    private void OnOrvekUpdate()
    {
        // Runs backwards so that RemoveAt skips nothing: taking out index 1 of three moves the
        // last one to index 1, and that one has been handled.
        for (var i = fadingCells.Count - 1; i >= 0; i--)
        {
            if (finished)
            {
                fadingCells[i].SetToWhite();
                fadingCells.RemoveAt(i);
            }
            else if (fadingCells[i].HasFaded(WarningSeconds))
            {
                // Only the fading ends; the visual stays red until it drops or the game finishes.
                fadingCells.RemoveAt(i);
            }
            else
            {
                fadingCells[i].FadeToRedDelta();
            }
        }
    }

    private void OnCellDarkenUpdate()
    {
        for (var i = darkenCells.Count - 1; i >= 0; i--)
        {
            if (darkenCells[i].HasFaded(DarkenSeconds))
            {
                // Unlike a red warning, darkening passes: after its time the cell turns white
                // again.
                darkenCells[i].SetToWhite();
                darkenCells.RemoveAt(i);
            }
            else
            {
                darkenCells[i].FadeToBlackDelta();
            }
        }
    }

    /// <summary>
    /// What an ADD_OBJECT event carries. The visual is spawned at the full position, while its key
    /// ignores the height.
    /// </summary>
    public readonly record struct AddObjectData(MapObject mapObject, Vector3 position);
}
