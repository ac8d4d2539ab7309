/*
 * Holds who asked, when, and how they look, and converts to the sender's tag or its text where
 * that is expected. The generated equality compares all five values, with the tag matched exactly,
 * case included.
 */
namespace Tamblor.Common.Data;

/// <summary>A friend request that awaits the user's answer.</summary>
public record struct FriendRequestEntry(UserTag userTag, DateTime TimeStamp, uint Trophies, Animal Animal, Loadout Loadout)
    : ISerializableData
{
    public static implicit operator UserTag(FriendRequestEntry entry) => entry.userTag;

    public static implicit operator string(FriendRequestEntry entry) => entry.userTag.userTag;

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(userTag.userTag);
        writer.PutDateTime(TimeStamp);
        writer.Put(Trophies);
        writer.Put((byte)Animal);
        writer.Put(Loadout);
    }

    /// <summary>
    /// Reads run in argument order, which must stay that of Serialize.
    /// </summary>
    public void Deserialize(IDataReader reader) =>
        this = new(reader.GetString(), reader.GetDateTime(), reader.GetUInt(), (Animal)reader.GetByte(), reader.Get<Loadout>());
}
