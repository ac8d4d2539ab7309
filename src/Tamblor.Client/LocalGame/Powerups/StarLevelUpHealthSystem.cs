/*
 * Raises a collector's health when StarPowerupSystem reports a looted star, and refreshes its
 * health panel if it has one.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Every star makes its collector a little tougher.</summary>
public sealed class StarLevelUpHealthSystem : BaseSystem, IEntityEventListener<StarLootedEventData>
{
    protected override void OnStart()
    {
    }

    public const float HealthPerStar = 10;

    public void OnEntityEvent(Entity entity, StarLootedEventData data)
    {
        ref var health = ref Data<HealthData>(entity);
        // Both values rise together, so damage taken stays the same: 80 of 100 becomes 90 of 110.
        health.maxHealth += HealthPerStar;
        health.currentHealth += HealthPerStar;
        if (Context.TryGetData(entity, out PlayerEntityUIData panel))
        {
            panel.ui.UpdateMaxHealth((int)health.maxHealth, (int)health.currentHealth);
        }
    }
}
