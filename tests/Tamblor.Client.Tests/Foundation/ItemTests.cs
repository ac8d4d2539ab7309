/*
 * Checks the items a player can win or buy: their names and pictures, drops with random amounts,
 * storage as JSON, merging, and slashed prices. Items are built directly and judged by the text,
 * type or quantity that comes back. Some tests rely on state outside the item, namely the log, the
 * current culture and the global event publishers. The log handler and the culture are put back in
 * a finally block, so a failed check does not leak them into other tests.
 */
using System.Globalization;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Tests.Foundation;

public sealed class ItemTests
{
    [Fact]
    public void Rewards_and_products_are_named_by_their_kind()
    {
        // The amount appears only on request here, whereas display names for gems and tokens carry
        // it with a plus sign.
        Assert.Equal("250 <ls>resource-coins</ls>", Item.Coins(250).GetName(includeAmount: true));
        Assert.Equal("<ls>resource-coins</ls>", Item.Coins(250).GetName());
        Assert.Equal("+40<sprite index=1>", Item.Gems(40).GetDisplayName());
        Assert.Equal("+15<sprite index=6>", Item.Tokens(15).GetDisplayName());
        Assert.Equal("<ls>N/A: Chest</ls>", new ChestItem(ChestItem.EPIC_CHEST, 1).GetResourceName());
        Assert.Equal("<ls>box-epic</ls>", new ChestItem(ChestItem.EPIC_CHEST, 1).GetDisplayName());
        Assert.Equal("+3 <ls>resource-key-doublers</ls>", new ProductContents(ProductContentsType.TokenDoublers, 3).GetDisplayName());
        Assert.Equal("ERR", new RandomSkinProductContents(Rarity.Epic, 1).GetDisplayName());
        Assert.Equal("XP", new ProductContents(ProductContentsType.Experience, 5).GetSpecialOfferDisplayName());
        // An empty catalogue answers false instead of throwing.
        Assert.False(new ShopCatalog().TryGetBoxProduct(ChestItem.ULTRA_CHEST, out _));
        Assert.Equal("<ls>random-animal</ls>", new RandomAnimalItem().GetDisplayName());
        Assert.Equal("", new RandomRarityAnimalItem(1).GetDisplayName());
    }

    [Fact]
    public void Only_a_type_without_a_picture_is_logged_as_missing_one()
    {
        List<string> logged = [];
        void Record(LogEntry entry) => logged.Add(entry.Message);
        GameLog.Written += Record;
        try
        {
            // These four types have no picture either, but return null without logging; the animal
            // below also returns null and must log it.
            Assert.All(
                [new Item(ItemType.GameMode, 1), new Item(ItemType.Feature, 1), new Item(ItemType.CosmeticSet, 1), new Item(ItemType.Cosmetic, 1)],
                item => Assert.Null(item.GetSprite()));
            Assert.Null(new AnimalItem(Animal.Paw, 1).GetSprite());
        }
        finally
        {
            GameLog.Written -= Record;
        }

        // Other tests may log at the same time, so only these types' lines are looked for.
        Assert.Contains("CANNOT FIND SPRITE FOR ITEM TYPE Animal", logged);
        Assert.DoesNotContain(logged, line => line.EndsWith(" GameMode") || line.EndsWith(" Feature") || line.EndsWith(" CosmeticSet") || line.EndsWith(" Cosmetic"));
    }

