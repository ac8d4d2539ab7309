namespace Tamblor.Common.Game.Trajectories.Definitions;

/// <summary>Straight to a point.</summary>
public sealed class TrajectoryStraightLine(Vector3 target) : ITrajectoryInstruction<ITransform>
{
    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) => CommonMath.Lerp(starting, target, alpha);
}

/// <summary>Steadily from one height to another.</summary>
public sealed class TrajectoryTowardsY(float startY, float targetY) : ITrajectoryInstruction<ITransform>
{
    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) =>
        CommonMath.ClampY(current, CommonMath.Lerp(startY, targetY, alpha));
}

/// <summary>A hop that ends on the ground. <paramref name="targetY"/> is a control height: the peak is about half of it.</summary>
public sealed class TrajectoryUpAndDown(float startY, float targetY) : ITrajectoryInstruction<ITransform>
{
    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) =>
        CommonMath.ClampY(current, QuadraticCurve.Sample(alpha, startY, targetY, 0f));
}

/// <summary>Down to the ground, fast at first.</summary>
public sealed class TrajectoryFallDown(float startY) : ITrajectoryInstruction<ITransform>
{
    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) =>
        CommonMath.ClampY(current, QuadraticCurve.Sample(alpha, startY, 0f, 0f));
}

/// <summary>Steadily down to the ground.</summary>
public sealed class TrajectoryDiving(float startY) : ITrajectoryInstruction<ITransform>
{
    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) => CommonMath.ClampY(current, (1f - alpha) * startY);
}

/// <summary>A dip below the surface and then an arc to dry land, from wherever the target is when it starts.</summary>
/// <param name="startPosition">Where the caller saw the target; the curve starts from the trajectory's own starting position.</param>
public sealed class TrajectoryBouncingFromWater(Vector3 startPosition, Vector3 downPosition, Vector3 endPosition, float height)
    : ITrajectoryInstruction<ITransform>
{
    private readonly Vector3 startPosition = startPosition;

    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) =>
        CubicCurve.Sample(alpha, [starting, downPosition, CommonMath.ClampY((starting + endPosition) / 2f, height), endPosition]);
}
