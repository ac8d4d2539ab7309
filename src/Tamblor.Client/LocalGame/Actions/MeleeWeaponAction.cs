namespace Tamblor.Client.LocalGame;

/// <summary>A charged swing. It stuns players and sends bombs flying; held for over a second, it also hurts and knocks back.</summary>
public sealed class MeleeWeaponAction : IEntityAction, IChannelingAction
{
    public const ushort Id = (ushort)AbilityType.Melee;

    private const float Reach = 1;
    private const float StunDuration = 1.5f;
    private const float FullPower = 3;
    private const float ChargingSpeed = 0.5f;
    private const float SwingSeconds = 0.31f;
    private const float SlashSeconds = 0.4f;
    private const float BaseKnockback = 12;
    private const float KnockbackPerPower = 4;
    private const float KnockbackDrag = 11.5f;
    private const float DamagePerPower = 100;
    private const float BombSparkHeight = 0.25f;
    private const float GlowInterval = 0.05f;

    private readonly Entity actor;
    private readonly ICoreContext coreContext;
    private readonly Character character;
    private readonly ISideEffect seChargeVisualsAction;
    private readonly ISideEffect frozenDuringCast;
    private bool isChanneling;

    // The glow counts the frames' own time since the press and refreshes at its own pace, so it may lag the charge bar a little.
    private float elapsedTime;
    private float glowWeapon;

    public MeleeWeaponAction(Entity entity, ICoreContext context)
    {
        (actor, coreContext, character) = (entity, context, context.CharacterOf(entity));
        seChargeVisualsAction = new LateUpdateableCallback(context, UpdateVisuals, delay: 0, repeat: true);
        frozenDuringCast = new ActorStateAlteration(context, entity, ActorState.MovementImpaired);
        Log.VerboseColored(FormattableString.Invariant($"Set MELEE MaxChannelTime to {MaxChannelTime}s"));
    }

    public ushort ActionId => Id;

    public float MaxChannelTime { get; set; } = 3;

    public float CurrentChannelTime { get; set; }

    /// <summary>How far the charge has come, from 0 to 1.</summary>
    public float Charge => Maths.Clamp01((GameTime.time - CurrentChannelTime) / MaxChannelTime);

    private float HitboxSize => Reach + coreContext.GetDataUnsafe<PhysicalEntityData>(actor).LogicalScale;

    public bool CanHold() => !isChanneling;

    public bool CanRelease() => isChanneling;

    public void OnHold(IActionExecutionContext executionContext)
    {
        (isChanneling, elapsedTime, CurrentChannelTime) = (true, 0, GameTime.time);
        character.animator.SetBool(CharacterAnimation.MeleeCharging, true);
        character.SetWeaponInHand(left: true);
        coreContext.GetDataUnsafe<SpeedData>(actor).TotalMultiplier = ChargingSpeed;
        executionContext.ApplySideEffect(seChargeVisualsAction);
        executionContext.OnActionStarted(-1);
    }

    public void OnRelease(IActionExecutionContext executionContext)
    {
        executionContext.OnActionInTransit();
        executionContext.ApplySideEffect(frozenDuringCast);
        executionContext.ApplySideEffect(
            new LateUpdateableCallback(coreContext, executionContext.OnActionCompleted, SwingSeconds, repeat: false));
        ShowSwing();

        var (position, facing) = (coreContext.PositionOf(actor), coreContext.GetDataUnsafe<RotationData>(actor).Fwd);
        foreach (var target in coreContext.World.GetEntitiesWithinCircle(coreContext, position, HitboxSize))
        {
            var toTarget = (coreContext.PositionOf(target) - position).Normalized();
            if (!IsInReach(target, position) || Vector3.Dot(facing, toTarget) < 0)
            {
                continue;
            }

            if (coreContext.Has<PlayerData>(target))
            {
                HitPlayer(target, (facing + toTarget).Normalized(), Charge * FullPower);
            }
            else if (coreContext.Has<BombData>(target))
            {
                HitBomb(target, (facing + toTarget).ToCardinalDirection(), (int)(Charge * FullPower) + 1);
            }
        }
    }

    public void OnPreemptiveCancel() => character.animator.SetBool(CharacterAnimation.MeleeCharging, false);

    public void OnDeactivation()
    {
        isChanneling = false;
        character.ResetWeapon();
        character.weaponCharge?.SetPower(0);
        character.weapon?.SetEnableAnimation(false);
        coreContext.GetDataUnsafe<SpeedData>(actor).TotalMultiplier = 1;
    }

    private void UpdateVisuals()
    {
        elapsedTime += Time.DeltaTime;
        if (Time.Now >= glowWeapon)
        {
            glowWeapon = Time.Now + GlowInterval;
            GlowWeapon();
        }
    }

    private void GlowWeapon()
    {
        character.weaponCharge?.SceneObject.SetActive(true);
        character.weaponCharge?.SetPower((byte)((int)(Maths.Clamp01(elapsedTime / MaxChannelTime) * FullPower) + 1));
    }

    private void ShowSwing()
    {
        character.animator.SetBool(CharacterAnimation.MeleeCharging, false);
        character.animator.SetTrigger(CharacterAnimation.MeleeSwing);

        // The glow keeps running through the swing, so this holds only until its next refresh.
        character.weaponCharge?.SetPower(0);
        character.weapon?.SetEnableAnimation(true);
        var model = character.Transform;
        var slash = coreContext.SpawnEffect(ClientMeleeAbility.SlashEffect, model.Position, SlashSeconds).Transform;
        (slash.LocalScale, slash.Rotation) = (model.LocalScale, model.Rotation);
        Audio.Play3D(Audio.WEAPON_SWING_CHARGED, model.Position);
    }

    private bool IsInReach(Entity target, Vector3 position) =>
        target != actor && coreContext.CanBeStruck(target) && coreContext.PositionOf(target).LinearDistance(position) <= HitboxSize;

    private void HitPlayer(Entity target, Vector3 direction, float power)
    {
        if (!coreContext.Has<StunMitigationData>(target) && !coreContext.Has<StunData>(target))
        {
            coreContext.SetEntityData(target, new StunData(StunDuration));
        }

        if (power <= 1 || !coreContext.Has<KinematicData>(target))
        {
            return;
        }

        ref var kinematic = ref coreContext.GetDataUnsafe<KinematicData>(target);
        (kinematic.Drag, kinematic.Force) = (KnockbackDrag, direction * (BaseKnockback + KnockbackPerPower * power));
        if (!coreContext.TryGetData(target, out HealthData health))
        {
            throw new InvalidOperationException("Trying to damage player but has no health data!");
        }

        if (health.CanBeHurt)
        {
            coreContext.RaiseEntityEvent(target, new EntityDamageEventData(actor, DamagePerPower * power));
        }
    }

    private void HitBomb(Entity bomb, Vector3 direction, int power)
    {
        var position = coreContext.PositionOf(bomb);
        Audio.Play3D(Audio.BOMB_HIT_WEAPON, position);
        coreContext.SpawnEffect("hit_bomb", position.AddY(BombSparkHeight), seconds: 1);
        var start = coreContext.GetDataUnsafe<Grid2DCellTrackingData>(bomb).Cell.Position;
        BombUtil.PushTrajectory(coreContext, start, start + direction * (power + 1), power, direction, bomb);
        coreContext.RaiseEntityEvent(bomb, new BombPushEventData(direction));
    }
}
