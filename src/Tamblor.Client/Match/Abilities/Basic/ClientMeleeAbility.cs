/*
 * Runs the charged swing on the client as a chain of side effects. OnActivated starts the charge,
 * and UpdateVisuals then counts elapsedTime and drives glow and sound from it. OnReactivated fixes
 * the direction and adds the delayed swing; BeginSwinging shows the slash and adds the delayed
 * end, which calls TryDeactivate. OnDeactivated restores speed, weapon and sound, and starts a
 * short penalty that holds back the next release.
 */
namespace Tamblor.Client.Match;

/// <summary>The swing: its first activation starts charging, and its second lets go.</summary>
public sealed class ClientMeleeAbility : MeleeAbility, IPredictedAbilityProperty, IAbilityIndicatorProperty, IRollbackAbilityProperty
{
    public const string SlashEffect = "slash";

    /// <summary>How far from its centre the slash's crescent reaches at the end of its sweep, at scale 1.</summary>
    public const float SlashReach = 1.2f;

    /// <summary>
    /// The two delays run one after the other, so a swing ends about 0.38 seconds after its
    /// release, just before the slash times out at 0.4.
    /// </summary>
    private const float WindUpSeconds = 0.06f;
    private const float FollowThroughSeconds = 0.32f;
    private const float PenaltySeconds = 0.2f;
    private const float GlowInterval = 0.05f;
    private const float SilentSeconds = 0.1f;
    private const float ChargeTiers = 3;
    private const float SwingDegrees = 180;

    private readonly IVfxSpawnHandle vfxHandle = VfxObject.vfxPoolInstance;
    private readonly ISideEffect seImmobilized;
    private readonly ISideEffect seBusy;
    private readonly ISideEffect seChargingState;
    private readonly ISideEffect seChargeVisualsAction;
    private readonly ISideEffect seWeaponInHand;
    private readonly ISideEffect seSwingAction;
    private readonly ISideEffect seCancellationAction;
    private TimeBasedEvaluator<int> glowWeapon;
    private ISoundEffect? chargingSfx;
    /// <summary>
    /// Negative infinity lets the first release pass the penalty test, as no swing has ended yet.
    /// </summary>
    private float localPenaltyTime = float.NegativeInfinity;

    /// <summary>The seconds that the swing has been wound up for.</summary>
    public float elapsedTime { get; private set; }
    private bool isVisible = true;
    private bool destroyed;

