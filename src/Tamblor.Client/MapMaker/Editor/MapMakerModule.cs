/*
 * Keeps the map under edit as data and as a scene: Map.objects is what gets loaded and saved,
 * mapMakerObjects is what edits change, and createdObjects shows the filled cells. A LOAD event
 * fetches the theme's templates when the theme has changed, then LoadMap validates each slot and
 * builds the scene. Placements and turns arrive over the bus, change mapMakerObjects and the
 * scene, and announce UPDATED. ApplyMapMakerObjects copies the edits back into Map.objects before
 * the map is handed out or saved. Ids must be in objectDataById before templates load, and
 * templates must be loaded before objects are created.
 */
using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>
/// The map being edited: one value for every slot, the scene objects that show them, and the placements, turns, resets, saves and
/// exits that the other parts of the editor ask for over the bus.
/// </summary>
public sealed class MapMakerModule : Module
{
    private const float PlacementPunch = 1.1f;
    /// <summary>
    /// Shared by the punch of a placed object and by the ground chunks, which get it in their
    /// constructor.
    /// </summary>
    private const float PlacementSeconds = 0.6f;
    /// <summary>
    /// Added to a cell's height to get its world height, so cell height 0 stands at -1 and cell
    /// height 1 at 0.
    /// </summary>
    private const float GroundHeight = -1;
    private const float SnapDegrees = 45;
    private const string DestructionEffect = "destruction";
    private const float DestructionSeconds = 1;

    /// <summary>
    /// Ids that validation replaces on load: with ground at the bottom level, with air above it.
    /// </summary>
    private static readonly HashSet<ushort> obsoleteIds = [10011, 10010, 17];

    /// <summary>
    /// Indexed by Map.GetIndex, like Map.objects. UPDATED hands out this very array, so a listener
    /// that keeps it sees later edits until LoadMap puts a new array in its place.
    /// </summary>
    private MapMakerObject[] mapMakerObjects = [];
    private MapMakerData current = null!;
    /// <summary>
    /// The theme the templates were last loaded for. It is held apart from current, so a theme
    /// changed in place on the same map data still counts as a change at the next LOAD.
    /// </summary>
    private MapTheme lastMapTheme;
    /// <summary>
    /// Holds filled cells only; a cell of air has no entry, which is how removal and turning know
    /// there is nothing to do.
    /// </summary>
    private readonly Dictionary<Vector3Int, SceneObject> createdObjects = [];
    private readonly Dictionary<ushort, AddressablesToken<Template>> templates = [];
    private readonly Dictionary<ushort, MapMakerObjectData> objectDataById = [];
    private SceneObject? root;
    private bool shouldSave;
    private Tween scaleTween;

    // Every cell's own punch, so that it ends with the object that a removal or a clean destroys under it.
    private readonly Dictionary<Vector3Int, Tween> punches = [];
    /// <summary>
    /// Saves sent since the last edit and not yet answered. An edit sets it to 0, which tells
    /// OnSaveResponse that the answer is for an older state of the map.
    /// </summary>
    private int pendingSaves;
    /// <summary>
    /// Result of the latest local save, made only in the Dev environment; it decides which notice a
    /// refused save shows.
    /// </summary>
    private bool savedLocally;
    private readonly GroundChunks chunks = new(PlacementSeconds);
    private readonly VFXPooler pooler = new();
    private bool poolerReady;

    private Map Map => current.map;

