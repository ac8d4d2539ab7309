/*
 * Answers each damage event in one of two ways: health that stays above zero raises
 * EntityDamagedEventData, and health that reaches zero or less adds DeathData, which sets off the
 * death systems.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Takes damage off health, and names the killer of what runs out of it.</summary>
public sealed class DamageSystem : IGameSystem, IEntityEventListener<EntityDamageEventData>
{
    private ICoreContext context = null!;

    public void OnStart(ICoreContext context) => this.context = context;

    public void OnStop()
    {
    }

    public void OnEntityEvent(Entity entity, EntityDamageEventData data)
    {
        if (!context.TryGetData(entity, out HealthData health) || !health.CanBeHurt)
        {
            return;
        }

        // The subtraction goes through the reference, since health above is only a copy. From 3,
        // damage of 1 leaves 2 and reports a hit; damage of 3 leaves 0 and kills.
        if ((context.GetDataUnsafe<HealthData>(entity).currentHealth -= data.Damage) > 0)
        {
            context.RaiseEntityEvent(entity, new EntityDamagedEventData(data.Source, data.Damage));
            return;
        }

        // A bomb can outlast whoever placed it.
        var killer = context.TryGetData(data.Source, out InstigatorData owner) ? owner.Instigator : data.Source;
        var from = context.GetDataUnsafe<Translation>(context.Has<Translation>(killer) ? killer : entity).PreviousPosition;
        context.SetEntityData(entity, new DeathData(killer, data.Source, from));
    }
}
