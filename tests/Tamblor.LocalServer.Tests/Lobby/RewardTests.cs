using Tamblor.Common.Data;
using Tamblor.Common.Economy;
using Tamblor.Common.Network;

namespace Tamblor.LocalServer.Tests;

public sealed class RewardTests : LobbyTest
{
    private static readonly ItemType[] Unresolved =
        [ItemType.RandomAnimal, ItemType.RandomRarityAnimal, ItemType.RandomCosmetic, ItemType.RandomCosmeticPart];

    [Fact]
    public void A_new_player_opens_one_free_chest_and_keeps_all_that_it_held()
    {
        var client = Connect().Register();
        var before = client.Me;
        Assert.Equal(1, before.FreeChests);

        var claim = client.Ask(LobbyProtocol.ClaimFreeChest);
        Assert.True(claim.GetBool());
        var chest = Assert.IsType<ChestItem>(Item.Create(claim));
        Assert.Equal(ChestItem.ZEPHOR_CHEST, chest.id);
        Assert.False(client.Ask(LobbyProtocol.ClaimFreeChest).GetBool());

        var after = client.LogIn(client.Token);
        Assert.Equal(0, after.FreeChests);
        Assert.Equal(before.Coins + Sum(chest, ItemType.Coins), after.Coins);
        Assert.Equal(before.Gems + Sum(chest, ItemType.Gems), after.Gems);
        var salvaged = chest.contents.OfType<SalvagedAnimalItem>().Sum(item => (long)item.dadevOzoruReward);
        Assert.Equal(before.DadevOzoru + salvaged, after.DadevOzoru);
        Assert.All(chest.contents.OfType<AnimalItem>(), item => Assert.Contains(after.AnimalData, owned => owned.animal == item.animal));
        Assert.All(chest.contents.OfType<EmojiItem>(), item => Assert.Contains(item.id, after.Emojis));
        var experience = chest.contents.OfType<ExperienceItem>().Single();
        Assert.Equal(before.Animal, experience.animal);
        Assert.Equal(
            before.AnimalData.Single(owned => owned.animal == before.Animal).experience + experience.quantity,
            after.AnimalData.Single(owned => owned.animal == before.Animal).experience);
    }

    [Fact]
    public void Boxes_are_never_empty_and_hold_nothing_left_to_chance()
    {
        for (var player = 0; player < 12; player++)
        {
            var client = Connect().Register();
            var claim = client.Ask(LobbyProtocol.ClaimFreeChest);
            Assert.True(claim.GetBool());
            var chest = (ChestItem)Item.Create(claim);
            Assert.NotEmpty(chest.contents);
            Assert.All(chest.contents, item =>
            {
                Assert.DoesNotContain(item.type, Unresolved);
                Assert.True(item is not ExperienceItem { animal: Animal.None }, "Experience for no one");
                Assert.True(item is not AnimalItem animal || client.Me.AnimalData.All(owned => owned.animal != animal.animal), "An owned one");
            });
        }
    }

    [Fact]
    public void Every_box_has_a_pool_of_cards_that_the_wheel_can_show()
    {
        var me = Connect().Register().Me;
        Assert.Equal(
            ["box", "box-big", "box-epic", "box-legendary", "box-mega", "box-mythic", "box-rare", "spin-rewards"],
            me.DropPoolVisualData.Keys.Order());
        Assert.All(me.DropPoolVisualData.Where(pool => pool.Key.StartsWith("box", StringComparison.Ordinal)).Select(pool => pool.Value), pool =>
        {
            Assert.NotEmpty(pool);
            Assert.All(pool, drop => Assert.Contains(drop.item.type, (ItemType[])
                [ItemType.Coins, ItemType.Gems, ItemType.Experience, ItemType.RandomAnimal, ItemType.Emoji]));
        });
    }

    private static long Sum(ChestItem chest, ItemType type) => chest.contents.Where(item => item.type == type).Sum(item => (long)item.quantity);
}
