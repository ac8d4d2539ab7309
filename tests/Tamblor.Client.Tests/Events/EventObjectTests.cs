/*
 * Pins down how the client's event objects and workers deliver, replay and drop values. Nearly
 * every test lets its handlers write into the calls list and compares that list with the expected
 * order; xUnit makes a new instance for each case, so the list starts empty. The hooks of
 * OrvekEvents and the events of GameEvents are static, so tests that use them start them afresh
 * and clear them again at the end. Tests that depend on frames or time drive a HeadlessHost by
 * hand.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tamblor.Client.Events;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests.Events;

public sealed class EventObjectTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_template_replays_its_last_value_once_it_has_fired()
    {
        // A publication with clear set does not mark the event as fired, so the first Subscribe
        // gets no "cleared". Once "kept" has marked it, "latest" replaces the value and is
        // replayed although it has clear set too.
        var source = new EventTemplate<string>();
        source.Invoke("cleared", clear: true);
        source.Subscribe(calls.Add);
        // Two delegates made from calls.Add are equal, having the same target and method, so this
        // removes the handler added above. Otherwise "kept" and "latest" would also arrive live.
        source.Unsubscribe(calls.Add);
        source.Invoke("kept", clear: false);
        source.Invoke("latest", clear: true);
        // Listen adds a handler without a replay, which is why "latest" is recorded only once.
        source.Listen(calls.Add);
        source.Subscribe(calls.Add);

        Assert.Equal(["latest"], calls);
    }

    [Fact]
    public void A_two_value_event_replays_nothing_and_keeps_its_one_value_channel_apart()
    {
        var source = new EventTemplate<string, bool>();
        source.Invoke("early", true);
        source.Subscribe((name, on) => calls.Add($"{name} {on}"));
        source.Subscribe(calls.Add);
        // Both calls pass a string and a bool. The positional false is the second value, while the
        // argument name clear below selects the one-value channel.
        source.Invoke("late", false);
        source.Invoke("single", clear: false);

        Assert.Equal(["late False", "single"], calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_delivery_and_leaves_the_event_unfired()
    {
        var source = new EventTemplate<string>();
        source.Subscribe(_ => throw new InvalidOperationException("broken"));
        source.Subscribe(calls.Add);

        // The exception reaches the publisher before calls.Add has its turn. The event also stays
        // unfired, so the Subscribe below replays nothing although clear is false.
        Assert.Throws<InvalidOperationException>(() => source.Invoke("a", clear: false));
        source.Listen(value => calls.Add($"late {value}"));
        source.Subscribe(value => calls.Add($"replayed {value}"));

        Assert.Empty(calls);
    }

    [Fact]
    public void A_pulled_value_comes_from_the_last_source()
    {
        var data = new DataEventTemplate<string>();
        Assert.Null(data.Get());

        data.Subscribe(() => Said("first"));
        data.Subscribe(() => Said("second"));

        // Get runs the sources in the order they joined and returns the last result, so the first
        // one is called for its effects alone.
        Assert.Equal("second", data.Get());
        Assert.Equal(["first", "second"], calls);

        string Said(string value)
        {
            calls.Add(value);
            return value;
        }
    }

    [Fact]
    public void A_history_is_replayed_in_order_until_the_handler_leaves()
    {
        var source = new PersistentEventTemplate<string>();
        source.Invoke("a", clear: false);
        source.Invoke("b", clear: true);
        // TakeOne is already in the list during its replay, so it can leave after "a", and then
        // gets neither "b" nor the live "c". The clear flag of "b" does not empty the history.
        source.Subscribe(TakeOne);
        source.Subscribe(calls.Add);
        source.Invoke("c", clear: false);

        Assert.Equal(["only a", "a", "b", "c"], calls);

        void TakeOne(string value)
        {
            calls.Add($"only {value}");
            source.Unsubscribe(TakeOne);
        }
    }

    [Fact]
    public void A_two_value_history_is_replayed_before_the_handler_is_added()
    {
        var source = new PersistentEventTemplate<string, int>();
        source.Invoke("a", 1);
        source.Invoke("b", 2);
        // Here the replay comes before the adding. The handler fails on "a" and never joins, or
        // the publication of "c" would throw as well. A null handler is put up with in both the
        // replay and the delivery.
        Assert.Throws<InvalidOperationException>(() => source.Subscribe((name, _) => throw new InvalidOperationException(name)));
        source.Subscribe((name, number) => calls.Add($"{name}{number}"));
        source.Subscribe(null!);
        source.Invoke("c", 3);

        Assert.Equal(["a1", "b2", "c3"], calls);
    }

    [Fact]
    public void A_publication_during_a_replay_is_delivered_live_and_ends_the_replay()
    {
        var source = new PersistentEventTemplate<string>();
        source.Invoke("a", clear: false);
        source.Subscribe(null!);

        // Republish is in the list before its replay starts, so "b" reaches it live, from inside
        // the call for "a". That publication also changes the history being replayed, which ends
        // Subscribe with an exception and keeps "b" from coming twice. The handler stays
        // subscribed and still hears "c".
        Assert.Throws<InvalidOperationException>(() => source.Subscribe(Republish));
        source.Invoke("c", clear: false);

        Assert.Equal(["a", "b", "c"], calls);

        void Republish(string value)
        {
            calls.Add(value);
            if (value == "a")
            {
                source.Invoke("b", clear: false);
            }
        }
    }

    [Fact]
    public void A_handler_that_joins_and_leaves_before_any_delivery_keeps_nothing_of_its_owner()
    {
        var source = new SmartEvent<bool>();
        // Changes wait in a queue until the next delivery. No delivery follows here, so the event
        // must drop the matching pair by itself, or the queue would keep the owner alive.
        var owner = JoinAndLeave(source);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(owner.IsAlive);

        // Leaving still waits for the next delivery once the handler is in the list.
        var kept = new Owner(calls);
        source += kept.Hear;
        source.Invoke(true);
        // Leaving, joining and leaving again adds up to leaving, so the second publication reaches
        // nobody.
        source -= kept.Hear;
        source += kept.Hear;
        source -= kept.Hear;
        source.Invoke(false);
        Assert.Equal(["True"], calls);
    }

    /// <summary>
    /// Not inlined, so that the local owner is gone with this frame. Inlined, it might still count
    /// as a reference in the test's own frame when the collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference JoinAndLeave(SmartEvent<bool> source)
    {
        var owner = new Owner([]);
        source += owner.Hear;
        source -= owner.Hear;
        return new WeakReference(owner);
    }

    [Fact]
    public void A_smart_event_with_a_value_drops_a_failing_handler_and_goes_on()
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

        // The failure does not reach the publisher. The same delegate added twice is kept once, so
        // "a" is recorded once; the handler that joined during this delivery first hears "b", and
        // the failing one is gone by then.
        source.Invoke("a");
        source.Invoke("b");

        Assert.Equal(["failing", "a", "b", "late b"], calls);
    }

    [Fact]
    public void A_smart_event_applies_changes_at_its_next_delivery_and_passes_a_failure_on()
    {
        var source = new SmartEvent();
        // The delegates are held in variables because a handler can only be removed through an
        // equal delegate, and two lambdas written alike are not equal.
        SmartEvent.Handler first = () => calls.Add("first");
        SmartEvent.Handler last = () => calls.Add("last");
        SmartEvent.Handler late = () => calls.Add("late");
        source += first;
        source += () =>
        {
            calls.Add("failing");
            source -= last;
            source += late;
            throw new InvalidOperationException();
        };
        source += last;
        source += first;

        // Unlike the event with a value, this one passes the failure on, and "last" is not
        // reached. The failing handler is dropped all the same, so the second delivery runs
        // "first" and then "late".
        Assert.Throws<InvalidOperationException>(source.Invoke);
        source.Invoke();
        source -= first;
        source.Invoke();
        // A handler that rejoins goes to the end, so the last delivery gives "late" before
        // "first".
        source += first;
        source.Invoke();

        Assert.Equal(["first", "failing", "first", "late", "late", "late", "first"], calls);
    }

    [Fact]
    public void Frame_hooks_run_once_in_order_and_outlive_a_failing_handler()
    {
        using var host = new HeadlessHost();
        OrvekEvents.Reset();
        // Hooked up in reverse, so that the recorded order can only come from the frame itself.
        OrvekEvents.onFinalUpdate += () => calls.Add("final");
        OrvekEvents.onPostLateUpdate += () => calls.Add("post");
        OrvekEvents.onLateUpdate += () => throw new InvalidOperationException();
        OrvekEvents.onLateUpdate += () => calls.Add("late");
        OrvekEvents.onUpdate += () => calls.Add("update");
        OrvekEvents.Init();
        // A second Init must not hook up again, or "update" would be recorded twice a frame.
        OrvekEvents.Init();

        // The first frame records "update" and stops at the failing late hook, which is dropped.
        // The second runs all four.
        host.Step(2);
        OrvekEvents.Reset();

        Assert.Equal(["update", "update", "late", "post", "final"], calls);
    }

    [Fact]
    public void A_late_hook_can_join_a_later_one_of_the_same_frame_and_an_emptied_hook_is_skipped()
    {
        using var host = new HeadlessHost();
        OrvekEvents.Reset();
        OrvekEvents.onLateUpdate += JoinFinal;
        OrvekEvents.onPostLateUpdate = null!;
        OrvekEvents.Init();

        // The final hook joins during the late one and still runs in that frame, giving "late",
        // "final"; the second frame adds "final" alone.
        host.Step(2);
        OrvekEvents.Reset();

        Assert.Equal(["late", "final", "final"], calls);

        void JoinFinal()
        {
            calls.Add("late");
            OrvekEvents.onLateUpdate -= JoinFinal;
            OrvekEvents.onFinalUpdate += () => calls.Add("final");
        }
    }

    [Fact]
    public void Nothing_of_one_match_reaches_the_next()
    {
        GameEvents.Init();
        GameEvents.OnPreGameOver.AddListener(() => calls.Add("old listener"));
        GameEvents.onRoundEnd.Invoke(1, 1);

        // Init drops both the listener and the kept round 1, so only what is published after it
        // can be seen below.
        GameEvents.Init();
        GameEvents.OnPreGameOver.Invoke();
        GameEvents.onRoundEnd.Invoke(2, 3);
        GameEvents.onRoundEnd.Subscribe((round, team) => calls.Add($"{round} {team}"));
        GameEvents.Init();

        Assert.Equal(["2 3"], calls);
    }

    [Fact]
    public void A_new_match_empties_the_match_callables_but_keeps_the_entity_lookup()
    {
        // Init leaves GetEntity alone, so the test has to put the former lookup back itself, even
        // when an assertion fails.
        Func<ushort, GameEntity?>? before = GameEvents.GetEntity;
        Func<ushort, GameEntity?> lookup = _ => null;
        try
        {
            GameEvents.GetEntity = lookup;
            GameEvents.GetCell = _ => null;
            GameEvents.OnAimIndicatorState = (_, _) => { };
            GameEvents.OnAimIndicatorInput = _ => { };
            GameEvents.OnLocalEndGameResult = () => { };

            GameEvents.Init();

            Assert.Same(lookup, GameEvents.GetEntity);
            Assert.Null(GameEvents.GetCell);
            Assert.Null(GameEvents.OnAimIndicatorState);
            Assert.Null(GameEvents.OnAimIndicatorInput);
            Assert.Null(GameEvents.OnLocalEndGameResult);
        }
        finally
        {
            GameEvents.GetEntity = before;
        }
    }

    [Fact]
    public void A_late_subscriber_gets_what_each_kind_of_match_event_keeps()
    {
        GameEvents.Init();
        // The three events keep different amounts: sudden death its last value, round start its
        // whole history, and the end of the game nothing.
        GameEvents.OnSuddenDeath.Invoke(1, clear: false);
        GameEvents.OnSuddenDeath.Invoke(2, clear: false);
        GameEvents.onRoundStart.Invoke(1, clear: false);
        GameEvents.onRoundStart.Invoke(2, clear: false);
        GameEvents.OnPreGameOver.Invoke();

        GameEvents.OnSuddenDeath.Subscribe(value => calls.Add($"sudden death {value}"));
        GameEvents.onRoundStart.Subscribe(round => calls.Add($"round {round}"));
        GameEvents.OnPreGameOver.AddListener(() => calls.Add("game over"));
        GameEvents.Init();

        Assert.Equal(["sudden death 2", "round 1", "round 2"], calls);
    }

    [Fact]
    public void A_new_movement_controller_starts_its_events_afresh_and_they_replay_to_a_late_subscriber()
    {
        GameEvents.Init();
        var walking = new Standing("walking");
        var gliding = new Standing("gliding");
        // Set before the controller exists, so it belongs to the events that the constructor
        // replaces and must not show up below.
        MovementController.Set(gliding);
        var controller = new MovementController(walking);
        MovementController.Set(gliding);
        MovementController.Reset();

        GameEvents.OnMovementControllerChanged.Subscribe(way => calls.Add($"{way}"));
        GameEvents.OnMovementControllerReset.Subscribe(way => calls.Add($"reset {way}"));
        GameEvents.Init();

        Assert.Same(walking, controller.Active);
        // Reset returns to the controller given at construction without publishing a change. Its
        // own event carries neither controller, as a name would follow "reset ".
        Assert.Equal(["gliding", "reset "], calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_timed_worker_runs_when_due_and_does_not_catch_up(bool repeatable, int runs)
    {
        using var host = new HeadlessHost();
        var worker = new TimedActionWorker<string>(calls.Add, "run", timeOut: 1, repeatable);
        Assert.True(worker.TryWork());

        // The first step passes the limit of 1 and runs the action at 3.5, after which a worker
        // that does not repeat answers false. A repeating one counts again from that late run: 4.0
        // is too early, 4.6 is past 4.5, which makes two runs.
        foreach (double seconds in new[] { 3.5, 0.5, 0.6 })
        {
            host.Advance(seconds);
            Assert.Equal(repeatable, worker.TryWork());
        }

        Assert.Equal(runs, calls.Count);
    }

    [Fact]
    public void A_cancelled_timed_worker_never_runs_but_a_cancelled_untimed_one_still_does()
    {
        using var host = new HeadlessHost();
        // With a limit of 0 it would be due at once, so only the cancelling can keep it from
        // running.
        var timed = new TimedActionWorker(() => calls.Add("timed"), timeOut: 0, repeatable: true);
        var untimed = new ActionWorker(() => calls.Add("untimed"));
        timed.Cancel();
        untimed.Cancel();

        Assert.Equal((false, true), (timed.TryWork(), untimed.TryWork()));
        Assert.Equal(["untimed"], calls);
    }

    [Fact]
    public void A_worker_handed_a_value_takes_only_its_own_type_and_keeps_the_stored_one()
    {
        var worker = new ActionWorker<object>(value => calls.Add($"{value}"), "stored");
        worker.Invoke("given");
        worker.SetValue("set");
        worker.TryWork();
        var numbers = new ActionWorker<long>(value => calls.Add($"{value}"), 1);
        numbers.Invoke(2L);

        // The literal 3 is an Int32 and is refused rather than widened, while 2L has the exact
        // type.
        var refused = Assert.Throws<Exception>(() => numbers.Invoke(3));
        Assert.Equal("Invalid type System.Int32 for System.Int64 in ActionWorker<System.Int64>.Invoke", refused.Message);
        Assert.Equal(["given", "set", "2"], calls);
    }

    [Fact]
    public void A_bound_action_runs_only_when_it_was_built_with_one()
    {
        default(StatefulAction<string>).Execute();
        new StatefulAction<string>(calls.Add, "bound").Execute();

        Assert.Equal(["bound"], calls);
    }

    [Theory]
    [InlineData(typeof(SmartEvent), typeof(SmartEvent.Handler))]
    [InlineData(typeof(SmartEvent<int>), typeof(Action<int>))]
    public void A_smart_event_keeps_its_handlers_list_set_and_change_queue_itself(Type eventType, Type handlerType)
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        Type action = eventType.GetNestedType("HandlerAction", BindingFlags.NonPublic)!;
        Type kind = eventType.GetNestedType("HandlerActionType", BindingFlags.NonPublic)!;
        // A type nested in a generic one is found in its open form, so it has to be closed with
        // the same arguments before it can be compared with the field types.
        if (eventType.IsGenericType)
        {
            action = action.MakeGenericType(eventType.GenericTypeArguments);
            kind = kind.MakeGenericType(eventType.GenericTypeArguments);
        }

        Assert.True(action.IsValueType);
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(kind));
        Assert.Equal([("Add", 0), ("Remove", 1)], Enum.GetValues(kind).Cast<object>().Select(value => (value.ToString()!, (int)value)));
        Assert.Equal([("handler", handlerType), ("type", kind)],
            action.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => (field.Name, field.FieldType)));
        Assert.Equal(
            [("handlers", typeof(List<>).MakeGenericType(handlerType)), ("handlerSet", typeof(HashSet<>).MakeGenericType(handlerType)),
                ("actions", typeof(Queue<>).MakeGenericType(action))],
            eventType.GetFields(Private).Where(field => field.IsInitOnly).Select(field => (field.Name, field.FieldType)));
    }

    /// <summary>
    /// Takes no steps; its name as text tells the tests which controller an event carried.
    /// </summary>
    private sealed class Standing(string name) : IEntityMovementController
    {
        public EntityMovementStep Step(in EntityInput entityInput, Vector3 position) => default;

        public override string ToString() => name;
    }

    private sealed class Owner(List<string> calls)
    {
        public void Hear(bool value) => calls.Add($"{value}");
    }
}
