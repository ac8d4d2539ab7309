/*
 * Covers what the reward screens show after a haul: the order of items, the heading, the contents
 * of skipped boxes, and the pools, looks and cards of boxes and the wheel. The helpers under test
 * are static and take their items or ids as arguments, so no screen is built. Ranking also needs
 * an animal catalog, which is built once from the animal table and shared by the class.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shell;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Rewards;

public sealed class SummaryTests
{
    private static readonly AnimalCatalogDomain Catalog = MakeCatalog();

    [Fact]
    public void The_best_of_a_haul_comes_first()
    {
        Item[] best =
        [
            Item.Animal(Animal.Kong, 1), Item.Animal(Animal.Paw, 3), Item.Animal(Animal.Chunkey, 2), new EmojiItem(1012), Item.Gems(30),
            Item.Gems(3), Item.SalvagedAnimal(Animal.Dovuv, 1, 1, 40), Item.SalvagedAnimal(Animal.Rarez, 1, 1, 20), Item.StarPoints(5),
            Item.TokenDoublers(100), Item.Experience(Animal.Fangs, 10), Item.Experience(Animal.Dovuv, 50), Item.Coins(120), Item.Coins(50),
        ];
        // Reverse yields a new sequence and leaves the expected array alone. Swapping places 3 and
        // 9 exchanges the Fangs experience with the 30 gems, so the input is not a plain reversal
        // that a sort could undo by turning it round.
        var shuffled = best.Reverse().ToList();
        (shuffled[3], shuffled[9]) = (shuffled[9], shuffled[3]);

        SummaryRanking.Sort(shuffled, Catalog);

        // Amount decides between two lots of gems or coins, 30 before 3 and 120 before 50, but not
        // across animals: Fangs with 10 experience precedes Dovuv with 50.
        Assert.Equal(best, shuffled);
        // Equal amounts of coins and tokens tie, so the comparison sets no order between them.
        Assert.Equal(0, SummaryRanking.Comparison(Item.Coins(5), Item.Tokens(5), Catalog));
    }

    [Theory]
    [InlineData(0, 1, "you-got-no-boxes-singular")]
    [InlineData(0, 3, "you-got-no-boxes-multiple")]
    [InlineData(1, 0, "you-got-boxes-singular-singular")]
    [InlineData(1, 3, "you-got-boxes-singular")]
    [InlineData(2, 3, "you-got-boxes-multiple")]
    public void The_heading_counts_boxes_apart_from_what_was_in_them(int boxes, int others, string key)
    {
        List<Item> items = [.. Enumerable.Repeat<Item>(ChestItem.StandardZephor(), boxes), .. Enumerable.Repeat(Item.Coins(1), others)];
        // The heading without boxes takes one number, so (0, 3) passes 3 alone. With boxes it
        // takes both, and (1, 0) still passes the zero.
        object[] counts = boxes == 0 ? [others] : [boxes, others];
        Assert.Equal(
            Localization.Localize($"<ls>{key}</ls>".LocalizeVariables(counts)),
            Localization.Localize(SummaryScreen.GetYouGotText(items)));
    }

    [Fact]
    public void A_skip_summarises_each_box_s_contents_before_the_box()
    {
        var box = ChestItem.RareChest(1, Item.Coins(40), Item.Gems(2));
        // Loose coins keep their place, then the box's 40 coins and 2 gems come out, and the box
        // itself closes its own group.
        Assert.Equal([Item.Coins(9), Item.Coins(40), Item.Gems(2), box], VARNELRewardScreenViewModule.GetAllSummaryItems([Item.Coins(9),
            box]));
        // The skip button is hidden only for a lone item that is not a box: one box has contents
        // to skip, and two plain items have a second one.
        Assert.True(VARNELRewardScreenViewModule.ShouldHideSkipButton([Item.Coins(9)]));
        Assert.False(VARNELRewardScreenViewModule.ShouldHideSkipButton([box]));
        Assert.False(VARNELRewardScreenViewModule.ShouldHideSkipButton([Item.Coins(9), Item.Gems(1)]));
    }

    [Theory]
    [InlineData(ChestItem.ZEPHOR_CHEST, "box", Rarity.Rare)]
    [InlineData(ChestItem.BIG_CHEST, "box-big", Rarity.Mythic)]
    [InlineData(ChestItem.MEGA_CHEST, "box-mega", Rarity.Epic)]
    [InlineData(ChestItem.ULTRA_CHEST, "box", Rarity.Rare)]
    [InlineData(ChestItem.EPIC_CHEST, "box-epic", Rarity.Epic)]
    [InlineData(ChestItem.LEGENDARY_CHEST, "box-legendary", Rarity.Legendary)]
    [InlineData(ChestItem.MYTHIC_CHEST, "box-mythic", Rarity.Mythic)]
    public void Each_box_has_its_pool_and_its_look(ushort id, string pool, Rarity look)
    {
        // Pool and look come from two separate classes, so a new box id needs an entry in both.
        // The ultra box shares its pool and its rarity with the Zephor box.
        Assert.Equal(pool, VARNELRewardScreenViewModule.GetBoxId(id));
        Assert.Equal(look, ChestRewardScreen.RarityOf(id));
    }

    [Fact]
    public void The_wheel_has_a_card_for_every_kind_that_a_pool_can_hold_and_none_for_the_rest()
    {
        Item[] carded =
        [
            Item.Coins(1), Item.Gems(1), Item.Tokens(1), Item.TokenDoublers(1), Item.StarPoints(1), Item.Experience(Animal.Dovuv, 1),
            Item.Animal(Animal.Dovuv, 1), new RandomAnimalItem(Rarity.Epic, 1), Item.AnimalPack(Animal.Dovuv, 1),
            Item.SalvagedAnimal(Animal.Dovuv, 1, 1, 1), new EmojiItem(1012), new EmojiPackItem(1012), Item.Feature(Feature.DailyRewards),
        ];
        // An empty template id means that the wheel has no card for the item, as for the big box
        // below.
        Assert.All(carded, item => Assert.NotEmpty(SpinRewardScreen.GetTemplateId(item)));
        Assert.Empty(SpinRewardScreen.GetTemplateId(ChestItem.StandardBig()));
        Assert.Equal((Rarity.Epic, Rarity.Mythic, Rarity.Rare),
            (SpinRewardScreen.GetDropRarity("box-mega"), SpinRewardScreen.GetDropRarity("box-big"),
                SpinRewardScreen.GetDropRarity("spin-rewards")));
    }

    [Fact]
    public void The_tutorial_lobby_presents_its_rewards_on_a_view_of_its_own()
    {
        var type = typeof(RewardScreenViewModule);
        // Climbs the base types to the closed form of ViewModule<>, whose first type argument is
        // the view. If no such base existed, type would end as null and the assertion below would
        // throw.
        while (type is not null && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ViewModule<>)))
        {
            type = type.BaseType;
        }

        Assert.Equal("RewardScreenView", type!.GetGenericArguments()[0].Name);
    }

    private static AnimalCatalogDomain MakeCatalog()
    {
        var catalog = new AnimalCatalogDomain();
        catalog.SetCatalog(AnimalTable.BuildCatalog());
        return catalog;
    }
}
