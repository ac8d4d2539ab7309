/*
 * Drives several clients at once through the social side of the lobby: friends, parties, the party
 * finder, chat, leaderboards and the choice of event. What one client sends is checked twice, in
 * the answer to the sender and in what the others receive, and ExpectSilence shows that somebody
 * was told nothing. Small readers at the end turn a reply into a tuple, and they must read the
 * fields in the order in which they were written. Limits in time are reached by advancing Calendar
 * instead of waiting, and what must be stored is checked by logging in again.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.LocalServer.Tests;

public sealed class SocialTests : LobbyTest
{
    [Fact]
    public async Task Only_the_asked_can_accept_a_friend_request_and_the_friendship_outlasts_a_restart()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea"), cy = Connect().Register("Cy");
        // The tag is sent in capitals and the answer carries it as Bea has it, so the lookup
        // ignores case.
        Assert.Equal((bea.Tag, LobbyResponseCode.OK), AskFriend(ann, bea.Tag.ToUpperInvariant()));
        Assert.Equal(ann.Tag, bea.Expect(LobbyProtocol.FriendRequest).Get<FriendRequestEntry>().userTag.userTag);
        Assert.Equal(LobbyResponseCode.FriendAddFailed, AskFriend(ann, "Nobody#0404").Item2);
        // Asking oneself fails with the same code as asking a tag that does not exist.
        Assert.Equal(LobbyResponseCode.FriendAddFailed, AskFriend(ann, ann.Tag).Item2);

        // Cy answers a request that was made to Bea. Nobody hears anything, and the request stays
        // open for Bea to accept below.
        cy.Send(LobbyProtocol.FriendResponse, true, ann.Tag);
        cy.ExpectSilence();
        ann.ExpectSilence();

        bea.Send(LobbyProtocol.FriendResponse, true, ann.Tag);
        // Both sides are told, and each message names the other one.
        Assert.Equal((ann.Tag, UserState.Idle), Friend(bea.Expect(LobbyProtocol.FriendAdd)));
        Assert.Equal((bea.Tag, UserState.Idle), Friend(ann.Expect(LobbyProtocol.FriendAdd)));

        await Stop();
        var annAgain = Connect();
        // Ann is the first back after the restart, so the friendship is there but Bea is still
        // offline.
        Assert.Equal([(bea.Tag, UserState.Offline)], annAgain.LogIn(ann.Token).Friends.Select(entry => (entry.UserTag, entry.state)));
        var beaAgain = Connect();
        Assert.Equal([(ann.Tag, UserState.Idle)], beaAgain.LogIn(bea.Token).Friends.Select(entry => (entry.UserTag, entry.state)));
        // Bea's login reaches Ann as a change of state, without Ann asking.
        Assert.Equal(UserState.Idle, annAgain.Expect(LobbyProtocol.UserState).Get<LobbyUserEntry>().state);
        // An accepted request is used up and must not come back from storage as a pending one.
        Assert.Empty(beaAgain.Me.FriendRequests);

        beaAgain.Send(LobbyProtocol.FriendRemove, ann.Tag);
        // Removal works from either side and ends the friendship for both: Ann is told, and her
        // next login lists no friend.
        Assert.Equal(bea.Tag, annAgain.Expect(LobbyProtocol.FriendRemove).GetString());
        Assert.Empty(annAgain.LogIn(ann.Token).Friends);
    }

    [Fact]
    public void Two_who_ask_each_other_are_friends_and_a_request_waits_for_a_login()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        // The token is copied before the client is disposed, as it is what brings Bea back to the
        // same account.
        string beaToken = bea.Token;
        bea.Dispose();
        AskFriend(ann, bea.Tag);

        var back = Connect();
        // The request made while Bea was away is part of what she gets at login.
        Assert.Equal(ann.Tag, Assert.Single(back.LogIn(beaToken).FriendRequests).userTag.userTag);
        // Bea does not accept the request but makes one of her own. The lobby treats the two as
        // agreement and sends FriendAdd to both, which is why AskFriend, which waits for a
        // FriendResponse, is not used here.
        back.Send(LobbyProtocol.FriendAdd, ann.Tag);
        Assert.Equal(ann.Tag, Friend(back.Expect(LobbyProtocol.FriendAdd)).Item1);
        Assert.Equal(bea.Tag, Friend(ann.Expect(LobbyProtocol.FriendAdd)).Item1);
    }

    [Fact]
    public void An_invitation_is_taken_up_only_by_the_invited_and_every_change_reaches_every_member()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea"), cy = Connect().Register("Cy");
        ann.Send(LobbyProtocol.PartyInvite, bea.Tag);
        Assert.Equal((ann.Tag, (byte)20), Invitation(bea.Expect(LobbyProtocol.PartyInvite)));
        Assert.Equal((bea.Tag, LobbyResponseCode.PartyInviteSuccess), Answer(ann.Expect(LobbyProtocol.PartyResponse)));

        cy.Send(LobbyProtocol.PartyJoin, ann.Tag, true);
        // Somebody who was not invited gets the same answer as one whose invitation has run out.
        Assert.Equal(LobbyResponseCode.PartyInviteExpired, Answer(cy.Expect(LobbyProtocol.PartyResponse)).Item2);

        bea.Send(LobbyProtocol.PartyJoin, ann.Tag, true);
        var party = bea.Expect(LobbyProtocol.PartyAcceptJoin);
        Assert.Equal(ann.Tag, party.GetString());
        // The newcomer gets the whole party with the leader first, whereas those already in it get
        // just the new member.
        Assert.Equal([ann.Tag, bea.Tag], party.GetArray<PartyMember>(CountWidth.Byte).Select(member => member.tag.userTag));
        Assert.Equal(bea.Tag, ann.Expect(LobbyProtocol.PartyJoin).Get<PartyMember>().tag.userTag);

        // Only the leader kicks, and a change of outfit is seen by the whole party.
        bea.Send(LobbyProtocol.PartyKick, ann.Tag);
        bea.Send(LobbyProtocol.UserCosmeticsChange, Loadout.Default);
        Assert.Equal(bea.Tag, bea.Expect(LobbyProtocol.UserCosmeticsChange).GetString());
        Assert.Equal(bea.Tag, ann.Expect(LobbyProtocol.UserCosmeticsChange).GetString());

        ann.Send(LobbyProtocol.PartyLeader, bea.Tag);
        Assert.Equal(bea.Tag, ann.Expect(LobbyProtocol.PartyLeader).GetString());
        Assert.Equal(bea.Tag, bea.Expect(LobbyProtocol.PartyLeader).GetString());

        ann.Send(LobbyProtocol.PartyLeave);
        // The one who leaves hears of it as well as the one who stays, both with the leaver's tag.
        foreach (var member in new[] { ann, bea })
        {
            var leave = member.Expect(LobbyProtocol.PartyLeave);
            Assert.Equal((ann.Tag, false), (leave.GetString(), leave.GetBool()));
        }

        bea.ExpectSilence();
    }

    [Fact]
    public void An_invitation_lapses_and_a_party_holds_three()
    {
        WireClient[] all = [Connect().Register(), Connect().Register("Bea"), Connect().Register("Cy"), Connect().Register("Dee")];
        var ann = all[0];
        // The range takes indexes 1 and 2, so Bea and Cy join Ann and make the party three. Dee is
        // the fourth and is refused.
        foreach (var guest in all[1..3])
        {
            Invite(ann, guest);
        }

        ann.Send(LobbyProtocol.PartyInvite, all[3].Tag);
        Assert.Equal(LobbyResponseCode.PartyIsFull, Answer(ann.Expect(LobbyProtocol.PartyResponse)).Item2);

        Calendar.Advance(TimeSpan.FromSeconds(21));
        all[2].Send(LobbyProtocol.PartyJoin, ann.Tag, true);
        Assert.Equal(LobbyResponseCode.PartyInviteExpired, Answer(all[2].Expect(LobbyProtocol.PartyResponse)).Item2);
    }

    [Fact]
    public void Invitations_are_not_repeated_and_nobody_is_buried_in_them()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        // Ann is told of success thirty times, yet Bea receives a single invitation: a repeat
        // while one is open is accepted without being passed on.
        for (int ask = 0; ask < 30; ask++)
        {
            ann.Send(LobbyProtocol.PartyInvite, bea.Tag);
            Assert.Equal((bea.Tag, LobbyResponseCode.PartyInviteSuccess), Answer(ann.Expect(LobbyProtocol.PartyResponse)));
        }

        Assert.Equal(ann.Tag, Invitation(bea.Expect(LobbyProtocol.PartyInvite)).Item1);
        bea.ExpectSilence();

        // Each of many hosts asks once, and she hears from a few of them.
        var results = new List<LobbyResponseCode>();
        for (int host = 0; host < 12; host++)
        {
            var other = Connect($"127.0.0.{host + 2}").Register("Host");
            other.Send(LobbyProtocol.PartyInvite, bea.Tag);
            results.Add(Answer(other.Expect(LobbyProtocol.PartyResponse)).Item2);
        }

        // Ann's invitation and the first nine of these make ten from strangers. The last three
        // hosts are told that Bea is unavailable, and she hears nothing of them.
        Assert.Equal([.. Enumerable.Repeat(LobbyResponseCode.PartyInviteSuccess, 9), .. Enumerable.Repeat(LobbyResponseCode.PartyInviteUserUnavailable, 3)], results);
        for (int heard = 0; heard < 9; heard++)
        {
            bea.Expect(LobbyProtocol.PartyInvite);
        }

        bea.ExpectSilence();

        // What the strangers spent was theirs: a friend's invitation still arrives.
        var cy = Connect("127.0.0.20").Register("Cy");
        // Cy becomes a friend before inviting, and the messages on the way are read from both
        // clients so that the invitation is the next thing to look for.
        Assert.Equal(LobbyResponseCode.OK, AskFriend(cy, bea.Tag).Item2);
        bea.Expect(LobbyProtocol.FriendRequest);
        bea.Send(LobbyProtocol.FriendResponse, true, cy.Tag);
        bea.Expect(LobbyProtocol.FriendAdd);
        cy.Expect(LobbyProtocol.FriendAdd);
        cy.Send(LobbyProtocol.PartyInvite, bea.Tag);
        Assert.Equal((bea.Tag, LobbyResponseCode.PartyInviteSuccess), Answer(cy.Expect(LobbyProtocol.PartyResponse)));
        Assert.Equal(cy.Tag, Invitation(bea.Expect(LobbyProtocol.PartyInvite)).Item1);
    }

    [Fact]
    public void The_party_finder_pairs_two_who_look_and_lets_one_stop_looking()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea"), cy = Connect().Register("Cy");
        // The flag says whether the search is still running. True means that Ann goes on waiting.
        Assert.Equal((true, LobbyResponseCode.OK), Finder(ann.Ask(LobbyProtocol.PartyFinder, true)));
        // Bea is matched while she asks, so her answer already says that the search is over, and
        // Ann is told the same unasked.
        Assert.Equal((false, LobbyResponseCode.OK), Finder(bea.Ask(LobbyProtocol.PartyFinder, true)));
        Assert.Equal((false, LobbyResponseCode.OK), Finder(ann.Expect(LobbyProtocol.PartyFinder)));
        // The one who looked first becomes the host: Bea joins Ann's party.
        Assert.Equal(ann.Tag, bea.Expect(LobbyProtocol.PartyAcceptJoin).GetString());
        Assert.Equal(bea.Tag, ann.Expect(LobbyProtocol.PartyJoin).Get<PartyMember>().tag.userTag);

        Assert.Equal((true, LobbyResponseCode.OK), Finder(cy.Ask(LobbyProtocol.PartyFinder, true)));
        // False with OK also answers a search that the player stops. The flag and the code are the
        // same as for a match, but no message about a party follows.
        Assert.Equal((false, LobbyResponseCode.OK), Finder(cy.Ask(LobbyProtocol.PartyFinder, false)));
        ann.ExpectSilence();
    }

    [Fact]
    public void A_party_s_leader_finds_it_a_third_only_a_leader_looks_and_a_search_that_finds_nobody_expires()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea"), cy = Connect().Register("Cy");
        Invite(ann, bea);
        // A member who does not lead the party cannot search for it.
        Assert.Equal((false, LobbyResponseCode.NotFound), Finder(bea.Ask(LobbyProtocol.PartyFinder, true)));
        Assert.Equal((true, LobbyResponseCode.OK), Finder(ann.Ask(LobbyProtocol.PartyFinder, true)));
        Assert.Equal((false, LobbyResponseCode.OK), Finder(cy.Ask(LobbyProtocol.PartyFinder, true)));
        Assert.Equal((false, LobbyResponseCode.OK), Finder(ann.Expect(LobbyProtocol.PartyFinder)));
        var joined = cy.Expect(LobbyProtocol.PartyAcceptJoin);
        Assert.Equal(ann.Tag, joined.GetString());
        Assert.Equal(3, joined.GetList<PartyMember>(CountWidth.Byte).Count);
        // The third player is announced to both who were there before, not just to the leader.
        Assert.All([ann, bea], member => Assert.Equal(cy.Tag, member.Expect(LobbyProtocol.PartyJoin).Get<PartyMember>().tag.userTag));
        // With three in it the party is full, so even its leader has nobody left to look for.
        Assert.Equal((false, LobbyResponseCode.NotFound), Finder(ann.Ask(LobbyProtocol.PartyFinder, true)));

        var dee = Connect().Register("Dee");
        Assert.Equal((true, LobbyResponseCode.OK), Finder(dee.Ask(LobbyProtocol.PartyFinder, true)));
        Calendar.Advance(TimeSpan.FromSeconds(61));
        // After 61 seconds without a match the lobby ends the search itself and sends the result,
        // without a further request from Dee.
        Assert.Equal((false, LobbyResponseCode.Expired), Finder(dee.Expect(LobbyProtocol.PartyFinder)));
    }

    /// <summary>
    /// The elements of a tuple are evaluated from left to right, so the flag is read before the
    /// code. The other readers rely on the same rule.
    /// </summary>
    private static (bool, LobbyResponseCode) Finder(IDataReader reader) => (reader.GetBool(), (LobbyResponseCode)reader.GetByte());

    [Fact]
    public void Chat_is_starred_on_the_server_and_reaches_its_channel_and_its_sender()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea"), cy = Connect().Register("Cy");
        // The client is given the list of banned words, but this test sends one unaltered, so the
        // stars must come from the server.
        Assert.Contains("idiot", ann.ChatRules.globalChatBannedWords);
        ann.Send(LobbyProtocol.ChatAddMessage, ChatChannel.Global, ChatMessageContentType.Text, "  you IDIOTS sure\u0007 play well  ");
        foreach (var client in new[] { ann, bea, cy })
        {
            var (channel, message) = Message(client.Expect(LobbyProtocol.ChatAddMessage));
            // Three things happen to the text: the outer blanks go, the control character goes,
            // and the banned word becomes four stars whatever its case. The match need not be a
            // whole word, so the S of the plural remains.
            Assert.Equal((ChatChannel.Global, ann.Tag, "you ****S sure play well"), (channel, message.sender, message.content));
            Assert.Equal(DateTimeKind.Utc, message.timestamp.Kind);
        }

        // The rate is bounded, blanks say nothing, and nobody speaks in a party they are not in.
        // The lobby lets through twice the pace that the client keeps to, and no more.
        ann.Send(LobbyProtocol.ChatAddMessage, ChatChannel.Global, ChatMessageContentType.Text, "again");
        Array.ForEach([ann, bea, cy], client => Assert.Equal("again", Message(client.Expect(LobbyProtocol.ChatAddMessage)).Item2.content));
        // These three are dropped without an answer: the third message of Ann's in a row, a text
        // of nothing but blanks, and a party message from somebody without a party.
        ann.Send(LobbyProtocol.ChatAddMessage, ChatChannel.Global, ChatMessageContentType.Text, "and again");
        bea.Send(LobbyProtocol.ChatAddMessage, ChatChannel.Global, ChatMessageContentType.Text, " \t ");
        bea.Send(LobbyProtocol.ChatAddMessage, ChatChannel.Party, ChatMessageContentType.Text, "hello?");
        Array.ForEach([ann, bea, cy], client => client.ExpectSilence());

        Invite(ann, bea);
        // An emoji is sent as a number and arrives as text, so 1003 becomes the content "1003".
        bea.Send(LobbyProtocol.ChatAddMessage, ChatChannel.Party, ChatMessageContentType.Emoji, (ushort)1003);
        Assert.Equal((ChatChannel.Party, "1003"), (Message(ann.Expect(LobbyProtocol.ChatAddMessage)).Item1,
            Message(bea.Expect(LobbyProtocol.ChatAddMessage)).Item2.content));
        cy.ExpectSilence();

        var history = cy.Ask(LobbyProtocol.ChatHistory, ChatChannel.Global);
        Assert.Equal(ChatChannel.Global, (ChatChannel)history.GetByte());
        // The history holds what was let through, oldest first and already starred. The dropped
        // messages are not in it.
        Assert.Equal(["you ****S sure play well", "again"], history.GetList(CountWidth.UShort, ChatMessage.Read).Select(message => message.content));
        history = cy.Ask(LobbyProtocol.ChatHistory, ChatChannel.Party);
        history.GetByte();
        // Cy is in no party, so the party's history is empty for her although the emoji was sent
        // there.
        Assert.Empty(history.GetList(CountWidth.UShort, ChatMessage.Read));
    }

    /// <summary>Each text comes after <c>padding</c> letters a; <c>null</c> where it must reach nobody.</summary>
    [Theory]
    [InlineData(0, "you i\u200Bd\u200Ci\u2060o\uFEFFt", "you ****")]
    [InlineData(0, "\u202Eyou idiot", "you ****")]
    [InlineData(0, "so\u00ADft si\U000E0020lly", "soft silly")]
    [InlineData(0, "\u200B\u200C\u200D\u2060\uFEFF", null)]
    [InlineData(0, " \u200B \u0007 ", null)]
    [InlineData(0, "\U0001F468\u200D\U0001F469\u200D\U0001F467 and \U0001F3F3\uFE0F\u200D\U0001F308", "\U0001F468\u200D\U0001F469\u200D\U0001F467 and \U0001F3F3\uFE0F\u200D\U0001F308")]
    [InlineData(0, "\U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F!", "\U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F!")]
    [InlineData(159, "\U0001F600", "")]
    [InlineData(158, "\U0001F600", "\U0001F600")]
    [InlineData(157, "\U0001F44D\U0001F3FD", "")]
    [InlineData(156, "\U0001F1F8\U0001F1EA", "\U0001F1F8\U0001F1EA")]
    [InlineData(158, "e\u0301\u0301", "")]
    [InlineData(150, "\u200B\u200B\u200B\u200B\u200B\u200B\u200B\u200B\u200B\u200Bbye", "bye")]
    public void Chat_text_reaches_others_without_what_is_invisible_and_is_cut_between_whole_characters(int padding, string tail, string? shown)
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        // The rows fix a limit of 160 UTF-16 units. An emoji of two units fits after 158 letters
        // but not after 159, where it goes entirely and is not split. After 157 letters a thumb
        // with its skin tone makes 161, so both parts go. Invisible characters are removed before
        // the length is taken: 150 letters, ten of those and "bye" come to 153. Joiners and tags
        // inside an emoji are kept, since without them it would fall apart.
        ann.Send(LobbyProtocol.ChatAddMessage, ChatChannel.Global, ChatMessageContentType.Text, new string('a', padding) + tail);

        // Text with nothing visible in it is not sent on at all, so there is no message to read.
        if (shown is null)
        {
            bea.ExpectSilence();
            return;
        }

        string content = Message(bea.Expect(LobbyProtocol.ChatAddMessage)).Item2.content;
        // An empty expected tail means that it was cut off whole and the letters before it arrived
        // untouched.
        Assert.Equal(new string('a', padding) + shown, content);
        Assert.InRange(content.Length, 1, Lobby.ChatHandler.MaxTextLength);
    }

    [Fact]
    public void A_board_ranks_the_accounts_among_the_bots_and_holds_until_it_expires()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        var board = Board(ann, global: true, byAnimal: false);
        // Two accounts are registered, so the other rows of the hundred are bots.
        Assert.Equal(100, board.Rows.Count);
        Assert.Contains(board.Rows, row => row.Tag == ann.Tag);
        Assert.Contains(board.Rows, row => row.Tag == bea.Tag);
        // The values are compared with their own sorted order. Rows with equal values may stand in
        // any order.
        Assert.Equal(board.Rows.Select(row => row.Value).OrderByDescending(value => value), board.Rows.Select(row => row.Value));
        // The expiry is measured on the test's clock and must lie between a second and an hour
        // ahead.
        Assert.InRange(board.Expires, Calendar.GetUtcNow().UtcDateTime.AddSeconds(1), Calendar.GetUtcNow().UtcDateTime.AddHours(1));

        var local = Board(ann, global: false, byAnimal: false);
        // The local board holds at least two rows and fewer than the global one.
        Assert.InRange(local.Rows.Count, 2, board.Rows.Count - 1);
        var byAnimal = Board(ann, global: true, byAnimal: true, Animal.Dovuv);
        // Single does the real checking: it throws if Ann is missing from the board or stands on
        // it twice.
        Assert.Equal(ann.Tag, byAnimal.Rows.Single(row => row.Tag == ann.Tag).Tag);
    }

    [Fact]
    public async Task Every_board_reads_its_own_rows_and_none_of_the_other_accounts()
    {
        Connect().Register("Bea");
        // The first registration and the stop leave a database with its table in place and the
        // server out of the way, so rows can be written to it directly.
        await Stop();
        // Pooling is off so that closing the connection really releases the file before the server
        // opens it again.
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Settings.Data, "accounts.db")};Pooling=False"))
        {
            database.Open();
            // One transaction covers the 3000 inserts, since SQLite would otherwise commit them
            // one by one, which is far slower.
            using var transaction = database.BeginTransaction();
            using var insert = database.CreateCommand();
            insert.CommandText = "INSERT INTO accounts (tag, state) VALUES ($tag, $state)";
            var (tag, state) = (insert.Parameters.Add("$tag", Microsoft.Data.Sqlite.SqliteType.Text), insert.Parameters.Add("$state", Microsoft.Data.Sqlite.SqliteType.Text));
            // The column holds the tag in lower case and the state holds it as shown. Every third
            // account is in SE, and the trophies are the number modulo 500, so each value from 0
            // to 499 occurs exactly six times. Dovuv is the one character that these accounts
            // have.
            for (int number = 1; number <= 3000; number++)
            {
                (tag.Value, state.Value) = ($"cid#{number:0000}", Newtonsoft.Json.JsonConvert.SerializeObject(new
                {
                    Tag = $"Cid#{number:0000}",
                    Country = number % 3 == 0 ? "SE" : "NO",
                    Animals = new { Dovuv = new { Trophies = number % 500 } },
                }));
                insert.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        var ann = Connect().Register("Ann");
        // The counter is read after Ann has registered, so that only the board requests fall into
        // the difference.
        long before = AccountsRead;
        var global = Board(ann, global: true, byAnimal: false);
        var local = Board(ann, global: false, byAnimal: false);
        var dovuv = Board(ann, global: true, byAnimal: true, Animal.Dovuv);
        // ToList makes the requests run here. A lazy query would not have sent them when the
        // counter is compared.
        var others = Tamblor.Common.Abilities.AnimalTable.All.Keys.Where(animal => animal != Animal.Dovuv)
            .Select(animal => Board(ann, global: false, byAnimal: true, animal)).ToList();

        // One read a request, of the player who asks.
        Assert.Equal(3 + others.Count, AccountsRead - before);
        // Six accounts share each value, so the expected one drops by one every six places. Places
        // 0 to 5 have 499, places 6 to 11 have 498, and place 99 has 499 - 16 = 483.
        Assert.Equal(Enumerable.Range(0, 100).Select(place => 499.0 - (place / 6)), global.Rows.Select(row => row.Value));
        // Six accounts have 499 trophies, from number 499 to 2999, and the lowest number comes
        // first.
        Assert.Equal("Cid#0499", global.Rows[0].Tag);
        // The digits start after the four characters of "Cid#". Divisible by three means SE, so no
        // account from NO may stand on the local board.
        Assert.All(local.Rows.Where(row => row.Tag.StartsWith("Cid#", StringComparison.Ordinal)), row => Assert.Equal(0, int.Parse(row.Tag[4..], null) % 3));
        // These accounts have trophies with Dovuv alone, so the board for that character shows the
        // same values as the one for the whole account.
        Assert.Equal(global.Rows.Select(row => row.Value), dovuv.Rows.Select(row => row.Value));
        // None of the inserted accounts has these characters, and still the boards are full.
        Assert.All(others, board => Assert.Equal(100, board.Rows.Count));
    }

    [Fact]
    public void A_bot_on_the_boards_has_a_profile_and_a_tag_that_stands_nowhere_has_none()
    {
        var ann = Connect().Register();
        // Ann is the one account in this test, so the first row that is not hers belongs to a bot.
        string bot = Board(ann, global: true, byAnimal: false).Rows.First(row => row.Tag != ann.Tag).Tag;
        var profile = ann.Ask(LobbyProtocol.UserProfile, bot.ToLowerInvariant());
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)profile.GetByte());
        // Asked for in lower case, the profile comes back under the tag that the board shows.
        Assert.Equal(bot, profile.GetString());
        Assert.Equal(LobbyResponseCode.NotFound, ann.Result(LobbyProtocol.UserProfile, "Nobody#0404"));
    }

    [Fact]
    public void Only_a_party_s_leader_chooses_its_event_and_every_member_hears_the_choice()
    {
        WireClient ann = Connect().Register(), bea = Connect().Register("Bea");
        Invite(ann, bea);
        // The refusal repeats the event that was asked for, not the one in force.
        Assert.Equal(("team-fight", LobbyResponseCode.NotAuthorized), Answer(bea.Ask(LobbyProtocol.SelectGameEvent, "team-fight")));
        Assert.Equal(("showdown", LobbyResponseCode.OK), Answer(ann.Ask(LobbyProtocol.SelectGameEvent, "showdown")));
        // Bea did not ask this time: the leader's choice is sent to her in the same form as an
        // answer.
        Assert.Equal(("showdown", LobbyResponseCode.OK), Answer(bea.Expect(LobbyProtocol.SelectGameEvent)));

        // A member who leaves keeps the mode that their lobby shows.
        bea.Send(LobbyProtocol.PartyLeave);
        Array.ForEach([ann, bea], member => member.Expect(LobbyProtocol.PartyLeave));
        // Outside the party Bea may choose for herself, and neither Ann's connection nor her
        // stored event is touched by it.
        Assert.Equal(("team-fight", LobbyResponseCode.OK), Answer(bea.Ask(LobbyProtocol.SelectGameEvent, "team-fight")));
        ann.ExpectSilence();
        Assert.Equal("showdown", Connect().LogIn(ann.Token).GameEvent);
    }

    private static (List<(string Tag, double Value)> Rows, DateTime Expires) Board(WireClient client, bool global, bool byAnimal,
        Animal animal = Animal.Dovuv)
    {
        var reply = client.Ask(LobbyProtocol.Leaderboards, global, byAnimal, animal);
        // The reply begins by repeating both flags, which ties it to the request. The byte after
        // them is skipped.
        Assert.Equal((global, byAnimal), (reply.GetBool(), reply.GetBool()));
        reply.GetByte();
        var rows = reply.GetList(CountWidth.Byte, r =>
        {
            var row = (r.GetString(), r.GetDouble());
            // The rest of the row is read and dropped. The fields carry no names, so leaving one
            // out would make the next row start in the wrong place.
            _ = (r.GetUInt(), r.GetByte(), r.Get<Loadout>(), r.GetUInt());
            return row;
        });
        // The expiry follows the rows, so it can be read only after the list has been consumed.
        return (rows, reply.GetDateTime());
    }

    private static (string, LobbyResponseCode) AskFriend(WireClient client, string tag)
    {
        // The request goes out under one code and is answered under another, with the tag and a
        // result. A request that at once makes two players friends brings a FriendAdd instead.
        client.Send(LobbyProtocol.FriendAdd, tag);
        return Answer(client.Expect(LobbyProtocol.FriendResponse));
    }

    private static (string, LobbyResponseCode) Answer(IDataReader reader) => (reader.GetString(), (LobbyResponseCode)reader.GetByte());

    private static (string, UserState) Friend(IDataReader reader)
    {
        // Uses the codec of the login snapshot, so a friend in a message is read in the same form
        // as one in the login's list.
        var friend = LoginSnapshot.FriendCodec.Read(reader);
        return (friend.UserTag, friend.state);
    }

    private static (string, byte) Invitation(IDataReader reader) => (reader.GetString(), reader.GetByte());

    private static (ChatChannel, ChatMessage) Message(IDataReader reader) => ((ChatChannel)reader.GetByte(), ChatMessage.Read(reader));

    /// <summary>Brings the guest into the host's party, and takes the news of it from everyone who already was.</summary>
    private static void Invite(WireClient host, WireClient guest)
    {
        // Both clients are read at each step, which leaves their queues free of this exchange. A
        // guest who joined earlier is not known here, so a caller who brings in a third must
        // itself read the PartyJoin that the second receives.
        host.Send(LobbyProtocol.PartyInvite, guest.Tag);
        guest.Expect(LobbyProtocol.PartyInvite);
        host.Expect(LobbyProtocol.PartyResponse);
        guest.Send(LobbyProtocol.PartyJoin, host.Tag, true);
        guest.Expect(LobbyProtocol.PartyAcceptJoin);
        host.Expect(LobbyProtocol.PartyJoin);
    }
}
