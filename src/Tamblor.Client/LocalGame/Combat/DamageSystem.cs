namespace Tamblor.Client.LocalGame;

/// <summary>Takes damage off health, and names the killer of what runs out of it.</summary>
public sealed class DamageSystem : BaseSystem, IEntityEventListener<EntityDamageEventData>
{
    protected override void OnStart()
    {
    }

    public void OnEntityEvent(Entity entity, EntityDamageEventData data)
    {
        if (!Context.TryGetData(entity, out HealthData health) || !health.CanBeHurt)
        {
            return;
        }

        if ((Data<HealthData>(entity).currentHealth -= data.Damage) > 0)
        {
            Context.RaiseEntityEvent(entity, new EntityDamagedEventData(data.Source, data.Damage));
            return;
        }

        // A bomb can outlast whoever placed it.
        var killer = Context.TryGetData(data.Source, out InstigatorData owner) ? owner.Instigator : data.Source;
        var from = Data<Translation>(Context.Has<Translation>(killer) ? killer : entity).PreviousPosition;
        Context.SetEntityData(entity, new DeathData(killer, data.Source, from));
    }
}