    protected override async Task OnLoaded()
    {
        root = new SceneObject("map objects root");
        chunks.Attach(root);
        OrvekEvents.onUpdate += JoinGround;
        await GlobalEvents.Await(Keys.RESOURCES_LOADED);
        GameLog.Info("LOADING MAP MAKER COMPONENT");
        foreach (var data in MapMakerDatabase.GetObjects())
        {
            // One palette entry can stand for several ids, and each of them leads back to it. If
            // two entries share an id, the later one wins.
            data.GetAllId().ForEach(id => objectDataById[id] = data);
        }

        // The first LOAD is taken by this wait and the lasting subscription is made further down,
        // after LoadMap, so the first map is not built twice.
        current = await GlobalEvents.Await<MapMakerData>(Keys.LOAD);
        lastMapTheme = Map.theme;
        // Must be registered before LoadMap, because the palette asks for the current data while
        // it handles LOADED.
        GlobalEvents.RegisterPublisher(Keys.GET_CURRENT_DATA, OnGetCurrentData);
        await PopulateTemplates(reportProgress: false);
        LoadMap();

        GlobalEvents.Sub<MapMakerData>(Keys.LOAD, LoadMapMakerData);
        GlobalEvents.Sub<(Vector3Int, MapMakerObject)>(Keys.SET_OBJECT, SetObject);
        GlobalEvents.Sub<IReadOnlyList<(Vector3Int, MapMakerObject)>>(Keys.SET_OBJECTS, SetObjects);
        GlobalEvents.Sub<(Vector3Int, float)>(Keys.ROTATE_OBJECT, RotateObject);
        GlobalEvents.Sub(Keys.CLEAR, AskToReset);
        GlobalEvents.Sub(Keys.ATTEMPT_EXIT, OnAttemptingExit);
        GlobalEvents.Sub(Keys.SAVE, OnAttemptSave);
        GlobalEvents.Sub<bool>(Keys.SET_SHOULD_SAVE, SetShouldSave);
        LobbyConnection.Sub<SaveMapResponseDAO>(LobbyProtocol.SaveMap, OnSaveResponse);

        // What is taken away goes up in a puff, from the pools that a game of this theme and mode would have.
        await pooler.Init();
        await pooler.PrepareArchetypes(new InstanceEntityArchetypes(), Map.theme, Map.gameMode);
        VfxObject.SetVfxPooler(pooler);
        // Edits can already arrive while the pools are being prepared; until this is set,
        // RemoveObject takes objects away without a puff.
        poolerReady = true;
    }

    protected override Task OnUnloaded()
    {
        // The frame callback goes first, so that no update reaches the chunks during the teardown.
        // The objects are then destroyed before the templates they were made from are released,
        // and the root goes last.
        OrvekEvents.onUpdate -= JoinGround;
        CleanMap();
        ReleaseTemplates();
        poolerReady = false;
        pooler.Dispose();
        root?.Destroy();
        root = null;
        return Task.CompletedTask;
    }

    /// <summary>Whether the map has edits that no answer of the lobby has confirmed yet.</summary>
    public bool HasUnsavedChanges => shouldSave;

    private void SetShouldSave(bool value)
    {
        shouldSave = value;

        // An edit after a save was sent is not in what the lobby stores.
        if (value)
        {
            // Only an edit clears the count. OnSaveResponse also fires this event with false after
            // a good save, and that must leave other pending saves counted.
            pendingSaves = 0;
        }
    }

    private MapMakerData OnGetCurrentData()
    {
        // Edits live in mapMakerObjects only, so without this copy the asker would get the map as
        // it was at the last load or save.
        ApplyMapMakerObjects();
        return current;
    }

    private async Task PopulateTemplates(bool reportProgress)
    {
        ReleaseTemplates();
        GameLog.Info($"Loading the templates of theme {Map.theme}");
        var (theme, fallback) = (MapDatabase.GetThemeData(Map.theme), MapDatabase.GetThemeData(MapTheme.Default));
        int counter = 0;
        foreach (ushort id in objectDataById.Keys.ToList())
        {
            // The map's own theme is tried first and the default theme fills its gaps; an id that
            // neither knows stops the load.
            if (!theme.TryGetMapObjectData(id, out var visual) && !fallback.TryGetMapObjectData(id, out visual))
            {
                throw new KeyNotFoundException($"Could not find id {id} in Theme {Map.theme} or default theme!");
            }

            templates[id] = await AddressablesUtility.GetAssetAsync<Template>(visual.reference.AssetGUID);
            if (reportProgress)
            {
                // Reported before the counter moves, so 40 ids give 0 up to 39/40. The closing 1
                // comes from Reload, once the map is built as well.
                ProgressData.Report((float)counter / objectDataById.Count, "");
            }

            counter++;
        }
    }

