/*
 * Fills the asset catalogue with the parts of a match that are not its players: the camera, the
 * effect and game databases, the scene objects and the templates of networked entities. Register
 * sets up the shared content, while AddToEveryGame and AddToMode let other content contribute
 * through two static dictionaries. GameAssets later copies those dictionaries and the registered
 * entity templates into one database. An addition made after GameAssets has run is therefore
 * missing from the database it returned.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.LocalGame;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>The world that a game is played in: its camera, its databases, its effects, and the entities that are not players.</summary>
public static class ArenaTemplates
{
    internal const float FieldOfView = 52;

    private static readonly Dictionary<string, Template> SceneObjects = [];
    private static readonly Dictionary<GameMode, GameModeResources> ModeObjects = [];

    /// <summary>Puts an object into the scene of every game, whatever its mode.</summary>
    public static void AddToEveryGame(string name, Func<SceneObject> build) => SceneObjects[name] = new Template(name, build);

    /// <summary>Sets the objects, such as its HUD, that a mode brings to its matches.</summary>
    public static void AddToMode(GameMode mode, params Template[] objects) => AddToMode(new GameModeResources(mode, objects));

    /// <summary>
    /// Keeps one entry per mode. A second call for the same mode replaces the earlier objects
    /// instead of joining them, so pass all of a mode's objects in one call.
    /// </summary>
    public static void AddToMode(GameModeResources resources) => ModeObjects[resources.gameMode] = resources;

    /// <summary>Adds the template of a networked entity to the game's entity database.</summary>
    public static void RegisterEntity(EntityType type, Func<SceneObject> build) => AssetCatalog.Register(new GameEntityTemplate(type, build));

    public static void Register()
    {
        AssetCatalog.RegisterTemplate(GameCameraModule.CameraKey, MatchCamera);
        AssetCatalog.Register(ObjectPoolDatabase.Key, EffectCatalog.Database);
        // GameAssets is passed as a method and not run at this point, which is why entities and
        // scene objects can still be registered below it. Calling it here would build a database
        // without them.
        AssetCatalog.Register(GameAssetDatabase.Key, GameAssets);
        AddToEveryGame("skybox", Backdrop.Build);
        AddToEveryGame("free-camera", FreeCamPanel.Build);
        AddToEveryGame("stage-animation", StageAnimation);
        ArenaEffects.Register();
        PlayerEffects.Register();
        AbilityEffects.Register();
        SpecialEffects.Register();
        SlamEffects.Register();
        BuffEffects.Register();
        StrikeEffects.Register();
        Pickups.Register();
        BombTemplates.Register();
        RegisterEntities();
    }

    /// <summary>The common intro fly-over. Its arenas bring no clips of their own yet, so it only marks the intro in the log.</summary>
    private static SceneObject StageAnimation() => new SceneObject("Stage animation")
        .WithChildren(new SceneObject("Intro overlay").With(new ClipPlayer(), out var player).As(out var overlay))
        .With(new CommonStageAnimation { cameraAnimations = [], uiAnimations = [], uiAnimComponent = player, uiHolder = overlay });

    private static SceneObject MatchCamera() =>
        new SceneObject("Game Camera").With(new Camera { FieldOfView = FieldOfView, NearClip = 1 }).With(new ClipPlayer());

    /// <summary>
    /// Takes a snapshot: the spreads copy what the dictionaries and the catalogue hold at the
    /// moment of the call. The ability icons must be obtainable from the catalogue by then. Objects
    /// meant for every game travel as one more set of mode resources, under the default mode value.
    /// </summary>
    private static GameAssetDatabase GameAssets() => new()
    {
        gameEntityDatabase = new() { gameEntities = [.. AssetCatalog.AllTemplates.OfType<GameEntityTemplate>()] },
        mapDatabase = ArenaContent.Maps(),
        objectsDatabase = new()
        {
            gameModeResources = [.. ModeObjects.Values],
            localGamePrefabs = [.. LocalGameContent.Templates],
            localGameAssets = [.. LocalGameContent.Assets],
            managedLocalGamePrefabs = [.. LocalGameContent.Managed],
        },
        abilityIconDatabase = AssetCatalog.Require<AbilityIconDatabase>(AbilityIconDatabase.Key),
        mapMakerDatabase = MapMaker.MapMakerObjects.Database(),
        commonGameModeResources = new GameModeResources(default, [.. SceneObjects.Values]),
    };

    /// <summary>
    /// Entities that need nothing but their parameterless constructor go through the Entity helper.
    /// The trap, the powerup tile and the spawn points are written out because they also need a
    /// model or team materials.
    /// </summary>
    private static void RegisterEntities()
    {
        Entity<MapEntity>(EntityType.Map_Prop, EntityType.Tile_Health);
        Entity<BushEntity>(EntityType.Map_Bush);
        Entity<DamageTileEntity>(EntityType.Tile_Damage);
        Entity<SpikeTrapMapEntity>(EntityType.Tile_Spike);
        Entity<SpeedTileEntity>(EntityType.Tile_Speed);
        Entity<LaunchpadMapEntity>(EntityType.Tile_Launchpad);
        Entity<ItemEntity>(EntityType.Powerup);
        ArenaTemplates.RegisterEntity(EntityType.Ability_Mouse_Trap, () =>
            new SceneObject("Trap").WithChildren(MouseTrapModel.Build()).With(new MouseTrapEntity()));

        // Made once and captured by the builders below, so the powerup tiles and spawn points
        // share these two materials. A change to either one at run time would show on all of them.
        var (ally, enemy) = (Materials.Block.Colored(FloorTiles.Blue), Materials.Block.Colored(FloorTiles.Red));
        ArenaTemplates.RegisterEntity(EntityType.Tile_Powerup, () => new SceneObject(nameof(PowerupMapEntity)).With(new PowerupMapEntity { Ally = ally, Enemy = enemy }));
        foreach (var type in (EntityType[])[EntityType.Spawnpoint_A, EntityType.Spawnpoint_B, EntityType.Spawnpoint_Varnel])
        {
            ArenaTemplates.RegisterEntity(type, () => new SceneObject("Spawn point").With(new SpawnpointEntity { Ally = ally, Enemy = enemy }));
        }
    }

    /// <summary>
    /// Registers a separate template for each type given, all building the same class. The
    /// constructor runs inside the builder, so each build gets its own entity; creating it outside
    /// would share one instance between objects.
    /// </summary>
    private static void Entity<T>(params EntityType[] types) where T : GameEntity, new() =>
        Array.ForEach(types, type => ArenaTemplates.RegisterEntity(type, () => new SceneObject(typeof(T).Name).With(new T())));
}
