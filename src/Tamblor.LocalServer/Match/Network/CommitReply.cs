/*
 * Builds the reply that MatchServer.Admit sends to a guest whose commit it accepts. For writes the
 * whole message into a fresh writer, field after field, so the order and width of the writes are
 * the layout that the reader must follow. The private helpers gather the game info, ability counts
 * and configuration entries from the match, and the mode appends its own trailer last.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Everything that a client needs to build the match before it starts.</summary>
public static class CommitReply
{
    public static NetworkDataWriter For(Player player)
    {
        MatchSimulation match = player.Match;
        // Players go first, then spawn points, then props; OfType drops the cells whose Prop is
        // null.
        Entity[] entities = [.. match.Players, .. match.SpawnPoints, .. match.Arena.Cells.Select(cell => cell.Prop).OfType<Prop>()];
        var writer = new NetworkDataWriter();
        writer.Put((byte)GameProtocol.COMMIT);
        writer.Put(match.Variables);
        // Only this part depends on the recipient, through localPlayerId.
        writer.Put(Info(player));
        writer.Put(Archetypes(match));
        writer.PutList(CountWidth.Int, entities, static (output, entity) => entity.WriteSpawnRecord(output));
        // A constant will do, since Admit turns guests away in any other stage.
        writer.Put((byte)Stage.Waiting);
        writer.Put(0f); // Seconds spent in that stage.
        writer.Put(match.Mode.LongestSeconds);
        writer.PutList(CountWidth.UShort, ConfigurationKeys(match), PutConfiguration);
        match.Mode.WriteCommitTrailer(writer);
        return writer;
    }

    private static GameInfo Info(Player player)
    {
        Map map = player.Match.Arena.Map;
        return new GameInfo
        {
            serverTime = DateTime.UtcNow,
            gameId = player.Match.Request.MatchId,
            gameMode = player.Match.Request.Mode,
            isPlaying = true,
            localPlayerId = player.id,
            tickRate = GameTime.TickRate,
            mapSizeX = map.width,
            mapSizeY = map.height,
            mapSizeZ = map.depth,
            map = map,
        };
    }

    private static InstanceEntityArchetypes Archetypes(MatchSimulation match)
    {
        // Listed once so that types and counts share one order: abilities A, B, A give [A, B] and
        // [2, 1].
        var counts = match.Players.SelectMany(player => player.Abilities).CountBy(ability => ability.AbilityType).ToList();
        return new InstanceEntityArchetypes([], [], [.. counts.Select(row => row.Key)], [.. counts.Select(row => (ushort)row.Value)]);
    }

    /// <summary>
    /// The set sends equal keys once, however many players share them.
    /// </summary>
    private static HashSet<AbilityConfigurationKey> ConfigurationKeys(MatchSimulation match) =>
    [
        .. from player in match.Players
           from ability in player.Abilities
           select new AbilityConfigurationKey(ability.AbilityType, player.Seat.Level, player.Seat.StarQuality),
    ];

    private static void PutConfiguration(IDataWriter writer, AbilityConfigurationKey key)
    {
        AbilityConfigurationData data = AbilityTable.Get(key.AbilityType, key.AnimalLevel, key.StarQuality);
        writer.Put((ushort)key.AbilityType);
        writer.Put(key.AnimalLevel);
        writer.Put(key.StarQuality);
        writer.Put(data.cooldown);
        // Null parameters go out as an empty map, which keeps the entry's layout whole.
        writer.PutMap(CountWidth.Byte, data.parameters ?? [], static (w, name) => w.Put(name), static (w, value) => w.Put(value));
    }
}
