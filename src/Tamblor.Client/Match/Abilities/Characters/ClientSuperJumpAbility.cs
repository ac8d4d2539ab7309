namespace Tamblor.Client.Match;

/// <summary>Rarez leaps high; a second press in the air slams it down, and a leap that lands without one costs half the cooldown.</summary>
public sealed class ClientSuperJumpAbility(IPlayerEntity player)
    : SuperJumpAbility(player), IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIcon, IRecastableAbility
{
    public const string ICON_JUMP = "icon-ability-superjump";
    public const string ICON_SLAM = "icon-ability-superjump-slam";
    public const string SlamEffect = "ability-hoppy-slam";
    public const string LandingEffect = "super_jump_fx";
    public const string DangerEffect = "red-circle-indicator";

    private const string AnimAbility = "Ability Rarez";
    private const string AnimBeginSlam = "Ability Rarez Slam";
    private const string AnimDirection = "Ability Rarez Direction";
    private const float HangSeconds = 0.44f;
    private const float DangerSeconds = 0.65f;
    private const float SlamEffectSeconds = 1;
    private const float LandingSeconds = 2;
    private const float ShakeSeconds = 1;
    private const float ShakeScale = 0.8f;
    private const float LowestRecast = 1;

    private ISideEffect? seCastingAction;
    private ISideEffect? seCancellationAction;
    private ISideEffect? seSpeedBuff;
    private ISideEffect? seImmobilizedDuringCast;
    private ISideEffect? sePhasing;
    private ISideEffect? seBusy;
    private ISideEffect? seWeaponInHand;
    private ISideEffect? seDeactivationTimer;
    private VfxObject dangerIndicator;
    private Tween dangerTween;
    private Transform? pTrans;
    private float endTime;
    private bool canDunk;

    public string IconId => ICON_JUMP;

    public bool IsRecastable => canDunk;

    public override bool CanActivate => base.CanActivate || (canDunk && Player.NextPosition.Y > LowestRecast);

    /// <summary>How far through the leap the player is, from 0 to 1.</summary>
    public float CastAlpha => jumpDuration == 0 ? 0 : Maths.Clamp01((endTime - GameTime.time - jumpDuration) / (0 - jumpDuration));

    /// <summary>Leans the leap's pose from 2 at take-off to -2 at landing.</summary>
    public float AnimationDirection => ((1 - CastAlpha) * 2 - 1) * 2;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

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
        seCastingAction = new DelayedActionSideEffect(DynamicAction.Do(SuspendMidAirAndPrepareSlam, HangSeconds));
        seCancellationAction = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, jumpSelfImmobilizeTime));
        seSpeedBuff = new PlayerSpeedDeltaSideEffect(Player, speedBonus);
        seImmobilizedDuringCast = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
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
        Tween.Timer(jumpDuration).SetOnUpdate(() => Player.character.Animator.SetFloat(AnimDirection, AnimationDirection));
        Player.character.Animator.SetBool(AnimAbility, true);
        Player.PlaySound("ability-superjump");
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
        if (canDunk)
        {
            RemainingCooldown = Cooldown * 0.5f;
        }

        Player.character.Animator.SetBool(AnimAbility, false);
        canDunk = false;
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnChangeAnimalAbilityIcon.Invoke(ICON_JUMP);
        }

        dangerIndicator.Return(vfxHandle);
        dangerTween.Cancel();
    }

    private void OnJumpCompleted(TrajectoryResult<CommonPlayerEntity> result)
    {
        if (result.success)
        {
            TryDeactivate();
            RemainingCooldown = Cooldown * 0.5f;
        }
    }

    private void BeginSlam()
    {
        Remove(seDeactivationTimer);
        Add(seImmobilizedDuringCast, seWeaponInHand, seCastingAction, sePhasing);
        Animator animator = Player.character.Animator;
        animator.SetBool(AnimAbility, false);
        animator.SetTrigger(AnimBeginSlam);

        var slam = VfxObject.Spawn(vfxHandle, SlamEffect, Player.Transform.Position, SlamEffectSeconds);
        Tween.Timer(SlamEffectSeconds).SetOnUpdate(() =>
        {
            if (slam.IsSpawned && Player.character.Weapon is { } weapon)
            {
                slam.Transform.Position = weapon.Transform.Position + weapon.Transform.Rotation.Rotate(weapon.ParticleOffset);
            }
        });
        Player.PlaySound("ability-superjump-hit");

        dangerIndicator.Return(vfxHandle);
        dangerIndicator = VfxObject.Spawn(vfxHandle, DangerEffect, Player.Transform.Position.ClampY(), DangerSeconds);
        if (dangerIndicator.IsSpawned)
        {
            dangerIndicator.Transform.LocalScale = Vector3.Zero;
            dangerIndicator.SetLookFor(Player);
            dangerTween = Tween.Scale(dangerIndicator.Transform, Vector3.Zero, new Vector3(2 * HitboxSize), DangerSeconds).SetEase(TweenEaseType.OutQuart);
        }

        Trajectory.InterruptCurrentTrajectory(Player);
    }

    private void SuspendMidAirAndPrepareSlam()
    {
        Remove(sePhasing);
        float height = Player.NextPosition.Y;
        AssociatedTrajectory = Trajectory.SetTrajectory(Player, new TrajectoryFallDown(height), height / slamSpeed, OnSlamCompleted);
    }

    private void OnSlamCompleted(TrajectoryResult<CommonPlayerEntity> result)
    {
        if (!result.success)
        {
            TryDeactivate();
            return;
        }

        Add(seCancellationAction);
        SlamGroundEffect();
    }

    private void SlamGroundEffect()
    {
        Player.character.Animator.SetBool(AnimAbility, false);
        VfxObject.Spawn(vfxHandle, LandingEffect, (pTrans ?? Player.Transform).Position.ClampY(), LandingSeconds);
        // The nearer the watched player stands to the slam, the harder the screen shakes.
        if (LocalPlayer.ObservedEntity is { } observed)
        {
            float nearness = 1 - Player.NextPosition.LinearDistance(observed.NextPosition) / HitboxSize;
            float strength = MathF.Min(nearness, 1) * ShakeScale;
            if (nearness >= 0 && strength > 0)
            {
                GameCamera.Effects.Shake(strength, ShakeSeconds, falloff: true);
            }
        }
    }
}
