/*
 * Reads the lobby's answers about the user's stored maps: listing, creating, saving, deleting,
 * loading and duplicating. Every answer opens with a response code, and where a result can follow,
 * Create reads it only if the code is OK. The result properties are nullable for that reason, and
 * a consumer should check ResponseCode before using them. Saving and deleting bring back the code
 * alone.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The maps that the user has stored.</summary>
public sealed record RequestMapInfoDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Null after a refusal, which is different from an array without maps.
    /// </summary>
    public MapInfo[]? Maps { get; init; }

    [DAO(LobbyProtocol.RequestMapInfo)]
    public static RequestMapInfoDAO Create(IDataReader reader)
    {
        var message = new RequestMapInfoDAO(reader.GetResponseCode());
        // The copy made by with keeps the response code and adds the maps. After any other code
        // the reader is not asked for a count.
        return message.ResponseCode == LobbyResponseCode.OK ? message with { Maps = reader.GetArray<MapInfo>(CountWidth.Byte) } : message;
    }
}

/// <summary>The id under which a new map was stored.</summary>
public sealed record CreateMapResponseDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public string? MapId { get; init; }

    [DAO(LobbyProtocol.CreateMap)]
    public static CreateMapResponseDAO Create(IDataReader reader)
    {
        // The id follows only an OK code; otherwise MapId stays null.
        var message = new CreateMapResponseDAO(reader.GetResponseCode());
        return message.ResponseCode == LobbyResponseCode.OK ? message with { MapId = reader.GetString() } : message;
    }
}

/// <summary>The answer to saving a map.</summary>
public sealed record SaveMapResponseDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The answer does not name the map, so a consumer must know by itself which save it belongs
    /// to.
    /// </summary>
    [DAO(LobbyProtocol.SaveMap)]
    public static SaveMapResponseDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

/// <summary>The answer to deleting a map.</summary>
public sealed record DeleteMapResponseDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.DeleteMap)]
    public static DeleteMapResponseDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

/// <summary>A stored map.</summary>
public sealed record LoadMapResponseDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public string? MapId { get; init; }

    public CompressedMap? Map { get; init; }

    [DAO(LobbyProtocol.LoadMap)]
    public static LoadMapResponseDAO Create(IDataReader reader)
    {
        var message = new LoadMapResponseDAO(reader.GetResponseCode());
        // Leaves both MapId and Map null, and reads nothing beyond the code.
        if (message.ResponseCode != LobbyResponseCode.OK)
        {
            return message;
        }

        // The id precedes the map data, and the initializers read them in that order, so keep the
        // two lines as they are.
        return message with
        {
            MapId = reader.GetString(),
            Map = reader.Get<CompressedMap>(),
        };
    }
}

/// <summary>The copy that was made of a map.</summary>
public sealed record DuplicateMapResponseDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Describes the copy as a MapInfo, the same type as an entry in the list of maps, and does not
    /// contain a CompressedMap property of this record. Null when the code is not OK.
    /// </summary>
    public MapInfo? MapInfo { get; init; }

    [DAO(LobbyProtocol.DuplicateMap)]
    public static DuplicateMapResponseDAO Create(IDataReader reader)
    {
        var message = new DuplicateMapResponseDAO(reader.GetResponseCode());
        return message.ResponseCode == LobbyResponseCode.OK ? message with { MapInfo = reader.Get<MapInfo>() } : message;
    }
}
