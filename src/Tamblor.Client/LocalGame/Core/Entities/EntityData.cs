namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>
/// The table of one component type, addressed by entity id. It is reached statically, so a typed read costs no look-up.
/// The newest table is the current one: each store starts with empty tables, and only one core can run at a time.
/// </summary>
internal sealed class EntityData<T>
    where T : struct, IEntityComponentData
{
    private static EntityData<T>? _singleton;

    private readonly int index;

    // A slot's value means something only while it is marked set; unsetting leaves the old value in place.
    private readonly T[] data;
    private readonly bool[] setFields;

    private EntityData(int index, int maxEntities) => (this.index, data, setFields) = (index, new T[maxEntities], new bool[maxEntities]);

    private static EntityData<T> Current => _singleton ?? throw new InvalidOperationException($"{typeof(T).Name} has no table yet");

    /// <summary>Replaces the table of the type with an empty one.</summary>
    public static void SetSingleton(int index, int maxEntities) => _singleton = new EntityData<T>(index, maxEntities);

    public static int GetIndex() => Current.index;

    public static void SetData(Entity entity, T dat)
    {
        EntityData<T> table = Current;
        table.data[entity] = dat;
        table.setFields[entity] = true;
    }

    public static void t_dlg_Set(Entity entity, IEntityComponentData dat) => SetData(entity, (T)dat);

    public static bool t_dlg_Validate(Entity entity) => Current.setFields[entity];

    public static void t_dlg_UnSet(Entity entity) => RemoveData(entity);

    public static bool TryGetData(Entity entity, out T outData)
    {
        EntityData<T> table = Current;
        outData = table.setFields[entity] ? table.data[entity] : default;
        return table.setFields[entity];
    }

    public static ref T FromEntityRef(Entity entity)
    {
        EntityData<T> table = Current;
        if (!table.setFields[entity])
        {
            throw new InvalidOperationException($"Entity does not have data! EntityData <{typeof(T).Name}>");
        }

        return ref table.data[entity];
    }

    private static void RemoveData(Entity entity) => Current.setFields[entity] = false;
}
