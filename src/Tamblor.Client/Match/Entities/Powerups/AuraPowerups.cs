/*
 * Shows the health and damage powerups as a flash, a sound and a buff bar entry at pickup, plus a
 * worn aura from Apply until Undo. A repeated pickup runs OnUniquePickup again through the base
 * class but not Apply, so the flash repeats while the aura stays single. Rarity and Duration must
 * be set before the pickup call, since the report reads them.
 */
namespace Tamblor.Client.Match;

/// <summary>A powerup whose work is the server's: here it is a flash at each pickup, and an aura while it lasts.</summary>
public abstract class AuraPowerupEffect(CommonPlayerEntity player, BuffType buff, string flashKey) : PowerupEffect(player)
{
    public override void OnUniquePickup()
    {
        PlayIfObserved(Audio.POWER_UP_PICKABLE);
        Flash(flashKey);
        PlayIfOwn(Audio.POWER_UP_PICKABLE);
        ReportTimed(buff);
    }

    protected void ReportExpired() => player.ReportPowerup(BuffInfo.Expired(buff));
}

public sealed class HealthPowerupEffect(CommonPlayerEntity player)
    : AuraPowerupEffect(player, BuffType.HealthRegain, "green_buff"), IDurationEffect, IRaritySetter
{
    private VfxObject healVfx;

    public override void Apply() => healVfx = player.Wear(CommonPlayerEntity.HealEffect);

    public override void Undo()
    {
        healVfx.Return();
        ReportExpired();
    }
}

public sealed class DamagePowerupEffect(CommonPlayerEntity player)
    : AuraPowerupEffect(player, BuffType.Damage, "red_buff"), IDurationEffect, IRaritySetter, IVisibilityStateListener
{
    public const string VfxName = "enrage_effect";

    private VfxObject currentVfx;

    public override void Apply() => currentVfx = player.Wear(VfxName);

    public override void Undo()
    {
        currentVfx.Return();
        ReportExpired();
    }

    /// <summary>
    /// The aura would otherwise give away a player hidden in the grass. It is switched off rather
    /// than returned, so it can come back when the player does.
    /// </summary>
    public override void OnVisibilityChanged(bool invisible)
    {
        if (currentVfx.IsSpawned)
        {
            currentVfx.gameObject.SetActive(!invisible);
        }
    }
}
