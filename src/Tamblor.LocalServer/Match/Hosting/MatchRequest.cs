using System.Text.Json.Serialization;

namespace Tamblor.LocalServer.Match;

/// <summary>What the lobby asks of a match process. Seats that <paramref name="Players"/> leave empty are filled with bots.</summary>
/// <param name="Seed">Decides the bots, the loot and, unless <see cref="Map"/> is given, the map.</param>
public sealed record MatchRequest(string MatchId, GameMode Mode, int Seed, IReadOnlyList<MatchSeat> Players)
{
    public const int StandardPlayerCount = 12;

    public int PlayerCount { get; init; } = StandardPlayerCount;

    /// <summary>The name of a file in <c>assets/maps/battle-royale</c>, without its extension.</summary>
    public string? Map { get; init; }

    /// <summary>A map that a player drew, played as it was saved; it replaces <see cref="Map"/>.</summary>
    public CompressedMap? CustomMap { get; init; }

    /// <summary>Each seat starts on a place that the map's maker marked, as a map that a player drew has one for each of its seats.</summary>
    public bool StartsOnMarks { get; init; }

    /// <summary>Drops the ground so fast that the match is over within half a minute.</summary>
    public bool Short { get; init; }

    /// <summary>Bots that stand where they land and do nothing, for a test to aim at.</summary>
    public bool IdleBots { get; init; }

    public string BindAddress { get; init; } = "127.0.0.1";

    public string ConnectionKey { get; init; } = MatchTransport.DefaultConnectionKey;
}

/// <summary>One player of a match. A seat without a secret is played by a bot.</summary>
/// <param name="Tag">Name and number, such as Ann#0007.</param>
public sealed record MatchSeat(string UserId, string Tag, Animal Animal)
{
    public string? Secret { get; init; }

    [JsonIgnore]
    public bool IsBot => string.IsNullOrEmpty(Secret);

    public byte Level { get; init; } = 1;

    public byte StarQuality { get; init; } = 1;

    public uint Trophies { get; init; }

    /// <summary>
    /// In a mode of two sides, the side that the lobby gave this player, 0 or 1, so that a party plays on one side; null for a bot,
    /// or in any other mode.
    /// </summary>
    public byte? Side { get; init; }

    /// <summary>The trophies that each placement would win or lose, first place first. The result screen shows them.</summary>
    public IReadOnlyList<short> TrophyGains { get; init; } = [];

    public Loadout Loadout { get; init; }

    /// <summary>Emoji ids by slot.</summary>
    public IReadOnlyList<ushort> Emojis { get; init; } = [];

    /// <summary>The equipped runes, which every client is told of.</summary>
    public IReadOnlyList<ushort> Runes { get; init; } = [];

    /// <summary>What those runes do, as one effect text; the lobby reads it from its table.</summary>
    public string RuneEffects { get; init; } = "";

    /// <summary>
    /// What a placement wins or loses. A placement past the table, as a side's loss is, takes its last entry, and the result screen
    /// and the account must agree on it; a seat without a table plays for nothing.
    /// </summary>
    public short TrophyGainAt(int placement) =>
        TrophyGains.Count == 0 ? (short)0 : TrophyGains[Math.Clamp(placement, 1, TrophyGains.Count) - 1];

    /// <summary>The change that the lobby books for a placement, within what its message carries.</summary>
    public sbyte BookedGainAt(int placement) => sbyte.CreateSaturating(TrophyGainAt(placement));

    // The generated text would show the secret.
    public override string ToString() => Tag;
}

/// <summary>How a person's match ended. <paramref name="Placement"/> counts from 1.</summary>
/// <param name="Joined">False for one who never connected.</param>
public sealed record MatchStanding(
    string UserId, Animal Animal, int Placement, int PlayerCount, bool Won, int Kills, int BombsPlaced, float SecondsPlayed, bool Joined);
