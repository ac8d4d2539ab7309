/*
 * Links the room events to the chat panel. Creating the view only waits for the login packet;
 * SetUp then subscribes to the events, replays what the rooms hold and asks for the global
 * history. From there each added, removed or cleared message is mirrored in the view. The unread
 * counts live here and are passed to the view's badge and to outside listeners whenever they
 * change. The current channel is kept here as well as in the view, and OnSetChannel sets both.
 */
namespace Tamblor.Client.Collection;

/// <summary>
/// Feeds the chat panel with what the rooms hold, counts the party's unread lines while it is closed, and opens it on the chat key.
/// The global history is asked for once a lobby.
/// </summary>
public sealed class ChatViewComponent : ViewComponent<ChatView>
{
    private readonly Dictionary<ChatChannel, int> notificationCount = [];
    /// <summary>
    /// A set of names, so a lock added twice under one name is freed by one removal, while two
    /// names must both be removed before the key works.
    /// </summary>
    private readonly HashSet<string> chatLocks = [];

    private IUserSessionData? userSession;
    private ChatUserDomain? chatDomain;
    private View? lastOpenedView;
    private ChatChannel currentChannel = ChatChannel.Global;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        GlobalEvents.Sub<string>(EventConstants.ChatConstants.ADD_LOCK, AddLock);
        GlobalEvents.Sub<string>(EventConstants.ChatConstants.REMOVE_LOCK, name => chatLocks.Remove(name));
    }

    protected override void OnCreatedView(ChatView createdView)
    {
        base.OnCreatedView(createdView);
        // The user's data is read only once the login packet is in, and subOnce keeps SetUp from
        // subscribing its handlers a second time.
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, _ => SetUp(), subOnce: true, persistently: true);
        chatDomain = UserSession.GetCurrent().Domain<ChatUserDomain>();
        view.DisplayEmptyPanel(currentChannel, !chatDomain.HasMessages(currentChannel));
    }

    protected override void OpenView()
    {
        base.OpenView();
        // Only the channel on screen counts as read. Opened on Global with 3 unread party lines,
        // the badge stays at 3 until the party tab is chosen.
        Reset(currentChannel);
    }

    private void SetUp()
    {
        foreach (var channel in Enum.GetValues<ChatChannel>())
        {
            notificationCount[channel] = 0;
        }

        view.SetNotificationCount(notificationCount);
        userSession = UserSession.GetCurrent();
        chatDomain = userSession.Domain<ChatUserDomain>();
        // Subscribed before the history is requested, so the events its answer causes reach the
        // view.
        GlobalEvents.Sub<(ChatChannel, ChatMessage)>(EventConstants.ChatConstants.ADDED_MESSAGE, OnAdded);
        GlobalEvents.Sub<(ChatChannel, ChatMessage)>(EventConstants.ChatConstants.REMOVED_MESSAGE, OnRemoved);
        GlobalEvents.Sub<ChatChannel>(EventConstants.ChatConstants.CLEARED, channel => view.Clear(channel));
        GlobalEvents.Sub<float>(InputConstants.LOBBY_CHAT, OnChatKey);
        GlobalEvents.Sub<View>(View.OPENED, opened => lastOpenedView = opened);
        GlobalEvents.Sub<ChatChannel>(EventConstants.ChatConstants.SET_CHANNEL, OnSetChannel);
        GlobalEvents.Fire(EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS, notificationCount);
        view.Display(userSession, isMobile: false, currentChannel);
        GlobalEvents.Sub(EventConstants.ChatConstants.BAN, view.EvaluateChatBan);

        // Lines that came before the panel was made are in the rooms already.
        foreach (var (channel, room) in chatDomain.chatRooms.Where(room => room.Key != ChatChannel.Clan))
        {
            // The clan room is left out above because the view has no list for it and AddMessage
            // would throw.
            foreach (var message in room.messageLog.Messages)
            {
                view.AddMessage(channel, message);
            }
        }

        // The answer clears the global room and fills it again, so the global lines replayed above
        // are replaced, not shown twice.
        LobbyConnection.Send(ChatPackets.RequestHistory(ChatChannel.Global));
    }

    /// <summary>The panel has no list for the clan channel, whose messages are counted but not shown.</summary>
    private void OnAdded((ChatChannel Channel, ChatMessage Message) added)
    {
        var (channel, message) = added;
        // Unread counts and the sound are for party and clan lines from others. A member's
        // "party-join" line counts, while the user's own does not.
        if (channel != ChatChannel.Global && message.source == ChatMessageSource.Zephor && message.sender != userSession?.UserEntry.userTag)
        {
            if (!view.IsOpen)
            {
                // Counted only while the panel is closed: a second party line takes the count from
                // 1 to 2 and refreshes the badge.
                notificationCount[channel] = notificationCount.GetValueOrDefault(channel) + 1;
                view.SetNotificationCount(notificationCount);
                GlobalEvents.Fire(EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS, notificationCount);
            }

            // With the panel closed, the sound plays only if the view opened last shows the chat
            // buttons.
            if (view.IsOpen || lastOpenedView is { ShowChatButtons: true })
            {
                Audio.Play("chat-receive");
            }
        }

        // Must come before the view is touched, since its AddMessage throws for the clan channel.
        if (channel == ChatChannel.Clan)
        {
            return;
        }

        view.AddMessage(channel, message);
        // A missing domain gives null, which "!= true" treats as an empty channel.
        view.DisplayEmptyPanel(channel, chatDomain?.HasMessages(channel) != true);
        if (view.IsOpen)
        {
            view.RefreshLayout();
        }
    }

    private void OnRemoved((ChatChannel Channel, ChatMessage Message) removed)
    {
        // Also runs when a full room drops its oldest line to make way for a new one, so the list
        // stays as long as the room.
        view.RemoveMessage(removed.Channel, removed.Message);
        view.DisplayEmptyPanel(removed.Channel, chatDomain?.HasMessages(removed.Channel) != true);
        if (view.IsOpen)
        {
            view.RefreshLayout();
        }
    }

    private void OnSetChannel(ChatChannel channel)
    {
        currentChannel = channel;
        // The view must switch first, because DisplayEmptyPanel shows a panel only for the view's
        // current channel.
        view.SetChannel(channel);
        Reset(channel);
        view.DisplayEmptyPanel(channel, chatDomain?.HasMessages(channel) != true);
    }

    /// <summary>
    /// Marks one channel as read and leaves the other counts alone.
    /// </summary>
    private void Reset(ChatChannel channel)
    {
        notificationCount[channel] = 0;
        view.SetNotificationCount(notificationCount);
        GlobalEvents.Fire(EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS, notificationCount);
    }

    private void OnChatKey(float value)
    {
        // Any lock, typing in a field or an open panel blocks the key. It only opens the panel and
        // does not close it.
        if (value > 0 && chatLocks.Count == 0 && !CanvasInput.IsTyping && !view.IsOpen)
        {
            view.Open();
        }
    }

    private void AddLock(string name)
    {
        chatLocks.Add(name);
        // A lock also closes a panel that is already open; removing the lock does not open it
        // again.
        if (view.IsOpen)
        {
            CloseView();
        }
    }
}
