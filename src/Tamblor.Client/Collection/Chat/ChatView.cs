/*
 * Shows chat lines as objects made from templates, and turns clicks and typing into global events.
 * Each line is stored under its channel and message, so that a later removal or clearing can find
 * it. Sending never touches the lobby here: SendChat and the emoji picker fire events with the
 * current channel, and the listener decides whether they go out. While the panel is open, a timer
 * refreshes the times on text lines; closing or destroying the panel stops it. Display must run
 * before ban checks have any effect, since it supplies the chat domain.
 */
using System.Runtime.CompilerServices;

namespace Tamblor.Client.Collection;

/// <summary>
/// The chat panel, which slides in from the side: the global and the party channel, each with its own list of lines, and the field to
/// write in, which a ban replaces. It keeps no chat of its own; its controller tells it what the rooms hold.
/// </summary>
public sealed class ChatView : Popup
{
    public const int CHAR_LIMIT = 2048;

    private const float SlideSeconds = 0.133f;
    private const float TimeRefreshSeconds = 60;
    /// <summary>
    /// A ban with more than this many days left is shown as permanent, without a countdown.
    /// </summary>
    private const int PermanentBanDays = 365;

    public required RectTransform globalChatParent;
    public required RectTransform partyChatParent;
    public required RectTransform panel;
    /// <summary>Scrolls the current channel's list, its content.</summary>
    public required ScrollView scrollRect;

    /// <summary>The layouts for a touch screen and for a desktop, of which one is shown.</summary>
    public required SceneObject mobileGroup;
    public required SceneObject pcGroup;
    public required SceneObject bottomGroup;
    public required InputField inputField;
    public required SmartButton sendButton;
    public required SmartButton openKeyboardButton;
    public required SmartButton emojiButtonMobile;
    public required SmartButton emojiButtonPC;
    public required SmartButton globalButton;
    public required SmartButton partyButton;
    public required SmartButton globalInfoButton;
    public required SmartButton discordButton;
    public required SmartButton closeButton;
    public required SmartButton backgroundButton;
    public required BoolSpriteSwitcher globalSpriteSwitcher;
    public required BoolSpriteSwitcher partySpriteSwitcher;
    public required SceneObject emptyGlobalPanel;
    public required SceneObject emptyPartyPanel;
    public required ChatBannedElement chatBannedElement;
    public required NotificationElement partyNotifications;

    /// <summary>
    /// Channel, then message, then the line's object. An inner dictionary is made with the
    /// channel's first line and dropped whole by Clear.
    /// </summary>
    private readonly Dictionary<ChatChannel, Dictionary<ChatMessage, SceneObject>> spawnedElements = [];

    private IUserSessionData? userSession;
    private ChatUserDomain? chatUserDomain;
    private ChatChannel currentChannel = ChatChannel.Global;
    private Tween moveTween;
    private Tween timeRefresh;
    private bool hasTouchKeyboard;

    public void Display(IUserSessionData session, bool isMobile, ChatChannel channel)
    {
        userSession = session;
        chatUserDomain = session.Domain<ChatUserDomain>();
        mobileGroup.SetActive(isMobile);
        pcGroup.SetActive(!isMobile);
        SetChannel(channel);
    }

    public void SetChannel(ChatChannel channel)
    {
        // Set before EvaluateChatBan, which reads it to choose the room. Only Global and Party are
        // accepted, as ParentOf throws for other channels.
        currentChannel = channel;
        globalSpriteSwitcher.Set(channel == ChatChannel.Global);
        globalChatParent.SceneObject.SetActive(channel == ChatChannel.Global);
        partySpriteSwitcher.Set(channel == ChatChannel.Party);
        partyChatParent.SceneObject.SetActive(channel == ChatChannel.Party);
        EvaluateChatBan();
        if (ParentOf(channel) is { } list)
        {
            scrollRect.Content = list;
        }
    }

