/*
 * Plays an aimed leap and its muddy landing. OnActivated picks the landing spot, marks it with a
 * circle and starts a parabolic trajectory whose end calls OnJumpCompleted. A good landing starts
 * a timer that deactivates the ability after selfImmobilizeTime, while a failed jump deactivates
 * it straight away. Splashes come separately through OnDataEvent, which slows the named players
 * and throws mud at them.
 */
namespace Tamblor.Client.Match;

/// <summary>Truffy belly-flops onto an aimed spot; the server names whom the mud splashes, and they slow down.</summary>
public sealed class ClientMudSplatAbility(IPlayerEntity player)
    : MudSplatAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string IndicatorEffect = "red-circle-indicator";
    public const string LandingEffect = "mudsplat-effect";
    public const string ProjectileEffect = "mudsplat-projectile";
    public const string HitEffect = "mudsplat-hit-effect";

    private const string SlowId = "truffy-slow";
    private const float LandingStep = 0.1f;
    private const float GrowSeconds = 0.25f;
    private const float LandingSeconds = 3;
    private const float ProjectileSeconds = 0.3f;
    private const float ProjectileFlight = 0.05f;
    private const float HitSeconds = 0.5f;

    private readonly string abilityAnim = "AbilityMudSplat";
    private ISideEffect? seMobilizeAction;
    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? sePhasing;
    /// <summary>
    /// Spawned once, then only shown, moved and hidden by each jump; it is returned when the player
    /// is destroyed.
    /// </summary>
    private VfxObject circleIndicator;
    /// <summary>
    /// Not null while a jump is under way; OnDeactivated relies on this to know whether there is a
    /// flight to interrupt.
    /// </summary>
    private ITrajectory? jumpTrajectory;

    public string IconId => "icon-ability-mudsplat";

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionFrom;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    /// <summary>
    /// Half of HitboxSize, the same factor that scales the landing effect.
    /// </summary>
    public float IndicatorSize => HitboxSize * 0.5f;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        // Built here, but added only on landing, so selfImmobilizeTime counts from touchdown and
        // not from the start of the jump.
        seMobilizeAction = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, selfImmobilizeTime));
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        circleIndicator = VfxObject.Spawn(vfxHandle, IndicatorEffect, Vector3.Zero);
        circleIndicator.SetVisible(false);
        Player.onDestroyed += _ => circleIndicator.Return(vfxHandle);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = ReadDirection(payload, Player.Fwd);
        Player.RotateTo(direction);
        // Worked out once and used for both the circle and the end of the parabola, so the marker
        // shows where the jump is headed.
        Vector3 landing = MapUtility.GetBestPlayableFrom(Player.NextPosition, direction, range, Player.LogicalScale, LandingStep).ClampY(0);
        Add(seImmobilized, seBusy, sePhasing);
        Audio.Play3D("mud-splat-jump", Player.NextPosition);
        Player.character.Animator.SetBool(abilityAnim, true);
        if (circleIndicator.IsSpawned)
        {
            circleIndicator.Transform.Position = landing;
            circleIndicator.SetVisible(true);
            circleIndicator.SetLookFor(Player);
            Tween.Scale(circleIndicator.Transform, circleIndicator.Transform.LocalScale, new Vector3(HitboxSize), GrowSeconds)
                .SetEase(TweenEaseType.OutQuart);
        }

        jumpTrajectory = Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsParabola(Player.NextPosition, landing, jumpHeight), jumpDuration, OnJumpCompleted);
        return null;
    }

    /// <summary>
    /// Serves both endings: after a landing the trajectory is already null and only the visuals are
    /// reset, while an early end in mid-air also interrupts the flight.
    /// </summary>
    protected override void OnDeactivated()
    {
        Player.character.Animator.SetBool(abilityAnim, false);
        circleIndicator.SetVisible(false);
        if (jumpTrajectory is not null)
        {
            Trajectory.Interrupt(Player, jumpTrajectory);
            jumpTrajectory = null;
        }
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // The message holds the time, the amount, a byte count and then that many ushort ids. Time
        // comes before amount here, but Splash takes them the other way round; both are floats, so
        // the compiler would not catch a swap.
        float time = reader.GetFloat();
        float amount = reader.GetFloat();
        for (int count = reader.GetByte(); count > 0; count--)
        {
            // An id that does not give a player is skipped, and the loop goes on to the next one.
            if (GameEvents.GetEntity?.Invoke(reader.GetUShort()) is CommonPlayerEntity splashed)
            {
                Splash(splashed, amount, time);
            }
        }
    }

    /// <summary>
    /// The slow is applied first and does not wait for the mud, so it still holds when no
    /// projectile could be spawned; only the flight and the hit effect are then left out.
    /// </summary>
    private void Splash(CommonPlayerEntity target, float amount, float time)
    {
        target.Slow(SlowId, amount, time);
        var mud = VfxObject.Spawn(vfxHandle, ProjectileEffect, Player.NextPosition, ProjectileSeconds);
        if (!mud.IsSpawned)
        {
            return;
        }

        mud.SetVisible(false);
        mud.SetVisible(true);
        Tween.Move(mud.Transform, Player.NextPosition, target.NextPosition, ProjectileFlight).SetOnComplete(() =>
        {
            // The position is read again on arrival, so the hit shows where the target is by then
            // and not where the mud was aimed.
            VfxObject.Spawn(vfxHandle, HitEffect, target.NextPosition, HitSeconds);
            Audio.Play3D("mud-splat-splat", target.NextPosition);
        });
    }

    private void OnJumpCompleted(TrajectoryResult<CommonPlayerEntity> result)
    {
        // Phasing covers the flight alone, so it ends here whether or not the jump succeeded.
        Remove(sePhasing);
        circleIndicator.SetVisible(false);
        if (!result.success)
        {
            // No landing means no rooted pause, so the timer is taken off and the ability ends
            // now.
            Remove(seMobilizeAction);
            TryDeactivate();
            return;
        }

        // Cleared before the timer can call TryDeactivate, so that OnDeactivated does not
        // interrupt a flight that is already over.
        jumpTrajectory = null;
        Add(seMobilizeAction);
        var splat = VfxObject.Spawn(vfxHandle, LandingEffect, Player.NextPosition, LandingSeconds);
        if (splat.IsSpawned)
        {
            splat.Transform.LocalScale = new Vector3(HitboxSize * 0.5f);
        }

        // The jumper hears the landing without a position; everyone else hears it from where it
        // happened.
        _ = Player.IsControlledByLocalPlayer() ? Audio.Play("mud-splat-land") : Audio.Play3D("mud-splat-land", Player.NextPosition);
    }
}
