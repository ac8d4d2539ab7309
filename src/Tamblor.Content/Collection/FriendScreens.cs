/*
 * Builds the friends menu, its tabs and the three kinds of row. Screen lays out the sidebar and
 * three parallel sets of tab data, headers and containers, and gives them to FriendsView. The
 * lists there create their rows from template keys, under which Tab, Friend, Request and
 * Suggestion are registered. Those three row builders share Row for the card and differ in
 * portrait, detail line and buttons.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;

namespace Tamblor.Content.Collection;

/// <summary>The friends menu: the player's tag and the way to add someone on the left, the lists behind their tabs on the right.</summary>
internal static class FriendScreens
{
    private const float SideWidth = 600;
    /// <summary>
    /// An avatar of 112 in a row of 136 leaves 24, or 12 above and 12 below.
    /// </summary>
    private const float RowHeight = 136;
    private const float AvatarSize = 112;
    private const float LocalAvatarSize = 96;
    private const float StateDotSize = 28;
    private const string OfflineVeil = "friend-offline-veil";
    private const string OnlineVeil = "Empty";
    /// <summary>
    /// Passed to the tag field as its character limit, in the same place where the chat passes
    /// ChatView.CHAR_LIMIT.
    /// </summary>
    private const int LongestTag = 24;
    private const string SelectedTab = "button-slanted-blue";
    private const string IdleTab = "button-slanted-grey";

    public static SceneObject Screen()
    {
        // The field and the button are SideWidth less six units wide, because the panel around
        // them pads three units on each side. Changing that padding means changing both widths.
        var side = Kit.Column(
            Kit.Panel(
                Kit.Row(
                    PortraitWidgets.Avatar(out var avatar, LocalAvatarSize).Named("own-avatar"),
                    Kit.Column(
                        Kit.Text("friends-your-tag", TextLook.Caption).Tinted(Palette.SoftText).Aligned(Align.Left).Wide(),
                        Kit.Text(out var own, TextLook.Heading).Verbatim().FontSize(44).Aligned(Align.Left).Named("own-tag").Wide())
                        .Gap(Kit.Unit / 2).Wide()).Gap(2 * Kit.Unit).Wide(),
                Kit.Text("friends-share-tag", TextLook.Body).FontSize(26).Tinted(Palette.SoftText).Wide()).Gap(Kit.Unit).Pad(3 * Kit.Unit).Wide(),
            Kit.Panel(
                Kit.Text("friends-add-friend", TextLook.Heading).Aligned(Align.Left).Wide(),
                Kit.TextField(out var field, "friends-tag-hint", LongestTag, SideWidth - 6 * Kit.Unit).Named("friend-tag"),
                Kit.Button(out var add, "friends-send-request", ButtonStyle.Green, "icon-add-friend").Named("friends-send-request")
                    .Sized(SideWidth - 6 * Kit.Unit, Kit.ButtonHeight)).Gap(2 * Kit.Unit).Pad(3 * Kit.Unit).Wide(),
            Kit.Spacer()).Gap(3 * Kit.Unit).Sized(SideWidth).Tall();

        // The order here is a contract: index 0 is friends, 1 requests and 2 suggestions. The
        // headers, containers and rects below use the same indexes, and so do the FriendsView
        // fields, so a new or moved tab has to change in each of them.
        string[] names = ["friends-tab-friends", "friends-tab-requests", "friends-tab-suggestions"];
        var tabData = names.Select(name => new FriendsTabData(name.ToLsTag(), 0, SpriteLibrary.Get(SelectedTab), SpriteLibrary.Get(IdleTab)))
            .ToArray();

        // The friends' header counts who is online; the others say what their list holds.
        SceneObject[] headers =
        [
            Kit.Pill(Kit.Icon("icon-friends", 52), Kit.Text("friends-online").FontSize(30), Kit.Text(out var online).FontSize(30)).Gap(12),
            Caption("friends-requests-caption"),
            Caption("friends-suggestions-caption"),
        ];
        // ToArray runs the builders once. The same column objects must be placed on screen and
        // handed to the lists; a lazy sequence would make new columns each time it was read.
        var containers = headers.Select(_ => Kit.Column().Gap(Kit.Unit).Tune<ColumnLayout>(column => column.ExpandWidth = true).Wide())
            .ToArray();
        // Pairs each header with the container of the same index, so the header scrolls along with
        // its list.
        var rects = headers.Select((header, index) => Kit.Column(header, containers[index]).Gap(2 * Kit.Unit).Pad(2 * Kit.Unit, Kit.Unit)
            .Tune<ColumnLayout>(column => column.ExpandWidth = true)).ToArray();
        var scroller = Kit.Scroll(out var scroll, rects[0]).Grow();
        // The scroll area was created around the first list, so the other two are docked to the
        // top and given a fitter of their own, which makes their height follow their rows.
        foreach (var rect in rects[1..])
        {
            scroller.WithChildren(rect.Dock(Align.Top, 0).With(new ContentSizeFitter { FitHeight = true }));
        }

        // Stays empty here. FriendsView's tabs manager fills it from TabTemplate and is set to
        // select the first element by itself.
        var lobbyTabs = Kit.Tabs();
        var body = Kit.Column(lobbyTabs, Kit.Panel(scroller).Grow()).Gap(2 * Kit.Unit).Grow();

        return Kit.Menu(Kit.Row(side, body).Gap(4 * Kit.Unit).Grow()).With(new FriendsView
        {
            addFriendInputField = field,
            addFriendButton = add,
            localUsername = own,
            onlineAmountText = online,
            localAvatar = avatar,
            tabs = new(new UIInspectorData(lobbyTabs.Transform, FriendsView.TabTemplate, automaticallySelectFirstElement: true)),
            friendListData = tabData[0],
            friendReqData = tabData[1],
            suggestedListData = tabData[2],
            friends = new(new UIInspectorData(containers[0].Transform, FriendsView.FriendTemplate)),
            friendRequests = new(new UIInspectorData(containers[1].Transform, FriendsView.RequestTemplate)),
            suggestedRequests = new(new UIInspectorData(containers[2].Transform, FriendsView.SuggestionTemplate)),
            friendListHeader = headers[0],
            friendReqHeader = headers[1],
            suggestedListHeader = headers[2],
            friendListRect = rects[0].Rect(),
            friendReqRect = rects[1].Rect(),
            suggestedListRect = rects[2].Rect(),
            scrollRect = scroll,
        });
    }

    /// <summary>A tab of the menu, whose plate and highlight take the pictures that its data brings.</summary>
    public static SceneObject Tab()
    {
        // The element is created before the piece because Kit.Tab needs it, and its background is
        // filled in afterwards, once the plate exists.
        var tab = new FriendsTabElement();
        var piece = Kit.Tab(tab).Named("friends-tab").Sized(360, 11 * Kit.Unit);
        piece.WithChildren(Kit.Picture(out var plate, IdleTab).Fill());
        // The plate was added last and would cover the tab's label; as first sibling it lies
        // behind it.
        plate.Transform.SetAsFirstSibling();
        tab.background = plate;
        return piece;
    }

    /// <summary>
    /// Builds a friend's row, whose detail line is a state dot with a status text. The highlight
    /// and the trophies text are created inactive, which gives FriendElement something to refer to
    /// without showing them.
    /// </summary>
    public static SceneObject Friend()
    {
        var invite = InviteButton(out var inviteButton);
        // The layers go from back to front: rarity ground, rendered character, loading sign,
        // offline veil. The character is inset further than the ground, by half a unit less 2, so
        // the ground shows as a rim around it. The veil starts with its onFalse picture, so a
        // friend does not look offline until the switcher says so.
        var portrait = Kit.Tile(AvatarSize, AvatarSize).Named("avatar").WithChildren(
            EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character).Fill(Kit.Unit / 2),
            Kit.Render(out var picture).Fill(Kit.Unit - 2),
            EffectWidgets.Loading(48, delay: 0).Pin(Align.Center).As(out var loading),
            Kit.Icon(out var veil, OnlineVeil).Fill(Kit.Unit / 2).With(
                new BoolSpriteSwitcher { image = veil, onTrue = SpriteLibrary.Get(OfflineVeil), onFalse = SpriteLibrary.Get(OnlineVeil) },
                out var offline));
        var row = Row(portrait, out var name,
                Kit.Row(EffectWidgets.StateDot(out var state, StateDotSize), Kit.Text(out var status, TextLook.Small).FontSize(26)
                    .Tinted(Palette.SoftText)).Gap(Kit.Unit),
                invite)
            .WithChildren(Kit.Highlight().As(out var highlight).Inactive(), Kit.Text(out var trophies).Inactive());
        // Lets the veil stretch over its whole area instead of keeping the proportions of its
        // picture.
        veil.PreserveAspect = false;
        return row.With(new FriendElement
        {
            nameText = name,
            trophyText = trophies,
            statusText = status,
            inviteButton = inviteButton,
            highlight = highlight,
            img = picture,
            userStateSwitcher = state,
            raritySwitcher = ground,
            offlineSwitchers = [offline],
            loadingIndicator = loading,
        });
    }

    /// <summary>
    /// The button is created inside the chain and fetched back with Out, since an expression body
    /// has no room for a local declared beforehand. FriendRequestElement gets it as elementButton,
    /// apart from the accept and decline buttons.
    /// </summary>
    public static SceneObject Request() => Row(PortraitWidgets.Avatar(out var avatar, AvatarSize), out var name,
            Kit.Row(Kit.Icon("icon-trophy", 32), Kit.Text(out var trophies, TextLook.Small).FontSize(26),
                Kit.Icon("icon-clock", 32), Kit.Text(out var time, TextLook.Small).FontSize(26).Tinted(Palette.SoftText)).Gap(Kit.Unit),
            Kit.IconButton(out var decline, "icon-close", ButtonStyle.Red, 88).Named("friend-decline"),
            Kit.IconButton(out var accept, "icon-check", ButtonStyle.Green, 88).Named("friend-accept"))
        .Pressed(new SmartButton()).Out(out SmartButton row)
        .With(new FriendRequestElement
        {
            elementButton = row,
            avatar = avatar,
            _txtName = name,
            timeStamp = time,
            trophies = trophies,
            acceptButton = accept,
            declineButton = decline,
        });

    /// <summary>
    /// Works like Request, but with a fixed detail text and a single button, as there is nothing to
    /// decline.
    /// </summary>
    public static SceneObject Suggestion() => Row(PortraitWidgets.Avatar(out var avatar, AvatarSize), out var name,
            Kit.Text("friends-met-in-match", TextLook.Small).FontSize(26).Tinted(Palette.SoftText),
            Kit.IconButton(out var send, "icon-add-friend", ButtonStyle.Green, 88).Named("friend-suggest"))
        .Pressed(new SmartButton()).Out(out SmartButton row)
        .With(new FriendSuggestionElement { avatar = avatar, _txtName = name, sendRequest = send, elementButton = row });

    private static SceneObject Caption(string key) =>
        Kit.Text(key, TextLook.Body).FontSize(28).Tinted(Palette.SoftText).Aligned(Align.Left).Wide();

    /// <summary>A card with the player's picture and tag, a line under the tag, and buttons at the end; a click on the card opens its menu.</summary>
    private static SceneObject Row(SceneObject portrait, out SmartText name, SceneObject detail,
        params IEnumerable<SceneObject> actions) =>
        Kit.Card([
            portrait,
            Kit.Column(Kit.Text(out name).Verbatim().FontSize(36).Aligned(Align.Left).Wide(), detail).Gap(Kit.Unit / 2).Aligned(Align.Left)
                .Wide(),
            .. actions])
        .Named("friend-row").Sized(0, RowHeight).Wide().Gap(2 * Kit.Unit).Clicking();

    /// <summary>
    /// Builds the invite button in its canInvite look, a green plate with a plus, and passes
    /// FriendInviteButton the pictures for its other states.
    /// </summary>
    private static SceneObject InviteButton(out FriendInviteButton invite)
    {
        var piece = Kit.IconButtonFace("icon-plus", ButtonStyle.Green, 88).Named("friend-invite");
        var face = piece.Require<Image>();
        // Finds the icon by the name of its picture, so this string must stay equal to the one
        // given to IconButtonFace above. If they differ, Find has no match and building the row
        // fails here.
        var icon = piece.Transform.Find("icon-plus")!.SceneObject.Require<Image>();
        // Starts inactive, unlike the loading sign on the portrait, so the plus is visible until
        // FriendInviteButton shows it.
        var loading = EffectWidgets.Loading(56, delay: 0).Pin(Align.Center).Inactive();
        return piece.WithChildren(loading).Pressed(invite = new FriendInviteButton
        {
            background = face,
            icon = icon,
            loadingIndicator = loading,
            inParty = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Blue)),
            canInvite = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Green)),
            cannotInvite = SpriteLibrary.Get(Kit.PlateOf(ButtonStyle.Grey)),
            plus = SpriteLibrary.Get("icon-plus"),
            checkmark = SpriteLibrary.Get("icon-check"),
        });
    }
}