    public void AddMessage(ChatChannel channel, ChatMessage message)
    {
        bool isOwn = userSession is not null && message.sender == userSession.UserEntry.userTag;
        // The user's own lines use a separate template for text and emoji; events have one for
        // everybody. A content type without a template throws instead of being skipped.
        string template = message.contentType switch
        {
            ChatMessageContentType.Event => ChatEventElement.Template,
            ChatMessageContentType.Emoji => isOwn ? ChatEmojiElement.OwnTemplate : ChatEmojiElement.OtherTemplate,
            ChatMessageContentType.Text => isOwn ? ChatElement.OwnTemplate : ChatElement.OtherTemplate,
            _ => throw new InvalidOperationException($"Unhandled Entry Type of {message.contentType}"),
        };
        var line = AssetDB.GetTemplate(template).Instantiate(ParentOf(channel));
        (spawnedElements.TryGetValue(channel, out var lines) ? lines : spawnedElements[channel] = [])[message] = line;
        // The template must carry a component that displays a ChatMessage, whichever of the three
        // line types it is.
        var display = line.Get<IDataDisplay<ChatMessage>>()
            ?? throw new InvalidOperationException($"Spawned {template} but it does NOT have Chat Element Data");
        display.Display(message);
    }

    /// <summary>
    /// A message with no line here is ignored, so the call does no harm for one that was never
    /// shown or is already gone.
    /// </summary>
    public void RemoveMessage(ChatChannel channel, ChatMessage message)
    {
        if (spawnedElements.TryGetValue(channel, out var lines) && lines.Remove(message, out var line))
        {
            // Hidden first, so the line is out of view even if its destruction takes effect later.
            line.SetActive(false);
            line.Destroy();
        }
    }

    public void Clear(ChatChannel channel)
    {
        if (spawnedElements.Remove(channel, out var lines))
        {
            foreach (var line in lines.Values)
            {
                line.SetActive(false);
                line.Destroy();
            }
        }
    }

    /// <summary>
    /// A panel shows only for the channel on screen, so one call turns on at most one of the two.
    /// Asking for a channel that is not current turns both off.
    /// </summary>
    public void DisplayEmptyPanel(ChatChannel channel, bool shouldDisplay)
    {
        emptyGlobalPanel.SetActive(shouldDisplay && channel == ChatChannel.Global && currentChannel == ChatChannel.Global);
        emptyPartyPanel.SetActive(shouldDisplay && channel == ChatChannel.Party && currentChannel == ChatChannel.Party);
    }

    /// <summary>
    /// Counts without a party entry leave the badge as it was.
    /// </summary>
    public void SetNotificationCount(IReadOnlyDictionary<ChatChannel, int> counts)
    {
        // Only the party tab has a badge.
        if (counts.TryGetValue(ChatChannel.Party, out var party))
        {
            partyNotifications.Display(party);
        }
    }

    /// <summary>
    /// Swaps the input field and the ban notice to match the current room. It is safe to repeat,
    /// and runs on a change of channel, on opening, on a ban event and when a countdown ends.
    /// </summary>
    public void EvaluateChatBan()
    {
        if (chatUserDomain?.RoomOf(currentChannel) is not { } room)
        {
            return;
        }

        bool banned = room.IsBanned;
        bottomGroup.SetActive(!banned);
        chatBannedElement.SceneObject.SetActive(banned);
        if (banned)
        {
            // With 400 days left the ban reads as permanent; with 30 days left it shows the time
            // remaining.
            bool permanent = room.banTimeout - Time.UtcNow > TimeSpan.FromDays(PermanentBanDays);
            // The method passes itself as the expiry callback, so when the countdown ends the ban
            // is checked again and the input field returns.
            chatBannedElement.Display(permanent, room.banReason ?? "", room.banTimeout, EvaluateChatBan);
        }
    }

    /// <summary>Keeps the newest line in view, as the list grows from the bottom.</summary>
    public void RefreshLayout() => Tween.Timer(0).SetOnComplete(() =>
    {
        // The lobby may have been left, and the chat with it, before the timer ran out.
        if (IsDestroyed)
        {
            return;
        }

        // The layout is brought up to date first, so that the scroll position applies to the
        // list's new height.
        Canvases.ForceUpdate();
        scrollRect.VerticalNormalizedPosition = 0;
    });

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Read once here, then used by OnOpen and SendChat to decide on submit handling and focus.
        hasTouchKeyboard = Platform.HasTouchKeyboard;
        sendButton.onClick += () => SendChat(inputField.Text);
        openKeyboardButton.onClick += () => { };
        emojiButtonMobile.onClick += OpenEmojiPicker;
        emojiButtonPC.onClick += OpenEmojiPicker;
        // The tabs fire an event instead of calling SetChannel, so that the controller also
        // records the channel and clears its unread count.
        globalButton.onClick += () => GlobalEvents.Fire(EventConstants.ChatConstants.SET_CHANNEL, ChatChannel.Global);
        partyButton.onClick += () => GlobalEvents.Fire(EventConstants.ChatConstants.SET_CHANNEL, ChatChannel.Party);
        globalInfoButton.onClick += OnClickedGlobalInfoButton;

