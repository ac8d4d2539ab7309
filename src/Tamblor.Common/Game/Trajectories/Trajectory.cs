using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tamblor.Common.Game.Trajectories;

/// <summary>
/// Moves objects along scripted paths in game time. A target has one current trajectory; a new one waits for the next
/// <see cref="Update"/> and then takes over.
/// </summary>
public static class Trajectory
{
    /// <summary>How many trajectories one step adopts at most; any beyond wait for the next step.</summary>
    private const int AdoptionCapacity = 4096;

    // Every table is keyed by the target's hash code.
    private static readonly Dictionary<int, IControllableTrajectory> UniqueTrajectories = [];
    private static readonly Dictionary<int, Queue<IControllableTrajectory>> PendingEntityTrajectories = [];
    private static readonly Dictionary<int, Action<ITrajectoryResult>> OnCompleteExternalListeners = [];
    private static readonly Dictionary<int, Action<ITrajectory>> OnStartExternalListeners = [];
    private static readonly Queue<(int key, ITrajectoryResult result)> unsyncedCompletedTrajectories = new();
    private static readonly SideEffectManager _sideEffectManager = new();
    private static readonly IControllableTrajectory[] _processingResults = new IControllableTrajectory[AdoptionCapacity];

    // Callbacks start and end trajectories, so the first and the last phase of a step walk copies.
    private static readonly List<int> completedKeys = [];
    private static readonly List<IControllableTrajectory> walk = [];

    public static ITrajectory SetTrajectory<T>(
        T transform,
        ITrajectoryInstruction<ITransform> instruction,
        float duration,
        Action<TrajectoryResult<T>>? onCompleted = null,
        ISideEffect? sideEffect = null)
        where T : class, ITransform
    {
        var trajectory = new TrajectoryInfo<T>(transform, onCompleted, instruction, duration, sideEffect);
        var key = transform.GetHashCode();
        if (!PendingEntityTrajectories.TryGetValue(key, out Queue<IControllableTrajectory>? pending))
        {
            PendingEntityTrajectories[key] = pending = new Queue<IControllableTrajectory>();
        }

        pending.Enqueue(trajectory);
        return trajectory;
    }

    /// <summary>The target's running trajectory, or else the first that is waiting.</summary>
    public static bool TryGetTrajectory<T>(T transform, [NotNullWhen(true)] out IControllableTrajectory? trajectory)
        where T : ITransform
    {
        var key = transform.GetHashCode();
        trajectory = Running(key) ?? PendingEntityTrajectories.GetValueOrDefault(key)?.FirstOrDefault(waiting => !waiting.IsComplete);
        return trajectory is not null;
    }

    public static void InterruptCurrentTrajectory<T>(T transform)
        where T : ITransform => InterruptNow(Running(transform.GetHashCode()), "Interrupted by single call");

    public static void InterruptAllTrajectories<T>(T transform)
        where T : ITransform
    {
        var key = transform.GetHashCode();
        InterruptNow(Running(key), "Interrupted by system");
        if (PendingEntityTrajectories.TryGetValue(key, out Queue<IControllableTrajectory>? pending))
        {
            while (pending.TryDequeue(out IControllableTrajectory? waiting))
            {
                // One that is over already has told its listeners.
                InterruptNow(waiting.IsComplete ? null : waiting, "Interrupted by system while in pending state");
            }
        }
    }

    /// <summary>Ends one trajectory at once, but holds its own completion callback back until the next step.</summary>
    public static void Interrupt(ITransform transform, ITrajectory trajectory)
    {
        if (trajectory is IControllableTrajectory { IsComplete: true })
        {
            return;
        }

        ITrajectoryResult result = trajectory.Interrupt("Interruption 2");
        var key = transform.GetHashCode();
        unsyncedCompletedTrajectories.Enqueue((key, result));
        Release(key, result);
    }

    /// <summary>Listens to the end of every trajectory of the target, until <see cref="Clear"/>.</summary>
    public static void OnCompletedTrajectory(ITransform transform, Action<ITrajectoryResult> callback)
    {
        var key = transform.GetHashCode();
        OnCompleteExternalListeners[key] = OnCompleteExternalListeners.GetValueOrDefault(key) + callback;
    }

