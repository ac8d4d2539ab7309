namespace Tamblor.Common.Game.Trajectories.Definitions;

/// <summary>
/// A tightening orbit around a moving instigator. Each new alpha advances it one tick; an alpha seen before gives the same position
/// again, so that prediction can replay it.
/// </summary>
public sealed class TrajectorySwirlingAroundTransform : ITrajectoryInstruction<ITransform>
{
    public const float ROTATION_SPEED = 720f;
    public const float FORCE = 20f;

    private const float Clearance = 0.15f;
    private const int TypicalTicks = 256;

    private readonly ITransform instigator;
    private float angle;
    private float distance;
    private readonly float targetY;
    private readonly Dictionary<float, Vector3> simulations = new(TypicalTicks);

    public TrajectorySwirlingAroundTransform(Vector3 currentPos, ITransform instigator, float targetY)
    {
        this.instigator = instigator;
        this.targetY = targetY;
        distance = CommonMath.LinearDistance(instigator.Position, currentPos);

        // A target caught dead centre has no bearing.
        float bearing = VectorExt.Angle(VectorExt.Normalize(currentPos - instigator.Position), instigator.Forward);
        angle = float.IsNaN(bearing) ? 0f : bearing;
        SimulateNext(currentPos, currentPos, 0f);
    }

    public Vector3 SimulateNext(Vector3 current, Vector3 starting, float alpha)
    {
        if (simulations.TryGetValue(alpha, out Vector3 known))
        {
            return known;
        }

        float pull = GameTime.GameTick * FORCE;
        angle += GameTime.GameTick * ROTATION_SPEED;
        distance = MathF.Max(distance - pull, instigator.LogicalScale + Clearance);

        float radians = angle * CommonMath.Deg2Rad;
        var offset = new Vector3((float)(Math.Cos(radians) * distance), 0f, (float)(Math.Sin(radians) * distance));
        return simulations[alpha] = CommonMath.ClampY(instigator.Position, CommonMath.MoveTowards(current.Y, targetY, pull)) + offset;
    }
}
