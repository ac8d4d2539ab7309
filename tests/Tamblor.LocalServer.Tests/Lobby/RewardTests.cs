/*
 * Plays the client's side of free chests, the wheel's card pools and the trophy road, and checks
 * what the player ends up with. A test registers a new player, sends a request and compares the
 * answer with the player data it was given at registration. Where a payout must have been kept,
 * the test logs in again with the same token, so that the comparison rests on the server's stored
 * data and not on its reply. Claim turns a trophy road request into a code and a stop, and Sum
 * totals one kind of item in a chest.
 */
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Tests;

public sealed class RewardTests : LobbyTest
{
    /// <summary>
    /// Kinds that stand for a draw still to be made. An opened chest must already have a concrete
    /// item in place of any of them.
    /// </summary>
    private static readonly ItemType[] Unresolved =
        [ItemType.RandomAnimal, ItemType.RandomRarityAnimal, ItemType.RandomCosmetic, ItemType.RandomCosmeticPart];

    /// <summary>The kinds that the wheel has a card for.</summary>
    private static readonly ItemType[] WithCards =
    [
        ItemType.Coins, ItemType.Gems, ItemType.Tokens, ItemType.TokenDoublers, ItemType.StarPoints, ItemType.Experience, ItemType.Animal,
        ItemType.RandomAnimal, ItemType.AnimalPack, ItemType.SalvagedAnimal, ItemType.Emoji, ItemType.EmojiPack, ItemType.Feature,
        ItemType.CosmeticSet, ItemType.Cosmetic, ItemType.CosmeticPartPack, ItemType.Rune, ItemType.SalvagedRune, ItemType.RunePack,
        ItemType.SalvagedCosmeticPart,
    ];

    [Fact]
    public void A_new_player_opens_one_free_chest_and_keeps_all_that_it_held()
    {
        var client = Connect().Register();
        // Kept from before the claim, because the expected totals below are this data plus the
        // contents of the chest.
        var before = client.Me;
        Assert.Equal(1, before.FreeChests);

        var claim = client.Ask(LobbyProtocol.ClaimFreeChest);
        Assert.True(claim.GetBool());
        var chest = Assert.IsType<ChestItem>(Item.Create(claim));
        Assert.Equal(ChestItem.ZEPHOR_CHEST, chest.id);
        // The single free chest is spent, so a second claim answers false. The totals below then
        // have to match one chest exactly.
        Assert.False(client.Ask(LobbyProtocol.ClaimFreeChest).GetBool());

        var after = client.LogIn(client.Token);
        Assert.Equal(0, after.FreeChests);
        Assert.Equal(before.Coins + Sum(chest, ItemType.Coins), after.Coins);
        Assert.Equal(before.Gems + Sum(chest, ItemType.Gems), after.Gems);
        // A salvaged animal carries its payout in dadevOzoruReward and not in quantity, so Sum
        // cannot total it.
        var salvaged = chest.contents.OfType<SalvagedAnimalItem>().Sum(item => (long)item.dadevOzoruReward);
        Assert.Equal(before.DadevOzoru + salvaged, after.DadevOzoru);
        Assert.All(chest.contents.OfType<AnimalItem>(), item => Assert.Contains(after.AnimalData, owned => owned.animal == item.animal));
        Assert.All(chest.contents.OfType<EmojiItem>(), item => Assert.Contains(item.id, after.Emojis));
        // Single also requires that the chest holds exactly one experience item, which has to be
        // meant for the character that was selected.
        var experience = chest.contents.OfType<ExperienceItem>().Single();
        Assert.Equal(before.Animal, experience.animal);
        Assert.Equal(
            before.AnimalData.Single(owned => owned.animal == before.Animal).experience + experience.quantity,
            after.AnimalData.Single(owned => owned.animal == before.Animal).experience);
    }