    public ClientMeleeAbility(IPlayerEntity player)
        : base(player)
    {
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, player, this);
        seChargingState = new PlayerStateAlteringSideEffect(PlayerState.Charging, player, this);
        seChargeVisualsAction = new LateUpdateCallbackSideEffect(UpdateVisuals);
        seWeaponInHand = new PlayerWeaponInHandSideEffect(Player);
        seSwingAction = new DelayedActionSideEffect(DynamicAction.Do(BeginSwinging, WindUpSeconds));
        seCancellationAction = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, FollowThroughSeconds));
    }

    /// <summary>
    /// The first alternative is the release of a running charge, the second a new charge. If a
    /// swing ends at 10.0 and a new charge starts at 10.05, the first alternative accepts its
    /// release only after 10.2.
    /// </summary>
    public override bool CanActivate =>
        (State == AbilityState.Active && GameTime.time > localPenaltyTime && Player.CanMove) || (base.CanActivate && Player.hasWeaponReady);

    /// <summary>
    /// A higher star level shortens the full charge: from 2 seconds with a reduction of 0.1, level
    /// 3 gives 1.7. Power divides by this, so glow and pitch rise faster too.
    /// </summary>
    public override float MaxChannelTime => maxChannelTime - channelReductionPerLevel * Player.StarLevel;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public AbilityIndicatorType Type => AbilityIndicatorType.Cone;

    public bool CanBeVisible => Player.IsCharging;

    /// <summary>
    /// For this cone the range is an angle in degrees; the reach is given by IndicatorSize.
    /// </summary>
    public float IndicatorRange => SwingDegrees;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    /// <summary>From 1 at the start of charging to 4 at its full.</summary>
    private float Power => Maths.Clamp01(elapsedTime / MaxChannelTime) * ChargeTiers + 1;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    /// <summary>
    /// The server's state decides alone, and the tick is not read. Any state but Active ends the
    /// swing here.
    /// </summary>
    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        if (authoritativeState == AbilityState.Active)
        {
            TryActivate(null, out _);
        }
        else
        {
            TryDeactivate();
        }
    }

    protected override void OnGameInitialized()
    {
        Player.OnVisibilityChanged.AddListener(invisible => isVisible = !invisible);
        // Side effects may still call UpdateVisuals after the player is gone, so the flag stops
        // it, and the sound, which this class owns, is disposed here.
        Player.onDestroyed += _ =>
        {
            destroyed = true;
            StopChargingSound();
        };
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Player.character.Weapon?.SetEnableAnimation(false);
        Add(seBusy, seChargingState, seWeaponInHand, seChargeVisualsAction);
        // Without this reset a new charge would begin at the power of the previous one.
        elapsedTime = 0;
        Player.SetSpeedMultiplier(movementSpeedMultiplier);
        Player.onWeaponChargingEvent.Invoke(true);
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        // With no direction to read, the ability ends at once instead of staying in its charge.
        if (payload.EndOfData)
        {
            TryDeactivate();
            GameLog.Error("Invalid activation data for melee ability");
            return null;
        }

        Vector3 direction = payload.GetFlatVector().Normalized();
        // A release without an aim still swings, towards where the player faces. The returned
        // writer then holds that replacement direction.
        if (direction == Vector3.Zero)
        {
            GameLog.Error($"Invalid input - {Player.IsControlledByLocalPlayer()}");
            direction = Player.Forward;
        }

        Player.ForceRotate(direction);
        Player.character.weaponCharge?.SetPower(0);
        Player.onWeaponSwingEvent.Invoke();
        Add(seImmobilized, seSwingAction);
        // Stops elapsedTime at the moment of release, and keeps UpdateVisuals from lighting the
        // glow again after SetPower(0).
        Remove(seChargeVisualsAction);
        return direction.SampleToWriter();
    }

    /// <summary>
    /// Also reached when a charge ends without a swing, so it undoes all that OnActivated set on
    /// the player and does not rely on BeginSwinging having run.
    /// </summary>
    protected override void OnDeactivated()
    {
        localPenaltyTime = GameTime.time + PenaltySeconds;
        Player.SetSpeedMultiplier(1);
        Player.character.weaponCharge?.SetPower(0);
        Player.character.Weapon?.SetEnableAnimation(true);
        StopChargingSound();
        Player.onWeaponChargingEvent.Invoke(false);
    }

    private void UpdateVisuals()
    {
        if (destroyed)
        {
            return;
        }

        elapsedTime += Time.DeltaTime;
        if (glowWeapon.Evaluate() && Player.character.weaponCharge is { } charge)
        {
            glowWeapon = new TimeBasedEvaluator<int>(0, GlowInterval);
            charge.SceneObject.SetActive(isVisible);
            // The cast cuts off the fraction: at half charge Power is 0.5 * 3 + 1 = 2.5 and the
            // glow shows 2, so 4 appears only at full charge. The pitch uses the uncut value.
            charge.SetPower((byte)Power);
        }

        if (Player.IsBeingObservedByLocalPlayer())
        {
            UpdateObservedPlayer();
        }
        else
        {
            // Ends the sound when the local player stops watching; watching again starts a new one
            // at the current pitch.
            StopChargingSound();
        }
    }

    // The charge is heard only by whoever watches this player, and only once it has lasted a moment.
    private void UpdateObservedPlayer()
    {
        if (elapsedTime < SilentSeconds)
        {
            return;
        }

        chargingSfx ??= Audio.PlayUnmanaged(Audio.WEAPON_CHARGE);
        chargingSfx?.Pitch = Power;
        // A clip that runs out while the charge is still held is started again.
        if (chargingSfx is { IsPlaying: false })
        {
            chargingSfx.Play();
        }
    }

    private void StopChargingSound()
    {
        chargingSfx?.Dispose();
        chargingSfx = null;
    }

    private void BeginSwinging()
    {
        Remove(seChargingState);
        var slash = VfxObject.Spawn(vfxHandle, SlashEffect, Player.Transform.Position, timeoutSeconds: 0.4f);
        slash.FollowPosition(Player.Transform);
        // Scale and rotation are copied once and only the position is followed, so the slash keeps
        // the direction it started with.
        slash.Transform.LocalScale = Player.Visuals.LocalScale;
        slash.Transform.Rotation = Player.Visuals.Rotation;
        Player.PlaySound(Audio.WEAPON_SWING_CHARGED);
        if (Player.IsBeingObservedByLocalPlayer())
        {
            Audio.Play(Audio.PLAYER_ATTACK);
        }

        // Added here and not at release, so the follow-through is counted from the start of the
        // slash.
        Add(seCancellationAction);
    }
}
