/*
 * Runs the client side of a leap from aim to landing. OnGameInitialized builds three state effects
 * once and each cast reuses them, so it has to run before the first OnActivated. OnActivated turns
 * the player, picks a landing spot, starts trail, animation and sound, and sets a parabola
 * trajectory whose completion callback asks for deactivation. OnDeactivated then clears the
 * animation flag and gives the trail back.
 */
namespace Tamblor.Client.Match;

/// <summary>Paw pounces ahead over whatever is in between, always in the same short time.</summary>
public sealed class ClientPounceAbility(IPlayerEntity player)
    : PounceAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    private const float ExtraSeconds = 0.2f;

    private readonly int castAnimation = Animator.StringToHash("Pounce");

    private VfxObject? trail;
    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? sePhasing;

    public string IconId => "icon-ability-pounce";

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionFrom;

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var aim = new Vector3(payload.GetFloat(), 0, payload.GetFloat());
        // An aim of nearly zero length has no direction to normalise, so the leap goes where the
        // player already faces, flattened to the ground plane.
        Vector3 direction = aim.Length() <= 0.00001f ? Player.Forward.ClampY(0).Normalized() : Vector3.Normalize(aim);
        Player.RotateTo(direction);
        Vector3 landing = MapUtility.GetBestPlayableFrom(Player.NextPosition, direction, range, Player.LogicalScale, 0.05f).ClampY(0);

        trail?.Return();
        var streak = VfxObject.Spawn(vfxHandle, "ability-vivi-trail", Player.NextPosition)
            .FollowPosition(Player.character.Transform).FollowScale(Player.Visuals);
        // Switching the object off and on takes its components through their enable step again, so
        // the trail starts afresh for this leap.
        streak.gameObject.SetActive(false);
        streak.gameObject.SetActive(true);
        trail = streak;

        Player.character.Animator.SetBool(castAnimation, true);
        if (Player.IsBeingObservedByLocalPlayer())
        {
            Audio.Play("pounce");
        }
        else
        {
            Audio.Play3D("pounce", Player.NextPosition);
        }

        Add(seImmobilized, seBusy, sePhasing);
        // The time comes from the full range, not from the distance to landing: with range 6 and
        // speed 12 it is 0.5 + 0.2 = 0.7 seconds, even if the leap is cut to 2 units.
        AssociatedTrajectory = Trajectory.SetTrajectory(
            Player,
            new TrajectoryTowardsParabola(Player.NextPosition, landing, jumpHeight),
            range / speed + ExtraSeconds,
            OnCompletedPounce);
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        Player.character.Animator.SetBool(castAnimation, false);
        trail?.Return();
        trail = null;
    }

    /// <summary>
    /// The result is not looked at: a leap reported as failed ends the ability just as a finished
    /// one does.
    /// </summary>
    private void OnCompletedPounce(TrajectoryResult<CommonPlayerEntity> leap) => TryDeactivate();
}
