/*
 * Sets up two friends with a stored map, a shared party and a shared room, then lets a third
 * player send requests that name their things, followed by random bytes under nearly every request
 * code. Afterwards the two must have received nothing, be answered quickly and still share party
 * and room. The account itself is compared as bytes: Snapshot serialises a login taken before the
 * hostile requests and another taken after them.
 */
using System.Diagnostics;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.LocalServer.Tests;

/// <summary>What one peer sends, however hostile, costs nobody else anything: not their account, party, room or answers.</summary>
public sealed class ForeignRequestTests : LobbyTest
{
    private const string OfficialMap = "official-clover-commons";
    /// <summary>
    /// The longest that an honest peer may wait for the check of silence after the flood.
    /// </summary>
    private static readonly TimeSpan Prompt = TimeSpan.FromMilliseconds(100);

    [Fact]
    public void Garbage_and_requests_that_name_another_s_party_map_room_mail_or_friend_change_only_the_sender_s_connection()
    {
        var ann = Connect().Register();
        var bea = Connect().Register("Bea");
        // The friendship is completed message by message, and each one is read here so that none
        // is left over for the later checks.
        ann.Send(LobbyProtocol.FriendAdd, bea.Tag);
        ann.Expect(LobbyProtocol.FriendResponse);
        bea.Expect(LobbyProtocol.FriendRequest);
        bea.Send(LobbyProtocol.FriendResponse, true, ann.Tag);
        bea.Expect(LobbyProtocol.FriendAdd);
        ann.Expect(LobbyProtocol.FriendAdd);
        var made = ann.Ask(LobbyProtocol.CreateMap, MapTests.Plain("Ann's yard", spawns: 4));
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)made.GetByte());
        string mapId = made.GetString();

        // Ann's stored account as a fresh login sees it, and then her party and room, which live only while she is here.
        var annNow = Connect();
        // Taken before the party and room exist, so it holds only what a new login gives back. The
        // final comparison is made with a new login as well.
        byte[] before = Snapshot(annNow.LogIn(ann.Token));
        annNow.Send(LobbyProtocol.PartyInvite, bea.Tag);
        // Bea first hears that her friend logged in, so the invitation need not be her next
        // message.
        PassOverTo(bea, LobbyProtocol.PartyInvite);
        annNow.Expect(LobbyProtocol.PartyResponse);
        bea.Send(LobbyProtocol.PartyJoin, annNow.Tag, true);
        bea.Expect(LobbyProtocol.PartyAcceptJoin);
        annNow.Expect(LobbyProtocol.PartyJoin);
        var room = annNow.Ask(LobbyProtocol.CustomGameCreate, OfficialMap);
        Assert.Equal(0, room.GetByte());
        string code = room.Get<CustomGameData>().gameId;
        Assert.Equal(0, bea.Ask(LobbyProtocol.CustomGameJoin, code).GetByte());
        annNow.Expect(LobbyProtocol.CustomGameUserJoin);
        // Without any mail the requests still need an id to name, and this fallback fills the gap.
        string mail = annNow.Me.Mails.FirstOrDefault()?.Id ?? "welcome";

        var mallory = Connect().Register("Mallory");
        (LobbyProtocol Code, object[] Fields)[] foreign =
        [
            (LobbyProtocol.SaveMap, [mapId, MapTests.Plain("Mine now", spawns: 4)]), (LobbyProtocol.DeleteMap, [mapId]), (LobbyProtocol.LoadMap, [mapId]),
            (LobbyProtocol.DuplicateMap, [mapId]), (LobbyProtocol.CustomGameChangeMap, [mapId]), (LobbyProtocol.CustomGameKick, [bea.Tag]),
            (LobbyProtocol.CustomGameStart, []), (LobbyProtocol.PartyKick, [bea.Tag]), (LobbyProtocol.PartyLeader, [mallory.Tag]),
            (LobbyProtocol.PartyJoin, [ann.Tag, true]), (LobbyProtocol.PartyAcceptJoin, [ann.Tag]), (LobbyProtocol.PartyLeave, []),
            (LobbyProtocol.MailClaim, [mail]), (LobbyProtocol.MailRead, [mail]), (LobbyProtocol.MailDelete, [mail]),
            (LobbyProtocol.FriendRemove, [bea.Tag]), (LobbyProtocol.FriendResponse, [true, ann.Tag]),
            (LobbyProtocol.PartyMemberReadyState, [true]), (LobbyProtocol.CustomGameUserReady, [true]),
        ];
        // The replies are not read: what matters is what reaches the other two, not what the
        // sender is told.
        foreach (var (requestCode, fields) in foreign)
        {
            mallory.Send(requestCode, fields);
        }

        // A fixed seed gives the same bytes on every run, so a failure can be repeated.
        var random = new Random(11);
        // Two codes are left out of the noise; every other value of the enum is sent once.
        foreach (var noiseCode in Enum.GetValues<LobbyProtocol>().Except([LobbyProtocol.Version, LobbyProtocol.MatchmakingJoin]))
        {
            // From 0 to 39 bytes, so an empty body can occur too.
            var noise = new byte[random.Next(40)];
            random.NextBytes(noise);
            // The frame and the request code are valid and only the body is noise, so the bytes
            // get past the framing and test how each request is read.
            mallory.SendBytes([.. LobbyFrame.Encode([(byte)noiseCode, .. noise])]);
        }

        // Answers come in order, so silence here means that nothing of Mallory's reached Ann or Bea.
        foreach (var honest in new[] { annNow, bea })
        {
            // Silence alone would not show a server that was held up, so the time it takes is
            // measured too.
            var answer = Stopwatch.StartNew();
            honest.ExpectSilence();
            Assert.True(answer.Elapsed < Prompt, $"An honest peer waited {answer.Elapsed.TotalMilliseconds} ms.");
        }

        // Bea is still in Ann's room and party: each hears the other.
        bea.Send(LobbyProtocol.CustomGameUserReady, true);
        foreach (var member in new[] { annNow, bea })
        {
            Assert.Equal(bea.Tag, member.Expect(LobbyProtocol.CustomGameUserReady).GetString());
        }

        // The one who leaves is told as well, so both clients can be checked in the same way.
        annNow.Send(LobbyProtocol.PartyLeave);
        foreach (var member in new[] { annNow, bea })
        {
            Assert.Equal(annNow.Tag, member.Expect(LobbyProtocol.PartyLeave).GetString());
        }

        // Equal bytes mean that no field the snapshot writes has changed, without naming the
        // fields here.
        Assert.Equal(before, Snapshot(Connect().LogIn(ann.Token)));
    }

    /// <summary>The news of a friend who logged in again comes first.</summary>
    private static void PassOverTo(WireClient client, LobbyProtocol code)
    {
        // Reads up to and including the first message with this code. It also stops when nothing
        // more comes, without failing, so a missing message shows only in a later check.
        while (client.Receive() is { } message && message[0] != (byte)code)
        {
        }
    }

    /// <summary>
    /// Turns the login into bytes, because two snapshot objects from separate logins cannot be
    /// relied on to compare by content.
    /// </summary>
    private static byte[] Snapshot(LoginSnapshot snapshot)
    {
        var writer = new NetworkDataWriter();
        snapshot.Serialize(writer);
        return writer.Written.ToArray();
    }
}
