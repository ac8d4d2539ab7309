/*
 * Exercises the lobby chat through its rooms, its configuration, its on-screen parts and the
 * messages it sends. A test usually logs in, takes ChatUserDomain or a room from it, then drives
 * the code with ConfigUpdateDAO.Announce, GlobalEvents.Fire or a direct call. Results are read
 * from the room's log, from recorded events, or from Sent and Notices. Time passes through
 * Host.Advance, so animations and send limits are checked at chosen moments. ChatComponent must be
 * loaded after the login before the party and sending events are fired.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Common.Utility;
using Tamblor.Content.UI;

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
        // The fourth message exceeds the limit of 3, so id 1, at second 10, goes. Ids 3 and 4
        // share second 20 and keep their order of arrival, ahead of id 2 at second 30.
        Array.ForEach([Message(1, 10), Message(2, 30), Message(3, 20), Message(4, 20)], room.AddMessage);
        Assert.Equal([1u], removed);
        Assert.Equal([3u, 4u, 2u], room.messageLog.Messages.Select(message => message.id));

        room.maxMessages = 0;
        // Second 5 is earlier than everything in the log, yet this message is the one that stays.
        // Trimming therefore goes by arrival rather than by time stamp, and a limit of 0 still
        // leaves one message.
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
            rateLimiter = new RateLimiter { rateOfMessages = 2, perSeconds = 5 },
            globalChatRateLimiter = new RateLimiter { rateOfMessages = 1, perSeconds = 2 },
            maxGlobalChatMessages = 7,
        }));

        // The five letters of "idiot" become four asterisks, so the mask does not follow the
        // word's length. The Party channel leaves the word alone because it stands in the global
        // list.
        Assert.Equal(("you ****", "you idiot"), (chat.FilterProfanityFromString(ChatChannel.Global, "you idiot"),
            chat.FilterProfanityFromString(ChatChannel.Party, "you idiot")));
        // A fixed banned word counts in the Party channel too, but as a whole word: "dumbbell"
        // survives although it begins with "dumb".
        Assert.Equal("a **** dumbbell", chat.FilterProfanityFromString(ChatChannel.Party, "a dumb dumbbell"));
        Assert.Equal(7, chat.RoomOf(ChatChannel.Global)!.maxMessages);
        var pace = chat.RoomOf(ChatChannel.Party)!.chatRateLimiter;
        // No time passes between the three calls, so the general pace of 2 per 5 seconds lets two
        // through. Had the global pace of 1 per 2 seconds applied here, the second call would have
        // failed.
        Assert.Equal([true, true, false], [pace.TryAddMessage(), pace.TryAddMessage(), pace.TryAddMessage()]);
    }

    [Fact]
    public void Only_a_chat_configuration_that_comes_after_the_login_applies()
    {
        // Builds a new configuration at each call, so the second announcement cannot be mistaken
        // for a repeat of the same object.
        static ChatConfig Words() => new(new ChatConfigData
        {
            globalChatBannedWords = ["idiot"],
            rateLimiter = new RateLimiter(),
            globalChatRateLimiter = new RateLimiter(),
            maxGlobalChatMessages = 20,
        });
        ConfigUpdateDAO.Announce(ConfigUpdateType.Chat, Words());
        LogIn();
        var chat = User.Domain<ChatUserDomain>();
        Assert.Equal("you idiot", chat.FilterProfanityFromString(ChatChannel.Global, "you idiot"));

        ConfigUpdateDAO.Announce(ConfigUpdateType.Chat, Words());
        Assert.Equal("you ****", chat.FilterProfanityFromString(ChatChannel.Global, "you idiot"));
    }

    [Fact]
    public void The_party_channel_starts_anew_with_each_party_and_with_the_users_own_leaving()
    {
        LogIn();
        new ChatComponent().Load();
        var party = User.Domain<ChatUserDomain>().RoomOf(ChatChannel.Party)!;
        party.AddMessage(Message(1, 10));
        List<string> heard = [];
        GlobalEvents.Sub<ChatChannel>(EventConstants.ChatConstants.SET_CHANNEL, channel => heard.Add(channel.ToString()));
        GlobalEvents.Sub<(ChatChannel, ChatMessage)>(EventConstants.ChatConstants.ADDED_MESSAGE, added => heard.Add(added.Item2.sender));

        GlobalEvents.Fire(EventConstants.Party.NET_NEW_PARTY, new PartyAcceptDAO(Me, [], "", []));
        // The switch to the party channel comes before the new line, whose sender is the user. A
        // listener that shows lines for the current channel relies on that order.
        Assert.Equal([nameof(ChatChannel.Party), Me], heard);
        Assert.Equal([ChatMessageContentType.Event], party.messageLog.Messages.Select(line => line.contentType));

        party.AddMessage(Message(2, 20));
        GlobalEvents.Fire(EventConstants.ChatConstants.PARTY_LEAVE, new ChatPartyLeave(Me, 0));
        // Message 2 is gone as well: leaving empties the log first and then adds the notice, which
        // is why one line remains.
        Assert.Equal([(Me, "party-leave".ToLsTag().LocalizeVariable(Me))], party.messageLog.Messages.Select(line => (line.sender, line.content)));
    }

    [Fact]
    public void The_chat_buttons_glow_fades_on_while_it_is_hidden_and_only_its_shake_stops()
    {
        var button = ShakingButton(out var icon, out var glow);
        button.PlayGlobalMessageAnimation();
        Host.Advance(0.5);
        Assert.NotEqual(0, icon.AnchoredPosition.X);

        button.SceneObject.SetActive(false);
        // One step lets the button notice that it is hidden; the glow read after it is the
        // baseline for the fade.
        Host.Step();
        var hidden = glow.Alpha;
        Host.Advance(0.5);
        Assert.Equal(0, icon.AnchoredPosition.X);
        // The upper bound proves that the glow went on fading while hidden, and the lower bound
        // that it was not simply cut to 0.
        Assert.InRange(glow.Alpha, 0.01f, hidden - 0.01f);

        // Hidden, it starts nothing.
        button.PlayGlobalMessageAnimation();
        Assert.InRange(glow.Alpha, 0.01f, hidden - 0.01f);
        Host.Advance(2);
        button.SceneObject.SetActive(true);
        Assert.Equal(0, glow.Alpha);
    }

    [Fact]
    public void A_chat_button_shaken_again_before_it_came_to_rest_rests_where_it_began()
    {
        var button = ShakingButton(out var icon, out _);
        button.PlayGlobalMessageAnimation();
        // A quarter of a second in, the curve stands near 5, so the second shake begins with the
        // icon displaced. Taking that place as the rest position would leave the icon off 0 at the
        // end.
        Host.Advance(0.25);
        Assert.NotEqual(0, icon.AnchoredPosition.X);
        button.PlayGlobalMessageAnimation();
        Host.Advance(1.5);
        Assert.Equal(0, icon.AnchoredPosition.X);
    }

    /// <summary>
    /// "smile" is no number at all, while 65536 is one more than the largest ushort, 65535, hence
    /// the two different exceptions.
    /// </summary>
    [Theory]
    [InlineData("smile", typeof(FormatException))]
    [InlineData("65536", typeof(OverflowException))]
    public void An_emoji_line_whose_id_is_no_16_bit_number_fails_before_it_shows_its_sender(string content, Type error)
    {
        LogIn();
        var line = Kit.Box().WithChildren(Kit.Icon(out var emoji), Kit.Text(out var name), LobbyWidgets.League(out var league))
            .Add(new ChatEmojiElement { emojiImage = emoji, nameText = name, leagueElement = league, button = new SmartButton() });

        var message = new ChatMessage(1, ChatMessageSource.Zephor, "Bea#0002", ChatMessageContentType.Emoji, content, default, Time.UtcNow, "");
        Assert.Throws(error, () => line.Display(message));
        Assert.Equal("", name.Text);
    }

    [Fact]
    public void A_second_line_within_a_second_is_refused_with_a_notice()
    {
        LogIn();
        new ChatComponent().Load();
        // Counts sent messages by their first byte, which carries the protocol value, so that
        // login traffic in Sent does not disturb the numbers.
        int Sends() => Sent.Count(message => message[0] == (byte)LobbyProtocol.ChatAddMessage);

        // Text and emoji share one limit: the emoji directly after the text is not sent and
        // produces the notice instead.
        GlobalEvents.Fire(EventConstants.ChatConstants.SEND_TEXT, (ChatChannel.Global, "hello"));
        GlobalEvents.Fire(EventConstants.ChatConstants.SEND_EMOJI, (ChatChannel.Global, (ushort)3));
        Assert.Equal((1, 1), (Sends(), Notices.Count));

        Host.Advance(1);
        GlobalEvents.Fire(EventConstants.ChatConstants.SEND_EMOJI, (ChatChannel.Global, (ushort)3));
        Assert.Equal(2, Sends());
    }

    /// <summary>A chat button whose shake rises to 10 halfway through its second and falls back to rest.</summary>
    private static ChatButton ShakingButton(out RectTransform icon, out Graphic glow)
    {
        icon = Kit.Box().Rect();
        return Kit.Box().WithChildren(icon.SceneObject, Kit.Highlight().Out(out glow)).Add(new ChatButton
        {
            rectTransform = icon,
            highlightImage = glow,
            globalMessageAnimationCurve = Curve.Linear((0, 0), (0.5f, 10), (1, 0)),
        });
    }

    /// <summary>
    /// Only the second varies between messages, so it alone decides their order in time. It must
    /// lie within 0 to 59, or the DateTime constructor throws.
    /// </summary>
    private static ChatMessage Message(uint id, int second) => new(id, ChatMessageSource.Zephor, "Bea#0002",
        ChatMessageContentType.Text, $"line {id}", default, new DateTime(2030, 1, 1, 12, 0, second, DateTimeKind.Utc), "");
}
