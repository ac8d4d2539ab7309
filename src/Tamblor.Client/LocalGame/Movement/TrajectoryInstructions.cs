namespace Tamblor.Client.LocalGame;

/// <summary>The curve of a flight.</summary>
public interface ITrajectoryInstruction
{
    Vector3 Sample(Vector3 current, Vector3 starting, float alpha);
}

/// <summary>An arc whose control point is at an absolute height. With none, it is as high as the flight is long.</summary>
public record struct TrajectoryParabola(Vector3 origin, Vector3 target, float height) : ITrajectoryInstruction
{
    public readonly Vector3 origin = origin;
    public readonly Vector3 target = target;
    public float height = height;

    /// <summary>The quadratic Bézier point at <paramref name="alpha"/>.</summary>
    public static Vector3 QuadraticCurve(float alpha, Vector3 origin, Vector3 mid, Vector3 target) =>
        global::Tamblor.Common.Game.Trajectories.Utility.QuadraticCurve.Sample(alpha, origin, mid, target);

    public Vector3 Sample(Vector3 current, Vector3 starting, float alpha)
    {
        if (height == 0)
        {
            height = starting.LinearDistance(target);
        }

        return QuadraticCurve(alpha, starting, ((starting + target) / 2).ClampY(height), target);
    }
}

/// <summary>A low arc that reaches out past its target and settles back on it.</summary>
public record struct TrajectoryBombPushMelee : ITrajectoryInstruction
{
    public const float speed = 1.75f;

    private const float LengthPerHeight = 2.5f;

    public Vector3 origin;
    public Vector3 target;
    public Vector3 dir;

    public TrajectoryBombPushMelee(Vector3 origin, Vector3 target) => (this.origin, this.target, dir) = (origin, target, (target - origin).Direction());

    public readonly Vector3 Sample(Vector3 current, Vector3 starting, float alpha)
    {
        var mid = ((starting + target) / 2).ClampY(starting.LinearDistance(target) / LengthPerHeight);
        return TrajectoryParabola.QuadraticCurve(alpha, starting, mid, target + (dir * (1 - alpha) * speed));
    }
}

public readonly record struct TrajectoryTowardsTarget : ITrajectoryInstruction
{
    public readonly Vector3 start;
    public readonly Vector3 target;
    public readonly Vector3 mid;

    public TrajectoryTowardsTarget(Vector3 start, Vector3 target) => (this.start, this.target, mid) = (start, target, (start + target) / 2);

    public Vector3 Sample(Vector3 current, Vector3 starting, float alpha) => TrajectoryParabola.QuadraticCurve(alpha, start, mid, target);
}

/// <summary>Bends up toward a height and comes down on the ground, leaving the entity free to steer.</summary>
public readonly record struct TrajectoryJumpY(float startY, float targetY) : ITrajectoryInstruction
{
    public Vector3 Sample(Vector3 current, Vector3 starting, float alpha) =>
        current.ClampY(global::Tamblor.Common.Game.Trajectories.Utility.QuadraticCurve.Sample(alpha, startY, targetY, 0));
}
