using Tamblor.Client.Events;

namespace Tamblor.Client.Tests.Events;

public sealed class EventObjectTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void ATemplateReplaysItsLastValueOnceItHasFired()
    {
        var source = new EventTemplate<string>();
        source.Invoke("cleared", clear: true);
        source.Subscribe(calls.Add);
        source.Unsubscribe(calls.Add);
        source.Invoke("kept");
        source.Invoke("latest", clear: true);
        source.Listen(calls.Add);
        source.Subscribe(calls.Add);

        Assert.Equal(["latest"], calls);
    }

    [Fact]
    public void AHistoryIsReplayedInOrderUntilTheHandlerLeaves()
    {
        var source = new PersistentEventTemplate<string>();
        source.Invoke("a");
        source.Invoke("b", clear: true);
        source.Subscribe(TakeOne);
        source.Subscribe(calls.Add);
        source.Invoke("c");

        Assert.Equal(["only a", "a", "b", "c"], calls);

        void TakeOne(string value)
        {
            calls.Add($"only {value}");
            source.Unsubscribe(TakeOne);
        }
    }

    [Fact]
    public void ASmartEventWithAValueDropsAFailingHandlerAndGoesOn()
    {
        var source = new SmartEvent<string>();
        source += value =>
        {
            calls.Add("failing");
            source += late => calls.Add($"late {late}");
            throw new InvalidOperationException();
        };
        source += calls.Add;
        source += calls.Add;

        source.Invoke("a");
        source.Invoke("b");

        Assert.Equal(["failing", "a", "b", "late b"], calls);
    }

    [Fact]
    public void FrameHooksRunOnceInOrderAndOutliveAFailingHandler()
    {
        using var host = new HeadlessHost();
        OrvekEvents.Reset();
        OrvekEvents.onFinalUpdate += () => calls.Add("final");
        OrvekEvents.onPostLateUpdate += () => calls.Add("post");
        OrvekEvents.onLateUpdate += () => throw new InvalidOperationException();
        OrvekEvents.onLateUpdate += () => calls.Add("late");
        OrvekEvents.onUpdate += () => calls.Add("update");
        OrvekEvents.Init();
        OrvekEvents.Init();

        host.Step(2);
        OrvekEvents.Reset();

        Assert.Equal(["update", "update", "late", "post", "final"], calls);
    }

    [Fact]
    public void NothingOfOneMatchReachesTheNext()
    {
        GameEvents.Init();
        GameEvents.OnPreGameOver.AddListener(() => calls.Add("old listener"));
        GameEvents.onRoundEnd.Invoke(1, 1);

        GameEvents.Init();
        GameEvents.OnPreGameOver.Invoke();
        GameEvents.onRoundEnd.Invoke(2, 3);
        GameEvents.onRoundEnd.Subscribe((round, team) => calls.Add($"{round} {team}"));
        GameEvents.Init();

        Assert.Equal(["2 3"], calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ATimedWorkerRunsWhenDueAndDoesNotCatchUp(bool repeatable, int runs)
    {
        using var host = new HeadlessHost();
        var worker = new TimedActionWorker<string>(calls.Add, "run", timeOut: 1, repeatable);
        Assert.True(worker.TryWork());

        foreach (double seconds in new[] { 3.5, 0.5, 0.6 })
        {
            host.Advance(seconds);
            Assert.Equal(repeatable, worker.TryWork());
        }

        Assert.Equal(runs, calls.Count);
    }
}
