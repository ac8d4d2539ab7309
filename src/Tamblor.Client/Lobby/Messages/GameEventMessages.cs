/*
 * Reads the messages by which the lobby lists events, confirms a selection and answers a reward
 * claim. Create reads every field whatever the response code says, so a consumer must check the
 * code itself before acting on the rest.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The permanent and the time-limited events on offer.</summary>
public sealed record DescribeGameEventDAO(List<GameEventData> StaticEvents, List<GameEventData> DynamicEvents) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Two lists follow each other, each read with its own count. Static events come first;
    /// swapping the calls would compile and exchange the two.
    /// </summary>
    [DAO(LobbyProtocol.DescribeGameEvent)]
    public static DescribeGameEventDAO Create(IDataReader reader) =>
        new(reader.GetList<GameEventData>(CountWidth.Byte), reader.GetList<GameEventData>(CountWidth.Byte));
}

/// <summary>The event that the party will queue for.</summary>
public sealed record SelectGameEventDAO(string EventId, LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.SelectGameEvent)]
    public static SelectGameEventDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetResponseCode());
}

/// <summary>The answer to claiming an event's free reward.</summary>
public sealed record ClaimGameEventDAO(string EventId, LobbyResponseCode ResponseCode, Item[] Reward) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The items are read after a refusal too, so the reward must be present in the message even
    /// then.
    /// </summary>
    [DAO(LobbyProtocol.ClaimGameEvent)]
    public static ClaimGameEventDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetResponseCode(), reader.GetItems());
}
