/*
 * Charges a melee swing while the input is held and strikes on release. OnHold stamps the start
 * time, slows the player and starts an action without a set duration; UpdateVisuals grows the glow
 * meanwhile. OnRelease turns the held time into power and hits everything in reach at once, then
 * the action runs on until the delayed EndSwing reports completion. OnDeactivation undoes the
 * changes to speed, weapon and sound, after a swing and after a cancel alike.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A charged swing. It stuns players and sends bombs flying; held for over a second, it also hurts and knocks back.</summary>
public sealed class MeleeWeaponAction : IEntityAction, IChannelingAction
{
    public const ushort Id = (ushort)AbilityType.Melee;

    /// <summary>
    /// Power at full charge. As Initialize sets the charge time to 3 s, each second held is worth
    /// one power.
    /// </summary>
    private const float FullPower = 3;
    private const float ChargingSpeed = 0.5f;
    private const float SwingSeconds = 0.31f;
    private const float SlashSeconds = 0.4f;
    /// <summary>
    /// Force is this plus 4 per power: 20 at power 2, 24 at full charge.
    /// </summary>
    private const float BaseKnockback = 12;
    private const float KnockbackPerPower = 4;
    private const float KnockbackDrag = 11.5f;
    private const float DamagePerPower = 100;
    private const float BombSparkHeight = 0.25f;
    private const float GlowInterval = 0.05f;

    /// <summary>How far the swing reaches beyond the attacker's own size.</summary>
    public float hitBox;

    public float StunDuration;

    private readonly int meleeCharging = Animator.StringToHash(CharacterAnimation.MeleeCharging);
    private readonly int meleeSwing = Animator.StringToHash(CharacterAnimation.MeleeSwing);
    private Character character = null!;
    private Entity actor;
    private ICoreContext coreContext = null!;
    /// <summary>
    /// The three side effects are built once in Initialize and applied anew for each charge or
    /// swing.
    /// </summary>
    private ISideEffect seChargeVisualsAction = null!;
    private ISideEffect frozenDuringCast = null!;
    private ISideEffect delayedCompletion = null!;

    // The charge's own sound is played by the melee charge audio system.
    public ISoundEffect? chargingSfx;
    private IVfxSpawnHandle vfxSpawnHandle = null!;

    // The glow counts the frames' own time since the press and refreshes at its own pace, so it may lag the charge bar a little.
    private float elapsedTime;
    /// <summary>
    /// The moment from which the glow may next be refreshed.
    /// </summary>
    private float glowWeapon;
    /// <summary>
    /// Set on press and cleared only in OnDeactivation, not on release, so no new charge can begin
    /// during the swing.
    /// </summary>
    private bool isChanneling;
    /// <summary>
    /// Kept from the release because EndSwing is a callback without arguments; null until the first
    /// release.
    /// </summary>
    private IActionExecutionContext? currentExecutionContext;
    private IWorldPlaneHandle worldHandle = null!;
    /// <summary>
    /// Read again at press and at release, so the reach follows a player whose size changed during
    /// the charge.
    /// </summary>
    private float lastKnownLogicalScale;

    public ushort ActionId => Id;

    /// <summary>
    /// Initialize replaces this 2 with 3.
    /// </summary>
    public float MaxChannelTime { get; set; } = 2;

    public float CurrentChannelTime { get; set; }

    /// <summary>How far the charge has come, from 0 to 1.</summary>
    public float Charge => Maths.Clamp01((GameTime.time - CurrentChannelTime) / MaxChannelTime);

    private float HitboxSize => hitBox + lastKnownLogicalScale;

    public void Initialize(Entity entity, ICoreContext context)
    {
        (actor, coreContext, character) = (entity, context, context.CharacterOf(entity));
        (vfxSpawnHandle, worldHandle) = (context.Effects, context.World);
        frozenDuringCast = new ActorStateAlteration(context, entity, ActorState.MovementImpaired);
        delayedCompletion = new LateUpdateableCallback(context, EndSwing, SwingSeconds, repeat: false);
        seChargeVisualsAction = new LateUpdateableCallback(context, UpdateVisuals, delay: float.MinValue, repeat: true);
        (MaxChannelTime, hitBox, StunDuration) = (3, 1, 1.5f);
        Log.VerboseColored(FormattableString.Invariant($"Set MELEE MaxChannelTime to {MaxChannelTime}s"));
    }

    public void Dispose() => throw new NotImplementedException();

    public bool CanHold(ICoreContext context, Entity actor) => !isChanneling;

    public bool CanRelease(ICoreContext context, Entity actor) => isChanneling;

    public void OnHold(ActionInput actionInput, IActionExecutionContext executionContext)
    {
        (isChanneling, elapsedTime, CurrentChannelTime) = (true, 0, GameTime.time);
        lastKnownLogicalScale = LogicalScale;
        SetMeleeCharging(true);
        character.SetWeaponInHand(left: true);
        // Overwrites the multiplier outright, and OnDeactivation writes 1, not the earlier value.
        // The slowdown therefore lasts through the swing as well.
        coreContext.GetDataUnsafe<SpeedData>(actor).TotalMultiplier = ChargingSpeed;
        executionContext.ApplySideEffect(seChargeVisualsAction);
        // A negative duration sets no end, so the charge can be held past its maximum; Charge
        // stays at 1 from then on.
        executionContext.OnActionStarted(-1);
    }

    public void OnRelease(ActionInput actionInput, IActionExecutionContext executionContext)
    {
        lastKnownLogicalScale = LogicalScale;
        executionContext.OnActionInTransit();
        currentExecutionContext = executionContext;
        executionContext.ApplySideEffect(frozenDuringCast);
        executionContext.ApplySideEffect(delayedCompletion);

        var (position, facing) = (coreContext.PositionOf(actor), coreContext.GetDataUnsafe<RotationData>(actor).Fwd);
        // Held for 1.5 s, the charge is 0.5 and the power 1.5.
        var power = Charge * FullPower;
        ShowSwing();
        foreach (var target in worldHandle.GetEntitiesWithinCircle(coreContext, position, HitboxSize))
        {
            var toTarget = (coreContext.PositionOf(target) - position).Normalized();
            // A negative dot product means that the target is behind the attacker. One exactly to
            // the side gives 0 and is still hit, so the swing covers the half circle in front.
            if (!IsInReach(target, position) || Vector3.Dot(facing, toTarget) < 0)
            {
                continue;
            }

            if (coreContext.Has<PlayerData>(target))
            {
                // Pushes midway between the facing and the line to the target, so one directly to
                // the side flies off diagonally.
                HitPlayer(target, (facing + toTarget).Normalized(), power);
            }
            else if (coreContext.Has<BombData>(target))
            {
                // Bombs take whole steps of power from 1 to 4: 0.4 becomes 1, 2.9 becomes 3, and
                // only a full charge gives 4.
                HitBomb(target, (facing + toTarget).ToCardinalDirection(), (int)power + 1);
            }
        }
    }

    public void OnPreemptiveCancel()
    {
        // The handler's contract has OnDeactivation follow a cancel, so it runs twice here and
        // must stay repeatable. The charging animation is ended separately because, without a
        // release, ShowSwing has not done it.
        OnDeactivation();
        SetMeleeCharging(false);
    }

    public void OnDeactivation()
    {
        isChanneling = false;
        chargingSfx?.Stop();
        character.ResetWeapon();
        character.weaponCharge?.SetPower(0);
        character.weapon?.SetEnableAnimation(false);
        coreContext.GetDataUnsafe<SpeedData>(actor).TotalMultiplier = 1;
    }

    public void EndSwing() => currentExecutionContext?.OnActionCompleted();

    public void SetMeleeCharging(bool charging) => character.animator.SetBool(meleeCharging, charging);

    public void SetMeleeSwing() => character.animator.SetTrigger(meleeSwing);

    public void UpdateVisuals()
    {
        // Added on every call, even when the glow is not due, so that no held time is lost between
        // refreshes.
        elapsedTime += Time.DeltaTime;
        if (Time.Now >= glowWeapon)
        {
            glowWeapon = Time.Now + GlowInterval;
            GlowWeapon();
        }
    }

    public void GlowWeapon()
    {
        character.weaponCharge?.SceneObject.SetActive(true);
        // Maps held time to steps 1 to 4: 0.5 s gives 1, 1.5 s gives 2, and 3 s or more gives 4.
        character.weaponCharge?.SetPower((byte)((int)(Maths.Clamp01(elapsedTime / MaxChannelTime) * FullPower) + 1));
    }

    private void ShowSwing()
    {
        SetMeleeCharging(false);
        SetMeleeSwing();

        // The glow keeps running through the swing, so this holds only until its next refresh.
        character.weaponCharge?.SetPower(0);
        character.weapon?.SetEnableAnimation(true);
        chargingSfx?.Stop();
        var model = character.Transform;
        var slash = VfxObject.Spawn(vfxSpawnHandle, ClientMeleeAbility.SlashEffect, model.Position, SlashSeconds).Transform;
        (slash.LocalScale, slash.Rotation) = (model.LocalScale, model.Rotation);
        Audio.Play3D(Audio.WEAPON_SWING_CHARGED, model.Position);
    }

    private float LogicalScale => coreContext.GetDataUnsafe<PhysicalEntityData>(actor).LogicalScale;

    /// <summary>
    /// Distance runs from position to position, so the target's own size adds nothing to the reach.
    /// </summary>
    private bool IsInReach(Entity target, Vector3 position) =>
        target != actor && coreContext.CanBeStruck(target) && coreContext.PositionOf(target).LinearDistance(position) <= HitboxSize;

    private void HitPlayer(Entity target, Vector3 direction, float power)
    {
        // A player who is stunned already or has mitigation gets no new stun, but can still be
        // knocked back and hurt below.
        if (!coreContext.Has<StunMitigationData>(target) && !coreContext.Has<StunData>(target))
        {
            coreContext.SetEntityData(target, new StunData(StunDuration));
        }

        // A charge of up to one second only stuns. A target without kinematic data also stops
        // here, before any damage.
        if (power <= 1 || !coreContext.Has<KinematicData>(target))
        {
            return;
        }

        // Taken by reference so that the assignment changes the stored record; it replaces any
        // force and drag already there.
        ref var kinematic = ref coreContext.GetDataUnsafe<KinematicData>(target);
        (kinematic.Drag, kinematic.Force) = (KnockbackDrag, direction * (BaseKnockback + KnockbackPerPower * power));
        if (!coreContext.TryGetData(target, out HealthData health))
        {
            throw new InvalidOperationException("Trying to damage player but has no health data!");
        }

        // Guards the damage alone, as the knockback has been applied by now. Power 1.5 deals 150.
        if (health.CanBeHurt)
        {
            coreContext.RaiseEntityEvent(target, new EntityDamageEventData(actor, DamagePerPower * power));
        }
    }

    private void HitBomb(Entity bomb, Vector3 direction, int power)
    {
        var position = coreContext.PositionOf(bomb);
        Audio.Play3D(Audio.BOMB_HIT_WEAPON, position);
        VfxObject.Spawn(vfxSpawnHandle, "hit_bomb", position.AddY(BombSparkHeight), 1);
        // Starts from the tracked cell and not the bomb's exact position, which keeps the path
        // tied to the grid.
        var start = coreContext.GetDataUnsafe<Grid2DCellTrackingData>(bomb).Cell.Position;
        // The power passed in is already raised by one, so the path ends 2 units away for the
        // weakest swing and 5 for a full charge.
        BombUtil.PushTrajectory(coreContext, start, start + direction * (power + 1), power, direction, bomb);
        coreContext.RaiseEntityEvent(bomb, new BombPushEventData(direction));
    }
}
