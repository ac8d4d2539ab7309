/*
 * Walks through the lobby's social pages, namely friends, chat, profile, inventory and news, at
 * several window sizes, and checks a number of behaviours behind them. The layout tests reach a
 * page by clicks, fill it with mocked lobby packets or session data, and hand it to Shoot, which
 * fails on overflowing visible text before it takes the picture. Headless tests cover what needs
 * no picture. The tests about links swap the current platform for one that refuses to open a
 * browser and records what it was asked for.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Common.Utility;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

public sealed class SocialLookTests
{
    /// <summary>
    /// Every Shoot call waits this long, so it must outlast the notices and also sets much of the
    /// running time.
    /// </summary>
    private const double NoticeSeconds = 6;

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_friends_menu_fits_a_window_of(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("sidebar-friends");
        Shoot(game, "friends-empty");

        game.Click("friend-tag");
        game.Type("Nobody#0404");
        game.Click("friends-send-request");
        // The notice names the player without the number: "Nobody#0404" is typed and "Nobody" is
        // shown.
        game.WaitFor("We couldn't add Nobody as a friend. Check the tag and try again.");

        game.Wait(0.5);
        // Taken directly, because Shoot would wait until the notice had gone.
        game.Screenshot($"social-friends-notice-{Screen.Width}x{Screen.Height}");

        // One friend in each of three states, idle, in a match and offline, so that one picture
        // shows how the rows differ.
        LobbyConnection.Mock(LobbyProtocol.FriendAdd,
            new FriendAddDAO(new LobbyUserEntry("Bramble#0007", UserState.Idle, Loadout.Default, Animal.Bjorn, false)));
        LobbyConnection.Mock(LobbyProtocol.FriendAdd,
            new FriendAddDAO(new LobbyUserEntry("Pip#0042", UserState.InGame, Loadout.Default, Animal.Giro, false)));
        LobbyConnection.Mock(LobbyProtocol.FriendAdd,
            new FriendAddDAO(new LobbyUserEntry("Ash#0311", UserState.Offline, Loadout.Default, Animal.Rarez, false)));
        LobbyConnection.Mock(LobbyProtocol.FriendRequest, new FriendRequestDAO(
            new FriendRequestEntry("Juniper#0003", DateTimeUtility.UtcNow.AddMinutes(-42), 640, Animal.Dovuv, Loadout.Default)));
        // Added straight to the session's list, which tells nobody; the event below makes the
        // views take it up.
        LobbyScene.Me.FriendSuggestions.Add(new FriendSuggestionEntry("Moss#0118", Animal.Bjorn));
        GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
        Shoot(game, "friends");

        // The invitation goes to the real lobby, which has never heard of Bramble.
        game.Click("friend-invite");
        game.WaitFor("Bramble can't join a party right now.");
        game.Click("friend-row");
        game.WaitFor("Remove");
        game.Press(Key.Escape);
        game.Click(Tab(1).SceneObject);
        Shoot(game, "friend-requests");
        game.Click(Tab(2).SceneObject);
        Shoot(game, "friend-suggestions");
    });

    [Fact]
    public Task A_friend_s_change_touches_that_friend_s_row_alone() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        string[] tags = ["Bramble#0007", "Pip#0042", "Ash#0311"];
        foreach (var tag in tags)
        {
            LobbyConnection.Mock(LobbyProtocol.FriendAdd,
                new FriendAddDAO(new LobbyUserEntry(tag, UserState.Idle, Loadout.Default, Animal.Bjorn, false)));
        }

        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("sidebar-friends");
        var view = Scene.Find<FriendsView>()!;
        // The pictures are compared further down, so they must have finished loading before they
        // are noted.
        game.WaitUntil(() => view.FriendRows.All(row => !row.loadingIndicator.ActiveSelf));
        game.Wait(0.5);
        // The row objects themselves are kept, so that a list rebuilt with equal content would
        // still be noticed.
        var rows = tags.ToDictionary(tag => tag, tag => view.FriendRows.Single(row => row.UserTag.Equals(tag)));
        var pictures = rows.ToDictionary(row => row.Key, row => row.Value.img.Texture);
        // Puts Bramble's row into its waiting state, which a needless refresh of that row would
        // lose.
        GlobalEvents.Fire(EventConstants.Party.INVITED, new UserTag("Bramble#0007"));
        Assert.True(rows["Bramble#0007"].inviteButton.loadingIndicator.ActiveSelf);

        // Pip goes into a match and then joins someone's party: only Pip's row shows it, and Bramble's invitation still waits.
        LobbyConnection.Mock(LobbyProtocol.UserState,
            new UserStateDAO(new LobbyUserEntry("Pip#0042", UserState.InGame, Loadout.Default, Animal.Bjorn, false)));
        GlobalEvents.Fire(EventConstants.Party.NET_JOIN, new PartyJoinDAO(new PartyMember { tag = "Pip#0042" }));
        game.Wait(0.5);
        // The same row objects must still be there in the same roles; only the content of Pip's
        // may have changed.
        Assert.Equal(rows.Values, tags.Select(tag => view.FriendRows.Single(row => row.UserTag.Equals(tag))));
        Assert.True(rows["Bramble#0007"].inviteButton.loadingIndicator.ActiveSelf);
        // Pip is left out, since that row was the one updated. Unchanged textures on the other two
        // show that their pictures were not made again.
        Assert.Equal([pictures["Bramble#0007"], pictures["Ash#0311"]], [rows["Bramble#0007"].img.Texture, rows["Ash#0311"].img.Texture]);
        Assert.Equal("In a match", rows["Pip#0042"].statusText.PlainText);
        // One scroll area serves all the lists, and its content must be the list of the tab that
        // is open.
        Assert.Equal(view.friendListRect, view.scrollRect.Content);

        // Asking a player met in a match takes their row away, and the tab's badge counts one fewer.
        LobbyScene.Me.FriendSuggestions.AddRange([new FriendSuggestionEntry("Moss#0118", Animal.Bjorn), new("Fern#0221", Animal.Giro)]);
        GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
        game.Click(Tab(2).SceneObject);
        Assert.Equal(view.suggestedListRect, view.scrollRect.Content);
        game.Click("friend-suggest");
        // Only visible rows count, so a row that is hidden rather than destroyed passes as gone.
        // Two suggestions less the one asked leave one row and a badge of "1".
        var left = Assert.Single(Scene.FindAll<FriendSuggestionElement>(), row => Widgets.IsVisible(row.SceneObject));
        Assert.Equal("1", Tab(2).notificationText!.PlainText);

        // The send button is no click on its row; the row's own click opens its menu.
        Assert.False(Widgets.ShowsText("Profile"));
        game.Click(left.SceneObject);
        Assert.True(Widgets.ShowsText("Profile"));
    });

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_chat_fits_a_window_of(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("icon-chat");
        Shoot(game, "chat-empty");

        // The lobby stars the word, and sends the line back to its writer.
        game.Click("chat-input");
        // The tags are there to show that typed markup comes back as it was written, with only the
        // one word replaced.
        game.Type("good game, you idiot <b>really</b>");
        game.Click("chat-send");
        game.WaitFor("good game, you **** <b>really</b>");
        game.Wait(2.5);
        game.Click("chat-emoji");
        game.WaitFor("emoji-choice");
        Shoot(game, "emoji-picker");
        game.Click("emoji-choice");
        game.WaitUntil(() => Scene.FindAll<ChatEmojiElement>().Any());
        Shoot(game, "chat");

        // The party page is opened only after Bramble has joined, so it is pictured with a party
        // in place.
        LobbyScene.Join(LobbyScene.Bramble);
        game.Click("chat-party");
        Shoot(game, "chat-party");
    });

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_profile_fits_a_window_of(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("profile");
        game.WaitFor(LobbyScene.Me.UserEntry.userTag);

        // The catalogue's entry for no character is not counted among those to collect; the tabs stay hidden, on the stats.
        var view = Scene.Find<VARNELProfileView>()!;
        int collectable = Enum.GetValues<Animal>().Length - 1;
        // The label ends in the total, so with 10 values in the enum it would have to end in
        // "/9)".
        Assert.EndsWith($"/{collectable})", view.animalsTabButtonText.PlainText, StringComparison.Ordinal);
        Assert.False(Widgets.IsShown("profile-tabs") || view.animalsPage.SceneObject.ActiveSelf);
        Assert.True(view.statsPage.SceneObject.ActiveSelf);

        // A league is written with its tier, whichever it is.
        Assert.Equal("Bronze 1", view.userElement.leagueText.PlainText);
        // Displayed without asking the lobby, to reach a league that the fresh user doesn't have:
        // tier 3 with 0 must read "Gold 0".
        view.userElement.Display(new UserProfileDAO(LobbyResponseCode.OK)
        {
            UserTag = "Nobody#0404",
            Animal = Animal.Dovuv,
            FavoriteAnimal = Animal.Dovuv,
            TrophyRoadLeague = new(3, 0),
        });
        Assert.Equal("Gold 0", view.userElement.leagueText.PlainText);
        // Asking for the user's own profile must overwrite the made-up one; "Bronze 1" can return
        // only when the answer has been displayed.
        GlobalEvents.Fire(EventConstants.User.PROFILE, new UserTag(LobbyScene.Me.UserEntry.userTag));
        game.WaitUntil(() => view.userElement.leagueText.PlainText == "Bronze 1");
        Shoot(game, "profile");

        game.Click("profile-history");
        Shoot(game, "match-log-empty");
        game.Click("back");

        // Nobody has this tag, and the request must leave the player where the play button can be
        // reached.
        GlobalEvents.Fire(EventConstants.User.PROFILE, new UserTag("Nobody#0404"));
        game.WaitFor("play");
    });

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_inventory_fits_a_window_of(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        Shoot(game, "lobby");
        game.Click("lobby-inventory");
        game.WaitFor("inventory-cell");
        Shoot(game, "inventory");

        // A slot that takes the focus lights up, and so does the cell of the part that is on.
        game.Click("inventory-slot-hat");
        // Gives the highlight time to appear before the picture.
        game.Wait(0.25);
        game.Screenshot($"social-inventory-picked-{Screen.Width}x{Screen.Height}");

        // An emoji picked for the first slot is saved when the inventory closes, and the lobby keeps it.
        game.Click("inventory-emoji");
        game.WaitFor("emoji-choice");
        var picked = Scene.FindAll<EmojiPickerElement>().Last(cell => cell.button.fire);
        game.Click(picked.SceneObject);
        // The session's first emoji is awaited before the tab changes, so the pick is known to
        // have arrived.
        game.WaitUntil(() => LobbyScene.Me.Emojis.emojis[0] == 1008);
        game.Click("inventory-tab-characters");
        Shoot(game, "inventory-characters");

        // A character that the user does not have is locked and greyed.
        var cells = Scene.FindAll<AnimalInventoryElement>();
        // Colour and lock are compared together: an owned character is white and unlocked, one not
        // owned is half grey with its lock shown.
        Assert.All(cells, cell => Assert.Equal(
            (cell.IsOwned ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1), !cell.IsOwned), (cell.icon.Color, cell.lockedGroup.ActiveSelf)));
        game.Click("back");
        game.WaitFor("play");
    });

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_news_fits_a_window_of(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();

        // The loading object stands until the list is first displayed, and not again when it is opened once more.
        var view = Scene.Find<NewsView>(includeInactive: true)!;
        Assert.True(view.loading.ActiveSelf);
        game.Click("news");
        game.WaitFor("news-post");
        Assert.False(view.loading.ActiveSelf);

        // The opaque pictures are shown packed, and the driver samples the packed blocks as they are.
        var pictures = Scene.FindAll<NewsElement>();
        // Posts appear before their pictures do, and the format can't be read from a texture that
        // is still null.
        game.WaitUntil(() => pictures.All(element => element.newsImage.Texture is not null));
        Assert.All(pictures, element => Assert.Equal(TextureFormat.Bc1, element.newsImage.Texture!.Format));
        Shoot(game, "news");
        // Read after the pictures have been drawn. The cast holds because the game runs in a
        // window on the desktop host.
        Assert.Contains(((DesktopHost)game.Host).TextureKinds, kind => kind.EndsWith(" in blocks", StringComparison.Ordinal));
        game.Click("close");
        game.Click("news");
        // Asserted without a wait, so the loading object may not even flash on the second opening.
        Assert.False(view.loading.ActiveSelf);
    });

    [Fact]
    public Task A_news_post_that_no_browser_can_open_says_where_its_page_is() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby();
        // Wraps the platform that the running game uses, so it is put in place after the boot and
        // before the click that asks for a browser.
        var machine = new WithoutBrowser(Tamblor.Engine.Platform.Current);
        Tamblor.Engine.Platform.Current = machine;
        game.Click("news");
        game.WaitFor("news-post");
        game.Wait(1);
        game.Click("news-post");
        // One click must ask for one page. The same address is then expected on the clipboard,
        // where the player can paste it from.
        string page = Assert.Single(machine.Refused).AbsoluteUri;
        game.WaitUntil(() => Widgets.ShowsText("No browser could be opened here"));
        Assert.Equal(page, Tamblor.Engine.Platform.Clipboard);
        game.Wait(0.5);
        game.Screenshot("social-news-no-browser");
    });

    [Fact]
    public Task The_chat_opens_the_invitation_to_the_players_own_group_that_is_set() => Scenario.Run(() =>
    {
        const string invite = "https://chat.invalid/join";
        using var game = GameDriver.Headless();
        // Set before the boot, so that the lobby is built with the invitation already known.
        Client.Shell.ClientSettings.Current.ChatInvitePage = invite;
        game.BootToLobby();
        var machine = new WithoutBrowser(Tamblor.Engine.Platform.Current);
        Tamblor.Engine.Platform.Current = machine;
        game.Click("icon-chat");
        game.Click("chat-invite");
        // The refusing platform serves as a witness here: what it was asked to open is the address
        // that was set, and no real browser starts.
        Assert.Equal(invite, Assert.Single(machine.Refused).AbsoluteUri);
    });

    /// <summary>Waits until the notices have gone, since they would cover the lists.</summary>
    internal static void Shoot(GameDriver game, string name)
    {
        game.Wait(NoticeSeconds);
        // Any visible label whose text doesn't fit fails the test, so each picture is also a check
        // of the layout. Hidden labels are passed over.
        Assert.DoesNotContain(Scene.FindAll<Label>(), label => label.Overflows && Widgets.IsVisible(label.SceneObject));
        // Named after the actual screen size, which keeps the pictures of different window sizes
        // apart.
        game.Screenshot($"social-{name}-{Screen.Width}x{Screen.Height}");
    }

    /// <summary>
    /// Looks a tab up by its id: 1 holds the requests and 2 the suggestions. An unknown id throws
    /// with its number instead of returning null, and the friends view must already be in the
    /// scene.
    /// </summary>
    private static FriendsTabElement Tab(int id) =>
        Scene.Find<FriendsView>()!.tabs.Collection.Get(id, out var tab) ? tab : throw new InvalidOperationException($"No tab {id}");
}