    [Fact]
    public void A_drop_takes_a_random_amount_and_untargeted_experience_goes_to_an_owned_character()
    {
        var session = new Client.Lobby.UserTutorialSession();

        // The range 5 to 6 has to give exactly 5, so the upper bound is excluded. Experience for
        // Animal.None must come back assigned to Dovuv, a character the tutorial session owns.
        var experience = Assert.IsType<ExperienceItem>(new DropPoolItem(new ExperienceItem(Animal.None, 0), 5, 6).HandleDropPoolItem(session));
        Assert.Equal((Animal.Dovuv, (ushort)5), (experience.animal, experience.quantity));
        var pack = Assert.IsType<CosmeticPartPackItem>(
            new DropPoolItem(new RandomCosmeticPartItem(Rarity.Epic, CosmeticType.Hat), 2, 4).HandleDropPoolItem(session));
        Assert.Equal(CosmeticType.Hat, pack.cosmeticType);
        var coins = Item.Coins(1);
        // Equal bounds give that value. The same coin object comes back with its quantity changed
        // from 1 to 3, so a pool's item is altered and not copied.
        Assert.Same(coins, new DropPoolItem(coins, 3, 3).HandleDropPoolItem(session));
        Assert.Equal(3, coins.quantity);
    }

    [Fact]
    public void Stored_items_come_back_as_their_own_kinds()
    {
        // A chest holding further items checks that type names are written and read at both levels
        // of nesting.
        var json = ItemUtility.SerializeItems([ChestItem.BigChest(1, Item.Coins(40), Item.ExperiencePicker(9)), new RandomAnimalItem(Rarity.Epic, 2)]);

        var read = ItemUtility.DeserializeItems(json);
        Assert.Equal(Rarity.Epic, Assert.IsType<RandomAnimalItem>(read[1]).rarity);
        var chest = Assert.IsType<ChestItem>(read[0]);
        Assert.Equal(40, chest.contents[0].quantity);
        Assert.IsType<ExperienceItem>(chest.contents[1]);
        // The stored type is the full class name followed by the short assembly name, so renaming
        // or moving a class changes the stored text.
        Assert.Contains($"\"$type\":\"{typeof(ChestItem).FullName}, {typeof(ChestItem).Assembly.GetName().Name}\"", json);
        Assert.Contains($"\"$type\":\"{typeof(ExperienceItem).FullName}, ", json);
    }

    [Fact]
    public void Stored_text_cannot_choose_a_class()
    {
        // Position 1 is just inside the opening brace, which makes the foreign type name the first
        // property read. It must be ignored, leaving a plain Item with the same coins.
        var json = ItemUtility.SerializeItem(Item.Coins(3)).Insert(1, """ "$type": "System.IO.FileInfo, System.Runtime", """);

        Assert.Equal(Item.Coins(3), Assert.IsType<Item>(ItemUtility.DeserializeItem(json)));
    }

    [Fact]
    public void Merging_saturates_and_leaves_its_input_alone()
    {
        Item[] items = [Item.Coins(40_000), Item.Gems(2), Item.Coins(40_000)];

        // 40,000 + 40,000 is 80,000, above the 65,535 that a ushort holds, so the sum stops at the
        // maximum instead of wrapping to 14,464. Merged items keep the order in which their types
        // first appear.
        Assert.Equal([ushort.MaxValue, 2], items.MergeItemsQuantity().Select(item => (int)item.quantity));
        // The merged total must go into a new item, not into the first coin entry of the input.
        Assert.Equal(40_000, items[0].quantity);
    }

    [Theory]
    [InlineData(".")]
    [InlineData(",")]
    public void A_slashed_price_reads_the_stores_number_in_the_players_culture(string point)
    {
        var before = CultureInfo.CurrentCulture;
        // The group separator is an apostrophe so that it cannot clash with the comma when that is
        // the decimal mark.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = point, NumberGroupSeparator = "'" } };
        // Clears the event registrations first, so that the price query is answered by the
        // publisher added next.
        GlobalEvents.Reset();
        GlobalEvents.RegisterPublisher<string, string>(PriceExtensions.StorePriceQuery, _ => $"4{point}99 USD");
        try
        {
            // A store price of 4.99 and a fakeValue of 2 must show as 10, with the store's
            // currency kept. Reading the number with the wrong decimal mark would not give that.
            Assert.Equal("10 USD", new RealPrice { fakeValue = 2 }.GetSlashedPriceValue());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
