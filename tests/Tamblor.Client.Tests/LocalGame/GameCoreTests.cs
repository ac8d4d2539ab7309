/*
 * Runs a small game core against a headless host and checks the order in which it starts, ticks,
 * feeds and tears down its systems. A test names its systems through With, calls Begin and then
 * steps the host; the nested systems write what happens to them into the core's Calls list.
 * Assertions often compare that whole list, so both order and absence count. Events, the tick rate
 * and log subscriptions are global state, which is why the constructor prepares them and Dispose
 * puts them back.
 */
using Tamblor.Client.Events;
using Tamblor.Client.LocalGame;
using Tamblor.Common.Game;
using Tamblor.Common.Logging;

namespace Tamblor.Client.Tests.LocalGame;

public sealed class GameCoreTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = [];
    private readonly Level core = new();

    public GameCoreTests()
    {
        OrvekEvents.Reset();
        OrvekEvents.Init();
        GameLog.Written += Record;
        // Slightly longer than one tick of about 0.033 s, so each host step gives one tick. Tests
        // that expect "Plain 2" after two steps rely on this.
        host.Clock.FrameLength = TimeSpan.FromSeconds(0.034);
    }

    private List<string> Calls => core.Calls;

    public void Dispose()
    {
        // Some tests have destroyed the core already, so Destroy has to bear a second call.
        core.Destroy();
        GameLog.Written -= Record;
        OrvekEvents.Reset();
        GameTime.TickRate = GameTime.DefaultTickRate;
        host.Dispose();
    }

    [Fact]
    public void Systems_run_by_their_priority_for_each_contract_and_then_in_the_order_required()
    {
        core.With<Last>().With<Plain>().With<First>().With<Last>().Begin();
        host.Step();

        // Last was required twice but starts and ticks once. Starts follow the order of the With
        // calls, while ticks follow priority.
        Assert.Equal(["start Last", "start Plain", "start First", "First 1", "Plain 1", "Last 1"], Calls);
        // Once the core has begun, no further system can be required.
        Assert.Throws<InvalidOperationException>(core.With<Watcher>);
    }

    [Fact]
    public void Ticks_follow_unscaled_time_and_advance_the_clock_and_timers()
    {
        core.With<TimedEventMultiplexerSystem>().Begin();
        var timers = core.GetHandle<ITimedEventProvider>();
        timers.GetTimer<ITimedEventHandler>("gameUpdate").Schedule(Calls.Add, "real time", 0.5f);
        timers.GetTimer<ITimedEventHandler>("update").Schedule(Calls.Add, "scaled time", 0.5f);
        // Stops scaled time, so the "update" timer never reaches its half second while ticks and
        // the "gameUpdate" timer go on.
        Time.Scale = 0;
        host.Clock.FrameLength = TimeSpan.FromSeconds(0.101);

        host.Step(10);

        // Ten frames of 0.101 s make 1.01 s, but the game clock moves in whole ticks only and so
        // reads 1, with the remaining 0.01 s still waiting.
        Assert.Equal(1f, GameTime.time, 0.001f);
        Assert.Equal(["real time"], Calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_initialiser_holds_back_every_start(bool destroyedMeanwhile, int starts)
    {
        core.With<Plain>().With<SlowLoader>().Begin();
        // Plain has nothing to load, yet it too must wait until SlowLoader's delay is over.
        Assert.Empty(Calls);
        if (destroyedMeanwhile)
        {
            core.Destroy();
        }

        host.Advance(1);

        // SlowLoader inherits Plain's notes under its own name, so only the exact text is counted.
        // A core destroyed during the wait must not start its systems when the delay ends.
        Assert.Equal(starts, Calls.Count(call => call == "start Plain"));
    }

    [Fact]
    public void A_core_left_while_starting_never_starts_nor_ticks()
    {
        // The rate is global, so it is read before Begin to show that an abandoned start leaves it
        // alone.
        byte tickRate = GameTime.TickRate;
        core.LeaveWhileStarting = true;
        core.With<Plain>().Begin();

        host.Step(3);

        Assert.Empty(Calls);
        Assert.Equal(tickRate, GameTime.TickRate);
    }

    [Fact]
    public void Frames_turn_into_whole_ticks_and_what_is_left_waits_for_the_next_frame()
    {
        core.With<Framed>().Begin();
        // With ticks of about 0.033 s, 0.05 s gives tick 1 and leaves 0.017. Adding 0.02 makes
        // 0.037, enough for tick 2, and leaves 0.003. Adding 0.5 then gives fifteen more, ticks 3
        // to 17. OnUpdate runs once per frame, after that frame's ticks.
        foreach (double seconds in new[] { 0.05, 0.02, 0.5 })
        {
            host.Clock.FrameLength = TimeSpan.FromSeconds(seconds);
            host.Step();
            Calls.Add("|");
        }

        Assert.Equal(
            ["start Framed", "Framed 1", "frame", "|", "Framed 2", "frame", "|", .. Enumerable.Range(3, 15).Select(tick => $"Framed {tick}"), "frame", "|"],
            Calls);
    }

    [Fact]
    public void Leaving_stops_every_system_past_a_failing_one_and_destroys_each_member_once()
    {
        core.With<Watcher>().With<Stubborn>().With<Plain>().Begin();
        core.Create(new Tag(), new Health(1));
        // Without a Tag this entity, id 1, belongs to neither Watcher nor Stubborn.
        core.Create(new Health(2));
        var warnings = new List<string>();
        void Warned(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Warning)
            {
                warnings.Add(entry.Message);
            }
        }

        GameLog.Written += Warned;
        try
        {
            core.Destroy();
        }
        finally
        {
            GameLog.Written -= Warned;
        }

        // Stubborn throws while stopping, yet the removals still run. Entity 0 belongs to two
        // systems and is told to both, but is destroyed once; entity 1, a member of none, is
        // neither reported nor counted in the warning below.
        Assert.Equal(["start Plain", "added 0 with 1", "stop Stubborn", "removed 0 with 1", "Stubborn lost 0", "destroyed 0"], Calls);
        Assert.Equal(["Error stopping system Stubborn: stuck"], errors);
        Assert.Equal(["Unloaded 1 entities and 3 systems"], warnings);
    }

    [Fact]
    public void A_creation_past_the_stores_capacity_is_refused_by_the_store_and_hands_out_no_id()
    {
        core.With<Plain>().Begin();
        // Entities without data take up ids as well, so this uses up all of them.
        for (int i = 0; i < ECSCore.MaxEntityCount; i++)
        {
            core.Create();
        }

        Assert.Throws<IndexOutOfRangeException>(() => core.Create(new Tag()));
        Assert.Equal(ECSCore.MaxEntityCount, core.GetEntityCount());
    }

    [Fact]
    public void Queued_requests_apply_in_a_fixed_order()
    {
        core.With<Watcher>().Begin();
        var entity = core.Create(new Tag());
        // The requests are queued in roughly the reverse of the order in which they must apply, so
        // plain first-in, first-out handling would fail the test.
        core.RemoveEntityData<Health>(entity);
        core.SetEntityData(entity, new Health(1));
        core.SetEntityData(entity, new Health(2));
        core.CreateEntityDeferred([new Tag(), new Health(9)], created => Calls.Add($"created {created}"));
        core.RaiseEntityEvent(entity, new Hit());
        core.RaiseSystemEvent(new Horn());
        Assert.Empty(Calls);

        host.Step();
        // System events go first, then entity events, creations, data changes and removals. The
        // first Health makes entity 0 a member, the second only replaces the value without another
        // add, and the removal therefore sees 2.
        Assert.Equal(["horn", "hit 0", "added 1 with 9", "created ENTITY#1", "added 0 with 1", "removed 0 with 2"], Calls);
        Assert.False(core.TryGetData<Health>(entity, out _));

        Calls.Clear();
        host.Step();
        // The horn handler raised this hit while the queues were being worked off, so it waits for
        // the next step. It is delivered although no entity 7 was created.
        Assert.Equal(["hit 7"], Calls);
    }

    [Fact]
    public void Requests_for_a_destroyed_entity_do_not_reach_the_next_holder_of_its_id()
    {
        core.With<Watcher>().Begin();
        var old = core.Create(new Tag(), new Health(1));
        core.SetEntityData(old, new Health(2));
        core.RemoveEntityData<Tag>(old);
        core.DestroyEntityDeferred(old);
        // Frees the id at once, while three requests for it are still queued; the one below comes
        // after the entity is gone.
        core.DestroyNow(old);
        core.SetEntityData(old, new Health(3));
        core.CreateEntityDeferred([new Tag()]);

        host.Step();

        // The new entity gets the same id, and creations apply before data changes. Had the stale
        // requests been matched by id alone, they would have taken its Tag, given it Health or
        // destroyed it.
        Assert.True(core.TryGetData<Tag>(old, out _));
        Assert.False(core.TryGetData<Health>(old, out _));
        Assert.Equal(1, core.GetEntityCount());
    }

    [Fact]
    public void The_core_goes_on_after_a_double_destruction_or_a_failing_callback()
    {
        core.With<Plain>().Begin();
        Entity[] entities = [core.Create(), core.Create()];
        core.CreateEntityDeferred([], _ => throw new InvalidOperationException("broken"));
        core.DestroyEntityDeferred(entities[0]);
        core.DestroyEntityDeferred(entities[0]);
        core.DestroyEntityDeferred(entities[1]);

        host.Step(2);

        Assert.Equal(["start Plain", "Plain 1", "destroyed 0", "destroyed 1", "Plain 2"], Calls);
        // Creations come before destructions, so the broken callback is logged first. The second
        // destruction of entity 0 is logged and skipped, and the tick after it still runs.
        Assert.Equal(["broken", "Entity ENTITY#0 already destroyed... watch what you are doing"], errors);
        // Freed ids are reused last in, first out: 0 and then 1 were given back, so 1 is handed
        // out first.
        Assert.Equal([entities[1], entities[0]], [core.Create(), core.Create()]);
    }

    [Fact]
    public void Provided_data_is_set_at_once_and_changed_in_place()
    {
        core.With<Watcher>().Begin();
        var entity = core.Create(new Tag());
        Assert.Throws<InvalidOperationException>(() => core.GetDataUnsafe<Health>(entity));

        // No value is passed, so the core asks Watcher, the provider for Health, and gets 100
        // points. No step is needed: the entity becomes a member at once.
        core.CreateEntityData<Health>(entity);
        core.ForEachIterator(core.GetHandle<Watcher>(), 5);
        // The removal note reads the data through the store, so 105 there proves that the
        // iteration changed the stored value and not a copy.
        core.Destroy();

        Assert.Equal(["added 0 with 100", "removed 0 with 105", "destroyed 0"], Calls);
    }

    [Fact]
    public void Dependencies_are_wired_before_they_start()
    {
        core.Begin();

        // The test registers neither handle itself. TimersAtStart keeps what Timers held when
        // OnSafeStart ran, so it would be null had the wiring come later.
        Assert.Same(core.GetHandle<TimeManager>(), core.GetHandle<Service>().TimersAtStart);
        Assert.Throws<InvalidOperationException>(core.GetHandle<Watcher>);
    }

    [Fact]
    public void A_handle_asked_for_by_an_interface_is_found_once_with_a_warning_and_kept_under_both()
    {
        core.Begin();
        List<string> warnings = [];
        void Warned(Log entry)
        {
            if (entry.type == LogType.Warning)
            {
                warnings.Add(entry.message);
            }
        }

        Log.onLog += Warned;
        var service = new Queue<int>();
        try
        {
            core.SetHandle(service);
            // The queue is registered under its own type only. The first request finds it by its
            // interface, warns and registers it there too; the second finds that entry and stays
            // silent.
            Assert.Same(service, core.GetHandle<IReadOnlyCollection<int>>());
            Assert.Same(service, core.GetHandle<IReadOnlyCollection<int>>());
            // Setting null for the interface leaves the entry under the concrete type in place.
            core.SetHandle<IReadOnlyCollection<int>>(null);
            Assert.Same(service, core.GetHandle<Queue<int>>());
        }
        finally
        {
            Log.onLog -= Warned;
        }

        // Other warnings may be logged as well, so only those about handles are counted, and there
        // must be exactly one.
        Assert.Equal("Handle <size=24>Queue`1</size> should be registered as <size=24>IReadOnlyCollection`1</size> -- will implicitly register..",
            Assert.Single(warnings, line => line.StartsWith("Handle", StringComparison.Ordinal)));
        Assert.Equal($"Game-Core has no handle of type {typeof(Watcher).FullName} implemented",
            Assert.Throws<InvalidOperationException>(core.GetHandle<Watcher>).Message);
    }

    [Fact]
    public void A_composition_asks_for_the_component_types_among_its_fields_and_for_nothing_else()
    {
        core.With<AnyEntity>().With<TagOnly>().With<TaggedSystem>().Begin();
        core.Create(new Tag());
        core.Create(new Health(1));

        // Entity 1 has no Tag, so only AnyEntity, which asks for nothing, takes it.
        Assert.Equal(["AnyEntity 0", "TagOnly 0", "TaggedSystem 0", "AnyEntity 1"], Calls);
    }

    [Fact]
    public void The_start_payload_is_given_back_only_as_its_own_type()
    {
        core.Begin();

        Assert.Equal(new GameStartParameters(), core.GetInitializationData<GameStartParameters>());
        // The type must match exactly: even object, to which the payload would convert, is
        // refused.
        Assert.Throws<InvalidCastException>(core.GetInitializationData<object>);
        Assert.Throws<InvalidCastException>(core.GetInitializationData<IGameCreationPayloadContainer>);

        // The record answers for itself too, with a copy of its own.
        var payload = new GameStartParameters { displayName = "Pip" };
        Assert.Equal("Pip", payload.GetPayloadAsData<GameStartParameters>().displayName);
        Assert.Throws<InvalidCastException>(payload.GetPayloadAsData<object>);
    }

    private void Record(LogEntry entry)
    {
        // An exception's own message takes precedence over the entry's text, so a failing callback
        // is recorded as "broken".
        if (entry.Severity >= LogSeverity.Error)
        {
            errors.Add(entry.Exception?.Message ?? entry.Message);
        }
    }

    [Fact]
    public void A_propagator_hands_each_subscription_its_own_copy_and_refuses_a_wrong_listener()
    {
        var propagator = new SystemSystemEventPropagator<Score>();
        var first = new ScoreListener();
        var second = new ScoreListener();
        propagator.Subscribe(first);
        propagator.Subscribe(second);
        // A second subscription of the same listener counts separately, so it gets the first score
        // twice.
        propagator.Subscribe(first);

        propagator.Propagate(new Score(1));
        // Takes away one of the two subscriptions, which is why the score of 5 still reaches this
        // listener, once.
        propagator.Unsubscribe(first);
        propagator.Propagate(new Score(5));

        Assert.Equal([1, 1, 5], first.Seen);
        Assert.Equal([1, 5], second.Seen);
        Assert.Throws<InvalidCastException>(() => propagator.Propagate(new Horn()));
        // Subscribing does not check the listener; the mismatch only comes to light when something
        // is propagated.
        propagator.Subscribe(new Watcher());
        var refused = Assert.Throws<InvalidOperationException>(() => propagator.Propagate(new Score(2)));
        Assert.Equal("INVALID LISTENER - Watcher for type Score", refused.Message);
    }

    private record struct Health(int Points) : IEntityComponentData;

    /// <summary>
    /// As a composition this asks for Health alone, since an int field is no component.
    /// </summary>
    private record struct Living(Health Health, int NotAComponent);

    private struct Tag : IEntityComponentData;

    private struct Horn : ISystemEventData;

    private struct Hit : IEntityEventData;

    private record struct Score(int Points) : ISystemEventData;

    private sealed class ScoreListener : ISystemEventListener<Score>
    {
        public List<int> Seen { get; } = [];

        // A listener that changes its copy must not change what the next one sees.
        public void OnSystemEvent(Score data)
        {
            Seen.Add(data.Points);
            data.Points += 10;
        }
    }

    private sealed class Service : ISystemDependency
    {
        public TimeManager? Timers { get; set; }

        public TimeManager? TimersAtStart { get; private set; }

        public void OnSafeStart() => TimersAtStart = Timers;
    }

    private sealed class Level : GameCore
    {
        public List<string> Calls { get; } = [];

        public bool LeaveWhileStarting { get; set; }

        public Level With<T>()
            where T : IGameSystem
        {
            Require<T>();
            return this;
        }

        public void Begin()
        {
            // Must come before Start, because systems write their start notes through this handle.
            SetHandle(Calls);
            Start(new GameStartParameters());
        }

        public Entity Create(params IEntityComponentData[] data) => CreateEntityNow(data);

        public void DestroyNow(Entity entity) => DestroyEntityNow(entity);

        protected override void OnStarting()
        {
            if (LeaveWhileStarting)
            {
                // Destroys the core from inside its own Start, the case in which no system may
                // start afterwards.
                Destroy();
            }
        }

        protected override void OnEntityDestroyed(Entity entity) => Calls.Add($"destroyed {entity.id}");

        protected override void OnDestroyed()
        {
        }
    }

    private abstract class Recorder : BaseSystem
    {
        /// <summary>
        /// Looks the list up through the context on each call, so a system can take notes only once
        /// it has been given a context.
        /// </summary>
        protected void Note(string call) => Context.GetHandle<List<string>>().Add(call);
    }

    private class Plain : Recorder, IGameTickUpdateable
    {
        /// <summary>
        /// GetType gives the run-time type, so derived systems such as First and Framed record
        /// under their own names without overriding anything.
        /// </summary>
        public void OnGameTickUpdate(uint tickId, float deltaTime) => Note($"{GetType().Name} {tickId}");

        protected override void OnStart() => Note($"start {GetType().Name}");
    }

    private sealed class Framed : Plain, IUpdateable
    {
        public void OnUpdate() => Note("frame");
    }

    private sealed class Stubborn : Recorder, IEntityWithDataSystem<Tag>
    {
        public void OnAdded(Entity entity)
        {
        }

        public void OnRemoved(Entity entity) => Note($"Stubborn lost {entity.id}");

        protected override void OnStart()
        {
        }

        protected override void OnStop()
        {
            // Noted before the throw, so the list proves that the stop was reached.
            Note("stop Stubborn");
            throw new InvalidOperationException("stuck");
        }
    }

    private abstract class Adder : Recorder, IEntityCompositionSystem
    {
        public void OnAdded(Entity entity) => Note($"{GetType().Name} {entity.id}");

        public void OnRemoved(Entity entity)
        {
        }

        protected override void OnStart()
        {
        }
    }

    // A component type has no component-typed fields, so as a composition it asks for nothing.
    private sealed class AnyEntity : Adder, IEntityWithCompositionSystem<Health>;

    // Only a field that holds a component record counts, not one typed by the marker.
    private sealed class TagOnly : Adder, IEntityWithCompositionSystem<(Tag, IEntityComponentData)>;

    private sealed class TaggedSystem : EntitySystem<Tag>
    {
        /// <summary>
        /// This one does not derive from Recorder and so fetches the list itself.
        /// </summary>
        public override void OnAdded(Entity entity) => Context.GetHandle<List<string>>().Add($"{GetType().Name} {entity.id}");
    }

    /// <summary>
    /// The priority holds for the tick contract only; starting still follows the order in which
    /// systems were required.
    /// </summary>
    [Priority(typeof(IGameTickUpdateable), int.MaxValue)]
    private sealed class First : Plain;

    [Priority(typeof(IGameTickUpdateable), int.MinValue)]
    private sealed class Last : Plain;

    private sealed class SlowLoader : Plain, IAsyncInitializer
    {
        public Task InitializeAsync(ICoreContext context) => Time.Delay(200);
    }

    /// <summary>
    /// Membership needs both a Tag and, through Living, a Health. That is what lets OnAdded and
    /// OnRemoved read Health without checking, and it requires that a removed entity's data is
    /// still there when OnRemoved runs.
    /// </summary>
    private sealed class Watcher : Recorder, IEntityWithDataSystem<Tag>, IEntityWithCompositionSystem<Living>, IEntityDataProvider<Health>,
        IEntityCompositionIterator<int>, ISystemEventListener<Horn>, IEntityEventListener<Hit>
    {
        public void OnAdded(Entity entity) => Note($"added {entity.id} with {Context.GetDataUnsafe<Health>(entity).Points}");

        public void OnRemoved(Entity entity) => Note($"removed {entity.id} with {Context.GetDataUnsafe<Health>(entity).Points}");

        public Health CreateDataForEntity(Entity entity) => new(100);

        /// <summary>
        /// Adds through the reference that GetDataUnsafe returns, so the stored value itself
        /// changes.
        /// </summary>
        public void Iterate(Entity entity, int state) => Context.GetDataUnsafe<Health>(entity).Points += state;

        public void OnEntityEvent(Entity entity, Hit data) => Note($"hit {entity.id}");

        public void OnSystemEvent(Horn data)
        {
            Note("horn");
            Context.RaiseEntityEvent(7, new Hit());
        }

        /// <summary>
        /// Registers the system under its own type, so that a test can fetch it with GetHandle.
        /// </summary>
        protected override void OnStart() => Context.SetHandle(this);
    }
}
