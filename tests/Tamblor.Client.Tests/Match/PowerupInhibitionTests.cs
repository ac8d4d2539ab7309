/*
 * Checks how a player takes timed powerups through OnLootItem and loses them through
 * OnPowerupExpire, watching only MovementSpeed and HasEffect. Each test builds a fresh player with
 * base speed 4, so speed gained or left over shows against that number.
 */
using Tamblor.Client.Match;
using Tamblor.Engine;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Tests;

public sealed class PowerupInhibitionTests : HeadlessMatchTest
{
    private static CommonPlayerEntity NewPlayer() =>
        new SceneObject("player").Add(new CommonPlayerEntity { attachments = Attachments(), baseSpeed = 4 });

    /// <summary>
    /// Only the speed attachment is real and the others are null, so these tests can pick up
    /// nothing but ItemType.Speed.
    /// </summary>
    private static PlayerAttachments Attachments() =>
        new(new SceneObject("speed").Add(new PlayerSpeed { SpeedTiers = [new("slow"), new("fast"), new("fastest")] }), null!, null!, null!, null!, []);

    [Fact]
    public void A_second_pickup_refreshes_the_powerup_without_applying_it_twice_and_its_expiry_takes_back_what_it_gave()
    {
        CommonPlayerEntity player = NewPlayer();

        player.OnLootItem(ItemType.Speed, Rarity.Rare, 5);
        float boosted = player.MovementSpeed;
        // The second pickup comes while the first still runs; a boost applied twice would push the
        // speed past the value saved in boosted.
        player.OnLootItem(ItemType.Speed, Rarity.Rare, 3);

        Assert.True(boosted > 4);
        Assert.Equal(boosted, player.MovementSpeed);
        Assert.True(player.HasEffect(ItemType.Speed));
        player.OnPowerupExpire(ItemType.Speed);
        Assert.False(player.HasEffect(ItemType.Speed));
        Assert.Equal(4, player.MovementSpeed);
    }

    [Fact]
    public void Each_kind_is_a_powerup_of_its_own_and_an_expiry_of_one_never_picked_up_changes_nothing()
    {
        CommonPlayerEntity player = NewPlayer();

        // Expiring a kind that was never picked up must be harmless both before any pickup and,
        // below, while another kind is active.
        player.OnPowerupExpire(ItemType.Damage);
        player.OnLootItem(ItemType.Speed, Rarity.Rare, 5);
        float boosted = player.MovementSpeed;
        player.OnPowerupExpire(ItemType.SpeedVarnel);
        player.OnPowerupExpire(ItemType.Health);

        Assert.Equal(boosted, player.MovementSpeed);
        Assert.True(player.HasEffect(ItemType.Speed));
        Assert.False(player.HasEffect(ItemType.SpeedVarnel));
        // BombUpgrade has no powerup entry, so asking for it throws instead of answering false.
        Assert.Throws<KeyNotFoundException>(() => player.HasEffect(ItemType.BombUpgrade));
    }
}
