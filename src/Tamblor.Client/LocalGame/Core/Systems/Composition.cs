/*
 * Works out by reflection which component types a system requires, then keeps the set of entities
 * that have them all. The core calls AddIfMatching when an entity is created or gains a component
 * type, and Remove when it loses a required one or is destroyed. The system is told only when
 * membership really changes.
 */
using System.Reflection;

namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>The data that a composition system asks for, and the entities that have it now.</summary>
internal sealed class Composition
{
    private readonly IEntityCompositionSystem system;
    private readonly ECSCore store;
    private readonly FlagSet required;

    public Composition(IEntityCompositionSystem system, ECSCore store, Dictionary<Type, int> dataIndices)
    {
        this.system = system;
        this.store = store;
        Type[] single = [.. ArgumentsOf(system.GetType(), typeof(IEntityWithDataSystem<>))];
        Type[] grouped = [.. ArgumentsOf(system.GetType(), typeof(IEntityWithCompositionSystem<>))];
        if (single.Length + grouped.Length == 0)
        {
            throw new InvalidOperationException(
                $"Cannot find IEntityCompositionSystem<T> or IEntityCompositionSystemStruct<T> in {system.GetType()}");
        }

        required = new FlagSet(dataIndices.Count);
        // For an EntitySystem over (A, B), the group (A, B) yields A and B, while its one-tuple
        // form yields nothing, as its only field is a tuple. A type found twice just sets the same
        // flag again.
        foreach (Type type in single.Concat(grouped.SelectMany(ComponentFieldsOf)))
        {
            required[dataIndices[type]] = true;
        }
    }

    public HashSet<Entity> Members { get; } = [];

    public bool Requires(int typeIndex) => required[typeIndex];

    public void AddIfMatching(Entity entity)
    {
        // Add returns false for a current member, so OnAdded is not repeated when an unrelated
        // component type arrives.
        if (store.HasComposition(entity, required) && Members.Add(entity))
        {
            system.OnAdded(entity);
        }
    }

    public void Remove(Entity entity)
    {
        // The entity leaves the set before OnRemoved runs, so a walk started there no longer meets
        // it.
        if (Members.Remove(entity))
        {
            system.OnRemoved(entity);
        }
    }

    private static IEnumerable<Type> ComponentFieldsOf(Type group) =>
        group.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.FieldType)
            .Where(type => type.IsValueType && type.IsAssignableTo(typeof(IEntityComponentData)));

    /// <summary>The type argument of each form of a generic contract that a system implements.</summary>
    public static IEnumerable<Type> ArgumentsOf(Type system, Type contract) =>
        system.GetInterfaces()
            .Where(type => type.IsGenericType && type.GetGenericTypeDefinition() == contract)
            .Select(type => type.GenericTypeArguments[0]);
}
