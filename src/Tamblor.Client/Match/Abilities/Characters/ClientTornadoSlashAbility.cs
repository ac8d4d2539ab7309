/*
 * Runs the tornado on the client as a rise, a float and a descent, each started by the end of the
 * one before. OnActivated starts the rise, OnAscended starts the wait of floatDuration, and
 * Descend starts the drop whose end deactivates the ability. Victims are handled apart from this
 * chain: OnDataEvent swirls or throws the entities that the server names, each on its own
 * trajectory. The funnel is a separate effect that follows the player until the descent and is
 * returned on deactivation.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// Fangs rises into a tornado and drifts about in it; the server names whom it catches, who swirl around him, and where each is
/// thrown. Then he drops back down.
/// </summary>
public sealed class ClientTornadoSlashAbility(IPlayerEntity player) : TornadoSlashAbility(player), IPredictedAbilityProperty, IAbilityIcon
{
    /// <summary>
    /// Multiplies floatHeight for the swirl around the player: a float height of 2 gives 3.
    /// </summary>
    private const float SwirlHeightFactor = 1.5f;
    /// <summary>
    /// Multiplies floatHeight for the arc of a throw: a float height of 2 gives 12.
    /// </summary>
    private const float ThrowHeightFactor = 6f;

    private readonly int abilityAnimation = Animator.StringToHash("Ability Fangs");

    /// <summary>
    /// Present from activation to deactivation, and null otherwise.
    /// </summary>
    private VfxObject? nado;
    private ISideEffect? seBusy;
    private ISideEffect? sePhasing;
    private ISideEffect? seImmobilized;
    private ISideEffect? seBombClipping;
    private ISideEffect? seDescendAction;
    private ISideEffect? seAnimationSync;

    public string IconId => "icon-ability-tornado";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBombClipping = new PlayerStateAlteringSideEffect(PlayerState.Transiting, Player, this);
        // The wait between the end of the rise and the descent; OnAscended adds it.
        seDescendAction = new DelayedActionSideEffect(DynamicAction.Do(Descend, floatDuration));
        // Reads nado on each call rather than capturing it, because every activation spawns a new
        // funnel while this side effect is built once. The height is clamped to 0 so that the
        // funnel stays on the ground while the player floats.
        seAnimationSync = new LateUpdateCallbackSideEffect(() =>
        {
            if (State == AbilityState.Active && nado is { } tornado)
            {
                tornado.Transform.Position = Player.Transform.Position.ClampY(0);
            }
        });
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        // seImmobilized is left out here, so the player can steer while rising and floating;
        // Descend adds it.
        Add(sePhasing, seBusy, seAnimationSync, seBombClipping);
        AssociatedTrajectory = Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsY(Player.NextPosition.Y, floatHeight), upTransitionDuration, OnAscended);
        // Returns a funnel left from an earlier activation before the field is overwritten, since
        // its reference would otherwise be lost.
        nado?.Return();
        nado = VfxObject.Spawn(vfxHandle, "tornado_white", Player.Transform.Position.ClampY(0));
        Player.PlaySound("ability-tornadoslash");
        Player.SetSpeedMultiplier(speedMultiplier);
        Player.character.Animator.SetBool(abilityAnimation, true);
        return null;
    }

    /// <summary>
    /// Undoes what no side effect holds: the animator flag, the speed multiplier and the funnel. It
    /// repeats the flag reset from Descend because a failed rise ends the ability without passing
    /// through there.
    /// </summary>
    protected override void OnDeactivated()
    {
        Player.character.Animator.SetBool(abilityAnimation, false);
        Player.SetSpeedMultiplier(1);
        nado?.Return();
        nado = null;
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        switch ((StateEvent)reader.GetByte())
        {
            case StateEvent.AffectTargets:
                // The message holds a byte count followed by that many entities, so the loop must
                // read them in order.
                int count = reader.GetByte();
                for (int i = 0; i < count; i++)
                {
                    if (reader.GetGameEntity<GameEntity>() is not { IsAlive: true } caught)
                    {
                        return;
                    }

                    AffectTarget(caught);
                }

                break;
            case StateEvent.EndEffect:
                if (reader.GetGameEntity<GameEntity>() is { IsAlive: true } thrown)
                {
                    // Only X and Z are sent, in that order; the height is taken as 0 and the point
                    // is then snapped to its cell.
                    var landing = new Vector3(reader.GetFloat(), 0, reader.GetFloat());
                    KnockTargetAwayAuthoritative(thrown, landing.ToCell());
                }

                break;
        }
    }

    /// <summary>
    /// Builds a new effect per call, as the swirl and the throw each pass their own to a
    /// trajectory. Players phase and cannot move, bombs phase, and other entities get none.
    /// </summary>
    private ISideEffect? SwirlEffect(GameEntity target) => target switch
    {
        BaseBombEntity bomb => new BombPhasingSideEffect(bomb),
        CommonPlayerEntity victim => new MultiSideEffects(
            new PlayerStateAlteringSideEffect(PlayerState.Phasing, victim, this),
            new PlayerStateAlteringSideEffect(PlayerState.Immobilized, victim, this)),
        _ => null,
    };

    private void AffectTarget(GameEntity target)
    {
        ISideEffect? swirl = SwirlEffect(target);
        (target as CommonPlayerEntity)?.Immobilize(throwDuration, this);
        Audio.Play3D("ability-tornado-catch", Player.Transform.Position);
        target.SkipThisGameFrame();
        var around = new TrajectorySwirlingAroundTransform(target.NextPosition, Player, floatHeight * SwirlHeightFactor);
        Trajectory.SetTrajectory(target, around, catchDuration, result =>
        {
            // A failed swirl is only logged; the victim is not moved or released here.
            if (!result.success)
            {
                GameLog.Warning($"SWIRL TRAJECTORY INTERRUPTED / FAILED :: {target}");
            }
        }, swirl);
    }

    private void KnockTargetAwayAuthoritative(GameEntity target, Vector3 landing)
    {
        // Starts from where the swirl has brought the target at this moment, not from where it was
        // caught.
        var arc = new TrajectoryTowardsParabola(target.NextPosition, landing, floatHeight * ThrowHeightFactor);
        Trajectory.SetTrajectory(target, arc, throwDuration, null, SwirlEffect(target));
    }

    private void OnAscended(TrajectoryResult<CommonPlayerEntity> rise)
    {
        // An interrupted rise skips the float and the descent and ends the ability directly.
        if (rise.success)
        {
            Add(seDescendAction);
        }
        else
        {
            TryDeactivate();
        }
    }

    private void Descend()
    {
        // With the sync removed, the funnel stays where the descent began. Phasing ends here too,
        // while seBusy and seBombClipping remain for the drop.
        Remove(seAnimationSync, sePhasing);
        Add(seImmobilized);
        Player.character.Animator.SetBool(abilityAnimation, false);
        AssociatedTrajectory = Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsY(Player.NextPosition.Y, 0), downTransitionDuration, OnDescended);
    }

    /// <summary>
    /// Success is not checked: an interrupted descent must end the ability too, or the player would
    /// stay immobilized and busy.
    /// </summary>
    private void OnDescended(TrajectoryResult<CommonPlayerEntity> descent) => TryDeactivate();
}
