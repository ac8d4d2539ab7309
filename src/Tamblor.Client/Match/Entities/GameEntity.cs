namespace Tamblor.Client.Match;

/// <summary>
/// Anything that the game server puts in a match. It is built from a spawn record, initialised, started, and then lives by the
/// server's messages.
/// </summary>
public abstract class GameEntity : Behaviour, IAudioFollowable, ITransform, ICameraFollowTarget, ISideEffectExhibitor, IEntity
{
    /// <summary>Tweens with this tag are cancelled when the match unloads.</summary>
    public const string TweenTag = "game";

    private const float SpawnSeconds = 0.45f;
    private const float FallDepth = -50;
    private const float FallSeconds = 10;
    private const float HardestFeltDamage = 1000;

    /// <summary>Set by the template.</summary>
    public EntityType type;

    public ushort health;
    public ushort maxHealth;

    /// <summary>Called before a damage update is applied.</summary>
    public Action<GameEntity, DamageEventRawData>? onHandleDamaged;

    protected Tween spawnTween;
    protected bool skipThisFrame;

    /// <summary>Set by the database for an entity that it built and may build again once its life is over.</summary>
    internal bool isRecyclable;

    /// <summary>The id of the entity's last life, until the match has forgotten it.</summary>
    internal ushort? formerId;

    private readonly SideEffectManager sideEffectManager = new();
    private readonly Dictionary<Type, ISideEffect> sharedEffects = [];
    private readonly TaskCompletionSource<GameEntity> loading = new();
    private Tween fallTween;

    public EventTypes.GameEntityEvent onSpawn { get; private set; } = new();

    /// <summary>Raised on a despawn and on a kill.</summary>
    public EventTypes.GameEntityEvent onDespawn { get; private set; } = new();

    public EventTemplate<DeathEventData> onDeath { get; private set; } = new();

    public EventTemplate<Vector3> onSizeChange { get; private set; } = new();

    public EventTypes.EntityDamageEvent onDamaged { get; private set; } = new();

    public ushort id { get; set; }

    public bool isGameOver { get; private set; }

    public bool despawned { get; private set; }

    public bool IsAlive => health != 0;

    public IVfxSpawnHandle vfxHandle { get; } = VfxObject.vfxPoolInstance;

    /// <summary>Completes when the entity's visuals are ready. The boot waits for it.</summary>
    public Task<GameEntity> Loaded => loading.Task;

    /// <summary>The player behind a kill by this entity, if there is one.</summary>
    public virtual PlayerEntity? CreditedPlayer => null;

    public virtual float LogicalScale => PlayerGrowth.BaseScale;

    public virtual Vector3 Forward { get; set; }

    public virtual Transform Visuals => Transform;

    /// <summary>Where the entity is by the rules; the drawn object may lag behind.</summary>
    public virtual Vector3 NextPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 Position
    {
        get => NextPosition;
        set => NextPosition = value;
    }

    public Vector3 CameraFollowPosition => Transform.Position;

    protected virtual bool SpawnTweenEnabled => true;

    /// <summary>
    /// Whether the entity may be built again from a later spawn record once it has despawned, rather than made anew. A match
    /// spawns hundreds of short-lived things, and each new one is garbage once it is gone.
    /// </summary>
    protected internal virtual bool IsReusable => false;

    /// <summary>Reads the spawn record. A subclass reads its own fields after the base's.</summary>
    public virtual void NetDeserialize(NetworkDataReader reader)
    {
        id = reader.GetUShort();
        Vector3 position = reader.GetVector3();
        Transform.Position = position;
        Transform.Rotation = reader.GetQuaternion();
        health = reader.GetUShort();
        maxHealth = reader.GetUShort();
        NextPosition = position;
    }

    public void ExternalStart()
    {
        PlaySpawnTween();
        if (!IsAlive)
        {
            SceneObject.SetActive(false);
        }

        OnStart();
        onSpawn.Invoke(this);
        GameEvents.OnSpawn.Invoke(this, clear: false);
    }

    public void CompleteLoading() => loading.TrySetResult(this);

    public void PreGameOver()
    {
        isGameOver = true;
        if (IsAlive)
        {
            OnPreGameOver();
        }
    }

    public void Despawn()
    {
        if (despawned)
        {
            return;
        }

        despawned = true;
        health = 0;
        MapUtility.GetCell(Transform.Position.ClampY(0))?.OnEntityExited(this);
        OnDespawned();
        onDespawn.Invoke(this);
        ClearResources();
        spawnTween.Cancel();
        Trajectory.InterruptAllTrajectories(this);
        OnDestroyed();
        GameEntityDB.Recycle(this);
    }

