/*
 * Turns the level's text into a map, prepares pools of models for its theme, and then fills the
 * grid and requests an entity for each object above the ground layer. Those entities come back
 * through OnAdded, which blocks their cell and attaches a pooled model, and OnRemoved undoes both.
 * The order in InitializeAsync matters: models are spawned by the keys that the pools were
 * prepared under, and cells can be marked only once the grid has its map.
 */
using Newtonsoft.Json;

namespace Tamblor.Client.LocalGame;

/// <summary>Loads the level's map into the grid, makes an entity of each object on it, and gives those their models.</summary>
public sealed class GridBasedMapSystem : EntitySystem<(CellFlagData, MapObjectComponentData)>, IAsyncInitializer
{
    /// <summary>
    /// These handles are null until InitializeAsync sets them, and OnAdded, OnRemoved and MarkCell
    /// rely on them.
    /// </summary>
    private IVfxPoolHandle vfxPoolHandle = null!;
    private IVfxSpawnHandle spawnHandle = null!;
    private Grid2D worldHandle = null!;
    private ICoreContext coreContext = null!;

    public async Task InitializeAsync(ICoreContext context)
    {
        coreContext = context;
        (worldHandle, spawnHandle, vfxPoolHandle) =
            (context.GetHandle<Grid2D>(), context.GetHandle<IVfxSpawnHandle>(), context.GetHandle<IVfxPoolHandle>());
        var map = Parse(context.GetInitializationData<GameStartParameters>().levelTextAsset);
        context.SetHandle(map);

        // The ground that "map-load" lays down is drawn from the match's own pools of the map's theme.
        await vfxPoolHandle.PrepareArchetypes(new([], [], [], []), map.theme, map.gameMode);
        await PoolMapObjects(vfxPoolHandle, map.theme);

        // The player may have left while the pools were loading.
        if (context.GetHandle<IRootSceneObjectProvider>().Root.IsAlive())
        {
            MapUtility.Load(map);
            // The grid must be filled before objects are created, since marking a cell that is not
            // set yet throws.
            worldHandle.SetMap(map);
            context.RaiseSystemEvent(new WorldCreationEventData());
            CreateObjects(context, map);
        }
    }

    public override void OnAdded(Entity entity)
    {
        var transform = Context.TransformOf(entity);
        MarkCell(entity, occupied: true);
        ref var prop = ref Data<MapObjectComponentData>(entity);
        // The key has to equal one that PoolMapObjects prepared; ThemeServing chose the theme by
        // the same rule as CombineThemeObjects.
        prop.vfxObject = VfxObject.Spawn(spawnHandle, PoolKey(prop.mapObject.id, prop.theme));
        prop.vfxObject.Transform.SetParent(transform);
        prop.vfxObject.Transform.LocalPosition = Vector3.Zero;
        if (prop.mapObject.rotation != 0)
        {
            // Turning the entity's transform turns the model with it, as the model is its child.
            transform.Rotation = Rotations.Euler(0, prop.mapObject.rotation, 0);
        }

        transform.SceneObject.Name += $" - MapObject [{prop.mapObject.id}]";
    }

    public override void OnRemoved(Entity entity)
    {
        // Takes back the count that OnAdded made. The cell is found from the present position, so
        // a collidable object must still stand in the cell it was added in, with its flag
        // unchanged.
        MarkCell(entity, occupied: false);
        ref var prop = ref Data<MapObjectComponentData>(entity);
        prop.vfxObject.Return(spawnHandle);
        prop.vfxObject = default;
    }

    /// <summary>Reads either of the two forms of a map file.</summary>
    internal static Map Parse(TextAsset? level)
    {
        var text = level?.Text ?? "";
        // A non-empty objs list marks the compressed form. A missing level becomes empty text,
        // which deserializes to null and ends in the exception below; malformed JSON throws from
        // the deserializer itself.
        var map = JsonConvert.DeserializeObject<CompressedMap>(text) is { objs.Count: > 0 } compressed
            ? Uncompressed(compressed) ?? JsonConvert.DeserializeObject<Map>(text)
            : JsonConvert.DeserializeObject<Map>(text);
        return map ?? throw new InvalidDataException($"Provided map {level} does not exist");
    }

