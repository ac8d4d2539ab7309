namespace Tamblor.Client.LocalGame;

/// <summary>The curve of a flight.</summary>
public interface ITrajectoryInstruction
{
    Vector3 Sample(Vector3 current, Vector3 starting, float alpha);
}

/// <summary>An arc whose control point is at an absolute height. With none, it is as high as the flight is long.</summary>
public sealed record TrajectoryParabola(Vector3 target, float height) : ITrajectoryInstruction
{
    public Vector3 Sample(Vector3 current, Vector3 starting, float alpha)
    {
        var mid = ((starting + target) / 2).ClampY(height == 0 ? starting.LinearDistance(target) : height);
        return QuadraticCurve.Sample(alpha, starting, mid, target);
    }
}

/// <summary>A low arc that reaches out past its target and settles back on it.</summary>
public sealed record TrajectoryBombPushMelee(Vector3 origin, Vector3 target) : ITrajectoryInstruction
{
    private const float Overshoot = 1.75f;
    private const float LengthPerHeight = 2.5f;

    public Vector3 Sample(Vector3 current, Vector3 starting, float alpha)
    {
        var mid = ((starting + target) / 2).ClampY(starting.LinearDistance(target) / LengthPerHeight);
        return QuadraticCurve.Sample(alpha, starting, mid, target + (target - origin).Normalized() * (1 - alpha) * Overshoot);
    }
}

public sealed record TrajectoryTowardsTarget(Vector3 start, Vector3 target) : ITrajectoryInstruction
{
    public Vector3 Sample(Vector3 current, Vector3 starting, float alpha) => Vector3.Lerp(start, target, alpha);
}

/// <summary>Bends up toward a height and comes down on the ground, leaving the entity free to steer.</summary>
public sealed record TrajectoryJumpY(float startY, float targetY) : ITrajectoryInstruction
{
    public Vector3 Sample(Vector3 current, Vector3 starting, float alpha) =>
        current.ClampY(QuadraticCurve.Sample(alpha, startY, targetY, 0));
}
