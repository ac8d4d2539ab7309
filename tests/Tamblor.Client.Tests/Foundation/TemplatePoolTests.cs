using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class TemplatePoolTests : IDisposable
{
    private const string RowKey = "pooled-row";

    private readonly HeadlessHost host = new();
    private int copies;

    public TemplatePoolTests() => AssetCatalog.RegisterTemplate(RowKey, () =>
    {
        copies++;
        return new SceneObject("row").With(new Row());
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_pool_copies_its_template_only_when_no_idle_row_is_left()
    {
        var pool = new PoolPrefabManager<Row>(RowKey);
        pool.Expand(3);
        Assert.Equal(3, copies);

        Row[] taken = [pool.Get(), pool.Get(), pool.Get()];
        Assert.Equal(3, copies);
        Assert.All(taken, row => Assert.True(row.SceneObject.ActiveSelf));

        pool.Get();
        Assert.Equal(4, copies);

        pool.ReturnItem(taken[1]);
        Assert.False(taken[1].SceneObject.ActiveSelf);
        Assert.Same(taken[1], pool.Get());
        Assert.True(taken[1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_all_skips_rows_destroyed_elsewhere_and_leaves_a_pool_that_refills()
    {
        var pool = new PoolPrefabManager<Row>(RowKey);
        pool.Expand(2);
        var first = pool.Get();
        var second = pool.Get();
        first.SceneObject.DestroyNow();

        pool.DestroyAll();
        Assert.False(second.IsAlive());

        var fresh = pool.Get();
        Assert.True(fresh.IsAlive());
        Assert.Equal(3, copies);
    }

    [Fact]
    public void An_unknown_template_is_named_in_the_failure()
    {
        var failure = Assert.Throws<KeyNotFoundException>(() => new PoolPrefabManager<Row>("nowhere").Get());
        Assert.Equal("Unable to find asset nowhere - Is AssetDB Initialized?", failure.Message);
    }

    public sealed class Row : Behaviour;
}
