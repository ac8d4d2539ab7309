/*
 * Writes and reads its fields by position alone, without names, so Serialize and Deserialize must
 * change together and keep the same order.
 */
namespace Tamblor.Common.Game;

/// <summary>The head of a game server's commit reply: which match this is, and who the receiver is in it.</summary>
public sealed class GameInfo : ISerializableData
{
    public DateTime serverTime;
    public string gameId = "";
    public GameMode gameMode;

    /// <summary>False for a spectator, who has no <see cref="localPlayerId"/>.</summary>
    public bool isPlaying;

    public ushort localPlayerId;
    public byte tickRate = GameTime.DefaultTickRate;
    public byte mapSizeX;
    public byte mapSizeY;
    public byte mapSizeZ;
    public Map map = new();
    public bool shouldRespawnCrates;
    public float crateRespawnTime;

    public void Serialize(IDataWriter writer)
    {
        // ToBinary packs the DateTimeKind together with the ticks into one long.
        writer.Put(serverTime.ToBinary());
        writer.Put(gameId);
        writer.Put((byte)gameMode);
        writer.Put(isPlaying);
        if (isPlaying)
        {
            writer.Put(localPlayerId);
        }

        writer.Put(tickRate);
        writer.Put(mapSizeX);
        writer.Put(mapSizeY);
        writer.Put(mapSizeZ);
        writer.Put(map);
        writer.Put(shouldRespawnCrates);
        writer.Put(crateRespawnTime);
    }

    public void Deserialize(IDataReader reader)
    {
        // The time comes first and is mandatory: if no long can be read, the whole reply is
        // rejected before any field is set.
        serverTime = reader.TryGetLong(out long time)
            ? DataReaderExtensions.DecodeDateTime(time)
            : throw new InvalidDataException("Server time is not set");
        gameId = reader.GetStringOrEmpty();
        gameMode = (GameMode)reader.GetByteOrDefault();
        isPlaying = reader.GetBoolOrDefault();
        // The id is on the wire only when isPlaying is true; reading it for a spectator would
        // consume the tick rate and shift everything after it.
        localPlayerId = isPlaying ? reader.GetUShort() : default;
        tickRate = reader.GetByteOrDefault();
        mapSizeX = reader.GetByteOrDefault();
        mapSizeY = reader.GetByteOrDefault();
        mapSizeZ = reader.GetByteOrDefault();
        // The map is built anew from gameId, which must therefore have been read already, and then
        // reads its own content from the same reader.
        map = Map.NewEmpty(gameId);
        map.Deserialize(reader);
        shouldRespawnCrates = reader.GetBoolOrDefault();
        crateRespawnTime = reader.GetFloatOrDefault();
    }
}
