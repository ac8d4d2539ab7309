namespace Tamblor.Common.Chat;

/// <summary>The word filters and limits of the chat.</summary>
public sealed class ChatConfigData : ISerializableData
{
    public List<string> bannedWords = [];
    public List<string> fixedBannedWords = [];
    public List<string> globalChatBannedWords = [];
    public List<string> globalChatFixedBannedWords = [];
    public RateLimiter rateLimiter = new();
    public RateLimiter globalChatRateLimiter = new();
    public int maxGlobalChatMessages;
    public string globalChatInfo = "";

    public void Serialize(IDataWriter writer)
    {
        writer.PutList(CountWidth.UShort, bannedWords, (w, entry) => w.Put(entry));
        writer.PutList(CountWidth.UShort, fixedBannedWords, (w, entry) => w.Put(entry));
        writer.PutList(CountWidth.UShort, globalChatBannedWords, (w, entry) => w.Put(entry));
        writer.PutList(CountWidth.UShort, globalChatFixedBannedWords, (w, entry) => w.Put(entry));
        writer.Put(rateLimiter);
        writer.Put(globalChatRateLimiter);
        writer.Put(maxGlobalChatMessages);
        writer.Put(globalChatInfo);
    }

    public void Deserialize(IDataReader reader)
    {
        bannedWords = reader.GetList(CountWidth.UShort, r => r.GetString());
        fixedBannedWords = reader.GetList(CountWidth.UShort, r => r.GetString());
        globalChatBannedWords = reader.GetList(CountWidth.UShort, r => r.GetString());
        globalChatFixedBannedWords = reader.GetList(CountWidth.UShort, r => r.GetString());
        rateLimiter = reader.Get<RateLimiter>();
        globalChatRateLimiter = reader.Get<RateLimiter>();
        maxGlobalChatMessages = reader.GetInt();
        globalChatInfo = reader.GetString();
    }
}
