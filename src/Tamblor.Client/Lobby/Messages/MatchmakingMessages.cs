namespace Tamblor.Client.Lobby;

/// <summary>The user has entered the queue.</summary>
public sealed record MatchmakingJoinDAO(byte MaxPlayerCount) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MatchmakingJoin)]
    public static MatchmakingJoinDAO Create(IDataReader reader) => new(reader.GetByte());
}

/// <summary>The user has left the queue, for a match or for the lobby.</summary>
public sealed record MatchmakingLeaveDAO(bool EnteringMatch) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MatchmakingLeave)]
    public static MatchmakingLeaveDAO Whatever(IDataReader reader) => new(reader.GetBool());
}

/// <summary>A match was found; the client confirms by sending the key back.</summary>
public sealed record MatchmakingConfirmDAO(ulong ConfirmationKey) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MatchmakingConfirm)]
    public static MatchmakingConfirmDAO Create(IDataReader reader) => new(reader.GetULong());
}

/// <summary>The game server of the match, and the secret that admits this player.</summary>
public sealed record MatchDao(string Host, int Port, string SessionID) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MatchData)]
    public static MatchDao Create(IDataReader reader) => new(reader.GetString(), reader.GetInt(), reader.GetString());
}

/// <summary>The queue was reset. The lobby's registry leaves its code without a reader, so a reset is dropped unread.</summary>
public sealed record MatchmakingResetDAO : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public static MatchmakingResetDAO Create(IDataReader reader) => new();
}

/// <summary>How full the queue is.</summary>
public sealed record MatchmakingUpdateDAO(byte PlayerCount, byte MaxPlayerCount) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.MatchmakingUpdate)]
    public static MatchmakingUpdateDAO Init(IDataReader reader) => new(reader.GetByte(), reader.GetByte());
}

/// <summary>What a finished match has earned and cost.</summary>
public sealed record MatchResultDAO(Animal Animal, sbyte TrophiesDelta, ushort DoublersConsumed, List<Item> Rewards, short LeaguePointGain,
    bool UpdatesEnergy) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public UserEnergy UserEnergy { get; init; }

    [DAO(LobbyProtocol.MatchResult)]
    public static MatchResultDAO Create(IDataReader reader)
    {
        var message = new MatchResultDAO((Animal)reader.GetByte(), reader.GetSByte(), reader.GetUShort(), [.. reader.GetItems()],
            reader.GetShort(), reader.GetBool());
        return message.UpdatesEnergy ? message with { UserEnergy = UserEnergy.FromNetDataReader(reader) } : message;
    }
}
