/*
 * Turns the server's bomb events into motion: an event updates NextPosition or a flag, and most
 * hand Trajectory a path whose completion callback picks the next stage. A push flies, makes one
 * short hop and settles, while a collision goes straight to the hop. Settling through Phase(false)
 * enters the cell and runs CheckForInvalidTile, which starts a sink into water or a drop where the
 * cell is not playable.
 */
namespace Tamblor.Client.Match;

public abstract partial class BaseBombEntity
{
    private const string HitEffect = "hit_bomb";
    private const float HitHeight = 0.25f;
    private const float BounceHitScale = 0.75f;
    private const float HopHeightPerPower = 0.125f;
    private const float LeastHopHeight = 0.2f;
    private const float HopLength = 1.5f;
    private const float BounceSecondsPerHeight = 0.333f;
    private const float LeastBounceSeconds = 0.04f;
    private const float SplashHeight = -0.3f;
    private const float SplashSeconds = 2;
    private const float PlungeDepth = 1;
    private const float PlungeSeconds = 0.5f;
    private const float SinkDepth = 19;
    private const float SinkSeconds = 2;
    private const float DropDepth = 100;
    private const float DropSeconds = 3.5f;

    /// <summary>
    /// Kept from the push event because OnFirstBounceCompleted needs its direction, power and speed
    /// after the flight.
    /// </summary>
    private BombPushEvent pushData;

    public override byte OnNetEntityEvent(NetworkDataReader reader)
    {
        var eventId = base.OnNetEntityEvent(reader);
        switch ((NetEvent)eventId)
        {
            case NetEvent.Pushed:
                splashed = false;
                OnEvent(BombPushEvent.Read(reader));
                break;
            case NetEvent.Collision:
                BounceBack(reader.GetVector3());
                break;
            // The guard itself reads the vector, so the reader moves past it even when the cell is
            // the same and NextPosition stays put.
            case NetEvent.FallThrough when reader.GetVector3() is var point && point.ToCell() != NextPosition.ToCell():
                NextPosition = point;
                break;
            case NetEvent.OutOfBounds:
                // Read only to move the reader past the vector; the event sets a flag and starts
                // no fall here.
                reader.GetVector3();
                shouldFallDown = true;
                break;
            case NetEvent.PushedUp:
                // Arguments are evaluated left to right, so the payload order is height, seconds,
                // position.
                Toss(reader.GetFloat(), reader.GetFloat(), reader.GetVector3());
                break;
        }

        return eventId;
    }

    public void OnEvent(BombPushEvent push)
    {
        pushData = push;
        NextPosition = push.position;
        Audio.Play3D(Audio.BOMB_HIT_WEAPON, NextPosition);
        VfxObject.Spawn(vfxHandle, HitEffect, push.position.ClampY(HitHeight), 1);

        // A push of power 3 at speed 8 covers 4 cells in 0.5 seconds.
        var cells = push.pushPower + 1;
        var target = Rounded(push.position) + push.pushDir * cells;
        Trajectory.SetTrajectory(this, new BombTrajectory(this, target), cells / push.pushSpeed, OnFirstBounceCompleted);
        Phase(true);
        onPushed.Invoke(this);
    }

    private void OnFirstBounceCompleted(TrajectoryResult<BaseBombEntity> result)
    {
        // The check starts the sink or the drop itself before it returns true, so a hop must not
        // be set on top of it.
        if (result.success && !CheckForInvalidTile())
        {
            // One unit further along the push: power 3 at speed 8 hops 0.575 high in 0.1875
            // seconds.
            var target = NextPosition.ToCell() + pushData.pushDir.Normalized();
            Hop(target, HopHeightPerPower * pushData.pushPower + LeastHopHeight, HopLength / pushData.pushSpeed);
        }
    }

    private void BounceBack(Vector3 point)
    {
        // Taken before NextPosition is overwritten, as it sets both the arc and its duration: a
        // bomb hit at height 1 takes 0.373 seconds.
        var height = NextPosition.Y;
        Vector3 target = point.ClampY(0).ToCell();
        // Points from the bomb's old cell to the collision, so it too must come before
        // NextPosition changes.
        pushData = pushData with { pushDir = (point - NextPosition.ClampY(0).ToCell()).Normalized() };
        VfxObject.Spawn(vfxHandle, HitEffect, target.ClampY(height) - pushData.pushDir / 2, 1).Transform.LocalScale *= BounceHitScale;
        Audio.Play3D(Audio.BOMB_BOUNCE, NextPosition);
        NextPosition = point.ClampY(height);
        Hop(target, height, height * BounceSecondsPerHeight + LeastBounceSeconds);
    }

