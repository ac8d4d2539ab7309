/*
 * Plays a chain of timed steps: lunge, uppercut, recoil, end. OnActivated starts a straight
 * trajectory to the end point, EndLunge leads on to Knockup, which starts the player's own rise,
 * and OnFinishedUppercut adds the delayed effect that deactivates after recoilDuration. A
 * trajectory reported as failed leaves the chain through TryDeactivate. Victims are not worked out
 * here: OnDataEvent receives their ids and throws them up on trajectories of their own. The ground
 * circle is spawned once, then shown, moved and hidden until the player is destroyed.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>Chunkey lunges as far as the ground allows and finishes with an uppercut; the server names whom the fist throws up.</summary>
public sealed class ClientPowerFistAbility(IPlayerEntity player)
    : PowerFistAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    /// <summary>
    /// Shares the boomerang's constant, so a change there changes the fist trails too.
    /// </summary>
    public const string TrailEffect = ClientBoomerangAbility.TrailEffect;
    public const string DangerEffect = "red-circle-indicator";
    public const string EndEffect = "powerfist-end-effect";
    public const string ImpactEffect = "falling_impact";
    public const string PoofEffect = "hit-poof";
    public const string PowEffect = "pow-effect";

    private const float LungeStep = 0.05f;
    private const float IndicatorLift = 0.01f;

    private readonly int castAnimation = Animator.StringToHash("Ability Chunkey");
    private readonly int endEffectAnimation = Animator.StringToHash("Ability Chunkey - Uppercut");
    private ISideEffect? seBombClipping;
    private ISideEffect? sePhasing;
    private ISideEffect? seBusy;
    private ISideEffect? seImmobilized;
    private ISideEffect? seCancellationAction;
    private VfxObject dangerIndicator;
    private VfxObject trail1;
    private VfxObject trail2;
    private Vector3 startPosition;
    private Vector3 endPosition;

    public string IconId => "icon-ability-powerfist";

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public AbilityMotionType MotionType => AbilityMotionType.Linear;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        dangerIndicator = VfxObject.Spawn(vfxHandle, DangerEffect, Vector3.Zero);
        dangerIndicator.SetVisible(false);
        Player.onDestroyed += _ => dangerIndicator.Return(vfxHandle);
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBombClipping = new PlayerStateAlteringSideEffect(PlayerState.Transiting, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        // Built once but added only after the uppercut has landed, which makes it the normal end
        // of the ability.
        seCancellationAction = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, recoilDuration));
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(seBusy, seImmobilized, seBombClipping, sePhasing);
        Vector3 direction = payload.ReadAim(Player);
        Player.RotateTo(direction);
        startPosition = Player.NextPosition;
        // The end point is fixed here, before the player moves; the danger circle, the lunge and
        // the impact effects all use this one value.
        endPosition = MapUtility.GetBestPlayableTowards(startPosition, direction, range, Player.LogicalScale, LungeStep);
        if (Player.IsControlledByLocalPlayer())
        {
            GameLog.Error(string.Create(
                CultureInfo.InvariantCulture, $"|| START => {startPosition} || END => {endPosition} || {direction}").LogColor("red"));
        }

        // Twice the distance over lungeSpeed: 3 units at speed 12 give 2 * 3 / 12 = 0.5 seconds
        // before TickPerfect adjusts it. The trails get the same lifetime, so they last as long as
        // the lunge.
        float lunge = LocalPlayer.TickPerfect(2 * startPosition.LinearDistance(endPosition) / lungeSpeed);
        trail1 = VfxObject.Spawn(vfxHandle, TrailEffect, Player.character.LeftHandRoot.Position, lunge)
            .FollowPosition(Player.character.LeftHandRoot).FollowScale(Player.Transform);
        trail2 = VfxObject.Spawn(vfxHandle, TrailEffect, Player.character.RightHandRoot.Position, lunge)
            .FollowPosition(Player.character.RightHandRoot).FollowScale(Player.Transform);
        Player.character.Animator.SetBool(castAnimation, true);
        _ = Player.IsBeingObservedByLocalPlayer() ? Audio.Play("ability-powerfist") : Audio.Play3DFollow("ability-powerfist", Player);

        if (dangerIndicator.IsSpawned)
        {
            dangerIndicator.SetLookFor(Player);
            dangerIndicator.Transform.LocalScale = new Vector3(2 * HitboxSize);
            dangerIndicator.Transform.Position = endPosition.ClampY(IndicatorLift);
            dangerIndicator.SetVisible(true);
        }

        // When start and end nearly coincide, as with blocked ground right ahead, the lunge would
        // not outlast one tick. The trajectory is then left out and the uppercut follows directly,
        // without passing through EndLunge.
        if (lunge <= GameTime.GameTick)
        {
            Knockup();
        }
        else
        {
            AssociatedTrajectory = Trajectory.SetTrajectory(Player, new TrajectoryStraightLine(endPosition), lunge, EndLunge);
        }

        // The resolved direction is handed back, not the raw payload, so it matches the way the
        // player was turned.
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        dangerIndicator.SetVisible(false);
        Player.character.Animator.SetBool(castAnimation, false);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // The payload is one byte of count, then one ushort id for each victim, read in that
        // order.
        for (int count = reader.GetByte(); count > 0; count--)
        {
            if (GameEvents.GetEntity?.Invoke(reader.GetUShort()) is not RigidEntity victim)
            {
                return;
            }

            Vector3 at = victim.Transform.Position;
            VfxObject.Spawn(vfxHandle, PoofEffect, at, 1);
            VfxObject.Spawn(vfxHandle, PowEffect, at, 1);
            Audio.Play3D("powerfist-hit", at);
            // A struck player is held for knockDuration, the same time as the flight, and needs no
            // undoing here. A bomb's phasing has no time limit in this call, so OnKnockupEnded
            // switches it off.
            if (victim is CommonPlayerEntity struck)
            {
                struck.Immobilize(knockDuration, this);
            }
            else if (victim is BaseBombEntity bomb)
            {
                bomb.Phase(true);
            }

            // The throw is measured from the victim's own height: one at 0.5 with knockHeight 2
            // peaks at 2.5 and comes back to 0.5.
            float height = victim.NextPosition.Y;
            Trajectory.SetTrajectory(victim, new TrajectoryUpAndDown(height, height + knockHeight), knockDuration, OnKnockupEnded);
        }
    }

    private static void OnKnockupEnded(TrajectoryResult<RigidEntity> result)
    {
        // Players pass through here too and are ignored by the pattern. A bomb is touched only if
        // its flight succeeded and it is still alive, as it may have gone off in the air.
        if (result is { success: true, transform: BaseBombEntity { IsAlive: true } bomb })
        {
            bomb.Phase(false);
        }
    }

    private void EndLunge(TrajectoryResult<CommonPlayerEntity> result)
    {
        Player.character.Animator.SetBool(castAnimation, false);
        // Only a lunge that ran its course earns the uppercut; a failed one goes straight to
        // deactivation, so neither the jump nor its effects play.
        if (result.success)
        {
            Knockup();
        }
        else
        {
            TryDeactivate();
        }
    }

    private void Knockup()
    {
        trail1.Return(vfxHandle);
        trail2.Return(vfxHandle);
        Animator animator = Player.character.Animator;
        animator.SetBool(castAnimation, false);
        animator.SetTrigger(endEffectAnimation);
        dangerIndicator.SetVisible(false);
        // Phasing and bomb clipping belong to the lunge alone. The immobilized and busy effects
        // stay on, so the player still can't act during the uppercut and recoil.
        Remove(sePhasing, seBombClipping);
        float height = Player.Transform.Position.Y;
        // The attacker rises as high as the victims but in half their time: with knockDuration 1
        // the player is down after 0.5 seconds while they are still in the air.
        // AssociatedTrajectory now points to this rise instead of the lunge.
        AssociatedTrajectory = Trajectory.SetTrajectory(
            Player, new TrajectoryUpAndDown(height, height + knockHeight), knockDuration * 0.5f, OnFinishedUppercut);
        VfxObject.Spawn(vfxHandle, EndEffect, endPosition, 1);
        VfxObject.Spawn(vfxHandle, ImpactEffect, endPosition, 1);
        Audio.Play3D("powerfist-jump", Player.Transform.Position);
    }

    private void OnFinishedUppercut(TrajectoryResult<CommonPlayerEntity> result)
    {
        if (!result.success)
        {
            TryDeactivate();
            return;
        }

        Audio.Play3D("drop-land", Player.Transform.Position);
        // The recoil starts counting at touchdown. With a lunge of 0.5, knockDuration 1 and
        // recoilDuration 0.3, the whole ability takes 0.5 + 0.5 + 0.3 = 1.3 seconds.
        Add(seCancellationAction);
    }
}
