/*
 * Reads the messages that surround a session: keep-alive, version check, login, registration, bans
 * and the forced disconnect. Most of the work lies in AuthDAO, whose Create reads a code, fills a
 * LoginSnapshot, validates it and sets up the character stats before the record exists. A failure
 * of an expected kind on that path yields a record with code Unknown and a fresh snapshot.
 * Consumers check Response first, then use the properties, which forward to the snapshot. The stat
 * table is the one thing set outside the records.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>The answer to a keep-alive.</summary>
public sealed record PongDao : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The message has no fields, so the reader is left untouched; its arrival is the whole answer.
    /// </summary>
    [DAO(LobbyProtocol.Ping)]
    public static PongDao Create(IDataReader reader) => new();
}

/// <summary>Whether this build may play, the regions to measure, and the languages on offer.</summary>
public sealed record VersionDao(LobbyResponseCode code, MatchRegion[] regionAddresses, int pingAttemptCount, int pingTimeoutMs,
    Dictionary<string, (string Name, ushort Version)> supportedLanguages) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Everything is read whatever the code says. The order is code, regions (a byte and a string
    /// each), ping attempts, timeout, then languages, where each key is followed by its name and
    /// version. The attempt count arrives as one byte and is widened to int, so it cannot exceed
    /// 255.
    /// </summary>
    [DAO(LobbyProtocol.Version)]
    public static VersionDao Create(IDataReader reader) =>
        new(reader.GetResponseCode(), reader.GetArray(CountWidth.Byte, r => new MatchRegion(r.GetByte(), r.GetString())), reader.GetByte(),
            reader.GetInt(), reader.GetMap(CountWidth.Byte, r => r.GetString(), r => (r.GetString(), r.GetUShort())));
}

/// <summary>The answer to a login. The snapshot is empty unless the login succeeded.</summary>
public sealed record AuthDAO(LobbyResponseCode Response, LoginSnapshot Snapshot) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Built on the first use of AnimalData and kept from then on, so later changes to the
    /// snapshot's list would not show in it.
    /// </summary>
    private IReadOnlyDictionary<Animal, UserAnimalData>? animalData;

    // A refused login reads nothing behind its code: its records stay unset.
    private bool IsRead => Response == LobbyResponseCode.OK;

    // What the snapshot holds, under the message's own names. Character data is keyed by its character: a later record replaces.
    public UserTag UserEntry => Snapshot.UserEntry;

    public Loadout CosmeticsLoadout => Snapshot.CosmeticsLoadout;

    public Animal Animal => Snapshot.Animal;

    public string QyEmail => Snapshot.QyEmail;

    public List<LobbyUserEntry> Friends => Snapshot.Friends;

    public List<FriendRequestEntry> FriendRequests => Snapshot.FriendRequests;

    /// <summary>
    /// Grouping first lets repeated characters through, where a plain ToDictionary would throw on
    /// the second key. A lookup keeps the source order within a group, so Last is the latest
    /// record: for records A1, B1, A2 the result holds A2 and B1.
    /// </summary>
    public IReadOnlyDictionary<Animal, UserAnimalData> AnimalData => animalData ??= Snapshot.AnimalData.ToLookup(data => data.animal).ToDictionary(group => group.Key, group => group.Last());

    public uint HighestTrophies => Snapshot.HighestTrophies;

    public List<Mail> Mails => Snapshot.Mails;

    /// <summary>
    /// Null unless the login succeeded, as with the other properties that test IsRead. Those
    /// without the test return whatever the new LoginSnapshot holds after a failure, so they do not
    /// show by themselves that a login failed.
    /// </summary>
    public TrophyRoadData? TrophyRoadData => IsRead ? Snapshot.TrophyRoadData : null;

    public IReadOnlyDictionary<string, List<RewardCalendar>> Calanders => Snapshot.Calanders;

    public DailyLoginRewardProgress? DailyLoginRewardProgress => IsRead ? Snapshot.DailyLoginRewardProgress : null;

    public TrackingClaimData? SeasonalDaily => IsRead ? Snapshot.SeasonalDaily : null;

    public ZephorPassProgressData? CurrentProgress => IsRead ? Snapshot.CurrentProgress : null;

    public ZephorPassProgressData? PreviousProgress => IsRead ? Snapshot.PreviousProgress : null;

    public uint LeagueProgressResetThreshold => Snapshot.LeagueProgressResetThreshold;

    public uint LeagueProgressTrophies => Snapshot.LeagueProgressTrophies;

    public HashSet<ushort> ClaimedTrophyRoad => Snapshot.ClaimedTrophyRoad;

    public HashSet<byte> ClaimedDadevOzoruAnimals => Snapshot.ClaimedDadevOzoruAnimals;

    public List<ushort> Outfits => Snapshot.Outfits;

    public List<ushort> Hats => Snapshot.Hats;

    public List<ushort> Weapons => Snapshot.Weapons;

    public List<ushort> Bombs => Snapshot.Bombs;

    public List<ushort> Emojis => Snapshot.Emojis;

    public List<byte> Features => Snapshot.Features;

    public List<byte> GameModes => Snapshot.GameModes;

    public List<byte> ZephorPasses => Snapshot.ZephorPasses;

    public HashSet<Rune> OwnedRunes => Snapshot.OwnedRunes;

    public List<(Animal, RuneLoadout)> RuneLoadouts => Snapshot.RuneLoadouts;

    public uint Coins => Snapshot.Coins;

    public uint Gems => Snapshot.Gems;

    public uint Keys => Snapshot.Keys;

    public uint KeyDoublers => Snapshot.KeyDoublers;

    public uint DadevOzoru => Snapshot.DadevOzoru;

    public ushort FreeChests => Snapshot.FreeChests;

    public byte MapMakerSlot => Snapshot.MapMakerSlot;

    public bool HasBonusEnergy => Snapshot.HasBonusEnergy;

    public int SoftPity => Snapshot.SoftPity;

    public int MediumPity => Snapshot.MediumPity;

    public int HardPity => Snapshot.HardPity;

    public int HyperPity => Snapshot.HyperPity;

    public bool NoAds => Snapshot.NoAds;

    public ushort FreeChestKeys => Snapshot.FreeChestKeys;

    public List<GameEventData> StaticEvents => Snapshot.StaticEvents;

    public List<GameEventData> DynamicEvents => Snapshot.DynamicEvents;

    public UserEnergy UserEnergy => Snapshot.UserEnergy;

    public ProgressionTable? ProgressionTable => IsRead ? Snapshot.ProgressionTable : null;

    public ZephorPassData? CurrentZephorPassData => IsRead ? Snapshot.CurrentZephorPassData : null;

    public ZephorPassData? PreviousZephorPassData => IsRead ? Snapshot.PreviousZephorPassData : null;

    public string countryCode => Snapshot.countryCode;

    public string GameEvent => Snapshot.GameEvent;

    public bool FreeChestDisabled => Snapshot.FreeChestDisabled;

    public int LobbyId => Snapshot.LobbyId;

    public LobbyMessageData LobbyMessageData => Snapshot.LobbyMessageData;

    public Dictionary<string, DropPoolItem[]> DropPoolVisualData => Snapshot.DropPoolVisualData;

    public AnimalPriceData? AnimalPriceData => IsRead ? Snapshot.AnimalPriceData : null;

    public BoxGeneratorConfigUpdate? BoxGeneratorConfigData => IsRead ? Snapshot.BoxGeneratorConfigData : null;

    public BoxPopupConfig? BoxPopupConfigData => IsRead ? Snapshot.BoxPopupConfigData : null;

    public RuneCatalog? RuneData => IsRead ? Snapshot.RuneData : null;

    public ClientUIConfigData ClientUIData => Snapshot.ClientUIData;

    public DadevOzoruMasteryData? DadevOzoruMasteryData => IsRead ? Snapshot.DadevOzoruMasteryData : null;

    public AnimalCatalog? AnimalCatalogData => IsRead ? Snapshot.AnimalCatalogData : null;

    public MapThemeCatalog? MapThemeCatalogData => IsRead ? Snapshot.MapThemeCatalogData : null;

    public bool IsQyLogin => Snapshot.IsQyLogin;

    public QYToken QyToken => Snapshot.QyToken;

    public IPrice? NameChangePrice => IsRead ? Snapshot.NameChangePrice : null;

    public GameMode DefaultGameMode => Snapshot.DefaultGameMode;

    /// <summary>A snapshot that cannot be used makes this a failed login, before any subscriber has acted on half of it.</summary>
    [DAO(LobbyProtocol.UserAuthentication)]
    public static AuthDAO Create(IDataReader reader)
    {
        var response = reader.GetResponseCode();
        if (response != LobbyResponseCode.OK)
        {
            return new AuthDAO(response, new LoginSnapshot());
        }

        // Reading, validation and stat setup share one try block, so a fault in any of them ends
        // in the same failed login. The filter also matches subclasses, such as
        // ArgumentOutOfRangeException; exceptions of other kinds pass on to the caller.
        try
        {
            var snapshot = new LoginSnapshot();
            // LogRead is handed over as a callback that receives the partly filled snapshot, so it
            // may use only what has been read by the given point.
            snapshot.Deserialize(reader, LogRead);
            // Must stay ahead of InitializeStats: a rejected snapshot throws here, before the stat
            // table is touched. It also ensures that ProgressionTable is not null for the next two
            // lines.
            Validate(snapshot);
            var rules = snapshot.ProgressionTable;
            AnimalStatTable.InitializeStats(snapshot.AnimalStats, rules.maxLevel, rules.starQualityStatPercentModifier);
            // The invariant culture keeps the time in the same format whatever the device's
            // language.
            GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"Got AuthDAO at UTC {Time.UtcNow}, Lobby ID: {snapshot.LobbyId}"));
            return new AuthDAO(response, snapshot);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or InvalidOperationException)
        {
            GameLog.Error($"The login snapshot is unusable: {error.Message}");
            // A new snapshot replaces the partly filled one, and the code Unknown makes IsRead
            // false, although the lobby itself had answered OK.
            return new AuthDAO(LobbyResponseCode.Unknown, new LoginSnapshot());
        }
    }

    // Each line is written as soon as the fields it tells of are read; none of them holds the account token or its e-mail.
    private static void LogRead(LoginSnapshot snapshot, LoginSnapshot.ReadPoint point)
    {
        // Points without a case are passed over silently.
        switch (point)
        {
            case LoginSnapshot.ReadPoint.FriendsRead:
                snapshot.Friends.ForEach(friend => GameLog.Info($"<color=red>{friend.userTag} | {friend.animal}</color>"));
                break;
            case LoginSnapshot.ReadPoint.FriendRequestsRead:
                snapshot.FriendRequests.ForEach(request => GameLog.Error("got friend request from " + request.userTag));
                break;
            // Written before the values are read. If this line has no matching "Finished Pities"
            // after it, reading stopped in between.
            case LoginSnapshot.ReadPoint.PitiesAhead:
                GameLog.Info("Getting Pities");
                break;
            case LoginSnapshot.ReadPoint.PitiesRead:
                GameLog.Info($"Finished Pities {snapshot.HardPity} and {snapshot.MediumPity}");
                break;
            case LoginSnapshot.ReadPoint.CountryCodeRead:
                GameLog.Info($"<color=yellow>{snapshot.countryCode} Coins: {snapshot.Coins}, Gems: {snapshot.Gems} | {snapshot.FreeChests} Free Chests | "
                    + $"{snapshot.FreeChestKeys} Chest Keys</color>");
                break;
            // Uses ProgressionTable as well as the stats, so the snapshot must have read both
            // before it reports this point.
            case LoginSnapshot.ReadPoint.AnimalStatsRead:
                GameLog.Info(
                    $"[AUTH DAO] {snapshot.AnimalStats.Count} animal stats, {snapshot.ProgressionTable.starQualityStatPercentModifier.Count} SQ Mods");
                break;
        }
    }

    private static void Validate(LoginSnapshot snapshot)
    {
        // Both tests are needed: None is itself a declared member, so IsDefined alone would accept
        // it, while a number without a member would pass the comparison with None.
        Require(snapshot.Animal != Animal.None && Enum.IsDefined(snapshot.Animal), "No known character is selected.");
        // Compares the number of distinct tags with the length of the list. Tags A, B, A give 2
        // against 3 and fail; an empty list gives 0 against 0 and passes.
        Require(snapshot.Friends.DistinctBy(friend => friend.userTag).Count() == snapshot.Friends.Count, "A friend is listed twice.");
        Require(snapshot.FriendRequests.DistinctBy(request => request.userTag).Count() == snapshot.FriendRequests.Count,
            "A friend request is listed twice.");
        // The pattern also fails, without throwing by itself, when the table or either cost list
        // is null. One list with entries does not make up for an empty other.
        Require(snapshot.ProgressionTable is { upgradeCoins.Count: > 0, upgradeExp.Count: > 0 }, "There are no upgrade costs.");
    }

    /// <summary>
    /// Throws a type that the filter in Create matches. Another type here could escape the filter
    /// and reach the caller instead of becoming a failed login.
    /// </summary>
    private static void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidDataException(fault);
        }
    }
}

/// <summary>The answer to a registration.</summary>
public sealed record RegisterDao(LobbyResponseCode Code) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.Register)]
    public static RegisterDao Create(IDataReader reader) => new(reader.GetResponseCode());
}

/// <summary>The token with which this device logs in from now on.</summary>
public sealed record AuthTokenDAO(string Token) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.AuthToken)]
    public static AuthTokenDAO Create(IDataReader reader) => new(reader.GetString());
}

/// <summary>The user is banned, for good or until a date.</summary>
public sealed record BanDao(string Reason, bool Permanent, DateTime EndTime) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The end time is read for a permanent ban as well, so look at Permanent before using EndTime.
    /// </summary>
    [DAO(LobbyProtocol.Ban)]
    public static BanDao Create(IDataReader reader) => new(reader.GetString(), reader.GetBool(), reader.GetDateTime());
}

/// <summary>The lobby is about to close the connection.</summary>
public sealed record ForceDisconnectDAO : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ForceDisconnect)]
    public static ForceDisconnectDAO Create(IDataReader reader)
    {
        // Only the notice is logged and passed on; this method closes nothing itself.
        GameLog.Info("<color=red>WILL FORCE DISCONNECT</color>");
        return new ForceDisconnectDAO();
    }
}

/// <summary>An access code mailed for an account. The lobby no longer sends it, so no code reads it.</summary>
public sealed record QuilloryAccessCodeDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public string Email { get; init; } = "";

    public string AccessCode { get; init; } = "";

    /// <summary>
    /// Carries no DAO attribute, unlike the messages in use. Email and AccessCode are read only
    /// after an OK code and otherwise keep their initial values.
    /// </summary>
    public static QuilloryAccessCodeDAO Create(IDataReader reader)
    {
        var message = new QuilloryAccessCodeDAO(reader.GetResponseCode());
        return message.ResponseCode == LobbyResponseCode.OK ? message with { Email = reader.GetString(), AccessCode = reader.GetString() } : message;
    }
}

/// <summary>Whether a mailed access code was accepted. The lobby no longer sends it, so no code reads it.</summary>
public sealed record QuilloryVerificationDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public static QuilloryVerificationDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}
