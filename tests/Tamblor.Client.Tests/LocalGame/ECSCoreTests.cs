/*
 * Checks the store that keeps component data by entity id and component type, with one flag per
 * type telling which data an entity holds. The fixture gives three component types the indices 0
 * to 2, and those same numbers serve as flag positions and as arguments to HasTypeData. The
 * component tables are shared between stores, not owned by one: building a second store empties
 * what the first one reads.
 */
namespace Tamblor.Client.Tests.LocalGame;

public sealed class ECSCoreTests
{
    private readonly ECSCore store = new(new() { [typeof(HealthData)] = 0, [typeof(Mark)] = 1, [typeof(Pair)] = 2 });

    [Fact]
    public void Data_is_read_by_type_changed_in_place_and_gone_once_removed_though_the_slot_keeps_it()
    {
        Entity entity = 7;
        // HealthData is given twice and the later one wins, so currentHealth reads 2 and not 1.
        store.InitializeData(entity, [new HealthData(5, 1, false), new Mark(), new HealthData(5, 2, false)]);

        Assert.True(store.TryGetData(entity, out HealthData health));
        Assert.Equal(2, health.currentHealth);
        Assert.Equal([true, true, false], store.GetBitSet(entity).flags);
        // GetRef returns a reference into the table, so this assignment changes the stored value
        // and the next read sees 4.
        store.GetRef<HealthData>(entity).currentHealth = 4;
        Assert.Equal(4, store.GetRef<HealthData>(entity).currentHealth);

        store.RemoveData(entity, EntityData<HealthData>.GetIndex());
        Assert.False(store.TryGetData(entity, out health));
        // A failed read overwrites the out variable, which still held the earlier health, with the
        // default value.
        Assert.Equal(default, health);
        Assert.False(store.HasTypeData(entity, 0));
        var missing = Assert.Throws<InvalidOperationException>(() => store.GetRef<HealthData>(entity));
        Assert.Equal("Entity does not have data! EntityData <HealthData>", missing.Message);

        // Setting data of a type the entity lacked adds it and raises its flag, here index 2.
        store.SetData(entity, new Pair(3, "three"));
        Assert.True(store.TryGetData(entity, out Pair pair) && pair.Name == "three" && store.HasTypeData(entity, 2));
    }

    [Fact]
    public void A_cleared_id_holds_nothing_and_a_new_entity_there_only_its_own_data_while_a_new_store_empties_every_table()
    {
        Entity entity = 3;
        store.InitializeData(entity, [new HealthData(5, 1, false), new Mark()]);
        store.ClearEntity(entity);

        Assert.False(store.Exists(entity));
        Assert.False(store.TryGetData(entity, out HealthData _));
        // After a clear the two queries differ: TryGetData answers false, while HasTypeData
        // throws.
        Assert.Throws<InvalidOperationException>(() => store.HasTypeData(entity, 0));

        store.InitializeData(entity, [new Mark()]);
        Assert.True(store.Exists(entity));
        // Id 3 held HealthData in its earlier life, and that must not show through for the new
        // entity.
        Assert.False(store.TryGetData(entity, out HealthData _));
        Assert.True(store.TryGetData(entity, out Mark _));

        _ = new ECSCore(new() { [typeof(Mark)] = 0 });
        Assert.False(store.TryGetData(entity, out Mark _));
    }

    [Fact]
    public void A_composition_is_matched_through_the_entity_s_shared_flags_and_never_past_the_tables()
    {
        Entity entity = 4;
        store.InitializeData(entity, [new Mark()]);
        var wanted = new FlagSet(3);
        // With no flag raised the set asks for nothing, so an entity holding only a Mark matches.
        Assert.True(store.HasComposition(entity, wanted));
        // Ids run from 0 to MaxEntityCount - 1. The first id past the end simply does not match
        // here, whereas InitializeData throws for it.
        Assert.False(store.HasComposition(ECSCore.MaxEntityCount, wanted));

        wanted[0] = wanted[1] = true;
        Assert.False(store.HasComposition(entity, wanted));
        // GetBitSet hands out the entity's live flags, not a copy. Raising flag 0 makes
        // HasTypeData true although no HealthData was stored.
        store.GetBitSet(entity)[0] = true;
        Assert.True(store.HasTypeData(entity, 0));
        Assert.True(store.HasComposition(entity, wanted));
        Assert.Equal(store.GetBitSet(entity), wanted);

        wanted.ClearAll();
        Assert.Equal(new FlagSet(3), wanted);
        // Length counts in equality: three lowered flags differ from two.
        Assert.NotEqual(new FlagSet(2), wanted);
        Assert.False(wanted.Equals((object)"flags"));
        Assert.Throws<IndexOutOfRangeException>(() => store.InitializeData(ECSCore.MaxEntityCount, [new Mark()]));
    }

    [Fact]
    public void An_entity_is_its_id_and_the_memory_estimate_counts_every_id()
    {
        Entity seven = 7;
        Assert.Equal("ENTITY#7", seven.ToString());
        Assert.True(seven == 7 && seven.Equals(7) && seven.Equals((object)new Entity(7)) && seven.GetHashCode() == 7);
        // The int 7 converts to an Entity where the compiler can see it, but a boxed int is not an
        // Entity and so is unequal.
        Assert.False(seven.Equals((object)7) || seven == new Entity(8));

        // The estimate is a whole number of bytes per id, hence no remainder, and comes to more
        // than three pointers for each.
        Assert.Equal(0, store.GetMemoryUsage() % ECSCore.MaxEntityCount);
        Assert.True(store.GetMemoryUsage() > 3 * IntPtr.Size * ECSCore.MaxEntityCount);
    }

    private struct Mark : IEntityComponentData;

    private record struct Pair(int Number, string Name) : IEntityComponentData;
}
