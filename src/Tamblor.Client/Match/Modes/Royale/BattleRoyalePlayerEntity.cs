/*
 * Takes a player down from the sky and then lets the common player behaviour resume. StartDiving
 * lifts the player, starts a trajectory to the ground and runs one of two coroutines that follow
 * its Alpha up to 1: ObservedDive for the player the user watches, with camera and wind, or
 * RemoteDive, which only tilts. When the trajectory ends, OnLanded cleans up and clears diving,
 * and a successful one ends in TouchDown. While diving is set, the overrides hold back the base's
 * rotation, tile, footstep and gravity updates.
 */
namespace Tamblor.Client.Match;

/// <summary>A player who enters the match by diving from the sky.</summary>
public class BattleRoyalePlayerEntity : CommonPlayerEntity
{
    private const float DiveCameraHeight = 8;
    private const float DiveCameraPitch = 85;
    private const float DivingShieldOffset = 0.5f;

    private const float RestingPitch = 50;
    private const float SteeringPitch = 20;
    /// <summary>
    /// Degrees of bank for each unit of sideways speed; the cap of 35 is reached at a speed of
    /// about 7.2.
    /// </summary>
    private const float BankPerSpeed = 4.84f;
    private const float SteepestBank = 35;
    private const float TiltRate = 4;
    private const float UprightRate = 10;

    // The shares of the dive after which a player turns its feet to the ground.
    private const float ObservedApproach = 0.92f;
    private const float RemoteApproach = 0.95f;
    /// <summary>
    /// Multiplies the progress past ObservedApproach, so the wind is at half volume at an Alpha of
    /// 0.945 and silent from 0.97.
    /// </summary>
    private const float WindFadeRate = 20;

    private const float RecoverySeconds = 0.5f;
    private const float DustHeight = 0.1f;

    /// <summary>The animator's flag of a character in the dive.</summary>
    public const string FallingAnimation = CharacterAnimation.Falling;

    /// <summary>Set in the template; nothing reads them.</summary>
    public float restAfterTime;
    public float prepAfterTime;

    private DivingMovementController? divingController;
    private Routine? diveRoutine;
    private ISoundEffect? wind;

    public bool diving { get; private set; }

    public int totalKill { get; private set; }

    /// <summary>How long the current dive lasts, in seconds.</summary>
    public float diveTime { get; private set; }

    public PersistentIntEvent onTotalKillUpdate { get; } = new();

    public override bool ShouldBeVisibleToLocalPlayer => diving || base.ShouldBeVisibleToLocalPlayer;

    protected override float InitialAbilityCooldown => MatchConfiguration.BattleRoyale.InitialAbilityCooldown;

    public void OnBattleRoyaleCommit(Stage currentStage) => diving = currentStage == BattleRoyale.Falling;

    public void SetTotalKill(int total) => onTotalKillUpdate.Invoke(totalKill = total, clear: false);

    /// <summary>Lifts the player to the height <paramref name="yPos"/>, from which it falls for <paramref name="time"/> seconds.</summary>
    public void StartDiving(float time, float yPos)
    {
        Transform.Position = NextPosition = NextPosition.ClampY(yPos);
        diveTime = time;
        Transform.Rotation = Quaternion.Identity;
        SetDiving(true);
        AddPlayerStateModifier(PlayerState.UsingAbility, time, SpecialAbility);
        var dive = (IControllableTrajectory)Trajectory.SetTrajectory(this, new TrajectoryTowardsY(yPos, 0), time, OnLanded);

        if (this.IsControlledByLocalPlayer())
        {
            MovementController.Set(divingController = new DivingMovementController(this));
            GameLog.Error($"STARTED LOCAL PLAYER DIVING AT {Time.UtcNow:O}");
        }

        // Watching and controlling are tested apart, so a spectator gets the camera and wind of
        // the watched dive without a controller.
        diveRoutine = StartRoutine(this.IsBeingObservedByLocalPlayer() ? ObservedDive(dive) : RemoteDive(dive));
    }

    public override void ApplyRotation()
    {
        if (!diving)
        {
            base.ApplyRotation();
        }
    }

    protected override void UpdateCurrentTile()
    {
        // After the dive the tile still waits until the player is down at height 0, which
        // TouchDown sees to.
        if (!diving && NextPosition.Y <= 0)
        {
            base.UpdateCurrentTile();
        }
    }

    protected override void UpdateForward(Vector3 forward)
    {
        if (!diving)
        {
            base.UpdateForward(forward);
        }
    }

    protected override void FootStep()
    {
        if (!diving)
        {
            base.FootStep();
        }
    }

