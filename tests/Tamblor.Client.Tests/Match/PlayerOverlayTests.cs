/*
 * Checks the overlays attached to a player: the shield's tiers, the speed tiers and the ground
 * shadow. Each test sets a counter, power or target and then reads which tier object is active,
 * where -1 means none. The shield changes with time, so its test steps the shared host and samples
 * every frame.
 */
using Tamblor.Client.Match;
using Tamblor.Content.Characters;
using Tamblor.Graphics;

namespace Tamblor.Client.Tests;

public sealed class PlayerOverlayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_shield_shows_its_highest_tier_steadily_blinks_through_the_last_fifth_and_is_gone_at_the_end()
    {
        PlayerOverlays.Shield(out var shield);
        host.Step();
        Assert.Equal(-1, Shown());

        // A counter of 7 is held to 3, which shows the last tier, index 2.
        shield.SetCounter(7, 5);
        Assert.Equal((3, 2), (shield.Counter, Shown()));
        var seen = new List<(double At, int Tier)>();
        for (var set = Time.Now; Time.Now - set < 5.5;)
        {
            host.Step();
            seen.Add((Time.Now - set, Shown()));
        }

        Assert.All(seen.Where(point => point.At < 3.99), point => Assert.Equal(2, point.Tier));
        // The shield lasts 5 seconds, so its last fifth runs from 4 to 5; both a hidden and a
        // shown frame must occur there.
        Assert.Contains(seen, point => point.At is > 4 and < 5 && point.Tier == -1);
        Assert.Contains(seen, point => point.At is > 4.1 and < 5 && point.Tier == 2);
        Assert.All(seen.Where(point => point.At > 5.05), point => Assert.Equal(-1, point.Tier));

        shield.SetCounter(1, 5);
        // Setting 0 ends the shield at once, and at 4.5 seconds the blinking of the earlier call
        // must not bring a tier back.
        shield.SetCounter(0, 5);
        host.Advance(4.5);
        Assert.Equal((0, -1), (shield.Counter, Shown()));

        int Shown() => Array.FindIndex(shield.tiers, tier => tier.ActiveSelf);
    }

    [Fact]
    public void Speed_shows_the_tier_of_its_power_the_last_for_any_higher_and_ignores_the_power_it_has()
    {
        PlayerOverlays.Speed(out var speed);
        host.Step();
        speed.SetPower(5);
        Assert.Equal((5, 2), (speed.Power, Shown()));

        // A tier is switched on by hand as a marker: were the same power applied again, tier 2
        // would show instead of 0.
        speed.SpeedTiers[0].SetActive(true);
        speed.SetPower(5);
        Assert.Equal(0, Shown());
        speed.SetPower(0);
        Assert.Equal(-1, Shown());

        int Shown() => Array.FindIndex(speed.SpeedTiers, tier => tier.ActiveSelf);
    }
    /// <summary>
    /// On the ground the size is the owner's 2 times the shadow's 0.5, which is 1; at height 2 it
    /// is divided by 1.5, and below the ground it is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1 / 1.5f)]
    [InlineData(-0.1f, 0)]
    public void A_shadow_lies_just_above_the_ground_under_its_owner_and_shrinks_as_it_rises(float height, float scale)
    {
        var owner = new SceneObject("owner").At(3, height, -2).Scaled(2);
        var shadow = new SceneObject("shadow").Add(new Shadow { meshRenderer = new MeshRenderer(null, new Material()), scale = 0.5f });
        shadow.SetTarget(owner.Transform);
        shadow.MoveTowardsTarget();
        Assert.Equal((new Vector3(3, 0.0025f, -2), scale), (shadow.Transform.Position, shadow.Transform.LocalScale.X));
    }
}
