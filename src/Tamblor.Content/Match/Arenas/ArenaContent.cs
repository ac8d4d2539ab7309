using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Modelling.Models;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Content.Match;

/// <summary>Turns the themes into map object templates. An object's meshes are made when a map first uses it, and then shared.</summary>
internal static class ArenaContent
{
    private const ushort GroundVariant = MapObject.GroundId + 1;

    private static readonly Vector3 ShadowOffset = new(0.09f, 0, -0.07f);

    /// <summary>The face of a pad that its material colours for a team.</summary>
    private static readonly Color Shade = new(0.6f, 0.6f, 0.6f);

    private static ArenaTheme[] Themes =>
    [
        Grasslands.Look, Beach.Look, Candy.Look, Winter.Look, Kitchen.Look, TrainingGround.Look,
        SeaWorld.Look, DinoPark.Look, Arcade.Look, Spacelands.Look, Circus.Look, LavaWorld.Look,
    ];

    /// <summary>How bright a ground must be before white lines vanish on it: sand, snow and icing are, grass is not.</summary>
    private const float PaleGround = 0.85f;

    /// <summary>Crates show their roundings only in a close-up, where one reaches this share of the picture's height.</summary>
    private const float CrateFarBelowShare = 0.2f;

    /// <summary>While it reaches fewer pixels than this from its centre, a crate is a box with its bars and panels painted on.</summary>
    private const float CrateGlanceBelowPixels = 28;

    /// <summary>
    /// The detail of the far meshes of trees, props and walls: half the match's. Coarser, a fir's tiers run together into a blob
    /// even at the dive's height.
    /// </summary>
    private const float PropFarDetail = 0.5f;

    private static readonly Color LinesOnDark = Color.White.WithAlpha(0.35f);
    private static readonly Color LinesOnPale = Color.Hex(0x5A3E2B, 0.3f);

    private delegate Func<SceneObject> Recipe();

    public static MapDatabase Maps() => new() { themes = [.. Themes.Select(DataOf)] };

    private static MapThemeData DataOf(ArenaTheme look) => new()
    {
        theme = look.Theme,
        sky = look.Backdrop.Sky,
        skyboxes = new(look.Backdrop.Layers),
        soundtrack = $"theme-bgm-{look.Theme}",
        gridLines = Luminance(Color.Hex(look.Ground.Light)) > PaleGround ? LinesOnPale : LinesOnDark,
        mapObjects = [.. Themed(look).Concat(look.Theme == MapTheme.Default ? Common() : [])
            .Select(entry => Register(look, entry.Kind, entry.Recipe))],
    };

    private static float Luminance(Color color) => (0.2126f * color.R) + (0.7152f * color.G) + (0.0722f * color.B);

    private static MapObjectData Register(ArenaTheme look, Kind kind, Recipe recipe)
    {
        var build = new Lazy<Func<SceneObject>>(() => recipe());
        return new((ushort)kind, AssetReference.ToTemplate($"map-objects/{look.Theme}/{(ushort)kind}", () => build.Value()));
    }

    private static (Kind Kind, Recipe Recipe)[] Themed(ArenaTheme look) =>
    [
        ((Kind)MapObject.GroundId, () => Terrain.Ground(look)),

        // Made maps scatter these among plain ground; they are plain ground under other numbers.
        ((Kind)GroundVariant, () => Terrain.Ground(look)),
        ((Kind)(GroundVariant + 1), () => Terrain.Ground(look)),
        ((Kind)(GroundVariant + 2), () => Terrain.Ground(look)),
        (Kind.Water, () => Terrain.Water(look)),
        (Kind.Bush, () => Terrain.Shrub(look)),
        Block(Kind.Crate, look.Crate),
        Block(Kind.SolidWall, look.SolidWalls.First),
        Block(Kind.SolidWall2, look.SolidWalls.Second),
        Block(Kind.DestructibleWall, look.BreakableWalls.First),
        Block(Kind.DestructibleWall2, look.BreakableWalls.Second),
        Prop(Kind.Tree, look.Trees.First),
        Prop(Kind.Tree2, look.Trees.Second),
        Prop(Kind.BigProperty, look.Props.First),
        Prop(Kind.BigProperty2, look.Props.Second),
    ];

    private static (Kind Kind, Recipe Recipe)[] Common() =>
    [
        Block(Kind.GoldenCrate, Blocks.GoldenCrate),
        Flat(Kind.HealthTile, FloorTiles.Health),
        Flat(Kind.SpeedTile, FloorTiles.Speed),
        Flat(Kind.Powerup_Tile, FloorTiles.Powerup),
        Flat(Kind.HoldTheZone_Point, FloorTiles.Zone),
        Flat(Kind.Spawnpoint_Red, FloorTiles.Spawn(Shade), FloorTiles.Red),
        Flat(Kind.Spawnpoint_Blue, FloorTiles.Spawn(Shade), FloorTiles.Blue),
        Flat(Kind.Quillory_Spawnpoint, FloorTiles.Spawn(Color.Hex(0xFF8F2E))),
        Flat(Kind.Varnel_SpawnPoint, FloorTiles.Spawn(Color.Hex(0x2FC7B0))),
        Prop(Kind.CaptureTheFlag_Spawn_Red, FloorTiles.Flag(FloorTiles.Red)),
        Prop(Kind.CaptureTheFlag_Spawn_Blue, FloorTiles.Flag(FloorTiles.Blue)),
        (Kind.WobbetSpawner, GrabCannon.Recipe),
        (Kind.FreeForAll_Spawner, SpawnerCannon.Recipe),
        (Kind.DamageTile, FloorTiles.Damage),
        (Kind.Spike_Tile, FloorTiles.Spikes),
        (Kind.Launchpad_Tile, FloorTiles.Launchpad),
        (Kind.Ability_MouseTrap_Tile, () => MouseTrapModel.Build),
    ];

    private static (Kind, Recipe) Block(Kind kind, Scenery scenery) => Still(kind, scenery, Materials.Block, shadow: 0.8f);

    private static (Kind, Recipe) Prop(Kind kind, Scenery scenery) => Still(kind, scenery, Materials.Prop, shadow: 0.6f);

    private static (Kind, Recipe) Flat(Kind kind, Scenery scenery, Color? colour = null) =>
        Still(kind, scenery, Materials.Block.Colored(colour ?? Color.White), shadow: 0);

    private static (Kind, Recipe) Still(Kind kind, Scenery scenery, Material material, float shadow)
    {
        var name = kind.ToString();
        return (kind, Prepare);

        Func<SceneObject> Prepare()
        {
            // Crates are the most numerous scenery, and their far mesh loses only roundings of a pixel or two at the match's
            // camera, so it stands in for them there; a round stone would turn six-sided. From the dive's height a crate is a
            // painted box, and the rest, a tree the most, take far meshes of half the detail, whose coarser roundings are then
            // under a pixel.
            var mesh = kind is Kind.Crate or Kind.GoldenCrate
                ? MeshBuilder.MakeWithFar(m => scenery(m), CrateFarBelowShare, opaque: true, CrateGlanceBelowPixels)
                : MeshBuilder.MakeWithFar(m => scenery(m), opaque: true, farDetail: PropFarDetail);
            return () => Model(name, mesh, material)
                .WithChildren(shadow > 0 ? new SceneObject("Shadow").At(ShadowOffset.X, 0, ShadowOffset.Z).WithShadow(shadow) : null);
        }
    }
}
