/*
 * Drives a player through a match, from its network snapshot to its destruction. NetDeserialize
 * restores stars and powerups; after that each game loop update checks the local player's landing,
 * applies gravity, updates the abilities and finally evaluates the state modifiers. State changes
 * come back through OnStateSet and OnStateUnset, which interrupt abilities and switch the looks.
 * Stars and extra scale meet in UpdateSize, which asks the overridable OnSizeChanged for the
 * target. Trajectory callbacks keep inTrajectory, which holds gravity off during a flight. The
 * floating widget is optional, so calls to it pass through a null check.
 */
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Match;

/// <summary>What every player's template carries besides the character. The trails are the left hand's and the right's.</summary>
public sealed record PlayerAttachments(
    PlayerSpeed speedEffect,
    SceneObject runeShielfEffect,
    PlayerShield shieldEffect,
    ParticleSystem smokeEffect,
    ParticleSystem smallSmoke,
    SceneObject[] trails);

/// <summary>The player of every mode: it grows with its stars, carries powerups and runes, and falls and bounces.</summary>
public partial class CommonPlayerEntity : PlayerEntity, IShadowCaster
{
    /// <summary>How much larger the character is drawn than its collider is wide.</summary>
    public const float VisualScaleBonus = 0.55f;

    public const string HealEffect = "ability-snoozey-heal";

    public const float WATER_Y_POSITION = 0.4f;
    public const float WATER_BOUNCE_DISTANCE = 5;
    public const float WATER_BOUNCE_DURATION = 1;

    private const string SplashEffect = "water_splash";
    private const string BumpEffect = "hit_bomb";
    private const float GrowSeconds = 0.75f;
    private const int BushRustles = 3;

    public required PlayerAttachments attachments;

    public PlayerSpeed speedEffect => attachments.speedEffect;

    public SceneObject runeShielfEffect => attachments.runeShielfEffect;

    public PlayerShield shieldEffect => attachments.shieldEffect;

    public ParticleSystem smokeEffect => attachments.smokeEffect;

    public ParticleSystem smallSmoke => attachments.smallSmoke;

    /// <summary>Its root carries a <see cref="PlayerEntityGUI"/>. Without one, nothing floats over the player.</summary>
    public Template? widgetTemplate;

    public ushort stars;
    public bool hideInRecentPlayers;
    public bool hasWeaponReady = true;
    public Action<string>? onChatMessage;
    public Action<ITransform>? onDestroyed;

    /// <summary>Raised when the special is put on the cooldown with which a mode starts it.</summary>
    public Action<Ability>? OnAbilitySetToCooldown;

    /// <summary>
    /// The running slows by id, each with the timer that will end it and the effect that it ends.
    /// </summary>
    private readonly Dictionary<string, (DynamicAction Removal, PlayerSlowEffect Effect)> slowEffects = [];
    private readonly PowerupEffectInhibitor powerups;
    private readonly PlayerVisualStunnedSideEffect seVisualStunned;
    private ParticleSideEffect? smallSmokeSe;
    /// <summary>
    /// The sum of the deltas given to AddSize, on top of the size that the stars give.
    /// </summary>
    private float extraScale;
    private Tween tween;
    /// <summary>
    /// True from the start of a trajectory until one completes with no other following it.
    /// </summary>
    private bool inTrajectory;

    public CommonPlayerEntity()
    {
        // Built in the constructor because they need the player itself, and NetDeserialize already
        // hands powerups over before OnStart has to have run.
        powerups = new PowerupEffectInhibitor(this);
        seVisualStunned = new PlayerVisualStunnedSideEffect(this);
    }

    /// <summary>A powerup was gained (true) or lost.</summary>
    public PlayerItemEvent onItemEvent { get; } = new();

    /// <summary>A bounce off a block or water began (true) or ended.</summary>
    public BounceEvent onBlockBounce { get; } = new();

    /// <summary>The hand trails: the left hand's, then the right's.</summary>
    public SceneObject[] trails => attachments.trails;

    public PlayerEntityGUI? spawnedUI { get; private set; }

    public Stage stage { get; private set; }

    public Rarity SpeedRarity { get; set; }

    public Shadow? Shadow { get; set; }

    public virtual float ShadowSize => LogicalScale;

