namespace Tamblor.Common.Chat;

/// <summary>One message of a chat channel, as the lobby delivers it.</summary>
public sealed class ChatMessage(uint id, ChatMessageSource source, string sender, ChatMessageContentType contentType, string content,
    TrophyRoadLeague league, DateTime timestamp, string payload)
{
    public uint id = id;
    public ChatMessageSource source = source;
    public string sender = sender;
    public ChatMessageContentType contentType = contentType;
    public string content = content;
    public TrophyRoadLeague league = league;
    public DateTime timestamp = timestamp;
    public string payload = payload;

    /// <summary>Reads a message whose fields must all be there but the sender's league; its time is in UTC.</summary>
    public static ChatMessage Read(IDataReader reader) => new(reader.GetUInt(), (ChatMessageSource)reader.GetByte(), reader.GetString(),
        (ChatMessageContentType)reader.GetByte(), reader.GetString(), reader.Get<TrophyRoadLeague>(), reader.GetIsoDateTime(),
        reader.GetString());

    public void Write(IDataWriter writer)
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
