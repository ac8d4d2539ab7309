namespace Tamblor.Common.Game.Trajectories;

/// <summary>One run of an instruction on a target. Its time starts when it is made, though it first moves at the next step.</summary>
public sealed class TrajectoryInfo<T> : IControllableTrajectory
    where T : ITransform
{
    private readonly T target;
    private readonly Action<TrajectoryResult<T>>? onCompleted;
    private readonly ITrajectoryInstruction<ITransform> trajectoryInstruction;
    private readonly float duration;
    private readonly float endTime;

    public TrajectoryInfo(
        T target,
        Action<TrajectoryResult<T>>? onCompleted,
        ITrajectoryInstruction<ITransform> instruction,
        float duration,
        ISideEffect? sideEffect)
    {
        this.target = target;
        this.onCompleted = onCompleted;
        trajectoryInstruction = instruction;
        this.duration = duration;
        AppliedSideEffect = sideEffect;
        endTime = GameTime.time + duration;
        InitialPosition = instruction.SimulateNext(target.Position, target.Position, 0f);
    }

    public ITransform Target => target;

    public float Duration => duration;

    public Vector3 InitialPosition { get; }

    public ISideEffect? AppliedSideEffect { get; }

    public bool IsComplete { get; private set; }

    public float Alpha => CommonMath.InverseLerp(endTime - GameTime.time, duration, 0f);

    public Vector3 SimulateNext(float alpha) => SimulateNext(target.Position, alpha);

    public Vector3 SimulateNext(Vector3 currentPosition, float alpha) => trajectoryInstruction.SimulateNext(currentPosition, InitialPosition, alpha);

    public bool MoveNext()
    {
        float alpha = duration < GameTime.GameTick ? 1f : Alpha;
        Target.Position = SimulateNext(alpha);
        return alpha >= 1f;
    }

    public ITrajectoryResult Complete() => End(true, "Successfully completed in the event loop");

    public ITrajectoryResult Interrupt(string reason) => End(false, reason);

    public override string? ToString() => trajectoryInstruction.ToString();

    private TrajectoryResult<T> End(bool success, string reason)
    {
        IsComplete = true;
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

    public void NotifyCompletionToListener() => emitter?.Invoke(this);
}