    public Transform SizeReference => Visuals;

    public int StarLevel => PlayerGrowth.StarLevel(stars);

    public override float LogicalScale => PlayerGrowth.LogicalScale(StarLevel, extraScale);

    public override float AdditionalSpeed => PlayerGrowth.AdditionalSpeed(StarLevel);

    /// <summary>
    /// Finished itself is excluded, while the stages that come after it in the enum let inputs
    /// through again.
    /// </summary>
    public virtual bool CanProcessInputs => stage is Stage.Started or > Stage.Finished;

    /// <summary>
    /// Zero means that SetInitialAbilityCooldown leaves the special as it is.
    /// </summary>
    protected virtual float InitialAbilityCooldown => 0;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        // The base goes first: its fields lead the snapshot, and the hands used next belong to the
        // character.
        base.NetDeserialize(reader);
        trails[0].Transform.SetParent(character.LeftHandRoot);
        trails[1].Transform.SetParent(character.RightHandRoot);
        ToggleTrails(false);

        stars = reader.GetUShort();
        // The value is not used, but the byte has to be consumed or the powerup count would be
        // read from the wrong place.
        reader.GetByte();
        for (int count = reader.GetByte(); count > 0; count--)
        {
            var item = (ItemType)reader.GetByte();
            reader.GetByte();
            // Each powerup is its type, a skipped byte, its rarity and its remaining time, in that
            // order.
            powerups.OnLoot(item, (Rarity)reader.GetByte(), reader.GetFloat());
        }

