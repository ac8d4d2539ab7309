/*
 * Keeps the chat state that the lobby's packets change and the panel reads. OnUserInit builds the
 * rooms first and then subscribes, so packets and settings find a room to act on. Changes to
 * messages go through ChatRoom, which fires the events that the panel follows. Text is filtered
 * both on its way out and on its way in, with one filter for the global channel and another for
 * the rest.
 */
namespace Tamblor.Client.Collection;

/// <summary>The user's chat rooms, one a channel, and the word filters that the lobby sends.</summary>
public sealed class ChatUserDomain : IUserInterface
{
    public readonly Dictionary<ChatChannel, ChatRoom> chatRooms = [];

    public string globalChatInfo = "";

    private ProfanityFilter profanityFilter = new([], []);
    private ProfanityFilter globalChatProfanityFilter = new([], []);

    public void OnUserInit(IUserSessionData session)
    {
        chatRooms.Clear();
        foreach (var channel in new[] { ChatChannel.Global, ChatChannel.Party, ChatChannel.Clan })
        {
            chatRooms[channel] = new ChatRoom(channel);
        }

        ConfigUpdateDAO.Sub(ConfigUpdateType.Chat, OnConfig);
        LobbyConnection.Sub<ChatAddMessageDao>(LobbyProtocol.ChatAddMessage, OnAdd);
        LobbyConnection.Sub<ChatRemoveMessageDao>(LobbyProtocol.ChatRemoveMessage, dao => RoomOf(dao.Channel)?.RemoveMessage(dao.MessageId));
        LobbyConnection.Sub<ChatBanDao>(LobbyProtocol.ChatBan, OnBan);
        LobbyConnection.Sub<ChatHistoryDao>(LobbyProtocol.ChatHistory, OnHistory);
    }

    /// <summary>
    /// A channel with no room gives null, and null &gt; 0 is false, so it counts as empty.
    /// </summary>
    public bool HasMessages(ChatChannel channel) => RoomOf(channel)?.MessagesCount > 0;

    public ChatRoom? RoomOf(ChatChannel channel) => chatRooms.GetValueOrDefault(channel);

    public string FilterProfanityFromString(ChatChannel channel, string text) =>
        (channel == ChatChannel.Global ? globalChatProfanityFilter : profanityFilter).Filter(text);

    public void SendTextChatMessage(ChatChannel channel, string text) =>
        LobbyConnection.Send(ChatPackets.SendTextChatMessage(channel, FilterProfanityFromString(channel, text)));

    private void OnAdd(ChatAddMessageDao dao)
    {
        var message = dao.Message;
        // Only text is filtered. An emoji's content is an id that must still parse as a number
        // when it is shown.
        if (message.contentType == ChatMessageContentType.Text)
        {
            message = new ChatMessage(message.id, message.source, message.sender, message.contentType,
                FilterProfanityFromString(dao.Channel, message.content), message.league, message.timestamp, message.payload);
        }

        RoomOf(dao.Channel)?.AddMessage(message);
    }

    private void OnBan(ChatBanDao dao)
    {
        // The event carries no channel, so listeners look up the room again. An end time already
        // past makes IsBanned false, so the same path also lifts a ban.
        if (RoomOf(dao.Channel) is { } room)
        {
            (room.banReason, room.banTimeout) = (dao.BanReason, dao.BanTimeout);
            GlobalEvents.Fire(EventConstants.ChatConstants.BAN);
        }
    }

    private void OnHistory(ChatHistoryDao dao)
    {
        if (RoomOf(dao.Channel) is { } room)
        {
            // The history replaces what the room holds instead of adding to it, so lines already
            // there are not doubled. Each message passes through AddMessage and its limit: with
            // room for 20, a history of 25 keeps the last 20.
            room.ClearMessages();
            dao.Messages.ForEach(room.AddMessage);
        }
    }

    private void OnConfig(ConfigUpdateDAO.ConfigUpdate update)
    {
        if (update is not ChatConfig { chatConfig: var config })
        {
            return;
        }

        // A new limiter starts with an empty record, so messages sent before the update no longer
        // count. The clan room keeps its default of one message a second.
        chatRooms[ChatChannel.Party].chatRateLimiter = Limiter(config.rateLimiter);
        chatRooms[ChatChannel.Global].chatRateLimiter = Limiter(config.globalChatRateLimiter);
        profanityFilter = new ProfanityFilter(config.bannedWords, config.fixedBannedWords);
        globalChatProfanityFilter = new ProfanityFilter(config.globalChatBannedWords, config.globalChatFixedBannedWords);
        globalChatInfo = config.globalChatInfo;
        chatRooms[ChatChannel.Global].maxMessages = config.maxGlobalChatMessages;
    }

    private static ChatRateLimiter Limiter(RateLimiter limit) => new(limit.rateOfMessages, TimeSpan.FromSeconds(limit.perSeconds));
}
