/*
 * Runs the client's part of a hop that costs a charge, and the slow that a catch brings.
 * OnActivated turns the player, starts the pose, sound and jump, and consumes a charge; the
 * landing callback OnTrajectoryCompleted ends the ability. Between the two, isPlacingTrap holds
 * CanActivate false, so hops cannot overlap even with charges to spare. A rollback gives the
 * charge back and silences the sound. Catches come in through OnDataEvent, apart from any
 * activation.
 */
namespace Tamblor.Client.Match;

/// <summary>Brie hops a step and leaves a mouse trap behind; the traps come back one by one, and a catch slows the victim.</summary>
public sealed class ClientBrieAbility : BrieAbility,
    IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon, IChargeUI
{
    /// <summary>The placing animation at its own pace.</summary>
    public const float ANIMATION_TIME = 0.5f;

    private const string SlowId = "truffy-slow";
    private const float HopStep = 0.05f;

    private readonly string abilityAnimId = "Ability Mouse Trap";
    private readonly string animSpeedParamId = "AbilityBriePlaceTrapSpeed";
    private readonly ISideEffect casting;
    private readonly ISideEffect seBusy;

    // The placing pose as a side effect, and a cooldown of the ability's own: the hop sets the pose itself and the charges count.
#pragma warning disable CS0169, CS0414, IDE0051, IDE0052
    private ISideEffect? animationBool;
    private float remainingCooldown;
#pragma warning restore CS0169, CS0414, IDE0051, IDE0052
    private bool isPlacingTrap;
    private float chargeTime;
    private ISoundEffect? fidgetSound;
    private DynamicAction? soundCancelAction;

    public ClientBrieAbility(IPlayerEntity player)
        : base(player)
    {
        casting = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, player, this);
    }

    public string IconId => "icon-ability-mousetrap";

    public override bool CanActivate => base.CanActivate && !Player.IsPhased() && CanPlaceTrap() && !isPlacingTrap;

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionFrom;

    public AbilityMotionType MotionType => AbilityMotionType.Linear;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    /// <summary>
    /// Rises to 1 as the recharge runs down: with a chargeTime of 8 and 2 s remaining it gives
    /// 0.75. A chargeTime of zero, as before OnGameInitialized, counts as full and avoids a
    /// division by zero.
    /// </summary>
    public float GetNormalizedCharge() => chargeTime <= 0 ? 1 : 1 - RemainingChargeCooldown / chargeTime;

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        // Gives back the charge that the predicted activation consumed. The pending stop is
        // invalidated as well, because the sound it would end is already stopped.
        CurrentCharges++;
        fidgetSound?.Stop();
        soundCancelAction?.Invalidate();
    }

    /// <summary>How many traps a star level holds.</summary>
    public byte SetCorrectTrapCount(int starLevel) => starLevel switch
    {
        <= 0 => initialTrapCount,
        1 => trapCountLvl1,
        2 => trapCountLvl2,
        _ => trapCountLvl3,
    };

    /// <summary>How long a catch slows at a star level.</summary>
    public float GetSlowDuration(int starLevel) => starLevel switch
    {
        < 2 => slowTimeLvl1,
        2 => slowTimeLvl2,
        _ => slowTimeLvl3,
    };

    protected override void OnGameInitialized()
    {
        animationBool = new AnimatorBoolSideEffect(Player.character.Animator, Animator.StringToHash(abilityAnimId));
        chargeTime = rechargeDuration;
        Player.onStarLevelUp.AddListener(OnStarLevelUp);
    }

    protected override void OnAuthoritativeDeactivation()
    {
        base.OnAuthoritativeDeactivation();
        RemainingChargeCooldown = 0;
        Reset();
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        base.OnActivated(payload);
        Vector3 direction = payload.ReadAim(Player);
        Player.ForceRotate(direction);
        isPlacingTrap = true;
        fidgetSound = Audio.Play3D("brie-ability-fidget", Player.NextPosition);
        // Cuts the sound once trapPrepareDuration has passed. The action reads the field when it
        // fires, so it stops whichever sound is held by then.
        soundCancelAction = DynamicAction.Do(() => fidgetSound?.Stop(), trapPrepareDuration);
        Add(seBusy, casting);
        Animator animator = Player.character.Animator;
        animator.SetBool(abilityAnimId, true);
        // Fits the clip to the cast: a castingDuration of 0.25 gives a speed of 0.5 / 0.25 = 2.
        // OnDeactivated puts it back to 1.
        animator.SetFloat(animSpeedParamId, ANIMATION_TIME / castingDuration);

        Vector3 from = Player.NextPosition;
        Vector3 landing = MapUtility.GetBestPlayableTowards(from, direction, range, Player.LogicalScale, HopStep);
        // The completion callback of this jump deactivates the ability, so jumpDuration decides
        // when it ends, while castingDuration sets the pace of the pose.
        Trajectory.SetTrajectory(Player, new TrajectoryTowardsParabola(from, landing, jumpHeight), jumpDuration, OnTrajectoryCompleted);
        ConsumeCharge();
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        // The landing clears the pose too, but a deactivation that comes from elsewhere would
        // leave the animator in it, and at the altered speed, without these resets.
        Animator animator = Player.character.Animator;
        animator.SetFloat(animSpeedParamId, 1);
        animator.SetBool(abilityAnimId, false);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        if (reader.GetUShort().ToGameEntity<CommonPlayerEntity>() is not { } caught)
        {
            return;
        }

        int stars = Math.Clamp(Player.StarLevel, 0, PlayerGrowth.MaxStarLevel);
        // The slow is a share of the victim's own speed, while the stars are those of the trap's
        // owner: a share of 0.3 on a speed of 4 takes off 1.2. Levels 0 and 1 use the same share.
        float amount = stars switch { < 2 => slowAmountLvl1, 2 => slowAmountLvl2, _ => slowAmountLvl3 } * caught.MovementSpeed;
        caught.Slow(SlowId, amount, GetSlowDuration(stars));
        _ = caught.IsControlledByLocalPlayer() ? Audio.Play("brie-trap-catch") : Audio.Play3D("brie-trap-catch", caught.NextPosition);
    }

    /// <summary>
    /// Without a cell under the player's next position the answer is no. A cell that already holds
    /// a trap refuses another.
    /// </summary>
    private bool CanPlaceTrap() =>
        MapUtility.GetCell(Player.NextPosition) is { } cell
        && !cell.IsAir() && !cell.IsWater() && !cell.ContainsBlocker() && !cell.HasEntityOfType<MouseTrapEntity>();

    private void OnStarLevelUp(PlayerEntity levelled)
    {
        if (levelled is CommonPlayerEntity grown)
        {
            // SetCorrectTrapCount just looks the number up; this assignment changes the limit. It
            // comes before OnPlayerStarLevelUp, so that call already finds the new maximum.
            MaxCharges = SetCorrectTrapCount(grown.StarLevel);
        }

        OnPlayerStarLevelUp();
    }

    private void OnTrajectoryCompleted(TrajectoryResult<CommonPlayerEntity> result)
    {
        // The result is not examined, so a failed hop ends the ability just as a landed one does.
        // isPlacingTrap has to be cleared here, as nothing else clears it and CanActivate would
        // stay false.
        Player.character.Animator.SetBool(abilityAnimId, false);
        isPlacingTrap = false;
        TryDeactivate();
    }
}
