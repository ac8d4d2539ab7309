/*
 * Reads the lobby's messages about friends and presence into records. Each Create takes its fields
 * from the reader in arrival order, and Notify passes the record to the base class under its own
 * type. None of these messages makes its later fields depend on an earlier one, so they are read
 * in full every time.
 */
namespace Tamblor.Client.Lobby;

/// <summary>What became of a friend request that the user sent.</summary>
public sealed record FriendResponseDAO(UserTag TargetUserTag, LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The target's tag comes before the code and is present whatever the code says, so a refusal
    /// can still be matched to its request.
    /// </summary>
    [DAO(LobbyProtocol.FriendResponse)]
    public static FriendResponseDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetResponseCode());
}

/// <summary>Someone asks to be the user's friend.</summary>
public sealed record FriendRequestDAO(FriendRequestEntry FriendRequestEntry) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.FriendRequest)]
    public static FriendRequestDAO Create(IDataReader reader) => new(reader.Get<FriendRequestEntry>());
}

/// <summary>The user has a new friend.</summary>
public sealed record FriendAddDAO(LobbyUserEntry Entry) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.FriendAdd)]
    public static FriendAddDAO Create(IDataReader reader)
    {
        // Read through the codec of the login snapshot, not through Get as in UserStateDAO,
        // although both yield a LobbyUserEntry. Do not swap one for the other without comparing
        // their layouts.
        var entry = LoginSnapshot.FriendCodec.Read(reader);
        GameLog.Info($"Created Friend Add DAO {entry.userTag} - {entry.state}");
        return new(entry);
    }
}

/// <summary>A friendship has ended.</summary>
public sealed record FriendRemoveDAO(UserTag Entry) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Only the tag arrives, so a consumer has to find the friend's entry by it.
    /// </summary>
    [DAO(LobbyProtocol.FriendRemove)]
    public static FriendRemoveDAO Create(IDataReader reader) => new(reader.GetString());
}

/// <summary>The presence of a friend or party member has changed.</summary>
public sealed record UserStateDAO(LobbyUserEntry UserEntry) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.UserState)]
    public static UserStateDAO Create(IDataReader reader)
    {
        var entry = reader.Get<LobbyUserEntry>();
        GameLog.Info($"<color=lime>New UserStateDAO:</color> {entry.userTag} / {entry.userTag.displayName} {entry.state}");
        return new(entry);
    }
}
