/*
 * Leaps to a point ahead, marks the landing with a circle, and makes the player bigger on a timer
 * separate from the leap. OnGameInitialized builds the side effects and a single circle, which
 * activations reuse. OnActivated starts the leap, the growth and the lock on movement; Mobilize
 * lifts the lock and ends the ability after a short recovery, while OnJumpCompleted ends it at
 * once if the leap fails. ExpireBuffs takes the growth away when its timer runs out, and also on
 * death, rollback and authoritative deactivation.
 */
namespace Tamblor.Client.Match;

/// <summary>Kong leaps to a point ahead, slams it, and stays bigger for a while.</summary>
public sealed class ClientEnrageAbility(IPlayerEntity player)
    : EnrageAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon, IRollbackAbilityProperty
{
    private const float RecoverySeconds = 0.3f;
    private const float IndicatorStartScale = 1 / 3f;
    private const float IndicatorGrowSeconds = 0.25f;
    private const float SlamSeconds = 1.5f;
    private const float DelayedBuffsSeconds = 0.1f;

    private readonly string abilityAnim = "Landing";

    private VfxObject? circleIndicator;
    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? seScaleIncrease;
    private ISideEffect? seLocalBuff;
    private ISideEffect? seMobilizeAction;
    private ISideEffect? seDelayedBuffs;
    private DynamicAction? expireBuffsAction;
    private float preUseHitBox;

    public string IconId => "icon-ability-enrage";

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionFrom;

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => preUseHitBox;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        // The buffs and the ability end separately, so undoing a prediction needs both calls.
        ExpireBuffs();
        TryDeactivate();
    }

    protected override void OnGameInitialized()
    {
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seScaleIncrease = new PlayerScaleDeltaSideEffect(Player, scaleIncrease);
        seDelayedBuffs = new DelayedActionSideEffect(DynamicAction.Do(ApplyBuffs, DelayedBuffsSeconds));
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seLocalBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.Enrage, (int)Rarity.Mythic, duration, timerIcon: true));
        // Made stopped, since no buff is running yet. ApplyBuffs restarts it, so another
        // activation begins the full duration again.
        expireBuffsAction = DynamicAction.Do(ExpireBuffs, duration).Stop();
        // The recovery is added to the leap: with a jumpDuration of 0.7 the delay is 0.7 + 0.3 = 1
        // s.
        seMobilizeAction = new DelayedActionSideEffect(DynamicAction.Do(Mobilize, jumpDuration + RecoverySeconds));
        circleIndicator = VfxObject.Spawn(vfxHandle, "red-circle-indicator", Vector3.Zero);
        circleIndicator.Value.gameObject.SetActive(false);
        Player.onDestroyed += _ =>
        {
            circleIndicator?.Return();
            // With the field null, a landing or deactivation that comes later skips the circle
            // already returned.
            circleIndicator = null;
        };
        Player.OnDied += _ => ExpireBuffs();
        preUseHitBox = HitboxSize;
    }

    protected override void OnAuthoritativeDeactivation() => ExpireBuffs();

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = Player.Forward;
        // Read before ApplyBuffs adds the scale increase, so the circle and the aim indicator keep
        // the size from before this activation's growth.
        preUseHitBox = HitboxSize;
        // The aim is two floats, X and then Z, in 8 bytes. A shorter payload leaves the player's
        // facing as the direction.
        if (payload.Remaining >= 2 * sizeof(float))
        {
            direction = new Vector3(payload.GetFloat(), direction.Y, payload.GetFloat());
        }

        // Normalizing a zero vector would give NaN, so an aim with next to no length becomes no
        // direction at all.
        direction = direction.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        Player.RotateTo(direction);
        Add(seImmobilized, seBusy, seMobilizeAction);
        ApplyBuffs();
        Player.PlaySound("ability-enrage");

        Vector3 landing = MapUtility.GetBestPlayableFrom(Player.NextPosition, direction, range, Player.LogicalScale, LandingStep).ClampY(0);
        AssociatedTrajectory = Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsParabola(Player.NextPosition, landing, jumpHeight), jumpDuration, OnJumpCompleted);
        if (circleIndicator is { } circle)
        {
            circle.Transform.Position = landing;
            circle.Transform.LocalScale = new Vector3(IndicatorStartScale);
            circle.gameObject.SetActive(true);
            circle.gameObject.Get<AbilityIndicatorVisuals>()?.SetAppereance(Player.IsEnemyOfUser());
            Player.character.Animator.SetTrigger(abilityAnim);
            // The hitbox size serves as a radius and the scale as a diameter: a size of 1.5 grows
            // the circle to 3.
            Tween.Scale(circle.Transform, circle.Transform.LocalScale, new Vector3(2 * preUseHitBox), IndicatorGrowSeconds)
                .SetEase(TweenEaseType.OutQuart);
        }

        return null;
    }

    /// <summary>
    /// The growth is left alone here, as its own timer ends it.
    /// </summary>
    protected override void OnDeactivated() => circleIndicator?.gameObject.SetActive(false);

    private void ApplyBuffs()
    {
        // The icon depends on whether the local player is watching this one; the growth does not.
        // ExpireBuffs removes both without asking, even where the icon was not added.
        if (Player.IsBeingObservedByLocalPlayer())
        {
            Player.Add(seLocalBuff);
        }

        Player.Add(seScaleIncrease);
        if (expireBuffsAction is not null)
        {
            DynamicAction.Restart(expireBuffsAction);
        }
    }

    private void OnJumpCompleted(TrajectoryResult<CommonPlayerEntity> leap)
    {
        circleIndicator?.gameObject.SetActive(false);
        // A failed leap gets no slam and ends the ability now. After a good one the ability stays
        // active until Mobilize, so the recovery still holds the player.
        if (!leap.success)
        {
            TryDeactivate();
            return;
        }

        Vector3 ground = Player.Transform.Position.ClampY(0);
        VfxObject.Spawn(vfxHandle, "kong-slam", ground, SlamSeconds);
        Audio.Play3D("explosion", ground);
    }

    private void Mobilize()
    {
        Remove(seBusy, seImmobilized);
        TryDeactivate();
    }

    private void ExpireBuffs()
    {
        Player.Remove(seScaleIncrease);
        Player.Remove(seLocalBuff);
    }
}
