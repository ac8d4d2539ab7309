using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>
/// The user as every screen sees them. The lobby stays the authority: the operations here only mirror what it has granted or spent.
/// </summary>
public interface IUserSessionData
{
    bool IsLoggedIn { get; }

    UserTag UserEntry { get; }

    string DisplayName { get; }

    string CountryCode { get; }

    /// <summary>The address of the linked account; empty without one.</summary>
    string QYEmail { get; }

    bool IsLinkedToQYID { get; }

    float Exp { get; }

    short Level { get; }

    byte QYAccountState { get; }

    int Coins { get; }

    int Gems { get; }

    /// <summary>Season pass tokens.</summary>
    int Tokens { get; }

    int TokenDoublers { get; }

    /// <summary>The mastery currency, granted as <see cref="ItemType.StarPoints"/>.</summary>
    int DadevOzoru { get; }

    ushort FreeChests { get; }

    /// <summary>Tokens collected towards the next free chest.</summary>
    int FreeChestsKeyProgression { get; }

    int MapMakerSlot { get; }

    bool HasBonusEnergy { get; }

    UserEnergy Energy { get; }

    int SoftPity { get; }

    int MediumPity { get; }

    int HardPity { get; }

    int HyperPity { get; }

    uint HighestTrophies { get; }

    uint TotalTrophies { get; }

    /// <summary>The selected character.</summary>
    Animal Animal { get; set; }

    /// <summary>A record for every character, owned or not.</summary>
    EventDictionary<Animal, UserAnimalData> AnimalData { get; set; }

    UserCosmetics Cosmetics { get; set; }

    Loadout CosmeticLoadout { get; set; }

    EmojiLoadout Emojis { get; set; }

    PartySession PartySession { get; }

    bool IsPartyLeader { get; }

    bool IsInPartyFinder { get; set; }

    DateTime PartyFinderTimestamp { get; set; }

    EventDictionary<UserTag, FriendElementData> Friends { get; }

    EventDictionary<UserTag, FriendRequestEntry> FriendRequests { get; }

    List<FriendSuggestionEntry> FriendSuggestions { get; }

    Dictionary<string, Mail> Mails { get; }

    DailyLoginRewardProgress DailyLoginRewardsProgress { get; set; }

    ZephorPassProgressData CurrentProgress { get; }

    ZephorPassProgressData PreviousProgress { get; }

    ZephorPassData CurrentZephorPass { get; set; }

    ZephorPassData PreviousZephorPass { get; set; }

    /// <summary>The ids of the season passes that the user owns.</summary>
    List<byte> ZephorPasses { get; }

    List<byte> Features { get; }

    List<byte> GameModes { get; }

    /// <summary>The characters whose mastery reward has been claimed.</summary>
    HashSet<byte> ClaimedDadevOzoruAnimal { get; }

    BoxPopupConfig BoxPopupConfig { get; set; }

    GameMode DefaultGameMode { get; set; }

    /// <summary>The session's domain of a type, or null.</summary>
    T? As<T>() where T : class;

    void AddItems(IEnumerable<Item> items);

    void AddSingleItem(Item item);

    void AddResource(ItemType type, int amount, bool fireUpdatedItems = true);

    void SetResource(ItemType type, int amount);

    bool HasEnough(ItemType type, int amount);

    bool HasEnough(CurrencyType type, int amount);

    void AddTrophies(Animal animal, int amount);

    void SetTrophies(Animal animal, uint totalTrophies);

    void DecrementPreviousSeasonKeys(int amount);

    void SpendPassKeys(int amount);

    void SetDailyTracking(TrackingClaimData seasonal);

    void SetDailyRewards(IReadOnlyDictionary<string, List<RewardCalendar>> calendars);

    /// <summary>Reprices every character's next upgrade.</summary>
    void UpdateAnimalData(ProgressionTable table);

    void UpdatePity(PityUpdatedDAO dao);
}

/// <summary>A friend, with the session through which their row acts.</summary>
public readonly record struct FriendElementData(LobbyUserEntry entry, IUserSessionData localSession)
{
    public static implicit operator UserTag(FriendElementData data) => data.entry.userTag;

    public static implicit operator string(FriendElementData data) => data.entry.userTag.userTag;
}

/// <summary>Someone met in a match who might become a friend. Suggestions are equal when their tags are, whatever the case.</summary>
public readonly record struct FriendSuggestionEntry(UserTag user, Animal animal = Animal.None, Loadout loadout = default)
{
    public bool Equals(FriendSuggestionEntry other) => user.Equals(other.user.userTag);

    public override int GetHashCode() => StringComparer.OrdinalIgnoreCase.GetHashCode(user.ToString());

    public static implicit operator UserTag(FriendSuggestionEntry entry) => entry.user;

    public static implicit operator string(FriendSuggestionEntry entry) => entry.user.userTag;
}
