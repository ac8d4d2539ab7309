using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>A player who is down to half its health takes no more damage.</summary>
public sealed class TutorialPreventDeathSystem : BaseSystem, IEntityEventListener<EntityDamageEventData>
{
    protected override void OnStart()
    {
    }

    public void OnEntityEvent(Entity entity, EntityDamageEventData data)
    {
        if (Context.Has<LocalPlayerData>(entity))
        {
            ref var health = ref Data<HealthData>(entity);
            health.isDamageImmune |= health.currentHealth <= health.maxHealth / 2;
        }
    }
}
