/*
 * Pairs a user's tag with their state, loadout and animal, and stands in for any of these through
 * implicit conversions. Equality and hash rest on the tag's text without regard to case, so a set
 * or map of entries finds a user even when the state or look has changed. The tag, state, loadout
 * and animal are sent in that order.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>Another user as the lobby lists them. Entries are equal when their tags are, whatever the case.</summary>
public struct LobbyUserEntry : ISerializableData, IEquatable<LobbyUserEntry>, IEquatable<UserTag>
{
    public UserTag userTag;
    public UserState state;
    public Loadout loadout;
    public Animal animal;

    public LobbyUserEntry(UserTag userTag, UserState state, Loadout loadout, Animal animal, bool inParty)
    {
        this.userTag = userTag;
        this.state = state;
        this.loadout = loadout;
        this.animal = animal;
        InParty = inParty;
    }

    /// <summary>Known to the client alone; it is not sent.</summary>
    public bool InParty { get; set; }

    public readonly string DisplayName => userTag.displayName;

    /// <summary>
    /// Null in a default entry, whose tag was never constructed; GetHashCode allows for this.
    /// </summary>
    public readonly string UserTag => userTag.userTag;

    public readonly UserState State => state;

    public readonly Loadout Loadout => loadout;

    public readonly Animal Animal => animal;

    /// <summary>
    /// Builds an offline entry with the default look from a bare tag, which is enough to search a
    /// collection, since only the tag is compared.
    /// </summary>
    public static implicit operator LobbyUserEntry(string userTag) => new(userTag, UserState.Offline, Loadout.Default, Animal.Dovuv, false);

    public static implicit operator string(LobbyUserEntry entry) => entry.UserTag;

    public static implicit operator UserTag(LobbyUserEntry entry) => entry.userTag;

    public static implicit operator UserState(LobbyUserEntry entry) => entry.state;

    public static implicit operator Loadout(LobbyUserEntry entry) => entry.loadout;

    public static implicit operator Animal(LobbyUserEntry entry) => entry.animal;

    public readonly bool Equals(LobbyUserEntry other) => Equals(other.userTag);

    /// <summary>
    /// A boxed UserTag can also equal an entry, through the same comparison of tags.
    /// </summary>
    public override readonly bool Equals(object? obj) => obj is LobbyUserEntry entry ? Equals(entry) : obj is UserTag tag && Equals(tag);

    /// <summary>
    /// Must ignore case as Equals does: Ann#0007 and ANN#0007 are equal and so need the same hash.
    /// </summary>
    public override readonly int GetHashCode() => StringComparer.OrdinalIgnoreCase.GetHashCode(UserTag ?? "");

    /// <summary>
    /// Passing the other tag's text selects the string overload of UserTag, which ignores case; its
    /// comparison for sets and maps is exact.
    /// </summary>
    public readonly bool Equals(UserTag other) => userTag.Equals(other.userTag);

    public override readonly string ToString() => userTag.ToString();

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(userTag.userTag);
        writer.Put((byte)state);
        writer.Put(loadout);
        writer.Put((byte)animal);
    }

    /// <summary>
    /// InParty is not touched, so an entry that is read again keeps its own value.
    /// </summary>
    public void Deserialize(IDataReader reader)
    {
        userTag = new UserTag(reader.GetStringOrEmpty());
        state = (UserState)reader.GetByteOrDefault();
        loadout = reader.Get<Loadout>();
        animal = (Animal)reader.GetByteOrDefault();
    }
}
