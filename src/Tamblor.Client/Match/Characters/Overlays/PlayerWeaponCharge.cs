namespace Tamblor.Client.Match;

/// <summary>The glow on a weapon, which grows in tiers as a swing is charged.</summary>
public sealed class PlayerWeaponCharge : Behaviour
{
    public required SceneObject[] ChargeEffectTiers;

    public void SetPower(int power) => ChargeEffectTiers.ShowTier(power);

    protected override void EachLateFrame() => Transform.Rotation = Quaternion.Identity;
}
