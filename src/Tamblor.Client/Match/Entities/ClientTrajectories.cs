namespace Tamblor.Client.Match;

/// <summary>Points of the quadratic curves along which the client moves things.</summary>
public static class Trajectories
{
    public static Vector3 Sample(float alpha, Vector3 origin, Vector3 mid, Vector3 target) => QuadraticCurve.Sample(alpha, origin, mid, target);

    public static float Sample(float alpha, float origin, float mid, float target) => QuadraticCurve.Sample(alpha, origin, mid, target);
}

/// <summary>The first flight of a pushed bomb. It aims a little long and is reeled in, so that it seems to skid onto its cell.</summary>
public sealed class BombTrajectory : ITrajectoryInstruction<ITransform>
{
    private const float LengthPerHeight = 2.5f;

    /// <summary>How far beyond the target the flight aims at its start.</summary>
    private readonly float speed = 1.75f;
    private readonly Vector3 target;
    private readonly Vector3 dir;

    public BombTrajectory(ITransform bomb, Vector3 firstBounceTarget)
    {
        dir = bomb.Position.DirectionTo(firstBounceTarget);
        target = firstBounceTarget;
    }

    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha)
    {
        Vector3 mid = ((starting + target) / 2).ClampY(starting.LinearDistance(target) / LengthPerHeight);
        return Trajectories.Sample(alpha, starting, mid, target + dir * ((1 - alpha) * speed));
    }
}

/// <summary>The arc of a bomb knocked out of the arena.</summary>
public sealed class BombFallingOutTrajectory(Vector3 start, Vector3 target) : ITrajectoryInstruction<ITransform>
{
    private readonly Vector3 p0 = start;
    private readonly Vector3 p1 = ((start + target) / 2).ClampY(start.LinearDistance(target));
    private readonly Vector3 p2 = target;

    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) => Trajectories.Sample(alpha, p0, p1, p2);
}

/// <summary>Takes only the height down, to a depth reached at the end.</summary>
public sealed class TrajectoryDroppingOutOfBounds(float target) : ITrajectoryInstruction<ITransform>
{
    private readonly float target = target;

    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) => current.ClampY(target * alpha);
}
