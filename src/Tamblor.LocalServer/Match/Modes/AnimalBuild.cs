namespace Tamblor.LocalServer.Match;

/// <summary>A player built from its character's own health and speed, as every mode with specials has it.</summary>
public static class AnimalBuild
{
    public static PlayerBuild Of(MatchSeat seat, EntityType type, byte? team = null)
    {
        AnimalTable.InstallStats();
        ushort health = AnimalStatTable.GetMaxHealth(seat.Animal, ClampLevel(seat.Level), ClampStars(seat.StarQuality));
        return new PlayerBuild(type, health, AnimalStatTable.GetSpeed(seat.Animal), team);
    }

    /// <summary>The bomb, the bat and the character's special.</summary>
    public static void EquipAll(Player player)
    {
        player.Equip(new ServerBomb(player));
        player.Equip(new ServerMelee(player));
        player.Equip(ServerAbilityFactory.Create(player));
    }

    private static int ClampLevel(byte level) => Math.Clamp((int)level, 1, AbilityTable.Levels);

    private static int ClampStars(byte stars) => Math.Clamp((int)stars, 1, AbilityTable.StarQualities);
}
