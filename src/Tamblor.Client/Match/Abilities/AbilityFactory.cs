namespace Tamblor.Client.Match;

/// <summary>Knows which special ability each animal has. One without a class of its own spins.</summary>
public static class AbilityFactory
{
    private static readonly Dictionary<Animal, Type> Specials = new()
    {
        [Animal.Dovuv] = typeof(ClientWhirlwindAbility),
        [Animal.Vivi] = typeof(ClientBoomerangAbility),
        [Animal.Hitz] = typeof(ClientHitzAbility),
        [Animal.Brie] = typeof(ClientBrieAbility),
        [Animal.Giro] = typeof(ClientGiroAbility),
        [Animal.Polaris] = typeof(ClientIceShieldAbility),
        [Animal.Lullaby] = typeof(ClientLullabyAbility),
        [Animal.Rarez] = typeof(ClientSuperJumpAbility),
        [Animal.Truffy] = typeof(ClientMudSplatAbility),
        [Animal.Quaker] = typeof(ClientSuperBonkAbility),
        [Animal.Zappy] = typeof(ClientZappyAbility),
        [Animal.Blimpy] = typeof(ClientRainbowZenAbility),
        [Animal.Hamsto] = typeof(ClientPinningBallAbility),
        [Animal.Chunkey] = typeof(ClientPowerFistAbility),
        [Animal.Iggy] = typeof(ClientTongueGrabAbility),
        [Animal.Pon] = typeof(ClientBonkAbility),
        [Animal.Bjorn] = typeof(ClientMegaShieldAbility),
        [Animal.Snoozey] = typeof(ClientNappyAbility),
        [Animal.Clawz] = typeof(ClientBlazingSpinAbility),
        [Animal.Kong] = typeof(ClientEnrageAbility),
        [Animal.Volter] = typeof(ClientHighVoltageAbility),
        [Animal.Paw] = typeof(ClientPounceAbility),
        [Animal.Rey] = typeof(CReyAbility),
        [Animal.Pinja] = typeof(ClientSnowstormAbility),
        [Animal.Konnie] = typeof(ClientBambooBlowerAbility),
        [Animal.Fangs] = typeof(ClientTornadoSlashAbility),
        [Animal.Slowy] = typeof(ClientExplosiveVinesAbility),
        [Animal.Popper] = typeof(CGliderZephorAbility),
        [Animal.Gruff] = typeof(ClientHeadChargeAbility),
    };

    public static Type GetCharacterAbilityType(Animal animal) => Specials.GetValueOrDefault(animal, typeof(ClientWhirlwindAbility));

    public static Ability GetCharacterAbility(Animal animal, PlayerEntity player, GameInstance gameInstance)
    {
        var ability = (Ability)Activator.CreateInstance(GetCharacterAbilityType(animal), player)!;
        (ability as ISharedDataUsage)?.SetData(GetAbilitySharedData(ability.AbilityType, gameInstance));
        return ability;
    }

    /// <summary>What the instances of one ability share for the match: the entities that Giro's have marked; nothing for the rest.</summary>
    public static object? GetAbilitySharedData(AbilityType type, GameInstance gameInstance) => type switch
    {
        AbilityType.GiroAbility => gameInstance.GetSharedDataFor<HashSet<ushort>>(),
        _ => null,
    };
}

/// <summary>An ability whose instances, one for each player, share something for the match.</summary>
public interface ISharedDataUsage
{
    void SetData(object? data);
}

/// <summary>One value for the instances of an ability to share.</summary>
public sealed class AbilitySharedData<T>
    where T : new()
{
    public T Value { get; set; } = new();
}

/// <summary>Holds one object of each type for the length of a match.</summary>
public sealed class GameInstance
{
    private readonly Dictionary<Type, object> sharedObjects = [];

    public T GetSharedDataFor<T>()
        where T : class, new()
    {
        if (!sharedObjects.TryGetValue(typeof(T), out object? shared))
        {
            sharedObjects[typeof(T)] = shared = new T();
        }

        return (T)shared;
    }
}
