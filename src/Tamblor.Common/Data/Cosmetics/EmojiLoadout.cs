/*
 * Holds a list of emoji ids and moves it as a list with a UShort count; Serialize and Deserialize
 * must name the same count width or the reads after it go astray.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The emojis that a character takes into a match.</summary>
public struct EmojiLoadout : ISerializableData
{
    /// <summary>
    /// The default value of the struct skips this initializer and leaves the array null, whereas
    /// Empty gives an array of length zero.
    /// </summary>
    public ushort[] emojis = [];

    public EmojiLoadout()
    {
    }

    public EmojiLoadout(ushort[] emojis)
    {
        this.emojis = emojis;
    }

    public static EmojiLoadout Empty => new([]);

    public readonly void Serialize(IDataWriter writer) => writer.PutList(CountWidth.UShort, emojis, (w, entry) => w.Put(entry));

    public void Deserialize(IDataReader reader) => emojis = reader.GetArray(CountWidth.UShort, r => r.GetUShort());
}
