/*
 * Drives the client through friends, party, chat, matchmaking and profiles, and checks both what
 * the user sees and what passes over the lobby connection. A test boots a GameDriver to the lobby
 * first, because LobbyScene and the user's tag are read from the loaded lobby. The long test plays
 * against a second peer, Bea, whose messages are sent and expected by hand, so its steps build on
 * one another: friendship, party, ready, match. The others run headless and stir the client
 * directly through GlobalEvents, LobbyConnection.Mock or the views themselves, with subscribers
 * that record what the client raises in return.
 */
using System.Globalization;
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Playthrough.Tests;

public sealed class SocialRoadTests
{
    [Fact]
    public Task Two_players_meet_by_tag_party_up_chat_and_queue_into_one_match() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("QueueSeconds", "1"), ("ShortMatches", "true"), ("MatchSeats", "4"));
        using var bea = LobbyPeer.Register(game, "Bea");
        // Bea's answers name the player by this tag, so it is read once the lobby is up.
        string me = LobbyScene.Me.UserEntry.userTag;

        // The player adds Bea by her tag, typed in any case, and she accepts.
        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("sidebar-friends");
        game.Click("friend-tag");
        game.Type(bea.Tag.ToUpperInvariant());
        game.Click("friends-send-request");
        // The request that reaches Bea carries the sender's entry, so the tag inside must be the
        // player's and not her own.
        Assert.Equal(me, bea.Expect(LobbyProtocol.FriendRequest).Get<FriendRequestEntry>().userTag.userTag);
        // The payload is read by position: the acceptance first, then the tag of the one who
        // asked. PartyJoin below takes them the other way round, tag before flag.
        bea.Send(LobbyProtocol.FriendResponse, w =>
        {
            w.Put(true);
            w.Put(me);
        });
        game.WaitFor(bea.Tag);
        game.Screenshot("social-road-friends");
        game.Wait(2);
        game.Click(bea.Tag);
        game.WaitFor("Remove");
        game.Screenshot("social-road-friend-menu");
        // The menu is closed by its event rather than by a press elsewhere, so the friends list
        // stays open for the invite button pressed next.
        GlobalEvents.Fire(EventConstants.ContextMenu.CLOSE);

        // An invitation from her row, which she takes up.
        game.Click("friend-invite");
        Assert.Equal(me, bea.Expect(LobbyProtocol.PartyInvite).GetString());
        bea.Send(LobbyProtocol.PartyJoin, w =>
        {
            w.Put(me);
            w.Put(true);
        });
        game.WaitUntil(() => LobbyScene.Me.PartySession.MemberCount == 2);

        // The party channel carries both ways, and the global one stars its word for everyone.
        game.Click("home");
        // A slot without a member gives null, which compares as not true and is passed over. First
        // throws if Bea's character is not on show, so the party must have two members by now.
        var beasSlot = Scene.FindAll<LobbyPartyCharacterRenderer>().First(slot => slot.Member?.tag.Equals(bea.Tag) == true).SceneObject;
        game.Wait(4);
        game.Click(beasSlot);
        game.Wait(0.5);
        game.Screenshot("social-road-party-menu");
        game.Click(beasSlot);
        game.Click("icon-chat");
        game.Click("chat-party");
        game.Click("chat-input");
        game.Type("ready when you are");
        game.Click("chat-send");
        bea.Expect(LobbyProtocol.ChatAddMessage);
        // The payload is the channel, the content type and then the text, with both enums written
        // as single bytes.
        bea.Send(LobbyProtocol.ChatAddMessage, w =>
        {
            w.Put((byte)ChatChannel.Party);
            w.Put((byte)ChatMessageContentType.Text);
            w.Put("go go go, you moron");
        });
        // The last word, five letters long, is shown as four stars. The starred text is also what
        // the press on her line has to look for further down.
        game.WaitFor("go go go, you ****");
        game.Screenshot("social-road-chat");

        // Her line opens her menu where it was pressed; a friend already in the party is offered her profile alone.
        game.Click("go go go, you ****");
        game.WaitFor("Profile");
        // Entries are counted by whether they are active in the hierarchy, so one left inactive by
        // the earlier menus would not spoil the count.
        Assert.Single(Scene.FindAll<ContextMenuElement>(), entry => entry.SceneObject.ActiveInHierarchy);
        game.Screenshot("social-road-chat-menu");
        GlobalEvents.Fire(EventConstants.ContextMenu.CLOSE);
        game.Click("close");

        // Bea is ready first; the party queues when the player is too, and both are sent to one match.
        bea.Send(LobbyProtocol.MatchmakingJoin);
        // Waits until her ready state has reached this client. Pressing play sooner would leave it
        // to chance which of the two was ready first.
        game.WaitUntil(() => LobbyScene.Me.PartySession.GetMembers().Any(member => member.tag.Equals(bea.Tag) && member.isReady));
        game.Click("play");
        // Expect runs while the answer is being written: it takes the number out of the confirm
        // request sent to Bea, and the same number goes back as her confirmation.
        bea.Send(LobbyProtocol.MatchmakingConfirm, w => w.Put(bea.Expect(LobbyProtocol.MatchmakingConfirm).GetULong()));
        Assert.True(bea.Expect(LobbyProtocol.MatchmakingLeave).GetBool());
        bea.Expect(LobbyProtocol.MatchData);
        // Bea's messages show her side alone; the player's side is proved by the client's own
        // context turning into a match, for which it has 60 seconds.
        game.WaitUntil(() => ClientSession.GetCurrentContext() is MatchContext, seconds: 60);

        // The match is kept in the history, and Bea's leaving the party reaches the player in the lobby.
        game.WaitForDive();
        game.WaitForLanding();
        // The player ends its own round this way, so the result does not depend on how the other
        // seats play.
        game.SitOnOwnBombs();
        game.OpenResult();
        game.ReturnToLobby();
        bea.Send(LobbyProtocol.UserState);
        bea.Send(LobbyProtocol.PartyLeave);
        game.WaitUntil(() => LobbyScene.Me.PartySession.MemberCount == 1);
        game.Click("profile");
        game.Click("profile-history");
        game.WaitFor("matchlog-entry");

        // The match's rewards fly in over the lobby first.
        game.Wait(4);
        game.Screenshot("social-road-history");
        game.Click("matchlog-standing");
        game.Wait(1);
        game.Screenshot("social-road-history-menu");
    });

    [Fact]
    public Task A_profile_answer_is_kept_for_a_second_and_a_refusal_closes_the_profile() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = new UserTag(LobbyScene.Me.UserEntry.userTag);
        var view = LobbyScene.Find<VARNELProfileView>();
        int asked = 0;
        // Profile requests are told by the first byte of an outgoing message, which holds the
        // protocol number. Subscribing after the boot keeps the lobby's own request out of the
        // count.
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND,
            request => asked += request.Data[0] == (byte)LobbyProtocol.UserProfile ? 1 : 0);

        // The lobby asked for the user's own profile as it loaded; that answer is let age first.
        game.Wait(1.5);
        GlobalEvents.Fire(EventConstants.User.PROFILE, me);
        game.WaitFor(me.userTag);
        Assert.Equal(1, asked);

        // The tab group reports its tabs by name; each answer starts on the first.
        view.tempGroup.SelectButton(1);
        // Index 1 is the animals page. Leaving the first tab here gives the check in the loop
        // something to prove: the stats page can be active again only if an answer put it back.
        Assert.Equal((true, false), (view.animalsPage.SceneObject.ActiveSelf, view.statsPage.SceneObject.ActiveSelf));
        // The first pass asks again about 0.5 s after the answer, within the second it is kept, so
        // the count stays 1. The second asks 0.5 + 1.5 = 2 s after that, when the kept answer is
        // too old, so another request goes out and the count is 2.
        foreach (var (after, expected) in new[] { (0.5, 1), (1.5, 2) })
        {
            game.Wait(after);
            GlobalEvents.Fire(EventConstants.User.PROFILE, me);
            Assert.Equal(expected, asked);
            game.Wait(0.5);
            Assert.True(view.statsPage.SceneObject.ActiveSelf);
        }

        // Feeds in a refusal as if the lobby had answered. The view must be closed as soon as the
        // call returns, while the notice is given time to appear.
        LobbyConnection.Mock(LobbyProtocol.UserProfile, new UserProfileDAO(LobbyResponseCode.NotFound) { UserTag = me });
        Assert.False(view.IsOpen);
        game.WaitFor("We couldn't find that.");
    });

    /// <summary>
    /// The times are seconds. In the first case the answer comes 0.1 s after opening, the content
    /// is still hidden 0.2 s later and must show within 0.35 s of the answer, that is between 0.3
    /// and 0.45 s after opening. In the second the answer comes after 0.5 s, when the short while
    /// is already over, so the content has just 0.1 s to show.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.2, 0.35)]
    [InlineData(0.5, 0, 0.1)]
    public Task A_profile_shows_no_sooner_than_a_short_while_after_opening(double answerAfter, double stillHidden, double shownBy) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            game.BootToLobby();
            var view = LobbyScene.Find<VARNELProfileView>();
            var me = new UserTag(LobbyScene.Me.UserEntry.userTag);
            // Marked as requesting before it opens, so the view comes up waiting for its data.
            view.SetIsRequestingData(true);
            view.Open();
            game.Wait(answerAfter);
            Assert.False(view.content.ActiveSelf, "The content showed before the answer.");

            view.SetIsRequestingData(false);
            view.Display(new UserProfileDAO(LobbyResponseCode.OK) { UserTag = me, FavoriteAnimal = Animal.Kong }, isLocalUser: true);
            if (stillHidden > 0)
            {
                game.Wait(stillHidden);
                Assert.Equal((false, true), (view.content.ActiveSelf, view.loadingIndicator.ActiveSelf));
            }

            // shownBy counts from the answer, and stillHidden has already been waited out, so the
            // time left is the difference: 0.35 - 0.2 = 0.15 s in the first case.
            game.WaitUntil(() => view.content.ActiveSelf, shownBy - stillHidden, "the content to show");
            Assert.Equal((false, true, false), (view.loadingIndicator.ActiveSelf, view.editButton.ActiveSelf, view.tabsParent.ActiveSelf));
        });

    [Fact]
    public Task The_chat_sends_a_line_cut_to_its_limit_and_no_blank_one_from_its_desktop_layout() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.Click("icon-chat");
        var chat = LobbyScene.Find<ChatView>();
        game.WaitUntil(() => chat.IsOpen);
        Assert.Equal((true, false), (chat.pcGroup.ActiveSelf, chat.mobileGroup.ActiveSelf));
        List<string> sent = [];
        GlobalEvents.Sub<(ChatChannel, string)>(EventConstants.ChatConstants.SEND_TEXT, line => sent.Add(line.Item2));

        // Three spaces must send nothing. The second text is one character over the limit, and its
        // closing b shows that the end is what gets cut.
        foreach (string text in new[] { "   ", new string('a', ChatView.CHAR_LIMIT) + "b" })
        {
            chat.inputField.Text = text;
            game.Click("chat-send");
        }

        Assert.Equal([new string('a', ChatView.CHAR_LIMIT)], sent);
        Assert.Equal("", chat.inputField.Text);
    });

    [Fact]
    public Task Others_party_lines_count_while_the_chat_is_closed_until_it_is_opened_and_locks_keep_the_chat_key_out() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var chat = LobbyScene.Find<ChatView>();
        string me = LobbyScene.Me.UserEntry.userTag;
        List<int> party = [];
        // Each notification adds the party count it carries, so the list records how often the
        // client notified as well as the numbers.
        GlobalEvents.Sub<Dictionary<ChatChannel, int>>(EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS, counts => party.Add(counts[ChatChannel.Party]));
        void Line(ChatChannel channel, string sender, double hoursAgo = 0) => GlobalEvents.Fire(EventConstants.ChatConstants.ADDED_MESSAGE,
            (channel, new ChatMessage(0, ChatMessageSource.Zephor, sender, ChatMessageContentType.Text, $"from {sender} {hoursAgo}", default,
                Time.UtcNow.AddHours(-hoursAgo), "")));
        // Stands for the chat key being pressed, with 1 as the input's value.
        void Key() => GlobalEvents.Fire(InputConstants.LOBBY_CHAT, 1f);
        var heard = 0;
        GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, sound =>
        {
            heard += sound.audioId == "chat-receive" ? 1 : 0;
            return null;
        });

        // The user is told apart by the exact text of the tag.
        Line(ChatChannel.Global, "Bea#0002");
        Line(ChatChannel.Party, me);
        Line(ChatChannel.Party, "Bea#0002");
        Line(ChatChannel.Party, me.ToUpperInvariant());
        // Bea's global line and the user's own party line add no entry. Bea's party line gives 1,
        // and the user's tag in capitals passes for somebody else and gives 2.
        Assert.Equal([1, 2], party);

        // The chat key opens the chat without reading it; while it is open nothing counts, and another's party line is heard.
        Key();
        game.WaitUntil(() => chat.IsOpen);
        // Starts the sound count afresh, so that the 1 below belongs to the lines that arrive
        // while the chat is open.
        heard = 0;
        Line(ChatChannel.Party, "Bea#0002");
        Line(ChatChannel.Global, "Bea#0002", hoursAgo: 25);
        Assert.Equal([1, 2], party);
        Assert.Equal(1, heard);
        // A line from 25 hours ago shows its date before the time, a fresh one the time alone.
        // Distinct folds lines with the same stamp into one, and ordering by length puts the dated
        // text, 17 characters, before the plain one of 8.
        Assert.Equal(
            [Time.UtcNow.AddHours(-25).ToLocalTime().ToString("yy-MM-dd hh:mm tt", CultureInfo.InvariantCulture),
                Time.UtcNow.ToLocalTime().ToString("hh:mm tt", CultureInfo.InvariantCulture)],
            Scene.FindAll<ChatElement>().Where(line => line.contentText.Text.StartsWith("from Bea", StringComparison.Ordinal))
                .Select(line => line.timeText.Text).Distinct().OrderByDescending(text => text.Length));

        // A lock closes it and keeps the key out until the last name is taken back; a name given twice is taken back once.
        foreach (string name in new[] { "a", "a", "b" })
        {
            GlobalEvents.Fire(EventConstants.ChatConstants.ADD_LOCK, name);
        }

        game.WaitUntil(() => !chat.IsOpen);
        GlobalEvents.Fire(EventConstants.ChatConstants.REMOVE_LOCK, "a");
        Key();
        // One step gives the chat the chance to open, so that finding it closed means something.
        game.Step();
        Assert.False(chat.IsOpen);
        GlobalEvents.Fire(EventConstants.ChatConstants.REMOVE_LOCK, "b");
        Key();
        game.WaitUntil(() => chat.IsOpen);
        Assert.Equal([1, 2], party);

        // Opened by its name, it reads the current channel alone; a switch reads the channel switched to.
        void OpenByName()
        {
            // The chat has to be put away entirely before the open event, so that the event opens
            // it anew.
            chat.Close();
            game.WaitUntil(() => !chat.SceneObject.ActiveSelf);
            GlobalEvents.Fire(View.KeyOf<ChatView>() + "-open");
        }

        OpenByName();
        GlobalEvents.Fire(EventConstants.ChatConstants.SET_CHANNEL, ChatChannel.Party);

        // Closed again, the chat is still the last view that opened, and it is one that shows the chat buttons.
        chat.Close();
        Line(ChatChannel.Party, "Bea#0002");
        Assert.Equal(2, heard);
        OpenByName();
        // After 1 and 2, opening on the global channel notifies with the party count still at 2,
        // and switching to the party channel clears it to 0. The line that came while the chat was
        // closed makes it 1, and opening again, now on the party channel, brings it back to 0.
        Assert.Equal([1, 2, 2, 0, 1, 0], party);
    });

    [Fact]
    public Task A_ban_past_a_year_shows_the_permanent_text_and_a_shorter_one_counts_down_and_gives_the_field_back() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var chat = LobbyScene.Find<ChatView>();
        var banner = chat.chatBannedElement;
        View.Open<ChatView>();
        game.WaitUntil(() => chat.IsOpen);
        // Feeds in a ban on the global channel that ends the given time from now.
        void Ban(TimeSpan left) => LobbyConnection.Mock(LobbyProtocol.ChatBan, new ChatBanDao(ChatChannel.Global, "spam", Time.UtcNow + left));

        // The two lengths lie a day on either side of 365: 366 days shows the permanent text, 364
        // the remaining time. In both cases the banner with its reason takes the place of the
        // input group.
        foreach (var (days, permanent) in new[] { (366, true), (364, false) })
        {
            Ban(TimeSpan.FromDays(days));
            Assert.Equal((false, true, "spam"), (chat.bottomGroup.ActiveSelf, banner.SceneObject.ActiveSelf, banner.reasonText.Text));
            Assert.Equal((permanent, !permanent), (banner.bannedText.SceneObject.ActiveSelf, banner.remainingTimeElement.SceneObject.ActiveSelf));
        }

        // The new ban replaces the one of 364 days, so the field must return after about two
        // seconds; five are allowed.
        Ban(TimeSpan.FromSeconds(2));
        game.WaitUntil(() => chat.bottomGroup.ActiveSelf, 5, "the field back when the ban runs out");
        Assert.False(banner.SceneObject.ActiveSelf);
    });
}
