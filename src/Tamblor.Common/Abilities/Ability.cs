using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

/// <summary>Where an ability is in its cycle. <see cref="Inactive"/> means cooling down.</summary>
public enum AbilityState
{
    Ready,
    Active,
    Inactive,
}

/// <summary>
/// The state machine of every bomb, melee and special ability, stepped alike by client and server.
/// In order: construct, <see cref="AbilityConfiguration.Configure"/>, <see cref="GameInit"/>, then <see cref="Update"/> each tick.
/// </summary>
public abstract class Ability : ISideEffectExhibitor, IEffectInstigator<IPlayerEntity>
{
    private static readonly Dictionary<Type, AbilityDefinitionAttribute> abilityDefinitions = [];
    private static readonly Dictionary<Type, ushort> abilityIds = [];

    public IPlayerEntity Player { get; }

    public AbilityState State { get; private set; }

    public event Action<Ability>? OnActivation;

    public event Action<Ability>? OnReactivation;

    public event Action<Ability>? OnDeactivation;

    public event Action<Ability>? OnReady;

    /// <summary>Where data events go, with the one player that each is meant for, if any. Only a server sets it.</summary>
    public Action<Ability, NetworkDataWriter, IPlayerEntity?>? onDataEvent { get; set; }

    public ushort Id { get; }

    public AbilityType AbilityType { get; }

    public float Cooldown { get; private set; }

    public float RemainingCooldown { get; set; }

    /// <summary>A move that the ability started, interrupted when the ability ends.</summary>
    public ITrajectory? AssociatedTrajectory { get; set; }

    private readonly Dictionary<string, (float value, bool isPercent)> runeModifiers = new(StringComparer.OrdinalIgnoreCase);

    private bool explicitDeactivation;

    public float DeactivationTime { get; protected set; }

    private ISideEffect? deactivatorEffect;

    private bool samplesInput = true;

    private bool _giGuard;

    /// <summary>Activations are decided elsewhere, so they are accepted without any check.</summary>
    public bool IsAuthoritative { get; set; }

    protected SideEffectManager sideEffectManager { get; } = new();

    protected Ability(IPlayerEntity player)
    {
        Player = player;
        player.OnDied += _ => TryDeactivate();
        AbilityType = (AbilityType)(Id = DefinitionOf(GetType()));
        if (Id == 0)
        {
            throw new InvalidOperationException($"UNHANDLED ABILITY {AbilityType}");
        }
    }

    /// <summary>An ability without a player; nothing in a match builds one.</summary>
    protected Ability()
    {
        Player = null!;
        AbilityType = (AbilityType)(Id = DefinitionOf(GetType()));
        Console.WriteLine($"DUMMY ABILITY INIT {AbilityType}");
    }

    /// <summary>The definitions of the library by class, for configuration to find their fields.</summary>
    internal static IReadOnlyDictionary<Type, AbilityDefinitionAttribute> Definitions => abilityDefinitions;

