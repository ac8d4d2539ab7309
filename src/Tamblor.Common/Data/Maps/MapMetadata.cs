/*
 * Answers, for a kind of map object, which physical flags it has and which entity type represents
 * it. Both TryGetMetadata overloads end in one lookup in a private table, which is filled when the
 * class is initialised and not changed by it afterwards. A kind without an entry, such as Air,
 * gives false and a default metadata value, so callers must check the result first.
 */
using Flags = Tamblor.Common.Data.MapObject.Flags;

namespace Tamblor.Common.Data;

/// <summary>How each kind of map object behaves, and which entity stands for it in a match.</summary>
public static class MapMetadata
{
    /// <summary>
    /// Shared by the eight kinds that both collide and can be destroyed; the solid walls carry
    /// Collideable alone.
    /// </summary>
    private const Flags Breakable = Flags.Collideable | Flags.Destructible;

    /// <summary>
    /// An entry does not imply an entity: Water, WobbetSpawner and FreeForAll_Spawner are listed
    /// with EntityType.Undefined. With this initialiser form a repeated key silently replaces the
    /// earlier entry instead of throwing.
    /// </summary>
    private static readonly Dictionary<MapObject.Type, MapObjectMetadata> data = new()
    {
        [MapObject.Type.Crate] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.GoldenCrate] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.DestructibleWall] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.DestructibleWall2] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.Tree] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.Tree2] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.BigProperty] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.BigProperty2] = new(Breakable, EntityType.Map_Prop),
        [MapObject.Type.SolidWall] = new(Flags.Collideable, EntityType.Map_Prop),
        [MapObject.Type.SolidWall2] = new(Flags.Collideable, EntityType.Map_Prop),
        [MapObject.Type.Water] = new(Flags.Liquid, EntityType.Undefined),
        [MapObject.Type.Bush] = new(Flags.None, EntityType.Map_Bush),
        [MapObject.Type.Spawnpoint_Red] = new(Flags.None, EntityType.Spawnpoint_A),
        [MapObject.Type.Spawnpoint_Blue] = new(Flags.None, EntityType.Spawnpoint_B),
        [MapObject.Type.Varnel_SpawnPoint] = new(Flags.None, EntityType.Spawnpoint_Varnel),
        [MapObject.Type.HealthTile] = new(Flags.None, EntityType.Tile_Health),
        [MapObject.Type.DamageTile] = new(Flags.None, EntityType.Tile_Damage),
        [MapObject.Type.SpeedTile] = new(Flags.None, EntityType.Tile_Speed),
        [MapObject.Type.Powerup_Tile] = new(Flags.None, EntityType.Tile_Powerup),
        [MapObject.Type.Spike_Tile] = new(Flags.None, EntityType.Tile_Spike),
        [MapObject.Type.Launchpad_Tile] = new(Flags.None, EntityType.Tile_Launchpad),
        [MapObject.Type.Ability_MouseTrap_Tile] = new(Flags.None, EntityType.Ability_Mouse_Trap),
        [MapObject.Type.WobbetSpawner] = new(Flags.Collideable, EntityType.Undefined),
        [MapObject.Type.FreeForAll_Spawner] = new(Flags.Collideable, EntityType.Undefined),
    };

    /// <summary>
    /// The cast does not check that the id names a member of the enum; a value without an entry
    /// simply gives false.
    /// </summary>
    public static bool TryGetMetadata(ushort id, out MapObjectMetadata metadata) => TryGetMetadata((MapObject.Type)id, out metadata);

    public static bool TryGetMetadata(MapObject.Type type, out MapObjectMetadata metadata) => data.TryGetValue(type, out metadata);
}

/// <summary>The physical flags and the entity type of one kind of map object.</summary>
public readonly record struct MapObjectMetadata(Flags flags, EntityType type);
