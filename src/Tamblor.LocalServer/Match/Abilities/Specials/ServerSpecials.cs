namespace Tamblor.LocalServer.Match;

/// <summary>The special that each character brings to a match that allows specials.</summary>
public static class ServerSpecials
{
    private static readonly Dictionary<Animal, Func<Player, Ability>> Specials = new()
    {
        [Animal.Vivi] = player => new ServerBoomerang(player),
        [Animal.Hitz] = player => new ServerHitz(player),
        [Animal.Brie] = player => new ServerBrie(player),
        [Animal.Giro] = player => new ServerGiro(player),
        [Animal.Polaris] = player => new ServerIceShield(player),
        [Animal.Lullaby] = player => new ServerLullaby(player),
        [Animal.Rarez] = player => new ServerSuperJump(player),
        [Animal.Truffy] = player => new ServerMudSplat(player),
        [Animal.Quaker] = player => new ServerSuperBonk(player),
        [Animal.Zappy] = player => new ServerZappy(player),
        [Animal.Blimpy] = player => new ServerRainbowZen(player),
        [Animal.Hamsto] = player => new ServerPinningBall(player),
        [Animal.Chunkey] = player => new ServerPowerFist(player),
        [Animal.Iggy] = player => new ServerTongueGrab(player),
    };

    /// <summary>The character's own special; the spin for one that has none of its own, as on the clients.</summary>
    public static Ability For(Player player) =>
        Specials.TryGetValue(player.Seat.Animal, out var make) ? make(player) : new ServerWhirlwind(player);
}
