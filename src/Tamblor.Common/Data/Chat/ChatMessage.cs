namespace Tamblor.Common.Chat;

/// <summary>One message of a chat channel, as the lobby delivers it.</summary>
public sealed class ChatMessage : ISerializableData
{
    public uint id;
    public ChatMessageSource source;
    public string sender = "";
    public ChatMessageContentType contentType;
    public string content = "";
    public TrophyRoadLeague league;
    public DateTime timestamp;
    public string payload = "";

    public ChatMessage()
    {
    }

    public ChatMessage(uint id, ChatMessageSource source, string sender, ChatMessageContentType contentType, string content,
        TrophyRoadLeague league, DateTime timestamp, string payload)
    {
        this.id = id;
        this.source = source;
        this.sender = sender;
        this.contentType = contentType;
        this.content = content;
        this.league = league;
        this.timestamp = timestamp;
        this.payload = payload;
    }

    public static ChatMessage Read(IDataReader reader) => reader.Get<ChatMessage>();

    public void Write(IDataWriter writer) => Serialize(writer);

    public void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put((byte)source);
        writer.Put(sender);
        writer.Put((byte)contentType);
        writer.Put(content);
        writer.Put(league);
        writer.Put(timestamp.ToIsoString());
        writer.Put(payload);
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetUInt();
        source = (ChatMessageSource)reader.GetByte();
        sender = reader.GetString();
        contentType = (ChatMessageContentType)reader.GetByte();
        content = reader.GetString();
        league = reader.Get<TrophyRoadLeague>();
        timestamp = reader.GetIsoDateTime();
        payload = reader.GetString();
    }
}

/// <summary>Who wrote a chat message: a player, someone on the outside chat service, or the game.</summary>
public enum ChatMessageSource : byte
{
    Unknown = 0,
    Zephor = 1,
    Discord = 2,
    System = 3,
}

/// <summary>What the content of a chat message is.</summary>
public enum ChatMessageContentType : byte
{
    Unknown = 0,
    Text = 1,
    Emoji = 2,
    Event = 4,
}
