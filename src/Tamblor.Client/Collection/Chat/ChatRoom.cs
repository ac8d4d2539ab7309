namespace Tamblor.Client.Collection;

/// <summary>One channel: its messages, how fast the user may write in it, and whether they may at all.</summary>
public sealed class ChatRoom(ChatChannel channel)
{
    public const int DefaultMaxMessages = 20;

    public ChatChannel channel = channel;
    public MessageLog messageLog = new();
    public string? banReason;
    public DateTime banTimeout = DateTime.MinValue;
    public ChatRateLimiter chatRateLimiter = new(1, TimeSpan.FromSeconds(1));

    /// <summary>A server that asks for none is given one, or eviction would never end.</summary>
    public int maxMessages = DefaultMaxMessages;

    public bool IsBanned => banTimeout > Time.UtcNow;

    public int MessagesCount => messageLog.Count;

    public void AddMessage(ChatMessage message)
    {
        while (messageLog.Count >= Math.Max(maxMessages, 1) && messageLog.RemoveFirstMessage(out var oldest))
        {
            GlobalEvents.Fire(EventConstants.ChatConstants.REMOVED_MESSAGE, (channel, oldest));
        }

        messageLog.AddMessage(message);
        GlobalEvents.Fire(EventConstants.ChatConstants.ADDED_MESSAGE, (channel, message));
    }

    public void RemoveMessage(uint messageId)
    {
        if (messageLog.RemoveMessage(messageId, out var removed))
        {
            GlobalEvents.Fire(EventConstants.ChatConstants.REMOVED_MESSAGE, (channel, removed));
        }
    }

    public void ClearMessages()
    {
        messageLog.Clear();
        GlobalEvents.Fire(EventConstants.ChatConstants.CLEARED, channel);
    }
}