    /// <summary>Listens to the start of every trajectory of the target, until <see cref="Clear"/>.</summary>
    public static void OnStartedTrajectory(ITransform transform, Action<ITrajectory> callback)
    {
        var key = transform.GetHashCode();
        OnStartExternalListeners[key] = OnStartExternalListeners.GetValueOrDefault(key) + callback;
    }

    public static void Update()
    {
        CollectCompleted();
        AdoptPending();
        MoveCurrent();
    }

    public static void Clear()
    {
        UniqueTrajectories.Clear();
        PendingEntityTrajectories.Clear();
        OnCompleteExternalListeners.Clear();
        OnStartExternalListeners.Clear();
    }

    private static void CollectCompleted()
    {
        completedKeys.Clear();
        foreach ((int key, IControllableTrajectory trajectory) in UniqueTrajectories)
        {
            if (trajectory.IsComplete)
            {
                completedKeys.Add(key);
            }
        }

        while (unsyncedCompletedTrajectories.TryDequeue(out (int key, ITrajectoryResult result) unsynced))
        {
            if (UniqueTrajectories.TryGetValue(unsynced.key, out IControllableTrajectory? current) && current == unsynced.result.trajectory)
            {
                completedKeys.Add(unsynced.key);
            }

            try
            {
                unsynced.result.NotifyCompletionToListener();
            }
            catch (Exception exception)
            {
                Log.Error($"Failed to complete trajectory because: {exception}");
            }
        }

        foreach (var key in completedKeys)
        {
            UniqueTrajectories.Remove(key);
        }
    }

    private static void AdoptPending()
    {
        // Those interrupted while they waited are dropped here.
        var count = 0;
        foreach (Queue<IControllableTrajectory> pending in PendingEntityTrajectories.Values)
        {
            while (count < AdoptionCapacity && pending.TryDequeue(out IControllableTrajectory? waiting))
            {
                if (!waiting.IsComplete)
                {
                    _processingResults[count++] = waiting;
                }
            }
        }

        for (var i = 0; i < count; i++)
        {
            IControllableTrajectory next = _processingResults[i];
            _processingResults[i] = null!;
            var key = next.Target.GetHashCode();
            if (Running(key) is { } old)
            {
                InterruptNow(
                    old, string.Create(CultureInfo.InvariantCulture, $"Interrupted by {next} with alpha {old.Alpha} ({old.AppliedSideEffect})"));
            }

            // A callback of this step may have ended this one meanwhile; its side effect would then never be undone.
            if (!next.IsComplete)
            {
                UniqueTrajectories[key] = next;
                _sideEffectManager.Add(next.AppliedSideEffect);
                OnStartExternalListeners.GetValueOrDefault(key)?.Invoke(next);
            }
        }
    }

    private static void MoveCurrent()
    {
        walk.Clear();
        walk.AddRange(UniqueTrajectories.Values);
        foreach (IControllableTrajectory trajectory in walk)
        {
            if (!trajectory.IsComplete && trajectory.MoveNext() && !trajectory.IsComplete)
            {
                Finish(trajectory.Complete());
            }
        }
    }

    private static IControllableTrajectory? Running(int key) =>
        UniqueTrajectories.TryGetValue(key, out IControllableTrajectory? trajectory) && !trajectory.IsComplete ? trajectory : null;

    private static void InterruptNow(IControllableTrajectory? trajectory, string reason)
    {
        if (trajectory is not null)
        {
            Finish(trajectory.Interrupt(reason));
        }
    }

    private static void Finish(ITrajectoryResult result)
    {
        Release(result.transform.GetHashCode(), result);
        result.NotifyCompletionToListener();
    }

    private static void Release(int key, ITrajectoryResult result)
    {
        _sideEffectManager.Remove(result.trajectory.AppliedSideEffect);
        OnCompleteExternalListeners.GetValueOrDefault(key)?.Invoke(result);
    }
}
