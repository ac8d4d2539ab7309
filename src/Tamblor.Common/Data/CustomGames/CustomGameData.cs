/*
 * Travels in two forms that share their settings and differ in the user list: the wire form has a
 * Byte count and writes each user with WriteListed, the stored form has an Int count and uses
 * WriteStored. WriteSettings and the private Read hold the common part, and ReadStored and
 * Deserialize hand Read the count width and user reader of their form. Data written in one form
 * must be read by the reader of that same form.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The lobby of a private match: its map, its teams and who has joined.</summary>
public struct CustomGameData : ISerializableData
{
    public string gameId = "";
    public UserTag owner;
    public CompressedMap map = new();
    public byte teamSize;
    public byte teamCount;
    public Dictionary<UserTag, CustomGameUserState> userGroups = [];

    public CustomGameData()
    {
    }

    public CustomGameData(string gameId, UserTag owner, CompressedMap map, byte teamSize, byte teamCount,
        IEnumerable<CustomGameUserState> userGroups)
    {
        this.gameId = gameId;
        this.owner = owner;
        this.map = map;
        this.teamSize = teamSize;
        this.teamCount = teamCount;
        this.userGroups = ByTag(userGroups);
    }

    /// <summary>Writes the form that servers store, which differs from the wire form in its list of users.</summary>
    public readonly void WriteStored(IDataWriter writer)
    {
        WriteSettings(writer);
        writer.PutList(CountWidth.Int, userGroups.Values, (w, user) => user.WriteStored(w));
    }

    public static CustomGameData ReadStored(IDataReader reader) => Read(reader, CountWidth.Int, CustomGameUserState.ReadStored);

    private readonly void WriteSettings(IDataWriter writer)
    {
        writer.Put(gameId);
        writer.Put(owner.userTag);
        writer.Put(map);
        writer.Put(teamSize);
        writer.Put(teamCount);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so their order is the order of the reads and
    /// must match WriteSettings followed by the users.
    /// </summary>
    private static CustomGameData Read(IDataReader reader, CountWidth userCount, Func<IDataReader, CustomGameUserState> readUser) =>
        new(reader.GetString(), reader.GetString(), reader.Get<CompressedMap>(), reader.GetByte(), reader.GetByte(),
            reader.GetArray(userCount, readUser));

    private static Dictionary<UserTag, CustomGameUserState> ByTag(IEnumerable<CustomGameUserState> users)
    {
        var byTag = new Dictionary<UserTag, CustomGameUserState>();
        foreach (var user in users)
        {
            // The indexer overwrites where Add would throw, so when a tag occurs twice the later
            // user wins.
            byTag[user.userTag] = user;
        }

        return byTag;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        Log.VerboseColored($"Check: g{gameId} - o{owner} - m{map} - ts{teamSize} - tc{teamCount} - u{userGroups}");
        WriteSettings(writer);
        writer.PutList(CountWidth.Byte, userGroups.Values, (w, user) => user.WriteListed(w));
    }

    /// <summary>
    /// The instance is replaced only after every read has succeeded, so a reader that throws leaves
    /// the old value whole.
    /// </summary>
    public void Deserialize(IDataReader reader) => this = Read(reader, CountWidth.Byte, CustomGameUserState.ReadListed);
}
