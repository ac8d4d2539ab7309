/*
 * Pairs a read with a write for each wire value, so that records can be described once instead of
 * twice. Small codecs are passed into the combining methods, which return a larger codec that runs
 * them in sequence, with counts handled by the reader and writer extensions. A walker then takes a
 * record's fields one after another and picks the direction from the constructor used. Nothing on
 * the wire names a field, so both ends must visit the same codecs in the same order.
 */
namespace Tamblor.Common.Network;

/// <summary>How one kind of value is read and written, kept together so that the two directions cannot drift apart.</summary>
public sealed record Codec<T>(Func<IDataReader, T> Read, Action<IDataWriter, T> Write);

/// <summary>The codecs of the wire's common values, and the means to combine them.</summary>
public static class Codec
{
    public static readonly Codec<bool> Bool = new(r => r.GetBool(), (w, v) => w.Put(v));
    public static readonly Codec<byte> Byte = new(r => r.GetByte(), (w, v) => w.Put(v));
    public static readonly Codec<ushort> UShort = new(r => r.GetUShort(), (w, v) => w.Put(v));
    public static readonly Codec<int> Int = new(r => r.GetInt(), (w, v) => w.Put(v));
    public static readonly Codec<uint> UInt = new(r => r.GetUInt(), (w, v) => w.Put(v));
    public static readonly Codec<float> Float = new(r => r.GetFloat(), (w, v) => w.Put(v));
    public static readonly Codec<string> String = new(r => r.GetString(), (w, v) => w.Put(v));
    public static readonly Codec<UserTag> Tag = new(r => new UserTag(r.GetString()), (w, v) => w.Put(v.userTag));
    /// <summary>
    /// The cast checks nothing: a byte without a named member still comes back as an Animal, so the
    /// caller must handle unknown values.
    /// </summary>
    public static readonly Codec<Animal> Animal = new(r => (Animal)r.GetByte(), (w, v) => w.Put((byte)v));
    public static readonly Codec<GameMode> GameMode = new(r => (GameMode)r.GetByte(), (w, v) => w.Put((byte)v));
    public static readonly Codec<IPrice> Price = new(Pricing.Deserialize, (w, v) => Pricing.Serialize(v, w));

    public static Codec<T> Record<T>() where T : ISerializableData, new() => new(r => r.Get<T>(), (w, v) => w.Put(v));

    /// <summary>
    /// With a Byte width, writing 256 entries throws, and so does reading a count of 200 when 50
    /// bytes are left.
    /// </summary>
    public static Codec<T[]> Array<T>(CountWidth width, Codec<T> entry) =>
        new(r => r.GetArray(width, entry.Read), (w, v) => w.PutList(width, v, entry.Write));

    public static Codec<List<T>> List<T>(CountWidth width, Codec<T> entry) =>
        new(r => r.GetList(width, entry.Read), (w, v) => w.PutList(width, v, entry.Write));

    /// <summary>
    /// Repeated entries merge on reading: 5, 5, 7 gives a set of two, which is written back with a
    /// count of 2.
    /// </summary>
    public static Codec<HashSet<T>> Set<T>(CountWidth width, Codec<T> entry) =>
        new(r => r.GetSet(width, entry.Read), (w, v) => w.PutList(width, v, entry.Write));

    public static Codec<(TFirst, TSecond)> Pair<TFirst, TSecond>(Codec<TFirst> first, Codec<TSecond> second) =>
        new(r => (first.Read(r), second.Read(r)), (w, v) =>
        {
            first.Write(w, v.Item1);
            second.Write(w, v.Item2);
        });

    /// <summary>
    /// The uniqueKeys flag affects reading alone; a repeated key then throws instead of replacing
    /// the earlier value.
    /// </summary>
    public static Codec<Dictionary<TKey, TValue>> Map<TKey, TValue>(CountWidth width, Codec<TKey> key, Codec<TValue> value,
        bool uniqueKeys = false) where TKey : notnull =>
        new(r => r.GetMap(width, key.Read, value.Read, uniqueKeys: uniqueKeys), (w, v) => w.PutMap(width, v, key.Write, value.Write));
}

/// <summary>Walks the fields of a long record in either direction, so that one list of fields serves reading and writing.</summary>
public readonly struct FieldWalker
{
    /// <summary>
    /// Each constructor sets one of the two fields; in a default walker both are null, and Field
    /// does nothing.
    /// </summary>
    private readonly IDataReader? reader;
    private readonly IDataWriter? writer;

    public FieldWalker(IDataReader reader) => this.reader = reader;

    public FieldWalker(IDataWriter writer) => this.writer = writer;

    /// <summary>
    /// The value goes by reference so that reading can assign the caller's variable; writing leaves
    /// it unchanged.
    /// </summary>
    public void Field<T>(ref T value, Codec<T> codec)
    {
        if (reader is not null)
        {
            value = codec.Read(reader);
        }
        else if (writer is not null)
        {
            codec.Write(writer, value);
        }
    }

    public void Field<T>(ref T record) where T : ISerializableData, new() => Field(ref record, Codec.Record<T>());

    /// <summary>Runs <paramref name="action"/> when reading, at this point of the record.</summary>
    public void WhileReading(Action? action)
    {
        if (reader is not null)
        {
            action?.Invoke();
        }
    }
}
