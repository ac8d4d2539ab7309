namespace Tamblor.Common.Game.Trajectories;

/// <summary>The shape of a path. Those that only drive the height leave the target free to walk meanwhile.</summary>
public interface ITrajectoryInstruction
{
    /// <summary>The position at progress <paramref name="alpha"/>, given where the target is now and where it started.</summary>
    Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha);
}
