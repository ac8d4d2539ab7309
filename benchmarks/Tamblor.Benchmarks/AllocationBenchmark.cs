/*
 * Runs three workloads that stand for per-tick work and fails if the current thread allocates a
 * single byte once warm. Publishing fires global events, SharedClock drives the static clock,
 * delayed actions and trajectories, and LocalCore steps a headless host with a small level in it.
 * Each one sets up its state first, then hands Measure a delegate to repeat and a check that the
 * work left a trace. Body, Level and TravelSystem are the minimal subjects whose changed state
 * those checks read.
 */
using System.Diagnostics;
using Tamblor.Client.Events;
using Tamblor.Client.LocalGame;
using Tamblor.Common.Game;

namespace Tamblor.Benchmarks;

/// <summary>Shows that the work done on every tick allocates nothing once it is warm.</summary>
internal sealed class AllocationBenchmark : IBenchmark
{
    private const int WarmUpRuns = 2_000;
    private const int MeasuredRuns = 10_000;
    private const int HandlerCount = 10;
    private const int MoverCount = 100;
    private const int EntityCount = 1_000;
    /// <summary>
    /// Used as delay and as duration, so that the entries stay pending through the 12,000 runs
    /// instead of finishing partway.
    /// </summary>
    private const float LongerThanTheRun = 100_000;

    public string Name => "allocation";

    /// <summary>
    /// The single &amp; does not short-circuit, so a failed measurement still lets the later ones
    /// run and print their rows.
    /// </summary>
    public bool Run(string[] arguments) => Publishing() & SharedClock() & LocalCore();

    private static bool Publishing()
    {
        Body[] bodies = [.. Enumerable.Range(0, HandlerCount).Select(_ => new Body())];
        foreach (var body in bodies)
        {
            GlobalEvents.Sub("nudge", body.Nudge);
            GlobalEvents.Sub<Vector3>("place", position => body.Position = position);
        }

        return Measure($"Publish with and without a value to {HandlerCount} handlers", () =>
        {
            GlobalEvents.Fire("place", Vector3.One);
            GlobalEvents.Fire("nudge");
        }, () => bodies[0].Position != Vector3.Zero);
    }

    private static bool SharedClock()
    {
        GameTime.Start();
        Body[] bodies = [.. Enumerable.Range(0, MoverCount).Select(_ => new Body())];
        foreach (var body in bodies)
        {
            DynamicAction.Do(body.Nudge, LongerThanTheRun);
            DynamicAction.DoEvery(body.Nudge, 1);
            Trajectory.SetTrajectory(body, new TrajectoryTowardsParabola(Vector3.Zero, Vector3.One), LongerThanTheRun);
        }

        var passed = Measure($"Shared clock, {2 * MoverCount} delayed actions, {MoverCount} trajectories", static () =>
        {
            GameTime.Update();
            Trajectory.Update();
            DynamicAction.Update(GameTime.GameTick);
        }, () => bodies[0].Position != Vector3.Zero);

        // These registries are static, so entries left in them would outlive this method and keep
        // referring to its bodies.
        DynamicAction.InvalidateAll();
        Trajectory.Clear();
        return passed;
    }

    private static bool LocalCore()
    {
        using var host = new HeadlessHost();
        // One frame lasts one tick, so that a step of the host stands for one tick of the core.
        host.Clock.FrameLength = TimeSpan.FromSeconds(1.0 / GameCore.TicksPerSecond);
        OrvekEvents.Init();
        var level = new Level();
        level.Start(new GameStartParameters());
        return Measure(
            $"Frame with a local core tick over {EntityCount} entities",
            host.Step,
            () => level.TryGetData(EntityCount - 1, out Travel travel) && travel.Bounces > 0);
    }

    private static bool Measure(string label, Action work, Func<bool> hadEffect)
    {
        Repeat(work, WarmUpRuns);
        var start = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(work, MeasuredRuns);
        // Read before the timing, the check and the row's text, so that what those allocate is not
        // counted. Time is averaged: 50 ms in all over 10,000 runs prints as 5.00 us.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds / MeasuredRuns;

        var worked = hadEffect();
        Console.WriteLine($"{label,-55}{microseconds,8:F2} us a run{bytes,10} bytes in all{(worked ? "" : "  (did no work)")}");
        return worked && bytes == 0;
    }

    private static void Repeat(Action work, int runs)
    {
        for (var i = 0; i < runs; i++)
        {
            work();
        }
    }

    private record struct Travel(float Distance, int Bounces) : IEntityComponentData;

    private struct Bounce : IEntityEventData;

    private sealed class Body : ITransform
    {
        public Vector3 Position { get; set; }

        public Vector3 Forward { get; set; }

        public float LogicalScale => 1;

        public void Nudge() => Forward += Vector3.UnitX;
    }

    private sealed class Level : GameCore
    {
        protected override void OnStarting()
        {
            Require<TimedEventMultiplexerSystem>();
            Require<TravelSystem>();
        }

        protected override void OnStarted()
        {
            for (var i = 0; i < EntityCount; i++)
            {
                // Starts run from 0 to 0.999, which spreads the bounces over the ticks: with a
                // deltaTime of 0.05, about 50 of the 1,000 entities cross 1 in a tick.
                CreateEntityNow(new Travel((float)i / EntityCount, 0));
            }
        }

        protected override void OnEntityDestroyed(Entity entity)
        {
        }

        protected override void OnDestroyed()
        {
        }
    }

    private sealed class TravelSystem
        : BaseSystem, IEntityWithDataSystem<Travel>, IGameTickUpdateable, IEntityCompositionIterator<float>, IEntityEventListener<Bounce>
    {
        /// <summary>
        /// The delta travels as the iterator's state, which spares a closure allocated on each
        /// tick.
        /// </summary>
        public void OnGameTickUpdate(uint tickId, float deltaTime) => Context.ForEachIterator(this, deltaTime);

        public void Iterate(Entity entity, float state)
        {
            // Without ref, the additions below would change a local copy and be lost.
            ref var travel = ref Context.GetDataUnsafe<Travel>(entity);
            travel.Distance += state;
            if (travel.Distance >= 1)
            {
                // Subtracting 1 keeps the overshoot: 0.98 + 0.05 gives 1.03, which becomes 0.03.
                // One subtraction is enough while deltaTime stays below 1.
                travel.Distance--;
                Context.RaiseEntityEvent(entity, new Bounce());
            }
        }

        /// <summary>
        /// Bounces rises only here, so a count above zero proves that the raised event reached its
        /// listener.
        /// </summary>
        public void OnEntityEvent(Entity entity, Bounce data) => Context.GetDataUnsafe<Travel>(entity).Bounces++;

        public void OnAdded(Entity entity)
        {
        }

        public void OnRemoved(Entity entity)
        {
        }

        protected override void OnStart()
        {
        }
    }
}
