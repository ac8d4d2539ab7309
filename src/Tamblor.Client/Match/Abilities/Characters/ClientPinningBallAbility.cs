/*
 * Drives a wind-up and a straight roll that carries along the players it hits. OnActivated fixes
 * the direction and starts the wind-up, and after warmupTime PreRollAction starts the bounce, the
 * rolling sound and, for the local player, the movement. The server names the players hit through
 * OnDataEvent, and Pin chains each to the ball. The roll ends on a local wall collision or a
 * NetStop event, and OnDeactivated then frees the carried players and puts the camera back.
 */
namespace Tamblor.Client.Match;

/// <summary>Hamsto winds up and rolls ahead as a ball, scooping up whoever it meets and carrying them until the roll ends.</summary>
public sealed class ClientPinningBallAbility(IPlayerEntity player)
    : PinningBallAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string HeadChargeEffect = "hamsto-headcharge";
    public const string RollEffect = "hamsto-roll-hit";
    public const string SpeedLineEffect = "hamsto-speedline";
    public const string PinHitEffect = "hamsto-pin-hit";

    /// <summary>
    /// Both zooms are offsets from originalCameraFov: a view of 60 goes to 58 in the wind-up, to 61
    /// in the roll and back to 60 at the end.
    /// </summary>
    private const float ZoomIn = -2;
    private const float ZoomOut = 1;
    private const float ZoomInSeconds = 0.3f;
    private const float ZoomOutSeconds = 0.15f;
    private const float BounceHeight = 0.5f;
    private const float BounceSeconds = 0.2f;
    private const float HeadReach = 1.5f;
    private const float WallHitSeconds = 3;

    private readonly int abilityAnimPrepare = Animator.StringToHash("Ability Pinning Ball Prepare");
    private readonly int rollAnimation = Animator.StringToHash("Ability Pinning Ball");
    /// <summary>
    /// Keeps each pin with the player it was added to, because OnDeactivated needs that very object
    /// to remove it.
    /// </summary>
    private readonly List<(ISideEffect Pin, CommonPlayerEntity Target)> affectedPlayers = [];
    /// <summary>
    /// Players already picked up in this roll, kept so that the pickup sound plays once for each.
    /// </summary>
    private readonly List<CommonPlayerEntity> players = [];
    private ISideEffect? seBusy;
    private ISideEffect? seImmobilized;
    private ISideEffect? sePhasing;
    private ISideEffect? seBombClipping;
    private ISideEffect? sePreRollingAction;
    private VfxObject trail;
    private VfxObject speedLine;
    private VfxObject headCharge;
    private ISoundEffect? chargeAudio;
    private ISoundEffect? rollingSound;
    private ICameraControls? cameraControls;
    /// <summary>
    /// Stays null for players not controlled here, and PreRollAction then leaves movement alone.
    /// </summary>
    private LinearMovementController? movementController;
    private Camera? camera;
    private float originalCameraFov;
    private Tween bounceTween;
    private Tween camTween;
    /// <summary>
    /// Set on activation and read by the movement controller through a lambda, so one controller
    /// serves every roll.
    /// </summary>
    private Vector3 dir;

    /// <summary>
    /// These values are read straight from the first byte of a data event, as 0, 1 and 2, so
    /// changing their order would break the match with the server.
    /// </summary>
    public enum PinningBallEvent : byte
    {
        HitEntity,
        WallHit,
        NetStop,
    }

    public string IconId => "icon-ability-pinningball";

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public AbilityMotionType MotionType => AbilityMotionType.Linear;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => Range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        sePreRollingAction = new DelayedActionSideEffect(DynamicAction.Do(PreRollAction, warmupTime));
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seBombClipping = new PlayerStateAlteringSideEffect(PlayerState.Transiting, Player, this);
        cameraControls = GlobalEvents.QueryValue<ICameraControls>(EventConstants.Game.CAMERA_CONTROLS);
        originalCameraFov = cameraControls?.FieldOfView ?? 0;
        // The three visuals are spawned once and hidden, then reused by each roll until the player
        // is destroyed.
        headCharge = Hidden(VfxObject.Spawn(vfxHandle, HeadChargeEffect, Vector3.Zero));
        trail = Hidden(VfxObject.Spawn(vfxHandle, RollEffect, Player.character.headRoot.Position));
        speedLine = Hidden(VfxObject.Spawn(vfxHandle, SpeedLineEffect));
        Player.onDestroyed += _ =>
        {
            headCharge.Return(vfxHandle);
            trail.Return(vfxHandle);
            speedLine.Return(vfxHandle);
            cameraControls?.FieldOfView = originalCameraFov;
        };
        if (Player.IsControlledByLocalPlayer())
        {
            movementController = new LinearMovementController(Player, moveSpeed, () => dir, OnLocalPlayerCollision);
        }

        camera = GameCamera.current;
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        // The zoom back from the last roll may still be running, and two tweens would fight over
        // the field of view.
        camTween.Cancel();
        chargeAudio = Player.PlayFlatForOwner("hamsto-charge");
        SetCameraFovGradually(originalCameraFov + ZoomIn, ZoomInSeconds);
        Add(seImmobilized, sePhasing, seBusy, sePreRollingAction, seBombClipping);
        Animator animator = Player.character.Animator;
        animator.SetBool(abilityAnimPrepare, true);
        animator.SetBool(rollAnimation, true);
        dir = payload.ReadAim(Player);
        if (headCharge.IsSpawned)
        {
            headCharge.SetVisible(true);
            // Unparented first so that position and rotation are set in world space, then attached
            // with that placement kept so that the effect follows the player. A dir of length 1
            // puts it about 0.67 units ahead of the head.
            headCharge.Transform.SetParent(null);
            headCharge.Transform.Position = Player.character.headRoot.Position + dir / HeadReach;
            headCharge.Transform.Rotation = Rotations.Look(-dir);
            headCharge.Transform.SetParent(Player.Transform, keepWorldPlacement: true);
        }

        Player.RotateTo(dir);
        speedLine.SetVisible(false);
        return null;
    }

    protected override void OnDeactivated()
    {
        Animator animator = Player.character.Animator;
        animator.SetBool(abilityAnimPrepare, false);
        animator.SetBool(rollAnimation, false);
        rollingSound?.Stop();
        camTween.Cancel();
        bounceTween.Cancel();
        // The bounce can be cancelled at any height, so the model is brought back down here.
        Player.Visuals.LocalPosition = Player.Visuals.LocalPosition.ClampY(0);
        if (Player.IsControlledByLocalPlayer())
        {
            MovementController.Reset();
            SetCameraFovGradually(originalCameraFov, ZoomInSeconds);
        }

        speedLine.SetVisible(false);
        headCharge.SetVisible(false);
        trail.SetVisible(false);
        // A trail with no game object gives an empty list, and the loop does nothing.
        foreach (ParticleSystem particles in trail.gameObject?.GetAllInChildren<ParticleSystem>() ?? [])
        {
            particles.Stop();
        }

        // Pins are removed before the lists are cleared; in the other order, the carried players
        // would stay immobilized and chained.
        foreach ((ISideEffect pin, CommonPlayerEntity target) in affectedPlayers)
        {
            target.Remove(pin);
        }

        players.Clear();
        affectedPlayers.Clear();
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        switch ((PinningBallEvent)reader.GetByte())
        {
            case PinningBallEvent.HitEntity:
                // A hit event goes on with a byte count and that many ushort ids: 0, 2, id, id
                // pins two players.
                for (int count = reader.GetByte(); count > 0; count--)
                {
                    if (GameEvents.GetEntity?.Invoke(reader.GetUShort()) is CommonPlayerEntity target)
                    {
                        Pin(target);
                    }
                }

                break;
            // The rolling player has already shown this hit in OnLocalPlayerCollision, so only the
            // other clients show it here.
            case PinningBallEvent.WallHit when !Player.IsControlledByLocalPlayer():
                ShowWallHit();
                break;
            case PinningBallEvent.NetStop:
                TryDeactivate();
                break;
        }
    }

    private static VfxObject Hidden(VfxObject effect)
    {
        effect.SetVisible(false);
        return effect;
    }

    /// <summary>
    /// Starts from the current field of view, so a zoom that was cut short carries on without a
    /// jump. Does nothing for other players' balls or without camera controls.
    /// </summary>
    private void SetCameraFovGradually(float to, float time)
    {
        if (Player.IsControlledByLocalPlayer() && cameraControls is { } controls)
        {
            camTween = Tween.Custom(controls.FieldOfView, to, fov => controls.FieldOfView = fov, time);
        }
    }

    /// <summary>
    /// Runs once the warm-up is over and turns the wind-up into the roll.
    /// </summary>
    private void PreRollAction()
    {
        bounceTween.Cancel();
        // Only the height changes, between 0 and 0.5 units; x and z of the visuals are kept.
        bounceTween = Tween.Custom(0, BounceHeight, height => Player.Visuals.LocalPosition = Player.Visuals.LocalPosition with { Y = height }, BounceSeconds)
            .PingPong();
        rollingSound = Audio.Play3DFollow("hamsto-fire", Player);
        Player.character.Animator.SetBool(abilityAnimPrepare, false);
        if (movementController is not null)
        {
            MovementController.Set(movementController);
        }

        chargeAudio?.Stop();
        SetCameraFovGradually(originalCameraFov + ZoomOut, ZoomOutSeconds);
        if (trail.IsSpawned)
        {
            trail.SetVisible(true);
            trail.Transform.Rotation = Rotations.Look(-dir);
        }
    }

    private void OnLocalPlayerCollision(Vector3 point)
    {
        // A collision reported after the roll has ended must not show another hit or deactivate
        // again.
        if (State == AbilityState.Active)
        {
            ShowWallHit();
            TryDeactivate();
        }
    }

    private void ShowWallHit()
    {
        VfxObject.Spawn(vfxHandle, PinHitEffect, Player.Visuals.Position + Player.Fwd / 4, WallHitSeconds);
        Audio.Play3D("hamsto-pin-hit", Player.Transform.Position);
    }

    /// <summary>
    /// A player hit again gets another pin and another list entry but no second sound;
    /// OnDeactivated removes every pin in the list.
    /// </summary>
    private void Pin(CommonPlayerEntity target)
    {
        if (!players.Contains(target))
        {
            Audio.Play3D("hamsto-pickup", Player.Transform.Position);
            players.Add(target);
        }

        // Ends any jump or push the target is in, which would otherwise pull against the chained
        // movement.
        Trajectory.InterruptAllTrajectories(target);
        // Must be taken before the target is moved onto the ball below, since the direction
        // between the two is lost after that.
        Vector3 offset = Player.NextPosition.DirectionTo(target.NextPosition) * Player.LogicalScale;
        // Bundled into one side effect, so a single Remove lifts the immobilizing, the phasing and
        // the chain together.
        var pin = new MultiSideEffects(
            new PlayerStateAlteringSideEffect(PlayerState.Immobilized, target, this),
            new PlayerStateAlteringSideEffect(PlayerState.Phasing, target, this),
            new EntityChainedMovementSideEffect(Player, target, offset));
        target.Transform.Position = Player.NextPosition;
        target.Add(pin);
        affectedPlayers.Add((pin, target));
    }
}