    /// <summary>Kills the entity. <paramref name="origin"/> is the point that the death came from.</summary>
    public void Kill(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        MapUtility.GetCell(NextPosition.ClampY(0))?.OnEntityExited(this);
        health = 0;
        onDeath.Invoke(new DeathEventData(this, collaborators, deathReason), clear: true);
        ClearSideEffects();
        Trajectory.InterruptAllTrajectories(this);
        OnDeath(collaborators, origin, deathReason);
        onDespawn.Invoke(this);
    }

    public virtual void OnDamaged(GameEntity instigator, ushort newHealth, ushort damage)
    {
        onHandleDamaged?.Invoke(this, new DamageEventRawData(instigator.id, newHealth, damage));
        health = newHealth;
        if (this.IsBeingObservedByLocalPlayer())
        {
            float seconds = MathF.Min(damage / HardestFeltDamage, 1) * 0.4f + 0.1f;
            GameCamera.Effects.Shake(magnitude: seconds + 0.1f, seconds);
        }
    }

    public virtual void OnRespawn(Vector3 position)
    {
        ResetData();
        PlaySpawnTween();
    }

    /// <summary>Forgets the last life, listeners included.</summary>
    public void ResetData()
    {
        skipThisFrame = despawned = false;
        ClearSideEffects();
        spawnTween.Cancel();
        CancelFall();
        sharedEffects.Clear();
        (onSpawn, onDespawn, onDeath, onSizeChange, onDamaged) = (new(), new(), new(), new(), new());
        onHandleDamaged = null;
        if (Trajectory.TryGetTrajectory(this, out IControllableTrajectory? running))
        {
            GameLog.Error($"WARNING! Trajectory not cleared on GameEntity {this}");
            running.Interrupt("..");
        }

        ResetFields();
    }

    /// <summary>Reads an event's id and returns it. An override handles the ids that it knows.</summary>
    public virtual byte OnNetEntityEvent(NetworkDataReader reader) => reader.GetByte();

    public virtual bool IsEnemyOf(GameEntity player) => player.id != id;

    public virtual bool IsPartyMember() => false;

    public virtual void EnsureDead() => health = 0;

    public void SkipThisGameFrame() => skipThisFrame = true;

    public bool Add(ISideEffect? sideEffect) => sideEffectManager.Add(sideEffect);

    public bool Remove(ISideEffect? sideEffect) => sideEffectManager.Remove(sideEffect);

    public void ClearSideEffects() => sideEffectManager.Clear();

    /// <summary>The entity's one effect of this type, whoever asks for it.</summary>
    public T GetSharedEffect<T>(Func<GameEntity, T> factory)
        where T : ISideEffect
    {
        if (!sharedEffects.TryGetValue(typeof(T), out ISideEffect? effect))
        {
            sharedEffects[typeof(T)] = effect = factory(this);
        }

        return (T)effect;
    }

    /// <summary>The entity itself seen as <typeparamref name="T"/>, or the default when it is not one.</summary>
    public T? GetInterface<T>() => this is T seen ? seen : default;

    public virtual void OnPostDeserialization()
    {
    }

    public virtual void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
    }

    public virtual void OnPostGameInit(IVisualsPooler visualsPool, MapTheme mapTheme)
    {
    }

    public virtual void OnGameStage(Stage stage)
    {
    }

    public virtual void OnGameOver()
    {
    }

    public virtual void OnPostGameOver()
    {
    }

    /// <summary>Whether <see cref="OnDestroyed"/> runs at the end of a deadly fall.</summary>
    protected abstract bool ShouldBeDestroyed();

    protected virtual void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        if (deathReason == DeathReason.Fell)
        {
            CancelFall();
            fallTween =
                Tween.MoveLocalY(Transform, Transform.LocalPosition.Y, FallDepth, FallSeconds).SetTag(TweenTag).SetOnComplete(EndFall);
        }
    }

    protected void CancelFall() => fallTween.Cancel();

    protected virtual void OnStart()
    {
    }

    protected virtual void OnPreGameOver()
    {
    }

    protected virtual void OnDespawned()
    {
    }

    protected virtual void OnCompletedDeathFall()
    {
    }

    protected virtual void ClearResources()
    {
    }

    protected abstract void OnDestroyed();

    protected abstract void ResetFields();

    private void PlaySpawnTween()
    {
        if (SpawnTweenEnabled)
        {
            spawnTween = Tween.Scale(Transform, Vector3.Zero, Vector3.One, SpawnSeconds).SetEase(TweenEaseType.OutElastic);
        }
    }

    private void EndFall()
    {
        if (ShouldBeDestroyed())
        {
            OnDestroyed();
        }

        OnCompletedDeathFall();
    }
}
