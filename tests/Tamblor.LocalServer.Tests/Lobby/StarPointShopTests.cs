/*
 * Checks the star-point shop in two ways. The first test goes through a real lobby connection: it
 * reads the catalogue, is refused for lack of star points, has the price written into the stored
 * account while the lobby is stopped, then buys one box and follows the pity through the update
 * message and a further restart. The second test needs no lobby: it opens boxes straight from
 * Prizes, with the chance of a character set to zero, so that a character can only come from the
 * pity count.
 */
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Lobby;

namespace Tamblor.LocalServer.Tests;

/// <summary>The star-point shop, its plain boxes, and the pity that those boxes count toward a guaranteed character.</summary>
public sealed class StarPointShopTests : ShopTest
{
    private const string MegaBox = "star-mega-box";

    [Fact]
    public async Task The_star_point_shop_sells_boxes_and_resources_for_star_points_alone_and_tells_the_pity()
    {
        var client = Connect().Register();
        var reader = client.Ask(LobbyProtocol.ShopCatalog);
        // The answer carries two catalogues in a row. The first is read only to move the reader on
        // to the second, the one for star points.
        reader.Get<ShopCatalog>();
        var stars = reader.Get<ShopCatalog>();
        var products = stars.sections.SelectMany(section => section.elements).SelectMany(element => element.products).ToList();
        Assert.Contains(stars.sections.SelectMany(section => section.elements), element => element.type == ElementType.DadevOzoruConversion);
        Assert.All(products, product => Assert.Equal(CurrencyType.StarPoints, product.price.CurrencyType));
        var mega = Assert.Single(products, product => product.id == MegaBox);
        var price = ((VirtualPrice)mega.price).amount;

        // Without the star points, nothing is spent and nothing moves.
        Assert.Equal(LobbyResponseCode.InsufficientStarPoints, client.Result(LobbyProtocol.ShopPurchase, MegaBox));

        await Stop();
        using (var store = new AccountStore(Settings.Data))
        {
            // The account gets exactly the price taken from the catalogue, so one purchase empties
            // it and the second purchase below must be refused.
            var account = store.FindByTag(client.Tag)!;
            account.StarPoints = price;
            store.Save(account);
        }

        var again = Connect();
        again.LogIn(client.Token);
        Assert.Equal(0, again.Me.HardPity);
        var box = Assert.IsType<ChestItem>(Assert.Single(Bought(again.Ask(LobbyProtocol.ShopPurchase, MegaBox)).items));
        Assert.Equal(ChestItem.MEGA_CHEST, box.id);

        // Unless luck gave the mythic first, which leaves the count where it was, the box moved it on and the lobby says so.
        var luckyMythic = box.contents.OfType<IAnimalItem>().Any(animal => AnimalTable.All[animal.Animal].rarity >= Rarity.Mythic);
        var step = new GameRules().Boxes.Generator.megaBoxDropCount;
        if (!luckyMythic)
        {
            var pity = again.Expect(LobbyProtocol.PityUpdated);
            // The reads run from left to right in wire order: soft, medium, then hard pity. A mega
            // box moves only the last, by its drop count.
            Assert.Equal((0, 0, step), (pity.GetInt(), pity.GetInt(), pity.GetInt()));
        }

        Assert.Equal(LobbyResponseCode.InsufficientStarPoints, again.Result(LobbyProtocol.ShopPurchase, MegaBox));
        await Stop();
        var last = Connect();
        var me = last.LogIn(client.Token);
        // The snapshot after another restart shows that the pity was stored, and that the refused
        // purchase did not move it.
        Assert.Equal((0, 0, luckyMythic ? 0 : step), (me.SoftPity, me.MediumPity, me.HardPity));
    }

    /// <summary>Boxes whose luck never draws a character: only the pity gives one, at its count.</summary>
    [Theory]
    [InlineData(ChestItem.ZEPHOR_CHEST, false, Rarity.Epic)]
    [InlineData(ChestItem.BIG_CHEST, false, Rarity.Legendary)]
    [InlineData(ChestItem.MEGA_CHEST, false, Rarity.Mythic)]
    [InlineData(ChestItem.MEGA_CHEST, true, Rarity.Mythic)]
    public void A_plain_box_holds_the_best_of_its_pity_table_once_its_count_comes_due(ushort id, bool hyperEligible, Rarity best)
    {
        var rules = new GameRules();
        var unlucky = rules.Boxes with
        {
            Boxes = rules.Boxes.Boxes.ToDictionary(pair => pair.Key, pair => pair.Value with { CharacterChance = 0 }),
        };
        var prizes = new Prizes(unlucky, rules.Runes with { BoxChance = 0 }, rules.Economy.SkinSets, new Random(3));
        var account = rules.NewAccount("Ann#0001", "GB");
        if (hyperEligible)
        {
            // Owning this many animals is what opens the hyper draw. TryAdd passes over those that
            // a new account already has.
            foreach (var animal in AnimalTable.All.Keys.Take(rules.Boxes.Generator.animalsNeededToDrawHypers))
            {
                account.Animals.TryAdd(animal, new OwnedAnimal());
            }
        }

        var generator = rules.Boxes.Generator;
        var (threshold, step) = id switch
        {
            ChestItem.ZEPHOR_CHEST => (generator.softPity, generator.smallBoxDropCount),
            ChestItem.BIG_CHEST => (generator.mediumPity, generator.bigBoxDropCount),
            _ => (generator.hardPity, generator.megaBoxDropCount),
        };
        // Without hypers the number is out of the loop's reach, so that two full rounds of the
        // pity run and the second shows that the count starts afresh.
        var hyperAt = hyperEligible ? generator.hyperPity / generator.megaBoxDropCount : int.MaxValue;
        for (int opened = 1; opened <= (hyperEligible ? hyperAt : 2 * threshold / step); opened++)
        {
            var characters = prizes.Open(account, id).contents.Where(item => item is AnimalItem or SalvagedAnimalItem).ToList();
            // With a threshold of 30 and a step of 10, say, boxes 3 and 6 would hold the best
            // rarity and the others no character. The hyper is tested first, as its box may also
            // be one where the mythic is due.
            Rarity? expected = opened == hyperAt ? Rarity.Hyper : opened % (threshold / step) == 0 ? best : null;
            // The cast to a nullable rarity makes a box without characters yield null instead of
            // the enum's zero value. Two characters in one box would throw.
            Assert.Equal(expected, characters.Select(item => (Rarity?)AnimalTable.All[((IAnimalItem)item).Animal].rarity).SingleOrDefault());
        }
    }
}
