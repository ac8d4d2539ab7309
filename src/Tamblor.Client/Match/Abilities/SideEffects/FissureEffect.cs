/*
 * Shows a ground crack that throws rocks in bursts; it plays visuals and sounds and deals no
 * damage itself. The constructor works out the timing and spawns one ring of rocks, which all
 * bursts reuse. Activate stores the origin and adds the effect to the source, Apply fills the
 * schedule with bursts and a final removal, and Undo cancels what is still pending and reports
 * completion. Rocks in flight outlast Undo, so the owner has to call Dispose to stop them and
 * return them to the pool.
 */
namespace Tamblor.Client.Match;

/// <summary>A crack in the ground that throws a ring of rocks, one after another and ring after ring.</summary>
public sealed class FissureEffect : ISideEffect, IDisposable
{
    private const string RockEffect = "fissure-rock";

    private readonly CommonPlayerEntity source;
    private readonly IVfxSpawnHandle vfxHandle;
    private readonly Config config;
    private readonly VfxObject groundCrack;
    private readonly VisualProjectile[] rocks;
    /// <summary>
    /// Holds every delayed action, including the throws that a burst adds later, so that Undo can
    /// cancel them.
    /// </summary>
    private readonly List<DynamicAction> schedule = [];
    private readonly int bursts;
    private readonly float rockDelay;
    private Vector3 origin;
    private Action<FissureEffect>? onComplete;
    private Tween pulse;

    public FissureEffect(CommonPlayerEntity source, Config config, IVfxSpawnHandle vfxHandle, VfxObject groundCrackObject)
    {
        float total = config.RocksPerSecond * config.Duration;
        // Must come before the clamp below, which throws if its upper bound is less than 1, and
        // before any rock is spawned.
        ArgumentOutOfRangeException.ThrowIfLessThan(total, 1, nameof(config));
        this.source = source;
        this.config = config;
        this.vfxHandle = vfxHandle;
        groundCrack = groundCrackObject;
        groundCrack.gameObject.SetActive(false);
        // About one burst per second of Duration, rounded down. A Duration of 3 with 4 rocks a
        // second gives a total of 12, 3 bursts of 4 rocks and a rockDelay of 0.25. A Duration of
        // 0.5 gives a total of 2, in a single burst.
        bursts = (int)Math.Clamp(config.Duration, 1, total);
        // Rounded up, so more rocks than the total can fly: a total of 7.5 in 2 bursts gives 4 per
        // burst, 8 in all.
        int perBurst = (int)MathF.Ceiling(total / bursts);
        rockDelay = config.Duration / bursts / perBurst;
        // Spreads the ring evenly over the full circle: 4 rocks point at 0, 90, 180 and 270
        // degrees.
        rocks = [.. Enumerable.Range(0, perBurst).Select(index => new VisualProjectile(Spawn(RockEffect), MathF.Tau * index / perBurst, config.RockSize))];
    }

    public void Activate(Vector3 target, Action<FissureEffect> callBack)
    {
        // The origin and callback must be set before the effect is added, because Apply reads the
        // origin.
        origin = target;
        onComplete = callBack;
        source.Add(this);
    }

    public void Apply()
    {
        groundCrack.Transform.Position = origin;
        groundCrack.Transform.Rotation = Quaternion.Identity;
        groundCrack.gameObject.SetActive(true);
        ScaleCrack(0, 1, seconds: 0.5f).SetEase(AnimationCurveDatabase.Get("hyperpon-lavaground"));
        for (int burst = 0; burst < bursts; burst++)
        {
            // Adding the flight time keeps a rock from being thrown again before it has landed.
            // With a Duration of 3, 3 bursts and a flight of 0.8 seconds, the bursts start at 0,
            // 1.8 and 3.6 seconds.
            float start = (config.Duration / bursts + config.RockFlyDuration) * burst;
            schedule.Add(DynamicAction.DoWith(PrepareTrajectories, rockDelay, start));
        }

        // Removes the effect by itself at the end: 4 rocks a second for 3 seconds with a rockDelay
        // of 0.25 gives 12 * 0.25 + 3, or 6 seconds.
        schedule.Add(DynamicAction.Do(() => source.Remove(this), config.RocksPerSecond * config.Duration * rockDelay + config.Duration));
    }

    public void Undo()
    {
        Log.Debug("UNDOING");
        // Clearing the list alone would drop the references but leave the actions pending, so they
        // are invalidated first.
        schedule.ForEach(action => action.Invalidate());
        schedule.Clear();
        // Shrinks from the present scale, since the effect can be undone while the crack is still
        // growing.
        ScaleCrack(groundCrack.Transform.LocalScale.X, 0, seconds: 0.25f).SetEase(TweenEaseType.OutCirc);
        Spawn("hyperpon-ground-crack-explode", origin, seconds: 2);
        pulse.Cancel();
        // Comes last, so the callback finds the schedule already empty and the pulse stopped.
        onComplete?.Invoke(this);
    }

    /// <summary>
    /// Returns the rocks but not the crack, which was handed in by the caller.
    /// </summary>
    public void Dispose() => Array.ForEach(rocks, rock => rock.Dispose());