    [Fact]
    public void Boxes_are_never_empty_and_hold_nothing_left_to_chance()
    {
        // A new player has one free chest, so twelve players are needed for twelve independent
        // draws.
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
                // Passes at once for an item that is no animal. For an animal, it depends on
                // client.Me still listing what was owned before the chest was opened.
                Assert.True(
                    item is not AnimalItem animal || client.Me.AnimalData.All(owned => owned.animal != animal.animal), "An owned one");
            });
        }
    }

    [Fact]
    public void Every_box_has_a_pool_of_cards_that_the_wheel_can_show()
    {
        var me = Connect().Register().Me;
        string[] boxes = ["box", "box-big", "box-epic", "box-legendary", "box-mega", "box-mythic", "box-rare"];
        // Further pools may exist beside these seven names, and the checks below cover them too.
        Assert.All(boxes, box => Assert.Contains(box, me.DropPoolVisualData.Keys));
        Assert.All(me.DropPoolVisualData.Values, pool =>
        {
            Assert.NotEmpty(pool);
            Assert.All(pool, drop => Assert.Contains(drop.item.type, WithCards));

            // A card draws its amount from the range, and a card of none is a card of nothing.
            Assert.All(pool, drop => Assert.True(drop.min > 0, $"A card of {drop.item.type} can show +0"));
        });
    }

    [Fact]
    public void The_trophy_road_gives_each_stop_once_and_only_when_it_is_reached()
    {
        var client = Connect().Register();
        // An owned character other than the selected one, so that experience arriving there proves
        // that the choice sent with the claim was followed.
        var picked = client.Me.AnimalData.Select(owned => owned.animal).First(animal => animal != client.Me.Animal);
        // The first stop has threshold 0, so a new player has already reached it. Its reward names
        // no character, and the claim supplies one.
        var welcome = client.Me.TrophyRoadData.Thresholds.Values[0];
        var before = client.Me.AnimalData.Single(owned => owned.animal == picked).experience;
        Assert.True(welcome is { threshold: 0, reward: ExperienceItem { animal: Animal.None } }, "A welcome stop of experience to pick");

        var (code, stop) = Claim(client, welcome.threshold, picked);
        Assert.Equal(LobbyResponseCode.OK, code);
        Assert.Equal(picked, Assert.IsType<ExperienceItem>(stop.reward).animal);
        // Three different refusals: a stop already paid, the next stop that a new player has not
        // reached, and 7, which is no stop at all.
        Assert.Equal(LobbyResponseCode.AlreadyClaimed, Claim(client, welcome.threshold, picked).Code);
        Assert.Equal(LobbyResponseCode.UnavailableClaim, Claim(client, client.Me.TrophyRoadData.Thresholds.Keys[1], picked).Code);
        Assert.Equal(LobbyResponseCode.NotFound, Claim(client, 7, picked).Code);

        var me = client.LogIn(client.Token);
        Assert.Contains(welcome.id, me.ClaimedTrophyRoad);
        // The stop was claimed twice, yet its experience must have been added once.
        Assert.Equal(before + welcome.reward!.quantity, me.AnimalData.Single(owned => owned.animal == picked).experience);
    }

    /// <summary>
    /// Send and Expect are used because the answer comes under another message than the request.
    /// The stop is read from the answer only after an OK code; any other code gives a default stop.
    /// The threshold travels as a ushort, so it has to fit in 65535.
    /// </summary>
    private static (LobbyResponseCode Code, TrophyRoadThreshold Stop) Claim(WireClient client, uint threshold, Animal animal)
    {
        client.Send(LobbyProtocol.ClaimTrophyRoad, (ushort)threshold, (byte)animal);
        var answer = client.Expect(LobbyProtocol.TrophyRoadResponse);
        var code = (LobbyResponseCode)answer.GetByte();
        return (code, code == LobbyResponseCode.OK ? answer.Get<TrophyRoadThreshold>() : default);
    }

    /// <summary>
    /// Gives 0 when the chest has nothing of the kind, so the totals can be compared without
    /// knowing what was drawn. Adding up as long keeps several amounts from overflowing.
    /// </summary>
    private static long Sum(ChestItem chest, ItemType type) =>
        chest.contents.Where(item => item.type == type).Sum(item => (long)item.quantity);
}
