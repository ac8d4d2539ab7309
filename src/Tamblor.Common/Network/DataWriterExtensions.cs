namespace Tamblor.Common.Network;

/// <summary>Dates, lists and maps, for any writer.</summary>
public static class DataWriterExtensions
{
    /// <summary>Writes a date-time in its 64-bit binary form.</summary>
    public static void PutDateTime(this IDataWriter writer, DateTime value) => writer.Put(value.ToBinary());

    /// <summary>Writes the count of a list. One that the width cannot hold throws, as cutting it would garble the message.</summary>
    public static void PutCount(this IDataWriter writer, CountWidth width, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        switch (width)
        {
            case CountWidth.Byte:
                ArgumentOutOfRangeException.ThrowIfGreaterThan(count, byte.MaxValue);
                writer.Put((byte)count);
                break;
            case CountWidth.UShort:
                ArgumentOutOfRangeException.ThrowIfGreaterThan(count, ushort.MaxValue);
                writer.Put((ushort)count);
                break;
            default:
                writer.Put(count);
                break;
        }
    }

    /// <summary>Writes the count and then the entries of a list, array or set.</summary>
    public static void PutList<T>(this IDataWriter writer, CountWidth width, IReadOnlyCollection<T> values, Action<IDataWriter, T> write)
    {
        writer.PutCount(width, values.Count);
        foreach (var value in values)
        {
            write(writer, value);
        }
    }

    public static void PutList<T>(this IDataWriter writer, CountWidth width, IReadOnlyCollection<T> records) where T : ISerializableData =>
        writer.PutList(width, records, static (w, record) => w.Put(record));

    /// <summary>Writes the count and then each key followed by its value.</summary>
    public static void PutMap<TKey, TValue>(this IDataWriter writer, CountWidth width, IReadOnlyCollection<KeyValuePair<TKey, TValue>> map,
        Action<IDataWriter, TKey> writeKey, Action<IDataWriter, TValue> writeValue)
    {
        writer.PutCount(width, map.Count);
        foreach (var (key, value) in map)
        {
            writeKey(writer, key);
            writeValue(writer, value);
        }
    }
}
