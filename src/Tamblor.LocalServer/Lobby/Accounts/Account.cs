using Newtonsoft.Json;

namespace Tamblor.LocalServer.Lobby;

/// <summary>All that the lobby keeps of a player. It is stored as JSON, so a new member needs only a default.</summary>
internal sealed class Account
{
    [JsonIgnore]
    public long Id { get; set; }

    /// <summary>Name and number, such as Ann#0007.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The linked address; <see cref="AccountStore.Link"/> changes it.</summary>
    [JsonIgnore]
    public string? Email { get; set; }

    /// <summary>The player has asked for deletion, and the account lasts only until they leave.</summary>
    [JsonIgnore]
    public bool IsClosed { get; set; }

    /// <summary>The player has bought or claimed something since the account was read, which its next save keeps in mind.</summary>
    [JsonIgnore]
    public bool HasTraded { get; set; }

    public string Country { get; set; } = "";

    /// <summary>How often the player has chosen a name; the first, in place of the one that registration gave, is free.</summary>
    public int NameChanges { get; set; }

    public Animal Selected { get; set; }

    public Dictionary<Animal, OwnedAnimal> Animals { get; } = [];

    public Loadout Loadout { get; set; }

    /// <summary>What was gained beyond the defaults that everyone has.</summary>
    public Dictionary<CosmeticType, List<ushort>> Cosmetics { get; } = [];

    /// <summary>Emoji ids by slot.</summary>
    public ushort[] Emojis { get; set; } = [];

    public HashSet<Rune> Runes { get; } = [];

    /// <summary>The rune in each open slot of a character; an empty slot has no entry.</summary>
    public Dictionary<Animal, Dictionary<RuneType, ushort>> EquippedRunes { get; } = [];

    public string SelectedEvent { get; set; } = "";

    public uint Coins { get; set; }

    public uint Gems { get; set; }

    public uint Tokens { get; set; }

    public uint TokenDoublers { get; set; }

    public uint StarPoints { get; set; }

    public ushort FreeChests { get; set; }

    /// <summary>Tokens collected towards the next free chest.</summary>
    public ushort FreeChestTokens { get; set; }

    /// <summary>The number of the season that the pass's progress below belongs to; 0 for an account older than seasons.</summary>
    public int PassSeason { get; set; }

    public byte PassTier { get; set; }

    /// <summary>Tokens collected towards the next tier.</summary>
    public ushort PassTokens { get; set; }

    /// <summary>The energy at <see cref="EnergyTime"/>. It regenerates, so an account that never spent any is full.</summary>
    public int Energy { get; set; }

    public DateTime EnergyTime { get; set; } = DateTime.UnixEpoch;

    /// <summary>When each product that can be bought only once, or once a day, was last bought.</summary>
    public Dictionary<string, DateTime> Bought { get; } = [];

    /// <summary>The creator whom the player supports, or empty.</summary>
    public string CreatorCode { get; set; } = "";

    /// <summary>Whether the letter that thanks a player for linking an address was sent; it is sent once, whatever is linked later.</summary>
    public bool LinkRewarded { get; set; }

    /// <summary>The day of <see cref="SpinsTaken"/>, at its midnight.</summary>
    public DateTime SpinDay { get; set; } = DateTime.UnixEpoch;

    public byte SpinsTaken { get; set; }

    /// <summary>How near the plain boxes' guaranteed drops are.</summary>
    public BoxPity Pity { get; set; } = new();

    public DateTime NextSpin { get; set; } = DateTime.UnixEpoch;

    public uint HighestTrophies { get; set; }

    public uint LeaguePoints { get; set; }

    /// <summary>The ids of the trophy road's stops that were claimed.</summary>
    public HashSet<ushort> ClaimedTrophyRoad { get; } = [];

    /// <summary>The player's mail, oldest first.</summary>
    public List<Letter> Mail { get; } = [];

    /// <summary>The day of the login calendar to claim next, counted from the first ever.</summary>
    public int LoginDay { get; set; }

    /// <summary>When <see cref="LoginDay"/> may be claimed.</summary>
    public DateTime LoginDue { get; set; } = DateTime.UnixEpoch;

    /// <summary>The day of the seasonal calendar to claim next; all before it are claimed.</summary>
    public byte SeasonalDay { get; set; }

    public DateTime SeasonalClaimed { get; set; } = DateTime.UnixEpoch;

    /// <summary>When <see cref="SeasonalDay"/> may be claimed.</summary>
    public DateTime SeasonalDue { get; set; } = DateTime.UnixEpoch;

    /// <summary>The characters whose mastery has paid its star points.</summary>
    public HashSet<Animal> Mastered { get; } = [];

    /// <summary>
    /// The mastered characters that the lobby has not yet had a chance to announce. The client announces one a little after the
    /// lobby shows, so a game closed between the mastering match and the lobby hears of it at the next login.
    /// </summary>
    public HashSet<Animal> Unannounced { get; } = [];

    /// <summary>The seasons whose pass the player bought.</summary>
    public HashSet<byte> Passes { get; } = [];

    /// <summary>The ids of the pass's tiers whose free reward was claimed, this season.</summary>
    public HashSet<ushort> ClaimedFreeTiers { get; } = [];

    /// <summary>The ids of the pass's tiers whose paid reward was claimed, this season.</summary>
    public HashSet<ushort> ClaimedPaidTiers { get; } = [];

    /// <summary>The season before <see cref="PassSeason"/>, whose rewards may still be claimed; none when it was not played.</summary>
    public SeasonProgress? PreviousPass { get; set; }

    public Dictionary<GameStatType, int> Stats { get; } = [];

    public Dictionary<GameMode, int> MatchesByMode { get; } = [];

    /// <summary>By account id, so that a change of name keeps the friendship.</summary>
    public List<long> Friends { get; } = [];

    /// <summary>Those who asked to be friends and have had no answer, oldest first.</summary>
    public List<FriendAsk> FriendAsks { get; } = [];

    [JsonIgnore]
    public uint TotalTrophies => (uint)Animals.Values.Sum(animal => animal.Trophies);

    public List<ushort> Owned(CosmeticType type) => Cosmetics.GetValueOrDefault(type) ?? [];

    /// <summary>In slot order, without empty slots.</summary>
    public IEnumerable<ushort> RunesOn(Animal animal) =>
        EquippedRunes.GetValueOrDefault(animal)?.OrderBy(slot => slot.Key).Select(slot => slot.Value).Where(id => id != 0) ?? [];

    public void Count(GameStatType stat, int amount) => Stats[stat] = Stats.GetValueOrDefault(stat) + amount;

    public void AddTrophies(Animal animal, int amount)
    {
        Animals[animal].Trophies = uint.CreateSaturating(Animals[animal].Trophies + amount);
        HighestTrophies = Math.Max(HighestTrophies, TotalTrophies);
    }
}

/// <summary>A friend request that waits for its answer.</summary>
internal sealed record FriendAsk(long From, DateTime At);

/// <summary>A player's progress with one character.</summary>
internal sealed class OwnedAnimal
{
    public byte Level { get; set; } = 1;

    public byte StarQuality { get; set; } = 1;

    public ushort Experience { get; set; }

    public uint Trophies { get; set; }

    public int Matches { get; set; }
}
