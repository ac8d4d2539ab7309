/*
 * Feeds power values to PlayerWeaponCharge and checks which of three tier objects is left active.
 */
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class WeaponChargeTests
{
    [Theory]
    [InlineData(new byte[] { 1 }, 0)]
    [InlineData(new byte[] { 5 }, 2)]
    [InlineData(new byte[] { 2, 0 }, -1)]
    [InlineData(new byte[] { 0 }, -1)]
    public void A_weapon_charge_shows_the_tier_of_its_power_and_none_at_zero(byte[] powers, int shown)
    {
        using var host = new HeadlessHost();
        SceneObject[] tiers = [new SceneObject("1").Inactive(), new SceneObject("2").Inactive(), new SceneObject("3").Inactive()];
        var charge = new PlayerWeaponCharge { ChargeEffectTiers = tiers };
        // Powers are set in order, so the row 2, 0 proves that dropping to zero hides a tier
        // already shown.
        Array.ForEach(powers, charge.SetPower);
        // FindIndex gives -1 when no tier is active. Power 1 shows index 0, and power 5, above the
        // tier count, shows the last, index 2.
        Assert.Equal(shown, Array.FindIndex(tiers, tier => tier.ActiveSelf));
        Assert.Equal(powers[^1], charge.power);
    }
}
