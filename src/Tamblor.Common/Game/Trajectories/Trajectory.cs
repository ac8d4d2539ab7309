using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tamblor.Common.Game.Trajectories;

/// <summary>
/// Moves objects along scripted paths in game time. A target has one current trajectory; a new one waits for the next
/// <see cref="Update"/> and then takes over.
/// </summary>
public static class Trajectory
{
    private static readonly Dictionary<ITransform, IControllableTrajectory> UniqueTrajectories = [];
    private static readonly List<IControllableTrajectory> PendingEntityTrajectories = [];
    private static readonly Dictionary<ITransform, Action<ITrajectoryResult>> OnCompleteExternalListeners = [];
    private static readonly Dictionary<ITransform, Action<ITrajectory>> OnStartExternalListeners = [];
    private static readonly Queue<ITrajectoryResult> unreported = new();
    private static readonly SideEffectManager sideEffects = new();

    // Callbacks start and end trajectories, so each phase of a step walks a copy.
    private static readonly List<IControllableTrajectory> walk = [];

    public static ITrajectory SetTrajectory<T>(
        T transform,
        ITrajectoryInstruction<ITransform> instruction,
        float duration,
        Action<TrajectoryResult<T>>? onCompleted = null,
        ISideEffect? sideEffect = null)
        where T : ITransform
    {
        var trajectory = new TrajectoryInfo<T>(transform, onCompleted, instruction, duration, sideEffect);
        PendingEntityTrajectories.Add(trajectory);
        return trajectory;
    }

    /// <summary>The target's running trajectory, or else the first that is waiting.</summary>
    public static bool TryGetTrajectory(ITransform transform, [NotNullWhen(true)] out IControllableTrajectory? trajectory)
    {
        trajectory = Running(transform);
        for (int i = 0; trajectory is null && i < PendingEntityTrajectories.Count; i++)
        {
            if (!PendingEntityTrajectories[i].IsComplete && PendingEntityTrajectories[i].Target.Equals(transform))
            {
                trajectory = PendingEntityTrajectories[i];
            }
        }

        return trajectory is not null;
    }

    public static void InterruptCurrentTrajectory(ITransform transform) => InterruptNow(Running(transform), "Interrupted by single call");

    public static void InterruptAllTrajectories(ITransform transform)
    {
        InterruptNow(Running(transform), "Interrupted by system");
        while (TryGetTrajectory(transform, out IControllableTrajectory? waiting))
        {
            InterruptNow(waiting, "Interrupted by system while in pending state");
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
        unreported.Enqueue(result);
        Release(transform, result);
    }

    /// <summary>Listens to the end of every trajectory of the target, until <see cref="Clear"/>.</summary>
    public static void OnCompletedTrajectory(ITransform transform, Action<ITrajectoryResult> callback) =>
        OnCompleteExternalListeners[transform] = OnCompleteExternalListeners.GetValueOrDefault(transform) + callback;

    /// <summary>Listens to the start of every trajectory of the target, until <see cref="Clear"/>.</summary>
    public static void OnStartedTrajectory(ITransform transform, Action<ITrajectory> callback) =>
        OnStartExternalListeners[transform] = OnStartExternalListeners.GetValueOrDefault(transform) + callback;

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
        while (unreported.TryDequeue(out ITrajectoryResult? result))
        {
            try
            {
                result.NotifyCompletionToListener();
            }
            catch (Exception exception)
            {
                Log.Error($"Failed to complete trajectory because: {exception}");
            }
        }

        foreach ((ITransform target, IControllableTrajectory trajectory) in UniqueTrajectories)
        {
            if (trajectory.IsComplete)
            {
                UniqueTrajectories.Remove(target);
            }
        }
    }

    private static void AdoptPending()
    {
        // Those interrupted while they waited are dropped here.
        walk.Clear();
        foreach (IControllableTrajectory waiting in PendingEntityTrajectories)
        {
            if (!waiting.IsComplete)
            {
                walk.Add(waiting);
            }
        }

        PendingEntityTrajectories.Clear();
        foreach (IControllableTrajectory next in walk)
        {
            if (Running(next.Target) is { } old)
            {
                InterruptNow(
                    old, string.Create(CultureInfo.InvariantCulture, $"Interrupted by {next} with alpha {old.Alpha} ({old.AppliedSideEffect})"));
            }

            // A callback of this step may have ended this one meanwhile; its side effect would then never be undone.
            if (!next.IsComplete)
            {
                UniqueTrajectories[next.Target] = next;
                sideEffects.Add(next.AppliedSideEffect);
                OnStartExternalListeners.GetValueOrDefault(next.Target)?.Invoke(next);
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

    private static IControllableTrajectory? Running(ITransform transform) =>
        UniqueTrajectories.TryGetValue(transform, out IControllableTrajectory? trajectory) && !trajectory.IsComplete ? trajectory : null;

    private static void InterruptNow(IControllableTrajectory? trajectory, string reason)
    {
        if (trajectory is not null)
        {
            Finish(trajectory.Interrupt(reason));
        }
    }

    private static void Finish(ITrajectoryResult result)
    {
        Release(result.transform, result);
        result.NotifyCompletionToListener();
    }

    private static void Release(ITransform transform, ITrajectoryResult result)
    {
        sideEffects.Remove(result.trajectory.AppliedSideEffect);
        OnCompleteExternalListeners.GetValueOrDefault(transform)?.Invoke(result);
    }
}
