/*
 * Works out the path and duration of each kind of bomb flight, and hands them over as a
 * TrajectoryStartData event. Each method sets the PushStage, except the water fall, then goes
 * through Hop or Drop or straight to Launch, which raises the event. BombSystem reads the stage
 * when the flight ends to choose what follows. Speed and power stored by the push also shape the
 * hops and bounces after it.
 */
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

    /// <summary>
    /// A power of 2 gives a speed of 8 and a flight of 3 / 8 = 0.375 seconds. The time assumes a
    /// path of power + 1 units, so the end has to lie that far from the start for the speed to
    /// hold.
    /// </summary>
    public static void PushTrajectory(
        ICoreContext context, Vector3 startCell, Vector3 end, int flooredPower, Vector3 pushDir, Entity target)
    {
        ref var data = ref context.GetDataUnsafe<BombData>(target);
        data.PushSpeed = flooredPower * SpeedPerPower + BasePushSpeed;
        data.PushPower = (byte)flooredPower;
        data.PushDir = pushDir.Direction();
        // Set before the launch, as the end of the flight is judged by it.
        data.PushStage = BombData.StagePushed;
        Launch(context, target, new TrajectoryBombPushMelee(startCell, end), (flooredPower + 1) / data.PushSpeed);
    }

    public static void JumpForwardTrajectory(ICoreContext context, Entity bomb)
    {
        var cell = context.PositionOf(bomb).Celled();
        // One cell on in the direction of the push, measured from the centre of the cell where the
        // bomb now is.
        Hop(context, bomb, BombData.StageHopping, cell, cell + context.GetDataUnsafe<BombData>(bomb).PushDir);
    }

    /// <summary>
    /// Starts from the bomb's exact position rather than its cell, since a collision can come
    /// anywhere on the way. The final stage keeps BombSystem from adding another hop.
    /// </summary>
    public static void OnCollisionTrajectory(ICoreContext context, Entity bomb, Vector3 targetCell) =>
        Hop(context, bomb, BombData.StageFinal, context.GetDataUnsafe<Translation>(bomb).PreviousPosition, targetCell);

    public static void AirFallTrajectory(ICoreContext context, Entity bomb, KinematicData kinematicData, float explodeTime)
    {
        context.GetDataUnsafe<BombData>(bomb).PushStage = BombData.StageFinal;
        var start = context.PositionOf(bomb);
        // The bomb drifts on by half a second's worth of its velocity: at 4 units a second along X
        // it ends 2 units further, and 25.5 down.
        Drop(context, bomb, start, start + new Vector3(0, -FallDepth, 0) + (kinematicData.Velocity * FallDriftSeconds), explodeTime);
    }

    /// <summary>Leaves the bomb's push as it was: the sinking bomb's caller sets its stage.</summary>
    public static void WaterFallTrajectory(ICoreContext context, Entity bomb, Translation translation) =>
        Drop(context, bomb, translation.NextPosition, translation.NextPosition + new Vector3(0, -SinkDepth, 0), SinkSeconds);

    /// <summary>Brings a bomb down on the nearest free cell beside it.</summary>
    public static void RepositionTrajectory(ICoreContext context, IWorldPlaneHandle worldHandle, Entity target)
    {
        var (next, previous) = context.GetDataUnsafe<Translation>(target);
        // Takes a cell that can be walked on and has nothing physical in it, so the bomb doesn't
        // come down inside an obstacle.
        var cell = worldHandle.GetNearestCell(previous, static cell => cell.Walkable && !cell.Physical);
        context.GetDataUnsafe<BombData>(target).PushStage = BombData.StageAtRest;
        // Falling from height 3 takes 3 * 0.333 + 0.04 = 1.039 seconds. The added 0.04 keeps the
        // flight from lasting no time at all at height 0.
        Launch(context, target, new TrajectoryParabola(next, cell.Position, next.Y + 1), next.Y * DescentSecondsPerUnit + ShortestDescent);
    }

    /// <summary>Which of two bombs has the cell that both are flying into: the first, always.</summary>
    public static Entity ContestCell(Entity a, Entity b, Vector3 targetCell) => a;

    private static void Hop(ICoreContext context, Entity bomb, byte stage, Vector3 origin, Vector3 target)
    {
        var data = context.GetDataUnsafe<BombData>(bomb);
        context.GetDataUnsafe<BombData>(bomb).PushStage = stage;
        // The push's power still counts: 2 gives an arc height of 0.45, and 0 gives 0.2.
        var arc = new TrajectoryParabola(origin, target, data.PushPower * HopHeightPerPower + BaseHopHeight);

        // A bomb that was never pushed has no speed of its own.
        Launch(context, bomb, arc, HopLength / MathF.Max(data.PushSpeed, BasePushSpeed));
    }

    private static void Drop(ICoreContext context, Entity bomb, Vector3 start, Vector3 end, float seconds) =>
        Launch(context, bomb, new TrajectoryTowardsTarget(start, end), seconds);

    private static void Launch(ICoreContext context, Entity bomb, ITrajectoryInstruction curve, float seconds)
    {
        // A new alteration travels with each flight's event, so the Phasing state is tied to that
        // one flight and not shared between bombs.
        var phasing = new ActorStateAlteration(context, bomb, ActorState.Phasing);
        context.RaiseEntityEvent(bomb, new TrajectoryStartData(curve, context.PositionOf(bomb), seconds, phasing));
    }
}
