namespace Tamblor.Client.Match;

/// <summary>How a match ended, as its game server told it.</summary>
public sealed record MatchResultData(
    GameMode gameMode,
    Dictionary<ushort, List<MatchPlayer>> teams,
    MatchPlayer localPlayer,
    MatchResultCode result,
    byte placement,
    TimeSpan matchDuration,
    string mapName,
    MapTheme mapTheme)
{
    /// <summary>The values that only one mode has, by name.</summary>
    public UserMemoryBlock memory { get; } = new();

    public bool IsTeamGame => teams.Count > 1 && gameMode != GameMode.FreeForAll;

    public void SetSpecialValue<T>(string valueName, T value) => memory.UpdateProperty(valueName, value);
}

/// <summary>How one player did.</summary>
public readonly record struct MatchPlayer(
    Animal animal,
    Loadout loadout,
    UserTag tag,
    bool mvp,
    ushort entityId,
    short trophyGain,
    uint trophies,
    byte level,
    bool winner,
    byte placement,
    ushort kills,
    ushort score,
    bool isBot)
{
    /// <summary>Reads a standing from behind its entity id, and completes it with who the player is.</summary>
    internal static MatchPlayer Read(NetworkDataReader reader, PlayerEntity? player)
    {
        var standing = new MatchPlayer
        {
            trophies = reader.GetUInt(),
            trophyGain = reader.GetShort(),
            mvp = reader.GetBool(),
            winner = reader.GetBool(),
            placement = reader.GetByte(),
            kills = reader.GetUShort(),
            score = reader.GetUShort(),
            isBot = reader.GetBool(),
        };
        return player is null
            ? standing
            : standing with
            {
                animal = player.animal,
                loadout = player.cosmeticsLoadout,
                tag = player.userTag,
                entityId = player.id,
                level = player.level,
            };
    }
}

/// <summary>A match's result together with what the lobby has granted for it.</summary>
public sealed record FinalizedMatchResult
{
    /// <summary>Without <paramref name="lobbyResult"/>, the lobby did not answer in time and nothing is gained.</summary>
    public FinalizedMatchResult(MatchResultData gameResult, MatchResultDAO? lobbyResult)
    {
        this.gameResult = gameResult;
        trophiesGain = lobbyResult?.TrophiesDelta ?? 0;
        leaguePointsGain = lobbyResult?.LeaguePointGain ?? 0;
        rewards = lobbyResult?.Rewards ?? [];
        if (lobbyResult is null)
        {
            GameLog.Warning("WARNING! THIS IS A TIMED OUT RESULT");
        }
    }

    public short trophiesGain { get; }

    public short leaguePointsGain { get; }

    public MatchResultData gameResult { get; }

    public List<Item> rewards { get; }
}
