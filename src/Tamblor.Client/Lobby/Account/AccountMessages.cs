namespace Tamblor.Client.Lobby;

/// <summary>The answer to one step of an exchange by e-mail code.</summary>
public abstract record AccountStepDAO(LobbyResponseCode Response) : DataAccessObject
{
    /// <summary>Reads the answer to a code. The token that a right code earns is stored before anyone hears of it.</summary>
    protected static LobbyResponseCode ReadCompletion(IDataReader reader, out QYToken token)
    {
        var response = reader.GetResponseCode();
        token = new QYToken();
        if (response == LobbyResponseCode.OK)
        {
            token = reader.Get<QYToken>();
            QuilloryAuthenticator.Set(token);
        }

        return response;
    }
}

/// <summary>The answer that ties an address to this user.</summary>
public abstract record AccountLinkDAO(LobbyResponseCode Response, QYToken Token) : AccountStepDAO(Response);

public sealed record InitQYIdLinkRegistrationDAO(LobbyResponseCode Response) : AccountStepDAO(Response)
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.InitQYIdLinkRegistration)]
    public static InitQYIdLinkRegistrationDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

public sealed record CompleteQYIdLinkRegistrationDAO(LobbyResponseCode Response, QYToken Token) : AccountLinkDAO(Response, Token)
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.CompleteQYIdLinkRegistration)]
    public static CompleteQYIdLinkRegistrationDAO Create(IDataReader reader) => new(ReadCompletion(reader, out var token), token);
}

public sealed record InitQYIdLinkAuthenticationDAO(LobbyResponseCode Response) : AccountStepDAO(Response)
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.InitQYIdLinkAuthentication)]
    public static InitQYIdLinkAuthenticationDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

public sealed record CompleteQYIdLinkAuthenticationDAO(LobbyResponseCode Response, QYToken Token) : AccountLinkDAO(Response, Token)
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.CompleteQYIdLinkAuthentication)]
    public static CompleteQYIdLinkAuthenticationDAO Create(IDataReader reader) => new(ReadCompletion(reader, out var token), token);
}

public sealed record InitQYIdLoginDAO(LobbyResponseCode Response) : AccountStepDAO(Response)
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.InitQYIdLogin)]
    public static InitQYIdLoginDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

public sealed record CompleteQYIdLoginDAO(LobbyResponseCode Response) : AccountStepDAO(Response)
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.CompleteQYIdLogin)]
    public static CompleteQYIdLoginDAO Create(IDataReader reader) => new(ReadCompletion(reader, out _));
}

/// <summary>The answer to a request to delete the account.</summary>
public sealed record DeleteAccountResponseDao(LobbyResponseCode Code) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.DeleteAccount)]
    public static DeleteAccountResponseDao Create(IDataReader reader) => new(reader.GetResponseCode());
}
