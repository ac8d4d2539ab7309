/*
 * Pins down the static event bus: delivery order, changes during a delivery, kept publications,
 * suspension, publishers and awaitable events. The bus and the log outlive a test, so the
 * constructor resets the bus and starts to record the log, and Dispose undoes both. Handlers write
 * into calls and log messages go to logged, and the tests compare the two with what they expect.
 * Waits that take a cancellation token may need a step of the host before they complete.
 */
using Tamblor.Client.Events;

namespace Tamblor.Client.Tests.Events;

public sealed class GlobalEventsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    private readonly List<string> logged = [];

    public GlobalEventsTests()
    {
        // Reset comes before the recording, so nothing that it might log counts in the test.
        GlobalEvents.Reset();
        GameLog.Written += Record;
    }

    public void Dispose()
    {
        // The log's event is static and would otherwise keep this instance and go on feeding it
        // lines from later tests.
        GameLog.Written -= Record;
        GlobalEvents.Reset();
        host.Dispose();
    }

    [Fact]
    public void Regular_handlers_run_before_single_shot_ones_and_survive_a_failure()
    {
        GlobalEvents.SubOnce("ping", A);
        GlobalEvents.Sub("ping", () => throw new InvalidOperationException("broken"));
        // Event names ignore case, so this and the next line subscribe one handler to one event,
        // which then runs once per publication.
        GlobalEvents.Sub("PING", B);
        GlobalEvents.Sub("ping", B);

        GlobalEvents.Fire("Ping");
        GlobalEvents.Fire("ping");

        Assert.Equal(["b", "a", "b"], calls);
        // The failing handler stays subscribed, so it is logged for both publications. The
        // single-shot "a" comes after "b" although it joined first.
        Assert.Equal(2, logged.Count(line => line.Contains("broken")));
    }

    [Fact]
    public void Changes_take_effect_in_the_order_asked_and_reuse_vacated_places()
    {
        // Leaving an unknown event is logged and does not create it.
        GlobalEvents.Unsub("ping", A);
        Assert.DoesNotContain("ping", GlobalEvents.EventNames);
        GlobalEvents.Sub("ping", A);
        // B has not joined yet, so this does nothing, and it must not cancel the Sub that follows.
        GlobalEvents.Unsub("ping", B);
        GlobalEvents.Sub("ping", B);
        GlobalEvents.Sub("ping", C);
        GlobalEvents.Unsub("ping", C);
        GlobalEvents.Fire("ping");
        GlobalEvents.Unsub("ping", A);
        // C takes the place that A left, ahead of B, so the second publication gives "c", "b".
        GlobalEvents.Sub("ping", C);
        GlobalEvents.Fire("ping");

        Assert.Equal(["a", "b", "c", "b"], calls);
        Assert.Equal(["No such event ping"], logged);
    }

    [Fact]
    public void A_delivery_finishes_though_a_nested_one_changes_its_handlers()
    {
        GlobalEvents.Sub("ping", Republish);
        GlobalEvents.Sub("ping", A);
        GlobalEvents.SubOnce("ping", B);

        // The nested publication applies the changes and gives "c", "a" and the single-shot "b".
        // The outer one then goes on behind Republish: it still calls A, but neither C, which took
        // a place already passed, nor B, which has been used up.
        GlobalEvents.Fire("ping");

        Assert.Equal(["c", "a", "b", "a"], calls);
        Assert.Empty(logged);

        void Republish()
        {
            GlobalEvents.Unsub("ping", Republish);
            GlobalEvents.Sub("ping", C);
            GlobalEvents.Fire("ping");
        }
    }

    [Fact]
    public void A_single_shot_handler_dropped_by_a_nested_delivery_is_not_called_by_the_outer_one()
    {
        // Stops the handler, which stays subscribed, from publishing without end.
        bool nested = false;
        GlobalEvents.Sub("ping", DropAndRepublish);
        GlobalEvents.SubOnce("ping", B);

        GlobalEvents.Fire("ping");
        GlobalEvents.Fire("ping");

        Assert.Empty(calls);

        void DropAndRepublish()
        {
            if (!nested)
            {
                nested = true;
                GlobalEvents.Unsub("ping", B);
                GlobalEvents.Fire("ping");
            }
        }
    }

    [Fact]
    public void Handlers_are_told_apart_by_method_and_target()
    {
        List<int> first = [];
        List<int> second = [];
        GlobalEvents.Sub<int>("score", first.Add);
        GlobalEvents.Sub<int>("score", second.Add);
        GlobalEvents.Fire("score", 1);
        // Joins as a single-shot handler too, so UnSubAllFrom has to clear both kinds for this
        // target. The other list has the same method and must keep its handler.
        GlobalEvents.SubOnce<int>("score", first.Add);

        GlobalEvents.UnSubAllFrom(first);
        GlobalEvents.Fire("score", 2);

        Assert.Equal([1], first);
        Assert.Equal([1, 2], second);
    }

    [Fact]
    public void Subscriptions_are_equal_only_around_equal_handlers_of_one_shape()
    {
        List<int> first = [];
        List<int> second = [];
        var typed = new GenericMethodDelegateWrapper<int>(first.Add, fOnce: false);
        // Differs from the one above only in firing once, which must not count in the comparison:
        // Unsub could not find a single-shot handler otherwise.
        var again = new GenericMethodDelegateWrapper<int>(first.Add, fOnce: true);
        var plain = new MethodDelegateWrapper(new GlobalEventSystem.BaseDelegate(A), fireOnce: false);

        Assert.True(typed.Equals(again) && typed.Equals((object)again) && typed.GetHashCode() == again.GetHashCode());
        Assert.False(typed.Equals(new GenericMethodDelegateWrapper<int>(second.Add, fOnce: false)));
        Assert.False(typed.Equals((object)new GenericMethodDelegateWrapper<int>(second.Add, fOnce: false)));
        Assert.False(plain.Equals(typed) || typed.Equals(plain) || plain.Equals((object)typed) || plain.Equals(null));
        Assert.True(plain.Equals(new MethodDelegateWrapper(new GlobalEventSystem.BaseDelegate(A), fireOnce: true)));
        Assert.Same(second, new GenericMethodDelegateWrapper<int>(second.Add, fOnce: false).InvocationTarget);
    }

    [Fact]
    public void Typed_delivery_needs_the_exact_type()
    {
        GlobalEvents.Fire("name", "nobody listens yet");
        GlobalEvents.SubOnce<string>("name", calls.Add);

        // The declared type decides, not the value's own: a string sent as an object is refused.
        // Neither this nor the publication without a value uses up the single-shot handler, which
        // still gets the last one.
        Assert.Throws<ArgumentException>(() => GlobalEvents.Fire<object>("name", "as an object"));
        GlobalEvents.Fire("name");
        GlobalEvents.Fire("name", "as a string");

        Assert.Equal(["as a string"], calls);
        Assert.Contains("without a parameter", Assert.Single(logged));
    }

    [Fact]
    public void Persistent_subscribers_are_served_until_the_publication_is_consumed()
    {
        GlobalEvents.Fire("name", "early");
        GlobalEvents.SubPersistent<string>("name", calls.Add);
        // Consuming takes away the kept value but no subscriber. The next one to join therefore
        // gets no "early" and waits for "x".
        GlobalEvents.ConsumePersistentValue("name");
        GlobalEvents.SubPersistentOnce<string>("name", value => calls.Add($"once {value}"));
        GlobalEvents.Fire("name", "x");
        GlobalEvents.Fire("name", "y");

        Assert.Equal(["early", "x", "once x", "y"], calls);
        // The kept value is the string "y", which cannot be replayed to a handler of int.
        Assert.Throws<InvalidCastException>(() => GlobalEvents.SubPersistent<int>("name", _ => { }));
    }

    [Fact]
    public void Suspension_collects_each_plain_name_once_and_outlasts_a_clear()
    {
        GlobalEvents.Sub("a", A);
        GlobalEvents.Sub("b", B);
        GlobalEvents.Sub<string>("typed", calls.Add);

        GlobalEvents.SuspendParameterlessEvents();
        // Collected names keep the order of their first publication, so b, a, b comes out as b, a.
        // An event with a value is not held back.
        GlobalEvents.Fire("b");
        GlobalEvents.Fire("a");
        GlobalEvents.Fire("b");
        GlobalEvents.Fire("typed", "at once");
        GlobalEvents.Clear();
        GlobalEvents.Sub("a", A);
        GlobalEvents.SubPersistent("b", B);
        // The names outlast the Clear and go to the handlers that joined after it. The second call
        // finds nothing left to deliver.
        GlobalEvents.ResumeParameterlessEvents();
        GlobalEvents.ResumeParameterlessEvents();

        Assert.Equal(["at once", "b", "a"], calls);
    }

    [Fact]
    public void Un_sub_matching_drops_events_and_publishers_by_substring_and_case()
    {
        GlobalEvents.Sub("local-game-view", A);
        GlobalEvents.Sub("Game-exit", B);
        GlobalEvents.RegisterPublisher("game-camera", () => 1);
        GlobalEvents.RegisterPublisher("core-camera", () => 2);

        // The part may stand anywhere in the name, but its case must match. "Game-exit" therefore
        // survives, although publishing "game-exit" still reaches it.
        GlobalEvents.UnSubMatching("game-");
        GlobalEvents.Fire("local-game-view");
        GlobalEvents.Fire("game-exit");

        Assert.Equal(["b"], calls);
        Assert.Equal((0, 2), (GlobalEvents.QueryValue<int>("game-camera"), GlobalEvents.QueryValue<int>("core-camera")));
    }

    [Fact]
    public void A_publisher_of_another_method_name_replaces_the_old_one_with_a_warning_until_the_bus_is_cleared()
    {
        GlobalEvents.RegisterPublisher<int>("score", new Counter(1).Value);
        // Both publishers are methods called Value, so the change of object goes without a
        // warning.
        GlobalEvents.RegisterPublisher<int>("score", new Counter(2).Value);
        Assert.Equal(2, GlobalEvents.QueryValue<int>("score"));
        Assert.Empty(logged);

        GlobalEvents.RegisterPublisher("score", () => 3);
        Assert.Equal(3, GlobalEvents.QueryValue<int>("score"));
        // Unlike event names, publisher names are told apart by case, so this finds nothing and
        // logs it.
        GlobalEvents.ClearPublisher("Score");
        GlobalEvents.Clear();

        Assert.Equal(0, GlobalEvents.QueryValue<int>("score"));
        // What follows is the name of a lambda, which the source does not set, so the check stops
        // before it.
        Assert.StartsWith("You are overwriting publisher [Value] for event [score] with [", logged[0]);
        Assert.Equal(["No such publisher Score", "No such publisher for event score"], logged[1..]);
    }

    [Fact]
    public void A_query_without_a_usable_publisher_logs_and_gives_the_default()
    {
        var owner = new SceneObject("owner");
        GlobalEvents.RegisterPublisher<int, int>("double", value => value * 2);
        GlobalEvents.RegisterPublisher<Behaviour?>("behaviour", owner.Get<Behaviour>);
        // The publisher is bound to this object, so the query must notice that it is destroyed and
        // answer null.
        owner.DestroyNow();

        Assert.Equal(6, GlobalEvents.QueryValueWithParameter<int, int>("double", 3));
        Assert.Equal(0, GlobalEvents.QueryValueWithParameter<int, int>("Double", 3));
        // The name exists but its publisher wants a parameter, which is logged in other words than
        // an unknown name.
        Assert.Equal(0, GlobalEvents.QueryValue<int>("double"));
        Assert.Null(GlobalEvents.QueryValue<Behaviour>("behaviour"));
        Assert.Equal(["No such publisher for event Double", "Theres no publisher for event double"], logged[..2]);
        Assert.Contains("has been destroyed", logged[2]);
    }

    [Fact]
    public void A_wait_consumes_the_publication_that_ends_it()
    {
        GlobalEvents.Fire("level", 1);
        // Takes the kept 1 at once and consumes it, which leaves the second wait open until 2 is
        // published. Without a token, no step of the host is needed.
        Task<int> first = GlobalEvents.Await<int>("level");
        Task<int> second = GlobalEvents.Await<int>("level");
        Assert.False(second.IsCompleted);

        GlobalEvents.Fire("level", 2);

        Assert.Equal((1, 2), (ResultOf(first), ResultOf(second)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cancelled_wait_leaves_the_next_publication_for_others(bool cancelledBeforehand)
    {
        using var cancellation = new CancellationTokenSource();
        if (cancelledBeforehand)
        {
            cancellation.Cancel();
        }

        Task<bool> wait = GlobalEvents.Await("ready", cancellation.Token);
        cancellation.Cancel();
        GlobalEvents.Fire("ready");
        host.Step();

        Assert.False(ResultOf(wait));
        // Completes at once only because the cancelled wait has left the publication in place.
        Assert.True(GlobalEvents.Await("ready").IsCompleted);
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("opened", "closed", true)]
    [InlineData("closed", "opened", false)]
    public void A_race_goes_to_the_first_event_and_resumes_in_the_next_frame(string first, string second, bool expected)
    {
        // True stands for the first name given. Both events are published before the step, and the
        // later one must not change the result.
        Task<bool> race = GlobalEvents.Await("opened", "closed", CancellationToken.None);
        GlobalEvents.Fire(first);
        GlobalEvents.Fire(second);
        Assert.False(race.IsCompleted);

        host.Step();

        Assert.Equal(expected, ResultOf(race));
    }

    [Theory]
    [InlineData(false, true, "start")]
    [InlineData(true, false, null)]
    public void A_typed_cancellable_wait_yields_the_payload_or_nothing(bool cancelled, bool completed, string? value)
    {
        using var cancellation = new CancellationTokenSource();
        Task<(bool, string?)> wait = GlobalEvents.Await<string>("stage", cancellation.Token);
        if (cancelled)
        {
            cancellation.Cancel();
        }

        GlobalEvents.Fire("stage", "start");
        Assert.False(wait.IsCompleted);
        host.Step();

        Assert.Equal((completed, value), ResultOf(wait));
        // A cancelled wait leaves "start" for this one, which then completes at once; a completed
        // wait has consumed it.
        Assert.Equal(cancelled, GlobalEvents.Await<string>("stage").IsCompleted);
    }

    [Fact]
    public void A_race_lost_at_once_leaves_its_success_wait_to_consume_the_next_publication()
    {
        GlobalEvents.Fire("closed");
        Task<bool> race = GlobalEvents.Await("opened", "closed", CancellationToken.None);
        // "closed" was already kept, so the race ends without a step. Its wait for "opened" lives
        // on and swallows the next publication, which is why the waits at the end find nothing.
        Assert.False(ResultOf(race));

        GlobalEvents.Fire("opened");
        host.Step();

        Assert.False(GlobalEvents.Await("opened").IsCompleted);
        Assert.False(GlobalEvents.Await("closed").IsCompleted);
    }

    [Fact]
    public void The_catalogue_index_lists_only_marked_groups()
    {
        string[] keys = EventConstants.GetKeys();

        Assert.Equal((230, "None"), (keys.Length, keys[0]));
        Assert.Equal("party-invite", EventConstants.GetEvent(keys[EventConstants.GetEventIndex("PARTY-INVITE")]));
        Assert.Equal("MapMaker/SELECT_MAP", keys[EventConstants.GetEventIndex("map-maker-set-gamemode")]);
        // Index 0 belongs to "None" and is also the answer for an event that is not listed.
        // Looking up an unknown key throws instead.
        Assert.Equal(0, EventConstants.GetEventIndex("shop-buy"));
        Assert.Throws<KeyNotFoundException>(() => EventConstants.GetEvent("party/invite"));
    }

    [Fact]
    public void An_owner_takes_away_only_the_handlers_bound_to_it_itself()
    {
        var owner = new Listener("owner", calls);
        var sibling = new Listener("sibling", calls);
        owner.Listen();
        sibling.Listen();
        GlobalEvents.Sub("ping", () => calls.Add("stranger"));

        GlobalEvents.UnSubAllFrom(owner);
        GlobalEvents.Fire("ping");
        GlobalEvents.Fire("echo");

        // A lambda that holds a local beside its writer is bound to an object of the compiler's, so it stays subscribed.
        Assert.Equal(["sibling", "stranger", "owner echoed", "sibling echoed"], calls);
    }

    [Fact]
    public void Two_handlers_of_one_object_have_distinct_hash_codes()
    {
        var a = new MethodDelegateWrapper(new GlobalEventSystem.BaseDelegate(A), fireOnce: false);
        var b = new MethodDelegateWrapper(new GlobalEventSystem.BaseDelegate(B), fireOnce: false);
        List<int> numbers = [];
        var typedA = new GenericMethodDelegateWrapper<int>(numbers.Add, fOnce: false);
        var typedB = new GenericMethodDelegateWrapper<int>(numbers.RemoveAt, fOnce: false);

        // Each pair shares its target, so a hash of the target alone would fail here.
        Assert.NotEqual(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(typedA.GetHashCode(), typedB.GetHashCode());
    }

    [Fact]
    public void A_subscription_without_a_handler_fails_alone_and_the_rest_still_run()
    {
        var empty = new MethodDelegateWrapper(null!, fireOnce: true);
        Assert.Equal((0, null), (empty.GetHashCode(), empty.InvocationTarget));
        Assert.ThrowsAny<Exception>(() => empty.Invoke());
        // The first call counts as the single shot even though it threw, so the second returns
        // false without trying again.
        Assert.False(empty.Invoke());

        GlobalEvents.Sub("ping", null!);
        GlobalEvents.Sub("ping", A);
        GlobalEvents.Fire("ping");
        GlobalEvents.Fire("ping");

        Assert.Equal(["a", "a"], calls);
        Assert.Equal(2, logged.Count);
    }

    [Fact]
    public void A_wait_cancelled_inside_the_publication_that_reaches_it_still_consumes_it()
    {
        using var cancellation = new CancellationTokenSource();
        // Cancels while the publication is already being delivered. The wait then reports false,
        // yet nothing is left for the next one, unlike a wait cancelled beforehand.
        GlobalEvents.Sub("ready", cancellation.Cancel);
        Task<bool> wait = GlobalEvents.Await("ready", cancellation.Token);

        GlobalEvents.Fire("ready");
        host.Step();

        Assert.False(ResultOf(wait));
        Assert.False(GlobalEvents.Await("ready").IsCompleted);
    }

    private static T ResultOf<T>(Task<T> task)
    {
        // Checked first because Result would block on an unfinished task, and the test would hang
        // instead of failing.
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result;
    }

    private void Record(LogEntry entry) => logged.Add(entry.Message);

    /// <summary>
    /// Methods rather than lambdas, since delegates made from the same method of one object are
    /// equal, and Unsub relies on that.
    /// </summary>
    private void A() => calls.Add("a");

    private void B() => calls.Add("b");

    private void C() => calls.Add("c");

    private sealed class Counter(int count)
    {
        public int Value() => count;
    }
}

/// <summary>Subscribes as a screen's controller does: a method of its own, and a lambda that holds a local beside itself.</summary>
internal sealed class Listener(string name, List<string> calls)
{
    public void Listen()
    {
        // The lambda needs this local: with only the fields of the instance it would be bound to
        // the Listener, and UnSubAllFrom would remove it too.
        string said = "echoed";
        GlobalEvents.Sub("ping", Hear);
        GlobalEvents.Sub("echo", () => calls.Add($"{name} {said}"));
    }

    private void Hear() => calls.Add(name);
}
