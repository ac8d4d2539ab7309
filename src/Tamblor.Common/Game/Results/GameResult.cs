/*
 * Carries a match's outcome as plain data: both constructors copy their arguments into writable
 * public fields without checking them.
 */
namespace Tamblor.Common.Game;

/// <summary>A finished match as the game server records it; <c>winner</c> is the winning team.</summary>
public sealed class GameResult(int version, bool wasMatchMade, string environment, byte winner, string gameSessionId, long binaryDate,
    GameMode gameMode, MapTheme theme, PlayerResult[] playerResults)
{
    public int version = version;
    public bool matchMade = wasMatchMade;
    public string environment = environment;
    public byte winner = winner;
    public string gameSessionId = gameSessionId;
    public long binaryDate = binaryDate;
    public GameMode gameMode = gameMode;
    public MapTheme theme = theme;
    /// <summary>
    /// Keeps the caller's array itself, so a later change to its elements shows here too.
    /// </summary>
    public PlayerResult[] playerResults = playerResults;
}

/// <summary>How one player did in a finished match; <c>durationPlayed</c> is in seconds.</summary>
public sealed class PlayerResult(string userId, byte placement, int kills, int deaths, bool won, bool mvp, Animal animal, uint trophies,
    short trophyGain, int bombPlaced, float durationPlayed, int meleeUsageCount, int specialAbilityUsageCount, byte teamId)
{
    /// <summary>
    /// The fields stand in another order than the constructor's parameters, where kills and deaths,
    /// or the two usage counts, are neighbours of one type, so swapped positional arguments would
    /// still compile.
    /// </summary>
    public byte teamId = teamId;
    public string userId = userId;
    public int kills = kills;
    public int deaths = deaths;
    public bool won = won;
    public bool mvp = mvp;
    public Animal animal = animal;
    public uint trophies = trophies;
    /// <summary>
    /// Signed, so it can hold a loss, down to -32768, whereas trophies is unsigned.
    /// </summary>
    public short trophyGain = trophyGain;
    public int bombPlaced = bombPlaced;
    public int meleeUsageCount = meleeUsageCount;
    public int specialAbilityUsageCount = specialAbilityUsageCount;
    public float durationPlayed = durationPlayed;
    public byte placement = placement;
}
