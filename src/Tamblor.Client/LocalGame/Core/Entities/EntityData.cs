using System.Runtime.CompilerServices;

namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>A component table as the store sees it, without its record type.</summary>
internal interface IComponentTable
{
    int BytesPerEntity { get; }

    void SetData(Entity entity, IEntityComponentData record);

    void RemoveData(Entity entity);
}

/// <summary>
/// The table of one component type, addressed by entity id. It is reached statically, so a typed read costs no look-up.
/// The newest table is the current one: each core starts with empty tables, and only one core can run at a time.
/// </summary>
internal sealed class EntityData<T> : IComponentTable
    where T : struct, IEntityComponentData
{
    private static EntityData<T>? current;

    private readonly T[] data = new T[ECSCore.MaxEntityCount];
    private readonly bool[] setFields = new bool[ECSCore.MaxEntityCount];

    public EntityData(int index)
    {
        Index = index;
        current = this;
    }

    public static EntityData<T> Current => current ?? throw new InvalidOperationException($"{typeof(T).Name} has no table yet");

    public int Index { get; }

    public int BytesPerEntity => Unsafe.SizeOf<T>() + sizeof(bool);

    public void SetData(Entity entity, IEntityComponentData record)
    {
        data[entity] = (T)record;
        setFields[entity] = true;
    }

    public void RemoveData(Entity entity) => setFields[entity] = false;

    public bool TryGetData(Entity entity, out T record)
    {
        record = setFields[entity] ? data[entity] : default;
        return setFields[entity];
    }

    public ref T FromEntityRef(Entity entity)
    {
        if (!setFields[entity])
        {
            throw new InvalidOperationException($"Entity does not have data! EntityData <{typeof(T).Name}>");
        }

        return ref data[entity];
    }
}
