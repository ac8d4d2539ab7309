/*
 * Checks the bit map, the safe dictionary, the pools, the weight table and the game mode ids by
 * what they send, keep and refuse. Each test builds its own container and drives it through a
 * short run of calls whose order matters, as a later assertion rests on the state that the earlier
 * ones left. Field names are checked by reflection, so renaming one of those fields fails here.
 */
using System.Reflection;

namespace Tamblor.Common.Tests;

public sealed class ContainerTests
{
    [Fact]
    public void A_bit_map_is_sent_lowest_bit_first()
    {
        // Thirteen bits take two bytes. Bit 0 makes the first byte 1, and bit 9 is bit 1 of the
        // second, which makes it 2.
        var bits = new BitMap(13);
        bits.Set(0, true);
        bits.Set(9, true);
        var writer = new NetworkDataWriter();
        bits.Serialize(writer);
        Assert.Equal([1, 2], writer.ToArray());

        var copy = new BitMap(0);
        copy.Deserialize(new NetworkDataReader(writer));
        Assert.Equal([0, 9], copy.GetBits(true));

        writer.Reset();
        new BitMap(0).Serialize(writer);
        Assert.Equal([0], writer.ToArray());

        var byte3 = new BitMap(5);
        byte3.Set(3, true);
        // Counts go up to whole bytes: 5 becomes 8, and so does -1. The clear bits listed below
        // therefore run to 7, past the five asked for.
        Assert.Equal((8, 8), (byte3.Count, new BitMap(-1).Count));
        Assert.Equal([0, 1, 2, 4, 5, 6, 7], byte3.GetBits(false));
    }

    [Fact]
    public void A_full_safe_dictionary_reuses_a_freed_slot()
    {
        var map = new SafeDictionary<char, int>(2) { ['a'] = 1, ['b'] = 2 };
        Assert.Throws<InvalidOperationException>(() => map['c'] = 3);
        map.RemoveKey('a');
        map['c'] = 3;
        // The new key takes the slot that 'a' left, so it is listed before 'b' although it was
        // added later.
        Assert.Equal([new('c', 3), new KeyValuePair<char, int>('b', 2)], map);
    }

    [Fact]
    public void A_managed_pool_grows_only_when_asked_and_destroys_what_is_still_out()
    {
        List<string> trace = [];
        var pool = new TracedPool(trace);
        Assert.Throws<InvalidOperationException>(() => pool.Get(false));
        pool.Get(true);
        pool.Clear();
        // A new item is switched off before it is first switched on. Clear then switches off the
        // item still out before destroying it.
        Assert.Equal(["off", "on", "off", "destroy"], trace);
    }

    [Fact]
    public void A_concurrent_pool_ignores_stray_returns_and_keeps_idle_items()
    {
        var pool = new ConcurrentObjectPool<string>();
        pool.Add("a");
        pool.Return("a");
        Assert.Throws<InvalidOperationException>(() => pool.Remove("a"));
        Assert.True(pool.TryGet(out _));
        // Removing "a" threw while it lay idle and works now that it is out. The return after it
        // is ignored, so nothing is left to get.
        pool.Remove("a");
        pool.Return("a");
        Assert.False(pool.TryGet(out _));
    }

    [Theory]
    [InlineData(typeof(ObjectPool<>), "items")]
    [InlineData(typeof(ObjectPool<>), "idleItems")]
    [InlineData(typeof(ManagedObjectPool<>), "onActivateItem")]
    [InlineData(typeof(ManagedObjectPool<>), "onDeactivateItem")]
    [InlineData(typeof(ConcurrentObjectPool<>), "items")]
    [InlineData(typeof(ConcurrentObjectPool<>), "idleItems")]
    [InlineData(typeof(WeightTable<>), "table")]
    [InlineData(typeof(WeightTable<>), "defaultItem")]
    [InlineData(typeof(WeightTable<>), "totalValue")]
    [InlineData(typeof(BitMap), "bitMap")]
    [InlineData(typeof(SafeDictionary<,>), "keys")]
    [InlineData(typeof(SafeDictionary<,>), "values")]
    [InlineData(typeof(SafeDictionary<,>), "indexer")]
    [InlineData(typeof(SafeDictionary<,>), "count")]
    [InlineData(typeof(SafeDictionary<,>), "frameCapacity")]
    public void The_containers_keep_their_state_under_its_own_names(Type container, string field) =>
        Assert.NotNull(container.GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));

    /// <summary>
    /// With weights 1 and 3, 'a' holds 0 up to 1 and 'b' holds 1 up to 4. Each upper end belongs to
    /// what follows, so 4 gives the default.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 'a')]
    [InlineData(1f, 'b')]
    [InlineData(4f, '-')]
    public void Weights_are_laid_end_to_end(float value, char item) =>
        Assert.Equal(item, new WeightTable<char>('-', new Dictionary<char, float> { ['a'] = 1f, ['b'] = 3f }).Evaluate(value));

    [Theory]
    [InlineData(300, GameMode.BattleRoyale)]
    [InlineData(311, (GameMode)11)]
    public void Game_modes_are_features_from_three_hundred_up(ushort id, GameMode mode)
    {
        Assert.Equal((id, mode), (mode.ToFeatureId(), FeatureUtility.ToGameMode(id)));
        Assert.True(FeatureUtility.IsGameMode(id, mode));
        Assert.False(FeatureUtility.IsGameMode((ushort)(id + 1), mode));
    }

    private sealed class TracedPool(List<string> trace) : ManagedObjectPool<object>(_ => trace.Add("on"), _ => trace.Add("off"))
    {
        protected override object CreateItem() => new();

        protected override void DestroyItem(object item) => trace.Add("destroy");
    }
}
