/*
 * Reads the messages about the user and the lobby at large: profiles, texts, energy, names,
 * leaderboards and notices. The factories build records straight from the reader, with private
 * helpers for lists that need more than a plain read, such as marking animals as owned or
 * numbering leaderboard rows. Bytes are cast to enums unchecked, so an unknown value passes unless
 * a later switch rejects it. Two factories can also show a notice, so calling them has an effect
 * beyond the returned record.
 */
namespace Tamblor.Client.Lobby;

/// <summary>A user's public profile.</summary>
public sealed record UserProfileDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Not filled after a refusal, so a refused profile does not say whose it was.
    /// </summary>
    public UserTag UserTag { get; init; }

    /// <summary>
    /// Null after a refusal, as is AnimalDatas, while the plain values below fall back to their
    /// defaults.
    /// </summary>
    public IReadOnlyDictionary<string, int>? Stats { get; init; }

    public IReadOnlyDictionary<Animal, UserAnimalData>? AnimalDatas { get; init; }

    public Loadout Loadout { get; init; }

    public Animal Animal { get; init; }

    public TrophyRoadLeague TrophyRoadLeague { get; init; }

    public uint TotalTrophies { get; init; }

    public uint HighestTrophies { get; init; }

    public Animal FavoriteAnimal { get; init; }

    public GameMode FavoriteGameMode { get; init; }

    public uint LeaguePoints { get; init; }

    /// <summary>Never on the wire, so never filled.</summary>
    public List<byte>? GameModes { get; init; }

    [DAO(LobbyProtocol.UserProfile)]
    public static UserProfileDAO Create(IDataReader reader)
    {
        var message = new UserProfileDAO(reader.GetResponseCode());
        if (message.ResponseCode != LobbyResponseCode.OK)
        {
            return message;
        }

        // The initialisers run from top to bottom and follow the wire order. Neighbours of one
        // type, such as TotalTrophies and HighestTrophies, could be swapped without a compile
        // error and would then take each other's values.
        return message with
        {
            UserTag = reader.GetString(),
            Stats = reader.GetMap(CountWidth.Byte, r => r.GetString(), r => r.GetInt()),
            AnimalDatas = ReadOwnedAnimals(reader),
            Loadout = reader.Get<Loadout>(),
            Animal = (Animal)reader.GetByte(),
            TrophyRoadLeague = reader.Get<TrophyRoadLeague>(),
            TotalTrophies = reader.GetUInt(),
            HighestTrophies = reader.GetUInt(),
            FavoriteAnimal = (Animal)reader.GetByte(),
            FavoriteGameMode = (GameMode)reader.GetByte(),
            LeaguePoints = reader.GetUInt(),
        };
    }

    /// <summary>
    /// Indexes the listed animals by kind. An animal that is not in the list has no entry, so look
    /// it up with a check.
    /// </summary>
    private static Dictionary<Animal, UserAnimalData> ReadOwnedAnimals(IDataReader reader)
    {
        var animals = new Dictionary<Animal, UserAnimalData>();
        foreach (var data in reader.GetArray<UserAnimalData>(CountWidth.Byte))
        {
            // Being in the list is what makes an animal owned; the flag is set here after the
            // entry was read. The entry is the same object that goes into the dictionary, so the
            // change is kept.
            data.isOwned = true;
            // If an animal is listed twice, the later entry replaces the earlier one instead of
            // throwing.
            animals[data.animal] = data;
        }

        return animals;
    }
}

/// <summary>The texts of one language.</summary>
public sealed record LocalizationDataDAO(LocalizationData Data) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.LocalizationRequest)]
    public static LocalizationDataDAO Create(IDataReader reader) => new(reader.Get<LocalizationData>());
}

/// <summary>The user's energy has changed.</summary>
public sealed record UserEnergyDAO(UserEnergy Energy) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// A match result reads its optional energy through the same method, so a change to that layout
    /// affects both messages.
    /// </summary>
    [DAO(LobbyProtocol.UserEnergy)]
    public static UserEnergyDAO Create(IDataReader reader) => new(UserEnergy.FromNetDataReader(reader));
}

/// <summary>The answer to a change of name.</summary>
public sealed record NameChangeDAO(LobbyResponseCode Code) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.NameChange)]
    public static NameChangeDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