        hideInRecentPlayers = reader.GetBool();
        SceneObject.Name = this.IsControlledByLocalPlayer() ? $"Local Player ({displayName})" : displayName;
        // Has to follow the reading of the stars, from which the size is derived.
        UpdateSize();
    }

    public void SpawnUI()
    {
        if (widgetTemplate?.Instantiate(Transform) is { } widget)
        {
            widget.Transform.SetAsFirstSibling();
            spawnedUI = widget.Require<PlayerEntityGUI>();
            spawnedUI.Init(this, GameCamera.current, vfxHandle);
        }

        // Raised with or without a widget, so listeners can't take spawnedUI for granted.
        onVisualsSpawned.Invoke(this, clear: false);
    }

    /// <summary>
    /// A dead player still counts as visible while it is being launched, but not once it is finally
    /// dead.
    /// </summary>
    public bool ShouldBeVisible() => SceneObject.ActiveSelf && !finallyDead && (IsAlive || launching);

    public override float GetSpeed() => CanMove ? GetMaxSpeed() : 0;

    public override float GetMaxSpeed() => PlayerGrowth.MaxSpeed(baseSpeed, speedModifiers, StarLevel, speedMultiplier);

    public void UpdateSize()
    {
        // The base version adds 0.55 to the logical scale on each axis, so 1 becomes 1.55. An
        // override may return zero to keep the player hidden.
        Vector3 size = OnSizeChanged();
        // Two tweens would fight over the same scale. The new one starts from the current scale,
        // so a growth cut short goes on without a jump.
        tween.Cancel();
        tween = Tween.Scale(Visuals, Visuals.LocalScale, size, GrowSeconds).SetEase(TweenEaseType.OutElastic);
        // Listeners get the target size at once, not after the 0.75 s that the tween takes.
        onSizeChange.Invoke(size, clear: false);
    }

    /// <summary>
    /// The change stays until it is taken back with the opposite delta: 0.2 is undone by -0.2. The
    /// delta is returned unchanged.
    /// </summary>
    public float AddSize(float delta)
    {
        extraScale += delta;
        UpdateSize();
        return delta;
    }

    /// <summary>
    /// The new star count must be set before the call, as StarLevel is compared with the level
    /// before it.
    /// </summary>
    public void OnStarsChanged(int prevLevel)
    {
        if (StarLevel == prevLevel)
        {
            return;
        }

        // Despite its name this is raised for a lost level too; the pickup effect below is kept
        // for a gain.
        onStarLevelUp.Invoke(this);
        UpdateSize();
        if (StarLevel > prevLevel)
        {
            VfxObject.Spawn(vfxHandle, "starpickup", Transform.Position, timeoutSeconds: 1).FollowPosition(Transform).FollowScale(Visuals);
        }
    }

    public void UpdateMaxHealth(ushort newMaxHealth, ushort newHealth)
    {
        if (!IsAlive || (newMaxHealth == maxHealth && newHealth == health))
        {
            return;
        }

        maxHealth = newMaxHealth;
        // The healed amount is measured against the old health, so health may be overwritten only
        // after this. From 80 to 100 it is 20; a drop shows no healing.
        if (newHealth > health)
        {
            OnHealed((ushort)(newHealth - health));
        }

        health = newHealth;
        OnUpdateMaxHealth(maxHealth, health);
    }

    public void UpdateShield(int shield) => spawnedUI?.UpdateShield(shield);

    public void OnEmoji(ushort emojiId) => spawnedUI?.OnEmoji(emojiId);

    public override void OnDamaged(GameEntity instigator, ushort newHealth, ushort damage)
    {
        base.OnDamaged(instigator, newHealth, damage);
        OnDamageTaken?.Invoke(instigator, damage);
    }

    /// <summary>Slows the player by a negative <paramref name="amount"/>. A slow that it already has only lasts longer.</summary>
    public void Slow(string slowId, float amount, float time)
    {
        if (slowEffects.TryGetValue(slowId, out var slow))
        {
            // Without this the first timer would still end the renewed slow: one of 2 s renewed
            // after 1.5 s has to last until 3.5 s, not 2 s.
            slow.Removal.Invalidate();
            slow.Effect.ResetBuffTimer();
        }
        else
        {
            // On a miss the tuple holds defaults, so its effect is filled in here before both
            // branches join at Add.
            slow.Effect = new PlayerSlowEffect(this, vfxHandle, amount, time, slowId);
        }

        Add(slow.Effect);
        slowEffects[slowId] = (DynamicAction.DoWith(RemoveSlow, slowId, time), slow.Effect);
    }

    public void RemoveSlow(string slowId)
    {
        if (slowEffects.Remove(slowId, out var slow))
        {
            // When the slow is removed early, its timer must go too, or it could later cut short a
            // new slow with the same id. An unknown id changes nothing.
            slow.Removal.Invalidate();
            Remove(slow.Effect);
        }
    }

    public void Immobilize(float duration, IEffectInstigator<IEntity>? source)
    {
        // Interrupts both the melee and the special, whereas OnStateSet tries just one of them
        // when the state is set.
        InterruptAbility(source);
        AddPlayerStateModifier(PlayerState.Immobilized, duration, source);
    }

    /// <summary>Turns the player's facing, unless the way is next to nothing.</summary>
    public void OverrideForward(Vector3 forward) => RotateTo(forward);

    /// <summary>
    /// No duration is given, so unlike with Immobilize no time limits the modifier.
    /// </summary>
    public override void Freeze() => AddPlayerStateModifier(PlayerState.Immobilized, new SystemPlayerInterruptionSource());

    public void SetInitialAbilityCooldown()
    {
        // Before OnPreInitialization there are no abilities and SpecialAbility is null, which the
        // count check guards against.
        if (InitialAbilityCooldown > 0 && Abilities.Count > 0)
        {
            SpecialAbility.Disable();
            SpecialAbility.RemainingCooldown = InitialAbilityCooldown;
            OnAbilitySetToCooldown?.Invoke(SpecialAbility);
        }
    }

    public override void OnGameStage(Stage stage)
    {
        this.stage = stage;
        if (stage == Stage.Started)
        {
            SetInitialAbilityCooldown();
        }
    }

    public void OnLootItem(ItemType itemType, Rarity rarity, float remaining) => powerups.OnLoot(itemType, rarity, remaining);

    public void OnPowerupExpire(ItemType itemType)
    {
        powerups.OnExpire(itemType);
        onItemEvent.Invoke(itemType, false);
    }

    public void OnPowerupSpecialEvent(ItemType itemType, NetworkDataReader reader) => powerups.SpecialNetEvent(itemType, reader);

    public bool HasEffect(ItemType itemType) => powerups.IsActive(itemType);

    public void OnRuneEvent(RuneGameEvents runeGameEvent, NetworkDataReader reader) => runeController?.OnRuneEvent(runeGameEvent, reader);

    public void SetRuneShieldVisibility(bool visible) => runeShielfEffect.SetActive(visible);

    public void ToggleTrails(bool active) => Array.ForEach(trails, trail => trail.SetActive(active));

    public override string ToString() => $"{displayName} : id: {id}";

    protected override void OnStart()
    {
        base.OnStart();
        StopDeathSmoke();
        smallSmoke.Stop();
        smallSmokeSe = new ParticleSideEffect(smallSmoke);
        Trajectory.OnStartedTrajectory(this, _ => inTrajectory = true);
        // A new trajectory may already be set when one completes, for instance by its completion
        // callback. Looking it up, instead of just clearing the flag, keeps gravity off for the
        // next flight.
        Trajectory.OnCompletedTrajectory(this, _ => inTrajectory = Trajectory.TryGetTrajectory(this, out IControllableTrajectory? _));
        SetRuneShieldVisibility(false);
    }

    protected override void OnCharacterInit()
    {
        // As children of the visuals, these effects follow the character's scale.
        speedEffect.Transform.SetParent(Visuals);
        shieldEffect.Transform.SetParent(Visuals);
        smokeEffect.Transform.SetParent(Visuals);
    }

    protected override void OnVisibilityAltered(bool invisible)
    {
        speedEffect.SceneObject.SetActive(!invisible);
        shieldEffect.SceneObject.SetActive(!invisible);
    }

    protected override void OnStateSet(PlayerState state, IEffectInstigator<IEntity>? source)
    {
        // The interruption comes before the check for the local player, so it is tried for every
        // player and just the warning is limited to the local one. Swapping the two would leave
        // other players' abilities running.
        if (state is PlayerState.Immobilized or PlayerState.Stunned && TryInterruptAbility(source) && this.IsControlledByLocalPlayer())
        {
            GameLog.Warning(
                state == PlayerState.Stunned ? "Interrupted self because of stun" : "Interrupted self because of immobilization");
        }

        if (state == PlayerState.Stunned)
        {
            Add(seVisualStunned);
            onStunned.Invoke(new StunEventData(true, this));
        }
        else if (state == PlayerState.StunProtected)
        {
            character.SetInvulnerability(true);
        }
    }

    /// <summary>
    /// The counterpart of OnStateSet: a look switched on there has to be switched off here, or it
    /// would outlive its state.
    /// </summary>
    protected override void OnStateUnset(PlayerState state)
    {
        if (state == PlayerState.Stunned)
        {
            Remove(seVisualStunned);
            onStunned.Invoke(new StunEventData(false, this));
        }
        else if (state == PlayerState.StunProtected)
        {
            character.SetInvulnerability(false);
        }
    }

    protected override void OnGameLoopUpdate()
    {
        // The flag works once and skips the whole update, abilities and state evaluation included.
        if (skipThisFrame)
        {
            skipThisFrame = false;
            return;
        }

        // Other players' bounces arrive as net events and go through OnBounce instead.
        if (this.IsControlledByLocalPlayer())
        {
            CheckLanding();
        }

        if (IsAlive && CanProcessInputs)
        {
            GravityUpdate();
        }

        // Abilities are updated even when the player is dead or inputs are closed, unlike gravity.
        foreach (Ability ability in Abilities)
        {
            ability.Update(GameTime.GameTick);
        }

        // Comes last, so that modifiers changed by the landing or the abilities are evaluated in
        // the same update.
        stateController.EvaluateBehaviors();
    }

    protected virtual void GravityUpdate()
    {
        // A flight set earlier in this tick starts only at the next one, and a fall set now would cut it off before it began.
        if (!inTrajectory && !Trajectory.TryGetTrajectory(this, out _))
        {
            // The cell is looked up at ground height, whatever the player's own height is.
            PlayerFalling.ApplyGravity(this, MapUtility.GetCell(NextPosition.ClampY(0)));
        }
    }

    /// <summary>The scale that the character should now take.</summary>
    protected virtual Vector3 OnSizeChanged() => new(LogicalScale + VisualScaleBonus);

    protected virtual void OnHealed(ushort amount)
    {
        spawnedUI?.OnHealed(amount);
        VfxObject.Spawn(vfxHandle, HealEffect, Transform.Position, timeoutSeconds: 1.5f);
    }

    protected virtual void OnUpdateMaxHealth(ushort newMaxHealth, ushort newHealth) => spawnedUI?.UpdateMaxHealth(newMaxHealth, newHealth);

    /// <summary>
    /// Water wins over the block check. A cell with a destructible object causes no bounce at all;
    /// any other cell counts as a solid block, so callers pass a cell that was really hit.
    /// </summary>
    protected virtual void HandleClippingWithMapObject(MapCell cell)
    {
        if (cell.IsWater())
        {
            BounceOffWater(cell);
        }
        else if (!cell.ContainsDestructibleObject())
        {
            BounceOffBlock();
        }
    }

    protected override void OnChangeCell(MapCell? oldCell, MapCell? newCell)
    {
        // Rustles on crossing the edge of a bush in either direction; a step between two bush
        // cells is silent, as is one from or to no cell.
        if (oldCell is not null && newCell is not null && oldCell.HasBush() != newCell.HasBush())
        {
            Audio.Play3D($"bush-rustle-{GameRandom.Range(1, BushRustles + 1)}", newCell.Center);
        }
    }

    protected override void OnResetLocalState() => onBlockBounce.Invoke(false);

    protected override void OnDestroyed()
    {
        powerups.Clear();
        tween.Cancel();
        // Raised while the widget still exists. Clearing spawnedUI afterwards turns later widget
        // updates into no-ops.
        onDestroyed?.Invoke(this);
        spawnedUI?.SceneObject.Destroy();
        spawnedUI = null;
    }

    /// <summary>A powerup of the player was gained (true) or lost.</summary>
    public sealed class PlayerItemEvent : Signal<ItemType, bool>;

    /// <summary>A bounce of the player began (true) or ended.</summary>
    public sealed class BounceEvent : Signal<bool>;

    private void CheckLanding()
    {
        // Nothing to land on: the player is above block height, off the map or over air, or it is
        // dead or phasing.
        if (!IsAlive || this.HasState(PlayerState.Phasing) || NextPosition.Y > PlayerFalling.BlockHeight
            || MapUtility.GetCell(NextPosition.ClampY(0)) is not { } cell || cell.IsAir())
        {
            return;
        }

        // Being over water is not enough. At a height of 0.2 nothing happens yet; at 0 or below
        // the player bounces.
        bool inWater = cell.IsWater() && NextPosition.Y <= 0;
        if (inWater || cell.ContainsIndestructibleBlocker())
        {
            HandleClippingWithMapObject(cell);
        }

        // On ground a height of -0.1 is brought back to 0. In water it is left alone, as the
        // bounce has just taken over.
        if (!inWater && NextPosition.Y < 0)
        {
            NextPosition = NextPosition.ClampY(0);
        }
    }

    private void BounceOffWater(MapCell cell)
    {
        InterruptAbility(new SystemPlayerInterruptionSource());
        Audio.Play3D(Audio.PLAYER_HIT, NextPosition);
        Audio.Play3D(Audio.WATER_SPLASH, cell.Center);
        VfxObject.Spawn(vfxHandle, SplashEffect, cell.Center.ClampY(-0.5f), timeoutSeconds: 2);
        VfxObject.Spawn(vfxHandle, BumpEffect, NextPosition, timeoutSeconds: 1);
        // The callback gets true as the bounce begins and false as it ends, so the smoke lasts as
        // long as the flight.
        PlayerFalling.BounceOffWater(this, airborne =>
        {
            onBlockBounce.Invoke(airborne);
            // The discard lets a conditional expression choose between the two calls, whose
            // results are not needed.
            _ = airborne ? Add(smallSmokeSe) : Remove(smallSmokeSe);
        });
    }

    private void BounceOffBlock()
    {
        InterruptAbility(new SystemPlayerInterruptionSource());
        Vector3 contact = NextPosition.AddY(0.15f);
        VfxObject.Spawn(vfxHandle, BumpEffect, contact, timeoutSeconds: 1);
        Audio.Play3D(Audio.WALL_HIT, contact);
        // The bounce is aimed at the nearest walkable place within range, so that the player does
        // not come down on the block again.
        PlayerFalling.BounceOffBlock(
            this, MapUtility.GetNearestWalkable(NextPosition, PlayerFalling.BlockBounceRange), onBlockBounce.Invoke);
    }
}
