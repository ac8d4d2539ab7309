/*
 * Boots the client's game modules in-process and spawns entities from serialized records, so a
 * test can drive them without a server. The constructor loads the modules, builds the map from
 * letter rows, announces the start and only then hooks Tick to the fixed update. Bomb, Item and
 * the map letters all go through Spawn, which writes a record, reads it back as an entity and runs
 * its start-up calls. Disposing needs the game driver still running, because unloading waits on
 * it.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.Tweening;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.Content.LocalGame;
using ItemType = Tamblor.Common.Game.ItemType;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Playthrough.Tests;

/// <summary>The world's real modules on a map drawn in letters, with no server: the test hands the entities their records.</summary>
internal sealed class TestArena : IVisualsPooler, IDisposable
{
    /// <summary>
    /// Starts from the shared legend; the indexer adds these two letters, or replaces them if they
    /// are already there.
    /// </summary>
    private static readonly Dictionary<char, Kind> Legend = new(LevelMaps.Legend) { ['g'] = Kind.GoldenCrate, ['^'] = Kind.Spike_Tile };

    private readonly GameDriver game;
    /// <summary>
    /// Order matters: the constructor casts the first entry to GameRootModule, Camera casts the
    /// last, and Dispose unloads from the end.
    /// </summary>
    private readonly Module[] modules =
        [new GameRootModule(), new GameplayResourcesModule(), new GameWorldModule(), new GameCameraModule()];
    private readonly BombsPooler bombs;
    private readonly MapTheme theme;
    private ushort nextId = 1;

    /// <summary>The rows run from the far side to the near one. A space is air, and '~' is water.</summary>
    public TestArena(GameDriver game, MapTheme theme, params string[] rows)
    {
        (this.game, this.theme) = (game, theme);
        OrvekEvents.Init();
        Tween.Initialize();
        AssetCatalog.Require<CosmeticItemDatabase>(CosmeticItemDatabase.Key).Init();
        GlobalEvents.RegisterPublisher<AudioListener?>(EventConstants.Audio.GET_LISTENER, () => null);
        // Each module finishes loading before the next begins, since ForEach runs Finish to its
        // end every time.
        Array.ForEach(modules, module => Finish(module.Load()));
        Finish(((GameRootModule)modules[0]).vfxPooler.PrepareArchetypes(new([], [], [], []), theme, GameMode.VarnelBR));
        // Set before Build, whose spawns hand this arena to the entities as their source of bomb
        // visuals.
        bombs = new(CosmeticItemDatabase.DefaultBombItem, GlobalEvents.QueryValue<Transform>(EventConstants.Game.GET_ROOT_TRANSFORM)!);
        Build(rows);
        GlobalEvents.Fire(EventConstants.Game.START_STATE, GameRoot.StartState.Success);
        // Hooked last, so Tick does not run while the constructor is still waiting on loads.
        OrvekEvents.onFixedUpdate += Tick;
    }

    public ICameraControls Camera => (ICameraControls)modules[^1];

    public static MapCell Cell(int x, int z) => MapUtility.GetCell(new Vector3(x, 0, z))!;

    public static VfxObject Show(string effect, float x, float y, float z) =>
        VfxObject.Spawn(VfxObject.vfxPoolInstance, effect, new Vector3(x, y, z));

    public static NetworkDataReader Record(Action<NetworkDataWriter> write)
    {
        var writer = new NetworkDataWriter();
        write(writer);
        return new(writer);
    }

    public BombsPooler GetBombVisualsFor(ushort bombId) => bombs;

    /// <summary>
    /// The type picks the tail: sudden death bombs end in a bool and a float, others in a ushort.
    /// The casts fix how many bytes are written, so they must match what the entity reads.
    /// </summary>
    public BaseBombEntity Bomb(int x, int z, EntityType type = EntityType.Bomb) => (BaseBombEntity)Spawn(type, new Vector3(x, 0, z), tail =>
    {
        tail.Put((ushort)0);
        tail.Put((byte)1);
        if (type == EntityType.Bomb_SuddenDeath)
        {
            tail.Put(false);
            tail.Put(1f);
        }
        else
        {
            tail.Put((ushort)0);
        }
    });

    public ItemEntity Item(ItemType item, float x, float z) => (ItemEntity)Spawn(EntityType.Powerup, new Vector3(x, 0, z), tail =>
    {
        tail.Put((byte)item);
        tail.Put((byte)0);
        tail.Put(true);
    });

    /// <summary>
    /// Tick is unhooked first, because Finish keeps the game running during the unloads. Entities
    /// go while their modules are still loaded, and modules go in reverse of their load order.
    /// </summary>
    public void Dispose()
    {
        OrvekEvents.onFixedUpdate -= Tick;
        GameEntityDB.DestroyEntities();
        foreach (var module in modules.Reverse())
        {
            Finish(module.Unload());
        }

        Tween.Cancel(GameEntity.TweenTag);
    }

    private static void Tick()
    {
        // Time moves first, so the delayed actions below see the new tick.
        GameTime.Update();
        DynamicAction.Update(GameTime.GameTick);
        Trajectory.Update();
    }

    private void Finish(Task task)
    {
        game.WaitUntil(() => task.IsCompleted);
        // A failed task also counts as completed; GetResult then rethrows its own exception in the
        // test.
        task.GetAwaiter().GetResult();
    }

    private void Build(string[] rows)
    {
        var (width, depth) = (rows[0].Length, rows.Length);
        var map = new Map("test", "", "", (byte)width, 1, (byte)depth, theme, GameMode.VarnelBR, new MapObject[width * depth], false);
        // Rows are reversed so that the last string gets the lowest Z, and both axes are centred
        // on zero. With 21 columns and 15 rows, X runs from -10 to 10 and Z from -7 to 7; the
        // first row's length sets the width.
        var cells = (from row in rows.Reverse().Index()
                     from column in row.Item.Index()
                     select (X: column.Index - width / 2, Z: row.Index - depth / 2, Letter: column.Item)).ToArray();
        foreach (var (x, z, letter) in cells)
        {
            map.objects[map.GetIndex(x, 0, z)] = LevelMaps.Floor(letter);
        }

        // The floor must be complete before the map is loaded, and the map loaded before entities
        // are spawned on it.
        MapUtility.Load(map);
        foreach (var (x, z, letter) in cells)
        {
            if (Legend.TryGetValue(letter, out var kind) && MapMetadata.TryGetMetadata(kind, out var metadata))
            {
                Spawn(metadata.type, new Vector3(x, 0, z), new MapObject(kind).Serialize);
            }
        }
    }

    private GameEntity Spawn(EntityType type, Vector3 position, Action<NetworkDataWriter> tail)
    {
        var entity = GameEntityDB.NetDeserialize(Record(record =>
        {
            record.Put((ushort)type);
            // Map letters take their ids first: with two spawned from the map, the first bomb or
            // item gets 3.
            record.Put(nextId++);
            record.PutVector3(position);
            record.PutQuaternion(Quaternion.Identity);
            record.Put((ushort)1);
            record.Put((ushort)1);
            tail(record);
        }));
        entity.OnPostDeserialization();
        entity.OnGameInit(this, theme, null!);
        entity.ExternalStart();
        Assert.True(entity.Loaded.IsCompleted, $"{type} would hang the boot.");
        return entity;
    }
}
