using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Common.Utility;

namespace Tamblor.Client.Tests.Lobby;

public sealed class ChatTests : LobbyTest
{
    [Fact]
    public void A_room_keeps_its_newest_messages_in_time_order_even_when_the_lobby_allows_none()
    {
        LogIn();
        var room = User.Domain<ChatUserDomain>().RoomOf(ChatChannel.Global)!;
        List<uint> removed = [];
        GlobalEvents.Sub<(ChatChannel, ChatMessage)>(EventConstants.ChatConstants.REMOVED_MESSAGE, gone => removed.Add(gone.Item2.id));

        room.maxMessages = 3;
        Array.ForEach([Message(1, 10), Message(2, 30), Message(3, 20), Message(4, 20)], room.AddMessage);
        Assert.Equal([1u], removed);
        Assert.Equal([3u, 4u, 2u], room.messageLog.Messages.Select(message => message.id));

        room.maxMessages = 0;
        room.AddMessage(Message(5, 5));
        Assert.Equal([5u], room.messageLog.Messages.Select(message => message.id));
    }

    [Fact]
    public void The_lobbys_word_lists_and_pace_apply_to_their_channels()
    {
        LogIn();
        var chat = User.Domain<ChatUserDomain>();
        ConfigUpdateDAO.Announce(ConfigUpdateType.Chat, new ChatConfig(new ChatConfigData
        {
            globalChatBannedWords = ["idiot"],
            fixedBannedWords = ["dumb"],
            rateLimiter = new RateLimiter(2, 5),
            maxGlobalChatMessages = 7,
        }));

        Assert.Equal(("you ****", "you idiot"), (chat.FilterProfanityFromString(ChatChannel.Global, "you idiot"),
            chat.FilterProfanityFromString(ChatChannel.Party, "you idiot")));
        Assert.Equal("a **** dumbbell", chat.FilterProfanityFromString(ChatChannel.Party, "a dumb dumbbell"));
        Assert.Equal(7, chat.RoomOf(ChatChannel.Global)!.maxMessages);
        var pace = chat.RoomOf(ChatChannel.Party)!.chatRateLimiter;
        Assert.Equal([true, true, false], [pace.TryAddMessage(), pace.TryAddMessage(), pace.TryAddMessage()]);
    }

    private static ChatMessage Message(uint id, int second) => new(id, ChatMessageSource.Zephor, "Bea#0002",
        ChatMessageContentType.Text, $"line {id}", default, new DateTime(2030, 1, 1, 12, 0, second, DateTimeKind.Utc), "");
}
