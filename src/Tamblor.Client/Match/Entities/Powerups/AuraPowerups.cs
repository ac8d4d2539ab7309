namespace Tamblor.Client.Match;

/// <summary>A powerup whose work is the server's: here it is a flash at each pickup, and an aura while it lasts.</summary>
public abstract class AuraPowerupEffect(CommonPlayerEntity player, BuffType buff, string flashKey, string auraKey) : PowerupEffect(player)
{
    private VfxObject currentVfx;

    public override void OnUniquePickup()
    {
        PlayIfObserved(Audio.POWER_UP_PICKABLE);
        Flash(flashKey);
        PlayIfOwn(Audio.POWER_UP_PICKABLE);
        ReportTimed(buff);
    }

    public override void Apply() => currentVfx = player.Wear(auraKey);

    public override void Undo()
    {
        currentVfx.Return();
        player.ReportPowerup(BuffInfo.Expired(buff));
    }

    protected void ShowAura(bool shown)
    {
        if (currentVfx.IsSpawned)
        {
            currentVfx.gameObject.SetActive(shown);
        }
    }
}

public sealed class HealthPowerupEffect(CommonPlayerEntity player)
    : AuraPowerupEffect(player, BuffType.HealthRegain, "green_buff", CommonPlayerEntity.HealEffect), IDurationEffect, IRaritySetter;

public sealed class DamagePowerupEffect(CommonPlayerEntity player)
    : AuraPowerupEffect(player, BuffType.Damage, "red_buff", "enrage_effect"), IDurationEffect, IRaritySetter, IVisibilityStateListener
{
    public override void OnVisibilityChanged(bool invisible) => ShowAura(!invisible);
}
