namespace Tamblor.Common.Game.Trajectories;

/// <summary>A scripted move that is waiting, under way or over.</summary>
public interface ITrajectory
{
    /// <summary>Held for as long as the trajectory is its target's current one.</summary>
    ISideEffect? AppliedSideEffect { get; }

    /// <summary>Only marks the trajectory as over; <see cref="Trajectory.Interrupt"/> also undoes its effect and tells listeners.</summary>
    ITrajectoryResult Interrupt(string reason);
}

/// <summary>A trajectory as the engine steps it and as prediction samples it.</summary>
public interface IControllableTrajectory : ITrajectory
{
    ITransform Target { get; }

    float Duration { get; }

    Vector3 InitialPosition { get; }

    /// <summary>Moves the target to where it belongs now; true once that is the end.</summary>
    bool MoveNext();

    ITrajectoryResult Complete();

    Vector3 SimulateNext(float alpha);

    Vector3 SimulateNext(Vector3 currentPosition, float alpha);

    /// <summary>Progress by the game clock, 0 to 1.</summary>
    float Alpha { get; }

    bool IsComplete { get; }
}

/// <summary>How a trajectory ended.</summary>
public interface ITrajectoryResult
{
    ITransform transform { get; }

    /// <summary>False when it was interrupted, so the target is not at the end position.</summary>
    bool success { get; }

    ITrajectory trajectory { get; }

    void NotifyCompletionToListener();
}
