namespace Tamblor.Client.Match;

public abstract partial class PlayerEntity
{
    private Ability[] abilities = [];

    /// <summary>Raised for each ability once it is configured.</summary>
    public EventTypes.PlayerAbilityInitEvent onAbilityInit { get; } = new();

    public PersistentEventTemplate<IReadOnlyList<Ability>> onAbilitiesInitialized { get; } = new();

    public ClientBombAbility BombAbility { get; private set; } = null!;

    public ClientMeleeAbility MeleeAbility { get; private set; } = null!;

    public Ability SpecialAbility { get; private set; } = null!;

    /// <summary>Bomb, melee and special; none before <see cref="OnPreInitialization"/>.</summary>
    public ReadOnlySpan<Ability> Abilities => abilities;

    public IAnimalCatalog animalCatalog { get; private set; } = null!;

    /// <summary>Without one, the melee also fills the special's place.</summary>
    protected virtual bool HasSpecialAbility => true;

    /// <summary>Gives a player of the commit its abilities, and applies its runes to them.</summary>
    public void OnPreInitialization(RuneCatalog? runes, GameInstance gameInstance)
    {
        BombAbility = new ClientBombAbility(this);
        MeleeAbility = new ClientMeleeAbility(this);
        SpecialAbility = HasSpecialAbility ? AbilityFactory.GetCharacterAbility(animal, this, gameInstance) : MeleeAbility;
        abilities = HasSpecialAbility ? [BombAbility, MeleeAbility, SpecialAbility] : [BombAbility, MeleeAbility];

        var texts = runeIds.Select(rune => runes?.data.GetValueOrDefault(rune)?.effects).Where(text => !string.IsNullOrEmpty(text));
        ApplyRunes(RuneEffects.Resolve(string.Join('&', texts)));
    }

    public override void OnGameInit(IVisualsPooler visualsPool, MapTheme mapTheme, IAnimalCatalog animalCatalog)
    {
        this.animalCatalog = animalCatalog;
        if (abilities.Length > 0)
        {
            InitializeAbilities(AbilityConfigurationState.Current);
            Array.ForEach(abilities, ability => ability.GameInit());
            AbilityInitFinished();
        }

        GameEvents.OnVisibilityEntityLifeCycle.Invoke(this, true);
    }

    public Ability GetAbility(ushort id) =>
        Array.Find(abilities, ability => ability.Id == id)
        ?? throw new KeyNotFoundException($"Error getting ability with id {id} for animal {animal}");

    public void ResetAbilities() => Array.ForEach(abilities, ability => ability.AuthoritativeDeactivateAndReset());

    /// <summary>Interrupts the melee if it is active, and else the special. True when it gave way.</summary>
    public bool TryInterruptAbility(IEffectInstigator<IEntity>? source) =>
        abilities.Length > 0 && (MeleeAbility.State == AbilityState.Active ? MeleeAbility : SpecialAbility).TryInterrupt(source);

    public void InterruptAbility(IEffectInstigator<IEntity>? source)
    {
        if (abilities.Length > 0)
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
        foreach (Ability ability in abilities)
        {
            ability.IsAuthoritative = !this.IsControlledByLocalPlayer();
        }

        Array.ForEach(abilities, ability => onAbilityInit.Invoke(ability));
        if (HasSpecialAbility)
        {
            SpecialAbility.OverrideCooldown(SpecialAbility.Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        }

        if (MatchConfiguration.Bomb.OverrideRechargeTime)
        {
            BombAbility.RechargeTime = MatchConfiguration.Bomb.RechargeTime;
        }
    }

    /// <summary>Tells that the abilities are ready, and then the player itself.</summary>
    protected void AbilityInitFinished()
    {
        onAbilitiesInitialized.Invoke(abilities);
        OnAbilitiesInit();
    }

    private void Configure(Ability ability, AbilityType type, AbilityConfigurationState state) =>
        AbilityConfiguration.Configure(ability, state.GetAbilityConfigurations(type, animalLevel, starQuality));

    /// <summary>The abilities are configured and may be activated.</summary>
    protected abstract void OnAbilitiesInit();

    protected abstract void ApplyRunes(IEnumerable<IRuneEffect> runeEffects);
}
