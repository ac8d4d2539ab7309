namespace Tamblor.Client.Match;

/// <summary>
/// A leap high and fast that a second press in the air turns into a hang and a slam, with its warning circle and its landing; a leap
/// that lands without one costs only half the cooldown. Rarez and Volter leap alike, and each adds its own looks and sounds.
/// </summary>
public sealed class ClientLeapAndSlam(Ability ability, CommonPlayerEntity player, Func<float> reach)
{
    public const string SlamEffect = "ability-hoppy-slam";
    public const string LandingEffect = "super_jump_fx";
    public const string DangerEffect = "red-circle-indicator";

    private const string animAbility = "Ability Rarez";
    private const string animAbilityBeginSlam = "Ability Rarez Slam";
    private const string animDirection = "Ability Rarez Direction";
    private const float HangSeconds = 0.44f;
    private const float DangerSeconds = 0.65f;
    private const float SlamEffectSeconds = 1;
    private const float LandingSeconds = 2;
    private const float ShakeSeconds = 1;
    private const float ShakeScale = 0.8f;
    private const float LowestRecast = 1;

    private LeapNumbers numbers;
    private string jumpIcon = "";
    private string slamIcon = "";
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
    private float endTime;
    private bool canDunk;

    /// <summary>Told as the player leaves the ground, before the leap's pose and sound.</summary>
    public event Action? TakingOff;

    /// <summary>Told as the warning circle appears, before it grows.</summary>
    public event Action? Warning;

    /// <summary>Told of the landing of a slam, at the ground under the player.</summary>
    public event Action<Vector3>? Landed;

    public bool IsRecastable => canDunk;

    /// <summary>Whether a press in the air slams, where the ability's own rule would refuse it.</summary>
    public bool CanRecast => canDunk && player.NextPosition.Y > LowestRecast;

    /// <summary>How far through the leap the player is, from 0 to 1.</summary>
    public float CastAlpha => Maths.Clamp01(Maths.InverseLerp(numbers.Seconds, 0, endTime - GameTime.time));

    /// <summary>Leans the leap's pose from 2 at take-off to -2 at landing.</summary>
    public float AnimationDirection => ((1 - CastAlpha) * 2 - 1) * 2;

    private IVfxSpawnHandle vfxHandle => player.vfxHandle;

