/*
 * Turns a cannon's parts frame by frame in coroutines, and keeps the running one in current so
 * that the next can replace it. It starts in Idle, which glances at random walkable cells. Fire
 * stops that, starts Aim and separately schedules FireNow for rotTime seconds later; Aim is done
 * shortly before the shot and then hands over to Idle or Reset. Goals works out the pose for a
 * target, which Aim eases towards and FireNow sets outright.
 */
namespace Tamblor.Client.Match;

/// <summary>The cannon in the middle of a free-for-all: it looks about while idle, and aims and fires whenever somebody respawns.</summary>
public sealed class FreeForAllSpawner : Behaviour
{
    private const float BarrelPullSeconds = 0.3f;
    private const float BarrelPulled = 0.7f;
    private const float FirePunch = 1.4f;
    /// <summary>
    /// Aim waits for this share of rotTime and turns for the next one, which leaves 5% before the
    /// shot: with a rotTime of 2, it waits 0.9 seconds, turns until about 1.9, and FireNow runs at
    /// 2.
    /// </summary>
    private const float AimWaitShare = 0.45f;
    private const float AimTurnShare = 0.5f;
    private const int NearestLook = 3;
    private const int FarthestLook = 7;
    private const float FireEffectSeconds = 3;

    public required Transform headParent;
    public required Transform cannon;
    public required Transform head;
    public required Transform firePoint;
    public required Curve animCurve;
    public float rotationTime = 1.4f;
    public bool idleAfterFiring = true;

    private readonly IVfxSpawnHandle vfxHandle = VfxObject.vfxPoolInstance;
    private Routine? current;
    private Tween fireTween;
    private Tween delayTween;
    private DynamicAction? fireDynamicAction;
    private VfxObject? fireEffect;
    private Vector3 lastTarget;

    /// <summary>
    /// Snaps the target to its cell and cuts the height to a whole number, so a launchHeight of 2.9
    /// aims at Y 2.
    /// </summary>
    public void AddLaunch(Vector3 target, float delay, float launchHeight)
    {
        Vector3Int cell = target.ToCell();
        Fire(new Vector3(cell.X, (int)launchHeight, cell.Z), delay);
    }

    public void Fire(Vector3 target, float rotTime)
    {
        Stop();
        current = CoroutineUtility.Start(Aim(target, rotTime));
        fireDynamicAction = DynamicAction.DoWith(FireNow, target, rotTime);
    }

    public void Stop()
    {
        current?.Stop();
        current = null;
    }

    protected override void WhenStarted() => current = CoroutineUtility.Start(Idle());

    protected override void WhenDestroyed()
    {
        // The scheduled shot and the tweens run outside the coroutine, so stopping that alone
        // would leave them working on a destroyed cannon.
        fireDynamicAction?.Invalidate();
        fireTween.Cancel();
        delayTween.Cancel();
        Stop();
    }

    private static float Within(float t, float length) => Maths.Clamp01(t / length);

    private (Quaternion turn, Quaternion barrel, Quaternion lid) Goals(Vector3 target)
    {
        Vector3 offset = target - Transform.Position;
        Vector3 flat = offset with { Y = 0 };
        // A target straight above or below gives no direction to look in, so the cannon keeps its
        // present turn.
        Quaternion turn = VectorExt.IsZero(flat) ? headParent.LocalRotation : Rotations.Look(flat, Vector3.UnitY);
        Vector3 look = Rotations.Look(offset, Vector3.UnitY).ToEuler();
        // Adding 360 before the remainder brings negative angles into the range from 0 to 360: -30
        // becomes 330, and 10 stays 10.
        Quaternion barrel = Rotations.Euler((look.X + 360) % 360, offset.Y, (look.Z + 360) % 360);
        return (turn, barrel, Rotations.Euler(-190, 0, 0));
    }

    private IEnumerator<Wait> Idle()
    {
        lastTarget = Vector3.Zero;
        delayTween.Cancel();
        delayTween = Tween.Scale(cannon, Vector3.One, new Vector3(BarrelPulled), BarrelPullSeconds);
        yield return Wait.RealSeconds(BarrelPullSeconds);

        Quaternion closed = Rotations.Euler(-90, 0, 0);
        for (float t = 0; t < rotationTime; t += Time.DeltaTime)
        {
            head.LocalRotation = Quaternion.Slerp(head.LocalRotation, closed, t / rotationTime);
            yield return Wait.Frame;
        }

        while (true)
        {
            // Next leaves out its upper bound, hence the + 1: each axis gets 3 to 7 cells, on
            // either side of the world's origin and not of the cannon.
            var pick = new Vector3(Side(Random.Shared.Next(NearestLook, FarthestLook + 1)), 0, Side(Random.Shared.Next(NearestLook, FarthestLook + 1)));
            if (pick == lastTarget || MapUtility.GetCell(pick.ToCell()) is not { } cell || !cell.IsWalkableGround())
            {
                // Waiting a frame before the next try keeps a run of bad picks from spinning
                // inside one frame.
                yield return Wait.Frame;
                continue;
            }

            lastTarget = pick;
            Quaternion goal = Rotations.Look((pick - Transform.Position) with { Y = 0 }, Vector3.UnitY);
            for (float t = 0; t < rotationTime; t += Time.DeltaTime)
            {
                headParent.LocalRotation = Quaternion.Slerp(headParent.LocalRotation, goal, t / rotationTime);
                yield return Wait.Frame;
            }

            headParent.LocalRotation = goal;
            yield return Wait.Frame;
            yield return Wait.Frame;
        }

        static int Side(int distance) => Random.Shared.Next(1, 100) > 50 ? distance : -distance;
    }

    private IEnumerator<Wait> Aim(Vector3 target, float rotTime)
    {
        var (turn, barrel, lid) = Goals(target);
        yield return Wait.RealSeconds(rotTime * AimWaitShare);
        for (float t = 0; t < rotTime * AimTurnShare; t += Time.DeltaTime)
        {
            // The share climbs from 0 to only 0.25 and is taken of the turn that remains, so the
            // parts may not quite arrive; FireNow sets the exact pose.
            float share = Within(t, rotTime) * AimTurnShare;
            cannon.LocalRotation = Quaternion.Slerp(cannon.LocalRotation, barrel, share);
            headParent.LocalRotation = Quaternion.Slerp(headParent.LocalRotation, turn, share);
            head.LocalRotation = Quaternion.Slerp(head.LocalRotation, lid, share);
            yield return Wait.Frame;
        }

        current = CoroutineUtility.Start(idleAfterFiring ? Idle() : Reset());
    }

    private void FireNow(Vector3 target)
    {
        (headParent.LocalRotation, cannon.LocalRotation, head.LocalRotation) = Goals(target);
        fireTween.Cancel();
        fireTween = Tween.Scale(cannon, Vector3.One, new Vector3(FirePunch), BarrelPullSeconds).SetEase(animCurve);
        var effect = VfxObject.Spawn(vfxHandle, "ffa-spawner-fire", firePoint.Position, FireEffectSeconds);
        effect.Transform.Rotation = firePoint.Rotation;
        fireEffect = effect;
        Audio.Play("wobbet-cannon-shoot");
    }

    private IEnumerator<Wait> Reset()
    {
        for (float t = 0; t < 1; t += Time.DeltaTime)
        {
            headParent.LocalRotation = Quaternion.Slerp(headParent.LocalRotation, Quaternion.Identity, t);
            yield return Wait.Frame;
        }
    }
}
