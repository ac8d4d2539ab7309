/*
 * Checks that CompareHighlightedItems ranks pass rewards consistently, so that sorting finds the
 * same best one from any starting order. It runs over coins, gems, a chest, cosmetic sets and
 * animals at different tiers.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Rewards;

public sealed class PassHighlightTests
{
    private static readonly SkinInfoDomain Skins = new();

    private static readonly (Item Item, int Tier)[] Rewards =
    [
        (Item.Coins(40), 0), (Item.Gems(5), 3), (new ChestItem(ChestItem.EPIC_CHEST, 1), 7), (new CosmeticSetItem(199), 2),
        (new CosmeticSetItem(7), 9), (Item.Animal(Animal.Popper, 1), 0), (Item.Animal(Animal.Dovuv, 1), 12),
    ];

    [Fact]
    public void Either_order_of_two_rewards_ranks_them_alike_so_the_best_is_found_however_they_come()
    {
        var catalog = new AnimalCatalogDomain();
        catalog.SetCatalog(AnimalTable.BuildCatalog());
        foreach (var x in Rewards)
        {
            // The pairs include each reward with itself, which must compare as 0, the only value
            // whose sign equals its own negation.
            foreach (var y in Rewards)
            {
                var (forth, back) = (Compare(x, y), Compare(y, x));
                Assert.True(Math.Sign(forth) == -Math.Sign(back), $"{x} against {y} is {forth}, but {back} the other way round");
            }
        }

        // A look against any lesser reward, whichever comes first: the look is the better.
        Assert.True(Compare(Rewards[3], Rewards[2]) > 0);
        Assert.True(Compare(Rewards[2], Rewards[3]) < 0);

        // The expected best is the animal of highest rarity; rewards that are not animals are
        // looked up as Animal.None.
        var best = Rewards.MaxBy(reward => catalog.GetRarity((reward.Item as IAnimalItem)?.Animal ?? Animal.None));
        foreach (var order in new[] { Rewards, Rewards.Reverse().ToArray() })
        {
            var sorted = order.ToList();
            sorted.Sort(Compare);
            // Sort is ascending, so the best ends up last. A comparison that contradicted itself
            // could make the result depend on the starting order.
            Assert.Equal(best, sorted[^1]);
        }

        int Compare((Item Item, int Tier) x, (Item Item, int Tier) y) => VARNELZephorPassInfoText.CompareHighlightedItems(x, y, catalog, Skins);
    }
}