    private void ReleaseTemplates()
    {
        foreach (var lease in templates.Values)
        {
            lease.Dispose();
        }

        templates.Clear();
    }

    private void LoadMapMakerData(MapMakerData data)
    {
        bool themeChanged = data.map.theme != lastMapTheme;
        GameLog.Info($"[MMM] Loading map maker data theme {data.map.theme} and current theme is {lastMapTheme}... should populate? {themeChanged}");
        current = data;
        lastMapTheme = data.map.theme;
        // Templates depend only on the theme, so a map of the same theme, such as one just reset,
        // is rebuilt at once from those already held.
        if (!themeChanged)
        {
            LoadMap();
            return;
        }

        Reload().CatchExceptions();

        async Task Reload()
        {
            await PopulateTemplates(reportProgress: true);
            LoadMap();
            ProgressData.Report(1, "");
        }
    }

    private void LoadMap()
    {
        // Works on Map.objects before its length has been checked, which is why
        // ReplaceAirWithGround tests each slot against the length itself.
        ReplaceAirWithGround();
        CleanMap();
        var theme = MapDatabase.GetThemeData(Map.theme);
        GameLog.Info($"[MMM] Loading map theme {Map.theme}...");
        var skyboxes = theme.skyboxes.Value;
        GameLog.Info($"Skybox materials ({skyboxes.Length}):");
        foreach (var material in skyboxes)
        {
            GameLog.Info($"- {material.Shading} {material.Color}");
        }

        Sky.Current = theme.sky;
        GlobalEvents.Fire(EventConstants.Map.LOAD_SKYBOX, skyboxes);
        Soundtrack.Stop();
        // The loop below indexes a slot for each cell, so the array must match the map's
        // dimensions exactly.
        if (Map.objects.Length == 0 || Map.objects.Length != Map.width * Map.depth * Map.height)
        {
            throw new InvalidDataException($"MAP {Map.name} FOR ID {current.id} HAS NO OBJECTS");
        }

        mapMakerObjects = new MapMakerObject[Map.objects.Length];
        foreach (var cell in Cells())
        {
            int slot = Map.GetIndex(cell.X, cell.Y, cell.Z);
            var valid = ValidateMapObject(Map.gameMode, Map.objects[slot], cell);
            // The corrected object is written back, so the saved data and the editor's copy start
            // out equal.
            Map.objects[slot] = valid;
            mapMakerObjects[slot] = MapMakerObject.From(valid);
            if (valid.id != 0)
            {
                CreateObject(mapMakerObjects[slot], cell, withEffect: false);
            }
        }

        // A second pass, because FitGround reads the ids of all eight neighbours and they are
        // complete only now. Tiles join the chunks here with placed false, since CreateObject adds
        // them only when it runs with an effect.
        foreach (var (cell, shown) in createdObjects)
        {
            FitGround(cell);
            if (cell.Y == 0 && shown.Get<GroundTile>() is { } tile)
            {
                chunks.Add(cell, tile, placed: false);
            }
        }

        // The count publisher, the object publisher and the filled array must be in place before
        // LOADED, whose handlers may query them straight away.
        GlobalEvents.RegisterPublisher<int, ushort>(Keys.GET_OBJECT_COUNT, OnGetObjectCount);
        GlobalEvents.RegisterPublisher<MapMakerObject, Vector3Int>(Keys.GET_OBJECT_AT, OnGetObjectAt);
        GlobalEvents.Fire(Keys.LOADED, Map);
        GlobalEvents.Fire(Keys.UPDATED, mapMakerObjects);
    }

    private IEnumerable<Vector3Int> Cells()
    {
        // Cells are centred on the origin: a width of 5 gives x from -2 to 2, and a width of 4
        // gives -2 to 1. Subtracting the halved width, rather than halving twice, keeps the last
        // column of an odd width.
        for (int x = -(Map.width / 2); x < Map.width - Map.width / 2; x++)
        {
            for (int z = -(Map.depth / 2); z < Map.depth - Map.depth / 2; z++)
            {
                for (int y = 0; y < Map.height; y++)
                {
                    yield return new Vector3Int(x, y, z);
                }
            }
        }
    }

