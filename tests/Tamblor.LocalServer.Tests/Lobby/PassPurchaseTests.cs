/*
 * Checks what gems buy in the season pass: the bundle, which opens the paid track and advances
 * tiers, and single tiers. A purchase is answered twice, by the reply to the request and by a
 * ShopPurchase message that carries its own result code and, on success, the items. The tests take
 * that message off the connection after refusals too, or a later Expect would read a stale one.
 * Balances and progress are compared through a fresh LogIn, which returns the account as the lobby
 * now holds it.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;

namespace Tamblor.LocalServer.Tests;

public sealed class PassPurchaseTests : LobbyTest
{
    private const uint Gems = 1000;

    [Fact]
    public void The_bundle_is_paid_in_gems_once_gives_its_tiers_as_a_purchase_and_opens_the_paid_track()
    {
        // Set before Connect, which creates the lobby with these settings; the Debug request below
        // relies on this environment to hand out gems.
        Settings.Environment = DeveloperHandler.DevelopmentEnvironment;
        var client = Connect().Register();
        var pass = client.Me.CurrentZephorPassData;
        // The same claim succeeds further down, so the purchase in between is what opens the paid
        // track.
        Assert.Equal(LobbyResponseCode.UnavailableClaim, Claim(client, pass.id, 0, paid: true));

        // Too poor, and nothing changes.
        Assert.Equal(LobbyResponseCode.InsufficientGems, Buy(client, isBundle: true));
        client.Expect(LobbyProtocol.ShopPurchase);
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, Item.Gems((ushort)Gems));
        // Read after the gift and before the purchase, as the base for the final balance.
        var gems = client.LogIn(client.Token).Gems;

        Assert.Equal(LobbyResponseCode.OK, Buy(client, isBundle: true));
        var purchase = client.Expect(LobbyProtocol.ShopPurchase);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)purchase.GetByte());
        var bought = purchase.Get<Purchase>();
        var item = Assert.IsType<ZephorPassItem>(Assert.Single(bought.items));
        Assert.Equal(pass.bundleTierAdvance, item.tierIncrease);
        var price = ((VirtualPrice)pass.bundlePrice).amount;
        Assert.Equal(price, ((VirtualPrice)bought.price).amount);

        // Owning the bundle rules out the plain pass as well.
        Assert.Equal(LobbyResponseCode.AlreadyClaimed, Buy(client, isBundle: false));
        client.Expect(LobbyProtocol.ShopPurchase);
        Assert.Equal(LobbyResponseCode.OK, Claim(client, pass.id, 0, paid: true));
        Assert.Equal(LobbyResponseCode.AlreadyClaimed, Claim(client, pass.id, 0, paid: true));

        var after = client.LogIn(client.Token);
        Assert.Contains(pass.id, after.ZephorPasses);
        Assert.Equal(item.tierIncrease, after.CurrentProgress.currentTier);
        // The price has left the balance once, although a second purchase was tried.
        Assert.Equal(gems - price, after.Gems);
    }

    [Fact]
    public void A_tier_is_bought_one_at_a_time_until_the_last_and_then_refused()
    {
        Settings.Environment = DeveloperHandler.DevelopmentEnvironment;
        var client = Connect().Register();
        client.Ask(LobbyProtocol.Debug, (byte)DebugType.AddItem, Item.Gems(ushort.MaxValue));
        var pass = client.LogIn(client.Token).CurrentZephorPassData;
        // A new account already stands on tier 0, so a pass of three tiers would take two
        // purchases and end on tier 2.
        for (var tier = 1; tier < pass.tiers.Length; tier++)
        {
            Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)client.Ask(LobbyProtocol.ZephorPassUpgrade).GetByte());
            var purchase = client.Expect(LobbyProtocol.ShopPurchase);
            purchase.GetByte();
            Assert.IsType<ZephorPassTierItem>(Assert.Single(purchase.Get<Purchase>().items));
        }

        // A pass on its last tier refuses the upgrade, and the progress below stays at the last
        // index.
        Assert.Equal(LobbyResponseCode.UnavailableUpgrade, (LobbyResponseCode)client.Ask(LobbyProtocol.ZephorPassUpgrade).GetByte());
        client.Expect(LobbyProtocol.ShopPurchase);
        Assert.Equal(pass.tiers.Length - 1, client.LogIn(client.Token).CurrentProgress.currentTier);
    }

    private static LobbyResponseCode Buy(WireClient client, bool isBundle) =>
        (LobbyResponseCode)client.Ask(LobbyProtocol.ZephorPassBuy, isBundle).GetByte();

    private static LobbyResponseCode Claim(WireClient client, byte season, byte tier, bool paid) =>
        (LobbyResponseCode)client.Ask(LobbyProtocol.ZephorPassClaim, season, tier, paid, 0).GetByte();
}
