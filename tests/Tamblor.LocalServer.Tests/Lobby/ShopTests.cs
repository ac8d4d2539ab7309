/*
 * Plays a client against the lobby and checks what buying does to an account: boxes, batches,
 * daily products, random looks, paid gems, cosmetic parts, characters, the special offer and the
 * spin. A test registers a new account, sends a lobby code with its fields and reads the reply
 * field by field, so the reads must follow the order in which the reply was written. Some
 * purchases are followed by a catalogue that nobody asked for, which ShopDataRead decodes just
 * like a requested one. The snapshot in client.Me is treated as the state at registration, so
 * final balances are read by logging in again.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class ShopTests : ShopTest
{
    private const string RareBox = "resources-rare-box-gems";

    [Fact]
    public async Task A_box_costs_its_price_once_and_what_cannot_be_afforded_changes_nothing()
    {
        var client = Connect().Register();
        var gems = client.Me.Gems;
        // The price is taken from the catalogue that this client was sent, so the sums below
        // follow the shop's own figure.
        var catalog = Catalog(client);
        Assert.True(catalog.TryGetProduct(RareBox, out var box));
        var price = (VirtualPrice)box.price;

        // The answer repeats the price paid and carries the chest already opened: its contents are
        // part of the reply, and their gems and coins have to enter the sums further down.
        var purchase = Bought(client.Ask(LobbyProtocol.ShopPurchase, RareBox));
        Assert.Equal(box.price, purchase.price);
        var chest = Assert.IsType<ChestItem>(Assert.Single(purchase.items));
        Assert.Equal(ChestItem.RARE_CHEST, chest.id);
        Assert.NotEmpty(chest.contents);

        // A box out of reach is answered with the boxes in reach, while there are any.
        Assert.Equal(LobbyResponseCode.InsufficientGems, client.Result(LobbyProtocol.ShopPurchase, "resources-mythic-box-gems"));
        var boxes = client.Expect(LobbyProtocol.RecommendProduct);
        Assert.Equal(ShopRecommendationType.Boxes, (ShopRecommendationType)boxes.GetByte());
        // After one purchase the rare box is the one box that the remaining gems still cover, so
        // it is the whole recommendation.
        Assert.Equal([RareBox], boxes.GetList<ShopProduct>(CountWidth.Byte).Select(product => product.id));
        var second = Bought(client.Ask(LobbyProtocol.ShopPurchase, RareBox));
        // Boxes can hold gems themselves. What both chests gave back is counted here, as otherwise
        // the balance would look too high by that amount.
        var wonSoFar = chest.contents.Concat(((ChestItem)second.items[0]).contents).Where(item => item.type == ItemType.Gems).Sum(item => item.quantity);

        // The same request now gets different advice: with two boxes paid for, no box is in reach
        // and the lobby recommends a pack for real money instead.
        Assert.Equal(LobbyResponseCode.InsufficientGems, client.Result(LobbyProtocol.ShopPurchase, "resources-mythic-box-gems"));
        var advice = client.Expect(LobbyProtocol.RecommendProduct);
        Assert.Equal(ShopRecommendationType.NotEnoughCurrency, (ShopRecommendationType)advice.GetByte());
        var pack = Assert.Single(advice.GetList<ShopProduct>(CountWidth.Byte));
        // The pack must cover the whole shortfall. The balance is the starting gems less two boxes
        // plus the gems won, so with a start of 80, a price of 30 and nothing won, 20 are left and
        // the pack must hold at least 380.
        Assert.True(pack.contents[0].quantity >= 400 - client.Me.Gems + 2 * price.amount - wonSoFar && pack.price is RealPrice);
        // The price of the box that was asked for follows the list of packs, the same 400 that the
        // shortfall is counted from.
        Assert.Equal(400u, advice.GetUInt());
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "no-such-thing"));

        // The balances are compared after a stop and a new login, so they are the stored ones and
        // not what the first connection held in memory.
        await Stop();
        var again = Connect();
        again.LogIn(client.Token);
        var opened = chest.contents.Concat(((ChestItem)second.items[0]).contents).ToList();
        var coins = opened.Where(item => item.type == ItemType.Coins).Sum(item => item.quantity);
        // Two prices are taken off and the winnings of both chests added. The refused requests in
        // between appear nowhere in the sum, so a charge for any of them would fail here.
        Assert.Equal((gems - 2 * price.amount + wonSoFar, client.Me.Coins + coins), (again.Me.Gems, again.Me.Coins));
    }

    [Theory]
    [InlineData(1, 1, 30)]
    [InlineData(5, 6, 150)]
    [InlineData(2, 2, 60)]
    public void Boxes_bought_by_the_batch_earn_their_bonus(byte count, int boxes, uint gems)
    {
        var client = Connect().Register();
        // Two pouches give 200 gems, enough for the dearest row, which costs 150.
        GiveGems(client, 2 * PouchGems);
        var purchase = Bought(Answer(client, LobbyProtocol.PurchaseBoxes, RareBox, count));
        // The count is what is paid for and the array is what is received: five boxes at 30 cost
        // 150 and bring a sixth for nothing, while two cost 60 and stay two.
        Assert.Equal((boxes, gems), (purchase.items.Length, ((VirtualPrice)purchase.price).amount));
    }

    [Theory]
    [InlineData("box-rare", "animal-rare", 50f, 30f)]
    [InlineData("box-epic", "animal-epic", 50f, 30f)]
    [InlineData("box-legendary", "animal-legendary", 50f, 30f)]
    [InlineData("box-mythic", "animal-mythic", 60f, 40f)]
    public void Every_box_on_sale_states_the_odds_that_it_is_opened_with(string box, string character, float chance, float emoji)
    {
        var odds = Connect().Register().Me.BoxPopupConfigData.boxes[box];
        Assert.Equal((chance, emoji), (odds.chances[character], odds.chances["emoji"]));
        // The chances of all characters together equal that of the one rarity named in the row, so
        // no other rarity may add to them: for the mythic box both figures are 60. The sum is of
        // floats, hence the comparison to four decimals.
        Assert.Equal(chance, odds.chances.Where(pair => pair.Key.StartsWith("animal-", StringComparison.Ordinal)).Sum(pair => pair.Value), 4);
        Assert.All(["coins", "xp", "spin-amount"], drop => Assert.NotEmpty(odds.drops[drop]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    public void A_batch_outside_the_box_terms_is_refused(byte count)
    {
        var client = Connect().Register();
        // The refusal comes under the code of an ordinary purchase, with the result as its first
        // byte.
        Assert.Equal(LobbyResponseCode.ProductUnavailable, Refusal(client, LobbyProtocol.PurchaseBoxes, RareBox, count));
    }

    [Fact]
    public void A_free_daily_product_is_taken_once_and_the_new_catalogue_says_so()
    {
        var client = Connect().Register();
        Bought(client.Ask(LobbyProtocol.ShopPurchase, "daily-free-coins"));
        // Taking a daily product makes the lobby send a new catalogue unasked, so it is expected
        // here and not requested.
        var fresh = ShopDataRead(client.Expect(LobbyProtocol.ShopCatalog));
        var deals = fresh.sections.SelectMany(section => section.elements).OfType<DailyDealsShopElement>().Single();
        // The flags run parallel to the products of the element, and the second one is now marked
        // as taken.
        Assert.Equal([false, true, false, false], deals.ConsumedProducts);
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "daily-free-coins"));

        // The spin's card is taken by watching a break, never bought.
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "daily-spin"));
    }

    [Fact]
    public void A_random_look_is_one_that_the_player_lacks_and_leaves_the_shop_once_there_is_none()
    {
        // The ids of the epic sets come from the game's own rules, so the number of draws below
        // grows with the rules when a set is added.
        var epic = new GameRules().Economy.SkinSets.Where(set => set.Value == Rarity.Epic).Select(set => set.Key).ToHashSet();
        var client = Connect().Register();
        GiveGems(client, 3 * PouchGems);
        var drawn = new HashSet<(CosmeticType, ushort)>();
        // A set has four parts to draw, so this many purchases empty the pool exactly. With two
        // epic sets that is eight draws, and any repeat among them would leave some part undrawn.
        for (var part = 0; part < 4 * epic.Count; part++)
        {
            var item = Assert.IsType<CosmeticItem>(Assert.Single(Bought(client.Ask(LobbyProtocol.ShopPurchase, "random-epic-part")).items));
            Assert.Contains(item.id, epic);
            // Add returns false for a pair that is already in the set, which turns a repeated part
            // into a failure that names it.
            Assert.True(drawn.Add((item.cosmeticType, item.id)), $"the {item.cosmeticType} of {item.id} came twice");
        }

        // The last part drawn takes both random looks out of the shop at once.
        var products = ShopDataRead(client.Expect(LobbyProtocol.ShopCatalog)).sections.SelectMany(section => section.elements)
            .SelectMany(element => element.products).Select(product => product.id).ToList();
        Assert.DoesNotContain("random-epic-part", products);
        Assert.DoesNotContain("random-epic-skin", products);
        // Absence from the catalogue is not enough: asking for the product by its id must be
        // refused too.
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "random-epic-part"));
        Assert.Equal(LobbyResponseCode.ProductUnavailable, client.Result(LobbyProtocol.ShopPurchase, "random-epic-skin"));

        // What is left to draw depends on the player. Another account can still get a whole epic
        // look after the first has run out of them.
        var other = Connect().Register("Bea");
        GiveGems(other, PouchGems);
        var set = Assert.IsType<CosmeticSetItem>(Assert.Single(Bought(other.Ask(LobbyProtocol.ShopPurchase, "random-epic-skin")).items));
        Assert.Contains(set.id, epic);
    }

    [Fact]
    public void A_store_receipt_pays_once_however_often_it_is_handed_in()
    {
        var client = Connect().Register();
        var before = client.Me.Gems;
        client.Send(LobbyProtocol.ShopPurchase, "gems-pouch");
        // A product with a real price is not sold at once. The lobby answers with the store's id
        // for it, and the purchase is completed by a receipt for that id.
        Assert.Equal(GemPouch, client.Expect(LobbyProtocol.MtxInit).GetString());

        // The receipt is issued over the same data directory as the server's settings name, and
        // the lobby accepts it as the store's.
        var (_, receipt) = new StoreReceipts(Settings.Data).Issue(GemPouch);
        client.Send(LobbyProtocol.MtxConfirm, GemPouch, receipt, "1.99", "EUR");
        // The order matters to the reader: first the word to consume the receipt, then the
        // purchase with its items.
        Assert.Equal(GemPouch, client.Expect(LobbyProtocol.MtxConsume).GetString());
        var purchase = Bought(client.Expect(LobbyProtocol.ShopPurchase));
        Assert.Equal(Item.Gems(PouchGems).quantity, Assert.Single(purchase.items).quantity);

        // The game that was killed before it heard hands the receipt in again, and is only told to finish.
        client.Send(LobbyProtocol.MtxConfirm, GemPouch, receipt, "1.99", "EUR");
        Assert.Equal(GemPouch, client.Expect(LobbyProtocol.MtxConsume).GetString());
        // The silence is the point of the second round, since a further purchase message would
        // mean that the gems were granted twice.
        client.ExpectSilence();

        var other = Connect().Register("Bea");
        other.Send(LobbyProtocol.MtxConfirm, GemPouch, receipt, "1.99", "EUR");
        // A spent receipt is bound to the account that used it: the first player is told to
        // finish, another player gets an error.
        Assert.Equal(GemPouch, other.Expect(LobbyProtocol.MtxError).GetString());
        // One pouch is added to the starting gems, although the receipt was handed in three times.
        Assert.Equal(before + PouchGems, Connect().LogIn(client.Token).Gems);
    }

    [Theory]
    [InlineData("forged")]
    [InlineData("e30.AAAA")]
    [InlineData("")]
    public void A_receipt_that_the_store_did_not_sign_grants_nothing(string receipt)
    {
        var client = Connect().Register();
        client.Send(LobbyProtocol.MtxConfirm, GemPouch, receipt, "1.99", "USD");
        Assert.Equal(GemPouch, client.Expect(LobbyProtocol.MtxError).GetString());

        // Signed, but for something cheaper than what it claims.
        var (_, pouch) = new StoreReceipts(Settings.Data).Issue(GemPouch);
        // The receipt is genuine but names the pouch, so the lobby has to compare the product
        // claimed in the message with the one in the receipt.
        client.Send(LobbyProtocol.MtxConfirm, "com.Quillory.Tamblor.Varnel.Gems9999", pouch, "99.99", "USD");
        client.Expect(LobbyProtocol.MtxError);
        Assert.Equal(client.Me.Gems, Connect().LogIn(client.Token).Gems);
    }

    [Fact]
    public void Parts_and_characters_are_sold_by_the_rarity_and_not_twice()
    {
        var client = Connect().Register();
        GiveGems(client, 4 * PouchGems);
        const ushort StarterSet = 0;
        const ushort SparringSet = 199;
        // A part that the player already has from the start is refused in the same way as one
        // bought before.
        Assert.Equal(LobbyResponseCode.ProductUnavailable, Refusal(client, LobbyProtocol.PurchaseCosmeticPart, StarterSet, CosmeticType.Hat));
        var hat = Bought(Answer(client, LobbyProtocol.PurchaseCosmeticPart, SparringSet, CosmeticType.Hat));
        // The var pattern matches whatever it is given, so it merely names the item within the
        // expression, and the default branch is there to complete the conditional.
        Assert.Equal((CosmeticType.Hat, SparringSet), Assert.IsType<CosmeticItem>(Assert.Single(hat.items)) is var item
            ? (item.cosmeticType, item.id) : default);
        // The sale of a part is followed by a new catalogue, which is taken here before the next
        // request.
        client.Expect(LobbyProtocol.ShopCatalog);
        Assert.Equal(LobbyResponseCode.ProductUnavailable, Refusal(client, LobbyProtocol.PurchaseCosmeticPart, SparringSet, CosmeticType.Hat));
        Assert.Equal(LobbyResponseCode.ProductUnavailable, Refusal(client, LobbyProtocol.PurchaseAnimal, client.Me.Animal));

        // Enum.GetValues sorts by value, so Skip(1) passes over the lowest one. From the rest
        // comes the first character that is missing from the player's own.
        var unowned = Enum.GetValues<Animal>().Skip(1).First(animal => client.Me.AnimalData.All(owned => owned.animal != animal));
        var character = Bought(Answer(client, LobbyProtocol.PurchaseAnimal, unowned));
        Assert.Equal(unowned, ((AnimalItem)Assert.Single(character.items)).animal);
        // The price is found in two steps: the catalogue gives the character's rarity, and the
        // price table gives the price of that rarity.
        Assert.Equal(client.Me.AnimalPriceData.prices[client.Me.AnimalCatalogData.entries[unowned].rarity], character.price);
        Assert.Equal(LobbyResponseCode.ProductUnavailable, Refusal(client, LobbyProtocol.PurchaseAnimal, unowned));
    }

    [Fact]
    public void The_shops_offer_is_shown_until_it_is_bought()
    {
        const string Offer = "com.Quillory.Tamblor.Varnel.SpecialOffer499";
        var client = Connect().Register();
        var answer = client.Ask(LobbyProtocol.OfferAds, "shopOpen");
        Assert.Equal(("shopOpen", true), (answer.GetString(), answer.GetBool()));
        var offer = answer.Get<ShopOfferAd>().shopElement;
        // One product, priced in real money under the offer's id, with more than one thing in it.
        // The number after the ad is read last because it follows the ad in the reply.
        Assert.True(offer is { value: > 1, products: [{ price: RealPrice { id: Offer }, contents.Count: > 1 }] } && answer.GetInt() > 0);

        var (_, receipt) = new StoreReceipts(Settings.Data).Issue(Offer);
        client.Send(LobbyProtocol.MtxConfirm, Offer, receipt, "4.99", "USD");
        client.Expect(LobbyProtocol.MtxConsume);
        Assert.Equal(4, Bought(client.Expect(LobbyProtocol.ShopPurchase)).items.Length);
        var fresh = ShopDataRead(client.Expect(LobbyProtocol.ShopCatalog));
        Assert.DoesNotContain(fresh.sections.SelectMany(section => section.elements).SelectMany(element => element.products), p => p.id == "offer-starter");
        var after = client.Ask(LobbyProtocol.OfferAds, "shopOpen");
        // Once the offer is bought the reply keeps its form, the place and a flag, but the flag is
        // false. A place that the lobby does not know gets the same answer.
        Assert.Equal(("shopOpen", false), (after.GetString(), after.GetBool()));
        var elsewhere = client.Ask(LobbyProtocol.OfferAds, "nowhere");
        Assert.Equal(("nowhere", false), (elsewhere.GetString(), elsewhere.GetBool()));

        // A second purchase of it, made before the first was confirmed, is refused, and the first is still only acknowledged.
        var paid = client.LogIn(client.Token);
        var (_, second) = new StoreReceipts(Settings.Data).Issue(Offer);
        client.Send(LobbyProtocol.MtxConfirm, Offer, second, "4.99", "USD");
        var refusal = client.Expect(LobbyProtocol.MtxError);
        // The two GetString calls read two successive fields, the product and then the reason.
        Assert.Equal((Offer, "This product can be had once, and it is yours already."), (refusal.GetString(), refusal.GetString()));
        client.Send(LobbyProtocol.MtxConfirm, Offer, receipt, "4.99", "USD");
        client.Expect(LobbyProtocol.MtxConsume);
        client.ExpectSilence();
        var now = client.LogIn(client.Token);
        // Neither the refused second receipt nor the repeated first one may have moved gems or
        // coins.
        Assert.Equal((paid.Gems, paid.Coins), (now.Gems, now.Coins));
    }

    [Fact]
    public void Spins_run_out_and_wait_for_their_cooldown()
    {
        var client = Connect().Register();
        var data = client.Ask(LobbyProtocol.SpinRewardData).Get<SpinRewardData>();
        Assert.True(data is { maxClaims: > 1, remainingClaims: > 1 } && data.CanClaim());

        var popup = client.Me.BoxPopupConfigData.boxes["spin-rewards"];
        Assert.Equal("Rare", popup.drops["rarity-up-to"]);

        // The wheel states the chance of the character among the rewards in percent: one reward of four.
        Assert.Single(popup.chances, pair => pair.Key == "animal-rare" && pair.Value == 25f);

        var first = client.Ask(LobbyProtocol.ClaimSpinReward);
        Assert.Equal(SpinRewardClaimStatus.Ok, (SpinRewardClaimStatus)first.GetByte());
        // The status is followed by the updated spin data and then by the rewards, and the count
        // must already be one lower.
        Assert.Equal(data.remainingClaims - 1, first.Get<SpinRewardData>().remainingClaims);

        // A character that the spin wins is drawn before it is granted.
        Assert.IsNotType<RandomAnimalItem>(Assert.Single(first.GetArray(CountWidth.Byte, Item.Create)));

        var early = client.Ask(LobbyProtocol.ClaimSpinReward);
        Assert.Equal(SpinRewardClaimStatus.OnCooldown, (SpinRewardClaimStatus)early.GetByte());
        // The spin data is read and dropped because the rewards, which must be empty, come after
        // it in the reply.
        early.Get<SpinRewardData>();
        Assert.Empty(early.GetArray(CountWidth.Byte, Item.Create));

        // Starts at one because the first spin is already taken. With three claims the loop makes
        // two more, and since they succeed, the attempt during the cooldown cannot have used one
        // up.
        for (int spin = 1; spin < data.maxClaims; spin++)
        {
            Calendar.Advance(TimeSpan.FromHours(1));
            Assert.Equal(SpinRewardClaimStatus.Ok, (SpinRewardClaimStatus)client.Ask(LobbyProtocol.ClaimSpinReward).GetByte());
        }

        // Another hour passes first, so that the refusal is for lack of claims and not for the
        // cooldown.
        Calendar.Advance(TimeSpan.FromHours(1));
        Assert.Equal(SpinRewardClaimStatus.OutOfClaims, (SpinRewardClaimStatus)client.Ask(LobbyProtocol.ClaimSpinReward).GetByte());
    }

    private static ShopCatalog Catalog(WireClient client) => ShopDataRead(client.Ask(LobbyProtocol.ShopCatalog));

    private static ShopCatalog ShopDataRead(IDataReader reader) => reader.Get<ShopCatalog>();

    // Purchases that are not of a catalogue product are answered as one.
    private static IDataReader Answer(WireClient client, LobbyProtocol code, params object[] fields)
    {
        // Sends a code of its own and waits under that of an ordinary purchase, so Ask, used where
        // reply and request share a code, does not fit here.
        client.Send(code, fields);
        return client.Expect(LobbyProtocol.ShopPurchase);
    }

    private static LobbyResponseCode Refusal(WireClient client, LobbyProtocol code, params object[] fields) =>
        (LobbyResponseCode)Answer(client, code, fields).GetByte();
}
