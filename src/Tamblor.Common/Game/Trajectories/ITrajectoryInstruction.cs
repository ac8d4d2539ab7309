namespace Tamblor.Common.Game.Trajectories;

/// <summary>
/// The shape of a path for targets of type <typeparamref name="T"/>. Those that only drive the height leave the target free to walk
/// meanwhile; the shapes of this library serve any <see cref="ITransform"/>.
/// </summary>
public interface ITrajectoryInstruction<in T>
    where T : ITransform
{
    /// <summary>The position at progress <paramref name="alpha"/>, given where the target is now and where it started.</summary>
    Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha);
}
