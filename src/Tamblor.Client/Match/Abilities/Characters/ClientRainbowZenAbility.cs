/*
 * Drives a two-way trip through chained delayed effects. On the way out OnActivated adds
 * castSequence, OnStartedCasting follows after castingTime, and JumpOutToTarget moves the player
 * after castingTime again and sets isRecastable. On the way back a second press only deactivates;
 * a data event then adds the delay that ends in JumpOutToOriginZ. The two ways share some effect
 * objects, so ClearSlate takes them off before they are used anew. Damage is summed from
 * activation until the return and sizes the final heal.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// Blimpy dives into a portal and comes out at the aimed spot, faster; a second press sends it back through, and what it lost while
/// away refills on its health bar.
/// </summary>
public sealed class ClientRainbowZenAbility(IPlayerEntity player)
    : RainbowZenAbility(player), IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon, IRecastableAbility
{
    public const string SpeedEffect = "blimpy-speed";
    public const string PortalEffect = "blimpy-portal";

    private const float PortalSeconds = 10;
    private const float ScaleUpSeconds = 1;

    // One predicate for every read of the aim.
    private static readonly Func<MapCell, bool> Landable = cell => CellPredicate(cell);

    private Vector3 castLocation;
    private Vector3 targetLocation;
    private ISideEffect? castSequence;
    private ISideEffect? jumpInPortalEffect;
    private ISideEffect? jumpOutPortalEffect;
    private ISideEffect? speedBonus;
    private ISideEffect? scaleDownEffect;
    private ISideEffect? scaleUpEffect;
    private ISideEffect? delayedScaleUpRemoval;
    private ISideEffect? delayedPortalDeactivation;
    private ISideEffect? jumpToTarget;
    private GradualHealthBuffSideEffect? healSideEffect;
    private bool isRecastable;
    private VfxObject speedTrail;
    private VfxObject initialPositionPortal;
    private ushort damageTaken;
    private ushort initialHealth;
    private float totalAbilityDuration;
    private bool listening;

    public string IconId => "icon-ability-rainbowzen";

    public bool IsRecastable => isRecastable;

    /// <summary>
    /// While away the base check may refuse, so isRecastable opens the second press by itself. The
    /// height test applies to both presses: no portal can be used from the air.
    /// </summary>
    public override bool CanActivate => (base.CanActivate || isRecastable) && Player.NextPosition.Y <= 0;

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.SnappedBetweenPredicate;

    public bool CanBeVisible => !isRecastable;

    /// <summary>
    /// The second press needs no aim, as the way back leads to castLocation, so the indicator
    /// shrinks to nothing.
    /// </summary>
    public float IndicatorRange => isRecastable ? 0 : Range;

    public float IndicatorSize => isRecastable ? 0 : Player.LogicalScale;

    public Func<MapCell, bool>? IndicatorPredicate => Landable;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle handle => Player.vfxHandle;

    /// <summary>Where a portal may open: dry, open ground, or a crate that the trip breaks.</summary>
    public static bool CellPredicate(MapCell? cell) =>
        (MapUtility.IsPlayable(cell) && !cell.IsWater() && !cell.ContainsBlocker()) || MapUtility.HasDestructibleCrate(cell);

    public bool TryPredictedActivation(Vector3 fwd)
    {
        GameLog.Error($"TRY PREDICTED ACTIVATED - {isRecastable}".LogColor("red"));
        // The aim is sent scaled by Range, but OnActivated normalises it: its direction counts,
        // its length does not.
        return TryActivate((fwd * Range).SampleToReader(), out _);
    }

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        GameLog.Error($"Blimpy rollback - {authoritativeState}");
        // If the server holds the ability active, the second press must be open here as well. In
        // other states the local trip is undone.
        if (authoritativeState == AbilityState.Active)
        {
            isRecastable = true;
        }
        else
        {
            ResetToInitial();
        }
    }

    protected override void OnGameInitialized()
    {
        totalAbilityDuration = duration + castingTime;
        castSequence = new DelayedActionSideEffect(DynamicAction.Do(OnStartedCasting, castingTime));
        jumpInPortalEffect = new PortalJumpInEffect(Player, castingTime, handle);
        jumpOutPortalEffect = new PortalJumpOutEffect(Player, handle, castingTime);
        speedBonus = new SpeedBuffSideEffect(Player, speedBonusAmount, duration + castingTime);
        scaleDownEffect = new ScaleDownSideEffect(Player, handle);
        scaleUpEffect = new ScaleUpSideEffect(Player, handle);
        delayedScaleUpRemoval = new DelayedActionSideEffect(DynamicAction.Do(RemoveScaleUp, ScaleUpSeconds));
        delayedPortalDeactivation = new DelayedActionSideEffect(DynamicAction.Do(JumpOutToOriginZ, castingTime));
        jumpToTarget = new DelayedActionSideEffect(DynamicAction.Do(JumpOutToTarget, castingTime));
        healSideEffect = new GradualHealthBuffSideEffect(Player, 0, healTickCount, healTickFrequency);
        speedTrail = VfxObject.Spawn(handle, SpeedEffect, Player.Visuals.Position).FollowPosition(Player.Visuals).FollowRotation(Player.Visuals);
        speedTrail.SetVisible(false);
        Player.onDestroyed += _ => speedTrail.Return(handle);
    }

    protected override void OnAuthoritativeDeactivation() => ResetToInitial();

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        GameLog.Error($"OnActivated recast: {isRecastable}");
        // Two floats take 8 bytes. A shorter payload throws before ClearSlate runs, so the effects
        // already on the player are left as they were.
        if (payload.Remaining < 2 * sizeof(float))
        {
            throw new InvalidDataException("This should not happen");
        }

        // Leftovers of an earlier trip have to go first, since the same effect objects are added
        // again below.
        ClearSlate();
        Vector3 aim = payload.GetFlatVector();
        // The turn must come before the target search, which starts from Player.Fwd. A zero aim
        // keeps the current facing.
        Player.ForceRotate(VectorExt.IsZero(aim) ? Player.Fwd : VectorExt.Normalize(aim));
        castLocation = Player.NextPosition.ClampY(0);
        targetLocation = MapUtility.GetBestPlayableFromPred(Player.NextPosition, Player.Fwd, Range, cell => CellPredicate(cell));
        Add(castSequence);
        Player.Add(jumpInPortalEffect);
        Player.Add(scaleDownEffect);
        Player.AddPlayerStateModifier(PlayerState.Immobilized, movementRecoilDuration, this);

        damageTaken = 0;
        initialPositionPortal.Return(handle);
        initialPositionPortal = VfxObject.Spawn(handle, PortalEffect, Player.NextPosition.ClampY(0), PortalSeconds);
        initialHealth = Player.health;
        // The event would call the handler once for each subscription and count a hit twice, so
        // the flag keeps it to one. OnDeactivated does not unsubscribe: hits between the second
        // press and the jump back still count.
        if (!listening)
        {
            listening = true;
            Player.OnDamageTaken += OnPlayerDamaged;
        }

        return null;
    }

    protected override void OnDeactivated()
    {
        ClearSlate();
        speedTrail.SetVisible(false);
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        GameLog.Error($"OnReactivated recast: {isRecastable}");
        // Does not move the player. The journey back waits for the data event.
        TryDeactivate();
        return null;
    }

    // The way back begins.
    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // The reader's contents are not read; the arrival of the event is itself the signal.
        // Clearing the flag first shuts out a further recast during the return delay.
        isRecastable = false;
        // Taking the effect off before adding it makes it start over, even if it is still on the
        // player from the way out.
        Player.Remove(scaleDownEffect);
        Player.Add(scaleDownEffect);
        Player.Add(delayedPortalDeactivation);
    }

    /// <summary>
    /// Sums in float, caps at 65535 and drops the fraction on each hit: two hits of 10.7 give 10,
    /// then 20.7 cut to 20. The cap stops the cast to ushort from overflowing.
    /// </summary>
    private void OnPlayerDamaged(IEntity? instigator, float damage) => damageTaken = (ushort)Math.Min(damageTaken + damage, ushort.MaxValue);

    private void OnStartedCasting()
    {
        // Replaces the spot noted at activation, so the way back ends where the player stood when
        // this step ran.
        castLocation = Player.NextPosition.ClampY(0);
        Player.Remove(jumpInPortalEffect);
        // The move comes another castingTime later: with castingTime 0.5 the player reaches the
        // target 1 second after activation. The jump-out effect starts now, so it plays during
        // that wait.
        Player.Add(jumpToTarget);
        Player.Add(jumpOutPortalEffect);
    }

    private void JumpOutToTarget()
    {
        Player.NextPosition = targetLocation;
        Player.AddPlayerStateModifier(PlayerState.Immobilized, movementRecoilDuration, this);
        speedTrail.SetVisible(true);
        Player.spawnedUI?.UpdateRefillableHealth(Player.health);
        Player.spawnedUI?.ToggleRefillableHealth(true);
        Player.Add(speedBonus);
        Player.Remove(jumpToTarget);
        Player.Add(scaleUpEffect);
        // Only now is there a trip to return from, so the second press opens on arrival and not at
        // the first press.
        isRecastable = true;
        if (Player.IsControlledByLocalPlayer())
        {
            var buff = new BuffInfo(BuffType.RainbowZen, (int)Rarity.None, totalAbilityDuration, showTimerIcon: true) { ShowDuration = true };
            GameEvents.OnLocalAbilityBuffActivate.Invoke(buff);
        }
    }

    private void JumpOutToOriginZ()
    {
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalAbilityBuffActivate.Invoke(BuffInfo.Expired(BuffType.RainbowZen));
        }

        Player.AddPlayerStateModifier(PlayerState.Immobilized, movementRecoilDuration, this);
        StopListening();
        // Must come before the effects below are added: ClearSlate removes jumpOutPortalEffect and
        // scaleUpEffect, and would strip them again if it ran later.
        ClearSlate();
        Player.Add(jumpOutPortalEffect);
        Player.Add(scaleUpEffect);
        Player.Add(delayedScaleUpRemoval);
        // A knock-up or other trajectory still running could carry the player off again, so all
        // are stopped before the position is set.
        Trajectory.InterruptAllTrajectories(Player);
        Player.NextPosition = castLocation;
        speedTrail.SetVisible(false);
        initialPositionPortal.Return(handle);
        Player.spawnedUI?.ToggleRefillableHealth(false);
        // Nothing is refilled if the player is back at the starting health or above it. Starting
        // at 100, losing 30 and standing at 70 refills 30; healed to 100 in the meantime, the same
        // 30 is left out.
        if (Player.health < initialHealth && healSideEffect is not null)
        {
            // The effect was built with an amount of 0, so the real amount has to be set before it
            // is added.
            healSideEffect.SetHealthToRefill(damageTaken);
            Player.Add(healSideEffect);
        }
    }

    private void RemoveScaleUp() => Player.Remove(scaleUpEffect);

    /// <summary>
    /// Called at the start of a cast, on deactivation, on the way back and on reset. It also closes
    /// the second press, so code that wants it open must set isRecastable afterwards.
    /// </summary>
    private void ClearSlate()
    {
        isRecastable = false;
        Player.Remove(delayedPortalDeactivation);
        Player.Remove(castSequence);
        Player.Remove(jumpOutPortalEffect);
        Player.Remove(jumpInPortalEffect);
        Player.Remove(speedBonus);
        Player.Remove(healSideEffect);
        Player.Remove(jumpToTarget);
        Player.Remove(scaleDownEffect);
        Player.Remove(scaleUpEffect);
    }

    /// <summary>
    /// Ends the trip without completing it: effects and portal go, but the player is not moved to
    /// castLocation and no heal starts.
    /// </summary>
    private void ResetToInitial()
    {
        TryDeactivate();
        ClearSlate();
        initialPositionPortal.Return(handle);
        Player.Remove(scaleDownEffect);
        Player.Remove(scaleUpEffect);
    }

    private void StopListening()
    {
        if (listening)
        {
            listening = false;
            Player.OnDamageTaken -= OnPlayerDamaged;
        }
    }
}