/// <summary>One leaderboard in rank order, and when it goes stale.</summary>
public sealed record LeaderboardsDAO(bool Global, bool ByAnimal, Animal Animal, LeaderboardItem[] Items,
    DateTime ExpireTime) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.Leaderboards)]
    public static LeaderboardsDAO Deserialize(IDataReader reader) =>
        new(reader.GetBool(), reader.GetBool(), (Animal)reader.GetByte(), ReadRows(reader), reader.GetDateTime().ToUniversalTime());

    private static LeaderboardItem[] ReadRows(IDataReader reader)
    {
        // Ranks are not on the wire. The lambda shares this counter across rows and raises it
        // before use, so the first row gets 1, the second 2, and so on. This relies on the rows
        // being sent in rank order.
        int rank = 0;
        return reader.GetArray(CountWidth.Byte, r =>
        {
            var (tag, value, totalTrophies, animal, loadout) = (r.GetString(), r.GetDouble(), r.GetUInt(), (Animal)r.GetByte(), r.Get<Loadout>());
            // League progress comes last on the wire but fourth in the constructor. The other
            // fields are therefore read into locals first, and the remaining number is read here.
            return new LeaderboardItem(tag, value, totalTrophies, r.GetUInt(), animal, loadout, ++rank);
        });
    }
}

/// <summary>
/// A row of a leaderboard. Ranks count from 1; a row built on the device has rank -1. Two rows are the same whatever their league
/// progress, and whatever the case of their tags.
/// </summary>
public readonly record struct LeaderboardItem(UserTag userTag, double value, uint totalTrophies, uint leagueProgress, Animal animal,
    Loadout loadout, int rank)
{
    /// <summary>
    /// Replaces the equality that the compiler would generate, and so also decides == and !=. Rank
    /// counts: the same user with the same figures at ranks 3 and 4 makes two different rows.
    /// </summary>
    public bool Equals(LeaderboardItem other) => userTag.Equals(other.userTag.userTag) && value.Equals(other.value)
        && totalTrophies == other.totalTrophies && animal == other.animal && loadout == other.loadout && rank == other.rank;

    /// <summary>
    /// Has to use the same fields as Equals and ignore the case of the tag, or equal rows could
    /// land in different hash buckets. The empty string stands in for a null tag, as in a default
    /// row, because the comparer throws on null.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(
        StringComparer.OrdinalIgnoreCase.GetHashCode(userTag.userTag ?? ""), value, totalTrophies, animal, loadout, rank);
}

/// <summary>A text from the lobby, for a notice or for the lobby's banner.</summary>
public sealed record ServerMessageDAO(ServerMessageChannel Channel, ServerMessageType Type, string ServerMessage) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ServerMessage)]
    public static ServerMessageDAO Create(IDataReader reader)
    {
        var channel = (ServerMessageChannel)reader.GetByte();
        var type = (ServerMessageType)reader.GetByte();
        // The type decides how the rest is read: a string is taken as sent, while a response code
        // is one byte that is turned into its description. For any other type the form of the rest
        // is unknown, so the factory throws and no record is made.
        return new ServerMessageDAO(channel, type, type switch
        {
            ServerMessageType.String => reader.GetString(),
            ServerMessageType.LobbyResponseCode => reader.GetResponseCode().GetDescription(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown server message type."),
        });
    }
}

/// <summary>The lobby's reply to a developer command, shown as a notice while it is read; the message keeps nothing of it.</summary>
public sealed record DebugDAO : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.Debug)]
    public static DebugDAO Create(IDataReader reader)
    {
        // The notice appears during reading, before any subscriber could be notified, so creating
        // this record is not free of effects.
        Notice.Show(reader.GetString());
        return new DebugDAO();
    }
}

/// <summary>The answer to a change of game mode. The lobby no longer sends it, so no code reads it.</summary>
public sealed record GameModeChangedDAO(GameMode GameMode, LobbyResponseCode Response) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    private const string Unavailable = "That Game Mode is Unavailable!";

    public static GameModeChangedDAO Create(IDataReader reader)
    {
        var message = new GameModeChangedDAO((GameMode)reader.GetByte(), reader.GetResponseCode());
        // Only InvalidInput shows the notice. Other refusals are left to whoever receives the
        // record.
        if (message.Response == LobbyResponseCode.InvalidInput)
        {
            Notice.Show(Unavailable);
        }

        return message;
    }
}
