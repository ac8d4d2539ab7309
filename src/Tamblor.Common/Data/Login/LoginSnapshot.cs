/*
 * Lays out the login state as one long run of fields. Serialize and both Deserialize overloads go
 * through Walk, which pairs each field with its codec, so reading and writing share a single
 * order. Whether the FieldWalker was built around a writer or a reader decides the direction. The
 * static codecs cover entries and tables that need more than a plain record, and a caller can pass
 * a callback to follow a read at the ReadPoint steps. Adding, removing or moving a field in Walk
 * changes the wire form for both sides.
 */
namespace Tamblor.Common.Data;

/// <summary>The whole state of a user and the game's tables, as they follow the result code of a successful login.</summary>
public sealed class LoginSnapshot : ISerializableData
{
    /// <summary>A friend in the snapshot or a friend-added push. Unlike the entry's own form, it has the loadout last.</summary>
    public static readonly Codec<LobbyUserEntry> FriendCodec = new(ReadFriend, WriteFriend);

    /// <summary>
    /// Each value is a list with a byte count of its own. Unlike AnimalStatsCodec, this map asks
    /// for unique keys.
    /// </summary>
    public static readonly Codec<Dictionary<string, List<RewardCalendar>>> CalendarsCodec =
        Codec.Map(CountWidth.Byte, Codec.String, Records<RewardCalendar>(), uniqueKeys: true);

    public static readonly Codec<Dictionary<Animal, AnimalStats>> AnimalStatsCodec =
        Codec.Map(CountWidth.Byte, Codec.Animal, Codec.Record<AnimalStats>());

    /// <summary>
    /// Shared by the outfit, hat, weapon, bomb and emoji lists. The two-byte count allows up to
    /// 65,535 ids, where a byte count would stop at 255.
    /// </summary>
    private static readonly Codec<List<ushort>> IdsCodec = Codec.List(CountWidth.UShort, Codec.UShort);
    /// <summary>
    /// UserEnergy is readonly and has no Deserialize that could fill an existing instance, so this
    /// codec pairs its static factory with its Serialize.
    /// </summary>
    private static readonly Codec<UserEnergy> EnergyCodec = new(UserEnergy.FromNetDataReader, (writer, energy) => energy.Serialize(writer));

    /// <summary>The points of a read that its log follows.</summary>
    public enum ReadPoint
    {
        FriendsRead,
        FriendRequestsRead,
        /// <summary>
        /// Comes before the four pity counters are read, so the snapshot still holds their earlier
        /// values here; at PitiesRead it holds the sent ones.
        /// </summary>
        PitiesAhead,
        PitiesRead,
        CountryCodeRead,
        AnimalStatsRead,
    }

    /// <summary>
    /// The state is kept in fields and not in properties because Walk passes each one by ref, which
    /// C# does not allow for an ordinary property.
    /// </summary>
    public UserTag UserEntry = new("");
    public Loadout CosmeticsLoadout;
    public Animal Animal;
    public string QyEmail = "";
    public List<LobbyUserEntry> Friends = [];
    public List<FriendRequestEntry> FriendRequests = [];
    public List<UserAnimalData> AnimalData = [];
    public uint HighestTrophies;
    public List<Mail> Mails = [];
    public TrophyRoadData TrophyRoadData = new();
    public Dictionary<string, List<RewardCalendar>> Calanders = [];
    public DailyLoginRewardProgress DailyLoginRewardProgress = new();
    public TrackingClaimData SeasonalDaily = new();
    public ZephorPassProgressData CurrentProgress = new();
    public ZephorPassProgressData PreviousProgress = new();
    public uint LeagueProgressResetThreshold;
    public uint LeagueProgressTrophies;
    public HashSet<ushort> ClaimedTrophyRoad = [];
    public HashSet<byte> ClaimedDadevOzoruAnimals = [];
    public List<ushort> Outfits = [];
    public List<ushort> Hats = [];
    public List<ushort> Weapons = [];
    public List<ushort> Bombs = [];
    public List<ushort> Emojis = [];
    public List<byte> Features = [];
    public List<byte> GameModes = [];
    public List<byte> ZephorPasses = [];
    public HashSet<Rune> OwnedRunes = [];
    /// <summary>In the order sent; a character may come more than once, and its last loadout is the one in force.</summary>
    public List<(Animal, RuneLoadout)> RuneLoadouts = [];
    public uint Coins;
    public uint Gems;
    public uint Keys;
    public uint KeyDoublers;
    public uint DadevOzoru;
    public ushort FreeChests;
    public byte MapMakerSlot;
    public bool HasBonusEnergy;
    public int SoftPity;
    public int MediumPity;
    public int HardPity;
    public int HyperPity;
    public bool NoAds;
    public ushort FreeChestKeys;
    public List<GameEventData> StaticEvents = [];
    public List<GameEventData> DynamicEvents = [];
    public UserEnergy UserEnergy;
    public ProgressionTable ProgressionTable = new();
    public ZephorPassData CurrentZephorPassData = new();
    public ZephorPassData PreviousZephorPassData = new();
    public string countryCode = "";
    public Dictionary<Animal, AnimalStats> AnimalStats = [];
    public string GameEvent = "";
    public bool FreeChestDisabled;
    public int LobbyId;
    public LobbyMessageData LobbyMessageData = new();
    public Dictionary<string, DropPoolItem[]> DropPoolVisualData = [];
    public AnimalPriceData AnimalPriceData = new();
    public BoxGeneratorConfigUpdate BoxGeneratorConfigData = new();
    public BoxPopupConfig BoxPopupConfigData = new();
    public RuneCatalog RuneData = new();
    public ClientUIConfigData ClientUIData = new();
    public DadevOzoruMasteryData DadevOzoruMasteryData = new();
    public AnimalCatalog AnimalCatalogData = new();
    public MapThemeCatalog MapThemeCatalogData = new();
    public bool IsQyLogin;
    public QYToken QyToken = new();
    public IPrice NameChangePrice = VirtualPrice.None;
    public GameMode DefaultGameMode;

