namespace Tamblor.Common.Game;

/// <summary>A finished match as the game server records it; <c>winner</c> is the winning team.</summary>
public sealed record GameResult(int version, bool matchMade, string environment, byte winner, string gameSessionId, long binaryDate,
    GameMode gameMode, MapTheme theme, PlayerResult[] playerResults);

/// <summary>How one player did in a finished match; <c>durationPlayed</c> is in seconds.</summary>
public sealed record PlayerResult(string userId, byte placement, int kills, int deaths, bool won, bool mvp, Animal animal, uint trophies,
    short trophyGain, int bombPlaced, float durationPlayed, int meleeUsageCount, int specialAbilityUsageCount, byte teamId);
