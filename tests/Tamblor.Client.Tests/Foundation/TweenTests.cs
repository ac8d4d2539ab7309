using Tamblor.Client.Tweening;

namespace Tamblor.Client.Tests.Foundation;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_chain_runs_in_order_after_its_delay_and_ends_on_its_target()
    {
        var value = 0f;
        Tween.Timer(0.2f).SetDelay(0.3f).SetOnComplete(calls.Add, "first")
            .Then(Tween.Custom(0, 5, next => value = next, 0.2f)).SetOnComplete(calls.Add, "second");

        host.Advance(0.4);
        Assert.Empty(calls);
        Assert.Equal(0, value);

        host.Advance(0.5);
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(5, value);
    }

    [Fact]
    public void Cancelling_stops_the_rest_of_the_chain_and_nothing_else()
    {
        var head = Tween.Timer(0.2f).SetOnComplete(calls.Add, "head");
        head.Then(Tween.Timer(0.2f)).SetOnComplete(calls.Add, "tail");
        Tween.Timer(0.2f).SetOnComplete(calls.Add, "other");

        host.Step();
        head.Cancel();
        host.Advance(1);

        Assert.Equal(["other"], calls);
    }

    [Fact]
    public void A_failing_completion_runs_once()
    {
        var tween = Tween.Timer(0.1f).SetOnComplete(() =>
        {
            calls.Add("failed");
            throw new InvalidOperationException();
        });

        host.Advance(1);

        Assert.Single(calls);
        Assert.False(tween.Exists());
    }
}
