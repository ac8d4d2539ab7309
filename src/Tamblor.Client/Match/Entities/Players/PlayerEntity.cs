/*
 * Shows a match player on the client: identity and stats read from the spawn record, a character
 * model, footsteps, and reactions to stun, death, respawn and game over. NetDeserialize must run
 * first, since it builds the character that most other methods here use. Facing takes two steps:
 * RotateTo stores a direction, and ApplyRotation turns the model to it. State flags come from
 * modifiers held by stateController, which is given OnStateSet and OnStateUnset as callbacks.
 * ResetLocalState is the clean-up shared by respawn and game over, and subclasses add their part
 * through the abstract hooks.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// ResetLocalState sends stunned as false even for a player that was not stunned, so a listener
/// can't take false to mean that a stun has just ended.
/// </summary>
public readonly record struct StunEventData(bool stunned, PlayerEntity player);

/// <summary>A player of the match: who it is, the animal that shows it, its abilities and its state flags.</summary>
public abstract partial class PlayerEntity : RigidEntity, IVisibilityEntity, IPlayerEntity
{
    private const float Stride = 0.85f;
    private const float HighestFootstep = 0.1f;
    private const float StunRevealSeconds = 1.2f;
    private const int CelebrationRange = 3;

    public static readonly Vector3 DefaultSize = new(0.9f, 0.9f, 0.9f);

    /// <summary>The byte after a player's id in an entity event, either way: the server's codes for the same events.</summary>
    public enum NetEvent : byte
    {
        Chat = PlayerNetEvent.Chat,
        Emoji = PlayerNetEvent.Emoji,
        Stunned = PlayerNetEvent.Stunned,
        Movement = PlayerNetEvent.Movement,
        Actions = PlayerNetEvent.Actions,
        Ability = PlayerNetEvent.Ability,
        UncontrolledVelocity = PlayerNetEvent.UncontrolledVelocity,
        AbilityDataEvent = PlayerNetEvent.AbilityDataEvent,
        BouncingOffSurfaceEvent = PlayerNetEvent.BouncingOffSurfaceEvent,
    }

    public Loadout cosmeticsLoadout;
    public Animal animal;
    public uint trophies;
    public UserTag userTag;
    public string displayName = "";
    public ushort totalKills;
    /// <summary>
    /// Not read in NetDeserialize, unlike totalKills; OnDeath counts it up on this side.
    /// </summary>
    public ushort totalDeaths;

    public string partyId = "";
    public byte starQuality = 1;
    public byte animalLevel;
    public byte level = 1;
    public ushort[] runeIds = [];

    /// <summary>The player's place in the commit, from 1.</summary>
    public byte playerID;

    /// <summary>Keeps the character from turning to the player's facing.</summary>
    public bool rotationLock;

    /// <summary>Called at the end of <see cref="ResetLocalState"/>.</summary>
    public Action? onReset;

    /// <summary>
    /// The model's rotation as it stood when the spawn record was read; OnRespawn puts it back.
    /// </summary>
    protected Quaternion spawnRotation;

    private Vector3 lastfootstepMovement;

    protected PlayerEntity() => stateController = new PlayerStateController(OnStateSet, OnStateUnset);

    /// <summary>Exists from the spawn record on.</summary>
    public Character character { get; private set; } = null!;

    public EventTypes.PlayerStunEvent onStunned { get; } = new();

    public EventTypes.PlayerEntityEvent onRespawn { get; } = new();

    public Signal<PlayerEntity> onStarLevelUp { get; } = new();

    public EventTypes.BoolEvent onWeaponChargingEvent { get; } = new();

    public Signal onWeaponSwingEvent { get; } = new();

    public Signal onCharacterInit { get; } = new();

    /// <summary>The character is built and dressed.</summary>
    public PersistentEventTemplate<PlayerEntity> onVisualsUpdated { get; } = new();

    /// <summary>The overhead widget exists.</summary>
    public PersistentEventTemplate<PlayerEntity> onVisualsSpawned { get; } = new();

    public Signal<bool> OnVisibilityChanged { get; } = new();

    public Action<IVisibilityEntity, float>? OnForceVisibility { get; set; }

    public Action<IEntity?, float>? OnDamageTaken { get; set; }

    public Action<IEntity>? OnDied { get; set; }

    public PlayerState State => stateController.Current;

    public bool IsImmobile => this.HasState(PlayerState.Immobilized);

    public bool IsStunned => this.HasState(PlayerState.Stunned);

    public bool IsCharging => this.HasState(PlayerState.Charging);

    /// <summary>
    /// Charging does not stop movement here; only death, Immobilized and Stunned do.
    /// </summary>
    public virtual bool CanMove => IsAlive && !IsImmobile && !IsStunned;

    /// <summary>
    /// Hiding matters only for a living player that the user, playing rather than watching, does
    /// not have in view. OnStunChanged relies on this to decide whether a stun must reveal the
    /// player.
    /// </summary>
    public virtual bool ShouldBeVisibleToLocalPlayer => !IsAlive || !LocalPlayer.IsPlayer || this.IsBeingObservedByLocalPlayer();

    /// <summary>Whether <see cref="GetTeamId"/> means anything in this player's mode.</summary>
    public virtual bool HasTeam => false;

    public override PlayerEntity CreditedPlayer => this;

    /// <summary>
    /// ApplyRotation turns this model and not the entity's own Transform, so whatever must face
    /// with the player has to follow Visuals. It can't be used before NetDeserialize has made the
    /// character.
    /// </summary>
    public override Transform Visuals => character.Transform;

    protected PlayerStateController stateController { get; }

    /// <summary>
    /// The reads must keep the order and widths in which the server writes the record: a field
    /// added, dropped or widened on one side only shifts every value after it.
    /// </summary>
    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        // Made ahead of the other reads' use, because UpdateVisual and Visuals below both go
        // through it.
        character = AssetDB.Instantiate<Character>(Character.TemplateKey, Transform);
        Velocity = reader.GetVector3();
        userTag = reader.GetString();
        partyId = reader.GetString();
        animal = (Animal)reader.GetByte();
        level = reader.GetByte();
        trophies = reader.GetUInt();
        baseSpeed = reader.GetFloat();
        totalKills = reader.GetUShort();
        cosmeticsLoadout = reader.Get<Loadout>();
        starQuality = reader.GetByte();
        animalLevel = reader.GetByte();
        // The count travels as one byte, so a player can have at most 255 runes, each a two-byte
        // id.
        runeIds = reader.GetArray(CountWidth.Byte, static from => from.GetUShort());

        // Depends on userTag, so it has to follow the reads.
        displayName = ChooseDisplayName();
        // OnVisualsUpdated goes in as the callback that completes loading, so the entity is not
        // reported as loaded until the model calls back.
        character.UpdateVisual(cosmeticsLoadout, animal, OnVisualsUpdated, genericAnimation: true);
        spawnRotation = Visuals.Rotation;
        lastfootstepMovement = Transform.Position;
        RotateTo(Transform.Forward);
        OnCharacterInit();
        onCharacterInit.Invoke();
    }

    public virtual ushort GetTeamId() => 0;

    public void SetPlayerID(byte id) => playerID = id;

    public float GetBaseSpeed() => baseSpeed;

    public virtual PlayerStateModifier AddPlayerStateModifier(PlayerState state, IEffectInstigator<IEntity>? source) =>
        AddModifier(new PlayerStateModifier(state, source));

    public virtual PlayerStateModifier AddPlayerStateModifier(PlayerState state, float duration, IEffectInstigator<IEntity>? source) =>
        AddModifier(new PlayerDurationStateModifier(state, duration, source));

    /// <summary>
    /// A zero vector has no direction, so it is ignored and the last facing stays. This stores the
    /// facing only; the model is turned by ApplyRotation.
    /// </summary>
    public void RotateTo(Vector3 direction)
    {
        if (!VectorExt.IsZero(direction))
        {
            Forward = direction;
        }
    }

    public virtual void ApplyRotation()
    {
        if (!rotationLock && !VectorExt.IsZero(Fwd))
        {
            Visuals.Rotation = Rotations.Look(Fwd);
        }
    }

    /// <summary>
    /// Despite the name, rotationLock still holds: the new facing is stored, but a locked model
    /// stays as it was.
    /// </summary>
    public void ForceRotate(Vector3 direction)
    {
        RotateTo(direction);
        ApplyRotation();
    }

    /// <summary>Plays a sound flat when the view is on this player, and else from where the player is.</summary>
    public ISoundEffect? PlaySound(string audioId) =>
        this.IsBeingObservedByLocalPlayer() ? Audio.Play(audioId) : Audio.Play3DFollow(audioId, this);

    /// <summary>Spawns a pooled effect that moves, turns and grows with the player until it is returned.</summary>
    public VfxObject Wear(string effectKey) =>
        VfxObject.Spawn(vfxHandle, effectKey, Transform.Position).FollowPosition(Transform).FollowRotation(Visuals).FollowScale(Visuals);

    /// <summary>Strikes the closing pose. With <paramref name="displace"/>, a winner is first put on dry ground.</summary>
    public void Celebrate(bool win, Vector3 faceDirection, bool displace)
    {
        if (!IsAlive)
        {
            return;
        }

        ResetAbilities();
        character.Animator.SetTrigger(win ? CharacterAnimation.Celebrate : CharacterAnimation.Lose);
        ForceRotate(faceDirection);
        if (!win || !displace)
        {
            return;
        }

        Vector3 spot = NextPosition.ClampY(0);
        MapCell? below = MapUtility.GetCell(spot);
        // The winner may be over a gap or water, or off the map, where the cell is null. Then
        // walkable ground is sought within CelebrationRange; if there is none, the winner keeps
        // its own spot with the height clamped.
        if ((below is null || below.IsAir() || below.IsWater())
            && MapUtility.SpiralOutwards(spot, CelebrationRange, static cell => cell?.IsWalkableGround() == true, out Vector3 ground))
        {
            spot = ground;
        }

        Transform.Position = NextPosition = spot;
    }

    /// <summary>Breaks whatever solid stands around the player, to clear the camera's view.</summary>
    public void ClearObstacles(int radius)
    {
        // The area is asked for with twice the radius, so a radius of 3 passes 6. The ToArray here
        // and the ToList below finish the listing before the loop starts, so killing and
        // despawning can't disturb an enumeration still under way.
        var nearby = MapUtility.GetAreaCells(NextPosition.ClampY(0), 2 * radius).ToArray().SelectMany(cell => cell.GetEntities());
        foreach (MapEntity obstacle in nearby.OfType<MapEntity>().Where(entity => entity.IsCollideable).ToList())
        {
            obstacle.Kill([], Vector3.Zero, DeathReason.Attacked);
            obstacle.Despawn();
        }
    }

    public void SetVisibilityState(bool invisible)
    {
        // A dead player can't be hidden: with IsAlive false, a request for true turns into false.
        // Note that OnVisibilityChanged then carries true for hidden, not for visible.
        invisible &= IsAlive;
        character.SetVisibility(!invisible);
        OnVisibilityChanged.Invoke(invisible);
        OnVisibilityAltered(invisible);
    }

    public void OnPotentialInvisibility(bool firstInvisibilityPass)
    {
        if (this.IsBeingObservedByLocalPlayer())
        {
            GameEvents.OnLocalPlayerVisibilityStateChanged.Invoke(firstInvisibilityPass);
        }
    }

    /// <summary>Ends whatever the player was doing or suffering, and stands it on the ground.</summary>
    public void ResetLocalState()
    {
        Trajectory.InterruptAllTrajectories(this);
        ResetAbilities();
        ClearSideEffects();
        stateController.Clear();
        character.ResetWeapon();
        character.weaponCharge?.SetPower(0);
        // Restarting the stride here keeps the shift to the ground from counting as distance
        // walked.
        lastfootstepMovement = Transform.Position = NextPosition.ClampY(0);
        character.SetInvulnerability(false);
        character.SetFaceState(CharacterFaceState.Idle);
        Visuals.LocalPosition = Vector3.Zero;
        onStunned.Invoke(new StunEventData(false, this));
        character.Animator.SetTrigger(CharacterAnimation.Idle);
        rotationLock = false;
        // The subclass hook runs before ResetSpeed, so a speed set in the hook does not outlast
        // it. onReset comes last and sees the finished state.
        OnResetLocalState();
        ResetSpeed();
        onReset?.Invoke();
    }

    public override void OnRespawn(Vector3 position)
    {
        CancelFall();
        ResetLocalState();
        Visuals.Rotation = spawnRotation;
        SceneObject.SetActive(true);
        health = maxHealth;
        // Must follow ResetLocalState, which places the transform by the old NextPosition and
        // would undo the move to the respawn point.
        Transform.Position = NextPosition = position;
        onRespawn.Invoke(this);
    }

    public override void OnGameOver()
    {
        // A player that is dead at the end is left as OnDeath left it, with the dead face still
        // on.
        if (IsAlive)
        {
            ResetLocalState();
            Velocity = Vector3.Zero;
        }
    }

    /// <summary>One tick of the match.</summary>
    public void GameLoopUpdate() => OnGameLoopUpdate();

    /// <summary>Reads a state message that only the player's mode understands.</summary>
    public virtual void OnCustomStateMessage(NetworkDataReader reader)
    {
    }

    /// <summary>Holds the player still for the rest of the match.</summary>
    public abstract void Freeze();

    protected override void OnStart()
    {
        base.OnStart();
        lastfootstepMovement = Transform.Position;
        onStunned.AddListener(OnStunChanged);
    }

    protected override void MovementUpdate()
    {
        base.MovementUpdate();
        FootStep();
    }

    protected override void LocalMovementUpdate() => FootStep();

    protected override void UpdateForward(Vector3 forward)
    {
        // The user's own player is left out, so a facing that arrives here can't override the one
        // the user is steering.
        if (IsAlive && !this.IsControlledByLocalPlayer())
        {
            ForceRotate(forward);
        }
    }

    /// <summary>
    /// A step falls once the player is at least Stride from the last one, alive and no higher than
    /// HighestFootstep. Moving 0.3 a call, the distances are 0.3, 0.6 and 0.9, so the third call
    /// makes the step, and the next stride is measured from there. Every player leaves the effect,
    /// but only the one in view is heard.
    /// </summary>
    protected virtual void FootStep()
    {
        if (!IsAlive || NextPosition.Y > HighestFootstep || NextPosition.LinearDistance(lastfootstepMovement) < Stride)
        {
            return;
        }

        lastfootstepMovement = NextPosition;
        if (this.IsBeingObservedByLocalPlayer())
        {
            Audio.Play("footstep");
        }

        VfxObject.Spawn(vfxHandle, "footsteps", NextPosition, timeoutSeconds: 1);
    }

    /// <summary>The killers' totals are not counted here: the server has sent them with the death.</summary>
    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        character.SetFaceState(CharacterFaceState.Dead);
        stateController.Clear();
        // Uncovers a player that was killed while hidden, and tells the listeners so.
        SetVisibilityState(false);
        totalDeaths++;
        foreach (GameEntity killer in collaborators)
        {
            // Credit goes through CreditedPlayer, so a kill by something that a player owns also
            // shakes the view on that player.
            if (killer.CreditedPlayer?.IsBeingObservedByLocalPlayer() == true)
            {
                GameCamera.Effects.Shake(magnitude: 0.25f, duration: 1);
            }
        }

        // Without collaborators the victim stands in as its own killer, so listeners get an entity
        // rather than null.
        OnDied?.Invoke(collaborators.FirstOrDefault() ?? this);
        base.OnDeath(collaborators, origin, deathReason);
    }

    protected override void OnDespawned() => GameEvents.OnVisibilityEntityLifeCycle.Invoke(this, false);

    protected override void ClearResources() => ResetAbilities();

    /// <summary>
    /// The object outlives a death, because OnRespawn activates the same one again and refills its
    /// health.
    /// </summary>
    protected override bool ShouldBeDestroyed() => false;

    protected override void OnDestroyed()
    {
    }

    protected override void ResetFields()
    {
    }

    protected abstract void OnGameLoopUpdate();

    protected abstract void OnStateSet(PlayerState state, IEffectInstigator<IEntity>? source);

    protected abstract void OnStateUnset(PlayerState state);

    protected abstract void OnVisibilityAltered(bool invisible);

    protected abstract void OnCharacterInit();

    protected abstract void OnResetLocalState();

    /// <summary>
    /// Both public overloads end here, so a new modifier is evaluated at once. The caller gets back
    /// the very object that was added.
    /// </summary>
    private PlayerStateModifier AddModifier(PlayerStateModifier modifier)
    {
        stateController.AddModifier(modifier);
        stateController.EvaluateBehaviors();
        return modifier;
    }

    /// <summary>
    /// Names are hidden only when the setting is on, and it counts as off when it was never saved.
    /// The user's own name is shown either way.
    /// </summary>
    private string ChooseDisplayName() =>
        Settings.LoadBool(PlayerAlias.HideNamesSetting, false) && !this.IsControlledByLocalPlayer()
            ? PlayerAlias.For(userTag)
            : userTag.displayName;

    private void OnVisualsUpdated()
    {
        // Listeners are told before CompleteLoading, so they are called while the entity still
        // counts as loading.
        onVisualsUpdated.Invoke(this, clear: false);
        CompleteLoading();
    }

    private void OnStunChanged(StunEventData stun)
    {
        character.SetFaceState(stun.stunned ? CharacterFaceState.Stunned : CharacterFaceState.Idle);
        // A stun gives away a hidden player for StunRevealSeconds; one that the user may see
        // anyway needs no reveal.
        if (stun.stunned && !ShouldBeVisibleToLocalPlayer)
        {
            OnForceVisibility?.Invoke(this, StunRevealSeconds);
        }
    }
}
