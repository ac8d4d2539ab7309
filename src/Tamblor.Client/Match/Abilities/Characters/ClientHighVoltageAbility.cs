using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>
/// Volter leaps high and fast. Pressed again in the air, he hangs for a moment, slams down in a shock, and the server names whom it
/// shook. A leap that ends without a slam costs only half the cooldown.
/// </summary>
public sealed class ClientHighVoltageAbility(IPlayerEntity player)
    : HighVoltageAbility(player), IPredictedAbilityProperty, IAbilityIcon, IRecastableAbility, IRollbackAbilityProperty
{
    public const string ICON_JUMP = "icon-ability-highvoltage";
    public const string ICON_SLAM = "icon-ability-highvoltage-slam";

    private const float SuspendSeconds = 0.44f;
    private const float LowestSlamHeight = 1f;
    private const float SparkSeconds = 1f;
    private const float WarningSeconds = 0.65f;
    private const float GroundEffectSeconds = 2f;
    private const float ShakeStrength = 0.8f;
    private const float ShakeSeconds = 1f;

    private float endTime;
    private bool canDunk;
    private ISideEffect? seCastingAction;
    private ISideEffect? seCancellationAction;
    private ISideEffect? seSpeedBuff;
    private ISideEffect? seImmobilizedDuringCast;
    private ISideEffect? sePhasing;
    private ISideEffect? seBusy;
    private ISideEffect? seWeaponInHand;
    private ISideEffect? seDeactivationTimer;
    private VfxObject? dangerIndicator;
    private VfxObject? leftTrail;
    private VfxObject? rightTrail;
    private Tween? dangerTween;
    private Transform? pTrans;

    public string IconId => ICON_JUMP;

    public bool IsRecastable => canDunk;

    public override bool CanActivate => base.CanActivate || (canDunk && Player.NextPosition.Y > LowestSlamHeight);

    /// <summary>How much of the leap has gone by, from 0 to 1.</summary>
    public float CastAlpha => Maths.Clamp01(Maths.InverseLerp(jumpDuration, 0, endTime - GameTime.time));

    /// <summary>From 2 at take-off through 0 at the top to -2 at the landing, for the animation.</summary>
    public float AnimationDirection => ((1 - CastAlpha) * 2 - 1) * 2;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        if (authoritativeState == AbilityState.Active)
        {
            TryDeactivate();
        }
    }

    protected override void OnGameInitialized()
    {
        pTrans = Player.Transform;
        seCastingAction = new DelayedActionSideEffect(DynamicAction.Do(SuspendMidAirAndPrepareSlam, SuspendSeconds));
        seCancellationAction = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, jumpSelfImmobilizeTime));
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seImmobilizedDuringCast = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seSpeedBuff = new PlayerSpeedDeltaSideEffect(Player, speedBonus);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seWeaponInHand = new PlayerWeaponInHandSideEffect(Player);
        seDeactivationTimer = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, jumpDuration + GameTime.GameTick));
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        canDunk = true;
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnChangeAnimalAbilityIcon.Invoke(ICON_SLAM);
        }

        Add(seBusy, seSpeedBuff, seDeactivationTimer);
        endTime = GameTime.time + jumpDuration;
        AssociatedTrajectory = Trajectory.SetTrajectory(Player, new TrajectoryUpAndDown(0, jumpHeight), jumpDuration, OnJumpCompleted);
        Animator animator = Player.character.Animator;
        Tween.Timer(jumpDuration).SetOnUpdate(() => animator.SetFloat("Ability Rarez Direction", AnimationDirection));
        Audio.Play3DFollow("highvoltage-jump", Player);
        animator.SetBool("Ability Rarez", true);
        Player.PlaySound("ability-superjump");

        ReturnTrails();
        Character body = Player.character;
        leftTrail = VfxObject.Spawn(Player.vfxHandle, "high-voltage-armtrail", Player.NextPosition)
            .FollowPosition(body.LeftHandRoot).FollowScale(Player.Visuals);
        rightTrail = VfxObject.Spawn(Player.vfxHandle, "high-voltage-armtrail", Player.NextPosition)
            .FollowPosition(body.RightHandRoot).FollowScale(Player.Visuals);
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        canDunk = false;
        BeginSlam();
        return null;
    }

    protected override void OnDeactivated()
    {
        ReturnTrails();
        if (canDunk)
        {
            RemainingCooldown = Cooldown / 2;
        }

        Player.character.Animator.SetBool("Ability Rarez", false);
        canDunk = false;
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnChangeAnimalAbilityIcon.Invoke(ICON_JUMP);
        }

        dangerTween?.Cancel();
        dangerIndicator?.Return();
        (dangerTween, dangerIndicator) = (null, null);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        int count = reader.GetUShort();
        for (int i = 0; i < count; i++)
        {
            if (reader.GetGameEntity<CommonPlayerEntity>() is { } victim)
            {
                var stun = new MultiSideEffects(
                    new FaceStateSideEffect(victim.character, CharacterFaceState.Stunned),
                    new ElectricStunSideEffect(victim, Player.vfxHandle, zapDuration));
                victim.Add(stun);
                DynamicAction.Do(() => victim.Remove(stun), zapDuration);
            }
        }
    }

    private void BeginSlam()
    {
        Remove(seDeactivationTimer);
        Add(seImmobilizedDuringCast, seWeaponInHand, seCastingAction, sePhasing);
        Animator animator = Player.character.Animator;
        animator.SetBool("Ability Rarez", false);
        animator.SetTrigger("Ability Rarez Slam");

        var spark = VfxObject.Spawn(Player.vfxHandle, "ability-hoppy-slam", Player.Transform.Position, SparkSeconds);
        Tween.Timer(SparkSeconds).SetOnUpdate(() =>
        {
            if (Player.character.Weapon is { } weapon && spark.IsSpawned)
            {
                Transform held = weapon.Transform;
                spark.Transform.Position = held.Position + Vector3.Transform(weapon.ParticleOffset, held.Rotation);
            }
        });
        Player.PlaySound("ability-superjump-hit");

        dangerIndicator?.Return();
        var circle = VfxObject.Spawn(Player.vfxHandle, "red-circle-indicator", Player.Transform.Position.ClampY(), WarningSeconds);
        circle.Transform.LocalScale = Vector3.Zero;
        circle.gameObject.Get<AbilityIndicatorVisuals>()?.SetAppereance(Player.IsEnemyOfUser());
        Audio.Play3D("highvoltage-charge", Player.NextPosition);
        dangerTween = Tween.Scale(circle.Transform, Vector3.Zero, new Vector3(2 * HitboxSize), WarningSeconds).SetEase(TweenEaseType.OutQuart);
        dangerIndicator = circle;
        Trajectory.InterruptCurrentTrajectory(Player);
    }

    private void SuspendMidAirAndPrepareSlam()
    {
        Remove(sePhasing);
        float height = Player.NextPosition.Y;
        AssociatedTrajectory = Trajectory.SetTrajectory(Player, new TrajectoryFallDown(height), height / slamSpeed, OnSlamCompleted);
    }

    private void OnSlamCompleted(TrajectoryResult<CommonPlayerEntity> fall)
    {
        if (!fall.success)
        {
            TryDeactivate();
            return;
        }

        Add(seCancellationAction);
        Player.character.Animator.SetBool("Ability Rarez", false);
        Vector3 ground = Player.Transform.Position.ClampY();
        VfxObject.Spawn(Player.vfxHandle, "super_jump_fx", ground, GroundEffectSeconds);
        VfxObject.Spawn(Player.vfxHandle, "high-voltage-slam", ground, GroundEffectSeconds);
        Audio.Play3D("highvoltage-land-impact", Player.NextPosition);
        if (Player.IsBeingObservedByLocalPlayer() && LocalPlayer.ObservedEntity is { } observed)
        {
            float strength = ShakeStrength * Maths.Clamp01(1 - Vector3.Distance(Player.NextPosition, observed.NextPosition) / HitboxSize);
            if (strength > 0)
            {
                GameCamera.Effects.Shake(strength, ShakeSeconds, falloff: true);
            }
        }
    }

    private void OnJumpCompleted(TrajectoryResult<CommonPlayerEntity> leap)
    {
        if (leap.success)
        {
            TryDeactivate();
            RemainingCooldown = Cooldown / 2;
        }
    }

    private void ReturnTrails()
    {
        leftTrail?.Return();
        rightTrail?.Return();
        (leftTrail, rightTrail) = (null, null);
    }
}
