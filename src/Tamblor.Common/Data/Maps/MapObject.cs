namespace Tamblor.Common.Data;

/// <summary>One cell of a map: what stands there, and its rotation in degrees about the vertical axis.</summary>
public sealed class MapObject : ISerializableData, IEquatable<MapObject>
{
    /// <summary>The id of a plain ground cell, which has no <see cref="Type"/>.</summary>
    public const ushort GroundId = 1;

    private const float FullTurn = 360f;
    private const float StepsPerTurn = 255f;
    private const int HashFactor = 397;

    public ushort id;
    public float rotation;

    public MapObject()
    {
    }

    public MapObject(ushort id, float rotation = 0f)
    {
        this.id = id;
        this.rotation = rotation;
    }

    public MapObject(Type type, float rotation = 0f) : this((ushort)type, rotation)
    {
    }

    /// <summary>What can be placed in a cell.</summary>
    public enum Type : ushort
    {
        Air = 0,
        Crate = 5,
        Water = 6,
        Bush = 7,
        DestructibleWall = 8,
        SolidWall = 9,
        Tree = 13,
        HealthTile = 14,
        DamageTile = 15,
        SpeedTile = 16,
        Tree2 = 23,
        SolidWall2 = 24,
        BigProperty = 25,
        BigProperty2 = 26,
        DestructibleWall2 = 27,
        GoldenCrate = 100,
        Spawnpoint_Red = 10001,
        Spawnpoint_Blue = 10002,
        WobbetSpawner = 10003,
        CaptureTheFlag_Spawn_Red = 10004,
        CaptureTheFlag_Spawn_Blue = 10005,
        Quillory_Spawnpoint = 10006,
        HoldTheZone_Point = 10007,
        Varnel_SpawnPoint = 10008,
        Powerup_Tile = 10009,
        FreeForAll_Spawner = 10010,
        Spike_Tile = 20001,
        Launchpad_Tile = 20002,
        Ability_MouseTrap_Tile = 30001,
    }

    /// <summary>How a cell treats players and blasts.</summary>
    [Flags]
    public enum Flags
    {
        None = 0,
        Collideable = 2,
        Impassable = 4,
        Destructible = 8,
        Liquid = 16,
    }

    public bool Equals(MapObject? other) => other is not null && id == other.id && rotation.Equals(other.rotation);

    public override bool Equals(object? obj) => Equals(obj as MapObject);

    public override int GetHashCode() => unchecked(id.GetHashCode() * HashFactor) ^ rotation.GetHashCode();

    public void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put((byte)(int)MathF.Floor(rotation / FullTurn * StepsPerTurn));
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetUShortOrDefault();
        rotation = ToDegrees(reader.GetByteOrDefault());
    }

    /// <summary>Reads a cell that must be there whole: a palette entry of a compressed map.</summary>
    internal static MapObject ReadWhole(IDataReader reader) => new(reader.GetUShort(), ToDegrees(reader.GetByte()));

    private static float ToDegrees(byte steps) => steps * FullTurn / StepsPerTurn;
}