    /// <summary>
    /// No callback is passed, so a write reports no read points.
    /// </summary>
    public void Serialize(IDataWriter writer) => Walk(new FieldWalker(writer));

    public void Deserialize(IDataReader reader) => Walk(new FieldWalker(reader));

    /// <summary>Reads the snapshot and tells <paramref name="onRead"/> of each <see cref="ReadPoint"/> as the read passes it.</summary>
    public void Deserialize(IDataReader reader, Action<LoginSnapshot, ReadPoint> onRead) => Walk(new FieldWalker(reader), onRead);

    /// <summary>
    /// The order of these calls is the wire format. A field walked out of place would make the ones
    /// after it read the wrong bytes, and a new field that is not listed here is neither sent nor
    /// read.
    /// </summary>
    private void Walk(FieldWalker walker, Action<LoginSnapshot, ReadPoint>? onRead = null)
    {
        // Gives null when there is no callback. Otherwise the callback gets this same instance, in
        // which the fields walked after the point still hold what they held before the read.
        Action? Tell(ReadPoint point) => onRead is null ? null : () => onRead(this, point);

        walker.Field(ref UserEntry, Codec.Tag);
        walker.Field(ref CosmeticsLoadout);
        walker.Field(ref Animal, Codec.Animal);
        walker.Field(ref QyEmail, Codec.String);
        // Codec.Record would use the entry's own field order, which differs from the one sent
        // here.
        walker.Field(ref Friends, Codec.List(CountWidth.Byte, FriendCodec));
        walker.WhileReading(Tell(ReadPoint.FriendsRead));
        walker.Field(ref FriendRequests, Records<FriendRequestEntry>());
        walker.WhileReading(Tell(ReadPoint.FriendRequestsRead));
        walker.Field(ref AnimalData, Records<UserAnimalData>());
        walker.Field(ref HighestTrophies, Codec.UInt);
        walker.Field(ref Mails, Records<Mail>());
        walker.Field(ref TrophyRoadData);
        walker.Field(ref Calanders, CalendarsCodec);
        // The first of two passes over this field. It has to stay even though the second replaces
        // its result on a read, because without it the later fields would start at the wrong
        // position. On a write both passes send the same value.
        walker.Field(ref DailyLoginRewardProgress);
        walker.Field(ref SeasonalDaily);
        walker.Field(ref CurrentProgress);
        walker.Field(ref PreviousProgress);
        walker.Field(ref LeagueProgressResetThreshold, Codec.UInt);
        walker.Field(ref LeagueProgressTrophies, Codec.UInt);
        walker.Field(ref ClaimedTrophyRoad, Codec.Set(CountWidth.UShort, Codec.UShort));
        walker.Field(ref ClaimedDadevOzoruAnimals, Codec.Set(CountWidth.Byte, Codec.Byte));
        walker.Field(ref Outfits, IdsCodec);
        walker.Field(ref Hats, IdsCodec);
        walker.Field(ref Weapons, IdsCodec);
        walker.Field(ref Bombs, IdsCodec);
        walker.Field(ref Emojis, IdsCodec);
        // The count takes two bytes although the elements are single bytes. The two lists that
        // follow use a one-byte count, so the codecs are not interchangeable.
        walker.Field(ref Features, Codec.List(CountWidth.UShort, Codec.Byte));
        walker.Field(ref GameModes, Codec.List(CountWidth.Byte, Codec.Byte));
        walker.Field(ref ZephorPasses, Codec.List(CountWidth.Byte, Codec.Byte));
        walker.Field(ref OwnedRunes, Codec.Set(CountWidth.UShort, Codec.Record<Rune>()));
        // A list of pairs and not a map, so that repeated characters and their order survive the
        // trip.
        walker.Field(ref RuneLoadouts, Codec.List(CountWidth.Byte, Codec.Pair(Codec.Animal, Codec.Record<RuneLoadout>())));
        walker.Field(ref Coins, Codec.UInt);
        walker.Field(ref Gems, Codec.UInt);
        walker.Field(ref Keys, Codec.UInt);
        walker.Field(ref KeyDoublers, Codec.UInt);
        walker.Field(ref DadevOzoru, Codec.UInt);
        walker.Field(ref FreeChests, Codec.UShort);
        walker.Field(ref MapMakerSlot, Codec.Byte);
        walker.Field(ref HasBonusEnergy, Codec.Bool);
        walker.WhileReading(Tell(ReadPoint.PitiesAhead));
        walker.Field(ref SoftPity, Codec.Int);
        walker.Field(ref MediumPity, Codec.Int);
        walker.Field(ref HardPity, Codec.Int);
        walker.Field(ref HyperPity, Codec.Int);
        walker.WhileReading(Tell(ReadPoint.PitiesRead));
        walker.Field(ref NoAds, Codec.Bool);
        walker.Field(ref FreeChestKeys, Codec.UShort);
        walker.Field(ref StaticEvents, Records<GameEventData>());
        walker.Field(ref DynamicEvents, Records<GameEventData>());
        walker.Field(ref UserEnergy, EnergyCodec);
        walker.Field(ref ProgressionTable);
        walker.Field(ref CurrentZephorPassData);
        walker.Field(ref PreviousZephorPassData);
        walker.Field(ref countryCode, Codec.String);
        walker.WhileReading(Tell(ReadPoint.CountryCodeRead));
        walker.Field(ref AnimalStats, AnimalStatsCodec);
        walker.WhileReading(Tell(ReadPoint.AnimalStatsRead));
        walker.Field(ref GameEvent, Codec.String);
        walker.Field(ref FreeChestDisabled, Codec.Bool);
        walker.Field(ref LobbyId, Codec.Int);
        walker.Field(ref LobbyMessageData);
        walker.Field(ref DropPoolVisualData, Codec.Map(CountWidth.Byte, Codec.String, DropPoolItem.PoolCodec));
        walker.Field(ref AnimalPriceData);
        walker.Field(ref BoxGeneratorConfigData);
        walker.Field(ref BoxPopupConfigData);
        walker.Field(ref RuneData);
        walker.Field(ref ClientUIData);
        walker.Field(ref DailyLoginRewardProgress); // The wire carries it twice; this copy is the one kept.
        walker.Field(ref DadevOzoruMasteryData);
        walker.Field(ref AnimalCatalogData);
        walker.Field(ref MapThemeCatalogData);
        walker.Field(ref IsQyLogin, Codec.Bool);
        // The flag has just been walked, so on a read it already holds the sent value, and both
        // sides agree on whether a token follows. When it is false, the token takes no bytes and
        // QyToken keeps the value it had.
        if (IsQyLogin)
        {
            walker.Field(ref QyToken);
        }

        // The field is typed as an interface, which cannot be constructed directly, so the codec
        // has to produce the concrete price.
        walker.Field(ref NameChangePrice, Codec.Price);
        walker.Field(ref DefaultGameMode, Codec.GameMode);
    }

    /// <summary>
    /// The new() constraint lets an element be created empty and then filled from the reader. The
    /// byte count limits such a list to 255 entries.
    /// </summary>
    private static Codec<List<T>> Records<T>() where T : ISerializableData, new() => Codec.List(CountWidth.Byte, Codec.Record<T>());

    /// <summary>
    /// An object initialiser runs in the order written, so the assignments below are the read order
    /// and must match WriteFriend: tag, state, animal, loadout.
    /// </summary>
    private static LobbyUserEntry ReadFriend(IDataReader reader) => new()
    {
        userTag = reader.GetString(),
        state = (UserState)reader.GetByte(),
        animal = (Animal)reader.GetByte(),
        loadout = reader.Get<Loadout>(),
    };

    private static void WriteFriend(IDataWriter writer, LobbyUserEntry friend)
    {
        // Sends the bare string, which ReadFriend turns back into a tag by implicit conversion.
        writer.Put(friend.userTag.userTag);
        // State and animal get one byte each, so their enum values must stay within 0 to 255 to
        // come back unchanged.
        writer.Put((byte)friend.state);
        writer.Put((byte)friend.animal);
        writer.Put(friend.loadout);
    }
}
