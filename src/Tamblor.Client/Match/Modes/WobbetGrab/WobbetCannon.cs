namespace Tamblor.Client.Match;

/// <summary>
/// The cannon in the middle of the grab arena. While idle it eyes random cells nearby under a spinning marker; told to fire, it turns
/// to the wobbet's cell, kicks and puffs, and goes back to looking about, or, once enough have been shot, settles back to rest.
/// </summary>
public sealed class WobbetCannon : Behaviour
{
    private const float LowestPitch = 10;
    private const float PitchRange = 30;
    private const float NearDistance = 2;
    private const float FarSpan = 6;
    private const int NearestLook = 2;
    private const int FarthestLook = 7;
    private const int NearestIdleCell = 3;
    private const float RecoilY = 0.2f;
    private const float AfterShotSeconds = 1;
    private const float MarkerGrowSeconds = 0.5f;
    private const float MarkerShrinkSeconds = 0.25f;
    private const float MarkerPulseScale = 0.8f;
    private const float MarkerSpinDegrees = 90;
    private const float MarkerSettleDegrees = 720;
    private const float RestSeconds = 1;

    public required Transform head;
    public required Transform cannonBase;
    public required Transform cannon;
    public required Transform eggOrigin;
    public required Transform targetIndicator;
    public required ParticleSystem fireParticles;
    public float rotationTime = 1.4f;
    public float cannonAnimationTime = 0.1f;

    private Routine? routine;
    private bool rotateIndicator;
    private bool idleAfterFiring = true;
    private Tween tween;
    private Tween recoil;

    /// <summary>From the order to fire to the shot: the turn and the first half of the kick.</summary>
    public float SpawnTime => rotationTime + cannonAnimationTime;

    /// <summary>The pitch for a target so far away: from 10 degrees at 2 cells or less to 40 at 8 or more.</summary>
    internal static float PitchFor(float distance) => LowestPitch + PitchRange * Maths.Clamp01((distance - NearDistance) / FarSpan);

    /// <summary>Fires at the cell; afterwards it looks about again only while fewer than <paramref name="stopAmount"/> have been shot.</summary>
    public void Fire(Vector3Int toCell, int wobbetsSpawned, int stopAmount)
    {
        idleAfterFiring = wobbetsSpawned < stopAmount;
        Fire(new Vector3(toCell.X, toCell.Y, toCell.Z));
    }

    public void Fire(Vector3 target)
    {
        routine?.Stop();
        routine = StartRoutine(FireAt(target));
    }

    public void SetTargetIndicatorActive(bool active) => targetIndicator.SceneObject.SetActive(active);

    public void Stop()
    {
        SetTargetIndicatorActive(false);
        StopAllRoutines();
        routine = null;
        tween.Cancel();
    }

    protected override void WhenStarted() => routine = StartRoutine(Idle());

    protected override void EachFrame()
    {
        targetIndicator.Rotation = rotateIndicator
            ? Rotations.AngleAxis(MarkerSpinDegrees * Time.DeltaTime, Vector3.UnitY) * targetIndicator.Rotation
            : Rotations.RotateTowards(targetIndicator.Rotation, Quaternion.Identity, MarkerSettleDegrees * Time.DeltaTime);
    }

    protected override void WhenDestroyed()
    {
        tween.Cancel();
        recoil.Cancel();
    }

    private static int Side(int distance) => Random.Shared.Next(1, 100) > 50 ? distance : -distance;

