/*
 * Performs a predicted teleport: OnActivated picks the landing point, spends a charge and adds the
 * side effects that hide and hold the player. While these wait out appearDuration, OnMoveUpdate
 * moves a trail and a sound from the start to the target on each late update. Appear then
 * deactivates the ability, which stops the update and releases the trail and sound. The moving
 * flag keeps the late-update subscription paired, and OnRollback gives back the charge of a
 * rejected prediction.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>Zappy vanishes and appears a moment later at the aimed spot, a spark running ahead; each jump spends a charge.</summary>
public sealed class ClientZappyAbility(IPlayerEntity player)
    : ZappyAbility(player), IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon, IChargeUI
{
    public const string TrailEffect = "hyperpaw-trail";

    /// <summary>
    /// Step length handed to the search for a playable landing point along the aim.
    /// </summary>
    private const float LandingStep = 0.05f;
    private const float TrailHeight = 0.5f;

    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? sePhasing;
    private ISideEffect? seAppear;
    /// <summary>
    /// Exists just for the locally controlled player, so the code that uses it has to allow for
    /// null.
    /// </summary>
    private ISoundEffect? travelAudio;
    private VfxObject trail;
    private Vector3 targetPos;
    private Vector3 startPos;
    /// <summary>
    /// Seconds since activation, not a clock reading.
    /// </summary>
    private float startTime;
    private bool moving;

    public string IconId => "icon-ability-zappyability";

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionFrom;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => landArea * 0.5f;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    /// <summary>
    /// Fraction of the current recharge that is done: with 1.5 of 6 seconds left it is 0.75. A
    /// duration of zero or less counts as full, which also avoids dividing by zero.
    /// </summary>
    public float GetNormalizedCharge() => rechargeDuration <= 0 ? 1 : 1 - RemainingChargeCooldown / rechargeDuration;

    /// <summary>
    /// Restores the charge that OnActivated had already spent on the prediction.
    /// </summary>
    public void OnRollback(AbilityState authoritativeState, int serverTick) => CurrentCharges++;

    protected override void OnGameInitialized()
    {
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        // Ends the ability after appearDuration, the same time that the teleport effect and the
        // spark's travel use, so the three finish together.
        seAppear = new DelayedActionSideEffect(DynamicAction.Do(Appear, appearDuration));
    }

    protected override void OnAuthoritativeDeactivation()
    {
        Log.Debug("AUTHORATITIVE".LogColor("cyan"));
        Reset();
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        base.OnActivated(payload);
        Vector3 direction = payload.ReadAim(Player);
        Player.RotateTo(direction);
        startPos = Player.NextPosition;
        // Searches from the player along the aim, up to range, for a spot that fits the player's
        // scale; the result is put at ground height.
        targetPos = MapUtility.GetBestPlayableFrom(startPos, direction, range, Player.LogicalScale, LandingStep).ClampY(0);
        if (Player.IsControlledByLocalPlayer())
        {
            travelAudio?.Dispose();
            travelAudio = Audio.PlayUnmanaged("zappy-travel");
            // Stopped at once so that OnMoveUpdate can place the sound at the spark before it is
            // heard.
            travelAudio?.Stop();
        }

        trail.Return(vfxHandle);
        trail = VfxObject.Spawn(vfxHandle, TrailEffect, Player.NextPosition);
        trail.SetVisible(false);
        trail.SetVisible(true);
        startTime = 0;
        Log.Debug($"CHARGES ARE {CurrentCharges}".LogColor("yellow"));
        // Subscribing twice would run OnMoveUpdate twice a frame, so startTime would grow at
        // double speed and the spark would arrive early.
        if (!moving)
        {
            moving = true;
            OrvekEvents.onLateUpdate += OnMoveUpdate;
        }

        // The teleport effect is built anew for each activation, unlike the others, because it
        // carries this jump's target.
        Add(seImmobilized, seBusy, sePhasing, seAppear, new TeleportSideEffect(Player, vfxHandle, targetPos, landArea, appearDuration));
        ConsumeCharge();
        Log.Debug("ACTIVATED!".LogColor("green"));
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        // The event is static and would keep calling, and keep alive, this ability if the handler
        // stayed subscribed.
        if (moving)
        {
            moving = false;
            OrvekEvents.onLateUpdate -= OnMoveUpdate;
        }

        trail.Return(vfxHandle);
        travelAudio?.Dispose();
        travelAudio = null;
        Log.Debug("DEACTIVATED!".LogColor("red"));
    }

    // The teleport's undo, as the ability ends, puts the player down at the target.
    private void Appear() => TryDeactivate();

    private void OnMoveUpdate()
    {
        startTime += Time.DeltaTime;
        // With an appearDuration of 0.5 seconds, 0.2 seconds after activation gives 0.4, so the
        // spark is 40 percent of the way. The clamp holds it at the target afterwards.
        float a = Maths.Clamp01(startTime / appearDuration);
        Vector3 spark = (startPos + (targetPos - startPos) * a).ClampY(TrailHeight);
        if (travelAudio is not null)
        {
            travelAudio.Position = spark;
            // Starts the sound on the first update and again if it runs out before the spark
            // arrives.
            if (!travelAudio.IsPlaying)
            {
                travelAudio.Play();
            }
        }

        if (trail.IsSpawned)
        {
            trail.Transform.Position = spark;
        }
    }
}