    public void OnGameInitialized(in LeapNumbers leap, string jumpIconId, string slamIconId)
    {
        (numbers, jumpIcon, slamIcon) = (leap, jumpIconId, slamIconId);
        seCastingAction = new DelayedActionSideEffect(DynamicAction.Do(SuspendMidAirAndPrepareSlam, HangSeconds));
        seCancellationAction = new DelayedActionSideEffect(DynamicAction.Do(ability.TryDeactivate, numbers.Recovery));
        seSpeedBuff = new PlayerSpeedDeltaSideEffect(player, numbers.SpeedBonus);
        seImmobilizedDuringCast = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, player, ability);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, player, ability);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, player, ability);
        seWeaponInHand = new PlayerWeaponInHandSideEffect(player);
        seDeactivationTimer = new DelayedActionSideEffect(DynamicAction.Do(ability.TryDeactivate, numbers.Seconds + GameTime.GameTick));
    }

    public void Leap()
    {
        canDunk = true;
        if (player.IsControlledByLocalPlayer())
        {
            GameEvents.OnChangeAnimalAbilityIcon.Invoke(slamIcon);
        }

        ability.Add(seBusy, seSpeedBuff, seDeactivationTimer);
        endTime = GameTime.time + numbers.Seconds;
        ability.AssociatedTrajectory = Trajectory.SetTrajectory(
            player, new TrajectoryUpAndDown(0, numbers.Height), numbers.Seconds, OnJumpCompleted);
        Tween.Timer(numbers.Seconds).SetOnUpdate(() => player.character.Animator.SetFloat(animDirection, AnimationDirection));
        TakingOff?.Invoke();
        player.character.Animator.SetBool(animAbility, true);
        player.PlaySound("ability-superjump");
    }

    public void BeginSlam()
    {
        canDunk = false;
        ability.Remove(seDeactivationTimer);
        ability.Add(seImmobilizedDuringCast, seWeaponInHand, seCastingAction, sePhasing);

        Animator animator = player.character.Animator;
        animator.SetBool(animAbility, false);
        animator.SetTrigger(animAbilityBeginSlam);

        var slam = VfxObject.Spawn(vfxHandle, SlamEffect, player.Transform.Position, SlamEffectSeconds);
        Tween.Timer(SlamEffectSeconds).SetOnUpdate(() =>
        {
            if (slam.IsSpawned && player.character.Weapon is { } weapon)
            {
                slam.Transform.Position = weapon.Transform.Position + weapon.Transform.Rotation.Rotate(weapon.ParticleOffset);
            }
        });
        player.PlaySound("ability-superjump-hit");

        dangerIndicator.Return(vfxHandle);
        dangerIndicator = VfxObject.Spawn(vfxHandle, DangerEffect, player.Transform.Position.ClampY(0), DangerSeconds);
        if (dangerIndicator.IsSpawned)
        {
            dangerIndicator.Transform.LocalScale = Vector3.Zero;
            dangerIndicator.SetLookFor(player);
        }

        Warning?.Invoke();
        if (dangerIndicator.IsSpawned)
        {
            dangerTween = Tween.Scale(dangerIndicator.Transform, Vector3.Zero, new Vector3(2 * reach()), DangerSeconds)
                .SetEase(TweenEaseType.OutQuart);
        }

        Trajectory.InterruptCurrentTrajectory(player);
    }

    /// <summary>What the ability's end undoes.</summary>
    public void OnDeactivated()
    {
        if (canDunk)
        {
            ability.RemainingCooldown = ability.Cooldown * 0.5f;
        }

        player.character.Animator.SetBool(animAbility, false);
        canDunk = false;
        if (player.IsControlledByLocalPlayer())
        {
            GameEvents.OnChangeAnimalAbilityIcon.Invoke(jumpIcon);
        }

        dangerIndicator.Return(vfxHandle);
        dangerTween.Cancel();
    }

    private void OnJumpCompleted(TrajectoryResult<CommonPlayerEntity> result)
    {
        if (result.success)
        {
            ability.TryDeactivate();
            ability.RemainingCooldown = ability.Cooldown * 0.5f;
        }
    }

    private void SuspendMidAirAndPrepareSlam()
    {
        ability.Remove(sePhasing);
        float height = player.NextPosition.Y;
        ability.AssociatedTrajectory = Trajectory.SetTrajectory(
            player, new TrajectoryFallDown(height), height / numbers.SlamSpeed, OnSlamCompleted);
    }

    private void OnSlamCompleted(TrajectoryResult<CommonPlayerEntity> result)
    {
        if (!result.success)
        {
            ability.TryDeactivate();
            return;
        }

        ability.Add(seCancellationAction);
        player.character.Animator.SetBool(animAbility, false);
        Vector3 ground = player.Transform.Position.ClampY(0);
        VfxObject.Spawn(vfxHandle, LandingEffect, ground, LandingSeconds);
        Landed?.Invoke(ground);

        // The screen of whoever watches the slammer shakes, the harder the nearer the watched player stands.
        if (player.IsBeingObservedByLocalPlayer() && LocalPlayer.ObservedEntity is { } observed)
        {
            float strength = ShakeScale * Maths.Clamp01(1 - player.NextPosition.LinearDistance(observed.NextPosition) / reach());
            if (strength > 0)
            {
                GameCamera.Effects.Shake(strength, ShakeSeconds, falloff: true);
            }
        }
    }
}

/// <summary>How high and long a leap goes, how fast its slam falls, how long the player then stays down, and its speed meanwhile.</summary>
public readonly record struct LeapNumbers(float Height, float Seconds, float SlamSpeed, float Recovery, float SpeedBonus);
