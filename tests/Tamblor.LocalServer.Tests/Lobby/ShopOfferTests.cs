/*
 * Buys event sets and bundles through a client and checks the reply, the catalog after the sale,
 * and what the account holds after a restart. A successful purchase is followed by a new catalog
 * that the server sends unasked, so the tests read it with Expect, while Catalog asks for one.
 * Mega picks the mega offer out of a catalog. The last test needs no connection: it has the rules
 * resolve random looks for an account and grants the results itself.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Tests;

/// <summary>The offers that bundle several things, and the event's sets that the mega offer sells one by one.</summary>
public sealed class ShopOfferTests : ShopTest
{
    /// <summary>
    /// Ids of whole sets. A single part has the id of its set, so a hat with the id Ember is the
    /// hat of that set.
    /// </summary>
    private const ushort Sparring = 199;
    private const ushort Frost = 200;
    private const ushort Ember = 201;
    private const ushort Aurora = 202;

    [Fact]
    public async Task The_mega_offer_sells_each_set_once_from_its_day_and_shows_it_owned_afterwards()
    {
        // The calendar starts on a Wednesday, the third day of the event; the last set comes on the fourth.
        var client = Connect().Register();
        GiveGems(client, 3 * PouchGems);
        var mega = Mega(Catalog(client));
        Assert.Equal(
            new Dictionary<ushort, MegaOfferElement.State>
            {
                [Sparring] = MegaOfferElement.State.Available,
                [Frost] = MegaOfferElement.State.Available,
                [Ember] = MegaOfferElement.State.Locked,
                [Aurora] = MegaOfferElement.State.ZephorPassExclusive,
            },
            mega.sets);

        // The pass's own set is shown with the others but is had only from the pass, neither whole nor by the part.
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "mega-aurora"));
        // A request for a single part is answered under ShopPurchase, so Ask with the request's
        // own message would not fit here.
        client.Send(LobbyProtocol.PurchaseCosmeticPart, Aurora, CosmeticType.Hat);
        Assert.Equal(LobbyResponseCode.ProductUnavailable, (LobbyResponseCode)client.Expect(LobbyProtocol.ShopPurchase).GetByte());
        Assert.Equal(new DateTime(2030, 5, 6), mega.endTime.ToDateTime());
        Assert.Equal(mega.products[0].price, mega.price);

        // client.Me still holds the gems from registration, so the gift is added by hand.
        var gems = client.Me.Gems + 3 * PouchGems;
        var frost = Bought(client.Ask(LobbyProtocol.ShopPurchase, "mega-frost"));
        Assert.Equal(Frost, Assert.IsType<CosmeticSetItem>(Assert.Single(frost.items)).id);
        // The catalog that follows the sale must already show the set as owned, without a new
        // request.
        Assert.Equal(MegaOfferElement.State.Owned, Mega(client.Expect(LobbyProtocol.ShopCatalog).Get<ShopCatalog>()).sets[Frost]);
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "mega-frost"));
        // Ember is still locked on this day. The same purchase goes through once the clock has
        // moved by one day.
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "mega-ember"));

        Calendar.Advance(TimeSpan.FromDays(1));
        Assert.Equal(MegaOfferElement.State.Available, Mega(Catalog(client)).sets[Ember]);
        Bought(client.Ask(LobbyProtocol.ShopPurchase, "mega-ember"));
        client.Expect(LobbyProtocol.ShopCatalog);

        await Stop();
        var again = Connect();
        var me = again.LogIn(client.Token);
        // Two sets were paid for at the one shared price, so the refused purchases must have cost
        // nothing.
        Assert.Equal(gems - 2 * ((VirtualPrice)mega.price).amount, me.Gems);
        var states = Mega(Catalog(again)).sets;
        // The states are compared by position, in the order Sparring, Frost, Ember, Aurora.
        Assert.Equal(
            [MegaOfferElement.State.Available, MegaOfferElement.State.Owned, MegaOfferElement.State.Owned, MegaOfferElement.State.ZephorPassExclusive],
            states.Values);
    }

    [Fact]
    public async Task A_special_offer_of_any_kind_grants_real_things_once()
    {
        var client = Connect().Register();
        GiveGems(client, 6 * PouchGems);
        // The things in a bundle are checked by position, so this test also fixes their order.
        var hero = Bought(client.Ask(LobbyProtocol.ShopPurchase, "bundle-hero"));
        client.Expect(LobbyProtocol.ShopCatalog);
        Assert.Equal(Animal.Kong, Assert.IsType<AnimalItem>(hero.items[0]).animal);
        Assert.True(hero.items[1] is ExperienceItem { animal: Animal.Kong, quantity: 300 });
        Assert.Equal(1012, Assert.IsType<EmojiItem>(hero.items[2]).id);
        // The last thing is a random animal in the offer at most: by the time of the answer it has
        // to be drawn.
        Assert.IsNotType<RandomAnimalItem>(hero.items[3]);

        var looks = Bought(client.Ask(LobbyProtocol.ShopPurchase, "bundle-wardrobe"));
        var catalog = client.Expect(LobbyProtocol.ShopCatalog).Get<ShopCatalog>();
        Assert.Equal(Frost, Assert.IsType<CosmeticSetItem>(looks.items[0]).id);
        Assert.True(looks.items[1] is CosmeticItem { cosmeticType: CosmeticType.Hat, id: Ember });
        Assert.Equal(Sparring, Assert.IsType<CosmeticSetItem>(looks.items[2]).id);
        Assert.True(looks.items[3] is CosmeticItem { cosmeticType: CosmeticType.Bomb, id: Ember });
        // Both bundles are gone from the catalog sent after the second purchase, as each is sold
        // once.
        Assert.False(catalog.Contains("bundle-hero") || catalog.Contains("bundle-wardrobe"));
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "bundle-wardrobe"));

        await Stop();
        var me = Connect().LogIn(client.Token);
        Assert.Contains(me.AnimalData, owned => owned.animal == Animal.Kong);
        Assert.Contains((ushort)1012, me.Emojis);
        Assert.Contains(Frost, me.Outfits);
        Assert.Contains(Ember, me.Hats);
    }

    [Fact]
    public void A_bundle_holding_a_set_that_the_player_has_is_still_sold_and_pays_coins_for_that_set()
    {
        var client = Connect().Register();
        GiveGems(client, 3 * PouchGems);
        // Buying Frost by itself first means that the bundle's first set is already owned when the
        // bundle is bought.
        Bought(client.Ask(LobbyProtocol.ShopPurchase, "mega-frost"));
        Assert.True(client.Expect(LobbyProtocol.ShopCatalog).Get<ShopCatalog>().Contains("bundle-wardrobe"));

        var looks = Bought(client.Ask(LobbyProtocol.ShopPurchase, "bundle-wardrobe"));
        // Frost would be in this place for a player without it. The coins take its position, and
        // the other things keep theirs.
        Assert.Equal(ItemType.Coins, looks.items[0].type);
        Assert.Equal(Sparring, Assert.IsType<CosmeticSetItem>(looks.items[2]).id);
    }

    [Fact]
    public void Random_looks_are_drawn_from_what_the_player_lacks_and_paid_in_coins_once_nothing_is_left()
    {
        var rules = new GameRules();
        var account = rules.NewAccount("Ann#0001", "GB");
        for (int draw = 0; draw < 2; draw++)
        {
            // No rarity is asked for, yet both draws have to be Epic. Each set is granted before
            // the next draw, so the second cannot repeat the first.
            var set = Assert.IsType<CosmeticSetItem>(Assert.Single(rules.Prizes.Resolve(account, [new RandomCosmeticItem(Rarity.None)], account.Selected)));
            Assert.Equal(Rarity.Epic, rules.Economy.SkinSets[set.id]);
            rules.Grant(account, [set]);
        }

        // After two grants no Epic look is left, so a random set, a random hat and Frost by name
        // all turn into coins. Owning a set thus counts as owning its parts.
        Assert.All(
            rules.Prizes.Resolve(account, [new RandomCosmeticItem(Rarity.Epic), new RandomCosmeticPartItem(Rarity.Epic, CosmeticType.Hat), new CosmeticSetItem(Frost)], account.Selected),
            item => Assert.Equal(ItemType.Coins, item.type));
        // Legendary looks are still lacking, so a part is drawn and not coins. The kind of part is
        // left open, and just its set is certain.
        var part = Assert.IsType<CosmeticItem>(Assert.Single(rules.Prizes.Resolve(account, [new RandomCosmeticPartItem(Rarity.Legendary, CosmeticType.None)], account.Selected)));
        Assert.Equal(Ember, part.id);
    }

    /// <summary>
    /// Single throws unless the catalog has exactly one mega offer over all its sections.
    /// </summary>
    private static MegaOfferElement Mega(ShopCatalog catalog) =>
        catalog.sections.SelectMany(section => section.elements).OfType<MegaOfferElement>().Single();

    private static ShopCatalog Catalog(WireClient client) => client.Ask(LobbyProtocol.ShopCatalog).Get<ShopCatalog>();
}
