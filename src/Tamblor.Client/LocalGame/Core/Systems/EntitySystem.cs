namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>
/// A system over the entities that have <typeparamref name="TComposition"/>: one component type, or a tuple of them. A composition
/// asks for the component types among its fields, so a single component type is asked for as the only field of a one-tuple.
/// </summary>
public abstract class EntitySystem<TComposition>
    : BaseSystem, IEntityWithCompositionSystem<TComposition>, IEntityWithCompositionSystem<ValueTuple<TComposition>>, IEntityCompositionIterator
    where TComposition : struct
{
    public virtual void OnAdded(Entity entity)
    {
    }

    public virtual void OnRemoved(Entity entity)
    {
    }

    /// <summary>What <see cref="IterateAll"/> does with each entity.</summary>
    public virtual void Iterate(Entity entity)
    {
    }

    protected override void OnStart()
    {
    }

    protected void IterateAll() => Context.ForEachIterator(this);
}
