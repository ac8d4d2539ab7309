namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>The store of a core: which ids are alive, which data each has, and the tables that hold that data.</summary>
internal sealed class ECSCore
{
    public const int MaxEntityCount = 5000;

    private readonly Dictionary<Type, int> dataIndices = [];
    private readonly List<IComponentTable> tables = [];
    private readonly FlagSet?[] entityBitSets = new FlagSet?[MaxEntityCount];
    private readonly int[] generations = new int[MaxEntityCount];
    private readonly Stack<Entity> recyclableEntities = new();

    public ECSCore(IEnumerable<Type> componentTypes)
    {
        foreach (Type type in componentTypes)
        {
            dataIndices[type] = tables.Count;
            tables.Add((IComponentTable)Activator.CreateInstance(typeof(EntityData<>).MakeGenericType(type), tables.Count)!);
        }

        MemoryUsage = tables.Sum(table => (long)table.BytesPerEntity) * MaxEntityCount;
    }

    public int DataTypeCount => tables.Count;

    /// <summary>How many ids have been handed out so far, those of destroyed entities included.</summary>
    public int IdCount { get; private set; }

    public long MemoryUsage { get; }

    public int IndexOf(Type componentType) => dataIndices[componentType];

    public bool Exists(Entity entity) => entityBitSets[entity] is not null;

    /// <summary>Changes whenever the id is taken or freed, which tells a queued request that its entity is gone.</summary>
    public int GenerationOf(Entity entity) => generations[entity];

    public bool HasTypeData(Entity entity, int index) => FlagsOf(entity)[index];

    /// <summary>An id past the tables holds nothing, and so has no composition.</summary>
    public bool HasComposition(Entity entity, FlagSet composition) =>
        entity < MaxEntityCount && entityBitSets[entity] is { } flags && composition.IsSubsetOf(flags);

    /// <summary>Makes an entity on the id freed last, or else on a new one.</summary>
    public Entity Create(IEntityComponentData[] records)
    {
        if (!recyclableEntities.TryPop(out Entity entity))
        {
            entity = IdCount < MaxEntityCount
                ? IdCount++
                : throw new InvalidOperationException($"No more than {MaxEntityCount} entities can be alive at once");
        }

        generations[entity]++;
        entityBitSets[entity] = new FlagSet(tables.Count);
        foreach (IEntityComponentData record in records)
        {
            SetData(entity, IndexOf(record.GetType()), record);
        }

        return entity;
    }

    public void SetData(Entity entity, int index, IEntityComponentData record)
    {
        FlagsOf(entity)[index] = true;
        tables[index].SetData(entity, record);
    }

    public void RemoveData(Entity entity, int index)
    {
        FlagsOf(entity)[index] = false;
        tables[index].RemoveData(entity);
    }

    /// <summary>Removes all of the entity's data and frees its id.</summary>
    public void ClearEntity(Entity entity)
    {
        for (int index = 0; index < tables.Count; index++)
        {
            RemoveData(entity, index);
        }

        generations[entity]++;
        entityBitSets[entity] = null;
        recyclableEntities.Push(entity);
    }

    private FlagSet FlagsOf(Entity entity) => entityBitSets[entity] ?? throw new InvalidOperationException($"{entity} does not exist");
}
