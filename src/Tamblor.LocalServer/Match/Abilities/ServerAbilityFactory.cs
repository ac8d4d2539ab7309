namespace Tamblor.LocalServer.Match;

/// <summary>Knows each character's special on this side. One without a class of its own spins, as it does on the clients.</summary>
public static class ServerAbilityFactory
{
    private static readonly Dictionary<Animal, Func<Player, Ability>> Specials = new()
    {
        [Animal.Dovuv] = owner => new ServerWhirlwind(owner),
        [Animal.Pon] = owner => new ServerBonk(owner),
    };

    public static Ability Create(Player owner) =>
        Specials.TryGetValue(owner.Seat.Animal, out var make) ? make(owner) : new ServerWhirlwind(owner);
}
