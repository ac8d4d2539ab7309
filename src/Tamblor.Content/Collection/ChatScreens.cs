/*
 * Builds the chat panel and the templates for its lines as trees of Kit pieces. Panel collects the
 * buttons, texts and rects it makes through out variables and hands them to one ChatView, which is
 * left to wire them up; no click handler is set here. The line builders do the same for
 * ChatElement, ChatEmojiElement and ChatEventElement. Own and other lines share one builder each,
 * and Side then decides which edge they hold to. Pieces have to be built before the component that
 * refers to them, so the attaching With call comes last in a chain.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Content.Collection;

/// <summary>The chat panel, which slides in from the right, and its lines: the player's own on the right, everyone else's on the left.</summary>
internal static class ChatScreens
{
    private const float PanelWidth = 820;
    /// <summary>
    /// Narrower than PanelWidth on purpose: 820 - 600 leaves 220 for insets and for the gap that
    /// shows which side a bubble belongs to. A bubble as wide as the list would make own and other
    /// lines look alike in position.
    /// </summary>
    private const float BubbleWidth = 600;
    private const float EmojiSize = 120;
    /// <summary>
    /// Two tabs take 480 of the panel's 820, which leaves 340 for the three icon buttons, the gaps
    /// and the insets of the heading.
    /// </summary>
    private const float TabWidth = 240;

    /// <summary>Just under the popups, so that the emoji picker and a row's menu open over the panel whichever was made first.</summary>
    private const CanvasOrder PanelOrder = CanvasOrder.Popup - 1;

    /// <summary>
    /// Returns the whole screen inactive, with its ChatView already filled in. The field
    /// assignments at the end depend on the out variables gathered on the way, so a piece that is
    /// removed from the layout must also leave the ChatView initializer.
    /// </summary>
    public static SceneObject Panel()
    {
        var global = Tab("chat-global", out var globalButton, out var globalLook);
        // Only the party tab carries an unread badge. The badge starts inactive, and the
        // NotificationElement gets both the badge object and the text inside it, so it can show or
        // hide the one and write the other.
        var party = Tab("chat-party", out var partyButton, out var partyLook)
            .WithChildren(Kit.Badge(out var unread).Pin(Align.TopRight, -Kit.Unit, -Kit.Unit).As(out var badge).Inactive())
            .With(new NotificationElement { notificationObject = badge, notificationText = unread }, out var partyUnread);
        var heading = Kit.Row(
            global,
            party,
            Kit.IconButton(out var info, "icon-info", size: 88).Named("chat-info"),
            Kit.IconButton(out var invite, "icon-link", ButtonStyle.Purple, 88).Named("chat-invite"),
            Kit.Spacer(),
            Kit.IconButton(out var close, "icon-close", ButtonStyle.Red).Named("close")).Gap(2 * Kit.Unit).Sized(0, Kit.IconButtonSize).Wide();

        // Each channel is a content of the scroll area of its own, and keeps its own place in it.
        var partyLines = Lines().AsRect(out var partyParent);
        // The scroll area is created around the global lines; the party lines join it afterwards.
        // They therefore get their own docking to the top and their own fitter, so that their
        // height follows their content.
        var channels = Kit.Scroll(out var scroll, Lines().AsRect(out var globalParent));
        channels.WithChildren(partyLines.Dock(Align.Top, 0).With(new ContentSizeFitter { FitHeight = true }));
        // Puts the party lines second among the children, straight after the first, instead of at
        // the end where they were added.
        partyLines.Transform.SiblingIndex = 1;
        // The two empty notices lie over the scroll area in the same well and start inactive, one
        // for each channel.
        var lists = Kit.Well().Grow().WithChildren(
            channels.Fill(Kit.Unit),
            Empty("chat-global-empty").As(out var emptyGlobal),
            Empty("chat-party-empty").As(out var emptyParty));

        // A touch screen's layout has a key to bring up its keyboard; the desktop's shows the field alone.
        var mobile = Kit.Row(
            Kit.IconButton(out var keyboard, "icon-edit", size: 96).Named("chat-keyboard"),
            Kit.IconButton(out var mobileEmoji, "icon-emoji", ButtonStyle.Purple, 96).Named("chat-emoji-touch")).Gap(2 * Kit.Unit).Inactive();
        // Starts active while the touch group starts inactive, so the desktop layout is the
        // default until ChatView, which gets both groups, changes it.
        var desktop = Kit.IconButton(out var emoji, "icon-emoji", ButtonStyle.Purple, 96).Named("chat-emoji");
        var input = Kit.Row(
            Kit.TextField(out var field, "chat-hint", ChatView.CHAR_LIMIT, 0).Named("chat-input").Wide(),
            mobile,
            desktop,
            Kit.IconButton(out var send, "icon-send", ButtonStyle.Green, 96).Named("chat-send")).Gap(2 * Kit.Unit).Wide();
        // Stands below the input row in the same column and starts inactive. The inner With
        // creates the countdown's RemainingTimeElement first, because the ChatBannedElement
        // attached at the end needs a reference to it.
        var banned = Kit.Well(
            Kit.Icon("icon-warning", 64),
            Kit.Column(
                Kit.Text(out var bannedText, TextLook.Body).FontSize(28),
                Kit.Text(out var countdown, TextLook.Body).FontSize(28).With(new RemainingTimeElement { timerText = countdown }, out var remaining),
                Kit.Text(out var reason, TextLook.Caption).Verbatim().Tinted(Palette.SoftText)).Gap(Kit.Unit / 2).Aligned(Align.Left).Wide())
            .Gap(2 * Kit.Unit).Wide().Inactive().With(new ChatBannedElement { reasonText = reason, bannedText = bannedText, remainingTimeElement = remaining },
                out var bannedElement);

        // The backing has negative insets, so it reaches 64 past the panel on three edges, while
        // the inset of 0 keeps the remaining edge exact. The content has its own positive insets
        // and is not affected by that overhang.
        var panel = Kit.Box().Dock(Align.Right, PanelWidth).WithChildren(
            Kit.Panel().Fill(new Insets(0, -64, -64, -64)),
            Kit.Column(heading, lists, input.As(out var bottom), banned).Gap(2 * Kit.Unit)
                .Fill(new Insets(4 * Kit.Unit, 2 * Kit.Unit, 3 * Kit.Unit, 3 * Kit.Unit)));
        // A press on the dimmed area beside the panel goes to this button, which plays no sound.
        // ChatView receives it as backgroundButton.
        var background = new SmartButton { sound = false };
        return Kit.Screen(PanelOrder, Kit.Dim().Pressed(background), panel).Inactive()
            .With(new ChatView
            {
                globalChatParent = globalParent,
                partyChatParent = partyParent,
                panel = panel.Rect(),
                scrollRect = scroll,
                mobileGroup = mobile,
                pcGroup = desktop,
                bottomGroup = bottom,
                inputField = field,
                sendButton = send,
                openKeyboardButton = keyboard,
                emojiButtonMobile = mobileEmoji,
                emojiButtonPC = emoji,
                globalButton = globalButton,
                partyButton = partyButton,
                globalInfoButton = info,
                discordButton = invite,
                closeButton = close,
                backgroundButton = background,
                globalSpriteSwitcher = globalLook,
                partySpriteSwitcher = partyLook,
                emptyGlobalPanel = emptyGlobal,
                emptyPartyPanel = emptyParty,
                chatBannedElement = bannedElement,
                partyNotifications = partyUnread,
                openSound = false,
            });
    }

    /// <summary>
    /// This and the next three take no arguments so that they can be registered as template
    /// builders; the side is fixed here.
    /// </summary>
    public static SceneObject OwnLine() => Line(own: true);

    public static SceneObject OtherLine() => Line(own: false);

    public static SceneObject OwnEmoji() => EmojiLine(own: true);

    public static SceneObject OtherEmoji() => EmojiLine(own: false);

    /// <summary>
    /// Belongs to neither side, so it skips Side and has no button. It holds both a league emblem
    /// and an icon; the icon starts inactive, so the emblem is what shows by default.
    /// </summary>
    public static SceneObject EventLine() => Kit.Pill(
            LobbyWidgets.League(out var league, 48),
            Kit.Icon(out var icon, size: 48).Inactive(),
            Kit.Text(out var text, TextLook.Small).FontSize(26).Tinted(Palette.SoftText))
        .Named("chat-event").Gap(Kit.Unit).Pad(2 * Kit.Unit, Kit.Unit / 2).Sized(0, 64)
        .With(new ChatEventElement { icon = icon, leagueElement = league, text = text });

    /// <summary>
    /// The flag changes only colours and side. Both variants fill the same ChatElement fields, so
    /// code that sets a line's content need not know which one it has.
    /// </summary>
    private static SceneObject Line(bool own)
    {
        SmartButton button;
        // Name and content come from players and are marked Verbatim, unlike the time. The button
        // is assigned inside the chain, which is why it is declared beforehand, and it sits on the
        // bubble, so the empty part of the row does not react to a press.
        var bubble = Kit.Rounded(own ? Palette.Sky : Palette.Card, 24, own ? Palette.SkyDeep : Palette.CardDeep).Named("chat-bubble").InColumn(
                Kit.Row(
                    Kit.Text(out var name, TextLook.Small).Verbatim().FontSize(26).Tinted(own ? Palette.Yellow : Palette.SoftText),
                    LobbyWidgets.League(out var league, 40),
                    Kit.Icon(out var discord, "icon-link", 32).Inactive(),
                    Kit.Spacer(),
                    Kit.Text(out var time, TextLook.Caption).Tinted(Palette.MutedText)).Gap(Kit.Unit).Wide(),
                Kit.Text(out var content, TextLook.Body).Verbatim().FontSize(30).Aligned(Align.Left).Wide())
            .Gap(Kit.Unit / 2).Pad(2 * Kit.Unit, 12).Sized(BubbleWidth).Pressed(button = new SmartButton());
        // The ChatElement goes on the full-width row that Side returns, not on the bubble inside
        // it.
        return Side(bubble, own).With(new ChatElement
        {
            nameText = name,
            timeText = time,
            contentText = content,
            league = league,
            discordImage = discord,
            button = button,
        });
    }

    /// <summary>
    /// Has no coloured bubble and no fixed width, so the card aligns its own content: to the right
    /// for own lines, to the left for others. Without that, a name wider than the emoji would leave
    /// the picture on the wrong side.
    /// </summary>
    private static SceneObject EmojiLine(bool own)
    {
        SmartButton button;
        var card = Kit.Column(
                Kit.Row(Kit.Text(out var name, TextLook.Small).Verbatim().FontSize(26).Tinted(own ? Palette.Yellow : Palette.SoftText),
                    LobbyWidgets.League(out var league, 40)).Gap(Kit.Unit),
                Kit.Icon(out var emoji, size: EmojiSize))
            .Gap(Kit.Unit / 2).Aligned(own ? Align.Right : Align.Left).Pressed(button = new SmartButton());
        return Side(card, own).With(new ChatEmojiElement { emojiImage = emoji, nameText = name, leagueElement = league, button = button });
    }

    /// <summary>A full-width row that holds its content against one side.</summary>
    private static SceneObject Side(SceneObject content, bool own) =>
        Kit.Row(own ? [Kit.Spacer(), content] : [content, Kit.Spacer()]).Named(own ? "chat-own" : "chat-other").Wide();

    /// <summary>
    /// Makes a new column on each call, one per channel. ExpandWidth stretches the rows to the
    /// list's width, which the spacer in Side needs to push a line to its edge.
    /// </summary>
    private static SceneObject Lines() =>
        Kit.Column().Gap(2 * Kit.Unit).Pad(2 * Kit.Unit, 2 * Kit.Unit).Tune<ColumnLayout>(column => column.ExpandWidth = true).Wide();

    private static SceneObject Empty(string key) => Kit.Column(
            Kit.Icon("icon-chat", 128),
            Kit.Text(key, TextLook.Body).Tinted(Palette.SoftText).Wide())
        .Gap(2 * Kit.Unit).Fill(6 * Kit.Unit).Inactive();

    /// <summary>
    /// The key serves as both the label and the object's name. The plate starts blue, the same as
    /// the switcher's onFalse picture, so a tab looks unselected until its switcher is set to true
    /// and turns it yellow.
    /// </summary>
    private static SceneObject Tab(string key, out SmartButton button, out BoolSpriteSwitcher look)
    {
        var piece = Kit.Plate(ButtonStyle.Blue, Kit.Text(key).FontSize(32)).Named(key).Sized(TabWidth, 88).Out(out Image plate)
            .Pressed(button = new AnimatedSmartButton());
        look = new BoolSpriteSwitcher
        {
            image = plate,
            onTrue = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Yellow)),
            onFalse = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)),
        };
        return piece.With(look);
    }
}
