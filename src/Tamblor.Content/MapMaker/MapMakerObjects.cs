/*
 * Lists the pieces that the map editor offers, with the object id of each, whether it can be
 * rotated, how many a map needs or allows and the modes it belongs to. Database makes a new
 * MapMakerDatabase on each call; Ground builds the floor entry and Item all the others. Sets of
 * modes are named once at the top, and an entry that names no modes gets Everywhere.
 */
using Tamblor.Client.MapMaker;
using Tamblor.Common.Data;
using Kind = Tamblor.Common.Data.MapObject.Type;
using Override = Tamblor.Client.MapMaker.MapMakerObjectData.GameModeOverride;

namespace Tamblor.Content.MapMaker;

/// <summary>What the editor's palette offers, and the limits that keep a map fair and playable in each mode.</summary>
internal static class MapMakerObjects
{
    /// <summary>
    /// 1 &lt;&lt; 12 is 4096, and one less is 4095, which has the lowest twelve bits set. A mode
    /// whose flag lies above them is not covered until the 12 is raised.
    /// </summary>
    private const GameModeFlags Everywhere = (GameModeFlags)((1 << 12) - 1);
    private const GameModeFlags Royale = GameModeFlags.BattleRoyale | GameModeFlags.VarnelBR | GameModeFlags.Varnel | GameModeFlags.Showdown;
    private const GameModeFlags Teams = GameModeFlags.StarGrab | GameModeFlags.TeamDeathMatch | GameModeFlags.Paint | GameModeFlags.Crown
        | GameModeFlags.Quillory | GameModeFlags.CaptureTheFlag | GameModeFlags.KingOfTheHill;

    /// <summary>A battle royale seats up to twelve, and each needs a place to start.</summary>
    private const int RoyaleSpawns = 12;

    private static readonly Vector3 Slanted = new(0, 6.5f, -6.5f);
    /// <summary>
    /// Further out than Slanted on both axes, 8.5 against 6.5 up and 9 against 6.5 back, for the
    /// pieces marked tall.
    /// </summary>
    private static readonly Vector3 Tall = new(0, 8.5f, -9f);

    /// <summary>
    /// Equal counts ask for an exact number, such as three spawn points for each team colour or one
    /// star spawner, while the royale spawns accept 2 to 12.
    /// </summary>
    public static MapMakerDatabase Database() => new()
    {
        objects =
        [
            Ground("ground", MapObject.GroundId, [2, 3]),
            Item("water", Kind.Water, isGround: true),
            Item("crate", Kind.Crate, rotate: true),
            Item("golden-crate", Kind.GoldenCrate, maxCount: 4),
            Item("bush", Kind.Bush, rotate: true),
            Item("wall", Kind.SolidWall),
            Item("wall-2", Kind.SolidWall2),
            Item("breakable-wall", Kind.DestructibleWall),
            Item("breakable-wall-2", Kind.DestructibleWall2),
            Item("tree", Kind.Tree, rotate: true, tall: true),
            Item("tree-2", Kind.Tree2, rotate: true, tall: true),
            Item("prop", Kind.BigProperty, rotate: true, tall: true),
            Item("prop-2", Kind.BigProperty2, rotate: true, tall: true),
            Item("health-tile", Kind.HealthTile, maxCount: 6),
            Item("speed-tile", Kind.SpeedTile, maxCount: 8),
            Item("powerup-tile", Kind.Powerup_Tile, maxCount: 8),
            Item("spawn-royale", Kind.Varnel_SpawnPoint, minCount: 2, maxCount: RoyaleSpawns, availableIn: Royale),
            Item("spawn-red", Kind.Spawnpoint_Red, minCount: 3, maxCount: 3, availableIn: Teams,
                overrides: [new Override(GameMode.Showdown, 1, 1)]),
            Item("spawn-blue", Kind.Spawnpoint_Blue, minCount: 3, maxCount: 3, availableIn: Teams,
                overrides: [new Override(GameMode.Showdown, 1, 1)]),
            Item("star-spawner", Kind.WobbetSpawner, minCount: 1, maxCount: 1, availableIn: GameModeFlags.StarGrab),
        ],
    };

    /// <summary>
    /// Ground is set apart because its id is MapObject.GroundId and not a Kind. A non-empty
    /// variants array also switches random visuals on: [2, 3] does, an empty one would not.
    /// </summary>
    private static MapMakerObjectData Ground(string name, ushort id, ushort[] variants) => new()
    {
        name = name,
        objectID = id,
        randomCollectionIDs = variants,
        isGround = true,
        isRandomVisual = variants.Length > 0,
        canRotate = false,
        availableIn = Everywhere,
        renderPosOffset = Slanted,
    };

    /// <summary>
    /// The number of the Kind becomes the object id, so renumbering Kind changes what a piece
    /// stands for. Counts left out stay 0, as for the walls, and missing overrides become an empty
    /// list, not null.
    /// </summary>
    private static MapMakerObjectData Item(string name, Kind kind, bool isGround = false, bool rotate = false, bool tall = false,
        int minCount = 0, int maxCount = 0, GameModeFlags availableIn = Everywhere, List<Override>? overrides = null) => new()
        {
            name = name,
            objectID = (ushort)kind,
            isGround = isGround,
            canRotate = rotate,
            minCount = minCount,
            maxCount = maxCount,
            availableIn = availableIn,
            overrides = overrides ?? [],
            renderPosOffset = tall ? Tall : Slanted,
        };
}
