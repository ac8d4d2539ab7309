namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>
/// A system for which the core keeps the set of entities that have all the data it asks for.
/// It asks through <see cref="IEntityWithDataSystem{T}"/> and <see cref="IEntityWithCompositionSystem{T}"/>.
/// </summary>
public interface IEntityCompositionSystem
{
    void OnAdded(Entity entity);

    /// <summary>Called while the entity still has its data.</summary>
    void OnRemoved(Entity entity);
}

/// <summary>Asks for entities that have a <typeparamref name="T"/>.</summary>
public interface IEntityWithDataSystem<T> : IEntityCompositionSystem
    where T : struct, IEntityComponentData;

/// <summary>Asks for entities that have every component type found among the fields of <typeparamref name="T"/>.</summary>
public interface IEntityWithCompositionSystem<T> : IEntityCompositionSystem
    where T : struct;

/// <summary>A composition system that <see cref="ICoreContext.ForEachIterator(IEntityCompositionSystem)"/> can walk.</summary>
public interface IEntityCompositionIterator
{
    void Iterate(Entity entity);
}

public interface IEntityCompositionIterator<T>
{
    void Iterate(Entity entity, T state);
}
