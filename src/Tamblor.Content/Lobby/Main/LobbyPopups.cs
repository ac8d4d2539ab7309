/*
 * Builds two scene trees with fluent Kit calls and hangs a view component on each:
 * VARNELSidebarView on the menu, NameChangePopup on the form. The class keeps no state: widgets
 * made deep in a tree reach the view's fields through out variables and locals of the same call.
 * The Entry overloads make the menu's rows, one of which opens the name change through its view
 * key. A row whose screen is not in the catalogue is still built, but inactive, so the view gets
 * its button either way.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using ItemType = Tamblor.Common.Items.ItemType;
using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Content.Lobby;

/// <summary>The side menu, and the name change that it leads to.</summary>
internal static class LobbyPopups
{
    private const float SidebarWidth = 560;

    // Low and close enough that the heading, every entry, the logo and the way out fit down a 16:9 screen.
    private const float EntryHeight = 60;
    /// <summary>
    /// Also the size of the box around the chat icon, so that the chat's name starts where the
    /// other names do.
    /// </summary>
    private const float EntryIconSize = 50;
    /// <summary>
    /// The field takes its limit from the shared name rule, so the two cannot drift apart.
    /// </summary>
    private const int LongestName = PlayerNameRule.MaxLength;

    /// <summary>Where the custom games stand among the entries: it opens a choice rather than a screen, so it is listed apart.</summary>
    private const int CustomGamesAt = 6;

    public static SceneObject Sidebar()
    {
        // Carries no click event of its own, unlike the event buttons below; the view is handed it
        // as giftButton.
        var gift = new AnimatedSmartButton();
        // Made ahead of the rows because each button is needed twice: its row carries it, and the
        // view holds the same instance.
        var (mail, leaderboards, matchLog, mapMaker) = (Destinations.Opener(Destinations.Mail), Destinations.Opener(Destinations.Leaderboards),
            Destinations.Opener(View.KeyOf<VARNELMatchLogView>()), Destinations.Opener(Destinations.MapMaker));
        var customGames = new AnimatedSmartButton();
        var customGameEntry = Entry(customGames, "sidebar-custom-games", "icon-flag").OnlyWith(Destinations.CustomGames);

        // The entry stands at its near end, where its choice of join or create opens beside it rather than over its name.
        customGameEntry.Rect().Pivot = new Vector2(0, 0.5f);
        // The icon sits in a box of its own size because the chat button's shake moves the icon's
        // rectangle: the box keeps the place in the row while the icon swings inside it.
        var chatIcon = Kit.Icon("icon-chat", EntryIconSize).Pin(Align.Center);
        var chat = Entry(Destinations.Opener(Destinations.Chat), "sidebar-chat", Kit.Box(EntryIconSize, EntryIconSize).WithChildren(chatIcon))
            .OnlyWith(Destinations.Chat);
        // The order here is the order on screen, and CustomGamesAt counts into it: with 6, the
        // rows 0 to 5 (settings to daily rewards) come first, then the custom games, then the
        // leaderboards and the rest. Putting a row in before that point shifts where the custom
        // games land. Each element must carry a SmartButton, since the view below requires one
        // from each.
        SceneObject[] entries =
        [
            Entry(Destinations.Opener(Destinations.Settings), "setting-view", "icon-settings").OnlyWith(Destinations.Settings),
            Entry(Destinations.Opener(View.KeyOf<NameChangePopup>()), "name-change-header", "icon-edit"),
            Entry(new AnimatedEventButton { clickEvent = QuilloryEvents.QYAuth.ACCOUNTS }, "qy-auth-header-accounts", "icon-account"),
            Entry(Destinations.Opener(Destinations.Friends), "sidebar-friends", "icon-friends").OnlyWith(Destinations.Friends),
            Entry(mail, "sidebar-mail", "icon-mail").OnlyWith(Destinations.Mail)
                .WithChildren(Kit.Badge(out var mailCount).Inactive().As(out var mailBadge))
                .With(new NotificationElement { notificationObject = mailBadge, notificationText = mailCount }, out var mailNotification),
            Entry(gift, "sidebar-daily-rewards", "icon-calendar").OnlyWith(Destinations.DailyLogin),
            Entry(leaderboards, "sidebar-leaderboards", "icon-leaderboard")
                .OnlyWith(Destinations.Leaderboards),
            Entry(matchLog, "sidebar-match-log", "icon-clock"),
            chat.WithChildren(Kit.Highlight().Out(out Graphic chatGlow).Tune<Graphic>(glow => glow.Alpha = 0)).With(
                new ChatButton { rectTransform = chatIcon.Rect(), highlightImage = chatGlow, globalMessageAnimationCurve = Destinations.ChatShake },
                out var chatButton),
            Entry(mapMaker, "sidebar-map-maker", "icon-map").OnlyWith(Destinations.MapMaker),
        ];

        var heading = Kit.Row(
            Kit.Text("sidebar-title", TextLook.Title).Aligned(Align.Left).Wide(),
            Kit.IconButton(out var close, "icon-close", ButtonStyle.Red).Named("close")).Sized(0, Kit.IconButtonSize).Wide();
        // Kept out of the entries, so it is not among the buttons that close the menu without
        // animation, and it stands at the foot, below the last spacer.
        var quit = Entry(new AnimatedEventButton { clickEvent = EventConstants.App.QUIT }, "sidebar-quit", "icon-quit", ButtonStyle.Red);

        // Only the sheet's left edge shows: its corners lie beyond the screen.
        var panel = Kit.Box().Dock(Align.Right, SidebarWidth).WithChildren(
            Kit.Panel().Fill(new Insets(0, -64, -64, -64)),
            Kit.Column([heading, .. entries[..CustomGamesAt], customGameEntry, .. entries[CustomGamesAt..], Kit.Spacer(), Kit.Icon("logo").Sized(238, 70), Kit.Spacer(), quit]).Gap(Kit.Unit)
                .Fill(new Insets(5 * Kit.Unit, 2 * Kit.Unit, 3 * Kit.Unit, 4 * Kit.Unit)));
        var background = new SmartButton { sound = false };
        // The tree is built before the view's initializer runs, so the out variables are filled by
        // then. Only the entries go into closeNoAnimationOnClickButtons; the custom games are left
        // out, because their choice opens beside the row and the menu has to stay for it.
        return Kit.Screen(CanvasOrder.Popup, Kit.Dim().Pressed(background), panel).Out(out HitTester input).Inactive()
            .With(new VARNELSidebarView
            {
                sidePanel = panel.Rect(),
                closeNoAnimationOnClickButtons = [.. entries.Select(entry => entry.Require<SmartButton>())],
                backgroundButton = background,
                closeButton = close,
                input = input,
                mailNewItemsNotification = mailNotification,
                mapMakerButton = mapMaker,
                mailButton = mail,
                giftButton = gift,
                customGameButton = customGames,
                leaderboardsButton = leaderboards,
                matchLogButton = matchLog,
                chatButton = chatButton,
            });
    }

    public static SceneObject NameChange()
    {
        // The confirm button holds both the caption with its price and a loading ring that starts
        // hidden. The view gets the two as separate objects, so it can show one in place of the
        // other.
        var popup = Kit.Popup(
            "name-change-header",
            Kit.Text("name-change-rules", TextLook.Body).Wide(),
            Kit.TextField(out var name, "name-change-hint", LongestName),
            Kit.Plate(
                ButtonStyle.Green,
                Kit.Row(Kit.Text("name-change-confirm").FontSize(40), Kit.Text(out var price).FontSize(40)).As(out var caption),
                EffectWidgets.Loading(64, delay: 0).Inactive().As(out var loading))
                .Named("name-change-confirm").Sized(440, Kit.ButtonHeight).Clickable(out var confirm),
            Kit.Row(
                CurrencyWidgets.Counter(out var coins, ItemType.Coins, "icon-coin"),
                CurrencyWidgets.Counter(out var gems, ItemType.Gems, "icon-gem")).Gap(3 * Kit.Unit));
        // The popup is held in a variable first because its close button is made inside Kit.Popup
        // and has to be looked up in the finished tree. The lookup is not checked here: without
        // such a button, the view's field would be null.
        return popup.With(new NameChangePopup
        {
            inputField = name,
            priceText = price,
            nextButton = confirm,
            closeButton = popup.GetInChildren<CloseViewButton>()!,
            buttonTextObj = caption,
            loadingIndicator = loading,
            coinsElement = coins,
            gemsElement = gems,
        });
    }

    private static SceneObject Entry(SmartButton button, string key, string icon, ButtonStyle style = ButtonStyle.Blue) =>
        Entry(button, key, Kit.Icon(icon, EntryIconSize), style);

    /// <summary>
    /// The key serves as both the label's text and the object's name. The width of 0 is only a
    /// start: Wide lets the row take the column's width. The button goes on the row itself, which
    /// is where Sidebar looks for it.
    /// </summary>
    private static SceneObject Entry(SmartButton button, string key, SceneObject icon, ButtonStyle style = ButtonStyle.Blue) =>
        Kit.Plate(style, icon, Kit.Text(key).FontSize(36)).Named(key).Aligned(Align.Left).Gap(20)
            .Sized(0, EntryHeight).Wide()
            .Pressed(button);
}