    private MapObject ValidateMapObject(GameMode gameMode, MapObject? mapObject, Vector3Int cell) =>
        ValidateMapObject(gameMode, mapObject, cell, objectDataById);

    /// <summary>Puts every slot right that a map made elsewhere, or by an older editor, may have wrong.</summary>
    internal static MapObject ValidateMapObject(GameMode gameMode, MapObject? mapObject, Vector3Int cell,
        IReadOnlyDictionary<ushort, MapMakerObjectData> objectDataById)
    {
        // The bottom level is never left empty by validation, so whatever is rejected there
        // becomes ground and whatever is rejected higher up becomes air.
        ushort fallback = cell.Y <= 0 ? MapObject.GroundId : (ushort)0;
        if (mapObject is null || obsoleteIds.Contains(mapObject.id))
        {
            return new MapObject(fallback);
        }

        if (mapObject.id == 0)
        {
            return cell.Y <= 0 ? new MapObject(MapObject.GroundId) : mapObject;
        }

        if (!objectDataById.TryGetValue(mapObject.id, out var data))
        {
            throw new InvalidDataException($"COULD NOT FIND OBJECT DATA WITH ID {mapObject.id}, DATA IS CURRENTLY: \n- "
                + string.Join("\n-", objectDataById.Select(entry => $"{entry.Key} | {entry.Value.name}")));
        }

        // An object that the mode does not allow loses its id but keeps its rotation; above the
        // bottom level it becomes id 0 and LoadMap shows nothing for it.
        var result = new MapObject(data.IsAvailableIn(gameMode) ? mapObject.id : fallback, mapObject.rotation);
        float remainder = result.rotation % SnapDegrees;
        if (remainder > 0)
        {
            // Adds half a step and cuts off what exceeds a whole one, which rounds to the nearest
            // multiple of 45. For 50 that is 72.5 - 27.5 = 45, for 70 it is 92.5 - 2.5 = 90, and a
            // halfway 22.5 goes up to 45.
            float snapped = result.rotation + (SnapDegrees / 2) - ((result.rotation + (SnapDegrees / 2)) % SnapDegrees);
            GameLog.Info($"MAP OBJ ID {result.id} ROTATION IS {result.rotation}, SHOULD BE {snapped}");
            result.rotation = snapped;
        }

        return result;
    }

    private void ReplaceAirWithGround()
    {
        for (int x = -(Map.width / 2); x < Map.width - Map.width / 2; x++)
        {
            for (int z = -(Map.depth / 2); z < Map.depth - Map.depth / 2; z++)
            {
                int slot = Map.GetIndex(x, 0, z);
                // The pattern matches both a missing object and one with id 0.
                if (slot < Map.objects.Length && Map.objects[slot] is not { id: not 0 })
                {
                    Map.objects[slot] = new MapObject(MapObject.GroundId);
                }
            }
        }
    }

    private void JoinGround() => chunks.Update();

    private void CleanMap()
    {
        GameLog.Info($"CLEANING {createdObjects.Count} OBJECTS");
        chunks.Clear();
        foreach (var punch in punches.Values)
        {
            // Cancelled before the objects are destroyed, so that no tween goes on scaling a
            // transform that is gone.
            punch.Cancel();
        }

        punches.Clear();
        foreach (var shown in createdObjects.Values)
        {
            shown.DestroyNow();
        }

        createdObjects.Clear();
    }

    /// <summary>
    /// Only shows the object; the caller writes the slot. With the effect it also joins the ground
    /// chunks as newly placed, plays its sound and punches its scale, while LoadMap passes false
    /// and adds the tiles itself after fitting them.
    /// </summary>
    private void CreateObject(MapMakerObject mapObject, Vector3Int cell, bool withEffect)
    {
        if (!templates.TryGetValue(mapObject.id, out var lease))
        {
            throw new KeyNotFoundException($"CANNOT FIND TOKEN FOR ID {mapObject.id}");
        }

        var shown = lease.item.Instantiate(root?.Transform);
        shown.Transform.Position = new Vector3(cell.X, cell.Y + GroundHeight, cell.Z);
        shown.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, mapObject.rotation * Maths.DegreesToRadians);
        shown.SetActive(true);
        createdObjects[cell] = shown;
        if (withEffect && cell.Y == 0 && shown.Get<GroundTile>() is { } tile)
        {
            chunks.Add(cell, tile, placed: true);
        }

