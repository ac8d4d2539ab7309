using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>Stores a record of a component type, whatever its type, for an entity.</summary>
internal delegate void DataSetter(Entity entity, IEntityComponentData data);

/// <summary>The store of a core: which ids hold an entity, which data each has, and the tables that hold that data.</summary>
internal sealed class ECSCore
{
    public const int MaxEntityCount = 5000;

    private static readonly MethodInfo SizeOfValue = typeof(Unsafe).GetMethod(nameof(Unsafe.SizeOf))!;

    private readonly Dictionary<Type, int> dataIndices;
    private readonly DataSetter[] chunkSetters;
    private readonly Func<Entity, bool>[] validators;
    private readonly Action<Entity>[] dataDestroyers;

    /// <summary>What one entity id costs, in bytes, over all the tables.</summary>
    private readonly int ApproximateMemoryConsumption;
    private readonly FlagSet[] entityBitSets = new FlagSet[MaxEntityCount];

    /// <summary>Gives every component type of the map a fresh, empty table, which replaces that of any store before.</summary>
    public ECSCore(Dictionary<Type, int> dataIndices)
    {
        this.dataIndices = dataIndices;
        int count = dataIndices.Count;
        (chunkSetters, validators, dataDestroyers) = (new DataSetter[count], new Func<Entity, bool>[count], new Action<Entity>[count]);
        var pendingTables = new Action<int, int>[count];
        int memory = 0;
        foreach ((Type type, int index) in dataIndices)
        {
            Type table = typeof(EntityData<>).MakeGenericType(type);
            chunkSetters[index] = Bind<DataSetter>(table, nameof(EntityData<>.t_dlg_Set));
            validators[index] = Bind<Func<Entity, bool>>(table, nameof(EntityData<>.t_dlg_Validate));
            dataDestroyers[index] = Bind<Action<Entity>>(table, nameof(EntityData<>.t_dlg_UnSet));
            pendingTables[index] = Bind<Action<int, int>>(table, nameof(EntityData<>.SetSingleton));
            memory += MemoryUsed(type);
        }

        ApproximateMemoryConsumption = memory;
        for (int index = 0; index < count; index++)
        {
            pendingTables[index](index, MaxEntityCount);
        }
    }

    /// <summary>Gives an id that holds no entity its flags and its first records; a type given twice keeps the later record.</summary>
    public void InitializeData(Entity entity, IEntityComponentData[] dataArray)
    {
        var flags = new FlagSet(dataIndices.Count);
        foreach (IEntityComponentData record in dataArray)
        {
            int index = dataIndices[record.GetType()];
            flags[index] = true;
            chunkSetters[index](entity, record);
        }

        entityBitSets[entity] = flags;
    }

    public void SetData(Entity entity, int index, IEntityComponentData data)
    {
        FlagsOf(entity)[index] = true;
        chunkSetters[index](entity, data);
    }

    public void SetData<T>(Entity entity, T dat)
        where T : struct, IEntityComponentData
    {
        FlagsOf(entity)[EntityData<T>.GetIndex()] = true;
        EntityData<T>.SetData(entity, dat);
    }

    public void RemoveData(Entity entity, int index)
    {
        FlagsOf(entity)[index] = false;
        dataDestroyers[index](entity);
    }

    /// <summary>The entity's flags, shared: a flag changed through the copy is the entity's.</summary>
    public FlagSet GetBitSet(Entity entity) => entityBitSets[entity];

    /// <summary>Removes all of the entity's data and its flags; the id then holds no entity.</summary>
    public void ClearEntity(Entity entity)
    {
        FlagSet flags = FlagsOf(entity);
        foreach (int index in dataIndices.Values)
        {
            if (flags[index])
            {
                dataDestroyers[index](entity);
                flags[index] = false;
            }
        }

        entityBitSets[entity] = default;
    }

    public bool Exists(Entity entity) => entityBitSets[entity].initialized;

    /// <summary>An id past the tables, or one that holds no entity, has no composition.</summary>
    public bool HasComposition(Entity entity, FlagSet composition) =>
        entity < MaxEntityCount && entityBitSets[entity] is { initialized: true } flags && composition.IsSubsetOf(flags);

    public bool HasTypeData(Entity entity, int index) => FlagsOf(entity)[index];

    public bool TryGetData<T>(Entity entity, out T outData)
        where T : struct, IEntityComponentData => EntityData<T>.TryGetData(entity, out outData);

    public ref T GetRef<T>(Entity entity)
        where T : struct, IEntityComponentData => ref EntityData<T>.FromEntityRef(entity);

    /// <summary>The estimate for all the ids, multiplied as 32-bit numbers.</summary>
    public long GetMemoryUsage() => unchecked(ApproximateMemoryConsumption * MaxEntityCount);

    private static T Bind<T>(Type table, string name)
        where T : Delegate => table.GetMethod(name, BindingFlags.Public | BindingFlags.Static)!.CreateDelegate<T>();

    /// <summary>A pointer for the table's reference to the record, and each field's own size: a pointer for an object.</summary>
    private static int MemoryUsed(Type type) =>
        IntPtr.Size + type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Sum(field => field.FieldType.IsValueType ? (int)SizeOfValue.MakeGenericMethod(field.FieldType).Invoke(null, null)! : IntPtr.Size);

    private FlagSet FlagsOf(Entity entity) =>
        entityBitSets[entity] is { initialized: true } flags ? flags : throw new InvalidOperationException($"{entity} does not exist");
}