        discordButton.onClick += () => WebPage.Open(ClientSettings.Current.ChatInvitePage);
        closeButton.onClick += Close;
        backgroundButton.onClick += Close;
        inputField.CharacterLimit = CHAR_LIMIT;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        if (!hasTouchKeyboard)
        {
            // Removing before adding keeps a single subscription even if the panel opens twice
            // without closing. With two, one submit would send twice.
            inputField.Submitted -= SendChat;
            inputField.Submitted += SendChat;
        }

        // A slide-out may still be running, and its completion would hide the panel that has just
        // been opened.
        moveTween.Cancel();
        moveTween = Tween.MoveX(panel, panel.Width, 0, SlideSeconds).SetEase(TweenEaseType.OutCubic);
        // RefreshTimes starts a new timer by itself, so the old one must go or two chains would
        // run side by side.
        timeRefresh.Cancel();
        RefreshTimes();
        EvaluateChatBan();
        RefreshLayout();
    }

    /// <summary>Slides away without the popup's own closing, so the chat makes no sound as it goes.</summary>
    protected override void OnClose()
    {
        inputField.Submitted -= SendChat;
        timeRefresh.Cancel();
        moveTween.Cancel();
        // The object stays active until the slide ends, since hiding it at once would cut the
        // movement off.
        moveTween = Tween.MoveX(panel, 0, panel.Width, SlideSeconds).SetEase(TweenEaseType.OutCubic)
            .SetOnComplete(() => SceneObject.SetActive(false));
    }

    protected override void WhenDestroyed()
    {
        // Both tweens call back into this view, so neither may outlive it.
        moveTween.Cancel();
        timeRefresh.Cancel();
    }

    /// <summary>Only the global and the party channel have a list here.</summary>
    private RectTransform? ParentOf(ChatChannel channel)
    {
        RectTransform? parent = channel switch
        {
            ChatChannel.Global => globalChatParent,
            ChatChannel.Party => partyChatParent,
            _ => throw new SwitchExpressionException(channel),
        };
        if (parent is null)
        {
            GameLog.Error($"TRYING TO GET PARENT BUT CANT GET FOR CHANNEL {channel}");
        }

        return parent;
    }

    private void RefreshTimes()
    {
        // Emoji and event lines have no ChatElement, so the lookup gives null and they are passed
        // over.
        foreach (var line in spawnedElements.Values.SelectMany(lines => lines.Values))
        {
            line.Get<ChatElement>()?.UpdateTime();
        }

        // The timer runs once, so each refresh arms the next. The chain lasts until timeRefresh is
        // cancelled.
        timeRefresh = Tween.Timer(TimeRefreshSeconds).SetOnComplete(RefreshTimes);
    }

    /// <summary>
    /// Reached from the send button and, without a touch keyboard, from the field's submit. Blank
    /// text is dropped before it can count against the rate limit.
    /// </summary>
    private void SendChat(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        // Enforces the limit on whatever string is passed in, apart from the field's own limit:
        // 3000 characters become the first 2048.
        text = text.Length > CHAR_LIMIT ? text[..CHAR_LIMIT] : text;
        GlobalEvents.Fire(EventConstants.ChatConstants.SEND_TEXT, (currentChannel, text));
        inputField.Text = "";
        if (!hasTouchKeyboard)
        {
            // Focus returns to the field so that the player can go on typing.
            inputField.Focus();
        }

        Audio.Play("chat-send");
    }

    /// <summary>
    /// currentChannel is read when an emoji is picked, not when the picker opens, so a change of
    /// channel in between sends it to the new one.
    /// </summary>
    private void OpenEmojiPicker() =>
        EmojiPicker.Display(id => GlobalEvents.Fire(EventConstants.ChatConstants.SEND_EMOJI, (currentChannel, id)), null);

    private void OnClickedGlobalInfoButton()
    {
        // Before the domain is set, or while the lobby has given no text, the click does nothing.
        if (!string.IsNullOrWhiteSpace(chatUserDomain?.globalChatInfo))
        {
            DescriptionPopup.Show("global-chat-info".ToLsTag(), chatUserDomain.globalChatInfo);
        }
    }
}
