/*
 * Turns the lobby's custom game messages into records and hands them on by type. A static Create
 * reads the fields from the IDataReader in the order they arrive, and Notify then passes the
 * finished record to the base class. Where a message opens with a success flag, the rest is read
 * only if the flag is true, so a consumer must check Success before it uses the other properties.
 * The start message does the same with its stage byte. The records share no state, but reading
 * moves the reader on, so a field read out of turn would shift the ones behind it.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The custom game that the user has created.</summary>
public sealed record CustomGameCreateDAO(bool Success) : DataAccessObject
{
    /// <summary>
    /// Here the compiler infers T for the base call as CustomGameCreateDAO, the static type of
    /// this, and the payload argument goes unused. The same line in a common base class would infer
    /// the base type instead, which is why the override is repeated in each record.
    /// </summary>
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Set only when Success is true; otherwise it keeps the default value of its type.
    /// </summary>
    public CustomGameData GameData { get; init; }

    [DAO(LobbyProtocol.CustomGameCreate)]
    public static CustomGameCreateDAO Create(IDataReader reader)
    {
        // The flag has to be read first, since it decides whether game data follows. After a false
        // flag nothing more is taken from the reader.
        var message = new CustomGameCreateDAO(reader.GetCustomGameSuccess());
        return message.Success ? message with { GameData = reader.Get<CustomGameData>() } : message;
    }
}

/// <summary>The custom game that the user has joined.</summary>
public sealed record CustomGameJoinDAO(bool Success) : DataAccessObject
{
    /// <summary>
    /// Create and join messages have the same layout; their separate record types let the base
    /// Notify tell them apart.
    /// </summary>
    public override void Notify<T>(T payload) => base.Notify(this);

    public CustomGameData GameData { get; init; }

    [DAO(LobbyProtocol.CustomGameJoin)]
    public static CustomGameJoinDAO Create(IDataReader reader)
    {
        var message = new CustomGameJoinDAO(reader.GetCustomGameSuccess());
        return message.Success ? message with { GameData = reader.Get<CustomGameData>() } : message;
    }
}

/// <summary>A member, possibly the user, has left.</summary>
public sealed record CustomGameLeaveDAO(bool Success) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Names the member who left, and is left at its default when Success is false.
    /// </summary>
    public UserTag UserTag { get; init; }

    [DAO(LobbyProtocol.CustomGameLeave)]
    public static CustomGameLeaveDAO Create(IDataReader reader)
    {
        var message = new CustomGameLeaveDAO(reader.GetCustomGameSuccess());
        // GetString's result is converted implicitly to a UserTag. A false flag skips this read.
        return message.Success ? message with { UserTag = reader.GetString() } : message;
    }
}

/// <summary>A member, possibly the user, was removed.</summary>
public sealed record CustomGameKickDAO(bool Success) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public UserTag UserTag { get; init; }

    [DAO(LobbyProtocol.CustomGameKick)]
    public static CustomGameKickDAO Create(IDataReader reader)
    {
        // Same layout as the leave message: a flag, then the tag of the member concerned. Only the
        // protocol value and the record type mark it as a kick.
        var message = new CustomGameKickDAO(reader.GetCustomGameSuccess());
        return message.Success ? message with { UserTag = reader.GetString() } : message;
    }
}

/// <summary>A step in the start of the match; the last one names the game server.</summary>
public sealed record CustomGameStartDAO(byte Stage) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Secret, HostName and Port are filled together at stage Started. At an earlier or failed
    /// stage the two strings are null and Port is 0.
    /// </summary>
    public string? Secret { get; init; }

    public string? HostName { get; init; }

    public int Port { get; init; }

    [DAO(LobbyProtocol.CustomGameStart)]
    public static CustomGameStartDAO Create(IDataReader reader)
    {
        var message = new CustomGameStartDAO(reader.GetByte());
        // Only Started carries more fields. A stage byte of 2 (Preparing) returns at once with the
        // stage alone, while 3 goes on to the three reads below.
        if (message.Stage != CustomGameStage.Started)
        {
            return message;
        }

        // Initializers run from top to bottom, so their order is the order of reading. Sorting
        // them differently would mix up the secret and the host name without a compile error.
        return message with
        {
            Secret = reader.GetString(),
            HostName = reader.GetString(),
            Port = reader.GetInt(),
        };
    }
}

/// <summary>The steps by which a custom game starts.</summary>
public static class CustomGameStage
{
    /// <summary>
    /// These values are compared with the byte that the lobby sends, so renumbering them changes
    /// how a start message is read.
    /// </summary>
    public const byte Failed = 0;
    public const byte Starting = 1;
    public const byte Preparing = 2;
    public const byte Started = 3;
}

/// <summary>A member has changed team.</summary>
public sealed record CustomGameAlterTeamDAO(bool Success) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public UserTag UserTag { get; init; }

    /// <summary>
    /// Stays 0 when the change was refused, so check Success before taking 0 for a group.
    /// </summary>
    public int NewGroupId { get; init; }

    [DAO(LobbyProtocol.CustomGameAlterTeams)]
    public static CustomGameAlterTeamDAO Create(IDataReader reader)
    {
        // After a true flag come the member's tag and then the new group id, read in that order by
        // the initializer.
        var message = new CustomGameAlterTeamDAO(reader.GetCustomGameSuccess());
        return message.Success ? message with { UserTag = reader.GetString(), NewGroupId = reader.GetInt() } : message;
    }
}

/// <summary>A member is ready, or no longer.</summary>
public sealed record CustomGameUserReadyDAO(UserTag UserTag, bool Ready) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// No success flag here: both fields are always read, the tag before the ready state.
    /// </summary>
    [DAO(LobbyProtocol.CustomGameUserReady)]
    public static CustomGameUserReadyDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetBool());
}

/// <summary>The game with its new map and teams.</summary>
public sealed record CustomGameMapLayoutChangeDAO(bool Success) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public CustomGameData CustomGameData { get; init; }

    [DAO(LobbyProtocol.CustomGameChangeMap)]
    public static CustomGameMapLayoutChangeDAO Create(IDataReader reader)
    {
        var message = new CustomGameMapLayoutChangeDAO(reader.GetCustomGameSuccess());
        return message.Success ? message with { CustomGameData = reader.Get<CustomGameData>() } : message;
    }
}

/// <summary>Someone has joined the game.</summary>
public sealed record CustomGameUserJoinDAO(CustomGameUserState UserState) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.CustomGameUserJoin)]
    public static CustomGameUserJoinDAO Create(IDataReader reader) => new(reader.Get<CustomGameUserState>());
}

/// <summary>A member has changed character or look.</summary>
public sealed record CustomGameUserUpdateDAO(UserTag UserTag, Animal Animal, UserState UserState, Loadout Loadout,
    uint AnimalTrophy) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Constructor arguments are evaluated from left to right, so the parameter order of the record
    /// is also the reading order. The two casts take any byte, whether or not the enum declares a
    /// member for it.
    /// </summary>
    [DAO(LobbyProtocol.CustomGameUserUpdate)]
    public static CustomGameUserUpdateDAO Create(IDataReader reader) =>
        new(reader.GetString(), (Animal)reader.GetByte(), (UserState)reader.GetByte(), reader.Get<Loadout>(), reader.GetUInt());
}
