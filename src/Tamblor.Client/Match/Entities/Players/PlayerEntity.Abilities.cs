namespace Tamblor.Client.Match;

public abstract partial class PlayerEntity
{
    /// <summary>The player's abilities under their ids; none before <see cref="OnPreInitialization"/>.</summary>
    private Dictionary<ushort, Ability>? abilities;

    /// <summary>Raised for each ability once it is configured.</summary>
    public EventTypes.PlayerAbilityInitEvent onAbilityInit { get; } = new();

    public PersistentEventTemplate<IReadOnlyCollection<Ability>> onAbilitiesInitialized { get; } = new();

    public ClientBombAbility BombAbility { get; private set; } = null!;

    public ClientMeleeAbility MeleeAbility { get; private set; } = null!;

    public Ability SpecialAbility { get; private set; } = null!;

    /// <summary>Bomb, melee and special; none before <see cref="OnPreInitialization"/>.</summary>
    public IReadOnlyCollection<Ability> Abilities => (IReadOnlyCollection<Ability>?)abilities?.Values ?? [];

    /// <summary>The effects of the runes that the player brought, resolved once.</summary>
    public IRuneEffect[] runeEffects { get; private set; } = [];

    public PlayerRuneController? runeController { get; private set; }

    public PlayerRuneEffectTarget? effectTarget { get; private set; }

    public IAnimalCatalog animalCatalog { get; private set; } = null!;

    /// <summary>Without one, the melee also fills the special's place.</summary>
    protected virtual bool HasSpecialAbility => true;

    /// <summary>Gives a player of the commit its abilities, and applies its runes to them.</summary>
    public void OnPreInitialization(RuneCatalog? runes, GameInstance gameInstance)
    {
        BombAbility = new ClientBombAbility(this);
        MeleeAbility = new ClientMeleeAbility(this);
        SpecialAbility = HasSpecialAbility ? AbilityFactory.GetCharacterAbility(animal, this, gameInstance) : MeleeAbility;
        abilities = new[] { BombAbility, MeleeAbility, SpecialAbility }.DistinctBy(ability => ability.Id).ToDictionary(ability => ability.Id);

        var texts = runeIds.Select(rune => runes?.data.GetValueOrDefault(rune)?.effects).Where(text => !string.IsNullOrEmpty(text));
        runeEffects = [.. RuneEffects.Resolve(string.Join('&', texts))];
        if (this is CommonPlayerEntity player)
        {
            runeController = new PlayerRuneController(player);
            effectTarget = new PlayerRuneEffectTarget(player);
        }

        ApplyRunes();
    }

    /// <summary>Applies each of the player's rune effects once.</summary>
    public void ApplyRunes()
    {
        if (effectTarget is not null)
        {
            Array.ForEach(runeEffects, effect => effect.Apply(effectTarget));
        }
    }

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
        this.animalCatalog = animalCatalog;
        if (abilities is not null)
        {
            InitializeAbilities(AbilityConfigurationState.Current);
            Array.ForEach([.. abilities.Values], ability => ability.GameInit());
        }

        GameEvents.OnVisibilityEntityLifeCycle.Invoke(this, true);
    }

    public Ability GetAbility(ushort id) =>
        abilities?.GetValueOrDefault(id)
        ?? throw new KeyNotFoundException($"Error getting ability with id {id} for animal {animal}");

    public void ResetAbilities()
    {
        foreach (Ability ability in Abilities)
        {
            ability.AuthoritativeDeactivateAndReset();
        }
    }

    /// <summary>Interrupts the melee if it is active, and else the special. True when it gave way.</summary>
    public bool TryInterruptAbility(IEffectInstigator<IEntity>? source) =>
        abilities is not null && (MeleeAbility.State == AbilityState.Active ? MeleeAbility : SpecialAbility).TryInterrupt(source);

    public void InterruptAbility(IEffectInstigator<IEntity>? source)
    {
        if (abilities is not null)
        {
            MeleeAbility.TryInterrupt(source);
            SpecialAbility.TryInterrupt(source);
        }
    }

    protected virtual void InitializeAbilities(AbilityConfigurationState configurationState)
    {
        // The special's numbers are those of the ability that the lobby's catalogue gives the animal.
        if (HasSpecialAbility)
        {
            Configure(SpecialAbility, animalCatalog.GetAbilityType(animal), configurationState);
        }

        Configure(BombAbility, AbilityType.Bomb, configurationState);
        Configure(MeleeAbility, AbilityType.Melee, configurationState);
        foreach (Ability ability in Abilities)
        {
            ability.IsAuthoritative = !this.IsControlledByLocalPlayer();
            onAbilityInit.Invoke(ability, clear: false);
        }

        if (HasSpecialAbility)
        {
            SpecialAbility.OverrideCooldown(SpecialAbility.Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        }

        if (MatchConfiguration.Bomb.OverrideRechargeTime)
        {
            BombAbility.RechargeTime = MatchConfiguration.Bomb.RechargeTime;
        }

        AbilityInitFinished();
    }

    /// <summary>Tells that the abilities are ready, and then the player itself.</summary>
    protected void AbilityInitFinished()
    {
        onAbilitiesInitialized.Invoke(Abilities, clear: false);
        OnAbilitiesInit();
    }

    private void Configure(Ability ability, AbilityType type, AbilityConfigurationState state) =>
        AbilityConfiguration.Configure(ability, state.GetAbilityConfigurations(type, animalLevel, starQuality));

    /// <summary>The abilities are configured and may be activated.</summary>
    protected abstract void OnAbilitiesInit();
}
