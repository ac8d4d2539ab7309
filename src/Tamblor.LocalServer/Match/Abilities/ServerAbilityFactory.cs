/*
 * Maps each Animal to a function that builds its ability, and Create runs the one that matches the
 * owner's seat. Every call constructs a new ability bound to that owner, so state such as pending
 * actions or caught players is not shared between players.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Knows each character's special on this side. One without a class of its own spins, as it does on the clients.</summary>
public static class ServerAbilityFactory
{
    /// <summary>
    /// Entries are set through the indexer, so a repeated key would silently replace the earlier
    /// one instead of throwing. ServerSpecials keeps a table of its own, so an entry added here
    /// doesn't change what ServerSpecials.For returns.
    /// </summary>
    private static readonly Dictionary<Animal, Func<Player, Ability>> Specials = new()
    {
        [Animal.Dovuv] = owner => new ServerWhirlwind(owner),
        [Animal.Pon] = owner => new ServerBonk(owner),
        [Animal.Vivi] = owner => new ServerBoomerang(owner),
        [Animal.Hitz] = owner => new ServerHitz(owner),
        [Animal.Brie] = owner => new ServerBrie(owner),
        [Animal.Giro] = owner => new ServerGiro(owner),
        [Animal.Polaris] = owner => new ServerIceShield(owner),
        [Animal.Lullaby] = owner => new ServerLullaby(owner),
        [Animal.Rarez] = owner => new ServerSuperJump(owner),
        [Animal.Truffy] = owner => new ServerMudSplat(owner),
        [Animal.Quaker] = owner => new ServerSuperBonk(owner),
        [Animal.Zappy] = owner => new ServerZappy(owner),
        [Animal.Blimpy] = owner => new ServerRainbowZen(owner),
        [Animal.Hamsto] = owner => new ServerPinningBall(owner),
        [Animal.Chunkey] = owner => new ServerPowerFist(owner),
        [Animal.Iggy] = owner => new ServerTongueGrab(owner),
        [Animal.Bjorn] = owner => new ServerMegaShield(owner),
        [Animal.Snoozey] = owner => new ServerNappy(owner),
        [Animal.Clawz] = owner => new ServerBlazingSpin(owner),
        [Animal.Kong] = owner => new ServerEnrage(owner),
        [Animal.Volter] = owner => new ServerHighVoltage(owner),
        [Animal.Paw] = owner => new ServerPounce(owner),
        [Animal.Rey] = owner => new ServerRey(owner),
        [Animal.Pinja] = owner => new ServerSnowstorm(owner),
        [Animal.Konnie] = owner => new ServerBambooBlower(owner),
        [Animal.Fangs] = owner => new ServerTornadoSlash(owner),
        [Animal.Slowy] = owner => new ServerExplosiveVines(owner),
        [Animal.Popper] = owner => new ServerGliderZephor(owner),
        [Animal.Gruff] = owner => new ServerHeadCharge(owner),
    };

    /// <summary>
    /// An Animal missing from the table doesn't fail but gets ServerWhirlwind, the same class that
    /// Dovuv is given explicitly. A forgotten entry therefore shows up as a spin, not as an error.
    /// </summary>
    public static Ability Create(Player owner) =>
        Specials.TryGetValue(owner.Seat.Animal, out var make) ? make(owner) : new ServerWhirlwind(owner);
}
