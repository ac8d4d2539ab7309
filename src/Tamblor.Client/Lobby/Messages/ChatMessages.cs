namespace Tamblor.Client.Lobby;

/// <summary>A message has entered a channel; the user's own come back this way too.</summary>
public sealed record ChatAddMessageDao(ChatChannel Channel, ChatMessage Message) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ChatAddMessage)]
    public static ChatAddMessageDao Create(IDataReader reader) => new((ChatChannel)reader.GetByte(), ChatMessage.Read(reader));
}

/// <summary>A message has been taken out of a channel.</summary>
public sealed record ChatRemoveMessageDao(ChatChannel Channel, uint MessageId) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ChatRemoveMessage)]
    public static ChatRemoveMessageDao Create(IDataReader reader) => new((ChatChannel)reader.GetByte(), reader.GetUInt());
}

/// <summary>The user may not write in a channel until the time given.</summary>
public sealed record ChatBanDao(ChatChannel Channel, string BanReason, DateTime BanTimeout) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ChatBan)]
    public static ChatBanDao Create(IDataReader reader) => new((ChatChannel)reader.GetByte(), reader.GetString(), reader.GetIsoDateTime());
}

/// <summary>The latest messages of a channel, oldest first.</summary>
public sealed record ChatHistoryDao(ChatChannel Channel, List<ChatMessage> Messages) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ChatHistory)]
    public static ChatHistoryDao Create(IDataReader reader) =>
        new((ChatChannel)reader.GetByte(), reader.GetList(CountWidth.UShort, ChatMessage.Read));
}