    protected override void GravityUpdate()
    {
        // The trajectory sets the height during the dive, and gravity would work against it.
        if (!diving)
        {
            base.GravityUpdate();
        }
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        OnGameOver();
        base.OnDeath(collaborators, origin, deathReason);
    }

    // A match that is cut off in the dive forgets its trajectories, and nobody lands.
    protected override void OnDestroyed()
    {
        StopDive();
        base.OnDestroyed();
    }

    /// <summary>
    /// Switches everything that marks a dive together, so that no part of it stays on after
    /// landing; Forward is set to +Z both ways.
    /// </summary>
    private void SetDiving(bool inTheAir)
    {
        diving = rotationLock = inTheAir;
        Forward = Vector3.UnitZ;
        character.Animator.SetBool(FallingAnimation, inTheAir);
        ToggleTrails(inTheAir);
        attachments.runeShielfEffect.Transform.LocalPosition = inTheAir ? Vector3.UnitZ * DivingShieldOffset : Vector3.Zero;
    }

    private IEnumerator<Wait> ObservedDive(IControllableTrajectory dive)
    {
        GameCamera.SetCameraOffset(
            new CameraOffset(new Vector3(float.NaN, DiveCameraHeight, 0), new Vector3(DiveCameraPitch, float.NaN, float.NaN)));
        wind = Audio.PlayUnmanaged("wind-loop");
        wind?.SetLoop(true);
        float fullVolume = wind?.Volume ?? 0;

        // The landing flag lets the sound and the camera change happen once, though the condition
        // holds on every frame that follows.
        for (bool landing = false; dive.Alpha < 1;)
        {
            if (!landing && dive.Alpha > ObservedApproach)
            {
                landing = true;
                Audio.Play(Audio.DROP_PRE_LAND);
                GameCamera.SetCameraOffset(GameCamera.StandardOffset);
            }

            Tilt(landing);
            wind?.Volume = fullVolume * (1 - Maths.Clamp01((dive.Alpha - ObservedApproach) * WindFadeRate));
            if (wind is { IsPlaying: false })
            {
                wind.Play();
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> RemoteDive(IControllableTrajectory dive)
    {
        while (dive.Alpha < 1)
        {
            Tilt(landing: dive.Alpha > RemoteApproach);
            yield return Wait.Frame;
        }
    }

    private void Tilt(bool landing)
    {
        // Steering forward gives a pitch of 70, back 30 and neither 50, whatever the speed.
        float pitch = RestingPitch + SteeringPitch * MathF.Sign(Velocity.Z);
        float bank = -Math.Clamp(BankPerSpeed * Velocity.X, -SteepestBank, SteepestBank);
        Quaternion tilted = Rotations.Slerp(Visuals.LocalRotation, Rotations.Euler(pitch, 0, bank), TiltRate * Time.DeltaTime);
        // The pull upright is applied on top and is stronger: in a frame of 0.02 seconds it closes
        // 20% of the remaining angle, against 8% for the tilt.
        Visuals.LocalRotation = landing ? Rotations.Slerp(tilted, Quaternion.Identity, UprightRate * Time.DeltaTime) : tilted;
    }

    /// <summary>
    /// May be called again after a landing, because the fields are cleared and the calls skip null.
    /// </summary>
    private void StopDive()
    {
        diveRoutine?.Stop();
        divingController?.Dispose();
        wind?.Dispose();
        (diveRoutine, divingController, wind) = (null, null, null);
    }

    private void OnLanded(TrajectoryResult<BattleRoyalePlayerEntity> result)
    {
        // The coroutine has to stop first, or its next Tilt would undo the upright pose set below.
        StopDive();
        if (this.IsControlledByLocalPlayer())
        {
            MovementController.Reset();
            GameEvents.OnLocalPlayerLanding.Invoke();
            GameCamera.SetCameraOffset(GameCamera.StandardOffset);
        }

        SetDiving(false);
        Visuals.Rotation = Quaternion.Identity;
        // A trajectory that did not succeed still ends the dive state, but makes no landing.
        if (result.success)
        {
            TouchDown();
        }
    }

    private void TouchDown()
    {
        NextPosition = NextPosition.ClampY(0);
        Immobilize(RecoverySeconds, new SystemPlayerInterruptionSource());
        PlaySound(Audio.DROP_LAND);
        // Where there is no cell the comparison with false fails too, so dust rises only from a
        // known cell that is not water.
        if (MapUtility.GetCell(NextPosition)?.IsWater() == false)
        {
            VfxObject.Spawn(vfxHandle, "falling_impact", NextPosition.ClampY(DustHeight), timeoutSeconds: 2);
            VfxObject.Spawn(vfxHandle, "land-dust", NextPosition.ClampY(DustHeight), timeoutSeconds: 5);
        }
    }
}