    // A compressed form that does not unpack is read once more as the plain form.
    private static Map? Uncompressed(CompressedMap compressed)
    {
        try
        {
            return compressed.ToUncompressed();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static string PoolKey(ushort id, MapTheme theme) => $"{id}-{theme}";

    private static MapTheme ThemeServing(ushort id, MapTheme theme) =>
        MapDatabase.GetThemeData(theme).Contains(id) ? theme : MapTheme.Default;

    // The default theme fills in whatever the map's own theme has no look for.
    private static List<(MapObjectData Data, MapTheme Theme)> CombineThemeObjects(MapTheme theme)
    {
        var own = MapDatabase.GetThemeData(theme);
        GameLog.Warning("Combining default theme");
        // An id that both themes have is left out here and taken from the map's own theme below,
        // so it gets one pool. When the theme is the default one, this list is empty.
        var pairs = MapDatabase.GetThemeData(MapTheme.Default).mapObjects
            .Where(data => !own.Contains(data.id))
            .Select(data => (data, MapTheme.Default))
            .ToList();
        GameLog.Warning($"Combining theme {theme}");
        // DistinctBy keeps the first entry of an id, so that the theme does not prepare one key
        // twice.
        pairs.AddRange(own.mapObjects.DistinctBy(data => data.id).Select(data => (data, theme)));
        return pairs;
    }

    private static Task PoolMapObjects(IVfxPoolHandle pools, MapTheme theme)
    {
        var pairs = CombineThemeObjects(theme);
        var preparations = new List<Task>(pairs.Count);
        foreach (var (data, serving) in pairs)
        {
            // Air needs no pool, because CreateObjects makes no entity for it.
            if (data.id == (ushort)MapObject.Type.Air)
            {
                GameLog.Warning("[WARNING!!!] There are AIR objects in this map file");
                continue;
            }

            preparations.Add(pools.PrepareForUse(PoolKey(data.id, serving), data.reference.AssetGUID));
        }

        // The preparations are started together and awaited as one, so a failed one also fails
        // InitializeAsync before the grid is filled.
        return Task.WhenAll(preparations);
    }

    private static void CreateObjects(ICoreContext context, Map map)
    {
        // Columns are centred on the origin: a width of 5 gives x from -2 to 2, a width of 4 from
        // -2 to 1. Layer 0 is skipped because SetMap reads it as ground, and objects of higher
        // layers are placed at height 0 too.
        var slots =
            from x in Enumerable.Range(-(map.width / 2), map.width)
            from z in Enumerable.Range(-(map.depth / 2), map.depth)
            from y in Enumerable.Range(0, map.height).Skip(1)
            select (Position: new Vector3(x, 0, z), Index: map.GetIndex(x, y, z));
        foreach (var (position, index) in slots)
        {
            // A map with fewer objects than its dimensions promise is tolerated: the gap is logged
            // and the loop goes on.
            if (map.objects.ElementAtOrDefault(index) is not { } mapObject)
            {
                Console.WriteLine($"[1] No indexed block at {index}");
            }
            else if (mapObject.id != (ushort)MapObject.Type.Air)
            {
                context.CreateEntityDeferred(Archetypes.MapProp(position, mapObject, ThemeServing(mapObject.id, map.theme)));
            }
        }
    }

    // Cell tracking leaves water and air unmarked, but an object that stands there blocks the way too.
    private void MarkCell(Entity entity, bool occupied)
    {
        if (Data<CellFlagData>(entity).IsCollidable)
        {
            // This is a copy, so the changed count has to be written back with SetCell. Counting
            // instead of setting a flag keeps the cell blocked until the last figure in it is
            // gone.
            var cell = worldHandle.GetCell(Context.TransformOf(entity).Position);
            if (occupied)
            {
                cell.AddPhysicalFigure();
            }
            else
            {
                cell.RemovePhysicalFigure();
            }

            worldHandle.SetCell(cell);
        }
    }
}