        if (withEffect)
        {
            if (SoundOf(mapObject.id) is { } sound)
            {
                Audio.Play(sound);
            }
            else
            {
                GameLog.Info($"No sound for map object id {mapObject.id}");
            }

            scaleTween = punches[cell] = Tween.Scale(shown.Transform, shown.Transform.LocalScale, Vector3.One * PlacementPunch, PlacementSeconds)
                .SetEase(TweenEaseType.Punch);
        }
    }

    /// <summary>A new tile, and the tiles beside it, may have gained or lost the water or the edge that shows their sides.</summary>
    private void FitAround(Vector3Int cell)
    {
        // Covers the cell and its eight neighbours at the bottom level. FitGround skips those
        // without a ground tile, so a cell just emptied costs nothing.
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                FitGround(new Vector3Int(cell.X + dx, 0, cell.Z + dz));
            }
        }
    }

    /// <summary>
    /// Shows a ground tile's cliff only at the map's edge and its bank only beside water, as the arena does: the sides of the tiles
    /// within are hidden below their neighbours, and drawing them all is most of a large map's triangles.
    /// </summary>
    private void FitGround(Vector3Int cell)
    {
        if (cell.Y != 0 || !createdObjects.TryGetValue(cell, out var shown) || shown.Get<GroundTile>() is not { } tile)
        {
            return;
        }

        var (atEdge, atWater) = (false, false);
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                var (x, z) = (cell.X + dx, cell.Z + dz);
                if ((dx, dz) == (0, 0))
                {
                    continue;
                }

                // A neighbour outside the map counts as id 0, just like air inside it, so both
                // make an edge. A corner tile of a 5 by 5 map has five such neighbours, and one is
                // enough.
                ushort id = Map.InBounds(x, z) ? mapMakerObjects[Map.GetIndex(x, 0, z)].id : (ushort)0;
                atEdge |= id == 0;
                atWater |= MapMetadata.TryGetMetadata(id, out var metadata) && metadata.flags.HasFlag(MapObject.Flags.Liquid);
            }
        }

        // The top that a cell shows never changes with its neighbours, only its sides, which are drawn apart from the blocks.
        var top = tile.top.Mesh;
        tile.Fit(cell.X, cell.Z, atEdge, atWater);
        if (tile.top.Mesh != top)
        {
            // The chunks are told only when fitting really swapped the top's mesh, which spares
            // them work for tiles whose sides alone changed.
            chunks.Changed(cell);
        }
    }

    /// <summary>
    /// Null means that the id has no sound, which CreateObject logs instead of playing one.
    /// </summary>
    internal static string? SoundOf(ushort id) => id switch
    {
        1 or 2 or 3 or 4 or 17 => "mapmaker-place-ground",
        5 => "mapmaker-place-crate",
        6 => "mapmaker-place-water",
        7 => "mapmaker-place-bush",
        9 or 24 => "mapmaker-place-wall",
        13 or 23 or 25 or 26 => "mapmaker-place-destructible",
        _ => null,
    };

    private void SetObject((Vector3Int Cell, MapMakerObject Object) placement) => SetObjectInternal(placement.Object, placement.Cell, notify: true);

    private void SetObjects(IReadOnlyList<(Vector3Int Cell, MapMakerObject Object)> placements)
    {
        GameLog.Info($"WILL SET IN BULK {placements.Count} PLACEMENTS");
        foreach (var (cell, mapObject) in placements)
        {
            SetObjectInternal(mapObject, cell, notify: false);
        }

        // Sent once after the whole batch, so that listeners recount one time and not once per
        // placement.
        GlobalEvents.Fire(Keys.UPDATED, mapMakerObjects);
    }

    private void SetObjectInternal(MapMakerObject mapObject, Vector3Int cell, bool notify)
    {
        // The cast turns a negative height into a huge number, -1 into 4294967295, so one
        // comparison rejects heights below 0 and above the top.
        if (!Map.InBounds(cell.X, cell.Z) || (uint)cell.Y >= Map.height)
        {
            GameLog.Info("<color=red>OUT OF BOUNDS</color>");
            return;
        }

        // Placing replaces: the old object goes first, and an id of 0 stops there, which is how
        // erasing works.
        RemoveObject(cell);
        if (mapObject.id != 0)
        {
            CreateObject(mapObject, cell, withEffect: true);
        }

        // Must come before FitAround, which reads the new id from this array to decide on edges
        // and banks.
        mapMakerObjects[Map.GetIndex(cell.X, cell.Y, cell.Z)] = mapObject;
        if (cell.Y == 0)
        {
            FitAround(cell);
        }

        if (notify)
        {
            GlobalEvents.Fire(Keys.UPDATED, mapMakerObjects);
        }
    }

    private void RemoveObject(Vector3Int cell)
    {
        // An empty cell ends here, with no puff and no change to the map data.
        if (!createdObjects.Remove(cell, out var shown))
        {
            return;
        }

        if (punches.Remove(cell, out var punch))
        {
            punch.Cancel();
        }

        if (poolerReady)
        {
            // Spawned while the object still exists, since the puff takes its position and
            // rotation from it.
            VfxObject.Spawn(pooler, DestructionEffect, shown.Transform.Position, DestructionSeconds).Transform.Rotation = shown.Transform.Rotation;
        }

        shown.DestroyNow();
        chunks.Remove(cell);
        Map.objects[Map.GetIndex(cell.X, cell.Y, cell.Z)] = new MapObject(MapObject.Type.Air);
    }

    private void RotateObject((Vector3Int Cell, float Delta) turn)
    {
        if (!createdObjects.TryGetValue(turn.Cell, out var shown))
        {
            return;
        }

        shown.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn.Delta * Maths.DegreesToRadians);
        chunks.Changed(turn.Cell);
        int slot = Map.GetIndex(turn.Cell.X, turn.Cell.Y, turn.Cell.Z);
        // The angle is summed without wrapping, so 315 turned by 45 is stored as 360. The entry is
        // a value, so the changed copy has to be written back to its slot.
        mapMakerObjects[slot] = mapMakerObjects[slot] with { rotation = mapMakerObjects[slot].rotation + turn.Delta };
        GlobalEvents.Fire(Keys.UPDATED, mapMakerObjects);
    }

    /// <summary>
    /// Expects a cell within the map, as the index is used just as it comes.
    /// </summary>
    private MapMakerObject OnGetObjectAt(Vector3Int cell) => mapMakerObjects[Map.GetIndex(cell.X, cell.Y, cell.Z)];

    /// <summary>
    /// Id 0 always answers 0, so empty slots are not counted as objects.
    /// </summary>
    private int OnGetObjectCount(ushort id) => id == 0 ? 0 : MapMakerObject.CountOf(mapMakerObjects, [id]);

    /// <summary>
    /// Builds a fresh array of fresh objects that carry id and rotation only, so later edits do not
    /// reach it until the next call.
    /// </summary>
    private void ApplyMapMakerObjects() => Map.objects = [.. mapMakerObjects.Select(entry => entry.ToData())];

    private void AskToReset() => ChoiceDialog.Show(new ChoiceDialogData(
        "qy-auth-response-header-taken".ToLsTag(),
        "map-maker-clear-map".ToLsTag(),
        [new ChoiceOption(null, "no".ToLsTag(), ChoiceOption.ButtonColor.Red), new ChoiceOption(ResetMap, "yes".ToLsTag())]));

    private void ResetMap()
    {
        CleanMap();
        // Every slot starts as air and the next line lays the ground. The LOAD event then comes
        // back to LoadMapMakerData, which rebuilds mapMakerObjects and the scene from this data.
        Map.objects = [.. Enumerable.Range(0, Map.width * Map.depth * Map.height).Select(_ => new MapObject(MapObject.Type.Air))];
        ReplaceAirWithGround();
        GlobalEvents.Fire(Keys.ON_CLEAR);
        GlobalEvents.Fire(Keys.LOAD, current);
    }

    private void OnAttemptingExit()
    {
        if (!shouldSave)
        {
            GlobalEvents.Fire(Keys.EXIT);
            return;
        }

        ChoiceDialog.Show(new ChoiceDialogData(
            "qy-auth-response-header-taken".ToLsTag(),
            "map-maker-quit-prompt".ToLsTag(),
            [
                new ChoiceOption(() => GlobalEvents.Fire(Keys.EXIT), "quit".ToLsTag(), ChoiceOption.ButtonColor.Red),
                new ChoiceOption(null, "cancel".ToLsTag()),
            ]));
    }

    private void OnAttemptSave()
    {
        if (!shouldSave)
        {
            Notice.Show("map-maker-no-changes-detected".ToLsTag());
            return;
        }

        // Needed before the count, which reads Map.objects and not the edited array.
        ApplyMapMakerObjects();
        // Counts the empty cells of the bottom level. The index runs over x first, then height,
        // then depth: with width 3 and height 2, column 4 is x 1 in the second row, so slot 1 + 6
        // * 1 = 7.
        int air = Enumerable.Range(0, Map.width * Map.depth).Count(column =>
            Map.objects[(column % Map.width) + (Map.width * Map.height * (column / Map.width))] is not { id: not 0 });
        if (air == 0)
        {
            SaveInternal();
            return;
        }

        ChoiceDialog.Show(new ChoiceDialogData(
            "qy-auth-response-header-taken".ToLsTag(),
            "map-maker-air-tiles-present".ToLsTag().LocalizeVariable(air) + "\n" + "map-maker-air-choice".ToLsTag(),
            [
                new ChoiceOption(SaveInternal, "map-maker-save-anyway".ToLsTag(), ChoiceOption.ButtonColor.Red),
                new ChoiceOption(ReplaceAndSave, "map-maker-replace-air".ToLsTag()),
            ]));
    }

    private void ReplaceAndSave()
    {
        // Fills the data that OnAttemptSave has just copied, right before it is sent.
        ReplaceAirWithGround();
        SaveInternal();
    }

    private void SaveInternal()
    {
        if (Config.Environment == Environments.Dev)
        {
            savedLocally = MapUtility.SaveMap(Map);
        }

        pendingSaves++;
        LobbyConnection.Send(PacketFactory.Maps.Save(current.id, Map.ToCompressed()));
    }

    /// <summary>
    /// An accepted save confirms only what was sent: when the player went on editing while it was on its way, the map stays unsaved,
    /// so that leaving still asks.
    /// </summary>
    private void OnSaveResponse(SaveMapResponseDAO dao)
    {
        // Save, edit, answer gives 1, then 0, so the map stays unsaved even when the answer is OK.
        // Save, answer gives 1, and an OK then clears the flag.
        bool unchangedSinceSend = pendingSaves > 0;
        pendingSaves = Math.Max(0, pendingSaves - 1);
        if (dao.ResponseCode == LobbyResponseCode.OK)
        {
            Notice.Show("map-maker-map-saved".ToLsTag());
            shouldSave = !unchangedSinceSend;
            GlobalEvents.Fire(Keys.SET_SHOULD_SAVE, shouldSave);
            return;
        }

        if (Config.Environment == Environments.Dev && savedLocally)
        {
            Notice.Show("Map saved locally");
        }
        else
        {
            Notice.Show(dao.ResponseCode.GetDescription());
            GameLog.Warning($"SOMETHING WRONG WITH SAVE MAP RESPONSE???!!! {dao.ResponseCode}");
        }

        shouldSave = true;
        // This module listens to the event too, so SetShouldSave also drops the count of pending
        // saves.
        GlobalEvents.Fire(Keys.SET_SHOULD_SAVE, true);
    }
}