    // The nearest cell, rounded in height too, so that a bomb hit above the ground keeps its level.
    private static Vector3 Rounded(Vector3 point) => new(MathF.Round(point.X), MathF.Round(point.Y), MathF.Round(point.Z));

    private void Hop(Vector3 target, float height, float seconds) =>
        Trajectory.SetTrajectory(this, new TrajectoryTowardsParabola(NextPosition, target, height), seconds, OnSecondBounceComplete);

    private void OnSecondBounceComplete(TrajectoryResult<BaseBombEntity> result)
    {
        if (!result.success)
        {
            return;
        }

        // Phase(false) looks for water on its own once it has entered the cell; an unplayable cell
        // skips it and the bomb falls still phasing.
        if (MapUtility.IsPlayable(MapUtility.GetCell(NextPosition)))
        {
            Phase(false);
        }
        else
        {
            AirInteraction();
        }
    }

    private void Toss(float height, float seconds, Vector3 position)
    {
        NextPosition = position;
        var arc = new TrajectoryUpAndDown(position.Y, height + position.Y);
        // The side effect phases the bomb out and back in, and its Undo also checks the tile, so
        // no completion callback is passed.
        Trajectory.SetTrajectory(this, arc, seconds, sideEffect: new BombPhasingSideEffect(this));
    }

    /// <summary>Drops or sinks the bomb where there is nothing to lie on, and tells whether that is so.</summary>
    public bool CheckForInvalidTile()
    {
        var cell = MapUtility.GetCell(NextPosition);
        if (!MapUtility.IsPlayable(cell))
        {
            AirInteraction();
            return true;
        }

        // A burnt-out bomb over water starts no splash, yet the method still returns true and so
        // prevents the hop.
        if (cell.IsWater() && time < ExplosionTime)
        {
            WaterInteraction(cell);
        }

        return cell.IsWater();
    }

    private void WaterInteraction(MapCell cell)
    {
        // Stops EachLateFrame from advancing the fuse and from overwriting the scale that Swell(0)
        // sets below.
        splashed = true;
        fuseFX.SetActive(false);
        Swell(0);
        Audio.Play3D(Audio.WATER_SPLASH, cell.Center);
        VfxObject.Spawn(vfxHandle, "water_splash", cell.Center.ClampY(SplashHeight), SplashSeconds);
        Trajectory.SetTrajectory(this, new TrajectoryTowardsY(NextPosition.Y, -PlungeDepth), PlungeSeconds, OnFallWaterEnd);
    }

    private void OnFallWaterEnd(TrajectoryResult<BaseBombEntity> result)
    {
        if (!result.success)
        {
            return;
        }

        // A fuse that has burnt out under water has nothing left to show.
        if (ExplosionTime - time <= 0)
        {
            SceneObject.SetActive(false);
        }
        else
        {
            // From a height of -1 this sinks to -20.
            Trajectory.SetTrajectory(this, new TrajectoryTowardsY(NextPosition.Y, NextPosition.Y - SinkDepth), SinkSeconds, OnFallExtended);
        }
    }

    private void AirInteraction()
    {
        // When Phase(false) led here, the bomb has just entered the cell, and this takes it out
        // again. Phase(true) checks no tile, so the two do not recurse.
        Phase(true);
        var target = ((Vector3)NextPosition.ToCell()).ClampY(Transform.Position.Y - DropDepth);
        Trajectory.SetTrajectory(this, new BombFallingOutTrajectory(NextPosition, target), DropSeconds, OnFallExtended);
    }

    /// <summary>
    /// Ends both the sink and the drop by switching the object off; it neither kills the bomb nor
    /// returns its model.
    /// </summary>
    private void OnFallExtended(TrajectoryResult<BaseBombEntity> result)
    {
        if (result.success)
        {
            SceneObject.SetActive(false);
        }
    }
}
