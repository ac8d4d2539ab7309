namespace Tamblor.Common.Tests;

public sealed class ContainerTests
{
    [Fact]
    public void ABitMapIsSentLowestBitFirst()
    {
        var bits = new BitMap(13);
        bits.Set(0, true);
        bits.Set(9, true);
        var writer = new NetworkDataWriter();
        bits.Serialize(writer);
        Assert.Equal([1, 2], writer.ToArray());

        var copy = new BitMap(0);
        copy.Deserialize(new NetworkDataReader(writer));
        Assert.Equal([0, 9], copy.GetBits(true));
    }

    [Fact]
    public void AFullSafeDictionaryReusesAFreedSlot()
    {
        var map = new SafeDictionary<char, int>(2) { ['a'] = 1, ['b'] = 2 };
        Assert.Throws<InvalidOperationException>(() => map['c'] = 3);
        map.RemoveKey('a');
        map['c'] = 3;
        Assert.Equal([new('c', 3), new KeyValuePair<char, int>('b', 2)], map);
    }

    [Fact]
    public void AManagedPoolGrowsOnlyWhenAskedAndDestroysWhatIsStillOut()
    {
        List<string> trace = [];
        var pool = new TracedPool(trace);
        Assert.Throws<InvalidOperationException>(() => pool.Get(false));
        pool.Get(true);
        pool.Clear();
        Assert.Equal(["off", "on", "off", "destroy"], trace);
    }

    [Fact]
    public void AConcurrentPoolIgnoresStrayReturnsAndKeepsIdleItems()
    {
        var pool = new ConcurrentObjectPool<string>();
        pool.Add("a");
        pool.Return("a");
        Assert.Throws<InvalidOperationException>(() => pool.Remove("a"));
        Assert.True(pool.TryGet(out _));
        pool.Remove("a");
        pool.Return("a");
        Assert.False(pool.TryGet(out _));
    }

    [Theory]
    [InlineData(0.5f, 'a')]
    [InlineData(1f, 'b')]
    [InlineData(4f, '-')]
    public void WeightsAreLaidEndToEnd(float value, char item) =>
        Assert.Equal(item, new WeightTable<char>('-', new Dictionary<char, float> { ['a'] = 1f, ['b'] = 3f }).Evaluate(value));

    private sealed class TracedPool(List<string> trace) : ManagedObjectPool<object>(_ => trace.Add("on"), _ => trace.Add("off"))
    {
        protected override object CreateItem() => new();

        protected override void DestroyItem(object item) => trace.Add("destroy");
    }
}
