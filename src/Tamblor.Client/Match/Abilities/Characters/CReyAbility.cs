/*
 * Plays Rey's lunge from activation to end on timers of its own, while hits arrive separately and
 * only add effects. OnActivated fixes the direction in dir and adds the side effects that
 * OnGameInitialized prepared, so that method has to run first. Two of them are timed: one draws
 * the left claw early in the lunge, the other calls OnEndLunge after lungeDuration, which draws
 * the right claw and deactivates. The user's own player is carried by a LinearMovementController,
 * which is created for no one else.
 */
namespace Tamblor.Client.Match;

/// <summary>Rey lunges along the aim and claws twice on the way; the server names whom the claws caught.</summary>
public sealed class CReyAbility(IPlayerEntity player) : ReyAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string FX_CLAW_L = "rey-slash-l";
    public const string FX_CLAW_R = "rey-slash-r";

    private const string abilityAnim = "Ability Rey Slash";
    private const float FirstClawSeconds = 0.125f;
    private const float ClawSeconds = 1f;
    private const float HitSeconds = 1f;

    /// <summary>
    /// Flat unit vector set at each activation and shared by the claws, the turn of the player and
    /// the lunge step.
    /// </summary>
    private Vector3 dir;
    private VfxObject? rushFX;
    private VfxObject? trail;
    private ParticleSystem? trailParticle;
    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? seBombClipping;
    private ISideEffect? sePhasing;
    private ISideEffect? seLungeAction;
    private ISideEffect? seFXLeftAction;
    private ISideEffect? seRushFX;
    private ISideEffect? seLunge;
    private ISideEffect? seDeactivator;
    /// <summary>
    /// Null for a player who isn't controlled locally. OnActivated and OnDeactivated rely on that
    /// to leave the user's MovementController alone when somebody else lunges.
    /// </summary>
    private LinearMovementController? movementController;

    // A steady push of its own, and the speed of the step that would carry remote copies along the lunge: the user's own lunge
    // comes from the movement controller, and the others follow the server, so neither is given a value.
