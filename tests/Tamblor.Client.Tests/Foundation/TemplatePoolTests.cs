/*
 * Checks two kinds of pool that hand out copies of a registered template and take them back. The
 * template's factory counts its runs in `copies`, which lets a test tell a new copy from a reused
 * one. The constructor registers the template and fills the asset directory before a test makes a
 * pool. Asynchronous pool calls go through `Run`, which steps host frames until the task ends.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests.Foundation;

public sealed class TemplatePoolTests : IDisposable
{
    private const string RowKey = "pooled-row";

    private readonly HeadlessHost host = new();
    private int copies;

    public TemplatePoolTests()
    {
        AssetCatalog.RegisterTemplate(RowKey, () =>
        {
            copies++;
            return new SceneObject("row").With(new Row());
        });
        AssetDirectory.Fill();
    }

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

        // The three expanded rows are all out, so this call has to copy: 3 becomes 4.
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
        // Destroyed behind the pool's back, so `DestroyAll` meets a row that is already gone and
        // must pass over it.
        first.SceneObject.DestroyNow();

        pool.DestroyAll();
        Assert.False(second.IsAlive());

        var fresh = pool.Get();
        Assert.True(fresh.IsAlive());
        // Two copies came from `Expand` and the third from `Get` on the emptied pool.
        Assert.Equal(3, copies);
    }

    [Fact]
    public void An_unknown_template_is_named_in_the_failure()
    {
        var failure = Assert.Throws<KeyNotFoundException>(() => new PoolPrefabManager<Row>("nowhere").Get());
        Assert.Equal("Unable to find asset nowhere - Is AssetDB Initialized?", failure.Message);
    }

    [Fact]
    public void An_effect_pool_leases_its_template_once_comes_back_unparented_and_destroys_its_copies_on_dispose()
    {
        AddressablesManager.Clear();
        var pool = new PrefabPool("spark", RowKey, _ => { }, _ => { });
        Run(pool.Init(0));
        Assert.Equal(0, copies);
        Run(pool.Init(4));
        Assert.Equal(4, copies);
        // Still one lease after two `Init` calls, so the second call took no further one.
        Assert.Equal(1, AddressablesManager.TokenCount(RowKey));

        var node = pool.Get(false);
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(3, 0, 0);
        // Without keeping its world placement the node moves along to the holder's (3, 0, 0).
        // `Return` must then detach it and leave it at that world position.
        node.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
        pool.Return(node);
        Assert.Null(node.Transform.Parent);
        Assert.Equal(new Vector3(3, 0, 0), node.Transform.Position);

        pool.Dispose();
        host.Step(1);
        Assert.False(node.IsAlive());
        Assert.Equal(0, AddressablesManager.TokenCount(RowKey));
    }

    private void Run(Task task)
    {
        for (var frame = 0; frame < 100 && !task.IsCompleted; frame++)
        {
            host.Step(1);
        }

        // Rethrows the task's own exception, not an `AggregateException`, so a failed call shows
        // its real cause.
        task.GetAwaiter().GetResult();
    }

    public sealed class Row : Behaviour;
}
