namespace Tamblor.Common.Game.Trajectories;

/// <summary>A throw. <paramref name="height"/> is the absolute height of its control point; 0 takes the length of the throw.</summary>
public sealed class TrajectoryTowardsParabola(Vector3 start, Vector3 end, float height = 0f) : ITrajectoryInstruction<ITransform>
{
    private float controlHeight = height == 0f ? CommonMath.LinearDistance(start, end) : height;

    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha)
    {
        if (controlHeight == 0f)
        {
            controlHeight = CommonMath.LinearDistance(starting, end);
        }

        return QuadraticCurve.Sample(alpha, starting, CommonMath.ClampY((starting + end) / 2f, controlHeight), end);
    }
}