    private IEnumerator<Wait> Idle()
    {
        Vector3 lastTarget = Vector3.Zero;
        yield return Wait.Frame;
        while (true)
        {
            var pick = new Vector3(
                Side(Random.Shared.Next(NearestIdleCell, FarthestLook + 1)), 0, Side(Random.Shared.Next(NearestIdleCell, FarthestLook + 1)));
            if (MapUtility.GetCell(pick.ToCell()) is not { } cell || pick == lastTarget || !cell.IsWalkableGround())
            {
                yield return Wait.Frame;
                continue;
            }

            lastTarget = pick;
            SpawnTargetIndicator(pick);
            float pitch = PitchFor(Random.Shared.Next(NearestLook, FarthestLook + 1));
            for (var turn = Aim(pick, pitch); turn.MoveNext();)
            {
                yield return Wait.Frame;
            }

            // It rests a frame on the cell that it has found, and another before it looks for the next.
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FireAt(Vector3 target)
    {
        SpawnTargetIndicator(target);
        float distance = (target - Transform.Position with { Y = target.Y }).Length();
        for (var turn = Aim(target, PitchFor(distance)); turn.MoveNext();)
        {
            yield return Wait.Frame;
        }

        yield return Recoil(0);
        yield return Recoil(RecoilY);
        fireParticles.Stop();
        fireParticles.Play();
        Audio.Play3D("wobbet-cannon-shoot", eggOrigin.Position);
        rotateIndicator = false;
        yield return Wait.RealSeconds(AfterShotSeconds);

        tween.Cancel();
        tween = Tween.Scale(targetIndicator, targetIndicator.LocalScale, Vector3.Zero, MarkerShrinkSeconds);
        yield return Wait.RealSeconds(MarkerShrinkSeconds);
        if (idleAfterFiring)
        {
            routine = StartRoutine(Idle());
        }
        else
        {
            Stop();
            routine = StartRoutine(Rest());
        }
    }

    /// <summary>Moves the barrel along its own height to <paramref name="y"/>, as one half of the kick.</summary>
    private Wait Recoil(float y)
    {
        Vector3 start = cannon.LocalPosition;
        recoil.Cancel();
        recoil = Tween.Custom(0, 1, t => cannon.LocalPosition = start with { Y = Maths.Lerp(start.Y, y, t) }, cannonAnimationTime);
        return Wait.Seconds(cannonAnimationTime);
    }

    /// <summary>Turns the head to the target and tilts the barrel up; one step a frame, then both set exactly.</summary>
    private IEnumerator<bool> Aim(Vector3 target, float pitch)
    {
        Vector3 direction = (target - Transform.Position) with { Y = 0 };
        Quaternion turn = direction.LengthSquared() > 0 ? Rotations.Look(direction, Vector3.UnitY) : head.LocalRotation;
        // The barrel stands along its own height, so a turn about its x axis leans it over towards the head's front.
        Quaternion tilt = Rotations.AngleAxis(pitch, Vector3.UnitX);
        float lag = rotationTime * 0.25f, span = 2 * lag;
        for (float t = 0; t < rotationTime; t += Time.DeltaTime)
        {
            head.LocalRotation = Quaternion.Slerp(head.LocalRotation, turn, t / rotationTime);
            cannonBase.LocalRotation = Quaternion.Slerp(cannonBase.LocalRotation, tilt, Math.Clamp((t - lag) / span, 0, span));
            yield return true;
        }

        (head.LocalRotation, cannonBase.LocalRotation) = (turn, tilt);
    }

    private void SpawnTargetIndicator(Vector3 target)
    {
        rotateIndicator = true;
        targetIndicator.Position = target;
        tween.Cancel();
        targetIndicator.LocalScale = Vector3.Zero;
        tween = Tween.Scale(targetIndicator, Vector3.Zero, Vector3.One, MarkerGrowSeconds).SetOnComplete(Pulse);
    }

    private void Pulse() => tween = Tween.Scale(targetIndicator, targetIndicator.LocalScale, Vector3.One * MarkerPulseScale, MarkerGrowSeconds)
        .SetEase(TweenEaseType.InOutSine).PingPong();

    private IEnumerator<Wait> Rest()
    {
        for (float t = 0; t < RestSeconds; t += Time.DeltaTime)
        {
            head.LocalRotation = Quaternion.Slerp(head.LocalRotation, Quaternion.Identity, t);
            cannonBase.LocalRotation = Quaternion.Slerp(cannonBase.LocalRotation, Quaternion.Identity, Math.Clamp((t - 0.25f) / 0.5f, 0, 0.5f));
            yield return Wait.Frame;
        }
    }
}