    /// <summary>Registers the ability definitions. The library does it once as it loads; any further call throws the duplicate-id error.</summary>
    public static void Initialize()
    {
        foreach (Type type in typeof(Ability).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<AbilityDefinitionAttribute>() is not { } definition)
            {
                continue;
            }

            if (abilityDefinitions.Values.Any(known => known.ability == definition.ability))
            {
                throw new InvalidOperationException(
                    $"Ability id [{definition.ability}] is already defined by another ability, please fix this");
            }

            abilityDefinitions[type] = definition;
            abilityIds[type] = (ushort)definition.ability;
        }
    }

    /// <summary>The id of a definition class; 0 for any other class.</summary>
    public static ushort IdOf(Type type) => abilityIds.GetValueOrDefault(type);

    public static ushort IdOf<T>() => IdOf(typeof(T));

    public bool TryGetProperty<T>([NotNullWhen(true)] out T? property)
        where T : class
    {
        property = this as T;
        return property is not null;
    }

    public void OverrideCooldown(float newCooldown) => Cooldown = newCooldown;

    /// <summary>Keeps a modifier for configuration to apply. A later one for the same parameter replaces it.</summary>
    public void AppendRuneModifier(string parameter, float value, bool isPercentModifier) =>
        runeModifiers[parameter] = (value, isPercentModifier);

    public bool TryGetRuneModifier(string fieldInfoName, out (float value, bool isPercent) modifier) =>
        runeModifiers.TryGetValue(fieldInfoName, out modifier);

    public void GameInit()
    {
        if (_giGuard)
        {
            return;
        }

        _giGuard = true;
        if (!ExplicitDeactivation)
        {
            deactivatorEffect = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, DeactivationTime));
        }

        OnGameInitialized();
    }

    public void Update(float delta)
    {
        OnGameLoopUpdate();
        if (State != AbilityState.Inactive)
        {
            return;
        }

        if (RemainingCooldown >= delta)
        {
            RemainingCooldown -= delta;
            return;
        }

        RemainingCooldown = 0f;
        State = AbilityState.Ready;
        OnReady?.Invoke(this);
    }

    /// <summary>Activates, or reactivates when already active. Without a payload the ability is given an empty one.</summary>
    public bool TryActivate(NetworkDataReader? inPayload, out NetworkDataWriter? outPayload)
    {
        outPayload = null;
        if (!CanActivate)
        {
            return false;
        }

        inPayload ??= new NetworkDataReader();
        if (State == AbilityState.Active)
        {
            outPayload = OnReactivated(inPayload);
            OnReactivation?.Invoke(this);
            return true;
        }

        State = AbilityState.Active;
        sideEffectManager.Add(deactivatorEffect);
        outPayload = OnActivated(inPayload);
        OnActivation?.Invoke(this);
        OnInternalActivation();
        return true;
    }

    /// <summary>True when the ability was active and gave way to the source.</summary>
    public bool TryInterrupt(IEffectInstigator<IEntity>? interruptionSource) =>
        interruptionSource is not null
        && (interruptionSource is SystemPlayerInterruptionSource || ShouldBeDeactivatedByInterruptionSource(interruptionSource))
        && State == AbilityState.Active
        && OnPotentialInterruption(interruptionSource);

    /// <summary>Ends an active ability; in any other state only drops the side effects that it holds.</summary>
    public void TryDeactivate()
    {
        if (State == AbilityState.Active)
        {
            Deactivate();
        }
        else
        {
            sideEffectManager.Clear();
        }
    }

    /// <summary>Takes the ability out of play, for as long as the caller then sets <see cref="RemainingCooldown"/>.</summary>
    public void Disable()
    {
        DeactivateUnlessReady();
        State = AbilityState.Inactive;
    }

    /// <summary>The server's reset: the ability ends and is ready at its next update.</summary>
    public void AuthoritativeDeactivateAndReset()
    {
        DeactivateUnlessReady();
        OnAuthoritativeDeactivation();
        RemainingCooldown = 0f;
    }

    public void ProcessDataEvent(byte[] payload) => OnDataEvent(new NetworkDataReader(payload));

    public void InvokeDataEvent(NetworkDataWriter data, IPlayerEntity? peer = null) => onDataEvent?.Invoke(this, data, peer);

    public virtual bool Add(ISideEffect? sideEffect) => sideEffectManager.Add(sideEffect);

    public virtual bool Remove(ISideEffect? sideEffect) => sideEffectManager.Remove(sideEffect);

    public virtual void ClearSideEffects() => sideEffectManager.Clear();

    public virtual IPlayerEntity Instigator => Player;

    public virtual bool CanBeInterrupted => false;

    /// <summary>True when it runs until told to stop, false when it ends after <see cref="DeactivationTime"/>.</summary>
    public virtual bool ExplicitDeactivation
    {
        get => explicitDeactivation;
        set => explicitDeactivation = value;
    }

    /// <summary>Whether an activation carries an aim direction.</summary>
    public virtual bool SamplesInput
    {
        get => samplesInput;
        set => samplesInput = value;
    }

    protected abstract void OnGameInitialized();

    /// <summary>Called once the configurable fields are written, to derive what depends on them.</summary>
    public virtual void OnConfiguration(AbilityConfigurationData data)
    {
    }

    public virtual bool CanActivate =>
        IsAuthoritative || (State == AbilityState.Ready && Player.CanMove && !Player.HasState(PlayerState.UsingAbility));

    /// <summary>Called after the listeners of a fresh activation.</summary>
    protected virtual void OnInternalActivation()
    {
    }

    protected virtual bool ShouldBeDeactivatedByInterruptionSource(IEffectInstigator<IEntity> source) =>
        CanBeInterrupted && !ReferenceEquals(source.Instigator, Player);

    protected virtual void OnAuthoritativeDeactivation()
    {
    }

    /// <summary>Starts the ability, and returns the payload to pass on with the activation, if there is one.</summary>
    protected abstract NetworkDataWriter? OnActivated(NetworkDataReader payload);

    /// <summary>Stops what side effects do not cover; those are undone right after.</summary>
    protected abstract void OnDeactivated();

    protected virtual NetworkDataWriter? OnReactivated(NetworkDataReader payload) => null;

    /// <summary>Decides whether an interruption that reached the ability ends it: true when the ability reacted.</summary>
    protected abstract bool OnPotentialInterruption(IEffectInstigator<IEntity> source);

    /// <summary>Called every tick, in every state.</summary>
    protected virtual void OnGameLoopUpdate()
    {
    }

    protected virtual void OnDataEvent(NetworkDataReader reader)
    {
    }

    /// <summary>Adds each in order; true when every one was new.</summary>
    public bool Add(params ReadOnlySpan<ISideEffect?> sideEffects)
    {
        bool allNew = true;
        foreach (ISideEffect? sideEffect in sideEffects)
        {
            allNew &= Add(sideEffect);
        }

        return allNew;
    }

    public void Remove(params ReadOnlySpan<ISideEffect?> sideEffects)
    {
        foreach (ISideEffect? sideEffect in sideEffects)
        {
            Remove(sideEffect);
        }
    }

    // The game, the stand-in server and the tests all build abilities; each process registers them once, before any is built.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void RegisterAtLoad() => Initialize();
#pragma warning restore CA2255

    /// <summary>The id of the definition that the class derives from directly; a class with any other base is a missing key.</summary>
    private static ushort DefinitionOf(Type abilityClass) => (ushort)abilityDefinitions[abilityClass.BaseType!].ability;

    private void DeactivateUnlessReady()
    {
        if (State != AbilityState.Ready)
        {
            Deactivate();
        }
    }

    private void Deactivate()
    {
        State = AbilityState.Inactive;
        if (AssociatedTrajectory is not null)
        {
            Trajectory.Interrupt(Player, AssociatedTrajectory);
        }

        AssociatedTrajectory = null;
        RemainingCooldown = Cooldown + GameTime.GameTick;
        OnDeactivation?.Invoke(this);
        OnDeactivated();
        sideEffectManager.Clear();
    }
}
