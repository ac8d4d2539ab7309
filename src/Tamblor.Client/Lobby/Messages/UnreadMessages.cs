/*
 * Holds plain records with factories that carry no DAO attribute and ignore the code they are
 * given. They differ in how much they take off the reader: some read their fields, some return
 * fixed values without reading, and one keeps the reader itself.
 */
namespace Tamblor.Client.Lobby;

// Messages of codes that have no reader in the registry: nothing subscribes to them. Their readers take the code and the message.

public sealed record QYUserDAO(bool IsLogin, byte Result) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// IsLogin is fixed to false here; the single byte on the wire goes into Result.
    /// </summary>
    public static QYUserDAO Create(LobbyProtocol mt, IDataReader msg) => new(false, msg.GetByte());
}

public sealed record LobbyMessageDAO(string? Username, string? Message, byte Type) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Nothing is read, so the message's content stays on the reader and the record holds only
    /// these fixed values.
    /// </summary>
    public static LobbyMessageDAO Create(LobbyProtocol mt, IDataReader msg) => new(null, null, 0);
}

public sealed record LoginTokenDAO(string TokenData) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public static LoginTokenDAO Create(LobbyProtocol mt, IDataReader msg) => new(msg.GetString());
}

public sealed record QueueInfoDAO(int ExpectedWaitTime, byte Region) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public static QueueInfoDAO Create(LobbyProtocol mt, IDataReader msg) => new(msg.GetInt(), msg.GetByte());
}

public sealed record QueueStateDAO(string Username, byte State, bool UpdateRegion, byte NewRegion) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public static QueueStateDAO Create(LobbyProtocol mt, IDataReader msg)
    {
        var (username, state, updateRegion) = (msg.GetString(), msg.GetByte(), msg.GetBool());
        // The region byte follows only if the flag is set. Otherwise NewRegion is 0 without a
        // read, so check UpdateRegion before using it.
        return new(username, state, updateRegion, updateRegion ? msg.GetByte() : (byte)0);
    }
}

public sealed record RegistrationDAO(string Error) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public static RegistrationDAO Create(LobbyProtocol mt, IDataReader msg) => new(msg.GetString());
}

/// <summary>A message kept unread.</summary>
public sealed record UndefinedDAO(IDataReader msg) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The record holds the reader, not a copy of its contents, so whatever is read through one
    /// holder is gone for the others.
    /// </summary>
    public static UndefinedDAO Create(LobbyProtocol mt, IDataReader msg) => new(msg);
}

public sealed record UserLogoutDAO(string? Reason, string? BanMessage) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Both texts are null whatever the message holds, as the reader is not touched.
    /// </summary>
    public static UserLogoutDAO Create(LobbyProtocol mt, IDataReader msg) => new(null, null);
}
