namespace Tamblor.Client.Match;

/// <summary>The glow on a weapon, which grows in tiers as a swing is charged.</summary>
public sealed class PlayerWeaponCharge : Behaviour
{
    public required SceneObject[] ChargeEffectTiers;

    /// <summary>The weapon's own renderer, where the template gives one.</summary>
    public Renderer? Weapon;

    public byte power;

    public void SetPower(byte p)
    {
        if (p == power)
        {
            return;
        }

        power = p;
        ChargeEffectTiers.ShowTier(p);
    }

    /// <summary>The charge makes no sound of its own.</summary>
    public void PlayChargeSound()
    {
    }

    protected override void EachLateFrame() => Transform.Rotation = Quaternion.Identity;
}

/// <summary>A piece of a character's gear kept on its template; it does nothing.</summary>
public sealed class PlayerEquipment : Behaviour;
