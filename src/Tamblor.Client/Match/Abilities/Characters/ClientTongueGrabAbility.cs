/*
 * Plays a tongue grab on the client as a chain of phases, where each phase is a side effect that
 * runs until another method removes it or the ability ends. The tip flies out, and RetractTongue
 * draws it back unless OnDataEvent reports a catch first. A catch passes through
 * AuthoritativeEndMoveTongue and a short hold to StickyPull, which starts pulling the target or
 * the player. The phases share startTime, sequenceDuration and targetPosition, and some inherit
 * the values left by the phase before, so changing one phase's timing can change the next.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// Iggy's tongue shoots along the aim. When the server says that it caught something, it sticks a moment and then pulls the catch to
/// the point that the server names, or pulls Iggy to the catch; otherwise it comes back.
/// </summary>
public sealed class ClientTongueGrabAbility(IPlayerEntity player)
    : TongueGrabAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string TongueEffect = "iggy-tongue-model";

    private const float TongueHeight = 0.5f;
    private const float PullHeight = 1;
    private const float TipGap = 0.5f;
    /// <summary>
    /// A caught target at least this far from the drawn tip makes the tip jump to it; a smaller gap
    /// is left as it is.
    /// </summary>
    private const float LooseTip = 0.25f;
    /// <summary>
    /// First byte of a data event. A value other than this one and PullSelfEvent is handled as a
    /// catch that is pulled to a named point.
    /// </summary>
    private const byte CooldownEvent = 2;
    private const byte PullSelfEvent = 1;

    /// <summary>
    /// Seconds between the catch and the start of the pull, used as the delay of seStickyPull.
    /// </summary>
    private readonly float stickyness = 0.1f;
    private VfxObject tongueVFX;
    private IggyTongue? tongue;
    private GameEntity? affectedTarget;
    private Vector3 targetPosition;
    /// <summary>
    /// Logical tip, moved by the phases; visualPos chases it and is what the model shows.
    /// </summary>
    private Vector3 currentTongueTipPosition;
    private Vector3 tongueMoveDir;
    private Vector3 pullPosition;
    private Vector3 visualPos;
    /// <summary>
    /// Seconds spent in the current phase, not a clock reading. It counts up in the flight, the
    /// retraction and the self pull, and down in PullEntity.
    /// </summary>
    private float startTime;
    private float sequenceDuration;
    /// <summary>
    /// Cooldown applied when the ability ends: the normal one, unless a cooldown event replaced it
    /// during the use.
    /// </summary>
    private float cdAfterUse;
    private bool pullSelf;
    private ISideEffect? seMoveTongueTowardsTarget;
    private ISideEffect? sePullTongueAction;
    private ISideEffect? sePullEntityAction;
    private ISideEffect? sePullSelf;
    private ISideEffect? seTongueUpdate;
    private ISideEffect? seStickyPull;
    private ISideEffect? seImmobilized;
    /// <summary>
    /// Sets PlayerState.Transiting, whatever its name suggests.
    /// </summary>
    private ISideEffect? seBombClipping;
    private ISideEffect? seBusy;
    private ISideEffect? sePhasing;

    public string IconId => "icon-ability-tonguegrab";

    public override bool CanActivate => base.CanActivate && Player.hasWeaponReady;

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.SquareLineCollision;

    public AbilityMotionType MotionType => AbilityMotionType.Linear;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => Range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        // The model is spawned once, hidden, and reused by later activations; it goes back to the
        // pool when the player is destroyed.
        tongueVFX = VfxObject.Spawn(vfxHandle, TongueEffect);
        tongue = tongueVFX.gameObject?.GetInChildren<IggyTongue>();
        if (tongueVFX.IsSpawned)
        {
            tongueVFX.Transform.SetParent(Player.Transform);
            tongueVFX.Transform.LocalPosition = new Vector3(0, TongueHeight, 0);
            tongueVFX.SetVisible(false);
            TurnTongue(Player.Fwd);
        }

        Player.onDestroyed += _ => tongueVFX.Return(vfxHandle);
        // The side effects are built once and kept in fields because Remove has to be given the
        // same instance that was passed to Add.
        seMoveTongueTowardsTarget = new LateUpdateCallbackSideEffect(MoveTongueTowardsTargetPosition);
        sePullTongueAction = new DelayedActionSideEffect(DynamicAction.DoEvery(PullTongue, GameTime.GameTick));
        sePullEntityAction = new DelayedActionSideEffect(DynamicAction.DoEvery(PullEntity, GameTime.GameTick));
        sePullSelf = new DelayedActionSideEffect(DynamicAction.DoEvery(PullSelf, GameTime.GameTick));
        seTongueUpdate = new LateUpdateCallbackSideEffect(UpdateTongueVisualsPosition);
        seStickyPull = new DelayedActionSideEffect(DynamicAction.Do(StickyPull, stickyness));
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBombClipping = new PlayerStateAlteringSideEffect(PlayerState.Transiting, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        // Reset on activation, so that a cooldown sent for an earlier use does not carry over.
        cdAfterUse = Cooldown;
        Vector3 direction = payload.ReadAim(Player);
        Player.RotateTo(direction);
        currentTongueTipPosition = Player.NextPosition;
        startTime = 0;
        affectedTarget = null;
        // The flight is timed at twice Range over tongueSpeed. With Range 6 and tongueSpeed 12 it
        // lasts 1 second, so the tip covers its 6 units at half of tongueSpeed.
        sequenceDuration = 2 * Range / tongueSpeed;
        targetPosition = currentTongueTipPosition + direction * Range;
        visualPos = currentTongueTipPosition;
        TurnTongue(direction);
        tongueMoveDir = direction;
        tongueVFX.SetVisible(true);
        tongue?.headPush.SceneObject.SetActive(true);
        tongue?.headPull.SceneObject.SetActive(false);
        // seTongueUpdate stays on through the later phases, as no phase removes it, so the model
        // keeps following the tip while the tongue returns or pulls.
        Add(seImmobilized, seBusy, seMoveTongueTowardsTarget, seBombClipping, seTongueUpdate);
        PlayAtTip("ability-tongue", flatWhenObserved: true);
        return null;
    }

    protected override void OnDeactivated()
    {
        // A living bomb that is still held when the ability ends is snapped to its cell, so it
        // does not rest between cells. OnTargetPullCompleted clears affectedTarget first and does
        // its own snap.
        if (affectedTarget is BaseBombEntity { IsAlive: true } bomb)
        {
            bomb.NextPosition = bomb.NextPosition.ToCell();
        }

        affectedTarget = null;
        tongueVFX.SetVisible(false);
        RemainingCooldown = cdAfterUse;
    }

    /// <summary>
    /// The read order is the message format: a kind byte, then either a cooldown float or an entity
    /// id. A catch that is not a self pull adds a flat landing point and a duration in seconds.
    /// </summary>
    protected override void OnDataEvent(NetworkDataReader reader)
    {
        byte kind = reader.GetByte();
        if (kind == CooldownEvent)
        {
            cdAfterUse = reader.GetFloat();
            // While the ability is active the value waits in cdAfterUse for OnDeactivated. After
            // it has ended, nothing would pick the value up, so it is applied at once.
            if (State != AbilityState.Active)
            {
                RemainingCooldown = cdAfterUse;
            }

            return;
        }

        // An entity unknown to this client is ignored, and the tongue finishes its flight and
        // return as if it had missed.
        if (GameEvents.GetEntity?.Invoke(reader.GetUShort()) is not { } caught)
        {
            return;
        }

        affectedTarget = caught;
        pullSelf = kind == PullSelfEvent;
        // A self pull carries no duration, so PullSelf runs over the sequenceDuration already set
        // by the activation or by RetractTongue.
        if (!pullSelf)
        {
            pullPosition = reader.GetFlatVector();
            sequenceDuration = reader.GetFloat();
        }

        AuthoritativeEndMoveTongue();
    }

    private void TurnTongue(Vector3 direction)
    {
        // A zero direction has no facing, so the tongue keeps its last rotation, for example when
        // the aimed point and the player coincide.
        if (tongueVFX.IsSpawned && !VectorExt.IsZero(direction))
        {
            tongueVFX.Transform.Rotation = Rotations.Look(direction);
        }
    }

    private void PlayAtTip(string sound, bool flatWhenObserved)
    {
        Vector3 tip = tongue?.head.Position ?? currentTongueTipPosition;
        // The player being watched locally hears the sound flat if the caller asks for it;
        // otherwise it plays in 3D at the tip.
        _ = flatWhenObserved && Player.IsBeingObservedByLocalPlayer() ? Audio.Play(sound) : Audio.Play3D(sound, tip);
    }

    private void MoveTongueTowardsTargetPosition()
    {
        startTime += Time.DeltaTime;
        float a = Maths.Clamp01(startTime / sequenceDuration);
        // Looks ahead by one game tick of travel at tongueSpeed. At 12 units a second and a tick
        // of 0.05 seconds, that is 0.6 units.
        Vector3 probe = currentTongueTipPosition + tongueMoveDir * tongueSpeed * GameTime.GameTick;
        Vector3 contact = MapUtility.GetCollisionPointTowardsPosition(currentTongueTipPosition, probe, HitboxSize, out bool collided);
        if (collided)
        {
            currentTongueTipPosition = targetPosition = contact;
        }
        else
        {
            // Interpolates from the player's present position, not the launch point, so the tongue
            // stays attached if the player is moved.
            Vector3 from = Player.NextPosition;
            currentTongueTipPosition = from + (targetPosition - from) * a;
        }

        if (a >= 1)
        {
            RetractTongue();
        }
    }

    private void UpdateTongueVisualsPosition()
    {
        // The share of the gap closed in a frame grows with the gap. With a frame of 0.02 seconds,
        // a gap of 0.5 and tongueSpeed 10, it is 0.1, so the model closes a tenth of the distance;
        // the clamp prevents overshoot.
        float t = Maths.Clamp01(Time.DeltaTime * Vector3.Distance(visualPos, currentTongueTipPosition) * tongueSpeed);
        visualPos += (currentTongueTipPosition - visualPos) * t;
        float length = Player.NextPosition.LinearDistance(visualPos);
        if (tongue is not null)
        {
            // The body is stretched along its local Z and the head is put at that same length, so
            // the two meet at the tip.
            tongue.body.LocalScale = new Vector3(1, 1, length);
            tongue.head.LocalScale = Vector3.One;
            tongue.head.LocalPosition = new Vector3(0, 0, length);
        }

        TurnTongue(Player.NextPosition.DirectionTo(targetPosition));
    }

    private void RetractTongue()
    {
        Remove(seMoveTongueTowardsTarget);
        targetPosition = currentTongueTipPosition;
        // Twice the distance over pullSpeed: 3 units at speed 12 give 0.5 seconds. A tip already
        // at the player gives 0, which PullTongue treats as finished.
        sequenceDuration = 2 * currentTongueTipPosition.LinearDistance(Player.NextPosition) / pullSpeed;
        startTime = 0;
        Add(sePullTongueAction);
    }

    private void PullTongue()
    {
        startTime += GameTime.GameTick;
        float a = sequenceDuration <= 0 ? 1 : Maths.Clamp01(startTime / sequenceDuration);
        // The fraction applies to the gap that remains, so the return speeds up. Over four ticks
        // with a at 0.25, 0.5, 0.75 and 1, the gap shrinks to 75, 37.5, about 9 and then 0
        // percent.
        currentTongueTipPosition += (Player.NextPosition - currentTongueTipPosition) * a;
        if (a >= 1)
        {
            TryDeactivate();
        }
    }

    private void AuthoritativeEndMoveTongue()
    {
        // The flight or the return may be running when the catch arrives; both must stop, or they
        // would go on moving the tip and could end the ability during the hold.
        Remove(sePullTongueAction, seMoveTongueTowardsTarget, sePullEntityAction);
        if (affectedTarget is { } target)
        {
            tongue?.headPush.SceneObject.SetActive(false);
            tongue?.headPull.SceneObject.SetActive(true);
            PlayAtTip("ability-tongue-hit", flatWhenObserved: false);
            if (target.NextPosition.LinearDistance(currentTongueTipPosition) >= LooseTip)
            {
                // Puts the tip half a unit short of the target on the player's side: a target at Z
                // 4 with the player at Z 0 gives a tip at Z 3.5.
                currentTongueTipPosition = target.NextPosition + target.NextPosition.DirectionTo(Player.NextPosition) * TipGap;
                targetPosition = currentTongueTipPosition;
            }
        }

        Add(seStickyPull);
    }

    private void StickyPull()
    {
        if (pullSelf)
        {
            // A trajectory still moving the player would compete with PullSelf, which writes
            // NextPosition itself.
            Trajectory.InterruptAllTrajectories(Player);
            startTime = 0;
            Add(sePullSelf, sePhasing, seBombClipping);
            return;
        }

        // The target may have died, or the player been stunned, during the hold; the tongue then
        // comes back empty.
        if (affectedTarget is not { IsAlive: true } target || Player.IsStunned)
        {
            RetractTongue();
            return;
        }

        // The state the target is in while it is carried: bombs and players phase, and other
        // entities get nothing.
        ISideEffect? carried = target switch
        {
            BaseBombEntity bomb => new BombPhasingSideEffect(bomb),
            PlayerEntity pulled => new PlayerStateAlteringSideEffect(PlayerState.Phasing, pulled, this),
            _ => null,
        };
        Trajectory.SetTrajectory(
            target, new TrajectoryTowardsParabola(target.NextPosition, pullPosition, PullHeight), sequenceDuration, OnTargetPullCompleted, carried);
        targetPosition = target.NextPosition;
        Add(sePullEntityAction);
    }

    private void PullEntity()
    {
        // startTime is not reset before this phase, so it counts down from the time that the
        // flight or return had reached. From 0.4 seconds with a tick of 0.05, the phase lasts
        // about 8 ticks, unless the trajectory completes first.
        startTime -= GameTime.GameTick;
        if (affectedTarget is { IsAlive: true } target)
        {
            currentTongueTipPosition = target.NextPosition + target.NextPosition.DirectionTo(Player.NextPosition) * TipGap;
        }

        if (startTime <= 0 || affectedTarget is not { IsAlive: true })
        {
            TryDeactivate();
        }
    }

    private void OnTargetPullCompleted(TrajectoryResult<GameEntity> result)
    {
        // Cleared before TryDeactivate, so that OnDeactivated finds no bomb to snap; the snap
        // below is kept for a pull that succeeded.
        affectedTarget = null;
        TryDeactivate();
        if (result is { success: true, transform: BaseBombEntity bomb })
        {
            if (!bomb.IsAlive)
            {
                GameLog.Warning("bomb not alive");
                return;
            }

            bomb.Phase(false);
            bomb.NextPosition = bomb.NextPosition.ToCell();
        }
    }

    private void PullSelf()
    {
        startTime += GameTime.GameTick;
        float a = sequenceDuration <= 0 ? 1 : Maths.Clamp01(startTime / sequenceDuration);
        Vector3 from = Player.NextPosition;
        // Uses the same speeding-up approach as PullTongue: the fraction applies to the distance
        // still left from the present position.
        Vector3 to = from + (targetPosition - from) * a;
        (_, bool collided) = PhysicsWorld.SimulatePhysics(
            PlayerState.Phasing | PlayerState.Transiting, static cell => cell.ContainsIndestructibleBlocker(), Player.LogicalScale,
            VectorExt.Normalize(to - from), from, to);
        // Ends the pull before NextPosition is written, so the player stays at the last step that
        // did not collide with an indestructible blocker.
        if (collided)
        {
            TryDeactivate();
            return;
        }

        Player.NextPosition = to;
        if (a >= 1)
        {
            TryDeactivate();
        }
    }
}
