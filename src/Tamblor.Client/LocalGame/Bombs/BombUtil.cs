namespace Tamblor.Client.LocalGame;

/// <summary>The flights of a bomb. During each it is out of reach of weapons.</summary>
public static class BombUtil
{
    private const float BasePushSpeed = 7;
    private const float SpeedPerPower = 0.5f;
    private const float HopLength = 1.5f;
    private const float BaseHopHeight = 0.2f;
    private const float HopHeightPerPower = 0.125f;
    private const float FallDepth = 25.5f;
    private const float FallDriftSeconds = 0.5f;
    private const float SinkDepth = 1.75f;
    private const float SinkSeconds = 0.5f;
    private const float DescentSecondsPerUnit = 0.333f;
    private const float ShortestDescent = 0.04f;

    public static void PushTrajectory(
        ICoreContext context, Vector3 startCell, Vector3 end, int flooredPower, Vector3 pushDir, Entity target)
    {
        ref var data = ref context.GetDataUnsafe<BombData>(target);
        data.PushSpeed = flooredPower * SpeedPerPower + BasePushSpeed;
        data.PushPower = (byte)flooredPower;
        data.PushDir = pushDir.Normalized();
        Launch(context, target, PushStage.Pushed, new TrajectoryBombPushMelee(startCell, end), (flooredPower + 1) / data.PushSpeed);
    }

    public static void JumpForwardTrajectory(ICoreContext context, Entity bomb) =>
        Hop(context, bomb, PushStage.Hopping, context.PositionOf(bomb).Celled() + context.GetDataUnsafe<BombData>(bomb).PushDir);

    public static void OnCollisionTrajectory(ICoreContext context, Entity bomb, Vector3 targetCell) =>
        Hop(context, bomb, PushStage.Final, targetCell);

    public static void AirFallTrajectory(ICoreContext context, Entity bomb, KinematicData kinematicData, float explodeTime) =>
        Drop(context, bomb, (kinematicData.Velocity * FallDriftSeconds).AddY(-FallDepth), explodeTime);

    public static void WaterFallTrajectory(ICoreContext context, Entity bomb) =>
        Drop(context, bomb, -Vector3.UnitY * SinkDepth, SinkSeconds);

    /// <summary>Brings a bomb down on the nearest free cell beside it.</summary>
    public static void RepositionTrajectory(ICoreContext context, Entity target)
    {
        var (next, previous) = context.GetDataUnsafe<Translation>(target);
        var arc = new TrajectoryParabola(context.World.GetNearestCell(previous, static cell => cell.Walkable).Position, next.Y + 1);
        Launch(context, target, PushStage.AtRest, arc, next.Y * DescentSecondsPerUnit + ShortestDescent);
    }

    private static void Hop(ICoreContext context, Entity bomb, PushStage stage, Vector3 target)
    {
        var data = context.GetDataUnsafe<BombData>(bomb);
        var arc = new TrajectoryParabola(target, data.PushPower * HopHeightPerPower + BaseHopHeight);

        // A bomb that was never pushed has no speed of its own.
        Launch(context, bomb, stage, arc, HopLength / MathF.Max(data.PushSpeed, BasePushSpeed));
    }

    private static void Drop(ICoreContext context, Entity bomb, Vector3 offset, float seconds)
    {
        var start = context.PositionOf(bomb);
        Launch(context, bomb, PushStage.Final, new TrajectoryTowardsTarget(start, start + offset), seconds);
    }

    private static void Launch(ICoreContext context, Entity bomb, PushStage stage, ITrajectoryInstruction curve, float seconds)
    {
        context.GetDataUnsafe<BombData>(bomb).PushStage = stage;
        var phasing = new ActorStateAlteration(context, bomb, ActorState.Phasing);
        context.RaiseEntityEvent(bomb, new TrajectoryStartData(curve, context.PositionOf(bomb), seconds, phasing));
    }
}
