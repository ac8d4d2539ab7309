/*
 * Runs the glide on the client as a chain of three height trajectories, in which the callback of
 * each one starts the next step. OnActivated starts the rise, OnAscended leads to BeginGliding,
 * OnGlideEnded leads to EndGlide with its fall, and OnLanded deactivates; a failed rise or glide
 * deactivates at once. The side effects, trails and movement controller are made in
 * OnGameInitialized, which has to come first, and are reused by each activation. Dropped bombs
 * take a path of their own: a data event carries the bomb's id, and potentialBombs pairs it with
 * the spawn whichever of the two arrives first.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// Popper springs up and glides, faster than she runs and out of every blast's reach, steering as she likes until she touches down.
/// A bomb that she places meanwhile the server lets go from the air: it falls, lands and goes off sooner than one set down.
/// </summary>
public sealed class CGliderZephorAbility : GliderZephorAbility, IPredictedAbilityProperty, IAbilityIcon
{
    public const string TrailEffect = "popper-trail";

    private const string jumpAnim = "Popper-Jump";
    private const string glideAnim = "Popper-Glide";
    private const float DropSlack = 0.4f;
    private const float FuseShare = 0.5f;
    private const float FallSecondsPerHeight = 0.2f;

    /// <summary>
    /// Ids that a data event named before their bomb could be found. OnPotentialBombSpawn takes
    /// each one out as its bomb appears.
    /// </summary>
    private readonly HashSet<ushort> potentialBombs = [];
    private ISoundEffect? glidingSfx;
    private VfxObject? glidingTrailLeft;
    private VfxObject? glidingTrailRight;
    private ISideEffect? seBusy;
    private ISideEffect? seImmobilized;
    private ISideEffect? sePhasing;
    private ISideEffect? seBuff;
    private ISideEffect? seSpeedBuff;
    private ISideEffect? seLocalPlayerUpdateAction;
    /// <summary>
    /// Null unless the player is controlled locally, so the null check in BeginGliding also keeps
    /// other players' glides away from the user's MovementController.
    /// </summary>
    private GlidingMovementController? glideMovementController;

    public CGliderZephorAbility(IPlayerEntity player)
        : base(player) => GameEvents.OnSpawn.Subscribe(OnPotentialBombSpawn);

    public string IconId => "icon-ability-glider";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        Character body = Player.character;
        // Each trail is spawned once and follows a hand all the time; ShowTrails only switches it
        // on and off, so no glide has to spawn its own.
        glidingTrailLeft = Hidden(VfxObject.Spawn(vfxHandle, TrailEffect, body.LeftHandRoot.Position)
            .FollowPosition(body.LeftHandRoot).FollowRotation(body.LeftHandRoot).FollowScale(body.LeftHandRoot));
        glidingTrailRight = Hidden(VfxObject.Spawn(vfxHandle, TrailEffect, body.RightHandRoot.Position)
            .FollowPosition(body.RightHandRoot).FollowRotation(body.RightHandRoot).FollowScale(body.RightHandRoot));
        Player.onDestroyed += OnPlayerDestroyed;
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        // The timer spans the rise and the glide but not the fall, which is why EndGlide takes the
        // buff off before the fall starts.
        seBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.GliderZephor, (int)Rarity.Epic, castingTime + glideDuration, timerIcon: true));
        seSpeedBuff = new PlayerSpeedDeltaSideEffect(Player, speedBonus);
        if (Player.IsControlledByLocalPlayer())
        {
            glideMovementController = new GlidingMovementController(Player);
            seLocalPlayerUpdateAction = new DelayedActionSideEffect(DynamicAction.DoEvery(UpdateLocalPlayer, GameTime.GameTick));
            // Played again each tick that finds it done, so a glide cut short lets its last play run out.
            glidingSfx = Audio.PlayUnmanaged("ability-popper-glide");
            glidingSfx?.Stop();
        }
    }

    /// <summary>
    /// The payload is left unread, since the rise goes straight up and steering starts only with
    /// the glide.
    /// </summary>
    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        if (Player.IsControlledByLocalPlayer())
        {
            Add(seLocalPlayerUpdateAction);
        }

        // Immobilized covers the rise, is lifted by BeginGliding and comes back in EndGlide for
        // the fall. Phasing and the speed bonus stay on until the glide ends.
        Add(seBusy, seImmobilized, sePhasing, seSpeedBuff);
        Player.character.Animator.SetTrigger(jumpAnim);
        if (Player.IsControlledByLocalPlayer())
        {
            Add(seBuff);
        }

        Audio.Play3D("ability-popper-activate", Player.Transform.Position);
        AssociatedTrajectory = Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsY(Player.NextPosition.Y, flightHeight), castingTime, OnAscended);
        return null;
    }

    /// <summary>
    /// Repeats some of what EndGlide does, because a failed rise or glide gets here without passing
    /// through it.
    /// </summary>
    protected override void OnDeactivated()
    {
        ShowTrails(false);
        Player.character.Animator.SetBool(glideAnim, false);
        if (Player.IsControlledByLocalPlayer())
        {
            // Only for the local player, as MovementController steers the user and another
            // player's landing must not disturb it.
            MovementController.Reset();
        }
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        ushort id = reader.GetUShort();
        // If the bomb already exists it starts to fall now; otherwise its id waits for the spawn
        // event.
        if (id.ToGameEntity<BaseBombEntity>() is { } bomb)
        {
            ProcessNewGliderBomb(bomb);
        }
        else
        {
            potentialBombs.Add(id);
        }
    }

    private static VfxObject Hidden(VfxObject effect)
    {
        effect.SetVisible(false);
        return effect;
    }

    private void OnPotentialBombSpawn(GameEntity spawned)
    {
        // The type is tested first, so another kind of entity can't use up a waiting id. Remove
        // then tests and forgets in one step: it returns false for a bomb that was never
        // announced, which is left to behave as usual.
        if (spawned is BaseBombEntity bomb && potentialBombs.Remove(bomb.id))
        {
            ProcessNewGliderBomb(bomb);
        }
    }

    private void ProcessNewGliderBomb(BaseBombEntity bomb)
    {
        Audio.Play3D("ability-popper-bomb-drop", bomb.NextPosition);
        bomb.fuseFX.SetActive(false);
        // The bomb phases and shows no fuse while it falls; OnBombDropped reverses both when the
        // drop succeeds.
        bomb.Phase(true);
        Trajectory.SetTrajectory(bomb, new TrajectoryTowardsY(bomb.NextPosition.Y, 0), bombDropTime + DropSlack, OnBombDropped);
    }

    private void OnBombDropped(TrajectoryResult<BaseBombEntity> drop)
    {
        if (!drop.success)
        {
            GameLog.Error("BOMB DROP NO SUCCESS");
            return;
        }

        BaseBombEntity bomb = drop.transform;
        bomb.Phase(false);
        bomb.fuseFX.SetActive(true);
        // The fuse is set at landing, not at the drop, and runs for half the usual time: an
        // ExplosionTime of 3 seconds would leave 1.5.
        bomb.ExplodeIn(MatchConfiguration.Bomb.ExplosionTime * FuseShare);
        bomb.CheckForInvalidTile();
    }

    private void OnAscended(TrajectoryResult<CommonPlayerEntity> rise)
    {
        if (rise.success)
        {
            BeginGliding();
        }
        else
        {
            TryDeactivate();
        }
    }

    private void BeginGliding()
    {
        // Has to go before the glide can be steered, since the rise was made under it.
        Remove(seImmobilized);
        if (glideMovementController is not null)
        {
            MovementController.Set(glideMovementController);
        }

        ShowTrails(true);
        Player.character.Animator.SetBool(glideAnim, true);
        // Sinks evenly in the plan of the phases, from the height reached to dropHeight over
        // glideDuration; the fall in EndGlide covers what is left.
        AssociatedTrajectory = Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsY(Player.NextPosition.Y, dropHeight), glideDuration, OnGlideEnded);
    }

    private void UpdateLocalPlayer()
    {
        if (glidingSfx is { IsPlaying: false })
        {
            glidingSfx.Play();
        }
    }

    private void OnGlideEnded(TrajectoryResult<CommonPlayerEntity> glide)
    {
        // A glide can finish after the ability has already stopped being active. The state check
        // keeps such a late finish from starting a fall.
        if (glide.success && State == AbilityState.Active)
        {
            EndGlide();
            return;
        }

        if (Player.IsControlledByLocalPlayer())
        {
            GameLog.Error("Glide unsuccessful");
        }

        TryDeactivate();
    }

    private void EndGlide()
    {
        Remove(sePhasing);
        Remove(seSpeedBuff);
        ShowTrails(false);
        Player.character.Animator.SetBool(glideAnim, false);
        // Read once, because both the fall and its length in time depend on it.
        float height = Player.NextPosition.Y;
        Add(seImmobilized);
        if (Player.IsControlledByLocalPlayer())
        {
            GameLog.Error("END GLIDE");
            MovementController.Reset();
            Remove(seBuff);
            Remove(seLocalPlayerUpdateAction);
            glidingSfx?.Stop();
        }

        // The time grows with the height, so falls from different heights keep the same average
        // speed: 1.5 units take 0.3 seconds, 3 units take 0.6.
        AssociatedTrajectory = Trajectory.SetTrajectory(Player, new TrajectoryFallDown(height), height * FallSecondsPerHeight, OnLanded);
        Audio.Play3D("ability-popper-land", Player.Transform.Position);
    }

    private void OnLanded(TrajectoryResult<CommonPlayerEntity> fall) => TryDeactivate();

    private void ShowTrails(bool visible)
    {
        glidingTrailLeft?.SetVisible(visible);
        glidingTrailRight?.SetVisible(visible);
    }

    /// <summary>
    /// The fields are cleared after the release, so a later ShowTrails or sound call finds null and
    /// does nothing.
    /// </summary>
    private void OnPlayerDestroyed(ITransform destroyed)
    {
        glidingSfx?.Dispose();
        glidingSfx = null;
        glidingTrailLeft?.Return();
        glidingTrailRight?.Return();
        (glidingTrailLeft, glidingTrailRight) = (null, null);
    }
}
