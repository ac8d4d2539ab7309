/*
 * Carries the banned word lists, two rate limiters, a message limit and an information text for
 * the chat. Both limiters have to be set before Serialize is called, which throws otherwise;
 * Deserialize fills them from the message.
 */
namespace Tamblor.Common.Chat;

/// <summary>The word filters and limits of the chat.</summary>
public sealed class ChatConfigData : ISerializableData
{
    public List<string> bannedWords = [];
    public List<string> fixedBannedWords = [];
    public List<string> globalChatBannedWords = [];
    public List<string> globalChatFixedBannedWords = [];
    /// <summary>Both limits come with the settings: settings that lack one cannot be written.</summary>
    public RateLimiter rateLimiter = null!;
    public RateLimiter globalChatRateLimiter = null!;
    public int maxGlobalChatMessages;
    public string globalChatInfo = "";

    public void Serialize(IDataWriter writer)
    {
        writer.PutList(CountWidth.UShort, bannedWords, (w, entry) => w.Put(entry));
        writer.PutList(CountWidth.UShort, fixedBannedWords, (w, entry) => w.Put(entry));
        writer.PutList(CountWidth.UShort, globalChatBannedWords, (w, entry) => w.Put(entry));
        writer.PutList(CountWidth.UShort, globalChatFixedBannedWords, (w, entry) => w.Put(entry));
        // The four lists are already in the writer when this throws, so a caller that catches the
        // exception holds an incomplete message.
        writer.Put(rateLimiter ?? throw new InvalidOperationException("The chat settings have no rate limit."));
        writer.Put(globalChatRateLimiter ?? throw new InvalidOperationException("The chat settings have no global rate limit."));
        writer.Put(maxGlobalChatMessages);
        writer.Put(globalChatInfo);
    }

    public void Deserialize(IDataReader reader)
    {
        // The four lists share one type and width, so swapping two reads would raise no error and
        // would just put words in the wrong list; the order must match Serialize.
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
