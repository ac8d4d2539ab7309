/*
 * Checks that rewards from the season pass and from mail are handed out once and reach the
 * account. Each test claims a reward, repeats the claim to see it refused, then logs in again and
 * compares the coins with what the reply listed. Item.Create and the other reads advance the same
 * reader, so they must follow the order in which the lobby wrote the fields.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class ProgressionTests : LobbyTest
{
    /// <summary>
    /// A tier number the lobby treats apart: it answers UnavailableClaim, while 200, which is no
    /// tier of the pass, gets NotFound.
    /// </summary>
    private const byte EndReward = 255;

    [Fact]
    public void A_pass_tier_is_given_once_when_reached_and_the_answer_carries_the_progress_even_on_a_refusal()
    {
        var client = Connect().Register();
        var season = client.Me.CurrentZephorPassData.id;
        var coins = client.Me.Coins;

        var claim = client.Ask(LobbyProtocol.ZephorPassClaim, season, 0, false, 0);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)claim.GetByte());
        var reward = Assert.IsType<ChestItem>(Item.Create(claim));
        Assert.NotEmpty(reward.contents);
        Assert.Contains((ushort)0, claim.Get<ZephorPassProgressData>().claimedFreeTiers);

        // The cases differ in tier and track: already taken, paid track not owned, tier not
        // reached, no such tier, and the end reward too early.
        foreach (var (tier, paid, refusal) in new (byte, bool, LobbyResponseCode)[]
        {
            (0, false, LobbyResponseCode.AlreadyClaimed),
            (0, true, LobbyResponseCode.UnavailableClaim),
            (1, false, LobbyResponseCode.UnavailableClaim),
            (200, false, LobbyResponseCode.NotFound),
            (EndReward, false, LobbyResponseCode.UnavailableClaim),
        })
        {
            // A refusal carries no item, so the progress follows the code directly, whereas a
            // granted claim has the item between them.
            var refused = client.Ask(LobbyProtocol.ZephorPassClaim, season, tier, paid, 0);
            Assert.Equal(refusal, (LobbyResponseCode)refused.GetByte());
            Assert.Contains((ushort)0, refused.Get<ZephorPassProgressData>().claimedFreeTiers);
        }

        Assert.Equal(LobbyResponseCode.NotFound, client.Result(LobbyProtocol.ZephorPassClaim, (byte)(season + 1), 0, false, 0));
        var after = client.LogIn(client.Token);
        Assert.Contains((ushort)0, after.CurrentProgress.claimedFreeTiers);
        // Comes after the refused repeats, so a second payment would show up as a surplus here.
        Assert.Equal(coins + reward.contents.Where(item => item.type == ItemType.Coins).Sum(item => item.quantity), after.Coins);
    }

    [Fact]
    public void A_new_player_s_welcome_mail_is_read_and_claimed_once_and_stays_claimed()
    {
        var client = Connect().Register();
        var coins = client.Me.Coins;
        var mail = Assert.Single(client.Me.Mails);
        Assert.False(mail.Read || mail.Handled);
        Assert.NotEmpty(mail.Items);

        // MailRead is sent without awaiting a reply; the login after it on the same connection
        // shows whether it took effect.
        client.Send(LobbyProtocol.MailRead, mail.Id);
        Assert.True(Assert.Single(client.LogIn(client.Token).Mails).Read);

        var claim = client.Ask(LobbyProtocol.MailClaim, mail.Id, 0);
        // Mail replies put the mail's id before the response code, the reverse of the pass
        // replies.
        Assert.Equal(mail.Id, claim.GetString());
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)claim.GetByte());
        var items = claim.GetArray(CountWidth.Byte, Item.Create);
        Assert.Equal(mail.Items.Length, items.Length);
        Assert.DoesNotContain(items, item => item is ChestItem { contents.Length: 0 });

        foreach (var (id, refusal) in new[] { (mail.Id, LobbyResponseCode.AlreadyClaimed), ("no-such-mail", LobbyResponseCode.NotFound) })
        {
            var refused = client.Ask(LobbyProtocol.MailClaim, id, 0);
            Assert.Equal((id, refusal), (refused.GetString(), (LobbyResponseCode)refused.GetByte()));
        }

        var after = client.LogIn(client.Token);
        Assert.True(Assert.Single(after.Mails).Handled);
        // Coins may lie loose in the mail or inside its chests, so both are counted: 50 loose and
        // 20 in a chest would make 70.
        var given = items.Concat(items.OfType<ChestItem>().SelectMany(box => box.contents));
        Assert.Equal(coins + given.Where(item => item.type == ItemType.Coins).Sum(item => item.quantity), after.Coins);
    }
}