#pragma warning disable CS0169, CS0649, IDE0044, IDE0051, IDE0052
    private ISideEffect? seLungeForce;
    private float speed;
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051, IDE0052

    public string IconId => "icon-ability-claw";

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public AbilityMotionType MotionType => AbilityMotionType.Linear;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        rushFX = VfxObject.Spawn(vfxHandle, "dash-aura", Player.NextPosition).FollowPosition(Player.Transform).FollowScale(Player.Visuals);
        rushFX.Value.gameObject.SetActive(false);
        trail = VfxObject.Spawn(vfxHandle, "ability-rey-trail", Player.NextPosition).FollowPosition(Player.Transform);
        trailParticle = trail.Value.gameObject?.GetInChildren<ParticleSystem>();
        // Stop is followed by Clear so that particles already emitted don't hang in view before
        // the first lunge.
        trailParticle?.Stop();
        trailParticle?.Clear();
        // Clearing the fields lets later calls that still reach them, such as LungeForward, find
        // null and do nothing.
        Player.onDestroyed += _ =>
        {
            trail?.Return();
            rushFX?.Return();
            (trail, rushFX, trailParticle) = (null, null, null);
        };

        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seBombClipping = new PlayerStateAlteringSideEffect(PlayerState.Transiting, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seLungeAction = new DelayedActionSideEffect(DynamicAction.DoEvery(LungeForward, GameTime.GameTick));
        seFXLeftAction = new DelayedActionSideEffect(DynamicAction.Do(FXLeft, LocalPlayer.TickPerfect(FirstClawSeconds)));
        seRushFX = rushFX is { } rush ? new GameObjectVisibilitySideEffect(rush.gameObject) : null;
        if (Player.IsControlledByLocalPlayer())
        {
            // The speed that covers the whole range in exactly the lunge's time: a range of 4 in
            // 0.5 seconds would need 8 units per second.
            movementController = new LinearMovementController(Player, range / lungeDuration);
        }

        seLunge = new DelayedActionSideEffect(DynamicAction.DoEvery(Lunge, GameTime.GameTick));
        seDeactivator = new DelayedActionSideEffect(DynamicAction.Do(OnEndLunge, lungeDuration));
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(seImmobilized, seBusy, seRushFX, seBombClipping, seLungeAction, seFXLeftAction, sePhasing, seLunge, seDeactivator);
        // The payload holds x and then z. The arguments are evaluated from left to right, so their
        // order here is the order of reading.
        var aim = new Vector3(payload.GetFloat(), 0, payload.GetFloat());
        // A near-zero aim has no direction to normalise, so the player's facing, flattened to the
        // ground, takes its place.
        dir = aim.Length() <= 0.00001f ? Player.Forward.ClampY(0).Normalized() : Vector3.Normalize(aim);
        Player.RotateTo(dir);
        Player.character.Animator.SetTrigger(abilityAnim);
        Player.PlaySound("ability-rey-activate");
        trailParticle?.Play();
        if (movementController is not null)
        {
            MovementController.Set(movementController);
        }

        return null;
    }

    protected override void OnDeactivated()
    {
        if (movementController is not null)
        {
            MovementController.Reset();
        }

        trailParticle?.Stop();
    }

    /// <summary>
    /// The message is a count in one byte followed by that many entity references.
    /// </summary>
    protected override void OnDataEvent(NetworkDataReader reader)
    {
        int count = reader.GetByte();
        for (int i = 0; i < count; i++)
        {
            // The reference has been read by the time it is judged, so skipping an unknown entity
            // or a piece of the map leaves the reader at the next one.
            if (reader.GetGameEntity<GameEntity>() is not { } target || target is MapEntity)
            {
                continue;
            }

            // Only players have a head to place the effect on; other targets get the sound alone.
            if (target is CommonPlayerEntity victim)
            {
                VfxObject.Spawn(vfxHandle, "ability-rey-hit", victim.character.headRoot.Position, HitSeconds);
            }

            Audio.Play3D("ability-rey-hit", target.Transform.Position);
        }
    }

    /// <summary>
    /// Moves nobody: it turns the aura with the visuals on each tick, because the aura was set to
    /// follow position and scale but not rotation.
    /// </summary>
    private void LungeForward()
    {
        if (rushFX is { } rush)
        {
            rush.Transform.Rotation = Player.Visuals.Rotation;
        }
    }

    // One tick of the lunge, onto ground that can be stood on.
    private void Lunge()
    {
        // With speed at 0 the step has no length and the position stays as it is. This runs for
        // the local player too, so a speed given here would add to what the movement controller
        // does.
        Vector3 next = Player.NextPosition + dir * (speed * GameTime.GameTick);
        if (MapUtility.IsWalkable(MapUtility.GetCell(next)))
        {
            Player.NextPosition = next;
        }
    }

    private void FXLeft() => Claw(FX_CLAW_L);

    private void FXRight() => Claw(FX_CLAW_R);

    /// <summary>
    /// Draws one claw a body scale ahead of the player, turned along the lunge, and plays the swing
    /// at the same point.
    /// </summary>
    private void Claw(string effect)
    {
        float scale = Player.LogicalScale;
        // The height handed on is 1 minus the scale: 0 at normal size, 0.25 for a player scaled to
        // 0.75.
        Vector3 point = (Player.Transform.Position + dir * scale).ClampY(1 - scale);
        Audio.Play3D("weapon_swing", point);
        var claw = VfxObject.Spawn(vfxHandle, effect, point, ClawSeconds).FollowScale(Player.Transform);
        claw.Transform.Rotation = Rotations.Look(dir);
    }

    /// <summary>
    /// The right claw is drawn where the lunge stops, and the ability then ends itself without
    /// waiting for a message.
    /// </summary>
    private void OnEndLunge()
    {
        FXRight();
        TryDeactivate();
    }
}
