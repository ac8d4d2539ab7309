/*
 * Runs one instruction against one target by the game clock. MoveNext turns the time left into an
 * alpha, has the instruction compute the position for it and writes that to the target. Complete
 * and Interrupt both go through End, which marks the run as over and wraps the callback in a
 * TrajectoryResult; whoever receives that result decides when the callback is invoked.
 */
namespace Tamblor.Common.Game.Trajectories;

/// <summary>One run of an instruction on a target. Its time starts when it is made, though it first moves at the next step.</summary>
public sealed class TrajectoryInfo<T> : IControllableTrajectory
    where T : ITransform
{
    private readonly Vector3 initialPosition;
    private readonly T target;
    private readonly float duration;
    private readonly Action<TrajectoryResult<T>>? onCompleted;
    private readonly float endTime;
    private readonly ITrajectoryInstruction<T> trajectoryInstruction;
    private readonly ISideEffect? appliedSideEffect;
    private bool isComplete;

    public TrajectoryInfo(
        T target,
        Action<TrajectoryResult<T>>? onCompleted,
        ITrajectoryInstruction<T> instruction,
        float duration,
        ISideEffect? sideEffect)
    {
        this.target = target;
        this.onCompleted = onCompleted;
        trajectoryInstruction = instruction;
        this.duration = duration;
        appliedSideEffect = sideEffect;
        endTime = GameTime.time + duration;
        // Asks the instruction for alpha 0 instead of taking the target's position, since a path
        // may begin elsewhere: TrajectoryTowardsY begins at its startY whatever the target's
        // height.
        initialPosition = instruction.SimulateNext(target.Position, target.Position, 0f);
    }

    public override string? ToString() => trajectoryInstruction.ToString();

    public ITransform Target => target;

    public float Duration => duration;

    public Vector3 InitialPosition => initialPosition;

    public bool MoveNext()
    {
        // A run shorter than one tick goes straight to its end, so a duration of zero never has
        // its progress measured here.
        float alpha = duration < GameTime.GameTick ? 1f : Alpha;
        Target.Position = SimulateNext(alpha);
        return alpha >= 1f;
    }

    public ITrajectoryResult Complete() => End(true, "Successfully completed in the event loop");

    public Vector3 SimulateNext(float alpha) => SimulateNext(target.Position, alpha);

    public Vector3 SimulateNext(Vector3 currentPosition, float alpha) => trajectoryInstruction.SimulateNext(currentPosition, initialPosition, alpha);

    /// <summary>
    /// The time left counts down from duration to 0: half a second into a run of 2, 1.5 is left and
    /// alpha is 0.25.
    /// </summary>
    public float Alpha => CommonMath.InverseLerp(endTime - GameTime.time, duration, 0f);

    public bool IsComplete => isComplete;

    public ISideEffect? AppliedSideEffect => appliedSideEffect;

    public ITrajectoryResult Interrupt(string reason) => End(false, reason);

    private TrajectoryResult<T> End(bool success, string reason)
    {
        isComplete = true;
        return new TrajectoryResult<T>(target, this, success, reason, onCompleted);
    }
}

/// <summary>What a trajectory's completion callback is given.</summary>
public readonly record struct TrajectoryResult<T>(
    T transform, TrajectoryInfo<T> trajectory, bool success, string interruptionReason, Action<TrajectoryResult<T>>? emitter)
    : ITrajectoryResult
    where T : ITransform
{
    ITransform ITrajectoryResult.transform => transform;

    ITrajectory ITrajectoryResult.trajectory => trajectory;

    /// <summary>
    /// Does nothing without a callback, and invokes it again on each further call.
    /// </summary>
    public void NotifyCompletionToListener() => emitter?.Invoke(this);
}