    private VfxObject Spawn(string key) => VfxObject.Spawn(vfxHandle, key);

    private Transform Spawn(string key, Vector3 position, float seconds) =>
        VfxObject.Spawn(vfxHandle, key, position, seconds).Transform;

    private Tween ScaleCrack(float from, float to, float seconds) =>
        Tween.Scale(groundCrack.Transform, new Vector3(from), new Vector3(to), seconds);

    // One burst: the ring of rocks, thrown one after another.
    private void PrepareTrajectories(float delay) =>
        schedule.AddRange(rocks.Select((rock, index) => DynamicAction.DoWith(DelayedThrow, rock, index * delay)));

    private void DelayedThrow(VisualProjectile rock)
    {
        // Each throw restarts the pulse alone: the crack's own growth goes on under it.
        pulse.Cancel();
        pulse = ScaleCrack(1.1f, 1, seconds: 0.15f).SetEase(TweenEaseType.OutQuart);
        Spawn("hyperpon-rock-spawn-effect", origin, seconds: 3);
        Audio.Play3D("superbonk-rock-spawn", origin);
        rock.Enable(origin);
        // The rock flies along its own ring direction up to MaxDistance, and the end point is
        // snapped using walkable ground as the test.
        Vector3 destination = rock.TargetDestination = MapUtility.GetBestFromPredicateSnapped(
            origin, origin + rock.Forward * config.MaxDistance, static cell => cell.IsWalkableGround());
        var arc = new TrajectoryTowardsParabola(origin, destination, config.RockFlyHeight);
        Trajectory.SetTrajectory(rock, arc, config.RockFlyDuration, flight =>
        {
            // Hides the rock however the flight ended, so it is ready for the next burst; an
            // interrupted flight gets no landing effects.
            rock.Disable();
            if (flight.success)
            {
                OnRockLanded(rock.Position);
            }
        });

        Transform warning = Spawn("red-circle-indicator", destination, config.RockFlyDuration);
        // False when the local player controls no entity, so the warning then has its non-enemy
        // look.
        bool isEnemy = LocalPlayer.ControlledAs<GameEntity>() is { } user && source.IsEnemyOf(user);
        warning.SceneObject.Get<AbilityIndicatorVisuals>()?.SetAppereance(isEnemy);
        // The circle is full size just as the rock lands. RockArea is doubled as a radius would be
        // for a width: 1.5 gives a scale of 3.
        Tween.Scale(warning, Vector3.Zero, new Vector3(2 * config.RockArea), config.RockFlyDuration).SetEase(TweenEaseType.OutQuart);
    }

    private void OnRockLanded(Vector3 position)
    {
        // No cell means that the rock came down off the map: a separate rock sinks 5 units over 2
        // seconds, and the landing sound and slam are skipped.
        if (MapUtility.GetCell(position) is null)
        {
            Tween.MoveY(Spawn(RockEffect, position, seconds: 2), position.Y, position.Y - 5, duration: 2);
            return;
        }

        Audio.Play3D("superbonk-rock-land", position);
        Spawn("hyperpon-rock-slam-effect", position, seconds: 1.5f).LocalScale = new Vector3(config.RockArea);
    }

    public readonly record struct Config(
        float MaxDistance, float Duration, ushort Damage, float RocksPerSecond,
        float RockArea, float RockSize, float RockFlyDuration, float RockFlyHeight);

    /// <summary>A pooled rock as something that a trajectory can move.</summary>
    private sealed class VisualProjectile : ITransform, IDisposable
    {
        private const float GrowSeconds = 0.3f;

        private VfxObject body;
        private Tween growth;

        public VisualProjectile(VfxObject body, float radians, float size)
        {
            this.body = body;
            body.Transform.LocalScale = new Vector3(size);
            // Angle 0 points along X and a quarter turn along Z. The direction is stored in the
            // body's transform, where DelayedThrow reads it back.
            Forward = new Vector3(MathF.Cos(radians), 0, MathF.Sin(radians));
            Disable();
        }

        public Vector3 Position
        {
            get => body.Transform.Position;
            set => body.Transform.Position = value;
        }

        public Vector3 Forward
        {
            get => body.Transform.Forward;
            set => body.Transform.Forward = value;
        }

        /// <summary>Where the rock's throw ends.</summary>
        public Vector3 TargetDestination { get; set; }

        public float LogicalScale => 1;

        // A thrown rock grows to the rock's own size, the size it also falls off the map at.
        public void Enable(Vector3 position)
        {
            Position = position;
            body.gameObject.SetActive(true);
            growth = Tween.Scale(body.Transform, Vector3.Zero, Vector3.One, GrowSeconds);
        }

        public void Disable()
        {
            // Stops the growth first, so it does not go on scaling a rock that is hidden or back
            // in the pool.
            growth.Cancel();
            body.gameObject?.SetActive(false);
        }

        public void Dispose()
        {
            // The flight must stop before the body is returned, or it would go on moving an object
            // that the pool may have given out again.
            Trajectory.InterruptAllTrajectories(this);
            Disable();
            body.Return();
        }
    }
}
