namespace Tamblor.Client.Match;

/// <summary>Points of the quadratic curves along which the client moves things.</summary>
public static class Trajectories
{
    public static Vector3 Sample(float alpha, Vector3 origin, Vector3 mid, Vector3 target) => QuadraticCurve.Sample(alpha, origin, mid, target);

    public static float Sample(float alpha, float origin, float mid, float target) => QuadraticCurve.Sample(alpha, origin, mid, target);
}

/// <summary>The first flight of a pushed bomb. It aims a little long and is reeled in, so that it seems to skid onto its cell.</summary>
public sealed class BombTrajectory(ITransform bomb, Vector3 firstBounceTarget) : ITrajectoryInstruction<ITransform>
{
    private const float Overshoot = 1.75f;
    private const float LengthPerHeight = 2.5f;

    private readonly Vector3 direction = bomb.Position.DirectionTo(firstBounceTarget);

    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha)
    {
        Vector3 mid = ((starting + firstBounceTarget) / 2).ClampY(starting.LinearDistance(firstBounceTarget) / LengthPerHeight);
        return Trajectories.Sample(alpha, starting, mid, firstBounceTarget + direction * ((1 - alpha) * Overshoot));
    }
}

/// <summary>The arc of a bomb knocked out of the arena.</summary>
public sealed class BombFallingOutTrajectory(Vector3 start, Vector3 target) : ITrajectoryInstruction<ITransform>
{
    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) =>
        Trajectories.Sample(alpha, start, ((start + target) / 2).ClampY(start.LinearDistance(target)), target);
}

/// <summary>Takes only the height down, to a depth reached at the end.</summary>
public sealed class TrajectoryDroppingOutOfBounds(float target) : ITrajectoryInstruction<ITransform>
{
    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha) => current.ClampY(target * alpha);
}
