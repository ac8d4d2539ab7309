using System.Globalization;

namespace Tamblor.Common.Network;

/// <summary>Optional fields, dates, lists and maps, for any reader. Every count is checked before anything is allocated for it.</summary>
public static class DataReaderExtensions
{
    public static byte GetByteOrDefault(this IDataReader reader) => reader.TryGetByte(out byte value) ? value : default;

    public static sbyte GetSByteOrDefault(this IDataReader reader) => reader.TryGetSByte(out sbyte value) ? value : default;

    public static bool GetBoolOrDefault(this IDataReader reader) => reader.TryGetBool(out bool value) ? value : default;

    public static short GetShortOrDefault(this IDataReader reader) => reader.TryGetShort(out short value) ? value : default;

    public static ushort GetUShortOrDefault(this IDataReader reader) => reader.TryGetUShort(out ushort value) ? value : default;

    public static int GetIntOrDefault(this IDataReader reader) => reader.TryGetInt(out int value) ? value : default;

    public static uint GetUIntOrDefault(this IDataReader reader) => reader.TryGetUInt(out uint value) ? value : default;

    public static long GetLongOrDefault(this IDataReader reader) => reader.TryGetLong(out long value) ? value : default;

    public static ulong GetULongOrDefault(this IDataReader reader) => reader.TryGetULong(out ulong value) ? value : default;

    public static float GetFloatOrDefault(this IDataReader reader) => reader.TryGetFloat(out float value) ? value : default;

    public static double GetDoubleOrDefault(this IDataReader reader) => reader.TryGetDouble(out double value) ? value : default;

    public static string GetStringOrEmpty(this IDataReader reader) => reader.TryGetString(out string? value) ? value : "";

    /// <summary>Reads a date-time in its 64-bit binary form.</summary>
    public static DateTime GetDateTime(this IDataReader reader) => DecodeDateTime(reader.GetLong());

    public static DateTime GetDateTimeOrDefault(this IDataReader reader) => DecodeDateTime(reader.GetLongOrDefault());

    /// <summary>Reads a date-time that travels as text, and returns it in UTC. A text without a zone is a local time.</summary>
    public static DateTime GetIsoDateTime(this IDataReader reader) =>
        DateTime.TryParse(reader.GetString(), CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeLocal, out var time)
            ? time
            : throw new InvalidDataException("The message holds a text that is not a date.");

    /// <summary>Reads the count of a list, and fails if the rest of the message cannot hold that many entries.</summary>
    /// <param name="optional">Whether the message may end before the count, which then reads as 0.</param>
    public static int GetCount(this IDataReader reader, CountWidth width, bool optional = false) => reader.CheckCount(width switch
    {
        CountWidth.Byte => optional ? reader.GetByteOrDefault() : reader.GetByte(),
        CountWidth.UShort => optional ? reader.GetUShortOrDefault() : reader.GetUShort(),
        _ => optional ? reader.GetIntOrDefault() : reader.GetInt(),
    });

    /// <summary>Returns a count that was read already, or fails if the rest of the message cannot hold that many entries.</summary>
    public static int CheckCount(this IDataReader reader, int count) => reader.CanHold(count)
        ? count
        : throw new InvalidDataException($"A count of {count} at offset {reader.Position} does not fit the {reader.Remaining} bytes left.");

    public static bool CanHold(this IDataReader reader, int count) => count >= 0 && count <= reader.Remaining;

    public static T[] GetArray<T>(this IDataReader reader, CountWidth width, Func<IDataReader, T> read, bool optional = false)
    {
        var values = new T[reader.GetCount(width, optional)];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = read(reader);
        }

        return values;
    }

    public static T[] GetArray<T>(this IDataReader reader, CountWidth width, bool optional = false) where T : ISerializableData, new() =>
        reader.GetArray(width, static r => r.Get<T>(), optional);

    public static List<T> GetList<T>(this IDataReader reader, CountWidth width, Func<IDataReader, T> read, bool optional = false) =>
        [.. reader.GetArray(width, read, optional)];

    public static List<T> GetList<T>(this IDataReader reader, CountWidth width, bool optional = false) where T : ISerializableData, new() =>
        [.. reader.GetArray<T>(width, optional)];

    public static HashSet<T> GetSet<T>(this IDataReader reader, CountWidth width, Func<IDataReader, T> read, bool optional = false) =>
        [.. reader.GetArray(width, read, optional)];

    /// <summary>Reads a count and that many keys, each followed by its value.</summary>
    /// <param name="uniqueKeys">Whether a repeated key fails the read; otherwise the last value stands.</param>
    public static Dictionary<TKey, TValue> GetMap<TKey, TValue>(this IDataReader reader, CountWidth width,
        Func<IDataReader, TKey> readKey, Func<IDataReader, TValue> readValue, bool optional = false, bool uniqueKeys = false)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        for (int left = reader.GetCount(width, optional); left > 0; left--)
        {
            var key = readKey(reader);
            if (uniqueKeys && map.ContainsKey(key))
            {
                throw new InvalidDataException($"The key {key} occurs twice.");
            }

            map[key] = readValue(reader);
        }

        return map;
    }

    internal static DateTime DecodeDateTime(long binary)
    {
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException("The message holds a number that is not a date.", error);
        }
    }
}
