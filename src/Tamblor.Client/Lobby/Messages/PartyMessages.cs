namespace Tamblor.Client.Lobby;

/// <summary>Whether the user is in the party finder's pool, and since when.</summary>
public sealed record PartyFinderDao(bool IsInPool, LobbyResponseCode Code) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public DateTime Timestamp { get; init; }

    [DAO(LobbyProtocol.PartyFinder)]
    public static PartyFinderDao Create(IDataReader reader)
    {
        var message = new PartyFinderDao(reader.GetBool(), reader.GetResponseCode());
        return message.IsInPool ? message with { Timestamp = reader.GetDateTime() } : message;
    }
}

/// <summary>What became of an invitation that the user sent.</summary>
public sealed record PartyResponseDAO(UserTag TargetUserTag, LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyResponse)]
    public static PartyResponseDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetResponseCode());
}

/// <summary>An invitation to a party, and how long it stays open.</summary>
public sealed record PartyInviteDAO(UserTag Sender, byte Timer) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyInvite)]
    public static PartyInviteDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetByte());
}

/// <summary>Someone has joined the user's party.</summary>
public sealed record PartyJoinDAO(PartyMember Joiner) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyJoin)]
    public static PartyJoinDAO Create(IDataReader reader)
    {
        var joiner = reader.Get<PartyMember>();
        GameLog.Info($"{joiner.tag} JOINS THE PARTY");
        return new(joiner);
    }
}

/// <summary>A member, possibly the user, is out of the party.</summary>
public sealed record PartyLeaveDAO(UserTag Leaver, bool WasKicked) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyLeave)]
    public static PartyLeaveDAO Create(IDataReader reader) => new(reader.GetString(), reader.GetBool());
}

/// <summary>Someone asks to join the user's party.</summary>
public sealed record PartyRequestJoinDAO(UserTag Sender) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyRequestJoin)]
    public static PartyRequestJoinDAO Create(IDataReader reader) => new(reader.GetString());
}

/// <summary>The whole of a party that the user has just joined.</summary>
public sealed record PartyAcceptDAO(UserTag Leader, PartyMember[] Members, string GameEvent,
    Dictionary<UserTag, UserState> States) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyAcceptJoin)]
    public static PartyAcceptDAO Create(IDataReader reader)
    {
        var message = new PartyAcceptDAO(reader.GetString(), reader.GetArray<PartyMember>(CountWidth.Byte), reader.GetString(),
            ReadStates(reader));
        GameLog.Info($"<color=lime>JOINED PARTY WITH GAME EVENT {message.GameEvent}</color>");
        return message;
    }

    // Each state is told as it is read, a repeated tag too; the last state of a tag stands.
    private static Dictionary<UserTag, UserState> ReadStates(IDataReader reader)
    {
        UserTag tag = default;
        return reader.GetMap(CountWidth.Byte, r => tag = Codec.Tag.Read(r), r =>
        {
            var state = (UserState)r.GetByte();
            GameLog.Info($"<color=lime>GOT {tag} WITH {state}</color>");
            return state;
        });
    }
}

/// <summary>The party has a new leader.</summary>
public sealed record PartyLeaderDAO(UserTag NewLeader) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyLeader)]
    public static PartyLeaderDAO Create(IDataReader reader) => new(reader.GetString());
}

/// <summary>New trophy counts of party members.</summary>
public sealed record PartyStatsUpdateDAO(PartyMemberStatsUpdate[] MemberUpdates) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyUpdateStats)]
    public static PartyStatsUpdateDAO Create(IDataReader reader) =>
        new(reader.GetArray(CountWidth.Byte, r => new PartyMemberStatsUpdate(r.GetString(), r.GetUInt(), r.GetUInt())));
}

public readonly record struct PartyMemberStatsUpdate(UserTag UserTag, uint TotalTrophies, uint LeaguePoints);

/// <summary>A member is ready, or no longer.</summary>
public sealed record PartyMemberReadyStateDAO(UserTag memberTag, bool ready) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.PartyMemberReadyState)]
    public static PartyMemberReadyStateDAO Create(IDataReader reader)
    {
        var message = new PartyMemberReadyStateDAO(reader.GetString(), reader.GetBool());
        GameLog.Error($"<color=red>PartyMemberReadyStateDAO, {message.memberTag} is ready: {message.ready}</color>");
        return message;
    }
}
